using System.Numerics;
using Wuzzletop.Engine.Input;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Engine.Ui.Immediate;
using Wuzzletop.Game.screens;

namespace Wuzzletop.Tour;

/// <summary>The random player's way back to the main menu at the end of a run.</summary>
public static partial class Monkey
{
    /// <summary>Plays back to the title: the top bar's back and "Yes", past whatever still stands in
    /// the way (a bubble, a question), until the title's "Play" can be pressed.</summary>
    static void BackToMenu(Robot.Robot robot, Random random)
    {
        var play = Stops.MonkeyWords("btn_play");
        var yes = Stops.MonkeyWords("btn_yes");
        var skip = Stops.MonkeyWords("btn_skip");
        var trace = Environment.GetEnvironmentVariable("MONKEY_TRACE") != null;
        var seenLines = robot.Lines.Count;
        for (var attempt = 0; attempt < 120; attempt++)
        {
            if (trace)
            {
                Console.WriteLine("message: " + Message() + " timer " + (Game.world.manager.instance?.currentMessage?.animationTimer ?? -1) + " lines: " + string.Join(" / ", robot.Lines.Skip(seenLines)));
                seenLines = robot.Lines.Count;
            }
            if (trace)
                Console.WriteLine("back " + attempt + ": " + Interface() + " | " + string.Join(" | ", Reachable().Select(c => c.gameObject.name + " \"" + string.Join(" ", c.gameObject.GetComponentsInChildren<Text>().Select(t => t.text)) + "\"")));
            if (CanClick(play))
                return;
            StationWindowAside(robot);
            if (CanClick(yes))
            {
                robot.Click(yes);
                continue;
            }
            // The bar's back arrow only: where the screen in front has a way back of its own, the
            // arrow steps aside and the bar's other button would only open the options again.
            var back = Stage.FindAll<topbar>().SelectMany(b => b.gameObject.GetComponentsInChildren<Button>())
                .Where(b => b.gameObject.name.EndsWith("icon_back", StringComparison.Ordinal)
                    && b.isActiveAndEnabled && b.IsInteractable() && UiQuery.Reachable(b.gameObject))
                .FirstOrDefault();
            if (back != null)
            {
                robot.Click(back.gameObject);
                continue;
            }
            if (CanClick(skip))
            {
                robot.Click(skip);
                continue;
            }
            // A guided lesson holds the top bar and may lead round in a circle (cockpit, lab, cancel,
            // cockpit): after a while its own exit ends it, as a player who wants out would.
            if (attempt >= 30 && Reachable().FirstOrDefault(c => c.gameObject.name == "Exit") is { } exit)
            {
                robot.Click(exit.gameObject);
                continue;
            }
            // Something else stands in the way: a bubble to read, a lesson that holds the bar.
            if (Game.world.manager.instance?.getCurrentHint() is { isOpen: true } hint && hint.btnCloseOnClick is { } close
                && close.isActiveAndEnabled && UiQuery.Reachable(close.gameObject))
                robot.Click(close.gameObject);
            else if (Game.lab.cutsceneLabor.instance is { checkTabletClick: true })
                robot.ClickAt(new Vector2(900, 500));
            else if (OwnWayBack() is { } own)
                robot.Click(own.gameObject);
            else if (ImprintOrPull(robot) || PickAFruit(robot) || TypeAName(robot))
            {
            }
            else if (attempt % 3 == 0)
                robot.Tap(Key.Escape);
            else
                PressAControl(robot, random);
            robot.Seconds(0.5f);
        }
        if (!CanClick(play))
            throw new Robot.RobotFailure("The main menu could not be reached; " + Interface() + "; message: " + Message() + "; in reach: "
                + string.Join(" | ", Reachable().Select(c => c.gameObject.name + " \"" + string.Join(" ", c.gameObject.GetComponentsInChildren<Text>().Select(t => t.text)) + "\"")));
    }

    /// <summary>A screen's own way out, where the top bar is hidden or held by a lesson: its back,
    /// close or cancel button, the "OK" of a message, or the lesson's own exit.</summary>
    static Selectable? OwnWayBack() =>
        Reachable().FirstOrDefault(c => c.gameObject.name is "Back" or "Cancel" or "okay" or "Exit"
            || c.gameObject.name.EndsWith("icon_back", StringComparison.Ordinal) || c.gameObject.name.EndsWith("icon_close", StringComparison.Ordinal));

    static Vector2 OnScreen(Vector3 world, Engine.Graphics.Camera? camera = null)
    {
        var p = (camera ?? Engine.Graphics.Camera.main)!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>In the lab's imprint step a lesson holds the top bar until every prop has been held
    /// to the egg and the egg pulled up: the way back does that, as a player would.</summary>
    static bool ImprintOrPull(Robot.Robot robot)
    {
        if (Game.lab.cutsceneLabor.instance is not { running: true } lab || lab.bigEgg is not { } egg || Engine.Graphics.Camera.main == null)
            return false;
        if (egg.canDrag)
        {
            robot.MoveTo(OnScreen(egg.transform.Position)).Press();
            robot.MoveTo(OnScreen(egg.transform.Position + new Vector3(0, 1.4f, 0)), 20).Release();
            return true;
        }
        if (!lab.sensorDragReady)
            return false;
        var prop = lab.foehnSensors.FirstOrDefault(p => p is { done: false, moveProgress: >= 1 } && p.gameObject.activeInHierarchy);
        if (prop == null)
            return false;
        robot.MoveTo(OnScreen(prop.transform.Position)).Press();
        robot.MoveTo(OnScreen(egg.transform.Position + new Vector3(0, 0, -0.35f)), 20);
        for (var i = 0; i < 600 && !prop.done; i++)
            robot.Frames(1);
        robot.Release();
        return true;
    }

    /// <summary>The first play asks for the player's name, and the laboratory for the creature's,
    /// with no other way on: a player types one and confirms it with Enter.</summary>
    static bool TypeAName(Robot.Robot robot)
    {
        if (Reachable().OfType<InputField>().FirstOrDefault() is not { } field)
            return false;
        robot.ClickAt(UiQuery.CentreOf(field.gameObject));
        for (var i = 0; i < field.text.Length; i++)
            robot.Tap(Key.Backspace);
        robot.Type("Robin").Tap(Key.Enter);
        return true;
    }

    /// <summary>On an island a lesson may wait for a ripe fruit to be picked.</summary>
    static bool PickAFruit(Robot.Robot robot)
    {
        if (Game.world.island3d.instance is not { isActive: true } island || island.islandCamera?.GetComponent<Engine.Graphics.Camera>() is not { } camera)
            return false;
        var fruit = Stage.FindAll<Game.world.fruit3d>().FirstOrDefault(f => f.collectible && !f.collecting && f.gameObject.activeInHierarchy);
        if (fruit == null)
            return false;
        robot.ClickAt(OnScreen(fruit.transform.Position, camera));
        return true;
    }

    /// <summary>The station window lies above everything and may have been dragged over the very
    /// button the way back needs: a player would drag it back into its corner first.</summary>
    static void StationWindowAside(Robot.Robot robot)
    {
        if (GuiQuery.Window(Game.sensors.BLEInterface.windowId) is not { } window)
            return;
        var r = window.rect;
        var corner = new Vector2(Input.ScreenWidth - 20 - (r.x + r.width), 20 - r.y);
        if (corner.LengthSquared() < 400)
            return;
        var grip = new Vector2(r.x + r.width / 2, r.y + r.height - 8);
        robot.Drag(grip, grip + corner, 8);
    }
}
