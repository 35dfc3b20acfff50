using System.Reflection;
using Wuzzletop.Engine.Platform;

namespace Wuzzletop.Engine.Scenes;

/// <summary>
/// Runs the steps of every live component in order: creation and enabling as objects come alive,
/// the first-frame step before their first frame, the frame steps, and destruction at the end of
/// the frame.
/// </summary>
internal static class Lifecycle
{
    [Flags]
    enum Steps
    {
        None = 0,
        Update = 1,
        Late = 2,
        Fixed = 4,
    }

    static readonly Dictionary<Type, (Steps steps, int order)> typeInfo = [];
    static readonly List<Component> pendingStart = [];
    static readonly List<Component> updaters = [];
    static readonly List<Component> laters = [];
    static readonly List<Component> fixers = [];
    static readonly HashSet<Component> withRoutines = [];
    static readonly List<Component> routinePass = [];
    static readonly List<(SceneObject? obj, Component? component, float due)> destroys = [];
    static readonly List<(SceneObject? obj, Component? component, float due)> dueDestroys = [];
    static int sequence;
    static bool listsDirty;

    static (Steps steps, int order) Info(Type type)
    {
        if (typeInfo.TryGetValue(type, out var info))
            return info;
        var steps = Steps.None;
        if (Overrides(type, nameof(Component.Update)))
            steps |= Steps.Update;
        if (Overrides(type, nameof(Component.LateUpdate)))
            steps |= Steps.Late;
        if (Overrides(type, nameof(Component.FixedUpdate)))
            steps |= Steps.Fixed;
        var order = type.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0;
        return typeInfo[type] = (steps, order);
    }

    static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)?.DeclaringType
        != typeof(Component);

    public static int OrderOf(Component c) => Info(c.GetType()).order;

    /// <summary>A scene has been built: every object active as authored gets its creation step,
    /// in execution order, even when a parent switches itself off during its own.</summary>
    public static void SceneStarted(Scene scene)
    {
        var all = new List<Component>();
        foreach (var root in scene.roots.ToArray())
            CollectActive(root, all);
        var sorted = all.Select((c, i) => (c, i)).OrderBy(p => Info(p.c.GetType()).order).ThenBy(p => p.i).Select(p => p.c).ToList();
        foreach (var c in sorted)
        {
            AwakeOnce(c);
            if (!c.destroyed && c.isActiveAndEnabled && !c.enableSent)
                EnableNow(c);
        }
    }

    static void CollectActive(SceneObject o, List<Component> into)
    {
        if (!o.activeSelf)
            return;
        into.AddRange(o.components);
        foreach (var child in o.transform.children.ToArray())
            CollectActive(child.gameObject, into);
    }

    static void AwakeOnce(Component c)
    {
        if (c.awoken || c.destroyed)
            return;
        c.awoken = true;
        c.order = sequence++;
        try
        {
            c.Awake();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>A component was added to a live object.</summary>
    public static void Added(Component c)
    {
        if (!c.gameObject.activeInHierarchy)
            return;
        AwakeOnce(c);
        if (c.isActiveAndEnabled && !c.enableSent)
            EnableNow(c);
    }

    /// <summary>An object became active in a live scene: wake and enable it and its children.</summary>
    public static void Activate(SceneObject o)
    {
        var all = new List<Component>();
        CollectActive(o, all);
        foreach (var c in all)
        {
            if (!c.gameObject.activeInHierarchy)
                continue;
            AwakeOnce(c);
            if (c.isActiveAndEnabled && !c.enableSent)
                EnableNow(c);
        }
    }

    public static void Deactivate(SceneObject o)
    {
        DisableTree(o);
    }

    static void DisableTree(SceneObject o)
    {
        foreach (var c in o.components.ToArray())
        {
            c.StopAllRoutines();
            if (c.enableSent)
                DisableNow(c);
        }
        foreach (var child in o.transform.children.ToArray())
            DisableTree(child.gameObject);
    }

    public static void Enable(Component c)
    {
        AwakeOnce(c);
        if (!c.enableSent)
            EnableNow(c);
    }

    public static void Disable(Component c)
    {
        if (c.enableSent)
            DisableNow(c);
    }

    static void EnableNow(Component c)
    {
        c.enableSent = true;
        var steps = Info(c.GetType()).steps;
        if (!c.started)
            pendingStart.Add(c);
        // A component switched off and on within one frame is still listed: it must not run twice.
        List(c, steps, Steps.Update, updaters);
        List(c, steps, Steps.Late, laters);
        List(c, steps, Steps.Fixed, fixers);
        withRoutines.Add(c);
        listsDirty = true;
        try
        {
            c.OnEnable();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    static void DisableNow(Component c)
    {
        c.enableSent = false;
        try
        {
            c.OnDisable();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>Runs the first-frame step of every component that is active now and has not had it.</summary>
    public static void RunStarts()
    {
        // A start may enable further components; they start in this same pass.
        for (var guard = 0; guard < 8 && pendingStart.Count > 0; guard++)
        {
            var batch = pendingStart.ToArray();
            pendingStart.Clear();
            foreach (var c in SortByOrder(batch))
            {
                if (c.destroyed || c.started)
                    continue;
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

    public static void DestroyLater(SceneObject o, float delay) => destroys.Add((o, null, GameTime.time + delay));

    public static void DestroyLater(Component c) => destroys.Add((null, c, GameTime.time));

    /// <summary>Carries out the destructions that are due; the end of every frame.</summary>
    public static void RunDestroys()
    {
        if (destroys.Count == 0)
            return;
        var now = GameTime.time;
        dueDestroys.Clear();
        for (var i = destroys.Count - 1; i >= 0; i--)
            if (destroys[i].due <= now)
            {
                dueDestroys.Add(destroys[i]);
                destroys.RemoveAt(i);
            }
        for (var i = dueDestroys.Count - 1; i >= 0; i--)
        {
            var (obj, component, _) = dueDestroys[i];
            if (obj != null)
                DestroyNow(obj);
            else if (component != null)
                DestroyComponent(component);
        }
        dueDestroys.Clear();
    }

    public static void DestroyNow(SceneObject o)
    {
        if (o.destroyed)
            return;
        if (o.IsLive && o.activeInHierarchy)
            DisableTree(o);
        MarkDestroyed(o);
        var t = o.transform;
        if (t.parentTransform != null)
            t.parentTransform.children.Remove(t);
        else
            o.scene?.roots.Remove(o);
        t.parentTransform = null;
    }

    static void MarkDestroyed(SceneObject o)
    {
        foreach (var child in o.transform.children.ToArray())
            MarkDestroyed(child.gameObject);
        o.destroyed = true;
        foreach (var c in o.components)
            FinishComponent(c);
    }

    static void DestroyComponent(Component c)
    {
        if (c.destroyed || c is Transform)
            return;
        c.StopAllRoutines();
        if (c.enableSent)
            DisableNow(c);
        FinishComponent(c);
        c.gameObject.components.Remove(c);
    }

    static void FinishComponent(Component c)
    {
        if (c.destroyed)
            return;
        c.StopAllRoutines();
        DelayedCalls.Cancel(c, null);
        var wasAwake = c.awoken;
        c.destroyed = true;
        if (!wasAwake)
            return;
        try
        {
            c.OnDestroy();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    public static void Reset()
    {
        pendingStart.Clear();
        foreach (var c in updaters.Concat(laters).Concat(fixers))
            c.listed = 0;
        updaters.Clear();
        laters.Clear();
        fixers.Clear();
        withRoutines.Clear();
        destroys.Clear();
        sequence = 0;
    }
}
