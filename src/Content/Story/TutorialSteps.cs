using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.story;
using Wuzzletop.Game.world;
using C = Wuzzletop.Game.story.tutorialManager.chains;

namespace Wuzzletop.Content.Story;

/// <summary>
/// The tutorial's steps as the scene holds them: each step's chain and, where the target is part
/// of the scene already, what its pointer shows. Screens put their own buttons into the arrows of
/// the steps that point at them; the creatures, fruits and the nest egg are filled in as the steps run.
/// </summary>
public static class TutorialSteps
{
    public static tutorialManager Build(island3d island, Transform canvas)
    {
        var t = new SceneObject("Tutorial").AddComponent<tutorialManager>();
        (tutorialManager.tutorialElement e, int chain)[] steps =
        [
            (t.tut_shaper_egg_select, C.eggSelect),
            (t.tut_island_introduction, C.islandIntroduction),
            (t.tut_cockpit, C.cockpit),
            (t.tut_cockpit_click_islandview, C.cockpitIslandView),
            (t.tut_cockpit_islands, C.cockpitIslands),
            (t.tut_cockpit_second_monster, C.secondCreature),
            (t.tut_cockpit_back_to_island, C.backToIsland),
            (t.tut_cockpit_tutorial_finished, C.tutorialFinished),
            (t.tut_island_bubble_explain, C.bubbleExplain),
            (t.tut_island_pet_symbol, C.petSymbol),
            (t.tut_island_pet_it, C.petIt),
            (t.tut_island_pet_done, C.petDone),
            (t.tut_island_gather_fruit, C.gatherFruit),
            (t.tut_island_click_monster, C.clickCreature),
            (t.tut_island_feed_symbol, C.feedSymbol),
            (t.tut_island_feed_fruit, C.feedFruit),
            (t.tut_island_feed_done, C.feedDone),
            (t.noHintArrow_click_second_monster, -1),
            (t.noHintArrow_feed_icon, -1),
            (t.tut_island_feed_next, C.feedNext),
            (t.noHintArrow_feed_message, -1),
            (t.tut_island_click_monster_again, C.clickAgain),
            (t.tut_island_feed_again, C.feedAgain),
            (t.tut_island_feed_done_second, C.fedSecond),
            (t.tut_island_egg, C.egg),
            (t.tut_fruitgenerator_explanation, C.generatorExplanation),
            (t.tut_fruitgenerator_measure, C.generatorMeasure),
            (t.tut_fruitgenerator_gather, C.generatorGather),
            (t.tut_fruitgenerator_exit, C.generatorExit),
            (t.tut_end, C.gameFinished),
            (t.help_gate, C.gateStorage),
            (t.tut_gate_unlockable, C.gateUnlockable),
            (t.help_navmap, C.navigationMap),
            (t.help_monsterviewer, C.viewer),
            (t.help_sectormap, C.sectorMap),
            (t.help_island, C.island),
            (t.help_island_monster, C.islandCreature),
            (t.help_island_feed, C.islandFeed),
            (t.help_island_pet, C.islandPet),
            (t.help_island_stats, C.islandStats),
            (t.help_island_screenshot, C.islandPhoto),
            (t.help_fruitGenStorage, C.fruitStorage),
            (t.help_fruitGen, C.fruitGenerator),
            (t.help_egg_select, C.eggSelectHelp),
            (t.help_shaper, C.shaper),
            (t.help_breeder, C.breeder),
        ];
        var chains = TutorialHints.Chains();
        foreach (var (e, chain) in steps)
        {
            e.hintIndex = chain;
            // One arrow for each hint, so that "the last arrow" is the last hint's.
            e.at(chain >= 0 ? chains[chain].hints.Length - 1 : 0);
        }
        PointAtTheIsland(t, island);
        PointAtTheHub(t, canvas);
        PointAtTheIslandScreen(t, canvas);
        PointAtTheFeedingPage(t, canvas);
        if (Find<scr_fruitgeneratorstorage>(canvas) is { } store)
        {
            t.tut_fruitgenerator_explanation.at(1).clickButton = store.btn_generate;
            t.tut_fruitgenerator_exit.at(0).clickButton = store.transform.Find("Frame/Back")?.gameObject.GetComponent<Button>();
            t.tut_fruitgenerator_explanation.at(1).arrowAngle = FromAbove;
            t.tut_fruitgenerator_exit.at(0).arrowAngle = FromAbove;
        }
        if (Find<scr_eggSelection>(canvas)?.confirmButton is { } take)
        {
            t.tut_shaper_egg_select.at(1).clickButton = take;
            t.tut_shaper_egg_select.at(1).arrowAngle = FromAbove;
        }
        return t;
    }

    /// <summary>The pointing hand hangs below its fingertip; turned, it reaches from another side.</summary>
    const float FromAbove = 180, FromTheRight = 90;

    /// <summary>The island's help shows the creatures' places and the tree of the left half.</summary>
    static void PointAtTheIsland(tutorialManager t, island3d island)
    {
        var help = t.help_island;
        help.at(1).clickTR = island.creatureLeftPlaceholder;
        help.at(1).offset = 0.9f;
        help.at(2).clickTR = island.fruitLeftPlaceholder;
        help.at(2).offset = 0.4f;
    }

    static T? Find<T>(Transform canvas) where T : class => canvas.gameObject.GetComponentsInChildren<T>(includeInactive: true).FirstOrDefault();

    static Button? ButtonNamed(Transform root, string name) =>
        root.gameObject.GetComponentsInChildren<Button>(includeInactive: true).FirstOrDefault(b => b.gameObject.name == name);

    /// <summary>The cockpit's steps press its sector tab and its big buttons.</summary>
    static void PointAtTheHub(tutorialManager t, Transform canvas)
    {
        if (Find<scr_huboverlay>(canvas) is not { } hub)
            return;
        var sector = hub.contentScreens.FirstOrDefault(c => c.contentName == Game.ui.contentNames.map)?.btnToggleContent;
        t.tut_cockpit.at(1).clickToggleButton = sector;
        t.tut_cockpit_click_islandview.at(1).clickToggleButton = sector;
        t.tut_cockpit_islands.at(0).clickButton = hub.btnCreateMonster;
        t.tut_cockpit_second_monster.at(1).clickButton = hub.btnCreateMonster;
        t.tut_cockpit_back_to_island.at(1).clickButton = hub.btnGotoIsland;
        // The tabs stand one above the other: the hand comes in from the right, clear of the tab
        // below. The big buttons sit on the lower edge, so the hand reaches down to them.
        t.tut_cockpit.at(1).arrowAngle = FromTheRight;
        t.tut_cockpit_click_islandview.at(1).arrowAngle = FromTheRight;
        foreach (var down in new[] { t.tut_cockpit_islands.at(0), t.tut_cockpit_second_monster.at(1), t.tut_cockpit_back_to_island.at(1) })
            down.arrowAngle = FromAbove;
        t.fruitRoomButton = hub.transform.Find("Row")?.gameObject.GetComponentsInChildren<Button>(includeInactive: true)
            .FirstOrDefault(b => b.gameObject.name == "Neutral button");
    }

    /// <summary>A creature's first wish stands in the feeding page's first slot: the arrow shows
    /// the fruit to drag, the hand the empty slot that leads to the fruit room.</summary>
    static void PointAtTheFeedingPage(tutorialManager t, Transform canvas)
    {
        if (Find<scr_feed>(canvas)?.elements.FirstOrDefault() is not { } slot)
            return;
        t.tut_island_feed_fruit.at(0).pointAtRect = slot.transform as UiTransform;
        t.tut_island_feed_again.at(0).pointAtRect = slot.transform as UiTransform;
        t.tut_island_feed_next.at(1).clickToggleButton = slot.btn_fruitslot;
    }

    /// <summary>The island's steps press the pet and feed toggles and let the creature go.</summary>
    static void PointAtTheIslandScreen(tutorialManager t, Transform canvas)
    {
        if (Find<scr_island>(canvas) is not { } screen)
            return;
        t.tut_island_pet_symbol.at(0).clickToggleButton = screen.petButton;
        t.tut_island_feed_symbol.at(0).clickToggleButton = screen.feedButton;
        t.noHintArrow_feed_icon.at(0).clickToggleButton = screen.feedButton;
        t.noHintArrow_feed_message.at(0).clickToggleButton = screen.feedButton;
        // The top bar's back is the island's way back to the ship; the screen borrows it only while open.
        t.tut_island_introduction.at(3).clickButton = screen.backButton ?? Screens.TopBar.BackButton(canvas);
        // A fruit is picked, and the next creature chosen, with no creature in the camera's attention.
        var letGo = ButtonNamed(screen.transform, "Icon button icons/icon_close");
        t.tut_island_pet_done.at(0).clickButton = letGo;
        t.tut_island_feed_done.at(1).clickButton = letGo;
        t.tut_island_feed_done_second.at(0).clickButton = letGo;
        // The creature's buttons carry their names underneath: the hand reaches down from above.
        foreach (var down in new[] { t.tut_island_pet_symbol.at(0), t.tut_island_feed_symbol.at(0), t.noHintArrow_feed_icon.at(0),
            t.noHintArrow_feed_message.at(0), t.tut_island_pet_done.at(0), t.tut_island_feed_done.at(1), t.tut_island_feed_done_second.at(0) })
            down.arrowAngle = FromAbove;
    }
}
