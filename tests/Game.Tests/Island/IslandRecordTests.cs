/*
 * Covers the island's saved state: ids, creature records, buying eggs, starting hunger and trait
 * steps. Most tests store semicolon-separated records through IslandFixture, call load, save or
 * spawn on island3d, and compare both the live creatures and the stored text. Index 0 of
 * spawnedIslandCreatures is the left side and index 1 the right.
 */
using Wuzzletop.Engine.Platform;
using Wuzzletop.Game.core;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.Tests.Island;

public sealed class IslandRecordTests
{
    [Theory]
    [InlineData(0, 2, 1002)]
    [InlineData(14, 4, 15004)]
    public void An_island_id_holds_its_sector_and_index(int sector, int index, int id)
    {
        // An id is 1000 times the sector plus one, plus the index: sector 14, index 4 gives 15 *
        // 1000 + 4 = 15004.
        Assert.Equal(id, island3d.islandId(sector, index));
        Assert.Equal(sector, island3d.sectorOf(id));
        Assert.Equal(index, island3d.indexOf(id));
    }

    /// <summary>
    /// The damage is, in turn, a race that is no number, too few fields, one field too many, a name
    /// alone, and race 7, which has no template.
    /// </summary>
    [Theory]
    [InlineData("Zip;x;0.5;0.5;0.5;0.5;0;0;May 4, 2018;0;1.5;0;")]
    [InlineData("Zip;1;0.5;0.5")]
    [InlineData("Zip;1;0.5;0.5;0.5;0.5;0;0;May 4, 2018;0;1.5;0;;extra")]
    [InlineData("Zip")]
    [InlineData("Zip;7;0.5;0.5;0.5;0.5;0;0;May 4, 2018;0;1.5;0;")]
    public void A_damaged_creature_leaves_its_half_empty_and_keeps_its_text_when_the_other_side_is_saved(string damaged)
    {
        using var f = new IslandFixture();
        IslandFixture.Store(damaged, IslandFixture.Record("Pim", 2, wanted: 2));

        f.island.loadCreaturesToIsland();
        f.game.Frame();
        f.island.spawnedIslandCreatures[1]!.feedCount = 3;
        f.island.saveIsland();

        Assert.Null(f.island.spawnedIslandCreatures[0]);
        // The unreadable text must survive saveIsland unchanged; writing an empty side instead
        // would destroy the player's record.
        Assert.Equal(damaged, IslandFixture.Stored(left: true));
        // Field 11, counted from zero, is the feed count.
        Assert.Equal("3", IslandFixture.Stored(left: false).Split(';')[11]);
        Assert.Equal(1, f.island.waterState);
        Assert.Equal(0, f.island.stonesState);
        Assert.DoesNotContain(f.game.Lines, l => l.level >= LogLevel.Error);
    }

    [Fact]
    public void Loading_another_island_replaces_the_creatures_and_empties_a_side_it_lacks()
    {
        using var f = new IslandFixture();
        IslandFixture.Store(IslandFixture.Record("Ada", 0, wanted: 1), IslandFixture.Record("Bo", 1, wanted: 1));
        f.island.loadCreaturesToIsland();
        var firstLeft = f.island.spawnedIslandCreatures[0];

        IslandFixture.Store(IslandFixture.Record("Cy", 3, wanted: 1), "");
        f.island.loadCreaturesToIsland();
        // A frame runs before the old creature is checked, and destruction of either the component
        // or its object counts.
        f.game.Frame();

        Assert.NotSame(firstLeft, f.island.spawnedIslandCreatures[0]);
        Assert.Equal("Cy", f.island.spawnedIslandCreatures[0]!.creatureName);
        Assert.Equal(3, f.island.spawnedIslandCreatures[0]!.eggType);
        Assert.Null(f.island.spawnedIslandCreatures[1]);
        Assert.True(firstLeft!.IsDestroyed || firstLeft.gameObject.IsDestroyed);
    }

    /// <summary>
    /// From 10 eggs, a breeder egg of -1 costs a single egg and leaves 9. A chosen race costs the
    /// configured price: 10 - 5 = 5, or 10 - 3 = 7.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 9)]
    [InlineData(2, 5, 5)]
    [InlineData(2, 3, 7)]
    public void A_bought_egg_is_charged_once_at_the_price_shown(int breederEgg, int raceCost, int eggsLeft)
    {
        using var f = new IslandFixture(raceCost);
        ZarvoPlayerPrefs.SetIntTemp(island3d.breederEggKey, breederEgg);
        var record = IslandFixture.Record("Nu", 2);

        f.island.saveCreature(record, _left: false);
        // Repeating the same arrival must not charge again, since the side already holds the
        // creature.
        f.island.saveCreature(record, _left: false);

        Assert.Equal(eggsLeft, saveGame.getInt(island3d.eggsKey));
        Assert.Equal(record, saveGame.getString(island3d.lastCreatureKey));
        Assert.Equal(record, IslandFixture.Stored(left: false));
    }

    [Fact]
    public void A_taken_side_is_never_overwritten_by_an_arrival()
    {
        using var f = new IslandFixture();
        var first = IslandFixture.Record("One", 1);
        f.island.saveCreature(first, _left: true);

        // The second creature is dropped rather than moved across, so the right side stays empty
        // too.
        f.island.saveCreature(IslandFixture.Record("Two", 1), _left: true);

        Assert.Equal(first, IslandFixture.Stored(left: true));
        Assert.Equal("", IslandFixture.Stored(left: false));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(9, 2)]
    [InlineData(10, 3)]
    [InlineData(14, 4)]
    public void A_creature_thrown_in_a_later_sector_starts_hungrier(int sector, int feedCount)
    {
        using var f = new IslandFixture();
        saveGame.setInt(island3d.currentSectorKey, sector);

        var thrown = f.island.spawnCreature(IslandFixture.Record("Lu", 1), _left: true, _active: false)!;

        Assert.Equal(feedCount, thrown.feedCount);
        // The total fruit wanted doubles with each feed count: 1 at count 0, 2 at 1, and 16 at 4.
        Assert.Equal(1 << feedCount, thrown.needs.Sum(n => n.fruitAmount));
        Assert.Equal(thrown.getSave(), f.island.capsuleCreature);
    }

    /// <summary>
    /// The steps match trait * 4, rounded, halved, minus 1: 0.125 gives 0.5, rounds to 0 and ends
    /// at -1, while 0.375 gives 1.5, rounds to 2 and ends at 0. The ground matches 1 + trait * 4,
    /// rounded: 1.5 and 2.5 both go to 2. Rounding halves upward would change these results.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 2, -1f)]
    [InlineData(0.375f, 2, 0f)]
    [InlineData(1f, 5, 1f)]
    public void Traits_fall_into_five_steps_with_halves_to_even(float trait, int ground, float step)
    {
        Assert.Equal(ground, island3d.groundIndex(trait));
        Assert.Equal(step, island3d.getValueSteps(trait));
    }
}
