/*
 * Checks how the hub screen, its two tabs and the window background act together when the player
 * sets off for the island. Hub() builds a stage with these parts, and both tests open the overlay
 * through the stage's manager and let 1.5 seconds pass before they work the toggles or call the
 * editor methods. The outcome is read from the button animator's booleans, the island button and
 * the window's own state.
 */
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.Tests.Ui;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.Tests.Cockpit;

public class HubTests
{
    /// <summary>The hub with its window background, a sector map and a gate page on two tabs, the
    /// button to the island and the animator of the three big buttons.</summary>
    static (UiStage stage, scr_huboverlay hub, Toggle map, Toggle gate) Hub()
    {
        // The build callback fills these locals, so it has to run before Start returns; the
        // null-forgiving return below depends on that.
        scr_huboverlay? hub = null;
        Toggle? map = null, gate = null;
        var stage = UiStage.Start(s =>
        {
            s.Add<bg_window>("Window", b => b.backgroundName = backgroundNames.window);
            s.Add<uiContent>("Map", c => c.contentName = contentNames.map);
            s.Add<uiContent>("Gate", c => c.contentName = contentNames.storage);
            var tabs = SceneObject.Ui("Tabs", s.Canvas.transform);
            var group = tabs.AddComponent<ToggleGroup>();
            map = SceneObject.Ui("Map tab", tabs.transform).AddComponent<Toggle>();
            gate = SceneObject.Ui("Gate tab", tabs.transform).AddComponent<Toggle>();
            map.group = gate.group = group;
            var buttons = new SceneObject("Buttons");
            // The tests read the hub's state back through these two booleans, so the controller
            // needs no state besides idle.
            var states = Animator.Add(buttons, new AnimatorController("buttons").State("idle")
                .Bool(scr_huboverlay.approachParameter).Bool(scr_huboverlay.approachDisabledParameter));
            var island = SceneObject.Ui("To the island", s.Canvas.transform).AddComponent<Button>();
            hub = s.Add<scr_huboverlay>("Hub", h =>
            {
                h.screenName = screenNames.overlay;
                h.useBackground = backgroundNames.window;
                h.isFullScreenUI = false;
                h.allowSwitchOff = true;
                h.contentScreens =
                [
                    new uiScreenHub.content { contentName = contentNames.map, btnToggleContent = map },
                    new uiScreenHub.content { contentName = contentNames.storage, btnToggleContent = gate },
                ];
                h.buttonAnimator = states;
                h.btnGotoIsland = island;
            });
        });
        return (stage, hub!, map!, gate!);
    }

    [Fact]
    public void The_island_in_view_can_be_visited_from_the_sector_map_but_not_from_behind_the_gate()
    {
        var (stage, hub, map, gate) = Hub();
        // A using variable named _ is a real local, not a discard, so the stage is disposed when
        // the test ends.
        using var _ = stage;
        stage.Manager.openScreen(screenNames.overlay);
        stage.Seconds(1.5f);

        gate.isOn = true;
        // With the gate page showing, the animator and the button must both refuse the trip; going
        // back to the map tab must undo both.
        Assert.True(hub.buttonAnimator!.GetBool(scr_huboverlay.approachDisabledParameter));
        Assert.False(hub.btnGotoIsland!.interactable);

        map.isOn = true;
        Assert.False(hub.buttonAnimator.GetBool(scr_huboverlay.approachDisabledParameter));
        Assert.True(hub.btnGotoIsland.interactable);
    }

    [Fact]
    public void A_trip_waits_for_the_window_to_close_and_meanwhile_the_big_buttons_take_no_press()
    {
        var (stage, hub, _, _) = Hub();
        using var __ = stage;
        stage.Manager.openScreen(screenNames.overlay);
        stage.Seconds(1.5f);
        var window = (bg_window)stage.Manager.getBackground(backgroundNames.window)!;

        hub.editorGotoIsland();
        Assert.Equal(bg_window.cutScenes.goToIsland, window.cutScene);
        // The window closes once the hub has gone.
        for (var i = 0; i < 100 && !window.inChange; i++)
            stage.Frame();

        Assert.True(window.inChange);
        // A press while the window is changing must leave the approach boolean unset.
        hub.editorGotoIslandDown(true);
        Assert.False(hub.buttonAnimator!.GetBool(scr_huboverlay.approachParameter));

        stage.Seconds(1.5f);
        Assert.False(window.isOpen);
        Assert.Equal(bg_window.cutScenes.none, window.cutScene);
        Assert.False(hub.isOpen);
    }
}
