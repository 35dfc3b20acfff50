using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

/// <summary>The laboratory from the guide's welcome to the egg leaving through the sucker, played
/// with the pointer, the tilt and the station window, and given up at each of its screens.</summary>
public sealed class LaboratoryTests
{
    static cutsceneLabor Lab => cutsceneLabor.instance!;

    static sensorManager Catalogue => manager.instance!.sManager!;

    static bool Sounding(string sound) =>
        Stage.FindAll<Engine.Audio.SoundSource>().Any(s => s.isPlaying && s.clip?.name == sound);

    [Fact]
    public void The_cutscenes_are_heard_the_guide_giggling_as_it_floats_in_on_the_first_visit()
    {
        using var game = Robot.Robot.Start(LabSaves.Aboard);
        game.IntoTheCockpit().StartLabRun();

        game.Until(() => Lab.introDirector is { time: > 0.8f }, 10, "the guide floating in");
        game.Until(() => Sounding(cutsceneLabor.giggleSound), 1, "the giggle");
    }

    [Fact]
    public void Two_sensors_tilted_into_the_goal_are_imprinted_and_the_egg_is_sucked_away()
    {
        using var game = Robot.Robot.Start(LabSaves.Aboard);
        game.IntoTheCockpit().ToEggChoice().ToShaper();
        game.SendToShaper(0, "12000").SendToShaper(1, "30");

        game.TiltIntoGoal();
        Assert.Equal(phases.breed, manager.instance!.getCurrentPhase());
        Assert.Equal([sensorTypes.light, sensorTypes.temperature], Catalogue.getSensorOrder());

        game.ImprintAll(2).PullEggUp();
        Assert.Equal(2, Lab.doneSensors);
        Assert.All(Lab.foehnSensors.Skip(2), prop => Assert.False(prop!.enabled));
        Assert.Equal(Lab.sensorSpawnPos.Y, Lab.foehnSensors[2]!.transform.LocalPosition.Y, 2);
    }

    [Fact]
    public void Four_sensors_in_Fahrenheit_dragged_into_the_goal_shape_the_egg_as_in_Celsius()
    {
        using var game = Robot.Robot.Start(LabSaves.Aboard);
        game.ToTitle().Click("Options").Click("Fahrenheit (°F)");
        game.Until(() => !BLEManager.metric, 5, "Fahrenheit");
        game.Click(Stage.FindFirst<scr_options>()!.gameObject.GetComponentsInChildren<Button>()
            .First(b => b.gameObject.name == "Icon button icons/icon_back").gameObject);
        game.IntoTheCockpit().ToEggChoice().ToShaper();
        // The station speaks °C whatever the game shows: 25 °C is kept as 77 °F.
        game.SendToShaper(0, "5000").SendToShaper(1, "25").SendToShaper(2, "60").SendToShaper(3, "1.2");
        Assert.Equal(4, Catalogue.getNumberUsedSensors());
        Assert.Equal(77, Catalogue.getSensorValue(sensorTypes.temperature, phases.shape), 1);

        game.DragIntoGoal();
        Assert.Equal(phases.breed, manager.instance!.getCurrentPhase());

        // The egg is as warm as 25 °C makes it in Celsius: a sixth of the way from the middle (20) to the top (50).
        game.ReadGuideUntil(() => Lab.sensors == 4, "the props");
        Assert.Equal(0.5f + 0.5f / 6, Lab.eggAnimator!.GetFloat("Temperature"), 3);

        game.ImprintAll(4).PullEggUp();
        Assert.Equal(4, Lab.doneSensors);
    }

    [Fact]
    public void A_run_given_up_at_the_station_check_the_egg_choice_or_the_shaper_leaves_the_next_as_good_as_the_first()
    {
        using var game = Robot.Robot.Start(LabSaves.Aboard);

        // The station is looked for as the shaper first waits: giving up there ends the run.
        game.IntoTheCockpit().ToEggChoice().Click(localization.getLocalizedString("scr_eggSelection_btn_confirm"));
        game.ReadGuideUntil(() => scr_check.instance is { isOpen: true }, "the station check");
        game.ReadGuideUntil(() => manager.instance!.getCurrentHint() == null, "the check's words");
        game.Click(localization.getLocalizedString("scr_check_btn_abort"));
        Assert.False(Lab.running);
        Assert.False(scr_shaper.instance!.setOpen);

        // A player who has made creatures before (the guided first play behind them) is taken
        // straight to the tablet.
        foreach (var stage in Game.story.tutorialManager.stagesAndHelps)
            saveGame.setInt(stage, 2);
        game.StartLabRun();
        Assert.True(Lab.showShaperFastDirector!.playing);
        game.ReadGuideUntil(() => scr_eggSelection.instance is { isOpen: true }, "the egg choice");
        game.CancelFrom(scr_eggSelection.instance!.transform.Find("Tablet/Cancel")!.gameObject);
        Assert.False(Lab.running);
        Assert.False(scr_eggSelection.instance!.setOpen);

        game.ToEggChoice().ToShaper().SendToShaper(0, "800").SendToShaper(1, "20");
        game.Click(localization.getLocalizedString("scr_shaper_btn_door"));
        Assert.False(scr_shaper.instance!.goalDoorCollider!.enabled);
        game.CancelFrom(scr_shaper.instance!.transform.Find("Cancel")!.gameObject);
        Assert.False(scr_shaper.instance!.setOpen);
        Assert.False(BLEManager.waiting);

        // The next run's door is shut again, its box empty, and the station's delivery not held.
        game.ToEggChoice().ToShaper();
        Assert.True(scr_shaper.instance!.goalDoorCollider!.enabled);
        Assert.Empty(scr_shaper.instance!.usedSensors);
        Assert.All(scr_shaper.instance!.sensors, s => Assert.False(s.grav!.gameObject.activeSelf));
        game.SendToShaper(2, "40").SendToShaper(3, "0.5").TiltIntoGoal().ImprintAll(2).PullEggUp();
        Assert.Equal([sensorTypes.volume, sensorTypes.acceleration], Catalogue.getSensorOrder());
    }
}
