using Wuzzletop.Game.ui;

namespace Wuzzletop.Content.Screens;

/// <summary>The guide's words in the shaping room, by chain number; texts under "hint_" + name.
/// A welcome heard once gives way to a one-line reminder, kept at a number of its own.</summary>
public static class LabHints
{
    static uiManager.hintClass Line(string name, hintTypes type = hintTypes.upper3D) => new() { inspectorName = name, type = type };

    static uiManager.hintChainClass Chain(string name, int showTimes, int alternative, params uiManager.hintClass[] hints) =>
        new() { inspectorName = name, hints = hints, showTimes = showTimes, alternativeChain = alternative };

    public static Dictionary<int, uiManager.hintChainClass> Chains() => new()
    {
        [0] = Chain("lab welcome", 1, 120, Line("lab_welcome_1"), Line("lab_welcome_2")),
        [120] = Chain("lab welcome, again", 0, -1, Line("lab_welcome_short")),
        [1] = Chain("lab shaper", 1, -1, Line("lab_shaper_1"), Line("lab_shaper_2")),
        [2] = Chain("lab tablet", 1, 122, Line("lab_tablet")),
        [122] = Chain("lab tablet, again", 0, -1, Line("lab_tablet_short")),
        [4] = Chain("lab egg chosen", 2, -1, Line("lab_egg_chosen")),
        [5] = Chain("shaper intro", 1, -1, Line("shaper_intro_1", hintTypes.upper2D), Line("shaper_intro_2", hintTypes.upper2D)),
        [8] = Chain("lab sensors out", 1, 128, Line("lab_sensors_1"), Line("lab_sensors_2")),
        [128] = Chain("lab sensors out, again", 0, -1, Line("lab_sensors_short")),
        [9] = Chain("lab first imprinted", 2, -1, Line("lab_first_imprinted")),
        [10] = Chain("lab all imprinted", 1, 130, Line("lab_all_imprinted")),
        [130] = Chain("lab all imprinted, again", 0, -1, Line("lab_all_imprinted_short")),
        [11] = Chain("lab sucked", 2, -1, Line("lab_sucked")),
    };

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
