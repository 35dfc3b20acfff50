namespace Wuzzletop.Engine.Scenes;

/// <summary>Calls by method name to the object's components, and to those below it.</summary>
public sealed partial class SceneObject
{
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
}
