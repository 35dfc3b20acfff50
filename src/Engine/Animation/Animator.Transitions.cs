/*
 * Decides when to leave a state and starts the change. TakeTransition tries the any-state
 * transitions first, then those of the current state, in controller order, and takes the first
 * that is Ready. Begin either cuts through Enter or records a fade in next, and both raise
 * generation so that a running Evaluate notices.
 */
namespace Wuzzletop.Engine.Animation;

public sealed partial class Animator
{
    void Enter(int state, float seconds)
    {
        generation++;
        current = state;
        time = seconds;
        fresh = true;
        next = -1;
        currentFrozen = false;
        previousNormalized = currentNormalized = seconds / states[state].Length;
    }

    void Begin(int state, float fade)
    {
        if (fade <= 0 || current < 0)
        {
            Enter(state, 0);
            return;
        }
        generation++;
        pose.Settle();
        if (next >= 0)
        {
            // A fade cut short starts the next one from the pose it has reached.
            current = next;
            time = nextTime;
            currentFrozen = true;
        }
        next = state;
        nextTime = 0;
        nextFresh = true;
        fadeSeconds = fade;
        fadeElapsed = 0;
    }

    void TakeTransition()
    {
        foreach (var (t, to) in anyTransitions)
        {
            // During a fade the target counts as the current state, so a condition that stays true
            // does not restart the fade each frame.
            if (!t.CanReenter && (to == (next >= 0 ? next : current)))
                continue;
            if (Ready(t))
            {
                Take(t, to);
                return;
            }
        }
        if (next >= 0)
            return;
        foreach (var (t, to) in transitionsFrom[current])
            if (Ready(t))
            {
                Take(t, to);
                return;
            }
    }

    bool Ready(AnimatorTransition t)
    {
        if (t.ExitTime is float exit)
        {
            if (states[current].Loop)
            {
                if (currentNormalized < exit)
                    return false;
                // A looping state is ready only on the frame that crosses the exit point: with
                // exit 0.75, going from 1.7 to 1.8 lifts the floor from 0 to 1, but 1.8 to 1.9
                // leaves it at 1.
                var before = previousNormalized < exit ? -1 : MathF.Floor(previousNormalized - exit);
                if (MathF.Floor(currentNormalized - exit) <= before)
                    return false;
            }
            else if (currentNormalized < exit)
                return false;
        }
        foreach (var c in t.Conditions)
            if (!Holds(c))
                return false;
        return true;
    }

    void Take(AnimatorTransition t, int to)
    {
        // Triggers are used up only here, so a transition that was not ready leaves them set.
        foreach (var c in t.Conditions)
            if (parameterIndex.TryGetValue(c.Parameter, out var i) && kinds[i] == ParameterKind.Trigger)
                values[i] = 0;
        Begin(to, t.Fade);
    }
}
