/*
 * Checks how tutorialManager.generatorFruit picks a fruit from the sensors recorded in the save
 * and from two fruit indices to steer clear of. The sensor pair decides the form, and the indices
 * decide between the first and the third colour.
 */
using Wuzzletop.Game.core;
using Wuzzletop.Game.story;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.Tests.Guide;

/// <summary>The fruit the second creature asks for in the tutorial, which the player then makes in the generator.</summary>
public sealed class TutorialFruitTests
{
    /// <summary>
    /// Needs a running TestGame. The slot is selected first, so that the sensors are registered in
    /// that save.
    /// </summary>
    static void UsedInTheLab(params sensorTypes[] sensors)
    {
        saveGame.setSaveSlot(0);
        foreach (var s in sensors)
            saveGameManager.registerTutSensor(s);
    }

    [Theory]
    [InlineData(new[] { sensorTypes.light, sensorTypes.volume })]
    [InlineData(new[] { sensorTypes.temperature, sensorTypes.acceleration })]
    public void With_two_sensors_used_the_fruit_is_made_of_those_two(sensorTypes[] used)
    {
        using var game = new TestGame();
        UsedInTheLab(used);

        // Passing -1 twice means there is no fruit to avoid, so the first colour is kept.
        var fruit = tutorialManager.generatorFruit(-1, -1);

        Assert.Equal(fruitManager.getFruitForm(used[0], used[1]), fruitManager.getFruitForm(fruit));
        Assert.Equal(0, fruitManager.getFruitColor(fruit));
    }

    [Fact]
    public void With_four_sensors_or_none_recorded_any_two_different_ones_are_drawn_from_all_four()
    {
        using var game = new TestGame();
        saveGame.setSaveSlot(0);
        var forms = new HashSet<fruitManager.fruitForm>();
        // The pair is drawn at random; if evenly, each form comes up about ten times in 60 draws.
        for (var i = 0; i < 60; i++)
            forms.Add(fruitManager.getFruitForm(tutorialManager.generatorFruit(-1, -1)));
        // Six pairs of four sensors, six forms: every one of them turns up, and none of one sensor twice.
        Assert.Equal(6, forms.Count);
        Assert.DoesNotContain(fruitManager.fruitForm.none, forms);

        UsedInTheLab(sensorTypes.light, sensorTypes.temperature, sensorTypes.acceleration, sensorTypes.volume);
        // Emptied so that the second count rests on the new draws alone.
        forms.Clear();
        for (var i = 0; i < 60; i++)
            forms.Add(fruitManager.getFruitForm(tutorialManager.generatorFruit(-1, -1)));
        Assert.Equal(6, forms.Count);
    }

    [Fact]
    public void The_fruit_takes_the_third_colour_when_an_island_creature_grows_its_first_colour_already()
    {
        using var game = new TestGame();
        UsedInTheLab(sensorTypes.light, sensorTypes.temperature);
        var form = (int)fruitManager.getFruitForm(sensorTypes.light, sensorTypes.temperature);
        var plain = saveGameManager.getItemIndex(form, 0);

        // A match in either argument moves the fruit to colour 2; the 7 is just a fruit that does
        // not match.
        Assert.Equal(saveGameManager.getItemIndex(form, 2), tutorialManager.generatorFruit(plain, 7));
        Assert.Equal(saveGameManager.getItemIndex(form, 2), tutorialManager.generatorFruit(7, plain));
        // The neighbouring index is a different fruit, so the first colour stays.
        Assert.Equal(plain, tutorialManager.generatorFruit(plain + 1, 7));
    }
}
