/*
 * Follows single UI elements through opening and closing and checks flags, callbacks, timing and
 * selection on the way. Most tests build a stage with one or two elements, ask the manager to open
 * or close them, run frames and compare the state with what was expected. The request shows at
 * once in setOpen, while isOpen follows only when the wait has ended. Heard collects the calls
 * made on elements, so its order is part of what is checked.
 */
using System.Numerics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.Tests.Ui;

public class ElementLifeTests
{
    [Fact]
    public void An_open_and_a_close_tell_the_element_and_its_children_at_request_and_at_reach()
    {
        SceneObject? child = null;
        var closeCalls = new List<string>();
        using var ui = UiStage.Start(s =>
        {
            var shaper = s.Screen(screenNames.shaper);
            child = SceneObject.Ui("Child", shaper.transform);
            // The child writes into the same list as the screen, which makes the order between
            // parent and child visible.
            child.AddComponent<Ear>().heard = s.Heard;
        });
        var screen = ui.Manager.getScreen(screenNames.shaper)!;
        screen.closeCallback = () => closeCalls.Add("close");
        // Recording activeSelf shows when the callback runs: "closed:False" means the object was
        // already switched off.
        screen.closedCallback = () => closeCalls.Add("closed:" + screen.gameObject.activeSelf);

        ui.Manager.openScreen(screenNames.shaper);
        // One frame carries out the request but doesn't end the wait, so the screen is asked open,
        // not yet open, and doesn't take clicks.
        ui.Frame();
        Assert.Equal(["shaper.onOpen", "Child.onOpen"], ui.Heard);
        Assert.True(screen.setOpen);
        Assert.False(screen.isOpen);
        Assert.False(screen.intCanvasGroup!.blocksRaycasts);

        ui.Seconds(0.52f);
        Assert.True(screen.isOpen);
        Assert.True(screen.intCanvasGroup.blocksRaycasts);
        Assert.Equal(1, screen.intCanvasGroup.alpha);
        Assert.Equal(["shaper.onOpen", "Child.onOpen", "shaper.onOpened", "Child.onOpened"], ui.Heard);

        ui.Heard.Clear();
        ui.Manager.closeScreen(screenNames.shaper);
        // No frame has run since the request: onClose and closeCallback come inside closeScreen
        // itself, while onClosed and closedCallback come after the wait.
        Assert.Equal(["shaper.onClose", "Child.onClose"], ui.Heard);
        Assert.Equal(["close"], closeCalls);
        ui.Seconds(0.52f);
        Assert.Equal(["shaper.onClose", "Child.onClose", "shaper.onClosed", "Child.onClosed"], ui.Heard);
        Assert.Equal(["close", "closed:False"], closeCalls);
        Assert.False(screen.isOpen);
    }

    [Theory]
    [InlineData(true, 1f, 0.5f)]
    [InlineData(false, 1f, 0.05f)]
    [InlineData(true, 2f, 0.25f)]
    public void The_open_wait_follows_smoothness_and_speed(bool smooth, float speed, float seconds)
    {
        // With smoothOpen the wait is openTimer divided by the speed: 0.5 / 1 = 0.5 s and 0.5 / 2
        // = 0.25 s. Without it the wait is 0.05 s, although openTimer is still 0.5.
        using var ui = UiStage.Start(s => s.Screen(screenNames.shaper, e =>
        {
            e.smoothOpen = smooth;
            e.animationSpeed = speed;
            e.openTimer = 0.5f;
        }));
        var screen = ui.Manager.getScreen(screenNames.shaper)!;
        ui.Manager.openScreen(screenNames.shaper);
        ui.Frame();
        var frames = 0;
        // The limit of 200 frames turns a screen that never opens into a failed range check
        // instead of an endless loop.
        while (!screen.isOpen && frames < 200)
        {
            ui.Frame();
            frames++;
        }
        Assert.InRange(frames * UiStage.Step, seconds - 0.015f, seconds + 0.015f);
        Assert.Equal(speed, screen.anim!.speed);
    }

    [Fact]
    public void Requests_during_a_wait_are_carried_out_when_it_ends_and_repeats_change_nothing()
    {
        using var ui = UiStage.Start(s => s.Screen(screenNames.shaper));
        var screen = ui.Manager.getScreen(screenNames.shaper)!;
        ui.Manager.openScreen(screenNames.shaper);
        ui.Frame();
        // The first line repeats the standing request and adds no call. The second asks for a
        // close during the opening, which is held back: onClose is heard only after onOpened.
        screen.setOpen = true;
        screen.setOpen = false;
        Assert.Equal(["shaper.onOpen"], ui.Heard);

        ui.Seconds(0.52f);
        Assert.Equal(["shaper.onOpen", "shaper.onOpened", "shaper.onClose"], ui.Heard);
        ui.Seconds(0.52f);
        Assert.False(screen.gameObject.activeSelf);
    }

    [Fact]
    public void An_open_animation_event_ends_the_wait_at_the_next_frame_only_when_events_are_used()
    {
        using var ui = UiStage.Start(s =>
        {
            s.Screen(screenNames.shaper);
            // The same event goes to both screens, and this one is told not to heed it, so only
            // its timer can end the wait.
            s.Screen(screenNames.breeder, e => e.useAnimationEvents = false);
        });
        var heeding = ui.Manager.getScreen(screenNames.shaper)!;
        var deaf = ui.Manager.getScreen(screenNames.breeder)!;
        ui.Manager.openScreen(screenNames.shaper);
        ui.Manager.openScreen(screenNames.breeder);
        ui.Frame();

        heeding.SendMessage(nameof(uiBase.aeOpenFinished));
        deaf.SendMessage(nameof(uiBase.aeOpenFinished));
        ui.Frame();

        Assert.True(heeding.isOpen);
        Assert.False(deaf.isOpen);
        // A late event on an open screen must change nothing: it stays open and doesn't go back
        // into a change.
        heeding.aeOpenFinished();
        Assert.True(heeding.isOpen);
        Assert.False(heeding.inChange);
    }

    // Sampled while opening, open, closing and closed.
    [Theory]
    [InlineData(true, true, 1, 1, 1, 0)]
    [InlineData(false, true, 1, 0, 1, 0)]
    [InlineData(true, false, 0, 1, 0, 0)]
    [InlineData(false, false, 0, 0, 0, 0)]
    public void Full_screen_elements_count_while_they_cover_the_screen(bool fullScreen, bool fullScreenAnimation,
        int opening, int open, int closing, int closed)
    {
        // The two flags act separately. hasFullScreenAnimation counts the element while it opens
        // and closes, isFullScreenUI while it stands open. With only the animation flag the
        // samples read 1, 0, 1, 0; with only the other, 0, 1, 0, 0.
        using var ui = UiStage.Start(s => s.Screen(screenNames.shaper, e =>
        {
            e.isFullScreenUI = fullScreen;
            e.hasFullScreenAnimation = fullScreenAnimation;
        }));
        var m = ui.Manager;
        m.openScreen(screenNames.shaper);
        ui.Frame(2);
        var seen = new List<int> { m.noBackgroundNeeded };
        ui.Seconds(0.52f);
        seen.Add(m.noBackgroundNeeded);
        m.closeScreen(screenNames.shaper);
        ui.Frame();
        seen.Add(m.noBackgroundNeeded);
        ui.Seconds(0.52f);
        seen.Add(m.noBackgroundNeeded);

        Assert.Equal([opening, open, closing, closed], seen);
        // The counts of running openings and closings must return to zero, or later elements would
        // be judged on a wrong balance.
        Assert.Equal(0, m.numOpens);
        Assert.Equal(0, m.numCloses);
    }

    [Fact]
    public void An_auto_close_happens_after_the_first_open_only()
    {
        using var ui = UiStage.Start(s => s.Screen(screenNames.reward, e => e.autoCloseTimer = 3));
        var screen = ui.Manager.getScreen(screenNames.reward)!;
        ui.Manager.openScreen(screenNames.reward);
        ui.Frame();
        // The three seconds run from the end of the opening, so the close is due at about 3.5 s.
        // At 3.4 s the screen is still asked open, and at 3.6 s it no longer is.
        ui.Seconds(0.5f + 2.9f);
        Assert.True(screen.setOpen);
        ui.Seconds(0.2f);
        Assert.False(screen.setOpen);

        // Lets the automatic close finish, so the next request is a true second opening. Five
        // seconds would be enough for another automatic close, and none comes.
        ui.Seconds(1);
        ui.Manager.openScreen(screenNames.reward);
        ui.Seconds(5);
        Assert.True(screen.isOpen);
    }

    [Fact]
    public void A_slave_of_order_zero_is_corrected_with_a_warning()
    {
        using var ui = UiStage.Start(s => s.Add<uiSlave>("Bar", e =>
        {
            e.slaveName = slaveNames.headline;
            e.orderIndex = 0;
        }));
        Assert.Contains("OrderIndex 0 of headline (Bar) is not allowed. It is temporary set to 1", ui.Warnings);
        Assert.Equal(1, ui.Manager.getSlave(slaveNames.headline, 0)!.orderIndex);
    }

    [Theory]
    [InlineData(703, 7, 3)]
    [InlineData(100, 0, 100)]
    [InlineData(101, 1, 1)]
    [InlineData(7, 0, 7)]
    public void A_hint_number_of_the_scenes_splits_into_chain_and_hint(int number, int chain, int hint) =>
        Assert.Equal((chain, hint), uiMaster.hintAddress(number));
    /// <summary>
    /// The content is 500 high in a view of 100, and the button hangs 400 below its top, so it is
    /// out of sight until the screen opens and scrolls to startSelect.
    /// </summary>
    [Fact]
    public void A_start_control_outside_its_scroll_view_is_selected_and_scrolled_to()
    {
        ScrollRect? scroll = null;
        Button? far = null;
        using var ui = UiStage.Start(s =>
        {
            var screen = s.Screen(screenNames.options);
            var view = SceneObject.Ui("View", screen.transform);
            view.uiTransform.sizeDelta = new Vector2(200, 100);
            var content = SceneObject.Ui("Content", view.transform).uiTransform;
            // Anchored along the top edge with its pivot there, the content takes the view's width
            // and sizeDelta.y is its true height, which the expected scroll position relies on.
            content.anchorMin = new Vector2(0, 1);
            content.anchorMax = new Vector2(1, 1);
            content.pivot = new Vector2(0.5f, 1);
            content.sizeDelta = new Vector2(0, 500);
            scroll = view.AddComponent<ScrollRect>();
            scroll.content = content;
            scroll.horizontal = false;
            var button = SceneObject.Ui("Far", content.transform);
            button.uiTransform.anchorMin = button.uiTransform.anchorMax = new Vector2(0.5f, 1);
            button.uiTransform.sizeDelta = new Vector2(50, 40);
            button.uiTransform.anchoredPosition = new Vector2(0, -400);
            far = button.AddComponent<Button>();
            screen.startSelect = far;
        });
        // One is the top of the content. Starting there makes sure that the later value comes from
        // the opening.
        scroll!.verticalNormalizedPosition = 1;

        ui.Manager.openScreen(screenNames.options);
        ui.Frame();

        Assert.Same(far!.gameObject, EventSystem.current.currentSelectedGameObject);
        // (−400 + 40 / 2) / (500 − 100) + 1
        Assert.Equal(0.05f, scroll.verticalNormalizedPosition, 3);
    }

    /// <summary>The button that asked its screen to close stays selected; Enter while the screen
    /// slides away must not press it a second time.</summary>
    [Fact]
    public void A_screen_on_its_way_out_takes_no_Enter_and_leaves_nothing_selected()
    {
        Button? back = null;
        var presses = 0;
        using var ui = UiStage.Start(s =>
        {
            var screen = s.Screen(screenNames.options);
            back = SceneObject.Ui("Back", screen.transform).AddComponent<Button>();
            back.onClick.AddListener(() => presses++);
        });
        UiSystems.Install();
        ui.Manager.openScreen(screenNames.options);
        ui.Seconds(0.52f);
        back!.Select();
        // One frame with the key down and one with it up, so each call is a fresh press and not a
        // key still held.
        void Enter()
        {
            Engine.Input.Input.Feed.Keys([Engine.Input.Key.Enter]);
            ui.Frame();
            Engine.Input.Input.Feed.Keys([]);
            ui.Frame();
        }

        Enter();
        Assert.Equal(1, presses);
        ui.Manager.closeScreen(screenNames.options);
        // The screen is now sliding out with its button still there to be pressed, which is the
        // moment under test.
        ui.Frame();
        Enter();
        Assert.Equal(1, presses);

        ui.Seconds(0.52f);
        Assert.Null(EventSystem.current.currentSelectedGameObject);
        // The screen has no startSelect, so after reopening nothing is selected and Enter must
        // find no button, not even the one chosen before.
        ui.Manager.openScreen(screenNames.options);
        ui.Seconds(0.52f);
        Enter();
        Assert.Equal(1, presses);
    }
}
