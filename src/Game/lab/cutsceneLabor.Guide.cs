using Wuzzletop.Game.core;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.lab;

// The guide in the lab: it talks through the hint chains that link the steps, and shows surprise and glee.
public partial class cutsceneLabor
{
    public const string surprisedSound = "17-newton-surprised";
    public const string giggleSound = "26-robot-giggle";

    /// <summary>Starts a hint chain with the guide: each of its hints, and those of its alternatives,
    /// stop the guide's talking when dismissed; the follow-up runs when the chain is over, or at once
    /// when it is not shown any more.</summary>
    public void dialogueStep(int _chain, uiManager.chainCallback _then)
    {
        var m = gameManager;
        if (m == null)
        {
            _then();
            return;
        }
        StopTalkingOn(m, _chain);
        if (!m.startHintChain(_chain, _then) && m.hintChain.ElementAtOrDefault(_chain) == null)
            _then();
    }

    /// <summary>Each hint of the chain and of its alternatives stops the guide's talking when dismissed.</summary>
    void StopTalkingOn(manager m, int _chain)
    {
        foreach (var c in m.withAlternatives(_chain))
            foreach (var hint in m.hintChain[c]!.hints)
                hint.callbackClose = stopGuideTalking;
    }

    void stopGuideTalking(uiHint _hint) => dreidrei?.talk(false);

    public void surprisedDrei()
    {
        soundManager.play(surprisedSound);
        dreidrei?.surprised();
    }

    public void laughingDrei()
    {
        soundManager.play(giggleSound);
        dreidrei?.laugh(2f);
    }
}
