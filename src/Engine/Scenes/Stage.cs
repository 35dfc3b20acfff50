using Wuzzletop.Engine.Platform;

namespace Wuzzletop.Engine.Scenes;

/// <summary>
/// The scenes of the game by build index, the one running, and loading: at once at the end of the
/// frame, or in the background a step a frame with its activation held back until allowed.
/// </summary>
public static class Stage
{
    static readonly Dictionary<int, (string name, SceneBuilder build)> builds = [];
    static Scene active = new("(empty)", -1) { IsLive = true };
    static int? pendingLoad;
    static SceneLoad? backgroundLoad;

    /// <summary>Objects kept across scene changes live here.</summary>
    public static Scene Persistent { get; private set; } = new("(kept)", -1) { IsLive = true };

    public static Scene Active => active;

    /// <summary>While a scene is being built, new objects go into it.</summary>
    internal static Scene? ConstructionTarget { get; private set; }

    /// <summary>Called after a scene has become the running one.</summary>
    public static event Action<Scene>? SceneStarted;

    /// <summary>Called when the running scene is about to be replaced.</summary>
    public static event Action<Scene>? SceneEnding;

    public static void Register(int buildIndex, string name, SceneBuilder build) => builds[buildIndex] = (name, build);

    public static void Clear()
    {
        builds.Clear();
        SceneStarted = null;
        SceneEnding = null;
    }

    /// <summary>Replaces the running scene at the end of this frame.</summary>
    public static void Load(int buildIndex)
    {
        if (!builds.ContainsKey(buildIndex))
        {
            Log.Error("Scene with build index " + buildIndex + " does not exist");
            return;
        }
        pendingLoad = buildIndex;
    }

    public static void ReloadActive() => Load(active.BuildIndex);

    /// <summary>Builds a scene a step a frame; it replaces the running one once allowed and built.</summary>
    public static SceneLoad LoadInBackground(int buildIndex)
    {
        if (!builds.TryGetValue(buildIndex, out var entry))
        {
            Log.Error("Scene with build index " + buildIndex + " does not exist");
            return SceneLoad.Failed;
        }
        var scene = new Scene(entry.name, buildIndex);
        backgroundLoad = new SceneLoad(scene, entry.build(scene).GetEnumerator());
        return backgroundLoad;
    }

    /// <summary>Advances a background load by one step; the runtime calls it once a frame.</summary>
    internal static void StepBackgroundLoad(double budgetSeconds, Func<double> clock)
    {
        var load = backgroundLoad;
        if (load == null)
            return;
        var until = clock() + budgetSeconds;
        do
        {
            if (!load.BuildStep())
                break;
        }
        while (clock() < until);
        if (load.Built && load.allowSceneActivation)
        {
            backgroundLoad = null;
            Switch(load.Scene);
            load.Complete();
        }
    }

    /// <summary>Carries out a pending load; the end of every frame.</summary>
    internal static void RunPendingLoad()
    {
        if (pendingLoad is not int index)
            return;
        pendingLoad = null;
        backgroundLoad = null;
        var (name, build) = builds[index];
        var scene = new Scene(name, index);
        var previous = ConstructionTarget;
        ConstructionTarget = scene;
        try
        {
            foreach (var _ in build(scene)) { }
        }
        finally
        {
            ConstructionTarget = previous;
        }
        Switch(scene);
    }

    static void Switch(Scene next)
    {
        var old = active;
        SceneEnding?.Invoke(old);
        foreach (var root in old.roots.ToArray())
            Lifecycle.DestroyNow(root);
        old.IsLive = false;
        active = next;
        next.IsLive = true;
        Lifecycle.SceneStarted(next);
        SceneStarted?.Invoke(next);
    }

    internal static T WhileBuilding<T>(Scene scene, Func<T> step)
    {
        var previous = ConstructionTarget;
        ConstructionTarget = scene;
        try
        {
            return step();
        }
        finally
        {
            ConstructionTarget = previous;
        }
    }

    public static SceneObject? FindObject(string name) => Find(active, name) ?? Find(Persistent, name);

    static SceneObject? Find(Scene scene, string name)
    {
        foreach (var root in scene.roots)
        {
            var found = Find(root, name);
            if (found != null)
                return found;
        }
        return null;
    }

    static SceneObject? Find(SceneObject o, string name)
    {
        if (!o.activeSelf)
            return null;
        if (o.name == name)
            return o;
        foreach (var child in o.transform.children)
        {
            var found = Find(child.gameObject, name);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Every component of that type in the running scenes, active or not when asked.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in new[] { active, Persistent })
            foreach (var root in scene.roots)
                root.GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Told to every active component that has it when the game's window gains (true)
    /// or loses (false) the focus of the desktop.</summary>
    public const string ApplicationFocusMessage = "OnApplicationFocus";

    /// <summary>Calls the named method on every active component of the running scenes that has one.</summary>
    public static void Broadcast(string method, object? argument = null)
    {
        foreach (var scene in new[] { active, Persistent })
            foreach (var root in scene.roots.ToArray())
                root.BroadcastMessage(method, argument, requireReceiver: false);
    }

    public static T? FindFirst<T>() where T : class
    {
        foreach (var scene in new[] { active, Persistent })
            foreach (var root in scene.roots)
            {
                var found = root.GetComponentInChildren<T>();
                if (found != null)
                    return found;
            }
        return null;
    }

    internal static void Reset()
    {
        foreach (var root in active.roots.ToArray())
            Lifecycle.DestroyNow(root);
        foreach (var root in Persistent.roots.ToArray())
            Lifecycle.DestroyNow(root);
        active = new Scene("(empty)", -1) { IsLive = true };
        Persistent = new Scene("(kept)", -1) { IsLive = true };
        pendingLoad = null;
        backgroundLoad = null;
        ConstructionTarget = null;
    }
}

/// <summary>A scene built in the background. Its progress stops at 0.9 until activation is allowed.</summary>
public sealed class SceneLoad
{
    readonly IEnumerator<float>? steps;
    readonly Func<bool>? step;
    float buildProgress;

    internal SceneLoad(Scene scene, IEnumerator<float>? steps)
    {
        Scene = scene;
        this.steps = steps;
        // Made once: a build that waits on work elsewhere is stepped many times a frame.
        step = steps == null ? null : steps.MoveNext;
    }

    internal static SceneLoad Failed => new(new Scene("(failed)", -1), null) { Built = true, isDone = true };

    public Scene Scene { get; }

    public bool allowSceneActivation { get; set; }

    public bool Built { get; private set; }

    public bool isDone { get; private set; }

    /// <summary>0.9 × the build's own progress while held back; 1 once the scene runs.</summary>
    public float progress => isDone ? 1 : 0.9f * buildProgress;

    internal bool BuildStep()
    {
        if (Built || steps == null)
            return false;
        var more = Stage.WhileBuilding(Scene, step!);
        if (more)
            buildProgress = Math.Clamp(steps.Current, buildProgress, 1);
        else
        {
            buildProgress = 1;
            Built = true;
        }
        return more;
    }

    internal void Complete() => isDone = true;
}
