using System.Numerics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Ui;

/// <summary>Something with a size of its own that layout can ask for.</summary>
public interface ILayoutSource
{
    float PreferredWidth { get; }
    float PreferredHeight { get; }
}

/// <summary>Something that sets rectangles: run after changes, parents before children.</summary>
internal interface ILayoutController
{
    Component Owner { get; }
    int LayoutDepth { get; set; }
    void ApplyLayout();
}

/// <summary>Overrides what layout reads of an object, or keeps it out of layout.</summary>
public sealed class LayoutElement : Component
{
    public bool ignoreLayout;

    /// <summary>Negative values leave the object's own size in force.</summary>
    public float preferredWidth = -1, preferredHeight = -1;

    /// <summary>Shares of the space left over; zero takes none.</summary>
    public float flexibleWidth, flexibleHeight;
}

public enum FitMode
{
    Unconstrained,
    PreferredSize,
}

/// <summary>Sizes the rectangle to its content's preferred size.</summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    public FitMode horizontalFit, verticalFit;

    Component ILayoutController.Owner => this;

    int ILayoutController.LayoutDepth { get; set; }

    protected internal override void OnEnable() => CanvasUpdate.AddController(this);

    protected internal override void OnDisable() => CanvasUpdate.RemoveController(this);

    void ILayoutController.ApplyLayout()
    {
        var t = gameObject.uiTransform;
        var size = t.rect.size;
        if (horizontalFit == FitMode.PreferredSize)
            size.X = LayoutQuery.PreferredWidth(gameObject);
        if (verticalFit == FitMode.PreferredSize)
        {
            // Height may depend on the width just set (wrapped text).
            if (size.X != t.rect.width)
                t.SetSize(new Vector2(size.X, t.rect.height));
            size.Y = LayoutQuery.PreferredHeight(gameObject);
        }
        if (size != t.rect.size)
            t.SetSize(size);
    }
}

/// <summary>What layout reads of an object: its overrides, a layout group's size, or its graphic's.</summary>
public static class LayoutQuery
{
    public static bool Ignored(SceneObject o)
    {
        var e = o.GetComponent<LayoutElement>();
        return e != null && e.enabled && e.ignoreLayout;
    }

    public static float PreferredWidth(SceneObject o)
    {
        var e = o.GetComponent<LayoutElement>();
        if (e != null && e.enabled && e.preferredWidth >= 0)
            return e.preferredWidth;
        var group = o.GetComponent<LayoutGroup>();
        if (group != null && group.enabled)
            return group.PreferredSize().X;
        return Own(o, true);
    }

    public static float PreferredHeight(SceneObject o)
    {
        var e = o.GetComponent<LayoutElement>();
        if (e != null && e.enabled && e.preferredHeight >= 0)
            return e.preferredHeight;
        var group = o.GetComponent<LayoutGroup>();
        if (group != null && group.enabled)
            return group.PreferredSize().Y;
        return Own(o, false);
    }

    public static float Flexible(SceneObject o, bool horizontal)
    {
        var e = o.GetComponent<LayoutElement>();
        return e == null || !e.enabled ? 0 : horizontal ? e.flexibleWidth : e.flexibleHeight;
    }

    static float Own(SceneObject o, bool horizontal)
    {
        foreach (var c in o.Components)
        {
            if (c is ILayoutSource s && c.enabled)
                return horizontal ? s.PreferredWidth : s.PreferredHeight;
            if (c is Image { sprite: not null } image && c.enabled)
                return horizontal ? image.preferredSize.X : image.preferredSize.Y;
        }
        return 0;
    }
}
