using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

static partial class Hands
{
    /// <summary>From the title through the first profile into the cockpit, until the hub has opened.</summary>
    public static Robot.Robot IntoTheCockpit(this Robot.Robot game) => game.ToTitle().Click("Play").Click("Profile 1").Aboard();

    /// <summary>The way back to the main menu on the left of the top bar.</summary>
    public static SceneObject TopBarBack() =>
        SceneObject.Find("MainCanvas")!.transform.Find(Content.Screens.TopBar.ObjectName)!.Children
            .First(c => c.name == "Icon button icons/icon_back").gameObject;
}

/// <summary>Profiles written with the game's own store before the game starts.</summary>
static class CockpitSaves
{
    static void Write(string userFolder, Action write)
    {
        Robot.PreparedSave.Write(userFolder, () =>
        {
            saveGame.setSaveSlot(0);
            saveGame.setInt(island3d.currentIslandKey, 1002);
            saveGame.setInt(island3d.currentSectorKey, 0);
            saveGame.setInt(island3d.eggsKey, 3);
            saveGame.setInt("tut_end", 2);
            // A profile past the guided first play, whose pages have explained themselves once.
            foreach (var seen in Game.story.tutorialManager.stagesAndHelps)
                saveGame.setInt(seen, 2);
            write();
        });
    }

    static string Creature(string name, int race, float warmth) =>
        saveGameManager.saveCreature(name, race, warmth, 0.5f, 0.6f, 0.4f, 1, 1, "May 4, 2026", 0, 1.5f, 3, []);

    /// <summary>A pair on the island in view, nothing else.</summary>
    public static void Islands(string userFolder) => Write(userFolder, () =>
        saveGameManager.saveIsland("Island1002", Creature("Pompom", 1, 0.8f), Creature("Flitz", 3, 0.2f), 0, 120));

    /// <summary>The island in view has room, but the profile has no egg left.</summary>
    public static void NoEggs(string userFolder) => Write(userFolder, () => saveGame.setInt(island3d.eggsKey, 0));

    /// <summary>Fruits in store: 4 of fruit 0, 30 of fruit 5, 3 of fruit 9; the first gate costs 10.</summary>
    public static void Fruits(string userFolder) => Write(userFolder, () =>
    {
        saveGameManager.setInventoryItem(0, 4);
        saveGameManager.setInventoryItem(5, 30);
        saveGameManager.setInventoryItem(9, 3);
        saveGameManager.saveInventory();
    });

    /// <summary>A new player's profile, its name given: no creature yet, the tutorial's first stage ahead.</summary>
    public static void FirstRun(string userFolder) => Write(userFolder, () =>
    {
        foreach (var stage in Game.story.tutorialManager.stagesAndHelps)
            saveGame.deleteKeyInt(stage);
        saveGame.setInt("tut_name", 2);
    });

    /// <summary>Two creatures made and cared for, the first visit to the fruit room ahead.</summary>
    public static void FirstFruitRoom(string userFolder) => Write(userFolder, () =>
    {
        saveGame.setInt(Game.lab.cutsceneFruitroom.tutorialKey, 0);
        saveGameManager.saveIsland("Island1002", Creature("Pompom", 1, 0.8f), Creature("Flitz", 3, 0.2f), 0, 120);
    });

    /// <summary>Every island of the first sector holds a pair; <paramref name="fueled"/> says whether its gate is paid.</summary>
    public static Action<string> FullSector(bool fueled) => userFolder => Write(userFolder, () =>
    {
        for (var i = 0; i < 5; i++)
            saveGameManager.saveIsland(island3d.islandKeyPrefix + island3d.islandId(0, i), Creature("L" + i, i % 4, 0.3f), Creature("R" + i, 3, 0.7f), 100, 100);
        saveGame.setInt(scr_map.gatesFueledKey, fueled ? 1 : 0);
        saveGameManager.setInventoryItem(5, 30);
        saveGameManager.saveInventory();
    });
}
