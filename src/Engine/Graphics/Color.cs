using System.Globalization;
using System.Numerics;

namespace Wuzzletop.Engine.Graphics;

/// <summary>A colour of four channels in 0..1 (straight alpha).</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1, 1, 1);
    public static readonly Color black = new(0, 0, 0);
    public static readonly Color clear = new(0, 0, 0, 0);
    public static readonly Color magenta = new(1, 0, 1);

    /// <summary>A colour from "#RRGGBB" or "#RRGGBBAA", as the art is written down.</summary>
    /// <summary>"#RRGGBB" or "#RRGGBBAA". Reads the text in place, so a colour named in a frame
    /// step allocates nothing.</summary>
    public static Color Hex(string hex)
    {
        var s = hex.AsSpan().TrimStart('#');
        return new Color(Pair(s, 0), Pair(s, 2), Pair(s, 4), s.Length >= 8 ? Pair(s, 6) : 1f);
    }

    static float Pair(ReadOnlySpan<char> s, int i) =>
        int.Parse(s.Slice(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return LerpUnclamped(a, b, t);
    }

    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

    public Color WithAlpha(float alpha) => this with { a = alpha };

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    public static Color operator *(Color x, float f) => new(x.r * f, x.g * f, x.b * f, x.a * f);

    public Vector4 ToVector4() => new(r, g, b, a);

    /// <summary>Channels as bytes, rounded, for vertex colours and pixels.</summary>
    public uint ToRgba32()
    {
        static uint B(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return B(r) | (B(g) << 8) | (B(b) << 16) | (B(a) << 24);
    }
}
