namespace Wuzzletop.Engine.Audio;

public sealed partial class SoundClip
{
    /// <summary>Clips this long or longer that were drawn from a recipe let their samples go
    /// once nothing has played or asked for them a while (<see cref="Idle"/>): the game's music
    /// and island layers are most of its sound, and only a few of them sound at a time.</summary>
    public const long ForgettableBytes = 1L << 20;

    /// <summary>Mixer frames without a play or a request after which a long clip is let go.</summary>
    public const long Idle = 20L * SampleRate;

    static readonly List<WeakReference<SoundClip>> forgettable = [];

    long lastWanted;

    /// <summary>The mixer plays or holds the clip now. The clips made ahead to follow it are kept
    /// as long as it is: they were made to be ready when it hands over to them, which may be
    /// long after they were asked for (the title's music plays as long as the player stays there).</summary>
    internal void Wanted(long now)
    {
        lastWanted = now;
        if (!companionsAsked)
            return;
        foreach (var clip in companions)
            clip.lastWanted = now;
    }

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

    /// <summary>The mixer counts its frames from 0 again (a new game in the same process): every
    /// long clip counts as last wanted then, or a clip wanted late in the last game would be
    /// held until the new count caught up with it.</summary>
    internal static void MixerRestarted()
    {
        lock (forgettable)
            foreach (var weak in forgettable)
                if (weak.TryGetTarget(out var clip))
                    clip.lastWanted = 0;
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
}
