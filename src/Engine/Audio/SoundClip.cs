namespace Wuzzletop.Engine.Audio;

/// <summary>
/// A sound in memory at 44,100 Hz, mono or interleaved stereo. Samples are kept as 16-bit
/// integers scaled to the clip's own peak (half the room of floats, and 96 dB below the loudest
/// moment of every clip, far under anything heard); the mixer turns them back into floats.
/// A clip made on a worker knows its length at once, so timing never waits for it; until its
/// samples are ready it plays as silence. A composed clip is made only once something asks for
/// it (<see cref="Prepare"/>, or a source that plays it).
/// </summary>
public sealed partial class SoundClip
{
    public const int SampleRate = 44100;

    readonly Func<float[]>? draw;
    readonly Func<SampleBuffer>? drawBuffer;
    int loopStart, loopEnd;

    public SoundClip(string name, float[] samples, int channels)
        : this(name, samples.Length / Math.Max(1, channels), channels, null)
    {
        if (samples.Length % channels != 0)
            throw new ArgumentException("Stereo samples come in pairs.", nameof(samples));
        pcm = Quantise(samples);
    }

    SoundClip(string name, int frames, int channels, Func<float[]>? draw, Func<SampleBuffer>? drawBuffer = null)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        this.name = name;
        this.draw = draw;
        this.drawBuffer = drawBuffer;
        Channels = channels;
        Frames = frames;
        loopEnd = frames;
        if ((draw != null || drawBuffer != null) && SampleBytes >= ForgettableBytes)
            lock (forgettable)
                forgettable.Add(new WeakReference<SoundClip>(this));
    }

    public string name { get; }

    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int Frames { get; }

    /// <summary>Seconds.</summary>
    public float length => Frames / (float)SampleRate;

    public bool IsReady => pcm != null;

    /// <summary>Whether the samples are made or being made.</summary>
    public bool IsPrepared => pcm != null || making != null;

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

    public override string ToString() => name;
}
