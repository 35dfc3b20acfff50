using SkiaSharp;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Assets;

/// <summary>
/// The game's typefaces from data/fonts, each turned once into a glyph atlas. Glyphs are drawn at
/// <see cref="AtlasPixelSize"/> pixels, large enough for titles of 120 units in a full-HD window.
/// </summary>
public static class Fonts
{
    public const string SemiBoldName = "OpenSans-SemiBold";
    public const string BoldName = "OpenSans-Bold";
    public const string ExtraBoldName = "OpenSans-ExtraBold";

    public const int AtlasPixelSize = 80;
    const int Padding = 3;
    const int AtlasWidth = 2048;

    /// <summary>Latin-1 and the punctuation the two languages write.</summary>
    public static readonly string Characters = BuildCharacters();

    static readonly Dictionary<string, Lazy<Font?>> cache = [];
    static readonly Lock gate = new();

    static Fonts()
    {
        ProcessState.OnReset(Clear);
    }

    /// <summary>The body face; text uses it unless told otherwise.</summary>
    public static Font? SemiBold => Get(SemiBoldName);

    public static Font? Bold => Get(BoldName);

    /// <summary>Titles.</summary>
    public static Font? ExtraBold => Get(ExtraBoldName);

    /// <summary>A face by file name without extension; null, reported once, when it is missing.</summary>
    public static Font? Get(string name)
    {
        Lazy<Font?> lazy;
        lock (gate)
        {
            if (!cache.TryGetValue(name, out lazy!))
            {
                lazy = new Lazy<Font?>(() => Read(name), LazyThreadSafetyMode.ExecutionAndPublication);
                cache[name] = lazy;
            }
        }
        var font = lazy.Value;
        if (font == null)
            Log.UnknownName("font", name);
        return font;
    }

    /// <summary>Builds the three faces on a worker thread.</summary>
    public static Task Preload() => Task.Run(() =>
    {
        Get(SemiBoldName);
        Get(BoldName);
        Get(ExtraBoldName);
    });

    static void Clear()
    {
        lock (gate)
        {
            foreach (var lazy in cache.Values)
                if (lazy.IsValueCreated)
                    lazy.Value?.atlas.Dispose();
            cache.Clear();
        }
    }

    static string BuildCharacters()
    {
        var chars = new List<char>();
        for (var c = (char)32; c < 127; c++)
            chars.Add(c);
        for (var c = (char)160; c <= 255; c++)
            chars.Add(c);
        chars.AddRange("–—‚‘’„“”…•€™†‹›");
        return new string([.. chars]);
    }

    static Font? Read(string name)
    {
        var file = Path.Combine(Runtime.Host.DataFolder, "fonts", name + ".ttf");
        if (!File.Exists(file))
            return null;
        using var typeface = SKTypeface.FromFile(file);
        if (typeface == null)
            return null;
        using var font = new SKFont(typeface, AtlasPixelSize) { Edging = SKFontEdging.Antialias, Subpixel = true };
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var metrics = font.Metrics;
        var ids = font.GetGlyphs(Characters);
        var widths = new float[ids.Length];
        var bounds = new SKRect[ids.Length];
        font.GetGlyphWidths(ids, widths, bounds, paint);

        // Shelf packing: glyphs in rows of the tallest glyph's height.
        var cellHeight = (int)MathF.Ceiling(metrics.Descent - metrics.Ascent) + Padding * 2;
        var x = Padding;
        var y = Padding;
        var places = new (int x, int y)[ids.Length];
        for (var i = 0; i < ids.Length; i++)
        {
            var w = (int)MathF.Ceiling(bounds[i].Width) + Padding * 2;
            if (x + w > AtlasWidth)
            {
                x = Padding;
                y += cellHeight;
            }
            places[i] = (x, y);
            x += w;
        }
        var height = NextPowerOfTwo(y + cellHeight + Padding);

        var info = new SKImageInfo(AtlasWidth, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        var glyphs = new Dictionary<char, Glyph>(ids.Length);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            for (var i = 0; i < ids.Length; i++)
            {
                var b = bounds[i];
                var (px, py) = places[i];
                // Pen so that the glyph's bounds start at the cell's corner plus padding.
                var penX = px + Padding - b.Left;
                var penY = py + Padding - b.Top;
                if (b.Width > 0 && b.Height > 0)
                    canvas.DrawText(Characters[i].ToString(), penX, penY, SKTextAlign.Left, font, paint);
                var scale = 1f / AtlasPixelSize;
                // A pixel of margin around the ink keeps bilinear edges soft.
                var x0 = px + Padding - 1;
                var x1 = px + Padding + b.Width + 1;
                var top = py + Padding - 1;
                var bottom = py + Padding + b.Height + 1;
                glyphs[Characters[i]] = new Glyph(
                    widths[i] * scale,
                    (b.Left - 1) * scale, -(b.Bottom + 1) * scale, (b.Right + 1) * scale, -(b.Top - 1) * scale,
                    x0 / AtlasWidth, 1 - bottom / height, x1 / AtlasWidth, 1 - top / height);
            }
        }
        var pixels = SvgRaster.Unpremultiply(bitmap);
        var atlas = new Texture2D(AtlasWidth, height, pixels) { name = name };
        return new Font(name, atlas, glyphs, -metrics.Ascent / AtlasPixelSize, metrics.Descent / AtlasPixelSize,
            (metrics.Descent - metrics.Ascent + metrics.Leading) / AtlasPixelSize);
    }

    static int NextPowerOfTwo(int v)
    {
        var p = 1;
        while (p < v)
            p <<= 1;
        return p;
    }
}
