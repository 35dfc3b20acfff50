/*
 * Holds the settings and run state of the breeding screen and carries it from opening to closing.
 * Start stores the positions the runner is laid out from, onOpen registers for sensor data and
 * starts the intro, and OnDisable clears the sensors done and in use. Data is held back while
 * runUIAnimation or runHint is set, but only setBLECallback passes that on, so code that changes
 * either flag has to call it afterwards. A confirmed cancel and a normal close both go through
 * resetGame.
 */
using System.Numerics;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

/// <summary>
/// The screen of the breed phase: every sensor of the shape phase is measured again. A value
/// outside the breeding range is refused, one within a step is perfect, and one in between starts
/// the runner, whose plus and minus nodes bring the value to the target until the goal comes.
/// </summary>
public partial class scr_breeder : uiScreen
{
    public const int chainIntro = 13, chainNotShaped = 14, chainWrong = 15, chainPerfect = 16, chainOkay = 17,
        chainGoalTutorial = 18, chainMoreTutorial = 19, chainLastTutorial = 20, chainAlreadyBred = 27,
        chainMinigameIntro = 28, chainFirstFailure = 90, chainSecondFailure = 91;

    public const string wrongSound = "49.1-wrong-value", okaySound = "49.2-okay-value", perfectSound = "49.3-perfect-value",
        plusSound = "51.1-collect-plus", minusSound = "51.2-collect-minus", goalSound = "52-minigame-goal",
        minigameMusic = "minigame-loop-master", hubMusic = "hub-master", idleSound = "druide_noises_5";

    public const string tutorialOne = "tut_breeding1", tutorialTwo = "tut_breeding2";

    public float nodeEveryMin = 1, nodeEveryMax = 1.5f;
    public float sensorSpeed = 300;
    public float startTime = 1;
    /// <summary>
    /// Offset from the runner's resting place to its ready place; Start adds it once, so a later
    /// change has no effect on jumpReadyPos.
    /// </summary>
    public Vector2 jumpReadyDiff = new(381, -184);
    public animationCurve3? startRoll;
    public float closeCenterTime = 0.6f;
    public float reopenDispTime = 2;
    public float closeScreenTime = 2;
    public dispSensor?[] disp = [];
    public jumpSensor? jump;
    public UiTransform? startRamp;
    public Transform? ground;
    public RawImage? groundImage;
    public SceneObject? flYcon, flYconBack;
    public Image? imgIcon, imgIconBack, imgCenter;
    public Text? txtCenter;
    public SceneObject? center;
    public Animator? anmCenter;
    public breederMeasurement? measurement;
    public Animator? topbar;

    /// <summary>Templates, each made under the parent it is given.</summary>
    public Func<Transform, jumpPlusMinus>? jumpNode;
    public Func<Transform, SceneObject>? goal;
    public Func<Transform, SceneObject>? collectBadParticles;
    public Func<Transform, collectFlyToTop>? flyToTop;
    public Func<Transform, SceneObject>?[] collectGoodParticles = [];

    /// <summary>The laboratory camera's aspect, for the ground's scroll.</summary>
    public Func<float> cameraAspect = static () => 16f / 9;

    public sensorTypes testSensor = sensorTypes.unknown;
    public int gameState;
    public float speed;
    public float nextNode;
    public Vector2 jumpStartPos, jumpReadyPos;
    public Transform? spawnedGoal;
    public Vector3 rampStartPos, groundStartPos;
    public float startProgress;
    public float currentValue;
    public sensorTypes currentType = sensorTypes.unknown;
    public float valueToReach, deltaJump, valueRange;
    public int retries;
    public float startValue;
    /// <summary>
    /// Holds a type at most once, as the callbacks test Contains before adding; its length against
    /// measuredCount decides when the phase is over.
    /// </summary>
    public readonly List<sensorTypes> sensorDone = [];
    /// <summary>
    /// The value unknown means that no sensor is in use, and sensorInUse then closes the pennants
    /// and fills the icons.
    /// </summary>
    public sensorTypes oldSensor = sensorTypes.unknown;
    public normalizedFloat closeCenterTimer, closeCenterTimerSwitch, reopenDispTimer, closeScreenTimer;
    public bool flyUiBack;
    public bool ableToStart = true;
    /// <summary>
    /// While true, the centre display is not closed by sensorUnUse, and flyToUIBackCallback skips
    /// the reopening for a waiting sensor.
    /// </summary>
    public bool exactValue;
    public bool minigameHintDone;
    /// <summary>
    /// Two separate reasons to hold delivery; ending one must not release data while the other
    /// still lasts.
    /// </summary>
    public bool runUIAnimation, runHint;
    public bool playingMusic;
    public float nextIdleSound;

    readonly List<jumpPlusMinus> pairs = [];
    readonly BLEManager.dataCallback waiter;

    public static scr_breeder? instance => Sole<scr_breeder>.Current;

    /// <summary>
    /// One delegate is kept for the screen's life, so OnDisable hands back the same object that
    /// onOpen registered.
    /// </summary>
    public scr_breeder() => waiter = waitCallback;

    /// <summary>The rolling sensor emits its dust only while the runner is under way.</summary>
    public bool gameRunning => gameState > 0 && startProgress == 0;

    static manager? ui => manager.instance;

    static sensorManager? catalogue => manager.instance?.sManager;

    protected override void Awake()
    {
        base.Awake();
        Sole<scr_breeder>.Claim(this);
    }

    protected override void OnDestroy() => Sole<scr_breeder>.Release(this);

    protected override void Start()
    {
        base.Start();
        if (jump == null)
            return;
        jump.gameObject.SetActive(false);
        var at = jump.transform.LocalPosition;
        jumpStartPos = new Vector2(at.X, at.Y);
        jumpReadyPos = jumpStartPos + jumpReadyDiff;
        rampStartPos = startRamp?.LocalPosition ?? Vector3.Zero;
        groundStartPos = ground?.LocalPosition ?? Vector3.Zero;
        // Distance covered when rolling without slipping: the circumference times the share of a
        // full turn. With a radius of 60 and a sensorSpeed of 300 this is 377 * 300 / 360, about
        // 314.
        speed = jump.radius * 2 * MathF.PI * sensorSpeed / 360;
    }

    public override void onOpen()
    {
        base.onOpen();
        ui?.setCurrentPhase(phases.breed);
        flYcon?.SetActive(false);
        flYconBack?.SetActive(false);
        center?.SetActive(false);
        BLEManager.waitForNextData(waiter);
        // Set before the chain starts, so no measurement arrives during the intro;
        // resumeBLECallback releases it at the chain's end.
        runHint = true;
        setBLECallback();
        ui?.startHintChain(chainIntro, resumeBLECallback);
        showDispSensors();
        nextIdleSound = GameTime.time + Rng.Range(30f, 90f);
    }

    public override void onClose()
    {
        base.onClose();
        // Pennants beyond the measured count were switched off by ShowPennants, so only active
        // ones get the closing trigger.
        foreach (var d in disp)
            if (d?.anim is { } a && a.gameObject.activeInHierarchy)
                a.SetTrigger("onClose");
        resetGame();
        // The runner's music ends with the screen, even when the runner never started.
        stopMusic();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var d in disp)
            d?.fadeToState(sensorTypes.acceleration, dispSensor.dispStates.closed);
        sensorDone.Clear();
        // The next run starts with no sensor in the runner and none in the centre display.
        oldSensor = sensorTypes.unknown;
        if (jump != null)
            jump.type = sensorTypes.unknown;
        exactValue = false;
        BLEManager.stopWaitForNextData(waiter);
        // Released directly and not through setBLECallback, because a hint or animation flag may
        // still be set and would leave delivery paused after the screen is gone.
        BLEManager.pause(false);
    }

    /// <summary>Delivery is held while a hint or an animation of this screen runs.</summary>
    public void setBLECallback() => BLEManager.pause(runUIAnimation || runHint);

    public void resumeBLECallback()
    {
        runHint = false;
        setBLECallback();
    }

    /// <summary>
    /// A topbar in its "smooth" state pauses delivery whatever the flags say; in any other state
    /// the flags decide again.
    /// </summary>
    public void editorChangeTopbar()
    {
        if (topbar != null && topbar.GetBool("smooth"))
            BLEManager.pause(true);
        else
            setBLECallback();
    }

    public void editorClickBtnNextPhase() { }

    public void editorPlayDirector(int _index) => ui?.playStationDirector?.Invoke(_index);

    public Action? help;

    public void editorClickHelp() => help?.Invoke();

    public void editorCancelProgress() => ui?.openMessage(messageNames.questionAbortBreeding, callbackCancelProgress);

    public void callbackCancelProgress(btnMessage.buttonTypes _button)
    {
        // Any answer but yes leaves the screen and the run as they are.
        if (_button != btnMessage.buttonTypes.yes)
            return;
        editorCloseThis();
        ui?.playStationDirector?.Invoke(21);
        cutsceneLabor.instance?.cancelProgress();
        resetGame();
    }

    void startMusic()
    {
        // The flag keeps a repeated call from starting the track anew, and tells stopMusic whether
        // there is anything to change back.
        if (playingMusic)
            return;
        playingMusic = true;
        soundManager.playMusic(minigameMusic);
    }

    public void stopMusic()
    {
        // Without a started runner the current music is left alone, so closing the screen does not
        // restart the hub track.
        if (!playingMusic)
            return;
        playingMusic = false;
        soundManager.playMusic(hubMusic);
    }
}
