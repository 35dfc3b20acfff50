/*
 * Evaluates a cubic Bézier curve from two ends and two control points, and measures it by sampling
 * that same formula.
 */
using System.Numerics;

namespace Wuzzletop.Game.core;

/// <summary>A cubic curve whose tangents are its two inner control points.</summary>
public class bezier
{
    const int LengthPieces = 20;

    public Vector3 start;
    public Vector3 end;
    public Vector3 startTangent;
    public Vector3 endTangent;
    /// <summary>
    /// Stays 0 until calculateLength runs, and is not updated when a point changes, so call that
    /// again after moving one.
    /// </summary>
    public float length;

    public bezier(Vector3 _start, Vector3 _end, Vector3 _startTangent, Vector3 _endTangent)
    {
        start = _start;
        end = _end;
        startTangent = _startTangent;
        endTangent = _endTangent;
    }

    public Vector3 getBezierPoint(float _t) => getBezierPoint(_t, start, startTangent, endTangent, end);

    public static Vector3 getBezierPoint(float _t, Vector3 _start, Vector3 _startTangent, Vector3 _endTangent, Vector3 _end)
    {
        var u = 1 - _t;
        // The four weights add up to 1: at 0.5 they are 1/8, 3/8, 3/8 and 1/8. At 0 the result is
        // the start, at 1 the end; values outside that range continue the curve past them.
        return u * u * u * _start + 3 * u * u * _t * _startTangent + 3 * u * _t * _t * _endTangent + _t * _t * _t * _end;
    }

    /// <summary>The length of the curve as twenty straight pieces.</summary>
    public void calculateLength()
    {
        var total = 0f;
        var previous = start;
        for (var i = 1; i <= LengthPieces; i++)
        {
            // The cast keeps the division fractional; in whole numbers every step before the last
            // would be 0.
            var point = getBezierPoint(i / (float)LengthPieces);
            total += Vector3.Distance(previous, point);
            previous = point;
        }
        length = total;
    }
}
