namespace Wuzzletop.Engine.Scenes;

/// <summary>An object of a scene: a name, a transform, components and children.</summary>
public sealed partial class SceneObject
{
    bool selfActive = true;
    internal readonly List<Component> components = [];
    internal Scene? scene;
    internal bool destroyed;

    public string name;
    public string tag = "";

    /// <summary>Which cameras see it and which rays hit it; bit positions of a mask.</summary>
    public int layer;

    /// <summary>Left out of listings of the scene; the game's hidden helper objects set it.</summary>
    public bool hidden;

    /// <summary>Makes an object in the scene being built, or else in the running scene.</summary>
    public SceneObject(string name, Transform? parent = null) : this(name, parent, false) { }

    SceneObject(string name, Transform? parent, bool ui)
    {
        this.name = name;
        var t = ui ? new Ui.UiTransform() : new Transform();
        t.gameObject = this;
        transform = t;
        components.Add(t);
        scene = parent?.gameObject.scene ?? Stage.ConstructionTarget ?? Stage.Active;
        if (parent != null)
        {
            t.parentTransform = parent;
            parent.children.Add(t);
            // A child starts on its parent's layer, so a camera that draws one layer draws what
            // grows below its objects later too.
            layer = parent.gameObject.layer;
        }
        else
            scene.roots.Add(this);
    }

    /// <summary>An interface object: its transform is a rectangle laid out in its parent's.</summary>
    public static SceneObject Ui(string name, Transform? parent = null) => new(name, parent, true);

    public Transform transform { get; }

    public Ui.UiTransform uiTransform => transform as Ui.UiTransform
        ?? throw new InvalidOperationException(name + " is not an interface object");

    public Scene Scene => scene!;

    public bool activeSelf => selfActive;

    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t != null; t = t.parentTransform)
                if (!t.gameObject.selfActive || t.gameObject.destroyed)
                    return false;
            return true;
        }
    }

    public bool IsDestroyed => destroyed;

    internal bool IsLive => scene != null && scene.IsLive;

    public void SetActive(bool value)
    {
        if (selfActive == value || destroyed)
            return;
        var was = activeInHierarchy;
        selfActive = value;
        HierarchyActivationChanged(was);
    }

    internal void HierarchyActivationChanged(bool wasActive)
    {
        if (!IsLive)
            return;
        var now = activeInHierarchy;
        if (now == wasActive)
            return;
        if (now)
            Lifecycle.Activate(this);
        else
            Lifecycle.Deactivate(this);
    }

    /// <summary>Keeps the object (a root) alive when the scene changes.</summary>
    public void KeepAcrossScenes()
    {
        if (transform.parentTransform != null)
            transform.SetParent(null);
        MoveToScene(Stage.Persistent);
    }

    internal void MoveToScene(Scene? target)
    {
        if (target == scene || target == null)
            return;
        if (transform.parentTransform == null)
        {
            scene?.roots.Remove(this);
            target.roots.Add(this);
        }
        SetSceneRecursive(target);
    }

    void SetSceneRecursive(Scene target)
    {
        scene = target;
        foreach (var child in transform.children)
            child.gameObject.SetSceneRecursive(target);
    }

    /// <summary>Destroys the object and everything below it at the end of the frame.</summary>
    public static void Destroy(SceneObject? target, float delaySeconds = 0)
    {
        if (target != null && !target.destroyed)
            Lifecycle.DestroyLater(target, delaySeconds);
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public static void Destroy(Component? target)
    {
        if (target != null && !target.destroyed)
            Lifecycle.DestroyLater(target);
    }

    /// <summary>The first active object of that name in the running scenes.</summary>
    public static SceneObject? Find(string name) => Stage.FindObject(name);

    public override string ToString() => name;

    public static bool Alive(SceneObject? o) => o != null && !o.destroyed;
}
