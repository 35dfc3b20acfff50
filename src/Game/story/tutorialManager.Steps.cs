using Wuzzletop.Game.core;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.story;

// The first-play tutorial's steps, from the first cockpit visit to the last egg.
public partial class tutorialManager
{
    static tutorialManager? self => instance;

    static island3d? isle => island3d.instance;

    /// <summary>The side of the first creature: 0 left, 1 right.</summary>
    static int first => Math.Clamp(saveGame.getInt(tutFirstCreature, 0), 0, 1);

    static creature? firstCreature => isle?.spawnedIslandCreatures[first];

    static creature? secondCreature => isle?.spawnedIslandCreatures[1 - first];

    static int currentIsland => saveGame.getInt(currentIslandKey, 1000);

    static void run(tutorialElement? e, Action? click = null, uiManager.chainCallback? end = null) => startTutorial(e, click, end);

    /// <summary>Chains of other screens may not be in the scene; only those that are are reset.</summary>
    static void resetChains(IEnumerable<int> list)
    {
        if (ui is not { } m)
            return;
        foreach (var c in list)
            if (m.chainAt(c) != null)
                m.resetChainTurns(c, true);
    }

    /// <summary>A profile whose tutorial has ended never starts it again, whatever its first stage says.</summary>
    public static void startCockpitTutorial()
    {
        if (doneIslandsInSector(0) != 0 || stage(tutBreeding1) > running || stage(tutEnd) == done)
            return;
        saveGame.setInt(eggsKey, config.instance.eggs);
        saveGame.save();
        ui?.resetAllChainTurns();
        saveGame.setInt(currentIslandKey, 1002);
        saveGame.setInt(currentSectorKey, 0);
        setStage(tutBreeding1, running);
        run(self?.tut_cockpit, cockpitTutorial2);
    }

    public static void cockpitTutorial2() => run(self?.tut_cockpit_click_islandview, cockpitTutorial3);

    public static void cockpitTutorial3() => run(self?.tut_cockpit_islands);

    /// <summary>The guided runs take the surprise egg, which the two eggs of a new profile always
    /// pay for; an egg of a kind would cost more than the player has.</summary>
    public static void startEggSelectTutorial()
    {
        if (stage(tutBreeding1) != running && stage(tutBreeding2) != running)
            return;
        screens.scr_eggSelection.instance?.editorClickOnEgg(-1);
        run(self?.tut_shaper_egg_select);
    }

    public static void startIslandTutorial()
    {
        if (stage(tutBreeding1) != running)
            return;
        islandTutorialSave();
        run(self?.tut_island_introduction);
        // Pip invites the player to look around the new island, so the camera follows the
        // pointer while he speaks; only the flight of the landing held it still.
        if (island3d.instance?.islandCamera is { } camera)
            camera.blocked = false;
    }

    /// <summary>Never asks for the second creature when the first island has no room left for it.</summary>
    public static void startCockpitTutorial2()
    {
        if (stage(tutBreeding1) != done || stage(tutBreeding2) > running || doneIslandsInSector(0) > 0)
            return;
        resetChains(secondCreatureChains);
        setStage(tutBreeding2, running);
        run(self?.tut_cockpit_second_monster);
    }

    public static void monsterClickableCaring2()
    {
        if (secondCreature is { } c)
            c.tutorialCaring2 = true;
    }

    public static void caringTutorial2() => run(self?.tut_island_pet_symbol, caringTutorial3);

    public static void caringTutorial3()
    {
        if (self is not { } t)
            return;
        t.petFruit?.resetFruit();
        fruitManager.startFruitTimer(currentIsland, first == 1);
        t.fruitPetProgress = true;
        // The hand shows where to stroke.
        t.tut_island_pet_it.firstArrow.clickTR = secondCreature?.transform;
        run(t.tut_island_pet_it);
    }

    public static void caringTutorial4()
    {
        if (self is not { } t)
            return;
        t.fruitCollectable = true;
        t.tut_island_gather_fruit.firstArrow.clickTR = t.petFruit?.transform;
        run(t.tut_island_gather_fruit);
    }

    public static void caringTutorial5() => run(self?.tut_island_feed_symbol, caringTutorial6);

    public static void caringTutorial6() => run(self?.tut_island_feed_fruit, null, deactivateScreen);

    public static void caringTutorial7()
    {
        resetChains(fruitRoomChains);
        if (island != null)
        {
            island.tutorialCaring7 = true;
            island.tutorialFruitGen = true;
        }
        run(self?.tut_island_feed_done, caringTutorial8, monsterClickableCaring7);
    }

    public static void monsterClickableCaring7()
    {
        foreach (var c in isle?.spawnedIslandCreatures ?? [])
            if (c != null)
                c.tutorialCaring7 = true;
        activateScreen();
    }

    public static void caringTutorial8()
    {
        if (self is not { } t)
            return;
        t.noHintArrow_click_second_monster.lastArrow.clickTR = secondCreature?.transform;
        if (secondCreature is { } c)
            c.tutorialCaring9 = true;
        run(t.noHintArrow_click_second_monster);
    }

    public static void caringTutorial9() => run(self?.noHintArrow_feed_icon);

    public static void startFruitGenTutorial()
    {
        deactivateScreen();
        run(self?.tut_island_feed_next);
    }

    public static void saveCaringtutorial()
    {
        foreach (var c in isle?.spawnedIslandCreatures ?? [])
            if (c != null)
                c.tutorialCaring7 = false;
        setStage(tutCaring1, done);
        setStage(tutFruitgen, running);
    }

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
