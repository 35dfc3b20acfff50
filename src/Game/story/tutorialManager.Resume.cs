using Wuzzletop.Game.core;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.story;

// Where the tutorial goes on each time the cockpit or the island screen opens, also after a game
// that was quit half-way through a stage.
public partial class tutorialManager
{
    public static void islandTutorialSave() => setStage(tutBreeding1, done);

    public static void islandTutorialSave2() => setStage(tutBreeding2, done);

    public static void saveTutGen2()
    {
        setStage(tutFruitgen2, done);
        setStage(tutCollectEgg, running);
    }

    /// <summary>The hub overlay's calls each time it has opened, in their order.</summary>
    public static void hubOpened()
    {
        finishInterruptedLandings();
        startCockpitTutorial();
        startCockpitTutorial2();
        startCockpitTutorial3();
        startCockpitTutorial4();
        pointTheWayOn();
    }

    /// <summary>The cockpit's way to the fruit room; the scene puts it here.</summary>
    public Engine.Ui.Button? fruitRoomButton;

    /// <summary>
    /// A stage left half-way on the island or in the fruit room goes on when the player is there
    /// again. Back in the cockpit with none of its lessons to tell, the hand shows the way.
    /// </summary>
    static void pointTheWayOn()
    {
        if (ui?.currentHint != null || tutorialBlend.showing || screens.scr_huboverlay.instance is not { } hub)
            return;
        Engine.Ui.Button? way = null;
        if (stage(tutBreeding2) == done && stage(tutCaring1) == running || stage(tutFruitgen2) == done && stage(tutCollectEgg) == running)
            way = hub.btnGotoIsland;
        else if (stage(tutCaring1) == done && stage(tutFruitgen) == running)
            way = self?.fruitRoomButton;
        if (way != null)
            pointAtButton(way);
    }

    /// <summary>
    /// A landed creature is written at once, but its stage moves on only when the capsule's timeline
    /// has ended. A game quit in between would send the player to make the same creature again, on
    /// an island that has no room for it; the hub finishes such a stage instead, and caring begins
    /// when the island screen next opens.
    /// </summary>
    public static void finishInterruptedLandings()
    {
        if (stage(tutBreeding1) == running && creaturesOnIsland(currentIsland) > 0)
            islandTutorialSave();
        if (stage(tutBreeding1) == done && stage(tutBreeding2) == running && doneIslandsInSector(0) == 1)
            islandTutorialSave2();
    }

    static int creaturesOnIsland(int id)
    {
        var key = island3d.islandKeyPrefix + id;
        if (!saveGame.hasKeyString(key))
            return 0;
        saveGameManager.loadIsland(key, out var left, out var right, out _, out _);
        return (left.Length > 0 ? 1 : 0) + (right.Length > 0 ? 1 : 0);
    }

    /// <summary>
    /// The player leaves the island while Pip still explains it: the words stop and the hand goes,
    /// for what they point at stays behind; left to run on in the cockpit, the lesson would end
    /// with the hand on a creature that is not there, over a layer that takes every press. The
    /// chain ends without its follow-up, so nothing of the lesson goes on in the cockpit; the stage
    /// is still running, so the cockpit points the way back and the island starts the lesson again.
    /// </summary>
    public static void islandLeft()
    {
        if (ui is { currentHint: { } hint } m)
        {
            m.setLastHintCallback(hint.chainIndex, null);
            m.cancelHintChain();
        }
        tutorialBlend.hide();
    }

    /// <summary>The island screen's calls each time it has opened, each under its own guard.
    /// Caring also begins from a stage the hub finished after an interrupted landing.</summary>
    public static void islandScreenOpened()
    {
        startFruitGenTutorial6();
        if (stage(tutBreeding2) == done && stage(tutCaring1) <= running)
            startCaringTutorial1();
        if (stage(tutCaring1) == done && stage(tutFruitgen) == running)
            caringTutorial7();
        if (stage(tutFruitgen2) == done && stage(tutCollectEgg) == running)
            fruitGenTutorial10();
    }
}
