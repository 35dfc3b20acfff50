using Wuzzletop.Game.lab;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Content.Screens;

/// <summary>The guide's words in the fruit room, by chain number; texts under "hint_" + name.
/// The ratings of a reading speak from the right, over the machine, so the gauges stay in view,
/// and close by themselves so that the next reading and the button are not kept waiting.</summary>
public static class FruitRoomHints
{
    const float RatingSeconds = 3.5f;

    static uiManager.hintClass Line(string name, hintTypes type) => new() { inspectorName = name, type = type };

    static uiManager.hintChainClass Rating(string name) => new()
    {
        inspectorName = name,
        hints = [Line(name, hintTypes.upper2D)],
        showTimes = 3,
        closeAfter = RatingSeconds,
    };

    public static Dictionary<int, uiManager.hintChainClass> Chains() => new()
    {
        [cutsceneFruitroom.dialogueChain] = new()
        {
            inspectorName = "fruit room, first visit",
            hints = [Line("fruitroom_1", hintTypes.bottom3D), Line("fruitroom_2", hintTypes.bottom3D)],
            showTimes = 1,
        },
        [scr_fruitgenerator.perfectChain] = Rating("fruitgen_perfect"),
        [scr_fruitgenerator.okayChain] = Rating("fruitgen_okay"),
        [scr_fruitgenerator.wrongChain] = Rating("fruitgen_wrong"),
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
