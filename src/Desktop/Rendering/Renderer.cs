using System.Numerics;
using Raylib_cs;
using Wuzzletop.Engine.Graphics;
using EngineTexture2D = Wuzzletop.Engine.Graphics.Texture2D;

namespace Wuzzletop.Desktop.Rendering;

/// <summary>
/// Draws a frame: cameras that draw into textures first (render textures do not nest), then
/// every screen camera in depth order into the letterboxed screen, then the interface over it.
/// </summary>
public sealed class Renderer : IDisposable
{
    readonly GpuCache cache = new();
    readonly ShaderLibrary shaders;
    readonly SkyPainter sky;
    readonly ScenePainter scene;
    readonly UiPainter ui;
    readonly DepthPictures depths = new();

    /// <summary>A soft round spot, for stars, glow sprites and particles without a texture.</summary>
    internal readonly EngineTexture2D Glow = MakeGlow(64);

    public Renderer(string dataFolder)
    {
        shaders = new ShaderLibrary(Path.Combine(dataFolder, "shaders"));
        sky = new SkyPainter(this);
        scene = new ScenePainter(this);
        ui = new UiPainter(this);
    }

    internal GpuCache Cache => cache;

    internal ShaderLibrary Shaders => shaders;

    internal SkyPainter Sky => sky;

    /// <summary>The depth pictures of the cameras that keep one, drawn before them.</summary>
    internal DepthPictures Depths => depths;

    /// <summary>GPU copies alive now: textures, their bytes, meshes.</summary>
    public (int Textures, long TextureBytes, int Meshes) GpuAlive => cache.Alive;

    /// <summary>Triangles drawn in the last frame, the scene's and the interface's.</summary>
    public int Triangles { get; internal set; }

    /// <summary>Frames drawn between two trims of the C heap, at most: about ten seconds.</summary>
    const int FramesBetweenTrims = 300;

    int framesSinceTrim;

    public void Draw(Letterbox box)
    {
        Triangles = 0;
        // The driver frees its copies into the C heap, which keeps them as free space unless
        // trimmed; what the drawing threads free frame by frame is handed back every few seconds.
        if (cache.FreeReleased() + cache.FreeUndrawn() > 0 || ++framesSinceTrim >= FramesBetweenTrims)
        {
            framesSinceTrim = 0;
            NativeHeap.TrimSoon();
        }
        depths.StartFrame();
        foreach (var camera in Camera.All)
        {
            if (camera.targetTexture is not { } target || cache.Texture(target)?.Target is not { } rt)
                continue;
            var into = new Viewport(0, 0, target.width, target.height, 1);
            DrawDepth(camera, into);
            Raylib.BeginTextureMode(rt);
            DrawCamera(camera, into);
            Raylib.EndTextureMode();
            target.RenderRequested = false;
        }

        // Depth pictures are drawn before the window's picture is begun, so that it is drawn in one go.
        var screen = new Viewport(box.X, box.Y, box.Width, box.Height, box.Scale);
        foreach (var camera in Camera.All)
            if (camera.targetTexture == null)
                DrawDepth(camera, screen);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        foreach (var camera in Camera.All)
            if (camera.targetTexture == null)
                DrawCamera(camera, screen);
        ui.Draw(screen);
        Rlgl.Viewport(0, 0, box.WindowWidth, box.WindowHeight);
    }

    void DrawDepth(Camera camera, Viewport view)
    {
        if (CameraPlan.For(camera).DepthPicture)
            scene.DrawDepth(camera, new Eye(camera), view);
    }

    void DrawCamera(Camera camera, Viewport view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(view.X, view.Y, view.Width, view.Height);
        var eye = new Eye(camera);
        Rlgl.EnableDepthMask();
        OpenGl.ClearDepth();
        scene.Draw(camera, eye, view, CameraPlan.For(camera));
    }

    /// <summary>Writes the picture drawn so far to a PNG file.</summary>
    public void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null)
            Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    static EngineTexture2D MakeGlow(int size)
    {
        var t = new EngineTexture2D(size, size) { name = "glow" };
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
                var a = MathF.Pow(Math.Clamp(1 - d, 0, 1), 2.2f);
                var i = (y * size + x) * 4;
                t.Pixels[i] = t.Pixels[i + 1] = t.Pixels[i + 2] = 255;
                t.Pixels[i + 3] = (byte)(a * 255);
            }
        return t;
    }

    public void Dispose()
    {
        shaders.Dispose();
        depths.Dispose();
        Glow.Dispose();
        cache.Dispose();
    }
}
