using Wuzzletop.Engine.Timelines;

namespace Wuzzletop.Game.lab;

/// <summary>
/// The fire-once state of one instant clip during one play of a director. A clip fires when the
/// time reaches or passes its start going forward, a jump over it included, and again when the
/// time lands exactly on its start going backward.
/// </summary>
public abstract class instantBehaviour
{
    public double lastTime = -1;

    public void Trigger(double _time, double _start, object? _binding)
    {
        if ((_time >= _start && lastTime < _start) || (_time == _start && _time < lastTime))
            fire(_binding);
        lastTime = _time;
    }

    protected abstract void fire(object? _binding);
}

/// <summary>
/// Hands every clip of an instant track the timeline's time once a frame, in the track's order.
/// Each play of a director gets fresh behaviours, so a restart fires the clips anew.
/// </summary>
public abstract class instantTrackMixer<TClip>(IReadOnlyList<(float start, TClip clip)> clips) : TrackMixer
{
    public readonly IReadOnlyList<(float start, TClip clip)> clips = clips;
    readonly Dictionary<Director, instantBehaviour[]> plays = [];

    /// <summary>What the track is bound to, cast to the kind's binding type; none when it is of another.</summary>
    public object? binding;

    protected abstract instantBehaviour createPlayable(TClip _clip);

    protected virtual object? castBinding(object? _binding) => _binding;

    public override void Mix(Director director, float time, IReadOnlyList<ClipBehaviour> spans, IReadOnlyList<float> weights)
    {
        var behaviours = playOf(director);
        var bound = castBinding(binding);
        for (var i = 0; i < behaviours.Length; i++)
            behaviours[i].Trigger(time, clips[i].start, bound);
    }

    instantBehaviour[] playOf(Director director)
    {
        if (plays.TryGetValue(director, out var behaviours))
            return behaviours;
        behaviours = new instantBehaviour[clips.Count];
        for (var i = 0; i < behaviours.Length; i++)
            behaviours[i] = createPlayable(clips[i].clip);
        plays[director] = behaviours;
        director.stopped += forget;
        return behaviours;
    }

    void forget(Director director)
    {
        director.stopped -= forget;
        plays.Remove(director);
    }
}

/// <summary>A timeline row of instant clips; add <see cref="track"/> to a timeline.</summary>
public abstract class instantTrack<TClip>
{
    /// <summary>Every instant clip lasts one frame at 60 frames a second.</summary>
    public const float clipDuration = 1 / 60f;

    protected readonly List<(float start, TClip clip)> clips = [];
    readonly CustomTrack custom;
    readonly instantTrackMixer<TClip> mixer;

    protected instantTrack()
    {
        mixer = createTrackMixer(clips);
        custom = new CustomTrack(mixer);
    }

    public CustomTrack track => custom;

    public object? binding
    {
        get => mixer.binding;
        set => mixer.binding = value;
    }

    protected abstract instantTrackMixer<TClip> createTrackMixer(IReadOnlyList<(float start, TClip clip)> _clips);

    /// <summary>Clips of one time fire in the order they were added.</summary>
    protected void add(float _at, TClip _clip)
    {
        clips.Add((_at, _clip));
        custom.Add(new idleSpan(), _at, _at + clipDuration);
    }

    /// <summary>The span the engine walks through; the mixer does the work.</summary>
    sealed class idleSpan : ClipBehaviour;
}

public static class instantTracks
{
    public static Timeline Track<TClip>(this Timeline _timeline, instantTrack<TClip> _track) => _timeline.Track(_track.track);
}
