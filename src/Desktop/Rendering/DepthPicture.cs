using System.Numerics;
using Raylib_cs;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Platform;

namespace Wuzzletop.Desktop.Rendering;

/// <summary>
/// The depth of one camera's solid surfaces, drawn into a texture of its own at half the view's
/// size before the camera draws, for the glows drawn after them to read. Drawn apart and first:
/// copying the window's depth in the middle of a frame would make the software renderer finish
/// the multisampled picture so far and load it again, which costs more than this whole pass.
/// </summary>
sealed class DepthPicture : IDisposable
{
    /// <summary>How much smaller than the view the picture is, each way: a fade over a few
    /// pixels hides the coarser steps, and the pass shades a quarter of the pixels.</summary>
    const int Reduction = 2;

    uint framebuffer, texture;
    int width, height;
    bool broken;

    public uint Texture => texture;

    /// <summary>Where the view lies in the framebuffer the camera draws into, in GL pixels (x, y,
    /// width, height): the picture covers it whole. No size while there is no picture.</summary>
    public Vector4 Rect { get; private set; }

    /// <summary>The camera's near and far planes, and 1 when it is orthographic.</summary>
    public Vector3 Range { get; private set; }

    /// <summary>Starts drawing into the picture for a camera drawing into <paramref name="view"/>;
    /// false when it cannot be had, and the glows then keep their edges.</summary>
    public bool Begin(Viewport view)
    {
        Rect = default;
        if (broken || !Fits(Math.Max(1, view.Width / Reduction), Math.Max(1, view.Height / Reduction)))
            return false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        OpenGl.ClearDepth();
        return true;
    }

    /// <summary>Ends the drawing; the picture now stands for <paramref name="camera"/>'s view.</summary>
    public void End(Camera camera, Viewport view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rect = new Vector4(view.X, view.Y, view.Width, view.Height);
        Range = new Vector3(camera.nearClipPlane, camera.farClipPlane, camera.orthographic ? 1 : 0);
    }

    /// <summary>Forgets what the picture stood for, keeping its texture for the next frame.</summary>
    public void Forget() => Rect = default;

    bool Fits(int w, int h)
    {
        if (framebuffer != 0 && w == width && h == height)
            return true;
        Free();
        width = w;
        height = h;
        texture = Rlgl.LoadTextureDepth(w, h, false);
        framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (texture != 0 && Rlgl.FramebufferComplete(framebuffer))
            return true;
        broken = true;
        Free();
        Log.Warning("Glows are drawn without a depth picture: the driver offers no depth texture to draw into.");
        return false;
    }

    void Free()
    {
        // Unloading the framebuffer deletes the depth texture attached to it as well.
        if (framebuffer != 0)
            Rlgl.UnloadFramebuffer(framebuffer);
        else if (texture != 0)
            Rlgl.UnloadTexture(texture);
        framebuffer = texture = 0;
        Rect = default;
    }

    public void Dispose() => Free();
}
