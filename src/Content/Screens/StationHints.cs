using Wuzzletop.Game.ui;

namespace Wuzzletop.Content.Screens;

/// <summary>The guide's words on the hardware check and in the instructions, by chain number;
/// texts under "hint_" + name.</summary>
public static class StationHints
{
    static uiManager.hintChainClass One(string name, hintTypes type) =>
        new() { inspectorName = name, hints = [new uiManager.hintClass { inspectorName = name, type = type }] };

    static readonly (int chain, string name)[] Instructions =
    [
        (99, "instructions_1"), (100, "instructions_2"), (101, "instructions_3"), (102, "instructions_4"),
        (103, "instructions_5"), (107, "instructions_6"), (108, "instructions_7"), (109, "instructions_8"),
        (110, "instructions_units_C"), (111, "instructions_units_F"), (104, "instructions_9"),
        (105, "instructions_10"), (112, "instructions_11"), (113, "instructions_12"),
    ];

    public static Dictionary<int, uiManager.hintChainClass> Chains()
    {
        var chains = new Dictionary<int, uiManager.hintChainClass>
        {
            [96] = One("check_off", hintTypes.btcheck),
            [97] = One("check_searching", hintTypes.btcheck),
            [98] = One("check_connected", hintTypes.btcheck),
        };
        foreach (var (chain, name) in Instructions)
            // The bubble along the bottom would run under the station window in the lower right.
            chains[chain] = One(name, hintTypes.btcheck);
        return chains;
    }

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
