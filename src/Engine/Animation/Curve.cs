namespace Wuzzletop.Engine.Animation;

/// <summary>One key of a curve: a value at a time with the slopes going in and out.</summary>
public readonly record struct Key(float time, float value, float inTangent = 0, float outTangent = 0);

/// <summary>
/// A piecewise cubic curve through keys, evaluated at a time. Before the first key and after the
/// last it holds their values. Keys authored without slopes get smooth ones.
/// </summary>
public sealed class Curve
{
    readonly Key[] keys;

    public Curve(params Key[] keys)
    {
        this.keys = [.. keys.OrderBy(k => k.time)];
    }

    public IReadOnlyList<Key> Keys => keys;

    public float Duration => keys.Length == 0 ? 0 : keys[^1].time;

    /// <summary>From (0, 0) to (1, 1) in a straight line.</summary>
    public static Curve Linear(float t0 = 0, float v0 = 0, float t1 = 1, float v1 = 1)
    {
        var slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new Curve(new Key(t0, v0, slope, slope), new Key(t1, v1, slope, slope));
    }

    public static Curve Constant(float value) => new(new Key(0, value), new Key(1, value));

    /// <summary>Starts and ends flat, as a gentle move does.</summary>
    public static Curve EaseInOut(float t0 = 0, float v0 = 0, float t1 = 1, float v1 = 1) =>
        new(new Key(t0, v0), new Key(t1, v1));

    /// <summary>A curve through the points (time, value, time, value, …) with smooth slopes.</summary>
    public static Curve Smooth(params float[] timesAndValues)
    {
        var n = timesAndValues.Length / 2;
        var k = new Key[n];
        for (var i = 0; i < n; i++)
        {
            float t = timesAndValues[2 * i], v = timesAndValues[2 * i + 1];
            float slope = 0;
            if (i > 0 && i < n - 1)
            {
                var dt = timesAndValues[2 * i + 2] - timesAndValues[2 * i - 2];
                slope = dt == 0 ? 0 : (timesAndValues[2 * i + 3] - timesAndValues[2 * i - 1]) / dt;
            }
            k[i] = new Key(t, v, slope, slope);
        }
        return new Curve(k);
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        if (time <= keys[0].time)
            return keys[0].value;
        if (time >= keys[^1].time)
            return keys[^1].value;
        var i = 1;
        while (keys[i].time < time)
            i++;
        var a = keys[i - 1];
        var b = keys[i];
        var span = b.time - a.time;
        if (span <= 0)
            return b.value;
        var t = (time - a.time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = 2 * t3 - 3 * t2 + 1;
        var h10 = t3 - 2 * t2 + t;
        var h01 = -2 * t3 + 3 * t2;
        var h11 = t3 - t2;
        return h00 * a.value + h10 * span * a.outTangent + h01 * b.value + h11 * span * b.inTangent;
    }
}
