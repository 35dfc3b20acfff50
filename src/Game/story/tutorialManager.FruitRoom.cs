using Wuzzletop.Game.core;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.story;

// The tutorial's steps from the first fruits made in the fruit room to the first nest egg and the
// closing words in the cockpit.
public partial class tutorialManager
{
    /// <summary>The arrow shows the wanted fruit, which the store has chosen already.</summary>
    public static void fruitGenTutorial2()
    {
        if (self is not { } t)
            return;
        if (Engine.Scenes.Stage.FindFirst<screens.scr_fruitgeneratorstorage>() is { } store)
        {
            foreach (var slot in store.elements)
                if (slot != null && slot.fruitIndex >= 0 && slot.fruitIndex == store.currentFruitIndex)
                    t.tut_fruitgenerator_explanation.firstArrow.pointAtRect = slot.transform as UiTransform;
            // With no fruit wished for on the way here the player chooses one, and the hand keeps off.
            t.tut_fruitgenerator_explanation.at(1).clickButton = store.currentFruitIndex >= 0 ? store.btn_generate : null;
        }
        run(t.tut_fruitgenerator_explanation);
    }

    /// <summary>The station check opens a little after the generator, when the station first answers
    /// its wait; the words on measuring come once neither the check nor the instructions have been on
    /// the screen for a moment, so that they never push the check's own words aside.</summary>
    public static void fruitGenTutorial3()
    {
        if (self == null)
            return;
        self.measureWordsDue = true;
        self.stationBusyAt = GameTime.time;
    }

    const float stationQuietSeconds = 1.5f;
    bool measureWordsDue;
    float stationBusyAt;

    void sayMeasureWordsWhenClear()
    {
        if (!measureWordsDue)
            return;
        if (opening(screenNames.check) || opening(screenNames.instructions))
            stationBusyAt = GameTime.time;
        if (GameTime.time - stationBusyAt < stationQuietSeconds)
            return;
        measureWordsDue = false;
        run(tut_fruitgenerator_measure);
    }

    static bool opening(screenNames name) => ui?.getScreen(name) is { } s && (s.setOpen || s.isOpen);

    /// <summary>A step without words: the hand on a button, whose press goes through to it.</summary>
    public static void pointAtButton(Button button) => tutorialBlend.show(button, 0, b => tutorialBlend.pressThrough(b, full: true));

    /// <summary>The hand points at the fruits the machine made, one after the other.</summary>
    public static void fruitGenTutorial4()
    {
        if (self is not { } t)
            return;
        if (madeFruits().FirstOrDefault() is { } first)
        {
            t.tut_fruitgenerator_gather.firstArrow.clickTR = first.transform;
            t.pointingAtMadeFruits = true;
        }
        run(t.tut_fruitgenerator_gather, null, collectFruits);
    }

    bool pointingAtMadeFruits;

    static IEnumerable<fruit3d> madeFruits() =>
        lab.cutsceneFruitroom.instance is { } room
            ? room.fruits.Take(room.fruitsToCollect).OfType<fruit3d>().Where(f => f.gameObject.activeInHierarchy && !f.collecting)
            : [];

    /// <summary>Once a made fruit is picked, the hand goes on to the next one.</summary>
    void followMadeFruits()
    {
        if (!pointingAtMadeFruits || !tutorialBlend.showing || tutorialBlend.instance is not { } blend || ui?.currentHint is { isOpen: true })
            return;
        if (blend.targetTransform?.GetComponent<fruit3d>() is { collecting: false } pointed && pointed.gameObject.activeInHierarchy)
            return;
        if (madeFruits().FirstOrDefault(f => f.collectible) is { } next)
            tutorialBlend.show(next.transform, 180, System.Numerics.Vector3.Zero);
        else
        {
            pointingAtMadeFruits = false;
            hideArrow();
        }
    }

    /// <summary>The fruit room lets the made fruits be gathered; the room sets this when it is in the scene.</summary>
    public static Action? fruitsCollectable;

    public static void collectFruits()
    {
        setStage(tutFruitgen, done);
        setStage(tutFruitgen2, running);
        fruitsCollectable?.Invoke();
    }

    /// <summary>The hand stays on the way out after the words; the press on it takes it away.</summary>
    public static void fruitGenTutorial5() => run(self?.tut_fruitgenerator_exit);

    public static void startCockpitTutorial3()
    {
        if (stage(tutFruitgen2) != running)
            return;
        resetChains(backToIslandChains);
        run(self?.tut_cockpit_back_to_island);
    }

    public static void startFruitGenTutorial6()
    {
        if (stage(tutFruitgen2) != running || self is not { } t)
            return;
        t.tut_island_click_monster_again.lastArrow.clickTR = secondCreature?.transform;
        if (secondCreature is { } c)
            c.tutorialfruitGen6 = true;
        run(t.tut_island_click_monster_again);
    }

    public static void fruitGenTutorial7() => run(self?.noHintArrow_feed_message, fruitGenTutorial8);

    public static void fruitGenTutorial8() => run(self?.tut_island_feed_again, null, deactivateScreen);

    public static void fruitGenTutorial9()
    {
        saveTutGen2();
        if (island != null)
            island.tutorialFruitGen10 = true;
        run(self?.tut_island_feed_done_second, null, activateScreen);
    }

    public static void fruitGenTutorial10()
    {
        resetChains(eggChains);
        if (self is not { } t)
            return;
        if (isle?.islandEgg is { } nest)
            t.tut_island_egg.lastArrow.clickTR = nest.transform;
        run(t.tut_island_egg, null, collectEgg);
    }

    public static void collectEgg()
    {
        if (isle?.islandEgg is not { } nest)
            return;
        nest.collectable = true;
        if (nest.GetComponent<Engine.Physics.Collider>() is { } collider)
            collider.enabled = true;
    }

    /// <summary>Runs on every collected egg, so the closing words come again at the next visit
    /// to the cockpit unless their one showing is used up.</summary>
    public static void fruitGenTutorial11()
    {
        var guided = stage(tutCollectEgg) == running;
        hideArrow();
        setStage(tutCollectEgg, done);
        setStage(tutEnd, running);
        // The closing words wait in the cockpit: the guided egg's hand shows the way back there.
        if (guided && screens.scr_island.instance is { isOpen: true, backButton: { } back })
            pointAtButton(back);
    }

    public static void startCockpitTutorial4()
    {
        if (stage(tutEnd) == running)
            run(self?.tut_cockpit_tutorial_finished, null, endtutorial);
    }

    public static void endtutorial()
    {
        hideArrow();
        foreach (var key in allStages)
            setStage(key, done);
        saveGame.deleteKeyInt(tutFirstCreature);
        saveGame.deleteKeyInt(preselectFruitKey);
        foreach (var c in isle?.spawnedIslandCreatures ?? [])
            if (c != null)
                c.tutorialCaring2 = c.tutorialCaring5 = c.tutorialfruitGen6 = false;
        if (island != null)
            island.tutorialCaring7 = island.tutorialFruitGen10 = false;
    }
}
