/*
 * Takes components from creation to enabled and back, calling Awake, OnEnable and OnDisable and
 * filling the lists that the frame steps walk. SceneStarted handles a finished scene, Added one
 * new component, Activate and Deactivate an object's tree, and Enable and Disable a single
 * component. They meet in AwakeOnce, EnableNow and DisableNow, where flags on the component
 * (awoken, enableSent, started, listed) keep calls from being repeated.
 */
using System.Reflection;
using Wuzzletop.Engine.Platform;

namespace Wuzzletop.Engine.Scenes;

/// <summary>
/// Runs the steps of every live component in order: creation and enabling as objects come alive,
/// the first-frame step before their first frame, the frame steps, and destruction at the end of
/// the frame.
/// </summary>
internal static partial class Lifecycle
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

    /// <summary>
    /// Cached per type, because the sorts ask for it at every comparison and reflection is slow. A
    /// type that overrides Update and FixedUpdate gets 1 | 4 = 5; without the attribute its order
    /// is 0.
    /// </summary>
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

    /// <summary>A scene has been built: every object active as authored gets its creation step,
    /// in execution order, even when a parent switches itself off during its own.</summary>
    public static void SceneStarted(Scene scene)
    {
        var all = new List<Component>();
        foreach (var root in scene.roots.ToArray())
            CollectActive(root, all);
        // The components are collected before the first Awake, so one that switches objects off
        // cannot drop others from the list. With orders 0, -5, 0 at positions 0, 1, 2, they run as
        // 1, 0, 2.
        var sorted = all.Select((c, i) => (c, i)).OrderBy(p => Info(p.c.GetType()).order).ThenBy(p => p.i).Select(p => p.c).ToList();
        foreach (var c in sorted)
        {
            AwakeOnce(c);
            // Checked after Awake, which may have disabled or destroyed the component or already
            // enabled it.
            if (!c.destroyed && c.isActiveAndEnabled && !c.enableSent)
                EnableNow(c);
        }
    }

    /// <summary>
    /// Tests activeSelf only, so the caller must know that everything above the object is active.
    /// Parents come before children.
    /// </summary>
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
        // Set before the call, so a nested activation does not repeat Awake, and one that throws
        // is not retried.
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
            // An earlier Awake or OnEnable may have switched off part of the tree; unlike in
            // SceneStarted, what is now inactive is not awoken in this pass.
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
        // Can queue a component twice if it is switched off and on before its first frame;
        // RunStarts skips the second entry because started is then set.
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
        // The step lists are left alone, so this can be called while RunStep walks them; Prune
        // removes the entry later.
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

    public static void Reset()
    {
        pendingStart.Clear();
        // Done while the lists are still filled; a bit left set would make List refuse a component
        // that is enabled again.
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
