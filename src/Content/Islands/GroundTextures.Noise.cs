
/*
 * Gives the ground painters a repeatable noise from 0 to 1: Noise blends hashed lattice values
 * over three octaves, and the same place and seed give the same result.
 */
namespace Wuzzletop.Content.Islands;

public static partial class GroundTextures
{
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
            // Column cells wraps to column 0, so the last cell blends into the first and the edges
            // match.
            float Lattice(int i, int j) => Hash((i % cells + cells) % cells, (j % cells + cells) % cells, seed + cells);
            var top = Lerp(Lattice(ix, iy), Lattice(ix + 1, iy), tx);
            var bottom = Lerp(Lattice(ix, iy + 1), Lattice(ix + 1, iy + 1), tx);
            sum += Lerp(top, bottom, ty) * weight;
        }
        // The weights 0.5, 0.25 and 0.125 add up to 0.875.
        return sum / 0.875f;
    }

    static float Hash(int x, int y, int seed)
    {
        // Relies on integer overflow wrapping round; checked arithmetic would throw here.
        var h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
        h = (h ^ (h >> 13)) * 1274126177;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
