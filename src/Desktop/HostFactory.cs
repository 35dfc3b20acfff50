/*
 * Builds the Host through which the engine reaches this machine: folders, a clock, a language and
 * a log sink. Make chooses the folders from the options or the system's defaults and creates the
 * save folder before returning, so a failure there surfaces at startup as a StartupException.
 */
using System.Diagnostics;
using System.Globalization;
using Wuzzletop.Engine.Platform;

namespace Wuzzletop.Desktop;

/// <summary>The engine's view of this machine: folders, clock, language and where log lines go.</summary>
public static class HostFactory
{
    public static Host Make(Options options)
    {
        // The Host's RealSeconds delegate keeps this stopwatch, so its time counts from this call.
        var clock = Stopwatch.StartNew();
        var user = options.DataDir ?? Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), "Wuzzletop");
        // A given data folder also takes in the pictures, which keeps such a run out of the user's
        // own folders.
        var pictures = options.DataDir != null ? Path.Combine(options.DataDir, "Pictures") : UserPictures();
        try
        {
            // Does nothing when the folder already exists.
            Directory.CreateDirectory(user);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The folder \"{user}\" cannot be made for saves.");
        }
        return new Host
        {
            RealSeconds = () => clock.Elapsed.TotalSeconds,
            DataFolder = Path.Combine(AppContext.BaseDirectory, "data"),
            UserFolder = user,
            PicturesFolder = pictures,
            SystemLanguage = LanguageOf(CultureInfo.CurrentUICulture),
            LogSink = Print,
        };
    }

    /// <summary>
    /// Only the language part counts, so de-AT and de-CH both give "German"; anything else falls
    /// back to "English".
    /// </summary>
    public static string LanguageOf(CultureInfo culture) =>
        culture.TwoLetterISOLanguageName == "de" ? "German" : "English";

    static string UserPictures()
    {
        var folder = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        // The system returns an empty string when it has no such folder, and a path is then built
        // under the user's profile.
        if (string.IsNullOrEmpty(folder))
            folder = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
        return folder;
    }

    /// <summary>
    /// Info lines go to standard output as they are; other levels go to standard error with the
    /// level in front.
    /// </summary>
    static void Print(LogLevel level, string line)
    {
        if (level == LogLevel.Info)
            Console.WriteLine(line);
        else
            Console.Error.WriteLine(level + ": " + line);
    }
}
