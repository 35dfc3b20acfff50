/*
 * Plays the fruit room by hand from a prepared save: a fruit is chosen in the storage, two sensors
 * are measured at the generator, and the fruits made are picked. Each test starts its own game
 * through Robot, then checks the state the game keeps globally: the inventory, the fruits left to
 * collect, the open screens and the active camera. The generator's neededSensors, valueStates and
 * generatedValues run in parallel by index. The expected Bell counts build on the one Bell the
 * save starts with.
 */
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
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

    /// <summary>The view the camera follows, by its name.</summary>
    static string? View => Engine.Graphics.Camera.main!.GetComponent<Engine.Timelines.CameraBrain>()!.ActiveCamera?.name;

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
        // The centre is taken before the first press and used for both, so the second lands on the
        // same spot whatever the first has done to the button.
        var button = Engine.Ui.UiQuery.CentreOf(Hands.Generator.btnSetValues!.gameObject);
        game.ClickAt(button).ClickAt(button);
        game.Until(() => !Hands.Generator.isOpen, 10, "the generator's tablet to close");
        // Fruits are credited when they are made, not when they are picked: 1 in store plus 3
        // gives 4 here, and picking leaves it at 4. A second payment would show as 7.
        Assert.Equal(4, saveGameManager.getInventoryItem(Bell));

        Assert.Equal(Content.Rooms.FruitRoomScene.MachineViewName, View);
        game.PickTheFruits(3).Until(() => Hands.Storage.isOpen, 10, "the storage to open again").Seconds(1.5f);
        Assert.Equal(Content.Rooms.FruitRoomScene.StorageViewName, View);
        Assert.Equal(4, saveGameManager.getInventoryItem(Bell));
        Assert.Equal("4", Hands.Storage.elements[Bell]!.txt_fruitCount!.text);
        Assert.Equal(0, cutsceneFruitroom.instance!.fruitsToCollect);
        game.AssertNoRawKeys();
    }

    /// <summary>Pip's word on a reading stands at the side, above the station window with room to
    /// spare, so that neither the window's tab nor the gauges on the left lie under it.</summary>
    [Fact]
    public void The_word_on_a_reading_rises_above_the_station_window_and_leaves_the_gauges_free()
    {
        using var game = Robot.Robot.Start(Hands.FruitRoomSave());
        game.IntoTheFruitRoom().ChooseFruit(Bell).ToTheGenerator();
        game.Measure(Hands.Generator.neededSensors[0], Hands.Target(0));
        var perfect = localization.getLocalizedString("hint_fruitgen_perfect");
        game.Until(() => manager.instance!.getCurrentHint() is { isOpen: true } h && h.getLocaString() == perfect, 10, "the word on the reading").Frames(3);

        var corners = new System.Numerics.Vector3[4];
        var bubble = manager.instance!.getCurrentHint()!.btnCloseOnClick!.gameObject.uiTransform;
        bubble.GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their distance in X is the bubble's width on
        // screen. Divided by its own width it gives the scale: 600 pixels over 400 units make 1.5,
        // and the tab's 40 units become 60 pixels.
        var scale = MathF.Abs(corners[2].X - corners[0].X) / bubble.rect.width;
        var window = BLEInterface.instance!.windowPos;
        // The window's title tab stands 40 units above its panel.
        var tabTop = window.y - Engine.Ui.Immediate.Gui.WindowMargin - 40 * scale;
        // Corner heights count up from the bottom of the screen, the window's position down from
        // the top, so the bubble's lower edge is turned over: at a height of 1080, a lowest corner
        // at 700 becomes 380.
        var bubbleBottom = Engine.Input.Input.ScreenHeight - MathF.Min(corners[0].Y, corners[2].Y);
        Assert.True(bubbleBottom < tabTop - 8, "the bubble ends at " + bubbleBottom + ", the window's tab begins at " + tabTop);
        var gauges = new System.Numerics.Vector3[4];
        Hands.Generator.transform.Find("Frame")!.gameObject.uiTransform.GetWorldCorners(gauges);
        // Min and Max make the order of the corners irrelevant; the 1 lets the two edges touch or
        // overlap by less than a pixel.
        Assert.True(MathF.Min(corners[0].X, corners[2].X) > MathF.Max(gauges[0].X, gauges[2].X) - 1,
            "the bubble begins at " + MathF.Min(corners[0].X, corners[2].X) + ", over the generator's frame");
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

        // Bell needs light and loudness, so a temperature reading must raise the message and leave
        // the second sensor's state as it was.
        game.Seconds(4).Measure(sensorTypes.temperature, 21);
        Assert.True(game.Seen("Wrong sensor") > 0);
        game.Click("OK");
        Assert.Equal(fruitSensor.valueState.tooHigh, Hands.Generator.valueStates[1]);

        game.Seconds(4).Measure(second, Hands.Target(1, 0.6f));
        Assert.Equal(fruitSensor.valueState.okHigh, Hands.Generator.valueStates[1]);
        game.Until(() => game.CanClick("Make fruit"), 10, "the make button");
        game.Click("Make fruit").Until(() => !Hands.Generator.isOpen, 10, "the tablet to close");
        // One perfect and one okHigh reading make two fruits instead of three: 1 in store plus 2
        // gives 3, and the same 2 wait to be picked.
        Assert.Equal(3, saveGameManager.getInventoryItem(Bell));
        Assert.Equal(2, cutsceneFruitroom.instance!.fruitsToCollect);
    }

    [Fact]
    public void The_storage_s_back_button_leads_out_of_the_room_to_the_hub()
    {
        using var game = Robot.Robot.Start(Hands.FruitRoomSave());
        game.IntoTheFruitRoom();
        game.Click(Hands.Storage.transform.Find("Frame/Back")!.gameObject);
        game.Until(() => scr_huboverlay.instance is { isOpen: true } && !Hands.Storage.isOpen, 10, "the hub").Seconds(1.5f);
        Assert.Equal(Content.Rooms.Shots.Cockpit.name, View);
    }

    [Fact]
    public void Backing_out_of_the_generator_makes_nothing_and_returns_to_the_storage()
    {
        using var game = Robot.Robot.Start(Hands.FruitRoomSave());
        game.IntoTheFruitRoom().ChooseFruit(Bell).ToTheGenerator();
        game.Click(Hands.Generator.btnBack!.gameObject).Until(() => Hands.Storage.isOpen && !Hands.Generator.isOpen, 10, "the storage again");
        // The one fruit is the save's own stock; a visit that is broken off adds nothing to it.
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
        // An empty slot carries a negative fruitIndex, so this counts the slots in use.
        var filled = Hands.Storage.elements.Count(e => e!.fruitIndex >= 0);
        Assert.Equal(shown, filled);
        // The count alone would not notice a wrong fruit in a slot, so the sensors of each listed
        // item are checked too.
        Assert.All(Hands.Storage.storageItems, item => Assert.All(item.sensors, s => Assert.True(saveGameManager.isSensorRegistered(s))));
    }

    [Fact]
    public void Needed_fruits_that_are_short_are_marked_and_a_missing_preselection_chooses_nothing()
    {
        // Fruit 0 is wanted and short, and no preselection was asked for: it must not be chosen.
        using var game = Robot.Robot.Start(Hands.FruitRoomSave(wishes: [new neededFruits(0, 5), new neededFruits(Bell, 2), new neededFruits(4, 3)]));
        game.IntoTheFruitRoom();
        bool Marked(int fruit) => Hands.Storage.elements[fruit]!.go_feedIcon!.activeSelf;
        // A mark needs both a wish and a shortage. Bell is marked because 2 are wanted and 1 is in
        // store; fruit 4 is wanted but its 3 are covered, and nobody asks for fruit 9.
        Assert.True(Marked(0));
        Assert.True(Marked(Bell));
        Assert.False(Marked(4));
        Assert.False(Marked(9));
        // 0 is a real fruit index, so −1 is what tells that nothing is chosen.
        Assert.Equal(-1, Hands.Storage.currentFruitIndex);
        Assert.DoesNotContain(Hands.Storage.elements, e => e!.btn_fruitslot!.isOn);
        Assert.False(Hands.Storage.btn_generate!.IsInteractable());
    }

    [Fact]
    public void A_fruit_asked_for_on_the_island_is_chosen_when_the_storage_opens()
    {
        using var game = Robot.Robot.Start(Hands.FruitRoomSave(wishes: [new neededFruits(Bell, 2)]));
        game.ToTitle();
        // The temporary key hands the fruit over to the storage. It must be set before the storage
        // opens, because the choice is made on opening, which also uses the key up.
        ZarvoPlayerPrefs.SetIntTemp(storageElement.preselectKey, Bell);
        game.IntoTheFruitRoom();
        Assert.Equal(Bell, Hands.Storage.currentFruitIndex);
        Assert.True(Hands.Storage.btn_generate!.IsInteractable());
        Assert.False(ZarvoPlayerPrefs.HasKeyTemp(storageElement.preselectKey));
    }

    [Fact]
    public void The_first_visit_is_guided_aims_at_the_middle_and_holds_the_fruits_back_until_the_guide_lets_go()
    {
        using var game = Robot.Robot.Start(Hands.FruitRoomSave(tutorial: 0));
        game.IntoTheCockpit().Click("Fruit room");
        // The tutorial key holds the stage: 0 before the visit, 1 once the guided way in has
        // begun, 2 after the fruits are picked and the storage is back.
        game.Until(() => saveGame.getInt(cutsceneFruitroom.tutorialKey) == 1, 10, "the guided way in");
        game.Read("hint_fruitroom_1", "hint_fruitroom_2").Until(() => Hands.Storage.isOpen, 15, "the storage after the guide's words");
        game.Read("hint_tut_generator_explanation_1", "hint_tut_generator_explanation_2");

        game.ChooseFruit(Bell).ToTheGenerator().Read("hint_tut_generator_measure_1", "hint_tut_generator_measure_2");
        var catalogue = manager.instance!.sManager!;
        for (var i = 0; i < 2; i++)
            Assert.Equal(catalogue.getIntValues(Hands.Generator.neededSensors[i], sensorManager.givenInts.middle), Hands.Generator.generatedValues[i]);
        game.Measure(Hands.Generator.neededSensors[0], Hands.Target(0)).Measure(Hands.Generator.neededSensors[1], Hands.Target(1));
        // The first time, the hand shows the button once both readings will do.
        game.Guided(() => !Hands.Generator.setOpen, "the button pressed where the hand shows it").Seconds(5);
        // Two perfect readings make three fruits, so the first three are looked at. They cannot be
        // picked until the gather hint is read, which is why PickTheFruits comes after it.
        Assert.All(cutsceneFruitroom.instance!.fruits.Take(3), f => Assert.False(f!.collectible));

        game.Read("hint_tut_generator_gather_1");
        Assert.All(cutsceneFruitroom.instance.fruits.Take(3), f => Assert.True(f!.collectible));
        game.PickTheFruits(3).Until(() => Hands.Storage.isOpen, 10, "the storage again");
        Assert.Equal(2, saveGame.getInt(cutsceneFruitroom.tutorialKey));
    }

    /// <summary>A point of the control with the creature right behind it, so the press could reach both.</summary>
    static System.Numerics.Vector2 Behind(Engine.Scenes.SceneObject control, creature c)
    {
        var eye = Engine.Graphics.Camera.main!;
        // Tries a grid of 96 by 54 points, 20 pixels apart, on a screen of 1920 by 1080, column by
        // column, and returns the first that fits.
        for (var x = 0; x < 1920; x += 20)
            for (var y = 0; y < 1080; y += 20)
            {
                var p = new System.Numerics.Vector2(x, y);
                // Both layers are asked about the same point: the topmost UI element must belong
                // to the control's button, and the camera's ray through the point must hit the
                // creature first.
                if (UiQuery.TopmostAt(p)?.GetComponentInParent<Engine.Ui.Button>()?.gameObject == control
                    && Engine.Physics.Physics3D.Raycast(eye.ScreenPointToRay(p), out var hit) && hit.collider.GetComponentInChildren<creature>() == c)
                    return p;
            }
        // Without a shared point the press would prove nothing about the creature behind, so the
        // test fails here.
        throw new Xunit.Sdk.XunitException("No part of " + control.name + " lies in front of " + c.creatureName);
    }

    // The "Yes" stands in front of the creature the camera has turned to; its press is not a tap on it.
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 9)]
    public void A_fruit_the_island_lacks_leads_from_the_feeding_page_into_the_fruit_room_with_it_chosen(int side, int fruit)
    {
        // With all 24 counts at zero, neither creature's fruit is in store, so feeding either side
        // leads to the question.
        using var game = Robot.Robot.Start(Hands.IslandSave(inventory: new int[24]));
        game.IntoTheCockpit();
        // Stage 2 marks the guided visit as done; at stage 0 the storage would open only after the
        // guide's words.
        saveGame.setInt(cutsceneFruitroom.tutorialKey, 2);
        game.Click("Visit island");
        var island = island3d.instance!;
        game.Until(() => island.isActive && scr_island.instance is { isOpen: true }, 15, "the island screen");
        game.Bodies().Seconds(1).ClickAt(Hands.OnScreen(island.spawnedIslandCreatures[side]!)).Seconds(1.2f);
        game.Click("Feed").Seconds(0.8f);
        var page = (scr_feed)manager.instance!.getContent(contentNames.feed)!;
        game.Click(page.elements[0].gameObject).Until(() => game.CanClick("Yes"), 5, "the question");
        var yes = Robot.Robot.Controls("Yes")[0].gameObject;
        game.ClickAt(Behind(yes, island.spawnedIslandCreatures[side]!));

        game.Until(() => Hands.Storage.isOpen, 30, "the fruit storage");
        // Only the fruit asked for is chosen, 5 from side 0 or 9 from side 1, but both are marked,
        // since both creatures' needs count.
        Assert.Equal(fruit, Hands.Storage.currentFruitIndex);
        Assert.True(Hands.Storage.elements[5]!.go_feedIcon!.activeSelf);
        Assert.True(Hands.Storage.elements[9]!.go_feedIcon!.activeSelf);
        Assert.False(ZarvoPlayerPrefs.HasKeyTemp(storageElement.gotoFruitGeneratorKey));
    }
}
