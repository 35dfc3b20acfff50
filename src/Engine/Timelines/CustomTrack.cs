namespace Wuzzletop.Engine.Timelines;

/// <summary>A clip of a custom track, written by the game. The director calls it as the time
/// enters, runs through and leaves its stretch; a new play enters it again.</summary>
public abstract class ClipBehaviour
{
    /// <summary>The director playing the clip now.</summary>
    public Director? Director { get; internal set; }

    public virtual void OnEnter() { }

    /// <summary>Every evaluated frame inside the stretch, with its weight and the seconds since it began.</summary>
    public virtual void OnProcess(float weight, float localTime) { }

    public virtual void OnExit() { }
}

/// <summary>Combines a custom track's clips once a frame, after each clip has been processed.
/// Weights are 0 for clips the time is not inside.</summary>
public abstract class TrackMixer
{
    public abstract void Mix(Director director, float time, IReadOnlyList<ClipBehaviour> clips, IReadOnlyList<float> weights);
}

/// <summary>A track whose clips and mixer the game supplies.</summary>
public sealed class CustomTrack(TrackMixer? mixer = null) : TimelineTrack
{
    internal readonly TrackMixer? mixer = mixer;
    readonly List<Span> spans = [];
    readonly List<ClipBehaviour> clips = [];

    public CustomTrack Add(ClipBehaviour clip, float from, float to, float easeIn = 0, float easeOut = 0)
    {
        spans.Add(new Span(from, to - from, easeIn, easeOut));
        clips.Add(clip);
        return this;
    }

    internal override float End => Span.EndOf(spans);

    internal override TrackPlayback Start(Director director) => new Playback(this, director);

    sealed class Playback(CustomTrack track, Director director) : SpanPlayback(track.spans)
    {
        readonly float[] weights = new float[track.clips.Count];

        protected override void Enter(int index)
        {
            track.clips[index].Director = director;
            track.clips[index].OnEnter();
        }

        protected override void Process(int index, float weight, float local)
        {
            weights[index] = IsInside(index) ? weight : 0;
            track.clips[index].OnProcess(weight, local);
        }

        protected override void Exit(int index)
        {
            weights[index] = 0;
            track.clips[index].OnExit();
        }

        protected override void Mixed(float time) => track.mixer?.Mix(director, time, track.clips, weights);
    }
}
