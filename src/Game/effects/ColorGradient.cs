using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Game.effects;

/// <summary>
/// Colours along 0..1, blended linearly between keys; before the first key and after the last it
/// holds their colours. A new gradient is opaque white throughout.
/// </summary>
public sealed class ColorGradient
{
    readonly (float time, Color color)[] keys;

    public ColorGradient() : this((0, Color.white), (1, Color.white)) { }

    public ColorGradient(params (float time, Color color)[] keys)
    {
        this.keys = [.. keys.OrderBy(k => k.time)];
    }

    /// <summary>From one colour to another over the whole range.</summary>
    public static ColorGradient Between(Color from, Color to) => new((0, from), (1, to));

    public Color Evaluate(float time)
    {
        if (keys.Length == 0)
            return Color.white;
        if (time <= keys[0].time)
            return keys[0].color;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].time)
                continue;
            var (t0, c0) = keys[i - 1];
            var (t1, c1) = keys[i];
            return t1 <= t0 ? c1 : Color.Lerp(c0, c1, (time - t0) / (t1 - t0));
        }
        return keys[^1].color;
    }
}
