using System.Numerics;
using Wuzzletop.Content.Creatures;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Physics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Timelines;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Content.Islands;

/// <summary>
/// The island as the game scene holds it: the play island with its halves, the orbit camera rig
/// that looks at it from the camera's side, the templates for creatures, tree fruits and the nest
/// egg, and the ring under a focused creature. It rests out of sight until it is visited.
/// </summary>
public static class IslandScene
{
    public const string ObjectName = "Island Scene";
    public const string CameraName = "Island Camera";

    /// <summary>Far from the ship and beyond its camera's reach, so the resting island is never drawn.</summary>
    static readonly Vector3 RestPosition = new(-1000, 0, 0);

    public static island3d Build(Transform? parent = null, Transform? shipCamera = null, SceneObject? ship = null)
    {
        var root = new SceneObject(ObjectName, parent);
        root.transform.LocalPosition = RestPosition;
        var look = PlayIsland.Build(root.transform);
        var island = root.AddComponent<island3d>();
        island.mainCamera = shipCamera;
        island.shipScene = ship;
        island.islandBody = look.gameObject;
        // A creature faces its own −x; its place turns it toward the camera's side, a little inward.
        look.CreaturePlace(IslandSide.Left).LocalEuler = new Vector3(0, -70, 0);
        look.CreaturePlace(IslandSide.Right).LocalEuler = new Vector3(0, -110, 0);
        island.creatureLeftPlaceholder = look.CreaturePlace(IslandSide.Left);
        island.creatureRightPlaceholder = look.CreaturePlace(IslandSide.Right);
        island.fruitLeftPlaceholder = look.FruitPlace(IslandSide.Left);
        island.fruitRightPlaceholder = look.FruitPlace(IslandSide.Right);
        island.nestPlaceholder = look.nestPlace;
        var bubbles = NeedsBubble.Layer();
        Camera? Eye() => island.islandCamera?.GetComponent<Camera>() is { enabled: true } c ? c : null;
        island.creaturePrefabs = [.. Enumerable.Range(0, 4).Select(_ => (Func<Transform, creature>)(place => WithBubble(Creature(place), bubbles, Eye)))];
        island.fruitPrefab = TreeFruit;
        island.eggPrefab = NestEgg.Build;
        island.creatureHighlight = Ring(root.transform);
        island.dressHalf = (left, c) => look.Apply(left ? IslandSide.Left : IslandSide.Right,
            c == null ? null : new IslandTraits(c.temp, c.lightness, c.speed, c.noise), slowly: island.dressingSlowly);
        island.skyInhabited = (left, right) =>
        {
            look.Half(IslandSide.Left).lights.inhabited = left;
            look.Half(IslandSide.Right).lights.inhabited = right;
        };
        island.islandCamera = OrbitRig(root.transform);
        look.GetComponent<ClearView>()!.sight = () =>
            island.highlightedMonster is { } focused && island.islandCamera is { } eye
                ? (eye.transform.Position, focused.transform.Position + new Vector3(0, 0.35f, 0))
                : null;
        // Every renderer that is on is drawn, wherever it is: the resting island draws nothing.
        look.gameObject.SetActive(false);
        var handOver = new SceneObject("Island Hand-over Shot", parent);
        island.virtualCamera = VirtualCamera.Add(handOver, priority: 1, fieldOfView: 50);
        island.virtualCamera.farClipPlane = 200;
        return island;
    }

    /// <summary>A creature of any race: the body takes its race from the record it loads.</summary>
    static creature Creature(Transform place)
    {
        var look = CreatureModel.Build(place);
        var body = look.gameObject;
        var c = body.AddComponent<creature>();
        c.animator = body.GetComponent<Engine.Animation.Animator>();
        Touchable(look.transform.parent!.parent!.gameObject);
        return c;
    }

    /// <summary>Where a creature can be touched. Bodies face -x: the head is a ball, the chest a box
    /// before the hips and the back a box behind them, so a stroke knows whether it tickles the head,
    /// rubs the chest or runs along the back.</summary>
    internal static void Touchable(SceneObject holder)
    {
        var head = holder.AddComponent<SphereCollider>();
        head.center = new Vector3(-0.14f, 0.34f, 0);
        head.radius = 0.17f;
        var chest = holder.AddComponent<BoxCollider>();
        chest.center = new Vector3(-0.08f, 0.15f, 0);
        chest.size = new Vector3(0.24f, 0.3f, 0.34f);
        var back = holder.AddComponent<BoxCollider>();
        back.center = new Vector3(0.14f, 0.16f, 0);
        back.size = new Vector3(0.2f, 0.32f, 0.34f);
    }

    /// <summary>The creature's needs bubble over its head, and the sparkle that says it is stroked
    /// or happy.</summary>
    static creature WithBubble(creature c, Canvas layer, Func<Camera?> eye)
    {
        var holder = c.transform.parent!.parent!;
        var anchor = new SceneObject("Bubble Anchor", holder);
        anchor.transform.LocalPosition = new Vector3(0, 1.05f, 0);
        c.bubble = NeedsBubble.Build(layer, anchor.transform, eye);
        holder.gameObject.AddComponent<OwnsBubble>().bubble = c.bubble.gameObject;
        c.feedbackEffect = CreatureSparkle.Build(holder, c.GetComponent<Creatures.CreatureLook>());
        return c;
    }

    /// <summary>A fruit on a tree: the fruit's own object under a holder that the fruit scales.</summary>
    static fruit3d TreeFruit(Transform place)
    {
        var holder = new SceneObject("Tree Fruit", place);
        var o = new SceneObject("fruit3d", holder.transform);
        var fruit = o.AddComponent<fruit3d>();
        var tap = o.AddComponent<SphereCollider>();
        tap.center = new Vector3(0, -0.05f, 0);
        tap.radius = 0.07f;
        o.AddComponent<TreeFruitLook>();
        fruit.feedbackPrefab = Models.PlusOneModel.Build;
        return fruit;
    }

    static SceneObject Ring(Transform parent)
    {
        var o = new SceneObject("Creature Highlight", parent);
        var mesh = MeshKit.Lathe([new Vector2(0.42f, 0), new Vector2(0.5f, 0.015f), new Vector2(0.58f, 0)], Color.Hex("#FFD23F"));
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = Models.ModelKit.Glowing("highlight", Color.Hex("#FFD23F"));
        renderer.castsShadow = false;
        o.AddComponent<Models.MeshOwner>().Own(mesh);
        return o;
    }

    /// <summary>The pivot sits over the island's middle at its show position, turned to face the
    /// camera's side once the island has made its arrival turn; the four anchors hang beside the camera.</summary>
    static zoom OrbitRig(Transform parent)
    {
        var pivot = new SceneObject("Island Camera Pivot", parent.parent);
        pivot.transform.LocalPosition = island3d.showPosition + new Vector3(0, 0.8f, 0);
        pivot.transform.LocalEuler = new Vector3(0, 180, 0);
        Transform Anchor(string name, Vector3 at, float pitch)
        {
            var a = new SceneObject(name, pivot.transform);
            a.transform.LocalPosition = at;
            a.transform.LocalEuler = new Vector3(pitch, 0, 0);
            return a.transform;
        }
        var o = new SceneObject(CameraName, pivot.transform);
        var camera = o.AddComponent<Camera>();
        camera.fieldOfView = 50;
        camera.farClipPlane = 200;
        camera.enabled = false;
        var orbit = o.AddComponent<zoom>();
        orbit.zoomedIn = Anchor("Zoomed In", new Vector3(0, 1.1f, -5.2f), 9);
        orbit.zoomedOut = Anchor("Zoomed Out", new Vector3(0, 2.1f, -6.6f), 14);
        orbit.focusZoomedIn = Anchor("Focus Zoomed In", new Vector3(0, 0.55f, -2.2f), 6);
        orbit.focusZoomedOut = Anchor("Focus Zoomed Out", new Vector3(0, 1.3f, -4.2f), 12);
        orbit.blocked = true;
        return orbit;
    }
}
