using Wuzzletop.Game.effects;

namespace Wuzzletop.Content.Theme;

/// <summary>
/// The folders of numbered sprites, in the order of their kinds: the map's island in its four
/// states (00 lifeless, 01 left half alive, 02 right half, 03 both), a fruit's icon by fruit index,
/// a creature's icon by race. The
/// build lays the pictures out under their numbers, so each keeps a single file in data/ui.
/// </summary>
public static class SpriteFolders
{
    public const string Root = "numbered/";

    public static spriteManager Asset() => new()
    {
        paths =
        [
            new() { path = Root + "islands", count = 4 },
            new() { path = Root + "fruitIcon", count = Game.world.fruitManager.fruitCount },
            new() { path = Root + "creatureIcons", count = 4 },
        ],
    };

    public static void Install() => spriteManager.resource = Asset;
}
