/*
 * Runs one game per seed in this process, one after the other, and turns each into a pass or a
 * described failure. RunOne prepares a fresh folder, lets the chosen start lead into the game,
 * then alternates Act with CheckStore until the frame limit and finishes through BackToMenu.
 * Failures travel as exceptions to RunOne, which adds the phase, the open screens and the latest
 * deeds. The static fields recent and hiddenSince belong to the current run, so RunOne clears them
 * first and runs must not overlap.
 */
using System.Globalization;
using System.Numerics;
using Wuzzletop.Engine.Input;
using Wuzzletop.Engine.Storage;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Engine.Ui.Immediate;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;

namespace Wuzzletop.Tour;

/// <summary>
/// Random play on a seeded generator: presses on reachable controls and at random points, drags,
/// keys, the wheel and values typed into the station window, often before the last press has
/// finished its animation. A run fails on any exception or error line, on a negative count in the
/// store, or when the main menu can no longer be reached at its end.
/// </summary>
public static partial class Monkey
{
    /// <summary>How often, in frames, the store is read for impossible counts.</summary>
    const int StoreCheckInterval = 30;

    /// <summary>Profiles a store may hold; slots past the last are simply absent.</summary>
    const int Slots = 8;

    /// <summary>
    /// Key.None is left out, so that a key roll presses a real key.
    /// </summary>
    static readonly Key[] keys = [.. Enum.GetValues<Key>().Where(k => k != Key.None)];

    /// <summary>
    /// Awkward input for number fields: negatives, values beyond the range of int or float, a
    /// decimal comma, text that is no number, and nothing at all.
    /// </summary>
    static readonly string[] typed = ["0", "-1", "-273", "25", "12.5", "1e40", "99999999999", "NaN", "abc", "", " ", "3,5", "-0", "100000"];

    /// <summary>
    /// Seeds are consecutive: firstSeed 5 with 3 runs plays 5, 6 and 7. A failed run does not stop
    /// the rest, and the exit code is 0 only if none failed.
    /// </summary>
    public static int Run(int firstSeed, int runs, int frames, string? output)
    {
        var failed = 0;
        for (var seed = firstSeed; seed < firstSeed + runs; seed++)
        {
            var (ok, summary) = RunOne(seed, frames, output);
            Console.WriteLine(summary);
            if (!ok)
                failed++;
        }
        Console.WriteLine("monkey: " + (runs - failed) + " of " + runs + " runs clean");
        return failed == 0 ? 0 : 1;
    }

    static (bool ok, string summary) RunOne(int seed, int frames, string? output)
    {
        var starts = Stops.MonkeyStarts;
        // The casts keep the index in range for a negative seed: -1 becomes 4294967295, which with
        // four starts would pick index 3.
        var start = starts[(int)((uint)seed % (uint)starts.Length)];
        var folder = Path.Combine(output ?? Path.GetTempPath(), "monkey-" + seed.ToString(CultureInfo.InvariantCulture));
        // A profile left by an earlier run of the same seed would change how this one begins.
        if (Directory.Exists(folder))
            Directory.Delete(folder, true);
        Directory.CreateDirectory(folder);
        var random = new Random(seed);
        recent.Clear();
        hiddenSince = -1;
        var actions = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Robot.Robot? robot = null;
        // Reads the captured robot, counter and clock when called, so the line shows the state at
        // the end of the run; frames are 0 if the robot never started.
        string Line(string result) =>
            "seed " + seed + " start " + start.Name + " frames " + (robot?.Frame ?? 0) + " actions " + actions
            + " seconds " + clock.Elapsed.TotalSeconds.ToString("0", CultureInfo.InvariantCulture) + ": " + result;
        var phase = "start";
        try
        {
            // Any prepared save must be in the folder before the robot starts the game on it. A
            // start without PrepareSave begins with an empty folder.
            start.PrepareSave?.Invoke(folder);
            robot = Robot.Robot.Start(options: new Robot.RobotOptions { UserFolder = folder, Seed = seed });
            start.GetThere(robot);
            phase = "play";
            var nextCheck = robot.Frame + StoreCheckInterval;
            // The limit applies to the robot's own frame counter, so frames spent in GetThere
            // count too, and the last deed may run past it.
            while (robot.Frame < frames)
            {
                Act(robot, random);
                actions++;
                if (robot.Frame >= nextCheck)
                {
                    CheckStore(robot.Frame);
                    nextCheck = robot.Frame + StoreCheckInterval;
                }
            }
            CheckStore();
            phase = "back to the main menu";
            BackToMenu(robot, random);
            CheckStore();
            return (true, Line("clean"));
        }
        catch (Exception e)
        {
            // Gathered here because the finally block disposes the robot, and OpenScreens needs
            // the scene still alive.
            var at = robot != null ? " (screen: " + OpenScreens() + "; last lines: " + string.Join(" / ", robot.Lines.TakeLast(6))
                + "; last deeds: " + string.Join(" / ", recent) + ")" : "";
            return (false, Line("FAULT in " + phase + at + ": " + e.GetType().Name + ": " + e.Message + Environment.NewLine + e.StackTrace));
        }
        finally
        {
            // A failure while closing is printed but leaves the result as it was, and the reset
            // below still runs, so the next seed does not inherit this run's process state.
            try
            {
                robot?.Dispose();
            }
            catch (Exception e)
            {
                Console.WriteLine("seed " + seed + ": the game did not end cleanly: " + e.Message);
            }
            Engine.Platform.ProcessState.Reset();
        }
    }

    /// <summary>One random deed of a player, then a random pause that may cut into an animation.</summary>
    static readonly Queue<string> recent = new();

    /// <summary>
    /// Keeps the last twelve deeds, oldest first, each with its frame, for the failure report.
    /// </summary>
    static void Note(Robot.Robot robot, string what)
    {
        if (recent.Count == 12)
            recent.Dequeue();
        recent.Enqueue(robot.Frame + " " + what);
    }

    /// <summary>
    /// The roll sets the odds: 45 in 100 press a control, 13 click a random point, 8 drag, 7 tap a
    /// key, 10 use the station window, 3 turn the wheel, 2 type, and the last 12 only wait. Adding,
    /// removing or reordering a draw from random changes what a given seed plays.
    /// </summary>
    static void Act(Robot.Robot robot, Random random)
    {
        var roll = random.Next(100);
        if (roll < 45)
            PressAControl(robot, random);
        else if (roll < 58)
        {
            var point = RandomPoint(random);
            // Noted before the click, which may change what lies under the point.
            Note(robot, "click " + point + " on " + (UiQuery.TopmostAt(point)?.name ?? "nothing"));
            robot.ClickAt(point);
        }
        else if (roll < 66)
            robot.Drag(RandomPoint(random), RandomPoint(random), 2 + random.Next(20));
        else if (roll < 73)
            robot.Tap(keys[random.Next(keys.Length)]);
        else if (roll < 83)
            TypeIntoStation(robot, random);
        else if (roll < 86)
            robot.Wheel(random.Next(-3, 4));
        else if (roll < 88)
            robot.Type(typed[random.Next(typed.Length)]);
        // Six times in ten the pause is 0 to 3 frames, short enough to interrupt an animation;
        // otherwise it is 0 to 89.
        robot.Frames(random.Next(100) < 60 ? random.Next(4) : random.Next(90));
    }

    /// <summary>
    /// The upper bounds are exclusive, so a width of 1280 gives 0 to 1279 and the point stays on
    /// the screen.
    /// </summary>
    static Vector2 RandomPoint(Random random) =>
        new(random.Next((int)Input.ScreenWidth), random.Next((int)Input.ScreenHeight));

    /// <summary>The controls a player could press now, in a stable order.</summary>
    static List<Selectable> Reachable() =>
        [.. Selectable.AllSelectables.Where(s => s.isActiveAndEnabled && s.IsInteractable() && UiQuery.Reachable(s.gameObject))
            .OrderBy(s => UiQuery.CentreOf(s.gameObject).X).ThenBy(s => UiQuery.CentreOf(s.gameObject).Y)];

    /// <summary>
    /// Also the last resort of BackToMenu. One press in four becomes a drag from the control's
    /// centre.
    /// </summary>
    static void PressAControl(Robot.Robot robot, Random random)
    {
        var controls = Reachable();
        if (controls.Count == 0)
        {
            // Lets time pass when nothing can be pressed, so that the caller's loop still moves on
            // and the interface can change.
            robot.Frames(1);
            return;
        }
        var control = controls[random.Next(controls.Count)];
        var centre = UiQuery.CentreOf(control.gameObject);
        Note(robot, "press " + control.gameObject.name + " \"" + string.Join(" ", control.gameObject.GetComponentsInChildren<Text>().Select(t => t.text)) + "\"");
        if (random.Next(4) == 0)
            robot.Drag(centre, centre + new Vector2(random.Next(-300, 301), random.Next(-200, 201)), 3 + random.Next(10));
        else
            robot.ClickAt(centre);
    }

    /// <summary>A value typed into a row of the station window and sent, when the window shows.</summary>
    static void TypeIntoStation(Robot.Robot robot, Random random)
    {
        if (GuiQuery.Window(Game.sensors.BLEInterface.windowId) == null)
        {
            robot.Frames(1);
            return;
        }
        var fields = GuiQuery.InWindow(Game.sensors.BLEInterface.windowId).Where(c => c.kind == GuiControlKind.TextField).ToList();
        if (fields.Count == 0)
        {
            robot.Frames(1);
            return;
        }
        var row = random.Next(fields.Count);
        Note(robot, "station row " + row);
        var field = fields[row];
        robot.ClickAt(field.centre);
        for (var i = 0; i < field.text.Length; i++)
            robot.Tap(Key.Backspace);
        // One value in three comes from the awkward list; the others run from -5000 to just under
        // 35000 with at most one decimal, so a draw of 0.5 types "15000".
        var value = random.Next(3) == 0
            ? typed[random.Next(typed.Length)]
            : (random.NextDouble() * 40000 - 5000).ToString("0.#", CultureInfo.InvariantCulture);
        robot.Type(value).Tap(Key.Enter);
        // Pairs button and field by position: row 2 presses the third "Go". With fewer buttons
        // than that, Enter alone has to send the value.
        var go = GuiQuery.Find(GuiControlKind.Button, "Go");
        if (go.Count > row)
            robot.ClickAt(go[row].centre);
    }

    /// <summary>Fails on an egg count, a fruit count or a gate count below zero in any profile.</summary>
    static int hiddenSince = -1;

    /// <summary>
    /// Looks at the stored counts of each slot, at the message on screen and at the inventory in
    /// memory, and throws on the first fault. With the store closed, all three are skipped.
    /// </summary>
    static void CheckStore(int frame = 0)
    {
        if (!DeviceStore.IsOpen)
            return;
        for (var slot = 0; slot < Slots; slot++)
        {
            var prefix = slot.ToString(CultureInfo.InvariantCulture) + saveGame.slotSeparator;
            foreach (var key in new[] { scr_huboverlay.eggsKey, scr_map.gatesFueledKey, scr_map.gatesPassedKey })
            {
                // An absent slot reads as 0 here and as an empty inventory below, so it passes.
                var value = DeviceStore.GetInt(prefix + key, 0);
                if (value < 0)
                    throw new Robot.RobotFailure("The store holds " + prefix + key + " = " + value);
            }
            var inventory = DeviceStore.GetString(prefix + "inventory", "");
            var counts = inventory.Split(saveGameManager.separatorInventory);
            // Pieces that do not parse as an int are passed over, among them the single empty
            // piece that splitting an empty inventory gives.
            for (var i = 0; i < counts.Length; i++)
                if (int.TryParse(counts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) && count < 0)
                    throw new Robot.RobotFailure("The store holds fruit " + i + " = " + count + " in " + prefix + "inventory");
        }
        if (Game.world.manager.instance?.getCurrentMessage() is { isOpen: true, inChange: false, intCanvasGroup.alpha: < 0.01f })
        {
            // A message must stay invisible across checks before it counts as a fault: first seen
            // at frame 300, it still passes at 390 and fails at 391 or later. A check that finds
            // no such message sets the mark back to -1.
            if (hiddenSince < 0)
                hiddenSince = frame;
            else if (frame - hiddenSince > 90)
                throw new Robot.RobotFailure("A message counts as open but cannot be seen");
        }
        else
            hiddenSince = -1;
        // The inventory in memory can be ahead of the store until it is saved, so a negative count
        // may show here first.
        if (saveGame.instance != null)
        {
            var held = saveGameManager.getInventory();
            for (var i = 0; i < held.Length; i++)
                if (held[i] < 0)
                    throw new Robot.RobotFailure("The profile holds fruit " + i + " = " + held[i]);
        }
    }
}
