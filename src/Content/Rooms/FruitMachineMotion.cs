/*
 * Defines the fruit machine's movement as three clips and the state machine that chooses between
 * them. Controller starts in idle, goes to making when the generate count rises above zero, passes
 * to offering when that clip ends, and returns to idle from any state on the reset trigger. The
 * clips address parts by child name, and the making clip also calls into the fruitmachine
 * component on the animated object.
 */
using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.world;

namespace Wuzzletop.Content.Rooms;

/// <summary>
/// How the fruit machine moves. At rest its rotor turns slowly; told how many fruits to make, it
/// pulls its lever, whirls the rotor, shakes and squashes, and opens its cups, which makes the
/// fruits in them pickable; a reset brings it back to rest.
/// </summary>
public static class FruitMachineMotion
{
    const string Rotor = FruitMachineModel.RotorName;
    const string Lever = FruitMachineModel.LeverName;
    /// <summary>
    /// Cabinet and Dome are written out here, so they must match the child names in the machine's
    /// model for their keys to find a target.
    /// </summary>
    const string Cabinet = "Cabinet";
    const string Dome = "Dome";
    const float Making = 3.2f;

    /// <summary>
    /// Must stay above Controller: static fields are initialised in textual order, and building
    /// Controller reads the clips, which read Whole. Placed below it, the resting scale would be
    /// zero.
    /// </summary>
    static readonly Vector3 Whole = Vector3.One;

    static Clip Idle => new Clip("machine idle", 6, loop: true)
        .Keys(Rotor, Bindings.Rotation, (0, Vector3.Zero), (6, new Vector3(0, 360, 0)))
        .Keys(Cabinet, Bindings.Scale, (0, Whole), (3, new Vector3(1.01f, 0.99f, 1.01f)), (6, Whole));

    static Clip Make
    {
        get
        {
            // The rotor's angles keep growing past 360 so that it whirls instead of turning back;
            // 1980 degrees is five and a half turns.
            var clip = new Clip("machine makes fruit", Making)
                .Keys(Lever, Bindings.Rotation, (0, Vector3.Zero), (0.3f, new Vector3(70, 0, 0)), (0.6f, new Vector3(62, 0, 0)),
                    (2.6f, new Vector3(62, 0, 0)), (2.9f, new Vector3(-8, 0, 0)), (Making, Vector3.Zero))
                .Keys(Rotor, Bindings.Rotation, (0, Vector3.Zero), (0.5f, new Vector3(0, 90, 0)), (1.5f, new Vector3(0, 900, 0)),
                    (2.5f, new Vector3(0, 1800, 0)), (Making, new Vector3(0, 1980, 0)))
                .Keys(Dome, Bindings.Scale, (0, Whole), (0.6f, new Vector3(1.06f, 0.96f, 1.06f)), (1.2f, new Vector3(0.97f, 1.05f, 0.97f)),
                    (1.8f, new Vector3(1.06f, 0.96f, 1.06f)), (2.4f, new Vector3(0.97f, 1.05f, 0.97f)), (Making, Whole));
            // Shudders while it works, then a squash as the cups open.
            var shake = new List<(float, Vector3)> { (0, Whole) };
            // Keys fall every 0.2 seconds from 0.6 to 2.4. Time times five gives 3, 4, 5 and so
            // on, so odd steps are tall and even ones squat. The loop ends before 2.8, keeping the
            // later keys in time order.
            for (var t = 0.6f; t < 2.6f; t += 0.2f)
                shake.Add((t, (int)(t * 5) % 2 == 0 ? new Vector3(1.03f, 0.97f, 1.03f) : new Vector3(0.98f, 1.02f, 0.98f)));
            shake.Add((2.8f, new Vector3(1.08f, 0.9f, 1.08f)));
            shake.Add((3.0f, new Vector3(0.96f, 1.05f, 0.96f)));
            shake.Add((Making, Whole));
            // The event at 2.85 comes just after the deepest squash at 2.8, so the fruits become
            // pickable as the cabinet springs back.
            return clip.Keys(Cabinet, Bindings.Scale, [.. shake]).Event(2.85f, nameof(fruitmachine.fruitCollectible));
        }
    }

    static Clip Offering => new Clip("machine offers fruit", 2, loop: true)
        .Keys(Rotor, Bindings.Rotation, (0, Vector3.Zero), (2, new Vector3(0, 240, 0)))
        .Keys(Dome, Bindings.Scale, (0, Whole), (1, new Vector3(1.03f, 0.98f, 1.03f)), (2, Whole));

    public static readonly AnimatorController Controller = new AnimatorController("fruit machine")
        .State("idle", Idle)
        .State("making", Make)
        .State("offering", Offering)
        .Float(cutsceneFruitroom.fruitIndexParameter)
        .Int(cutsceneFruitroom.generateCountParameter)
        .Trigger(cutsceneFruitroom.resetTrigger)
        .When("idle", "making", Condition.Greater(cutsceneFruitroom.generateCountParameter, 0), fade: 0.2f)
        .After("making", "offering", fade: 0.2f)
        .On(cutsceneFruitroom.resetTrigger, AnimatorController.Any, "idle", fade: 0.3f);
}
