/*
 * Checks the one-line text record in which a creature is saved: thirteen fields separated by
 * semicolons, the last a list of needs. The tests load records into a bare creature, or save one
 * and load it into another, and compare the fields. Damaged input has to end in values within
 * range, without an error in the log.
 */
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.Tests.Creatures;

public sealed class CreatureRecordTests
{
    static creature Bare() => new SceneObject("creature").AddComponent<creature>();

    /// <summary>
    /// The rows cover a missing last field, numbers out of range or not finite, too many empty
    /// fields and an empty text.
    /// </summary>
    [Theory]
    [InlineData("Zip;1;0.5;0.5;0.5;0.5;0;0;May 4, 2018;0;1.5;0")]
    [InlineData("Zip;9;0.5;0.5;0.5;0.5;0;0;May 4, 2018;0;1.5;0;")]
    [InlineData("Zip;-4;NaN;7;-3;Infinity;99;-2;May 4, 2018;12345;1e30;999;3~1!99~2!-1~4!5~0!3~8")]
    [InlineData(";;;;;;;;;;;;;;;;")]
    [InlineData("")]
    public void A_damaged_record_loads_into_a_sound_creature_that_can_eat_and_save(string record)
    {
        using var game = new TestGame();
        saveGameManager.saveSensors([sensorTypes.light, sensorTypes.temperature, sensorTypes.volume]);
        var c = Bare();

        c.loadSave(record);
        c.generateNeeds();
        var again = c.getSave();

        Assert.InRange(c.eggType, 0, 3);
        foreach (var trait in new[] { c.temp, c.speed, c.noise, c.lightness })
            Assert.InRange(trait, 0, 1);
        Assert.InRange(c.feedCount, 0, creature.maxFeedCount);
        Assert.All(c.needs, n => Assert.InRange(n.fruitIndex, 0, 23));
        // Whatever number of fields was read, saving writes the full thirteen again.
        Assert.Equal(13, again.Split(';').Length);
        Assert.DoesNotContain(game.Lines, l => l.level >= Engine.Platform.LogLevel.Error);
    }

    [Fact]
    public void Needs_read_from_a_damaged_record_keep_only_distinct_fruits_that_exist()
    {
        using var game = new TestGame();
        var c = Bare();
        // Needs are written as fruit~amount and separated by "!". 3~1 and 7~2 stay; 99 is no
        // fruit, 3~4 repeats fruit 3, and 5~0 asks for nothing.
        c.loadSave("Zip;1;0.5;0.5;0.5;0.5;0;0;May 4, 2018;0;1.5;2;3~1!99~2!3~4!5~0!7~2");
        Assert.Equal([(3, 1), (7, 2)], c.needs.Select(n => (n.fruitIndex, n.fruitAmount)));
    }

    [Fact]
    public void A_record_survives_a_save_and_load_and_keeps_its_size()
    {
        using var game = new TestGame();
        var c = Bare();
        c.creatureName = "Blip";
        // The mask has one bit per sensor. With acceleration unused, the speed of 0.9 passed below
        // becomes 0.5, which is what the loaded copy must show.
        c.unusedSensors = 1 << (int)sensorTypes.acceleration;
        c.generate(2, 0.1f, 0.9f, 0.75f, 0.3f, 1, 2);
        // The test does not choose the size, so it is kept here to compare with the loaded one.
        var size = c.size;
        Assert.InRange(size, 1.3f, 1.7f);
        var text = c.getSave();

        var d = Bare();
        d.loadSave(text);

        Assert.Equal(("Blip", 2, 0.1f, 0.5f, 0.75f, 0.3f, size), (d.creatureName, d.eggType, d.temp, d.speed, d.noise, d.lightness, d.size));
        Assert.False(d.sensorUsed(sensorTypes.acceleration));
        Assert.Equal("May 4, 2018", d.dateOfCreation);
    }

    [Fact]
    public void A_record_without_a_date_is_read_but_does_not_build_a_look()
    {
        using var game = new TestGame();
        var c = Bare();
        c.loadSave("Zip;1;0.2;0.5;0.5;0.5;0;0;;0;1.5;0;");
        // hasValues stays false without a date, although the traits are still read.
        Assert.False(c.hasValues);
        Assert.Equal(0.2f, c.temp);
    }

    [Theory]
    [InlineData("en", "May 4, 2018")]
    [InlineData("de", "4. Mai 2018")]
    public void The_creation_date_reads_in_the_players_language(string code, string expected) =>
        Assert.Equal(expected, creature.dateText(new DateTime(2018, 5, 4), code));
}
