using System.Numerics;
using Wuzzletop.Engine.Input;

namespace Wuzzletop.Desktop;

/// <summary>
/// Where the game's 1920 × 1080 screen lies in the window: as large as fits, centred, with bars
/// on the sides or above and below. Pixel values count from the window's lower left, as GL does.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height, int WindowWidth, int WindowHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / Input.ScreenWidth, windowHeight / Input.ScreenHeight);
        var w = Math.Max(1, (int)MathF.Round(Input.ScreenWidth * scale));
        var h = Math.Max(1, (int)MathF.Round(Input.ScreenHeight * scale));
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h, windowWidth, windowHeight);
    }

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale => Width / Input.ScreenWidth;

    /// <summary>A mouse position (window pixels from the top left) in canvas units from the lower left.</summary>
    public Vector2 ToCanvas(Vector2 mouse) =>
        new((mouse.X - X) / Scale, (WindowHeight - mouse.Y - Y) / Scale);

    public bool Contains(Vector2 canvas) =>
        canvas.X >= 0 && canvas.Y >= 0 && canvas.X <= Input.ScreenWidth && canvas.Y <= Input.ScreenHeight;
}
