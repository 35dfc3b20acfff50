namespace Wuzzletop.Engine.Audio.Synth;

/// <summary>Pitches by note name: "A4" is 440 Hz, "C#5" and "Bb3" as written.</summary>
public static class Note
{
    static readonly int[] Steps = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G above C

    public static float Frequency(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    public static float Frequency(string name) => Frequency(Midi(name));

    /// <summary>The note's number: middle C ("C4") is 60.</summary>
    public static int Midi(string name)
    {
        if (name.Length < 2 || char.ToUpperInvariant(name[0]) is < 'A' or > 'G')
            throw new FormatException("Not a note name: " + name);
        var semis = Steps[char.ToUpperInvariant(name[0]) - 'A'];
        var i = 1;
        for (; i < name.Length && name[i] is '#' or 'b'; i++)
            semis += name[i] == '#' ? 1 : -1;
        if (!int.TryParse(name.AsSpan(i), out var octave))
            throw new FormatException("Not a note name: " + name);
        return 12 * (octave + 1) + semis;
    }

    /// <summary>The pitch class 0..11 of a number, C being 0.</summary>
    public static int PitchClass(int midi) => ((midi % 12) + 12) % 12;
}

/// <summary>
/// A major or minor key. Every sound of the game is written in one, so effects and music sit
/// together; a note outside it is a mistake in a recipe and throws.
/// </summary>
public sealed class MusicKey
{
    static readonly int[] MajorSteps = [0, 2, 4, 5, 7, 9, 11];
    static readonly int[] MinorSteps = [0, 2, 3, 5, 7, 8, 10];
    readonly int tonic;
    readonly int[] steps;

    public MusicKey(string tonic, bool minor = false)
    {
        this.tonic = Note.PitchClass(Note.Midi(tonic + "4"));
        steps = minor ? MinorSteps : MajorSteps;
    }

    /// <summary>Whether a note number belongs to the key.</summary>
    public bool Contains(int midi) => Array.IndexOf(steps, Note.PitchClass(midi - tonic)) >= 0;

    /// <summary>The frequency of a named note of this key.</summary>
    public float this[string name]
    {
        get
        {
            var midi = Note.Midi(name);
            if (!Contains(midi))
                throw new ArgumentException(name + " lies outside the key.", nameof(name));
            return Note.Frequency(midi);
        }
    }

    /// <summary>Note number of a scale degree (0 the tonic, 7 the tonic an octave up, negative
    /// below) counted from the tonic in the given octave.</summary>
    public int Midi(int degree, int octave = 4)
    {
        var o = (int)Math.Floor(degree / 7.0);
        var d = degree - 7 * o;
        return 12 * (octave + 1 + o) + tonic + steps[d];
    }

    public float Frequency(int degree, int octave = 4) => Note.Frequency(Midi(degree, octave));
}
