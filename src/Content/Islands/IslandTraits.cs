namespace Wuzzletop.Content.Islands;

/// <summary>A creature's four traits, each 0..1, as its half of the island shows them.</summary>
public readonly record struct IslandTraits(float temperature, float brightness, float speed, float noisiness)
{
    public static readonly IslandTraits Middle = new(0.5f, 0.5f, 0.5f, 0.5f);

    public IslandTraits Clamped() => new(Math.Clamp(temperature, 0, 1), Math.Clamp(brightness, 0, 1),
        Math.Clamp(speed, 0, 1), Math.Clamp(noisiness, 0, 1));
}

/// <summary>The halves of the island, as the island records number their sides.</summary>
public enum IslandSide
{
    Left = 0,
    Right = 1,
}
