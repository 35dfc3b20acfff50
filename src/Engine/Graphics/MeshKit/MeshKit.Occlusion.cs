using System.Numerics;
using Wuzzletop.Engine.Physics;

namespace Wuzzletop.Engine.Graphics;

public static partial class MeshKit
{
    /// <summary>Hemisphere directions (around +y) for occlusion rays: a fixed spiral, so a bake
    /// gives the same colours every time.</summary>
    static readonly Vector3[] hemisphere = MakeHemisphere(16);

    /// <summary>
    /// Darkens the vertex colours by ambient occlusion: what of the mesh itself blocks rays
    /// leaving each vertex within <paramref name="reach"/> (a quarter of the mesh's size when
    /// 0), and a shade towards the bottom where a standing thing meets the ground. Multiplies
    /// the colours, so bake once.
    /// </summary>
    public static void BakeOcclusion(Mesh mesh, float reach = 0, float groundShade = 0.3f)
        => Bake(mesh, reach, groundShade, null);

    static void Bake(Mesh mesh, float reach, float groundShade, BlobField? creases)
    {
        if (mesh.vertexCount == 0)
            return;
        var bounds = mesh.bounds;
        if (reach <= 0)
            reach = bounds.size.Length() * 0.25f;
        var tree = creases == null ? new TriangleTree(mesh.vertices, mesh.triangles) : null;
        var colors = mesh.colors.Length == mesh.vertexCount ? mesh.colors : Enumerable.Repeat(Color.white, mesh.vertexCount).ToArray();
        var height = MathF.Max(bounds.size.Y, 1e-5f);
        Parallel.For(0, mesh.vertexCount, i =>
        {
            var p = mesh.vertices[i];
            var n = mesh.normals.Length > i ? mesh.normals[i] : Vector3.UnitY;
            var occlusion = creases != null ? CreaseOcclusion(creases, p, n, reach * 0.5f) : RayOcclusion(tree!, p, n, reach);
            var light = 1 - 0.75f * occlusion;
            var rise = Math.Clamp((p.Y - bounds.min.Y) / (height * 0.45f), 0, 1);
            light *= 1 - groundShade * (1 - rise * rise * (3 - 2 * rise));
            var c = colors[i];
            colors[i] = new Color(c.r * light, c.g * light, c.b * light, c.a);
        });
        mesh.colors = colors;
        mesh.Apply();
    }

    static float RayOcclusion(TriangleTree tree, Vector3 p, Vector3 n, float reach)
    {
        var basis = Quaternion.Normalize(RotationBetween(Vector3.UnitY, n));
        if (Vector3.Dot(n, Vector3.UnitY) < -0.9999f)
            basis = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var blocked = 0f;
        var origin = p + n * (reach * 0.01f);
        foreach (var d in hemisphere)
        {
            var dir = Vector3.Transform(d, basis);
            if (tree.Raycast(origin, dir, reach, out var distance, out _))
                blocked += 1 - distance / reach * 0.5f;
        }
        return blocked / hemisphere.Length;
    }

    /// <summary>How far the field stays closer than expected when stepping out along the normal.</summary>
    static float CreaseOcclusion(BlobField field, Vector3 p, Vector3 n, float reach)
    {
        var occlusion = 0f;
        var weight = 0.5f;
        for (var j = 1; j <= 4; j++, weight *= 0.5f)
        {
            var h = reach * j / 4;
            var d = field.Distance(p + n * h);
            occlusion += weight * Math.Clamp((h - d) / h, 0, 1) * 2;
        }
        return Math.Clamp(occlusion, 0, 1);
    }

    static Vector3[] MakeHemisphere(int count)
    {
        var result = new Vector3[count];
        var golden = MathF.PI * (3 - MathF.Sqrt(5));
        for (var i = 0; i < count; i++)
        {
            // Cosine-weighted: more rays near the normal, where occluders matter most.
            var r = MathF.Sqrt((i + 0.5f) / count);
            var (s, c) = MathF.SinCos(golden * i);
            result[i] = new Vector3(r * c, MathF.Sqrt(1 - r * r), r * s);
        }
        return result;
    }
}
