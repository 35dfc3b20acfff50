using System.Runtime.InteropServices;
using Raylib_cs;
using Wuzzletop.Engine.Graphics;
using EngineTexture = Wuzzletop.Engine.Graphics.Texture;
using EngineTexture2D = Wuzzletop.Engine.Graphics.Texture2D;

namespace Wuzzletop.Desktop.Rendering;

sealed unsafe partial class GpuCache
{
    public GpuTexture? Texture(EngineTexture? texture)
    {
        if (texture == null || texture.Disposed)
            return null;
        var g = texture.GpuHandle as GpuTexture;
        if (g != null && g.Version == texture.Version)
        {
            g.LastDrawn = frame;
            return g;
        }
        if (g != null)
            Free(g);
        g = new GpuTexture { Version = texture.Version, LastDrawn = frame };
        switch (texture)
        {
            case EngineTexture2D image:
                g.Id = Upload(image);
                if (image.KeptPacked)
                    g.Packed = new WeakReference<EngineTexture2D>(image);
                break;
            case RenderTexture rt:
                var target = Raylib.LoadRenderTexture(Math.Max(1, rt.width), Math.Max(1, rt.height));
                g.Target = target;
                g.Id = target.Texture.Id;
                g.FlipV = true;
                break;
        }
        var handle = new Raylib_cs.Texture2D { Id = g.Id, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(handle, texture.filter == Wuzzletop.Engine.Graphics.TextureFilter.Point ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear);
        Raylib.SetTextureWrap(handle, texture.repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        // Colour, and for a render target its depth as well.
        g.Bytes = (long)Math.Max(1, texture.width) * Math.Max(1, texture.height) * (g.Target != null ? 8 : texture is EngineTexture2D { whiteWithAlpha: true } ? 2 : 4);
        if (textures.Add(g))
            textureBytes += g.Bytes;
        texture.GpuHandle = g;
        return g;
    }

    /// <summary>A picture kept packed is unpacked into memory that goes back to the system straight
    /// after the upload (it is mapped on its own, see NativeHeap), never into the collector's heap;
    /// a picture that can be made again is not kept twice: the GPU holds it now.</summary>
    static uint Upload(EngineTexture2D image)
    {
        if (image.KeptPacked)
        {
            var bytes = image.width * image.height * 4;
            var room = NativeMemory.Alloc((nuint)bytes);
            try
            {
                if (image.TryUnpackInto(new Span<byte>(room, bytes)))
                    return Rlgl.LoadTexture(room, image.width, image.height, PixelFormat.UncompressedR8G8B8A8, 1);
            }
            finally
            {
                NativeMemory.Free(room);
            }
        }
        uint id;
        if (image.whiteWithAlpha)
            id = UploadAlpha(image.Pixels, image.width, image.height);
        else
            fixed (byte* pixels = image.Pixels)
                id = Rlgl.LoadTexture(pixels, image.width, image.height, PixelFormat.UncompressedR8G8B8A8, 1);
        image.ReleasePixels();
        return id;
    }

    /// <summary>A white picture as grey and alpha, half the driver's memory of four channels; the
    /// driver shows the grey as red, green and blue alike.</summary>
    static uint UploadAlpha(byte[] rgba, int width, int height)
    {
        var count = width * height;
        var room = (byte*)NativeMemory.Alloc((nuint)(count * 2));
        try
        {
            for (var i = 0; i < count; i++)
            {
                room[i * 2] = 255;
                room[i * 2 + 1] = rgba[i * 4 + 3];
            }
            return Rlgl.LoadTexture(room, width, height, PixelFormat.UncompressedGrayAlpha, 1);
        }
        finally
        {
            NativeMemory.Free(room);
        }
    }
}
