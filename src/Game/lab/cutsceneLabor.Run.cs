/*
 * Carries the run forward as a chain of steps: a step hands dialogueStep a chain number and a
 * follow-up action, and that action usually restarts the next director. playIntro is the way in;
 * it raises running, puts the room back to its start and picks the first timeline. From there the
 * path goes over the shaper, the tablet and the sensors to the suction, and bigEggDone leads on to
 * the breeder room. Waits between steps use CallLater with a method name, so a delayed step must
 * check for itself whether it still applies. Update does the work that is polled each frame.
 */
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Timelines;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.lab;

// The lab run from the guide's welcome to the egg leaving the shaping room: timelines call the
// steps by name, hint chains and screens link them.
public partial class cutsceneLabor
{
    public const string tutBreeding1Key = "tut_breeding1";
    public const string tutBreeding2Key = "tut_breeding2";
    public const string sensorsSpawnSound = "25-sensors-spawn";
    public const string suctionLoopSound = "40.2-suction-loop";
    public const string eggSpatOutSound = "44-egg-spat-out";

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

    /// <summary>
    /// Any of these may be unset, as restart passes over a missing one. A director added here must
    /// also go into labDirectors, or neither restart nor stopLabDirectors will stop it.
    /// </summary>
    public Director? introDirector, showShaperDirector, showShaperFastDirector, giveTabletDirector, openTabletDirector,
        spawnEggDirector, spawnEggDirector2, spawnSensorsDirector, eggSuckerDirector, gotoBreederRoomDirector,
        enterBreederDirector, enterBreederFastDirector, breederTabletDirector, hatchingDirector, finalHatchingDirector,
        encapsulateDirector, toIslandDirector, spawnLeftDirector, spawnRightDirector;

    /// <summary>The nineteen lab directors in their fixed order.</summary>
    public IEnumerable<Director?> labDirectors =>
    [
        introDirector, showShaperDirector, showShaperFastDirector, giveTabletDirector, openTabletDirector,
        spawnEggDirector, spawnEggDirector2, spawnSensorsDirector, eggSuckerDirector, gotoBreederRoomDirector,
        enterBreederDirector, enterBreederFastDirector, breederTabletDirector, hatchingDirector, finalHatchingDirector,
        encapsulateDirector, toIslandDirector, spawnLeftDirector, spawnRightDirector,
    ];

    /// <summary>
    /// Looks the manager up on first need and keeps it in ui; while there is none the result is
    /// null, so callers use a null-conditional call.
    /// </summary>
    manager? gameManager => ui ??= manager.instance;

    /// <summary>Restarts a lab timeline. The lab's others stop first, so that only its camera shots count.</summary>
    public void restart(Director? director)
    {
        // This check comes before the stopping, so a missing director leaves the current timeline
        // playing instead of halting the room.
        if (!Component.Alive(director))
            return;
        foreach (var other in labDirectors)
            if (other != director && Component.Alive(other) && other!.playing)
                other.Stop();
        director!.Restart();
    }

    public void playIntro()
    {
        // openFoehnScreen reads this flag, and spawnDone lowers it again at the end of the run.
        running = true;
        resetSomeThings();
        putPropsAway();
        cutsceneGeneral.instance?.stopAllDirector();
        // Only the value 2 takes the fast way to the shaper; 0, which is also the default for a
        // missing key, and 1 both play the full intro.
        restart(saveGame.getInt(tutBreeding1Key, 0) == 2 ? showShaperFastDirector : introDirector);
    }

    public void firstDialog() => dialogueStep(chainWelcome, () => restart(showShaperDirector));

    public void showShaper() => dialogueStep(chainShaper, () =>
    {
        restart(giveTabletDirector);
        // The last argument is the skip time, as in soundTrackClip, so the sound starts 0.8 in.
        soundManager.play(tabletSpawnSound, 0, 0.8f);
    });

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
        // Set inside the follow-up action, so dragging is not enabled before the hint chain hands
        // over.
        sensorDragReady = true;
        CallLater(nameof(openFoehnScreen), 0.1f);
    });

    /// <summary>The imprint bar comes up over the room, but not over a screen the player opened
    /// from the top bar meanwhile (the options and what they lead to): the topmost screen takes the
    /// pointer, so the bar waits until that screen has closed. A run given up opens nothing.</summary>
    public void openFoehnScreen()
    {
        // Tested again on every retry, so ending the run also ends the waiting.
        if (!running)
            return;
        // The imprint screen itself is left out of the test, or it would count as its own
        // obstacle. Without a manager the test fails and the call below does nothing, so no retry
        // is queued.
        if (gameManager is { } m && m.masterOrder.Any(o => o is uiScreen && o != foehn))
        {
            // The method queues itself again: with the options open for a delay of 1 in all, it
            // looks about four times before the bar appears.
            CallLater(nameof(openFoehnScreen), 0.25f);
            return;
        }
        gameManager?.openScreen(screenNames.foehn);
    }

    public void sensoringDone() => dialogueStep(chainAllImprinted, () =>
    {
        restart(eggSuckerDirector);
        // The animator flag and the loop sound below stay on until stopSucking ends both; a new
        // way out of this step has to call it too.
        eggSuckerAnimator?.SetBool("Sucking", true);
        if (bigEgg != null)
            bigEgg.canDrag = true;
        soundManager.play(suctionLoopSound);
    });

    public void bigEggDone()
    {
        // The suction runs on for 0.75 after the egg is done, while the hint chain starts at once
        // and does not wait for it.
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

    public void focusLabVC()
    {
        if (labVirtualCam != null)
            labVirtualCam.priority = 100;
    }

    /// <summary>
    /// Must run before the first timeline starts, since it sets the animators, creatures and
    /// capsule that the timelines then change.
    /// </summary>
    public void resetSomeThings()
    {
        eggAnimator?.SetInteger("SpawnState", 1);
        eggAnimator?.SetBool("NestIdle", false);
        egg2Animator?.SetInteger("SpawnState", 1);
        egg2Animator?.SetInteger("HatchState", 0);
        egg2Animator?.SetBool("NestIdle", false);
        hatchClicks = 0;
        // The list may hold empty places, which are passed over.
        foreach (var c in eggCreatures)
            c?.gameObject.SetActive(false);
        blockIslandCamera();
        resetCapsule?.Invoke();
        if (tablet != null)
        {
            // Switching off first gives the tablet a fresh activation even if it was already
            // active; it ends active in either case.
            tablet.gameObject.SetActive(false);
            tablet.gameObject.SetActive(true);
        }
    }

    /// <summary>Returns the capsule to its start; set by whoever owns the capsule thrower.</summary>
    public Action? resetCapsule;

    /// <summary>
    /// Zeroed at the start of each run, so clicks from a run broken off earlier do not count
    /// towards the next.
    /// </summary>
    public int hatchClicks;

    void blockIslandCamera()
    {
        if (islandCamera == null)
            return;
        islandCamera.gameObject.SetActive(false);
        // switchToIsland activates the camera object again but keeps it blocked; spawnDone lifts
        // the block when neither breeding tutorial is at 1.
        islandCamera.blocked = true;
    }

    protected override void Update()
    {
        watchTabletTap();
        decayImprints();
        breedingFrame();
    }
}
