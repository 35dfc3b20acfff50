/*
 * Follows a creature thrown from the lab to its landing on an island built by IslandFixture.
 * setCapsuleThrower puts a hidden copy on the island, and islandThrowDone then settles it on the
 * side given by the direction, shows it and stores its record, while the other side stays empty.
 */
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.Tests.Island;

public sealed class CapsuleArrivalTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(-1, true)]
    public void A_thrown_creature_lands_on_its_side_hungrier_for_the_sector_and_joins_the_record(int direction, bool left)
    {
        using var f = new IslandFixture();
        var lab = new SceneObject("Lab Creature").AddComponent<creature>();
        lab.generate(2, 0.1f, 0.2f, 0.3f, 0.9f, 0, 0);
        lab.creatureName = "Wobble";

        f.island.setCapsuleThrower(lab, true);
        Assert.False(f.island.creatureRoot(f.island.spawnedIslandCreatures[0], true)!.gameObject.activeSelf);
        f.island.islandThrowDone(direction);

        var landed = f.island.spawnedIslandCreatures[left ? 0 : 1]!;
        Assert.Null(f.island.spawnedIslandCreatures[left ? 1 : 0]);
        Assert.Equal("Wobble", landed.creatureName);
        // The fixture's island 3001 lies in sector 2, where an arrival starts at feed count 1.
        Assert.Equal(1, landed.feedCount);
        Assert.Same(left ? f.island.creatureLeftPlaceholder : f.island.creatureRightPlaceholder,
            f.island.creatureRoot(landed, left)!.parent);
        Assert.True(f.island.creatureRoot(landed, left)!.gameObject.activeSelf);
        Assert.Equal(landed.getSave(), IslandFixture.Stored(left));
        Assert.Equal("", IslandFixture.Stored(!left));
    }
}
