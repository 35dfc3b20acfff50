using System.Numerics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Storage;
using Wuzzletop.Engine.Ui.Immediate;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

/// <summary>The player's hand in the breeder half of the laboratory, from an egg that arrives in
/// the breeder room after a shape phase to the creature on its island.</summary>
static partial class Hands
{
    public const int LightRow = 0, TemperatureRow = 1;

    static string Words(string key) => localization.getLocalizedString(key);

    /// <summary>A profile whose island in view has both places free, with eggs to spend; the
    /// station was met before, so its check does not explain itself again.</summary>
    public static void LabSave(string userFolder)
    {
        Robot.PreparedSave.Write(userFolder, () =>
        {
            saveGame.setSaveSlot(0);
            saveGame.setInt(island3d.currentIslandKey, island3d.islandId(0, 2));
            saveGame.setInt(island3d.currentSectorKey, 0);
            saveGame.setInt(island3d.eggsKey, 6);
            saveGame.setInt("tut_name", 2);
            saveGame.setInt("tut_end", 2);
            saveGame.setBool(scr_check.seenKey, true);
            saveGame.setInt(scr_instructions.profileTutorialKey, 2);
        });
    }

    /// <summary>The profile opened and the station connected, as the shape phase leaves them.</summary>
    public static Robot.Robot InTheShip(this Robot.Robot game)
    {
        game.ToTitle().Click("Play").Click("Profile 1").Seconds(1);
        manager.instance!.closeAll();
        BLEManager.dataCallback nobody = static (_, _) => { };
        BLEManager.waitForNextData(nobody);
        game.Until(BLEManager.isConnected, 20, "the station");
        game.Until(() => scr_check.instance is not { setOpen: true }, 20, "the check to close");
        BLEManager.stopWaitForNextData(nobody);
        return game.Seconds(0.5f);
    }

    /// <summary>The shape phase measured light 800 lux and 24 °C into a trotter's egg; the sucker
    /// carries it into the breeder room and the guide's words are read.</summary>
    public static Robot.Robot ToTheBreeder(this Robot.Robot game, int race = 1, float light = 800, float temperature = 24)
    {
        var ui = manager.instance!;
        var lab = cutsceneLabor.instance!;
        ui.setCurrentPhase(phases.shape);
        ui.sManager!.addSensorValue(sensorTypes.light, light);
        ui.sManager.addSensorValue(sensorTypes.temperature, temperature);
        ZarvoPlayerPrefs.SetIntTemp(island3d.breederEggKey, race);
        lab.pickedEgg = race;
        lab.sensors = 2;
        lab.resetSomeThings();
        lab.restart(lab.gotoBreederRoomDirector);
        game.ReadAll("hint_breeder_1", "hint_breeder_2", "hint_breeder_short");
        game.Until(() => scr_breeder.instance is { isOpen: true }, 10, "the breeder screen");
        return game.ReadAll("hint_breeder_screen_1", "hint_breeder_screen_2", "hint_breeder_screen_short");
    }

    /// <summary>Clicks away whichever of these lines shows, until none of them is left.</summary>
    public static Robot.Robot ReadAll(this Robot.Robot game, params string[] keys)
    {
        game.Until(() => keys.Any(k => Robot.Robot.Controls(Words(k)).Count > 0), 20, "the guide's words " + keys[0]);
        for (var turn = 0; turn < 8; turn++)
        {
            var showing = keys.FirstOrDefault(k => Robot.Robot.Controls(Words(k)).Count > 0);
            if (showing == null)
            {
                game.Seconds(0.6f);
                if (!keys.Any(k => Robot.Robot.Controls(Words(k)).Count > 0))
                    break;
                continue;
            }
            game.Click(Words(showing)).Frames(3);
        }
        return game;
    }

    public static Robot.Robot Measure(this Robot.Robot game, int row, string value) =>
        game.TypeIntoStation(row, value, enter: true).Frames(2);

    /// <summary>Types a value into a row of the station window, as a player does (with Enter
    /// after it if asked), and presses the row's "Go".</summary>
    public static Robot.Robot TypeIntoStation(this Robot.Robot game, int row, string value, bool enter = false)
    {
        game.Until(() => GuiQuery.Window(BLEInterface.windowId) != null, 10, "the station window");
        GuiControl Field() => GuiQuery.InWindow(BLEInterface.windowId).Where(c => c.kind == GuiControlKind.TextField).ElementAt(row);
        game.ClickAt(Field().centre);
        for (var i = Field().text.Length; i > 0; i--)
            game.Tap(Engine.Input.Key.Backspace);
        game.Type(value);
        if (enter)
            game.Tap(Engine.Input.Key.Enter);
        return game.ClickAt(GuiQuery.Find(GuiControlKind.Button, "Go")[row].centre);
    }

    /// <summary>Both sensors measured to their shape values and the hatching begun.</summary>
    public static Robot.Robot BredPerfectly(this Robot.Robot game)
    {
        game.Measure(LightRow, "800").ReadAll("hint_breeder_perfect").Seconds(2.5f);
        game.Measure(TemperatureRow, "24").ReadAll("hint_breeder_perfect");
        return game.Until(() => cutsceneLabor.instance!.breederSensoring, 15, "the sensors charging the egg");
    }

    public static readonly Vector2 OnTheEgg = new(960, 560);

    /// <summary>A free spot of the breeder screen, where a click starts the runner or makes it jump.</summary>
    public static readonly Vector2 OnTheRunner = new(1200, 560);

    /// <summary>The egg's first crack and the guide's words, until it waits for taps.</summary>
    public static Robot.Robot ToTheTapGame(this Robot.Robot game)
    {
        game.ReadAll("hint_hatching_1", "hint_hatching_2", "hint_hatching_short");
        return game.Until(() => cutsceneLabor.instance!.hatchingGame, 5, "the tap game");
    }

    /// <summary>The tap game reached and the egg tapped open.</summary>
    public static Robot.Robot Hatch(this Robot.Robot game) => game.ToTheTapGame().TapOpen();

    /// <summary>Three clicks on the waiting egg, each after it has wobbled.</summary>
    public static Robot.Robot TapOpen(this Robot.Robot game)
    {
        for (var i = 0; i < 3; i++)
            game.Seconds(2.1f).ClickAt(OnTheEgg);
        return game;
    }

    public static Robot.Robot ToTheColours(this Robot.Robot game)
    {
        game.ReadAll("hint_hatched_1", "hint_hatched_2", "hint_hatched_short");
        return game.Until(() => scr_customization.instance is { isOpen: true }, 10, "the colours");
    }

    public static Robot.Robot Name(this Robot.Robot game, string name)
    {
        game.Click(Words("scr_customization_btn_colours")).ReadAll("hint_name_1", "hint_name_short");
        game.Click(scr_customization.instance!.input!.gameObject).Type(name).Frames(2);
        game.Click(Words("scr_customization_btn_name"));
        return game.ReadAll("hint_named_1", "hint_named_2", "hint_named_short");
    }

    public static Robot.Robot ToTheCapsule(this Robot.Robot game)
    {
        game.ReadAll("hint_to_island_1", "hint_to_island_short");
        var island = island3d.instance!;
        return game.Until(() => island.capsuleThrower is { ready: true, thrown: false }, 20, "the capsule armed");
    }

    /// <summary>A flick from the capsule upward and to one side.</summary>
    public static Robot.Robot Flick(this Robot.Robot game, int side)
    {
        var capsule = island3d.instance!.capsuleThrower!.capsule!;
        var p = island3d.instance.capsuleThrower.cam!.WorldToScreenPoint(capsule.Position);
        var from = new Vector2(p.X, p.Y);
        return game.Drag(from, from + new Vector2(side * 260, 520), 8);
    }
}
