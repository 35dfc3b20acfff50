/*
 * Turns a flat outline into a solid slab mesh with rounded rims. Extrude first puts the outline in
 * counter-clockwise order, because its outward normals, its mitres and Triangulate all depend on
 * it. It then lays a strip of quads along each outline edge through one shared list of rings, and
 * closes both ends with caps that Triangulate cuts from the inset outline. Walls and caps gather
 * in one MeshBuilder, which becomes a mesh before occlusion is baked.
 */
using System.Numerics;

namespace Wuzzletop.Engine.Graphics;

public static partial class MeshKit
{
    /// <summary>
    /// Extrudes a closed 2D outline (x, y; either winding, no holes) from z = 0 to z = depth,
    /// its rims rounded with the bevel. The front faces −z, towards a camera that looks along +z.
    /// </summary>
    public static Mesh Extrude(IReadOnlyList<Vector2> outline, float depth, float bevel, Color color,
        int bevelSegments = 3, float groundShade = 0f)
    {
        if (outline.Count < 3)
            throw new ArgumentException("An outline needs at least three points.", nameof(outline));
        // Copied so that the reversal below leaves the caller's list untouched.
        var pts = outline.ToList();
        if (SignedArea(pts) < 0)
            pts.Reverse();
        // At half the depth the front and back roundings just meet; any more and their rings would
        // cross.
        bevel = Math.Clamp(bevel, 0, depth / 2);
        var segs = bevel > 0 ? Math.Max(1, bevelSegments) : 0;
        var count = pts.Count;

        // Outward normals of each edge and of each corner (mitred), in the outline's plane.
        var edgeNormals = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var t = Vector2.Normalize(pts[(i + 1) % count] - pts[i]);
            // A right turn points outward only in counter-clockwise order: a bottom edge running
            // along +x gives (0, -1).
            edgeNormals[i] = new Vector2(t.Y, -t.X);
        }
        var miters = new Vector2[count];
        var sharp = new bool[count];
        for (var i = 0; i < count; i++)
        {
            var n0 = edgeNormals[(i + count - 1) % count];
            var n1 = edgeNormals[i];
            var m = Vector2.Normalize(n0 + n1);
            var cos = Vector2.Dot(m, n1);
            // Dividing by the cosine makes both adjoining edges shift by the full distance: a
            // square corner has cos 0.707, so length 1.414. The floor of 0.25 limits spikes to
            // four times the offset.
            miters[i] = m / MathF.Max(cos, 0.25f);
            // A square's 90° corner (dot 0) is below cos 50° = 0.643 and stays sharp; a 30° turn
            // (0.866) is smoothed.
            sharp[i] = Vector2.Dot(n0, n1) < MathF.Cos(CreaseDegrees * MathF.PI / 180);
        }

        // Rings of the rim from the front face round to the back face.
        var rings = new List<(float z, float outset, float nz, float nr)>();
        for (var k = 0; k <= segs; k++)
        {
            var a = segs == 0 ? MathF.PI / 2 : MathF.PI / 2 * k / segs;
            // With bevel 0.1 and three segments, k = 1 is 30°: z 0.013, outset -0.05. Without a
            // bevel the angle is 90°, leaving one upright ring at each end.
            rings.Add((bevel * (1 - MathF.Cos(a)), bevel * MathF.Sin(a) - bevel, -MathF.Cos(a), MathF.Sin(a)));
        }
        for (var k = segs; k >= 0; k--)
        {
            var a = segs == 0 ? MathF.PI / 2 : MathF.PI / 2 * k / segs;
            rings.Add((depth - bevel * (1 - MathF.Cos(a)), bevel * MathF.Sin(a) - bevel, MathF.Cos(a), MathF.Sin(a)));
        }

        var b = new MeshBuilder();
        for (var i = 0; i < count; i++)
        {
            var j = (i + 1) % count;
            var previous = (-1, -1);
            var v = 0f;
            foreach (var (z, outset, nz, nr) in rings)
            {
                var ni = sharp[i] ? edgeNormals[i] : Vector2.Normalize(miters[i]);
                var nj = sharp[j] ? edgeNormals[i] : Vector2.Normalize(miters[j]);
                // Positions follow the mitre even at sharp corners, so neighbouring walls meet
                // there; only their normals differ.
                var pi = pts[i] + miters[i] * outset;
                var pj = pts[j] + miters[j] * outset;
                var a = b.AddVertex(new Vector3(pi, z), Vector3.Normalize(new Vector3(ni * nr, nz)), color, new Vector2(0, v));
                var c = b.AddVertex(new Vector3(pj, z), Vector3.Normalize(new Vector3(nj * nr, nz)), color, new Vector2(1, v));
                if (previous.Item1 >= 0)
                    b.AddQuadFacing(previous.Item1, previous.Item2, c, a,
                        new Vector3(edgeNormals[i] * nr, nz) + new Vector3(edgeNormals[i], 0) * 0.01f);
                previous = (a, c);
                v += 1f / rings.Count;
            }
        }

        // Matches the first and last rings, whose outset is -bevel, so the caps meet the walls
        // without a gap.
        var inset = pts.Select((p, i) => p - miters[i] * bevel).ToList();
        var min = inset.Aggregate(Vector2.Min);
        var max = inset.Aggregate(Vector2.Max);
        var span = Vector2.Max(max - min, new Vector2(1e-6f));
        foreach (var (z, normal) in new[] { (0f, -Vector3.UnitZ), (depth, Vector3.UnitZ) })
        {
            var first = b.VertexCount;
            foreach (var p in inset)
                b.AddVertex(new Vector3(p, z), normal, color, (p - min) / span);
            // One winding serves both caps, since AddTriangle flips triangles that disagree with
            // the cap normal.
            foreach (var (x, y, w) in Triangulate(inset))
                b.AddTriangle(first + x, first + y, first + w);
        }
        var mesh = b.ToMesh("extrusion");
        BakeOcclusion(mesh, groundShade: groundShade);
        return mesh;
    }

    /// <summary>
    /// Shoelace sum, positive for counter-clockwise order: the unit square listed that way gives
    /// +1.
    /// </summary>
    static float SignedArea(IReadOnlyList<Vector2> p)
    {
        var area = 0f;
        for (var i = 0; i < p.Count; i++)
        {
            var a = p[i];
            var c = p[(i + 1) % p.Count];
            area += a.X * c.Y - c.X * a.Y;
        }
        return area / 2;
    }

    /// <summary>Ear clipping of a simple counter-clockwise polygon.</summary>
    internal static List<(int, int, int)> Triangulate(IReadOnlyList<Vector2> p)
    {
        var result = new List<(int, int, int)>();
        var left = Enumerable.Range(0, p.Count).ToList();
        var guard = 0;
        while (left.Count > 3 && guard++ < p.Count * p.Count)
        {
            var clipped = false;
            for (var k = 0; k < left.Count; k++)
            {
                int a = left[(k + left.Count - 1) % left.Count], c = left[k], d = left[(k + 1) % left.Count];
                // A reflex or straight corner cannot be an ear.
                if (Cross(p[c] - p[a], p[d] - p[c]) <= 0)
                    continue;
                var inside = false;
                foreach (var o in left)
                    if (o != a && o != c && o != d && InTriangle(p[o], p[a], p[c], p[d]))
                    {
                        inside = true;
                        break;
                    }
                if (inside)
                    continue;
                result.Add((a, c, d));
                left.RemoveAt(k);
                clipped = true;
                break;
            }
            if (!clipped)
                break;
        }
        // Fans the last triangle, or whatever remains when no ear was found, so n points always
        // yield n - 2 triangles.
        for (var k = 1; k + 1 < left.Count; k++)
            result.Add((left[0], left[k], left[k + 1]));
        return result;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Needs a counter-clockwise triangle; points on its border count as inside and block the ear.
    /// </summary>
    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;
}
