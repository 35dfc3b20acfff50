/*
 * Flies its object around an arc centre chosen once in start, while Update reads the target's
 * position afresh each frame and so follows a target that moves. The field progress is also the
 * run flag: at 0 or below there is no flight. When it reaches 1, arrive ends the flight, schedules
 * the object's destruction and makes the burst.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.effects;

/// <summary>
/// A collected item flies on a bulging arc to its target, trailing a ribbon, and bursts there in
/// its colour. It lives for one flight.
/// </summary>
public sealed class collectFlyToTop : Component
{
    public spriteTrail? trail;

    /// <summary>Makes the impact effect under the given parent.</summary>
    public Func<Transform, SceneObject>? impact;

    public float duration;
    public Transform? target;
    public float progress;
    public Vector3 startPos;
    public Vector3 center;
    public bool left;
    public Color color = Color.white;

    /// <summary>
    /// Scaled by the root so the distance follows the canvas size: a root scale of 0.5 gives 75 to
    /// the side. Needs a target.
    /// </summary>
    Vector3 sideOffset => new((left ? -150f : 150f) * target!.root.LocalScale.X, 0, 0);

    public void start(float _time, Color _color, Transform _target, bool _left)
    {
        color = _color;
        if (trail != null)
            trail.color = _color;
        duration = _time;
        target = _target;
        left = _left;
        // Just above zero, because Update ignores a progress of 0.
        progress = 0.001f;
        startPos = transform.Position;
        var end = target.Position + sideOffset;
        var n = Vector3.Normalize(end + startPos);
        var d = new Vector3(n.Y, n.X, 0);
        var bulge = Rng.Range(20f, 200f);
        center = (end + startPos) / 2 + d * bulge * (Rng.value > 0.5f ? 1 : -1);
    }

    protected override void Update()
    {
        if (progress <= 0 || target == null)
            return;
        progress += GameTime.deltaTime / duration;
        var a = startPos - center;
        var b = target.Position + sideOffset - center;
        transform.Position = center + slerp(a, b, Mathfx.Hermite(0f, 1f, progress));
        if (progress >= 1)
            arrive();
    }

    void arrive()
    {
        // Stops Update from arriving again while the object lingers for the trail's time.
        progress = 0;
        SceneObject.Destroy(gameObject, trail?.time ?? 0);
        if (impact == null || target == null)
            return;
        var burst = impact(target);
        burst.transform.Position = target.Position + sideOffset;
        burst.transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (left ? 90f : -90f) * MathF.PI / 180f);
        foreach (var particles in burst.GetComponentsInChildren<spriteParticleSystem>(true))
            particles.startColor = color;
        SceneObject.Destroy(burst, 1);
    }

    /// <summary>Turns a toward b and blends their lengths, so the path keeps its distance from the centre.</summary>
    static Vector3 slerp(Vector3 a, Vector3 b, float t)
    {
        var la = a.Length();
        var lb = b.Length();
        // A near-zero vector has no usable direction, so the points are blended straight.
        if (la < 1e-6f || lb < 1e-6f)
            return Vector3.Lerp(a, b, t);
        var na = a / la;
        var nb = b / lb;
        var dot = Math.Clamp(Vector3.Dot(na, nb), -1f, 1f);
        var angle = MathF.Acos(dot);
        // Lengths of 100 and 200 give 150 halfway.
        var length = la + (lb - la) * t;
        // For almost equal directions the cross product is too small to give a reliable axis.
        if (angle < 1e-4f)
            return Vector3.Normalize(Vector3.Lerp(na, nb, t)) * length;
        var axis = Vector3.Cross(na, nb);
        // Opposite directions also have no cross product, so a perpendicular axis is made from X,
        // or from Y when the start lies close to X. From (1,0,0) to (-1,0,0) the turn is about Z.
        if (axis.LengthSquared() < 1e-10f)
            axis = MathF.Abs(na.X) < 0.9f ? Vector3.Cross(na, Vector3.UnitX) : Vector3.Cross(na, Vector3.UnitY);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t);
        return Vector3.Transform(na, turn) * length;
    }
}
