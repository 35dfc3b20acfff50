using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.effects;

namespace Wuzzletop.Game.sensors;

/// <summary>
/// The surface the value graph is drawn on: triangles in its own unit square, (0, 0) lower left
/// and (1, 1) upper right, shown by the mesh image on its object, which stretches them over its
/// rectangle. What is drawn stays until it is cleared; the mesh is rewritten at most once a frame
/// and only when something was drawn, so the graph costs nothing in frames where no value arrives.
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
        var count = points.Count;
        mesh.vertices = new Vector3[count];
        mesh.colors = new Color[count];
        mesh.triangles = new int[count - count % 3];
        for (var i = 0; i < count; i++)
        {
            mesh.vertices[i] = new Vector3(points[i] - pivot, 0);
            mesh.colors[i] = colours[i];
        }
        for (var i = 0; i < mesh.triangles.Length; i++)
            mesh.triangles[i] = i;
        image.SetDirty();
    }

    protected override void OnDestroy()
    {
        if (image != null && image.mesh == mesh)
            image.mesh = null;
        mesh.Dispose();
    }
}
