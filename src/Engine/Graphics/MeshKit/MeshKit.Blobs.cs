using System.Numerics;

namespace Wuzzletop.Engine.Graphics;

public static partial class MeshKit
{
    /// <summary>
    /// One smooth closed surface round blended parts: their distance fields are joined with a
    /// smooth minimum over <paramref name="blend"/> units and the zero level is polygonised on a
    /// grid of <paramref name="cell"/> units (coarsened when the mesh would be too big).
    /// Creases between parts are darkened as baked occlusion.
    /// </summary>
    public static Mesh Blobs(IReadOnlyList<Blob> parts, float cell = 0.05f, float blend = 0.15f, float groundShade = 0.3f)
    {
        if (parts.Count == 0)
            throw new ArgumentException("A blob body needs at least one part.", nameof(parts));
        var field = new BlobField(parts, blend);
        for (var attempt = 0; attempt < 8; attempt++, cell *= 1.3f)
        {
            var b = SurfaceNets(field, cell);
            if (b == null)
                continue;
            var mesh = b.ToMesh("blobs");
            Bake(mesh, 0, groundShade, field);
            return mesh;
        }
        throw new InvalidOperationException("The blob body is too large for one mesh.");
    }

    /// <summary>The joined distance field of the parts and the colour at a point.</summary>
    internal sealed class BlobField(IReadOnlyList<Blob> parts, float blend)
    {
        public readonly IReadOnlyList<Blob> Parts = parts;
        readonly float k = MathF.Max(blend, 1e-4f);

        public Vector3 Min => Parts.Select(p => p.Min).Aggregate(Vector3.Min) - new Vector3(k);

        public Vector3 Max => Parts.Select(p => p.Max).Aggregate(Vector3.Max) + new Vector3(k);

        /// <summary>Exponential smooth minimum: order-independent, and every part adds a little.</summary>
        public float Distance(Vector3 p)
        {
            var sum = 0f;
            var nearest = float.MaxValue;
            foreach (var part in Parts)
                nearest = MathF.Min(nearest, part.Distance(p));
            foreach (var part in Parts)
                sum += MathF.Exp(-(part.Distance(p) - nearest) / k);
            return nearest - k * MathF.Log(sum);
        }

        public Vector3 Gradient(Vector3 p, float h)
        {
            var g = new Vector3(
                Distance(p + new Vector3(h, 0, 0)) - Distance(p - new Vector3(h, 0, 0)),
                Distance(p + new Vector3(0, h, 0)) - Distance(p - new Vector3(0, h, 0)),
                Distance(p + new Vector3(0, 0, h)) - Distance(p - new Vector3(0, 0, h)));
            return g.LengthSquared() > 1e-20f ? Vector3.Normalize(g) : Vector3.UnitY;
        }

        public Color ColorAt(Vector3 p)
        {
            float r = 0, g = 0, b = 0, a = 0, total = 0;
            var nearest = float.MaxValue;
            foreach (var part in Parts)
                nearest = MathF.Min(nearest, part.Distance(p));
            foreach (var part in Parts)
            {
                // A narrower falloff than the shape's keeps colour borders crisp but soft.
                var w = MathF.Exp(-(part.Distance(p) - nearest) / (k * 0.35f));
                r += part.color.r * w;
                g += part.color.g * w;
                b += part.color.b * w;
                a += part.color.a * w;
                total += w;
            }
            return new Color(r / total, g / total, b / total, a / total);
        }
    }

    /// <summary>Surface nets: one vertex per grid cell that the surface crosses, one quad per
    /// crossed grid edge. Null when the result would have too many vertices.</summary>
    static MeshBuilder? SurfaceNets(BlobField field, float cell)
    {
        var min = field.Min - new Vector3(cell);
        var size = field.Max + new Vector3(cell) - min;
        int nx = (int)MathF.Ceiling(size.X / cell) + 1, ny = (int)MathF.Ceiling(size.Y / cell) + 1,
            nz = (int)MathF.Ceiling(size.Z / cell) + 1;
        if ((long)nx * ny * nz > 12_000_000)
            return null;
        var values = new float[nx * ny * nz];
        int Index(int x, int y, int z) => x + nx * (y + ny * z);
        Vector3 Point(int x, int y, int z) => min + new Vector3(x, y, z) * cell;
        Parallel.For(0, nz, z =>
        {
            for (var y = 0; y < ny; y++)
                for (var x = 0; x < nx; x++)
                    values[Index(x, y, z)] = field.Distance(Point(x, y, z));
        });

        var b = new MeshBuilder();
        var cellVertex = new int[nx * ny * nz];
        Array.Fill(cellVertex, -1);
        Span<float> corner = stackalloc float[8];
        for (var z = 0; z + 1 < nz; z++)
            for (var y = 0; y + 1 < ny; y++)
                for (var x = 0; x + 1 < nx; x++)
                {
                    var inside = 0;
                    for (var c = 0; c < 8; c++)
                    {
                        corner[c] = values[Index(x + (c & 1), y + ((c >> 1) & 1), z + ((c >> 2) & 1))];
                        if (corner[c] < 0)
                            inside++;
                    }
                    if (inside == 0 || inside == 8)
                        continue;
                    var sum = Vector3.Zero;
                    var crossings = 0;
                    for (var c = 0; c < 8; c++)
                        for (var axis = 0; axis < 3; axis++)
                        {
                            var d = c | (1 << axis);
                            if (d == c || (corner[c] < 0) == (corner[d] < 0))
                                continue;
                            var t = corner[c] / (corner[c] - corner[d]);
                            var pc = new Vector3(c & 1, (c >> 1) & 1, (c >> 2) & 1);
                            var pd = new Vector3(d & 1, (d >> 1) & 1, (d >> 2) & 1);
                            sum += pc + (pd - pc) * t;
                            crossings++;
                        }
                    var p = Point(x, y, z) + sum / crossings * cell;
                    // A few steps along the gradient put the vertex on the surface itself.
                    for (var step = 0; step < 3; step++)
                        p -= field.Gradient(p, cell * 0.25f) * field.Distance(p);
                    var n = field.Gradient(p, cell * 0.25f);
                    if (b.VertexCount >= Mesh.MaxVertices)
                        return null;
                    cellVertex[Index(x, y, z)] = b.AddVertex(p, n, field.ColorAt(p));
                }

        for (var z = 1; z + 1 < nz; z++)
            for (var y = 1; y + 1 < ny; y++)
                for (var x = 1; x + 1 < nx; x++)
                {
                    var here = values[Index(x, y, z)];
                    for (var axis = 0; axis < 3; axis++)
                    {
                        int dx = axis == 0 ? 1 : 0, dy = axis == 1 ? 1 : 0, dz = axis == 2 ? 1 : 0;
                        var there = values[Index(x + dx, y + dy, z + dz)];
                        if ((here < 0) == (there < 0))
                            continue;
                        // The four cells sharing this edge, walked round it.
                        var (ux, uy, uz, vx, vy, vz) = axis switch
                        {
                            0 => (0, 1, 0, 0, 0, 1),
                            1 => (1, 0, 0, 0, 0, 1),
                            _ => (1, 0, 0, 0, 1, 0),
                        };
                        var c0 = cellVertex[Index(x, y, z)];
                        var c1 = cellVertex[Index(x - ux, y - uy, z - uz)];
                        var c2 = cellVertex[Index(x - ux - vx, y - uy - vy, z - uz - vz)];
                        var c3 = cellVertex[Index(x - vx, y - vy, z - vz)];
                        if (c0 < 0 || c1 < 0 || c2 < 0 || c3 < 0)
                            continue;
                        var outward = new Vector3(dx, dy, dz) * (here < 0 ? 1 : -1);
                        b.AddQuadFacing(c0, c1, c2, c3, outward);
                    }
                }
        return b;
    }
}
