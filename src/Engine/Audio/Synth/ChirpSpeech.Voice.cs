namespace Wuzzletop.Engine.Audio.Synth;

// The voice the tune is sung in: a soft buzz through two vowel filters.
public static partial class ChirpSpeech
{
    const int Rate = SoundClip.SampleRate;

    /// <summary>Renders a line on a worker as a short mono clip at the given RMS level; with
    /// <paramref name="onDemand"/>, only once the clip is first asked for.</summary>
    /// <param name="octave">Octave of the key's tonic that the tune circles.</param>
    public static SoundClip Render(string name, string line, MusicKey key, float level, int octave = 5, bool silentFinalE = false, bool onDemand = false)
    {
        var chirps = Plan(line, silentFinalE);
        var frames = Math.Max(1, (int)Math.Ceiling(Length(chirps) * Rate));
        SoundClip.SpanFill sing = samples => Sing(samples, chirps, key, octave, level);
        return onDemand ? SoundClip.Compose(name, frames, 1, sing) : SoundClip.Render(name, frames, 1, sing);
    }

    /// <summary>Writes the chirps into a mono buffer: a soft buzz through two vowel filters, with a
    /// faint quick wobble that gives it the machine's timbre.</summary>
    public static void Sing(Span<float> output, IReadOnlyList<Chirp> chirps, MusicKey key, int octave, float level)
    {
        foreach (var chirp in chirps)
        {
            var from = key.Frequency(chirp.FromDegree, octave);
            var to = key.Frequency(chirp.ToDegree, octave);
            var (f1, f2) = Formants(chirp.Vowel);
            var low = new Svf(f1, 0.75f);
            var high = new Svf(f2, 0.7f);
            var start = (int)(chirp.Start * Rate);
            var n = (int)(chirp.Seconds * Rate);
            var attack = Math.Max(1, Rate / 125);
            var release = Math.Max(1, Rate / 40);
            var phase = 0.0;
            for (var i = 0; i < n && start + i < output.Length; i++)
            {
                var x = i / (float)n;
                // Most of the glide happens early, so the syllable settles on its note.
                var hz = from * MathF.Pow(to / from, MathF.Min(1, 1.6f * x));
                phase += hz / Rate;
                var buzz = Osc.SoftSaw(phase, 7) + 0.35f * Osc.Sine(phase);
                var voiced = low.Process(buzz) * 0.6f;
                high.Process(buzz);
                var wobble = 1 - 0.18f * (0.5f + 0.5f * Osc.Sine(phase * 0.125));
                var env = Envelope(i, n, attack, release);
                output[start + i] += chirp.Level * env * wobble * (voiced + 0.8f * high.Band + 0.35f * low.Band);
            }
        }
        var dc = new OnePole(30);
        for (var i = 0; i < output.Length; i++)
            output[i] = dc.HighPass(output[i]);
        var loud = Loudness.LoudestRms(output, 1);
        var peak = Loudness.Peak(output);
        if (loud <= 0)
            return;
        var k = MathF.Min(level / loud, 0.85f / peak);
        for (var i = 0; i < output.Length; i++)
            output[i] *= k;
    }

    static float Envelope(int i, int n, int attack, int release)
    {
        if (i < attack)
            return 0.5f - 0.5f * MathF.Cos(MathF.PI * i / attack);
        var left = n - 1 - i;
        return left < release ? 0.5f - 0.5f * MathF.Cos(MathF.PI * left / release) : 1;
    }

    /// <summary>Two vowel resonances, set higher than a grown-up's: a small voice.</summary>
    static (float, float) Formants(char vowel) => vowel switch
    {
        'a' => (1000, 1500),
        'e' or 'é' => (620, 2400),
        'i' or 'y' => (420, 2900),
        'o' => (650, 1100),
        'u' => (450, 1000),
        'ä' => (850, 2100),
        'ö' => (560, 1800),
        'ü' => (420, 2200),
        _ => (700, 1800),
    };
}
