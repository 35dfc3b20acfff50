using System.Numerics;

namespace Wuzzletop.Engine.Graphics;

public static partial class MeshKit
{
    /// <summary>Corners of a profile sharper than this keep a crease; gentler ones are smoothed.</summary>
    const float CreaseDegrees = 50;

    /// <summary>
    /// Turns a profile round the y axis. Each profile point is (distance from the axis, height),
    /// listed from bottom to top; an end away from the axis is closed with a flat cap.
    /// </summary>
    public static Mesh Lathe(IReadOnlyList<Vector2> profile, Color color, int sides = 32, float groundShade = 0.3f)
    {
        if (profile.Count < 2)
            throw new ArgumentException("A lathe profile needs at least two points.", nameof(profile));
        sides = Math.Max(3, sides);
        var b = new MeshBuilder();
        var rings = ProfileRings(profile);
        var firstRing = -1;
        var previous = -1;
        var previousPoint = Vector2.Zero;
        foreach (var (point, normal) in rings)
        {
            var ring = b.VertexCount;
            for (var s = 0; s <= sides; s++)
            {
                var angle = MathF.Tau * s / sides;
                var (sin, cos) = MathF.SinCos(angle);
                var p = new Vector3(point.X * cos, point.Y, point.X * sin);
                var n = Vector3.Normalize(new Vector3(normal.X * cos, normal.Y, normal.X * sin));
                b.AddVertex(p, n, color, new Vector2(s / (float)sides, 0));
            }
            // A crease repeats its ring, and a ring on the axis is one point: the bands they
            // would make have no area, so only the faces that show are made.
            if (previous >= 0 && point != previousPoint)
                for (var s = 0; s < sides; s++)
                {
                    if (previousPoint.X < 1e-5f)
                        b.AddTriangle(previous + s, ring + s + 1, ring + s);
                    else if (point.X < 1e-5f)
                        b.AddTriangle(previous + s, previous + s + 1, ring + s);
                    else
                        b.AddQuad(previous + s, previous + s + 1, ring + s + 1, ring + s);
                }
            previousPoint = point;
            if (firstRing < 0)
                firstRing = ring;
            previous = ring;
        }
        Cap(b, profile[0], -Vector3.UnitY, color, sides);
        Cap(b, profile[^1], Vector3.UnitY, color, sides);
        var mesh = b.ToMesh("lathe");
        BakeOcclusion(mesh, groundShade: groundShade);
        return mesh;
    }

    static void Cap(MeshBuilder b, Vector2 edge, Vector3 normal, Color color, int sides)
    {
        if (edge.X < 1e-4f)
            return;
        var centre = b.AddVertex(new Vector3(0, edge.Y, 0), normal, color, new Vector2(0.5f, 0.5f));
        var first = b.VertexCount;
        for (var s = 0; s <= sides; s++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * s / sides);
            b.AddVertex(new Vector3(edge.X * cos, edge.Y, edge.X * sin), normal, color,
                new Vector2(0.5f + cos / 2, 0.5f + sin / 2));
        }
        for (var s = 0; s < sides; s++)
            b.AddTriangle(centre, first + s, first + s + 1);
    }

    /// <summary>The profile's points with 2D normals pointing away from the axis; a crease
    /// gives its point twice, once with each side's normal.</summary>
    static List<(Vector2 point, Vector2 normal)> ProfileRings(IReadOnlyList<Vector2> profile)
    {
        var result = new List<(Vector2, Vector2)>();
        for (var i = 0; i < profile.Count; i++)
        {
            var before = i > 0 ? SegmentNormal(profile[i - 1], profile[i]) : (Vector2?)null;
            var after = i + 1 < profile.Count ? SegmentNormal(profile[i], profile[i + 1]) : (Vector2?)null;
            if (before is { } n0 && after is { } n1)
            {
                var turn = MathF.Acos(Math.Clamp(Vector2.Dot(n0, n1), -1, 1)) * 180 / MathF.PI;
                if (turn > CreaseDegrees)
                {
                    result.Add((profile[i], n0));
                    result.Add((profile[i], n1));
                }
                else
                    result.Add((profile[i], Vector2.Normalize(n0 + n1)));
            }
            else
                result.Add((profile[i], before ?? after ?? Vector2.UnitX));
        }
        return result;
    }

    /// <summary>Normal of a profile segment climbing from a to b: to its right, away from the axis.</summary>
    static Vector2 SegmentNormal(Vector2 a, Vector2 b)
    {
        var t = b - a;
        var n = new Vector2(t.Y, -t.X);
        return n.LengthSquared() > 1e-12f ? Vector2.Normalize(n) : Vector2.UnitX;
    }
}
