/*
 * Takes the laboratory from the breeder through the runner, the hatching, the colours and the name
 * to the thrown capsule, and checks both the live screens and the saved island. Each test starts
 * its own game from the same save and chains the robot's steps in playing order, since a step
 * needs the screen that the one before it has reached. Screens and the lab are singletons read
 * through their instance, so they are fetched after the game has started and come to the breeder.
 */
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

/// <summary>
/// With this save a light of 800 and a temperature of 24 pass as exact. Light readings of 850 and
/// 898 are close enough for the runner, and 1000 is refused; a change to the save's values has to
/// be carried into the numbers typed here.
/// </summary>
public sealed class LaboratoryTwoTests
{
    [Fact]
    public void A_creature_bred_hatched_named_and_thrown_lands_with_the_traits_that_were_measured()
    {
        using var game = Robot.Robot.Start(Hands.LabSave);
        game.InTheShip().ToTheBreeder().BredPerfectly().Hatch().ToTheColours().Name("Wobbel").ToTheCapsule();
        var catalogue = manager.instance!.sManager!;
        // Both expected traits are taken before the throw, so that nothing the landing does to the
        // catalogue can alter them.
        var light = catalogue.normalizeSensorValue(sensorTypes.light);
        var temperature = catalogue.normalizeSensorValue(sensorTypes.temperature);

        game.Flick(1).Until(() => saveGame.getBool(cutsceneLabor.hasMonsterKey), 20, "the landing");

        saveGameManager.loadIsland("Island1002", out var left, out var right, out _, out _);
        // The capsule was flicked to the right half, so the left one's record stays an empty
        // string.
        Assert.Equal("", left);
        var saved = new Wuzzletop.Engine.Scenes.SceneObject("saved").AddComponent<creature>();
        saved.loadSave(right);
        Assert.Equal("Wobbel", saved.creatureName);
        Assert.Equal(1, saved.eggType);
        Assert.Equal(light, saved.lightness, 2);
        Assert.Equal(temperature, saved.temp, 2);
        // Speed and noise were not measured in this run and keep the middle value.
        Assert.Equal(0.5f, saved.speed);
        Assert.Equal(0.5f, saved.noise);
    }

    static string Words(string key) => localization.getLocalizedString(key);

    [Fact]
    public void A_value_too_far_off_is_refused_a_close_one_starts_the_runner_and_an_exact_one_passes()
    {
        using var game = Robot.Robot.Start(Hands.LabSave);
        game.InTheShip().ToTheBreeder();
        var breeder = scr_breeder.instance!;

        // 200 away from the exact 800: the words for a wrong value come, the game state stays 0
        // and the runner is not shown.
        game.Measure(Hands.LightRow, "1000").ReadAll("hint_breeder_wrong");
        Assert.Equal(0, breeder.gameState);
        Assert.False(breeder.jump!.gameObject.activeSelf);

        // 50 away is near enough: the runner is offered, but it runs only after ableToStart and a
        // click.
        game.Measure(Hands.LightRow, "850").ReadAll("hint_breeder_okay", "hint_breeder_okay_short", "hint_runner_1", "hint_runner_2");
        game.Until(() => breeder.ableToStart, 5, "the runner ready");
        game.ClickAt(Hands.OnTheRunner).Seconds(1.5f);
        Assert.True(breeder.gameRunning);
        Assert.True(breeder.jump.gameObject.activeInHierarchy);

        game.Measure(Hands.TemperatureRow, "24").ReadAll("hint_breeder_perfect");
        Assert.Contains(sensorTypes.temperature, breeder.sensorDone);
        Assert.Equal(24, manager.instance!.sManager!.getSensorValue(sensorTypes.temperature, phases.breed));
    }

    /// <summary>The runner's nodes come in along the bottom from the right edge, where the station
    /// window stands while a value is awaited: the window steps up while the runner runs and goes
    /// back to its corner once it stops, unless the player has put it somewhere else.</summary>
    [Fact]
    public void While_the_runner_runs_the_station_window_keeps_clear_of_the_nodes_coming_in()
    {
        using var game = Robot.Robot.Start(Hands.LabSave);
        game.InTheShip().ToTheBreeder();
        var breeder = scr_breeder.instance!;
        var station = BLEInterface.instance!;
        var corner = station.windowPos;
        game.Measure(Hands.LightRow, "898").ReadAll("hint_breeder_okay", "hint_breeder_okay_short", "hint_runner_1", "hint_runner_2");
        game.Until(() => breeder.ableToStart, 5, "the runner ready");
        game.ClickAt(Hands.OnTheRunner);
        game.Until(() => Wuzzletop.Engine.Scenes.Stage.FindAll<jumpPlusMinus>().Any(), 20, "the first nodes");

        var window = station.windowPos;
        // Widens the window by 20 on the left and right, 40 above and 20 below, so a node that
        // merely comes close to its edge fails too. Smaller y is higher up, as the check below
        // relies on.
        var frame = new Wuzzletop.Engine.Ui.Rect(window.x - 20, window.y - 40, window.width + 40, window.height + 60);
        Assert.True(window.y < corner.y, "the window stepped up");
        // Looks at up to 60 frames and stops sooner if the game state leaves 1 and 2, when the
        // runner no longer runs and the window may go back.
        for (var i = 0; i < 60 && breeder.gameState is 1 or 2; i++)
        {
            foreach (var pair in Wuzzletop.Engine.Scenes.Stage.FindAll<jumpPlusMinus>())
                foreach (var node in new[] { pair.upperNode, pair.lowerNode })
                    if (node is { } n && n.gameObject.activeInHierarchy)
                        Assert.False(frame.Contains(new System.Numerics.Vector2(n.transform.Position.X, n.transform.Position.Y)), "a node behind the window");
            game.Frames(1);
        }
        // Never jumping, the runner meets a minus node and the attempt ends.
        game.Until(() => Robot.Robot.Controls(Words("hint_runner_fail_1")).Count > 0, 60, "a miss").ReadAll("hint_runner_fail_1");
        game.Until(() => station.windowPos == corner, 10, "the window back in its corner");
    }

    /// <summary>A light value just inside the range: one minus node ends the attempt.</summary>
    static void MissUntil(Robot.Robot game, string hint)
    {
        // The caller has to send a value that starts the runner and read its hints first. One
        // click then sets it going, and the hint named by the caller tells which miss this was.
        var breeder = scr_breeder.instance!;
        game.Until(() => breeder.ableToStart, 10, "the runner ready");
        game.ClickAt(Hands.OnTheRunner);
        // Never jumping, the runner meets every lower node: a minus one pushes the value out.
        game.Until(() => Robot.Robot.Controls(Words(hint)).Count > 0, 60, "a miss");
        game.ReadAll(hint);
    }

    [Fact]
    public void The_first_miss_in_the_runner_starts_it_again_and_the_second_wants_a_new_measurement()
    {
        using var game = Robot.Robot.Start(Hands.LabSave);
        game.InTheShip().ToTheBreeder();
        var breeder = scr_breeder.instance!;
        game.Measure(Hands.LightRow, "898").ReadAll("hint_breeder_okay", "hint_breeder_okay_short", "hint_runner_1", "hint_runner_2");

        MissUntil(game, "hint_runner_fail_1");
        // The first miss leaves one retry and puts the value back to where the attempt began, so
        // the runner can start again without the station.
        Assert.Equal(1, breeder.retries);
        Assert.Equal(breeder.startValue, breeder.currentValue);
        Assert.True(breeder.playingMusic, "the music plays on after the first miss");

        MissUntil(game, "hint_runner_fail_2");
        Assert.Equal(0, breeder.retries);
        // With no retries left a click on the runner must do nothing, hence the state is still 0 a
        // second later. Only the new measurement below gets the sensor done.
        game.Seconds(1).ClickAt(Hands.OnTheRunner).Seconds(1);
        Assert.Equal(0, breeder.gameState);

        game.Measure(Hands.LightRow, "800").ReadAll("hint_breeder_perfect");
        Assert.Contains(sensorTypes.light, breeder.sensorDone);
    }

    [Fact]
    public void Only_clicks_on_the_egg_two_seconds_apart_crack_it()
    {
        using var game = Robot.Robot.Start(Hands.LabSave);
        game.InTheShip().ToTheBreeder().BredPerfectly().ReadAll("hint_hatching_1", "hint_hatching_2", "hint_hatching_short");
        var lab = cutsceneLabor.instance!;
        game.Until(() => lab.hatchingGame, 5, "the tap game");

        // x = 480 is beside the egg. The click is not counted, and it does not start the
        // two-second wait either: the click on the egg right after it counts.
        game.Seconds(2.1f).ClickAt(new System.Numerics.Vector2(0.25f * 1920, 540));
        Assert.Equal(0, lab.hatchClicks);
        game.ClickAt(Hands.OnTheEgg);
        Assert.Equal(1, lab.hatchClicks);
        game.Seconds(1.6f).ClickAt(Hands.OnTheEgg);
        Assert.Equal(1, lab.hatchClicks);
        // The click after 1.6 seconds was ignored and did not restart the wait: 0.5 seconds more
        // make 2.1 since the last counted click, so this one is the second. Another 2.1 seconds
        // later comes the third, which ends the tap game.
        game.Seconds(0.5f).ClickAt(Hands.OnTheEgg).Seconds(2.1f).ClickAt(Hands.OnTheEgg);

        Assert.Equal(3, lab.hatchClicks);
        Assert.False(lab.hatchingGame);
        game.Until(() => scr_customization.instance is { isOpen: true } || Robot.Robot.Controls(Words("hint_hatched_1")).Count > 0, 10, "the creature out");
        Assert.True(lab.hatchingCreature!.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_name_keeps_letters_umlauts_digits_spaces_and_hyphens_and_needs_three_of_them()
    {
        using var game = Robot.Robot.Start(Hands.LabSave);
        game.InTheShip().ToTheBreeder().BredPerfectly().Hatch().ToTheColours();
        var screen = scr_customization.instance!;
        game.Click(Words("scr_customization_btn_colours")).ReadAll("hint_name_1", "hint_name_short");

        game.Click(screen.input!.gameObject).Type("Jo").Frames(2);
        Assert.False(screen.nameConfirmButton!.interactable);
        // Added to "Jo", the exclamation mark and the apostrophe are dropped, and the rest is cut
        // after 13 characters, spaces included, which leaves the letters up to "e".
        game.Type("!'ß-Ü 9 abcdefghij").Frames(2);

        Assert.Equal("Joß-Ü 9 abcde", screen.input.text);
        Assert.True(screen.nameConfirmButton.interactable);
    }

    [Fact]
    public void A_run_cancelled_at_the_breeder_is_followed_by_one_that_lands_and_a_fast_second_run_fills_the_island()
    {
        using var game = Robot.Robot.Start(Hands.LabSave);
        game.InTheShip().ToTheBreeder();
        var lab = cutsceneLabor.instance!;
        game.Measure(Hands.LightRow, "850").ReadAll("hint_breeder_okay", "hint_breeder_okay_short", "hint_runner_1", "hint_runner_2");
        game.Click(scr_breeder.instance!.transform.Find("Corner buttons")!.GetChild(1).gameObject).Click(Words("btn_yes"));
        // The extra 5.5 seconds let the music and the cutscenes run out before the checks that
        // nothing of the cancelled run is left going.
        game.Until(() => scr_breeder.instance is { isOpen: false }, 5, "the breeder to close").Seconds(5.5f);
        Assert.False(scr_breeder.instance!.playingMusic);
        Assert.NotEqual(scr_breeder.minigameMusic, soundManager.trackName);
        Assert.False(lab.breederSensoring);
        Assert.DoesNotContain(lab.labDirectors, d => d is { playing: true });

        game.ToTheBreeder().BredPerfectly().Hatch().ToTheColours().Name("Erster").ToTheCapsule().Flick(1);
        game.Until(() => saveGame.getBool(cutsceneLabor.hasMonsterKey), 20, "the first landing").Seconds(6);

        // Back to the ship as the island screen's back button flies there.
        island3d.instance!.moveToShip();
        game.Seconds(3);
        // Marks the breeding tutorial as done, which the short way into the breeder room depends
        // on; it has to be set before the second run gets there.
        saveGame.setInt(cutsceneLabor.breedingTutorialOne, 2);
        manager.instance!.closeAll();
        var fast = false;
        // Listens before the run starts, since the director may have finished by the time the
        // breeder is reached.
        lab.enterBreederFastDirector!.played += _ => fast = true;
        game.ToTheBreeder(race: 3, light: 5000, temperature: 5);
        Assert.True(fast, "a later run comes into the breeder room the short way");
        // This run was shaped with light 5000 and temperature 5, so these same readings are now
        // the exact ones.
        game.Measure(Hands.LightRow, "5000").ReadAll("hint_breeder_perfect").Seconds(2.5f);
        game.Measure(Hands.TemperatureRow, "5").ReadAll("hint_breeder_perfect");
        game.Until(() => lab.breederSensoring, 15, "the sensors charging").Hatch().ToTheColours().Name("Zweiter").ToTheCapsule();
        var thrower = island3d.instance!.capsuleThrower!;
        game.Flick(1).Until(() => thrower.thrown, 5, "the throw");
        // Flicked to the right like the first, but that half is taken, so the capsule is turned to
        // the left one.
        Assert.Equal(-1, thrower.dir);
        game.Seconds(7);

        saveGameManager.loadIsland("Island1002", out var left, out var right, out _, out _);
        // A creature's record begins with its name and egg type, split by semicolons: the second
        // run's egg 3 lies left and the first run's egg 1 is still right, not overwritten.
        Assert.StartsWith("Zweiter;3;", left);
        Assert.StartsWith("Erster;1;", right);
    }
}
