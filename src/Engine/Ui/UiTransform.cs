using System.Numerics;

namespace Wuzzletop.Engine.Ui;

/// <summary>
/// The transform of an interface object: a rectangle placed by anchors, pivot and size within
/// its parent's rectangle, in canvas units.
/// </summary>
public class UiTransform : Scenes.Transform
{
    /// <summary>The rectangle's four corners in world space (canvas units for screen-space
    /// canvases): lower left, upper left, upper right, lower right.</summary>
    public virtual void GetWorldCorners(Vector3[] corners)
    {
        for (var i = 0; i < 4 && i < corners.Length; i++)
            corners[i] = Position;
    }
}
