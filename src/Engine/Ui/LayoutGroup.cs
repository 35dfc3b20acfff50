/*
 * Arranges child rectangles in a row or column and reports the size such an arrangement needs.
 * While enabled, a group is registered with CanvasUpdate as a layout controller; ApplyLayout
 * gathers the children, then Arrange sizes and positions them within the group's current
 * rectangle. PreferredSize runs separately, when LayoutQuery measures the group for a fitter or an
 * enclosing group, and gathers again. Both passes measure children through ChildSize, so nested
 * groups are measured recursively.
 */
using System.Numerics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Ui;

/// <summary>Room kept free inside a layout group's rectangle.</summary>
public struct Padding(float left, float right, float top, float bottom)
{
    public float left = left, right = right, top = top, bottom = bottom;
}

/// <summary>Places the active children of its object; children that are inactive or ignored take no room.</summary>
public abstract class LayoutGroup : Component, ILayoutController
{
    /// <summary>
    /// Scratch list refilled by Gather before each measuring or arranging pass; it belongs to the
    /// instance, so measuring a nested group leaves the outer group's list intact.
    /// </summary>
    protected readonly List<UiTransform> items = [];

    public Padding padding;

    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    Component ILayoutController.Owner => this;

    int ILayoutController.LayoutDepth { get; set; }

    protected internal override void OnEnable() => CanvasUpdate.AddController(this);

    protected internal override void OnDisable() => CanvasUpdate.RemoveController(this);

    /// <summary>Asks for a new layout (after changing settings).</summary>
    public void SetDirty() => UiTransform.LayoutVersion++;

    protected void Gather()
    {
        items.Clear();
        foreach (var child in transform.Children)
            if (child is UiTransform ui && child.gameObject.activeSelf && !LayoutQuery.Ignored(child.gameObject))
                items.Add(ui);
    }

    /// <summary>The size the group needs for its children.</summary>
    public abstract Vector2 PreferredSize();

    void ILayoutController.ApplyLayout()
    {
        Gather();
        Arrange(gameObject.uiTransform.rect);
    }

    /// <summary>
    /// Expects items to be freshly gathered, as ApplyLayout does; r is the group's own rectangle,
    /// padding not yet taken off.
    /// </summary>
    protected abstract void Arrange(Rect r);

    /// <summary>Puts a child's rectangle at a place given from the group's top left, x right, y down.</summary>
    protected void Place(UiTransform child, Rect own, float x, float yDown, float width, float height)
    {
        // With both anchors on the parent's top left corner, sizeDelta is the child's full size
        // and anchoredPosition is where its pivot goes. A 100 by 40 child with a centred pivot, at
        // x 10 and yDown 5, gets (60, -25).
        child.anchorMin = new Vector2(0, 1);
        child.anchorMax = new Vector2(0, 1);
        child.sizeDelta = new Vector2(width, height);
        var pivot = child.pivot;
        child.anchoredPosition = new Vector2(x + width * pivot.X, -yDown - height * (1 - pivot.Y));
    }

    /// <summary>Offset of content within free room, by the child alignment (0, 0.5 or 1).</summary>
    protected Vector2 AlignmentFactor => new(((int)childAlignment % 3) / 2f, ((int)childAlignment / 3) / 2f);
}

/// <summary>Children side by side (horizontal) or one under another (vertical).</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float spacing;

    /// <summary>Sets the children's size along and across the axis to what they prefer.</summary>
    public bool childControlWidth = true, childControlHeight = true;

    /// <summary>Spreads left-over room over the children.</summary>
    public bool childForceExpandWidth = true, childForceExpandHeight = true;

    protected abstract bool Horizontal { get; }

    public override Vector2 PreferredSize()
    {
        Gather();
        float along = 0, across = 0;
        foreach (var c in items)
        {
            var s = ChildSize(c);
            along += Horizontal ? s.X : s.Y;
            across = MathF.Max(across, Horizontal ? s.Y : s.X);
        }
        // Spacing lies only between children; the Max keeps an empty group from subtracting one
        // gap.
        along += spacing * Math.Max(0, items.Count - 1);
        return Horizontal
            ? new Vector2(along + padding.left + padding.right, across + padding.top + padding.bottom)
            : new Vector2(across + padding.left + padding.right, along + padding.top + padding.bottom);
    }

    /// <summary>
    /// An uncontrolled axis uses the child's current size, which Place then writes back unchanged,
    /// so repeated layouts do not drift.
    /// </summary>
    Vector2 ChildSize(UiTransform c) => new(
        childControlWidth ? LayoutQuery.PreferredWidth(c.gameObject) : c.rect.width,
        childControlHeight ? LayoutQuery.PreferredHeight(c.gameObject) : c.rect.height);

    protected override void Arrange(Rect r)
    {
        var innerW = r.width - padding.left - padding.right;
        var innerH = r.height - padding.top - padding.bottom;
        float total = 0, flexible = 0;
        foreach (var c in items)
        {
            var s = ChildSize(c);
            total += Horizontal ? s.X : s.Y;
            flexible += LayoutQuery.Flexible(c.gameObject, Horizontal);
        }
        total += spacing * Math.Max(0, items.Count - 1);
        // Negative when the children do not fit; shares are then zero and the children run past
        // the end instead of shrinking.
        var room = (Horizontal ? innerW : innerH) - total;
        var expand = Horizontal ? childForceExpandWidth : childForceExpandHeight;
        var align = AlignmentFactor;
        // Alignment along the axis matters only when nothing else takes the room: 60 left over,
        // centred, starts the row 30 after the padding.
        var pos = (room > 0 && flexible <= 0 && !expand ? room * (Horizontal ? align.X : align.Y) : 0) + (Horizontal ? padding.left : padding.top);
        foreach (var c in items)
        {
            var s = ChildSize(c);
            // Flexible weights win over force expand: 90 of room with weights 1 and 2 gives 30 and
            // 60, and a child of weight 0 gets nothing.
            var share = room <= 0 ? 0 : flexible > 0 ? room * LayoutQuery.Flexible(c.gameObject, Horizontal) / flexible
                : expand ? room / items.Count : 0;
            if (Horizontal)
            {
                var w = s.X + (childControlWidth ? share : 0);
                // Across the axis a controlled child fills the inner height or is capped by it; an
                // uncontrolled one keeps its own height.
                var h = childForceExpandHeight && childControlHeight ? innerH : MathF.Min(s.Y, childControlHeight ? innerH : s.Y);
                var y = padding.top + (innerH - h) * align.Y;
                // An uncontrolled child gets its share as space around it, half on each side:
                // width 50, share 20 and spacing 5 place it at pos + 10 and advance pos by 75.
                Place(c, r, pos + (childControlWidth ? 0 : share / 2), y, w, h);
                pos += w + spacing + (childControlWidth ? 0 : share);
            }
            else
            {
                // Same steps with the axes swapped; pos grows downward, and Place turns it into a
                // negative y.
                var h = s.Y + (childControlHeight ? share : 0);
                var w = childForceExpandWidth && childControlWidth ? innerW : MathF.Min(s.X, childControlWidth ? innerW : s.X);
                var x = padding.left + (innerW - w) * align.X;
                Place(c, r, x, pos + (childControlHeight ? 0 : share / 2), w, h);
                pos += h + spacing + (childControlHeight ? 0 : share);
            }
        }
    }
}

public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool Horizontal => true;
}

public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool Horizontal => false;
}
