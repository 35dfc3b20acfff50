/*
 * Checks the lab's path from sensor readings to a hatched creature, and the music around the
 * hatching. Shape replaces the readings in the catalogue, and generateCreature turns them into
 * traits for both the egg creature of the picked race and a newly made hatching creature. The
 * music test runs duckMusic as a routine and samples the volume while frames advance the game
 * time.
 */
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.Tests.Effects;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.Tests.Lab;

/// <summary>The lab's breeding steps on a game manager with the standard catalogue, creatures
/// without bodies and a sound manager.</summary>
public sealed class BreedingTests : IDisposable
{
    readonly WidgetWorld world = new();
    readonly sensorManager catalogue;
    readonly cutsceneLabor lab;

    public BreedingTests()
    {
        var ui = new SceneObject("manager").AddComponent<manager>();
        catalogue = ui.AddComponent<sensorManager>();
        catalogue.useStandardRows();
        ui.sManager = catalogue;
        lab = new SceneObject("lab").AddComponent<cutsceneLabor>();
        lab.creatureParent = new SceneObject("nest").transform;
        // Templates and egg creatures are both indexed by race, so the two lists need the same
        // length; pickedEgg = 2 uses the third entry of eggCreatures.
        lab.creatureTemplates = [.. Enumerable.Range(0, 4).Select(_ => (Func<Transform, creature>)Bare)];
        lab.eggCreatures = [.. Enumerable.Range(0, 4).Select(_ => Bare(new SceneObject("egg").transform))];
        world.Frame();
    }

    /// <summary>
    /// Builds three levels, root, model and body, with the creature on the innermost one.
    /// </summary>
    static creature Bare(Transform place)
    {
        var root = new SceneObject("root", place);
        var model = new SceneObject("model", root.transform);
        return new SceneObject("body", model.transform).AddComponent<creature>();
    }

    public void Dispose() => world.Dispose();

    void Shape(params (sensorTypes type, float value)[] values)
    {
        // Passing the unknown type clears the readings of every sensor, so values from an earlier
        // call cannot reach the next creature.
        catalogue.delSensorValue(sensorTypes.unknown);
        foreach (var (type, value) in values)
            catalogue.addSensorValue(type, value, phases.shape);
    }

    [Fact]
    public void Unmeasured_sensors_give_middle_traits_and_a_later_run_of_the_race_forgets_the_earlier_ones()
    {
        lab.pickedEgg = 2;
        Shape((sensorTypes.light, 40000), (sensorTypes.temperature, -10));
        lab.generateCreature();
        var first = lab.hatchingCreature!;
        // Light and temperature were measured at their extremes and give 1 and 0; speed and noise
        // had no reading and fall back to 0.5.
        Assert.Equal((1f, 0f, 0.5f, 0.5f), (first.lightness, first.temp, first.speed, first.noise));

        Shape((sensorTypes.acceleration, 3), (sensorTypes.volume, 40));
        lab.generateCreature();

        var egg = lab.eggCreatures[2]!;
        var hatched = lab.hatchingCreature!;
        // The second run reverses this: light and temperature return to 0.5 although the same race
        // had 1 and 0 before, while acceleration 3 gives 1 and volume 40 gives 0.
        Assert.Equal((0.5f, 0.5f, 1f, 0f), (egg.lightness, egg.temp, egg.speed, egg.noise));
        Assert.Equal((egg.lightness, egg.temp, egg.speed, egg.noise), (hatched.lightness, hatched.temp, hatched.speed, hatched.noise));
        Assert.NotSame(first, hatched);
        world.Frame();
        Assert.True(first.IsDestroyed || first.gameObject.IsDestroyed);
    }

    [Fact]
    public void The_music_steps_aside_for_the_hatching_and_comes_back_after_six_seconds()
    {
        soundManager.setMusicVolume(0.5f);
        lab.StartRoutine(lab.duckMusic());
        float At(float seconds)
        {
            // The small margin keeps float error in the summed time from costing an extra frame.
            // The times are absolute, hence the added start.
            while (GameTime.time < seconds - 1e-4f)
                world.Frame(0.02f);
            return soundManager.musicVol;
        }
        var start = GameTime.time;

        // The volume still holds at 0.45 s, is silent by 1.6 s, stays so at 6.0 s and is back by
        // 6.5 s.
        Assert.Equal(0.5f, At(start + 0.45f), 2);
        Assert.Equal(0, At(start + 1.6f), 2);
        Assert.Equal(0, At(start + 6.0f), 2);
        Assert.Equal(0.5f, At(start + 6.5f), 2);
    }
}
