using Wuzzletop.Engine.Platform;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.ui;

// Hint chains: numbered lists of hints, limited per profile or per run of the scene, with an
// alternative shown once they are used up and an end callback through which flows continue.
public partial class uiManager
{
    public delegate void chainCallback();

    const string ChainKey = "hintchain_{0}_{1}";
    const string TurnKey = "turn";

    public sealed class hintClass
    {
        public bool skip;
        public string inspectorName = "";
        public hintTypes type;
        public string locakey = "";
        public string voicePath = "";
        public bool allowClosingByClick = true;

        /// <summary>Seconds after typing has ended; 0 takes the chain's.</summary>
        public float closeAfter;

        public uiHint.hintCallback? callbackOpen;
        public uiHint.hintCallback? callbackClose;
    }

    public sealed class hintChainClass
    {
        public string inspectorName = "";
        public hintClass[] hints = [];
        public int nextChainIndex = -1;
        public bool oncePerSession;

        /// <summary>Complete showings allowed per profile; 0 or less is unlimited.</summary>
        public int showTimes;

        public int alternativeChain = -1;
        public bool allowClosingByClick = true;
        public bool showExitButton;
        public bool dontUseMinWait;
        public float closeAfter;
        public chainCallback? callback;
        public bool calledInThisSession;
    }

    public List<hintChainClass?> hintChain = [];

    internal hintChainClass? chainAt(int c) => c >= 0 && c < hintChain.Count ? hintChain[c] : null;

    public string getHintPrefString(int _chain, string _type) => string.Format(ChainKey, _chain, _type);

    int turns(int c) => saveGame.getInt(getHintPrefString(c, TurnKey), 0);

    bool usedUp(int c) =>
        !ignoreHintLimits && hintChain[c]!.showTimes > 0 && turns(c) >= hintChain[c]!.showTimes;

    bool limited(int c) =>
        forceAlternativeHints || usedUp(c) || hintChain[c]!.oncePerSession && hintChain[c]!.calledInThisSession;

    bool refused(int c)
    {
        var chain = hintChain[c]!;
        return forceAlternativeHints && chain.oncePerSession || chain.oncePerSession && chain.calledInThisSession || usedUp(c);
    }

    public bool startHintChain(int _chainIndex) => startHintChain(_chainIndex, null);

    /// <summary>True when this chain or one of its alternatives is shown. A refused chain still
    /// runs its end callback, so flows waiting for it go on.</summary>
    public bool startHintChain(int _chainIndex, chainCallback? _callback)
    {
        if (!hintIsOkay(_chainIndex, 0))
            return false;
        var chain = hintChain[_chainIndex]!;
        if (_callback != null)
            chain.callback = _callback;
        if (limited(_chainIndex))
        {
            if (chain.alternativeChain >= 0)
                return followAlternatives(chain.alternativeChain, chain.callback, _chainIndex);
            if (refused(_chainIndex))
                return refuse(chain);
        }
        lastChain = _chainIndex;
        return showChain(_chainIndex);
    }

    /// <summary>Follows the alternative links until a chain may be shown.</summary>
    public bool startAltHintChain(int _chainIndex, chainCallback? _callback) => followAlternatives(_chainIndex, _callback, -1);

    /// <summary>Links that lead back to a chain already passed end there, as if the last chain had
    /// no alternative, so a circle of used-up chains still ends through the end callback.</summary>
    bool followAlternatives(int first, chainCallback? callback, int startedFrom)
    {
        var passed = new HashSet<int>();
        if (startedFrom >= 0)
            passed.Add(startedFrom);
        var c = first;
        while (true)
        {
            if (!hintIsOkay(c, 0))
                return false;
            var chain = hintChain[c]!;
            if (callback != null)
                chain.callback = callback;
            passed.Add(c);
            if (!limited(c))
                return showChain(c);
            var next = chain.alternativeChain;
            if (next >= 0 && passed.Contains(next))
            {
                Log.Warning("The alternatives of hint chain " + (startedFrom >= 0 ? startedFrom : first) + " lead round in a circle");
                return refuse(chain);
            }
            if (next < 0)
                return refused(c) ? refuse(chain) : showChain(c);
            callback = chain.callback;
            c = next;
        }
    }

    static bool refuse(hintChainClass chain)
    {
        chain.callback?.Invoke();
        return false;
    }

    bool showChain(int c)
    {
        showHint(c, 0);
        hintChain[c]!.calledInThisSession = true;
        return true;
    }

    public bool startNextHintChain() => startNextHintChain(null);

    public bool startNextHintChain(chainCallback? _callback) => startHintChain(lastChain + 1, _callback);

    /// <summary>The chain and, unless told not to, those reached through its alternatives, each once.</summary>
    public IEnumerable<int> withAlternatives(int c, bool alternatives = true)
    {
        var passed = new HashSet<int>();
        while (chainAt(c) is { } chain && passed.Add(c))
        {
            yield return c;
            if (!alternatives)
                yield break;
            c = chain.alternativeChain;
        }
    }

    public void setLastHintCallback(int _chainIndex, chainCallback? _callback) =>
        setLastHintCallback(_chainIndex, _callback, true);

    public void setLastHintCallback(int _chainIndex, chainCallback? _callback, bool _setAlternative)
    {
        foreach (var c in withAlternatives(_chainIndex, _setAlternative))
        {
            if (!hintIsOkay(c, 0))
                return;
            hintChain[c]!.callback = _callback;
        }
    }

    public chainCallback? getLastHintCallback(int _chainIndex, int _hintIndex) =>
        chainAt(_chainIndex) is { } chain && _hintIndex + 1 >= chain.hints.Length ? chain.callback : null;

    public void setHintCallback(int _chainIndex, uiHint.hintCallback? _callback, bool _open) =>
        setHintCallback(_chainIndex, _callback, _open, true);

    /// <summary>Every hint of the chain (and, with _setAlternative, of its alternatives) gets the callback.</summary>
    public void setHintCallback(int _chainIndex, uiHint.hintCallback? _callback, bool _open, bool _setAlternative)
    {
        foreach (var c in withAlternatives(_chainIndex, _setAlternative))
            foreach (var h in hintChain[c]!.hints)
                setCallback(h, _callback, _open);
    }

    public void setHintCallback(int _chainIndex, int _hintIndex, uiHint.hintCallback? _callback, bool _open)
    {
        if (hintIsOkay(_chainIndex, _hintIndex))
            setCallback(hintChain[_chainIndex]!.hints[_hintIndex], _callback, _open);
    }

    public uiHint.hintCallback? getHintCallback(int _chainIndex, int _hintIndex, bool _open)
    {
        if (!hintIsOkay(_chainIndex, _hintIndex))
            return null;
        var h = hintChain[_chainIndex]!.hints[_hintIndex];
        return _open ? h.callbackOpen : h.callbackClose;
    }

    public void delHintCallback(int _chainIndex, int _hintIndex, bool _open) =>
        setHintCallback(_chainIndex, _hintIndex, null, _open);

    static void setCallback(hintClass h, uiHint.hintCallback? callback, bool open)
    {
        if (open)
            h.callbackOpen = callback;
        else
            h.callbackClose = callback;
    }

    public void resetAllChainTurns()
    {
        for (var c = 0; c < hintChain.Count; c++)
            resetChainTurns(c, false);
    }

    public void resetChainTurns(int _chainIndex, bool _alternative)
    {
        foreach (var c in withAlternatives(_chainIndex, _alternative))
        {
            if (!hintIsOkay(c, 0))
                return;
            hintChain[c]!.calledInThisSession = false;
            saveGame.deleteKeyInt(getHintPrefString(c, TurnKey));
        }
    }

    public void resetChainTurns(bool _alternative, int[] _chainIndex)
    {
        foreach (var c in _chainIndex)
            resetChainTurns(c, _alternative);
    }

    /// <summary>Counts a showing when the last hint of a limited chain comes up.</summary>
    void countShowing(int c, int h)
    {
        var chain = hintChain[c]!;
        if (chain.showTimes > 0 && h + 1 >= chain.hints.Length)
            saveGame.setInt(getHintPrefString(c, TurnKey), turns(c) + 1);
    }
}
