namespace Wuzzletop.Engine.Audio.Synth;

/// <summary>
/// A stereo page that a recipe writes notes onto by time, then turns into a clip. Rendering runs
/// on a worker, so no frame waits for a sound to be composed.
/// </summary>
public sealed partial class SoundCanvas
{
    public const int Rate = SoundClip.SampleRate;

    readonly SampleBuffer page;

    SoundCanvas(SampleBuffer page, int frames)
    {
        this.page = page;
        Frames = frames;
    }

    /// <summary>A page for one clip, freed once the clip has its samples.</summary>
    static SoundCanvas Taken(int frames) => new(SamplePages.Page(2 * frames), frames);

    /// <summary>A zeroed mono buffer for a recipe's own notes; while a clip is drawn it is freed
    /// once this one is done, so it must not outlive the recipe.</summary>
    public static SampleBuffer Scratch(int frames) => SamplePages.Note(frames);

    /// <summary>Interleaved stereo.</summary>
    public Span<float> Samples => page.Span[..(2 * Frames)];

    public int Frames { get; }

    /// <summary>Makes a clip of the given length whose recipe is drawn on a worker thread, at once
    /// or, <paramref name="onDemand"/>, when the clip is first asked for.</summary>
    public static SoundClip Render(string name, float seconds, Action<SoundCanvas> recipe, bool onDemand = false)
    {
        var frames = (int)Math.Round(seconds * Rate);
        return Made(name, frames, 2, () =>
        {
            var canvas = Taken(frames);
            recipe(canvas);
            return canvas.page;
        }, onDemand);
    }

    static SoundClip Made(string name, int frames, int channels, Func<SampleBuffer> draw, bool onDemand) =>
        onDemand ? SoundClip.Compose(name, frames, channels, draw) : SoundClip.Render(name, frames, channels, draw);

    /// <summary>Adds a note made for this page (an instrument's, or <see cref="Scratch"/>) like
    /// <see cref="Add(ReadOnlySpan{float}, float, float, float, bool)"/>, and gives its floats
    /// back at once: a long piece makes hundreds of notes, and holding them all until the clip is
    /// done would hold many times the page. A note is added once; to place one sound twice, make
    /// it twice (the recipes are cheap next to the memory).</summary>
    public void Add(SampleBuffer note, float at, float gain = 1, float pan = 0, bool wrap = false)
    {
        if (note.IsFreed)
            throw new InvalidOperationException("This note was added already and its floats are given back; make it again.");
        Add(note.Span, at, gain, pan, wrap);
        SamplePages.Release(note);
    }

    /// <summary>Adds a mono note at a time in seconds, panned -1 left .. 1 right. With
    /// <paramref name="wrap"/>, what runs past the end comes back at the start, so a loop's last
    /// notes ring on into its first bar.</summary>
    public void Add(ReadOnlySpan<float> mono, float at, float gain = 1, float pan = 0, bool wrap = false)
    {
        var start = (int)Math.Round(at * Rate);
        var l = gain * MathF.Sqrt(0.5f * (1 - pan));
        var r = gain * MathF.Sqrt(0.5f * (1 + pan));
        var frames = Frames;
        var samples = Samples;
        for (var i = 0; i < mono.Length; i++)
        {
            var f = start + i;
            if (f >= frames)
            {
                if (!wrap)
                    break;
                f %= frames;
            }
            if (f < 0)
                continue;
            samples[2 * f] += mono[i] * l;
            samples[2 * f + 1] += mono[i] * r;
        }
    }

    /// <summary>Runs a room over the whole page; with <paramref name="wrap"/> its tail rings on
    /// into the start, for seamless loops.</summary>
    public void AddReverb(float wet, float room = 0.6f, float damping = 0.4f, bool wrap = false)
    {
        var reverb = new Reverb(room, damping);
        // Warm the room up on the page's end, so the start hears it ringing.
        if (wrap)
            reverb.Warm(Samples);
        reverb.Apply(Samples, wet);
    }

    /// <summary>Fades the page's last seconds to silence, so a cut-off tail does not click.</summary>
    public void FadeOutEnd(float seconds)
    {
        var n = Math.Min(Frames, (int)(seconds * Rate));
        for (var i = 0; i < n; i++)
        {
            var k = i / (float)n;
            Samples[2 * (Frames - 1 - i)] *= k;
            Samples[2 * (Frames - 1 - i) + 1] *= k;
        }
    }

    /// <summary>Scales the page so its loudest sample has the given level.</summary>
    public void Normalize(float peak = 0.8f)
    {
        var max = 0f;
        foreach (var s in Samples)
            max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0)
            return;
        var k = peak / max;
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] *= k;
    }
}
