using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Timelines;

/// <summary>
/// Plays a timeline on scaled game time. Every play starts fresh playback state, so a restart
/// (stop, then play) fires its clips anew. Setting <see cref="time"/> jumps: the next evaluation
/// is at exactly that time, and a jump forward fires every marker it passes, in order. A marker may
/// stop or restart the very director that plays it.
/// </summary>
public sealed partial class Director : Component
{
    Timeline? asset;
    Playback? playback;
    float currentTime;
    bool exact;
    int generation;

    public bool playOnEnable;

    public WrapMode wrapMode = WrapMode.Hold;

    /// <summary>Speed of playback; 0 holds the director still while it goes on playing. Every play starts at 1.</summary>
    public float speed = 1;

    public event Action<Director>? played;

    public event Action<Director>? stopped;

    public static Director Add(SceneObject host, Timeline timeline, WrapMode wrapMode = WrapMode.Hold, bool playOnEnable = false)
    {
        var director = host.AddComponent<Director>();
        director.wrapMode = wrapMode;
        director.playOnEnable = playOnEnable;
        director.timeline = timeline;
        return director;
    }

    public Timeline? timeline
    {
        get => asset;
        set
        {
            if (asset == value)
                return;
            Stop();
            asset = value;
            if (playOnEnable && isActiveAndEnabled)
                Play();
        }
    }

    public PlayState state { get; private set; }

    public bool playing => state == PlayState.Playing;

    public float duration => asset?.Duration ?? 0;

    public float time
    {
        get => currentTime;
        set
        {
            currentTime = MathF.Max(0, value);
            exact = true;
        }
    }

    /// <summary>Plays from the current time (the start after a stop); resumes a pause; does
    /// nothing while playing.</summary>
    public void Play()
    {
        if (state == PlayState.Paused)
        {
            state = PlayState.Playing;
            return;
        }
        if (state == PlayState.Playing)
            return;
        if (asset == null)
        {
            Log.Warning("Director on " + gameObject.name + " has no timeline to play");
            return;
        }
        generation++;
        playback = new Playback(asset, this);
        state = PlayState.Playing;
        speed = 1;
        exact = true;
        played?.Invoke(this);
    }

    /// <summary>Leaves every clip in progress and goes back to the start. Poses stay as they are.</summary>
    public void Stop()
    {
        if (state == PlayState.Stopped)
            return;
        generation++;
        var ending = playback;
        playback = null;
        state = PlayState.Stopped;
        currentTime = 0;
        ending?.Stop();
        stopped?.Invoke(this);
    }

    public void Restart()
    {
        Stop();
        Play();
    }

    public void Pause()
    {
        if (state == PlayState.Playing)
            state = PlayState.Paused;
    }

    public void Resume()
    {
        if (state == PlayState.Paused)
            state = PlayState.Playing;
    }

    /// <summary>Evaluates the timeline at the current time now, without waiting for the frame.</summary>
    public void Evaluate()
    {
        if (playback != null)
            EvaluateAt(currentTime);
    }

    protected internal override void OnEnable()
    {
        TimelineSystem.Add(this);
        if (playOnEnable)
            Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        TimelineSystem.Remove(this);
    }
}
