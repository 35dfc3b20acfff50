using System.Numerics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Ui;

/// <summary>
/// Finds the graphics under a point of the canvas, topmost first: canvases by sorting order, then
/// later siblings and children over earlier ones. Graphics in a group that does not block, outside
/// a clip, transparent by group or without <see cref="Graphic.raycastTarget"/> are passed through.
/// </summary>
public static class Raycast
{
    static readonly List<Canvas> order = [];

    public static void All(Vector2 point, List<UiHit> into)
    {
        into.Clear();
        CanvasUpdate.TopmostFirst(order);
        foreach (var c in order)
            Into(c, point, into);
    }

    /// <summary>The hits of one canvas only, topmost first, appended.</summary>
    public static void Into(Canvas c, Vector2 point, List<UiHit> into)
    {
        if (c.isActiveAndEnabled)
            Walk(c, c.gameObject, point, true, into, 0);
    }

    /// <summary>The topmost hit, if any.</summary>
    public static UiHit? Topmost(Vector2 point)
    {
        CanvasUpdate.TopmostFirst(order);
        foreach (var c in order)
        {
            var hit = First(c, c.gameObject, point, true, 0);
            if (hit != null)
                return hit;
        }
        return null;
    }

    static UiHit? First(Canvas root, SceneObject o, Vector2 point, bool blocks, int depth)
    {
        if (!Enter(root, o, point, ref blocks, out var ui))
            return null;
        var children = ui.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = First(root, children[i].gameObject, point, blocks, depth + 1);
            if (hit != null)
                return hit;
        }
        return Own(root, o, point, blocks, depth);
    }

    static void Walk(Canvas root, SceneObject o, Vector2 point, bool blocks, List<UiHit> into, int depth)
    {
        if (!Enter(root, o, point, ref blocks, out var ui))
            return;
        var children = ui.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            Walk(root, children[i].gameObject, point, blocks, into, depth + 1);
        var hit = Own(root, o, point, blocks, depth);
        if (hit != null)
            into.Add(hit.Value);
    }

    /// <summary>Whether the walk goes into this object, and whether its groups still block.</summary>
    static bool Enter(Canvas root, SceneObject o, Vector2 point, ref bool blocks, out UiTransform ui)
    {
        ui = null!;
        if (!o.activeSelf || o.transform is not UiTransform t)
            return false;
        ui = t;
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup g when g.enabled:
                    if (g.ignoreParentGroups)
                        blocks = g.blocksRaycasts;
                    else
                        blocks &= g.blocksRaycasts;
                    break;
                case Canvas nested when nested != root && nested.enabled && nested.overrideSorting:
                    return false;
                case IClipper clip when comps[i].enabled:
                    var (min, max) = clip.ClipRect();
                    // Outside a clip nothing below can be hit, though the clip's own graphic can be.
                    if (point.X < min.X || point.Y < min.Y || point.X > max.X || point.Y > max.Y)
                        return false;
                    break;
            }
        }
        return true;
    }

    static UiHit? Own(Canvas root, SceneObject o, Vector2 point, bool blocks, int depth)
    {
        if (!blocks)
            return null;
        var g = o.GetComponent<Graphic>();
        if (g == null || !g.enabled || !g.raycastTarget || g.IsDestroyed)
            return null;
        return g.IsRaycastHit(point) ? new UiHit(g, root, depth) : null;
    }
}
