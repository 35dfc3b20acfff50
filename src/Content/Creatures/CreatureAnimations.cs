/*
 * Builds the animation data that moves creatures: static clips of keyed bone turns, scales and
 * shifts, and one state machine that chooses among them. The first read of Controller runs Make,
 * which gives each clip a state name, declares the parameters and wires the transitions; the
 * result is kept for later reads. From then on the parameters steer the machine: triggers break in
 * from any state, Walk, Feeding, Random and Pet move it between the looping and idle states, and
 * the one-shot states fall back to Idle. Bone paths must be declared above the clips, since static
 * fields are initialised in textual order.
 */
using System.Numerics;
using Wuzzletop.Engine.Animation;

namespace Wuzzletop.Content.Creatures;

/// <summary>
/// The creatures' state machine and clips. Clips turn bones from their rest pose (which is never
/// turned) and squash the body about its feet, so one set serves every race. Breathing, blinking
/// and the ears' lag are laid on top by <see cref="CreatureMotion"/>.
/// </summary>
public static class CreatureAnimations
{
    /// <summary>
    /// The mouth clips scale whatever sits at this name directly under the head bone, so the model
    /// has to use the same constant for that object if the mouth tracks are to reach it.
    /// </summary>
    public const string MouthHinge = "MouthHinge";

    /// <summary>
    /// Clips address bones by these path strings, worked out once. A clip declared above them would
    /// be built with null paths, as its initialiser would run first.
    /// </summary>
    static readonly string Body = Bone.PathOf(Bone.Body);
    static readonly string Chest = Bone.PathOf(Bone.Chest);
    static readonly string Neck = Bone.PathOf(Bone.Neck);
    static readonly string Head = Bone.PathOf(Bone.Head);
    static readonly string Tail = Bone.PathOf(Bone.Tail);
    static readonly string Mouth = Head + "/" + MouthHinge;
    /// <summary>
    /// The front pair is mirrored: lifting both limbs takes opposite x turns and the same z turn,
    /// as in Jump, where the left goes to -60 and the right to 60, both with z at 20.
    /// </summary>
    static readonly string FL = Bone.PathOf(Bone.FrontLeft), FR = Bone.PathOf(Bone.FrontRight),
        BL = Bone.PathOf(Bone.BackLeft), BR = Bone.PathOf(Bone.BackRight);

    /// <summary>
    /// The rest scale. The body ends on it in all six one-shot clips, so the return to Idle, whose
    /// first key is also One, starts from the same size.
    /// </summary>
    static readonly Vector3 One = Vector3.One;
    /// <summary>
    /// Height becomes s and both widths change by half of what the height lost, which keeps the
    /// bulk roughly steady for small squashes. Squash(0.8) gives (1.1, 0.8, 1.1), Squash(1.18)
    /// gives (0.91, 1.18, 0.91), and Squash(1) is the rest scale.
    /// </summary>
    static Vector3 Squash(float s) => new(1 + (1 - s) * 0.5f, s, 1 + (1 - s) * 0.5f);
    /// <summary>
    /// Angles are in degrees, as the full 360 of Roll shows. Creatures face -X, so a turn about z
    /// nods (negative lifts the head, as in SeesFruit), one about y looks left or right, and one
    /// about x tips sideways.
    /// </summary>
    static Vector3 Turn(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// Each track ends on the value it began with, so the loop wraps without a jerk; keep the two
    /// equal when changing either. The mouth is held at One throughout, which gives a blend out of
    /// an open-mouthed clip such as SeesFruit a closed pose to settle on.
    /// </summary>
    static readonly Clip Idle = new Clip("creature-idle", 3.2f, loop: true)
        .Keys(Body, Bindings.Scale, (0f, One), (1.6f, Squash(0.975f)), (3.2f, One))
        .Keys(Neck, Bindings.Rotation, (0f, Turn(-3, 0, 0)), (1.6f, Turn(3, 4, 2)), (3.2f, Turn(-3, 0, 0)))
        .Keys(Tail, Bindings.Rotation, (0f, Turn(0, -14, 0)), (1.6f, Turn(0, 14, 4)), (3.2f, Turn(0, -14, 0)))
        .Keys(FL, Bindings.Rotation, (0f, Turn(-4, 0, 0)), (1.6f, Turn(4, 0, 3)), (3.2f, Turn(-4, 0, 0)))
        .Keys(FR, Bindings.Rotation, (0f, Turn(4, 0, 0)), (1.6f, Turn(-4, 0, 3)), (3.2f, Turn(4, 0, 0)))
        .Keys(Mouth, Bindings.Scale, (0f, One), (3.2f, One));

    // The idle jump: crouch, stretch into the air, land in a squash and wobble back.
    static readonly Clip Jump = new Clip("creature-jump", 1.4f)
        .Keys(Body, Bindings.Scale, (0f, One), (0.25f, Squash(0.78f)), (0.45f, Squash(1.18f)), (0.75f, Squash(1.06f)),
            (0.92f, Squash(0.8f)), (1.1f, Squash(1.05f)), (1.4f, One))
        .Keys(Body, Bindings.Position, (0f, Vector3.Zero), (0.3f, Vector3.Zero), (0.62f, new Vector3(0, 0.42f, 0)),
            (0.9f, Vector3.Zero), (1.4f, Vector3.Zero))
        .Keys(FL, Bindings.Rotation, (0f, Vector3.Zero), (0.5f, Turn(-60, 0, 20)), (1f, Vector3.Zero))
        .Keys(FR, Bindings.Rotation, (0f, Vector3.Zero), (0.5f, Turn(60, 0, 20)), (1f, Vector3.Zero))
        .Keys(BL, Bindings.Rotation, (0f, Vector3.Zero), (0.55f, Turn(0, 0, -25)), (0.9f, Vector3.Zero))
        .Keys(BR, Bindings.Rotation, (0f, Vector3.Zero), (0.55f, Turn(0, 0, -25)), (0.9f, Vector3.Zero))
        .Keys(Mouth, Bindings.Scale, (0f, One), (0.5f, new Vector3(1, 2.2f, 1.2f)), (1.2f, One));

    // The idle roll: a hop into a sideways somersault and a proud wobble after.
    static readonly Clip Roll = new Clip("creature-roll", 1.9f)
        .Keys(Body, Bindings.Position, (0f, Vector3.Zero), (0.25f, Vector3.Zero), (0.7f, new Vector3(0, 0.5f, 0)),
            (1.15f, Vector3.Zero), (1.9f, Vector3.Zero))
        .Curves(Body, Bindings.Rotation, Curve.Smooth(0, 0, 0.3f, 0, 1.15f, 360, 1.9f, 360), null,
            Curve.Smooth(0, 0, 1.15f, 0, 1.4f, 8, 1.65f, -5, 1.9f, 0))
        .Keys(Body, Bindings.Scale, (0f, One), (0.25f, Squash(0.8f)), (0.45f, Squash(1.12f)), (1.2f, Squash(0.82f)), (1.5f, Squash(1.04f)), (1.9f, One));

    /// <summary>
    /// A trot: diagonal pairs swing together, front left with back right, while the other two are
    /// half a cycle behind. The body is lowest and squashed at 0 and 0.3, when the legs are spread
    /// to 28 degrees, and highest at 0.15 and 0.45, as they pass upright, hence two bobs a cycle.
    /// The body moves only in y, so the creature walks on the spot and travel has to come from
    /// elsewhere.
    /// </summary>
    static readonly Clip Walk = new Clip("creature-walk", 0.6f, loop: true)
        .Keys(FL, Bindings.Rotation, (0f, Turn(0, 0, 28)), (0.3f, Turn(0, 0, -28)), (0.6f, Turn(0, 0, 28)))
        .Keys(BR, Bindings.Rotation, (0f, Turn(0, 0, 28)), (0.3f, Turn(0, 0, -28)), (0.6f, Turn(0, 0, 28)))
        .Keys(FR, Bindings.Rotation, (0f, Turn(0, 0, -28)), (0.3f, Turn(0, 0, 28)), (0.6f, Turn(0, 0, -28)))
        .Keys(BL, Bindings.Rotation, (0f, Turn(0, 0, -28)), (0.3f, Turn(0, 0, 28)), (0.6f, Turn(0, 0, -28)))
        .Keys(Body, Bindings.Position, (0f, Vector3.Zero), (0.15f, new Vector3(0, 0.05f, 0)), (0.3f, Vector3.Zero),
            (0.45f, new Vector3(0, 0.05f, 0)), (0.6f, Vector3.Zero))
        .Keys(Body, Bindings.Rotation, (0f, Turn(4, 0, 4)), (0.3f, Turn(-4, 0, 4)), (0.6f, Turn(4, 0, 4)))
        .Keys(Body, Bindings.Scale, (0f, Squash(0.96f)), (0.15f, Squash(1.03f)), (0.3f, Squash(0.96f)), (0.45f, Squash(1.03f)), (0.6f, Squash(0.96f)))
        .Keys(Tail, Bindings.Rotation, (0f, Turn(0, -20, 0)), (0.3f, Turn(0, 20, 0)), (0.6f, Turn(0, -20, 0)));

    // It has seen a fruit: head up, mouth open, bouncing on the spot.
    static readonly Clip SeesFruit = new Clip("creature-sees-fruit", 0.8f, loop: true)
        .Keys(Neck, Bindings.Rotation, (0f, Turn(0, 0, -10)), (0.4f, Turn(0, 0, -16)), (0.8f, Turn(0, 0, -10)))
        .Keys(Mouth, Bindings.Scale, (0f, new Vector3(1, 2.4f, 1.3f)), (0.4f, new Vector3(1, 2.8f, 1.4f)), (0.8f, new Vector3(1, 2.4f, 1.3f)))
        .Keys(Body, Bindings.Scale, (0f, Squash(0.94f)), (0.4f, Squash(1.06f)), (0.8f, Squash(0.94f)))
        .Keys(FL, Bindings.Rotation, (0f, Turn(-40, 0, 30)), (0.4f, Turn(-55, 0, 40)), (0.8f, Turn(-40, 0, 30)))
        .Keys(FR, Bindings.Rotation, (0f, Turn(40, 0, 30)), (0.4f, Turn(55, 0, 40)), (0.8f, Turn(40, 0, 30)));

    // A fruit tossed in: catch it, chew with big bites, swallow with a happy shiver.
    static readonly Clip Eat = new Clip("creature-eat", 2.2f)
        .Keys(Mouth, Bindings.Scale, (0f, new Vector3(1, 3f, 1.5f)), (0.35f, new Vector3(1, 0.5f, 1.1f)), (0.65f, new Vector3(1, 1.8f, 1.2f)),
            (0.95f, new Vector3(1, 0.5f, 1.1f)), (1.25f, new Vector3(1, 1.6f, 1.2f)), (1.55f, new Vector3(1, 0.6f, 1)), (2.2f, One))
        .Keys(Neck, Bindings.Rotation, (0f, Turn(0, 0, -12)), (0.35f, Turn(0, 0, 8)), (0.65f, Turn(0, 0, -4)), (0.95f, Turn(0, 0, 8)),
            (1.25f, Turn(0, 0, -4)), (1.55f, Turn(0, 0, 6)), (2.2f, Vector3.Zero))
        .Keys(Body, Bindings.Scale, (0f, One), (0.35f, Squash(0.9f)), (0.95f, Squash(0.92f)), (1.55f, Squash(0.9f)), (1.8f, Squash(1.1f)), (2.2f, One))
        .Keys(Body, Bindings.Rotation, (0f, Vector3.Zero), (1.7f, Vector3.Zero), (1.8f, Turn(5, 0, 0)), (1.9f, Turn(-5, 0, 0)), (2f, Turn(4, 0, 0)), (2.2f, Vector3.Zero));

    // Stroked gently: leans into the hand, eyes half shut (the face does the eyes).
    static readonly Clip Stroked = new Clip("creature-stroked", 1.6f, loop: true)
        .Keys(Neck, Bindings.Rotation, (0f, Turn(12, 0, 4)), (0.8f, Turn(16, 6, 6)), (1.6f, Turn(12, 0, 4)))
        .Keys(Body, Bindings.Scale, (0f, Squash(0.96f)), (0.8f, Squash(0.92f)), (1.6f, Squash(0.96f)))
        .Keys(Tail, Bindings.Rotation, (0f, Turn(0, -25, 10)), (0.4f, Turn(0, 25, 10)), (0.8f, Turn(0, -25, 10)), (1.2f, Turn(0, 25, 10)), (1.6f, Turn(0, -25, 10)));

    // Rubbed hard: a giggling wiggle with the mouth wide.
    static readonly Clip Tickled = new Clip("creature-tickled", 0.5f, loop: true)
        .Keys(Body, Bindings.Rotation, (0f, Turn(0, -10, 0)), (0.25f, Turn(0, 10, 0)), (0.5f, Turn(0, -10, 0)))
        .Keys(Body, Bindings.Scale, (0f, Squash(0.9f)), (0.125f, Squash(1.06f)), (0.25f, Squash(0.9f)), (0.375f, Squash(1.06f)), (0.5f, Squash(0.9f)))
        .Keys(Mouth, Bindings.Scale, (0f, new Vector3(1, 2.2f, 1.3f)), (0.25f, new Vector3(1, 2.6f, 1.4f)), (0.5f, new Vector3(1, 2.2f, 1.3f)))
        .Keys(FL, Bindings.Rotation, (0f, Turn(-50, 0, 10)), (0.25f, Turn(-70, 0, 30)), (0.5f, Turn(-50, 0, 10)))
        .Keys(FR, Bindings.Rotation, (0f, Turn(70, 0, 30)), (0.25f, Turn(50, 0, 10)), (0.5f, Turn(70, 0, 30)));

    // Happiness: two springy hops with arms thrown up.
    static readonly Clip Happy = new Clip("creature-happy", 1.3f)
        .Keys(Body, Bindings.Position, (0f, Vector3.Zero), (0.28f, new Vector3(0, 0.22f, 0)), (0.5f, Vector3.Zero), (0.78f, new Vector3(0, 0.22f, 0)),
            (1f, Vector3.Zero), (1.3f, Vector3.Zero))
        .Keys(Body, Bindings.Scale, (0f, Squash(0.85f)), (0.28f, Squash(1.12f)), (0.5f, Squash(0.85f)), (0.78f, Squash(1.12f)), (1f, Squash(0.86f)), (1.3f, One))
        .Keys(FL, Bindings.Rotation, (0f, Vector3.Zero), (0.3f, Turn(-80, 0, 20)), (1f, Turn(-70, 0, 20)), (1.3f, Vector3.Zero))
        .Keys(FR, Bindings.Rotation, (0f, Vector3.Zero), (0.3f, Turn(80, 0, 20)), (1f, Turn(70, 0, 20)), (1.3f, Vector3.Zero))
        .Keys(Mouth, Bindings.Scale, (0f, One), (0.3f, new Vector3(1, 2.4f, 1.3f)), (1f, new Vector3(1, 2f, 1.3f)), (1.3f, One));

    // Hatching: curled up small, it pops open with a stretch and shakes the shell off.
    static readonly Clip Hatch = new Clip("creature-hatch", 2.4f)
        .Keys(Body, Bindings.Scale, (0f, new Vector3(0.45f)), (0.5f, new Vector3(0.5f, 0.4f, 0.5f)), (0.8f, new Vector3(0.95f, 1.25f, 0.95f)),
            (1.05f, Squash(0.85f)), (1.3f, Squash(1.04f)), (2.4f, One))
        .Keys(Body, Bindings.Rotation, (0f, Vector3.Zero), (1.4f, Vector3.Zero), (1.55f, Turn(0, 18, 6)), (1.7f, Turn(0, -18, -6)),
            (1.85f, Turn(0, 14, 4)), (2f, Turn(0, -10, -3)), (2.4f, Vector3.Zero))
        .Keys(Neck, Bindings.Rotation, (0f, Turn(0, 0, 30)), (0.8f, Turn(0, 0, -15)), (1.4f, Vector3.Zero), (2.4f, Vector3.Zero))
        .Keys(Mouth, Bindings.Scale, (0f, new Vector3(1, 0.4f, 1)), (0.85f, new Vector3(1, 2.6f, 1.3f)), (1.4f, One), (2.4f, One));

    // Out of the capsule: a hop forward from the hatch, a landing squash, a look round.
    static readonly Clip StepOut = new Clip("creature-step-out", 2.6f)
        .Keys(Body, Bindings.Position, (0f, new Vector3(0.5f, 0.15f, 0)), (0.4f, new Vector3(0.3f, 0.5f, 0)), (0.8f, Vector3.Zero), (2.6f, Vector3.Zero))
        .Keys(Body, Bindings.Scale, (0f, Squash(0.8f)), (0.3f, Squash(1.15f)), (0.82f, Squash(0.75f)), (1.05f, Squash(1.06f)), (1.3f, One), (2.6f, One))
        .Keys(Neck, Bindings.Rotation, (0f, Vector3.Zero), (1.2f, Vector3.Zero), (1.6f, Turn(0, 35, 0)), (2f, Turn(0, -35, 0)), (2.6f, Vector3.Zero))
        .Keys(FL, Bindings.Rotation, (0f, Turn(-60, 0, 0)), (0.8f, Vector3.Zero), (2.6f, Vector3.Zero))
        .Keys(FR, Bindings.Rotation, (0f, Turn(60, 0, 0)), (0.8f, Vector3.Zero), (2.6f, Vector3.Zero));

    /// <summary>
    /// Null until Controller is first read. Filling it on demand, not in an initialiser, means that
    /// the clips above are all built before Make uses them.
    /// </summary>
    static AnimatorController? controller;

    /// <summary>The one controller every creature plays, with the parameters the game sets.</summary>
    public static AnimatorController Controller => controller ??= Make();

    /// <summary>
    /// States, parameters and rules are tied together by plain strings that the compiler can't
    /// check. A renamed state must change in the registration, the transitions and the one-shot
    /// list alike; a renamed parameter also in the code that sets it.
    /// </summary>
    static AnimatorController Make()
    {
        // Walk's speed of 1.2 shortens its 0.6 second cycle to 0.5. Of the parameters, the
        // transitions below test only Random, Walk, Feeding, Pet and the four triggers declared
        // last.
        var c = new AnimatorController("creature")
            .State("Idle", Idle).State("Jump", Jump).State("Roll", Roll).State("Walk", Walk, speed: 1.2f)
            .State("SeesFruit", SeesFruit).State("Eat", Eat).State("Stroked", Stroked).State("Tickled", Tickled)
            .State("Happy", Happy).State("Hatch", Hatch).State("StepOut", StepOut)
            .Float("Temperature").Float("Speed").Float("Noisyness").Float("Brightness")
            .Float("Walk-Direction", 0.5f).Float("Pet-Speed").Trigger("Blink").Int("Random").Bool("Walk").Bool("Feeding").Int("Pet")
            .Trigger("Hatching").Trigger("Outcapsule").Trigger("Throw").Trigger("Emit-Energy");
        // Pet picks the petting state: 0 is none, 1 strokes, and 2 or more tickles, since a whole
        // number above 1.5 is at least 2. Going from 1 to 2 passes straight from Stroked to
        // Tickled without touching Idle. Petting starts only from Idle, so a walking creature must
        // stop first, and one that stops seeing fruit goes through Idle before it walks again.
        // Nothing here resets Random: if it is still 1 when Jump returns to Idle, the jump's
        // condition holds again.
        c.OnAny("Hatching", "Hatch", 0.05f).OnAny("Outcapsule", "StepOut", 0.05f).OnAny("Throw", "Eat", 0.1f).OnAny("Emit-Energy", "Happy", 0.15f)
            .When("Idle", "Jump", Condition.Equal("Random", 1), 0.15f)
            .When("Idle", "Roll", Condition.Equal("Random", 2), 0.15f)
            .When("Idle", "Walk", Condition.If("Walk"), 0.2f).When("Walk", "Idle", Condition.IfNot("Walk"), 0.25f)
            .When("Idle", "SeesFruit", Condition.If("Feeding"), 0.2f).When("Walk", "SeesFruit", Condition.If("Feeding"), 0.2f)
            .When("SeesFruit", "Idle", Condition.IfNot("Feeding"), 0.3f)
            .When("Idle", "Stroked", Condition.Equal("Pet", 1), 0.3f).When("Idle", "Tickled", Condition.Greater("Pet", 1.5f), 0.2f)
            .When("Stroked", "Tickled", Condition.Greater("Pet", 1.5f), 0.2f).When("Tickled", "Stroked", Condition.Equal("Pet", 1), 0.3f)
            .When("Stroked", "Idle", Condition.Equal("Pet", 0), 0.3f).When("Tickled", "Idle", Condition.Equal("Pet", 0), 0.3f);
        // These are the states with non-looping clips, and this is their way back. A new one-shot
        // state left out of the list would stay put until one of the four triggers fired; looping
        // states leave by the conditions above instead.
        foreach (var once in new[] { "Jump", "Roll", "Eat", "Happy", "Hatch", "StepOut" })
            c.After(once, "Idle", 1, 0.25f);
        return c;
    }
}
