using System.Numerics;

namespace Wuzzletop.Engine.Ui;

public sealed partial class ScrollRect
{
    /// <summary>Where the view stands over the content, 0..1 per axis: 0 at the left and bottom ends, 1 at the right and top.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            horizontalNormalizedPosition = value.X;
            verticalNormalizedPosition = value.Y;
        }
    }

    public float horizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    public float verticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    float Normalized(int axis)
    {
        if (content == null)
            return 0;
        var v = ViewBounds();
        var c = ContentBounds();
        var hidden = Along(c.size, axis) - Along(v.size, axis);
        var past = Along(v.min, axis) - Along(c.min, axis);
        // A content no larger than the view is at its start until it has been moved past it.
        if (hidden <= 0)
            return past > 0.001f ? 1 : 0;
        return past / hidden;
    }

    void SetNormalized(int axis, float value)
    {
        if (content == null)
            return;
        var v = ViewBounds();
        var c = ContentBounds();
        var hidden = Along(c.size, axis) - Along(v.size, axis);
        var wantedMin = Along(v.min, axis) - value * hidden;
        var delta = wantedMin - Along(c.min, axis);
        if (MathF.Abs(delta) < 0.001f)
            return;
        var position = content.anchoredPosition;
        if (axis == 0)
            position.X += delta;
        else
            position.Y += delta;
        velocity = Vector2.Zero;
        Move(position);
    }

    static float Along(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    /// <summary>The viewport's rectangle in the space the content is placed in.</summary>
    Rect ViewBounds() => Bounds(view);

    /// <summary>The content's rectangle in its parent's space; a content smaller than the view counts as
    /// the view's size, grown around its pivot, so that it rests where its pivot puts it.</summary>
    Rect ContentBounds()
    {
        var c = Bounds(content!);
        var v = ViewBounds();
        var pivot = content!.pivot;
        float x = c.x, y = c.y, w = c.width, h = c.height;
        if (w < v.width)
        {
            x -= (v.width - w) * pivot.X;
            w = v.width;
        }
        if (h < v.height)
        {
            y -= (v.height - h) * pivot.Y;
            h = v.height;
        }
        return new Rect(x, y, w, h);
    }

    Rect Bounds(UiTransform t)
    {
        t.GetWorldCorners(corners);
        var parent = content?.parent;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = parent == null ? corner : parent.InverseTransformPoint(corner);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return Rect.MinMax(min, max);
    }
}
