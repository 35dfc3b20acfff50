using System.Numerics;

namespace Wuzzletop.Engine.Graphics;

public static partial class MeshKit
{
    /// <summary>
    /// One smooth closed surface round blended parts: their distance fields are joined with a
    /// smooth minimum over <paramref name="blend"/> units and the zero level is polygonised on a
    /// grid of <paramref name="cell"/> units (coarsened when the mesh would be too big). The
    /// surface is closed and every edge joins exactly two faces wound the same way, so it prints.
    /// Creases between parts are darkened as baked occlusion.
    /// </summary>
    public static Mesh Blobs(IReadOnlyList<Blob> parts, float cell = 0.05f, float blend = 0.15f, float groundShade = 0.3f)
    {
        if (parts.Count == 0)
            throw new ArgumentException("A blob body needs at least one part.", nameof(parts));
        var field = new BlobField(parts, blend);
        for (var attempt = 0; attempt < 8; attempt++, cell *= 1.3f)
        {
            var b = BlobPolygoniser.Build(field, cell);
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

}
