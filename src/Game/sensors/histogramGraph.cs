using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.sensors;

/// <summary>
/// The surface the value graph is drawn on: triangles in its own unit square, (0, 0) lower left
/// and (1, 1) upper right, stretched over its rectangle. What is drawn stays until it is cleared,
/// so the graph costs nothing in frames where no value arrives.
/// </summary>
public class histogramGraph : Graphic
{
    public readonly List<Vector2> points = [];
    public readonly List<Color> colours = [];

    /// <summary>Empties the surface to transparent.</summary>
    public void clear()
    {
        points.Clear();
        colours.Clear();
        SetDirty();
    }

    public void triangle(Vector2 a, Vector2 b, Vector2 c, Color colour)
    {
        points.Add(a);
        points.Add(b);
        points.Add(c);
        for (var i = 0; i < 3; i++)
            colours.Add(colour);
        SetDirty();
    }

    /// <summary>A four-cornered shape, corners in order round its edge.</summary>
    public void quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color colour)
    {
        triangle(a, b, c, colour);
        triangle(c, d, a, colour);
    }

    public int triangleCount => points.Count / 3;

    protected override void OnPopulateMesh(UiMesh into, Rect r)
    {
        var tint = color;
        for (var i = 0; i < points.Count; i++)
        {
            var p = points[i];
            var c = colours[i];
            var shown = new Color(c.r * tint.r, c.g * tint.g, c.b * tint.b, c.a * tint.a);
            into.Vertex(new Vector2(r.x + p.X * r.width, r.y + p.Y * r.height), new Vector2(0.5f, 0.5f), shown.ToRgba32());
        }
        for (var i = 0; i + 2 < points.Count; i += 3)
            into.Triangle(i, i + 1, i + 2);
    }
}
