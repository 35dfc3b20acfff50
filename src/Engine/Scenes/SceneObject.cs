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
            if (parent is Ui.UiTransform && t is Ui.UiTransform)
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

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        var component = (Component)Activator.CreateInstance(type)!;
        Attach(component);
        return component;
    }

    void Attach(Component component)
    {
        component.gameObject = this;
        components.Add(component);
        if (IsLive)
            Lifecycle.Added(component);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed)
                into.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return [.. list];
    }

    public IReadOnlyList<Component> Components => components;

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        foreach (var child in transform.children)
        {
            if (!includeInactive && !child.gameObject.activeSelf)
                continue;
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return [.. list];
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class =>
        Collect(this, into, includeInactive);

    static void Collect<T>(SceneObject o, List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !o.activeInHierarchy)
            return;
        o.GetComponents(into);
        foreach (var child in o.transform.children)
            Collect(child.gameObject, into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parentTransform)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Calls the named public method on every component of this object that has one.
    /// Nothing happens on an inactive object.</summary>
    public void SendMessage(string method, object? argument = null, bool requireReceiver = true)
    {
        if (!activeInHierarchy)
            return;
        var any = false;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.destroyed && ByName.Invoke(c, method, argument))
                any = true;
        }
        if (!any && requireReceiver)
            Platform.Log.UnknownName("method", name + "." + method);
    }

    /// <summary>As <see cref="SendMessage"/>, to this object and every active object below it.</summary>
    public void BroadcastMessage(string method, object? argument = null, bool requireReceiver = true)
    {
        if (!Broadcast(this, method, argument) && requireReceiver)
            Platform.Log.UnknownName("method", name + "." + method);
    }

    static bool Broadcast(SceneObject o, string method, object? argument)
    {
        if (!o.activeInHierarchy)
            return false;
        var any = false;
        for (var i = 0; i < o.components.Count; i++)
        {
            var c = o.components[i];
            if (!c.destroyed && ByName.Invoke(c, method, argument))
                any = true;
        }
        var children = o.transform.children;
        for (var i = 0; i < children.Count; i++)
            any |= Broadcast(children[i].gameObject, method, argument);
        return any;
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
