using System.Numerics;

namespace Wuzzletop.Engine.Graphics;

/// <summary>The soft-toy modelling kit: every shape has smooth or bevelled normals and its
/// colour, darkened by baked occlusion, in its vertices.</summary>
public static partial class MeshKit
{
    /// <summary>A box of the given size, centred on the origin, its edges and corners rounded
    /// with the radius (clamped to half the smallest side).</summary>
    public static Mesh RoundedBox(Vector3 size, float radius, Color color, int segments = 4, float groundShade = 0.3f)
    {
        var half = size / 2;
        radius = Math.Clamp(radius, 0, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        segments = radius > 0 ? Math.Max(1, segments) : 0;
        var inner = half - new Vector3(radius);
        var b = new MeshBuilder();

        // Each face is a grid whose lines bunch up where it bends round an edge.
        Span<(Vector3 normal, Vector3 u, Vector3 v)> faces =
        [
            (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        ];
        foreach (var (normal, u, v) in faces)
        {
            var us = GridLine(Vector3.Dot(inner, u), radius, segments);
            var vs = GridLine(Vector3.Dot(inner, v), radius, segments);
            var depth = Vector3.Dot(half, normal * normal);
            var first = b.VertexCount;
            for (var j = 0; j < vs.Length; j++)
                for (var i = 0; i < us.Length; i++)
                {
                    var p = normal * depth + u * us[i] + v * vs[j];
                    var core = Vector3.Clamp(p, -inner, inner);
                    var n = p - core;
                    n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : normal;
                    var uv = new Vector2(i / (float)(us.Length - 1), j / (float)(vs.Length - 1));
                    b.AddVertex(core + n * radius, n, color, uv);
                }
            for (var j = 0; j + 1 < vs.Length; j++)
                for (var i = 0; i + 1 < us.Length; i++)
                {
                    var a = first + j * us.Length + i;
                    b.AddQuadFacing(a, a + 1, a + 1 + us.Length, a + us.Length, normal);
                }
        }
        var mesh = b.ToMesh("rounded box");
        BakeOcclusion(mesh, groundShade: groundShade);
        return mesh;
    }

    /// <summary>Coordinates along one side: the rounded band at each end, the flat part between.</summary>
    static float[] GridLine(float inner, float radius, int segments)
    {
        var list = new List<float>();
        for (var i = 0; i <= segments; i++)
            list.Add(-inner - radius * MathF.Cos(MathF.PI / 2 * i / Math.Max(1, segments)));
        if (inner > 1e-5f)
            for (var i = 0; i <= segments; i++)
                list.Add(inner + radius * MathF.Sin(MathF.PI / 2 * i / Math.Max(1, segments)));
        else
            for (var i = 1; i <= segments; i++)
                list.Add(radius * MathF.Sin(MathF.PI / 2 * i / Math.Max(1, segments)));
        if (segments == 0)
            list = [-inner, inner];
        return [.. list];
    }
}
