using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Platform;

namespace Wuzzletop.Content.Islands;

/// <summary>
/// The 25 ground looks of an island half, five temperatures (snow, frost, meadow, steppe,
/// desert) by five brightnesses (night to noon), painted in code. A half blends the four looks
/// round its creature's traits, so the ground changes smoothly with them.
/// </summary>
public static class GroundTextures
{
    public const int Steps = 5;
    public const int Size = 64;

    static readonly Texture2D?[] looks = new Texture2D?[Steps * Steps];
    static Texture2D? lifeless;

    static readonly Color[] Base =
    [
        Color.Hex("#EEF3FF"), Color.Hex("#A9D8CF"), Color.Hex("#5BD98A"), Color.Hex("#C9CF5A"), Color.Hex("#F2C27A"),
    ];

    static readonly Color[] Detail =
    [
        Color.Hex("#B9CBF2"), Color.Hex("#E8F7FF"), Color.Hex("#2FB874"), Color.Hex("#9A8A3A"), Color.Hex("#D9974E"),
    ];

    static readonly Color NightTint = Color.Hex("#4B4F9E");
    static readonly Color NightGlow = Color.Hex("#9DF0FF");

    static GroundTextures() => ProcessState.OnReset(Free);

    /// <summary>The resource name the island scene knows a look by: indices 1..5, two digits each.</summary>
    public static string Name(int temperature, int brightness) =>
        "island/base/temp" + temperature.ToString("00") + "_ground_lux" + brightness.ToString("00");

    /// <summary>The look at grid place (0..4, 0..4), painted on first use.</summary>
    public static Texture2D Look(int temperature, int brightness)
    {
        temperature = Math.Clamp(temperature, 0, Steps - 1);
        brightness = Math.Clamp(brightness, 0, Steps - 1);
        ref var look = ref looks[temperature * Steps + brightness];
        return look ??= Paint(temperature, brightness);
    }

    /// <summary>The ground of an empty half: bare grey rock.</summary>
    public static Texture2D Lifeless => lifeless ??= PaintRock();

    /// <summary>Fills <paramref name="into"/> with the traits' blend of the four nearest looks.</summary>
    public static void Blend(Texture2D into, float temperature, float brightness)
    {
        var t = Math.Clamp(temperature, 0, 1) * (Steps - 1);
        var l = Math.Clamp(brightness, 0, 1) * (Steps - 1);
        int t0 = Math.Min((int)t, Steps - 2), l0 = Math.Min((int)l, Steps - 2);
        float ft = t - t0, fl = l - l0;
        var a = Look(t0, l0).Pixels;
        var b = Look(t0 + 1, l0).Pixels;
        var c = Look(t0, l0 + 1).Pixels;
        var d = Look(t0 + 1, l0 + 1).Pixels;
        var o = into.Pixels;
        float wa = (1 - ft) * (1 - fl), wb = ft * (1 - fl), wc = (1 - ft) * fl, wd = ft * fl;
        for (var i = 0; i < o.Length; i++)
            o[i] = (byte)Math.Clamp(a[i] * wa + b[i] * wb + c[i] * wc + d[i] * wd + 0.5f, 0, 255);
        into.Apply();
    }

    public static void Copy(Texture2D into, Texture2D from)
    {
        Array.Copy(from.Pixels, into.Pixels, into.Pixels.Length);
        into.Apply();
    }

    public static Texture2D NewCanvas(string name) => new(Size, Size) { name = name, repeat = true };

    static Texture2D Paint(int temperature, int brightness)
    {
        var texture = NewCanvas(Name(temperature + 1, brightness + 1));
        var night = 1 - brightness / (float)(Steps - 1);
        var random = new Random(temperature * 31 + brightness * 7 + 1);
        var baseColour = Color.Lerp(Base[temperature], Base[temperature] * NightTint, night * 0.75f);
        var detail = Color.Lerp(Detail[temperature], Detail[temperature] * NightTint, night * 0.7f);
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var n = Noise(x, y, temperature);
                var c = Color.Lerp(baseColour, detail, Pattern(temperature, x, y, n));
                Put(texture, x, y, c);
            }
        // Specks that shine in the dark: frost sparkle, glow-moss, ember sand.
        var specks = (int)(night * 40) + 6;
        for (var i = 0; i < specks; i++)
        {
            int x = random.Next(Size), y = random.Next(Size);
            var glow = Color.Lerp(Color.Lerp(Base[temperature], Color.white, 0.5f), NightGlow, night);
            Put(texture, x, y, glow);
            Put(texture, (x + 1) % Size, y, Color.Lerp(glow, baseColour, 0.5f));
        }
        return texture;
    }

    static float Pattern(int temperature, int x, int y, float n) => temperature switch
    {
        // Soft drifts; wind-combed frost; grass blades; dry tufts; dune ripples.
        0 => ModelKit.Smooth(0.55f, 0.8f, n),
        1 => ModelKit.Smooth(0.4f, 0.9f, 0.5f + 0.5f * MathF.Sin((x + y * 0.4f) * 0.6f + n * 4)),
        2 => ModelKit.Smooth(0.35f, 0.75f, n) * (0.6f + 0.4f * MathF.Sin(x * 1.7f + n * 9)),
        3 => ModelKit.Smooth(0.6f, 0.85f, n),
        _ => ModelKit.Smooth(0.2f, 0.9f, 0.5f + 0.5f * MathF.Sin(y * MathF.Tau / 8 + MathF.Sin(x * MathF.Tau / Size) * 2 + n * 2)),
    };

    /// <summary>Rock that waits for life: grey plates of slightly different tones parted by dark
    /// cracks, pale grit on them and, faint in the hollows, a memory of the colour to come.</summary>
    static Texture2D PaintRock()
    {
        var texture = NewCanvas("island/base/lifeless");
        const int cells = 4, cell = Size / cells;
        const float warp = 7;
        var random = new Random(9);
        var points = new Vector2[cells * cells];
        var tones = new float[cells * cells];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2((i % cells + 0.2f + 0.6f * (float)random.NextDouble()) * cell, (i / cells + 0.2f + 0.6f * (float)random.NextDouble()) * cell);
            tones[i] = (float)random.NextDouble();
        }
        Color light = Color.Hex("#ABAFC3"), crack = Color.Hex("#5A5E76"), memory = Color.Hex("#9A90BC");
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                // The plates are sampled through a wobble, so the cracks wander instead of
                // running straight like paving.
                var wx = x + 0.5f + warp * (Noise(x, y, 21) - 0.5f);
                var wy = y + 0.5f + warp * (Noise(x, y, 33) - 0.5f);
                var (near, second, plate) = Plates(points, cells, cell, wx, wy);
                var n = Noise(x, y, 9);
                var c = Color.Lerp(Palette.Lifeless, light, 0.45f + 0.25f * tones[plate] + 0.45f * (n - 0.5f));
                // Hollows towards a plate's edge keep a faint violet: the colour waiting to return.
                c = Color.Lerp(c, memory, 0.3f * ModelKit.Smooth(0.5f, 0.15f, near / (near + second)));
                // Some cracks run out: their depth follows a second noise.
                var depth = ModelKit.Smooth(0.3f, 0.65f, Noise(x, y, 45));
                c = Color.Lerp(c, crack, depth * ModelKit.Smooth(1.6f, 0.3f, second - near));
                Put(texture, x, y, c);
            }
        for (var i = 0; i < 60; i++)
        {
            int x = random.Next(Size), y = random.Next(Size);
            Put(texture, x, y, Color.Lerp(light, Color.white, 0.35f));
        }
        return texture;
    }

    /// <summary>Distances to the nearest and second nearest plate centre, and the nearest plate,
    /// with the plates repeating across the texture's edges so the rock tiles.</summary>
    static (float near, float second, int plate) Plates(Vector2[] points, int cells, int cell, float x, float y)
    {
        float near = float.MaxValue, second = float.MaxValue;
        var plate = 0;
        int cx = (int)(x / cell), cy = (int)(y / cell);
        for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
            {
                int gx = cx + dx, gy = cy + dy;
                int wx = (gx % cells + cells) % cells, wy = (gy % cells + cells) % cells;
                var p = points[wy * cells + wx] + new Vector2((gx - wx) * cell, (gy - wy) * cell);
                var d = Vector2.Distance(p, new Vector2(x, y));
                if (d < near)
                {
                    second = near;
                    near = d;
                    plate = wy * cells + wx;
                }
                else if (d < second)
                    second = d;
            }
        return (near, second, plate);
    }

    /// <summary>Value noise that tiles over the texture, from a few octaves of a hashed lattice.</summary>
    static float Noise(int x, int y, int seed)
    {
        var sum = 0f;
        var weight = 0.5f;
        for (var cells = 4; cells <= 16; cells *= 2, weight *= 0.5f)
        {
            var fx = x * cells / (float)Size;
            var fy = y * cells / (float)Size;
            int ix = (int)fx, iy = (int)fy;
            float tx = fx - ix, ty = fy - iy;
            tx = tx * tx * (3 - 2 * tx);
            ty = ty * ty * (3 - 2 * ty);
            float Lattice(int i, int j) => Hash((i % cells + cells) % cells, (j % cells + cells) % cells, seed + cells);
            var top = Lerp(Lattice(ix, iy), Lattice(ix + 1, iy), tx);
            var bottom = Lerp(Lattice(ix, iy + 1), Lattice(ix + 1, iy + 1), tx);
            sum += Lerp(top, bottom, ty) * weight;
        }
        return sum / 0.875f;
    }

    static float Hash(int x, int y, int seed)
    {
        var h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
        h = (h ^ (h >> 13)) * 1274126177;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    static void Put(Texture2D texture, int x, int y, Color c)
    {
        var v = c.ToRgba32();
        var i = (y * Size + x) * 4;
        texture.Pixels[i] = (byte)v;
        texture.Pixels[i + 1] = (byte)(v >> 8);
        texture.Pixels[i + 2] = (byte)(v >> 16);
        texture.Pixels[i + 3] = 255;
    }

    static void Free()
    {
        for (var i = 0; i < looks.Length; i++)
        {
            looks[i]?.Dispose();
            looks[i] = null;
        }
        lifeless?.Dispose();
        lifeless = null;
    }
}
