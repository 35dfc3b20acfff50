/*
 * Runs the imprinting step: sensor props fly out around the big egg, and holding one against it
 * fills that sensor's progress. makeSensorProps builds the props once, and spawnSensors readies as
 * many as the catalogue reports for the run. While a prop is held, doSensoring adds progress and
 * records its type in sensoringSensor; decayImprints drains the unfinished others. stopFoehn and
 * sensorDoneFly clear sensoringSensor again. The last finished sensor schedules sensoringDone, and
 * putPropsAway returns props and progress to their starting state.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.lab;

// Imprinting: the measured sensors fly out around the big egg as props; held against the egg,
// each fills its progress, and a released one slowly loses what it had.
public partial class cutsceneLabor
{
    public const string imprintCompleteSound = "38-imprint-progress-complete";

    public Vector3 sensorSpawnPos = new(0, 3.8f, 0.425f);
    public Vector3 sensorTargetPos = new(0, 1.5f, -0.075f);
    public float sensorCircleOffset = 0.2f;
    public Vector3 sensorCircleScale = Vector3.One;
    public animationCurve3 flyOutCurve = new();
    public animationCurve3 flyInCurve = new();
    /// <summary>
    /// Seconds of holding for a full imprint; sensorFoehnUndo is the share lost per second after
    /// release. Holding for 4 seconds gives 0.4, which takes 8 seconds to drain at 0.05.
    /// </summary>
    public float sensorFoehnTime = 10;
    public float sensorFoehnTimeEditor = 5;
    public float sensorFoehnUndo = 0.05f;

    /// <summary>Makes one sensor prop at the given place; set by the scene.</summary>
    public Func<Vector3, sensorAlign>? sensorPrefab;

    public bool sensorDragReady;
    public int sensors;
    public int doneSensors;
    /// <summary>
    /// From 0 to 1, indexed by the sensorTypes value minus one, while foehnSensors is indexed by
    /// slot: slot 0 need not hold the first type.
    /// </summary>
    public readonly List<float> sensorProgress = [0, 0, 0, 0];
    public sensorTypes sensoringSensor = sensorTypes.unknown;
    public readonly List<sensorAlign?> foehnSensors = [null, null, null, null];

    /// <summary>Offsets relative to the room the props are made in; the scene moves them with it.</summary>
    public Transform? sensorSpace;

    /// <summary>The imprint bar as the scene set it, or the one the screens registered.</summary>
    scr_foehn? foehn => scrFoehn ??= scr_foehn.instance;

    Vector3 inRoom(Vector3 local) => sensorSpace != null ? Vector3.Transform(local, sensorSpace.LocalToWorld) : local;

    /// <summary>The four props, made once at the spawn place and kept disabled until a run needs them.</summary>
    public void makeSensorProps()
    {
        if (sensorPrefab == null)
            return;
        for (var k = 0; k < 4; k++)
        {
            var prop = sensorPrefab(inRoom(sensorSpawnPos));
            prop.enabled = false;
            foehnSensors[k] = prop;
        }
    }

    public void spawnSensors()
    {
        var catalogue = gameManager?.sManager;
        sensors = catalogue?.getNumberUsedSensors() ?? 0;
        doneSensors = 0;
        var aspect = (cam ?? Camera.main)?.aspect ?? 16f / 9f;
        for (var k = 0; k < sensors && k < foehnSensors.Count; k++)
        {
            if (foehnSensors[k] is not { } prop || catalogue == null)
                continue;
            prop.enabled = true;
            prop.gameObject.SetActive(true);
            var type = catalogue.getSensorType(k);
            prop.sensorType = type;
            prop.animator?.SetInteger("SensorType", (int)type);
            foreach (var (trait, of) in Traits)
                prop.animator?.SetFloat(trait, of == type ? catalogue.normalizeSensorValue(type) : 0);
            prop.done = false;
            prop.target = bigEgg?.transform;
            prop.cam = cam ?? Camera.main;
            prop.doneTarget = Vector3.Zero;
            prop.returnCurve = flyInCurve;
            var o = sensorCircleOffset;
            // Each slot turns the same corner a quarter further about Z. With an offset of 0.2 and
            // an aspect of 1.5, slot 0 lies at (-0.3, -0.3), slot 1 at (0.3, -0.3), slot 2 at
            // (0.3, 0.3) and slot 3 at (-0.3, 0.3) from sensorTargetPos, before sensorCircleScale.
            var corner = Vector3.Transform(new Vector3(-o, -o, 0) * aspect, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2 * k));
            prop.moveTo(inRoom(sensorTargetPos + corner * sensorCircleScale), flyOutCurve);
            prop.setOutlineColour(catalogue.getSensorColor(type, sensorManager.colorPreset.gravSensor));
            sensorProgress[(int)type - 1] = 0;
        }
        sensorDragReady = false;
        // The egg gets all four traits together, whereas each prop got only its own; 0.5 stands in
        // when there is no catalogue.
        foreach (var (trait, of) in Traits)
            eggAnimator?.SetFloat(trait, catalogue?.normalizeSensorValue(of) ?? 0.5f);
    }

    static readonly (string trait, sensorTypes of)[] Traits =
    [
        ("Brightness", sensorTypes.light), ("Temperature", sensorTypes.temperature),
        ("Volume", sensorTypes.volume), ("Speed", sensorTypes.acceleration),
    ];

    public void prepareSensoring(sensorAlign _sensor) =>
        foehn?.setSensor(_sensor.sensorType, progressOf(_sensor.sensorType));

    public void doSensoring(sensorAlign _sensor)
    {
        var type = _sensor.sensorType;
        if (type == sensorTypes.unknown)
            return;
        var i = (int)type - 1;
        // Frame time over sensorFoehnTime makes filling independent of the frame rate: 0.02 s of
        // 10 adds 0.002, so about 500 such frames fill it.
        sensorProgress[i] = Math.Clamp(sensorProgress[i] + GameTime.deltaTime / sensorFoehnTime, 0, 1);
        foehn?.setSensor(type, sensorProgress[i]);
        sensoringSensor = type;
        eggAnimator?.SetInteger("SensorType", (int)type);
        eggAnimator?.SetBool("Shaping", true);
        if (sensorProgress[i] < 1)
            return;
        sensorProgress[i] = 1;
        _sensor.done = true;
        _sensor.doneTarget = inRoom(sensorSpawnPos);
        eggAnimator?.SetTrigger("Happy");
        soundManager.play(imprintCompleteSound);
        doneSensors++;
        _sensor.release();
        // Of three sensors, the first starts the talk, the second is only released and the third
        // ends the step; a lone sensor skips the talk and goes straight to the end.
        if (doneSensors == 1 && doneSensors < sensors)
        {
            // Cleared before dialogueStep, which may run the follow-up at once; the other order
            // would leave dragging blocked.
            sensorDragReady = false;
            dialogueStep(chainFirstImprinted, () => sensorDragReady = true);
        }
        else if (doneSensors >= sensors)
        {
            gameManager?.closeScreen(screenNames.foehn);
            CallLater(nameof(sensoringDone), 1.5f);
        }
    }

    float progressOf(sensorTypes type) => type == sensorTypes.unknown ? 0 : sensorProgress[(int)type - 1];

    /// <summary>Every frame: what a released, unfinished sensor had drains away.</summary>
    void decayImprints()
    {
        for (var t = 1; t <= 4; t++)
        {
            var p = sensorProgress[t - 1];
            // The held sensor is left alone, and a finished one stays at 1.
            if ((sensorTypes)t == sensoringSensor || p <= 0 || p >= 1)
                continue;
            p = Math.Clamp(MathF.Max(0, p - sensorFoehnUndo * GameTime.deltaTime), 0, 1);
            sensorProgress[t - 1] = p;
            foehn?.setSensorNoDisplay((sensorTypes)t, p);
        }
    }

    public void stopFoehn()
    {
        // Has to come before sensoringSensor is cleared, as the sensor just held is left out here.
        for (var t = 1; t <= 4; t++)
            if ((sensorTypes)t != sensoringSensor && sensorProgress[t - 1] == 0)
                foehn?.setSensorNoDisplay((sensorTypes)t, 0);
        eggAnimator?.SetBool("Shaping", false);
        eggAnimator?.SetInteger("SensorType", 0);
        sensoringSensor = sensorTypes.unknown;
    }

    public void sensorDoneFly()
    {
        // After the last sensor doSensoring has already closed the bar, so it is blanked only
        // while others remain.
        if (doneSensors < sensors)
            foehn?.setSensor(sensorTypes.unknown, 0);
        eggAnimator?.SetInteger("SensorType", 0);
        sensoringSensor = sensorTypes.unknown;
    }

    /// <summary>Puts every prop back at the spawn place, disabled, for the next run.</summary>
    void putPropsAway()
    {
        sensorDragReady = false;
        sensoringSensor = sensorTypes.unknown;
        foreach (var prop in foehnSensors)
            prop?.putAway(inRoom(sensorSpawnPos));
        // All four are zeroed here, since spawnSensors resets only the types the next run uses.
        for (var i = 0; i < sensorProgress.Count; i++)
            sensorProgress[i] = 0;
    }
}
