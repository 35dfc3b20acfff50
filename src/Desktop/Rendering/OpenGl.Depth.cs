using System.Runtime.InteropServices;

namespace Wuzzletop.Desktop;

/// <summary>The calls for a depth picture that the drawing library has no form of its own for:
/// a depth texture of a chosen format, and the format of a framebuffer's depth. Only asked on
/// Linux; elsewhere no copy is made and glows keep their edges.</summary>
static partial class OpenGl
{
    public const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;

    const int Texture2D = 0x0DE1, MinFilter = 0x2801, MagFilter = 0x2800, WrapS = 0x2802, WrapT = 0x2803;
    const int Nearest = 0x2600, ClampToEdge = 0x812F;
    const uint DefaultDepth = 0x1801, DefaultStencil = 0x1802, DepthAttachment = 0x8D00, StencilAttachment = 0x8D20;
    const uint DepthSize = 0x8216, StencilSize = 0x8217, ObjectType = 0x8CD0;

    /// <summary>The depth formats a window or a render target has.</summary>
    public enum DepthFormat
    {
        Depth16,
        Depth24,
        Depth32,
        Depth24Stencil8,
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGetError")]
    private static partial uint GetErrorLinux();

    [LibraryImport("libGL.so.1", EntryPoint = "glGenTextures")]
    private static unsafe partial void GenTextures(int n, uint* ids);

    [LibraryImport("libGL.so.1", EntryPoint = "glBindTexture")]
    private static partial void BindTexture(int target, uint id);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexImage2D")]
    private static partial void TexImage2D(int target, int level, int internalFormat, int width, int height, int border, int format, int type, IntPtr pixels);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    private static partial void TexParameter(int target, int name, int value);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetFramebufferAttachmentParameteriv")]
    private static unsafe partial void GetAttachment(uint target, uint attachment, uint name, int* value);

    [LibraryImport("libGL.so.1", EntryPoint = "glBlitFramebuffer")]
    private static partial void BlitFramebuffer(int x0, int y0, int x1, int y1, int toX0, int toY0, int toX1, int toY1, uint mask, int filter);

    /// <summary>Copies the depth of a rectangle of the framebuffer bound to read into the corner
    /// of the one bound to draw, pixel for pixel.</summary>
    public static void CopyDepth(int x, int y, int width, int height)
    {
        if (OperatingSystem.IsLinux())
            BlitFramebuffer(x, y, x + width, y + height, 0, 0, width, height, DepthBufferBit, Nearest);
    }

    /// <summary>The oldest error the driver has kept, 0 for none; off Linux always 0.</summary>
    public static uint Error() => OperatingSystem.IsLinux() ? GetErrorLinux() : 0;

    /// <summary>Forgets the errors kept so far, so that the next one asked for is of the calls after.</summary>
    public static void ForgetErrors()
    {
        for (var i = 0; i < 32 && Error() != 0; i++)
        {
        }
    }

    /// <summary>The depth format of framebuffer <paramref name="id"/> (0 is the window's), bound to
    /// read from meanwhile; null when it has no depth or cannot be asked.</summary>
    public static unsafe DepthFormat? DepthFormatOf(uint id)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        Raylib_cs.Rlgl.BindFramebuffer(ReadFramebuffer, id);
        var (depthAt, stencilAt) = id == 0 ? (DefaultDepth, DefaultStencil) : (DepthAttachment, StencilAttachment);
        int type = 0, depth = 0, stencil = 0;
        GetAttachment(ReadFramebuffer, depthAt, ObjectType, &type);
        if (type == 0)
            return null;
        GetAttachment(ReadFramebuffer, depthAt, DepthSize, &depth);
        GetAttachment(ReadFramebuffer, stencilAt, ObjectType, &type);
        if (type != 0)
            GetAttachment(ReadFramebuffer, stencilAt, StencilSize, &stencil);
        return (depth, stencil) switch
        {
            (24, > 0) => DepthFormat.Depth24Stencil8,
            (16, _) => DepthFormat.Depth16,
            (24, _) => DepthFormat.Depth24,
            (32, 0) => DepthFormat.Depth32,
            _ => null,
        };
    }

    /// <summary>A depth texture read at its own pixels, neither filtered nor repeated.</summary>
    public static unsafe uint DepthTexture(int width, int height, DepthFormat format)
    {
        var (inner, outer, type) = format switch
        {
            DepthFormat.Depth16 => (0x81A5, 0x1902, 0x1403),
            DepthFormat.Depth24 => (0x81A6, 0x1902, 0x1405),
            DepthFormat.Depth32 => (0x81A7, 0x1902, 0x1405),
            _ => (0x88F0, 0x84F9, 0x84FA),
        };
        uint id;
        GenTextures(1, &id);
        BindTexture(Texture2D, id);
        TexImage2D(Texture2D, 0, inner, width, height, 0, outer, type, IntPtr.Zero);
        TexParameter(Texture2D, MinFilter, Nearest);
        TexParameter(Texture2D, MagFilter, Nearest);
        TexParameter(Texture2D, WrapS, ClampToEdge);
        TexParameter(Texture2D, WrapT, ClampToEdge);
        BindTexture(Texture2D, 0);
        return id;
    }
}
