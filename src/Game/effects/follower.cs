/*
 * Each Update reads the followed transform and writes this one's, leaving unchosen axes at their
 * own current values. Nothing happens while no object is set to follow.
 */
using System.Numerics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.effects;

/// <summary>Copies chosen axes of another object's position, and optionally its rotation.</summary>
public sealed class follower : Component
{
    public Transform? follow;
    public bool followPositionX = true;
    public bool followPositionY = true;
    public bool followPositionZ = true;
    public Vector3 posOffset;
    public bool followRotation;
    public Vector3 rotOffset;

    protected override void Start()
    {
        if (followPositionX && followPositionY && followPositionZ && followRotation)
            Log.Warning("Follower has both Follow Position and Rotation. Just parent it.");
    }

    protected override void Update()
    {
        if (follow == null)
            return;
        var own = transform.Position;
        // The offset is added along world axes and does not turn with the followed object; on an
        // axis that is not followed it has no effect.
        var aim = follow.Position + posOffset;
        transform.Position = new Vector3(
            followPositionX ? aim.X : own.X,
            followPositionY ? aim.Y : own.Y,
            followPositionZ ? aim.Z : own.Z);
        // Multiplied on the right, the offset turns about the followed object's own axes, not the
        // world's.
        if (followRotation)
            transform.Rotation = follow.Rotation * Euler.ToQuaternion(rotOffset);
    }
}
