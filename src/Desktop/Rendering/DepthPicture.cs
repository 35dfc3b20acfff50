using System.Numerics;
using Raylib_cs;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Platform;

namespace Wuzzletop.Desktop.Rendering;

/// <summary>
/// A copy of the depth one camera's solid surfaces left, which the shaders drawn after them read:
/// a glow fades where it comes close to a surface instead of ending on it in a hard line. The
/// copy is of the camera's view alone, in the format of the framebuffer it is drawn into, since
/// depth is only copied between buffers of one format.
/// </summary>
sealed class DepthPicture : IDisposable
{
    uint framebuffer, texture, source;
    int width, height;
    OpenGl.DepthFormat format;
    bool checkedCopy, broken;

    /// <summary>The copy's texture, valid while <see cref="Rect"/> has a size.</summary>
    public uint Texture => texture;

    /// <summary>Where the copy lies in the framebuffer it was taken from, in GL pixels (x, y,
    /// width, height); no size when the camera drawn now has none.</summary>
    public Vector4 Rect { get; private set; }

    /// <summary>The near and far planes of the camera the copy is of, and 1 when it is orthographic.</summary>
    public Vector3 Range { get; private set; }

    /// <summary>Forgets the copy: the camera drawn next keeps none.</summary>
    public void Clear() => Rect = default;

    /// <summary>Copies the depth of <paramref name="view"/> in the framebuffer drawn into now.</summary>
    public void Take(Camera camera, Viewport view)
    {
        Rect = default;
        if (broken || view.Width <= 0 || view.Height <= 0)
            return;
        Rlgl.DrawRenderBatchActive();
        var from = Rlgl.GetActiveFramebuffer();
        if (!Fits(from, view))
            return;
        if (!checkedCopy)
            OpenGl.ForgetErrors();
        Rlgl.BindFramebuffer(OpenGl.ReadFramebuffer, from);
        Rlgl.BindFramebuffer(OpenGl.DrawFramebuffer, framebuffer);
        OpenGl.CopyDepth(view.X, view.Y, view.Width, view.Height);
        Rlgl.BindFramebuffer(OpenGl.Framebuffer, from);
        if (!checkedCopy)
        {
            checkedCopy = true;
            if (OpenGl.Error() is var error and not 0)
            {
                Fail("the copy was refused (GL error 0x" + error.ToString("X", System.Globalization.CultureInfo.InvariantCulture) + ")");
                Rlgl.BindFramebuffer(OpenGl.Framebuffer, from);
                return;
            }
        }
        Rect = new Vector4(view.X, view.Y, view.Width, view.Height);
        Range = new Vector3(camera.nearClipPlane, camera.farClipPlane, camera.orthographic ? 1 : 0);
    }

    /// <summary>Makes the copy's buffers again when the view's size or the depth format changed.</summary>
    bool Fits(uint from, Viewport view)
    {
        if (framebuffer != 0 && width == view.Width && height == view.Height && source == from)
            return true;
        var wanted = OpenGl.DepthFormatOf(from);
        if (wanted == null)
        {
            Fail("the framebuffer's depth format cannot be asked for");
            Rlgl.BindFramebuffer(OpenGl.Framebuffer, from);
            return false;
        }
        if (framebuffer != 0 && width == view.Width && height == view.Height && format == wanted)
        {
            source = from;
            return true;
        }
        Free();
        source = from;
        width = view.Width;
        height = view.Height;
        format = wanted.Value;
        texture = OpenGl.DepthTexture(width, height, format);
        framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.BindFramebuffer(OpenGl.Framebuffer, from);
        checkedCopy = false;
        if (!complete)
        {
            Fail("its framebuffer is incomplete");
            Rlgl.BindFramebuffer(OpenGl.Framebuffer, from);
        }
        return complete;
    }

    // Without a copy the glows keep their edges, as on a camera that asks for none.
    void Fail(string why)
    {
        broken = true;
        Free();
        Log.Warning("Glows are drawn without a depth picture: " + why + ".");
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
