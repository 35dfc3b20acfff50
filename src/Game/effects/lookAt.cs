using System.Numerics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.effects;

/// <summary>Faces a target with world up as up, then turns by an offset.</summary>
public sealed class lookAt : Component
{
    public Transform? target;
    public Vector3 rotationOffset;

    protected override void Update()
    {
        if (target == null)
            return;
        transform.LookAt(target.Position, Vector3.UnitY);
        transform.Rotation *= Euler.ToQuaternion(rotationOffset);
    }
}
