namespace Wuzzletop.Engine.Audio.Synth;

public sealed partial class SoundCanvas
{
    /// <summary>Makes a looping clip: the recipe draws <paramref name="fold"/> seconds more than
    /// the loop, and that overhang is cross-faded into the start, so the last sample runs on into
    /// the first without a seam whatever the recipe holds (noise, filters, a room).</summary>
    public static SoundClip RenderLoop(string name, float seconds, float fold, Action<SoundCanvas> recipe, int channels = 2, bool onDemand = false)
    {
        var frames = (int)Math.Round(seconds * Rate);
        var overhang = (int)Math.Round(fold * Rate);
        var clip = Made(name, frames, channels, () =>
        {
            var canvas = Taken(frames + overhang);
            recipe(canvas);
            canvas.FoldInto(frames, overhang);
            return canvas.InChannels(channels);
        }, onDemand);
        clip.LoopStart = 0;
        return clip;
    }

    /// <summary>A clip drawn in stereo and kept in one channel: half the memory, for long layers
    /// that the mixer plays in the middle anyway.</summary>
    public static SoundClip RenderMono(string name, float seconds, Action<SoundCanvas> recipe, bool onDemand = false)
    {
        var frames = (int)Math.Round(seconds * Rate);
        return Made(name, frames, 1, () =>
        {
            var canvas = Taken(frames);
            recipe(canvas);
            return canvas.InChannels(1);
        }, onDemand);
    }

    void FoldInto(int frames, int overhang)
    {
        for (var i = 0; i < overhang; i++)
        {
            // Raised cosine: the two weights always add up to one.
            var w = 0.5f - 0.5f * MathF.Cos(MathF.PI * i / overhang);
            for (var c = 0; c < 2; c++)
                Samples[2 * i + c] = w * Samples[2 * i + c] + (1 - w) * Samples[2 * (frames + i) + c];
        }
    }

    /// <summary>The page's samples in the clip's channels, leading the page: folded down to mono
    /// in place when asked, so no second page is made.</summary>
    SampleBuffer InChannels(int channels)
    {
        if (channels == 1)
        {
            var samples = page.Span;
            for (var i = 0; i < Frames; i++)
                samples[i] = 0.5f * (samples[2 * i] + samples[2 * i + 1]);
        }
        return page;
    }

    /// <summary>Frequency nearest to <paramref name="hz"/> that fits a whole number of cycles into
    /// <paramref name="seconds"/>, so a held tone in a loop meets itself in phase.</summary>
    public static float LoopHz(float hz, float seconds) => MathF.Max(1, MathF.Round(hz * seconds)) / seconds;

    /// <summary>Takes out what lies below <paramref name="hz"/>: the offset a thump leaves behind.</summary>
    public void HighPass(float hz = 20)
    {
        var left = new OnePole(hz);
        var right = new OnePole(hz);
        for (var i = 0; i + 1 < Samples.Length; i += 2)
        {
            Samples[i] = left.HighPass(Samples[i]);
            Samples[i + 1] = right.HighPass(Samples[i + 1]);
        }
    }

    public void Scale(float gain)
    {
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] *= gain;
    }

    /// <summary>Fades the page in over its first seconds.</summary>
    public void FadeInStart(float seconds)
    {
        var n = Math.Min(Frames, (int)(seconds * Rate));
        for (var i = 0; i < n; i++)
        {
            var k = i / (float)n;
            Samples[2 * i] *= k;
            Samples[2 * i + 1] *= k;
        }
    }

    /// <summary>Scales the page so its loudest stretch has the given RMS level, but never lets a
    /// peak pass <paramref name="peakCap"/>: sounds of different shapes then seem equally loud.</summary>
    public void NormalizeLoudness(float rms, float peakCap = 0.85f)
    {
        var loud = Loudness.LoudestRms(Samples, 2);
        var peak = Loudness.Peak(Samples);
        if (loud <= 0)
            return;
        var k = MathF.Min(rms / loud, peakCap / peak);
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] *= k;
    }
}

/// <summary>Measures of a sound's level, shared by recipes and their checks.</summary>
public static class Loudness
{
    /// <summary>Window over which loudness is judged: a tenth of a second.</summary>
    public const int WindowFrames = SoundClip.SampleRate / 10;

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var max = 0f;
        foreach (var s in samples)
            max = MathF.Max(max, MathF.Abs(s));
        return max;
    }

    /// <summary>RMS of the loudest tenth of a second (half-overlapping windows), or of the whole
    /// sound when it is shorter.</summary>
    public static float LoudestRms(ReadOnlySpan<float> samples, int channels)
    {
        var window = WindowFrames * channels;
        if (samples.Length <= window)
            return Rms(samples);
        var best = 0f;
        for (var start = 0; start + window <= samples.Length; start += window / 2)
            best = MathF.Max(best, Rms(samples.Slice(start, window)));
        return best;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0)
            return 0;
        var sum = 0.0;
        foreach (var s in samples)
            sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    public static float Decibels(float level) => 20 * MathF.Log10(MathF.Max(level, 1e-9f));
}
