using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Audio;

/// <summary>
/// Mixes every playing source into one stereo block a frame, as many samples as the frame's game
/// time covers, so playback keeps time the same with or without a sound card. A device reads the
/// blocks through <see cref="Output"/>; with none they are simply dropped.
/// </summary>
public static class Mixer
{
    /// <summary>Length of the fade that ends a stopped sound: 5 ms.</summary>
    public const int RampFrames = SoundClip.SampleRate / 200;

    sealed class Tail
    {
        public readonly Voice voice = new();
        public float gain;
        public int left;
    }

    static readonly List<SoundSource> sources = [];
    static readonly List<Tail> tails = [];
    static readonly Stack<Tail> spareTails = new();
    static readonly Limiter limiter = new();
    static float[] block = new float[8192];
    static int blockFrames;
    static long mixedFrames;
    static double mixedSeconds;

    static Mixer() => ProcessState.OnReset(Reset);

    /// <summary>Frames mixed since the process state was last reset: the mixer's clock.</summary>
    public static long Now => mixedFrames;

    /// <summary>Where finished blocks go for a device to play; null with no device.</summary>
    public static SampleRing? Output { get; set; }

    /// <summary>The last frame's mix, interleaved stereo, after the limiter.</summary>
    public static ReadOnlySpan<float> LastBlock => block.AsSpan(0, 2 * blockFrames);

    /// <summary>Voices sounding now, fading tails included.</summary>
    public static int VoiceCount => CountPlaying() + tails.Count;

    /// <summary>Hooks the mixer into the frame, after the late step.</summary>
    public static void Install() => Runtime.AddSystem(FramePhase.Prepare, Advance, 100);

    /// <summary>Mixes the samples that <paramref name="seconds"/> of game time add.</summary>
    public static void Advance(float seconds)
    {
        if (seconds <= 0)
        {
            blockFrames = 0;
            return;
        }
        mixedSeconds += seconds;
        var target = (long)Math.Round(mixedSeconds * SoundClip.SampleRate);
        Mix((int)Math.Max(0, target - mixedFrames));
    }

    static void Mix(int frames)
    {
        if (block.Length < 2 * frames)
            block = new float[2 * frames];
        blockFrames = frames;
        Array.Clear(block, 0, 2 * frames);
        for (var i = 0; i < sources.Count; i++)
            MixSource(sources[i], frames);
        sources.RemoveAll(static s => !s.isPlaying);
        MixTails(frames);
        limiter.Process(block.AsSpan(0, 2 * frames));
        Output?.Write(LastBlock);
        mixedFrames += frames;
    }

    static void MixSource(SoundSource source, int frames)
    {
        if (source.state == SoundSource.State.Scheduled)
        {
            var offset = source.startFrame - mixedFrames;
            if (offset >= frames)
                return;
            source.state = SoundSource.State.Playing;
            MixPlaying(source, (int)Math.Max(0, offset), frames);
        }
        else if (source.state == SoundSource.State.Playing)
            MixPlaying(source, 0, frames);
    }

    static void MixPlaying(SoundSource source, int from, int frames)
    {
        var target = source.volume;
        var ended = source.voice.AddInto(block, from, frames, source.appliedGain, target);
        source.appliedGain = target;
        if (ended >= 0)
            source.Ended();
    }

    static void MixTails(int frames)
    {
        for (var i = tails.Count - 1; i >= 0; i--)
        {
            var tail = tails[i];
            var n = Math.Min(frames, tail.left);
            var g0 = tail.gain * tail.left / RampFrames;
            var g1 = tail.gain * (tail.left - n) / RampFrames;
            var ended = tail.voice.AddInto(block, 0, n, g0, g1);
            tail.left -= n;
            if (tail.left <= 0 || ended >= 0)
            {
                tails.RemoveAt(i);
                spareTails.Push(tail);
            }
        }
    }

    internal static void Add(SoundSource source)
    {
        if (!sources.Contains(source))
            sources.Add(source);
    }

    /// <summary>Lets the sound a source is making now die away over <see cref="RampFrames"/>.</summary>
    internal static void FadeOut(SoundSource source)
    {
        if (source.appliedGain <= 0 || source.voice.clip == null)
            return;
        var tail = spareTails.Count > 0 ? spareTails.Pop() : new Tail();
        tail.voice.CopyFrom(source.voice);
        tail.gain = source.appliedGain;
        tail.left = RampFrames;
        tails.Add(tail);
    }

    static int CountPlaying()
    {
        var count = 0;
        foreach (var s in sources)
            if (s.state == SoundSource.State.Playing)
                count++;
        return count;
    }

    static void Reset()
    {
        sources.Clear();
        tails.Clear();
        limiter.Reset();
        blockFrames = 0;
        mixedFrames = 0;
        mixedSeconds = 0;
        Output = null;
    }
}
