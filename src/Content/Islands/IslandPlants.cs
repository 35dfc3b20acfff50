using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Content.Islands;

/// <summary>
/// The plants and props of an island half, each standing on its foot at the origin. Their
/// colours are light and fairly neutral, since each half tints them by its creature's warmth.
/// </summary>
static class IslandPlants
{
    static float Next(Random r, float from, float to) => from + (float)r.NextDouble() * (to - from);

    /// <summary>A small round bud; the tiny ones take fewer bands, as nobody sees their facets.</summary>
    static Mesh Ball(float radius, Color color, int sides = 10, int bands = 6)
    {
        var profile = new List<Vector2>();
        for (var i = 0; i <= bands; i++)
        {
            var a = MathF.PI * i / bands;
            profile.Add(new Vector2(i == 0 || i == bands ? 0 : MathF.Sin(a) * radius, -MathF.Cos(a) * radius));
        }
        return MeshKit.Lathe(profile, color, sides, 0);
    }

    /// <summary>Quiet water plants: thin stalks, some with a brown cattail.</summary>
    public static List<(Mesh, Matrix4x4)> Reeds(Random random)
    {
        var parts = new List<(Mesh, Matrix4x4)>();
        var stalks = random.Next(4, 7);
        for (var i = 0; i < stalks; i++)
        {
            var a = MathF.Tau * i / stalks + Next(random, 0, 0.6f);
            var foot = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * Next(random, 0.03f, 0.12f);
            var height = Next(random, 0.45f, 0.8f);
            var lean = new Vector3(foot.X, 0, foot.Z) * 1.2f;
            var top = foot + new Vector3(0, height, 0) + lean;
            parts.Add((MeshKit.Tube([foot, foot + new Vector3(0, height * 0.5f, 0) + lean * 0.3f, top], 0.018f,
                Color.Hex("#C9E8A0"), 4, t => 1 - 0.6f * t, roundEnds: false), Matrix4x4.Identity));
            if (i % 2 == 0)
                parts.Add((MeshKit.Tube([top - new Vector3(0, 0.16f, 0), top - new Vector3(0, 0.02f, 0)], 0.035f,
                    Color.Hex("#8A5A3C"), 6), Matrix4x4.Identity));
        }
        return parts;
    }

    /// <summary>Loud plants: a curved stalk carrying a trumpet flower that opens to one side.</summary>
    public static List<(Mesh, Matrix4x4)> HornFlowers(Random random)
    {
        var parts = new List<(Mesh, Matrix4x4)>();
        var count = random.Next(2, 4);
        for (var i = 0; i < count; i++)
        {
            var a = MathF.Tau * i / count + Next(random, 0, 1);
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var height = Next(random, 0.3f, 0.55f);
            var top = dir * 0.12f + new Vector3(0, height, 0);
            parts.Add((MeshKit.Tube([dir * 0.02f, dir * 0.02f + new Vector3(0, height * 0.6f, 0), top], 0.022f,
                Color.Hex("#A8E07A"), 5, roundEnds: false), Matrix4x4.Identity));
            // The horn: narrow at the stalk, flaring to a wide rolled mouth.
            List<Vector2> horn = [new(0.02f, 0), new(0.03f, 0.08f), new(0.05f, 0.15f), new(0.1f, 0.21f), new(0.15f, 0.24f), new(0.14f, 0.25f)];
            var outward = Vector3.Normalize(dir + new Vector3(0, 0.8f, 0));
            parts.Add((MeshKit.Lathe(horn, i % 2 == 0 ? Color.Hex("#FF8FB8") : Color.Hex("#FFC94A"), 8, 0), ModelKit.Facing(top, outward)));
            parts.Add((Ball(0.04f, Color.Hex("#FFF6E5"), 5, 3), Matrix4x4.CreateTranslation(top + outward * 0.2f)));
        }
        parts.Add((MeshKit.Lathe([new(0.12f, 0), new(0.1f, 0.05f), new(0, 0.07f)], Color.Hex("#8FD46A"), 10, 0), Matrix4x4.Identity));
        return parts;
    }

    /// <summary>Cold ground: a cluster of pale ice crystals.</summary>
    public static List<(Mesh, Matrix4x4)> IceCrystals(Random random)
    {
        var parts = new List<(Mesh, Matrix4x4)>();
        var count = random.Next(3, 5);
        for (var i = 0; i < count; i++)
        {
            var h = Next(random, 0.2f, 0.5f);
            var w = Next(random, 0.05f, 0.09f);
            List<Vector2> prism = [new(w, 0), new(w, h * 0.75f), new(0, h)];
            var tilt = new Vector3(Next(random, -25, 25), Next(random, 0, 60), Next(random, -25, 25));
            parts.Add((MeshKit.Lathe(prism, Color.Hex("#D6F4FF"), 6, 0), ModelKit.Place(new Vector3(Next(random, -0.1f, 0.1f), 0, Next(random, -0.1f, 0.1f)), tilt)));
        }
        return parts;
    }

    /// <summary>Hot ground: a round cactus with two arms and a flower on top.</summary>
    public static List<(Mesh, Matrix4x4)> Cactus(Random random)
    {
        var h = Next(random, 0.35f, 0.6f);
        var green = Color.Hex("#4FBF7A");
        var parts = new List<(Mesh, Matrix4x4)>
        {
            (MeshKit.Tube([Vector3.Zero, new Vector3(0, h, 0)], 0.09f, green, 8), Matrix4x4.Identity),
            (Ball(0.05f, Color.Hex("#FF6FA8"), 6, 4), Matrix4x4.CreateTranslation(0, h + 0.08f, 0)),
        };
        for (var side = -1; side <= 1; side += 2)
        {
            var y = h * Next(random, 0.35f, 0.6f);
            parts.Add((MeshKit.Tube([new Vector3(0, y, 0), new Vector3(side * 0.16f, y, 0), new Vector3(side * 0.17f, y + 0.16f, 0)],
                0.055f, green, 6), Matrix4x4.Identity));
        }
        return parts;
    }

    /// <summary>A boulder that stays whatever lives on the half.</summary>
    public static List<(Mesh, Matrix4x4)> Boulder(Random random)
    {
        var size = new Vector3(Next(random, 0.2f, 0.36f), Next(random, 0.14f, 0.24f), Next(random, 0.18f, 0.3f));
        return [(MeshKit.RoundedBox(size, MathF.Min(size.X, size.Y) * 0.45f, Color.white, 2, 0.3f),
            ModelKit.Place(new Vector3(0, size.Y * 0.35f, 0), new Vector3(Next(random, -8, 8), Next(random, 0, 360), Next(random, -8, 8))))];
    }

    /// <summary>
    /// A tree's crown: a chunky cluster of rounded lobes, a ring round the middle, a few above
    /// and one on top. The blend is small, so each lobe keeps its own bulge and the creases
    /// between them take the baked shade; the lobes get lighter towards the top, where the sun
    /// falls. Light and neutral in colour, since the half tints it.
    /// </summary>
    public static Mesh Crown(Random random)
    {
        Color low = Color.Hex("#B8D8A8"), mid = Color.Hex("#DCF0CE"), high = Color.Hex("#FFFFF4");
        var blobs = new List<Blob> { Blob.Sphere(new Vector3(0, 0.02f, 0), 0.34f, mid) };
        const int ring = 5;
        for (var i = 0; i < ring; i++)
        {
            var a = MathF.Tau * (i + Next(random, -0.15f, 0.15f)) / ring;
            blobs.Add(Blob.Sphere(new Vector3(MathF.Cos(a) * 0.34f, Next(random, -0.1f, 0.02f), MathF.Sin(a) * 0.34f),
                Next(random, 0.22f, 0.27f), low));
        }
        for (var i = 0; i < 3; i++)
        {
            var a = MathF.Tau * (i + 0.3f + Next(random, -0.1f, 0.1f)) / 3;
            blobs.Add(Blob.Sphere(new Vector3(MathF.Cos(a) * 0.18f, Next(random, 0.22f, 0.28f), MathF.Sin(a) * 0.18f),
                Next(random, 0.2f, 0.24f), Color.Lerp(mid, high, 0.5f)));
        }
        blobs.Add(Blob.Sphere(new Vector3(0, 0.42f, 0), 0.18f, high));
        return MeshKit.Blobs(blobs, cell: 0.09f, blend: 0.05f, groundShade: 0.35f);
    }

    /// <summary>A trunk that bends once, from the ground up into its crown at <paramref name="top"/>,
    /// with a little flare where it stands.</summary>
    public static Mesh Trunk(Vector3 top) =>
        MeshKit.Tube([Vector3.Zero, new Vector3(top.X * 0.2f, top.Y * 0.45f, top.Z * 0.2f), top * 0.85f, top], 0.085f,
            Color.Hex("#9A6A4E"), 8, t => 1.5f - 0.8f * MathF.Sqrt(t), groundShade: 0.3f);

    /// <summary>The short stalk a fruit hangs from, from under the crown down to <paramref name="end"/>.</summary>
    public static Mesh Stalk(Vector3 start, Vector3 end) =>
        MeshKit.Tube([start, Vector3.Lerp(start, end, 0.5f) + new Vector3(0.015f, 0, 0), end], 0.018f,
            Color.Hex("#7A5238"), 4, roundEnds: false, groundShade: 0);

    /// <summary>The nest in the middle: a ring of twigs round a soft hollow.</summary>
    public static List<(Mesh, Matrix4x4)> Nest()
    {
        var parts = new List<(Mesh, Matrix4x4)>
        {
            (MeshKit.Lathe([new(0, 0.04f), new(0.2f, 0.06f), new(0.26f, 0.12f)], Color.Hex("#E9D3A6"), 18, 0), Matrix4x4.Identity),
        };
        for (var k = 0; k < 3; k++)
        {
            var ring = ModelKit.Ring(0.26f + k * 0.015f, 0.08f + k * 0.05f, 14);
            parts.Add((MeshKit.Tube(ring, 0.05f, k == 1 ? Color.Hex("#B9875E") : Color.Hex("#9A6A4E"), 6, roundEnds: false), Matrix4x4.CreateRotationY(k * 0.5f)));
        }
        return parts;
    }
}
