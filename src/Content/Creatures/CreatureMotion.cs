using System.Numerics;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Creatures;

/// <summary>
/// What lies over whatever the state machine plays, so a creature is never still: it breathes,
/// blinks when its animator's "Blink" trigger is set, its ears swing after the head on a
/// little spring, and where it is rubbed it gives way: pressed down on the chest, leaning into
/// the hand along its back.
/// </summary>
public sealed class CreatureMotion : Component
{
    const float BlinkSeconds = 0.2f;
    const float Stiffness = 90, Damping = 9;

    CreatureLook look = null!;
    Animator? animator;
    float blinkLeft = -1;
    float phase;
    Vector3 lastHead;
    bool hasLast;
    Vector2 earAngle, earSpeed;
    float press, lean;

    /// <summary>Breaths a second at rest.</summary>
    public float breathRate = 0.38f;

    protected override void Awake()
    {
        look = GetComponent<CreatureLook>()!;
        animator = GetComponent<Animator>();
        phase = Rng.Range(0f, 6f);
    }

    protected override void LateUpdate()
    {
        var dt = MathF.Min(GameTime.deltaTime, 0.1f);
        if (dt <= 0 || look.headBone == null)
            return;
        Rubbed(dt);
        Breathe(dt);
        Blink(dt);
        Ears(dt);
    }

    void Breathe(float dt)
    {
        var excited = animator != null && (animator.GetInteger("Pet") > 1 || animator.GetBool("Feeding"));
        phase += dt * breathRate * (excited ? 2.2f : 1) * MathF.Tau;
        var s = MathF.Sin(phase);
        var squash = 1 - 0.14f * press;
        var widen = 1 + 0.08f * press;
        look.BoneAt(Bone.Chest).LocalScale = new Vector3((1 + 0.022f * s) * widen, (1 + 0.035f * s) * squash, (1 + 0.022f * s) * widen);
    }

    /// <summary>How the rubbed spot shows: "Pet" 3 is the chest, 4 and 5 the back of a creature on
    /// the left or the right half, whose hand comes from opposite sides.</summary>
    void Rubbed(float dt)
    {
        var pet = animator?.GetInteger("Pet") ?? 0;
        var toward = Math.Clamp(dt * 6, 0, 1);
        press += ((pet == 3 ? 1 : 0) - press) * toward;
        lean += ((pet == 4 ? -1 : pet == 5 ? 1 : 0) - lean) * toward;
        var sway = MathF.Sin(phase * 1.5f) * 3 * lean;
        look.BoneAt(Bone.Chest).LocalEuler = new Vector3(LeanDegrees * lean + sway, 0, 0);
    }

    /// <summary>How far the body leans toward a hand on its back.</summary>
    public const float LeanDegrees = 16;

    void Blink(float dt)
    {
        if (animator != null && animator.GetTrigger("Blink"))
        {
            animator.ResetTrigger("Blink");
            blinkLeft = BlinkSeconds;
        }
        var shut = 0f;
        if (blinkLeft >= 0)
        {
            blinkLeft -= dt;
            var f = 1 - Math.Clamp(blinkLeft / BlinkSeconds, 0, 1);
            shut = MathF.Sin(f * MathF.PI);
        }
        // Stroked creatures close their eyes halfway with pleasure.
        if (animator != null && animator.GetInteger("Pet") == 1)
            shut = MathF.Max(shut, 0.55f);
        var closedTurn = 150 - look.LidRest * 120;
        for (var i = 0; i < 2; i++)
            if (look.LidOf(i) is { } lid)
                lid.LocalEuler = new Vector3(0, 0, closedTurn * shut);
    }

    /// <summary>The ears lean against the head's motion and spring back, so hops make them flop.</summary>
    void Ears(float dt)
    {
        var head = transform.InverseTransformPoint(look.headBone!.Position);
        var velocity = hasLast ? (head - lastHead) / dt : Vector3.Zero;
        lastHead = head;
        hasLast = true;
        var target = new Vector2(Math.Clamp(velocity.X * 40, -35, 35), Math.Clamp(-velocity.Y * 45, -40, 40));
        var force = (target - earAngle) * Stiffness - earSpeed * Damping;
        earSpeed += force * dt;
        earAngle += earSpeed * dt;
        var wobble = MathF.Sin(phase * 0.5f) * 3;
        look.BoneAt(Bone.EarLeft).LocalEuler = new Vector3(-earAngle.Y - wobble, 0, earAngle.X);
        look.BoneAt(Bone.EarRight).LocalEuler = new Vector3(earAngle.Y + wobble, 0, earAngle.X);
    }
}
