using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.Tests.Ui;
using Wuzzletop.Game.ui;
using static Wuzzletop.Game.Tests.Ui.DialogParts;

namespace Wuzzletop.Game.Tests.Sensors;

/// <summary>The hardware check's states and the guide's explanation of each.</summary>
public sealed class CheckScreenTests : IDisposable
{
    readonly UiStage ui;
    readonly scr_check check = null!;

    public CheckScreenTests()
    {
        scr_check? screen = null;
        ui = UiStage.Start(s =>
        {
            s.Hint(hintTypes.btcheck);
            screen = s.Add<scr_check>(nameof(screenNames.check), c => c.screenName = screenNames.check);
        }, m =>
        {
            var chains = new uiManager.hintChainClass?[99];
            for (var state = 0; state < 3; state++)
                chains[scr_check.chainOf(state)] = Chain(Line(hintTypes.btcheck));
            m.hintChain = [.. chains];
        });
        check = screen!;
        saveGame.setSaveSlot(0);
        saveGame.setInt("tut_breeding1", 2);
        saveGame.setInt(scr_instructions.profileTutorialKey, 2);
        saveGame.save();
    }

    public void Dispose() => ui.Dispose();

    /// <summary>The window has to close and open again for other words: a few tenths of a second.</summary>
    void WaitForWords(int chain)
    {
        for (var wait = 0; wait < 50 && Explaining != chain; wait++)
            ui.Seconds(0.1f);
    }

    int? Explaining => ui.Manager.getCurrentHint() is { isOpen: true, setOpen: true } window ? window.chainIndex : null;

    [Fact]
    public void A_newer_state_cuts_the_explanation_short_and_each_state_is_explained_in_turn()
    {
        ui.Manager.openScreen(screenNames.check);
        check.setCurrentState(0);
        WaitForWords(96);

        check.setCurrentState(1);
        WaitForWords(97);
        Assert.Equal((1, 97), (check.currentState, Explaining));

        // The station answers while the window is still changing to other words: those never show,
        // and the newest state is explained.
        check.setCurrentState(0);
        ui.Seconds(0.2f);
        check.setCurrentState(2);
        WaitForWords(98);
        Assert.Equal((2, 98), (check.currentState, Explaining));

        // Closing while the guide still talks waits for the words to end.
        check.close();
        ui.Seconds(1);
        Assert.True(check.isOpen);
        ui.Manager.getCurrentHint()!.clickOnHint();
        ui.Seconds(1);
        Assert.False(check.setOpen);
        Assert.True(saveGame.getBool(scr_check.seenKey));
    }

    [Fact]
    public void Once_the_check_has_closed_with_a_profile_the_states_show_without_words()
    {
        saveGame.setBool(scr_check.seenKey, true);
        ui.Manager.openScreen(screenNames.check);
        ui.Seconds(1);
        foreach (var state in new[] { 0, 1, 2 })
        {
            check.setCurrentState(state);
            ui.Frame();
            Assert.Equal(state, check.currentState);
            Assert.Null(ui.Manager.getCurrentHint());
        }
    }
}
