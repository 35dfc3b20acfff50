namespace Wuzzletop.Engine.Graphics;

public enum TextureFilter
{
    Bilinear,
    Point,
}

/// <summary>
/// An image the renderer can sample. The engine owns the pixels; the renderer keeps the GPU copy
/// in <see cref="GpuHandle"/>, uploads again when <see cref="Version"/> grows and frees it when
/// the texture is disposed.
/// </summary>
public abstract class Texture : IDisposable
{
    public string name = "";

    public int width { get; protected set; }

    public int height { get; protected set; }

    public TextureFilter filter = TextureFilter.Bilinear;

    public bool repeat;

    /// <summary>Grows on every change of the pixels.</summary>
    public int Version { get; protected set; } = 1;

    /// <summary>The renderer's own object; nothing else reads it.</summary>
    public object? GpuHandle;

    public bool Disposed { get; private set; }

    public void Dispose()
    {
        if (Disposed)
            return;
        Disposed = true;
        Released?.Invoke(this);
        GC.SuppressFinalize(this);
    }

    /// <summary>The renderer listens here to free GPU copies.</summary>
    public static event Action<Texture>? Released;
}

/// <summary>Pixels in memory: RGBA bytes, straight alpha, rows from the top.</summary>
public sealed class Texture2D : Texture
{
    public Texture2D(int width, int height, byte[]? pixels = null)
    {
        this.width = width;
        this.height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4)
            throw new ArgumentException("pixel buffer does not match the size");
    }

    public byte[] Pixels { get; private set; }

    public void SetPixels(byte[] pixels, int newWidth, int newHeight)
    {
        Pixels = pixels;
        width = newWidth;
        height = newHeight;
        Apply();
    }

    /// <summary>Tells the renderer that the pixels changed.</summary>
    public void Apply() => Version++;

    public static Texture2D Solid(Color c)
    {
        var t = new Texture2D(1, 1);
        var v = c.ToRgba32();
        t.Pixels[0] = (byte)v;
        t.Pixels[1] = (byte)(v >> 8);
        t.Pixels[2] = (byte)(v >> 16);
        t.Pixels[3] = (byte)(v >> 24);
        return t;
    }
}

/// <summary>A texture that a camera draws into; its pixels live on the GPU only.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height)
    {
        this.width = width;
        this.height = height;
    }

    /// <summary>Asks the renderer to draw its camera into it at the next frame (for on-demand shots).</summary>
    public bool RenderRequested;

    public void Resize(int newWidth, int newHeight)
    {
        width = newWidth;
        height = newHeight;
        Version++;
    }
}
