namespace Wuzzletop.Engine.Audio;

/// <summary>
/// A sound in memory: float samples at 44,100 Hz, mono or interleaved stereo. A clip rendered on a
/// worker knows its length at once, so timing never waits for it; until its samples are ready it
/// plays as silence.
/// </summary>
public sealed class SoundClip
{
    public const int SampleRate = 44100;

    readonly float[] samples;
    readonly Task? rendering;
    volatile bool ready;
    int loopStart, loopEnd;

    public SoundClip(string name, float[] samples, int channels)
        : this(name, samples, channels, null)
    {
        ready = true;
    }

    SoundClip(string name, float[] samples, int channels, Task? rendering)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        if (samples.Length % channels != 0)
            throw new ArgumentException("Stereo samples come in pairs.", nameof(samples));
        this.name = name;
        this.samples = samples;
        this.rendering = rendering;
        Channels = channels;
        Frames = samples.Length / channels;
        loopEnd = Frames;
    }

    /// <summary>Makes a clip of the given length whose samples <paramref name="fill"/> writes on a
    /// worker thread; the array it gets is zeroed, interleaved when stereo.</summary>
    public static SoundClip Render(string name, int frames, int channels, Action<float[]> fill)
    {
        var samples = new float[frames * channels];
        SoundClip? clip = null;
        var task = new Task(() =>
        {
            fill(samples);
            clip!.ready = true;
        });
        clip = new SoundClip(name, samples, channels, task);
        task.Start();
        return clip;
    }

    public string name { get; }

    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int Frames { get; }

    /// <summary>Seconds.</summary>
    public float length => Frames / (float)SampleRate;

    public bool IsReady => ready;

    /// <summary>First frame of the looped stretch.</summary>
    public int LoopStart
    {
        get => loopStart;
        set => loopStart = Math.Clamp(value, 0, Math.Max(0, loopEnd - 1));
    }

    /// <summary>The frame after the looped stretch; the clip's end unless set.</summary>
    public int LoopEnd
    {
        get => loopEnd;
        set => loopEnd = Math.Clamp(value, loopStart + 1, Frames);
    }

    /// <summary>Blocks until a rendered clip is complete; tools and tests only, never a frame.</summary>
    public void WaitUntilReady() => rendering?.Wait();

    /// <summary>The samples, interleaved when stereo. Read only once <see cref="IsReady"/>.</summary>
    public ReadOnlySpan<float> Samples => samples;

    internal float[] Data => samples;

    public override string ToString() => name;
}
