using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Play.Tests;

namespace Wuzzletop.Tour;

/// <summary>One place of the tour: how the robot gets there, from a new game or a prepared save.</summary>
/// <param name="Frames">Frames measured there.</param>
public sealed record Stop(string Name, Action<Robot.Robot> GetThere, Action<string>? PrepareSave = null, bool Developer = false, int Frames = Stop.MeasuredFrames)
{
    /// <summary>Enough that the 99th percentile of the updates is the second slowest, not the
    /// slowest, so one frame the system took the thread from does not make it.</summary>
    public const int MeasuredFrames = 120;
}

/// <summary>Every stop, in playing order. Each is reached by play alone, undrawn, then pictured and measured.</summary>
public static partial class Stops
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

    /// <summary>The measuring screen opened from the title: it waits for the station, so the
    /// simulated link goes through its states and the hardware check opens over it.</summary>
    static Robot.Robot Measuring(Robot.Robot robot) => AtTheTitle(robot).Click(Words("btn_measure"));

    /// <summary>The check showing a state. The simulated station stays in each for a few seconds
    /// only, so the picture is taken soon after it shows.</summary>
    static Robot.Robot CheckShows(Robot.Robot robot, int state) =>
        robot.Until(() => Game.screens.scr_check.instance is { isOpen: true } check && check.currentState == state, 20, "the check in state " + state)
            .Seconds(state == 0 ? 0 : 1.5f);

    /// <summary>Through the check to the instructions that follow it: each explanation read and
    /// pressed away, the connected station closes the check by itself.</summary>
    static Robot.Robot AtTheInstructions(Robot.Robot robot)
    {
        CheckShows(Measuring(robot), 2).Click(Words("hint_check_connected"));
        return robot.Until(() => Game.screens.scr_instructions.instance is { isOpen: true }, 10, "the instructions");
    }

    /// <summary>All the instructions read, one bubble after the other.</summary>
    static Robot.Robot Instructed(Robot.Robot robot)
    {
        AtTheInstructions(robot);
        string[] steps = ["1", "2", "3", "4", "5", "6", "7", "8", "units_C", "9", "10", "11", "12"];
        foreach (var step in steps)
            robot.Click(Words("hint_instructions_" + step));
        return robot.Until(() => Game.screens.scr_instructions.instance is { setOpen: false }, 5, "the instructions to close");
    }

    /// <summary>Thirty values of one row sent to the measuring screen, a second to settle. The
    /// station window takes whole numbers but for acceleration.</summary>
    static Robot.Robot Graphed(Robot.Robot robot, int row, Func<int, float> value)
    {
        Instructed(robot);
        for (var i = 0; i < 30; i++)
            Send(robot, row, value(i).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture));
        return robot.Seconds(1);
    }

    /// <summary>Types a value into a row of the station window and sends it with "Go".</summary>
    static Robot.Robot Send(Robot.Robot robot, int row, string value)
    {
        robot.Until(() => Engine.Ui.Immediate.GuiQuery.Window(Game.sensors.BLEInterface.windowId) != null, 10, "the station window");
        var field = Engine.Ui.Immediate.GuiQuery.InWindow(Game.sensors.BLEInterface.windowId)
            .Where(c => c.kind == Engine.Ui.Immediate.GuiControlKind.TextField).ElementAt(row);
        robot.ClickAt(field.centre);
        for (var i = 0; i < field.text.Length; i++)
            robot.Tap(Engine.Input.Key.Backspace);
        robot.Type(value).Tap(Engine.Input.Key.Enter);
        return robot.ClickAt(Engine.Ui.Immediate.GuiQuery.Find(Engine.Ui.Immediate.GuiControlKind.Button, "Go")[row].centre);
    }

    /// <summary>The flight from the ship to the island in view, as the hub will start it, until both
    /// creatures have their bodies and the camera has arrived.</summary>
    static Robot.Robot OnTheIsland(Robot.Robot robot)
    {
        robot.OnTheIslandFromHere();
        return robot.Seconds(1.5f);
    }

    /// <summary>Every stop, in playing order: the way in and the station first, then each part of the
    /// game in the file of its own.</summary>
    public static Stop[] All => [.. WayIn, .. Creatures, .. Island, .. Laboratory, .. LaboratoryTwo, .. Cockpit, .. FullProfile, .. FruitRoom, .. Story, .. Tools];

    static Stop[] WayIn =>
    [
        // Only the loading screen's own frames: from the fourth second on they carry the last
        // steps of building the game scene behind it.
        new("loading", robot => robot.Seconds(1.5f), Frames: 60),
        // Only while the splash lasts: two seconds on, it hands over to the consent screen.
        new("splash", robot => InTheGame(robot).Seconds(1.6f), Frames: 60),
        new("consent", robot => InTheGame(robot).Until(() => Game.screens.scr_gdpr.instance is { isOpen: true }, 20, "the consent")),
        new("station", robot => AtTheTitle(robot)),
        // The ship tapped: its dome lifts as if someone inside peeked out.
        new("station-ship-peek", robot =>
        {
            AtTheTitle(robot);
            var poke = Stage.FindAll<Content.Title.ShipPoke>().Single(p => p.gameObject.activeInHierarchy);
            var at = poke.eye!.WorldToScreenPoint(poke.transform.Position);
            robot.ClickAt(new System.Numerics.Vector2(at.X, at.Y)).Seconds(0.45f);
        }),
        new("credits", robot => AtTheTitle(robot).Click(Words("btn_credits"))),
        new("profiles", robot => AtTheProfiles(robot)),
        new("message", robot => AtTheProfiles(robot).Click(Words("scr_profiles_txt_slot") + " 2")),
        new("options", robot => AtTheTitle(robot).Click(Words("btn_options"))),
        new("check-off", robot => CheckShows(Measuring(robot), 0)),
        new("check-searching", robot => CheckShows(Measuring(robot), 1)),
        new("check-connected", robot => CheckShows(Measuring(robot), 2)),
        new("instructions", robot => AtTheInstructions(robot).Seconds(2)),
        new("measure", robot =>
        {
            Instructed(robot);
            for (var i = 0; i < 30; i++)
                Send(robot, 0, (9000 + 7000 * MathF.Sin(i * 0.45f) + 150 * i).ToString("0", System.Globalization.CultureInfo.InvariantCulture));
            robot.Click(Words("scr_measure_btn_export"));
        }),
        new("measure-graph", robot =>
        {
            Instructed(robot);
            for (var i = 0; i < 30; i++)
                Send(robot, 0, (9000 + 7000 * MathF.Sin(i * 0.45f) + 150 * i).ToString("0", System.Globalization.CultureInfo.InvariantCulture));
            robot.Seconds(1);
        }),
        // The graph of each other sensor: temperature dips below zero, the others stay above it.
        new("measure-graph-temperature", robot => Graphed(robot, 1, i => MathF.Round(8 + 14 * MathF.Sin(i * 0.45f)))),
        new("measure-graph-loudness", robot => Graphed(robot, 2, i => MathF.Round(55 + 25 * MathF.Sin(i * 0.7f) + (i % 3) * 4))),
        new("measure-graph-acceleration", robot => Graphed(robot, 3, i => 1 + 0.8f * MathF.Sin(i * 0.9f))),
        new("register", robot => AtTheTitle(robot).Click(Words("btn_options")).Click(Words("scr_options_btn_manual"))
            .Click(Words("general_txt_acceleration"))),
    ];

    static Stop[] Tools =>
    [
        new("developer", robot => AtTheTitle(robot).Seconds(1), Developer: true),
    ];

    /// <summary>A first profile whose island in view holds a warm, bright trotter on the left and a
    /// cold, dusky glider on the right, written with the game's own store before the game starts.</summary>
    static void WriteIslandSave(string userFolder) => Hands.IslandSave(
        left: saveGameManager.saveCreature("Pompom", 1, 0.8f, 0.6f, 0.7f, 0.85f, 2, 1, "May 4, 2026", 0, 1.5f, 0, [new neededFruits(5, 1)]),
        right: saveGameManager.saveCreature("Flitz", 3, 0.15f, 0.3f, 0.2f, 0.35f, 5, 3, "May 4, 2026", 0, 1.4f, 0, [new neededFruits(9, 1)]))(userFolder);
}
