/*
 * Turns interface draw lists into a PNG with SkiaSharp, without a graphics device. Save prepares a
 * canvas in 1920 by 1080 layout units, passes each batch to Draw in list order so that later ones
 * cover earlier ones, then encodes the bitmap. The two share a dictionary of converted textures,
 * which Draw fills and Save disposes at the end.
 */
using SkiaSharp;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Game.Tests.Lab;

/// <summary>Paints prepared interface lists into a PNG, as the renderer would draw them, to look at.</summary>
public static class ThemePicture
{
    public static void Save(IReadOnlyList<UiDrawList> lists, string file, int width = 1920, int height = 1080)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0x17, 0x1A, 0x3A));
        // Draw works in layout units whatever the output size; a 960 by 540 picture gets a factor
        // of 0.5. This is why 1080 there is the layout height and not the height parameter.
        canvas.Scale(width / 1920f, height / 1080f);
        var images = new Dictionary<Texture, SKImage>();
        foreach (var list in lists)
            foreach (var batch in list.batches)
                Draw(canvas, list, batch, images);
        canvas.Flush();
        using var png = SKImage.FromBitmap(bitmap).Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(file, png.ToArray());
        foreach (var image in images.Values)
            image.Dispose();
    }

    static void Draw(SKCanvas canvas, UiDrawList list, UiBatch batch, Dictionary<Texture, SKImage> images)
    {
        // A batch whose texture is missing or of another kind leaves no trace in the picture.
        if (batch.texture is not Texture2D tex)
            return;
        if (!images.TryGetValue(tex, out var image))
        {
            var info = new SKImageInfo(tex.width, tex.height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            image = SKImage.FromPixelCopy(info, tex.Pixels);
            images[tex] = image;
        }
        var count = batch.indexCount;
        // Indices are resolved into plain vertices, so three entries in a row form one triangle
        // and shared corners are repeated.
        var positions = new SKPoint[count];
        var uvs = new SKPoint[count];
        var colours = new SKColor[count];
        for (var i = 0; i < count; i++)
        {
            var v = list.vertices[list.indices[batch.firstIndex + i]];
            // Layout y grows upwards and Skia's downwards, so y = 1080 lands on row 0. Texture
            // coordinates are flipped too, and scaled to pixels because the image shader works in
            // pixels.
            positions[i] = new SKPoint(v.position.X, 1080 - v.position.Y);
            uvs[i] = new SKPoint(v.uv.X * tex.width, (1 - v.uv.Y) * tex.height);
            var c = v.color;
            // Red is in the lowest byte and alpha in the highest: 0xFF0000FF is opaque red.
            colours[i] = new SKColor((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
        }
        canvas.Save();
        // Flipping y swaps the edges, so max.Y becomes the top. Save and Restore around it keep
        // the clip from reaching the next batch.
        if (batch.clip is { } clip)
            canvas.ClipRect(new SKRect(clip.min.X, 1080 - clip.max.Y, clip.max.X, 1080 - clip.min.Y));
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, uvs, colours);
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
        canvas.Restore();
    }
}
