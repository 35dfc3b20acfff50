/*
 * Holds the shaper's state and its life cycle. Start records the rest positions, onOpen resets the
 * run and begins waiting for data, and Update drives the tilt, the wheels, the idle sound and the
 * tutorial's start. onClose puts the balls away, and OnDisable closes the slots and stops the
 * waiting. The Bluetooth pause is switched from several places, so a change to one of them has to
 * keep a way for the data to resume.
 */
using System.Numerics;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Physics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

/// <summary>
/// The shape phase: every value the station sends becomes a ball in a box whose gravity follows the
/// device's tilt. A shredder deletes a measurement after a question; with two or more measured the
/// door opens, and the balls that roll through it into the goal end the phase.
/// </summary>
public partial class scr_shaper : uiScreen
{
    public const string idleSound = "druide_noises_5";
    public const string spawnSound = "28-sensor-spawn";
    public const string unlockDoorSound = "32-unlock-sensor-door";
    public const string shredderLoopSound = "30.2-shredder-rotate-loop";
    public const string shredSound = "31-shredder-shred";
    public const string openDoorSound = "33-open-sensor-door";
    public const int chainIntro = 5;

    public sealed class sensorsProperties
    {
        public dispSensor? disp;
        public gravSensor? grav;
    }

    public sensorsProperties[] sensors = [];
    /// <summary>
    /// The distance beyond the first 100 units over which the wheels calm down. turnWheels divides
    /// by it, so it has to stay above zero.
    /// </summary>
    public float trashThreshold = 400;
    public float trashWheelSpeed = 360;
    public float trashWheelJitter = 5;
    /// <summary>
    /// Both the idle strength of the wheels' turning and their alpha at rest.
    /// </summary>
    public float trashWheelMin = 0.2f;
    public SceneObject? goalDoor;
    public Collider2D? goalDoorCollider;
    public Collider2D? trashDoor;
    public Image? trashWheelUp, trashWheelDown;
    public Animator? buttonSpawnAnimator;
    public spriteParticleSystem? shredderEffect;
    public Animator? topbar;
    public sensorTypes sensorToDelete = sensorTypes.unknown;
    public bool finished;
    /// <summary>
    /// Set when the run finishes and moved on with each kick, so it marks the last kick and not
    /// only the start.
    /// </summary>
    public float finishedStart;
    public bool refreshedSensor;
    public sensorTypes lastSensor = sensorTypes.unknown;
    public bool doStart;
    /// <summary>
    /// The types still in play, where only the keys matter. getValue adds them, disableGrav and
    /// goal remove them, and onOpen clears them.
    /// </summary>
    public readonly Dictionary<sensorTypes, bool> usedSensors = [];
    /// <summary>
    /// Where balls are spawned and sent back to, taken from the first slot's ball in Start.
    /// </summary>
    public Vector3 sensorStartPos;
    public Transform? draggingSensor;
    public Vector3 trashUpPos, trashDownPos;
    public bool shredderSound;
    public int fake;
    public static bool isOpenCheck, isOpenInstructions;
    public float nextIdleSound;

    public static scr_shaper? instance => Sole<scr_shaper>.Current;

    /// <summary>
    /// One delegate is kept, so waiting and stopping hand over the same object and a new one is not
    /// made for each value.
    /// </summary>
    BLEManager.dataCallback? callback;
    BLEManager.dataCallback Callback => callback ??= waitCallback;

    static sensorManager? catalogue => manager.instance?.sManager;

    protected override void Awake()
    {
        base.Awake();
        Sole<scr_shaper>.Claim(this);
    }

    protected override void OnDestroy() => Sole<scr_shaper>.Release(this);

    protected override void Start()
    {
        base.Start();
        // turnWheels measures distance from these positions and shakes around them, so they are
        // read once here and not from wheels in motion.
        if (trashWheelUp != null)
            trashUpPos = trashWheelUp.transform.Position;
        if (trashWheelDown != null)
            trashDownPos = trashWheelDown.transform.Position;
        if (sensors.Length > 0 && sensors[0].grav is { } first)
            sensorStartPos = first.transform.Position;
    }

    public override void onOpen()
    {
        base.onOpen();
        uiManager.setCurrentPhase(phases.shape);
        catalogue?.delSensorValue(sensorTypes.unknown);
        usedSensors.Clear();
        finished = false;
        goalDoor?.SetActive(true);
        // A door opened in the last run is shut again for this one.
        if (goalDoorCollider != null)
            goalDoorCollider.enabled = true;
        setWheelAlpha(trashWheelMin);
        pointGravity(new Vector2(0, -1));
        BLEManager.stopWaitForNextData(Callback);
        BLEManager.waitForNextData(Callback);
        // Paused while the buttons are set up. Without a tutorial the data is released at the end
        // of the branch below; with one, resumeBLECallback releases it when the hints are through.
        BLEManager.pause(true);
        showSensorButtons(false);
        // Either breeding tutorial at 1 arms the intro. It does not start here but in Update,
        // which waits until the check and the instructions are out of the way.
        if (saveGame.getInt(lab.cutsceneLabor.tutBreeding1Key, 0) == 1 || saveGame.getInt(lab.cutsceneLabor.tutBreeding2Key, 0) == 1)
        {
            if (saveGame.getInt(lab.cutsceneLabor.tutBreeding1Key, 0) == 1 && saveGame.getInt(scr_instructions.profileTutorialKey, 0) <= 1
                && BLEManager.isBluetoothConnected() && !isOpenInstructions)
                uiManager.openScreen(screenNames.instructions);
            doStart = true;
            fake = 0;
        }
        else
            BLEManager.pause(false);
        nextIdleSound = GameTime.time + Rng.Range(30f, 90f);
    }

    public override void onClose()
    {
        base.onClose();
        foreach (var slot in sensors)
        {
            slot.disp?.anim?.SetTrigger("onClose");
            // Tests the type and not whether the ball is active, because goal switches a ball off
            // without clearing its type. Such a ball would otherwise keep the type into the next
            // run.
            if (slot.grav is { type: not sensorTypes.unknown } ball)
                hideBall(ball);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var slot in sensors)
            slot.disp?.fadeToState(sensorTypes.acceleration, dispSensor.dispStates.closed);
        if (uiManager.getCurrentNotification() != null)
            uiManager.closeNotification();
        // Ends the wait that getValue keeps renewing, so a screen that is switched off gets no
        // more values.
        BLEManager.stopWaitForNextData(Callback);
    }

    protected override void Update()
    {
        base.Update();
        if (GameTime.time > nextIdleSound)
        {
            // The time is drawn anew even when a hint keeps the sound silent, so the sound is
            // skipped and not played late.
            nextIdleSound = GameTime.time + Rng.Range(30f, 90f);
            if (uiManager.getCurrentHint() == null)
                soundManager.play(idleSound);
        }
        // The check and its instructions may cover the box; the tutorial's first words wait for them.
        // A check still closing counts: the instructions it opens are queued until its close is
        // reached, and words begun in between would hold the hint the instructions need.
        isOpenCheck = scr_check.instance is { setOpen: true } or { isOpen: true };
        isOpenInstructions = scr_instructions.instance is { setOpen: true } or { isOpen: true };
        if (doStart)
            startTutorialIntro();
        steerGravity();
        turnWheels();
        // Repeated every frame, so a resume from a hint does not hold while the top bar is smooth.
        if (topbar != null && topbar.GetBool("smooth"))
            BLEManager.pause(true);
    }

    /// <summary>
    /// Called each frame while doStart is set. Five frames in a row without check or instructions
    /// raise fake to 5 and the sixth starts the hints; if either screen shows up in between, the
    /// count begins again at 0.
    /// </summary>
    void startTutorialIntro()
    {
        if (isOpenCheck || isOpenInstructions)
        {
            fake = 0;
            return;
        }
        if (fake < 5)
        {
            fake++;
            return;
        }
        // Cleared first, so the chain is started once per opening.
        doStart = false;
        uiManager.startHintChain(chainIntro, resumeBLECallback);
        uiManager.getCurrentHint()?.transform.SetAsLastSibling();
    }
}
