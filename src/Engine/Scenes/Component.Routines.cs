/*
 * Spreads a method's steps over many frames. StartRoutine lists a Routine on its component and
 * steps it at once; StepRoutines then advances the listed ones, in separate passes for ordinary
 * and end-of-frame waits. Each Step first asks whether the last yielded wait is over, then runs
 * the enumerator on top of the stack until it yields something to wait for. StopRoutine only
 * finishes a routine and leaves it listed; StepRoutines drops it after its loop.
 */
using System.Collections;

namespace Wuzzletop.Engine.Scenes;

public abstract partial class Component
{
    internal List<Routine>? routines;

    /// <summary>Runs the routine up to its first wait at once, then once a frame after the frame step.
    /// It stops when the object goes inactive or the component is destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (!gameObject.activeInHierarchy)
        {
            Platform.Log.Warning("Routine cannot start on the inactive object " + gameObject.name);
            routine.Finish();
            return routine;
        }
        (routines ??= []).Add(routine);
        Lifecycle.TrackRoutines(this);
        // Listed before its first step, so a StopAllRoutines called from those steps finishes this
        // routine too.
        routine.Step();
        return routine;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine == null)
            return;
        routine.Finish();
    }

    public void StopAllRoutines()
    {
        if (routines == null)
            return;
        foreach (var routine in routines)
            routine.Finish();
        routines.Clear();
    }

    internal void StepRoutines(bool endOfFrame)
    {
        if (routines == null || routines.Count == 0)
            return;
        // By index, since a step may start a routine and lengthen the list. The loop then reaches
        // the newcomer too, but its steppedFrame keeps it from a second step in this frame.
        for (var i = 0; i < routines.Count; i++)
        {
            var routine = routines[i];
            if (!routine.Done && routine.WaitsForEndOfFrame == endOfFrame)
                routine.Step();
        }
        routines.RemoveAll(r => r.Done);
    }
}

/// <summary>A running routine. Yield null for the next frame, or one of the waits below.</summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> stack = new();
    object? waiting;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        stack.Push(steps);
    }

    public Component Owner { get; }

    public bool Done { get; private set; }

    internal bool WaitsForEndOfFrame => waiting is WaitForEndOfFrame;

    internal void Finish()
    {
        Done = true;
        stack.Clear();
    }

    int steppedFrame = -1;

    internal void Step()
    {
        // A routine that waited in this frame already goes on in the next one.
        if (Done || steppedFrame == GameTime.frameCount)
            return;
        steppedFrame = GameTime.frameCount;
        if (!Ready())
            return;
        waiting = null;
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Platform.Log.Exception(e);
                Finish();
                return;
            }
            // The steps may have stopped their own routine, which empties the stack; Pop would
            // then throw.
            if (Done)
                return;
            if (!more)
            {
                stack.Pop();
                continue;
            }
            var current = top.Current;
            // A nested enumerator starts in this same frame, and its parent goes on in the frame
            // it ends.
            if (current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            waiting = current switch
            {
                WaitSeconds w => w.Begin(),
                WaitRealSeconds w => w.Begin(),
                _ => current,
            };
            return;
        }
        Finish();
    }

    /// <summary>
    /// Asked at the earliest one frame after the yield, so even a condition already true costs a
    /// frame. A Routine also counts as done when stopped or failed; an unknown object waits like
    /// null.
    /// </summary>
    bool Ready() => waiting switch
    {
        null => true,
        WaitSeconds w => w.Elapsed,
        WaitRealSeconds w => w.Elapsed,
        WaitUntil w => w.Condition(),
        WaitWhile w => !w.Condition(),
        Routine r => r.Done,
        _ => true,
    };
}

/// <summary>Waits scaled seconds.</summary>
public sealed class WaitSeconds(float seconds)
{
    float until;

    internal WaitSeconds Begin()
    {
        // Counts from the yield, not from construction: at time 10 with 0.5 seconds, a frame at
        // 10.4 still waits and one at 10.6 goes on.
        until = GameTime.time + seconds;
        return this;
    }

    internal bool Elapsed => GameTime.time >= until;
}

/// <summary>Waits seconds of the wall clock, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    float until;

    internal WaitRealSeconds Begin()
    {
        until = GameTime.unscaledTime + seconds;
        return this;
    }

    internal bool Elapsed => GameTime.unscaledTime >= until;
}

/// <summary>Waits until the frame has been drawn.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
