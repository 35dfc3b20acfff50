/*
 * Drives a single clip over time and writes its sampled pose to the component's object. Play binds
 * the clip through a PoseWriter, rewinds and samples at once; Animate then moves the time on,
 * sends events and samples again. AnimationSystem holds the player from OnEnable to OnDisable.
 */
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Animation;

/// <summary>Plays one clip on its object, for props that need no state machine. Stopping keeps the
/// pose where it is; a clip that does not loop stops by itself at its end.</summary>
public sealed class ClipPlayer : Component, IAnimated
{
    PoseWriter? pose;
    PoseWriter.BoundClip? bound;
    float time;
    bool fresh;

    public Clip? clip;

    /// <summary>Plays from the start whenever the object is enabled.</summary>
    public bool playOnEnable;

    public bool isPlaying { get; private set; }

    public static ClipPlayer Add(SceneObject target, Clip clip, bool playOnEnable = false)
    {
        var player = target.AddComponent<ClipPlayer>();
        player.clip = clip;
        player.playOnEnable = playOnEnable;
        // An OnEnable call inside AddComponent would still see playOnEnable false, so playback is
        // started here.
        if (playOnEnable && player.isActiveAndEnabled)
            player.Play();
        return player;
    }

    public void Play()
    {
        if (clip == null)
            return;
        pose ??= new PoseWriter(gameObject);
        if (bound?.Clip != clip)
            bound = pose.Bind(clip);
        time = 0;
        fresh = true;
        isPlaying = true;
        Sample();
    }

    public void Play(Clip other)
    {
        clip = other;
        Play();
    }

    public void Stop() => isPlaying = false;

    protected internal override void OnEnable()
    {
        AnimationSystem.Add(this);
        if (playOnEnable)
            Play();
    }

    protected internal override void OnDisable()
    {
        isPlaying = false;
        AnimationSystem.Remove(this);
    }

    void IAnimated.Animate(float deltaTime)
    {
        if (!isPlaying || bound == null)
            return;
        var c = bound.Clip;
        var from = time;
        // True just for the first step after Play, so that events at time 0 itself can count.
        var includeFrom = fresh;
        fresh = false;
        time += deltaTime;
        c.SendEvents(gameObject, from, time, includeFrom);
        // An event handler may have stopped or disabled the player; no further pose is written
        // then.
        if (!isPlaying || !isActiveAndEnabled)
            return;
        // With length 1, a step to 1.2 is cut back to 1 and sampled there; a looping clip's time
        // keeps growing.
        if (!c.Loop && time >= c.Length)
        {
            time = c.Length;
            isPlaying = false;
        }
        Sample();
    }

    void Sample()
    {
        if (pose == null || bound == null)
            return;
        pose.Begin();
        pose.Add(bound, time, 1);
        pose.Apply();
    }
}
