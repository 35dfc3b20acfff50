using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.lab;

/// <summary>Calls a public step method by name on the bound object at one instant of a timeline.</summary>
public class eventTrackClip
{
    public string methodName = "";

    public float duration => eventTrack.clipDuration;

    /// <summary>Every component of the bound object with a public parameterless method of that
    /// name runs it; without a bound transform nothing happens.</summary>
    public virtual void Trigger(Transform? _binding)
    {
        if (_binding != null && SceneObject.Alive(_binding.gameObject))
            _binding.gameObject.SendMessage(methodName);
    }
}

public sealed class eventTrackBehaviour(eventTrackClip eventClip) : instantBehaviour
{
    public readonly eventTrackClip eventClip = eventClip;

    protected override void fire(object? _binding) => eventClip.Trigger(_binding as Transform);
}

public sealed class eventTrackMixerBehaviour(IReadOnlyList<(float start, eventTrackClip clip)> clips)
    : instantTrackMixer<eventTrackClip>(clips)
{
    protected override instantBehaviour createPlayable(eventTrackClip _clip) => new eventTrackBehaviour(_clip);

    protected override object? castBinding(object? _binding) => _binding as Transform;
}

/// <summary>A row of step calls, bound to the transform whose components receive them.</summary>
public sealed class eventTrack : instantTrack<eventTrackClip>
{
    public eventTrack(Transform? target = null) => binding = target;

    public eventTrack(SceneObject target) : this(target.transform) { }

    protected override instantTrackMixer<eventTrackClip> createTrackMixer(IReadOnlyList<(float start, eventTrackClip clip)> _clips) =>
        new eventTrackMixerBehaviour(_clips);

    public eventTrack Call(float at, string method)
    {
        add(at, new eventTrackClip { methodName = method });
        return this;
    }
}
