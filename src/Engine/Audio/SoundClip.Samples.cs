namespace Wuzzletop.Engine.Audio;

public sealed partial class SoundClip
{
    /// <summary>The samples once made; published whole, so a reader sees all of them or none.</summary>
    internal sealed class Pcm(short[] data, float scale)
    {
        public readonly short[] Data = data;

        /// <summary>The float value of one step.</summary>
        public readonly float Scale = scale;
    }

    /// <summary>One sample (interleaved when stereo) as a float; 0 until ready.</summary>
    public float this[int index] => pcm is { } p ? p.Data[index] * p.Scale : 0;

    /// <summary>Number of samples: frames times channels.</summary>
    public int SampleCount => Frames * Channels;

    /// <summary>A copy of the samples as floats, interleaved when stereo (zeros until ready).</summary>
    public float[] ToArray()
    {
        var floats = new float[SampleCount];
        if (pcm is { } p)
            for (var i = 0; i < floats.Length; i++)
                floats[i] = p.Data[i] * p.Scale;
        return floats;
    }

    /// <summary>RMS of <paramref name="count"/> samples from <paramref name="from"/>, clamped to the
    /// clip; 0 until ready.</summary>
    public float Rms(int from, int count)
    {
        if (pcm is not { } p)
            return 0;
        var start = Math.Clamp(from, 0, p.Data.Length);
        var end = Math.Clamp(from + count, start, p.Data.Length);
        if (end == start)
            return 0;
        var sum = 0.0;
        for (var i = start; i < end; i++)
            sum += (double)p.Data[i] * p.Data[i];
        return (float)Math.Sqrt(sum / (end - start)) * p.Scale;
    }

    /// <summary>Bytes the samples take once made.</summary>
    public long SampleBytes => 2L * SampleCount;

    internal Pcm? Samples16 => pcm;

    /// <summary>Bytes of the pages and notes that clips being drawn now hold outside the collector's heap.</summary>
    public static long BytesBeingDrawn => 4 * SamplePages.OutstandingFloats;

    static Pcm Quantise(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        if (!(peak > 0) || float.IsInfinity(peak))
            return new Pcm(new short[samples.Length], 1f / short.MaxValue);
        var toSteps = short.MaxValue / peak;
        // Kept apart from the pages that recipes draw on and drop, so that what they leave
        // behind is given back whole instead of lying around the samples that stay.
        var data = GC.AllocateUninitializedArray<short>(samples.Length, pinned: true);
        for (var i = 0; i < samples.Length; i++)
            data[i] = (short)MathF.Round(samples[i] * toSteps);
        return new Pcm(data, peak / short.MaxValue);
    }
}
