using Wuzzletop.Engine.Platform;

namespace Wuzzletop.Game.ui;

// The master order: open and opening masters, bottom first, ordered by level.
public partial class uiManager
{
    public void openScreen(screenNames _name) => openScreen((int)_name);

    public void openScreen(int _index)
    {
        if (screenExists(_index))
            openMasterElement(screenReferences[_index]!);
    }

    public void closeScreen(screenNames _name) => closeScreen((int)_name);

    public void closeScreen(int _index)
    {
        if (screenExists(_index))
            closeMasterElement(screenReferences[_index]!);
    }

    public void toggleScreen(screenNames _curName, screenNames _newName) => toggleScreen((int)_curName, (int)_newName);

    public void toggleScreen(int _curIndex, int _newIndex)
    {
        if (screenExists(_curIndex) && screenExists(_newIndex))
            toggleMasterElement(screenReferences[_curIndex]!, screenReferences[_newIndex]!);
    }

    public void toggleScreen(uiMaster _curMaster, screenNames _newName) => toggleScreen(_curMaster, (int)_newName);

    public void toggleScreen(uiMaster _curMaster, int _newIndex)
    {
        if (screenExists(_newIndex))
            toggleMasterElement(_curMaster, screenReferences[_newIndex]!);
    }

    public void openContent(contentNames _name) => openContent((int)_name);

    public void openContent(int _index)
    {
        if (contentExists(_index))
            openMasterElement(contentReferences[_index]!);
    }

    public void closeContent(contentNames _name) => closeContent((int)_name);

    public void closeContent(int _index)
    {
        if (contentExists(_index))
            closeMasterElement(contentReferences[_index]!);
    }

    /// <summary>Orders and queues the master; true when it is ordered or already queued. A master
    /// that is still animating waits in the retry list.</summary>
    public bool openMasterElement(uiMaster _master)
    {
        if (mastersToOpen.Contains(_master))
            return true;
        // An open asked after a close that is still waiting to be retried withdraws that close:
        // the last wish holds, and the master stays open.
        if (masterOrder.Contains(_master) && closeMasterFallback.Remove(_master))
            return true;
        if (masterOrder.Contains(_master))
        {
            Log.Warning("The Master: " + _master + " is already open");
            return false;
        }
        backgroundSituationChanged(_master, true);
        var ownWait = _master.animationTimer > 0;
        var backgroundWait = _master.useBackground != backgroundNames.none && noBackgroundNeeded == 0
            && curBackground != null && curBackground.animationTimer > 0;
        if (ownWait || backgroundWait)
        {
            retryLater(openMasterFallback, _master, ownWait);
            return false;
        }
        masterOrderAdd(_master);
        manageRaycasts();
        manageSlaves();
        changes = true;
        return true;
    }

    public void masterOrderAdd(uiMaster _master)
    {
        if (_master.baseType == uiBase.baseTypes.content)
        {
            var hub = (_master as uiContent)?.parentHub;
            var at = hub == null ? -1 : masterOrder.IndexOf(hub);
            if (_master is not uiContent content)
                Log.Warning("This is weired. The uiMaster is tagged as content but it has no uiContent script");
            else if (at < 0)
                Log.Warning("The Content " + content.contentName + " seems not to be opened by its hub");
            else
                masterOrder.Insert(at, _master);
        }
        else
        {
            var at = masterOrder.FindIndex(m => m.masterIndex > _master.masterIndex);
            if (at < 0)
                masterOrder.Add(_master);
            else
                masterOrder.Insert(at, _master);
        }
        mastersToOpen.Add(_master);
    }

    /// <summary>Asks the master to close; true when the close was requested.</summary>
    public bool closeMasterElement(uiMaster _master)
    {
        // A close asked while an open still waits to be retried withdraws that open, or the
        // master would open later, after whoever asked for the close has moved on.
        if (!masterOrder.Contains(_master) && openMasterFallback.Remove(_master))
            return true;
        if (_master.animationTimer > 0)
        {
            retryLater(closeMasterFallback, _master, true);
            return false;
        }
        // A close asked before a queued open has been carried out withdraws that open as well:
        // the queue would otherwise open the master later, behind the back of whoever closed it.
        var queued = mastersToOpen.Remove(_master);
        if (!masterOrder.Remove(_master))
        {
            if (queued)
                return true;
            Log.Warning("The element " + _master + " is not open");
            return false;
        }
        // Closed in the frame it was asked to open (two markers passed at once): with its queued
        // open gone it never showed, so the background it wished for goes too, and the master
        // below, which gave up the pointer to it, takes it back: no close will be reached to say so.
        if (queued && !_master.setOpen)
        {
            backgroundSituationChanged(_master, false);
            manageRaycasts();
        }
        _master.setOpen = false;
        manageSlaves();
        changes = true;
        if (_master is uiHint)
        {
            currentHint = null;
            if (fallbackHint is { } waiting)
            {
                fallbackHint = null;
                openHint(waiting);
            }
        }
        if (_master is uiMessage)
            currentMessage = null;
        return true;
    }

    void retryLater(List<uiMaster> retries, uiMaster master, bool animating)
    {
        if (!retries.Contains(master))
            retries.Add(master);
        fallbackMaster = true;
        if (animating)
            Log.Warning(master + " is still in change. try to start fallback");
    }

    /// <summary>Walks the retry lists from their ends. A master that has been opened by another
    /// call in the meantime leaves its list, so that it is not opened again after a later close;
    /// one that is no longer ordered leaves the close list, since its close is under way or done:
    /// kept, it would be refused every frame, and close the master the next time it is opened.</summary>
    void retryRefusedCalls()
    {
        if (!fallbackMaster)
            return;
        for (var i = openMasterFallback.Count - 1; i >= 0; i--)
        {
            if (i >= openMasterFallback.Count)
                continue;
            var m = openMasterFallback[i];
            if (masterOrder.Contains(m) || openMasterElement(m))
                openMasterFallback.Remove(m);
        }
        for (var i = closeMasterFallback.Count - 1; i >= 0; i--)
        {
            if (i >= closeMasterFallback.Count)
                continue;
            var m = closeMasterFallback[i];
            if (!masterOrder.Contains(m) || closeMasterElement(m))
                closeMasterFallback.Remove(m);
        }
        fallbackMaster = openMasterFallback.Count > 0 || closeMasterFallback.Count > 0;
    }

    /// <summary>True while the master's open is queued or waits to be retried.</summary>
    public bool waitsToOpen(uiMaster _master) => mastersToOpen.Contains(_master) || openMasterFallback.Contains(_master);

    readonly List<uiMaster> closing = [];

    /// <summary>Closes every master, unless one of them is still animating. Opens asked before it
    /// and not yet carried out (queued, or waiting to be retried) are withdrawn with it; an open
    /// asked after it goes ahead as usual.</summary>
    public void closeAll()
    {
        foreach (var m in masterOrder)
            if (m.animationTimer > 0)
            {
                if (repeatCommand)
                    CallLater(nameof(closeAll), 0.25f);
                return;
            }
        closing.Clear();
        closing.AddRange(masterOrder);
        masterOrder.Clear();
        withdrawPendingOpens();
        foreach (var m in closing)
            m.setOpen = false;
        changes = true;
        if (closing.Count > 0)
            manageSlaves();
        closing.Clear();
        currentHint = null;
        currentMessage = null;
    }

    /// <summary>A master whose open never started shows nothing and will reach no close, so the
    /// background it wished for is given up here, or it would stay wished for. One still closing
    /// gives it up when its close is reached, as always.</summary>
    void withdrawPendingOpens()
    {
        foreach (var m in mastersToOpen)
            if (!m.setOpen && !m.isOpen)
                backgroundSituationChanged(m, false);
        foreach (var m in openMasterFallback)
            if (!m.isOpen)
                backgroundSituationChanged(m, false);
        mastersToOpen.Clear();
        openMasterFallback.Clear();
        fallbackMaster = closeMasterFallback.Count > 0;
    }

    /// <summary>Replaces one master by another at its place in the order.</summary>
    public void toggleMasterElement(uiMaster? _curMaster, uiMaster? _nxtMaster)
    {
        curToggleMaster = preToggleMaster = null;
        if (_nxtMaster == null)
            return;
        backgroundSituationChanged(_nxtMaster, true);
        if (masterOrder.Contains(_nxtMaster))
        {
            Log.Warning("The Master: " + _nxtMaster + " is already open");
            return;
        }
        if (_curMaster != null && (_curMaster.animationTimer > 0 || _nxtMaster.animationTimer > 0))
        {
            if (repeatCommand)
            {
                fallbackMasterElement = _curMaster;
                fallbackMasterElementNext = _nxtMaster;
                CallLater(nameof(toggleMasterFallback), 0.25f);
            }
            Log.Warning("One ore more elements are still in change");
            return;
        }
        var at = _curMaster == null ? -1 : masterOrder.IndexOf(_curMaster);
        if (at < 0)
        {
            Log.Warning("The element " + _curMaster + "is not open");
            return;
        }
        curToggleMaster = _nxtMaster;
        preToggleMaster = _curMaster;
        masterOrder[at] = _nxtMaster;
        if (!mastersToOpen.Contains(_nxtMaster))
            mastersToOpen.Add(_nxtMaster);
        _curMaster!.setOpen = false;
        // A slave both want stays open and passes to the new master.
        foreach (var name in _curMaster.useSlaves)
            if (_nxtMaster.wantsSlave(name) && getSlave(name, _nxtMaster.canvasIndex) is { } shared)
                shared.currentMaster = _nxtMaster;
        manageSlaves();
        changes = true;
    }

    public void toggleMasterFallback() => toggleMasterElement(fallbackMasterElement, fallbackMasterElementNext);

    public void toggleBack() => toggleMasterElement(curToggleMaster, preToggleMaster);

    /// <summary>The top of the master order, or none.</summary>
    public uiMaster? getOpenMasterElement() => masterOrder.Count > 0 ? masterOrder[^1] : null;

    public uiMaster? getOpenMasterElement(int _index)
    {
        if (_index >= 0 && _index < masterOrder.Count)
            return masterOrder[_index];
        Log.Warning("No Master Element opend on index: " + _index);
        return null;
    }
}
