using Wuzzletop.Engine.Platform;

namespace Wuzzletop.Engine.Scenes;

/// <summary>
/// The scenes of the game by build index, the one running, and loading: at once at the end of the
/// frame, or in the background a step a frame with its activation held back until allowed.
/// </summary>
public static partial class Stage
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
        BuildAtOnce(scene, build);
        Switch(scene);
    }

    // Apart from the frame's check for a pending load, so that the check itself allocates nothing.
    static void BuildAtOnce(Scene scene, SceneBuilder build) => WhileBuilding(scene, () =>
    {
        foreach (var _ in build(scene)) { }
        return scene;
    });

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
