using System.Numerics;

namespace Wuzzletop.Content.Cockpit;

/// <summary>
/// Where the five islands of each of the fifteen sectors float on the sector map: each sector has
/// its own figure (an arc, a chain, a ring, a cluster, a zigzag), turned and jittered by the
/// sector so that no two look alike. Places are centres in the map's island area, 1000 × 420.
/// </summary>
public static class SectorLayouts
{
    public const int Sectors = 15;
    public const int IslandsPerSector = 5;
    public static readonly Vector2 Area = new(1000, 420);

    static readonly Vector2[][] Figures =
    [
        [new(-0.8f, -0.3f), new(-0.4f, 0.35f), new(0, 0.55f), new(0.4f, 0.35f), new(0.8f, -0.3f)],
        [new(-0.85f, 0.4f), new(-0.45f, -0.1f), new(0, 0.3f), new(0.45f, -0.35f), new(0.85f, 0.15f)],
        [new(-0.7f, 0), new(-0.25f, 0.6f), new(0.35f, 0.5f), new(0.7f, -0.2f), new(0, -0.6f)],
        [new(-0.75f, -0.45f), new(-0.5f, 0.4f), new(0, -0.05f), new(0.5f, 0.45f), new(0.8f, -0.4f)],
        [new(-0.85f, 0.1f), new(-0.35f, 0.55f), new(-0.1f, -0.45f), new(0.4f, 0.1f), new(0.85f, 0.55f)],
    ];

    public static Vector2[] Places(int sector)
    {
        var figure = Figures[sector % Figures.Length];
        var mirror = sector / Figures.Length % 2 == 1 ? -1 : 1;
        var flip = sector / Figures.Length == 2 ? -1 : 1;
        var random = new Random(1000 + sector);
        var places = new Vector2[IslandsPerSector];
        for (var i = 0; i < places.Length; i++)
        {
            var p = figure[i] * new Vector2(mirror, flip);
            p += new Vector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f) * 0.12f;
            places[i] = p * Area / 2;
        }
        // Island indices run from left to right, so the first island is always on the left.
        Array.Sort(places, (a, b) => a.X.CompareTo(b.X));
        return places;
    }
}
