namespace Wuzzletop.Engine.Scenes;

// Looking up what the running scenes hold, and telling all of it at once.
public static partial class Stage
{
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
}
