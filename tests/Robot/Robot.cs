using System.Numerics;
using Wuzzletop.Engine.Input;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Robot;

/// <summary>What the robot may be asked to do beyond the defaults.</summary>
public sealed record RobotOptions
{
    /// <summary>The data folder to play in; a fresh temporary one when null.</summary>
    public string? UserFolder { get; init; }

    public int Seed { get; init; } = 7;

    public string Language { get; init; } = "English";

    /// <summary>Draws a frame when the robot is <see cref="Robot.Drawing"/> (the tour draws; tests do not).</summary>
    public Action? Draw { get; init; }

    /// <summary>Seconds of game time per frame.</summary>
    public float FrameSeconds { get; init; } = 1 / 30f;

    /// <summary>Starts the game with the developer tools, as the window's developer switch does.</summary>
    public bool Developer { get; init; }
}

/// <summary>
/// Plays the whole game headless on a manual clock with a seeded generator, only through the
/// pointer, the keys and the station, as a player would. Any exception, error line or unknown
/// name fails it at once.
/// </summary>
public sealed partial class Robot : IDisposable
{
    readonly RobotOptions options;
    readonly bool ownsFolder;
    readonly List<string> lines = [];
    readonly HashSet<Key> keysDown = [];
    double clock;
    Vector2 pointer = new(960, 540);
    bool pointerDown;

    Robot(RobotOptions options)
    {
        this.options = options;
        ownsFolder = options.UserFolder == null;
        UserFolder = options.UserFolder ?? Path.Combine(Path.GetTempPath(), "wz-robot-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(UserFolder);
        Boot();
    }

    public string UserFolder { get; }

    /// <summary>Every line the game logged, warnings included.</summary>
    public IReadOnlyList<string> Lines => lines;

    public int Frame { get; private set; }

    /// <summary>Whether frames are drawn as they are played; off, the robot fast-forwards.</summary>
    public bool Drawing { get; set; }

    /// <summary>Seconds of wall clock the last frame's game update took, and the whole frame with its drawing.</summary>
    public double LastUpdateSeconds { get; private set; }

    public double LastFrameSeconds { get; private set; }

    /// <summary>Bytes the last frame allocated on the main thread.</summary>
    public long LastFrameBytes { get; private set; }

    /// <summary>Starts a new game, optionally on a prepared save (a folder's files copied in first).</summary>
    public static Robot Start(Action<string>? prepareSave = null, RobotOptions? options = null)
    {
        options ??= new RobotOptions();
        if (prepareSave != null)
        {
            var folder = options.UserFolder ?? Path.Combine(Path.GetTempPath(), "wz-robot-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(folder);
            prepareSave(folder);
            options = options with { UserFolder = folder };
        }
        return new Robot(options);
    }

    void Boot()
    {
        lines.Clear();
        var host = new Host
        {
            RealSeconds = () => clock,
            Now = () => new DateTime(2026, 5, 4, 14, 5, 0).AddSeconds(clock),
            DataFolder = Path.Combine(AppContext.BaseDirectory, "data"),
            UserFolder = UserFolder,
            PicturesFolder = Path.Combine(UserFolder, "Pictures"),
            Seed = options.Seed,
            SystemLanguage = options.Language,
            Headless = options.Draw == null,
            LogSink = OnLog,
        };
        Input.Feed.Reset();
        Content.GameSetup.Start(host);
        if (options.Developer)
            Content.Scenes.DeveloperTools.Install();
    }

    void OnLog(LogLevel level, string line)
    {
        var text = level + ": " + line;
        lines.Add(text);
        if (level is LogLevel.Error or LogLevel.UnknownName)
            throw new RobotFailure("The game reported at frame " + Frame + ": " + text);
    }

    /// <summary>Ends the game as the window's close would, and starts it again on the same data folder.</summary>
    public Robot Restart()
    {
        Content.GameSetup.Stop();
        Boot();
        return this;
    }

    /// <summary>Runs whole frames with the pointer and keys as they are.</summary>
    public Robot Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Step();
        return this;
    }

    public Robot Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / options.FrameSeconds));

    /// <summary>Longest real time the loading screen may take on a busy machine.</summary>
    const double LoadingRealSeconds = 180;

    /// <summary>Plays on until the condition holds; fails after the given game seconds. Frames of the
    /// loading screen do not count: its sounds and pictures are made on workers in real time, however
    /// fast the robot turns the clock.</summary>
    public Robot Until(Func<bool> condition, float timeoutSeconds = 30, string? what = null)
    {
        var frames = (int)(timeoutSeconds / options.FrameSeconds);
        var loading = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            if (condition())
                return this;
            if (Stage.Active?.Name == "Loading" && loading.Elapsed.TotalSeconds < LoadingRealSeconds)
            {
                i--;
                Thread.Sleep(1);
            }
            Step();
        }
        if (condition())
            return this;
        throw new RobotFailure("Waited " + timeoutSeconds + " s for " + (what ?? "a condition") + " in vain");
    }

    void Step()
    {
        Input.Feed.Pointer(pointer, true, pointerDown);
        Input.Feed.Keys(keysDown);
        Input.Feed.Typed(typedNext);
        typedNext.Clear();
        Input.Feed.Scroll(scrollNext);
        scrollNext = 0;
        clock += options.FrameSeconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        Runtime.Frame(options.FrameSeconds);
        LastUpdateSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds;
        if (Drawing)
            options.Draw?.Invoke();
        Runtime.EndFrame();
        LastFrameSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds;
        LastFrameBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        CheckTextsNow();
        Frame++;
    }

    readonly List<char> typedNext = [];

    /// <summary>Moves the pointer there over a few frames, as a hand would.</summary>
    public Robot MoveTo(Vector2 target, int frames = 4)
    {
        var from = pointer;
        for (var i = 1; i <= frames; i++)
        {
            pointer = Vector2.Lerp(from, target, i / (float)frames);
            Step();
        }
        return this;
    }

    public Robot Press()
    {
        pointerDown = true;
        Step();
        return this;
    }

    public Robot Release()
    {
        pointerDown = false;
        Step();
        return this;
    }

    /// <summary>Moves there, presses and releases.</summary>
    public Robot ClickAt(Vector2 point) => MoveTo(point).Press().Release();

    /// <summary>Holds the pointer down and drags it along to the target.</summary>
    public Robot Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        MoveTo(from).Press();
        MoveTo(to, frames);
        return Release();
    }

    /// <summary>Turns the wheel by whole notches within one frame.</summary>
    public Robot Wheel(float notches)
    {
        scrollNext = notches;
        Step();
        return this;
    }

    float scrollNext;

    /// <summary>Presses a key for one frame.</summary>
    public Robot Tap(Key key)
    {
        keysDown.Add(key);
        Step();
        keysDown.Remove(key);
        return Frames(1);
    }

    public Robot Hold(Key key, float seconds)
    {
        keysDown.Add(key);
        Seconds(seconds);
        keysDown.Remove(key);
        return Frames(1);
    }

    public Robot Type(string text)
    {
        foreach (var c in text)
        {
            typedNext.Add(c);
            Step();
        }
        return this;
    }

    public void Dispose()
    {
        try
        {
            Content.GameSetup.Stop();
        }
        finally
        {
            if (ownsFolder)
                TryDelete(UserFolder);
        }
    }

    static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}

public sealed class RobotFailure(string message) : Exception(message);
