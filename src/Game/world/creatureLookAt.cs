/*
 * Steers a creature's head bone and both pupils by the angles to `lookAtObject`. Each frame Update
 * puts back the pose saved in `animatedHead`, the animator may then pose the head, and LateUpdate
 * saves that pose and writes the look over it. The head takes a weighted, limited part of the
 * angles, and MoveEye turns the remainder into pupil offsets. `prevHeadRotation` and `eyeOffsets`
 * carry the eased state between frames, since the bone itself is overwritten.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Physics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.world;

/// <summary>
/// Turns a creature's head and eyes toward a target (the island camera) within reach, after the
/// animation has posed the head, and eases them back when there is none or something is in the way.
/// The head and eyes come from the creature's look.
/// </summary>
public class creatureLookAt : Component
{
    public Transform? headBone;
    public Transform? lookAtObject;
    public Vector2 basePosLeft;
    public Vector2 offsetLimitsHorizontalLeft = new(-0.125f, 0.125f);
    public Vector2 rotationLimitsHorizontalLeft = new(-25, 25);
    public Vector2 offsetLimitsVerticalLeft = new(-0.125f, 0.125f);
    public Vector2 rotationLimitsVerticalLeft = new(-40, 40);
    public bool revertLeftHorizontal, revertLeftVertical;
    public Vector2 basePosRight;
    public Vector2 offsetLimitsHorizontalRight = new(-0.125f, 0.125f);
    public Vector2 rotationLimitsHorizontalRight = new(-25, 25);
    public Vector2 offsetLimitsVerticalRight = new(-0.125f, 0.125f);
    public Vector2 rotationLimitsVerticalRight = new(-40, 40);
    public bool revertRightHorizontal, revertRightVertical;
    /// <summary>
    /// Degrees, lowest in X and highest in Y. Share also adds these to the eye limits, so changing
    /// them rescales the pupils' movement too.
    /// </summary>
    public Vector2 rotationLimitsVerticalHead = new(-50, 50);
    public Vector2 rotationLimitsHorizontalHead = new(-50, 50);
    public float maxDistance = 3;
    public float lookSpeed = 5;
    public float lookAtWeight = 0.8f;
    public bool sthInTheWay;
    public Vector3 prevHeadRotation;

    ICreatureLook? look;
    readonly Vector2[] eyeOffsets = new Vector2[2];
    Vector3 animatedHead;
    bool posed;

    protected override void Start()
    {
        look = GetComponent<ICreatureLook>() ?? GetComponentInParent<ICreatureLook>();
        headBone ??= look?.headBone;
        if (headBone != null)
            prevHeadRotation = headBone.LocalEuler;
    }

    /// <summary>Gives the head back the animation's pose before the animation runs, so what the
    /// animator leaves alone is not taken for a pose of its own.</summary>
    protected override void Update()
    {
        if (posed && headBone != null)
            headBone.LocalEuler = animatedHead;
    }

    protected override void LateUpdate()
    {
        // The look has no head bone until its model stands, so one missing in Start is asked for
        // again here.
        headBone ??= look?.headBone;
        if (headBone == null)
            return;
        var dt = GameTime.deltaTime;
        var head = Wrap3(headBone.LocalEuler);
        animatedHead = headBone.LocalEuler;
        posed = true;
        var eye = look?.eye(0);
        var target = lookAtObject;
        var seen = target != null && target.gameObject.activeInHierarchy && eye != null
            && Vector3.Distance(target.Position, eye.Position) <= maxDistance;
        float h = 0, w = 0;
        var previous = Wrap3(prevHeadRotation);
        if (seen)
        {
            var from = headBone.Position + new Vector3(0, eye!.LocalPosition.Y * 0.6f * eye.LossyScale.Y, 0);
            var v = target!.Position - from;
            var yaw = transform.Euler3.Y;
            // Zero lies along the body's −X: with yaw 0 and the target straight along −X, Atan2
            // gives −90, and adding 90 gives 0.
            h = Wrap(MathF.Atan2(v.X, v.Z) * 57.29578f - yaw + 90);
            var along = transform.InverseTransformDirection(v).X;
            // Capping `along` at −0.5 keeps a target beside or behind the creature from flipping
            // the angle over. A level target gives 180 − 180 = 0; one unit up and one ahead gives
            // 135 − 180 = −45, so up is negative.
            w = Wrap(MathF.Atan2(v.Y, MathF.Min(along, -0.5f)) * 57.29578f - 180);
            var distance = v.Length();
            var reach = distance - 0.2f > 0 ? distance - 0.2f : 0.01f;
            // A hit sends only the head back toward the animated pose; `seen` stays true, so the
            // eyes go on aiming.
            sthInTheWay = Physics3D.Raycast(new Ray(eye.Position, Vector3.Normalize(v)), out _, reach);
            float yawTarget = head.Y, rollTarget = head.Z;
            if (!sthInTheWay)
            {
                yawTarget = Math.Clamp(Mathfx.Lerp(head.Y, h, lookAtWeight), rotationLimitsHorizontalHead.X, rotationLimitsHorizontalHead.Y);
                rollTarget = Math.Clamp(Mathfx.Lerp(head.Z, w, lookAtWeight), rotationLimitsVerticalHead.X, rotationLimitsVerticalHead.Y);
            }
            // At speed 5 a frame of 0.02 s closes a tenth of the gap; the clamp keeps a long frame
            // from overshooting.
            var f = Math.Clamp(dt * lookSpeed, 0, 1);
            var newYaw = Mathfx.Lerp(previous.Y, yawTarget, f);
            var newRoll = Mathfx.Lerp(previous.Z, rollTarget, f);
            headBone.LocalEuler = new Vector3(head.X, newYaw, newRoll);
            // The eyes get what the eased head has not covered yet, so they lead while the head
            // catches up.
            h -= newYaw;
            w -= newRoll;
        }
        else
        {
            var eased = Quaternion.Slerp(Euler.ToQuaternion(prevHeadRotation), Euler.ToQuaternion(head), Math.Clamp(dt * lookSpeed, 0, 1));
            headBone.LocalRotation = eased;
        }
        prevHeadRotation = headBone.LocalEuler;
        MoveEye(0, seen, h, w, basePosLeft, offsetLimitsHorizontalLeft, rotationLimitsHorizontalLeft, offsetLimitsVerticalLeft,
            rotationLimitsVerticalLeft, revertLeftHorizontal, revertLeftVertical, dt);
        MoveEye(1, seen, h, w, basePosRight, offsetLimitsHorizontalRight, rotationLimitsHorizontalRight, offsetLimitsVerticalRight,
            rotationLimitsVerticalRight, revertRightHorizontal, revertRightVertical, dt);
    }

    void MoveEye(int index, bool seen, float h, float w, Vector2 basePos, Vector2 offsetH, Vector2 rotH, Vector2 offsetV,
        Vector2 rotV, bool revertH, bool revertV, float dt)
    {
        var goal = basePos;
        if (seen)
        {
            var x = Math.Clamp(Share(h, rotH, rotationLimitsHorizontalHead, offsetH), offsetH.X, offsetH.Y);
            var y = Math.Clamp(Share(w, rotV, rotationLimitsVerticalHead, offsetV), offsetV.X, offsetV.Y);
            // Only the offset is mirrored; the base position is added afterwards and keeps its
            // sign.
            goal = new Vector2(revertH ? -x : x, revertV ? -y : y) + basePos;
        }
        eyeOffsets[index] = Vector2.Lerp(eyeOffsets[index], goal, Math.Clamp(dt * lookSpeed, 0, 1));
        look?.setEyeOffset(index, eyeOffsets[index]);
    }

    /// <summary>What is left of an angle after the head turned, as an eye offset.</summary>
    static float Share(float angle, Vector2 eyeLimits, Vector2 headLimits, Vector2 offsets)
    {
        // Both limits and the offset are negative here by default, so the divisor stays positive
        // and the angle keeps its sign: (−25 − 50) / −0.125 = 600 degrees per unit, and −30
        // degrees gives −0.05.
        if (angle < 0)
            return Divide(angle, (eyeLimits.X + headLimits.X) / offsets.X);
        if (angle > 0)
            return Divide(angle, (eyeLimits.Y + headLimits.Y) / offsets.Y);
        return 0;
    }

    static float Divide(float a, float b) => MathF.Abs(b) < 1e-6f ? 0 : a / b;

    static float Wrap(float d)
    {
        // Brings an angle into −180..180, so 270 becomes −90 and −315 becomes 45.
        d %= 360;
        return d > 180 ? d - 360 : d < -180 ? d + 360 : d;
    }

    static Vector3 Wrap3(Vector3 v) => new(Wrap(v.X), Wrap(v.Y), Wrap(v.Z));
}
