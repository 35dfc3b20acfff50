/*
 * Paints one ground look texel by texel into a new texture. Paint tints its temperature's two
 * colours towards night, then for each texel turns tiling noise through Pattern into a share of
 * the detail colour and stores the mix with Put. Glowing specks go on last, over the finished
 * ground. The random numbers are seeded from the arguments, so a look comes out the same each time
 * it is painted.
 */
using Wuzzletop.Content.Models;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Content.Islands;

// The living looks: a base colour and its detail by temperature, in a pattern of its own, darkened
// and specked with glow towards night.
public static partial class GroundTextures
{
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

    static Texture2D Paint(int temperature, int brightness)
    {
        var texture = NewCanvas(Name(temperature + 1, brightness + 1));
        // Runs from 1 at brightness 0 to 0 at brightness 4; brightness 3 gives 0.25.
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
        // Noon gets 6 specks, the middle brightness 26 and full night 46.
        for (var i = 0; i < specks; i++)
        {
            int x = random.Next(Size), y = random.Next(Size);
            var glow = Color.Lerp(Color.Lerp(Base[temperature], Color.white, 0.5f), NightGlow, night);
            Put(texture, x, y, glow);
            // The dimmer half of a speck wraps from column 63 to column 0, so it carries on where
            // the texture repeats.
            Put(texture, (x + 1) % Size, y, Color.Lerp(glow, baseColour, 0.5f));
        }
        return texture;
    }

    /// <summary>
    /// The dune ripples meet at the edges: 64 texels hold eight waves of 8, and their sideways bend
    /// makes one full turn.
    /// </summary>
    static float Pattern(int temperature, int x, int y, float n) => temperature switch
    {
        // Soft drifts; wind-combed frost; grass blades; dry tufts; dune ripples.
        0 => ModelKit.Smooth(0.55f, 0.8f, n),
        1 => ModelKit.Smooth(0.4f, 0.9f, 0.5f + 0.5f * MathF.Sin((x + y * 0.4f) * 0.6f + n * 4)),
        2 => ModelKit.Smooth(0.35f, 0.75f, n) * (0.6f + 0.4f * MathF.Sin(x * 1.7f + n * 9)),
        3 => ModelKit.Smooth(0.6f, 0.85f, n),
        _ => ModelKit.Smooth(0.2f, 0.9f, 0.5f + 0.5f * MathF.Sin(y * MathF.Tau / 8 + MathF.Sin(x * MathF.Tau / Size) * 2 + n * 2)),
    };

    /// <summary>
    /// Needs x and y within 0..Size - 1, as nothing wraps here. Alpha is forced to 255, whatever
    /// tinting did to it.
    /// </summary>
    static void Put(Texture2D texture, int x, int y, Color c)
    {
        var v = c.ToRgba32();
        var i = (y * Size + x) * 4;
        texture.Pixels[i] = (byte)v;
        texture.Pixels[i + 1] = (byte)(v >> 8);
        texture.Pixels[i + 2] = (byte)(v >> 16);
        texture.Pixels[i + 3] = 255;
    }
}
