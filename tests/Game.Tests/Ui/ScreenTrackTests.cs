/*
 * Covers a timeline track that opens screens when the play time passes a marker, and the hooks by
 * which sensor code reaches the manager's phase and sensor limit. Frames of 10 ms let the first
 * test stop just before and just after a marker.
 */
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Timelines;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.ui;
using Action = Wuzzletop.Game.ui.uiTrackClip.actionType;

namespace Wuzzletop.Game.Tests.Ui;

public class ScreenTrackTests
{
    [Fact]
    public void A_marker_fires_once_as_the_time_passes_it_and_again_after_a_scrub_back()
    {
        Director director = null!;
        using var ui = UiStage.Start(s =>
        {
            s.Screen(screenNames.credits);
            var host = new SceneObject("Director");
            // The marker at 0 names no screen and must pass without an error; the one at 2 s is
            // the one watched.
            director = Director.Add(host, Timeline.Cutscene(4).Track(uiTrack.Create(
                (0, Action.open, screenNames.none),
                (2, Action.open, screenNames.credits))));
        });
        var credits = ui.Manager.getScreen(screenNames.credits)!;
        director.Play();
        // 1.98 s lies two frames before the marker, and the four frames after it reach 2.02 s.
        ui.Seconds(1.98f);
        Assert.False(credits.setOpen);
        ui.Frame(4);
        Assert.Contains(credits, ui.Manager.masterOrder);
        ui.Seconds(1);
        // A marker that fired on each frame after 2 s would try to open the open screen and log
        // this warning.
        Assert.DoesNotContain(ui.Warnings, w => w.Contains("already open"));

        ui.Manager.closeScreen(screenNames.credits);
        ui.Seconds(0.6f);
        // From 1 s the next 1.1 s run to 2.1 s and cross the marker a second time.
        director.time = 1;
        ui.Seconds(1.1f);
        Assert.Contains(credits, ui.Manager.masterOrder);
        Assert.Empty(ui.Errors);
    }

    [Fact]
    public void The_sensor_code_reads_and_writes_the_phase_of_the_game_manager()
    {
        using var ui = UiStage.Start(_ => { }, m => m.maxSensors = 3);
        Assert.Equal(phases.tabEgg, ui.Manager.getCurrentPhase());
        GameManagerHooks.setCurrentPhase(phases.fruitGenerator);
        Assert.Equal(phases.fruitGenerator, ui.Manager.currentPhase);
        Assert.Equal(3, GameManagerHooks.maxSensors());
    }
}
