/*
 * Builds the animators for the breeder's egg and sensor mounts, and the component that turns a
 * mount's animator parameters into what is seen. EggAnimator and SensorMounts run once while the
 * room is set up and read the props' current poses, so the props must already stand in their
 * places. After that the animators are driven through their parameters, and MountedSensor polls
 * SensorType and Active each frame. Builder and component share one rule: a sensor's look sits at
 * its type's number minus one.
 */
using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Content.Rooms;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;

namespace Wuzzletop.Content.Lab;

/// <summary>
/// The moving props of the breeder room: the egg, which wobbles at each counted tap and bursts
/// open at the last, and the four sensor mounts, each showing the sensor of its place in the run
/// and bobbing with a glow while it charges the egg.
/// </summary>
public static class BreederProps
{
    /// <summary>
    /// The order is that of the mounts: entry k is the sensor that BreederRoom.SensorName(k) finds
    /// in the room. The four enum values must be 1 to 4, since they index arrays of this length
    /// after subtracting one.
    /// </summary>
    static readonly sensorTypes[] Types = [sensorTypes.light, sensorTypes.temperature, sensorTypes.acceleration, sensorTypes.volume];

    /// <summary>The breeder egg's animator, over every look the egg can wear.</summary>
    public static Animator EggAnimator(SceneObject egg)
    {
        // One child path per egg look, so the same burst clip lifts the cap of whichever look is
        // worn.
        var caps = Enum.GetValues<EggLook>().Select(l => EggModel.Name(l) + "/" + EggModel.CapName).ToArray();
        // The landing clip's position keys are built from this place, so moving the egg after this
        // call would not move its landing.
        var rest = egg.transform.LocalPosition;
        var open = new Clip("egg bursts", 2.6f);
        foreach (var cap in caps)
        {
            open.Keys(cap, Bindings.Position, (0, Vector3.Zero), (0.25f, new Vector3(0.05f, 0.35f, -0.05f)), (0.9f, new Vector3(0.45f, -0.2f, -0.3f)));
            open.Keys(cap, Bindings.Rotation, (0, Vector3.Zero), (0.9f, new Vector3(-40, 20, 140)));
            // Full size is held until 0.7 s, then the cap shrinks to nothing at 0.9 s, just as its
            // flight ends.
            open.Keys(cap, Bindings.Scale, (0, Vector3.One), (0.7f, Vector3.One), (0.9f, Vector3.Zero));
        }
        // The shell's lower half stays round the creature's feet a moment, then shrinks away.
        open.Keys("", Bindings.Scale, (0, Vector3.One), (0.15f, new Vector3(1.15f, 0.85f, 1.15f)), (0.5f, new Vector3(0.9f, 0.5f, 0.9f)),
            (0.9f, new Vector3(0.9f, 0.35f, 0.9f)), (2.0f, new Vector3(0.95f, 0.3f, 0.95f)), (2.6f, Vector3.Zero));
        // SpawnState 1 drops the egg in, and it then breathes at rest. Hatch is answered in rest
        // and in wobble; the step from wobble to itself lets a quick second tap start the wobble
        // again. HatchState is whole, so the 3.5 threshold means 3 stays shut and 4 opens, from
        // any state. No transition leads out of open.
        var controller = new AnimatorController("breeder egg")
            .Int("SpawnState").Bool("NestIdle").Trigger("Hatch").Int("HatchState")
            .State("waiting")
            .State("arrive", new Clip("egg lands", 0.6f)
                .Keys("", Bindings.Position, (0, rest + new Vector3(0, 1.6f, 0)), (0.3f, rest), (0.45f, rest + new Vector3(0, 0.08f, 0)), (0.6f, rest))
                .Keys("", Bindings.Scale, (0, new Vector3(0.8f, 1.2f, 0.8f)), (0.3f, new Vector3(1.2f, 0.8f, 1.2f)), (0.6f, Vector3.One)))
            .State("rest", new Clip("egg breathes", 2.4f, loop: true)
                .Keys("", Bindings.Scale, (0, Vector3.One), (1.2f, new Vector3(1.03f, 0.97f, 1.03f)), (2.4f, Vector3.One)))
            .State("wobble", new Clip("egg wobbles", 0.7f)
                .Keys("", Bindings.Rotation, (0, Vector3.Zero), (0.12f, new Vector3(0, 0, 14)), (0.28f, new Vector3(0, 0, -12)), (0.44f, new Vector3(0, 0, 7)), (0.58f, new Vector3(0, 0, -3)), (0.7f, Vector3.Zero))
                .Keys("", Bindings.Scale, (0, Vector3.One), (0.1f, new Vector3(1.1f, 0.9f, 1.1f)), (0.3f, new Vector3(0.95f, 1.06f, 0.95f)), (0.7f, Vector3.One)))
            .State("open", open)
            .When("waiting", "arrive", Condition.Equal("SpawnState", 1))
            .After("arrive", "rest")
            .On("Hatch", "rest", "wobble", 0.05f)
            .On("Hatch", "wobble", "wobble", 0.05f)
            .After("wobble", "rest", fade: 0.1f)
            .When(AnimatorController.Any, "open", Condition.Greater("HatchState", 3.5f), 0.05f);
        return Animator.Add(egg, controller);
    }

    /// <summary>Each mount holds all four sensors and shows the one its animator names; the
    /// animator bobs it while it charges the egg.</summary>
    public static Animator[] SensorMounts(Transform room)
    {
        var mounts = new Animator[Types.Length];
        for (var k = 0; k < Types.Length; k++)
        {
            var prop = room.Find(BreederRoom.SensorName(k))!;
            // The holder takes over the prop's pose before the loop below resets the prop itself,
            // otherwise the mount's place would be lost.
            var holder = new SceneObject("Sensor Mount " + k, room);
            holder.transform.LocalPosition = prop.LocalPosition;
            holder.transform.LocalRotation = prop.LocalRotation;
            holder.transform.LocalScale = prop.LocalScale;
            var looks = new SceneObject[Types.Length];
            foreach (var t in Types)
            {
                // The room's own prop serves for its own type and the other three are built: mount
                // 0 reuses the light sensor.
                var look = t == Types[k] ? prop.gameObject : SensorPropModel.Build(t, holder.transform);
                look.transform.SetParent(holder.transform, false);
                look.transform.LocalPosition = Vector3.Zero;
                look.transform.LocalRotation = Quaternion.Identity;
                look.transform.LocalScale = Vector3.One;
                looks[(int)t - 1] = look;
            }
            // Starts hidden to agree with MountedSensor's glowing flag, which begins false and
            // acts only on a change.
            var glow = ModelKit.Glow("Charge Glow", holder.transform, new Vector3(0, 0.12f, 0), Palette.Light.WithAlpha(0.7f), 0.9f, pulse: 0.5f);
            glow.gameObject.SetActive(false);
            // Active alone moves between the states. Position keys are absolute in the room's
            // space, so the holder must be placed first; rest keys the home position, to which a
            // bob cut short fades back.
            var a = Animator.Add(holder, new AnimatorController("breeder sensor")
                .Bool("Active").Int("SensorType").Float("Brightness").Float("Temperature").Float("Volume").Float("Speed")
                .State("rest", new Clip("sensor rests", 0.4f).Keys("", Bindings.Position, (0.4f, holder.transform.LocalPosition)))
                .State("charge", new Clip("sensor charges", 1.2f, loop: true)
                    .Keys("", Bindings.Position, (0, holder.transform.LocalPosition), (0.6f, holder.transform.LocalPosition + new Vector3(0, 0.07f, 0)), (1.2f, holder.transform.LocalPosition))
                    .Keys("", Bindings.Scale, (0, prop.LocalScale), (0.3f, prop.LocalScale * 1.08f), (0.6f, prop.LocalScale), (1.2f, prop.LocalScale)))
                .When("rest", "charge", Condition.If("Active"), 0.2f)
                .When("charge", "rest", Condition.IfNot("Active"), 0.3f));
            // Sits on the holder beside the animator, because it looks for that on its own object.
            var shown = holder.AddComponent<MountedSensor>();
            shown.looks = looks;
            shown.glow = glow.gameObject;
            mounts[k] = a;
        }
        return mounts;
    }
}

/// <summary>Shows the sensor its animator names and the glow while it charges.</summary>
public sealed class MountedSensor : Component
{
    public SceneObject[] looks = [];
    public SceneObject? glow;
    Animator? animator;
    /// <summary>
    /// Matches no sensor type and not 0 either, so the first update sets the looks even when no
    /// sensor is named.
    /// </summary>
    int shown = -1;
    bool glowing;

    protected override void Update()
    {
        animator ??= GetComponent<Animator>();
        if (animator == null)
            return;
        var type = animator.GetInteger("SensorType");
        if (type != shown)
        {
            shown = type;
            // Type 3 shows looks[2] and hides the others; type 0 matches no index and hides them
            // all.
            for (var i = 0; i < looks.Length; i++)
                looks[i].SetActive(i == type - 1);
        }
        var on = animator.GetBool("Active");
        if (on != glowing)
        {
            glowing = on;
            glow?.SetActive(on);
            // The colour is picked only at the moment charging starts, so SensorType must be set
            // by then. Type 0 has no sensor colour and leaves the glow as it was.
            if (on && glow?.GetComponent<GlowSprite>() is { } g && type >= 1)
                g.color = SensorPropModel.ColourOf((sensorTypes)type).WithAlpha(0.7f);
        }
    }
}
