using System.Numerics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Ui;

/// <summary>What a player could see and reach: for the robot and for tests of play.</summary>
public static class UiQuery
{
    static readonly Vector3[] corners = new Vector3[4];

    /// <summary>The object of the topmost pointer target at a point of the canvas, if any.</summary>
    public static SceneObject? TopmostAt(Vector2 point) => Raycast.Topmost(point)?.gameObject;

    /// <summary>The centre of an object's rectangle in canvas units.</summary>
    public static Vector2 CentreOf(SceneObject o)
    {
        o.uiTransform.GetWorldCorners(corners);
        var c = (corners[0] + corners[2]) / 2;
        return new Vector2(c.X, c.Y);
    }

    /// <summary>Interactable controls that show this text (on themselves or below) and that the pointer
    /// reaches at their centre: not covered, not faded out, on the screen.</summary>
    public static List<Selectable> Controls(string text)
    {
        var found = new List<Selectable>();
        foreach (var s in Selectable.AllSelectables)
        {
            if (!s.isActiveAndEnabled || !s.IsInteractable() || !ShowsText(s.gameObject, text))
                continue;
            if (Reachable(s.gameObject))
                found.Add(s);
        }
        return found;
    }

    /// <summary>Whether a press at the object's centre would reach it (or something below it).</summary>
    public static bool Reachable(SceneObject o)
    {
        var centre = CentreOf(o);
        if (centre.X < 0 || centre.Y < 0 || centre.X > Input.Input.ScreenWidth || centre.Y > Input.Input.ScreenHeight)
            return false;
        if (VisibleAlpha(o) <= 0.01f)
            return false;
        var top = TopmostAt(centre);
        return top != null && top.transform.IsChildOf(o.transform);
    }

    /// <summary>Texts shown on screen that equal this one, whether or not they are controls.</summary>
    public static List<Text> Visible(string text)
    {
        var found = new List<Text>();
        foreach (var c in CanvasUpdate.Canvases)
            if (c.isActiveAndEnabled)
                foreach (var t in c.gameObject.GetComponentsInChildren<Text>())
                    if (t.enabled && t.text == text && VisibleAlpha(t.gameObject) > 0.01f && t.color.a > 0.01f)
                        found.Add(t);
        return found;
    }

    static bool ShowsText(SceneObject o, string text)
    {
        foreach (var t in o.GetComponentsInChildren<Text>())
            if (t.enabled && t.text == text)
                return true;
        return false;
    }

    static float VisibleAlpha(SceneObject o)
    {
        var alpha = 1f;
        for (var t = o.transform; t != null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g != null && g.enabled)
            {
                alpha *= g.alpha;
                if (g.ignoreParentGroups)
                    break;
            }
        }
        return alpha;
    }
}
