/*
 * Turns SVG sprites into PNG files, either one sprite to one picture or many laid out on a
 * labelled sheet. Both ways go through Render, which rasterises a file and also hands back its
 * border text, and end in Save. The sheet first renders every tile, then works out the positions,
 * and only then can size and paint the canvas. The exit code is 0 when a picture was written, 1
 * when the single sprite could not be loaded and 2 for wrong arguments.
 */
using SkiaSharp;
using Svg.Skia;

// Rasterises interface sprites the way the game does (2 pixels per canvas unit) so that the art
// can be looked at outside the game.
//   SvgPreview in.svg out.png [pixelsPerUnit]
//   SvgPreview --sheet out.png a.svg b.svg ...   (all sprites on the night colour, with names)
namespace Wuzzletop.Tools.SvgPreview;

internal static class Program
{
    private static readonly SKColor Night = new(0x17, 0x1A, 0x3A);

    private static int Main(string[] args)
    {
        // Tested before the single-sprite form, because "--sheet out.png a.svg" also has three
        // arguments and would have "a.svg" parsed as a scale.
        if (args.Length >= 3 && args[0] == "--sheet")
        {
            return Sheet(args[1], args[2..]);
        }

        if (args.Length is 2 or 3)
        {
            float scale = args.Length == 3 ? float.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 2f;
            using var bitmap = Render(args[0], scale, out _);
            if (bitmap is null)
            {
                return 1;
            }

            Save(bitmap, args[1]);
            return 0;
        }

        Console.Error.WriteLine("usage: SvgPreview in.svg out.png [pixelsPerUnit] | --sheet out.png files...");
        return 2;
    }

    /// <summary>
    /// Returns null after printing a message when no picture loads; otherwise the caller owns the
    /// bitmap and must dispose it. The border is the root's raw data-border text, or empty when the
    /// attribute is missing.
    /// </summary>
    private static SKBitmap? Render(string path, float scale, out string border)
    {
        border = "";
        using var svg = new SKSvg();
        var picture = svg.Load(path);
        if (picture is null)
        {
            Console.Error.WriteLine($"{path}: could not be read");
            return null;
        }

        var root = System.Xml.Linq.XElement.Load(path);
        border = (string?)root.Attribute("data-border") ?? "";
        var size = picture.CullRect;
        // Rounded up so that a partial pixel at the edge is kept, and never below 1: 10.2 units at
        // scale 2 give 20.4, so 21 pixels.
        int width = Math.Max(1, (int)MathF.Ceiling(size.Width * scale));
        int height = Math.Max(1, (int)MathF.Ceiling(size.Height * scale));
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    private static int Sheet(string output, string[] files)
    {
        const float scale = 1f;
        const int pad = 24;
        const int maxRowWidth = 2400;
        var tiles = new List<(string Name, SKBitmap Bitmap, string Border)>();
        foreach (var file in files)
        {
            // Full-screen pictures are shown small so the sheet stays readable.
            var bitmap = Render(file, scale, out var border);
            // A picture 1920 pixels wide is rendered again from the SVG at 0.4, giving 768, rather
            // than shrinking the finished bitmap.
            if (bitmap is not null && bitmap.Width > 1000)
            {
                bitmap.Dispose();
                bitmap = Render(file, scale * 0.4f, out border);
            }

            if (bitmap is not null)
            {
                tiles.Add((Path.GetFileNameWithoutExtension(file), bitmap, border));
            }
        }

        // Runs parallel to tiles: the same index gives a tile and its top left corner.
        var placed = new List<(int X, int Y)>();
        int x = pad, y = pad, rowHeight = 0, sheetWidth = 0;
        foreach (var tile in tiles)
        {
            // Tiles 600 wide start at 24, 648 and 1272; a fourth at 1896 would end at 2496, past
            // 2400, so it opens a new row. The second test keeps a tile too wide for any row from
            // leaving an empty row behind.
            if (x + tile.Bitmap.Width > maxRowWidth && x > pad)
            {
                x = pad;
                // The extra 28 pixels hold the name, whose baseline is drawn 20 below the tile.
                y += rowHeight + pad + 28;
                rowHeight = 0;
            }

            placed.Add((x, y));
            x += tile.Bitmap.Width + pad;
            rowHeight = Math.Max(rowHeight, tile.Bitmap.Height);
            // x already includes the gap after the tile, which becomes the sheet's right margin.
            sheetWidth = Math.Max(sheetWidth, x);
        }

        using var sheet = new SKBitmap(sheetWidth, y + rowHeight + pad + 28);
        using (var canvas = new SKCanvas(sheet))
        using (var font = new SKFont(SKTypeface.Default, 16))
        using (var label = new SKPaint { Color = new SKColor(0xFF, 0xF6, 0xE5, 0xB0), IsAntialias = true })
        using (var guide = new SKPaint { Color = new SKColor(0xFF, 0x5D, 0x8F, 0x90), IsStroke = true, StrokeWidth = 1 })
        {
            canvas.Clear(Night);
            for (int i = 0; i < tiles.Count; i++)
            {
                var (name, bitmap, border) = tiles[i];
                var (tx, ty) = placed[i];
                using (var image = SKImage.FromBitmap(bitmap))
                {
                    canvas.DrawImage(image, tx, ty, new SKSamplingOptions(SKFilterMode.Linear));
                }

                canvas.DrawText(name, tx, ty + bitmap.Height + 20, SKTextAlign.Left, font, label);
                DrawBorderGuides(canvas, guide, border, tx, ty, bitmap.Width, bitmap.Height, scale);
            }
        }

        Save(sheet, output);
        foreach (var tile in tiles)
        {
            tile.Bitmap.Dispose();
        }

        return 0;
    }

    // Thin lines where the nine-slice cuts fall, so a border that cuts through a corner shows.
    private static void DrawBorderGuides(SKCanvas canvas, SKPaint paint, string border, int x, int y, int w, int h, float scale)
    {
        // Expects four numbers in the order left, bottom, right, top; with any other count no
        // guides are drawn.
        var parts = border.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4)
        {
            return;
        }

        var v = parts.Select(p => float.Parse(p, System.Globalization.CultureInfo.InvariantCulture) * scale).ToArray();
        // Each cut is measured inward from its own edge, with y growing downwards. For "10 20 30
        // 40" on a 100 by 80 tile at (24, 24) and scale 1, left is 34, bottom 84, right 94 and top
        // 64.
        float left = x + v[0], bottom = y + h - v[1], right = x + w - v[2], top = y + v[3];
        canvas.DrawLine(left, y, left, y + h, paint);
        canvas.DrawLine(right, y, right, y + h, paint);
        canvas.DrawLine(x, top, x + w, top, paint);
        canvas.DrawLine(x, bottom, x + w, bottom, paint);
    }

    private static void Save(SKBitmap bitmap, string path)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // File.Create replaces an existing file of that name.
        using var stream = File.Create(path);
        data.SaveTo(stream);
    }
}
