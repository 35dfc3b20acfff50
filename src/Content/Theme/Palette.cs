/*
 * Parses the shared colours from hex once, as static fields; code that needs another opacity takes
 * a copy, as Blocker does with Night.
 */
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Content.Theme;

/// <summary>The game's colours. A sensor keeps its colour everywhere.</summary>
public static class Palette
{
    public static readonly Color Night = Color.Hex("#171A3A");
    /// <summary>
    /// Also fills the hexagon wipe's cells whose row plus column isn't a multiple of three, so
    /// changing it recolours that too.
    /// </summary>
    public static readonly Color Panel = Color.Hex("#2A2F66");
    public static readonly Color Cream = Color.Hex("#FFF6E5");
    public static readonly Color Confirm = Color.Hex("#2EC4B6");
    public static readonly Color Warning = Color.Hex("#FF5D8F");
    public static readonly Color Lifeless = Color.Hex("#7C8099");
    public static readonly Color Light = Color.Hex("#FFD23F");
    public static readonly Color Temperature = Color.Hex("#FF6B57");
    public static readonly Color Acceleration = Color.Hex("#3DDC97");
    public static readonly Color Loudness = Color.Hex("#9D7BFF");
}
