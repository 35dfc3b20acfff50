/*
 * Attaches components to an object and searches for them by type on the object, below it or above
 * it. Downward searches visit an object before its children, and within an object components are
 * tried in list order, skipping destroyed ones. T may be an interface, because matching uses a
 * type test.
 */
namespace Wuzzletop.Engine.Scenes;

/// <summary>Adding and finding components on the object and below it.</summary>
public sealed partial class SceneObject
{
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        // The type must derive from Component and have a public parameterless constructor, or this
        // throws.
        var component = (Component)Activator.CreateInstance(type)!;
        Attach(component);
        return component;
    }

    void Attach(Component component)
    {
        // Must be set before Added, which reads it and may run Awake and OnEnable before
        // AddComponent returns. In a scene that is not live yet, SceneStarted does the waking
        // later.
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

    /// <summary>
    /// Appends without clearing, which lets Collect gather a whole tree into one list.
    /// </summary>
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
            // Testing activeSelf is enough here, since this object was found active in the
            // hierarchy above.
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

    /// <summary>
    /// Starts at this object itself and ignores whether objects are active.
    /// </summary>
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
}
