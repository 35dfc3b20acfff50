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
