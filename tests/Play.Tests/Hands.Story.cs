using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Storage;
using Wuzzletop.Game.core;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

/// <summary>Saves a test starts from, written with the game's own store before the game starts.</summary>
static class IslandSaves
{
    /// <summary>The first profile, its island in view holding a creature on each side, with the
    /// tutorial's stage keys as given.</summary>
    public static Action<string> TwoCreatures(params (string key, int value)[] stages) => folder => Write(folder, stages);

    public static void TwoCreatures(string folder) => Write(folder, [("tut_end", 2)]);

    static void Write(string userFolder, (string key, int value)[] stages)
    {
        Robot.PreparedSave.Write(userFolder, () =>
        {
            saveGame.setSaveSlot(0);
            saveGame.setInt(island3d.currentIslandKey, 1002);
            saveGame.setInt(island3d.currentSectorKey, 0);
            saveGame.setInt("hasMonster", 1);
            foreach (var (key, value) in stages)
                saveGame.setInt(key, value);
            var left = saveGameManager.saveCreature("Pompom", 1, 0.8f, 0.6f, 0.7f, 0.85f, 2, 1, "May 4, 2026", 0, 1.5f, 0, [new neededFruits(5, 1)]);
            var right = saveGameManager.saveCreature("Flitz", 3, 0.15f, 0.3f, 0.2f, 0.35f, 5, 3, "May 4, 2026", 0, 1.4f, 0, [new neededFruits(9, 1)]);
            saveGameManager.saveIsland("Island1002", left, right, 0, 120);
        });
    }
}

static partial class Hands
{
    /// <summary>From the title into the first profile and on to its island, as the hub's flight will
    /// take the player, until both creatures have their bodies.</summary>
    public static island3d OnTheIsland(this Robot.Robot game)
    {
        game.ToTitle().Click("Play").Click("Profile 1");
        return game.OnTheIslandFromHere();
    }

    /// <summary>With a profile open, the flight to its island in view.</summary>
    public static island3d OnTheIslandFromHere(this Robot.Robot game)
    {
        var island = island3d.instance!;
        manager.instance?.closeAll();
        island.loadCreaturesToIsland();
        island.moveToIsland();
        game.Until(() => island.isActive, 5, "the island").Bodies();
        return island;
    }
}

static partial class Hands
{
    /// <summary>Waits until Pip's words are typed out in full, then presses the bubble to go on.</summary>
    public static Robot.Robot ReadOn(this Robot.Robot game, string words)
    {
        game.WaitFor(words).Click(words);
        return game.Until(() => game.Seen(words) == 0, 5, "\"" + words + "\" to go");
    }

    /// <summary>Presses where the tutorial's hand points, as a player follows it.</summary>
    public static Robot.Robot PressThePointed(this Robot.Robot game)
    {
        var blend = Game.story.tutorialBlend.instance!;
        game.Until(() => Game.story.tutorialBlend.showing && blend.dummyButton!.gameObject.activeInHierarchy, 5, "the hand on a control");
        return game.ClickAt(Engine.Ui.UiQuery.CentreOf(blend.dummyButton!.gameObject)).Seconds(Robot.Robot.SettleSeconds);
    }
}
