using System.Runtime.InteropServices;
using Raylib_cs;
using Wuzzletop.Desktop.Rendering;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Desktop;

/// <summary>The native window and the frame loop: input, the game's frame, drawing, end of frame.</summary>
public static class GameWindow
{
    /// <summary>A frame longer than this (a stall, a dragged window) counts as this long, so
    /// the game never jumps.</summary>
    const float LongestFrame = 0.1f;

    public static int Run(Options options)
    {
        RequireDisplay();
        var host = HostFactory.Make(options);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.Width, options.Height, "Wuzzletop");
        if (!Raylib.IsWindowReady())
            throw new StartupException("The window could not be opened on this display.");
        try
        {
            RequireOpenGl33();
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(320, 180);
            if (options.Fullscreen)
                Raylib.ToggleBorderlessWindowed();

            Runtime.Begin(host);
            var renderer = new Renderer(host.DataFolder);
            Demo.DemoScene.Build();
            Loop(options, renderer);
            renderer.Dispose();
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return 0;
    }

    static void Loop(Options options, Renderer renderer)
    {
        var input = new InputFeeder();
        var frame = 0;
        var fps = 0;
        while (!Raylib.WindowShouldClose())
        {
            if (fps != Math.Max(30, GameTime.targetFrameRate))
                Raylib.SetTargetFPS(fps = Math.Max(30, GameTime.targetFrameRate));
            var dt = Math.Clamp(Raylib.GetFrameTime(), 0, LongestFrame);
            if (frame == 0)
                dt = 1f / fps;
            var box = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            input.Feed(box, dt);
            Runtime.Frame(dt);

            frame++;
            var last = options.Frames is { } n && frame >= n;
            Raylib.BeginDrawing();
            renderer.Draw(box);
            if (last && options.Screenshot != null)
                renderer.SaveScreenshot(options.Screenshot);
            Raylib.EndDrawing();
            Runtime.EndFrame();
            if (last)
                break;
        }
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
            Raylib.CloseWindow();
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
