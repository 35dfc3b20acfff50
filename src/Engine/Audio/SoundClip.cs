namespace Wuzzletop.Engine.Audio;

/// <summary>
/// A sound in memory at 44,100 Hz, mono or interleaved stereo. Samples are kept as 16-bit
/// integers scaled to the clip's own peak (half the room of floats, and 96 dB below the loudest
/// moment of every clip, far under anything heard); the mixer turns them back into floats.
/// A clip made on a worker knows its length at once, so timing never waits for it; until its
/// samples are ready it plays as silence. A composed clip is made only once something asks for
/// it (<see cref="Prepare"/>, or a source that plays it).
/// </summary>
public sealed class SoundClip
{
    public const int SampleRate = 44100;

    /// <summary>The samples once made; published whole, so a reader sees all of them or none.</summary>
    internal sealed class Pcm(short[] data, float scale)
    {
        public readonly short[] Data = data;

        /// <summary>The float value of one step.</summary>
        public readonly float Scale = scale;
    }

    /// <summary>Clips this long or longer that were drawn from a recipe let their samples go
    /// once nothing has played or asked for them a while (<see cref="Idle"/>): the game's music
    /// and island layers are most of its sound, and only a few of them sound at a time.</summary>
    public const long ForgettableBytes = 1L << 20;

    /// <summary>Mixer frames without a play or a request after which a long clip is let go.</summary>
    public const long Idle = 20L * SampleRate;

    static readonly List<WeakReference<SoundClip>> forgettable = [];

    readonly Func<float[]>? draw;
    readonly Func<SampleBuffer>? drawBuffer;
    long lastWanted;
    readonly Lock gate = new();
    volatile Pcm? pcm;
    volatile Task? making;
    volatile bool companionsAsked;
    SoundClip[] companions = [];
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

    /// <summary>Makes a clip of the given length whose samples <paramref name="fill"/> writes on a
    /// worker thread, starting now; the array it gets is zeroed, interleaved when stereo.</summary>
    public static SoundClip Render(string name, int frames, int channels, Action<float[]> fill)
    {
        var clip = Compose(name, frames, channels, fill);
        clip.Start();
        return clip;
    }

    /// <summary>Like <see cref="Compose(string, int, int, Func{SampleBuffer})"/>, but started now.</summary>
    internal static SoundClip Render(string name, int frames, int channels, Func<SampleBuffer> draw)
    {
        var clip = Compose(name, frames, channels, draw);
        clip.Start();
        return clip;
    }

    /// <summary>Like <see cref="Render"/>, but the samples are made only when first asked for:
    /// for long pieces that most visits never hear.</summary>
    public static SoundClip Compose(string name, int frames, int channels, Action<float[]> fill) =>
        new(name, frames, channels, () =>
        {
            var samples = new float[frames * channels];
            fill(samples);
            return samples;
        });

    /// <summary>A clip made on demand from the page that <paramref name="draw"/> takes from
    /// <see cref="SamplePages"/> and draws on: its first frames × channels floats are the clip,
    /// interleaved when stereo. The page and the notes drawn with it are freed once quantised.</summary>
    internal static SoundClip Compose(string name, int frames, int channels, Func<SampleBuffer> draw) =>
        new(name, frames, channels, null, draw);

    /// <summary>Like <see cref="Compose(string, int, int, Action{float[]})"/> for a recipe that
    /// writes a span: the clip is drawn on a page outside the collector's heap.</summary>
    internal static SoundClip Compose(string name, int frames, int channels, SpanFill fill) =>
        Compose(name, frames, channels, () =>
        {
            var page = SamplePages.Page(frames * channels);
            fill(page.Span);
            return page;
        });

    /// <summary>Like <see cref="Compose(string, int, int, SpanFill)"/>, but started now.</summary>
    internal static SoundClip Render(string name, int frames, int channels, SpanFill fill)
    {
        var clip = Compose(name, frames, channels, fill);
        clip.Start();
        return clip;
    }

    /// <summary>Writes a clip's samples into zeroed floats.</summary>
    internal delegate void SpanFill(Span<float> samples);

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

    /// <summary>Clips that are likely to be wanted soon after this one: they start being made
    /// the first time this one is played or asked for, so they are ready by the time they play.</summary>
    public void PrepareWith(params SoundClip[] next)
    {
        bool asked;
        lock (gate)
        {
            companions = [.. companions, .. next];
            asked = companionsAsked;
        }
        if (asked)
            foreach (var clip in next)
                clip.Start(duringPlay: true);
    }

    /// <summary>Starts making the samples on a worker unless they are made or being made, and
    /// the clips that follow this one; never waits. Cheap to call every time a clip is played.</summary>
    public void Prepare()
    {
        lastWanted = Mixer.Now;
        if (companionsAsked && (pcm != null || making != null))
            return;
        SoundClip[] next;
        lock (gate)
        {
            next = companionsAsked ? [] : companions;
            companionsAsked = true;
        }
        Start(duringPlay: true);
        // Only one step ahead: what follows those is made once they play in turn.
        foreach (var clip in next)
            clip.Start(duringPlay: true);
    }

    /// <summary>Clips asked for during play are made a few at a time, so that the frames keep
    /// most of the machine and only a few pages are being drawn on at once.</summary>
    static readonly TaskFactory DuringPlay = new(
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Clamp(Environment.ProcessorCount / 4, 2, 4)).ConcurrentScheduler);

    /// <summary>Clips made while the game loads share the machine with the pictures and fonts
    /// being made then: half of it, so that neither floods the workers.</summary>
    static readonly TaskFactory WhileLoading = new(
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Max(2, Environment.ProcessorCount / 2)).ConcurrentScheduler);

    void Start(bool duringPlay = false)
    {
        lastWanted = Mixer.Now;
        lock (gate)
        {
            if (pcm != null || making != null || (draw == null && drawBuffer == null))
                return;
            making = (duringPlay ? DuringPlay : WhileLoading).StartNew(Make);
        }
    }

    void Make()
    {
        if (drawBuffer == null)
        {
            pcm = Quantise(draw!());
            return;
        }
        SamplePages.BeginDrawing();
        try
        {
            var samples = drawBuffer();
            if (samples.Length < SampleCount)
                throw new InvalidOperationException("The recipe of " + name + " drew fewer samples than the clip holds.");
            pcm = Quantise(samples.Span[..SampleCount]);
        }
        finally
        {
            SamplePages.EndDrawing();
        }
    }

    /// <summary>The mixer plays or holds the clip now.</summary>
    internal void Wanted(long now) => lastWanted = now;

    /// <summary>Lets the samples of every long clip go that nothing has wanted for a while; they
    /// are drawn again from the recipe when next asked for. The mixer calls it under its lock,
    /// after marking the clips it plays, so no voice reads a clip let go.</summary>
    internal static void ForgetIdle(long now)
    {
        lock (forgettable)
            forgettable.RemoveAll(weak =>
            {
                if (!weak.TryGetTarget(out var clip))
                    return true;
                clip.ForgetIfIdle(now);
                return false;
            });
    }

    void ForgetIfIdle(long now)
    {
        if (now - lastWanted < Idle || pcm == null)
            return;
        lock (gate)
        {
            if (making is { IsCompleted: false })
                return;
            pcm = null;
            making = null;
        }
    }

    /// <summary>Makes the clip if need be and blocks until it is complete; loading, tools and
    /// tests only, never a frame.</summary>
    public void WaitUntilReady()
    {
        Start();
        making?.Wait();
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

    public override string ToString() => name;
}
