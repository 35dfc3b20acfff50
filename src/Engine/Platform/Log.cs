namespace Wuzzletop.Engine.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>A text key, sound, sprite, parameter or method that nothing answers to: harmless
    /// to the player, but always a mistake in the content.</summary>
    UnknownName,
}

/// <summary>The engine's log. Every line also reaches the host, which prints it or, in tests, fails on it.</summary>
public static class Log
{
    static Action<LogLevel, string> sink = (_, _) => { };
    static readonly HashSet<string> reportedNames = [];

    public static void Connect(Action<LogLevel, string> target) => sink = target;

    public static void Info(string line) => sink(LogLevel.Info, line);

    public static void Warning(string line) => sink(LogLevel.Warning, line);

    public static void Error(string line) => sink(LogLevel.Error, line);

    public static void Exception(Exception e) => sink(LogLevel.Error, e.ToString());

    /// <summary>Reports a name that nothing answers to, once per kind and name.</summary>
    public static void UnknownName(string kind, string name)
    {
        if (reportedNames.Add(kind + ":" + name))
            sink(LogLevel.UnknownName, "Unknown " + kind + ": " + name);
    }

    internal static void ResetReported() => reportedNames.Clear();
}
