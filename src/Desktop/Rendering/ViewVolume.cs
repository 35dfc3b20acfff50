using System.Numerics;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Desktop.Rendering;

/// <summary>
/// What a camera can see, as six planes taken from its row-vector view-projection with GL's clip
/// depth. A mesh wholly outside one plane is not sent at all: in software every vertex costs,
/// even those that the clipper throws away afterwards.
/// </summary>
readonly struct ViewVolume
{
    readonly Vector4 left, right, bottom, top, near, far;

    public ViewVolume(Matrix4x4 m)
    {
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = w + x;
        right = w - x;
        bottom = w + y;
        top = w - y;
        near = w + z;
        far = w - z;
    }

    /// <summary>False only when the mesh's box, placed by <paramref name="model"/>, lies wholly outside.</summary>
    public bool Sees(Bounds bounds, Matrix4x4 model)
    {
        var centre = Vector3.Transform(bounds.center, model);
        var radius = Radius(bounds, model);
        var p = new Vector4(centre, 1);
        return Inside(left, p, radius) && Inside(right, p, radius) && Inside(bottom, p, radius)
            && Inside(top, p, radius) && Inside(near, p, radius) && Inside(far, p, radius);
    }

    /// <summary>The sphere round the box, grown by the largest of the model's axis scales.</summary>
    public static float Radius(Bounds bounds, Matrix4x4 model)
    {
        var scale = MathF.Sqrt(MathF.Max(new Vector3(model.M11, model.M12, model.M13).LengthSquared(),
            MathF.Max(new Vector3(model.M21, model.M22, model.M23).LengthSquared(), new Vector3(model.M31, model.M32, model.M33).LengthSquared())));
        return bounds.size.Length() * 0.5f * scale;
    }

    static bool Inside(Vector4 plane, Vector4 p, float radius) =>
        Vector4.Dot(plane, p) >= -radius * new Vector3(plane.X, plane.Y, plane.Z).Length();
}
