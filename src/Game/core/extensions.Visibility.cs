using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.core;

/// <summary>How a canvas is placed on the screen, as far as visibility tests care.</summary>
public enum canvasModes
{
    /// <summary>Drawn over everything; its world space already is screen units.</summary>
    screenSpaceOverlay,

    /// <summary>Drawn through a camera; its corners are projected to the screen.</summary>
    screenSpaceCamera,
}

public static partial class extensions
{
    static readonly Vector3[] corners = new Vector3[4];
    static readonly Vector3[] targetCorners = new Vector3[4];

    /// <summary>How many of the rectangle's four corners lie inside the target (the whole screen when none).</summary>
    public static int CountCornersVisibleFrom(this UiTransform rect, UiTransform? _targetRect, Camera? _camera,
        bool _oneEnough, canvasModes _canvasMode)
    {
        var (min, max) = TargetBounds(_targetRect);
        rect.GetWorldCorners(corners);
        var count = 0;
        foreach (var corner in corners)
        {
            var point = _canvasMode == canvasModes.screenSpaceCamera && _camera != null
                ? _camera.WorldToScreenPoint(corner)
                : corner;
            if (point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y)
            {
                if (_oneEnough)
                    return 1;
                count++;
            }
        }
        return count;
    }

    static (Vector2 min, Vector2 max) TargetBounds(UiTransform? target)
    {
        if (target == null)
            return (Vector2.Zero, new Vector2(Engine.Input.Input.ScreenWidth, Engine.Input.Input.ScreenHeight));
        target.GetWorldCorners(targetCorners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in targetCorners)
        {
            min = Vector2.Min(min, new Vector2(c.X, c.Y));
            max = Vector2.Max(max, new Vector2(c.X, c.Y));
        }
        return (min, max);
    }

    public static bool IsVisibleFrom(this UiTransform rect, UiTransform? _targetRect, Camera? _camera, canvasModes _canvasMode) =>
        CountCornersVisibleFrom(rect, _targetRect, _camera, true, _canvasMode) > 0;

    public static bool IsFullyVisibleFrom(this UiTransform rect, UiTransform? _targetRect, Camera? _camera, canvasModes _canvasMode) =>
        CountCornersVisibleFrom(rect, _targetRect, _camera, false, _canvasMode) == 4;
}
