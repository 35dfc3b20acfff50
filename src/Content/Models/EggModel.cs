using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Models;

/// <summary>The egg looks: one for each creature race, and one for an egg left to chance.</summary>
public enum EggLook
{
    Speckled,
    Striped,
    Hexagon,
    Spotted,
    Mystery,
}

/// <summary>
/// A creature egg, centred on its middle, about 0.6 wide and 0.8 tall before scaling, its pattern
/// painted into the vertices. It is two shells that meet at a zigzag crack: "Bottom" and "Cap",
/// so a hatching can lift the cap off.
/// </summary>
public static class EggModel
{
    public const string BottomName = "Bottom";
    public const string CapName = "Cap";
    public const float Height = 0.8f;
    public const float Radius = 0.3f;

    /// <summary>Where the crack runs, as a fraction of the height from the bottom.</summary>
    const float Crack = 0.64f;

    public static readonly int Looks = Enum.GetValues<EggLook>().Length;

    public static string Name(EggLook look) => "Egg " + look;

    public static SceneObject Build(EggLook look, Transform? parent = null, float detail = 1)
    {
        var root = new SceneObject(Name(look), parent);
        var sides = Math.Max(16, (int)(40 * detail));
        var rings = Math.Max(12, (int)(30 * detail));
        var cut = (int)MathF.Round(rings * Crack);
        ModelKit.Solid(BottomName, root.transform, [(Shell(look, sides, rings, 0, cut), Matrix4x4.Identity)], ModelKit.Soft("egg"));
        ModelKit.Solid(CapName, root.transform, [(Shell(look, sides, rings, cut, rings), Matrix4x4.Identity)], ModelKit.Soft("egg cap"), castsShadow: false);
        return root;
    }

    /// <summary>Rings <paramref name="from"/> to <paramref name="to"/> of the egg; the crack ring zigzags.</summary>
    static Mesh Shell(EggLook look, int sides, int rings, int from, int to)
    {
        var b = new MeshBuilder();
        var cut = (int)MathF.Round(rings * Crack);
        for (var j = from; j <= to; j++)
        {
            var v = j / (float)rings;
            for (var i = 0; i <= sides; i++)
            {
                var a = MathF.Tau * i / sides;
                // The zigzag fades away from the crack so the shell keeps its shape.
                var zig = (i % 2 == 0 ? 1 : -1) * 0.035f;
                var w = j <= cut ? (float)j / cut : (float)(rings - j) / (rings - cut);
                var (p, n) = Surface(a, Math.Clamp(v + zig * w * w * w, 0, 1));
                b.AddVertex(p, n, Paint(look, a, p.Y, p), new Vector2(i / (float)sides, v));
            }
        }
        var row = sides + 1;
        for (var j = 0; j < to - from; j++)
            for (var i = 0; i < sides; i++)
            {
                var a = j * row + i;
                b.AddQuad(a, a + 1, a + 1 + row, a + row);
            }
        var mesh = b.ToMesh("egg shell");
        MeshKit.BakeOcclusion(mesh, reach: 0.05f, groundShade: from == 0 ? 0.35f : 0);
        return mesh;
    }

    /// <summary>A point of the egg at an angle round it and a height fraction, with its normal:
    /// rounder below, narrower above.</summary>
    static (Vector3, Vector3) Surface(float angle, float v)
    {
        var phi = -MathF.PI / 2 + MathF.PI * v;
        var (sp, cp) = MathF.SinCos(phi);
        var r = Radius * cp * (1 - 0.13f * sp);
        var y = Height / 2 * sp;
        var (s, c) = MathF.SinCos(angle);
        // The normal from the profile's slope: d(r, y)/d(phi) turned outwards.
        var dr = Radius * (-sp * (1 - 0.13f * sp) - 0.13f * cp * cp);
        var dy = Height / 2 * cp;
        var n2 = new Vector2(dy, -dr);
        n2 = n2.LengthSquared() < 1e-10f ? new Vector2(0, MathF.Sign(sp)) : Vector2.Normalize(n2);
        return (new Vector3(r * c, y, r * s), Vector3.Normalize(new Vector3(n2.X * c, n2.Y, n2.X * s)));
    }

    static readonly Color Cream = Palette.Cream;

    static Color Paint(EggLook look, float angle, float y, Vector3 p) => look switch
    {
        EggLook.Speckled => Speckles(p),
        EggLook.Striped => Stripes(angle, y),
        EggLook.Hexagon => Hexagons(angle, y),
        EggLook.Spotted => Spots(p),
        _ => Rainbow(angle, y),
    };

    static Color Speckles(Vector3 p)
    {
        var near = Nearest(p, SpeckleDots);
        var dot = ModelKit.Smooth(0.045f, 0.03f, near);
        return Color.Lerp(Cream, Color.Hex("#FF8A6B"), dot);
    }

    static Color Stripes(float angle, float y)
    {
        var wave = MathF.Sin(angle * 6) * 0.035f;
        var band = MathF.Abs(MathF.Sin((y + wave) * 22));
        return Color.Lerp(Color.Hex("#BDF5DD"), Color.Hex("#2EC4B6"), ModelKit.Smooth(0.55f, 0.75f, band));
    }

    static Color Hexagons(float angle, float y)
    {
        // A hexagon grid on the unrolled egg: distance to the nearest cell centre in hex metric.
        var u = angle / MathF.Tau * 9;
        var v = (y + 1) * 9;
        var q = new Vector2(u, v);
        var edge = HexEdge(q);
        return Color.Lerp(Color.Hex("#D9CCFF"), Color.Hex("#7A5BE0"), ModelKit.Smooth(0.38f, 0.46f, edge));
    }

    static Color Spots(Vector3 p)
    {
        var near = Nearest(p, SpotDots);
        var spot = ModelKit.Smooth(0.1f, 0.08f, near);
        var ring = ModelKit.Smooth(0.125f, 0.105f, near) - spot;
        return Color.Lerp(Color.Lerp(Color.Hex("#FFE48A"), Color.Hex("#FF9F45"), spot), Cream, ring);
    }

    /// <summary>The egg left to chance: soft bands of every sensor's colour, swirling.</summary>
    static Color Rainbow(float angle, float y)
    {
        Color[] bands = [Palette.Light, Palette.Temperature, Palette.Loudness, Palette.Acceleration];
        var t = (y / Height + 0.5f) * 4 + MathF.Sin(angle * 2) * 0.35f;
        var i = (int)MathF.Floor(t);
        var f = t - i;
        var a = bands[((i % 4) + 4) % 4];
        var c = bands[(((i + 1) % 4) + 4) % 4];
        return Color.Lerp(Color.Lerp(a, c, ModelKit.Smooth(0.7f, 1, f)), Cream, 0.2f);
    }

    static float HexEdge(Vector2 q)
    {
        // Two offset rectangular lattices give the hexagon centres.
        var s = new Vector2(1, 1.732f);
        var a = Mod(q, s) - s / 2;
        var b = Mod(q - s / 2, s) - s / 2;
        var g = a.LengthSquared() < b.LengthSquared() ? a : b;
        g = Vector2.Abs(g);
        return MathF.Max(Vector2.Dot(g, Vector2.Normalize(s)), g.X);
    }

    static Vector2 Mod(Vector2 v, Vector2 m) => new(v.X - m.X * MathF.Floor(v.X / m.X), v.Y - m.Y * MathF.Floor(v.Y / m.Y));

    static float Nearest(Vector3 p, Vector3[] dots)
    {
        var best = float.MaxValue;
        foreach (var d in dots)
            best = MathF.Min(best, Vector3.Distance(p, d));
        return best;
    }

    static readonly Vector3[] SpeckleDots = Dots(11, 70);
    static readonly Vector3[] SpotDots = Dots(5, 16);

    /// <summary>Points spread over the egg, the same every time.</summary>
    static Vector3[] Dots(int seed, int count)
    {
        var random = new Random(seed);
        var dots = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var (p, _) = Surface((float)random.NextDouble() * MathF.Tau, 0.08f + 0.84f * (float)random.NextDouble());
            dots[i] = p;
        }
        return dots;
    }
}
