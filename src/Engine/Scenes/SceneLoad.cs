namespace Wuzzletop.Engine.Scenes;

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
