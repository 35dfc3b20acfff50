using System.Globalization;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Storage;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.world;

namespace Wuzzletop.Tour;

public static partial class Stops
{
    /// <summary>The bell fruit: light and loudness, both on their low side.</summary>
    const int TourFruit = 8;

    static Stop[] FruitRoom =>
    [
        new("fruit-storage", robot => ChoseAFruit(robot), WriteFruitRoomSave),
        new("fruit-generator", robot => MeasuredBoth(robot).Seconds(0.8f), WriteFruitRoomSave),
        new("fruit-machine", robot =>
        {
            MeasuredBoth(robot).Seconds(4).Click(Words("scr_fruitgenerator_btn_generate"));
            robot.Until(() => cutsceneFruitroom.instance!.fruits[0] is { collectible: true } f && f.ani!.CurrentState.IsName("ripe"), 15, "the fruits out")
                .Seconds(0.5f);
        }, WriteFruitRoomSave),
        // The first fruit picked from the machine: its "+1" rises from the cup.
        new("fruit-picked", robot =>
        {
            MeasuredBoth(robot).Seconds(4).Click(Words("scr_fruitgenerator_btn_generate"));
            robot.Until(() => cutsceneFruitroom.instance!.fruits[0] is { collectible: true } f && f.ani!.CurrentState.IsName("ripe"), 15, "the fruits out")
                .Seconds(0.5f);
            var fruit = cutsceneFruitroom.instance!.fruits[0]!;
            var p = Engine.Graphics.Camera.main!.WorldToScreenPoint(fruit.transform.Position + new System.Numerics.Vector3(0, 0.5f, 0) * fruit.transform.LossyScale.Y);
            robot.ClickAt(new System.Numerics.Vector2(p.X, p.Y)).Seconds(0.3f);
            // Held still, so the picture catches the number on its way up.
            Engine.Scenes.GameTime.timeScale = 0;
        }, WriteFruitRoomSave),
        new("fruit-room-first", robot => InTheFruitRoom(robot).Seconds(3), WriteFirstFruitRoomSave),
        new("fruit-room-leave", robot =>
        {
            InTheFruitRoom(robot).Until(() => Storage() is { isOpen: true }, 15, "the fruit storage");
            robot.Click(Storage()!.transform.Find("Frame/Back")!.gameObject)
                .Until(() => scr_huboverlay.instance is { isOpen: true }, 10, "the hub").Seconds(1);
        }, WriteFruitRoomSave),
    ];

    /// <summary>Aboard with the profile and through the hub's fruit-room button into the room.</summary>
    static Robot.Robot InTheFruitRoom(Robot.Robot robot)
    {
        AtTheProfiles(robot).Click(Words("scr_profiles_txt_slot") + " 1");
        robot.Until(() => scr_huboverlay.instance is { isOpen: true }, 15, "the hub").Seconds(1);
        // As after a visit to the island in view: its pair is known, so are their wishes.
        island3d.instance!.loadCreaturesToIsland();
        return robot.Click(Words("hub_btn_fruitroom"));
    }

    static Robot.Robot ChoseAFruit(Robot.Robot robot)
    {
        InTheFruitRoom(robot).Until(() => Storage() is { isOpen: true }, 15, "the fruit storage");
        var slot = Storage()!.elements[TourFruit]!;
        return robot.Click(slot.gameObject).Seconds(1);
    }

    static scr_fruitgeneratorstorage? Storage() =>
        Game.world.manager.instance?.getScreen(Game.ui.screenNames.fruitgeneratorstorage) as scr_fruitgeneratorstorage;

    static scr_fruitgenerator? Generator() =>
        Game.world.manager.instance?.getScreen(Game.ui.screenNames.fruitgenerator) as scr_fruitgenerator;

    /// <summary>On to the generator, past the station check, and both targets sent from the station window.</summary>
    static Robot.Robot MeasuredBoth(Robot.Robot robot)
    {
        ChoseAFruit(robot).Click(Words("scr_fruitstorage_btn_generate"));
        robot.Until(() => Generator() is { isOpen: true }, 10, "the fruit generator");
        CheckShows(robot, 2).Click(Words("hint_check_connected"));
        robot.Until(() => Game.screens.scr_check.instance is { isOpen: false }, 10, "the check to close");
        var generator = Generator()!;
        foreach (var (type, target) in generator.neededSensors.Zip(generator.generatedValues))
        {
            var row = StationRow(type);
            var value = type == sensorTypes.acceleration ? target.ToString("0.00", CultureInfo.InvariantCulture) : MathF.Round(target).ToString(CultureInfo.InvariantCulture);
            Send(robot, row, value).Seconds(0.5f);
        }
        return robot;
    }

    /// <summary>The station window lists lux, °C, dB and g, in that order.</summary>
    static int StationRow(sensorTypes type) => type switch
    {
        sensorTypes.light => 0,
        sensorTypes.temperature => 1,
        sensorTypes.volume => 2,
        _ => 3,
    };

    /// <summary>A profile past the fruit tutorial, with a few fruits in store and a pair on its island
    /// that wants some of them.</summary>
    static void WriteFruitRoomSave(string userFolder) => WriteFruitSave(userFolder, tutorial: 2);

    /// <summary>A profile that comes into the fruit room for the first time.</summary>
    static void WriteFirstFruitRoomSave(string userFolder) => WriteFruitSave(userFolder, tutorial: 0);

    static void WriteFruitSave(string userFolder, int tutorial)
    {
        Robot.PreparedSave.Write(userFolder, () =>
        {
            ZarvoPlayerPrefs.SetInt(scr_instructions.deviceTutorialKey, 2);
            saveGame.setSaveSlot(0);
            var island = island3d.islandId(0, 2);
            saveGame.setInt(island3d.currentIslandKey, island);
            saveGame.setInt("hasMonster", 1);
            saveGame.setInt("tut_end", 2);
            saveGame.setInt(scr_check.breedingTutorialKey, 2);
            saveGame.setInt(scr_instructions.profileTutorialKey, 2);
            saveGame.setInt(cutsceneFruitroom.tutorialKey, tutorial);
            foreach (var (fruit, count) in new[] { (0, 2), (1, 1), (4, 3), (6, 1), (8, 1), (9, 4), (11, 2) })
                saveGameManager.setInventoryItem(fruit, count);
            saveGameManager.saveInventory();
            var left = saveGameManager.saveCreature("Pompom", 1, 0.8f, 0.6f, 0.7f, 0.85f, 2, 1, "May 4, 2026", 0, 1.5f, 0, [new neededFruits(8, 2)]);
            var right = saveGameManager.saveCreature("Flitz", 3, 0.15f, 0.3f, 0.2f, 0.35f, 5, 3, "May 4, 2026", 0, 1.4f, 0, [new neededFruits(5, 1)]);
            saveGameManager.saveIsland(island3d.islandKeyPrefix + island, left, right, 0, 120);
        });
    }
}
