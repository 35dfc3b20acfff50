using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Audio.Synth;
using static Wuzzletop.Engine.Audio.Synth.Instruments;

namespace Wuzzletop.Content.Sounds;

/// <summary>
/// The cockpit tune: calm and curious. Soft chimes ask little rising questions over slow pads,
/// a round plucked bass and a quiet arpeggio that ticks like the ship's instruments. Sixteen bars
/// in F major at an unhurried pace.
/// </summary>
static class HubMasterMusic
{
    public const string Name = "hub-master";
    const float Beat = 60f / 84;
    const float Bar = 4 * Beat;

    /// <summary>F C Dm Bb | F Gm Bb C | Dm Am Bb F | Gm C F C.</summary>
    static readonly int[] Chords = [0, 4, 5, 3, 0, 1, 3, 4, 5, 2, 3, 0, 1, 4, 0, 4];

    /// <summary>Degree 0 is F5.</summary>
    static readonly string[] Melody =
    [
        "0:1.5 2:.5 4:2",
        "r:1 4:.5 5:.5 6:2",
        "5:1.5 4:.5 2:1 0:1",
        "1:3 r:1",
        "2:1 4:1 7:1.5 6:.5",
        "5:2 4:1 3:1",
        "3:1 5:1 8:1.5 7:.5",
        "6:3 r:1",
        "7:1.5 5:.5 4:1 2:1",
        "4:2 2:1 r:1",
        "3:1 5:1 6:1 8:1",
        "7:3 r:1",
        "5:1 6:1 8:1 6:1",
        "4:1.5 6:.5 8:2",
        "7:1 5:1 4:1 2:1",
        "1:2 r:2",
    ];

    static MusicKey Key => SoundBank.Key;

    static readonly Adsr PadShape = new(0.9f, 0.8f, 0.75f, 1.2f);

    public static SoundClip Render() => SoundCanvas.Render(Name, Chords.Length * Bar, onDemand: true, recipe: c =>
    {
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var at = bar * Bar;
            var root = Chords[bar];
            MusicParts.PadChord(c, root, at, Bar - 0.3f, 3, 0.1f, PadShape, 0.2f);
            c.Add(Pluck(Key.Frequency(root, 2), 2.4f, 0.2f, 0.996f, (uint)(100 + bar)), at, 0.45f, -0.1f, wrap: true);
            c.Add(Pluck(Key.Frequency(root + 4, 2), 1.2f, 0.2f, 0.995f, (uint)(200 + bar)), at + 2.5f * Beat, 0.3f, -0.1f, wrap: true);
            Ticks(c, root, at, bar);
            MusicParts.Bar(Melody[bar], at, Beat, (degree, t, length) =>
            {
                c.Add(Chime(Key.Frequency(degree, 5), Math.Max(1, length + 0.8f), 2, 0.7f), t, 0.3f, 0.15f, wrap: true);
                c.Add(Marimba(Key.Frequency(degree, 4), 0.6f), t, 0.12f, 0.15f, wrap: true);
            });
        }
        c.AddReverb(0.3f, room: 0.75f, wrap: true);
        c.NormalizeLoudness(Effects.MusicLevel, Effects.MusicPeak);
    });

    /// <summary>The instruments' ticking: a soft arpeggio in eighths, thinner in the first half.</summary>
    static void Ticks(SoundCanvas c, int root, float at, int bar)
    {
        int[] pattern = [0, 4, 7, 4, 2, 4, 7, 9];
        for (var i = 0; i < pattern.Length; i++)
        {
            if (bar < 8 && i % 2 == 1)
                continue;
            var hz = Key.Frequency(root + pattern[i], 4);
            c.Add(Pluck(hz, 0.5f, 0.5f, 0.99f, (uint)(300 + i)), at + i * Beat / 2, 0.09f, 0.4f, wrap: true);
        }
    }
}
