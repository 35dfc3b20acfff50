/*
 * Runs a capsule throw from the first touch to the finished creature. While `ready` is set,
 * `Update` drags the capsule, and `Release` either turns the drag into a throw or puts the capsule
 * back. After a throw `Update` only calls `Fly`, which on landing schedules `spawnCreature`, and
 * that in turn schedules `spawnDone`. The island script is told of the throw, the spawn and the
 * end. `resetCapsule` clears `ready`, so it has to be set again before the next throw.
 */
using System.Numerics;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Input;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.world;

/// <summary>
/// The capsule a new creature arrives in. The player drags it and flicks it upward; it flies on a
/// curve to the left or right place of the island, lands, opens, and the creature steps out.
/// </summary>
public sealed class throwCapsule : Component
{
    public Transform? capsule;
    public Camera? cam;
    public float throwTime = 1;
    public animationCurve3 throwCurve = new();
    public bool ready;
    public Animator? animator;
    public Animator? creature;
    public float spawnCreatureDelay = 0.5f;
    public island3d? island3dScript;
    /// <summary>
    /// Side that is already taken, in the terms of `dir`: 1 is right, -1 is left. As `dir` is never
    /// 0 after a throw, 0 reserves neither.
    /// </summary>
    public int reservedPos;
    public Transform? leftPlaceholder, rightPlaceholder;
    public bool dragging;
    public float dist;
    public bool thrown;
    public int dir;
    /// <summary>
    /// Zero doubles as "no press under way", which keeps `Release` from running again in each frame
    /// after a failed swipe.
    /// </summary>
    public Vector2 startPos;
    public float throwProgress;
    public Vector3 capsuleStartPos, capsuleRevertPos;

    /// <summary>An upward swipe longer than this share of the screen's height throws.</summary>
    public const float swipeShare = 0.2f;

    protected override void Start()
    {
        // A screen point needs a depth to become a world point; this distance supplies it for the
        // whole drag.
        if (cam != null && capsule != null)
            dist = Vector3.Distance(cam.transform.Position, capsule.Position);
        SetState(1);
    }

    void SetState(int _state)
    {
        if (animator != null && animator.gameObject.activeInHierarchy)
            animator.SetInteger("animationState", _state);
    }

    protected override void Update()
    {
        if (!ready || capsule == null)
            return;
        if (thrown)
        {
            if (throwProgress < 1)
                Fly();
            return;
        }
        var pointer = Input.pointerPosition;
        if (Input.GetPointerDown())
        {
            startPos = pointer;
            capsuleRevertPos = capsule.Position;
            dragging = true;
        }
        else if ((!Input.GetPointer() || Input.GetPointerUp()) && startPos != Vector2.Zero)
            Release(pointer);
        else if (dragging && cam != null)
        {
            var target = cam.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, dist));
            // Covers a share of the remaining way per frame: 30% at 0.02 s. The clamp stops a long
            // frame from overshooting the pointer.
            capsule.Position = Vector3.Lerp(capsule.Position, target, Math.Clamp(GameTime.deltaTime * 15, 0, 1));
        }
    }

    void Release(Vector2 pointer)
    {
        // On a screen 1000 high, a press at 300 must be let go above 500 to throw.
        if ((pointer.Y - startPos.Y) / Input.ScreenHeight > swipeShare)
        {
            // A perfectly vertical swipe counts as left. If the chosen side is reserved, the
            // capsule goes to the other one.
            dir = pointer.X > startPos.X ? 1 : -1;
            if (dir == reservedPos)
                dir = -dir;
            thrown = true;
            dragging = false;
            SetState(2);
            throwProgress = 0;
            capsuleStartPos = capsule!.Position;
            island3dScript?.startThrowing(dir);
            return;
        }
        startPos = Vector2.Zero;
        dragging = false;
        capsule!.Position = capsuleRevertPos;
    }

    void Fly()
    {
        throwProgress = MathF.Min(1, throwProgress + GameTime.deltaTime / throwTime);
        // Without a placeholder the target is the start point itself.
        var to = (dir == 1 ? rightPlaceholder : leftPlaceholder)?.Position ?? capsuleStartPos;
        capsule!.Position = throwCurve.lerp(capsuleStartPos, to, throwProgress);
        // The progress is capped at 1 and `Update` stops calling here once it is reached, so the
        // landing is handled once per throw.
        if (throwProgress >= 1)
        {
            SetState(3);
            CallLater(nameof(spawnCreature), spawnCreatureDelay);
        }
    }

    public void spawnCreature()
    {
        // The creature's grandparent object is switched on before the trigger is set, so that the
        // animator is not addressed under an inactive root.
        if (creature?.transform.parent?.parent is { } root)
            root.gameObject.SetActive(true);
        creature?.SetTrigger("Outcapsule");
        CallLater(nameof(spawnDone), 5);
        island3dScript?.islandThrowDone(dir);
    }

    public void spawnDone()
    {
        if (creature?.GetComponent<world.creature>() is { } c)
            c.doRandomAnim = true;
        island3dScript?.islandSpawnDone();
    }

    public void resetCapsule()
    {
        ready = false;
        throwProgress = 0;
        thrown = false;
        dragging = false;
        startPos = Vector2.Zero;
        SetState(1);
        if (capsule != null)
        {
            capsule.LocalPosition = Vector3.Zero;
            capsuleStartPos = capsuleRevertPos = capsule.Position;
        }
        gameObject.SetActive(true);
    }
}
