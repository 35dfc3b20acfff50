using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Input;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

// The player's hand in the laboratory: the guide's words read, an egg chosen, values typed into
// the station window, balls tilted or dragged into the goal, props held to the egg, the egg pulled up.
static partial class Hands
{
    static string Say(string key) => localization.getLocalizedString(key);

    static cutsceneLabor Lab => cutsceneLabor.instance!;

    /// <summary>"New creature" pressed on the hub.</summary>
    public static Robot.Robot StartLabRun(this Robot.Robot game)
    {
        game.Until(() => scr_huboverlay.instance is { isOpen: true }, 20, "the hub");
        // The guide may have a word first, as in the tutorial's second-creature step.
        game.ReadGuideUntil(() => Robot.Robot.Controls(Say("hub_btn_create")).Count > 0, "the hub's new-creature button");
        return game.Click(Say("hub_btn_create"));
    }

    /// <summary>Presses every bubble of the guide away, and opens the tablet when asked, until the
    /// condition holds; what the guide points at is left for the test to press.</summary>
    public static Robot.Robot ReadGuideUntil(this Robot.Robot game, Func<bool> condition, string what) =>
        game.Guided(condition, what, 60, followTheHand: false);

    public static Robot.Robot ToEggChoice(this Robot.Robot game) =>
        game.StartLabRun().ReadGuideUntil(() => scr_eggSelection.instance is { isOpen: true }, "the egg choice");

    /// <summary>Through the station check (and its instructions the first time) to the shaper, waiting for values.</summary>
    public static Robot.Robot ToShaper(this Robot.Robot game)
    {
        game.Click(Say("scr_eggSelection_btn_confirm"));
        game.ReadGuideUntil(() => scr_shaper.instance is { isOpen: true }, "the shaper");
        game.Until(() => scr_check.instance is { isOpen: true, currentState: 2 } || BLEManager.isConnected() && scr_check.instance is not { setOpen: true }, 20, "the station");
        if (scr_check.instance is { setOpen: true })
            game.Click(Say("hint_check_connected"));
        return game.ReadGuideUntil(() => scr_instructions.instance is not { setOpen: true } && scr_check.instance is not { setOpen: true }
            && manager.instance?.getCurrentHint() == null, "the shaper to listen");
    }

    /// <summary>Types a value into a row of the station window and sends it, then lets the shaper
    /// and the guide have their say until all is quiet.</summary>
    public static Robot.Robot SendToShaper(this Robot.Robot game, int row, string value)
    {
        game.TypeIntoStation(row, value);
        for (var quiet = 0; quiet < 30;)
        {
            game.ReadGuideUntil(() => manager.instance?.getCurrentHint() == null, "the guide to finish");
            game.Frames(3);
            quiet = manager.instance?.getCurrentNotification() == null ? quiet + 1 : 0;
        }
        return game;
    }

    public static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The door opened and the device held tilted to the right until the balls are in the goal.</summary>
    public static Robot.Robot TiltIntoGoal(this Robot.Robot game)
    {
        game.Click(Say("scr_shaper_btn_door"));
        Input.Feed.Tilt(new Vector3(MathF.Sin(0.7f), 0, -MathF.Cos(0.7f)));
        try
        {
            return game.Until(() => scr_shaper.instance is { setOpen: false }, 40, "the balls in the goal by tilting");
        }
        finally
        {
            Input.Feed.Tilt(new Vector3(0, 0, -1));
        }
    }

    /// <summary>The door opened and each ball dragged through it, the device held level.</summary>
    public static Robot.Robot DragIntoGoal(this Robot.Robot game)
    {
        game.Click(Say("scr_shaper_btn_door"));
        var shaper = scr_shaper.instance!;
        var goal = UiQuery.CentreOf(shaper.transform.Find("Box/Goal")!.gameObject);
        for (var tries = 0; tries < 12 && shaper.setOpen; tries++)
        {
            var ball = shaper.sensors.Select(s => s.grav).FirstOrDefault(g => g != null && g.gameObject.activeSelf && !shaper.finished);
            if (ball == null)
                break;
            var from = new Vector2(ball.transform.Position.X, ball.transform.Position.Y);
            game.MoveTo(from).Press();
            // Along the middle of the box, through the open doorway, slowly enough not to fling it.
            game.MoveTo(new Vector2(from.X, goal.Y), 15).MoveTo(goal, 40).Release().Seconds(1);
        }
        return game.Until(() => !shaper.setOpen, 20, "the balls in the goal by dragging");
    }

    /// <summary>Each prop held to the egg until imprinted.</summary>
    public static Robot.Robot ImprintAll(this Robot.Robot game, int props)
    {
        for (var k = 0; k < props; k++)
        {
            var prop = Lab.foehnSensors[k]!;
            game.ReadGuideUntil(() => Lab.sensorDragReady && prop.moveProgress >= 1, "prop " + k + " to rest");
            game.Seconds(0.5f);
            game.MoveTo(OnScreen(prop.transform.Position)).Press();
            game.MoveTo(OnScreen(Lab.bigEgg!.transform.Position + new Vector3(0, 0, -0.35f)), 20);
            game.Until(() => prop.done, 20, "prop " + k + " imprinted");
            game.Release();
        }
        return game;
    }

    /// <summary>The egg pulled up into the sucker.</summary>
    public static Robot.Robot PullEggUp(this Robot.Robot game)
    {
        game.ReadGuideUntil(() => Lab.bigEgg is { canDrag: true }, "the egg to be free");
        var egg = Lab.bigEgg!;
        game.MoveTo(OnScreen(egg.transform.Position)).Press();
        game.MoveTo(OnScreen(egg.transform.Position + new Vector3(0, 1.4f, 0)), 20).Release();
        return game.Until(() => egg.fullyDone, 10, "the egg sucked in");
    }

    /// <summary>A cancel button pressed and the question answered "yes".</summary>
    public static Robot.Robot CancelFrom(this Robot.Robot game, Wuzzletop.Engine.Scenes.SceneObject cancel)
    {
        game.Click(cancel);
        return game.Click(Say("btn_yes"));
    }
}

/// <summary>A profile aboard: its first island empty, ten eggs to spend, the first-play story told.</summary>
static class LabSaves
{
    public static void Aboard(string userFolder) => AboardIn(metric: true)(userFolder);

    /// <summary>The same profile on a device set to metric units or to °F.</summary>
    public static Action<string> AboardIn(bool metric) => userFolder => Robot.PreparedSave.Write(userFolder, () =>
    {
        ZarvoPlayerPrefs.SetInt(cutsceneLabor.metricKey, metric ? 1 : 0);
        saveGame.setSaveSlot(0);
        saveGame.setInt(island3d.currentIslandKey, 1002);
        saveGame.setInt(island3d.currentSectorKey, 0);
        saveGame.setInt(scr_eggSelection.eggsKey, 10);
        saveGame.setInt("tut_end", 2);
    });
}
