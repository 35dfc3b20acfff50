using System.Numerics;

namespace Wuzzletop.Engine.Graphics;

public static partial class MeshKit
{
    /// <summary>
    /// Joins meshes that never move, each placed by its matrix, into as few meshes as the vertex
    /// limit allows, so a room draws in a handful of calls.
    /// </summary>
    public static List<Mesh> Merge(IEnumerable<(Mesh mesh, Matrix4x4 placement)> parts, string name = "merged")
    {
        var result = new List<Mesh>();
        var b = new MeshBuilder();
        foreach (var (mesh, placement) in parts)
        {
            if (mesh.vertexCount > Mesh.MaxVertices)
                throw new ArgumentException($"Mesh {mesh.name} is too large to merge.");
            if (b.VertexCount + mesh.vertexCount > Mesh.MaxVertices)
            {
                result.Add(b.ToMesh(name + " " + result.Count));
                b = new MeshBuilder();
            }
            var normalMatrix = Matrix4x4.Invert(placement, out var inverse) ? Matrix4x4.Transpose(inverse) : placement;
            var flips = placement.GetDeterminant() < 0;
            var offset = b.VertexCount;
            for (var i = 0; i < mesh.vertexCount; i++)
            {
                var n = i < mesh.normals.Length ? Vector3.TransformNormal(mesh.normals[i], normalMatrix) : Vector3.UnitY;
                b.AddVertex(Vector3.Transform(mesh.vertices[i], placement),
                    n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY,
                    i < mesh.colors.Length ? mesh.colors[i] : Color.white,
                    i < mesh.uv.Length ? mesh.uv[i] : default);
            }
            for (var t = 0; t + 2 < mesh.triangles.Length; t += 3)
            {
                // A mirroring placement turns faces inside out; swapping two corners keeps them outward.
                b.Triangles.Add(offset + mesh.triangles[t]);
                b.Triangles.Add(offset + mesh.triangles[t + (flips ? 2 : 1)]);
                b.Triangles.Add(offset + mesh.triangles[t + (flips ? 1 : 2)]);
            }
        }
        if (b.VertexCount > 0 || result.Count == 0)
            result.Add(b.ToMesh(result.Count == 0 ? name : name + " " + result.Count));
        return result;
    }
}
