/*
 * Blends between two values with shaped progress: a curve bends t into a factor, and a lerp
 * applies that factor to a and b. Except for Squarerp, the vector easings get their factor by
 * calling the number form from 0 to 1, so both share one curve. Berp and Quinterp leave the range
 * between the ends and so need the unclamped lerp. Besides the easings there are a bounce height,
 * a polygon test and angle wrapping.
 */
using System.Numerics;

namespace Wuzzletop.Game.core;

/// <summary>Easing functions for numbers and vectors, and angle helpers.</summary>
public static class Mathfx
{
    /// <summary>The way from a to b at f, clamped to the two ends.</summary>
    public static float Lerp(float a, float b, float f) => a + (b - a) * Math.Clamp(f, 0, 1);

    static Vector2 Lerp(Vector2 a, Vector2 b, float f) => a + (b - a) * Math.Clamp(f, 0, 1);

    static Vector3 Lerp(Vector3 a, Vector3 b, float f) => a + (b - a) * Math.Clamp(f, 0, 1);

    static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float f) => a + (b - a) * f;

    static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float f) => a + (b - a) * f;

    /// <summary>
    /// Slow at both ends: t = 0.25 gives 0.15625.
    /// </summary>
    static float HermiteFactor(float t) => t * t * (3 - 2 * t);

    /// <summary>
    /// Fast at first, slow at the end: t = 1/3 already gives 0.5.
    /// </summary>
    static float SinerpFactor(float t) => MathF.Sin(t * MathF.PI * 0.5f);

    static float CoserpFactor(float t) => 1 - MathF.Cos(t * MathF.PI * 0.5f);

    static float ExperpFactor(float t) => t * t * t;

    /// <summary>
    /// Dips below 0 early and rises above 1 late: t = 0.1 gives about −0.12, 0.5 gives 0.5 and 0.9
    /// gives about 1.12.
    /// </summary>
    static float QuinterpFactor(float t) =>
        8 * t * t + 2 * MathF.Pow(t, 5) - 5 * MathF.Pow(t, 4) - 2 * t * t * t - 2 * t;

    /// <summary>
    /// The clamp acts on the factor, not on t, so t belongs in 0 to 1: t = 2 gives the factor −4
    /// and returns a.
    /// </summary>
    public static float Hermite(float a, float b, float t) => Lerp(a, b, HermiteFactor(t));
    public static Vector2 Hermite(Vector2 a, Vector2 b, float t) => Lerp(a, b, Hermite(0f, 1f, t));
    public static Vector3 Hermite(Vector3 a, Vector3 b, float t) => Lerp(a, b, Hermite(0f, 1f, t));

    public static float Sinerp(float a, float b, float t) => Lerp(a, b, SinerpFactor(t));
    public static Vector2 Sinerp(Vector2 a, Vector2 b, float t) => Lerp(a, b, Sinerp(0f, 1f, t));
    public static Vector3 Sinerp(Vector3 a, Vector3 b, float t) => Lerp(a, b, Sinerp(0f, 1f, t));

    public static float Coserp(float a, float b, float t) => Lerp(a, b, CoserpFactor(t));
    public static Vector2 Coserp(Vector2 a, Vector2 b, float t) => Lerp(a, b, Coserp(0f, 1f, t));
    public static Vector3 Coserp(Vector3 a, Vector3 b, float t) => Lerp(a, b, Coserp(0f, 1f, t));

    public static float Experp(float a, float b, float t) => Lerp(a, b, ExperpFactor(t));
    public static Vector2 Experp(Vector2 a, Vector2 b, float t) => Lerp(a, b, Experp(0f, 1f, t));
    public static Vector3 Experp(Vector3 a, Vector3 b, float t) => Lerp(a, b, Experp(0f, 1f, t));

    /// <summary>The number form is neither a lerp nor clamped; the vector forms lerp with t^0.33.</summary>
    public static float Squarerp(float a, float b, float t) => MathF.Pow((b - a) * t, 0.33f) + a;
    /// <summary>
    /// A negative t makes Pow return NaN; t = 0.125 gives a factor of about 0.5.
    /// </summary>
    public static Vector2 Squarerp(Vector2 a, Vector2 b, float t) => Lerp(a, b, MathF.Pow(t, 0.33f));
    public static Vector3 Squarerp(Vector3 a, Vector3 b, float t) => Lerp(a, b, MathF.Pow(t, 0.33f));

    /// <summary>Overshoots the end and springs back before settling.</summary>
    public static float Berp(float a, float b, float t)
    {
        // Keeps 1 - t from going negative, where Pow with 2.2 would return NaN.
        t = Math.Clamp(t, 0, 1);
        // The sine term and the stretch both fade out at t = 1, so f ends at 1; at t = 0.5 it is
        // already about 1.05.
        var f = (MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1 - t, 2.2f) + t) * (1 + 1.2f * (1 - t));
        return a + (b - a) * f;
    }

    public static Vector2 Berp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, Berp(0f, 1f, t));
    public static Vector3 Berp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Berp(0f, 1f, t));

    public static float Quinterp(float a, float b, float t) => a + (b - a) * QuinterpFactor(t);
    public static Vector2 Quinterp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, Quinterp(0f, 1f, t));
    public static Vector3 Quinterp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Quinterp(0f, 1f, t));

    public static float Bounce(float x, float bounciness)
    {
        // The factor 1 - x lowers each bounce to 0 at x = 1, while the square makes them quicker.
        // With bounciness 1 the result touches 0 at x = 0, about 0.41, about 0.73 and 1.
        x = Math.Clamp(x, 0, 1);
        return MathF.Abs(MathF.Sin(MathF.PI * bounciness * (x + 1) * (x + 1)) * (1 - x));
    }

    /// <summary>Even-odd test of a point against a closed polygon.</summary>
    public static bool ContainsPoint(IReadOnlyList<Vector2> _shape, Vector2 _point)
    {
        var inside = false;
        // j trails i by one, starting at the last point, so the first edge closes the polygon.
        for (int i = 0, j = _shape.Count - 1; i < _shape.Count; j = i++)
        {
            var pi = _shape[i];
            var pj = _shape[j];
            // The half-open range counts a corner shared by a rising pair of edges once, and
            // leaves out level edges, which would divide by zero below.
            var spans = (pi.Y <= _point.Y && _point.Y < pj.Y) || (pj.Y <= _point.Y && _point.Y < pi.Y);
            if (spans && _point.X < pi.X + (pj.X - pi.X) * (_point.Y - pi.Y) / (pj.Y - pi.Y))
                inside = !inside;
        }
        return inside;
    }

    /// <summary>Maps angles from −540 up into [−180, 180).</summary>
    public static float ClampAngle180(float _angle) => (_angle + 540) % 360 - 180;

    /// <summary>
    /// Each axis wraps on its own: 190 becomes −170 and 180 becomes −180.
    /// </summary>
    public static Vector3 ClampAngle180(Vector3 _angles) =>
        new(ClampAngle180(_angles.X), ClampAngle180(_angles.Y), ClampAngle180(_angles.Z));
}
