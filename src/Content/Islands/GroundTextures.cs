using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Platform;

namespace Wuzzletop.Content.Islands;

/// <summary>
/// The 25 ground looks of an island half, five temperatures (snow, frost, meadow, steppe,
/// desert) by five brightnesses (night to noon), painted in code. A half blends the four looks
/// round its creature's traits, so the ground changes smoothly with them.
/// </summary>
public static partial class GroundTextures
{
    public const int Steps = 5;
    public const int Size = 64;

    static readonly Texture2D?[] looks = new Texture2D?[Steps * Steps];
    static Texture2D? lifeless;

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
