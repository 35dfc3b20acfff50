/*
 * Checks the fruit gauge's labels, rating and needle, and the small rules that turn ratings into
 * fruits and creature wishes into text. The constructor wires a fruitSensor to five labels and a
 * marker, and gives it a sensor catalogue through a static hook. Gauge tests call setSensor first,
 * since target and range decide how setNewValue rates a reading; the fruit and wish tests call
 * static methods and leave the gauge alone.
 */
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.sensors;
using R = Wuzzletop.Game.sensors.fruitSensor.valueState;

namespace Wuzzletop.Game.Tests.FruitRoom;

public sealed class FruitGaugeTests : IDisposable
{
    readonly TestGame game = new();
    readonly fruitSensor gauge;
    readonly Text min, okLow, needed, okHigh, max;

    public FruitGaugeTests()
    {
        var catalogue = new SceneObject("manager").AddComponent<sensorManager>();
        catalogue.useStandardRows();
        // The hook has to be set before the gauge is used, because it supplies the sensor rows
        // behind units and tolerances.
        GameManagerHooks.catalogue = () => catalogue;
        var o = new SceneObject("gauge");
        Text Label(string name) => new SceneObject(name, o.transform).AddComponent<Text>();
        gauge = o.AddComponent<fruitSensor>();
        (min, okLow, needed, okHigh, max) = (Label("min"), Label("okLow"), Label("needed"), Label("okHigh"), Label("max"));
        (gauge.txtMin, gauge.txtOkLow, gauge.txtNeededValue, gauge.txtOkHigh, gauge.txtMax) = (min, okLow, needed, okHigh, max);
        gauge.marker = new SceneObject("needle", o.transform).transform;
        game.Frame();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_scale_spans_the_tolerance_round_the_target_and_low_labels_stop_at_zero()
    {
        // The temperature row runs from −10 to 50 °C: a tolerance of 0.6 × 30 = 18.
        gauge.setSensor(sensorTypes.temperature, 20, 20, 50);
        // The outer labels are 20 ± 18, the ok labels 20 ± 6, a third of the tolerance.
        Assert.Equal(["2 °C", "14 °C", "20 °C", "26 °C", "38 °C"], new[] { min.text, okLow.text, needed.text, okHigh.text, max.text });

        gauge.setSensor(sensorTypes.temperature, -5, -10, 20);
        // Here -5 - 18 = -23 is kept: temperature may go below zero, unlike light below.
        Assert.Equal("-23 °C", min.text);

        // Light's tolerance (12000 lux) reaches far below zero from a low target.
        gauge.setSensor(sensorTypes.light, 300, 0, 500);
        Assert.Equal(("0 lux", "0 lux"), (min.text, okLow.text));
    }

    /// <summary>
    /// Within the scale the angles fit 7.5 degrees per °C, with the sign reversed: 30 is 10 above
    /// the target, so -75. From the edge on the needle rests at 145 either way, and a reading of
    /// exactly 38 already counts as too high.
    /// </summary>
    [Theory]
    [InlineData(20, R.best, 0)]
    [InlineData(30, R.okHigh, -75)]
    [InlineData(14, R.okLow, 45)]
    [InlineData(38, R.tooHigh, -145)]
    [InlineData(60, R.tooHigh, -145)]
    [InlineData(-10, R.tooLow, 145)]
    public void A_reading_is_rated_by_its_distance_from_the_target_and_the_needle_swings_to_it(float reading, R rating, float angle)
    {
        gauge.setSensor(sensorTypes.temperature, 20, 20, 50);
        Assert.Equal(rating, gauge.setNewValue(reading));
        // The needle moves over several frames, so it gets 40 to arrive.
        for (var i = 0; i < 40; i++)
            game.Frame();
        // Angles above 180 are turned into negative ones, so 285 compares as -75.
        Assert.Equal(angle, gauge.marker!.LocalEuler.Z is var z && z > 180 ? z - 360 : z, 0);
    }

    /// <summary>
    /// One fruit is certain and each best rating adds another: 1 + 2 = 3 at most.
    /// </summary>
    [Theory]
    [InlineData(R.best, R.best, 3)]
    [InlineData(R.best, R.okHigh, 2)]
    [InlineData(R.okLow, R.best, 2)]
    [InlineData(R.okLow, R.okLow, 1)]
    public void Each_perfect_reading_adds_a_fruit(R first, R second, int fruits) =>
        Assert.Equal(fruits, scr_fruitgenerator.fruitCount(first, second));

    [Fact]
    public void The_island_pair_s_wishes_are_summed_per_fruit_in_the_order_first_seen()
    {
        // Fruit 3 is wished for by both sides, 2 + 1 = 3, and comes first because it was seen
        // first. Entries read index!count, joined by semicolons.
        var text = scr_fruitgeneratorstorage.needsText([new neededFruits(3, 2), new neededFruits(5, 1)], [new neededFruits(3, 1)]);
        Assert.Equal("3!3;5!1", text);
        Assert.Equal("", scr_fruitgeneratorstorage.needsText([], []));

        // Empty entries, one without a separator and one whose count is no number are skipped
        // without losing the valid ones.
        var read = scr_fruitgeneratorstorage.getCreaturesNeeds(text + ";;junk;7!x");
        Assert.Equal([(3, 3), (5, 1)], read.Select(i => (i.index, i.count)));
        Assert.Empty(scr_fruitgeneratorstorage.getCreaturesNeeds(""));
    }
}
