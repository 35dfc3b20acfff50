/*
 * Checks when the island's nest gets an egg and what collecting it changes. Loading the stored
 * pair lays the egg if both sides are filled and content; collect then raises both feed counts,
 * adds to the egg balance and saves.
 */
using Wuzzletop.Game.core;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.Tests.Island;

public sealed class NestEggTests
{
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(2, 0, false)]
    [InlineData(0, -1, false)]
    public void The_egg_is_laid_only_when_both_creatures_want_nothing(int leftWants, int rightWants, bool laid)
    {
        using var f = new IslandFixture();
        // A want of 0 stores a content creature, while -1 for the right side stores no creature.
        IslandFixture.Store(IslandFixture.Record("L", 0, wanted: leftWants),
            rightWants < 0 ? "" : IslandFixture.Record("R", 1, wanted: rightWants));

        f.island.loadCreaturesToIsland();

        Assert.Equal(laid, f.island.islandEgg != null);
    }

    [Fact]
    public void Collecting_the_egg_raises_both_need_levels_and_the_eggs_and_is_saved()
    {
        using var f = new IslandFixture();
        IslandFixture.Store(IslandFixture.Record("L", 0, feedCount: 1), IslandFixture.Record("R", 1, feedCount: 2));
        f.island.loadCreaturesToIsland();
        var egg = f.island.islandEgg!;

        egg.collect();
        // The second call comes before a frame has passed and must add nothing: 10 eggs become 11,
        // not 12.
        egg.collect();
        f.game.Frame();

        Assert.Equal(11, saveGame.getInt(island3d.eggsKey));
        Assert.Equal([2, 3], f.island.spawnedIslandCreatures.Select(c => c!.feedCount));
        Assert.Equal("2", IslandFixture.Stored(left: true).Split(';')[11]);
        Assert.True(egg.gameObject.IsDestroyed);
        Assert.Null(f.island.islandEgg);
    }
}
