using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Audio;

/// <summary>
/// Mixes every playing source into stereo. With no sound card the frames mix one block each, as
/// many samples as the frame's game time covers, so playback keeps time and tests can hear. A
/// sound card pulls its samples on a thread of its own (<see cref="Pull"/>) instead, so a slow
/// frame or a scene load never leaves it without sound; the game's changes to its sources reach
/// the mix under a short lock, at the sample the next block starts with.
/// </summary>
public static partial class Mixer
{
    static readonly Lock gate = new();
    static readonly List<SoundSource> sources = [];
    static readonly Limiter limiter = new();
    static float[] block = new float[8192];
    static int blockFrames;
    static long mixedFrames;
    static double mixedSeconds;
    static volatile bool devicePulls;
    static volatile bool paused;

    static Mixer() => ProcessState.OnReset(Reset);

    /// <summary>Frames mixed since the process state was last reset: the mixer's clock.</summary>
    public static long Now => Interlocked.Read(ref mixedFrames);

    /// <summary>The lock that the game's changes to sources and the device's mixing share.</summary>
    internal static Lock Gate => gate;

    /// <summary>Set while a sound card pulls the mix with <see cref="Pull"/>; the frames then mix
    /// nothing themselves.</summary>
    public static bool DevicePulls
    {
        get => devicePulls;
        set
        {
            lock (gate)
                devicePulls = value;
        }
    }

    /// <summary>Makes changes to several sources land on one sample of the mix, as one.</summary>
    public static Lock.Scope Hold() => gate.EnterScope();

    /// <summary>The last frame's mix, interleaved stereo, after the limiter; empty while a device
    /// pulls.</summary>
    public static ReadOnlySpan<float> LastBlock => block.AsSpan(0, 2 * blockFrames);

    /// <summary>Voices sounding now, fading tails included.</summary>
    public static int VoiceCount => CountPlaying();

    /// <summary>Hooks the mixer into the frame, after the late step.</summary>
    public static void Install() => Runtime.AddSystem(FramePhase.Prepare, Advance, 100);

    /// <summary>Mixes the samples that <paramref name="seconds"/> of game time add.</summary>
    public static void Advance(float seconds)
    {
        lock (gate)
        {
            // A paused game holds its sounds, on a sound card as in a test.
            paused = seconds <= 0;
            if (seconds <= 0 || devicePulls)
            {
                blockFrames = 0;
                return;
            }
            mixedSeconds += seconds;
            var target = (long)Math.Round(mixedSeconds * SoundClip.SampleRate);
            Mix((int)Math.Max(0, target - mixedFrames));
        }
    }

    /// <summary>Most frames mixed under one hold of the lock, so that a frame changing a sound
    /// waits for a few microseconds of mixing at most, however long a block the card asks for.</summary>
    const int SliceFrames = 256;

    /// <summary>Fills interleaved stereo with what plays next, for a sound card on its own thread.
    /// A paused game gives silence. Allocates nothing: the card's thread never sets off a collection.</summary>
    public static void Pull(Span<float> stereo)
    {
        for (var at = 0; at < stereo.Length; at += 2 * SliceFrames)
            PullSlice(stereo.Slice(at, Math.Min(2 * SliceFrames, stereo.Length - at)));
    }

    static void PullSlice(Span<float> stereo)
    {
        lock (gate)
        {
            if (paused)
            {
                stereo.Clear();
                return;
            }
            Mix(stereo.Length / 2);
            LastBlock.CopyTo(stereo);
            stereo[LastBlock.Length..].Clear();
            blockFrames = 0;
        }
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
        Interlocked.Add(ref mixedFrames, frames);
        if (mixedFrames >= nextForget)
        {
            nextForget = mixedFrames + ForgetEvery;
            foreach (var source in sources)
                source.voice.clip?.Wanted(mixedFrames);
            foreach (var tail in tails)
                tail.voice.clip?.Wanted(mixedFrames);
            SoundClip.ForgetIdle(mixedFrames);
        }
    }

    /// <summary>How often the long clips that nothing plays are looked over: every two seconds.</summary>
    const long ForgetEvery = 2L * SoundClip.SampleRate;

    static long nextForget;

    static void Reset()
    {
        using var held = gate.EnterScope();
        sources.Clear();
        tails.Clear();
        limiter.Reset();
        blockFrames = 0;
        mixedFrames = 0;
        nextForget = 0;
        SoundClip.MixerRestarted();
        mixedSeconds = 0;
        paused = false;
    }
}
