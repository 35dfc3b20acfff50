using System.CommandLine;

namespace Wuzzletop.Desktop;

/// <summary>What the player or a script asked for on the command line.</summary>
public sealed record Options
{
    public string? DataDir { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }

    /// <summary>Quit cleanly after this many frames (smoke checks).</summary>
    public int? Frames { get; init; }

    /// <summary>Write a PNG of the last frame here when the window closes.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Talk to a real station over the system's Bluetooth instead of showing the simulator window.</summary>
    public bool Bluetooth { get; init; }

    /// <summary>Open the station check (a readout of the link) instead of the game.</summary>
    public bool StationTest { get; init; }

    /// <summary>Show the frame rate, the debug lines and the shortcut buttons, and take pictures with the print-screen key.</summary>
    public bool Developer { get; init; }
}

/// <summary>
/// The command line. Each option is declared once here and read once in <see cref="Read"/>,
/// so a new option is two lines.
/// </summary>
public static class CommandLine
{
    static readonly Option<string> dataDir = new("--data-dir")
    {
        Description = "Keep saves, settings and exports in this folder instead of the user's own.",
    };

    static readonly Option<string> size = new("--size")
    {
        Description = "Open the window at this size, as WIDTHxHEIGHT (default 1280x720).",
    };

    static readonly Option<bool> fullscreen = new("--fullscreen") { Description = "Fill the whole screen." };

    static readonly Option<string> frames = new("--frames") { Description = "Quit after this many frames." };

    static readonly Option<string> screenshot = new("--screenshot")
    {
        Description = "Write a PNG picture of the last frame to this file.",
    };

    static readonly Option<bool> bluetooth = new("--bluetooth")
    {
        Description = "Use a real station over Bluetooth instead of the simulator window.",
    };

    static readonly Option<bool> stationTest = new("--station-test")
    {
        Description = "Open a readout of the station link instead of the game.",
    };

    static readonly Option<bool> developer = new("--developer")
    {
        Description = "Show the frame rate, debug lines and shortcut buttons; print screen saves numbered pictures.",
    };

    public static RootCommand Build()
    {
        var root = new RootCommand("Wuzzletop: raise creatures from what you measure.");
        root.Options.Add(dataDir);
        root.Options.Add(size);
        root.Options.Add(fullscreen);
        root.Options.Add(frames);
        root.Options.Add(screenshot);
        root.Options.Add(bluetooth);
        root.Options.Add(stationTest);
        root.Options.Add(developer);
        return root;
    }

    /// <summary>The options of a parse without errors, or the sentence that says what is wrong.</summary>
    public static (Options? options, string? error) Read(ParseResult result)
    {
        if (result.Errors.Count > 0)
            return (null, Sentence(result.Errors[0].Message));
        var options = new Options
        {
            DataDir = result.GetValue(dataDir),
            Fullscreen = result.GetValue(fullscreen),
            Screenshot = result.GetValue(screenshot),
            Bluetooth = result.GetValue(bluetooth),
            StationTest = result.GetValue(stationTest),
            Developer = result.GetValue(developer),
        };
        if (result.GetValue(frames) is { } count)
        {
            if (!int.TryParse(count, out var n) || n < 1)
                return (null, $"The number of frames \"{count}\" is not a whole number of at least 1.");
            options = options with { Frames = n };
        }
        if (result.GetValue(size) is { } text)
        {
            var parts = text.Split('x', 'X');
            if (parts.Length != 2 || !int.TryParse(parts[0], out var w) || !int.TryParse(parts[1], out var h)
                || w < 160 || h < 90 || w > 16384 || h > 16384)
                return (null, $"The size \"{text}\" is not a window size like 1280x720.");
            options = options with { Width = w, Height = h };
        }
        return (options, null);
    }

    static string Sentence(string message)
    {
        var line = message.Trim().ReplaceLineEndings(" ");
        return line.EndsWith('.') ? line : line + ".";
    }
}
