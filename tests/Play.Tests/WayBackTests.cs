/*
 * Plays a headless game from the title into the station check and its instructions, presses the
 * top bar's leftmost button there and answers yes, then waits up to 20 game seconds for a
 * reachable Play control.
 */
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;

namespace Wuzzletop.Play.Tests;

/// <summary>The top bar's way back to the main menu, pressed where something else holds the screen.</summary>
public sealed class WayBackTests
{
    static string Words(string key) => localization.getLocalizedString(key);

    static Robot.Robot PressBack(Robot.Robot game)
    {
        // The bar's buttons are told apart by place, not by words: the one whose centre lies
        // furthest left is taken, and First throws when none is found.
        var back = Stage.FindAll<topbar>().SelectMany(b => b.gameObject.GetComponentsInChildren<Button>())
            .OrderBy(b => UiQuery.CentreOf(b.gameObject).X).First();
        // Click waits until the pointer can reach the button.
        return game.Click(back.gameObject);
    }

    [Fact]
    public void The_question_asked_over_the_station_explanations_can_be_answered()
    {
        using var game = Robot.Robot.Start();
        game.ToTitle().Click("Measure");
        game.Until(() => scr_check.instance is { isOpen: true, currentState: 2 }, 20, "the station to connect");
        game.Click(Words("hint_check_connected"));
        game.Until(() => scr_instructions.instance is { setOpen: true }, 10, "the instructions");
        game.Click(Words("hint_instructions_1"));
        PressBack(game).Click(Words("btn_yes"));
        game.Until(() => Robot.Robot.Controls("Play").Count > 0, 20, "the title");
    }
}
