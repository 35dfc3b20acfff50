namespace Wuzzletop.Engine.Timelines;

/// <summary>A stretch of a track's time line. Its weight ramps up over <see cref="EaseIn"/> and
/// down over <see cref="EaseOut"/>, for tracks that blend.</summary>
public readonly record struct Span(float Start, float Duration, float EaseIn = 0, float EaseOut = 0)
{
    public float End => Start + Duration;

    internal static float EndOf(List<Span> spans)
    {
        var end = 0f;
        foreach (var s in spans)
            end = MathF.Max(end, s.End);
        return end;
    }

    public float WeightAt(float local)
    {
        var w = 1f;
        if (EaseIn > 0)
            w = MathF.Min(w, local / EaseIn);
        if (EaseOut > 0)
            w = MathF.Min(w, (Duration - local) / EaseOut);
        return Math.Clamp(w, 0, 1);
    }
}

/// <summary>A row of a timeline. Each play of a director makes fresh playback state for it.</summary>
public abstract class TimelineTrack
{
    internal abstract TrackPlayback Start(Director director);

    /// <summary>Where its last stretch ends, so that a timeline is at least that long.</summary>
    internal abstract float End { get; }
}

internal abstract class TrackPlayback
{
    public abstract void Evaluate(float time, float end);

    /// <summary>A loop begins again: stretches already passed count as not yet reached.</summary>
    public abstract void Rewind();

    /// <summary>The director stops: every stretch in progress is left.</summary>
    public abstract void Stop();
}

/// <summary>
/// Playback of a track of stretches: each is entered when the time reaches it, processed while the
/// time is inside it and left when the time passes its end, also when one jump passes over it
/// whole. A stretch that reaches the timeline's end stays inside while the director holds there.
/// </summary>
internal abstract class SpanPlayback(IReadOnlyList<Span> spans) : TrackPlayback
{
    const byte Before = 0, Inside = 1, After = 2;
    readonly byte[] phase = new byte[spans.Count];

    protected IReadOnlyList<Span> Spans => spans;

    protected abstract void Enter(int index);

    protected abstract void Process(int index, float weight, float local);

    protected abstract void Exit(int index);

    /// <summary>After every stretch of a frame has been processed.</summary>
    protected virtual void Mixed(float time) { }

    protected bool IsInside(int index) => phase[index] == Inside;

    public override void Evaluate(float time, float end)
    {
        for (var i = 0; i < phase.Length; i++)
        {
            var s = spans[i];
            var held = s.End >= end && time >= end && s.Start <= end;
            var now = time < s.Start ? Before : time < s.End || held ? Inside : After;
            var was = phase[i];
            phase[i] = now;
            if (now == Inside)
            {
                if (was != Inside)
                    Enter(i);
                var local = Math.Clamp(time - s.Start, 0, s.Duration);
                Process(i, s.WeightAt(local), local);
            }
            else if (now == After && was != After)
            {
                if (was == Before)
                    Enter(i);
                Process(i, s.WeightAt(s.Duration), s.Duration);
                Exit(i);
            }
            else if (now == Before && was == Inside)
                Exit(i);
        }
        Mixed(time);
    }

    public override void Rewind()
    {
        for (var i = 0; i < phase.Length; i++)
            if (phase[i] == After)
                phase[i] = Before;
    }

    public override void Stop()
    {
        for (var i = 0; i < phase.Length; i++)
            if (phase[i] == Inside)
            {
                phase[i] = Before;
                Exit(i);
            }
    }
}
