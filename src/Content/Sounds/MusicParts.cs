using System.Globalization;
using Wuzzletop.Engine.Audio.Synth;

namespace Wuzzletop.Content.Sounds;

/// <summary>Pieces the tracks are written with: a bar of tune in a short notation, chords as
/// scale degrees of the game's key.</summary>
static class MusicParts
{
    /// <summary>Plays a bar written as "degree:beats" pairs ("r" rests), calling
    /// <paramref name="note"/> with each note's degree, start and length in seconds.</summary>
    public static void Bar(string bar, float at, float beat, Action<int, float, float> note)
    {
        var t = at;
        foreach (var item in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = item.Split(':');
            var beats = float.Parse(parts[1], CultureInfo.InvariantCulture);
            if (parts[0] != "r")
                note(int.Parse(parts[0], CultureInfo.InvariantCulture), t, beats * beat);
            t += beats * beat;
        }
    }

    /// <summary>A triad on a degree as soft pads, spread across the stereo field.</summary>
    public static void PadChord(SoundCanvas c, int root, float at, float length, int octave, float gain, Adsr shape, float brightness = 0.3f)
    {
        for (var i = 0; i < 3; i++)
        {
            var hz = SoundBank.Key.Frequency(root + 2 * i, octave);
            c.Add(Instruments.Pad(hz, length, shape, brightness), at, gain, -0.4f + 0.4f * i, wrap: true);
        }
    }
}
