namespace Wuzzletop.Engine.Audio;

public sealed partial class SoundClip
{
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
}
