using System.Numerics;

namespace Wuzzletop.Engine.Physics;

/// <summary>Where a ray met a collider, in world space.</summary>
public struct RaycastHit
{
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public Collider collider;

    public readonly Scenes.Transform transform => collider.transform;
}
