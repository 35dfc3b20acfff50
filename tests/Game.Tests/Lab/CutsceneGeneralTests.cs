/*
 * Checks how cutsceneGeneral plays, stops and skips the directors in its table, and which sensors
 * and sector it records. Start builds a stage with a skip screen and one station object that
 * carries both cutsceneGeneral and Steps, so the cutscenes' event clips report into a list the
 * skip test can read. Each test calls Start first, because it fills the ui, station and steps
 * fields, then moves time on through ui and reads the outcome. Dispose closes the stage if one was
 * started.
 */
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Timelines;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.Tests.Ui;
using Wuzzletop.Game.ui;
using static Wuzzletop.Engine.Timelines.Timeline;

namespace Wuzzletop.Game.Tests.Lab;

public sealed class CutsceneGeneralTests : IDisposable
{
    UiStage? ui;
    cutsceneGeneral station = null!;
    Steps steps = null!;

    public void Dispose() => ui?.Dispose();

    /// <summary>
    /// Even indices get a two-second cutscene that calls eggCracks at 1.5 s, odd ones stay null as
    /// empty entries. Start(3, 2) gives directors at 0 and 2, nothing at 1, and lists director 2 as
    /// skippable. The skippable numbers index allDirectors, so they must be below entries.
    /// </summary>
    UiStage Start(int entries, params int[] skippable)
    {
        ui = UiStage.Start(s =>
        {
            s.Screen(screenNames.skip);
            var root = new SceneObject("station");
            steps = root.AddComponent<Steps>();
            station = root.AddComponent<cutsceneGeneral>();
            for (var i = 0; i < entries; i++)
                station.allDirectors.Add(i % 2 == 0
                    ? Director.Add(new SceneObject("director " + i), Cutscene(seconds: 2).Track(new eventTrack(root).Call(1.5f, nameof(Steps.eggCracks))))
                    : null);
            foreach (var i in skippable)
                station.skippableDirectors.Add(station.allDirectors[i]);
        });
        return ui;
    }

    [Fact]
    public void Playing_an_entry_restarts_it_and_an_index_past_the_table_or_an_empty_entry_is_ignored()
    {
        Start(entries: 31);
        var splash = station.allDirectors[cutsceneGeneral.splash]!;
        station.playDirector(cutsceneGeneral.splash);
        ui!.Seconds(1);
        // A second has been played by now, so a time below 0.1 s after the next frame shows a
        // restart rather than a call that was ignored.
        station.playDirector(cutsceneGeneral.splash);
        ui.Frame();
        Assert.True(splash.playing);
        Assert.True(splash.time < 0.1f);

        // 31 entries end at index 30, which makes 31 the first index past the table.
        station.playDirector(31);
        station.playDirector(-1);
        station.playDirector(cutsceneGeneral.cancelBreeding);
        station.stopDirector(cutsceneGeneral.openProfileFirstTime);
        station.stopAllDirector();
        Assert.All(station.allDirectors, d => Assert.False(d?.playing ?? false));
        Assert.Empty(ui.Errors);
    }

    [Fact]
    public void The_skip_screen_follows_a_skippable_cutscene_and_a_skip_fires_what_it_jumps_over()
    {
        Start(entries: 3, skippable: 2);
        var skip = ui!.Manager.getScreen(screenNames.skip)!;
        station.playDirector(2);
        ui.Frame(2);
        Assert.True(skip.setOpen);
        ui.Seconds(0.6f);
        Assert.True(skip.isOpen);

        // About 0.6 s has played and the event clip sits at 1.5 s, so the step heard next comes
        // from the skip and not from normal playback.
        station.skipCutscene();
        ui.Frame(2);
        Assert.Equal(["station.eggCracks"], steps.heard);
        Assert.False(skip.setOpen);
    }

    [Fact]
    public void A_skippable_director_held_at_its_end_does_not_keep_the_skip_screen()
    {
        Start(entries: 1, skippable: 0);
        station.playDirector(0);
        // 2.5 s is past the two-second end, yet the director still counts as playing. The skip
        // screen therefore cannot depend on that flag alone.
        ui!.Seconds(2.5f);
        Assert.True(station.allDirectors[0]!.playing);
        Assert.False(ui.Manager.getScreen(screenNames.skip)!.setOpen);
    }

    [Fact]
    public void A_new_device_owns_the_three_default_sensors_once()
    {
        Start(entries: 0);
        Assert.True(saveGameManager.isSensorRegistered(sensorTypes.light));
        Assert.True(saveGameManager.isSensorRegistered(sensorTypes.temperature));
        Assert.True(saveGameManager.isSensorRegistered(sensorTypes.volume));
        Assert.False(saveGameManager.isSensorRegistered(sensorTypes.acceleration));

        // Adding another station must not bring back a default sensor that has been taken away
        // since the first one.
        saveGameManager.deactivateSensor(sensorTypes.light);
        new SceneObject("second station").AddComponent<cutsceneGeneral>();
        Assert.False(saveGameManager.isSensorRegistered(sensorTypes.light));
    }

    [Fact]
    public void The_flight_remembers_its_sector_and_plays_its_director()
    {
        Start(entries: 1);
        station.flyToNewSectorDirector = station.allDirectors[0];
        station.flyToNewSector(3);
        ui!.Frame();
        Assert.Equal(3, station.newSector);
        Assert.True(station.flyToNewSectorDirector!.playing);
    }
}
