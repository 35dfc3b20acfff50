/*
 * Exercises hint chains: which chain a start request shows, how its hints advance, and when its
 * end callback runs. Tests build chains with Line and Chain, start them through the manager, let
 * time pass and click the current window. Hints of one layout share a window, so a change of
 * layout means closing one window and opening another, which takes time. Show limits fall back on
 * an alternative chain, and a request that can show nothing still reaches the end callback.
 */
using Wuzzletop.Game.ui;
using static Wuzzletop.Game.Tests.Ui.DialogParts;

namespace Wuzzletop.Game.Tests.Ui;

public class HintChainTests
{
    static UiStage Stage(Action<uiManager>? setup, params uiManager.hintChainClass[] chains) => UiStage.Start(s =>
    {
        s.Hint(hintTypes.bottom2D);
        s.Hint(hintTypes.upper2D);
        s.Message(messageTypes.exit, btnMessage.buttonTypes.yes, btnMessage.buttonTypes.no);
    }, m =>
    {
        // The chains and the exit message are set before the test's own setup runs, so setup can
        // read or replace them.
        m.hintChain = [.. chains];
        m.messages = [new uiManager.messageClass { name = messageNames.messageAbortTut, type = messageTypes.exit, buttons = [btnMessage.buttonTypes.yes, btnMessage.buttonTypes.no] }];
        setup?.Invoke(m);
    });

    /// <summary>Opens, then clicks every hint away until the window has closed.</summary>
    static void ShowThrough(UiStage ui)
    {
        ui.Seconds(0.6f);
        // Runs until no window is current. Each click needs the pause after it, so that the next
        // hint is up or the window has closed.
        while (ui.Manager.getCurrentHint() is { } window)
        {
            window.clickOnHint();
            ui.Seconds(0.6f);
        }
    }

    /// <summary>Two screens that each start their words in the same moment: the window asked for
    /// first keeps its chain, the second waits for it, and both chains end.</summary>
    [Fact]
    public void Chains_started_together_in_two_windows_are_shown_one_after_the_other_and_both_end()
    {
        var ended = new List<int>();
        using var ui = Stage(null, Chain(Line(), Line()), Chain(Line(hintTypes.upper2D)));
        ui.Manager.startHintChain(0, () => ended.Add(0));
        ui.Manager.startHintChain(1, () => ended.Add(1));
        var shown = new List<int>();
        // Both loops are bounded: at most eight turns, each waiting up to 3 s for its window, so a
        // stuck chain fails the test instead of hanging it.
        for (var turn = 0; turn < 8 && ui.Manager.getCurrentHint() != null; turn++)
        {
            for (var wait = 0; wait < 30 && ui.Manager.getCurrentHint() is { isOpen: false }; wait++)
                ui.Seconds(0.1f);
            var window = ui.Manager.getCurrentHint()!;
            Assert.True(window.isOpen, "the window of chain " + window.chainIndex + " opens");
            shown.Add(window.chainIndex);
            window.clickOnHint();
        }
        ui.Seconds(0.6f);
        // Chain 0 shows both of its lines before chain 1 gets its only one, although both were
        // requested in the same moment.
        Assert.Equal([0, 0, 1], shown);
        Assert.Equal([0, 1], ended);
    }

    /// <summary>A chain in another window started while the first window is still on its way in:
    /// the swap is refused then, and the first window was left open with no chain of its own, deaf
    /// to its bubble. It now closes once it may and the second chain follows.</summary>
    [Fact]
    public void A_chain_in_another_window_started_while_the_first_opens_follows_it_and_leaves_no_window_behind()
    {
        var ended = new List<int>();
        using var ui = Stage(null, Chain(Line()), Chain(Line(hintTypes.upper2D)));
        var first = ui.Manager.hintReferences[(int)hintTypes.bottom2D]!;
        ui.Manager.startHintChain(0, () => ended.Add(0));
        ui.Seconds(0.1f);
        // Makes sure of the timing the test depends on: with the first window already open, the
        // second start would take another path.
        Assert.True(first.setOpen && first.animationTimer > 0, "the first window is on its way in");

        ui.Manager.startHintChain(1, () => ended.Add(1));
        for (var wait = 0; wait < 30 && ui.Manager.getCurrentHint() is not { isOpen: true, chainIndex: 1 }; wait++)
            ui.Seconds(0.1f);
        var second = ui.Manager.getCurrentHint()!;
        Assert.True(second.isOpen && second.hintType == hintTypes.upper2D, "the second chain shows in its window");
        Assert.DoesNotContain(first, ui.Manager.masterOrder);

        second.clickOnHint();
        ui.Seconds(0.6f);
        Assert.Empty(ui.Manager.masterOrder);
        Assert.Equal([0, 1], ended);
    }

    [Fact]
    public void A_hint_put_into_its_window_while_the_window_is_on_its_way_in_gets_its_open_callback()
    {
        var opened = new List<int>();
        using var ui = Stage(null, Chain(Line()), Chain(Line()));
        ui.Manager.startHintChain(0);
        ui.Frame();
        Assert.False(ui.Manager.getCurrentHint()!.isOpen);
        // The callback is set before its chain starts, and that chain uses the same layout, so it
        // takes over the window still opening. It must be called exactly once, when the window is
        // up.
        ui.Manager.hintChain[1]!.hints[0].callbackOpen = _ => opened.Add(1);
        ui.Manager.startHintChain(1);
        ui.Seconds(0.6f);
        Assert.Equal([1], opened);
    }

    [Fact]
    public void A_chain_shown_its_allowed_times_gives_way_to_its_alternative_also_after_a_restart_until_reset()
    {
        var ends = 0;
        var limited = Chain(Line(), Line());
        limited.showTimes = 2;
        limited.alternativeChain = 1;
        using var ui = Stage(null, limited, Chain(Line(hintTypes.upper2D)));
        for (var turn = 0; turn < 2; turn++)
        {
            Assert.True(ui.Manager.startHintChain(0, () => ends++));
            Assert.Equal(0, ui.Manager.getCurrentHint()!.chainIndex);
            ShowThrough(ui);
        }
        Assert.Equal(2, ends);

        // The count of finished turns survives this, so chain 0 stays used up and its alternative,
        // chain 1, is shown.
        ui.Restart();
        Assert.True(ui.Manager.startHintChain(0, () => ends++));
        Assert.Equal(1, ui.Manager.getCurrentHint()!.chainIndex);
        Assert.Equal(-1, ui.Manager.lastChain);
        ShowThrough(ui);
        // The callback was given for chain 0 but runs when its alternative ends.
        Assert.Equal(3, ends);

        ui.Manager.hintChain[0]!.alternativeChain = -1;
        // No callback is passed, yet ends rises to 4: the one given for chain 0 earlier is kept,
        // and a refused start calls it too.
        Assert.False(ui.Manager.startHintChain(0));
        Assert.Equal(4, ends);
        Assert.Null(ui.Manager.getCurrentHint());

        ui.Manager.resetChainTurns(0, false);
        Assert.True(ui.Manager.startHintChain(0));
        Assert.Equal(0, ui.Manager.getCurrentHint()!.chainIndex);
    }

    [Fact]
    public void A_cancelled_chain_ends_once_and_counts_only_when_its_last_hint_came_up()
    {
        var ends = 0;
        var chain = Chain(Line(), Line());
        chain.showTimes = 1;
        using var ui = Stage(null, chain);
        var m = ui.Manager;

        m.startHintChain(0, () => ends++);
        ui.Seconds(0.6f);
        // Only the first of two hints has been shown, so the end callback runs but the stored turn
        // count stays 0.
        m.cancelHintChain();
        ui.Seconds(0.6f);
        Assert.Equal(1, ends);
        Assert.Equal(0, Wuzzletop.Game.core.saveGame.getInt(m.getHintPrefString(0, "turn")));

        Assert.True(m.startHintChain(0));
        ui.Seconds(0.6f);
        m.getCurrentHint()!.clickOnHint();
        // Index 1 is the last hint of the chain. Having reached it, the chain counts as shown even
        // when cancelled, which uses up its single turn and makes the next start fail.
        Assert.Equal(1, m.getCurrentHint()!.hintIndex);
        m.cancelHintChain();
        ui.Seconds(0.6f);
        Assert.Equal(2, ends);
        Assert.False(m.startHintChain(0));
        Assert.Equal(3, ends);
    }

    [Fact]
    public void Alternatives_that_lead_round_in_a_circle_end_with_the_end_callback()
    {
        var ends = 0;
        var a = Chain(Line());
        a.oncePerSession = true;
        a.alternativeChain = 1;
        var b = Chain(Line());
        b.oncePerSession = true;
        b.alternativeChain = 0;
        using var ui = Stage(null, a, b);
        var m = ui.Manager;
        Assert.True(m.startHintChain(0, () => ends++));
        ShowThrough(ui);
        // Chain 0 has had its one showing in this session, so chain 1 takes its place and uses up
        // its own.
        Assert.True(m.startHintChain(0));
        Assert.Equal(1, m.getCurrentHint()!.chainIndex);
        ShowThrough(ui);
        Assert.Equal(2, ends);

        // Now 0 leads to 1 and 1 back to 0, both used up. The search has to notice the circle,
        // call the end callback and give up with a warning.
        Assert.False(m.startHintChain(0));
        Assert.Equal(3, ends);
        Assert.Null(m.getCurrentHint());
        Assert.Contains("The alternatives of hint chain 0 lead round in a circle", ui.Warnings);
    }

    [Theory]
    [InlineData(false, false, false, 0)]
    [InlineData(true, false, false, 1)]
    [InlineData(true, true, false, -1)]
    [InlineData(false, true, true, 0)]
    public void Forced_alternatives_and_the_tutorial_decide_which_chain_shows(bool force, bool oncePerRun, bool tutorial, int shown)
    {
        var first = Chain(Line());
        // In the once-per-session cases there is no alternative, so forcing one leaves nothing to
        // show and the start fails, given as -1. With an alternative, forcing goes to chain 1
        // although chain 0 was never shown.
        first.alternativeChain = oncePerRun ? -1 : 1;
        first.oncePerSession = oncePerRun;
        first.showTimes = 1;
        using var ui = Stage(m =>
        {
            m.forceAlternativeHints = force;
            m.ignoreHintLimits = tutorial;
        }, first, Chain(Line(hintTypes.upper2D)));
        if (tutorial)
        {
            ui.Manager.startHintChain(0);
            ShowThrough(ui);
            // The first showing has used up the single allowed turn. Clearing the session mark
            // leaves that stored limit as the one ignoreHintLimits has to overrule.
            ui.Manager.hintChain[0]!.calledInThisSession = false;
        }

        var started = ui.Manager.startHintChain(0);
        Assert.Equal(shown >= 0, started);
        Assert.Equal(shown, ui.Manager.getCurrentHint()?.chainIndex ?? -1);
    }

    [Fact]
    public void Clicks_complete_typing_then_advance_past_skipped_hints_and_a_timed_hint_moves_on_by_itself()
    {
        // Hint 0 carries skip as well, yet the chain still starts with it; skip matters when a
        // click moves on.
        using var ui = UiStage.Start(s => s.Hint(hintTypes.bottom2D, typer: true),
            m => m.hintChain = [Chain(Line(name: "first_words_that_take_a_good_while_to_type", skip: true), Line(skip: true), Line(closeAfter: 4), Line())]);
        var m = ui.Manager;
        m.startHintChain(0);
        ui.Seconds(0.6f);
        var window = m.getCurrentHint()!;
        Assert.Equal(0, window.hintIndex);
        // The long line is still being typed, so this click only writes it out. The next one
        // advances, passing over hint 1 to hint 2.
        window.clickOnHint();
        Assert.Equal(0, window.hintIndex);
        Assert.Equal("hint_first_words_that_take_a_good_while_to_type", window.txtHint!.text);

        window.clickOnHint();
        Assert.Equal(2, window.hintIndex);
        ui.Seconds(1);
        Assert.Equal("hint_0_2", window.txtHint.text);
        // Typed in 0.4 s; the four seconds count from there.
        ui.Seconds(3.3f);
        // The hint is due to move on at about 0.4 + 4 = 4.4 s. After 1 + 3.3 = 4.3 s it is still
        // there, and at 4.5 s it has gone.
        Assert.Equal(2, window.hintIndex);
        ui.Seconds(0.2f);
        Assert.Equal(3, window.hintIndex);
        // The last line has a closeAfter of 0, which means no timer, so it waits for a click
        // however long it takes.
        ui.Seconds(10);
        Assert.Equal(3, window.hintIndex);
        Assert.True(window.isOpen);
    }

    [Fact]
    public void Hints_of_one_layout_share_the_open_window_and_another_layout_takes_its_place()
    {
        var opened = new List<string>();
        using var ui = Stage(null, Chain(Line(), Line(), Line(hintTypes.upper2D)));
        var m = ui.Manager;
        m.setHintCallback(0, 1, h => opened.Add("hint " + h.hintIndex), true);
        m.startHintChain(0);
        ui.Seconds(0.6f);
        var bottom = m.getCurrentHint()!;
        bottom.clickOnHint();
        Assert.Same(bottom, m.getCurrentHint());
        Assert.True(bottom.isOpen);
        // The window was already open, so the callback runs at once with the click. It is then
        // removed, and showing the same hint again below doesn't add a second entry.
        Assert.Equal(["hint 1"], opened);
        Assert.Null(m.getHintCallback(0, 1, true));

        bottom.clickOnHint();
        var upper = m.getCurrentHint()!;
        Assert.Equal(hintTypes.upper2D, upper.hintType);
        // The upper window is current straight after the click, while the bottom one has only been
        // asked to close. The 1.2 s cover both that closing and the opening that follows.
        Assert.False(bottom.setOpen);
        ui.Seconds(1.2f);
        Assert.True(upper.isOpen);
        Assert.Same(upper, m.masterOrder.Single());
        m.showHint(0, 1);
        ui.Seconds(1.2f);
        Assert.Equal(["hint 1"], opened);
    }

    [Fact]
    public void The_exit_button_asks_first_and_yes_starts_the_scene_again()
    {
        var exit = Chain(Line());
        exit.showExitButton = true;
        using var ui = Stage(null, exit);
        var m = ui.Manager;
        m.startHintChain(0);
        ui.Seconds(0.6f);
        // This only opens the question; the chain isn't left until yes is pressed.
        m.getCurrentHint()!.editorExitTutorial();
        ui.Seconds(0.6f);
        var ask = m.getCurrentMessage()!;
        Assert.Equal(messageTypes.exit, ask.messageType);
        ask.Press(btnMessage.buttonTypes.yes);
        ui.Frame(2);

        // The reload makes a new manager, so m belongs to the old scene and the last check has to
        // ask ui.Manager.
        Assert.NotSame(m, ui.Manager);
        Assert.Null(ui.Manager.getCurrentHint());
    }
}
