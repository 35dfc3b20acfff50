using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Timelines;

namespace Wuzzletop.Game.lab;

/// <summary>Plays, stops, pauses or resumes the bound director at one instant of a timeline.</summary>
public class timelineControlTrackClip
{
    public enum type
    {
        play = 0,
        stop = 1,
        pause = 2,
        resume = 3,
    }

    public type action = type.pause;

    public float duration => timelineControlTrack.clipDuration;

    /// <summary>A pause holds the director at a standstill while it goes on playing, so that a
    /// resume carries on from the same time.</summary>
    public virtual void Trigger(Director? _binding)
    {
        if (!Component.Alive(_binding))
            return;
        switch (action)
        {
            case type.play:
                _binding!.Play();
                break;
            case type.stop:
                _binding!.Stop();
                break;
            case type.pause:
                _binding!.speed = 0;
                break;
            case type.resume:
                _binding!.speed = 1;
                break;
        }
    }
}

public sealed class timelineControlTrackBehaviour(timelineControlTrackClip eventClip) : instantBehaviour
{
    public readonly timelineControlTrackClip eventClip = eventClip;

    protected override void fire(object? _binding) => eventClip.Trigger(_binding as Director);
}

public sealed class timelineControlTrackMixerBehaviour(IReadOnlyList<(float start, timelineControlTrackClip clip)> clips)
    : instantTrackMixer<timelineControlTrackClip>(clips)
{
    protected override instantBehaviour createPlayable(timelineControlTrackClip _clip) => new timelineControlTrackBehaviour(_clip);

    protected override object? castBinding(object? _binding) => _binding as Director;
}

/// <summary>A row of commands to another director, the one bound to the track.</summary>
public sealed class timelineControlTrack : instantTrack<timelineControlTrackClip>
{
    public timelineControlTrack(Director? target = null) => binding = target;

    protected override instantTrackMixer<timelineControlTrackClip> createTrackMixer(
        IReadOnlyList<(float start, timelineControlTrackClip clip)> _clips) => new timelineControlTrackMixerBehaviour(_clips);

    public timelineControlTrack At(float at, timelineControlTrackClip.type action)
    {
        add(at, new timelineControlTrackClip { action = action });
        return this;
    }
}
