using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

/// <summary>Whole laboratory runs played from the cockpit's button to the creature on its island,
/// and what the island's record keeps of them.</summary>
public sealed class LabRunTests
{
    /// <summary>One sensor of a run: its row in the station window, the °C (or lux, dB, g) typed
    /// there, and the trait that reading makes, worked out on the catalogue's metric rows
    /// (light 0 / 500 / 40000 lux, temperature −10 / 20 / 50 °C, volume 40 / 65 / 100 dB,
    /// acceleration 0 / 1 / 3 g).</summary>
    public sealed record Shaped(sensorTypes Type, int Row, string Typed, float Trait);

    /// <summary>A run: the egg, how the balls reach the goal, the sensors, the one bred again
    /// through the runner (its row and a value near the first), the colours, the name and the side
    /// the capsule is flicked to.</summary>
    public sealed record Run(int Race, bool Tilt, Shaped[] Shape, int RunnerRow, string RunnerValue, int Body, int Eyes, string Name, int Flick);

    static readonly Run LightAndWarmth = new(1, true,
        [new(sensorTypes.light, 0, "12000", 0.5f + 0.5f * 11500 / 39500), new(sensorTypes.temperature, 1, "30", 0.5f + 0.5f * 10 / 30)],
        1, "31", 1, 2, "Wobbel", 1);

    static readonly Run AllFour = new(2, false,
        [
            new(sensorTypes.light, 0, "360", 0.5f * 360 / 500), new(sensorTypes.temperature, 1, "-5", 0.5f * 5 / 30),
            new(sensorTypes.volume, 2, "80", 0.5f + 0.5f * 15 / 35), new(sensorTypes.acceleration, 3, "2", 0.5f + 0.5f * 1 / 2),
        ],
        3, "2.03", 3, 0, "Vier Sinne", -1);

    static readonly Run QuietAndSlow = new(0, true,
        [new(sensorTypes.volume, 2, "45", 0.5f * 5 / 25), new(sensorTypes.acceleration, 3, "0.5", 0.5f * 0.5f / 1)],
        2, "46", 0, 1, "Leise-9", 1);

    public sealed record Case(bool Metric, Run[] Runs);

    static readonly Dictionary<string, Case> Cases = new()
    {
        ["two sensors in Celsius, tilted"] = new(true, [LightAndWarmth]),
        ["four sensors in Fahrenheit, dragged"] = new(false, [AllFour]),
        // The second run of a game begins where the first has left the ship, the island half full.
        ["a second run after a finished one"] = new(true, [LightAndWarmth, QuietAndSlow]),
    };

    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    /// <summary>The trait a run gives a sensor: its measured one, or the middle when it was not measured.</summary>
    static float Trait(Run run, sensorTypes type) => run.Shape.FirstOrDefault(s => s.Type == type)?.Trait ?? 0.5f;

    static sensorManager Catalogue => manager.instance!.sManager!;

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_whole_run_saves_a_creature_whose_traits_are_those_measured(string name)
    {
        var test = Cases[name];
        using var game = Robot.Robot.Start(LabSaves.AboardIn(test.Metric));
        game.IntoTheCockpit();
        Assert.Equal(test.Metric, BLEManager.metric);
        var eggs = saveGame.getInt(island3d.eggsKey);
        var landed = new List<(Run run, int side)>();
        foreach (var run in test.Runs)
        {
            Play(game, run);
            var side = island3d.instance!.capsuleThrower!.dir < 0 ? -1 : 1;
            landed.Add((run, side));
            eggs -= run.Race < 0 ? 1 : 3;
            Assert.Equal(eggs, saveGame.getInt(island3d.eggsKey));
            Assert.NotNull(Hands.IslandHalf(side).traits);
            if (landed.Count == 1)
                Assert.Null(Hands.IslandHalf(-side).traits);
            Assert.DoesNotContain(game.Lines, l => l.Contains("is not open", StringComparison.Ordinal));
            if (run != test.Runs[^1])
            {
                game.BackToTheShip();
                // The ship is seen again from its own camera, as after a visit from the hub.
                Assert.NotNull(Wuzzletop.Engine.Graphics.Camera.main);
            }
        }

        Assert.Equal(landed.Count, landed.Select(l => l.side).Distinct().Count());
        foreach (var (run, side) in landed)
        {
            var saved = Hands.SavedCreature(1002, side);
            Assert.Equal((run.Name, run.Race, run.Body, run.Eyes), (saved.Name, saved.Race, saved.Body, saved.Eyes));
            Assert.Equal(Trait(run, sensorTypes.light), saved.Light, 3);
            Assert.Equal(Trait(run, sensorTypes.temperature), saved.Temp, 3);
            Assert.Equal(Trait(run, sensorTypes.volume), saved.Noise, 3);
            Assert.Equal(Trait(run, sensorTypes.acceleration), saved.Speed, 3);
        }
    }

    static string Words(string key) => localization.getLocalizedString(key);

    /// <summary>Back in the cockpit after a run was given up, with nothing of it left going.</summary>
    static void GivenUp(Robot.Robot game)
    {
        game.ReadGuideUntil(() => scr_huboverlay.instance is { isOpen: true }, "the hub after giving up");
        Assert.False(cutsceneLabor.instance!.running);
        Assert.False(BLEManager.waiting);
        Assert.Empty(Catalogue.getSensorOrder());
    }

    [Fact]
    public void Runs_given_up_at_the_check_the_egg_choice_the_shaper_and_the_breeder_are_each_followed_by_one_that_works()
    {
        using var game = Robot.Robot.Start(LabSaves.Aboard);
        game.IntoTheCockpit();

        // The station is first looked for as the shaper waits: its check can be given up.
        game.ToEggChoice().Click(Words("scr_eggSelection_btn_confirm"));
        game.ReadGuideUntil(() => scr_check.instance is { isOpen: true } && manager.instance!.getCurrentHint() == null, "the station check");
        game.Click(Words("scr_check_btn_abort"));
        GivenUp(game);

        game.ToEggChoice().CancelFrom(scr_eggSelection.instance!.transform.Find("Tablet/Cancel")!.gameObject);
        GivenUp(game);

        game.ToEggChoice().ToShaper().SendToShaper(0, "800");
        game.CancelFrom(scr_shaper.instance!.transform.Find("Cancel")!.gameObject);
        GivenUp(game);

        game.ToEggChoice().ToShaper().SendToShaper(2, "60").SendToShaper(3, "1.5").TiltIntoGoal();
        game.ImprintAll(2).PullEggUp().IntoTheBreederRoom().BreedExactly(2, "60", sensorTypes.volume);
        game.CancelFrom(scr_breeder.instance!.transform.Find("Corner buttons")!.GetChild(1).gameObject);
        GivenUp(game);

        Play(game, LightAndWarmth);
        var saved = Hands.SavedCreature(1002, 1);
        Assert.Equal(LightAndWarmth.Name, saved.Name);
        Assert.Equal(LightAndWarmth.Shape[0].Trait, saved.Light, 3);
        Assert.Equal(LightAndWarmth.Shape[1].Trait, saved.Temp, 3);
        Assert.Equal((0.5f, 0.5f), (saved.Speed, saved.Noise));
        Assert.Equal(7, saveGame.getInt(island3d.eggsKey));
        Assert.DoesNotContain(game.Lines, l => l.Contains("is not open", StringComparison.Ordinal));
    }

    /// <summary>One run as a player plays it, from the cockpit to the creature on its island.</summary>
    static void Play(Robot.Robot game, Run run)
    {
        game.ToEggChoice().ChooseEgg(run.Race).ToShaper();
        foreach (var s in run.Shape)
            game.SendToShaper(s.Row, s.Typed);
        Assert.Equal(run.Shape.Select(s => s.Type), Catalogue.getSensorOrder());
        if (!BLEManager.metric)
        {
            // The station measures in °C; the game shows and keeps °F.
            var celsius = float.Parse(run.Shape.First(s => s.Type == sensorTypes.temperature).Typed, System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(celsius * 1.8f + 32, Catalogue.getSensorValue(sensorTypes.temperature, phases.shape), 1);
        }
        if (run.Tilt)
            game.TiltIntoGoal();
        else
            game.DragIntoGoal();
        game.ImprintAll(run.Shape.Length).PullEggUp().IntoTheBreederRoom();

        var breeder = scr_breeder.instance!;
        foreach (var s in run.Shape)
        {
            if (s.Row == run.RunnerRow)
                game.BreedByRunning(s.Row, run.RunnerValue, s.Type);
            else
                game.BreedExactly(s.Row, s.Typed, s.Type);
        }
        Assert.Equal(run.Shape.Length, breeder.sensorDone.Count);

        // The small creature curled up in the egg is shown, shaped by this run's values.
        var curled = cutsceneLabor.instance!.eggCreatures[run.Race]!;
        game.ToTheTapGame();
        Hands.WaitForBody(game, curled);
        Assert.True(curled.gameObject.activeInHierarchy);
        var shaped = ((Content.Creatures.CreatureLook)curled.look!).Geometry;
        Assert.NotNull(shaped);
        var body = shaped.design.traits;
        Assert.Equal(run.Race, (int)body.race);
        Assert.Equal(Trait(run, sensorTypes.temperature), body.temp, 3);
        Assert.Equal(Trait(run, sensorTypes.light), body.lightness, 3);
        Assert.Equal(Trait(run, sensorTypes.acceleration), body.speed, 3);
        Assert.Equal(Trait(run, sensorTypes.volume), body.noise, 3);
        game.TapOpen().ToTheColours().PickColours(run.Body, run.Eyes).Name(run.Name).ToTheCapsule().Land(run.Flick);
        Assert.True(scr_island.instance!.isOpen);
    }
}
