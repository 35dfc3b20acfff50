using System.Numerics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.world;

namespace Wuzzletop.Tour;

public static partial class Stops
{
    static Stop[] LaboratoryTwo =>
    [
        new("lab-breeder", robot => InTheBreeder(robot).Seconds(1.5f), WriteLabSave),
        // The breeder screen's first words, beside the station window.
        new("lab-breeder-words", robot => AtTheBreederScreen(robot).Until(() => robot.Visible(Words("hint_breeder_screen_1")).Count > 0, 10).Seconds(1.5f), WriteLabSave),
        new("lab-runner", robot => Running(robot).Seconds(2.6f), WriteLabSave),
        // A node run into: its spark flies on its ribbon into the centre display.
        new("lab-runner-catch", robot =>
        {
            Running(robot).Until(() => Stage.FindAll<Game.effects.collectFlyToTop>().Any(f => f.progress > 0.5f), 20, "a caught node's flight");
            // Held still, so the picture catches the flight.
            GameTime.timeScale = 0;
        }, WriteLabSave),
        new("lab-hatch", robot => Hatching(robot).Seconds(1.0f), WriteLabSave),
        new("lab-colours", robot => Colouring(robot).Seconds(1.5f), WriteLabSave),
        new("lab-name", robot => Naming(robot).Seconds(0.5f), WriteLabSave),
        new("lab-capsule", robot => AtTheCapsule(robot).Seconds(1), WriteLabSave),
        new("lab-landed", robot => Landed(robot), WriteLabSave),
    ];

    /// <summary>A profile whose island in view has both places free, with eggs to spend: the
    /// play tests' own.</summary>
    internal static void WriteLabSave(string userFolder) => Play.Tests.Hands.LabSave(userFolder);

    /// <summary>After a shape phase that measured light and temperature the egg rides into the
    /// breeder room; the guide's words are read and the breeder screen waits for values.</summary>
    static Robot.Robot InTheBreeder(Robot.Robot robot) =>
        AtTheBreederScreen(robot).Click(Words("hint_breeder_screen_1")).Click(Words("hint_breeder_screen_2"));

    /// <summary>The egg in the breeder room, the breeder screen open and its words about to be read.</summary>
    static Robot.Robot AtTheBreederScreen(Robot.Robot robot)
    {
        AtTheProfiles(robot).Click(Words("scr_profiles_txt_slot") + " 1").Seconds(1);
        var ui = manager.instance!;
        var lab = cutsceneLabor.instance!;
        ui.closeAll();
        ConnectStation(robot);
        ui.setCurrentPhase(phases.shape);
        ui.sManager!.addSensorValue(sensorTypes.light, 800);
        ui.sManager.addSensorValue(sensorTypes.temperature, 24);
        ZarvoPlayerPrefs.SetIntTemp(island3d.breederEggKey, 1);
        lab.pickedEgg = 1;
        lab.sensors = 2;
        // The sucker carries the egg from the shaping room into the breeder room.
        lab.resetSomeThings();
        lab.restart(lab.gotoBreederRoomDirector);
        robot.Click(Words("hint_breeder_1"), timeoutSeconds: 20).Click(Words("hint_breeder_2"));
        return robot.Until(() => scr_breeder.instance is { isOpen: true }, 10, "the breeder screen");
    }

    /// <summary>An okay light value: the runner is explained and set going with a click.</summary>
    static Robot.Robot Running(Robot.Robot robot)
    {
        Send(InTheBreeder(robot), 0, "812");
        robot.Click(Words("hint_breeder_okay"), timeoutSeconds: 20).Click(Words("hint_runner_1")).Click(Words("hint_runner_2"));
        return robot.Seconds(0.5f).ClickAt(new Vector2(960, 700));
    }

    /// <summary>Both sensors measured perfectly; the breeder hands over and the egg cracks.</summary>
    static Robot.Robot Bred(Robot.Robot robot)
    {
        Send(InTheBreeder(robot), 0, "800");
        robot.Click(Words("hint_breeder_perfect"), timeoutSeconds: 20).Seconds(2.5f);
        Send(robot, 1, "24");
        robot.Click(Words("hint_breeder_perfect"), timeoutSeconds: 20);
        return robot.Until(() => cutsceneLabor.instance!.breederSensoring, 15, "the sensors charging the egg");
    }

    static Robot.Robot Hatching(Robot.Robot robot)
    {
        Bred(robot).Click(Words("hint_hatching_1"), timeoutSeconds: 20).Click(Words("hint_hatching_2"));
        var lab = cutsceneLabor.instance!;
        robot.Until(() => lab.hatchingGame, 5, "the tap game");
        robot.Seconds(2.1f).ClickAt(new Vector2(960, 540)).Seconds(2.1f).ClickAt(new Vector2(960, 540));
        return robot.Seconds(2.1f).ClickAt(new Vector2(960, 540));
    }

    static Robot.Robot Colouring(Robot.Robot robot)
    {
        Hatching(robot).Click(Words("hint_hatched_1"), timeoutSeconds: 20).Click(Words("hint_hatched_2"));
        robot.Until(() => scr_customization.instance is { isOpen: true }, 10, "the colours");
        WaitForBody(robot, cutsceneLabor.instance!.hatchingCreature!);
        return robot.Click(scr_customization.instance!.bodyButtons[2]!.gameObject);
    }

    static Robot.Robot Naming(Robot.Robot robot)
    {
        Colouring(robot).Click(Words("scr_customization_btn_colours")).Click(Words("hint_name_1"));
        robot.Click(scr_customization.instance!.input!.gameObject).Type("Wobbel");
        return robot;
    }

    static Robot.Robot AtTheCapsule(Robot.Robot robot)
    {
        Naming(robot).Seconds(0.3f).Click(Words("scr_customization_btn_name"));
        robot.Click(Words("hint_named_1"), timeoutSeconds: 20).Click(Words("hint_named_2"));
        robot.Click(Words("hint_to_island_1"), timeoutSeconds: 20);
        var island = island3d.instance!;
        return robot.Until(() => island.capsuleThrower is { ready: true, thrown: false }, 15, "the capsule armed");
    }

    static Robot.Robot Landed(Robot.Robot robot)
    {
        AtTheCapsule(robot).Seconds(0.5f);
        robot.Drag(new Vector2(960, 260), new Vector2(1240, 760), 8);
        var island = island3d.instance!;
        return robot.Until(() => saveGame.getBool(cutsceneLabor.hasMonsterKey), 20, "the landing").Seconds(1);
    }

    /// <summary>The shape phase has connected the station before the breeder asks it for values.</summary>
    static void ConnectStation(Robot.Robot robot)
    {
        BLEManager.dataCallback nobody = static (_, _) => { };
        BLEManager.waitForNextData(nobody);
        robot.Until(BLEManager.isConnected, 20, "the station");
        robot.Until(() => scr_check.instance is not { setOpen: true }, 20, "the check to close");
        BLEManager.stopWaitForNextData(nobody);
        robot.Seconds(0.5f);
    }

    /// <summary>Bodies are shaped on a worker, in real time however fast the robot plays.</summary>
    static void WaitForBody(Robot.Robot robot, creature c)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (c.look is Content.Creatures.CreatureLook { Building: true } && clock.Elapsed.TotalSeconds < 30)
            robot.Frames(1);
    }
}
