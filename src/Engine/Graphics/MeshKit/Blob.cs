using System.Numerics;

namespace Wuzzletop.Engine.Graphics;

/// <summary>
/// One part of a blended body: a sphere (start = end) or a capsule from start to end. Parts
/// melt into each other over <see cref="MeshKit.Blobs"/>' blend distance; a part's colour shows
/// where it lies nearest the surface.
/// </summary>
public readonly record struct Blob(Vector3 start, Vector3 end, float radius, Color color)
{
    public static Blob Sphere(Vector3 centre, float radius, Color color) => new(centre, centre, radius, color);

    public static Blob Capsule(Vector3 start, Vector3 end, float radius, Color color) => new(start, end, radius, color);

    /// <summary>Signed distance from the part's surface: negative inside.</summary>
    public float Distance(Vector3 p)
    {
        var axis = end - start;
        var lengthSquared = axis.LengthSquared();
        var t = lengthSquared < 1e-12f ? 0 : Math.Clamp(Vector3.Dot(p - start, axis) / lengthSquared, 0, 1);
        return Vector3.Distance(p, start + axis * t) - radius;
    }

    public Vector3 Min => Vector3.Min(start, end) - new Vector3(radius);

    public Vector3 Max => Vector3.Max(start, end) + new Vector3(radius);
}
