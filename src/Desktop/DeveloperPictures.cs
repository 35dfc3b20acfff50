using Wuzzletop.Content.Scenes;
using Wuzzletop.Desktop.Rendering;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Game.core;

namespace Wuzzletop.Desktop;

/// <summary>
/// The developer tools in the window: the pictures asked for during a frame are written once that
/// frame is drawn. A camera's view is the screen's picture, since the window draws every camera.
/// </summary>
public sealed class DeveloperPictures : IPictureTaker
{
    static readonly List<string> asked = [];

    /// <summary>Adds the developer tools to the started game, with this window as their camera.</summary>
    public static void Install()
    {
        DeveloperTools.Install();
        screenshots.taker = new DeveloperPictures();
    }

    public void CaptureScreen(string path, int factor) => asked.Add(path);

    public void RenderCamera(Camera? camera, string path, int width, int height) => asked.Add(path);

    internal static void SaveAsked(Renderer renderer)
    {
        foreach (var path in asked)
            renderer.SaveScreenshot(path);
        asked.Clear();
    }
}
