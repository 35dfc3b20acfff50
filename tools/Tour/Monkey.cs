using System.Globalization;
using System.Numerics;
using Wuzzletop.Engine.Input;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Storage;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Engine.Ui.Immediate;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;

namespace Wuzzletop.Tour;

/// <summary>Where a random run begins: a prepared save, if any, and the way there by play.</summary>
public sealed record MonkeyStart(string Name, Action<Robot.Robot> GetThere, Action<string>? PrepareSave = null);

public static partial class Stops
{
    /// <summary>The places random play starts from: a new profile and the prepared saves of the tour.</summary>
    public static MonkeyStart[] MonkeyStarts =>
    [
        new("new-profile", robot => AtTheProfiles(robot).Click(Words("scr_profiles_txt_slot") + " 1")),
        new("title", robot => AtTheTitle(robot)),
        new("island", robot => InTheCockpit(robot), WriteIslandSave),
        new("lab", robot => InTheCockpit(robot), WriteLabSave),
        new("lab-run", robot => InTheLab(robot), WriteLabSave),
        new("fruit-room", robot => InTheFruitRoom(robot), WriteFruitRoomSave),
        new("fruit-room-first", robot => InTheFruitRoom(robot), WriteFirstFruitRoomSave),
        new("fuel", robot => InTheCockpit(robot), WriteFuelSave),
        new("gate", robot => InTheCockpit(robot), WriteGateSave),
        new("album", robot => InTheCockpit(robot), WriteAlbumSave),
    ];

    /// <summary>Words of a text key, for the random player.</summary>
    internal static string MonkeyWords(string key) => Words(key);
}

/// <summary>
/// Random play on a seeded generator: presses on reachable controls and at random points, drags,
/// keys, the wheel and values typed into the station window, often before the last press has
/// finished its animation. A run fails on any exception or error line, on a negative count in the
/// store, or when the main menu can no longer be reached at its end.
/// </summary>
public static class Monkey
{
    /// <summary>How often, in frames, the store is read for impossible counts.</summary>
    const int StoreCheckInterval = 30;

    /// <summary>Profiles a store may hold; slots past the last are simply absent.</summary>
    const int Slots = 8;

    static readonly Key[] keys = [.. Enum.GetValues<Key>().Where(k => k != Key.None)];

    static readonly string[] typed = ["0", "-1", "-273", "25", "12.5", "1e40", "99999999999", "NaN", "abc", "", " ", "3,5", "-0", "100000"];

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
        var start = starts[(int)((uint)seed % (uint)starts.Length)];
        var folder = Path.Combine(output ?? Path.GetTempPath(), "monkey-" + seed.ToString(CultureInfo.InvariantCulture));
        if (Directory.Exists(folder))
            Directory.Delete(folder, true);
        Directory.CreateDirectory(folder);
        var random = new Random(seed);
        recent.Clear();
        hiddenSince = -1;
        var actions = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Robot.Robot? robot = null;
        string Line(string result) =>
            "seed " + seed + " start " + start.Name + " frames " + (robot?.Frame ?? 0) + " actions " + actions
            + " seconds " + clock.Elapsed.TotalSeconds.ToString("0", CultureInfo.InvariantCulture) + ": " + result;
        var phase = "start";
        try
        {
            start.PrepareSave?.Invoke(folder);
            robot = Robot.Robot.Start(options: new Robot.RobotOptions { UserFolder = folder, Seed = seed });
            start.GetThere(robot);
            phase = "play";
            var nextCheck = robot.Frame + StoreCheckInterval;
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
            var at = robot != null ? " (screen: " + OpenScreens() + "; last lines: " + string.Join(" / ", robot.Lines.TakeLast(6))
                + "; last deeds: " + string.Join(" / ", recent) + ")" : "";
            return (false, Line("FAULT in " + phase + at + ": " + e.GetType().Name + ": " + e.Message + Environment.NewLine + e.StackTrace));
        }
        finally
        {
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

    static void Note(Robot.Robot robot, string what)
    {
        if (recent.Count == 12)
            recent.Dequeue();
        recent.Enqueue(robot.Frame + " " + what);
    }

    static void Act(Robot.Robot robot, Random random)
    {
        var roll = random.Next(100);
        if (roll < 45)
            PressAControl(robot, random);
        else if (roll < 58)
        {
            var point = RandomPoint(random);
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
        robot.Frames(random.Next(100) < 60 ? random.Next(4) : random.Next(90));
    }

    static Vector2 RandomPoint(Random random) =>
        new(random.Next((int)Input.ScreenWidth), random.Next((int)Input.ScreenHeight));

    /// <summary>The controls a player could press now, in a stable order.</summary>
    static List<Selectable> Reachable() =>
        [.. Selectable.AllSelectables.Where(s => s.isActiveAndEnabled && s.IsInteractable() && UiQuery.Reachable(s.gameObject))
            .OrderBy(s => UiQuery.CentreOf(s.gameObject).X).ThenBy(s => UiQuery.CentreOf(s.gameObject).Y)];

    static void PressAControl(Robot.Robot robot, Random random)
    {
        var controls = Reachable();
        if (controls.Count == 0)
        {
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
        var value = random.Next(3) == 0
            ? typed[random.Next(typed.Length)]
            : (random.NextDouble() * 40000 - 5000).ToString("0.#", CultureInfo.InvariantCulture);
        robot.Type(value).Tap(Key.Enter);
        var go = GuiQuery.Find(GuiControlKind.Button, "Go");
        if (go.Count > row)
            robot.ClickAt(go[row].centre);
    }

    /// <summary>Fails on an egg count, a fruit count or a gate count below zero in any profile.</summary>
    static int hiddenSince = -1;

    static void CheckStore(int frame = 0)
    {
        if (!DeviceStore.IsOpen)
            return;
        for (var slot = 0; slot < Slots; slot++)
        {
            var prefix = slot.ToString(CultureInfo.InvariantCulture) + saveGame.slotSeparator;
            foreach (var key in new[] { scr_huboverlay.eggsKey, scr_map.gatesFueledKey, scr_map.gatesPassedKey })
            {
                var value = DeviceStore.GetInt(prefix + key, 0);
                if (value < 0)
                    throw new Robot.RobotFailure("The store holds " + prefix + key + " = " + value);
            }
            var inventory = DeviceStore.GetString(prefix + "inventory", "");
            var counts = inventory.Split(saveGameManager.separatorInventory);
            for (var i = 0; i < counts.Length; i++)
                if (int.TryParse(counts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) && count < 0)
                    throw new Robot.RobotFailure("The store holds fruit " + i + " = " + count + " in " + prefix + "inventory");
        }
        if (Game.world.manager.instance?.getCurrentMessage() is { isOpen: true, inChange: false, intCanvasGroup.alpha: < 0.01f })
        {
            if (hiddenSince < 0)
                hiddenSince = frame;
            else if (frame - hiddenSince > 90)
                throw new Robot.RobotFailure("A message counts as open but cannot be seen");
        }
        else
            hiddenSince = -1;
        if (saveGame.instance != null)
        {
            var held = saveGameManager.getInventory();
            for (var i = 0; i < held.Length; i++)
                if (held[i] < 0)
                    throw new Robot.RobotFailure("The profile holds fruit " + i + " = " + held[i]);
        }
    }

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

    /// <summary>What the interface manager holds: the master order, the queues and the retries.</summary>
    static string Interface()
    {
        if (Game.world.manager.instance is not { } m)
            return "no manager";
        static string State(Game.ui.uiBase? b) => b == null ? "-" : b.gameObject.name + (b.setOpen ? "+" : "-") + (b.isOpen ? "open" : "shut") + (b.inChange ? "~" : "") + (b.gameObject.activeInHierarchy ? "" : "(inactive)");
        return "masters [" + string.Join(", ", m.masterOrder.Select(State)) + "] to open [" + string.Join(", ", m.mastersToOpen.Select(State))
            + "] open retries [" + string.Join(", ", m.openMasterFallback.Select(State)) + "] close retries [" + string.Join(", ", m.closeMasterFallback.Select(State))
            + "] closes " + m.numCloses + " opens " + m.numOpens + " changes " + m.changes + " message " + State(m.currentMessage) + " hint " + State(m.currentHint)
            + " notification " + State(m.curNotification) + " background " + State(m.curBackground)
            + " screens [" + string.Join(", ", Stage.FindAll<Game.ui.uiBase>(includeInactive: true).Where(b => b.setOpen || b.isOpen || b.inChange).Select(State)) + "]";
    }

    static string Message()
    {
        if (Game.world.manager.instance?.getCurrentMessage() is not { } m)
            return "none";
        var texts = string.Join(" ", m.gameObject.GetComponentsInChildren<Text>(true).Select(t => t.text));
        var buttons = string.Join(", ", m.gameObject.GetComponentsInChildren<Button>(true).Select(b =>
            b.gameObject.name + (b.isActiveAndEnabled ? " on" : " off") + (b.IsInteractable() ? "" : " locked") + " heard by " + b.onClick.Count
            + " top=" + (UiQuery.TopmostAt(UiQuery.CentreOf(b.gameObject))?.name ?? "-") + " at " + UiQuery.CentreOf(b.gameObject) + Groups(b.gameObject)));
        return m.gameObject.name + " open=" + m.isOpen + " active=" + m.gameObject.activeInHierarchy + " \"" + texts + "\" [" + buttons + "]";
    }

    static string Groups(SceneObject o)
    {
        var s = "";
        for (var t = o.transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<CanvasGroup>() is { } g)
                s += " {" + t.gameObject.name + " a=" + g.alpha + " ray=" + g.blocksRaycasts + " en=" + g.enabled + "}";
        return s;
    }

    static bool CanClick(string text) => Robot.Robot.Controls(text).Count > 0;

    static string OpenScreens()
    {
        try
        {
            var open = Stage.FindAll<Game.ui.uiBase>().Where(s => s.isOpen).Select(s => s.gameObject.name);
            return (Stage.Active?.Name ?? "none") + ": " + string.Join(", ", open);
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException)
        {
            return "unknown";
        }
    }
}
