using System.Numerics;

namespace Wuzzletop.Engine.Ui;

/// <summary>Something that keeps its children's drawing and pointer hits within a rectangle.</summary>
internal interface IClipper
{
    /// <summary>The clip rectangle in canvas space.</summary>
    (Vector2 min, Vector2 max) ClipRect();
}

/// <summary>Clips everything below it to its rectangle (by scissor, so rotation is not followed).</summary>
public sealed class RectMask : Scenes.Component, IClipper
{
    static readonly Vector3[] corners = new Vector3[4];

    (Vector2 min, Vector2 max) IClipper.ClipRect() => Bounds(gameObject.uiTransform);

    internal static (Vector2 min, Vector2 max) Bounds(UiTransform t)
    {
        t.GetWorldCorners(corners);
        var min = new Vector2(MathF.Min(corners[0].X, corners[2].X), MathF.Min(corners[0].Y, corners[2].Y));
        var max = new Vector2(MathF.Max(corners[0].X, corners[2].X), MathF.Max(corners[0].Y, corners[2].Y));
        return (min, max);
    }

    protected internal override void OnEnable() => CanvasUpdate.MarkDirty(gameObject.uiTransform);

    protected internal override void OnDisable() => CanvasUpdate.MarkDirty(gameObject.uiTransform);
}

/// <summary>
/// Clips everything below it to the rectangle of its own graphic. The clip is that rectangle, not
/// the sprite's shape: rounded corners of the mask sprite are not cut out.
/// </summary>
public sealed class Mask : Scenes.Component, IClipper
{
    bool show = true;

    /// <summary>Whether the mask's own graphic is drawn.</summary>
    public bool showMaskGraphic
    {
        get => show;
        set
        {
            show = value;
            CanvasUpdate.MarkDirty(gameObject.uiTransform);
        }
    }

    (Vector2 min, Vector2 max) IClipper.ClipRect() => RectMask.Bounds(gameObject.uiTransform);

    protected internal override void OnEnable() => CanvasUpdate.MarkDirty(gameObject.uiTransform);

    protected internal override void OnDisable() => CanvasUpdate.MarkDirty(gameObject.uiTransform);
}
