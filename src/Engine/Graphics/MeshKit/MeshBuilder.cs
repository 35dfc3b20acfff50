using System.Numerics;

namespace Wuzzletop.Engine.Graphics;

/// <summary>
/// Collects vertices and triangles for the mesh kit. Faces are wound clockwise as seen from the
/// side they face (the engine is left-handed), and the quad and triangle helpers turn a face
/// round when its winding disagrees with its vertex normals, so shapes need not get it right.
/// </summary>
public sealed class MeshBuilder
{
    public readonly List<Vector3> Positions = [];
    public readonly List<Vector3> Normals = [];
    public readonly List<Color> Colors = [];
    public readonly List<Vector2> Uvs = [];
    public readonly List<int> Triangles = [];

    public int VertexCount => Positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Color color, Vector2 uv = default)
    {
        Positions.Add(position);
        Normals.Add(normal);
        Colors.Add(color);
        Uvs.Add(uv);
        return Positions.Count - 1;
    }

    /// <summary>A triangle facing the way its vertex normals point.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
        var expected = Normals[a] + Normals[b] + Normals[c];
        if (Vector3.Dot(face, expected) < 0)
            (b, c) = (c, b);
        Triangles.Add(a);
        Triangles.Add(b);
        Triangles.Add(c);
    }

    /// <summary>A quad a-b-c-d around its edge, split along a-c, facing the way its normals point.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a])
            + Vector3.Cross(Positions[c] - Positions[a], Positions[d] - Positions[a]);
        var expected = Normals[a] + Normals[b] + Normals[c] + Normals[d];
        if (Vector3.Dot(face, expected) < 0)
            (b, d) = (d, b);
        Triangles.AddRange([a, b, c, a, c, d]);
    }

    /// <summary>A quad wound as given, for faces whose vertex normals cannot tell (creases).</summary>
    public void AddQuadFacing(int a, int b, int c, int d, Vector3 outward)
    {
        var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a])
            + Vector3.Cross(Positions[c] - Positions[a], Positions[d] - Positions[a]);
        if (Vector3.Dot(face, outward) < 0)
            (b, d) = (d, b);
        Triangles.AddRange([a, b, c, a, c, d]);
    }

    public void Append(MeshBuilder other)
    {
        var offset = Positions.Count;
        Positions.AddRange(other.Positions);
        Normals.AddRange(other.Normals);
        Colors.AddRange(other.Colors);
        Uvs.AddRange(other.Uvs);
        foreach (var t in other.Triangles)
            Triangles.Add(t + offset);
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh
        {
            name = name,
            vertices = [.. Positions],
            normals = [.. Normals],
            colors = [.. Colors],
            uv = [.. Uvs],
            triangles = [.. Triangles],
        };
        mesh.Apply();
        return mesh;
    }
}
