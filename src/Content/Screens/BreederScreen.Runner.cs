using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.sensors;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

// What the runner meets on its way: its dust and sparks, the node pairs, the spark that flies to
// the centre display, and the goal.
public static partial class BreederScreen
{
    static spriteParticleSystem Dust(Transform runner, string name, Vector3 offset, float rate, int burst)
    {
        var o = new SceneObject(name, runner);
        o.AddComponent<UiTransform>();
        o.transform.LocalPosition = offset;
        var p = o.AddComponent<spriteParticleSystem>();
        p.sprite = resources.sprite("particles/glow");
        p.startColor = Palette.Cream with { a = 0.6f };
        p.lifetimeMin = 0.4f;
        p.lifetimeMax = 0.7f;
        // Sizes scale the sprite's own 64 units: puffs of some 20 to 30 units.
        p.startSizeMin = 0.3f;
        p.startSizeMax = 0.45f;
        p.emissionRadius = 20;
        p.emissionRate = rate;
        p.maxParticles = 40;
        p.emissionEnabled = rate > 0;
        if (burst > 0)
            p.bursts = [new spriteParticleSystem.burst(0, burst, burst)];
        return p;
    }

    static SceneObject Sparks(Transform parent, Color colour)
    {
        var o = SceneObject.Ui("Collect Sparks", parent);
        var p = o.AddComponent<spriteParticleSystem>();
        p.sprite = resources.sprite("particles/sparkle_hexagon");
        p.startColor = colour;
        p.lifetimeMin = 0.4f;
        p.lifetimeMax = 0.8f;
        // Sizes scale the sprite's own 48 units: sparks of some 20 to 40 units.
        p.startSizeMin = 0.4f;
        p.startSizeMax = 0.8f;
        p.emissionRadius = 30;
        p.emissionRate = 0;
        p.maxParticles = 30;
        p.bursts = [new spriteParticleSystem.burst(0, 18, 24)];
        return o;
    }

    /// <summary>A caught node's spark flies on a curve into the centre display, drawing a ribbon in its
    /// colour, and bursts beside the value it changes: a plus on the right, a minus on the left.</summary>
    static collectFlyToTop FlyToTop(Transform parent)
    {
        var o = SceneObject.Ui("Collect Flight", parent);
        var trail = o.AddComponent<spriteTrail>();
        trail.raycastTarget = false;
        trail.time = 0.3f;
        trail.minVertexDistance = 10;
        trail.width = Curve.Linear(0, 3, 1, 15);
        trail.gradient = new ColorGradient((0, Color.white.WithAlpha(0)), (0.5f, Color.white.WithAlpha(0.8f)), (1, Color.white));
        var head = SceneObject.Ui("Head", o.transform);
        head.uiTransform.sizeDelta = new Vector2(56, 56);
        var glow = head.AddComponent<Image>();
        glow.sprite = resources.sprite("particles/star");
        glow.color = Palette.Cream;
        glow.raycastTarget = false;
        var fly = o.AddComponent<collectFlyToTop>();
        fly.trail = trail;
        fly.impact = target => Sparks(target, Palette.Cream);
        return fly;
    }

    /// <summary>A pair of nodes: the upper one at the top of a jump, the lower one in the sensor's way.</summary>
    public static jumpPlusMinus NodePair(Transform parent)
    {
        var o = new Node("Node Pair").Sized(120, 420).Add(NodeOf("Upper", UpperNodeHeight - PairRaise), NodeOf("Lower", -PairRaise)).Build(parent);
        var pair = o.AddComponent<jumpPlusMinus>();
        pair.upperNode = Node(o.transform.Find("Upper")!.gameObject);
        pair.lowerNode = Node(o.transform.Find("Lower")!.gameObject);
        pair.badSprite = resources.sprite("lab/minus");
        pair.goodSprites = [resources.sprite("lab/plus_light"), resources.sprite("lab/plus_temperature"),
            resources.sprite("lab/plus_acceleration"), resources.sprite("lab/plus_loudness")];
        pair.badTrailColor = Palette.Warning;
        pair.goodTrailColor = SensorColours;
        pair.goodReach = GoodReach;
        pair.badReach = BadReach;
        return pair;
    }

    static Node NodeOf(string name, float y) =>
        new Node(name).Sized(NodeRadius * 2 + 24, NodeRadius * 2 + 24).Centred(new Vector2(0, y)).With<Image>(i =>
        {
            i.raycastTarget = false;
            i.preserveAspect = true;
        });

    static jumpNode Node(SceneObject o)
    {
        var n = o.AddComponent<jumpNode>();
        n.img = o.GetComponent<Image>();
        n.radius = NodeRadius;
        ClipPlayer.Add(o, NodeBob, playOnEnable: true);
        return n;
    }

    static readonly Clip NodeBob = new Clip("node bobs", 0.8f, loop: true)
        .Keys("", Bindings.Scale, (0, Vector3.One), (0.4f, new Vector3(1.08f)), (0.8f, Vector3.One));

    static SceneObject Goal(Transform parent)
    {
        var o = new Node("Goal").Sized(110, 160).Build(parent);
        Picture(o, "lab/goal");
        var n = o.AddComponent<jumpNode>();
        n.nodeType = jumpNode.type.goal;
        // The flag stands from the ground up: the runner reaches it rolling or jumping.
        n.radius = 200;
        return o;
    }
}
