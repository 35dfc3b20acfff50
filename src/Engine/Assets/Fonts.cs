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

    static readonly string[] Faces = [SemiBoldName, BoldName, ExtraBoldName];
    static readonly Lock gate = new();
    static Dictionary<string, Font>? built;

    static Fonts()
    {
        ProcessState.OnReset(Clear);
    }

    /// <summary>The body face; text uses it unless told otherwise.</summary>
    public static Font? SemiBold => Get(SemiBoldName);

    public static Font? Bold => Get(BoldName);

    /// <summary>Titles.</summary>
    public static Font? ExtraBold => Get(ExtraBoldName);

    /// <summary>A face by file name without extension; null, reported once, when it is missing.
    /// All faces share one atlas, so text that mixes them still draws in one batch.</summary>
    public static Font? Get(string name)
    {
        Dictionary<string, Font> faces;
        lock (gate)
            faces = built ??= Build();
        if (faces.TryGetValue(name, out var font))
            return font;
        Log.UnknownName("font", name);
        return null;
    }

    /// <summary>Builds the faces on a worker thread.</summary>
    public static Task Preload() => Task.Run(() => Get(SemiBoldName));

    static void Clear()
    {
        lock (gate)
        {
            if (built != null)
                foreach (var font in built.Values)
                    font.atlas.Dispose();
            built = null;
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

    sealed class Face : IDisposable
    {
        public required string name;
        public required SKTypeface typeface;
        public required SKFont font;
        public required ushort[] ids;
        public required float[] widths;
        public required SKRect[] bounds;
        public required (int x, int y)[] places;

        public void Dispose()
        {
            font.Dispose();
            typeface.Dispose();
        }
    }

    static Dictionary<string, Font> Build()
    {
        var faces = new List<Face>();
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        try
        {
            foreach (var name in Faces)
            {
                var file = Path.Combine(Runtime.Host.DataFolder, "fonts", name + ".ttf");
                var typeface = File.Exists(file) ? SKTypeface.FromFile(file) : null;
                if (typeface == null)
                    continue;
                var font = new SKFont(typeface, AtlasPixelSize) { Edging = SKFontEdging.Antialias, Subpixel = true };
                var ids = font.GetGlyphs(Characters);
                var widths = new float[ids.Length];
                var bounds = new SKRect[ids.Length];
                font.GetGlyphWidths(ids, widths, bounds, paint);
                faces.Add(new Face { name = name, typeface = typeface, font = font, ids = ids, widths = widths, bounds = bounds, places = new (int, int)[ids.Length] });
            }

            // Shelf packing: glyphs in rows as tall as the tallest face's line.
            var cellHeight = 0;
            foreach (var f in faces)
                cellHeight = Math.Max(cellHeight, (int)MathF.Ceiling(f.font.Metrics.Descent - f.font.Metrics.Ascent) + Padding * 2);
            var x = Padding;
            var y = Padding;
            foreach (var f in faces)
                for (var i = 0; i < f.ids.Length; i++)
                {
                    var w = (int)MathF.Ceiling(f.bounds[i].Width) + Padding * 2;
                    if (x + w > AtlasWidth)
                    {
                        x = Padding;
                        y += cellHeight;
                    }
                    f.places[i] = (x, y);
                    x += w;
                }
            var height = NextPowerOfTwo(y + cellHeight + Padding);

            var info = new SKImageInfo(AtlasWidth, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var bitmap = new SKBitmap(info);
            var tables = new List<Dictionary<char, Glyph>>();
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                foreach (var f in faces)
                    tables.Add(Draw(canvas, f, paint, height));
            }
            var atlas = Atlas(AtlasWidth, height, SvgRaster.Unpremultiply(bitmap));
            var result = new Dictionary<string, Font>();
            for (var i = 0; i < faces.Count; i++)
            {
                var m = faces[i].font.Metrics;
                result[faces[i].name] = new Font(faces[i].name, atlas, tables[i], -m.Ascent / AtlasPixelSize,
                    m.Descent / AtlasPixelSize, (m.Descent - m.Ascent + m.Leading) / AtlasPixelSize);
            }
            return result;
        }
        finally
        {
            foreach (var f in faces)
                f.Dispose();
        }
    }

    static Dictionary<char, Glyph> Draw(SKCanvas canvas, Face f, SKPaint paint, int height)
    {
        var glyphs = new Dictionary<char, Glyph>(f.ids.Length);
        const float scale = 1f / AtlasPixelSize;
        for (var i = 0; i < f.ids.Length; i++)
        {
            var b = f.bounds[i];
            var (px, py) = f.places[i];
            // The pen stands so that the ink's bounds start at the cell's corner plus padding.
            if (b.Width > 0 && b.Height > 0)
                canvas.DrawText(Characters[i].ToString(), px + Padding - b.Left, py + Padding - b.Top, SKTextAlign.Left, f.font, paint);
            // A pixel of margin around the ink keeps bilinear edges soft.
            var x0 = px + Padding - 1;
            var x1 = px + Padding + b.Width + 1;
            var top = py + Padding - 1;
            var bottom = py + Padding + b.Height + 1;
            glyphs[Characters[i]] = new Glyph(
                f.widths[i] * scale,
                (b.Left - 1) * scale, -(b.Bottom + 1) * scale, (b.Right + 1) * scale, -(b.Top - 1) * scale,
                x0 / (float)AtlasWidth, 1 - bottom / (float)height, x1 / (float)AtlasWidth, 1 - top / (float)height);
        }
        return glyphs;
    }

    /// <summary>The atlas texture. Its glyphs are white, so all it needs to be made again is its
    /// coverage, kept packed: the renderer lets the full pixels go once it holds them.</summary>
    static Texture2D Atlas(int width, int height, byte[] rgba)
    {
        var coverage = new byte[width * height];
        for (var i = 0; i < coverage.Length; i++)
        {
            var a = rgba[i * 4 + 3];
            var white = a == 0 ? 0 : 255;
            if (rgba[i * 4] != white || rgba[i * 4 + 1] != white || rgba[i * 4 + 2] != white)
                return new Texture2D(width, height, rgba) { name = "fonts" };
            coverage[i] = a;
        }
        var packed = PackedPixels.Pack(coverage);
        return new Texture2D(width, height, rgba, () => Expand(PackedPixels.Unpack(packed, width * height))) { name = "fonts", whiteWithAlpha = true };
    }

    static byte[] Expand(byte[] coverage)
    {
        var rgba = new byte[coverage.Length * 4];
        for (var i = 0; i < coverage.Length; i++)
        {
            var a = coverage[i];
            if (a == 0)
                continue;
            rgba[i * 4] = rgba[i * 4 + 1] = rgba[i * 4 + 2] = 255;
            rgba[i * 4 + 3] = a;
        }
        return rgba;
    }

    static int NextPowerOfTwo(int v)
    {
        var p = 1;
        while (p < v)
            p <<= 1;
        return p;
    }
}
