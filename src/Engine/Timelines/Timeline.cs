using System.Numerics;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Timelines;

/// <summary>
/// A cutscene: tracks of stretches and markers on a time line, written as its storyboard:
/// <code>
/// Cutscene(seconds: 2.5f)
///     .Camera(shaperShot, suckerShot, from: 0, to: 1.5f)
///     .Move(sucker, lowered, from: 0.4f, to: 2, Ease.OutBack)
///     .Call(at: 2, lab, "surprisedDrei");
/// </code>
/// Directors play it; it holds no playback state of its own.
/// </summary>
public sealed class Timeline(float seconds = 0)
{
    readonly List<TimelineTrack> tracks = [];
    readonly List<Marker> markers = [];

    public static Timeline Cutscene(float seconds) => new(seconds);

    public IReadOnlyList<TimelineTrack> Tracks => tracks;

    /// <summary>In time order; markers of one time in the order they were added.</summary>
    public IReadOnlyList<Marker> Markers => markers;

    /// <summary>The length given, or more when a track or marker lies beyond it.</summary>
    public float Duration
    {
        get
        {
            var end = seconds;
            foreach (var t in tracks)
                end = MathF.Max(end, t.End);
            foreach (var m in markers)
                end = MathF.Max(end, m.Time);
            return end;
        }
    }

    public Timeline Track(TimelineTrack track)
    {
        tracks.Add(track);
        return this;
    }

    public Timeline Mark(Marker marker)
    {
        var at = markers.Count;
        while (at > 0 && markers[at - 1].Time > marker.Time)
            at--;
        markers.Insert(at, marker);
        return this;
    }

    /// <summary>Sends the method name to the target's components at that time.</summary>
    public Timeline Call(float at, SceneObject target, string method, object? argument = null) =>
        Mark(new CallMarker(at, target, method, argument));

    public Timeline Call(float at, Component target, string method, object? argument = null) =>
        Mark(new CallMarker(at, target.gameObject, method, argument));

    /// <summary>One shot from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public Timeline Camera(VirtualCamera shot, float from, float to) =>
        Track(new CameraShotTrack().Add(shot, from, to));

    /// <summary>The first shot from <paramref name="from"/>, the second from <paramref name="to"/>
    /// to the end; the brain blends between them.</summary>
    public Timeline Camera(VirtualCamera first, VirtualCamera then, float from, float to) =>
        Track(new CameraShotTrack().Add(first, from, to).Add(then, to, MathF.Max(to, Duration)));

    public Timeline Move(SceneObject target, Transform destination, float from, float to, Ease ease = Ease.Linear) =>
        Track(new MoveTrack().Add(target.transform, destination, from, to, ease));

    public Timeline Move(SceneObject target, SceneObject destination, float from, float to, Ease ease = Ease.Linear) =>
        Move(target, destination.transform, from, to, ease);

    public Timeline Move(SceneObject target, Vector3 destination, float from, float to, Ease ease = Ease.Linear) =>
        Track(new MoveTrack().Add(target.transform, destination, from, to, ease));

    /// <summary>The target is active from <paramref name="from"/> to <paramref name="to"/> and inactive otherwise.</summary>
    public Timeline Activate(SceneObject target, float from, float to) =>
        Track(new ActivationTrack(target).Add(from, to));

    /// <summary>Plays a clip on the root from <paramref name="from"/>, to <paramref name="to"/> or for the clip's length.</summary>
    public Timeline Animate(SceneObject root, Clip clip, float from, float? to = null, float easeIn = 0, float easeOut = 0) =>
        Track(new AnimationTrack(root).Add(clip, from, to ?? from + clip.Length, 0, easeIn, easeOut));

}
