using SkiaSharp;

namespace Wuzzletop.Engine.Assets;

/// <summary>Pictures written as files the player keeps.</summary>
public static class ImageFiles
{
    /// <summary>Encodes top-down RGBA pixels as a JPEG. Opaque: the alpha is dropped.</summary>
    public static byte[] Jpeg(int width, int height, byte[] rgba, int quality = 90)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
            throw new ArgumentException("The pixels do not fill the picture.", nameof(rgba));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, rgba, width * 4);
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, quality);
        return data.ToArray();
    }
}
