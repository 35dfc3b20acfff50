using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Game.world;

namespace Wuzzletop.Content.Screens;

/// <summary>The ring colours of a tree: the fruit's colour, light for the fill and deep behind it.</summary>
public static class FruitRing
{
    public static Color Fill(int fruitIndex) => Fruits.FruitColours.Skin[fruitManager.getFruitColor(fruitIndex)];

    public static Color Back(int fruitIndex) => Color.Lerp(Fruits.FruitColours.Deep[fruitManager.getFruitColor(fruitIndex)], Palette.Night, 0.45f);
}
