namespace Wuzzletop.Engine.Scenes;

/// <summary>The game's one shared generator. The host seeds it, so a test replays the same game.</summary>
public static class Rng
{
    static Random random = new();

    public static void Seed(int seed) => random = new Random(seed);

    /// <summary>A whole number in [min, max); min when max ≤ min.</summary>
    public static int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A number in [min, max], both ends included.</summary>
    public static float Range(float min, float max)
    {
        // Both ends are reachable: draw 24-bit steps over the closed interval.
        var step = random.Next(0, (1 << 24) + 1) / (float)(1 << 24);
        return min + (max - min) * step;
    }

    /// <summary>A number in [0, 1].</summary>
    public static float value => Range(0f, 1f);

    public static bool Chance(float probability) => random.NextDouble() < probability;
}
