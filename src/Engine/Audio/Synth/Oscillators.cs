namespace Wuzzletop.Engine.Audio.Synth;

/// <summary>Waveforms of a phase in cycles (any real number; only its fraction counts).</summary>
public static class Osc
{
    public static float Sine(double phase) => MathF.Sin((float)(2 * Math.PI * Frac(phase)));

    public static float Triangle(double phase)
    {
        var p = (float)Frac(phase);
        return p < 0.25f ? 4 * p : p < 0.75f ? 2 - 4 * p : 4 * p - 4;
    }

    /// <summary>A saw built from its first harmonics with a gentle roll-off: warm, never buzzy.</summary>
    public static float SoftSaw(double phase, int harmonics = 6)
    {
        var sum = 0f;
        var p = 2 * Math.PI * Frac(phase);
        for (var n = 1; n <= harmonics; n++)
            sum += MathF.Sin((float)(n * p)) / (n * (1 + 0.15f * n));
        return sum * 0.6f;
    }

    static double Frac(double x) => x - Math.Floor(x);
}

/// <summary>White noise from a seed of its own, so recipes sound the same on every run and never
/// touch the game's shared generator from a worker.</summary>
public sealed class Noise(uint seed = 0x9E3779B9)
{
    uint state = seed == 0 ? 1u : seed;

    /// <summary>-1..1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2 - 1;
    }
}

/// <summary>Attack, decay and release in seconds, sustain as a level 0..1.</summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>The level at <paramref name="t"/> seconds of a note released after <paramref name="held"/>.</summary>
    public float At(float t, float held)
    {
        if (t < 0)
            return 0;
        if (t >= held)
        {
            var released = t - held;
            return Release <= 0 || released >= Release ? 0 : Holding(held) * (1 - released / Release);
        }
        return Holding(t);
    }

    float Holding(float t)
    {
        if (t < Attack)
            return t / Attack;
        t -= Attack;
        return t < Decay ? 1 - (1 - Sustain) * (t / Decay) : Sustain;
    }

    /// <summary>Seconds from the note's start until it is silent.</summary>
    public float Length(float held) => held + Release;
}
