/*
 * Runs Start and the repeated steps over lists that EnableNow fills. RunStarts empties
 * pendingStart in batches; RunStep walks one list per kind of step, skips components that are
 * disabled, destroyed or not started, and prunes the list afterwards. Sorting waits until a step
 * finds listsDirty set. An exception from a component's Start or step is logged, and the walk goes
 * on.
 */
using Wuzzletop.Engine.Platform;

namespace Wuzzletop.Engine.Scenes;

/// <summary>The first-frame, frame, late, fixed and routine steps of the live components.</summary>
internal static partial class Lifecycle
{
    /// <summary>Runs the first-frame step of every component that is active now and has not had it.</summary>
    public static void RunStarts()
    {
        // A start may enable further components; they start in this same pass.
        for (var guard = 0; guard < 8 && pendingStart.Count > 0; guard++)
        {
            // Works on a copy because Start can enable components, which adds to pendingStart. At
            // most eight batches run per call; what is left stays queued for the next.
            var batch = pendingStart.ToArray();
            pendingStart.Clear();
            foreach (var c in SortByOrder(batch))
            {
                if (c.destroyed || c.started)
                    continue;
                // Dropped from the queue here; EnableNow queues it again when it is next enabled,
                // since started is still false.
                if (!c.isActiveAndEnabled)
                {
                    // Waits until its object is active at a frame.
                    continue;
                }
                c.started = true;
                try
                {
                    c.Start();
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
            }
        }
    }

    static IEnumerable<Component> SortByOrder(Component[] batch) =>
        batch.Length < 2 ? batch : batch.OrderBy(c => Info(c.GetType()).order).ThenBy(c => c.order);

    static void List(Component c, Steps steps, Steps step, List<Component> list)
    {
        if ((steps & step) == 0 || (c.listed & (int)step) != 0)
            return;
        c.listed |= (int)step;
        list.Add(c);
    }

    /// <summary>Drops the components that were disabled or destroyed since they were listed.</summary>
    static void Prune(List<Component> list, Steps step)
    {
        // Compacts in place and keeps the order: of A, B, C with B disabled, C moves to index 1,
        // kept ends at 2 and the last slot is cut. Clearing the bit lets List add B again later.
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.enableSent && !c.destroyed)
                list[kept++] = c;
            else
                c.listed &= ~(int)step;
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    public static void RunUpdates() => RunStep(updaters, Steps.Update, static c => c.Update());

    public static void RunLateUpdates() => RunStep(laters, Steps.Late, static c => c.LateUpdate());

    public static void RunFixedUpdates() => RunStep(fixers, Steps.Fixed, static c => c.FixedUpdate());

    static void RunStep(List<Component> list, Steps kind, Action<Component> step)
    {
        SortIfNeeded();
        // Fixed before the walk, so components enabled by a step are not reached in this pass; the
        // check against list.Count covers the list shrinking, as Reset does.
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            if (!c.enableSent || c.destroyed || !c.started)
                continue;
            try
            {
                step(c);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        Prune(list, kind);
    }

    static void SortIfNeeded()
    {
        if (!listsDirty)
            return;
        listsDirty = false;
        // List.Sort is not stable, so equal execution orders are settled by the sequence number
        // given at Awake.
        Comparison<Component> byOrder = (a, b) =>
        {
            var o = Info(a.GetType()).order.CompareTo(Info(b.GetType()).order);
            return o != 0 ? o : a.order.CompareTo(b.order);
        };
        Prune(updaters, Steps.Update);
        Prune(laters, Steps.Late);
        Prune(fixers, Steps.Fixed);
        updaters.Sort(byOrder);
        laters.Sort(byOrder);
        fixers.Sort(byOrder);
    }

    public static void RunRoutines(bool endOfFrame)
    {
        if (withRoutines.Count == 0)
            return;
        routinePass.Clear();
        // Walks a copy, since stepping a routine may start another and TrackRoutines would change
        // the set during the walk.
        routinePass.AddRange(withRoutines);
        foreach (var c in routinePass)
        {
            if (c.destroyed)
            {
                withRoutines.Remove(c);
                continue;
            }
            if (c.routines == null || c.routines.Count == 0)
            {
                if (!c.enableSent)
                    withRoutines.Remove(c);
                continue;
            }
            c.StepRoutines(endOfFrame);
        }
    }

    internal static void TrackRoutines(Component c) => withRoutines.Add(c);
}
