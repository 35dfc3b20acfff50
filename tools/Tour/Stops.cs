using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Storage;
using Wuzzletop.Game.core;
using Wuzzletop.Game.world;
using Wuzzletop.Robot;

namespace Wuzzletop.Tour;

/// <summary>One place of the tour: how the robot gets there, from a new game or a prepared save.</summary>
public sealed record Stop(string Name, Action<Robot.Robot> GetThere, Action<string>? PrepareSave = null, bool Developer = false);

/// <summary>Every stop, in playing order. Each is reached by play alone, undrawn, then pictured and measured.</summary>
public static class Stops
{
    static Robot.Robot InTheGame(Robot.Robot robot) => robot.Until(() => Stage.Active.Name == "Game", 20, "the game scene");

    /// <summary>Past the consent, as a player who agrees; the words are in the language played.</summary>
    static Robot.Robot AtTheTitle(Robot.Robot robot)
    {
        InTheGame(robot).Until(() => Game.screens.scr_gdpr.instance is { isOpen: true }, 20, "the consent");
        var consent = Game.screens.scr_gdpr.instance!;
        robot.Click(consent.accept!.gameObject).Click(consent.transform.Find("Frame/Confirm button")!.gameObject);
        return robot.Until(() => Game.screens.scr_gdpr.instance is { isOpen: false }, 5).Seconds(1);
    }

    /// <summary>The words of a text key in the language played, as the player reads them.</summary>
    static string Words(string key) => Game.core.localization.getLocalizedString(key);

    static Robot.Robot AtTheProfiles(Robot.Robot robot) => AtTheTitle(robot).Click(Words("btn_play"));

    /// <summary>The flight from the ship to the island in view, as the hub will start it, until both
    /// creatures have their bodies and the camera has arrived.</summary>
    static Robot.Robot OnTheIsland(Robot.Robot robot)
    {
        var island = Game.world.island3d.instance!;
        // The hub's navigation closes its screens before the flight.
        Game.world.manager.instance?.closeAll();
        island.loadCreaturesToIsland();
        island.moveToIsland();
        robot.Until(() => island.isActive, 5, "the island");
        // Bodies are shaped on a worker, in real time however fast the robot plays.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!island.spawnedIslandCreatures.All(c => c?.look is Content.Creatures.CreatureLook { Building: false }) && clock.Elapsed.TotalSeconds < 30)
            robot.Frames(1);
        return robot.Seconds(1.5f);
    }

    public static readonly Stop[] All =
    [
        new("loading", robot => robot.Seconds(1.5f)),
        new("splash", robot => InTheGame(robot).Seconds(1.6f)),
        new("consent", robot => InTheGame(robot).Until(() => Game.screens.scr_gdpr.instance is { isOpen: true }, 20, "the consent")),
        new("station", robot => AtTheTitle(robot)),
        new("credits", robot => AtTheTitle(robot).Click(Words("btn_credits"))),
        new("profiles", robot => AtTheProfiles(robot)),
        new("message", robot => AtTheProfiles(robot).Click(Words("scr_profiles_txt_slot") + " 2")),
        new("options", robot => AtTheTitle(robot).Click(Words("btn_options"))),
        new("island", robot => OnTheIsland(AtTheProfiles(robot).Click(Words("scr_profiles_txt_slot") + " 1")), WriteIslandSave),
        new("developer", robot => AtTheTitle(robot).Seconds(1), Developer: true),
    ];

    /// <summary>A first profile whose island in view holds a warm, bright trotter on the left and a
    /// cold, dusky glider on the right, written with the game's own store before the game starts.</summary>
    static void WriteIslandSave(string userFolder)
    {
        Runtime.Begin(new Host
        {
            RealSeconds = () => 0,
            DataFolder = Path.Combine(AppContext.BaseDirectory, "data"),
            UserFolder = userFolder,
            PicturesFolder = Path.Combine(userFolder, "Pictures"),
            Headless = true,
        });
        saveGame.setSaveSlot(0);
        var island = island3d.islandId(0, 2);
        saveGame.setInt(island3d.currentIslandKey, island);
        saveGame.setInt(island3d.currentSectorKey, 0);
        saveGame.setInt(island3d.eggsKey, 4);
        saveGame.setInt("hasMonster", 1);
        saveGame.setInt("tut_end", 2);
        var left = saveGameManager.saveCreature("Pompom", 1, 0.8f, 0.6f, 0.7f, 0.85f, 2, 1, "May 4, 2026", 0, 1.5f, 0,
            [new neededFruits(5, 1)]);
        var right = saveGameManager.saveCreature("Flitz", 3, 0.15f, 0.3f, 0.2f, 0.35f, 5, 3, "May 4, 2026", 0, 1.4f, 0,
            [new neededFruits(9, 1)]);
        saveGameManager.saveIsland(island3d.islandKeyPrefix + island, left, right, 0, 120);
        saveGame.save();
        DeviceStore.Save();
        DeviceStore.Close();
        ProcessState.Reset();
    }
}
