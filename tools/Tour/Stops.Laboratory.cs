using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.screens;

namespace Wuzzletop.Tour;

public static partial class Stops
{
    /// <summary>A first profile with eggs to spend, and the lab run started as the hub's new-creature
    /// button starts it.</summary>
    static Robot.Robot InTheLab(Robot.Robot robot)
    {
        AtTheTitle(robot);
        saveGame.setSaveSlot(0);
        saveGame.setInt(scr_eggSelection.eggsKey, 10);
        Game.world.manager.instance!.closeAll();
        cutsceneLabor.instance!.playIntro();
        return robot;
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
        // The station connects while the shaper waits for it: its check shows, then its instructions.
        CheckShows(robot, 2).Click(Words("hint_check_connected"));
        robot.Seconds(2);
        ReadUntil(robot, () => scr_instructions.instance is not { setOpen: true } && Game.world.manager.instance?.getCurrentHint() == null, "the instructions read");
        robot.Seconds(1);
        foreach (var (row, value) in values)
        {
            Send(robot, row, value);
            robot.Seconds(2.5f);
            ReadUntil(robot, () => Game.world.manager.instance?.getCurrentHint() == null, "the hints to close");
        }
        return robot;
    }

    static Stop[] Laboratory =>
    [
        new("lab-welcome", robot => InTheLab(robot).Until(() => Game.world.manager.instance?.getCurrentHint() is { isOpen: true }, 15, "the welcome").Seconds(1)),
        new("lab-eggs", robot => AtTheEggs(robot).Seconds(1)),
        new("lab-shaper", robot => Measured(robot, (0, "12000"), (1, "23"), (2, "55")).Seconds(1)),
    ];
}
