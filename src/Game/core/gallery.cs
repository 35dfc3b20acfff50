using System.Text;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.core;

/// <summary>What hands over the screen as drawn: the window after its next frame, or a test's stand-in.</summary>
public interface IScreenGrabber
{
    /// <summary>Calls back on the main thread with the next frame's top-down RGBA pixels, or null
    /// when there is no picture to be had.</summary>
    void grabNextFrame(Action<int, int, byte[]?> _done);
}

/// <summary>
/// The photo album: a screenshot of the next frame saved as a picture in an album folder under
/// the player's pictures. The name comes from the caller (a creature's name), so it is cut down to
/// letters, digits, spaces, dashes and underscores, and a picture already there is never replaced:
/// the next free number is added instead. The file is written off the main thread; the result is
/// told on the main thread by <see cref="screenshotTaken"/>.
/// </summary>
public sealed class gallery : Component
{
    public const int maxNameLength = 40;
    const string fallbackName = "Wuzzletop";

    /// <summary>The window's, for as long as the process has one; a new game keeps it.</summary>
    public static IScreenGrabber? grabber;

    /// <summary>The end of a save: the file written, or null when it failed.</summary>
    public static event Action<string?>? screenshotTaken;

    static gallery? runner;
    Task<string?>? writing;

    static gallery() => ProcessState.OnReset(static () =>
    {
        screenshotTaken = null;
        runner = null;
    });

    /// <summary>Saves a picture of the next frame as album/fileName.fileType.</summary>
    public static void saveScreenshot(string _fileName, string _album, string _fileType)
    {
        var folder = Path.Combine(Runtime.Host.PicturesFolder, safeName(_album, fallbackName));
        var name = safeName(_fileName, fallbackName);
        var type = safeName(_fileType, "jpg").ToLowerInvariant();
        if (grabber == null)
        {
            Log.Warning("There is no screen to take a picture of.");
            Report(null);
            return;
        }
        grabber.grabNextFrame((width, height, pixels) =>
        {
            if (pixels == null)
            {
                Report(null);
                return;
            }
            Runner().writing = Task.Run<string?>(() => Write(folder, name, type, width, height, pixels));
        });
    }

    static gallery Runner()
    {
        if (runner == null)
        {
            var holder = new SceneObject("gallery") { hidden = true };
            runner = holder.AddComponent<gallery>();
        }
        return runner;
    }

    protected override void Update()
    {
        if (writing is not { IsCompleted: true } done)
            return;
        writing = null;
        if (done.IsFaulted)
            Log.Warning("The photo could not be saved: " + done.Exception?.InnerException?.Message);
        Report(done.IsCompletedSuccessfully ? done.Result : null);
    }

    static void Report(string? path) => screenshotTaken?.Invoke(path);

    /// <summary>The picture under the first free name: "name.jpg", then "name_2.jpg" and so on.</summary>
    static string Write(string folder, string name, string type, int width, int height, byte[] pixels)
    {
        var bytes = type is "jpg" or "jpeg" ? ImageFiles.Jpeg(width, height, pixels) : throw new NotSupportedException(type);
        Directory.CreateDirectory(folder);
        for (var n = 1; ; n++)
        {
            var path = Path.Combine(folder, (n == 1 ? name : name + "_" + n) + "." + type);
            try
            {
                // A new file only: a photo taken before is never written over.
                using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                file.Write(bytes);
                return path;
            }
            catch (IOException) when (File.Exists(path) && n < 10000)
            {
            }
        }
    }

    /// <summary>A name that stays one file name inside its folder, whatever it was given.</summary>
    public static string safeName(string? _name, string _fallback)
    {
        var b = new StringBuilder();
        foreach (var ch in _name ?? "")
        {
            if (b.Length >= maxNameLength)
                break;
            b.Append(char.IsLetterOrDigit(ch) || ch is '-' or '_' ? ch : ch == ' ' ? ' ' : '_');
        }
        var name = b.ToString().Trim(' ', '_', '.');
        return name.Length == 0 || IsReserved(name) ? _fallback : name;
    }

    /// <summary>Device names that some systems refuse as file names.</summary>
    static bool IsReserved(string name)
    {
        var upper = name.ToUpperInvariant();
        return upper is "CON" or "PRN" or "AUX" or "NUL"
            || (upper.Length == 4 && (upper.StartsWith("COM", StringComparison.Ordinal) || upper.StartsWith("LPT", StringComparison.Ordinal)) && char.IsDigit(upper[3]));
    }
}
