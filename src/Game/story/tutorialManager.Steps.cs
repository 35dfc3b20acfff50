using Wuzzletop.Game.core;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.story;

// The first-play tutorial's steps from the first cockpit visit to the first feeding.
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
}
