using Wuzzletop.Engine.Scenes;
using Wuzzletop.Robot;

namespace Wuzzletop.Tour;

/// <summary>One place of the tour: how the robot gets there, from a new game or a prepared save.</summary>
public sealed record Stop(string Name, Action<Robot.Robot> GetThere, Action<string>? PrepareSave = null);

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

    public static readonly Stop[] All =
    [
        new("loading", robot => robot.Seconds(1.5f)),
        new("splash", robot => InTheGame(robot).Seconds(1.6f)),
        new("consent", robot => InTheGame(robot).Until(() => Game.screens.scr_gdpr.instance is { isOpen: true }, 20, "the consent")),
        new("station", robot => AtTheTitle(robot)),
        new("credits", robot =>
        {
            AtTheTitle(robot);
            var station = Stage.FindObject("station")!;
            robot.Click(station.transform.Find("Row")!.GetChild(2).gameObject).Seconds(1);
        }),
    ];
}
