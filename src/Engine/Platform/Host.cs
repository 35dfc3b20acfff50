namespace Wuzzletop.Engine.Platform;

/// <summary>
/// Everything the engine takes from the machine it runs on. The desktop gives the real ones;
/// the robot gives a manual clock, a seeded generator and a folder of its own, so a test can
/// step, replace and repeat all of it.
/// </summary>
public sealed class Host
{
    /// <summary>Wall-clock seconds since the process started; only developer tools and
    /// deliberately unscaled timers read it.</summary>
    public required Func<double> RealSeconds { get; init; }

    /// <summary>Local date and time, for texts the player reads.</summary>
    public Func<DateTime> Now { get; init; } = () => DateTime.Now;

    /// <summary>The folder of the game's own read-only data (lang/, ui/, shaders/, fonts/).</summary>
    public required string DataFolder { get; init; }

    /// <summary>The user's folder for saves and exports.</summary>
    public required string UserFolder { get; init; }

    /// <summary>Where photos go: an album folder is made inside it.</summary>
    public required string PicturesFolder { get; init; }

    /// <summary>Seed of the shared generator; null takes one from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>Name of the user's language as the language files name it ("English", "German").</summary>
    public string SystemLanguage { get; init; } = "English";

    /// <summary>Lines of the engine's log reach the host here.</summary>
    public Action<LogLevel, string> LogSink { get; init; } = (_, _) => { };

    /// <summary>True when nothing draws: render textures, screenshots and meshes are not uploaded.</summary>
    public bool Headless { get; init; }
}
