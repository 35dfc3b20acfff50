/*
 * Composes the looping minigame track as a single clip. Render walks the chord table bar by bar,
 * passes each bar's start in seconds to the bass, chord and drum helpers, and has MusicParts.Bar
 * play the tune over them. Chords and Melody run in parallel: the chord count sets the length, and
 * each chord needs a melody string at the same index. SoundBank holds the clip and lists it as a
 * track without an intro.
 */
using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Audio.Synth;
using static Wuzzletop.Engine.Audio.Synth.Instruments;

namespace Wuzzletop.Content.Sounds;

/// <summary>
/// The jump-and-collect tune: bouncy and a little faster. A staccato marimba tune over a bass
/// that jumps octaves, off-beat plucked chords and light drums. Sixteen bars in F major.
/// </summary>
static class MinigameLoopMusic
{
    public const string Name = "minigame-loop-master";
    /// <summary>
    /// At 126 beats a minute a beat lasts about 0.476 s and a bar 1.905 s, so sixteen bars run
    /// about 30.5 s.
    /// </summary>
    const float Beat = 60f / 126;
    const float Bar = 4 * Beat;

    /// <summary>F Bb C F | Dm Gm C C | Bb C Am Dm | Gm C F F.</summary>
    static readonly int[] Chords = [0, 3, 4, 0, 5, 1, 4, 4, 3, 4, 2, 5, 1, 4, 0, 0];

    /// <summary>Degree 0 is F5.</summary>
    static readonly string[] Melody =
    [
        "0:.5 2:.5 4:.5 r:.5 4:.5 5:.5 4:1",
        "3:.5 5:.5 3:.5 r:.5 1:1 r:1",
        "4:.5 4:.5 6:.5 4:.5 2:1 1:1",
        "0:1.5 r:.5 4:.5 2:.5 0:1",
        "2:.5 4:.5 5:.5 r:.5 7:1 5:1",
        "4:.5 3:.5 1:.5 3:.5 5:1 r:1",
        "4:.5 6:.5 8:.5 6:.5 4:.5 2:.5 1:1",
        "r:1 4:.5 5:.5 6:1 r:1",
        "5:.5 3:.5 5:.5 7:.5 8:1 7:1",
        "6:.5 4:.5 6:.5 8:.5 9:1 r:1",
        "7:.5 4:.5 2:.5 4:.5 7:1 6:1",
        "5:1.5 r:.5 2:.5 3:.5 5:1",
        "3:.5 5:.5 8:.5 5:.5 3:.5 1:.5 3:1",
        "4:.5 6:.5 8:.5 r:.5 8:.5 9:.5 8:1",
        "7:1 4:1 2:.5 4:.5 7:1",
        "7:1.5 r:.5 0:.5 r:1.5",
    ];

    static MusicKey Key => SoundBank.Key;

    public static SoundClip Render() => SoundCanvas.Render(Name, Chords.Length * Bar, onDemand: true, recipe: c =>
    {
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var at = bar * Bar;
            var root = Chords[bar];
            Bounce(c, root, at, bar);
            Stabs(c, root, at);
            Drums(c, at, bar);
            // Bar only adds up the beats it reads, so each melody string must total four or its
            // notes drift from the chords.
            MusicParts.Bar(Melody[bar], at, Beat, (degree, t, length) =>
            {
                // A half-beat note lasts 0.238 s and rings for 0.438 s; the 0.35 s floor matters
                // only below 0.15 s.
                c.Add(Marimba(Key.Frequency(degree, 5), Math.Max(0.35f, length + 0.2f)), t, 0.4f, 0.1f, wrap: true);
                if (bar >= 8)
                    c.Add(Bell(Key.Frequency(degree, 6), 0.6f), t, 0.06f, 0.3f, wrap: true);
            });
        }
        // Reverb goes in before the loudness is set, so the level is measured on the mix as heard.
        c.AddReverb(0.18f, room: 0.5f, wrap: true);
        c.NormalizeLoudness(Effects.MusicLevel, Effects.MusicPeak);
    });

    /// <summary>Bass on every beat, jumping between the root and its octave.</summary>
    static void Bounce(SoundCanvas c, int root, float at, int bar)
    {
        for (var b = 0; b < 4; b++)
        {
            var octave = b % 2 == 0 ? 2 : 3;
            // Odd bars end on the chord's fifth to lead onward: in bar 1, root 3 gives degree 7.
            var degree = b == 3 && bar % 2 == 1 ? root + 4 : root;
            c.Add(Pluck(Key.Frequency(degree, octave), 0.45f, 0.35f, 0.993f, (uint)(400 + b + 4 * bar)), at + b * Beat, 0.5f, -0.1f, wrap: true);
        }
    }

    /// <summary>Short plucked chords on the off-beats.</summary>
    static void Stabs(SoundCanvas c, int root, float at)
    {
        for (var b = 0; b < 4; b++)
            for (var i = 0; i < 3; i++)
            {
                // Steps of two scale degrees stack a triad: root 5 gives 5, 7 and 9.
                var hz = Key.Frequency(root + 2 * i, 4);
                c.Add(Pluck(hz, 0.25f, 0.6f, 0.985f, (uint)(500 + 3 * b + i)), at + (b + 0.5f) * Beat, 0.09f, -0.3f + 0.3f * i, wrap: true);
            }
    }

    static void Drums(SoundCanvas c, float at, int bar)
    {
        for (var e = 0; e < 8; e++)
        {
            var t = at + e * Beat / 2;
            c.Add(Hit(8000, 0.04f, 0.2f, (uint)(600 + e + 8 * bar)), t, e % 2 == 0 ? 0.2f : 0.12f, 0.2f, wrap: true);
            // Counting in eighths, 0 and 4 are the first and third beats; the backbeat below takes
            // 2 and 6.
            if (e == 0 || e == 4)
                c.Add(Drum(140, 50, 0.3f, 0.03f), t, 0.6f, 0, wrap: true);
            if (e == 2 || e == 6)
                c.Add(Hit(1500, 0.12f, 0.3f, (uint)(700 + e + 8 * bar)), t, 0.35f, -0.1f, wrap: true);
        }
    }
}
