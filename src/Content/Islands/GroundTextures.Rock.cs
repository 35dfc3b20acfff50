using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Content.Islands;

public static partial class GroundTextures
{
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
}
