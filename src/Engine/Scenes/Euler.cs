/*
 * Converts between angles in degrees and quaternions, and builds a rotation from a direction.
 * ToQuaternion multiplies three axis rotations; FromQuaternion rotates the unit axes and reads the
 * angles off the results. They may differ from those put in: (100, 0, 0) comes back as (80, 180,
 * 180).
 */
using System.Numerics;

namespace Wuzzletop.Engine.Scenes;

/// <summary>Degrees applied z, then x, then y, as authored everywhere in the game.</summary>
public static class Euler
{
    const float Deg = MathF.PI / 180f;

    /// <summary>
    /// In a quaternion product the right factor applies first, so z stands last.
    /// </summary>
    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * Deg)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * Deg)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * Deg);

    public static Quaternion ToQuaternion(float x, float y, float z) => ToQuaternion(new Vector3(x, y, z));

    /// <summary>Angles in [0, 360) that give the same rotation.</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        var xAxis = Vector3.Transform(Vector3.UnitX, q);
        var yAxis = Vector3.Transform(Vector3.UnitY, q);
        var zAxis = Vector3.Transform(Vector3.UnitZ, q);
        var sinX = Math.Clamp(-zAxis.Y, -1f, 1f);
        float x = MathF.Asin(sinX), y, z;
        if (MathF.Abs(sinX) < 0.99999f)
        {
            y = MathF.Atan2(zAxis.X, zAxis.Z);
            z = MathF.Atan2(xAxis.Y, yAxis.Y);
        }
        else
        {
            // Near x = 90 or -90, y and z turn about the same line, so y takes both: (90, 50, 20)
            // becomes (90, 30, 0).
            z = 0;
            y = sinX > 0 ? MathF.Atan2(yAxis.X, xAxis.X) : MathF.Atan2(-yAxis.X, xAxis.X);
        }
        return new Vector3(Wrap(x / Deg), Wrap(y / Deg), Wrap(z / Deg));
    }

    static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        if (d < 0)
            d += 360f;
        // A tiny negative angle plus 360 can round to 360 itself, which is outside the range.
        return d >= 359.9999f ? 0 : d;
    }

    /// <summary>The rotation whose forward (+z) axis points along the direction, up kept as near as it can.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        // With up parallel to forward the cross product vanishes, so an axis well away from
        // forward replaces up.
        if (r.LengthSquared() < 1e-10f)
            r = Vector3.Cross(MathF.Abs(f.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
