using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Models;

/// <summary>The colours of an island: its top, its rock, the bands in the rock, its bushes and stones.</summary>
public sealed record IslandColours(Color top, Color rock, Color band, Color bush, Color stone)
{
    /// <summary>Every island before a creature moves in: grey through and through.</summary>
    public static readonly IslandColours Lifeless = new(
        Color.Hex("#9EA2B8"), Palette.Lifeless, Color.Hex("#6B6F88"), Color.Hex("#8C90A8"), Color.Hex("#72768F"));

    public static readonly IslandColours Living = new(
        Color.Hex("#5BD98A"), Color.Hex("#B07A6A"), Color.Hex("#8E5D5A"), Color.Hex("#2FB874"), Color.Hex("#C9A89A"));
}

/// <summary>
/// A floating island: a lumpy rock that narrows to a point below, a flat top with a soft rim and
/// a few bushes and stones on it. The seed shapes everything, so no two islands look alike. The
/// top lies at y = 0 and the island is about two units across before scaling.
/// </summary>
public static class IslandModel
{

    /// <summary>An island of the seed's shape. A lower <paramref name="detail"/> (down to a
    /// quarter) gives fewer triangles of the same shape, for islands far from the camera.</summary>
    public static SceneObject Build(int seed, Transform? parent = null, IslandColours? colours = null, float detail = 1) =>
        Assemble(seed, Meshes(seed, colours, detail), parent);

    /// <summary>The island's meshes alone, shaped and shaded: no scene object is touched, so they
    /// can be made on a worker while the frames go on.</summary>
    public static List<(Mesh, Matrix4x4)> Meshes(int seed, IslandColours? colours = null, float detail = 1)
    {
        detail = Math.Clamp(detail, 0.25f, 1);
        colours ??= IslandColours.Lifeless;
        var random = new Random(seed);
        var shape = new Shape(random, detail);
        var parts = new List<(Mesh, Matrix4x4)> { (Rock(shape, colours), Matrix4x4.Identity) };

        var bushes = random.Next(3, 7);
        for (var i = 0; i < bushes; i++)
            parts.Add(Bush(random, shape, colours));
        var stones = random.Next(1, 4);
        for (var i = 0; i < stones; i++)
            parts.Add(Stone(random, shape, colours));
        if (random.NextDouble() < 0.5)
            parts.Add(Stump(random, shape, colours));
        var hanging = random.Next(2, 4);
        for (var i = 0; i < hanging; i++)
            parts.Add(HangingLump(random, shape, colours, i, hanging));
        var pebbles = random.Next(1, 4);
        for (var i = 0; i < pebbles; i++)
            parts.Add(Pebble(random, shape, colours));

        var merged = MeshKit.Merge(parts, "island rock");
        foreach (var (mesh, _) in parts)
            mesh.Dispose();
        // A second, short-reach bake darkens the ground round each bush and stone.
        var joined = new List<(Mesh, Matrix4x4)>();
        foreach (var m in merged)
        {
            MeshKit.BakeOcclusion(m, reach: 0.5f, groundShade: 0);
            joined.Add((m, Matrix4x4.Identity));
        }
        return joined;
    }

    /// <summary>The island's object from meshes made by <see cref="Meshes"/>.</summary>
    public static SceneObject Assemble(int seed, List<(Mesh, Matrix4x4)> meshes, Transform? parent = null)
    {
        var root = new SceneObject("Island " + seed, parent);
        ModelKit.Solid("Rock", root.transform, meshes, ModelKit.Soft("island"), castsShadow: false);
        return root;
    }

    /// <summary>The seeded proportions and lumps of one island.</summary>
    sealed class Shape
    {
        public readonly float Radius, Depth, Detail;
        public readonly int Sides;
        public readonly Vector2 Lean;
        readonly (int k, float amount, float phase, float drift)[] lumps;
        readonly float bandPhase;

        public Shape(Random random, float detail)
        {
            Detail = detail;
            Sides = Math.Max(12, (int)MathF.Round(30 * detail));
            Radius = 0.9f + (float)random.NextDouble() * 0.35f;
            Depth = Radius * (1.0f + (float)random.NextDouble() * 0.7f);
            var leanAngle = (float)random.NextDouble() * MathF.Tau;
            Lean = new Vector2(MathF.Cos(leanAngle), MathF.Sin(leanAngle)) * (0.1f + (float)random.NextDouble() * 0.25f);
            // A few broad lumps give the outline; finer ones break the rock into faces.
            int[] orders = [2, 3, 4, 5, 7, 11];
            float[] amounts = [0.1f, 0.08f, 0.06f, 0.045f, 0.035f, 0.025f];
            lumps = new (int, float, float, float)[orders.Length];
            for (var i = 0; i < lumps.Length; i++)
                lumps[i] = (orders[i], amounts[i] * (0.6f + (float)random.NextDouble() * 0.8f),
                    (float)random.NextDouble() * MathF.Tau, (float)(random.NextDouble() * 6 - 3));
            bandPhase = (float)random.NextDouble() * MathF.Tau;
        }

        /// <summary>How far out the surface lies at an angle and height, as a factor of the profile's radius.</summary>
        public float Bulge(float angle, float y, float roughness)
        {
            var n = 0f;
            foreach (var (k, amount, phase, drift) in lumps)
                n += amount * MathF.Sin(k * angle + phase + drift * y);
            return 1 + n * roughness;
        }

        public float Band(float y) => 0.5f + 0.5f * MathF.Sin(y * 9 + bandPhase);

        /// <summary>The island's outline from the bottom tip to the middle of the top.</summary>
        public List<Vector2> Profile()
        {
            var list = new List<Vector2>();
            const int under = 11;
            for (var k = 0; k <= under; k++)
            {
                var t = k / (float)under;
                list.Add(new Vector2(Radius * (0.06f + 0.94f * MathF.Pow(MathF.Sin(t * MathF.PI / 2), 0.7f)),
                    -Depth * MathF.Pow(1 - t, 1.5f) - 0.12f));
            }
            list.Add(new Vector2(Radius * 1.04f, -0.04f));
            list.Add(new Vector2(Radius * 1.0f, 0.03f));
            list.Add(new Vector2(Radius * 0.9f, 0.07f));
            list.Add(new Vector2(Radius * 0.6f, 0.1f));
            list.Add(new Vector2(Radius * 0.25f, 0.115f));
            return list;
        }

        /// <summary>Height of the top at a distance from the middle, a little proud in the middle.</summary>
        public float TopAt(float fraction) => fraction < 0.6f ? 0.1f + 0.015f * (1 - fraction / 0.6f) : 0.1f - (fraction - 0.6f) * 0.1f;
    }

    /// <summary>The rock itself: a lathe whose rings are pushed in and out by the seeded lumps,
    /// bending towards the lean the further down they are.</summary>
    static Mesh Rock(Shape shape, IslandColours colours)
    {
        var profile = shape.Profile();
        var b = new MeshBuilder();
        var tipY = profile[0].Y;
        var rings = new List<int>();
        foreach (var p in profile)
        {
            rings.Add(b.VertexCount);
            var below = Math.Clamp(-p.Y / shape.Depth, 0, 1);
            var roughness = p.Y < 0 ? 0.6f + below : 0.35f;
            for (var s = 0; s < shape.Sides; s++)
            {
                var angle = MathF.Tau * s / shape.Sides;
                var (sin, cos) = MathF.SinCos(angle);
                var r = p.X * shape.Bulge(angle, p.Y, roughness);
                var lean = shape.Lean * below * below * shape.Radius;
                b.AddVertex(new Vector3(r * cos + lean.X, p.Y, r * sin + lean.Y), Vector3.UnitY, RockColour(shape, colours, p.Y));
            }
        }
        for (var i = 0; i + 1 < rings.Count; i++)
            for (var s = 0; s < shape.Sides; s++)
            {
                var s1 = (s + 1) % shape.Sides;
                b.Triangles.AddRange([rings[i] + s, rings[i + 1] + s, rings[i + 1] + s1, rings[i] + s, rings[i + 1] + s1, rings[i] + s1]);
            }
        var lean0 = shape.Lean * shape.Radius;
        Close(b, rings[0], shape.Sides, new Vector3(lean0.X, tipY - 0.08f, lean0.Y), RockColour(shape, colours, tipY), false);
        Close(b, rings[^1], shape.Sides, new Vector3(0, 0.12f, 0), colours.top, true);

        var mesh = b.ToMesh("island");
        // Its occlusion is baked once the bushes and stones are on it.
        mesh.RecalculateNormals();
        mesh.Apply();
        return mesh;
    }

    static void Close(MeshBuilder b, int ring, int sides, Vector3 centre, Color color, bool top)
    {
        var c = b.AddVertex(centre, top ? Vector3.UnitY : -Vector3.UnitY, color);
        for (var s = 0; s < sides; s++)
        {
            var s1 = (s + 1) % sides;
            if (top)
                b.Triangles.AddRange([ring + s1, ring + s, c]);
            else
                b.Triangles.AddRange([ring + s, ring + s1, c]);
        }
    }

    static Color RockColour(Shape shape, IslandColours colours, float y)
    {
        if (y > 0.02f)
            return colours.top;
        var below = Math.Clamp(-y / shape.Depth, 0, 1);
        var rock = Color.Lerp(colours.rock, colours.band, shape.Band(y) * 0.6f);
        return ModelKit.Shade(rock, below * 0.5f);
    }

    /// <summary>A place on the top, away from the rim, with the height of the ground there.</summary>
    static Vector3 OnTop(Random random, Shape shape, float within)
    {
        var angle = (float)random.NextDouble() * MathF.Tau;
        var fraction = MathF.Sqrt((float)random.NextDouble()) * within;
        var (s, c) = MathF.SinCos(angle);
        var r = fraction * shape.Radius;
        return new Vector3(r * c, shape.TopAt(fraction), r * s);
    }

    static (Mesh, Matrix4x4) Bush(Random random, Shape shape, IslandColours colours)
    {
        var at = OnTop(random, shape, 0.65f);
        var size = 0.1f + (float)random.NextDouble() * 0.07f;
        var parts = new List<Blob> { Blob.Sphere(new Vector3(0, size * 1.1f, 0), size, Color.Lerp(colours.bush, Color.white, 0.12f)) };
        var lobes = random.Next(3, 6);
        for (var i = 0; i < lobes; i++)
        {
            var a = MathF.Tau * (i + (float)random.NextDouble() * 0.5f) / lobes;
            var (s, c) = MathF.SinCos(a);
            parts.Add(Blob.Sphere(new Vector3(c * size, size * (0.45f + (float)random.NextDouble() * 0.3f), s * size),
                size * (0.65f + (float)random.NextDouble() * 0.2f), colours.bush));
        }
        return (MeshKit.Blobs(parts, cell: size * 0.42f / shape.Detail, blend: size * 0.3f, groundShade: 0.35f), Matrix4x4.CreateTranslation(at));
    }

    /// <summary>A rounded knob of rock bulging from the underside, so the outline is not a cone.</summary>
    static (Mesh, Matrix4x4) HangingLump(Random random, Shape shape, IslandColours colours, int index, int count)
    {
        var angle = MathF.Tau * (index + (float)random.NextDouble() * 0.6f) / count;
        var (s, c) = MathF.SinCos(angle);
        var down = 0.25f + (float)random.NextDouble() * 0.3f;
        var y = -shape.Depth * down - 0.1f;
        var reach = shape.Radius * (1 - down) * 0.8f;
        var r = shape.Radius * (0.17f + (float)random.NextDouble() * 0.1f);
        var top = new Vector3(c * reach, y, s * reach);
        var bottom = top + new Vector3(c * r * 0.3f, -r * (0.8f + (float)random.NextDouble()), s * r * 0.3f);
        var rock = RockColour(shape, colours, y);
        Blob[] parts = [Blob.Capsule(top, bottom, r, rock), Blob.Sphere(bottom + new Vector3(0, -r * 0.3f, 0), r * 0.7f, ModelKit.Shade(rock, 0.4f))];
        return (MeshKit.Blobs(parts, cell: r * 0.4f / shape.Detail, blend: r * 0.5f, groundShade: 0), Matrix4x4.Identity);
    }

    /// <summary>A small stone that floats by itself just off the island.</summary>
    static (Mesh, Matrix4x4) Pebble(Random random, Shape shape, IslandColours colours)
    {
        var angle = (float)random.NextDouble() * MathF.Tau;
        var (s, c) = MathF.SinCos(angle);
        var reach = shape.Radius * (1.2f + (float)random.NextDouble() * 0.4f);
        var at = new Vector3(c * reach, -shape.Depth * (0.2f + (float)random.NextDouble() * 0.5f), s * reach);
        var size = shape.Radius * (0.1f + (float)random.NextDouble() * 0.08f);
        var turn = new Vector3((float)random.NextDouble() * 40, (float)random.NextDouble() * 360, (float)random.NextDouble() * 40);
        return (MeshKit.RoundedBox(new Vector3(size * 1.3f, size, size * 1.1f), size * 0.45f, colours.rock, 1, 0.3f), ModelKit.Place(at, turn));
    }

    static (Mesh, Matrix4x4) Stone(Random random, Shape shape, IslandColours colours)
    {
        var at = OnTop(random, shape, 0.8f);
        var size = new Vector3(0.22f + (float)random.NextDouble() * 0.2f, 0.14f + (float)random.NextDouble() * 0.14f,
            0.2f + (float)random.NextDouble() * 0.15f);
        var turn = new Vector3((float)random.NextDouble() * 14 - 7, (float)random.NextDouble() * 360, (float)random.NextDouble() * 14 - 7);
        return (MeshKit.RoundedBox(size, MathF.Min(size.X, size.Y) * 0.42f, colours.stone, shape.Detail > 0.6f ? 2 : 1, 0.3f),
            ModelKit.Place(at + new Vector3(0, size.Y * 0.35f, 0), turn));
    }

    /// <summary>A bare, bent little sapling.</summary>
    static (Mesh, Matrix4x4) Stump(Random random, Shape shape, IslandColours colours)
    {
        var at = OnTop(random, shape, 0.5f);
        var lean = new Vector3((float)random.NextDouble() - 0.5f, 0, (float)random.NextDouble() - 0.5f) * 0.25f;
        var path = new List<Vector3> { Vector3.Zero, new Vector3(0, 0.25f, 0) + lean * 0.5f, new Vector3(0, 0.5f, 0) + lean };
        return (MeshKit.Tube(path, 0.06f, colours.band, 8, t => 1 - 0.6f * t, groundShade: 0.2f), Matrix4x4.CreateTranslation(at));
    }
}
