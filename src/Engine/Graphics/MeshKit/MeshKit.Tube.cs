/*
 * Builds a tube mesh by sweeping a ring of vertices along a path. Tube first measures the distance
 * along the path and a tangent per point, then lists the rings in order from start cap through
 * path to end cap. It stitches each ring to the one before, so that order shapes the surface.
 * Ambient occlusion is baked into the vertex colours last, once the geometry is complete.
 */
using System.Numerics;

namespace Wuzzletop.Engine.Graphics;

public static partial class MeshKit
{
    /// <summary>
    /// A tube along a path of points (pipes, arms, tails), its radius scaled along the way by
    /// <paramref name="taper"/> (0 at the start, 1 at the end), with round ends.
    /// </summary>
    public static Mesh Tube(IReadOnlyList<Vector3> path, float radius, Color color, int sides = 12,
        Func<float, float>? taper = null, bool roundEnds = true, float groundShade = 0f)
    {
        if (path.Count < 2)
            throw new ArgumentException("A tube needs at least two points.", nameof(path));
        sides = Math.Max(3, sides);
        taper ??= _ => 1;
        var length = 0f;
        var along = new float[path.Count];
        for (var i = 1; i < path.Count; i++)
            along[i] = length += Vector3.Distance(path[i], path[i - 1]);
        length = MathF.Max(length, 1e-6f);

        // Frames are carried along the path so the tube does not twist at bends.
        var tangents = new Vector3[path.Count];
        for (var i = 0; i < path.Count; i++)
        {
            // Inner points take the direction between both neighbours, so a ring at a bend tilts
            // halfway; the ends use their single segment.
            var t = path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)];
            tangents[i] = Vector3.Normalize(t);
        }
        // A steep tangent is nearly parallel to Y and would give a cross product near zero, so X
        // replaces it.
        var side = Vector3.Cross(tangents[0], MathF.Abs(tangents[0].Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        side = Vector3.Normalize(side);

        var rings = new List<(Vector3 centre, Vector3 side, Vector3 up, float r, Vector3 axisNormal, float v)>();
        const int capSteps = 4;
        var startR = radius * taper(0);
        var endR = radius * taper(1);
        // The angle falls from 90 degrees at the tip to 22.5; zero is left out because the first
        // path ring is that rim.
        if (roundEnds)
            for (var k = capSteps; k > 0; k--)
            {
                var a = MathF.PI / 2 * k / capSteps;
                var up0 = Vector3.Cross(tangents[0], side);
                rings.Add((path[0] - tangents[0] * startR * MathF.Sin(a), side, up0, startR * MathF.Cos(a),
                    -tangents[0] * MathF.Sin(a), 0));
            }
        for (var i = 0; i < path.Count; i++)
        {
            if (i > 0)
            {
                // Parallel transport: turn the previous side vector by the bend between tangents.
                var rotation = RotationBetween(tangents[i - 1], tangents[i]);
                side = Vector3.Normalize(Vector3.Transform(side, rotation));
            }
            var up = Vector3.Cross(tangents[i], side);
            rings.Add((path[i], side, up, radius * taper(along[i] / length), Vector3.Zero, along[i] / length));
        }
        // Here side holds the last path ring's frame, so the cap's vertices line up with it.
        if (roundEnds)
            for (var k = 1; k <= capSteps; k++)
            {
                var a = MathF.PI / 2 * k / capSteps;
                var up1 = Vector3.Cross(tangents[^1], side);
                rings.Add((path[^1] + tangents[^1] * endR * MathF.Sin(a), side, up1, endR * MathF.Cos(a),
                    tangents[^1] * MathF.Sin(a), 1));
            }

        var b = new MeshBuilder();
        var previous = -1;
        foreach (var (centre, s, u, r, axisNormal, v) in rings)
        {
            var ring = b.VertexCount;
            var radial = 1 - axisNormal.Length();
            // The first corner is repeated at the end so u can reach 1: 12 sides give 13 vertices
            // a ring.
            for (var k = 0; k <= sides; k++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * k / sides);
                var dir = s * cos + u * sin;
                var n = Vector3.Normalize(dir * MathF.Sqrt(MathF.Max(0, 1 - axisNormal.LengthSquared())) + axisNormal);
                if (radial >= 1)
                    n = dir;
                b.AddVertex(centre + dir * r, n, color, new Vector2(k / (float)sides, v));
            }
            if (previous >= 0)
                for (var k = 0; k < sides; k++)
                    b.AddQuad(previous + k, previous + k + 1, ring + k + 1, ring + k);
            previous = ring;
        }
        var mesh = b.ToMesh("tube");
        BakeOcclusion(mesh, groundShade: groundShade);
        return mesh;
    }

    /// <summary>
    /// Expects unit vectors, as the angle comes from their dot product. Opposite vectors have no
    /// cross product either and get identity, so RayOcclusion handles that case itself.
    /// </summary>
    static Quaternion RotationBetween(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        var dot = Math.Clamp(Vector3.Dot(from, to), -1, 1);
        if (axis.LengthSquared() < 1e-12f)
            return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}
