using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Play.Tests;

/// <summary>What the player's hand does on the screens: find a control by its words, wait until it
/// can be reached, and press it.</summary>
static class Hands
{
    /// <summary>Presses the nth reachable control, left to right, that shows the words.</summary>
    public static Robot.Robot Click(this Robot.Robot game, string text, int nth = 0)
    {
        game.Until(() => Controls(text).Count > nth, timeoutSeconds: 15, what: "a control showing \"" + text + "\"");
        var control = Controls(text).OrderBy(c => UiQuery.CentreOf(c.gameObject).X).ElementAt(nth);
        return game.ClickAt(UiQuery.CentreOf(control.gameObject)).Seconds(1.5f);
    }

    /// <summary>The controls that carry the words themselves: a card holding a button with them
    /// does not count as a second one.</summary>
    public static List<Selectable> Controls(string text) =>
        [.. UiQuery.Controls(text).Where(c => c.gameObject.GetComponentsInChildren<Text>()
            .Any(t => t.text == text && t.gameObject.GetComponentInParent<Selectable>() == c))];

    public static int Seen(this Robot.Robot game, string text) => UiQuery.Visible(text).Count;

    /// <summary>Plays through the loading screen, the splash and the consent to the title.</summary>
    public static Robot.Robot ToTitle(this Robot.Robot game, string play = "Play", string agree = "I have read this and I agree.", string next = "Continue")
    {
        game.Until(() => UiQuery.Controls(play).Count > 0 || UiQuery.Controls(next).Count > 0, timeoutSeconds: 40, what: "the title or the consent");
        if (UiQuery.Controls(next).Count > 0)
            game.Click(agree).Click(next);
        game.Until(() => UiQuery.Controls(play).Count > 0, timeoutSeconds: 15, what: "the title");
        return game;
    }
}
