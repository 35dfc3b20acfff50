using System.Collections;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.screens;

// The gate to the next sector: it opens for a full sector whose gate is paid, and the ship flies on.
public partial class scr_map
{
    public void editorClickLock()
    {
        if (lockButton != null && !lockButton.interactable)
            uiManager.openMessage(messageNames.messageGateNotUnlocked, null);
    }

    /// <summary>Opens the gate: the ship flies to the next sector, which shows a second later.</summary>
    public void editorUnlockNextSector()
    {
        // Only a paid gate of a full sector opens, however the press reached the lock.
        if (!gateOpens(currentSector))
            return;
        currentSector += 1;
        saveGame.setInt(currentSectorKey, currentSector);
        saveGame.setInt(gatesPassedKey, currentSector);
        parentHub?.editorCloseContent();
        scr_huboverlay.instance?.showConsole(true);
        lab.cutsceneGeneral.instance?.flyToNewSector(currentSector);
        startNextSector();
    }

    bool gateOpens(int _sector) =>
        saveGame.getInt(gatesPassedKey, 0) < saveGame.getInt(gatesFueledKey, 0)
        && getDoneIslandsInSector(_sector) >= getIslandsInSector(_sector);

    /// <summary>Runs on the UI manager, so it carries on while this page is closed.</summary>
    public void startNextSector() => uiManager.StartRoutine(gotoNextSector());

    public IEnumerator gotoNextSector()
    {
        var until = GameTime.time + 1;
        while (GameTime.time < until)
            yield return null;
        setSector(currentSector);
        clickIsland(0);
    }
}
