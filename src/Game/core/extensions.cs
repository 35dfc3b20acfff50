/*
 * Adds helpers to vectors, colours, string builders, transforms and lists. The vector and colour
 * setters return a changed copy, so a caller must use the result. Colour texts go through Byte,
 * which maps a 0..1 channel to 0..255, and FromHexString reads back what ToHexString writes for
 * such channels.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.core;

/// <summary>Copy-with-one-component setters, colour texts, and small conveniences.</summary>
public static partial class extensions
{
    public static Vector3 SetX(this Vector3 v, float value) => v with { X = value };
    public static Vector3 SetY(this Vector3 v, float value) => v with { Y = value };
    public static Vector3 SetZ(this Vector3 v, float value) => v with { Z = value };
    public static Vector2 SetX(this Vector2 v, float value) => v with { X = value };
    public static Vector2 SetY(this Vector2 v, float value) => v with { Y = value };

    public static Color SetR(this Color c, float value) => c with { r = value };
    public static Color SetG(this Color c, float value) => c with { g = value };
    public static Color SetB(this Color c, float value) => c with { b = value };
    public static Color SetA(this Color c, float value) => c with { a = value };

    /// <summary>
    /// The colour it is called on only gives access to the method; all four channels come from the
    /// arguments, where 255 becomes 1.
    /// </summary>
    public static Color SetInt(this Color _c, int _r, int _g, int _b, int _a) =>
        new(_r / 255f, _g / 255f, _b / 255f, _a / 255f);

    /// <summary>
    /// Halves round to the even number: 0.5 gives 127.5 and so 128.
    /// </summary>
    static int Byte(float channel) => (int)Math.Round(channel * 255, MidpointRounding.ToEven);

    public static string ToIntString(this Color c) =>
        string.Format(CultureInfo.InvariantCulture, "({0}, {1}, {2}, {3})", Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    /// <summary>
    /// Alpha is always written, so channels in 0..1 give nine characters: (1, 0.5, 0, 1) becomes
    /// "#FF8000FF".
    /// </summary>
    public static string ToHexString(this Color c) =>
        "#" + Byte(c.r).ToString("X2") + Byte(c.g).ToString("X2") + Byte(c.b).ToString("X2") + Byte(c.a).ToString("X2");

    /// <summary>"#RRGGBB" or "#RRGGBBAA"; the first character is taken as the mark whatever it is,
    /// and any other length gives magenta. A pair that is not hex throws a format error.</summary>
    public static Color FromHexString(this Color _c, string _hex)
    {
        // Two hex digits at the given position as a channel: "80" is 128, about 0.502.
        float Pair(int at) => int.Parse(_hex.AsSpan(at, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture) / 255f;
        // The length is checked before a pair is read, so no slice runs past the end of the text.
        return _hex.Length switch
        {
            7 => new Color(Pair(1), Pair(3), Pair(5), 1),
            9 => new Color(Pair(1), Pair(3), Pair(5), Pair(7)),
            _ => Color.magenta,
        };
    }

    /// <summary>Empties the builder and releases its memory.</summary>
    public static void Clear(this StringBuilder builder)
    {
        // The length must drop first, because a capacity below the current length throws.
        builder.Length = 0;
        builder.Capacity = 0;
    }

    public static void SetActive(this Transform transform, bool _set) => transform.gameObject.SetActive(_set);

    /// <summary>
    /// An empty list throws IndexOutOfRangeException, not the InvalidOperationException of LINQ's
    /// Last.
    /// </summary>
    public static T Last<T>(this List<T> list) =>
        list.Count == 0 ? throw new IndexOutOfRangeException("List has 0 elements, can't access last element.") : list[^1];
}
