using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Timelines;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Game.lab;

// The lab run from the guide's welcome to the egg leaving the shaping room: timelines call the
// steps by name, hint chains and screens link them.
public partial class cutsceneLabor
{
    public const string tutBreeding1Key = "tut_breeding1";
    public const string tutBreeding2Key = "tut_breeding2";
    public const string tabletSpawnSound = "8-tablet-spawn";
    public const string sensorsSpawnSound = "25-sensors-spawn";
    public const string suctionLoopSound = "40.2-suction-loop";
    public const string eggSpatOutSound = "44-egg-spat-out";
    public const string tabletOpenSound = "4.1-tablet-open";
    public const string tabletCloseSound = "4.2-tablet-close";
    public const string tabletAtmoSound = "72-tablet-atmo";
    public const string surprisedSound = "17-newton-surprised";
    public const string giggleSound = "26-robot-giggle";

    public const int chainWelcome = 0, chainShaper = 1, chainTablet = 2, chainEggChosen = 4;
    public const int chainSensorsOut = 8, chainFirstImprinted = 9, chainAllImprinted = 10, chainSucked = 11;

    public dreidreidrei? dreidrei;
    public island3d? island3DScript;
    public Animator? tablet;
    public Animator? eggAnimator;
    public Animator? egg2Animator;
    public Animator? eggSuckerAnimator;
    public Camera? cam;
    public dragBigEgg? bigEgg;
    public scr_foehn? scrFoehn;
    public List<creature?> eggCreatures = [];
    public zoom? islandCamera;
    public VirtualCamera? labVirtualCam;

    public Director? introDirector, showShaperDirector, showShaperFastDirector, giveTabletDirector, openTabletDirector,
        spawnEggDirector, spawnEggDirector2, spawnSensorsDirector, eggSuckerDirector, gotoBreederRoomDirector,
        enterBreederDirector, enterBreederFastDirector, breederTabletDirector, hatchingDirector, finalHatchingDirector,
        encapsulateDirector, toIslandDirector, spawnLeftDirector, spawnRightDirector;

    /// <summary>Puts the chosen egg's look on the eggs of the rooms; the scene knows its models.</summary>
    public Action<int>? showEggLook;

    public int pickedEgg;
    public bool checkTabletClick;

    /// <summary>The nineteen lab directors in their fixed order.</summary>
    public IEnumerable<Director?> labDirectors =>
    [
        introDirector, showShaperDirector, showShaperFastDirector, giveTabletDirector, openTabletDirector,
        spawnEggDirector, spawnEggDirector2, spawnSensorsDirector, eggSuckerDirector, gotoBreederRoomDirector,
        enterBreederDirector, enterBreederFastDirector, breederTabletDirector, hatchingDirector, finalHatchingDirector,
        encapsulateDirector, toIslandDirector, spawnLeftDirector, spawnRightDirector,
    ];

    manager? gameManager => ui ??= manager.instance;

    /// <summary>Restarts a lab timeline. The lab's others stop first, so that only its camera shots count.</summary>
    public void restart(Director? director)
    {
        if (!Component.Alive(director))
            return;
        foreach (var other in labDirectors)
            if (other != director && Component.Alive(other) && other!.playing)
                other.Stop();
        director!.Restart();
    }

    /// <summary>Starts a hint chain with the guide: each of its hints, and those of its alternatives,
    /// stop the guide's talking when dismissed; the follow-up runs when the chain is over, or at once
    /// when it is not shown any more.</summary>
    public void dialogueStep(int _chain, uiManager.chainCallback _then)
    {
        var m = gameManager;
        if (m == null)
        {
            _then();
            return;
        }
        var seen = new HashSet<int>();
        for (var c = _chain; c >= 0 && c < m.hintChain.Count && m.hintChain[c] is { } chain && seen.Add(c); c = chain.alternativeChain)
            foreach (var hint in chain.hints)
                hint.callbackClose = stopGuideTalking;
        if (!m.startHintChain(_chain, _then) && m.hintChain.ElementAtOrDefault(_chain) == null)
            _then();
    }

    void stopGuideTalking(uiHint _hint) => dreidrei?.talk(false);

    public void playIntro()
    {
        running = true;
        resetSomeThings();
        putPropsAway();
        cutsceneGeneral.instance?.stopAllDirector();
        restart(saveGame.getInt(tutBreeding1Key, 0) == 2 ? showShaperFastDirector : introDirector);
    }

    public void firstDialog() => dialogueStep(chainWelcome, () => restart(showShaperDirector));

    public void showShaper() => dialogueStep(chainShaper, () =>
    {
        restart(giveTabletDirector);
        soundManager.play(tabletSpawnSound, 0, 0.8f);
    });

    public void showTablet() => dialogueStep(chainTablet, () => checkTabletClick = true);

    /// <summary>While the tablet waits, the first press anywhere opens it.</summary>
    void watchTabletTap()
    {
        if (!checkTabletClick || !In.GetPointerDown())
            return;
        restart(openTabletDirector);
        checkTabletClick = false;
        openTabletSound();
    }

    public void openTabletUI()
    {
        gameManager?.sManager?.delSensorValue(sensorTypes.unknown);
        gameManager?.openScreen(screenNames.eggSelection);
    }

    public void dropEgg(int _index)
    {
        bigEgg?.reset();
        restart(spawnEggDirector);
        closeTabletSound();
        pickedEgg = _index != -1 ? _index : randomEgg();
        if (saveGame.getInt(tutBreeding2Key, 0) == 1 && _index == -1)
            while (islandHasRace(pickedEgg))
                pickedEgg = randomEgg();
        showEggLook?.Invoke(_index == -1 ? -1 : pickedEgg);
    }

    /// <summary>Race 3 needs the acceleration sensor.</summary>
    static int randomEgg() => Rng.Range(0, saveGameManager.isSensorRegistered(sensorTypes.acceleration) ? 4 : 3);

    bool islandHasRace(int race)
    {
        var island = island3DScript ?? island3d.instance;
        if (island == null)
            return false;
        foreach (var c in island.spawnedIslandCreatures)
            if (c != null && c.eggType == race)
                return true;
        return false;
    }

    public void openTabletUI2() => dialogueStep(chainEggChosen, () =>
    {
        restart(spawnEggDirector2);
        CallLater(nameof(openTabletSound), 1);
    });

    public void openTabletUIShaper() => gameManager?.openScreen(screenNames.shaper);

    public void spawnTablet() => tablet?.SetInteger("animationState", 1);

    public void startBreedPrepare()
    {
        restart(spawnSensorsDirector);
        closeTabletSound();
    }

    public void suckerSpit()
    {
        eggSuckerAnimator?.SetTrigger("Spit_out");
        soundManager.play(sensorsSpawnSound, 0, 0.2f);
    }

    public void sensorsSpawned() => dialogueStep(chainSensorsOut, () =>
    {
        sensorDragReady = true;
        CallLater(nameof(openFoehnScreen), 0.1f);
    });

    /// <summary>The imprint bar comes up over the room, but not over a screen the player opened
    /// from the top bar meanwhile (the options and what they lead to): the topmost screen takes the
    /// pointer, so the bar waits until that screen has closed. A run given up opens nothing.</summary>
    public void openFoehnScreen()
    {
        if (!running)
            return;
        if (gameManager is { } m && m.masterOrder.Any(o => o is uiScreen && o != foehn))
        {
            CallLater(nameof(openFoehnScreen), 0.25f);
            return;
        }
        gameManager?.openScreen(screenNames.foehn);
    }

    public void sensoringDone() => dialogueStep(chainAllImprinted, () =>
    {
        restart(eggSuckerDirector);
        eggSuckerAnimator?.SetBool("Sucking", true);
        if (bigEgg != null)
            bigEgg.canDrag = true;
        soundManager.play(suctionLoopSound);
    });

    public void bigEggDone()
    {
        CallLater(nameof(stopSucking), 0.75f);
        dialogueStep(chainSucked, () => restart(gotoBreederRoomDirector));
    }

    public void stopSucking()
    {
        eggSuckerAnimator?.SetBool("Sucking", false);
        soundManager.stop(suctionLoopSound);
    }

    public void suckerSpitEgg()
    {
        eggSuckerAnimator?.SetTrigger("Spit_out");
        soundManager.play(eggSpatOutSound);
    }

    public void surprisedDrei()
    {
        soundManager.play(surprisedSound);
        dreidrei?.surprised();
    }

    public void laughingDrei()
    {
        soundManager.play(giggleSound);
        dreidrei?.laugh(2f);
    }

    public void focusLabVC()
    {
        if (labVirtualCam != null)
            labVirtualCam.priority = 100;
    }

    public void openTabletSound()
    {
        soundManager.play(tabletOpenSound);
        soundManager.play(tabletAtmoSound, 2, 0);
    }

    public void closeTabletSound()
    {
        soundManager.play(tabletCloseSound);
        soundManager.stop(tabletAtmoSound);
    }

    public void resetSomeThings()
    {
        eggAnimator?.SetInteger("SpawnState", 1);
        eggAnimator?.SetBool("NestIdle", false);
        egg2Animator?.SetInteger("SpawnState", 1);
        egg2Animator?.SetInteger("HatchState", 0);
        egg2Animator?.SetBool("NestIdle", false);
        hatchClicks = 0;
        foreach (var c in eggCreatures)
            c?.gameObject.SetActive(false);
        blockIslandCamera();
        resetCapsule?.Invoke();
        if (tablet != null)
        {
            tablet.gameObject.SetActive(false);
            tablet.gameObject.SetActive(true);
        }
    }

    /// <summary>Returns the capsule to its start; set by whoever owns the capsule thrower.</summary>
    public Action? resetCapsule;

    public int hatchClicks;

    void blockIslandCamera()
    {
        if (islandCamera == null)
            return;
        islandCamera.gameObject.SetActive(false);
        islandCamera.blocked = true;
    }

    protected override void Update()
    {
        watchTabletTap();
        decayImprints();
        breedingFrame();
    }
}
