using System.Globalization;
using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Storage;
using Wuzzletop.Engine.Ui.Immediate;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

/// <summary>What a player does in the fruit room: choose a fruit, measure it, pick what the machine made.</summary>
static partial class Hands
{
    /// <summary>A profile with a few fruits in store, the station explained, and a pair on its island
    /// whose wishes are given; the fruit tutorial is behind it unless said otherwise.</summary>
    public static Action<string> FruitRoomSave(int tutorial = 2, bool acceleration = false, params neededFruits[] wishes) => userFolder =>
    {
        Robot.PreparedSave.Write(userFolder, () =>
        {
            ZarvoPlayerPrefs.SetInt(scr_instructions.deviceTutorialKey, 2);
            if (acceleration)
            {
                // The device's first start registers the three usual sensors; this one has all four.
                ZarvoPlayerPrefs.SetInt(cutsceneGeneral.defaultSensorsKey, 1);
                foreach (var type in new[] { sensorTypes.light, sensorTypes.temperature, sensorTypes.acceleration, sensorTypes.volume })
                    saveGameManager.registerSensor(type);
            }
            saveGame.setSaveSlot(0);
            saveGame.setInt(island3d.currentIslandKey, 1002);
            saveGame.setInt("tut_end", 2);
            saveGame.setInt(scr_check.breedingTutorialKey, 2);
            saveGame.setInt(scr_instructions.profileTutorialKey, 2);
            saveGame.setInt(cutsceneFruitroom.tutorialKey, tutorial);
            foreach (var (fruit, count) in new[] { (0, 2), (4, 3), (8, 1), (9, 4) })
                saveGameManager.setInventoryItem(fruit, count);
            saveGameManager.saveInventory();
            var left = saveGameManager.saveCreature("Pompom", 1, 0.8f, 0.6f, 0.7f, 0.85f, 2, 1, "May 4, 2026", 0, 1.5f, 0, [.. wishes]);
            var right = saveGameManager.saveCreature("Flitz", 3, 0.15f, 0.3f, 0.2f, 0.35f, 5, 3, "May 4, 2026", 0, 1.4f, 0, []);
            saveGameManager.saveIsland("Island1002", left, right, 0, 120);
        });
    };

    public static scr_fruitgeneratorstorage Storage => (scr_fruitgeneratorstorage)manager.instance!.getScreen(screenNames.fruitgeneratorstorage)!;

    public static scr_fruitgenerator Generator => (scr_fruitgenerator)manager.instance!.getScreen(screenNames.fruitgenerator)!;

    /// <summary>Aboard with the profile, as if back from its island, and through the hub's fruit-room
    /// button into the room, until the storage shows.</summary>
    public static Robot.Robot IntoTheFruitRoom(this Robot.Robot game)
    {
        game.IntoTheCockpit();
        island3d.instance!.loadCreaturesToIsland();
        game.Click("Fruit room");
        return game.Until(() => Storage.isOpen, 20, "the fruit storage");
    }

    /// <summary>Presses a fruit's slot in the storage.</summary>
    public static Robot.Robot ChooseFruit(this Robot.Robot game, int fruit) => game.Click(Storage.elements[fruit]!.gameObject);

    /// <summary>On to the generator and through the station check, which connects by itself.</summary>
    public static Robot.Robot ToTheGenerator(this Robot.Robot game)
    {
        game.Click("Make it").Until(() => Generator.isOpen, 10, "the fruit generator");
        game.Until(() => scr_check.instance is { isOpen: true, currentState: 2 }, 20, "the station to connect");
        game.Click(localization.getLocalizedString("hint_check_connected"));
        return game.Until(() => scr_check.instance is { isOpen: false }, 10, "the check to close");
    }

    /// <summary>Types a value of the sensor into its row of the station window and presses its "Go".</summary>
    public static Robot.Robot Measure(this Robot.Robot game, sensorTypes type, float value)
    {
        var row = type switch
        {
            sensorTypes.light => 0,
            sensorTypes.temperature => 1,
            sensorTypes.volume => 2,
            _ => 3,
        };
        var text = type == sensorTypes.acceleration ? value.ToString("0.00", CultureInfo.InvariantCulture) : MathF.Round(value).ToString(CultureInfo.InvariantCulture);
        return game.TypeIntoStation(row, text, enter: true).Frames(3);
    }

    /// <summary>The generator's target for its first or second sensor, offset by a share of the
    /// sensor's tolerance (0 hits it, 0.6 is a little high, 1.5 far too high).</summary>
    public static float Target(int sensor, float shareOfTolerance = 0)
    {
        var g = Generator;
        var tolerance = manager.instance!.sManager!.getFloatValues(g.neededSensors[sensor], sensorManager.givenFloats.fruitOKRange);
        return g.generatedValues[sensor] + shareOfTolerance * tolerance;
    }

    /// <summary>Reads the guide's lines one after the other, pressing each bubble away.</summary>
    public static Robot.Robot Read(this Robot.Robot game, params string[] lines)
    {
        foreach (var line in lines)
            game.Click(localization.getLocalizedString(line), timeoutSeconds: 20);
        return game;
    }

    /// <summary>Taps every fruit the machine holds out, as it becomes pickable.</summary>
    public static Robot.Robot PickTheFruits(this Robot.Robot game, int count)
    {
        var room = cutsceneFruitroom.instance!;
        for (var k = 0; k < count; k++)
        {
            var fruit = room.fruits[k]!;
            game.Until(() => fruit.collectible && fruit.ani!.CurrentState.IsName("ripe") && Camera.main!.GetComponent<Engine.Timelines.CameraBrain>() is { IsBlending: false }, 20, "fruit " + k + " to be pickable");
            var p = Camera.main!.WorldToScreenPoint(fruit.transform.Position + new Vector3(0, 0.2f, 0));
            game.ClickAt(new Vector2(p.X, p.Y)).Seconds(1);
        }
        return game;
    }
}
