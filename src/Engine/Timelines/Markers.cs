using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Timelines;

/// <summary>
/// An instant of a timeline that fires once when the time reaches or passes it going forward, a
/// jump over it included, and again when the time is set back exactly onto it. Markers of one
/// timeline fire in time order; those of one time in the order they were added.
/// </summary>
public abstract class Marker(float time)
{
    public float Time { get; } = time;

    protected internal abstract void Fire(Director director);
}

/// <summary>Calls a public method by name on every component of the target object that has one.</summary>
public sealed class CallMarker(float time, SceneObject? target, string method, object? argument = null) : Marker(time)
{
    public SceneObject? Target { get; } = target;

    public string Method { get; } = method;

    protected internal override void Fire(Director director)
    {
        if (SceneObject.Alive(Target))
            Target!.SendMessage(Method, argument);
    }
}

public enum SoundAction
{
    Play,
    Stop,
    FadeIn,
    FadeOut,
}

/// <summary>What the timelines need of the game's sound: sounds by name.</summary>
public interface ITimelineSound
{
    void Play(string sound, float startPosition);

    void Stop(string sound);

    void FadeIn(string sound, float seconds);

    void FadeOut(string sound, float seconds);
}

/// <summary>Where the game plugs its sound in; until it does, sound markers do nothing.</summary>
public static class TimelineSound
{
    public static ITimelineSound? Hook { get; set; }
}

/// <summary>Plays, stops or fades a sound by name. <paramref name="seconds"/> is the start position
/// for a play and the length of a fade.</summary>
public sealed class SoundMarker(float time, string sound, SoundAction action, float seconds = 0) : Marker(time)
{
    protected internal override void Fire(Director director)
    {
        var hook = TimelineSound.Hook;
        switch (action)
        {
            case SoundAction.Play:
                hook?.Play(sound, seconds);
                break;
            case SoundAction.Stop:
                hook?.Stop(sound);
                break;
            case SoundAction.FadeIn:
                hook?.FadeIn(sound, seconds);
                break;
            case SoundAction.FadeOut:
                hook?.FadeOut(sound, seconds);
                break;
        }
    }
}

public enum DirectorAction
{
    Play,
    Stop,

    /// <summary>Holds the director still while it goes on playing (its speed becomes 0).</summary>
    Pause,

    /// <summary>Speed 1 again after a pause.</summary>
    Resume,

    /// <summary>Stop, then play from the start: every clip fires anew.</summary>
    Restart,
}

/// <summary>Plays, stops, pauses, resumes or restarts a director: another one, or without a
/// target the one that plays this marker.</summary>
public sealed class ControlMarker(float time, DirectorAction action, Director? target = null) : Marker(time)
{
    protected internal override void Fire(Director director)
    {
        var d = target ?? director;
        if (!Component.Alive(d))
            return;
        switch (action)
        {
            case DirectorAction.Play:
                d.Play();
                break;
            case DirectorAction.Stop:
                d.Stop();
                break;
            case DirectorAction.Pause:
                d.speed = 0;
                break;
            case DirectorAction.Resume:
                d.speed = 1;
                break;
            case DirectorAction.Restart:
                d.Restart();
                break;
        }
    }
}
