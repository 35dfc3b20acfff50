using System.Numerics;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Engine.Ui;

/// <summary>A graphic's own geometry in its rectangle's local space; kept until the graphic changes.</summary>
public sealed class UiMesh
{
    public readonly List<UiVertex> vertices = [];
    public readonly List<int> indices = [];

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    public int Vertex(Vector2 position, Vector2 uv, uint color)
    {
        vertices.Add(new UiVertex(position, uv, color));
        return vertices.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>A quad from its lower-left and upper-right corners and their UVs.</summary>
    public void Quad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, uint color)
    {
        var i = vertices.Count;
        Vertex(min, uvMin, color);
        Vertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y), color);
        Vertex(max, uvMax, color);
        Vertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y), color);
        Triangle(i, i + 1, i + 2);
        Triangle(i + 2, i + 3, i);
    }
}
