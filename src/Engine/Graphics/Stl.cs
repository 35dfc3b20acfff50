using System.Globalization;
using System.Numerics;
using System.Text;

namespace Wuzzletop.Engine.Graphics;

/// <summary>
/// Meshes made ready for a 3D printer and written as STL. Print space is right-handed with z up
/// and counts millimetres, as slicers expect: the figure stands on z = 0, centred over the
/// origin. Corners that lie closer than a hair are welded, so shells whose seams were made of
/// separate vertices close up, and faces that collapse to a line are left out.
/// </summary>
public sealed class StlSolid
{
    /// <summary>Corners nearer than this many millimetres are one corner.</summary>
    public const float WeldMillimetres = 1e-4f;

    readonly List<Vector3> corners = [];
    readonly Dictionary<(long, long, long), int> grid = [];

    /// <summary>Three corner indices per facet, wound counter-clockwise seen from outside.</summary>
    public readonly List<int> Facets = [];

    public IReadOnlyList<Vector3> Corners => corners;

    public int FacetCount => Facets.Count / 3;

    /// <summary>Adds a mesh whose vertices <paramref name="toFigure"/> carries into the figure's
    /// space (the engine's: left-handed, y up); <paramref name="millimetres"/> per unit of it.</summary>
    public void Add(Mesh mesh, Matrix4x4 toFigure, float millimetres)
    {
        var v = mesh.vertices;
        var t = mesh.triangles;
        Span<int> c = stackalloc int[3];
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var p = Vector3.Transform(v[t[i + k]], toFigure) * millimetres;
                // Swapping y and z turns the engine's left hand into the printer's right hand.
                c[k] = Weld(new Vector3(p.X, p.Z, p.Y));
            }
            if (c[0] == c[1] || c[1] == c[2] || c[2] == c[0])
                continue;
            // The swap mirrors the figure, so each face is wound the other way round.
            Facets.Add(c[0]);
            Facets.Add(c[2]);
            Facets.Add(c[1]);
        }
    }

    int Weld(Vector3 p)
    {
        var key = (Cell(p.X), Cell(p.Y), Cell(p.Z));
        for (var dx = -1; dx <= 1; dx++)
            for (var dy = -1; dy <= 1; dy++)
                for (var dz = -1; dz <= 1; dz++)
                    if (grid.TryGetValue((key.Item1 + dx, key.Item2 + dy, key.Item3 + dz), out var near)
                        && Vector3.DistanceSquared(corners[near], p) <= WeldMillimetres * WeldMillimetres)
                        return near;
        corners.Add(p);
        grid.TryAdd(key, corners.Count - 1);
        return corners.Count - 1;
    }

    static long Cell(float x) => (long)MathF.Floor(x / WeldMillimetres);

    public (Vector3 min, Vector3 max) Bounds()
    {
        if (corners.Count == 0)
            return (Vector3.Zero, Vector3.Zero);
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var p in corners)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>Moves the figure to stand on z = 0 over the origin and scales it about its foot
    /// point by <paramref name="factor"/>.</summary>
    public void StandOnPlate(float factor = 1)
    {
        var (min, max) = Bounds();
        var foot = new Vector3((min.X + max.X) / 2, (min.Y + max.Y) / 2, min.Z);
        for (var i = 0; i < corners.Count; i++)
            corners[i] = (corners[i] - foot) * factor;
    }

    Vector3 Normal(int facet)
    {
        var a = corners[Facets[facet * 3]];
        var n = Vector3.Cross(corners[Facets[facet * 3 + 1]] - a, corners[Facets[facet * 3 + 2]] - a);
        return n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.Zero;
    }

    /// <summary>The binary form: an 80-byte header, the facet count, then per facet its normal,
    /// three corners and two unused bytes, all little-endian.</summary>
    public void WriteBinary(Stream stream, string header)
    {
        using var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        var head = new byte[80];
        var text = Encoding.ASCII.GetBytes(header);
        // A binary file must not begin like the text form, or readers take it for one.
        if (text.Length >= 5 && Encoding.ASCII.GetString(text, 0, 5).Equals("solid", StringComparison.OrdinalIgnoreCase))
            text[0] = (byte)'_';
        Array.Copy(text, head, Math.Min(text.Length, head.Length));
        w.Write(head);
        w.Write((uint)FacetCount);
        for (var f = 0; f < FacetCount; f++)
        {
            Write(w, Normal(f));
            for (var k = 0; k < 3; k++)
                Write(w, corners[Facets[f * 3 + k]]);
            w.Write((ushort)0);
        }
    }

    static void Write(BinaryWriter w, Vector3 v)
    {
        w.Write(v.X);
        w.Write(v.Y);
        w.Write(v.Z);
    }

    /// <summary>The text form, for reading by eye and for tools that want it.</summary>
    public void WriteAscii(TextWriter w, string name)
    {
        var solid = new string([.. name.Where(char.IsAsciiLetterOrDigit)]);
        w.WriteLine("solid " + solid);
        for (var f = 0; f < FacetCount; f++)
        {
            w.WriteLine("  facet normal " + Text(Normal(f)));
            w.WriteLine("    outer loop");
            for (var k = 0; k < 3; k++)
                w.WriteLine("      vertex " + Text(corners[Facets[f * 3 + k]]));
            w.WriteLine("    endloop");
            w.WriteLine("  endfacet");
        }
        w.WriteLine("endsolid " + solid);
    }

    static string Text(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"{v.X:e} {v.Y:e} {v.Z:e}");
}
