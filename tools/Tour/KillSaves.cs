using System.Diagnostics;
using Wuzzletop.Engine.Storage;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;

namespace Wuzzletop.Tour;

/// <summary>
/// Kills the game while it saves, again and again, and starts it after every kill: each restart
/// must open the profile whole. The game that is killed is a process of its own: it plays into the
/// cockpit, reports how it found the profile, then counts up two fruits of the profile together,
/// one frame at a time, through the profile's own inventory save, so that the store writes without
/// pause. Half the kills come at a random moment, half the moment the store's new version appears
/// beside the old. The next start is the restart that the kill is judged by.
/// </summary>
public static class KillSaves
{
    const string Ready = "churning";
    const string Whole = "whole";
    const string FloorVariable = "WUZZLETOP_KILL_FLOOR";

    /// <summary>The parent: prepares a profile, then kills and restarts <paramref name="times"/> times.</summary>
    public static int Run(int times, string? output)
    {
        var folder = Path.Combine(output ?? Path.GetTempPath(), "kill-saves");
        if (Directory.Exists(folder))
            Directory.Delete(folder, true);
        Directory.CreateDirectory(folder);
        Stops.PrepareKillSave(folder);
        var random = new Random(1);
        int whole = 0, midWrite = 0, floor = 0;
        var killedMidWrite = false;
        for (var round = 0; round <= times; round++)
        {
            var damagedBefore = Damaged(folder);
            // The last start only reports on the last kill.
            var (report, wasMidWrite) = StartAndKill(folder, random, round, floor);
            if (round > 0)
            {
                var ok = report.StartsWith(Whole, StringComparison.Ordinal) && Damaged(folder) == damagedBefore;
                if (ok)
                    whole++;
                Console.WriteLine("restart " + round + (killedMidWrite ? " after a kill mid-write" : "") + ": "
                    + (ok ? report : "FAULT: " + report + (Damaged(folder) > damagedBefore ? " (the store was set aside as damaged)" : "")));
            }
            if (report.StartsWith(Whole, StringComparison.Ordinal))
                floor = int.Parse(report.Split(' ')[^1], System.Globalization.CultureInfo.InvariantCulture);
            killedMidWrite = wasMidWrite;
            if (wasMidWrite && round < times)
                midWrite++;
        }
        Console.WriteLine("kill-saves: " + whole + " of " + times + " restarts opened a whole profile; "
            + midWrite + " kills came while the new version was being written");
        return whole == times ? 0 : 1;
    }

    /// <summary>Starts the game as a process of its own, reads its report on the profile, waits
    /// until it saves and kills it.</summary>
    static (string report, bool midWrite) StartAndKill(string folder, Random random, int round, int floor)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Started as `dotnet Tour.dll`, the process is the host: the child needs the tour's own file.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(KillSaves).Assembly.Location);
        start.ArgumentList.Add("--save-churn");
        start.ArgumentList.Add(folder);
        start.Environment[FloorVariable] = floor.ToString(System.Globalization.CultureInfo.InvariantCulture);
        using var game = Process.Start(start)!;
        var report = "the game reported nothing";
        var ready = new ManualResetEventSlim();
        var errors = new List<string>();
        game.ErrorDataReceived += (_, e) =>
        {
            if (!string.IsNullOrWhiteSpace(e.Data))
                lock (errors)
                    errors.Add(e.Data);
        };
        game.BeginErrorReadLine();
        game.OutputDataReceived += (_, e) =>
        {
            if (e.Data == Ready)
                ready.Set();
            else if (e.Data != null)
                report = e.Data;
        };
        game.BeginOutputReadLine();
        if (!ready.Wait(TimeSpan.FromSeconds(180)))
        {
            if (!game.HasExited)
                game.Kill();
            game.WaitForExit();
            lock (errors)
                return (report + (errors.Count > 0 ? ": " + string.Join(" / ", errors.Take(3)) : ""), false);
        }
        var pending = Path.Combine(folder, DeviceStore.FileName + ".new");
        if (round % 2 == 0)
            Thread.Sleep(random.Next(1500));
        else
        {
            // The moment the new version shows beside the old, the write is under way.
            var watch = Stopwatch.StartNew();
            while (!File.Exists(pending) && watch.ElapsedMilliseconds < 3000)
                Thread.SpinWait(50);
        }
        var midWrite = File.Exists(pending);
        game.Kill();
        game.WaitForExit();
        return (report, midWrite || File.Exists(pending));
    }

    static int Damaged(string folder) => Directory.GetFiles(folder, DeviceStore.FileName + ".damaged-*").Length;

    /// <summary>The child: plays into the first profile, reports how it found it, then saves every
    /// frame until killed.</summary>
    public static int Churn(string folder)
    {
        using var robot = Robot.Robot.Start(options: new Robot.RobotOptions { UserFolder = folder });
        try
        {
            Stops.IntoTheFirstProfile(robot);
            Console.WriteLine(Report(robot));
        }
        catch (Exception e)
        {
            Console.WriteLine(e.GetType().Name + ": " + e.Message);
            return 1;
        }
        var count = saveGameManager.getInventoryItem(0);
        Console.WriteLine(Ready);
        while (true)
        {
            count++;
            saveGameManager.setInventoryItem(0, count);
            saveGameManager.setInventoryItem(1, count);
            saveGameManager.saveInventory();
            robot.Frames(1);
        }
    }

    /// <summary>The profile as the restarted game found it: read with nothing set aside, its island's
    /// pair in place, its two counted fruits agreeing and not behind what the last start found.</summary>
    static string Report(Robot.Robot robot)
    {
        var first = saveGameManager.getInventoryItem(0);
        var second = saveGameManager.getInventoryItem(1);
        var floor = int.Parse(Environment.GetEnvironmentVariable(FloorVariable) ?? "0", System.Globalization.CultureInfo.InvariantCulture);
        var warnings = robot.Lines.Where(l => l.Contains("damaged", StringComparison.Ordinal) || l.Contains("cannot be read", StringComparison.Ordinal)).ToList();
        if (warnings.Count > 0)
            return "the store was found damaged: " + string.Join(" / ", warnings);
        if (first != second)
            return "the two fruits counted together differ: " + first + " and " + second;
        if (first < floor)
            return "the count went back from " + floor + " to " + first;
        var left = saveGameManager.loadCreature(Game.world.island3d.islandKeyPrefix + Game.world.island3d.islandId(0, 2), true);
        if (!left.StartsWith("Pompom", StringComparison.Ordinal))
            return "the island's left creature is gone";
        return Whole + ", counted " + first;
    }
}

public static partial class Stops
{
    /// <summary>The island profile of the tour, for the kill test.</summary>
    internal static void PrepareKillSave(string folder) => WriteIslandSave(folder);

    /// <summary>The gate's profile of five full islands, for the damaged saves.</summary>
    internal static void PrepareGateSave(string folder) => WriteGateSave(folder);

    /// <summary>From a start to the title, past the consent if it is asked for.</summary>
    internal static Robot.Robot ToTheTitle(Robot.Robot robot)
    {
        InTheGame(robot).Until(() => scr_gdpr.instance is { isOpen: true } || Robot.Robot.Controls(Words("btn_play")).Count > 0, 30, "the consent or the title");
        if (scr_gdpr.instance is { isOpen: true } consent)
        {
            robot.Click(consent.accept!.gameObject).Click(consent.transform.Find("Frame/Confirm button")!.gameObject);
            robot.Until(() => scr_gdpr.instance is { isOpen: false }, 5).Seconds(1);
        }
        return robot;
    }

    /// <summary>From a start into the first profile's cockpit.</summary>
    internal static Robot.Robot IntoTheFirstProfile(Robot.Robot robot) =>
        ToTheTitle(robot).Click(Words("btn_play")).Click(Words("scr_profiles_txt_slot") + " 1")
            .Until(() => scr_huboverlay.instance is { isOpen: true }, 10, "the hub");
}
