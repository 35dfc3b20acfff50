using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Content.Fruits;

/// <summary>The four fruit colours, the same for every form so that a colour reads at a glance,
/// with the darker tone of each for shading and the icons' outlines.</summary>
public static class FruitColours
{
    public static readonly Color[] Skin =
        [Color.Hex("#FFC23D"), Color.Hex("#FF6FA8"), Color.Hex("#5AB4FF"), Color.Hex("#8EE05A")];

    public static readonly Color[] Deep =
        [Color.Hex("#D9822B"), Color.Hex("#C23A78"), Color.Hex("#2F6FD1"), Color.Hex("#3E9E3A")];

    public static readonly Color Stem = Color.Hex("#7A4B36");
    public static readonly Color Leaf = Color.Hex("#37C281");
    public static readonly Color Chocolate = Color.Hex("#6B3A2A");
    public static readonly Color Cream = Color.Hex("#FFF6E5");
}
