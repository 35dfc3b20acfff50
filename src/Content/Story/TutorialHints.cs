using Wuzzletop.Game.ui;
using C = Wuzzletop.Game.story.tutorialManager.chains;

namespace Wuzzletop.Content.Story;

/// <summary>
/// Pip's words in the first-play tutorial and the screens' helps, by chain number. Texts stand
/// under "hint_tut_" + name + "_" + line. The tutorial's bubbles carry the way out of it; no chain
/// that points at something is limited, so a stage left half-way always finds its words again.
/// </summary>
public static class TutorialHints
{
    static uiManager.hintChainClass Chain(string name, hintTypes type, bool tutorial, int lines, int showTimes = 0) => new()
    {
        inspectorName = "tut " + name,
        hints = [.. Enumerable.Range(1, lines).Select(i => new uiManager.hintClass { inspectorName = "tut_" + name + "_" + i, type = type })],
        showExitButton = tutorial,
        showTimes = showTimes,
    };

    static uiManager.hintChainClass Cockpit(string name, int lines, int showTimes = 0) => Chain(name, hintTypes.upper3D, true, lines, showTimes);

    static uiManager.hintChainClass Island(string name, int lines) => Chain(name, hintTypes.upper3D, true, lines);

    /// <summary>Words spoken while the feeding page is open keep to the left, clear of the page's
    /// heading and its fruits on the right.</summary>
    static uiManager.hintChainClass Feeding(string name, int lines) => Chain(name, hintTypes.btcheck, true, lines);

    static uiManager.hintChainClass Help(string name, hintTypes type, int lines) => Chain(name, type, false, lines);

    /// <summary>The egg choice's words keep to the left, clear of the tablet and its button on the
    /// right. In the fruit room the bubble keeps to the bottom, below the storage, like the room's own
    /// words, and to the right on the generator, clear of the station window's corner.</summary>
    public static Dictionary<int, uiManager.hintChainClass> Chains() => new()
    {
        [C.eggSelect] = Chain("egg_select", hintTypes.btcheck, true, 2),
        [C.islandIntroduction] = Island("island_introduction", 4),
        [C.cockpit] = Cockpit("cockpit", 2),
        [C.cockpitIslandView] = Cockpit("cockpit_islandview", 2),
        [C.cockpitIslands] = Cockpit("cockpit_islands", 1),
        [C.secondCreature] = Cockpit("cockpit_second", 2),
        [C.backToIsland] = Cockpit("cockpit_back", 2),
        // Once only: it would come back after every egg the player collects.
        [C.tutorialFinished] = Cockpit("cockpit_finished", 2, showTimes: 1),
        [C.bubbleExplain] = Island("bubble_explain", 8),
        [C.petSymbol] = Island("pet_symbol", 1),
        [C.petIt] = Island("pet_it", 1),
        [C.petDone] = Island("pet_done", 1),
        [C.gatherFruit] = Island("gather_fruit", 1),
        [C.clickCreature] = Island("click_creature", 1),
        [C.feedSymbol] = Island("feed_symbol", 1),
        [C.feedFruit] = Feeding("feed_fruit", 1),
        [C.feedDone] = Feeding("feed_done", 2),
        [C.feedNext] = Feeding("feed_next", 2),
        [C.clickAgain] = Island("click_again", 1),
        [C.feedAgain] = Feeding("feed_again", 1),
        [C.fedSecond] = Feeding("fed_second", 1),
        [C.egg] = Island("egg", 1),
        [C.generatorExplanation] = Chain("generator_explanation", hintTypes.bottom3D, true, 2),
        [C.generatorMeasure] = Chain("generator_measure", hintTypes.upper2D, true, 2),
        [C.generatorGather] = Chain("generator_gather", hintTypes.bottom3D, true, 1),
        [C.generatorExit] = Chain("generator_exit", hintTypes.bottom3D, true, 1),

        [C.afterOutro] = Cockpit("after_outro", 1),
        [C.gameFinished] = Help("game_finished", hintTypes.upper3D, 2),
        [C.gateStorage] = Help("help_gate", hintTypes.bottom2D, 2),
        [C.gateUnlockable] = Help("gate_unlockable", hintTypes.bottom2D, 1),
        [C.navigationMap] = Help("help_navmap", hintTypes.bottom2D, 2),
        [C.viewer] = Help("help_viewer", hintTypes.bottom2D, 2),
        [C.sectorMap] = Help("help_sectormap", hintTypes.bottom2D, 2),
        [C.island] = Help("help_island", hintTypes.upper3D, 3),
        [C.islandCreature] = Help("help_island_creature", hintTypes.upper3D, 1),
        [C.islandFeed] = Help("help_island_feed", hintTypes.btcheck, 2),
        [C.islandPet] = Help("help_island_pet", hintTypes.upper3D, 1),
        [C.islandStats] = Help("help_island_stats", hintTypes.upper3D, 1),
        [C.islandPhoto] = Help("help_island_photo", hintTypes.upper3D, 1),
        [C.fruitStorage] = Help("help_fruit_storage", hintTypes.bottom3D, 2),
        [C.fruitGenerator] = Help("help_fruit_generator", hintTypes.upper2D, 2),
        [C.eggSelectHelp] = Help("help_egg_select", hintTypes.btcheck, 2),
        [C.shaper] = Help("help_shaper", hintTypes.bottom3D, 3),
        [C.breeder] = Help("help_breeder", hintTypes.bottom3D, 2),
    };

    /// <summary>Puts the chains into the manager's list at their numbers.</summary>
    public static void Install(uiManager m)
    {
        foreach (var (index, chain) in Chains())
        {
            while (m.hintChain.Count <= index)
                m.hintChain.Add(null);
            m.hintChain[index] = chain;
        }
    }
}
