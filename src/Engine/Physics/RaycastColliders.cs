/*
 * Tests world-space rays against shapes that are defined in their object's own space. Raycast
 * carries the ray into that space, lets the subclass's HitLocal find the nearest hit there, and
 * converts the point and normal back to world space. Enabled colliders register themselves in a
 * shared list, which Physics3D walks for its scene-wide casts. MeshCollider hands its search to a
 * TriangleTree that it builds on first use.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Physics;

/// <summary>
/// A 3D shape that rays can hit (taps on creatures, eggs and fruits). Shapes are in the object's
/// own space, so they move, turn and scale with it.
/// </summary>
public abstract class Collider : Component
{
    static readonly List<Collider> all = [];

    /// <summary>Enabled colliders on active objects.</summary>
    public static IReadOnlyList<Collider> All => all;

    protected internal override void OnEnable() => all.Add(this);

    protected internal override void OnDisable() => all.Remove(this);

    /// <summary>The nearest hit of a world-space ray within the distance.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        var toLocal = transform.WorldToLocal;
        var origin = Vector3.Transform(ray.origin, toLocal);
        var direction = Vector3.TransformNormal(ray.direction, toLocal);
        // For a unit world direction this is the number of local units per world unit along the
        // ray. An object scaled by 2 gives 0.5, so a limit of 10 becomes 5 in local space.
        var scale = direction.Length();
        if (scale < 1e-12f)
            return false;
        direction /= scale;
        var localMax = float.IsPositiveInfinity(maxDistance) ? float.PositiveInfinity : maxDistance * scale;
        if (!HitLocal(origin, direction, localMax, out var t, out var localNormal))
            return false;
        var toWorld = transform.LocalToWorld;
        var point = Vector3.Transform(origin + direction * t, toWorld);
        // Measured again in world space, since the local distance carries the object's scale;
        // rounding may push it just past the limit, hence the second check.
        var distance = Vector3.Distance(point, ray.origin);
        if (distance > maxDistance)
            return false;
        // Normals need the inverse transpose to stay perpendicular to a surface under uneven
        // scale, and toLocal is already the inverse.
        var normal = Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal));
        hit = new RaycastHit
        {
            point = point,
            normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : -ray.direction,
            distance = distance,
            collider = this,
        };
        return true;
    }

    /// <summary>The hit in the collider's space; the direction is unit length there.</summary>
    protected abstract bool HitLocal(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal);
}

/// <summary>
/// Solves the quadratic for a unit-length ray against a sphere. From 2 units away, heading at the
/// centre with radius 0.5, b is -2, c is 3.75 and disc is 0.25, so the distance is 2 - 0.5 = 1.5.
/// </summary>
public class SphereCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;

    protected override bool HitLocal(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var m = origin - center;
        var b = Vector3.Dot(m, direction);
        var c = m.LengthSquared() - radius * radius;
        // A positive c means the origin is outside and a positive b means the ray heads away, so
        // no hit lies ahead.
        if (c > 0 && b > 0)
            return false;
        var disc = b * b - c;
        if (disc < 0)
            return false;
        // From inside, the ray starts on the shape: it hits at once, as a press on it should.
        distance = MathF.Max(0, -b - MathF.Sqrt(disc));
        if (distance > maxDistance)
            return false;
        var p = origin + direction * distance;
        // A start inside has no entry point, so the normal faces back along the ray.
        normal = c > 0 ? Vector3.Normalize(p - center) : -direction;
        return true;
    }
}

/// <summary>
/// Narrows the stretch of ray lying between each pair of opposite faces until it is empty or all
/// three axes are done. For a unit box at zero and a ray from x = -2 along +X, enter is 1.5, exit
/// is 2.5 and the normal is -X.
/// </summary>
public class BoxCollider : Collider
{
    public Vector3 center;
    public Vector3 size = Vector3.One;

    protected override bool HitLocal(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var min = center - size / 2;
        var max = center + size / 2;
        // Starting at 0 keeps faces behind the origin from counting as the entry; if no axis
        // raises it, the ray starts in the box and enterAxis stays -1.
        var enter = 0f;
        var exit = maxDistance;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            // A ray parallel to these faces would divide by about zero; it can hit only if it
            // already runs between them.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[axis] || o > max[axis])
                    return false;
                continue;
            }
            var t0 = (min[axis] - o) / d;
            var t1 = (max[axis] - o) / d;
            var sign = -1f;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
                // A ray going down the axis enters through the max face, whose normal points up
                // the axis.
                sign = 1;
            }
            if (t0 > enter)
            {
                enter = t0;
                enterAxis = axis;
                enterSign = sign;
            }
            exit = MathF.Min(exit, t1);
            if (enter > exit)
                return false;
        }
        distance = enter;
        normal = -direction;
        if (enterAxis >= 0)
        {
            normal = Vector3.Zero;
            normal[enterAxis] = enterSign;
        }
        return true;
    }
}

/// <summary>Hits the triangles of a mesh, from either side; follows the mesh when it changes.</summary>
public class MeshCollider : Collider
{
    public Mesh? sharedMesh;
    TriangleTree? tree;
    Mesh? treeMesh;
    int treeVersion;

    protected override bool HitLocal(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        if (sharedMesh == null || sharedMesh.triangles.Length < 3)
            return false;
        // The tree's boxes fit only the mesh state they were built from, so another mesh or a new
        // Version forces a rebuild.
        if (tree == null || treeMesh != sharedMesh || treeVersion != sharedMesh.Version)
        {
            tree = new TriangleTree(sharedMesh.vertices, sharedMesh.triangles);
            treeMesh = sharedMesh;
            treeVersion = sharedMesh.Version;
        }
        if (!tree.Raycast(origin, direction, maxDistance, out distance, out var t))
            return false;
        var v = sharedMesh.vertices;
        var tri = sharedMesh.triangles;
        // The tree returns a triangle number, so its corners start at t * 3. The normal is then
        // turned towards the ray's origin, because either side can be hit.
        normal = Vector3.Normalize(Vector3.Cross(v[tri[t * 3 + 1]] - v[tri[t * 3]], v[tri[t * 3 + 2]] - v[tri[t * 3]]));
        if (Vector3.Dot(normal, direction) > 0)
            normal = -normal;
        return true;
    }
}
