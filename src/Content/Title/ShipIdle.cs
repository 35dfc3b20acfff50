using System.Numerics;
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
/// antenna's lamp shines brighter, switched by the peek's own events. A tap on the ship makes
/// it peek at once (<see cref="ShipPoke"/>).
/// </summary>
public static class ShipIdle
{
    public const string Trigger = "random";
    const float SoonestSeconds = 6, LatestSeconds = 12, LampBoost = 1.6f;

    public static void Add(SceneObject ship)
    {
        if (ship.transform.Find("Dome") is not { } dome)
            return;
        var rest = dome.LocalPosition;
        var peek = new Clip("title-ship-dome-peek", 1.4f)
            .Keys("", Bindings.Position, (0f, rest), (0.35f, rest + new Vector3(0, 0.16f, 0)), (0.6f, rest + new Vector3(0, 0.1f, 0)),
                (0.85f, rest + new Vector3(0, 0.14f, 0)), (1.25f, rest), (1.4f, rest))
            .Event(0.3f, nameof(genericAnimationEvent.animationEvent1))
            .Event(1.2f, nameof(genericAnimationEvent.animationEvent2));
        var controller = new AnimatorController("title ship dome")
            .State("idle").State("peek", peek).Default("idle")
            .Trigger(Trigger).On(Trigger, "idle", "peek").After("peek", "idle");
        Animator.Add(dome.gameObject, controller);
        dome.gameObject.AddComponent<genericAnimation>();
        if (ship.transform.Find("Antenna Glow")?.GetComponent<GlowSprite>() is { } lamp)
        {
            var events = dome.gameObject.AddComponent<genericAnimationEvent>();
            var size = lamp.size;
            events.onAnimationEvent1.AddListener(() => lamp.size = size * LampBoost);
            events.onAnimationEvent2.AddListener(() => lamp.size = size);
        }
        var random = dome.gameObject.AddComponent<randomAnimPara>();
        random.parameterName = Trigger;
        random.min = SoonestSeconds;
        random.max = LatestSeconds;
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
