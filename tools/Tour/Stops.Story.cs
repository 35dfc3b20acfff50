using Wuzzletop.Game.story;

namespace Wuzzletop.Tour;

public static partial class Stops
{
    /// <summary>A new profile made on the first slot: the opening starts at once.</summary>
    static Robot.Robot InTheIntro(Robot.Robot robot) =>
        AtTheProfiles(robot).Click(Words("scr_profiles_txt_slot") + " 1").Click(Words("btn_yes"))
            .Until(() => intro.instance is { isPlaying: true }, 5, "the intro");

    /// <summary>Some seconds into a step of the opening, when its second line is read.</summary>
    static Robot.Robot IntroStep(Robot.Robot robot, int step) =>
        InTheIntro(robot).Until(() => intro.instance!.currentStep == step, 45, "step " + (step + 1) + " of the intro").Seconds(7.5f);

    static Stop[] Story =>
    [
        new("intro-1", robot => IntroStep(robot, 0)),
        new("intro-2", robot => IntroStep(robot, 1)),
        new("intro-3", robot => IntroStep(robot, 2)),
        new("intro-4", robot => IntroStep(robot, 3)),
        // The map plays the close once every sector is complete; the tour starts it as the map would.
        new("outro", robot =>
        {
            AtTheTitle(robot);
            Game.world.manager.instance?.closeAll();
            outro.instance!.play(null);
            robot.Seconds(17);
        }),
    ];
}
