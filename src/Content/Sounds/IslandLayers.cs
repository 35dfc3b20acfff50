using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Audio.Synth;
using static Wuzzletop.Engine.Audio.Synth.Instruments;

namespace Wuzzletop.Content.Sounds;

/// <summary>
/// The island's layers. Every clip shares one tempo, key, length and chord sequence, so any
/// eight of them sound together: brightness is the chords' register and shine, temperature the
/// tune's instrument, loudness the drums, acceleration the bass's pace. Each trait has five
/// clips, from its low end to its high end.
/// </summary>
static class IslandLayers
{
    public const int Steps = 5;
    const float Beat = 60f / 100;
    const float Bar = 4 * Beat;

    /// <summary>F Dm Bb C | F Am Bb C, a bar each.</summary>
    static readonly int[] Chords = [0, 5, 3, 4, 0, 2, 3, 4];

    public static readonly float Seconds = Chords.Length * Bar;

    /// <summary>The tune the temperature layer plays, as (degree, beats); degree 0 is F4.</summary>
    static readonly (int degree, float beats)[][] Tune =
    [
        [(4, 1.5f), (2, 0.5f), (4, 1), (7, 1)],
        [(5, 2), (4, 1), (2, 1)],
        [(3, 1), (5, 1), (7, 1.5f), (5, 0.5f)],
        [(4, 3), (-1, 1)],
        [(7, 1.5f), (9, 0.5f), (7, 1), (4, 1)],
        [(2, 1), (4, 1), (6, 2)],
        [(5, 1), (3, 1), (5, 0.5f), (7, 0.5f), (8, 1)],
        [(6, 2), (4, 2)],
    ];

    /// <summary>RMS of a layer's loudest tenth of a second.</summary>
    const float LayerLevel = 0.04f;

    const float DrumGain = 0.32f;

    static MusicKey Key => SoundBank.Key;

    public static List<SoundClip> Brightness() => Render("island-brightness", Brightness);

    public static List<SoundClip> Temperature() => Render("island-temperature", Temperature);

    public static List<SoundClip> Loudness() => Render("island-loudness", Drums);

    public static List<SoundClip> Acceleration() => Render("island-acceleration", Bass);

    static List<SoundClip> Render(string name, Action<SoundCanvas, int> layer) =>
        [.. Enumerable.Range(0, Steps).Select(step => SoundCanvas.RenderMono(name + "-" + (step + 1), Seconds, onDemand: true, recipe: c =>
        {
            layer(c, step);
            c.AddReverb(0.18f, room: 0.6f, wrap: true);
            // The drums keep one gain for all five, so that a louder creature really is louder.
            if (layer == Drums)
            {
                c.HighPass();
                c.Scale(DrumGain);
            }
            else
                c.NormalizeLoudness(LayerLevel, 0.3f);
        }))];

    static readonly Adsr PadShape = new(0.4f, 0.5f, 0.8f, 0.8f);

    /// <summary>Dark is a low, closed pad under a deep bell; bright is a high, open pad with
    /// sparkling chimes over it.</summary>
    static void Brightness(SoundCanvas c, int step)
    {
        var octave = step < 2 ? 3 : 4;
        var shine = 0.02f + 0.22f * step;
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var at = bar * Bar;
            var root = Chords[bar];
            for (var i = 0; i < 3; i++)
                c.Add(Pad(Key.Frequency(root + 2 * i, octave), Bar - 0.3f, PadShape, shine), at, 0.2f, 0, wrap: true);
            if (step == 0)
                c.Add(Bell(Key.Frequency(root, 2), 2.5f), at, 0.25f, 0, wrap: true);
            // Brighter islands sparkle more often: every bar, then every half and quarter bar.
            var sparkles = step switch { 0 or 1 => 0, 2 => 1, 3 => 2, _ => 4 };
            for (var s = 0; s < sparkles; s++)
            {
                var degree = root + 2 * ((bar + s) % 3) + 7;
                c.Add(Chime(Key.Frequency(degree, step == 4 ? 6 : 5), 1.2f, 2, 0.8f), at + s * Bar / sparkles + Beat / 2, 0.12f, 0, wrap: true);
            }
        }
    }

    /// <summary>The same tune on instruments from icy to warm: a glassy chime, a bell, a
    /// marimba, a plucked string, and a breathy whistle doubled by marimba.</summary>
    static void Temperature(SoundCanvas c, int step)
    {
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var t = bar * Bar;
            foreach (var (degree, beats) in Tune[bar])
            {
                if (degree >= 0)
                    Note(c, step, degree, beats * Beat, t);
                t += beats * Beat;
            }
        }
    }

    static void Note(SoundCanvas c, int step, int degree, float length, float at)
    {
        switch (step)
        {
            case 0:
                c.Add(Chime(Key.Frequency(degree, 6), 1.6f, 3.5f, 1.4f), at, 0.3f, 0, wrap: true);
                break;
            case 1:
                c.Add(Bell(Key.Frequency(degree, 5), 1.8f), at, 0.35f, 0, wrap: true);
                break;
            case 2:
                c.Add(Marimba(Key.Frequency(degree, 5), length + 0.4f), at, 0.45f, 0, wrap: true);
                break;
            case 3:
                c.Add(Pluck(Key.Frequency(degree, 4), length + 0.5f, 0.35f, 0.996f, (uint)(degree + 30)), at, 0.5f, 0, wrap: true);
                break;
            default:
                c.Add(Tone(Key.Frequency(degree, 4), length - 0.1f, new Adsr(0.06f, 0.1f, 0.8f, 0.2f), 0.35f, 2.5f), at, 0.4f, 0, wrap: true);
                c.Add(Marimba(Key.Frequency(degree, 4), 0.5f), at, 0.2f, 0, wrap: true);
                break;
        }
    }

    /// <summary>From a hushed shaker to a full kit: shaker, rim, kick, snare and toms join in turn.</summary>
    static void Drums(SoundCanvas c, int step)
    {
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var at = bar * Bar;
            for (var e = 0; e < 8; e++)
            {
                var t = at + e * Beat / 2;
                var seed = (uint)(bar * 8 + e + 1);
                c.Add(Hit(7000, e % 2 == 0 ? 0.06f : 0.04f, 0.2f, seed), t, e % 2 == 0 ? 0.3f : 0.18f, 0, wrap: true);
                if (step >= 1 && e % 4 == 2)
                    c.Add(Hit(1800, 0.05f, 0.7f, seed + 100), t, 0.3f, 0, wrap: true);
                if (step >= 2 && (e == 0 || (step >= 3 && e == 5)))
                    c.Add(Drum(130, 48, 0.35f, 0.03f), t, 0.5f, 0, wrap: true);
                if (step >= 3 && e % 4 == 2)
                {
                    c.Add(Hit(1200, 0.18f, 0.2f, seed + 200), t, 0.55f, 0, wrap: true);
                    c.Add(Drum(220, 180, 0.12f), t, 0.3f, 0, wrap: true);
                }
                if (step >= 4 && bar % 2 == 1 && e >= 6)
                    c.Add(Drum(Key.Frequency(e == 6 ? 4 : 0, 3), Key.Frequency(e == 6 ? 4 : 0, 2), 0.3f, 0.04f), t, 0.5f, 0, wrap: true);
            }
        }
    }

    /// <summary>The chords' roots, from a long note a bar to running eighths with octave jumps.</summary>
    static void Bass(SoundCanvas c, int step)
    {
        (float beat, int degree, int octave)[] pattern = step switch
        {
            0 => [(0, 0, 2)],
            1 => [(0, 0, 2), (2, 4, 2)],
            2 => [(0, 0, 2), (1, 0, 2), (2, 4, 2), (3, 0, 2)],
            3 => [(0, 0, 2), (1, 0, 3), (1.5f, 4, 2), (2, 0, 2), (2.5f, 0, 3), (3, 4, 2), (3.5f, 2, 2)],
            _ => [(0, 0, 2), (0.5f, 0, 3), (1, 4, 2), (1.5f, 0, 3), (2, 0, 2), (2.5f, 4, 2), (3, 7, 2), (3.5f, 4, 2)],
        };
        var ring = step switch { 0 => 2.4f, 1 => 1.3f, 2 => 0.7f, _ => 0.45f };
        for (var bar = 0; bar < Chords.Length; bar++)
            foreach (var (beat, degree, octave) in pattern)
            {
                var hz = Key.Frequency(Chords[bar] + degree, octave);
                c.Add(Pluck(hz, ring, 0.25f + 0.08f * step, 0.995f, (uint)(bar * 16 + (int)(beat * 2) + 1)), bar * Bar + beat * Beat, 0.5f, 0, wrap: true);
            }
    }

    /// <summary>The island's four ambiences: birds and a breeze, crickets under a low hum, an icy
    /// whistling wind, and the hollow air of an empty island.</summary>
    public static (SoundClip day, SoundClip night, SoundClip cold, SoundClip empty) Atmospheres() =>
    (
        Effects.Atmosphere("island-atmo-base", 9.6f, c =>
        {
            Effects.Wind(c, 250, 900, 0.25f, 0.5f, 1);
            string[] birds = ["C6", "A6", "F6", "D6", "G6", "C7"];
            for (var i = 0; i < birds.Length; i++)
            {
                var hz = SoundBank.Key[birds[i]];
                c.Add(Glide(hz, hz * 1.12f, 0.05f, new Adsr(0.01f, 0.03f, 0.6f, 0.05f)), 0.7f + 1.5f * i, 0.12f, i % 2 == 0 ? -0.6f : 0.6f);
                c.Add(Glide(hz * 1.12f, hz, 0.04f, new Adsr(0.01f, 0.03f, 0.6f, 0.05f)), 0.82f + 1.5f * i, 0.1f, i % 2 == 0 ? -0.6f : 0.6f);
            }
        }, onDemand: true),
        Effects.Atmosphere("island-atmo-night", 9.6f, c =>
        {
            c.Add(Pad(SoundBank.Key["F2"], 9.2f, new Adsr(1, 1, 0.8f, 1), 0.05f), -0.5f, 0.3f);
            for (var i = 0; i < 48; i++)
            {
                var chirp = Tone(SoundBank.Key["E7"] * (i % 3 == 0 ? 1 : 0.9f), 0.025f, new Adsr(0.005f, 0.01f, 0.7f, 0.02f));
                c.Add(chirp, 0.2f * i + (i % 4 == 3 ? 0.05f : 0), 0.05f, (i % 5 - 2) * 0.3f);
            }
        }, onDemand: true),
        Effects.Atmosphere("island-atmo-cold", 9.6f, c =>
        {
            Effects.Wind(c, 1500, 4500, 0.15f, 0.5f, 3, 0.8f);
            Effects.Wind(c, 400, 1200, 0.1f, 0.4f, 4);
        }, onDemand: true),
        Effects.Atmosphere("island-atmo-uninhabited", 9.6f, c =>
        {
            Effects.Wind(c, 120, 400, 0.1f, 0.7f, 5, 0.6f);
            c.Add(Pad(SoundBank.Key["C2"], 9.2f, new Adsr(1, 1, 0.8f, 1), 0.02f), -0.5f, 0.25f);
        }, onDemand: true)
    );
}
