namespace Wuzzletop.Engine.Audio.Synth;

/// <summary>One partial of an additive tone: frequency ratio, level and seconds to fade by 60 dB.</summary>
public readonly record struct Partial(float Ratio, float Level, float Decay);

/// <summary>Single notes as mono sample arrays, ready to place on a <see cref="SoundCanvas"/>.</summary>
public static partial class Instruments
{
    const int Rate = SoundClip.SampleRate;

    /// <summary>Wooden bars: a strong fundamental, the tuned fourth harmonic, a quick knock.</summary>
    public static readonly Partial[] MarimbaPartials =
    [
        new(1, 1, 0.9f), new(4, 0.35f, 0.25f), new(9.2f, 0.08f, 0.08f),
    ];

    /// <summary>A small bell: inharmonic partials that ring on.</summary>
    public static readonly Partial[] BellPartials =
    [
        new(1, 1, 2.2f), new(2.76f, 0.5f, 1.4f), new(5.4f, 0.25f, 0.8f), new(8.93f, 0.12f, 0.5f),
    ];

    /// <summary>Sums decaying sines, with a 2 ms onset so the strike does not click.</summary>
    public static SampleBuffer Additive(float frequency, float seconds, ReadOnlySpan<Partial> partials)
    {
        var n = (int)(seconds * Rate);
        var note = SamplePages.Note(n);
        var output = note.Span;
        foreach (var p in partials)
        {
            var hz = frequency * p.Ratio;
            if (hz >= Rate / 2f)
                continue;
            // A phasor turned and shrunk a little every sample: no sine or exponential per sample.
            var step = 2 * Math.PI * hz / Rate;
            var shrink = Math.Exp(-Math.Log(1000) / (p.Decay * Rate));
            var turnCos = Math.Cos(step) * shrink;
            var turnSin = Math.Sin(step) * shrink;
            double re = p.Level, im = 0;
            for (var i = 0; i < n; i++)
            {
                output[i] += (float)im;
                var next = re * turnCos - im * turnSin;
                im = re * turnSin + im * turnCos;
                re = next;
            }
        }
        Onset(output);
        return note;
    }

    public static SampleBuffer Marimba(float frequency, float seconds = 1) => Additive(frequency, seconds, MarimbaPartials);

    public static SampleBuffer Bell(float frequency, float seconds = 2.5f) => Additive(frequency, seconds, BellPartials);

    /// <summary>A plucked string: a burst of filtered noise fed round a delay line one period long,
    /// softened a little on every pass.</summary>
    /// <param name="brightness">0 dull .. 1 bright attack.</param>
    /// <param name="sustain">How much of each pass survives, just below 1.</param>
    public static SampleBuffer Pluck(float frequency, float seconds = 1.5f, float brightness = 0.5f, float sustain = 0.996f, uint seed = 7)
    {
        var n = (int)(seconds * Rate);
        var note = SamplePages.Note(n);
        var output = note.Span;
        var period = Rate / frequency;
        var length = Math.Max(2, (int)period);
        var frac = period - length;
        var line = new float[length + 1];
        var noise = new Noise(seed);
        var soften = new OnePole(200 + 8000 * brightness);
        for (var i = 0; i < line.Length; i++)
            line[i] = soften.LowPass(noise.Next());
        var index = 0;
        var previous = 0f;
        for (var i = 0; i < n; i++)
        {
            var next = (index + 1) % line.Length;
            var current = line[index];
            output[i] = current;
            // Averaging two neighbours is the string's damping; the fraction fine-tunes the period.
            var averaged = sustain * ((1 - frac) * 0.5f * (current + line[next]) + frac * 0.5f * (current + previous));
            previous = current;
            line[index] = averaged;
            index = next;
        }
        // The burst's offset would otherwise circle the loop for ever.
        var dc = new OnePole(25);
        for (var i = 0; i < n; i++)
            output[i] = dc.HighPass(output[i]);
        Onset(output);
        var fade = Math.Min(n, Rate / 50);
        for (var i = 0; i < fade; i++)
            output[n - 1 - i] *= i / (float)fade;
        return note;
    }

    /// <summary>A soft pad: three detuned soft saws through a low pass that opens with the envelope.</summary>
    public static SampleBuffer Pad(float frequency, float held, Adsr envelope, float brightness = 0.4f)
    {
        var n = (int)(envelope.Length(held) * Rate);
        var note = SamplePages.Note(n);
        var output = note.Span;
        var filter = new Svf(400, 0.1f);
        var detune = new[] { 0.996f, 1f, 1.004f };
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            var level = envelope.At(t, held);
            var s = 0f;
            foreach (var d in detune)
                s += SoftSaw5(frequency * d * t + d);
            if ((i & 31) == 0)
                filter.Set(frequency * (1 + 4 * brightness * level) + 200, 0.1f);
            output[i] = filter.Process(s / 3) * level;
        }
        return note;
    }

    /// <summary>The soft saw of five harmonics, each from the one below by the angle-sum rule:
    /// one sine and cosine a sample in place of five sines.</summary>
    static float SoftSaw5(double phase)
    {
        var p = 2 * Math.PI * (phase - Math.Floor(phase));
        var s1 = Math.Sin(p);
        var c2 = 2 * Math.Cos(p);
        double previous = 0, current = s1, sum = 0;
        for (var n = 1; n <= 5; n++)
        {
            sum += current / (n * (1 + 0.15 * n));
            var next = c2 * current - previous;
            previous = current;
            current = next;
        }
        return (float)(sum * 0.6);
    }

    /// <summary>A sine that glides from one pitch to another under an envelope: chirps and blips.</summary>
    public static SampleBuffer Glide(float from, float to, float held, Adsr envelope, float triangleMix = 0)
    {
        var n = (int)(envelope.Length(held) * Rate);
        var note = SamplePages.Note(n);
        var output = note.Span;
        var phase = 0.0;
        var total = Math.Max(1, n - 1);
        for (var i = 0; i < n; i++)
        {
            var x = i / (float)total;
            var hz = from * MathF.Pow(to / from, MathF.Min(1, x * 1.5f));
            phase += hz / Rate;
            var tone = (1 - triangleMix) * Osc.Sine(phase) + triangleMix * Osc.Triangle(phase);
            output[i] = tone * envelope.At(i / (float)Rate, held);
        }
        return note;
    }

    /// <summary>Noise through a band pass whose centre sweeps: air, slides and whooshes.</summary>
    public static SampleBuffer Sweep(float fromHz, float toHz, float held, Adsr envelope, float resonance = 0.5f, uint seed = 3)
    {
        var n = (int)(envelope.Length(held) * Rate);
        var note = SamplePages.Note(n);
        var output = note.Span;
        var noise = new Noise(seed);
        var filter = new Svf(fromHz, resonance);
        for (var i = 0; i < n; i++)
        {
            if ((i & 15) == 0)
            {
                var x = i / (float)Math.Max(1, n - 1);
                filter.Set(fromHz * MathF.Pow(toHz / fromHz, x), resonance);
            }
            filter.Process(noise.Next());
            output[i] = filter.Band * envelope.At(i / (float)Rate, held);
        }
        return note;
    }
}
