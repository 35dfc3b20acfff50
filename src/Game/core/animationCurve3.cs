using System.Numerics;
using Wuzzletop.Engine.Animation;

namespace Wuzzletop.Game.core;

/// <summary>Three curves evaluated at one parameter: per-axis factors of a move between two points.</summary>
public class animationCurve3
{
    public Curve x;
    public Curve y;
    public Curve z;

    public animationCurve3()
    {
        x = Curve.Linear();
        y = Curve.Linear();
        z = Curve.Linear();
    }

    public animationCurve3(Curve _x, Curve _y, Curve _z)
    {
        x = _x;
        y = _y;
        z = _z;
    }

    public Vector3 evaluate(float _t) => new(x.Evaluate(_t), y.Evaluate(_t), z.Evaluate(_t));

    /// <summary>Not clamped: a curve that overshoots 0..1 carries the point past its ends.</summary>
    public Vector3 lerp(Vector3 _a, Vector3 _b, float _t)
    {
        var f = evaluate(_t);
        return _a + (_b - _a) * f;
    }
}
