using System.Numerics;
using SkiaSharp;
using Svg.Skia;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Engine.Assets;

/// <summary>Draws an SVG into texture pixels: RGBA, straight alpha, rows from the top.</summary>
internal static class SvgRaster
{
    /// <summary>The picture kept packed (<see cref="Texture2D.Packed"/>). Its pixels are drawn, turned
    /// to straight alpha and packed in the drawing library's own memory, so a full-screen picture
    /// leaves no array of its size behind for the collector.</summary>
    public static Texture2D Rasterise(string svgText, Vector2 sizeInUnits, float pixelsPerUnit)
    {
        using var svg = new SKSvg();
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(svgText));
        var picture = svg.Load(stream) ?? throw new InvalidDataException("not an SVG picture");
        var width = Math.Max(1, (int)MathF.Ceiling(sizeInUnits.X * pixelsPerUnit));
        var height = Math.Max(1, (int)MathF.Ceiling(sizeInUnits.Y * pixelsPerUnit));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var cull = picture.CullRect;
            if (cull.Width > 0 && cull.Height > 0)
                canvas.Scale(width / cull.Width, height / cull.Height);
            canvas.DrawPicture(picture);
        }
        var pixels = bitmap.GetPixelSpan();
        Unpremultiply(pixels);
        return Texture2D.Packed(width, height, pixels);
    }

    /// <summary>Skia draws premultiplied; the engine's textures hold straight alpha.</summary>
    public static byte[] Unpremultiply(SKBitmap bitmap)
    {
        var pixels = bitmap.Bytes;
        Unpremultiply(pixels);
        return pixels;
    }

    static void Unpremultiply(Span<byte> pixels)
    {
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            if (a == 0 || a == 255)
                continue;
            pixels[i] = (byte)Math.Min(255, pixels[i] * 255 / a);
            pixels[i + 1] = (byte)Math.Min(255, pixels[i + 1] * 255 / a);
            pixels[i + 2] = (byte)Math.Min(255, pixels[i + 2] * 255 / a);
        }
    }
}
