/*
 * Ties each animated value to a name, a getter and a setter on its component type.
 */
using Wuzzletop.Engine.Animation;

namespace Wuzzletop.Engine.Ui;

/// <summary>Interface values that clips animate: placement, size, colours and group alpha.</summary>
public static class UiBindings
{
    /// <summary>
    /// The setter moves only X and Y of the local position and keeps Z.
    /// </summary>
    public static readonly Binding AnchoredPosition =
        Binding.Vector2<UiTransform>("anchoredPosition", t => t.anchoredPosition, (t, v) => t.anchoredPosition = v);

    public static readonly Binding GraphicColor =
        Binding.Color<Graphic>("color", g => g.color, (g, c) => g.color = c);

    /// <summary>
    /// Reads and writes the same colour property as GraphicColor, so the two share one value on a
    /// graphic.
    /// </summary>
    public static readonly Binding GraphicAlpha =
        Binding.Alpha<Graphic>("color.a", g => g.color, (g, c) => g.color = c);

    public static readonly Binding GroupAlpha =
        Binding.Float<CanvasGroup>("alpha", g => g.alpha, (g, a) => g.alpha = a);
}
