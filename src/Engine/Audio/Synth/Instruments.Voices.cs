namespace Wuzzletop.Engine.Audio.Synth;

public static partial class Instruments
{
    /// <summary>A held, breathy tone: a sine with a little of its octave and twelfth, a slow
    /// vibrato and an envelope. Whistles, hums and soft leads.</summary>
    /// <param name="overtones">0 a pure sine .. 1 reedy.</param>
    public static SampleBuffer Tone(float frequency, float held, Adsr envelope, float overtones = 0.2f, float vibrato = 0)
    {
        var n = (int)(envelope.Length(held) * Rate);
        var note = SamplePages.Note(n);
        var output = note.Span;
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            phase += frequency * (1 + vibrato * 0.01f * MathF.Sin(2 * MathF.PI * 5.5f * t)) / Rate;
            var s = Osc.Sine(phase) + overtones * (0.5f * Osc.Sine(2 * phase) + 0.2f * Osc.Sine(3 * phase));
            output[i] = s / (1 + 0.7f * overtones) * envelope.At(t, held);
        }
        return note;
    }

    /// <summary>A skin struck: a sine that drops from <paramref name="fromHz"/> to
    /// <paramref name="toHz"/> as it dies away. Kicks, toms, thumps and boings.</summary>
    public static SampleBuffer Drum(float fromHz, float toHz, float seconds, float drop = 0.05f)
    {
        var n = (int)(seconds * Rate);
        var note = SamplePages.Note(n);
        var output = note.Span;
        var phase = 0.0;
        var k = MathF.Log(1000) / (seconds * Rate);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            var hz = toHz + (fromHz - toHz) * MathF.Exp(-t / drop);
            phase += hz / Rate;
            output[i] = Osc.Sine(phase) * MathF.Exp(-k * i);
        }
        Onset(output);
        return note;
    }

    /// <summary>A burst of noise through a band pass that dies away: taps, shakers, steps and cracks.</summary>
    /// <param name="decay">Seconds to fade by 60 dB.</param>
    public static SampleBuffer Hit(float centreHz, float decay, float resonance = 0.3f, uint seed = 5, float attack = 0.002f)
    {
        var n = (int)(decay * Rate);
        var note = SamplePages.Note(n);
        var output = note.Span;
        var noise = new Noise(seed);
        var filter = new Svf(centreHz, resonance);
        var k = MathF.Log(1000) / (decay * Rate);
        var a = Math.Max(1, (int)(attack * Rate));
        for (var i = 0; i < n; i++)
        {
            filter.Process(noise.Next());
            var rise = i < a ? i / (float)a : 1;
            output[i] = filter.Band * rise * MathF.Exp(-k * i);
        }
        return note;
    }

    /// <summary>Two sines, one bending the other: glassy bells and chimes whose brightness fades
    /// faster than their body.</summary>
    public static SampleBuffer Chime(float frequency, float seconds, float ratio = 3.5f, float index = 2)
    {
        var n = (int)(seconds * Rate);
        var note = SamplePages.Note(n);
        var output = note.Span;
        var k = MathF.Log(1000) / (seconds * Rate);
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Rate;
            var body = MathF.Exp(-k * i);
            var bend = index * body * body * Osc.Sine(frequency * ratio * t);
            output[i] = body * Osc.Sine(frequency * t + bend / (2 * Math.PI));
        }
        Onset(output);
        return note;
    }

    /// <summary>Noise with its grains thinned out: many tiny clicks through a low pass, the crunch of
    /// snow and gravel.</summary>
    /// <param name="density">Share of samples that carry a grain, 0..1.</param>
    public static SampleBuffer Crunch(float seconds, float density, float cutoffHz, uint seed = 9)
    {
        var n = (int)(seconds * Rate);
        var note = SamplePages.Note(n);
        var output = note.Span;
        var noise = new Noise(seed);
        var gate = new Noise(seed * 31 + 7);
        var filter = new Svf(cutoffHz, 0.2f);
        for (var i = 0; i < n; i++)
        {
            var grain = (gate.Next() + 1) * 0.5f < density ? noise.Next() * 4 : 0;
            output[i] = filter.Process(grain);
        }
        Onset(output);
        return note;
    }

    /// <summary>Shapes a mono note in place with an envelope held for <paramref name="held"/> seconds.</summary>
    public static SampleBuffer Shaped(this SampleBuffer note, Adsr envelope, float held)
    {
        var mono = note.Span;
        for (var i = 0; i < mono.Length; i++)
            mono[i] *= envelope.At(i / (float)Rate, held);
        return note;
    }

    /// <summary>A 2 ms onset so a strike does not click.</summary>
    static void Onset(Span<float> output)
    {
        var onset = Math.Min(output.Length, Rate / 500);
        for (var i = 0; i < onset; i++)
            output[i] *= i / (float)onset;
    }
}
