using System.Numerics;

namespace Wuzzletop.Engine.Ui;

/// <summary>
/// The transform of an interface object: a rectangle placed by anchors, pivot and size within
/// its parent's rectangle, in canvas units. The local position is kept equal to the anchor point
/// plus <see cref="anchoredPosition"/>, so moving the transform directly moves the rectangle too.
/// </summary>
public class UiTransform : Scenes.Transform
{
    Vector2 anchorMinValue = new(0.5f, 0.5f), anchorMaxValue = new(0.5f, 0.5f), pivotValue = new(0.5f, 0.5f);
    Vector2 sizeDeltaValue = new(100, 100);
    Vector2 anchorPoint;
    Rect rectValue = new(-50, -50, 100, 100);
    Scenes.Transform? laidOutIn;
    int parentRectVersion = -1;
    bool fillsScreen;

    /// <summary>Grows whenever the rectangle changes size or pivot.</summary>
    public int RectVersion { get; private set; }

    /// <summary>Grows on every change that can alter what the interface shows or where it is laid out.</summary>
    public static int LayoutVersion { get; internal set; }

    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set { if (anchorMinValue != value) { anchorMinValue = value; Relayout(); } }
    }

    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set { if (anchorMaxValue != value) { anchorMaxValue = value; Relayout(); } }
    }

    public Vector2 pivot
    {
        get => pivotValue;
        set { if (pivotValue != value) { pivotValue = value; Relayout(); } }
    }

    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set { if (sizeDeltaValue != value) { sizeDeltaValue = value; Relayout(); } }
    }

    /// <summary>Offset of the pivot from the anchor point.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            EnsureCurrent();
            var p = LocalPosition;
            return new Vector2(p.X, p.Y) - anchorPoint;
        }
        set
        {
            EnsureCurrent();
            var p = LocalPosition;
            var target = anchorPoint + value;
            if (p.X != target.X || p.Y != target.Y)
                LocalPosition = new Vector3(target, p.Z);
        }
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            EnsureCurrent();
            return rectValue;
        }
    }

    /// <summary>Lower-left corner relative to the anchors' lower-left point.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var delta = value - offsetMin;
            sizeDelta -= delta;
            anchoredPosition += delta * (Vector2.One - pivot);
        }
    }

    /// <summary>Upper-right corner relative to the anchors' upper-right point.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var delta = value - offsetMax;
            sizeDelta += delta;
            anchoredPosition += delta * pivot;
        }
    }

    /// <summary>Stretches the rectangle over its parent's.</summary>
    public void Fill()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets the size as seen by layout, whatever the anchors.</summary>
    public void SetSize(Vector2 size) => sizeDelta = size - (rect.size - sizeDelta);

    /// <summary>The rectangle's four corners in world space (canvas units for screen-space
    /// canvases): lower left, upper left, upper right, lower right.</summary>
    public virtual void GetWorldCorners(Vector3[] corners)
    {
        var r = rect;
        var m = LocalToWorld;
        if (corners.Length > 0) corners[0] = Vector3.Transform(new Vector3(r.x, r.y, 0), m);
        if (corners.Length > 1) corners[1] = Vector3.Transform(new Vector3(r.x, r.yMax, 0), m);
        if (corners.Length > 2) corners[2] = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0), m);
        if (corners.Length > 3) corners[3] = Vector3.Transform(new Vector3(r.xMax, r.y, 0), m);
    }

    /// <summary>A point of canvas space in the rectangle's local space (relative to the pivot).</summary>
    public Vector2 ToLocal(Vector2 canvasPoint)
    {
        var p = InverseTransformPoint(new Vector3(canvasPoint, 0));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Whether a point of canvas space lies within the rectangle.</summary>
    public bool ContainsPoint(Vector2 canvasPoint) => rect.Contains(ToLocal(canvasPoint));

    /// <summary>The canvas that draws this rectangle: the nearest one above or on it.</summary>
    public Canvas? canvas
    {
        get
        {
            for (Scenes.Transform? t = this; t != null; t = t.parent)
            {
                var c = t.gameObject.GetComponent<Canvas>();
                if (c != null && c.enabled)
                    return c;
            }
            return null;
        }
    }

    /// <summary>A root canvas makes its rectangle the whole 1920 × 1080 screen.</summary>
    internal void FillScreen(bool value)
    {
        fillsScreen = value;
        laidOutIn = null;
        Relayout();
    }

    internal void EnsureCurrent()
    {
        var p = parent as UiTransform;
        if (laidOutIn != parent || (p != null && p.RectVersion != parentRectVersion))
            Relayout(keepAnchored: laidOutIn == parent);
    }

    void Relayout(bool keepAnchored = true)
    {
        var local = LocalPosition;
        var anchored = new Vector2(local.X, local.Y) - anchorPoint;
        var p = parent as UiTransform;
        var parentRect = p?.rect ?? new Rect(0, 0, 0, 0);
        laidOutIn = parent;
        parentRectVersion = p?.RectVersion ?? -1;

        Vector2 size;
        if (fillsScreen && parent == null)
        {
            size = new Vector2(Input.Input.ScreenWidth, Input.Input.ScreenHeight);
            anchorPoint = Vector2.Zero;
            anchored = size * pivotValue;
        }
        else
        {
            var a = parentRect.min + anchorMinValue * parentRect.size;
            var b = parentRect.min + anchorMaxValue * parentRect.size;
            size = b - a + sizeDeltaValue;
            anchorPoint = Vector2.Lerp(a, b, pivotValue);
        }
        if (!keepAnchored)
            anchored = new Vector2(local.X, local.Y) - anchorPoint;

        var newRect = new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
        var target = anchorPoint + anchored;
        if (local.X != target.X || local.Y != target.Y)
            LocalPosition = new Vector3(target, local.Z);
        if (newRect != rectValue)
        {
            rectValue = newRect;
            RectVersion++;
            Changed();
            foreach (var child in Children)
                if (child is UiTransform ui)
                    ui.Relayout();
        }
    }

    protected override void OnParentChanged()
    {
        // The world position stays: the anchored position follows the new parent's anchors.
        Relayout(keepAnchored: false);
        Changed();
    }

    protected override void OnMoved() => Changed();

    protected override void OnChildrenChanged() => Changed();

    protected internal override void OnEnable() => Changed();

    protected internal override void OnDisable() => Changed();

    internal void Changed()
    {
        LayoutVersion++;
        CanvasUpdate.MarkDirty(this);
    }
}
