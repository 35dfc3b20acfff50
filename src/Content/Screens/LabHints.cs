using Wuzzletop.Game.ui;

namespace Wuzzletop.Content.Screens;

/// <summary>The guide's words in the shaping room, by chain number; texts under "hint_" + name.
/// A welcome heard once gives way to a one-line reminder, kept at a number of its own.</summary>
public static class LabHints
{
    static uiManager.hintClass Line(string name, hintTypes type = hintTypes.upper3D) => new() { inspectorName = name, type = type };

    /// <summary>Words that ask for a press anywhere step aside by themselves once read, so that
    /// the press they ask for is not taken by the bubble.</summary>
    static uiManager.hintClass Asking(string name) => new() { inspectorName = name, type = hintTypes.upper3D, closeAfter = 1.5f };

    static uiManager.hintChainClass Chain(string name, int showTimes, int alternative, params uiManager.hintClass[] hints) =>
        new() { inspectorName = name, hints = hints, showTimes = showTimes, alternativeChain = alternative };

    public static Dictionary<int, uiManager.hintChainClass> Chains() => new()
    {
        [0] = Chain("lab welcome", 1, 120, Line("lab_welcome_1", hintTypes.bottom3D), Line("lab_welcome_2", hintTypes.bottom3D)),
        [120] = Chain("lab welcome, again", 0, -1, Line("lab_welcome_short", hintTypes.bottom3D)),
        [1] = Chain("lab shaper", 1, -1, Line("lab_shaper_1"), Line("lab_shaper_2")),
        [2] = Chain("lab tablet", 1, 122, Asking("lab_tablet")),
        [122] = Chain("lab tablet, again", 0, -1, Asking("lab_tablet_short")),
        [4] = Chain("lab egg chosen", 2, -1, Line("lab_egg_chosen")),
        [5] = Chain("shaper intro", 1, -1, Line("shaper_intro_1", hintTypes.upper2D), Line("shaper_intro_2", hintTypes.upper2D)),
        [8] = Chain("lab sensors out", 1, 128, Line("lab_sensors_1"), Line("lab_sensors_2")),
        [128] = Chain("lab sensors out, again", 0, -1, Line("lab_sensors_short")),
        [9] = Chain("lab first imprinted", 2, -1, Line("lab_first_imprinted")),
        [10] = Chain("lab all imprinted", 1, 130, Line("lab_all_imprinted")),
        [130] = Chain("lab all imprinted, again", 0, -1, Line("lab_all_imprinted_short")),
        [11] = Chain("lab sucked", 2, -1, Line("lab_sucked")),
        [47] = Chain("ask the name", 0, -1, Line("hub_ask_name_1", hintTypes.bottom3D), Line("hub_ask_name_2", hintTypes.bottom3D)),
        [48] = Chain("name given", 0, -1, Line("hub_name_given", hintTypes.bottom3D)),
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
