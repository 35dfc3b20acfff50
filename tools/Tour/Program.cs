/*
 * Turns the command line into one mode of work: the campaign, random play, save tests and sound
 * export are handed to other classes, while the tour and the laboratory runs are done here. For
 * the tour, Run opens one window for all stops and gives each stop a new robot and data folder.
 * Measure then plays the stop's frames drawn and returns its row for frames.csv. Processor figures
 * come from two ThreadTimes readings, one before and one after the measured frames, which
 * ProcessorTime subtracts. Memory and ProcessorTime only build text for the console, so their
 * figures are not in the CSV.
 */
using System.CommandLine;
using System.Globalization;
using System.Runtime.InteropServices;
using Wuzzletop.Desktop;
using Wuzzletop.Robot;

namespace Wuzzletop.Tour;

/// <summary>
/// The robot in a real window: at every stop a picture and the frame figures. Between stops it
/// plays undrawn, as fast as the game allows.
/// </summary>
public static class Program
{
    /// <summary>The stop's picture is taken after this many of its measured frames.</summary>
    const int PictureAfter = 60;

    /// <summary>
    /// Returns 2 when the command line can't be used or no stop matches, 1 when starting up fails,
    /// and otherwise what the chosen mode returns. The modes are tested in a fixed order and the
    /// first one given wins: with both --campaign and --monkey, only the campaign runs.
    /// </summary>
    public static int Main(string[] args)
    {
        var outOption = new Option<string>("--out") { Description = "Folder for the pictures, frames.csv and the game's data." };
        var language = new Option<string>("--language") { Description = "The game's language (English or German).", DefaultValueFactory = _ => "English" };
        var only = new Option<string>("--only") { Description = "Visit only the stops whose names start so." };
        var size = new Option<string>("--size") { Description = "Window size as WIDTHxHEIGHT.", DefaultValueFactory = _ => "1280x720" };
        var sounds = new Option<bool>("--sounds") { Description = "Write every sound, track and island layer as OUT/sounds/NAME.wav, with their figures, and open no window." };
        var hear = new Option<bool>("--hear") { Description = "Play the game's sound on the sound card on the way (the robot plays faster than real time, so it comes thick and fast)." };
        var monkey = new Option<int?>("--monkey") { Description = "Plays at random, headless, from this seed on; fails on any fault found." };
        var frames = new Option<int>("--frames") { Description = "Frames of each random run.", DefaultValueFactory = _ => 20000 };
        var runs = new Option<int>("--runs") { Description = "Random runs, one seed after the other.", DefaultValueFactory = _ => 1 };
        var labRuns = new Option<int?>("--lab-runs") { Description = "Goes into the laboratory this many times in one game, back to the main menu after each, printing the memory every five runs." };
        var campaign = new Option<bool>("--campaign") { Description = "Plays headless from a new profile to the closing story, as the game's rules demand, printing its progress." };
        var strip = new Option<int>("--strip") { Description = "Also draw the way to each stop and write every Nth frame of it as OUT/strips/STOP/NNNN.png, to look at a cutscene as a strip of frames.", DefaultValueFactory = _ => 0 };
        var killSaves = new Option<int?>("--kill-saves") { Description = "Kills the game this many times while it saves, and checks after each restart that the profile opens whole." };
        var saveChurn = new Option<string?>("--save-churn") { Description = "The game the kill test kills: saves every frame into this folder until killed.", Hidden = true };
        var damagedSaves = new Option<bool>("--damaged-saves") { Description = "Starts the game on a played save with each value damaged in turn (with --only, the keys starting so)." };
        var damagedFrom = new Option<string?>("--damaged-from") { Description = "A data folder whose store the damaged saves start from; without it a save is played first." };
        var root = new RootCommand("Plays the game to every stop and pictures and measures it there.") { outOption, language, only, size, sounds, hear, monkey, frames, runs, labRuns, campaign, strip, killSaves, saveChurn, damagedSaves, damagedFrom };
        var parse = root.Parse(args);
        // Errors are looked at before the action below, so a bad command line ends with its first
        // message and code 2.
        if (parse.Errors.Count > 0)
        {
            Console.Error.WriteLine(parse.Errors[0].Message);
            return 2;
        }
        // The root command has no action of its own, so one is set only by a built-in option such
        // as --help, which then does all the work.
        if (parse.Action != null)
            return parse.Invoke();
        if (parse.GetValue(campaign))
            return Campaign.Run(parse.GetValue(outOption));
        // The option is a nullable int, so the pattern asks whether it was given and not whether
        // it is zero: --monkey 0 plays from seed 0.
        if (parse.GetValue(monkey) is { } seed)
            return Monkey.Run(seed, parse.GetValue(runs), parse.GetValue(frames), parse.GetValue(outOption));
        if (parse.GetValue(saveChurn) is { } churnFolder)
            return KillSaves.Churn(churnFolder);
        if (parse.GetValue(damagedSaves))
            return DamagedSaves.Run(parse.GetValue(outOption), parse.GetValue(only), parse.GetValue(damagedFrom));
        if (parse.GetValue(killSaves) is { } kills)
            return KillSaves.Run(kills, parse.GetValue(outOption));
        // The modes above take a missing folder as null or don't use it. Everything below writes
        // into it, which is why the check stands here and the calls after it can use "!".
        if (parse.GetValue(outOption) == null)
        {
            Console.Error.WriteLine("Option '--out' is required.");
            return 2;
        }
        if (parse.GetValue(sounds))
            return SoundExport.Run(parse.GetValue(outOption)!);
        // Splits at a lower-case x, so "1280x720" gives "1280" and "720". Both parts must be whole
        // numbers, and they are parsed only by the two modes that open a window.
        var dims = parse.GetValue(size)!.Split('x');
        try
        {
            // Of the tour's options this mode uses only the folder and the window size; language,
            // --only, --hear and --strip are not passed on.
            if (parse.GetValue(labRuns) is { } count)
                return LabRuns(parse.GetValue(outOption)!, count, int.Parse(dims[0], CultureInfo.InvariantCulture), int.Parse(dims[1], CultureInfo.InvariantCulture));
            return Run(parse.GetValue(outOption)!, parse.GetValue(language)!, parse.GetValue(only), int.Parse(dims[0], CultureInfo.InvariantCulture), int.Parse(dims[1], CultureInfo.InvariantCulture), parse.GetValue(hear), parse.GetValue(strip));
        }
        catch (StartupException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    /// <summary>The most frames of one strip: enough for a cutscene, not a whole way through the menus.</summary>
    const int MostStripFrames = 400;

    /// <summary>
    /// Visits the chosen stops one after the other. For each, the order matters: empty the folder,
    /// write the save, start the robot on it, go there, then measure.
    /// </summary>
    static int Run(string output, string language, string? only, int width, int height, bool hear, int strip)
    {
        Directory.CreateDirectory(output);
        var csv = Path.Combine(output, "frames.csv");
        var rows = new List<string> { "stop,frame_ms_p50,update_ms_p99,bytes_per_frame,triangles" };
        // The match is case-sensitive and at the start of the name: "gate" takes "gate-paid" but
        // not "after-gate". No filter takes every stop, and an empty result ends the run before a
        // window is opened.
        var stops = Stops.All.Where(s => only == null || s.Name.StartsWith(only, StringComparison.Ordinal)).ToList();
        if (stops.Count == 0)
        {
            Console.Error.WriteLine("No stop is named like \"" + only + "\".");
            return 2;
        }
        var dataFolder = Path.Combine(AppContext.BaseDirectory, "data");
        // Vsync is off so that the frame times show the work done and not the wait for the screen.
        // The window outlives each stop's robot, as the robots draw into it.
        using var window = GameWindow.Open(width, height, fullscreen: false, dataFolder, sound: hear, vsync: false);
        foreach (var stop in stops)
        {
            var userFolder = Path.Combine(output, "data", stop.Name);
            // Data left by an earlier tour would change where the game starts, so the folder is
            // emptied before the stop's own save is written, and that save must be there before
            // the robot starts.
            if (Directory.Exists(userFolder))
                Directory.Delete(userFolder, true);
            Directory.CreateDirectory(userFolder);
            stop.PrepareSave?.Invoke(userFolder);
            var drawn = 0;
            var stripping = strip > 0;
            var strips = Path.Combine(output, "strips", stop.Name);
            if (strip > 0)
                Directory.CreateDirectory(strips);
            // Called by the robot for a drawn frame. It captures "stripping" itself and not its
            // value, so clearing that after the way there turns the strip off for the measured
            // frames.
            void Draw()
            {
                var frame = drawn++;
                // Testing "stripping" first also keeps a strip of 0 away from the remainder. With
                // --strip 5, frames 0, 5 and 10 become 0000.png, 0001.png and 0002.png, and the
                // last one possible is frame 1995 as 0399.png.
                if (stripping && frame % strip == 0 && frame / strip < MostStripFrames)
                    window.Draw(Path.Combine(strips, (frame / strip).ToString("0000", CultureInfo.InvariantCulture) + ".png"));
                else
                    window.Draw();
            }
            using var robot = Robot.Robot.Start(options: new RobotOptions { UserFolder = userFolder, Language = language, Draw = Draw, Developer = stop.Developer });
            // The way is drawn only when a strip is wanted; Measure switches drawing on for its
            // own frames and off again.
            robot.Drawing = stripping;
            stop.GetThere(robot);
            stripping = false;
            rows.Add(Measure(stop, robot, window, output));
            Console.WriteLine("stop " + stop.Name + ": " + rows[^1]);
            Console.WriteLine("memory " + stop.Name + ": " + Memory(window));
        }
        // Written once, after the last stop. Until then the rows are found only in the console
        // lines.
        File.WriteAllLines(csv, rows);
        return 0;
    }

    /// <summary>The laboratory again and again in one game, drawn: its memory must stay level.</summary>
    static int LabRuns(string output, int count, int width, int height)
    {
        var userFolder = Path.Combine(output, "data", "lab-runs");
        if (Directory.Exists(userFolder))
            Directory.Delete(userFolder, true);
        Directory.CreateDirectory(userFolder);
        Stops.WriteLabSave(userFolder);
        // Declared before the robot, so it is disposed after it: the robot's Draw callback needs
        // the window for as long as the robot lives.
        using var window = GameWindow.Open(width, height, fullscreen: false, Path.Combine(AppContext.BaseDirectory, "data"), sound: false, vsync: false);
        using var robot = Robot.Robot.Start(options: new RobotOptions { UserFolder = userFolder, Draw = () => window.Draw() });
        for (var run = 1; run <= count; run++)
        {
            try
            {
                Stops.LabRun(robot, first: run == 1);
            }
            catch (RobotFailure)
            {
                // The picture has to be taken here, while the window is still open, since the
                // rethrow leaves the method and disposes both robot and window.
                window.Draw(Path.Combine(output, "lab-run-failed.png"));
                throw;
            }
            // Prints after runs 1, 5, 10, 15 and so on; the first run gives the level that the
            // later ones are compared with.
            if (run % 5 == 0 || run == 1)
            {
                // Collects first, so that garbage still waiting does not pass for growth, and so
                // that the collector's figures, which date from its last collection, are fresh.
                GC.Collect();
                GC.WaitForPendingFinalizers();
                Console.WriteLine("lab run " + run + ": " + Memory(window));
            }
        }
        return 0;
    }

    /// <summary>
    /// Plays the stop's frames one at a time with drawing on and returns its CSV row. The stop
    /// needs at least one frame, as Percentile can't take an empty list. Drawing is off again on
    /// return.
    /// </summary>
    static string Measure(Stop stop, Robot.Robot robot, GameWindow window, string output)
    {
        var frames = new List<double>();
        var updates = new List<double>();
        var bytes = new List<long>();
        var triangles = 0;
        // Must come before the first readings below, so that neither the waiting nor the workers'
        // processor time counts towards the stop.
        var waited = LetTheSoundsBeMade();
        if (waited > 0)
            Console.WriteLine("sounds " + stop.Name + ": waited " + waited.ToString("0.00", CultureInfo.InvariantCulture) + " s for the music asked for on the way");
        robot.Drawing = true;
        var threadsBefore = ThreadTimes();
        var paused = GC.GetTotalPauseDuration();
        int[] collections = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
        var slowest = (Update: 0.0, Pause: 0.0);
        for (var i = 0; i < stop.Frames; i++)
        {
            // The picture is not counted; it is taken where the stops were framed.
            if (i == PictureAfter)
                threadsBefore = TakeThePicture(stop, window, output, threadsBefore);
            // Read anew for each frame, so that the slowest update can be shown beside the
            // collector's pause in that same frame, which tells whether the collector may explain
            // it.
            var pausedBefore = GC.GetTotalPauseDuration();
            robot.Frames(1);
            frames.Add(robot.LastFrameSeconds * 1000);
            updates.Add(robot.LastUpdateSeconds * 1000);
            if (updates[^1] > slowest.Update)
                slowest = (updates[^1], (GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds);
            bytes.Add(robot.LastFrameBytes);
            triangles = Math.Max(triangles, window.Triangles);
        }
        // The loop's last index is Frames - 1, so a stop of 60 frames or fewer never reaches the
        // picture inside it and gets it here. With 61 frames it is taken before the last one.
        if (stop.Frames <= PictureAfter)
            threadsBefore = TakeThePicture(stop, window, output, threadsBefore);
        robot.Drawing = false;
        Console.WriteLine("cpu " + stop.Name + ": " + ProcessorTime(threadsBefore, ThreadTimes(), stop.Frames)
            + "; collections " + string.Join("/", collections.Select((c, g) => GC.CollectionCount(g) - c))
            + " pausing " + (GC.GetTotalPauseDuration() - paused).TotalMilliseconds.ToString("0.0", CultureInfo.InvariantCulture) + " ms"
            + "; slowest update " + slowest.Update.ToString("0.00", CultureInfo.InvariantCulture) + " ms, the collector paused "
            + slowest.Pause.ToString("0.00", CultureInfo.InvariantCulture) + " ms of its frame");
        // The order must match the header row in Run: name, median frame time, 99th percentile of
        // the update time, median bytes, and the most triangles seen in one frame.
        return string.Join(",", stop.Name,
            Percentile(frames, 0.5).ToString("0.00", CultureInfo.InvariantCulture),
            Percentile(updates, 0.99).ToString("0.00", CultureInfo.InvariantCulture),
            Percentile(bytes.Select(b => (double)b).ToList(), 0.5).ToString("0", CultureInfo.InvariantCulture),
            triangles.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Draws the stop's picture in the middle of the measured frames, where the stops were
    /// framed, and takes the processor time it cost out of theirs: the threads' times before the
    /// measuring, moved on by what the picture took.</summary>
    static Dictionary<int, (string Name, long Ticks)> TakeThePicture(Stop stop, GameWindow window, string output,
        Dictionary<int, (string Name, long Ticks)> threadsBefore)
    {
        var beforePicture = ThreadTimes();
        window.Draw(Path.Combine(output, stop.Name + ".png"));
        var adjusted = new Dictionary<int, (string Name, long Ticks)>(threadsBefore);
        foreach (var (id, (name, ticks)) in ThreadTimes())
        {
            // A thread at 100 ticks before the measuring that spends 7 on the picture gets a new
            // start of 107; if it ends at 150, 43 ticks count. A thread first seen during the
            // picture starts from 0 plus its cost, so only its later work counts.
            var cost = ticks - (beforePicture.TryGetValue(id, out var b) ? b.Ticks : 0);
            adjusted[id] = (name, (threadsBefore.TryGetValue(id, out var start) ? start.Ticks : 0) + cost);
        }
        return adjusted;
    }

    /// <summary>
    /// The robot reaches a stop in a fraction of a player's time, as its way is not drawn: music
    /// asked for on the way (the hub's, when a profile opens, and the island's layers) would still
    /// be being made on the workers while it measures, though a player arrives when it is done.
    /// The game stands still meanwhile: no frame passes, so nothing on the screen moves on.
    /// </summary>
    static double LetTheSoundsBeMade()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Waits only for clips that are prepared but not ready, looking every 20 ms. After 30
        // seconds it gives up, so that a clip that never gets ready can't hang the tour.
        while (Content.Sounds.SoundBank.AllClips().Any(c => c.IsPrepared && !c.IsReady) && clock.Elapsed.TotalSeconds < 30)
            Thread.Sleep(20);
        // Anything shorter than one sleep is given as 0, which Measure takes as no wait and prints
        // nothing for.
        return clock.Elapsed.TotalSeconds < 0.02 ? 0 : clock.Elapsed.TotalSeconds;
    }

    /// <summary>Resident memory, and what of it the collector holds and how much of that is live.</summary>
    static string Memory(GameWindow window)
    {
        // Describes the heap as of the last collection, not as of now. The live figure is the
        // heap's size less the gaps in it.
        var gc = GC.GetGCMemoryInfo();
        // Shifting by 20 divides by 1,048,576 and drops the rest, so 1.9 MB shows as 1 MB.
        static string Mb(long bytes) => (bytes >> 20).ToString(CultureInfo.InvariantCulture) + " MB";
        return "resident " + Mb(Environment.WorkingSet) + ", collector " + Mb(gc.TotalCommittedBytes)
            + ", live after the last collection " + Mb(gc.HeapSizeBytes - gc.FragmentedBytes)
            + ", allocated in all " + Mb(GC.GetTotalAllocatedBytes())
            + ", collections " + GC.CollectionCount(0) + "/" + GC.CollectionCount(1) + "/" + GC.CollectionCount(2)
            + " pausing " + GC.GetTotalPauseDuration().TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture) + " ms in all"
            + ", sound samples " + Mb(Content.Sounds.SoundBank.AllClips().Where(c => c.IsReady).Sum(c => c.SampleBytes))
            + " (" + Mb(Engine.Audio.SoundClip.BytesBeingDrawn) + " being drawn)"
            + NativeHeap()
            + ", on the GPU " + window.GpuAlive.Textures + " textures (" + Mb(window.GpuAlive.TextureBytes) + ") and " + window.GpuAlive.Meshes + " meshes";
    }

    /// <summary>
    /// Mirrors the C library's struct: the fields must keep this order and the size of a native
    /// word, or the values read would land in the wrong ones.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    struct MallInfo2
    {
        public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
    }

    /// <summary>
    /// The symbol is looked up at the first call, so a C library without it throws there, and
    /// NativeHeap catches that and leaves its part out.
    /// </summary>
    [DllImport("libc", EntryPoint = "mallinfo2")]
    static extern MallInfo2 MallInfo();

    /// <summary>What the C heap holds in use and keeps free (the drawing library and driver allocate there).</summary>
    static string NativeHeap()
    {
        if (!OperatingSystem.IsLinux())
            return "";
        try
        {
            var m = MallInfo();
            // Small blocks and those mapped on their own are counted apart by the C library, so
            // both are added to get what is in use.
            return ", C heap in use " + ((long)(m.uordblks + m.hblkhd) >> 20).ToString(CultureInfo.InvariantCulture) + " MB, kept free " + ((long)m.fordblks >> 20).ToString(CultureInfo.InvariantCulture) + " MB";
        }
        catch (EntryPointNotFoundException)
        {
            return "";
        }
    }

    /// <summary>Processor milliseconds a measured frame, in all and by thread name (the driver draws
    /// on a thread per core). A busy machine stretches the wall time of a frame but hardly the
    /// work done in it, so these tell two builds apart where the frame figures cannot.</summary>
    static string ProcessorTime(Dictionary<int, (string Name, long Ticks)> before, Dictionary<int, (string Name, long Ticks)> after, int frames)
    {
        var byName = new Dictionary<string, long>();
        // Threads with the same trimmed name are added up. One that was missing before counts from
        // 0, and one that has ended by the second reading is left out, as only "after" is walked.
        foreach (var (id, (name, ticks)) in after)
            byName[name] = byName.GetValueOrDefault(name) + ticks - (before.TryGetValue(id, out var b) ? b.Ticks : 0);
        // 300 ticks over 300 frames are 3000 ms, so 10.0 ms a frame.
        string Ms(long ticks) => (ticks * 1000.0 / ClockTicksPerSecond / frames).ToString("0.0", CultureInfo.InvariantCulture);
        // The total covers all the threads read, but only the six busiest names are listed, so the
        // parts may add up to less.
        return Ms(byName.Values.Sum()) + " ms a frame; " + string.Join(", ", byName.Where(p => p.Value > 0).OrderByDescending(p => p.Value).Take(6).Select(p => p.Key + " " + Ms(p.Value)));
    }

    /// <summary>The system's clock ticks in which it counts a thread's time.</summary>
    const int ClockTicksPerSecond = 100;

    /// <summary>Each thread's name (its number dropped) and the clock ticks it has run, in user and system mode.</summary>
    static Dictionary<int, (string Name, long Ticks)> ThreadTimes()
    {
        var result = new Dictionary<int, (string, long)>();
        // Without this folder, as on systems other than Linux, the result is empty and the
        // processor figures come out as 0.0.
        if (!Directory.Exists("/proc/self/task"))
            return result;
        foreach (var folder in Directory.GetDirectories("/proc/self/task"))
        {
            try
            {
                var stat = File.ReadAllText(Path.Combine(folder, "stat"));
                var open = stat.IndexOf('(');
                // The name stands in brackets and may itself hold spaces or brackets, so the last
                // closing one marks its end; splitting the whole line at spaces could shift the
                // fields.
                var close = stat.LastIndexOf(')');
                var name = stat[(open + 1)..close].TrimEnd("0123456789-".ToCharArray());
                var fields = stat[(close + 2)..].Split(' ');
                // The split starts after the name, at the line's third field, so indexes 11 and 12
                // are its fields 14 and 15: user and system time.
                var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
                result[int.Parse(Path.GetFileName(folder), CultureInfo.InvariantCulture)] = (name, ticks);
            }
            catch (IOException)
            {
                // The thread ended while being read.
            }
        }
        return result;
    }

    /// <summary>
    /// Takes the value at the nearest rank, without interpolating: of 200 values, 0.99 gives the
    /// 198th smallest, and of 4 values, 0.5 gives the second. The list must not be empty, but it
    /// need not be sorted and is left as it was.
    /// </summary>
    static double Percentile(List<double> values, double p)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1)];
    }
}
