using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Audio.Synth;

namespace Wuzzletop.Content.Sounds;

/// <summary>
/// The title tune: a marimba melody over plucked bass and soft pads, sixteen bars in F major at an
/// easy walking pace, with a two-bar intro. Notes that ring past the loop's end wrap to its start,
/// so the loop joins without a seam.
/// </summary>
static class ThemeMasterMusic
{
    const float Beat = 60f / 96;
    const float Bar = 4 * Beat;

    /// <summary>Chord roots as scale degrees: F Dm Bb C | F Am Bb C | Dm Bb F C | Bb C F C.</summary>
    static readonly int[] Chords = [0, 5, 3, 4, 0, 2, 3, 4, 5, 3, 0, 4, 3, 4, 0, 4];

    /// <summary>The melody, bar by bar, as degree:beats; "r" rests. Degree 0 is F4.</summary>
    static readonly string[] Melody =
    [
        "4:1 2:.5 4:.5 7:1.5 6:.5",
        "5:1 7:1 9:1.5 7:.5",
        "8:1 7:.5 5:.5 3:1 5:1",
        "4:1.5 6:.5 8:2",
        "4:1 2:.5 4:.5 7:1 9:1",
        "9:1.5 8:.5 6:1 4:1",
        "5:1 3:1 5:.5 7:.5 10:1",
        "8:3 r:1",
        "9:1 7:1 5:1 7:1",
        "8:1.5 7:.5 5:2",
        "7:1 9:1 11:1 9:1",
        "8:1 6:1 4:2",
        "5:1 7:1 10:1.5 9:.5",
        "8:1 6:.5 8:.5 11:2",
        "9:1.5 7:.5 4:1 6:1",
        "8:2 r:2",
    ];

    static MusicKey Key => SoundBank.Key;

    public static (SoundClip intro, SoundClip loop) Render()
    {
        var intro = SoundCanvas.Render(SoundBank.ThemeMaster + "-intro", 2 * Bar, Intro);
        var loop = SoundCanvas.Render(SoundBank.ThemeMaster, Chords.Length * Bar, Loop);
        return (intro, loop);
    }

    static void Intro(SoundCanvas c)
    {
        PadChord(c, 0, 0, Bar);
        PadChord(c, 4, Bar, Bar);
        c.Add(Instruments.Bell(Key.Frequency(7, 4), 2.5f), 0, 0.25f, 0.2f);
        int[] rise = [4, 6, 8, 11];
        for (var i = 0; i < rise.Length; i++)
            c.Add(Instruments.Marimba(Key.Frequency(rise[i], 4), 1), Bar + i * Beat, 0.3f, -0.2f + 0.15f * i);
        Bass(c, 0, 0);
        Bass(c, 4, Bar);
        c.AddReverb(0.25f, room: 0.7f);
        c.FadeOutEnd(0.05f);
        c.NormalizeLoudness(Effects.MusicLevel, Effects.MusicPeak);
    }

    static void Loop(SoundCanvas c)
    {
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var at = bar * Bar;
            var root = Chords[bar];
            PadChord(c, root, at, Bar);
            Bass(c, root, at);
            if (bar >= 8)
                Arpeggio(c, root, at);
            Tune(c, Melody[bar], at);
        }
        c.AddReverb(0.25f, room: 0.7f, wrap: true);
        c.NormalizeLoudness(Effects.MusicLevel, Effects.MusicPeak);
    }

    static void Tune(SoundCanvas c, string bar, float at)
    {
        var t = at;
        foreach (var note in bar.Split(' '))
        {
            var parts = note.Split(':');
            var beats = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            if (parts[0] != "r")
            {
                var degree = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
                var ring = Math.Max(0.6f, beats * Beat + 0.4f);
                c.Add(Instruments.Marimba(Key.Frequency(degree, 4), ring), t, 0.42f, 0.15f, wrap: true);
            }
            t += beats * Beat;
        }
    }

    static readonly Adsr PadShape = new(0.5f, 0.6f, 0.7f, 0.9f);

    static void PadChord(SoundCanvas c, int root, float at, float length)
    {
        float[] pans = [-0.4f, 0, 0.4f];
        for (var i = 0; i < 3; i++)
        {
            var hz = Key.Frequency(root + 2 * i, 3);
            c.Add(Instruments.Pad(hz, length - 0.2f, PadShape, 0.3f), at, 0.11f, pans[i], wrap: true);
        }
    }

    static void Bass(SoundCanvas c, int root, float at)
    {
        var low = Key.Frequency(root, 2);
        var fifth = Key.Frequency(root + 4, 2);
        c.Add(Instruments.Pluck(low, 1.6f, 0.3f, 0.995f, 11), at, 0.5f, -0.1f, wrap: true);
        c.Add(Instruments.Pluck(fifth, 1.2f, 0.25f, 0.994f, 12), at + 2 * Beat, 0.35f, -0.1f, wrap: true);
        c.Add(Instruments.Pluck(low, 0.8f, 0.25f, 0.993f, 13), at + 3.5f * Beat, 0.25f, -0.1f, wrap: true);
    }

    /// <summary>Light plucked eighths on the chord in the second half, to lift it.</summary>
    static void Arpeggio(SoundCanvas c, int root, float at)
    {
        int[] pattern = [0, 2, 4, 7, 4, 2, 4, 7];
        for (var i = 0; i < pattern.Length; i++)
        {
            var hz = Key.Frequency(root + pattern[i], 5);
            c.Add(Instruments.Pluck(hz, 0.6f, 0.6f, 0.99f, (uint)(20 + i)), at + i * Beat / 2, 0.08f, 0.35f, wrap: true);
        }
    }
}
