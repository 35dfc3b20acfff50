using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Engine.Physics;

/// <summary>Ray casts against the 3D colliders of the scene.</summary>
public static class Physics3D
{
    /// <summary>The nearest collider the ray meets within the distance whose object's layer
    /// is in the mask.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = -1)
    {
        hit = default;
        if (ray.direction.LengthSquared() < 1e-12f)
            return false;
        ray = ray with { direction = System.Numerics.Vector3.Normalize(ray.direction) };
        var found = false;
        foreach (var collider in Collider.All)
        {
            if ((layerMask & (1 << collider.gameObject.layer)) == 0)
                continue;
            if (collider.Raycast(ray, out var candidate, found ? hit.distance : maxDistance)
                && (!found || candidate.distance < hit.distance))
            {
                hit = candidate;
                found = true;
            }
        }
        return found;
    }

    /// <summary>Every collider the ray meets within the distance whose object's layer is in the
    /// mask, nearest first.</summary>
    public static List<RaycastHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = -1)
    {
        var hits = new List<RaycastHit>();
        if (ray.direction.LengthSquared() < 1e-12f)
            return hits;
        ray = ray with { direction = System.Numerics.Vector3.Normalize(ray.direction) };
        foreach (var collider in Collider.All)
            if ((layerMask & (1 << collider.gameObject.layer)) != 0 && collider.Raycast(ray, out var hit, maxDistance))
                hits.Add(hit);
        hits.Sort((a, b) => a.distance.CompareTo(b.distance));
        return hits;
    }
}
