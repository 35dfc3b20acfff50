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
