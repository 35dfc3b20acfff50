using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Engine.Ui.Immediate;

public enum GuiAlignment
{
    Left,
    Centre,
}

/// <summary>How one kind of control looks. Copy one of the <see cref="GuiSkin"/>'s with <c>with</c>
/// to change a size or a colour.</summary>
public sealed record GuiStyle
{
    /// <summary>Height of the letters in canvas units.</summary>
    public float fontSize { get; init; } = 30;

    /// <summary>File name of the face in data/fonts, without extension.</summary>
    public string font { get; init; } = Assets.Fonts.SemiBoldName;

    public Color textColor { get; init; } = GuiSkin.Cream;

    public GuiAlignment alignment { get; init; } = GuiAlignment.Left;

    /// <summary>Nine-sliced picture behind the control (a path under data/ui), or none.</summary>
    public string? background { get; init; }

    /// <summary>Multiplies the background's colours.</summary>
    public Color backgroundTint { get; init; } = Color.white;

    /// <summary>Space between the rectangle's left and right edges and the text.</summary>
    public float padding { get; init; }
}

/// <summary>The game's theme for immediate-mode controls: deep indigo panels, teal buttons,
/// cream fields, cream text.</summary>
public static class GuiSkin
{
    public static readonly Color Cream = Color.Hex("#FFF6E5");
    public static readonly Color Night = Color.Hex("#171A3A");

    public static readonly GuiStyle label = new();

    public static readonly GuiStyle button = new()
    {
        font = Assets.Fonts.BoldName,
        alignment = GuiAlignment.Centre,
        background = "panels/button_confirm",
    };

    /// <summary>A quieter button beside the main one.</summary>
    public static readonly GuiStyle neutralButton = button with { background = "panels/button_neutral" };

    public static readonly GuiStyle textField = new()
    {
        textColor = Night,
        background = "panels/input_field",
        padding = 16,
    };

    /// <summary>The window's body; its title sits on a tab across the top edge.</summary>
    public static readonly GuiStyle window = new() { background = "panels/panel" };

    public static readonly GuiStyle windowTitle = new()
    {
        font = Assets.Fonts.ExtraBoldName,
        alignment = GuiAlignment.Centre,
        background = "panels/button_neutral",
        padding = 28,
    };
}
