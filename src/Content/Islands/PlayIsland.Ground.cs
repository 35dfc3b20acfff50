/*
 * Shapes each half of the island from two meshes, a half disc for the top and a bulging shell for
 * the rock below. GroundAt is the height rule they hang on: Ground samples it at each vertex, and
 * the placing code uses it to stand creatures, trees and plants on the same surface. Both builders
 * take side as -1 or 1 to mirror x, so one angle sweep serves both halves.
 */
using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Content.Islands;

public static partial class PlayIsland
{
    const float Depth = 3.2f;
    const int Rings = 9, Sweep = 16;

    /// <summary>Height of the top: flat but for the stream's bed along x = 0.</summary>
    public static float GroundAt(float x, float z)
    {
        var bed = 1 - ModelKit.Smooth(0.18f, 0.62f, MathF.Abs(x));
        var r = MathF.Sqrt(x * x + z * z) / Radius;
        // Ripples fade with 1 - bed, which keeps the stream bed even at -0.2. Past 85% of the
        // radius the top dips, by 0.06 at the rim, the height where the rock's profile starts.
        return -0.2f * bed + 0.04f * MathF.Sin(x * 2.3f) * MathF.Cos(z * 1.9f) * (1 - bed) - 0.06f * MathF.Max(0, r - 0.85f) / 0.15f;
    }

    /// <summary>The top of a half: a fan of rings over its half disc, textured in world units.</summary>
    static Mesh Ground(float side)
    {
        var b = new MeshBuilder();
        for (var k = 0; k <= Rings; k++)
            for (var s = 0; s <= Sweep; s++)
            {
                var r = Radius * k / Rings;
                // From -90 to 90 degrees the cosine is not negative, so side alone sets the sign
                // of x.
                var a = MathF.PI * s / Sweep - MathF.PI / 2;
                var x = side * MathF.Cos(a) * r;
                var z = MathF.Sin(a) * r;
                b.AddVertex(new Vector3(x, GroundAt(x, z), z), Vector3.UnitY, Color.white, new Vector2(x, z) * 0.5f);
            }
        for (var k = 0; k < Rings; k++)
            for (var s = 0; s < Sweep; s++)
            {
                // j is the same step one ring further out. Mirroring x reverses the winding, hence
                // the explicit facing.
                int i = k * (Sweep + 1) + s, j = i + Sweep + 1;
                b.AddQuadFacing(i, i + 1, j + 1, j, Vector3.UnitY);
            }
        var mesh = b.ToMesh("ground");
        mesh.RecalculateNormals();
        MeshKit.BakeOcclusion(mesh, reach: 0.6f, groundShade: 0);
        mesh.Apply();
        return mesh;
    }

    /// <summary>A half of the rock below, its colours recomputed from the depth of each vertex.</summary>
    static RockMesh Rock(float side)
    {
        List<Vector2> profile = [new(1, -0.06f), new(1.04f, -0.16f), new(1.0f, -0.4f), new(0.9f, -0.8f), new(0.75f, -1.3f),
            new(0.55f, -1.9f), new(0.35f, -2.5f), new(0.15f, -3.0f), new(0.03f, -Depth)];
        var b = new MeshBuilder();
        var depth = new List<float>();
        const int sweep = 20;
        foreach (var p in profile)
            for (var s = 0; s <= sweep; s++)
            {
                var a = MathF.PI * s / sweep - MathF.PI / 2;
                var bulge = 1 + 0.07f * MathF.Sin(a * 5 + p.Y * 2) + 0.05f * MathF.Sin(a * 11 - p.Y * 3);
                // The two rings above -0.2 stay true circles to meet the ground's rim; lower ones
                // vary by up to 12%.
                var r = Radius * p.X * (p.Y > -0.2f ? 1 : bulge);
                b.AddVertex(new Vector3(side * MathF.Cos(a) * r, p.Y, MathF.Sin(a) * r), Vector3.UnitY, Color.white);
                // Kept in step with AddVertex, one entry per vertex: a height of -1.6 would give
                // 0.5, the tip gives 1.
                depth.Add(-p.Y / Depth);
            }
        for (var k = 0; k + 1 < profile.Count; k++)
            for (var s = 0; s < sweep; s++)
            {
                int i = k * (sweep + 1) + s, j = i + sweep + 1;
                var mid = (b.Positions[i] + b.Positions[j + 1]) / 2;
                b.AddQuadFacing(i, i + 1, j + 1, j, new Vector3(mid.X, 0, mid.Z));
            }
        var mesh = b.ToMesh("rock");
        mesh.RecalculateNormals();
        MeshKit.BakeOcclusion(mesh, groundShade: 0);
        mesh.Apply();
        // Colours are copied after the bake, so recolouring can start from the occlusion again.
        return new RockMesh(mesh, [.. mesh.colors], [.. depth]);
    }
}

/// <summary>The rock of a half with what its colours are made from: baked occlusion and depth.</summary>
public sealed record RockMesh(Mesh mesh, Color[] occlusion, float[] depth);
