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
    readonly Lock gate = new();
    byte[]? pixels;
    Func<byte[]>? remake;
    byte[]? packed;

    public Texture2D(int width, int height, byte[]? pixels = null)
    {
        this.width = width;
        this.height = height;
        this.pixels = pixels ?? new byte[width * height * 4];
        if (this.pixels.Length != width * height * 4)
            throw new ArgumentException("pixel buffer does not match the size");
    }

    /// <summary>A picture that can be drawn again from its source: once the renderer holds its copy,
    /// the pixels here may be let go (<see cref="ReleasePixels"/>) and are made again when read.</summary>
    public Texture2D(int width, int height, byte[] pixels, Func<byte[]> remake)
        : this(width, height, pixels) => this.remake = remake;

    Texture2D()
    {
    }

    /// <summary>A picture that keeps only a packed copy of its pixels (see <see cref="PackedPixels"/>):
    /// pictures made ahead for screens not yet shown cost a fraction of their size until drawn,
    /// and the renderer unpacks straight into its upload, so the full pixels are never kept here.</summary>
    public static Texture2D Packed(int width, int height, ReadOnlySpan<byte> pixels)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException("pixel buffer does not match the size");
        return new Texture2D { width = width, height = height, packed = PackedPixels.Pack(pixels) };
    }

    /// <summary>Every pixel is white and only its alpha tells (a glyph atlas): the renderer may keep
    /// the alpha alone and show it as white.</summary>
    public bool whiteWithAlpha;

    int ByteCount => width * height * 4;

    /// <summary>The pixels; made again from the source when they were let go.</summary>
    public byte[] Pixels
    {
        get
        {
            if (pixels is { } p)
                return p;
            lock (gate)
            {
                if (pixels == null)
                {
                    var made = packed != null ? PackedPixels.Unpack(packed, ByteCount) : remake!();
                    if (made.Length != ByteCount)
                        throw new InvalidOperationException("The picture " + name + " was made again at another size.");
                    pixels = made;
                }
                return pixels;
            }
        }
    }

    /// <summary>Whether the pixels are in memory now.</summary>
    public bool HoldsPixels => pixels != null;

    /// <summary>Whether only the packed copy is in memory now.</summary>
    public bool KeptPacked => pixels == null && packed != null;

    /// <summary>Writes the pixels into <paramref name="into"/> from the packed copy when they are not
    /// held, so an upload needs no array of their size; false when <see cref="Pixels"/> is the way.</summary>
    public bool TryUnpackInto(Span<byte> into)
    {
        lock (gate)
        {
            if (pixels != null || packed == null)
                return false;
            PackedPixels.UnpackInto(packed, into[..ByteCount]);
            return true;
        }
    }

    /// <summary>Lets the pixels go when they can be made again: the renderer calls it once the GPU
    /// has its copy, so that a picture that never changes is not kept twice.</summary>
    public void ReleasePixels()
    {
        if (remake == null && packed == null)
            return;
        lock (gate)
            pixels = null;
    }

    /// <summary>Tells the renderer that the pixels changed. A picture written into in place is
    /// kept from then on, since its source no longer tells how it looks.</summary>
    public void Apply()
    {
        lock (gate)
        {
            _ = Pixels;
            remake = null;
            packed = null;
        }
        Version++;
    }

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
}
