using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Xml;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Assets;

/// <summary>
/// The interface's pictures: data/ui/PATH.svg, rasterised once at <see cref="PixelsPerUnit"/>
/// texture pixels per canvas unit and kept by path, packed until first drawn. The SVG's width
/// and height are its size in canvas units; a nine-slice border is written on the root as
/// data-border="left bottom right top".
/// </summary>
public static class Sprites
{
    /// <summary>Twice the canvas resolution, so sprites stay sharp in a window larger than the canvas.</summary>
    public const float PixelsPerUnit = 2;

    static readonly ConcurrentDictionary<string, Lazy<Sprite?>> cache = new();

    static Sprites()
    {
        ProcessState.OnReset(Clear);
    }

    /// <summary>The sprite at PATH (without ".svg"), or null, reported once, when there is none.</summary>
    public static Sprite? Load(string path)
    {
        var sprite = Get(path);
        if (sprite == null)
            Log.UnknownName("sprite", path);
        return sprite;
    }

    /// <summary>The sprite at PATH when there is one; asking for a picture that may not exist is no mistake.</summary>
    public static Sprite? Find(string path) => Get(path);

    /// <summary>Rasterises sprites on a worker thread, so that the first use costs nothing on the frame.</summary>
    public static Task Preload(IEnumerable<string> paths)
    {
        var list = paths.ToArray();
        return Task.Run(() =>
        {
            foreach (var path in list)
                Get(path);
        });
    }

    static Sprite? Get(string path) =>
        cache.GetOrAdd(path, p => new Lazy<Sprite?>(() => Read(p), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    static void Clear()
    {
        foreach (var lazy in cache.Values)
            if (lazy.IsValueCreated)
                lazy.Value?.texture.Dispose();
        cache.Clear();
    }

    static Sprite? Read(string path)
    {
        var file = Path.Combine(Runtime.Host.DataFolder, "ui", path + ".svg");
        if (!File.Exists(file))
            return null;
        try
        {
            var text = File.ReadAllText(file);
            var (size, border, density) = ReadRoot(text);
            // Most pictures belong to screens not shown yet: until one is drawn it is kept packed.
            var texture = SvgRaster.Rasterise(text, size, density);
            texture.name = path;
            return new Sprite(texture, path, size, border, density);
        }
        catch (Exception e)
        {
            Log.Error("Sprite " + path + " could not be read: " + e.Message);
            return null;
        }
    }

    /// <summary>Size in canvas units, the nine-slice border and the texture pixels per unit from the
    /// SVG's root element. Soft full-screen pictures say data-density="1": at the canvas's own
    /// resolution they look the same and cost a quarter.</summary>
    internal static (Vector2 size, Vector4 border, float density) ReadRoot(string svg)
    {
        using var reader = XmlReader.Create(new StringReader(svg), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        reader.MoveToContent();
        var width = Length(reader.GetAttribute("width"));
        var height = Length(reader.GetAttribute("height"));
        var viewBox = reader.GetAttribute("viewBox");
        if ((width <= 0 || height <= 0) && viewBox != null)
        {
            var parts = Numbers(viewBox);
            if (parts.Length == 4)
            {
                width = width > 0 ? width : parts[2];
                height = height > 0 ? height : parts[3];
            }
        }
        var border = Vector4.Zero;
        var borderText = reader.GetAttribute("data-border");
        if (borderText != null)
        {
            var b = Numbers(borderText);
            if (b.Length == 4)
                border = new Vector4(b[0], b[1], b[2], b[3]);
        }
        var density = Length(reader.GetAttribute("data-density")) is var d and > 0 ? Math.Min(d, PixelsPerUnit) : PixelsPerUnit;
        return (new Vector2(Math.Max(1, width), Math.Max(1, height)), border, density);
    }

    static float Length(string? value)
    {
        if (string.IsNullOrWhiteSpace(value))
            return 0;
        var digits = value.Trim().TrimEnd('p', 'x');
        return float.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;
    }

    static float[] Numbers(string text) =>
        text.Split([' ', ',', '\t', '\n'], StringSplitOptions.RemoveEmptyEntries)
            .Select(s => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0)
            .ToArray();
}
