/*
 * Checks which fruits a creature asks for, which fruit its tree grows, and how its traits and
 * footsteps follow the sensors and the climate. The tests put a bare creature component on a scene
 * object inside a test game, set its fields by hand and call one method. The registered sensors
 * are saved first where needs are drawn, because they decide which fruits may be asked for.
 */
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.Tests.Creatures;

public sealed class CreatureNeedsTests
{
    static creature Bare() => new SceneObject("creature").AddComponent<creature>();

    static readonly sensorTypes[] Three = [sensorTypes.light, sensorTypes.temperature, sensorTypes.volume];
    static readonly sensorTypes[] Two = [sensorTypes.light, sensorTypes.volume];

    /// <summary>
    /// The total is 2 to the power of feedCount: 3 gives 8 and 4 gives 16. The kinds stop short of
    /// it, at 4 with two sensors and at 8 with three, and the rest goes into larger amounts.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1, 1)]
    [InlineData(1, 3, 2, 2)]
    [InlineData(3, 3, 8, 8)]
    [InlineData(3, 2, 4, 8)]
    [InlineData(4, 3, 8, 16)]
    public void Needs_add_up_to_two_to_the_feed_count_over_distinct_registered_fruits(int feedCount, int sensors, int kinds, int total)
    {
        using var game = new TestGame();
        saveGameManager.saveSensors(sensors == 3 ? Three : Two);
        var c = Bare();
        c.feedCount = feedCount;

        c.generateNeeds();

        Assert.Equal(kinds, c.needs.Count);
        Assert.Equal(total, c.needs.Sum(n => n.fruitAmount));
        Assert.Equal(kinds, c.needs.Select(n => n.fruitIndex).Distinct().Count());
        Assert.All(c.needs, n => Assert.True(n.fruitAmount >= 1));
        Assert.False(c.needsUnregisteredSensor());
    }

    /// <summary>
    /// A fruit stands for a pair of traits, so fewer than two sensors leave nothing to draw, and
    /// the call must return with an empty list.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Drawing_needs_ends_with_fewer_than_two_sensors(int sensors)
    {
        using var game = new TestGame();
        saveGameManager.saveSensors(sensors == 0 ? [] : [sensorTypes.light]);
        var c = Bare();
        c.feedCount = 3;

        c.generateNeeds();

        Assert.Empty(c.needs);
    }

    [Fact]
    public void A_need_made_impossible_by_a_deregistered_sensor_is_drawn_anew_when_shown()
    {
        using var game = new TestGame();
        saveGameManager.saveSensors(Three);
        var c = Bare();
        c.needs = [new neededFruits(saveGameManager.getItemIndex(5, 0), 1)];
        c.feedCount = 1;

        // Showing the bubble replaces the whole list, not just the bad entry: feedCount 1 gives
        // two needs where one was set.
        c.showBubble(true, false);

        Assert.Equal(2, c.needs.Count);
        Assert.False(c.needsUnregisteredSensor());
    }

    // Sensor order: light, temperature, acceleration, volume. The tree's fruit comes from the two
    // traits furthest from the middle, the colour from the furthest one's half.
    [Theory]
    [InlineData(0.5f, 0.9f, 0.5f, 0.2f, 0, 1, 2)]
    [InlineData(0.1f, 0.9f, 0.5f, 0.5f, 0, 2, 3)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0b00100 | 0b10000, 6, 2)]
    [InlineData(0.5f, 0.25f, 0.5f, 0.75f, 0, 1, 3)]
    public void The_tree_grows_the_fruit_of_the_two_strongest_traits(float light, float temp, float speed, float noise,
        int unused, int form, int colour)
    {
        using var game = new TestGame();
        var c = Bare();
        c.unusedSensors = unused;
        (c.lightness, c.temp, c.speed, c.noise) = (light, temp, speed, noise);
        Assert.Equal(saveGameManager.getItemIndex(form, colour), c.getFruitIndex());
    }

    [Fact]
    public void Unmeasured_sensors_give_the_middle()
    {
        using var game = new TestGame();
        var c = Bare();
        // An empty sensor list leaves all four traits unmeasured, so the values given to generate
        // are replaced by 0.5.
        c.setUnusedSensors([]);
        c.generate(1, 0.1f, 0.2f, 0.9f, 1f, 0, 0);
        Assert.Equal((0.5f, 0.5f, 0.5f, 0.5f), (c.temp, c.speed, c.noise, c.lightness));
    }

    /// <summary>
    /// Both limits, 0.375 and 0.625, still belong to grass; snow lies below and sand above.
    /// </summary>
    [Theory]
    [InlineData(0.2f, "55.12-footstep-snow-4")]
    [InlineData(0.375f, "55.4-footstep-grass-4")]
    [InlineData(0.625f, "55.4-footstep-grass-4")]
    [InlineData(0.7f, "55.26-footstep-sand-4")]
    public void Footsteps_follow_the_climate(float temp, string sound) =>
        Assert.Equal(sound, creature.footstepSound(temp, 3));
}
