/*
 * Checks how the UI manager orders, queues, retries and withdraws opens and closes of its masters.
 * A request that comes while its element still animates goes into openMasterFallback or
 * closeMasterFallback and is tried again in later frames, while mastersToOpen holds opens waiting
 * their turn. The tests place requests at exact moments by stepping the stage, then compare
 * masterOrder, the lists and the logged warnings. Waits of 0.52 seconds let one animation finish;
 * longer ones cover a close followed by an open.
 */
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.Tests.Ui;

public class MasterOrderTests
{
    [Fact]
    public void Bad_keys_and_duplicates_are_reported_with_their_lines_and_change_nothing()
    {
        using var ui = UiStage.Start(s =>
        {
            s.Screen(screenNames.shaper);
            // The second screen claims a name already taken. It is reported, and the first one
            // keeps the place, as the last check of the object's name shows.
            s.Add<uiScreen>("SecondShaper", e => e.screenName = screenNames.shaper);
        });
        var m = ui.Manager;
        m.openScreen(40);
        // Asking for none is accepted silently: the full lists of errors and warnings below
        // contain no line for it.
        m.openScreen(screenNames.none);
        Assert.Null(m.getContent(20));
        Assert.Null(m.getBackground(9));
        m.closeScreen(screenNames.shaper);

        Assert.Equal(["Index 40 out of range in screens[]"], ui.Errors);
        // The whole list is compared, so both the order and the absence of other warnings count.
        // The duplicate comes first because it is found while the stage starts.
        Assert.Equal(
        [
            "Screen name: shaper used more than once.",
            "Index 20 out of range in contentReferences[]",
            "Index 9 out of range in backgroundReferences[]",
            "The element shaper (uiScreen) is not open",
        ], ui.Warnings);
        Assert.Empty(m.masterOrder);
        Assert.Equal("shaper", m.getScreen(screenNames.shaper)!.name);
    }

    [Fact]
    public void A_screen_closed_in_the_frame_it_was_asked_to_open_stays_closed_and_wishes_no_background()
    {
        using var ui = UiStage.Start(s =>
        {
            s.Screen(screenNames.blendWhite);
            s.Screen(screenNames.shaper);
        });
        var m = ui.Manager;
        var flash = m.getScreen(screenNames.blendWhite)!;
        m.openScreen(screenNames.blendWhite);
        // No frame lies between the two calls, so the open is withdrawn before the screen has
        // started to show.
        m.closeScreen(screenNames.blendWhite);
        ui.Seconds(1);

        Assert.False(flash.gameObject.activeSelf);
        Assert.False(flash.setOpen);
        // The screen must also leave the list of background wishes, or a screen that never
        // appeared would go on influencing the background.
        Assert.DoesNotContain(flash, m.backgroundsOrder);
        // A full open and close afterwards shows that the withdrawn request left no flag behind
        // that blocks the next one.
        m.openScreen(screenNames.blendWhite);
        ui.Seconds(1);
        Assert.True(flash.isOpen);
        m.closeScreen(screenNames.blendWhite);
        ui.Seconds(1);
        Assert.False(flash.gameObject.activeSelf);
        Assert.Empty(ui.Warnings);
    }

    [Fact]
    public void A_screen_closed_in_the_frame_it_was_asked_to_open_gives_the_pointer_back_to_the_one_below()
    {
        using var ui = UiStage.Start(s =>
        {
            s.Screen(screenNames.options);
            s.Screen(screenNames.sensorregister);
        });
        var m = ui.Manager;
        var options = m.getScreen(screenNames.options)!;
        m.openScreen(screenNames.options);
        ui.Seconds(0.52f);
        Assert.True(options.intCanvasGroup!.blocksRaycasts);

        m.openScreen(screenNames.sensorregister);
        // The register never becomes visible, but its open may already have taken the pointer from
        // options. Withdrawing it has to give the pointer back.
        m.closeScreen(screenNames.sensorregister);
        ui.Frame();

        Assert.Equal([options], m.masterOrder);
        Assert.True(options.intCanvasGroup.blocksRaycasts);
    }

    [Fact]
    public void A_close_asked_again_while_the_screen_closes_is_dropped_and_does_not_close_its_next_open()
    {
        using var ui = UiStage.Start(s => s.Screen(screenNames.sensorregister));
        var m = ui.Manager;
        var screen = m.getScreen(screenNames.sensorregister)!;
        m.openScreen(screenNames.sensorregister);
        ui.Seconds(0.52f);
        m.closeScreen(screenNames.sensorregister);
        ui.Frame();
        // The screen is already on its way out, so this request has nothing left to do. Kept for a
        // retry, it would close the screen after its next open.
        m.closeScreen(screenNames.sensorregister);
        ui.Seconds(1);

        Assert.Empty(m.closeMasterFallback);
        m.openScreen(screenNames.sensorregister);
        ui.Seconds(1);
        Assert.True(screen.isOpen);
        Assert.Equal([screen], m.masterOrder);
        Assert.DoesNotContain(ui.Warnings, w => w.Contains("is not open"));
    }

    [Fact]
    public void A_screen_asked_to_open_while_closing_opens_in_the_first_frame_after_its_close()
    {
        using var ui = UiStage.Start(s => s.Screen(screenNames.shaper));
        var m = ui.Manager;
        var screen = m.getScreen(screenNames.shaper)!;
        m.openScreen(screenNames.shaper);
        ui.Seconds(0.52f);
        m.closeScreen(screenNames.shaper);
        ui.Frame();

        m.openScreen(screenNames.shaper);
        Assert.Contains("shaper (uiScreen) is still in change. try to start fallback", ui.Warnings);
        // The refused open is remembered, not lost: the screen goes into the retry list and a
        // warning is logged.
        Assert.Equal([screen], m.openMasterFallback);
        // Steps frame by frame to the exact end of the close, then allows one more frame. A fixed
        // wait would hide an open that comes some frames late.
        while (screen.gameObject.activeSelf)
            ui.Frame();
        ui.Frame();

        Assert.Empty(m.openMasterFallback);
        // The flag tells the manager that retries are waiting, so it has to drop once the lists
        // are empty.
        Assert.False(m.fallbackMaster);
        Assert.True(screen.setOpen);
        Assert.Equal([screen], m.masterOrder);
    }

    [Fact]
    public void A_master_left_in_the_retry_list_after_it_was_opened_leaves_it_and_is_not_reopened_later()
    {
        using var ui = UiStage.Start(s => s.Screen(screenNames.options));
        var m = ui.Manager;
        var options = m.getScreen(screenNames.options)!;
        m.openScreen(screenNames.options);
        ui.Seconds(0.52f);

        // As a refused open leaves it, while another call has opened the screen meanwhile.
        m.openMasterFallback.Add(options);
        // The flag is set by hand along with the entry, so that the next frame works through the
        // retry list.
        m.fallbackMaster = true;
        ui.Frame();
        Assert.Empty(m.openMasterFallback);

        m.closeScreen(screenNames.options);
        ui.Seconds(1);
        // An entry still in the list would open the screen again after this close, so the inactive
        // object proves that it was really removed.
        Assert.False(options.gameObject.activeSelf);
        Assert.DoesNotContain(ui.Warnings, w => w.Contains("already open"));
    }

    [Fact]
    public void A_screen_opened_under_a_message_stands_below_it_and_the_message_keeps_the_pointer()
    {
        using var ui = UiStage.Start(s =>
        {
            s.Add<uiMessage>("Dialog", e => e.masterIndex = masterIndezes.message);
            s.Screen(screenNames.map);
        });
        var m = ui.Manager;
        var dialog = (uiMessage)m.messageReferences[0]!;
        var map = m.getScreen(screenNames.map)!;
        // The message opens first and the map second, yet the map ends up below. The order follows
        // the kind of master and not just the time of opening, and the pointer stays with the
        // topmost one.
        m.openMasterElement(dialog);
        ui.Seconds(0.52f);
        m.openScreen(screenNames.map);
        ui.Seconds(0.52f);

        Assert.Equal<uiMaster>([map, dialog], m.masterOrder);
        Assert.True(map.transform.GetSiblingIndex() < dialog.transform.GetSiblingIndex());
        Assert.True(dialog.intCanvasGroup!.blocksRaycasts);
        Assert.False(map.intCanvasGroup!.blocksRaycasts);
    }

    [Fact]
    public void An_open_asked_while_another_screen_closes_waits_for_that_close()
    {
        using var ui = UiStage.Start(s =>
        {
            s.Screen(screenNames.shaper);
            s.Screen(screenNames.breeder);
        });
        var m = ui.Manager;
        var breeder = m.getScreen(screenNames.breeder)!;
        m.openScreen(screenNames.shaper);
        ui.Seconds(0.52f);

        m.closeScreen(screenNames.shaper);
        m.openScreen(screenNames.breeder);
        // After 0.4 seconds the shaper's close is still running, so the breeder must not have
        // started; after 0.6 in all it must have.
        ui.Seconds(0.4f);
        Assert.False(breeder.setOpen);
        ui.Seconds(0.2f);
        Assert.True(breeder.setOpen);
        // Skips the two events heard while the shaper opened. What follows must show the close
        // finished before the next open begins.
        Assert.Equal(["shaper.onClose", "shaper.onClosed", "breeder.onOpen"], ui.Heard.Skip(2).Take(3));
    }

    [Fact]
    public void Close_all_closes_every_master_and_forgets_the_current_message()
    {
        using var ui = UiStage.Start(s =>
        {
            s.Add<uiMessage>("Dialog", e => e.masterIndex = masterIndezes.message);
            s.Screen(screenNames.map);
        });
        var m = ui.Manager;
        var dialog = (uiMessage)m.messageReferences[0]!;
        // The current message is set by hand here, because the test opens the dialog directly as a
        // master.
        m.currentMessage = dialog;
        m.openMasterElement(dialog);
        m.openScreen(screenNames.map);
        ui.Seconds(0.52f);

        m.closeAll();
        ui.Seconds(0.52f);

        Assert.Empty(m.masterOrder);
        Assert.Null(m.currentMessage);
        Assert.False(dialog.gameObject.activeSelf);
        // A return value of true shows that the dialog was accepted again, so closing everything
        // left it neither open nor in change.
        Assert.True(m.openMasterElement(dialog));
    }

    [Fact]
    public void Opens_still_pending_at_a_close_all_are_withdrawn_and_an_open_asked_after_it_goes_ahead()
    {
        using var ui = UiStage.Start(s =>
        {
            s.Screen(screenNames.shaper);
            s.Screen(screenNames.breeder);
            s.Screen(screenNames.foehn);
        });
        var m = ui.Manager;
        var breeder = m.getScreen(screenNames.breeder)!;
        var foehn = m.getScreen(screenNames.foehn)!;
        m.openScreen(screenNames.shaper);
        m.openScreen(screenNames.foehn);
        ui.Seconds(0.52f);
        // The foehn is still closing, so its open waits to be retried; the breeder's is queued.
        m.closeScreen(screenNames.foehn);
        ui.Frame();
        m.openScreen(screenNames.foehn);
        m.openScreen(screenNames.breeder);
        // At this call each screen is in a different state: the shaper is open, the foehn is
        // closing with an open to be retried, and the breeder is queued. All three have to end
        // shut.
        m.closeAll();
        ui.Seconds(1);

        Assert.Empty(m.masterOrder);
        Assert.Empty(m.mastersToOpen);
        Assert.Empty(m.openMasterFallback);
        foreach (var screen in new[] { breeder, foehn })
        {
            Assert.False(screen.gameObject.activeSelf);
            Assert.False(screen.setOpen);
            Assert.DoesNotContain(screen, m.backgroundsOrder);
        }

        m.openScreen(screenNames.foehn);
        ui.Seconds(0.52f);
        m.closeAll();
        // The open comes after the close of everything, so it is a new wish and must not be
        // withdrawn. It first waits for the foehn's close, hence the wait of 1.1 seconds for two
        // animations in a row.
        m.openScreen(screenNames.breeder);
        ui.Seconds(1.1f);
        Assert.False(foehn.gameObject.activeSelf);
        Assert.True(breeder.isOpen);
        Assert.Equal([breeder], m.masterOrder);
        Assert.True(breeder.intCanvasGroup!.blocksRaycasts);
    }

    /// <summary>Two wishes in quick succession while the screen still animates: the second holds,
    /// whichever of them had to wait.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_last_of_an_open_and_a_close_asked_while_the_screen_animates_holds(bool closeLast)
    {
        using var ui = UiStage.Start(s => s.Screen(screenNames.foehn));
        var m = ui.Manager;
        var screen = m.getScreen(screenNames.foehn)!;
        if (closeLast)
        {
            // Still closing from before, so the open waits to be retried.
            m.openScreen(screenNames.foehn);
            ui.Seconds(0.52f);
            m.closeScreen(screenNames.foehn);
            ui.Frame();
            m.openScreen(screenNames.foehn);
            Assert.Equal([screen], m.openMasterFallback);
            // This close has to remove the waiting open. If the entry stayed, the screen would
            // come back once its first close had ended.
            m.closeScreen(screenNames.foehn);
        }
        else
        {
            // Still opening, so the close waits to be retried.
            m.openScreen(screenNames.foehn);
            ui.Frame();
            m.closeScreen(screenNames.foehn);
            Assert.Equal([screen], m.closeMasterFallback);
            // The reverse case: the screen is already opening, so the new open has to cancel the
            // waiting close.
            m.openScreen(screenNames.foehn);
        }
        ui.Seconds(2);

        Assert.Equal(!closeLast, screen.gameObject.activeSelf);
        Assert.Equal(!closeLast, screen.isOpen);
        Assert.Equal(closeLast ? [] : [screen], m.masterOrder);
        Assert.Empty(m.openMasterFallback);
        Assert.Empty(m.closeMasterFallback);
        // Cancelling has to happen without a pointless retry, which would show up as a warning
        // about a screen that is already open or not open.
        Assert.DoesNotContain(ui.Warnings, w => w.Contains("is not open") || w.Contains("already open"));
    }
}
