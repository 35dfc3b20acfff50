namespace Wuzzletop.Engine.Audio.Synth;

/// <summary>One pole: a gentle 6 dB slope, for softening or thinning a sound.</summary>
public struct OnePole
{
    float a, z;

    public OnePole(float cutoffHz) : this() => Cutoff = cutoffHz;

    public float Cutoff
    {
        set => a = 1 - MathF.Exp(-2 * MathF.PI * value / SoundClip.SampleRate);
    }

    public float LowPass(float x) => z += a * (x - z);

    public float HighPass(float x) => x - LowPass(x);
}

/// <summary>State-variable filter: low, band and high pass from one state, with resonance.</summary>
public struct Svf
{
    float f, q, low, band;

    /// <param name="resonance">0 flat .. 1 almost ringing.</param>
    public Svf(float cutoffHz, float resonance = 0.2f) : this()
    {
        Set(cutoffHz, resonance);
    }

    public void Set(float cutoffHz, float resonance = 0.2f)
    {
        var hz = Math.Clamp(cutoffHz, 10, SoundClip.SampleRate / 6f);
        q = 2 - 1.9f * Math.Clamp(resonance, 0, 1);
        // The loop only stays stable while f² + 2fq < 4: high cutoffs with little resonance stop short of it.
        var stable = 0.95f * (MathF.Sqrt(q * q + 4) - q);
        f = MathF.Min(2 * MathF.Sin(MathF.PI * hz / SoundClip.SampleRate), stable);
    }

    public float Low { get; private set; }
    public float Band { get; private set; }
    public float High { get; private set; }

    public float Process(float x)
    {
        low += f * band;
        var high = x - low - q * band;
        band += f * high;
        Low = low;
        Band = band;
        High = high;
        return low;
    }
}
