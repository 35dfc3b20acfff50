using System.Globalization;
using Wuzzletop.Engine.Input;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Engine.Ui.Immediate;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.sensors;

namespace Wuzzletop.Play.Tests;

/// <summary>The station used as an instrument from the title: the check, the instructions, the
/// measuring screen and the sensors' registration, played through the pointer and keys.</summary>
public sealed class StationTests
{
    static readonly string[] InstructionSteps = ["1", "2", "3", "4", "5", "6", "7", "8", "units_C", "9", "10", "11", "12"];

    static string Words(string key) => localization.getLocalizedString(key);

    static bool CheckOpen => scr_check.instance is { setOpen: true };

    static bool InstructionsOpen => scr_instructions.instance is { setOpen: true };

    /// <summary>From the title to the measuring screen, through the check as the simulated station
    /// goes from off to connected, reading each explanation.</summary>
    static Robot.Robot ToConnectedCheck(Robot.Robot game)
    {
        game.Click("Measure");
        game.Until(() => scr_check.instance is { isOpen: true, currentState: 2 }, 20, "the station to connect");
        return game.Click(Words("hint_check_connected"));
    }

    static Robot.Robot ReadInstructions(Robot.Robot game)
    {
        game.Until(() => InstructionsOpen, 10, "the instructions");
        foreach (var step in InstructionSteps)
            game.Click(Words("hint_instructions_" + step));
        return game.Until(() => !InstructionsOpen, 5, "the instructions to close");
    }

    static Robot.Robot ToMeasuring(Robot.Robot game) => ReadInstructions(ToConnectedCheck(game.ToTitle()));

    static GuiControl Field(int row) =>
        GuiQuery.InWindow(BLEInterface.windowId).Where(c => c.kind == GuiControlKind.TextField).ElementAt(row);

    /// <summary>Types a value into a row of the station window and presses its "Go".</summary>
    static Robot.Robot Send(Robot.Robot game, int row, string value)
    {
        game.Until(() => GuiQuery.Window(BLEInterface.windowId) != null, 10, "the station window");
        game.ClickAt(Field(row).centre);
        for (var i = Field(row).text.Length; i > 0; i--)
            game.Tap(Key.Backspace);
        game.Type(value).Tap(Key.Enter);
        return game.ClickAt(GuiQuery.Find(GuiControlKind.Button, "Go")[row].centre).Frames(2);
    }

    /// <summary>Presses the control showing the text as soon as it can be reached, without waiting after.</summary>
    static Robot.Robot Press(Robot.Robot game, string text)
    {
        game.Until(() => game.CanClick(text), 5, "\"" + text + "\" to be pressable");
        return game.ClickAt(UiQuery.CentreOf(Robot.Robot.Controls(text)[0].gameObject)).Frames(3);
    }

    static scr_measure Measure => Stage.FindFirst<scr_measure>()!;

    static string[] SavedFiles(Robot.Robot game) => Directory.GetFiles(game.UserFolder, "wz_*.csv");

    [Fact]
    public void Values_sent_from_the_station_window_are_plotted_and_saved_as_a_file()
    {
        using var game = ToMeasuring(Robot.Robot.Start());
        Assert.Equal(2, ZarvoPlayerPrefs.GetInt(scr_instructions.deviceTutorialKey));

        // The station's light readings come in steps of 7.2 lux: these arrive as typed.
        Send(game, 0, "144");
        Send(game, 0, "72");
        Send(game, 0, "1008");
        Assert.Equal([144f, 72f, 1008f], Measure.histogram!.getValues());
        Assert.Equal(sensorTypes.light, Measure.lastSensor);
        Assert.Equal(1, game.Seen("1008 lux"));
        // Two segments of line and fill, and the dots at their ends, are on the screen's graph.
        var graph = Measure.histogram.rt!;
        Assert.True(graph.triangleCount >= 8);
        // The screen shows them cut to the graph's rectangle: the first dot stands on its left edge.
        var shown = graph.image!.mesh!;
        Assert.True(shown.vertexCount >= 3 * 8);
        Assert.All(shown.vertices, v => Assert.InRange(v.X + graph.image.uiTransform.pivot.X, -1e-4f, 1 + 1e-4f));

        game.Click("Save");
        var file = Assert.Single(SavedFiles(game));
        Assert.Equal("144;72;1008", File.ReadAllText(file));
        Assert.StartsWith("wz_light_04-05-26_14-", Path.GetFileName(file));
        Assert.Equal(1, game.Seen("File saved"));
        Assert.Equal(1, game.Seen(file));

        // Another sensor starts a plot of its own, with the comma of its decimals in the file.
        game.Click("OK");
        Send(game, 3, "0.98");
        var g = Assert.Single(Measure.histogram!.getValues());
        Assert.InRange(g, 0.96f, 0.98f);
        game.Seconds(1).Click("Save");
        var acceleration = Assert.Single(SavedFiles(game), f => Path.GetFileName(f).StartsWith("wz_acceleration_", StringComparison.Ordinal));
        Assert.Equal(g.ToString("0.00", CultureInfo.InvariantCulture).Replace('.', ','), File.ReadAllText(acceleration));
    }

    [Fact]
    public void Saving_after_clearing_writes_nothing_and_says_there_is_nothing()
    {
        using var game = ToMeasuring(Robot.Robot.Start());
        Send(game, 1, "21");
        Assert.Equal([21f], Measure.histogram!.getValues());

        game.Click("Clear");
        Assert.Empty(Measure.histogram!.getValues());
        game.Click("Save");

        Assert.Empty(SavedFiles(game));
        Assert.Equal(1, game.Seen("Nothing to save"));
        Assert.Equal(0, game.Seen("File saved"));
    }

    [Fact]
    public void The_instructions_page_through_to_the_end_once_and_not_again()
    {
        using var game = ToConnectedCheck(Robot.Robot.Start().ToTitle());
        game.Until(() => InstructionsOpen, 10, "the instructions");
        var animator = scr_instructions.instance!.animator!;
        var states = new List<int>();
        foreach (var step in InstructionSteps)
        {
            states.Add(animator.GetInteger(scr_instructions.stateParameter));
            game.Click(Words("hint_instructions_" + step));
        }
        game.Until(() => !InstructionsOpen, 5, "the instructions to close");

        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 7, 8, 9, 10, 11], states);
        Assert.Equal(2, ZarvoPlayerPrefs.GetInt(scr_instructions.deviceTutorialKey));

        // Back to the title and measuring again: no more instructions by themselves.
        game.Click(Measure.gameObject.GetComponentsInChildren<Engine.Ui.Button>().First(b => b.gameObject.name.EndsWith("icon_back", StringComparison.Ordinal)).gameObject);
        game.Click("Measure").Seconds(3);
        Assert.False(InstructionsOpen);
    }

    /// <summary>The check has a way out of its own; the bar's arrow beside it would be a second one
    /// to a different place. It comes back with the walk-through that follows, which has none.</summary>
    [Fact]
    public void Over_the_check_the_top_bar_s_arrow_steps_aside_for_its_cancel()
    {
        using var game = Robot.Robot.Start().ToTitle();
        static bool BarBack() => Stage.FindAll<topbar>().SelectMany(b => b.gameObject.GetComponentsInChildren<Button>())
            .Any(b => b.gameObject.name.EndsWith("icon_back", StringComparison.Ordinal) && UiQuery.Reachable(b.gameObject));
        game.Click("Measure").Until(() => scr_check.instance is { isOpen: true, currentState: 0 }, 10, "the check").Frames(3);
        Assert.False(BarBack());
        Assert.NotEmpty(game.Visible("Cancel"));

        game.Until(() => scr_check.instance is { isOpen: true, currentState: 2 }, 20, "the station to connect");
        game.Click(Words("hint_check_connected"));
        game.Until(() => InstructionsOpen, 10, "the instructions").Frames(3);
        Assert.True(BarBack());
    }

    [Fact]
    public void Cancelling_the_check_stops_the_station_and_goes_back_to_the_title()
    {
        using var game = Robot.Robot.Start().ToTitle();
        game.Click("Measure").Until(() => scr_check.instance is { isOpen: true, currentState: 0 }, 10, "the check");
        // The explanation holds the screen until it is pressed away; the way out is pressed at
        // once after it, while the simulated station still reports Bluetooth off.
        Press(game, Words("hint_check_off"));
        Press(game, "Cancel").Seconds(Robot.Robot.SettleSeconds);

        Assert.False(CheckOpen);
        Assert.False(Stage.FindFirst<scr_measure>() is { setOpen: true });
        Assert.False(BLEManager.waiting);
        Assert.True(game.CanClick("Measure"));
        // The link stays stopped: the simulated station's later states open no check.
        game.Seconds(10);
        Assert.False(CheckOpen);

        // Measuring again brings the station up from the start.
        game.Click("Measure").Until(() => CheckOpen, 5, "the check");
        Assert.Equal(0, scr_check.instance!.currentState);
    }

    [Fact]
    public void A_sensor_switched_on_in_the_registration_screen_stays_on_after_a_restart()
    {
        using var game = Robot.Robot.Start().ToTitle();
        Assert.False(saveGameManager.isSensorRegistered(sensorTypes.acceleration));
        game.Click("Options").Click("Sensors");
        // A card's words wear the positive colour while its sensor is on.
        Assert.All(game.Visible("Switched on"), t => Assert.Equal(Content.Theme.Palette.Confirm, t.color));
        Assert.Equal(Content.Theme.Palette.Lifeless, Assert.Single(game.Visible("Switched off")).color);
        game.Click("Movement").Click("Switch on");
        // Waiting for the sensor brings the station link up, and its check with it.
        game.Until(() => scr_check.instance is { isOpen: true, currentState: 2 }, 20, "the station to connect")
            .Click(Words("hint_check_connected")).Until(() => !CheckOpen, 5, "the check to close");
        Assert.False(InstructionsOpen);
        // A value of another sensor leaves the waiting as it is.
        Send(game, 0, "144");
        Assert.False(saveGameManager.isSensorRegistered(sensorTypes.acceleration));
        Assert.Equal(1, game.Seen("New sensor"));

        Send(game, 3, "1").Seconds(1);
        Assert.True(saveGameManager.isSensorRegistered(sensorTypes.acceleration));
        Assert.Equal(0, game.Seen("New sensor"));
        Assert.Equal(4, game.Seen("Switched on"));
        Assert.All(game.Visible("Switched on"), t => Assert.Equal(Content.Theme.Palette.Confirm, t.color));

        game.Restart().ToTitle();
        Assert.True(saveGameManager.isSensorRegistered(sensorTypes.acceleration));
        game.Click("Options").Click("Sensors");
        Assert.Equal(4, game.Seen("Switched on"));
        Assert.Equal(0, game.Seen("New!"));
    }
}
