using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Input;
using Wuzzletop.Engine.Physics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.effects;

namespace Wuzzletop.Content.Title;

/// <summary>
/// Now and then the title ship's dome lifts a little, as if someone inside peeked out, and
/// settles again: a random trigger between its idle and its peek. While the dome is up, the
/// antenna's lamp shines brighter, switched on and off again by the peek's own events; when the
/// dome has come down, the antenna sways from the bump. A tap on the ship makes it peek at once
/// (<see cref="ShipPoke"/>).
/// </summary>
public static class ShipIdle
{
    public const string Trigger = "random";
    public const string BrightBool = "bright", SwayTrigger = "sway";
    const float SoonestSeconds = 6, LatestSeconds = 12, LampBoost = 1.6f, LampFade = 0.12f;

    static readonly Binding LampSize = Binding.Float<GlowSprite>("glow.size", g => g.size, (g, v) => g.size = v);

    public static void Add(SceneObject ship)
    {
        if (ship.transform.Find("Dome") is not { } dome)
            return;
        var rest = dome.LocalPosition;
        var peek = new Clip("title-ship-dome-peek", 1.4f)
            .Keys("", Bindings.Position, (0f, rest), (0.35f, rest + new Vector3(0, 0.16f, 0)), (0.6f, rest + new Vector3(0, 0.1f, 0)),
                (0.85f, rest + new Vector3(0, 0.14f, 0)), (1.25f, rest), (1.4f, rest))
            .Event(0.3f, nameof(genericAnimationEvent.animationEvent1))
            .Event(1.2f, nameof(genericAnimationEvent.animationEvent2))
            .Event(1.4f, nameof(animatorEventAction.animationFinished));
        var controller = new AnimatorController("title ship dome")
            .State("idle").State("peek", peek).Default("idle")
            .Trigger(Trigger).On(Trigger, "idle", "peek").After("peek", "idle");
        Animator.Add(dome.gameObject, controller);
        dome.gameObject.AddComponent<genericAnimation>();
        var random = dome.gameObject.AddComponent<randomAnimPara>();
        random.parameterName = Trigger;
        random.min = SoonestSeconds;
        random.max = LatestSeconds;
        if (ship.transform.Find(ShipModel.AntennaName) is not { } antenna)
            return;
        if (antenna.Find(ShipModel.AntennaGlowName)?.GetComponent<GlowSprite>() is { } lamp)
        {
            var lampSwitch = LampSwitch(lamp);
            var events = dome.gameObject.AddComponent<genericAnimationEvent>();
            events.onAnimationEvent1.AddListener(() => lampSwitch.toggleBool(BrightBool));
            events.onAnimationEvent2.AddListener(() => lampSwitch.toggleBool(BrightBool));
        }
        var settled = dome.gameObject.AddComponent<animatorEventAction>();
        settled.targetAnimator = Animator.Add(antenna.gameObject, Sway());
        settled.animatorEventType = animEventType.Trigger;
        settled.parameterName = SwayTrigger;
    }

    /// <summary>The lamp between its usual glow and a brighter one, eased both ways.</summary>
    static setAnimatorBool LampSwitch(GlowSprite lamp)
    {
        var size = lamp.size;
        var dim = new Clip("title-ship-lamp-dim", 0.1f).Keys("", LampSize, (0f, size), (0.1f, size));
        var bright = new Clip("title-ship-lamp-bright", 0.1f).Keys("", LampSize, (0f, size * LampBoost), (0.1f, size * LampBoost));
        Animator.Add(lamp.gameObject, new AnimatorController("title ship lamp")
            .Bool(BrightBool)
            .State("dim", dim).State("bright", bright).Default("dim")
            .When("dim", "bright", Condition.If(BrightBool), LampFade)
            .When("bright", "dim", Condition.IfNot(BrightBool), LampFade));
        return lamp.gameObject.AddComponent<setAnimatorBool>();
    }

    /// <summary>A springy sway round the antenna's foot that dies away within a second.</summary>
    static AnimatorController Sway()
    {
        var sway = new Clip("title-ship-antenna-sway", 1.1f)
            .Keys("", Bindings.Rotation, (0f, Vector3.Zero), (0.12f, new Vector3(5, 0, -14)), (0.32f, new Vector3(-4, 0, 10)),
                (0.52f, new Vector3(2.5f, 0, -5.5f)), (0.72f, new Vector3(-1.2f, 0, 2.6f)), (0.9f, new Vector3(0, 0, -0.9f)), (1.1f, Vector3.Zero));
        var still = new Clip("title-ship-antenna-still", 0.1f).Keys("", Bindings.Rotation, (0f, Vector3.Zero), (0.1f, Vector3.Zero));
        return new AnimatorController("title ship antenna")
            .Trigger(SwayTrigger)
            .State("still", still).State("sway", sway).Default("still")
            .OnAny(SwayTrigger, "sway")
            .After("sway", "still");
    }
}

/// <summary>A tap on the ship, where no control lies over it, sets the dome's peek going.</summary>
public sealed class ShipPoke : Component
{
    public Camera? eye;
    public SphereCollider? hull;
    public genericAnimation? dome;

    public static void Add(SceneObject shipHolder, SceneObject ship, Camera eye)
    {
        var hull = shipHolder.AddComponent<SphereCollider>();
        hull.radius = HullRadius;
        var poke = shipHolder.AddComponent<ShipPoke>();
        poke.eye = eye;
        poke.hull = hull;
        poke.dome = ship.transform.Find("Dome")?.gameObject.GetComponent<genericAnimation>();
    }

    /// <summary>Round the ship's waist, a little wider than its saucer so a tap near its rim counts.</summary>
    const float HullRadius = 1.6f;

    protected override void Update()
    {
        if (dome == null || hull == null || eye is not { isActiveAndEnabled: true } || !Input.GetPointerDown()
            || pointerOverGameObject.isPointerOverUIObject())
            return;
        if (hull.Raycast(eye.ScreenPointToRay(Input.pointerPosition), out _))
            dome.setTrigger(ShipIdle.Trigger);
    }
}
