namespace Wuzzletop.Engine.Scenes;

/// <summary>A loaded scene: its root objects. A scene is live once its creation steps have run.</summary>
public sealed class Scene(string name, int buildIndex)
{
    internal readonly List<SceneObject> roots = [];

    public string Name { get; } = name;

    public int BuildIndex { get; } = buildIndex;

    public bool IsLive { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    public override string ToString() => Name;
}

/// <summary>How a scene is authored: a routine that makes its objects, yielding its progress (0..1)
/// between steps so that a loading screen keeps moving while it runs.</summary>
public delegate IEnumerable<float> SceneBuilder(Scene scene);
