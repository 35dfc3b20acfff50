using System.Numerics;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Timelines;

/// <summary>Keeps an object active while the time is inside one of its stretches and inactive
/// outside them. When the director stops, the object stays as it is.</summary>
public sealed class ActivationTrack(SceneObject target) : TimelineTrack
{
    internal readonly SceneObject target = target;
    readonly List<Span> spans = [];

    public ActivationTrack Add(float from, float to)
    {
        spans.Add(new Span(from, to - from));
        return this;
    }

    internal override float End => Span.EndOf(spans);

    internal override TrackPlayback Start(Director director) => new Playback(this);

    sealed class Playback(ActivationTrack track) : SpanPlayback(track.spans)
    {
        bool any;

        protected override void Enter(int index) { }

        protected override void Process(int index, float weight, float local) => any |= IsInside(index);

        protected override void Exit(int index) { }

        protected override void Mixed(float time)
        {
            if (SceneObject.Alive(track.target))
                track.target.SetActive(any);
            any = false;
        }
    }
}

/// <summary>
/// Plays clips on an object and the objects below it, blended where stretches overlap or ease.
/// While a clip is in progress the object's own animator stands aside, so the timeline's pose wins;
/// a director that holds at its end keeps that pose.
/// </summary>
public sealed class AnimationTrack(SceneObject root) : TimelineTrack
{
    internal readonly SceneObject root = root;
    readonly List<Span> spans = [];
    readonly List<(Clip clip, float clipIn)> clips = [];

    /// <summary>Plays the clip from <paramref name="clipIn"/> seconds into it over the stretch.</summary>
    public AnimationTrack Add(Clip clip, float from, float to, float clipIn = 0, float easeIn = 0, float easeOut = 0)
    {
        spans.Add(new Span(from, to - from, easeIn, easeOut));
        clips.Add((clip, clipIn));
        return this;
    }

    internal override float End => Span.EndOf(spans);

    internal override TrackPlayback Start(Director director) => new Playback(this);

    sealed class Playback : SpanPlayback
    {
        readonly AnimationTrack track;
        readonly PoseWriter pose;
        readonly PoseWriter.BoundClip[] bound;
        bool any;

        public Playback(AnimationTrack track) : base(track.spans)
        {
            this.track = track;
            pose = new PoseWriter(track.root);
            bound = new PoseWriter.BoundClip[track.clips.Count];
            for (var i = 0; i < bound.Length; i++)
                bound[i] = pose.Bind(track.clips[i].clip);
            pose.Begin();
        }

        protected override void Enter(int index) { }

        protected override void Process(int index, float weight, float local)
        {
            if (!any)
            {
                pose.Begin();
                any = true;
            }
            pose.Add(bound[index], track.clips[index].clipIn + local, weight);
        }

        protected override void Exit(int index) { }

        protected override void Mixed(float time)
        {
            if (!any || !SceneObject.Alive(track.root))
                return;
            any = false;
            pose.Apply();
            if (track.root.GetComponent<Animator>() is { } animator)
                animator.heldFrame = GameTime.frameCount;
        }
    }
}

/// <summary>Moves objects to a place (or to another object's place and turn) over a stretch,
/// from wherever each stands when its stretch begins.</summary>
public sealed class MoveTrack : TimelineTrack
{
    sealed record Move(Transform target, Transform? toObject, Vector3 toPosition, Ease ease);

    readonly List<Span> spans = [];
    readonly List<Move> moves = [];

    public MoveTrack Add(Transform target, Transform destination, float from, float to, Ease ease = Ease.Linear)
    {
        spans.Add(new Span(from, to - from));
        moves.Add(new Move(target, destination, default, ease));
        return this;
    }

    public MoveTrack Add(Transform target, Vector3 destination, float from, float to, Ease ease = Ease.Linear)
    {
        spans.Add(new Span(from, to - from));
        moves.Add(new Move(target, null, destination, ease));
        return this;
    }

    internal override float End => Span.EndOf(spans);

    internal override TrackPlayback Start(Director director) => new Playback(this);

    sealed class Playback(MoveTrack track) : SpanPlayback(track.spans)
    {
        readonly Vector3[] fromPosition = new Vector3[track.moves.Count];
        readonly Quaternion[] fromRotation = new Quaternion[track.moves.Count];

        protected override void Enter(int index)
        {
            var t = track.moves[index].target;
            fromPosition[index] = t.Position;
            fromRotation[index] = t.Rotation;
        }

        protected override void Process(int index, float weight, float local)
        {
            var m = track.moves[index];
            if (!Component.Alive(m.target))
                return;
            var d = Spans[index].Duration;
            var f = Easing.Evaluate(m.ease, d <= 0 ? 1 : local / d);
            var position = Vector3.Lerp(fromPosition[index], m.toObject?.Position ?? m.toPosition, f);
            if (m.target.Position != position)
                m.target.Position = position;
            if (m.toObject != null)
            {
                var rotation = Quaternion.Slerp(fromRotation[index], m.toObject.Rotation, f);
                if (m.target.Rotation != rotation)
                    m.target.Rotation = rotation;
            }
        }

        protected override void Exit(int index) { }
    }
}

/// <summary>Puts virtual cameras on top while their stretches run: the brain follows the camera
/// with the highest priority, and a shot raises its camera's above every other.</summary>
public sealed class CameraShotTrack : TimelineTrack
{
    readonly List<Span> spans = [];
    readonly List<VirtualCamera> shots = [];

    public CameraShotTrack Add(VirtualCamera shot, float from, float to)
    {
        spans.Add(new Span(from, to - from));
        shots.Add(shot);
        return this;
    }

    internal override float End => Span.EndOf(spans);

    internal override TrackPlayback Start(Director director) => new Playback(this);

    sealed class Playback(CameraShotTrack track) : SpanPlayback(track.spans)
    {
        protected override void Enter(int index) => track.shots[index].Shoot(true);

        protected override void Process(int index, float weight, float local) { }

        protected override void Exit(int index) => track.shots[index].Shoot(false);
    }
}
