/*
 * Holds destruction requests with a due time in scaled game seconds, and RunDestroys carries out
 * the ones that have come due. An object goes through DestroyNow, which disables its whole tree if
 * live and active, marks it destroyed from the leaves up and then unlinks it. A lone component
 * goes through DestroyComponent. Both end in FinishComponent, which gives OnDestroy only to
 * components that were awoken.
 */
using Wuzzletop.Engine.Platform;

namespace Wuzzletop.Engine.Scenes;

/// <summary>Destruction: asked for during the frame, carried out at its end.</summary>
internal static partial class Lifecycle
{
    public static void DestroyLater(SceneObject o, float delay) => destroys.Add((o, null, GameTime.time + delay));

    public static void DestroyLater(Component c) => destroys.Add((null, c, GameTime.time));

    /// <summary>Carries out the destructions that are due; the end of every frame.</summary>
    public static void RunDestroys()
    {
        if (destroys.Count == 0)
            return;
        var now = GameTime.time;
        dueDestroys.Clear();
        // Runs backwards so that RemoveAt does not skip entries; the second loop also runs
        // backwards, which restores request order: A then B is collected as B, A and destroyed as
        // A, B. Requests made by OnDestroy meanwhile land in destroys and wait for the next call.
        for (var i = destroys.Count - 1; i >= 0; i--)
            if (destroys[i].due <= now)
            {
                dueDestroys.Add(destroys[i]);
                destroys.RemoveAt(i);
            }
        for (var i = dueDestroys.Count - 1; i >= 0; i--)
        {
            var (obj, component, _) = dueDestroys[i];
            if (obj != null)
                DestroyNow(obj);
            else if (component != null)
                DestroyComponent(component);
        }
        dueDestroys.Clear();
    }

    public static void DestroyNow(SceneObject o)
    {
        if (o.destroyed)
            return;
        if (o.IsLive && o.activeInHierarchy)
            DisableTree(o);
        MarkDestroyed(o);
        var t = o.transform;
        if (t.parentTransform != null)
            t.parentTransform.children.Remove(t);
        else
            o.scene?.roots.Remove(o);
        t.parentTransform = null;
    }

    static void MarkDestroyed(SceneObject o)
    {
        foreach (var child in o.transform.children.ToArray())
            MarkDestroyed(child.gameObject);
        o.destroyed = true;
        foreach (var c in o.components)
            FinishComponent(c);
    }

    static void DestroyComponent(Component c)
    {
        if (c.destroyed || c is Transform)
            return;
        c.StopAllRoutines();
        if (c.enableSent)
            DisableNow(c);
        FinishComponent(c);
        c.gameObject.components.Remove(c);
    }

    static void FinishComponent(Component c)
    {
        if (c.destroyed)
            return;
        c.StopAllRoutines();
        DelayedCalls.Cancel(c, null);
        var wasAwake = c.awoken;
        // Set before OnDestroy runs, so a nested destruction of the same component returns early.
        c.destroyed = true;
        if (!wasAwake)
            return;
        try
        {
            c.OnDestroy();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
