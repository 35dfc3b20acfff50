using System.Globalization;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Input;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.core;

/// <summary>What takes the pictures: the desktop's renderer, or a test's stand-in. Headless there is none.</summary>
public interface IPictureTaker
{
    /// <summary>The screen as drawn, <paramref name="factor"/> times its size, as a PNG file.</summary>
    void CaptureScreen(string path, int factor);

    /// <summary>One camera's view drawn offscreen at the given size, as a PNG file.</summary>
    void RenderCamera(Camera? camera, string path, int width, int height);
}

/// <summary>
/// The print-screen key's developer pictures: numbered PNG files in a "screenshots" folder beside
/// the game's data, continuing after the highest number already there.
/// </summary>
public class screenshots : Component
{
    public enum type
    {
        screenshot = 0,
        mainCameraRender = 1,
    }

    public const string folderError = "Error while accessing folder. Missing permissions?";

    public static IPictureTaker? taker;

    public type renderType = type.screenshot;
    public int resolutionFactor = 1;
    public int width = 1920;
    public int height = 1080;
    public int num = -1;
    public bool checkedFolder;
    public string path = "";
    public bool printPressed;

    static screenshots() => ProcessState.OnReset(static () => taker = null);

    protected override void Start() => path = Path.GetFullPath(Path.Combine(Runtime.Host.DataFolder, "../screenshots"));

    protected override void Update()
    {
        if (Input.GetKeyUp(Key.PrintScreen))
            printPressed = true;
        if (!printPressed)
            return;
        if (!checkedFolder && !CheckFolder())
        {
            printPressed = false;
            return;
        }
        var file = Path.Combine(path, num.ToString("#000", CultureInfo.InvariantCulture) + ".png");
        if (renderType == type.screenshot)
            taker?.CaptureScreen(file, resolutionFactor);
        else
            StartRoutine(RenderAtEndOfFrame(file));
        num++;
        printPressed = false;
    }

    /// <summary>The file's name is fixed when the picture is asked for, so that it carries its own
    /// number even though the drawing waits for the end of the frame.</summary>
    IEnumerator<object?> RenderAtEndOfFrame(string file)
    {
        yield return WaitForEndOfFrame.Instance;
        var camera = GetComponent<Camera>() ?? Camera.main;
        taker?.RenderCamera(camera, file, width * resolutionFactor, height * resolutionFactor);
    }

    bool CheckFolder()
    {
        try
        {
            Directory.CreateDirectory(path);
            var highest = -1;
            foreach (var file in Directory.EnumerateFiles(path))
                if (int.TryParse(Path.GetFileNameWithoutExtension(file), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
                    highest = Math.Max(highest, n);
            num = highest + 1;
            checkedFolder = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(folderError);
            return false;
        }
    }
}
