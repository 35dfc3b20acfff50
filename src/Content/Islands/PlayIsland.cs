using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.effects;

namespace Wuzzletop.Content.Islands;

/// <summary>
/// The island in play: a round floating rock split by a stream into a left half (x &lt; 0) and a
/// right half, stepping stones across the stream, a nest on a rock in its middle and a tree on
/// each half. The top lies at y = 0, about six units across; the camera's side is −z.
/// </summary>
public static class PlayIsland
{
    public const float Radius = 3;
    const float Depth = 3.2f;
    const int Rings = 9, Sweep = 16;
    static readonly Vector3 CreatureSpot = new(1.2f, 0, -0.6f);
    static readonly Vector3 TreeSpot = new(2.35f, 0, 1.0f);

    /// <summary>Creatures stand a size up from the plants, so that they are what the eye finds first.</summary>
    const float CreatureSize = 1.35f;

    /// <summary>Height of the top: flat but for the stream's bed along x = 0.</summary>
    public static float GroundAt(float x, float z)
    {
        var bed = 1 - Smooth(0.18f, 0.62f, MathF.Abs(x));
        var r = MathF.Sqrt(x * x + z * z) / Radius;
        return -0.2f * bed + 0.04f * MathF.Sin(x * 2.3f) * MathF.Cos(z * 1.9f) * (1 - bed) - 0.06f * MathF.Max(0, r - 0.85f) / 0.15f;
    }

    static float Smooth(float from, float to, float v)
    {
        var t = Math.Clamp((v - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    public static IslandLook Build(Transform? parent = null)
    {
        var root = new SceneObject("Island", parent);
        var look = root.AddComponent<IslandLook>();
        var random = new Random(1002);
        for (var s = 0; s < 2; s++)
            look.halves[s] = BuildHalf(root.transform, s == 0 ? -1 : 1, random);
        BuildMiddle(root.transform, look);
        look.sky = BuildSky(root.transform);
        var clear = root.AddComponent<ClearView>();
        foreach (var half in look.halves)
            foreach (var prop in half.props)
                clear.Add(prop);
        look.Apply(IslandSide.Left, null);
        look.Apply(IslandSide.Right, null);
        return look;
    }

    static IslandHalf BuildHalf(Transform root, float side, Random random)
    {
        var name = side < 0 ? "Left" : "Right";
        var half = new IslandHalf { side = side };
        var holder = new SceneObject(name + " Half", root);
        half.root = holder.transform;

        half.groundTexture = GroundTextures.NewCanvas(name + " ground");
        half.groundMaterial = new Material(ModelKit.SoftShader) { name = name + " ground", mainTexture = half.groundTexture };
        var ground = Ground(side);
        half.ground = Attach(holder.transform, "Ground", ground, half.groundMaterial);
        half.rock = Rock(side);
        half.rockMaterial = ModelKit.Soft(name + " rock");
        Attach(holder.transform, "Rock", half.rock.mesh, half.rockMaterial);

        half.plantMaterial = ModelKit.Soft(name + " plants");
        half.crownMaterial = ModelKit.Soft(name + " crown");
        half.trunkMaterial = ModelKit.Soft(name + " trunk");
        half.stoneMaterial = ModelKit.Soft(name + " stones");

        half.creaturePlace = Place(holder.transform, name + " Creature", Mirror(CreatureSpot, side));
        half.creaturePlace.LocalScale = new Vector3(CreatureSize);
        // The tree stands behind its creature and no taller than it needs to be, so it frames
        // the creature instead of towering over it.
        var treeAt = Mirror(TreeSpot, side);
        var tree = Place(holder.transform, name + " Tree", treeAt);
        var crownTop = new Vector3(-side * 0.15f, 1.1f, 0.05f);
        Attach(tree, "Trunk", IslandPlants.Trunk(crownTop), half.trunkMaterial);
        var crown = Place(tree, "Crown", crownTop);
        var leaves = Attach(crown, "Leaves", IslandPlants.Crown(random), half.crownMaterial);
        // The crown's own material, so the leaves' clock runs on it and nowhere else.
        half.leafClock = leaves.gameObject.AddComponent<shaderTimestep>();
        half.leafClock.sharedMaterial = true;
        half.crown = crown.gameObject;
        half.sways.Add(AddSway(crown.gameObject, random, 0.6f));
        // The fruit hangs on a stalk below the crown's rim on the camera's side, clear of the leaves.
        var hang = new Vector3(side * 0.2f, -0.48f, -0.4f);
        Attach(crown, "Stalk", IslandPlants.Stalk(new Vector3(side * 0.18f, -0.25f, -0.34f), hang + new Vector3(0, 0.06f, 0)), half.trunkMaterial);
        half.fruitPlace = Place(crown, "Fruit", hang);

        foreach (var spot in Spots(random, side, 7))
        {
            var plant = Place(holder.transform, "Plant", spot);
            half.props.Add(plant);
            half.reeds.Add(Solid(plant, "Reeds", IslandPlants.Reeds(random), half.plantMaterial));
            half.horns.Add(Solid(plant, "Horns", IslandPlants.HornFlowers(random), half.plantMaterial));
            half.sways.Add(AddSway(plant.gameObject, random, 1));
        }
        foreach (var spot in Spots(random, side, 4))
            half.crystals.Add(Solid(Prop(half, "Ice", spot), "Crystals", IslandPlants.IceCrystals(random), half.plantMaterial));
        foreach (var spot in Spots(random, side, 4))
        {
            var cactus = Solid(Prop(half, "Cactus", spot), "Cactus", IslandPlants.Cactus(random), half.plantMaterial);
            half.cacti.Add(cactus);
        }
        foreach (var spot in Spots(random, side, 3))
            Solid(Prop(half, "Boulder", spot), "Boulder", IslandPlants.Boulder(random), half.stoneMaterial);

        var skyHolder = new SceneObject(name + " Sky Lights", holder.transform);
        half.lights = skyHolder.AddComponent<HalfSky>();
        half.lights.side = side;
        return half;
    }

    static Transform Prop(IslandHalf half, string name, Vector3 at)
    {
        var place = Place(half.root, name, at);
        half.props.Add(place);
        return place;
    }

    static Vector3 Mirror(Vector3 right, float side) => new(right.X * side, GroundAt(right.X * side, right.Z), right.Z);

    static Sway AddSway(SceneObject target, Random random, float scale)
    {
        var sway = target.AddComponent<Sway>();
        sway.phase = (float)random.NextDouble() * MathF.Tau;
        sway.amplitude *= scale;
        return sway;
    }

    /// <summary>Free places on a half: off the stream, the rim, the creature's place and the tree.</summary>
    static List<Vector3> Spots(Random random, float side, int count)
    {
        var list = new List<Vector3>();
        for (var tries = 0; list.Count < count && tries < 400; tries++)
        {
            var a = (float)random.NextDouble() * MathF.PI - MathF.PI / 2;
            var r = Radius * (0.3f + 0.58f * MathF.Sqrt((float)random.NextDouble()));
            var p = new Vector3(side * MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            if (MathF.Abs(p.X) < 0.75f || Vector3.Distance(p, Mirror(CreatureSpot, side) with { Y = 0 }) < 0.95f
                || Vector3.Distance(p, Mirror(TreeSpot, side) with { Y = 0 }) < 0.6f || list.Exists(q => Vector3.Distance(p, q) < 0.45f))
                continue;
            list.Add(p with { Y = GroundAt(p.X, p.Z) });
        }
        return list;
    }

    static Transform Place(Transform parent, string name, Vector3 at)
    {
        var o = new SceneObject(name, parent);
        o.transform.LocalPosition = at;
        return o.transform;
    }

    static MeshRenderer Attach(Transform parent, string name, Mesh mesh, Material material, bool shadow = false)
    {
        var o = new SceneObject(name, parent);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        renderer.castsShadow = shadow;
        o.AddComponent<MeshOwner>().Own(mesh);
        return renderer;
    }

    static Transform Solid(Transform parent, string name, List<(Mesh, Matrix4x4)> parts, Material material) =>
        ModelKit.Solid(name, parent, parts, material, castsShadow: false).transform;

    /// <summary>The top of a half: a fan of rings over its half disc, textured in world units.</summary>
    static Mesh Ground(float side)
    {
        var b = new MeshBuilder();
        for (var k = 0; k <= Rings; k++)
            for (var s = 0; s <= Sweep; s++)
            {
                var r = Radius * k / Rings;
                var a = MathF.PI * s / Sweep - MathF.PI / 2;
                var x = side * MathF.Cos(a) * r;
                var z = MathF.Sin(a) * r;
                b.AddVertex(new Vector3(x, GroundAt(x, z), z), Vector3.UnitY, Color.white, new Vector2(x, z) * 0.5f);
            }
        for (var k = 0; k < Rings; k++)
            for (var s = 0; s < Sweep; s++)
            {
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
                var r = Radius * p.X * (p.Y > -0.2f ? 1 : bulge);
                b.AddVertex(new Vector3(side * MathF.Cos(a) * r, p.Y, MathF.Sin(a) * r), Vector3.UnitY, Color.white);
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
        return new RockMesh(mesh, [.. mesh.colors], [.. depth]);
    }

    static void BuildMiddle(Transform root, IslandLook look)
    {
        var middle = new SceneObject("Middle", root).transform;
        // The halves' grounds meet under the stream, so its middle is near opaque and hides the
        // join; towards the banks it thins, and the bed shows through.
        var b = new MeshBuilder();
        const int steps = 14;
        float[] across = [-1, -0.4f, 0.4f, 1];
        float[] alpha = [0.7f, 0.97f, 0.97f, 0.7f];
        for (var i = 0; i <= steps; i++)
        {
            var z = -Radius * 0.99f + 2 * Radius * 0.99f * i / steps;
            var reach = MathF.Sqrt(MathF.Max(0, Radius * Radius - z * z));
            var w = MathF.Min(0.5f, reach);
            for (var k = 0; k < across.Length; k++)
                b.AddVertex(new Vector3(across[k] * w, -0.08f, z), Vector3.UnitY, Color.white.WithAlpha(alpha[k]),
                    new Vector2((across[k] + 1) / 2, i));
        }
        var columns = across.Length;
        for (var i = 0; i < steps; i++)
            for (var k = 0; k + 1 < columns; k++)
            {
                int a = i * columns + k, c = a + columns;
                b.AddQuadFacing(a, a + 1, c + 1, c, Vector3.UnitY);
            }
        look.waterMaterial = new Material(ModelKit.SoftShader) { name = "water", blend = BlendMode.Alpha, renderQueue = 3000 };
        look.water = Attach(middle, "Water", b.ToMesh("water"), look.waterMaterial).gameObject;

        look.stoneMaterial = ModelKit.Soft("stepping stones");
        var stones = new List<(Mesh, Matrix4x4)>();
        for (var i = 0; i < 3; i++)
        {
            var x = -0.36f + 0.36f * i;
            stones.Add((MeshKit.RoundedBox(new Vector3(0.26f, 0.16f, 0.24f), 0.08f, Color.white, 2, 0.4f),
                ModelKit.Place(new Vector3(x, -0.07f, -1.45f + 0.08f * i), new Vector3(0, i * 33, 0))));
        }
        look.steppingStones = ModelKit.Solid("Stepping Stones", middle, stones, look.stoneMaterial, castsShadow: false);

        var nestRock = new List<(Mesh, Matrix4x4)>
        {
            (MeshKit.RoundedBox(new Vector3(0.62f, 0.22f, 0.62f), 0.14f, Color.Hex("#B8B2C8"), 2, 0.4f), ModelKit.Place(new Vector3(0, -0.1f, 0.7f))),
        };
        foreach (var part in IslandPlants.Nest())
            nestRock.Add((part.Item1, part.Item2 * Matrix4x4.CreateTranslation(0, 0.0f, 0.7f)));
        ModelKit.Solid("Nest", middle, nestRock, ModelKit.Soft("nest"), castsShadow: false);
        look.nestPlace = Place(middle, "Nest Egg", new Vector3(0, 0.1f, 0.7f));
    }

    /// <summary>The dome of the sky round the island, coloured per vertex by the half it lies behind.</summary>
    static SkyDome BuildSky(Transform root)
    {
        const int around = 28, up = 14;
        const float radius = 30;
        var b = new MeshBuilder();
        var directions = new List<Vector3>();
        for (var j = 0; j <= up; j++)
        {
            var lat = -MathF.PI / 2 + MathF.PI * j / up;
            for (var i = 0; i <= around; i++)
            {
                var lon = MathF.Tau * i / around;
                var d = new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
                directions.Add(d);
                b.AddVertex(d * radius, -d, Color.white);
            }
        }
        for (var j = 0; j < up; j++)
            for (var i = 0; i < around; i++)
            {
                int a = j * (around + 1) + i, c = a + around + 1;
                b.Triangles.AddRange([a, c, a + 1, a + 1, c, c + 1]);
            }
        var mesh = b.ToMesh("sky");
        var material = new Material("billboard") { name = "sky", doubleSided = true, depthWrite = false };
        Attach(root, "Sky", mesh, material);
        return new SkyDome(mesh, [.. directions], radius);
    }
}

/// <summary>The rock of a half with what its colours are made from: baked occlusion and depth.</summary>
public sealed record RockMesh(Mesh mesh, Color[] occlusion, float[] depth);

/// <summary>The sky dome's mesh, its vertices' directions and its size.</summary>
public sealed record SkyDome(Mesh mesh, Vector3[] directions, float radius);
