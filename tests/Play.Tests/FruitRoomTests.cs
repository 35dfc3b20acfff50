using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

public sealed class FruitRoomTests
{
    /// <summary>The bell fruit: light and loudness, both on their low side.</summary>
    const int Bell = 8;

    static bool MakeButtonOn => Hands.Generator.btnSetValues!.IsInteractable();

    [Fact]
    public void Two_perfect_readings_make_three_fruits_once_and_picking_them_brings_the_storage_back()
    {
        using var game = Robot.Robot.Start(Hands.FruitRoomSave());
        game.IntoTheFruitRoom().ChooseFruit(Bell).ToTheGenerator();
        game.Measure(Hands.Generator.neededSensors[0], Hands.Target(0)).Measure(Hands.Generator.neededSensors[1], Hands.Target(1));
        Assert.True(MakeButtonOn);

        // Pressed twice as fast as a hand can, once the guide's word on the reading has gone: the
        // second press pays nothing.
        game.Until(() => game.CanClick("Make fruit"), 10, "the make button");
        var button = Engine.Ui.UiQuery.CentreOf(Hands.Generator.btnSetValues!.gameObject);
        game.ClickAt(button).ClickAt(button);
        game.Until(() => !Hands.Generator.isOpen, 10, "the generator's tablet to close");
        Assert.Equal(4, saveGameManager.getInventoryItem(Bell));

        game.PickTheFruits(3).Until(() => Hands.Storage.isOpen, 10, "the storage to open again");
        Assert.Equal(4, saveGameManager.getInventoryItem(Bell));
        Assert.Equal("4", Hands.Storage.elements[Bell]!.txt_fruitCount!.text);
        Assert.Equal(0, cutsceneFruitroom.instance!.fruitsToCollect);
        game.AssertNoRawKeys();
    }

    [Fact]
    public void Ratings_decide_the_button_and_the_count_and_a_sensor_the_fruit_does_not_need_is_refused()
    {
        using var game = Robot.Robot.Start(Hands.FruitRoomSave());
        game.IntoTheFruitRoom().ChooseFruit(Bell).ToTheGenerator();
        var (first, second) = (Hands.Generator.neededSensors[0], Hands.Generator.neededSensors[1]);

        game.Measure(first, Hands.Target(0)).Measure(second, Hands.Target(1, 1.5f));
        Assert.Equal(fruitSensor.valueState.tooHigh, Hands.Generator.valueStates[1]);
        Assert.False(MakeButtonOn);

        game.Seconds(4).Measure(sensorTypes.temperature, 21);
        Assert.True(game.Seen("Wrong sensor") > 0);
        game.Click("OK");
        Assert.Equal(fruitSensor.valueState.tooHigh, Hands.Generator.valueStates[1]);

        game.Seconds(4).Measure(second, Hands.Target(1, 0.6f));
        Assert.Equal(fruitSensor.valueState.okHigh, Hands.Generator.valueStates[1]);
        game.Until(() => game.CanClick("Make fruit"), 10, "the make button");
        game.Click("Make fruit").Until(() => !Hands.Generator.isOpen, 10, "the tablet to close");
        Assert.Equal(3, saveGameManager.getInventoryItem(Bell));
        Assert.Equal(2, cutsceneFruitroom.instance!.fruitsToCollect);
    }

    [Fact]
    public void Backing_out_of_the_generator_makes_nothing_and_returns_to_the_storage()
    {
        using var game = Robot.Robot.Start(Hands.FruitRoomSave());
        game.IntoTheFruitRoom().ChooseFruit(Bell).ToTheGenerator();
        game.Click(Hands.Generator.btnBack!.gameObject).Until(() => Hands.Storage.isOpen && !Hands.Generator.isOpen, 10, "the storage again");
        Assert.Equal(1, saveGameManager.getInventoryItem(Bell));
        Assert.Equal(0, cutsceneFruitroom.instance!.fruitsToCollect);
    }

    [Theory]
    [InlineData(false, 12)]
    [InlineData(true, 24)]
    public void The_storage_shows_the_fruits_of_the_registered_sensors_only(bool acceleration, int shown)
    {
        using var game = Robot.Robot.Start(Hands.FruitRoomSave(acceleration: acceleration));
        game.IntoTheFruitRoom();
        var filled = Hands.Storage.elements.Count(e => e!.fruitIndex >= 0);
        Assert.Equal(shown, filled);
        Assert.All(Hands.Storage.storageItems, item => Assert.All(item.sensors, s => Assert.True(saveGameManager.isSensorRegistered(s))));
    }

    [Fact]
    public void Needed_fruits_that_are_short_are_marked_and_a_missing_preselection_chooses_nothing()
    {
        // Fruit 0 is wanted and short, and no preselection was asked for: it must not be chosen.
        using var game = Robot.Robot.Start(Hands.FruitRoomSave(wishes: [new neededFruits(0, 5), new neededFruits(Bell, 2), new neededFruits(4, 3)]));
        game.IntoTheFruitRoom();
        bool Marked(int fruit) => Hands.Storage.elements[fruit]!.go_feedIcon!.activeSelf;
        Assert.True(Marked(0));
        Assert.True(Marked(Bell));
        Assert.False(Marked(4));
        Assert.False(Marked(9));
        Assert.Equal(-1, Hands.Storage.currentFruitIndex);
        Assert.DoesNotContain(Hands.Storage.elements, e => e!.btn_fruitslot!.isOn);
        Assert.False(Hands.Storage.btn_generate!.IsInteractable());
    }

    [Fact]
    public void A_fruit_asked_for_on_the_island_is_chosen_when_the_storage_opens()
    {
        using var game = Robot.Robot.Start(Hands.FruitRoomSave(wishes: [new neededFruits(Bell, 2)]));
        game.ToTitle();
        ZarvoPlayerPrefs.SetIntTemp(storageElement.preselectKey, Bell);
        game.IntoTheFruitRoom();
        Assert.Equal(Bell, Hands.Storage.currentFruitIndex);
        Assert.True(Hands.Storage.btn_generate!.IsInteractable());
        Assert.False(ZarvoPlayerPrefs.HasKeyTemp(storageElement.preselectKey));
    }

    [Fact]
    public void The_first_visit_is_guided_aims_at_the_middle_and_holds_the_fruits_back()
    {
        using var game = Robot.Robot.Start(Hands.FruitRoomSave(tutorial: 0));
        game.ToTitle().Click("Play").Click("Profile 1");
        manager.instance!.closeAll();
        cutsceneFruitroom.instance!.gotoFruitroom();
        Assert.Equal(1, saveGame.getInt(cutsceneFruitroom.tutorialKey));
        foreach (var line in new[] { "hint_fruitroom_1", "hint_fruitroom_2", "hint_fruitroom_3" })
            game.Click(localization.getLocalizedString(line));
        game.Until(() => Hands.Storage.isOpen, 15, "the storage after the guide's words");
        // In the store Pip points out the fruit that is wanted.
        game.ReadOn("This is the store. The fruit with the red mark is the one your hungry creature wants.").ReadOn("Click it, then click \"Make it\".");

        game.ChooseFruit(Bell).ToTheGenerator();
        game.ReadOn("Now measure both sensors of the fruit.").ReadOn("The pointer shows how close you are. The closer to the target, the more fruits!");
        var catalogue = manager.instance.sManager!;
        for (var i = 0; i < 2; i++)
            Assert.Equal(catalogue.getIntValues(Hands.Generator.neededSensors[i], sensorManager.givenInts.middle), Hands.Generator.generatedValues[i]);
        game.Measure(Hands.Generator.neededSensors[0], Hands.Target(0)).Measure(Hands.Generator.neededSensors[1], Hands.Target(1));
        game.Seconds(4).Click("Make fruit").Seconds(6);
        Assert.All(cutsceneFruitroom.instance.fruits.Take(3), f => Assert.False(f!.collectible));

        cutsceneFruitroom.instance.fruitsCollectable();
        Assert.All(cutsceneFruitroom.instance.fruits.Take(3), f => Assert.True(f!.collectible));
    }
}
