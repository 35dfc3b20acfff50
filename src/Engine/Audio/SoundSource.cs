using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Audio;

/// <summary>
/// Plays one clip into the mixer. Starts land on the exact sample: a play delayed by a clip's
/// length follows that clip without a gap. A source that waits for its delayed start counts as
/// playing. Stopping, pausing and restarting fade the old sound out over a few milliseconds.
/// A clip still being made holds a one-shot's start until it is ready; a loop runs on silently
/// meanwhile, so loops started together stay in step.
/// </summary>
public sealed class SoundSource : Component
{
    internal enum State
    {
        Stopped,
        Scheduled,
        Playing,
        Paused,
    }

    internal readonly Voice voice = new();
    internal State state;
    internal long startFrame;
    internal float appliedGain;
    SoundClip? clipValue;
    float volumeValue = 1;
    bool positionSet;

    public SoundClip? clip
    {
        get => clipValue;
        set
        {
            if (clipValue == value)
                return;
            using var held = Mixer.Hold();
            Stop();
            clipValue = value;
            voice.position = 0;
        }
    }

    /// <summary>0..1.</summary>
    public float volume
    {
        get => volumeValue;
        set => volumeValue = Math.Clamp(value, 0, 1);
    }

    /// <summary>Playback rate: 2 is an octave up and twice as fast.</summary>
    public float pitch
    {
        get => voice.pitch;
        set => voice.pitch = value;
    }

    public bool loop
    {
        get => voice.loop;
        set => voice.loop = value;
    }

    /// <summary>Playback position in seconds; where the next play begins when set while stopped.</summary>
    public float time
    {
        get => (float)(voice.position / SoundClip.SampleRate);
        set
        {
            var frames = clipValue?.Frames ?? 0;
            using var held = Mixer.Hold();
            voice.position = Math.Clamp(value * (double)SoundClip.SampleRate, 0, frames);
            positionSet = true;
        }
    }

    public bool isPlaying => state is State.Scheduled or State.Playing;

    public bool isPaused => state == State.Paused;

    public void Play() => Schedule(0);

    public void PlayDelayed(float seconds) => Schedule((long)Math.Round(Math.Max(0, seconds) * SoundClip.SampleRate));

    void Schedule(long delayFrames)
    {
        if (clipValue == null)
            return;
        using var held = Mixer.Hold();
        if (state == State.Playing)
        {
            Mixer.FadeOut(this);
            if (!positionSet)
                voice.position = 0;
        }
        positionSet = false;
        clipValue.Prepare();
        voice.clip = clipValue;
        state = State.Scheduled;
        startFrame = Mixer.Now + delayFrames;
        appliedGain = volumeValue;
        Mixer.Add(this);
    }

    public void Stop()
    {
        using var held = Mixer.Hold();
        if (state == State.Playing)
            Mixer.FadeOut(this);
        state = State.Stopped;
        voice.position = 0;
        positionSet = false;
    }

    public void Pause()
    {
        using var held = Mixer.Hold();
        if (state == State.Playing)
            Mixer.FadeOut(this);
        if (state is State.Playing or State.Scheduled)
            state = State.Paused;
    }

    public void UnPause()
    {
        using var held = Mixer.Hold();
        if (state != State.Paused)
            return;
        state = State.Scheduled;
        startFrame = Mixer.Now;
        appliedGain = volumeValue;
        Mixer.Add(this);
    }

    /// <summary>The mixer has reached the end of a clip that does not loop.</summary>
    internal void Ended()
    {
        state = State.Stopped;
        voice.position = 0;
        positionSet = false;
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();
}
