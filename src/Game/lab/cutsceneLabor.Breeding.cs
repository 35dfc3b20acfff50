/*
 * Carries a lab run through the breeder room: props are shown for the measured sensors, a timed
 * charging animation plays, and the creature is built, later named and sent off. startBreedAnim
 * only arms a countdown; breedingFrame runs it down through BreederTimer, which calls
 * generateCreature when it expires. Steps such as breederDone and toIsland start a timeline and
 * return without waiting for it. They share pickedEgg, the count in sensors, set earlier by
 * spawnSensors, and hatchingCreature, which must be generated before enableCreature can show it or
 * pickName can name it.
 */
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.lab;

/// <summary>
/// The second half of a lab run: the egg arrives in the breeder room, every sensor is measured
/// again, the sensors charge the egg, the new creature is made from the measured values and
/// hatched by three taps, coloured, named, and sent to its island in a capsule.
/// </summary>
public partial class cutsceneLabor
{
    public const int chainBreeder = 12, chainHatching = 21, chainHatched = 22, chainNamed = 23, chainToIsland = 24,
        chainFirstThrow = 25, chainSecondThrow = 55;

    public const string breedingTutorialOne = "tut_breeding1", breedingTutorialTwo = "tut_breeding2";
    public const string crackSound = "45.1-egg-cracks-1", crackTwoSound = "45.2-egg-cracks-2", crackThreeSound = "45.3-egg-cracks-3",
        bigCrackSound = "46-big-crack", hatchSound = "47-monster-hatch", intoCapsuleSound = "48-monster-into-capsule",
        intoMountSound = "87-sensor-into-mount";

    /// <summary>
    /// Indexed by the sensorTypes value minus one, so the order has to follow that enum and not the
    /// prop slots.
    /// </summary>
    static readonly string[] sensorLoops =
        ["35.8-brightness-sensor-loop", "35.2-heat-sensor-loop", "35.5-speed-sensor-loop", "35.11-loudness-sensor-loop"];

    /// <summary>The breeder room's four sensor props, light, temperature, acceleration, loudness.</summary>
    public Animator?[] breederSensors = [];
    public float breederSensorTime = 8;
    public float breederSensorTimeCopy;
    public bool breederSensoring;
    public Transform? creatureParent;

    /// <summary>One creature template per race: each makes the creature's root object.</summary>
    public List<Func<Transform, creature>> creatureTemplates = [];

    /// <summary>
    /// Made inactive by generateCreature, shown by enableCreature and given to the customization
    /// screen by monsterHatched; null until a creature has been generated.
    /// </summary>
    public creature? hatchingCreature;
    /// <summary>
    /// With 3, the first tap plays the second crack, the next the big crack because one tap is
    /// left, and the third starts the final timeline.
    /// </summary>
    public int hatchClicksRequired = 3;
    public float hatchClickEvery = 2;
    public float lastHatchClick;
    /// <summary>
    /// True from the end of the chainHatching talk until the last required tap; HatchTaps ignores
    /// input otherwise.
    /// </summary>
    public bool hatchingGame;
    public screens.scr_customization? customizationScreen;
    public uiScreen? whiteBlend;
    public SceneObject? islandCutsceneBrain;

    manager? Ui => ui ?? manager.instance;

    static sensorManager? Catalogue => manager.instance?.sManager;

    public void arrivedAtBreederRoom()
    {
        egg2Animator?.SetInteger("SpawnState", 1);
        egg2Animator?.SetBool("NestIdle", true);
        // A saved 2 under breedingTutorialOne selects the fast entry; a missing key reads as 0 and
        // gets the full one.
        restart(saveGame.getInt(breedingTutorialOne, 0) == 2 ? enterBreederFastDirector : enterBreederDirector);
        for (var k = 0; k < breederSensors.Length; k++)
        {
            if (breederSensors[k] is not { } s)
                continue;
            s.gameObject.SetActive(k < sensors);
            if (k < sensors)
                s.SetInteger("SensorType", (int)(Catalogue?.getSensorType(k) ?? sensorTypes.unknown));
        }
    }

    public void showBreeder() => dialogueStep(chainBreeder, () =>
    {
        restart(breederTabletDirector);
        CallLater(nameof(openTabletSound), 3);
    });

    public void openBreederUI() => Ui?.openScreen(screenNames.breeder);

    public void breederDone()
    {
        Ui?.closeScreen(screenNames.breeder);
        restart(hatchingDirector);
        closeTabletSound();
    }

    public void startBreedAnim()
    {
        breederSensorTimeCopy = breederSensorTime;
        breederSensoring = true;
        for (var k = 0; k < breederSensors.Length; k++)
        {
            if (breederSensors[k] is not { } s)
                continue;
            s.gameObject.SetActive(k < sensors);
            if (k >= sensors)
                continue;
            var t = Catalogue?.getSensorType(k) ?? sensorTypes.unknown;
            var v = Catalogue?.normalizeSensorValue(t) ?? 0;
            s.SetBool("Active", true);
            s.SetInteger("SensorType", (int)t);
            // Only the float that belongs to this prop's type gets the value: a light sensor at
            // 0.7 sets Brightness to 0.7 and the other three to 0, clearing what an earlier run
            // left.
            s.SetFloat("Brightness", t == sensorTypes.light ? v : 0);
            s.SetFloat("Temperature", t == sensorTypes.temperature ? v : 0);
            s.SetFloat("Volume", t == sensorTypes.volume ? v : 0);
            s.SetFloat("Speed", t == sensorTypes.acceleration ? v : 0);
            // The unknown type has no entry in sensorLoops, so it must not reach the index.
            if (t != sensorTypes.unknown)
                soundManager.play(sensorLoops[(int)t - 1], 0.5f, 0);
        }
    }

    void BreederTimer()
    {
        if (!breederSensoring)
            return;
        // With 8 seconds and frames of 0.25, the 32nd frame reaches 0 and goes on to the end of
        // the charging.
        breederSensorTimeCopy -= GameTime.deltaTime;
        if (breederSensorTimeCopy > 0)
            return;
        // Cleared first, so the rest happens once per startBreedAnim.
        breederSensoring = false;
        foreach (var s in breederSensors)
            if (s != null && s.gameObject.activeInHierarchy)
                s.SetBool("Active", false);
        foreach (var loop in sensorLoops)
            soundManager.stop(loop);
        soundManager.play(intoMountSound);
        generateCreature();
    }

    /// <summary>The new creature from the shape values: measured sensors give their normalised
    /// value, the others the middle. The egg's own model gets the same.</summary>
    public void generateCreature()
    {
        var c = Catalogue;
        var used = c?.getSensorOrder().ToArray() ?? [];
        var temp = c?.normalizeSensorValue(sensorTypes.temperature) ?? 0.5f;
        var speed = c?.normalizeSensorValue(sensorTypes.acceleration) ?? 0.5f;
        var noise = c?.normalizeSensorValue(sensorTypes.volume) ?? 0.5f;
        var light = c?.normalizeSensorValue(sensorTypes.light) ?? 0.5f;
        // Drawn once, so that the model in the egg and the creature that hatches share their
        // colours.
        var body = Rng.Range(0, config.unlockedBodyColors());
        var eyes = Rng.Range(0, config.unlockedEyeColors());
        // The template's root sits two levels above the creature, so destroying that removes the
        // whole earlier model and not only its inner object.
        if (hatchingCreature?.transform.parent?.parent is { } previous)
            SceneObject.Destroy(previous.gameObject);
        hatchingCreature = null;
        if (pickedEgg >= 0 && pickedEgg < creatureTemplates.Count && creatureParent != null)
        {
            var made = creatureTemplates[pickedEgg](creatureParent);
            hatchingCreature = made;
            if (made.transform.parent?.parent is { } root)
                root.LocalPosition = System.Numerics.Vector3.Zero;
            made.setUnusedSensors(used);
            creatureParent.gameObject.SetActive(true);
            made.generate(pickedEgg, temp, speed, noise, light, body, eyes);
            made.gameObject.SetActive(false);
        }
        if (pickedEgg >= 0 && pickedEgg < eggCreatures.Count && eggCreatures[pickedEgg] is { } inEgg)
        {
            // This model is kept from run to run, unlike the new one above, so its previous unused
            // sensors are cleared before the current ones are applied.
            inEgg.unusedSensors = 0;
            inEgg.setUnusedSensors(used);
            // A hidden creature keeps its old body; the model is switched on to be shaped and
            // waits hidden again until the tap game shows it.
            var shown = inEgg.gameObject.activeSelf;
            inEgg.gameObject.SetActive(true);
            inEgg.generate(pickedEgg, temp, speed, noise, light, body, eyes);
            inEgg.gameObject.SetActive(shown);
        }
    }

    public void pickName(string _name)
    {
        if (hatchingCreature != null)
            hatchingCreature.creatureName = _name;
        // The talking started here ends when a chainNamed hint is dismissed; monsterHatched hooked
        // stopGuideTalking to those hints beforehand.
        dreidrei?.talk(true);
        Ui?.startHintChain(chainNamed, () =>
        {
            restart(encapsulateDirector);
            soundManager.play(intoCapsuleSound);
        });
    }

    public void toIsland()
    {
        (island3DScript ?? island3d.instance)?.loadCreaturesToIsland();
        // The island is loaded before this call, since dialogueStep may start the timeline at
        // once.
        dialogueStep(chainToIsland, () => restart(toIslandDirector));
    }

    public void spawnEnergyEffect() => (island3DScript ?? island3d.instance)?.spawnEffect();

    public void spawnEnergyEffectStop() => (island3DScript ?? island3d.instance)?.spawnEffectStop();
}
