using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.effects;

namespace Wuzzletop.Game.sensors;

/// <summary>
/// The surface the value graph is drawn on: triangles in its own unit square, (0, 0) lower left
/// and (1, 1) upper right, shown by the mesh image on its object, which stretches them over its
/// rectangle; what lies outside the square is cut off. What is drawn stays until it is cleared;
/// the mesh is rewritten at most once a frame and only when something was drawn, so the graph
/// costs nothing in frames where no value arrives.
/// </summary>
public class histogramGraph : Component
{
    public readonly List<Vector2> points = [];
    public readonly List<Color> colours = [];

    /// <summary>The image that shows the surface; found on the same object when not set.</summary>
    public meshImage? image;

    readonly Mesh mesh = new() { name = "value graph" };
    bool changed;

    /// <summary>Empties the surface to transparent.</summary>
    public void clear()
    {
        points.Clear();
        colours.Clear();
        changed = true;
    }

    public void triangle(Vector2 a, Vector2 b, Vector2 c, Color colour)
    {
        points.Add(a);
        points.Add(b);
        points.Add(c);
        for (var i = 0; i < 3; i++)
            colours.Add(colour);
        changed = true;
    }

    /// <summary>A four-cornered shape, corners in order round its edge.</summary>
    public void quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color colour)
    {
        triangle(a, b, c, colour);
        triangle(c, d, a, colour);
    }

    public int triangleCount => points.Count / 3;

    protected override void Awake() => Show();

    void Show()
    {
        image ??= GetComponent<meshImage>();
        if (image != null)
            image.mesh = mesh;
    }

    protected override void LateUpdate()
    {
        if (!changed)
            return;
        Show();
        if (image == null)
            return;
        changed = false;
        // The image scales mesh units by its size from its pivot: the unit square is moved so its
        // lower left corner lies on the rectangle's.
        var pivot = image.uiTransform.pivot;
        shownPoints.Clear();
        shownColours.Clear();
        for (var i = 0; i + 2 < points.Count; i += 3)
            Cut(points[i], points[i + 1], points[i + 2], colours[i]);
        var count = shownPoints.Count;
        mesh.vertices = new Vector3[count];
        mesh.colors = new Color[count];
        mesh.triangles = new int[count];
        for (var i = 0; i < count; i++)
        {
            mesh.vertices[i] = new Vector3(shownPoints[i] - pivot, 0);
            mesh.colors[i] = shownColours[i];
            mesh.triangles[i] = i;
        }
        image.SetDirty();
    }

    // What shows is cut to the unit square, as the edges of a texture would cut it: the segment
    // into the first value shown starts left of the surface and must not show beside it.
    readonly List<Vector2> shownPoints = [];
    readonly List<Color> shownColours = [];
    readonly List<Vector2> polygon = [];
    readonly List<Vector2> cutting = [];

    void Cut(Vector2 a, Vector2 b, Vector2 c, Color colour)
    {
        polygon.Clear();
        polygon.Add(a);
        polygon.Add(b);
        polygon.Add(c);
        if (!(Inside(a) && Inside(b) && Inside(c)))
            for (var edge = 0; edge < 4 && polygon.Count > 0; edge++)
                KeepInside(edge);
        for (var i = 2; i < polygon.Count; i++)
        {
            shownPoints.Add(polygon[0]);
            shownPoints.Add(polygon[i - 1]);
            shownPoints.Add(polygon[i]);
            for (var k = 0; k < 3; k++)
                shownColours.Add(colour);
        }
    }

    static bool Inside(Vector2 p) => p.X is >= 0 and <= 1 && p.Y is >= 0 and <= 1;

    /// <summary>How far a point lies inside one edge of the square: left, right, bottom, top.</summary>
    static float Depth(Vector2 p, int edge) => edge switch
    {
        0 => p.X,
        1 => 1 - p.X,
        2 => p.Y,
        _ => 1 - p.Y,
    };

    /// <summary>Keeps the part of the polygon on the inner side of one edge of the square.</summary>
    void KeepInside(int edge)
    {
        cutting.Clear();
        for (var i = 0; i < polygon.Count; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % polygon.Count];
            var (dp, dq) = (Depth(p, edge), Depth(q, edge));
            if (dp >= 0)
                cutting.Add(p);
            if ((dp >= 0) != (dq >= 0))
                cutting.Add(Vector2.Lerp(p, q, dp / (dp - dq)));
        }
        polygon.Clear();
        polygon.AddRange(cutting);
    }

    protected override void OnDestroy()
    {
        if (image != null && image.mesh == mesh)
            image.mesh = null;
        mesh.Dispose();
    }
}
