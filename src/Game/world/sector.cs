/*
 * Draws one sector of the star map as open or locked. `setSector` stores the index and the parent
 * screen, takes the island counts from the map and the passed gates from the save game, then hands
 * over to `activateSector` or `deactivateSector`. Both write the texts and the line from the
 * stored counts, so the counts must be set first. A click goes back to the parent screen with the
 * stored index.
 */
using System.Numerics;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;

namespace Wuzzletop.Game.world;

/// <summary>One sector button of the star map: reachable once its gate has been passed, with the
/// number of its islands that hold a pair.</summary>
public class sector : Engine.Scenes.Component
{
    public const string gatesPassedKey = "gatesPassed";
    public const string currentSectorKey = "currentSector";

    public Button? btnSector;
    public Text? txtSectorNumber, txtSectorProgress;
    public UiTransform? imgSectorLine;
    public int sectorIndex;
    public int islandCount = 1;
    public int islandsAlive;
    public scr_navmap? parentScreen;

    public void setSector(int _index, scr_navmap _parentScreen)
    {
        sectorIndex = _index;
        parentScreen = _parentScreen;
        var map = scr_map.instance;
        islandCount = map?.getIslandsInSector(_index) ?? 1;
        islandsAlive = map?.getDoneIslandsInSector(_index) ?? 0;
        // Without a saved gate number only sector 0 is open. With one, the comparison includes the
        // number itself: a saved 2 opens sectors 0, 1 and 2.
        var active = saveGame.hasKeyInt(gatesPassedKey) ? saveGame.getInt(gatesPassedKey) >= _index : _index == 0;
        if (active)
            activateSector();
        else
            deactivateSector();
    }

    public void activateSector()
    {
        if (btnSector != null)
            btnSector.interactable = true;
        showTexts(1, 1);
        // The cast keeps the division from truncating: 2 of 5 islands scale the line to 0.4, where
        // integers would give 0.
        if (imgSectorLine != null)
            imgSectorLine.LocalScale = new Vector3(1, (float)islandsAlive / islandCount, 1);
        if (saveGame.getInt(currentSectorKey, 0) == sectorIndex && parentScreen?.goCurrentSector is { } marker)
        {
            marker.SetParent(transform, false);
            marker.anchoredPosition = Vector2.Zero;
            marker.LocalPosition = Vector3.Zero;
        }
    }

    public void deactivateSector()
    {
        if (btnSector != null)
            btnSector.interactable = false;
        showTexts(0.5f, 0);
        if (imgSectorLine != null)
            imgSectorLine.LocalScale = new Vector3(1, 0, 1);
    }

    void showTexts(float _numberAlpha, float _progressAlpha)
    {
        if (txtSectorNumber == null)
            return;
        txtSectorNumber.color = txtSectorNumber.color with { a = _numberAlpha };
        if (txtSectorProgress == null)
            return;
        // The progress text borrows the number's colour and differs only in alpha; at 0 its text
        // is still written but can't be seen.
        txtSectorProgress.color = txtSectorNumber.color with { a = _progressAlpha };
        txtSectorProgress.text = islandsAlive + "/" + islandCount;
    }

    public void editorClickSector() => parentScreen?.editorClickSector(sectorIndex);
}

/// <summary>A gate's bar in the scene; it does nothing on its own.</summary>
public class sectorGate : Engine.Scenes.Component
{
    public Slider? sliderProgressbar;
}
