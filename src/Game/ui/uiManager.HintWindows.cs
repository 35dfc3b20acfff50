using Wuzzletop.Engine.Platform;

namespace Wuzzletop.Game.ui;

// The hint windows: which one shows the current hint, and moving through a chain.
public partial class uiManager
{
    /// <summary>The pointer overlay of the tutorials blocks input (true) or lets it pass; it hooks
    /// in here, since hint windows switch it as they open and close.</summary>
    public Action<bool>? blockTutorialOverlay;

    /// <summary>Positions exist and a window of the hint's layout is registered.</summary>
    public bool hintIsOkay(int _chainIndex, int _hintIndex)
    {
        if (_chainIndex < 0 || _chainIndex >= hintChain.Count || hintChain[_chainIndex] == null)
        {
            Log.Error("Index " + _chainIndex + " is out of range in hintChain[]");
            return false;
        }
        var hints = hintChain[_chainIndex]!.hints;
        if (_hintIndex < 0 || _hintIndex >= hints.Length)
        {
            Log.Error("Index " + _hintIndex + " does not exist in hintChain " + _chainIndex);
            return false;
        }
        var type = (int)hints[_hintIndex].type;
        if (type >= hintReferences.Count)
        {
            Log.Error("There is no hint object of type " + hints[_hintIndex].type);
            return false;
        }
        return hintReferences[type] != null;
    }

    public void showHint(int _chainIndex, int _hintIndex) => showHint(_chainIndex, _hintIndex, null, null);

    public void showHint(int _chainIndex, int _hintIndex, uiHint.hintCallback? _callbackOpen, uiHint.hintCallback? _callbackClose)
    {
        if (!hintIsOkay(_chainIndex, _hintIndex))
            return;
        var hint = hintChain[_chainIndex]!.hints[_hintIndex];
        if (_callbackOpen != null)
            hint.callbackOpen = _callbackOpen;
        if (_callbackClose != null)
            hint.callbackClose = _callbackClose;
        var window = hintReferences[(int)hint.type]!;
        window.prepareHint(_chainIndex, _hintIndex);
        openHint(window);
        countShowing(_chainIndex, _hintIndex);
    }

    public void showNextHintInChain() => showNextHintInChain(null, null);

    public void showNextHintInChain(uiHint.hintCallback? _callbackOpen, uiHint.hintCallback? _callbackClose)
    {
        if (currentHint == null)
        {
            Log.Warning("There is no hint open");
            return;
        }
        var next = getNextHintInChain();
        if (next < 0)
            closeHint();
        else
            showHint(currentHint.chainIndex, next, _callbackOpen, _callbackClose);
    }

    /// <summary>The next hint of the current chain that is not skipped, or −1.</summary>
    public int getNextHintInChain()
    {
        if (currentHint == null)
        {
            Log.Warning("There is no hint open");
            return -1;
        }
        if (chainAt(currentHint.chainIndex) is not { } chain)
            return -1;
        for (var h = currentHint.hintIndex + 1; h < chain.hints.Length; h++)
            if (!chain.hints[h].skip)
                return h;
        return -1;
    }

    public void closeHint()
    {
        if (currentHint != null)
            closeMasterElement(currentHint);
    }

    /// <summary>Closes the window; the chain's end callback runs when the close is reached.</summary>
    public void cancelHintChain()
    {
        if (currentHint is not { } window)
            return;
        // Still closing from the chain before, with this chain's open waiting behind the close: the
        // chain never showed. Its open is withdrawn and it ends at once, so that whoever waits for it
        // goes on and may show other words in the same window once it has closed.
        if (!masterOrder.Contains(window) && openMasterFallback.Remove(window))
        {
            currentHint = null;
            fallbackHint = null;
            window.forceClose = false;
            chainAt(window.chainIndex)?.callback?.Invoke();
            return;
        }
        window.forceClose = true;
        closeHint();
    }

    public uiHint? getCurrentHint() => currentHint;

    /// <summary>Replaces one hint window by the other. A window on its way in or out refuses the
    /// swap; left so, it would stay open with nobody's chain and its bubble would press nothing.
    /// It closes once it may instead, and the new window opens after it.</summary>
    void swapHintWindows(uiHint shown, uiHint next)
    {
        var inChange = shown.animationTimer > 0 || next.animationTimer > 0;
        toggleMasterElement(shown, next);
        if (!inChange || repeatCommand || masterOrder.Contains(next))
            return;
        fallbackHint = next;
        closeMasterElement(shown);
    }

    /// <summary>Shows a hint window: opens it, waits for a closing one, swaps another layout in
    /// place, or keeps the open one, which just shows its new hint.</summary>
    public void openHint(uiHint _window)
    {
        if (currentHint == null)
            openMasterElement(_window);
        else if (!currentHint.setOpen)
        {
            fallbackHint = _window;
            // A window whose open is still waiting keeps its chain and stays the current one, so
            // that its bubble can be pressed on to its end; the new one opens after it has closed.
            if (currentHint != _window && (mastersToOpen.Contains(currentHint) || openMasterFallback.Contains(currentHint)))
                return;
        }
        else if (currentHint.hintType != _window.hintType)
            swapHintWindows(currentHint, _window);
        currentHint = _window;
    }
}
