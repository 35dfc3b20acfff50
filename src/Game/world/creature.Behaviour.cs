/*
 * Runs a creature's behaviour frame by frame. Update starts an idle animation or a short wander
 * when the wait is over, blinks on a separate timer, and sends a focused creature back to its
 * local origin. While the walking flag is set, Walk turns and moves it, then clears the flag on
 * arrival. The walk target, turning speed and time of the last idle are fields shared by these
 * steps and carry over from one to the next. Taps arrive as a press followed by a release, and a
 * short one asks the island to focus the creature.
 */
using System.Collections;
using System.Numerics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.world;

/// <summary>Life on the island: idle animations at random, wandering, blinking, footsteps that
/// match the climate, walking back when focused, and taps.</summary>
public partial class creature
{
    public bool doRandomAnim, eating, feeding, petting;
    public float mouseDownStart;
    public float nextAnim;
    public Vector2 nextAnimTime = new(5, 10);
    public Vector3 bubbleScale;
    public float lastRandom;
    public float nextBlink;
    public Vector2 blinkTimes = new(0.5f, 8);
    public bool walking;
    public Vector3 walkTarget;
    public float walkSpeed = 1.5f;
    public float rotateAcceleration = 5;
    public float walkDelay;
    public float rotateSpeed;
    /// <summary>
    /// Half the size of the wander area around the local origin: X runs from -0.3 to 0.3 and Z from
    /// -0.4 to 0.4.
    /// </summary>
    public Vector2 walkRandom = new(0.3f, 0.4f);
    public float minWalkDist = 0.25f;
    public float lastFootstepSound;
    public bool tutorialCaring2, tutorialCaring5, tutorialCaring7, tutorialCaring9, tutorialfruitGen6;

    /// <summary>Reports a tutorial step that a tap on this creature completed, by its step name.</summary>
    public static Action<string>? tutorialStepReached;

    static readonly string[] happySounds =
        ["67.1-monster-happy-1", "67.2-monster-happy-2", "67.3-monster-happy-3", "67.4-monster-happy-4", "67.5-monster-happy-5"];

    bool OnActiveIsland => island3dScript is { isActiveIsland: true };

    protected override void OnEnable()
    {
        showBubble(false, false);
        if (hasValues)
            generate(eggType, temp, speed, noise, lightness, hairColor, eyeColor);
        nextBlink = GameTime.time + Rng.Range(blinkTimes.X, blinkTimes.Y);
    }

    protected override void Update()
    {
        var now = GameTime.time;
        var dt = GameTime.deltaTime;
        var focused = island3dScript != null && island3dScript.highlightedMonster == this;
        // Feeding and petting keep pushing the next idle ahead, so none starts until about three
        // seconds after both have ended.
        if ((feeding || petting) && nextAnim < now + 3)
            nextAnim = now + 3;
        if (now > nextAnim && doRandomAnim && !focused && !walking)
            StartIdle(now);
        if (now > nextBlink)
        {
            animator?.SetTrigger("Blink");
            nextBlink = now + Rng.Range(blinkTimes.X, blinkTimes.Y);
        }
        // A creature focused in the middle of a wander finishes that walk first; the frame after,
        // this branch sends it home.
        if (focused && !walking)
        {
            // This matches the arrival distance in Walk; a smaller value here could restart the
            // walk home again and again.
            if (transform.LocalPosition.Length() > 0.05f)
            {
                walking = true;
                // Leaves an idle animation four seconds from its start before walking: one begun
                // at 10 and interrupted at 12 gives a delay of 2.
                walkDelay = MathF.Max(lastRandom + 4 - now, 0);
                rotateSpeed = 1;
                animator?.SetInteger("Random", 0);
            }
            walkTarget = Vector3.Zero;
        }
        if (walking)
            Walk(now, dt);
        else if (walkTarget == Vector3.Zero)
            transform.LocalRotation = Quaternion.Slerp(transform.LocalRotation, Quaternion.Identity, Math.Clamp(dt * rotateSpeed, 0, 1));
    }

    void StartIdle(float now)
    {
        nextAnim = now + Rng.Range(nextAnimTime.X, nextAnimTime.Y);
        var c = Rng.Range(0, 4);
        if (c == 3)
        {
            rotateSpeed = 1;
            walking = true;
            // The least step is measured from the previous target, not from the present position.
            // If all 32 draws fall short, the last one is kept.
            var previous = walkTarget;
            // A bounded number of draws: an area smaller than the least step must not hang the frame.
            for (var tries = 0; tries < 32; tries++)
            {
                walkTarget = new Vector3(Rng.Range(-walkRandom.X, walkRandom.X), 0, Rng.Range(-walkRandom.Y, walkRandom.Y));
                if (Vector3.Distance(walkTarget, previous) >= minWalkDist)
                    break;
            }
            return;
        }
        // A draw of 0 leaves the parameter at its resting value and plays no sound, but still
        // counts as an idle for the walk delay.
        animator?.SetInteger("Random", c);
        lastRandom = now;
        StartRoutine(resetRandom());
        if (!OnActiveIsland)
            return;
        if (c == 2)
            soundManager.play("66.2-monster-idle-roll", 1.5f, 0);
        else if (c == 1)
            soundManager.play("66.1-monster-idle-jump", 1.2f, 0);
    }

    public IEnumerator resetRandom()
    {
        // The value is held just long enough for the animator to react, then returned to 0 so that
        // the same idle is not requested again.
        yield return new WaitSeconds(0.2f);
        animator?.SetInteger("Random", 0);
    }

    void Walk(float now, float dt)
    {
        if (walkDelay > 0)
        {
            walkDelay -= dt;
            return;
        }
        animator?.SetBool("Walk", true);
        var local = transform.LocalPosition;
        var dx = walkTarget.X - local.X;
        var dz = walkTarget.Z - local.Z;
        // The creature's front is its local -X axis, hence the added 90 degrees: a target straight
        // along +Z gives 0 + 90, and a turn of 90 about Y points -X at +Z.
        var target = Wrap(MathF.Atan2(dx, dz) * 57.29578f + 90);
        var current = Wrap(transform.LocalEuler.Y);
        // No turn or a negative one gives 0.5, a turn of 22.5 degrees gives 0.75, and 45 or more
        // gives 1.
        animator?.SetFloat("Walk-Direction", Math.Clamp(Wrap(target - current) / 45, 0, 1) * 0.5f + 0.5f);
        // Turning quickens the longer the walk lasts; each new walk starts again from 1.
        rotateSpeed += rotateAcceleration * dt;
        var goal = Quaternion.CreateFromAxisAngle(Vector3.UnitY, target * MathF.PI / 180);
        transform.LocalRotation = Quaternion.Slerp(transform.LocalRotation, goal, Math.Clamp(dt * rotateSpeed, 0, 1));
        var distance = Vector3.Distance(local, walkTarget);
        var forward = transform.TransformDirection(-Vector3.UnitX);
        // The step follows the current facing rather than the line to the target, so the path
        // curves until the turn is complete. Capping it at the remaining distance keeps a long
        // frame from overshooting.
        transform.Position += forward * MathF.Min(dt * walkSpeed, distance);
        if (OnActiveIsland && now - lastFootstepSound > 0.3f)
        {
            lastFootstepSound = now;
            soundManager.play(footstepSound(temp, Rng.Range(0, 7)));
        }
        if (Vector3.Distance(transform.LocalPosition, walkTarget) < 0.05f)
        {
            walking = false;
            animator?.SetBool("Walk", false);
        }
    }

    /// <summary>The footstep of a climate: snow when cold, grass in the middle, sand when hot.</summary>
    public static string footstepSound(float _temp, int _variant)
    {
        // Halves round to the even number, so 0.375 and 0.625 (1.5 and 2.5 after scaling) both
        // land on 2, grass; 0.3 gives 1, snow, and 0.7 gives 3, sand.
        var t = (int)MathF.Round(_temp * 4, MidpointRounding.ToEven);
        var d = Math.Clamp(_variant, 0, 6);
        // The seven variants have consecutive numbers per ground: snow 9 to 15, grass 1 to 7, sand
        // 23 to 29.
        return t <= 1 ? "55." + (d + 9) + "-footstep-snow-" + (d + 1)
            : t == 2 ? "55." + (d + 1) + "-footstep-grass-" + (d + 1)
            : "55." + (d + 23) + "-footstep-sand-" + (d + 1);
    }

    /// <summary>
    /// Brings an angle into -180 to 180 so that differences take the short way round: 270 becomes
    /// -90, and -270 becomes 90.
    /// </summary>
    static float Wrap(float degrees)
    {
        degrees %= 360;
        if (degrees > 180)
            degrees -= 360;
        else if (degrees < -180)
            degrees += 360;
        return degrees;
    }

    public void happySound()
    {
        if (OnActiveIsland)
            soundManager.play(happySounds[Rng.Range(0, 5)]);
    }

    public void eventEndFeeding() => animator?.SetBool("Feeding", false);

    public void lookAtCamera(bool _look)
    {
        var lookAt = GetComponentInChildren<creatureLookAt>();
        if (lookAt == null || island3dScript == null)
            return;
        if (!_look)
            lookAt.lookAtObject = null;
        else if (lookAt.lookAtObject == null)
            lookAt.lookAtObject = island3dScript.islandCamera;
    }

    /// <summary>A press on the creature's collider begins.</summary>
    public void pressed() => mouseDownStart = GameTime.time;

    /// <summary>The press ends: a short tap focuses the creature when the tutorial lets it.</summary>
    public void released()
    {
        if (saveGame.getInt("tut_breeding1") == 1)
            return;
        var caring = saveGame.getInt("tut_caring1") == 1 && (tutorialCaring2 || tutorialCaring5 || tutorialCaring9);
        var fruitGen = saveGame.getInt("tut_fruitgen2") == 1 && tutorialfruitGen6;
        var afterFruitGen = saveGame.getInt("tut_fruitgen2") == 2 && saveGame.getInt("tut_collectEgg") != 1;
        var done = saveGame.getInt("tut_end") == 2;
        if (!(caring || fruitGen || afterFruitGen || done))
            return;
        // A press of half a second or more is no tap. The island check also guarantees that the
        // island reference used below is not null.
        if (GameTime.time - mouseDownStart >= 0.5f || !OnActiveIsland)
            return;
        // Focuses on the position of the third ancestor, or on the creature's own when the
        // hierarchy is shallower.
        var holder = transform.parent?.parent?.parent ?? transform;
        island3dScript!.focusCreature(holder.Position, this);
        Report(ref tutorialCaring2, "caringTutorial2");
        Report(ref tutorialCaring5, "caringTutorial5");
        Report(ref tutorialfruitGen6, "fruitGenTutorial7");
        Report(ref tutorialCaring9, "caringTutorial9");
    }

    static void Report(ref bool flag, string step)
    {
        if (!flag)
            return;
        // Cleared before the call, so each step is reported once and a listener that sets the flag
        // again is not overruled.
        flag = false;
        tutorialStepReached?.Invoke(step);
    }
}
