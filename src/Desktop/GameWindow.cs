using System.Runtime.InteropServices;
using Raylib_cs;
using Wuzzletop.Desktop.Rendering;
using Wuzzletop.Desktop.Audio;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Desktop;

/// <summary>
/// The native window: the display and driver checks, the renderer, the sound card, and drawing a
/// frame. The program's loop and the tour both play the game through it.
/// </summary>
public sealed class GameWindow : IDisposable
{
    readonly Renderer renderer;
    readonly AudioDevice audio = new();
    int fps;

    GameWindow(Renderer renderer) => this.renderer = renderer;

    /// <summary>Opens the window, or throws <see cref="StartupException"/> with one sentence for the player.</summary>
    public static GameWindow Open(int width, int height, bool fullscreen, string dataFolder, bool sound = true, bool vsync = true)
    {
        RequireDisplay();
        NativeHeap.LimitArenas();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | (vsync ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(width, height, "Wuzzletop");
        if (!Raylib.IsWindowReady())
            throw new StartupException("The window could not be opened on this display.");
        try
        {
            RequireOpenGl33();
        }
        catch
        {
            Raylib.CloseWindow();
            throw;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        QuickPresses.Install();
        Raylib.SetWindowMinSize(320, 180);
        if (fullscreen)
            Raylib.ToggleBorderlessWindowed();
        var window = new GameWindow(new Renderer(dataFolder));
        // A restarted game builds everything afresh; what the last one freed goes back to the system.
        ProcessState.OnReset(NativeHeap.TrimSoon);
        GalleryPictures.Install();
        if (sound)
            window.audio.Open();
        return window;
    }

    public bool ShouldClose => Raylib.WindowShouldClose();

    /// <summary>Triangles drawn in the last frame.</summary>
    public int Triangles => renderer.Triangles;

    /// <summary>GPU copies alive now: textures, their bytes, meshes.</summary>
    public (int Textures, long TextureBytes, int Meshes) GpuAlive => renderer.GpuAlive;

    public Letterbox Box => Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Whether the window has the desktop's keyboard focus.</summary>
    public bool Focused => Raylib.IsWindowFocused();

    /// <summary>Holds the game's frame rate (at least 30) and tells how long the last frame took.</summary>
    public float Pace()
    {
        var wanted = Math.Max(30, GameTime.targetFrameRate);
        if (fps != wanted)
            Raylib.SetTargetFPS(fps = wanted);
        return Raylib.GetFrameTime();
    }

    /// <summary>Draws what the game's frame prepared.</summary>
    public void Draw(string? screenshot = null)
    {
        Raylib.BeginDrawing();
        renderer.Draw(Box);
        DeveloperPictures.SaveAsked(renderer);
        GalleryPictures.HandOver(Box);
        if (screenshot != null)
            renderer.SaveScreenshot(screenshot);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        audio.Close();
        renderer.Dispose();
        Raylib.CloseWindow();
    }

    static void RequireDisplay()
    {
        if (!OperatingSystem.IsLinux())
            return;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new StartupException("There is no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set).");
    }

    static void RequireOpenGl33()
    {
        var version = OpenGl.Version();
        if (version == null)
            return;
        var (major, minor) = version.Value;
        if (major < 3 || (major == 3 && minor < 3))
        {
            throw new StartupException($"This graphics driver offers OpenGL {major}.{minor}, but the game needs OpenGL 3.3.");
        }
    }
}

/// <summary>The few OpenGL calls the drawing library does not expose.</summary>
static partial class OpenGl
{
    const uint GlVersion = 0x1F02, DepthBufferBit = 0x100;

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr GetStringLinux(uint name);

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void ClearLinux(uint mask);

    [LibraryImport("opengl32.dll", EntryPoint = "glClear")]
    private static partial void ClearWindows(uint mask);

    /// <summary>The context's version, or null when it cannot be asked.</summary>
    public static (int major, int minor)? Version()
    {
        try
        {
            if (!OperatingSystem.IsLinux())
                return null;
            var text = Marshal.PtrToStringAnsi(GetStringLinux(GlVersion));
            if (text == null)
                return null;
            var numbers = text.Split(' ')[0].Split('.');
            return (int.Parse(numbers[0]), int.Parse(numbers[1]));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or FormatException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>Clears only depth, so a camera can draw over what earlier cameras drew.</summary>
    public static void ClearDepth()
    {
        Rlgl.DrawRenderBatchActive();
        if (OperatingSystem.IsWindows())
            ClearWindows(DepthBufferBit);
        else
            ClearLinux(DepthBufferBit);
    }
}
