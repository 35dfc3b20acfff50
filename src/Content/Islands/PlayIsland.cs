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
public static partial class PlayIsland
{
    public const float Radius = 3;
    static readonly Vector3 CreatureSpot = new(1.2f, 0, -0.6f);
    static readonly Vector3 TreeSpot = new(2.35f, 0, 1.0f);

    /// <summary>Creatures stand a size up from the plants, so that they are what the eye finds first.</summary>
    const float CreatureSize = 1.35f;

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
}
