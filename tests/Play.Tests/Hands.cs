using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Play.Tests;

/// <summary>What the player's hand does on the screens: find a control by its words, wait until it
/// can be reached, and press it.</summary>
static partial class Hands
{
    public static int Seen(this Robot.Robot game, string text) => UiQuery.Visible(text).Count;

    /// <summary>Plays through the loading screen, the splash and the consent to the title.</summary>
    public static Robot.Robot ToTitle(this Robot.Robot game, string play = "Play", string agree = "I have read this and I agree.", string next = "Continue")
    {
        game.Until(() => Robot.Robot.Controls(play).Count > 0 || Robot.Robot.Controls(next).Count > 0, timeoutSeconds: 40, what: "the title or the consent");
        if (Robot.Robot.Controls(next).Count > 0)
            game.Click(agree).Click(next);
        game.Until(() => Robot.Robot.Controls(play).Count > 0, timeoutSeconds: 15, what: "the title");
        return game;
    }

    /// <summary>From a profile just opened: past the intro that a new profile plays and the name
    /// Pip then asks for, until the ship's hub shows.</summary>
    public static Robot.Robot Aboard(this Robot.Robot game)
    {
        game.Until(() => Game.screens.scr_huboverlay.instance is { isOpen: true } || Robot.Robot.Controls("Skip").Count > 0, 20, "the intro or the hub");
        if (Robot.Robot.Controls("Skip").Count > 0)
            game.Click("Skip");
        return game.Guided(() => Game.screens.scr_huboverlay.instance is { isOpen: true }, "the hub", 40, game.FirstPlayMove).Seconds(1);
    }

    /// <summary>Aboard with the profile just opened, then the game closed and started again.</summary>
    public static Robot.Robot AboardThenRestart(this Robot.Robot game) => game.Aboard().Restart().ToTitle();
}
