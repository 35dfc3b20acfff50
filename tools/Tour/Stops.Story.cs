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
        InTheIntro(robot).Until(() => intro.instance!.currentStep == step && intro.instance.steps[step]!.time >= 7.5f, 45,
            "step " + (step + 1) + " of the intro");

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
        // The island's help as its help button starts it: Pip's second words, the hand on a creature.
        new("help", robot =>
        {
            OnTheIsland(AtTheProfiles(robot).Click(Words("scr_profiles_txt_slot") + " 1"));
            tutorialManager.screenIslandTutorial();
            robot.Until(() => Game.world.manager.instance?.currentHint is { isOpen: true }, 5, "the help").Seconds(1)
                .Click(Words("hint_tut_help_island_1")).Seconds(2);
        }, WriteIslandSave),
    ];
}
