/*
 * Turns a creature's colour indices into body and eye colours, derives the belly from the body,
 * and holds the fixed colours shared by all creatures.
 */
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Content.Creatures;

/// <summary>Body and eye colours: the game's palette and its friends, saturated, to glow on indigo.</summary>
public static class CreatureColors
{
    /// <summary>
    /// The position in the list is the index passed to Body, so reordering or inserting entries
    /// recolours creatures that keep their index; append instead.
    /// </summary>
    public static readonly Color[] Bodies =
    [
        Palette.Confirm,
        Palette.Temperature,
        Color.Hex("#FFC23A"),
        Palette.Loudness,
        Palette.Acceleration,
        Palette.Warning,
        Color.Hex("#4FB3FF"),
        Color.Hex("#FF9A3D"),
        Color.Hex("#B8E04A"),
        Color.Hex("#E37BFF"),
    ];

    public static readonly Color[] Eyes =
    [
        Color.Hex("#FFB12E"),
        Color.Hex("#27C7E0"),
        Color.Hex("#8E5CFF"),
        Color.Hex("#FF4F86"),
        Color.Hex("#4CD964"),
        Color.Hex("#3D7BFF"),
        Color.Hex("#FF6A3D"),
    ];

    public static readonly Color Sclera = Color.Hex("#FFFBF2");
    public static readonly Color Pupil = Color.Hex("#1A1033");
    public static readonly Color MouthInside = Color.Hex("#4A1438");
    public static readonly Color Tongue = Color.Hex("#FF7BA0");
    public static readonly Color SpotGlow = Color.Hex("#FFF3A0");

    /// <summary>
    /// Out-of-range indices are clamped and don't throw: with ten bodies, 12 gives the last and -3
    /// the first.
    /// </summary>
    public static Color Body(int index) => Bodies[Math.Clamp(index, 0, Bodies.Length - 1)];

    /// <summary>
    /// Clamped like Body, but to the shorter eye list, whose last index is 6.
    /// </summary>
    public static Color Eye(int index) => Eyes[Math.Clamp(index, 0, Eyes.Length - 1)];

    /// <summary>The belly: the body colour washed towards cream.</summary>
    public static Color Belly(Color body) => Color.Lerp(body, Palette.Cream, 0.62f);
}
