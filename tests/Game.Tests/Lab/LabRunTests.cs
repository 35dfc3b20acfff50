/*
 * Runs the lab controller through egg draws, sensor props, imprint progress and the big egg,
 * without the full lab scene. The constructor wires the catalogue, island, props and egg to the
 * controller, selects save slot 0 and runs one frame, so each test starts from a connected lab.
 * Tests then feed values into the catalogue, call the controller directly and let Seconds or
 * game.Frame move time on. Steps the lab schedules for later are checked with IsCalling instead of
 * being waited for.
 */
using System.Numerics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.Tests.Lab;

/// <summary>The lab run's rules on a small scene: the lab controller, a catalogue, four bare sensor
/// props, a big egg and an island with two creatures.</summary>
public sealed class LabRunTests : IDisposable
{
    readonly TestGame game = new();
    readonly cutsceneLabor lab;
    readonly sensorManager catalogue;
    readonly island3d island;

    public LabRunTests()
    {
        var m = new SceneObject("Manager").AddComponent<manager>();
        catalogue = m.AddComponent<sensorManager>();
        catalogue.useStandardRows();
        m.sManager = catalogue;
        island = new SceneObject("Island").AddComponent<island3d>();
        lab = new SceneObject("Lab").AddComponent<cutsceneLabor>();
        lab.island3DScript = island;
        // The lab gets its props from this factory, so it has to be set before makeSensorProps
        // runs.
        lab.sensorPrefab = at =>
        {
            var o = new SceneObject("Prop");
            o.transform.Position = at;
            return o.AddComponent<sensorAlign>();
        };
        lab.makeSensorProps();
        lab.bigEgg = new SceneObject("Big Egg").AddComponent<dragBigEgg>();
        saveGame.setSaveSlot(0);
        game.Frame();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Steps in frames of 0.02 s. The small margin keeps rounding in the running sum from adding a
    /// frame: 0.4 s is meant to be 20 frames, even if twenty additions end slightly below 0.4.
    /// </summary>
    void Seconds(float s)
    {
        for (var t = 0f; t < s - 1e-4f; t += 0.02f)
            game.Frame(0.02f);
    }

    /// <summary>
    /// Collects the distinct races out of n random drops, -1 being the request for a random egg.
    /// Callers compare the whole set, so n has to be large enough that missing a possible race is
    /// very unlikely.
    /// </summary>
    HashSet<int> Draws(int n)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < n; i++)
        {
            lab.dropEgg(-1);
            seen.Add(lab.pickedEgg);
        }
        return seen;
    }

    void IslandHolds(int left, int right)
    {
        island.spawnedIslandCreatures[0] = Creature(left);
        island.spawnedIslandCreatures[1] = Creature(right);
    }

    static creature Creature(int race)
    {
        var c = new SceneObject("Creature").AddComponent<creature>();
        c.eggType = race;
        return c;
    }

    [Fact]
    public void A_random_egg_is_a_glider_only_with_the_acceleration_sensor_registered()
    {
        Assert.Equal([0, 1, 2], Draws(200).Order());
        saveGameManager.registerSensor(sensorTypes.acceleration);
        Assert.Equal([0, 1, 2, 3], Draws(200).Order());
    }

    /// <summary>
    /// Race 3 is out of the draw because the acceleration sensor is not registered, which leaves 0,
    /// 1 and 2. Creatures 0 and 2 leave only 1, and creatures 1 and 2 leave only 0.
    /// </summary>
    [Fact]
    public void In_the_second_tutorial_run_a_random_egg_differs_from_both_island_creatures_and_a_chosen_one_is_kept()
    {
        saveGame.setInt(cutsceneLabor.tutBreeding2Key, 1);
        IslandHolds(0, 2);
        Assert.Equal([1], Draws(100));

        // The redraw ends even when the island's two races leave a single one to draw.
        IslandHolds(1, 2);
        Assert.Equal([0], Draws(100));

        // Race 2 is on the island at this point, so keeping it shows that the exclusion applies to
        // random eggs and not to a chosen one.
        lab.dropEgg(2);
        Assert.Equal(2, lab.pickedEgg);
    }

    [Fact]
    public void Two_measured_sensors_take_the_lower_corners_and_the_other_props_stay_home()
    {
        catalogue.addSensorValue(sensorTypes.temperature, 35, phases.shape);
        catalogue.addSensorValue(sensorTypes.light, 500, phases.shape);
        lab.spawnSensors();
        Seconds(1.2f);

        Assert.Equal(2, lab.sensors);
        var (a, b) = (lab.foehnSensors[0]!, lab.foehnSensors[1]!);
        Assert.Equal((sensorTypes.temperature, sensorTypes.light), (a.sensorType, b.sensorType));
        Assert.True(a.transform.Position.X < lab.sensorTargetPos.X && a.transform.Position.Y < lab.sensorTargetPos.Y);
        Assert.True(b.transform.Position.X > lab.sensorTargetPos.X && b.transform.Position.Y < lab.sensorTargetPos.Y);
        foreach (var home in lab.foehnSensors.Skip(2))
        {
            Assert.False(home!.enabled);
            Assert.Equal(lab.sensorSpawnPos, home.transform.Position);
        }
    }

    /// <summary>
    /// Holding fills 0.1 a second and release drains 0.05. Light is held for 150 frames, or 3 s,
    /// and reaches 0.3; during the 4 s that volume is held it loses 0.2 and ends at 0.1, while
    /// volume reaches 0.4.
    /// </summary>
    [Fact]
    public void A_released_sensor_drains_at_a_twentieth_a_second_to_nothing_while_another_is_held()
    {
        catalogue.addSensorValue(sensorTypes.light, 500, phases.shape);
        catalogue.addSensorValue(sensorTypes.volume, 70, phases.shape);
        lab.spawnSensors();
        var (light, volume) = (lab.foehnSensors[0]!, lab.foehnSensors[1]!);
        for (var t = 0; t < 150; t++)
        {
            lab.doSensoring(light);
            game.Frame(0.02f);
        }
        lab.stopFoehn();
        Assert.Equal(0.3f, lab.sensorProgress[0], 2);

        for (var t = 0; t < 200; t++)
        {
            lab.doSensoring(volume);
            game.Frame(0.02f);
        }
        Assert.Equal(0.1f, lab.sensorProgress[0], 2);
        // Progress is not indexed by prop: volume sits on prop 1 but its progress is entry 3.
        Assert.Equal(0.4f, lab.sensorProgress[3], 2);
        // The remaining 0.1 is gone after 2 s, so the third second shows that draining stops at
        // zero and does not go negative.
        Seconds(3);
        Assert.Equal(0, lab.sensorProgress[0]);
    }

    [Fact]
    public void The_last_sensor_filled_leads_on_to_the_sucker_and_a_new_run_starts_from_empty()
    {
        catalogue.addSensorValue(sensorTypes.light, 500, phases.shape);
        catalogue.addSensorValue(sensorTypes.volume, 70, phases.shape);
        lab.spawnSensors();
        foreach (var prop in lab.foehnSensors.Take(2))
            for (var t = 0; t < 520 && !prop!.done; t++)
            {
                lab.doSensoring(prop!);
                game.Frame(0.02f);
            }
        Assert.Equal(2, lab.doneSensors);
        Assert.True(lab.IsCalling(nameof(cutsceneLabor.sensoringDone)));

        // The step to the sucker is only scheduled at this point, so cancelling has to remove the
        // pending call as well.
        lab.cancelProgress();
        Assert.False(lab.IsCalling(nameof(cutsceneLabor.sensoringDone)));
        lab.playIntro();
        Assert.All(lab.sensorProgress, p => Assert.Equal(0, p));
        Assert.All(lab.foehnSensors, p => Assert.Equal(sensorTypes.unknown, p!.sensorType));
    }

    [Fact]
    public void The_big_egg_once_past_the_threshold_rises_and_tells_the_lab_exactly_once()
    {
        var egg = lab.bigEgg!;
        egg.canDrag = true;
        egg.transform.Position = new Vector3(0, 2, 0);
        Seconds(2);
        Assert.Equal(egg.bottomY, egg.transform.Position.Y, 2);

        // The rise takes between 0.8 and 1.2 s: fullyDone is still false at the first check and
        // true at the second.
        egg.done = true;
        Seconds(0.8f);
        Assert.False(egg.fullyDone);
        Seconds(0.4f);
        Assert.True(egg.fullyDone);
        Assert.True(lab.IsCalling(nameof(cutsceneLabor.stopSucking)));
        // With the pending call removed, a second report from the egg would show up as a new one
        // during the next second.
        lab.CancelCall(nameof(cutsceneLabor.stopSucking));
        Seconds(1);
        Assert.False(lab.IsCalling(nameof(cutsceneLabor.stopSucking)));
    }
}
