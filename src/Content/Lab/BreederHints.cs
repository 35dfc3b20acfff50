/*
 * Builds the guide's hint chains as a table keyed by chain number and writes them into the hint
 * manager's list, where the number becomes the list index. A chain made by Once carries a show
 * limit of one and the number of a short chain, so that number must be a key of the table too.
 * Install takes a fresh table from Chains and is the step that changes the manager; the rest only
 * makes objects.
 */
using Wuzzletop.Game.ui;

namespace Wuzzletop.Content.Lab;

/// <summary>
/// The guide's words from the breeder room to the landing, by chain number; texts under "hint_" +
/// name. The long explanations are heard once; after that a short line stands in their place.
/// </summary>
public static class BreederHints
{
    static uiManager.hintClass Line(string name, hintTypes type = hintTypes.bottom3D) => new() { inspectorName = name, type = type };

    /// <summary>
    /// Sets neither a show limit nor a substitute, so both stay at the defaults of hintChainClass.
    /// </summary>
    static uiManager.hintChainClass Chain(string name, params uiManager.hintClass[] lines) => new() { inspectorName = name, hints = lines };

    /// <summary>Heard once; later runs hear the short chain at <paramref name="shorter"/>.</summary>
    static uiManager.hintChainClass Once(string name, int shorter, params uiManager.hintClass[] lines) =>
        new() { inspectorName = name, hints = lines, showTimes = 1, alternativeChain = shorter };

    /// <summary>
    /// Each number serves twice, as the key of a short chain and as the alternativeChain of its
    /// long one, so a change here moves both. It must differ from the other keys in Chains, where a
    /// repeated key would replace the earlier chain without an error.
    /// </summary>
    public const int ShortBreeder = 212, ShortBreederScreen = 213, ShortOkay = 217, ShortHatching = 221,
        ShortHatched = 222, ShortNamed = 223, ShortToIsland = 224, ShortName = 246;

    /// <summary>
    /// Chain 12, for example, has two lines, showTimes 1 and alternativeChain 212; entry 212 holds
    /// the single line breeder_short.
    /// </summary>
    public static Dictionary<int, uiManager.hintChainClass> Chains() => new()
    {
        [12] = Once("breeder", ShortBreeder, Line("breeder_1"), Line("breeder_2")),
        [ShortBreeder] = Chain("breeder, short", Line("breeder_short")),
        [13] = Once("breeder screen", ShortBreederScreen, Line("breeder_screen_1", hintTypes.upper2D), Line("breeder_screen_2", hintTypes.upper2D)),
        [ShortBreederScreen] = Chain("breeder screen, short", Line("breeder_screen_short", hintTypes.upper2D)),
        [14] = Chain("breeder, not shaped", Line("breeder_not_shaped", hintTypes.upper2D)),
        [15] = Chain("breeder, wrong", Line("breeder_wrong", hintTypes.upper2D)),
        [16] = Chain("breeder, perfect", Line("breeder_perfect", hintTypes.upper2D)),
        [17] = Once("breeder, okay", ShortOkay, Line("breeder_okay", hintTypes.upper2D)),
        [ShortOkay] = Chain("breeder, okay, short", Line("breeder_okay_short", hintTypes.upper2D)),
        [18] = Chain("breeder, goal", Line("breeder_goal", hintTypes.upper2D)),
        [19] = Chain("breeder, more", Line("breeder_more", hintTypes.upper2D)),
        [20] = Chain("breeder, all done", Line("breeder_all_done", hintTypes.upper2D)),
        [27] = Chain("breeder, already bred", Line("breeder_already", hintTypes.upper2D)),
        [28] = Chain("runner", Line("runner_1", hintTypes.upper2D), Line("runner_2", hintTypes.upper2D)),
        [90] = Chain("runner, first miss", Line("runner_fail_1", hintTypes.upper2D)),
        [91] = Chain("runner, second miss", Line("runner_fail_2", hintTypes.upper2D)),
        [21] = Once("hatching", ShortHatching, Line("hatching_1"), Line("hatching_2")),
        [ShortHatching] = Chain("hatching, short", Line("hatching_short")),
        [22] = Once("hatched", ShortHatched, Line("hatched_1"), Line("hatched_2")),
        [ShortHatched] = Chain("hatched, short", Line("hatched_short")),
        [46] = Once("name", ShortName, Line("name_1", hintTypes.upper2D)),
        [ShortName] = Chain("name, short", Line("name_short", hintTypes.upper2D)),
        [23] = Once("named", ShortNamed, Line("named_1"), Line("named_2")),
        [ShortNamed] = Chain("named, short", Line("named_short")),
        [24] = Once("to the island", ShortToIsland, Line("to_island_1")),
        [ShortToIsland] = Chain("to the island, short", Line("to_island_short")),
        [25] = Chain("first throw", Line("throw_first_1", hintTypes.upper2D), Line("throw_first_2", hintTypes.upper2D)),
        [55] = Chain("second throw", Line("throw_second", hintTypes.upper2D)),
    };

    /// <summary>Puts the chains into the manager's list at their numbers.</summary>
    public static void Install(uiManager m)
    {
        foreach (var (index, chain) in Chains())
        {
            // Pads with null until the index exists. If chain 12 meets an empty list, 13 nulls are
            // added and the last is filled; chain 212 then grows the list to 213. Numbers without
            // a chain stay null.
            while (m.hintChain.Count <= index)
                m.hintChain.Add(null);
            // Replaces whatever stood at this number, so a second Install does not lengthen the
            // list.
            m.hintChain[index] = chain;
        }
    }
}
