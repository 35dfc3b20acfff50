using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Storage;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.screens;

namespace Wuzzletop.Tour;

public static partial class Stops
{
    /// <summary>Aboard with the lab's profile (<see cref="WriteLabSave"/>), and "New creature" pressed on the hub.</summary>
    static Robot.Robot InTheLab(Robot.Robot robot)
    {
        AtTheProfiles(robot).Click(Words("scr_profiles_txt_slot") + " 1");
        robot.Until(() => scr_huboverlay.instance is { isOpen: true }, 30, "the hub").Seconds(1);
        return robot.Click(Words("hub_btn_create"));
    }

    /// <summary>Every bubble of the guide read and pressed away until the condition holds.</summary>
    static Robot.Robot ReadUntil(Robot.Robot robot, Func<bool> condition, string what)
    {
        for (var i = 0; i < 400 && !condition(); i++)
        {
            if (Game.world.manager.instance?.getCurrentHint() is { isOpen: true } hint && hint.btnCloseOnClick != null)
                robot.Click(hint.btnCloseOnClick.gameObject);
            else if (cutsceneLabor.instance is { checkTabletClick: true })
                robot.ClickAt(new System.Numerics.Vector2(900, 500));
            else
                robot.Frames(5);
        }
        return robot.Until(condition, 5, what);
    }

    /// <summary>One run of the laboratory from the main menu: aboard, into the laboratory, an egg
    /// chosen, the shaper shown and drawn, then back to the main menu.</summary>
    public static void LabRun(Robot.Robot robot, bool first)
    {
        if (first)
            AtTheProfiles(robot);
        else
            robot.Until(() => Robot.Robot.Controls(Words("btn_play")).Count > 0, 20, "the main menu").Click(Words("btn_play"));
        robot.Click(Words("scr_profiles_txt_slot") + " 1");
        robot.Until(() => scr_huboverlay.instance is { isOpen: true }, 30, "the hub").Seconds(1);
        robot.Click(Words("hub_btn_create"));
        ReadUntil(robot, () => scr_eggSelection.instance is { isOpen: true }, "the egg selection");
        robot.Click(Words("scr_eggSelection_btn_confirm"));
        ReadUntil(robot, () => scr_shaper.instance is { isOpen: true }, "the shaper");
        robot.Drawing = true;
        robot.Frames(30);
        robot.Drawing = false;
        // Back to the main menu as its question's "Yes" does it: the game scene built again.
        Game.world.manager.instance!.restartScene();
        robot.Until(() => Robot.Robot.Controls(Words("btn_play")).Count > 0, 20, "the main menu");
    }

    static Robot.Robot AtTheEggs(Robot.Robot robot) =>
        ReadUntil(InTheLab(robot), () => scr_eggSelection.instance is { isOpen: true }, "the egg selection");

    static Robot.Robot AtTheShaper(Robot.Robot robot)
    {
        AtTheEggs(robot).Click(Words("scr_eggSelection_btn_confirm"));
        return ReadUntil(robot, () => scr_shaper.instance is { isOpen: true }, "the shaper");
    }

    static Robot.Robot Measured(Robot.Robot robot, params (int row, string value)[] values)
    {
        AtTheShaper(robot);
        // The station connects while the shaper waits for it: its check shows (explaining itself to a
        // profile that has not met it) and closes once the station is there.
        robot.Until(() => Game.sensors.BLEManager.isConnected() && scr_check.instance is not { setOpen: true }
            || scr_check.instance is { isOpen: true, currentState: 2 }, 30, "the station");
        ReadUntil(robot, () => scr_check.instance is not { setOpen: true } && scr_instructions.instance is not { setOpen: true }
            && Game.world.manager.instance?.getCurrentHint() == null, "the check and its words");
        robot.Seconds(1);
        foreach (var (row, value) in values)
        {
            Send(robot, row, value);
            // The value typed is sent by Enter and again by "Go": the second shows once the guide has spoken.
            for (var settled = 0; settled < 45;)
            {
                robot.Seconds(0.1f);
                ReadUntil(robot, () => Game.world.manager.instance?.getCurrentHint() == null, "the hints to close");
                settled = Game.world.manager.instance?.getCurrentNotification() == null ? settled + 1 : 0;
            }
        }
        return robot;
    }

    static System.Numerics.Vector2 OnScreen(System.Numerics.Vector3 world)
    {
        var p = Engine.Graphics.Camera.main!.WorldToScreenPoint(world);
        return new System.Numerics.Vector2(p.X, p.Y);
    }

    /// <summary>The door opened and the device tilted to the right until every ball has rolled into the goal.</summary>
    static Robot.Robot TiltedIntoTheGoal(Robot.Robot robot)
    {
        robot.Click(Words("scr_shaper_btn_door"));
        Engine.Input.Input.Feed.Tilt(new System.Numerics.Vector3(MathF.Sin(0.7f), 0, -MathF.Cos(0.7f)));
        robot.Until(() => scr_shaper.instance is { setOpen: false }, 30, "the balls in the goal");
        Engine.Input.Input.Feed.Tilt(new System.Numerics.Vector3(0, 0, -1));
        return robot;
    }

    /// <summary>Each prop held to the egg until its bar is full, the guide's words read between.</summary>
    static Robot.Robot Imprinted(Robot.Robot robot, int props)
    {
        var lab = cutsceneLabor.instance!;
        for (var k = 0; k < props; k++)
        {
            ReadUntil(robot, () => lab.sensorDragReady && lab.foehnSensors[k]!.moveProgress >= 1, "prop " + k + " ready");
            robot.Seconds(0.5f);
            var prop = lab.foehnSensors[k]!;
            robot.MoveTo(OnScreen(prop.transform.Position)).Press();
            robot.MoveTo(OnScreen(lab.bigEgg!.transform.Position + new System.Numerics.Vector3(0, 0, -0.35f)), 20);
            robot.Until(() => prop.done, 20, "prop " + k + " imprinted");
            robot.Release();
        }
        return robot;
    }

    static Robot.Robot Sucked(Robot.Robot robot)
    {
        var lab = cutsceneLabor.instance!;
        ReadUntil(robot, () => lab.bigEgg is { canDrag: true }, "the egg to be free");
        var egg = lab.bigEgg!;
        robot.MoveTo(OnScreen(egg.transform.Position)).Press();
        robot.MoveTo(OnScreen(egg.transform.Position + new System.Numerics.Vector3(0, 1.4f, 0)), 20).Release();
        return robot.Until(() => egg.fullyDone, 10, "the egg sucked in");
    }

    static Robot.Robot InTheShaperWith(Robot.Robot robot) => Measured(robot, (0, "12000"), (1, "23"), (2, "55"));

    static Stop[] Laboratory =>
    [
        new("lab-welcome", robot => InTheLab(robot).Until(() => Game.world.manager.instance?.getCurrentHint() is { isOpen: true }, 15, "the welcome").Seconds(1), WriteLabSave),
        new("lab-eggs", robot => AtTheEggs(robot).Seconds(1), WriteLabSave),
        new("lab-shaper", robot => InTheShaperWith(robot).Seconds(1), WriteLabSave),
        new("lab-imprint", robot =>
        {
            TiltedIntoTheGoal(InTheShaperWith(robot));
            var lab = cutsceneLabor.instance!;
            Imprinted(robot, 1);
            ReadUntil(robot, () => lab.sensorDragReady, "the drag to be free again");
            var prop = lab.foehnSensors[1]!;
            robot.MoveTo(OnScreen(prop.transform.Position)).Press();
            robot.MoveTo(OnScreen(lab.bigEgg!.transform.Position + new System.Numerics.Vector3(0, 0, -0.35f)), 20).Seconds(5);
        }, WriteLabSave),
        new("lab-suction", robot =>
        {
            Imprinted(TiltedIntoTheGoal(InTheShaperWith(robot)), 3);
            Sucked(robot).Seconds(0.3f);
        }, WriteLabSave),
    ];
}
