using Wuzzletop.Engine.Scenes;
using Wuzzletop.Robot;

namespace Wuzzletop.Tour;

/// <summary>One place of the tour: how the robot gets there, from a new game or a prepared save.</summary>
public sealed record Stop(string Name, Action<Robot.Robot> GetThere, Action<string>? PrepareSave = null, bool Developer = false);

/// <summary>Every stop, in playing order. Each is reached by play alone, undrawn, then pictured and measured.</summary>
public static class Stops
{
    static Robot.Robot InTheGame(Robot.Robot robot) => robot.Until(() => Stage.Active.Name == "Game", 20, "the game scene");

    /// <summary>Past the consent, as a player who agrees; the words are in the language played.</summary>
    static Robot.Robot AtTheTitle(Robot.Robot robot)
    {
        InTheGame(robot).Until(() => Game.screens.scr_gdpr.instance is { isOpen: true }, 20, "the consent");
        var consent = Game.screens.scr_gdpr.instance!;
        robot.Click(consent.accept!.gameObject).Click(consent.transform.Find("Frame/Confirm button")!.gameObject);
        return robot.Until(() => Game.screens.scr_gdpr.instance is { isOpen: false }, 5).Seconds(1);
    }

    /// <summary>The words of a text key in the language played, as the player reads them.</summary>
    static string Words(string key) => Game.core.localization.getLocalizedString(key);

    static Robot.Robot AtTheProfiles(Robot.Robot robot) => AtTheTitle(robot).Click(Words("btn_play"));

    public static readonly Stop[] All =
    [
        new("loading", robot => robot.Seconds(1.5f)),
        new("splash", robot => InTheGame(robot).Seconds(1.6f)),
        new("consent", robot => InTheGame(robot).Until(() => Game.screens.scr_gdpr.instance is { isOpen: true }, 20, "the consent")),
        new("station", robot => AtTheTitle(robot)),
        new("credits", robot => AtTheTitle(robot).Click(Words("btn_credits"))),
        new("profiles", robot => AtTheProfiles(robot)),
        new("message", robot => AtTheProfiles(robot).Click(Words("scr_profiles_txt_slot") + " 2")),
        new("options", robot => AtTheTitle(robot).Click(Words("btn_options"))),
        new("developer", robot => AtTheTitle(robot).Seconds(1), Developer: true),
    ];
}
