/*
 * Advances the state machine by one frame and writes the resulting pose. Evaluate moves the
 * current clock, then the incoming one during a fade, promotes the incoming state once the fade
 * has run out, and only then looks for a transition. Sampling comes last, so a state entered this
 * frame already shows.
 */
namespace Wuzzletop.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>Runs the state machine for a frame: clocks, events, transitions, then the pose.</summary>
    public void Evaluate(float deltaTime)
    {
        Prepare();
        if (current < 0)
            return;
        // Clip events run inside Advance and may call Play or disable the object; a changed
        // generation means the clocks and indices held here are stale.
        var g = generation;
        var dt = deltaTime * speed;
        Advance(current, ref time, ref fresh, dt, out previousNormalized, out currentNormalized);
        if (g != generation || !isActiveAndEnabled)
            return;
        if (next >= 0)
        {
            Advance(next, ref nextTime, ref nextFresh, dt, out var p, out var n);
            if (g != generation || !isActiveAndEnabled)
                return;
            fadeElapsed += dt;
            if (fadeElapsed >= fadeSeconds)
            {
                current = next;
                time = nextTime;
                next = -1;
                currentFrozen = false;
                previousNormalized = p;
                currentNormalized = n;
            }
        }
        TakeTransition();
        Sample();
    }

    void Advance(int state, ref float seconds, ref bool isFresh, float dt, out float before, out float after)
    {
        var s = states[state];
        var from = seconds;
        var includeFrom = isFresh;
        isFresh = false;
        var tp = timeParameters[state];
        // A time parameter overrides the clock: 0.5 on a 2 second state gives second 1, whatever
        // the speed, and sends no events.
        seconds = tp >= 0 ? values[tp] * s.Length : seconds + dt * s.Speed;
        // The tiny step back lets an exit time of 0 count as crossed on the first frame.
        before = includeFrom ? from / s.Length - 1e-6f : from / s.Length;
        after = seconds / s.Length;
        if (tp < 0 && s.Clip != null)
            s.Clip.SendEvents(gameObject, from, seconds, includeFrom);
    }

    void Sample()
    {
        pose.Begin();
        if (next < 0)
        {
            if (clips[current] is { } only)
                pose.Add(only, time, 1);
        }
        else
        {
            // Never divides by zero, as Begin only starts fades longer than 0.
            var w = Math.Clamp(fadeElapsed / fadeSeconds, 0, 1);
            if (!currentFrozen && clips[current] is { } from)
                pose.Add(from, time, 1 - w);
            if (clips[next] is { } to)
                pose.Add(to, nextTime, w);
        }
        pose.Apply();
    }
}
