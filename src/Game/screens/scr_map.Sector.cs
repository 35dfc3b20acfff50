/*
 * Fills the map page for one sector and works out how far its gate has come. setSector switches
 * the island groups, sets up the buttons and title, then passes the sector's island counts to
 * showLamps and showGate. The gate's state follows from two saved counters, gates paid and gates
 * passed, compared with the sector's index. Each call ends by testing whether the whole game is
 * done, which can close the overlay and start the outro.
 */
using Wuzzletop.Game.core;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

// Showing a sector: its islands, title, lamps and the state of its gate.
public partial class scr_map
{
    public void setSector(int _sector)
    {
        currentSector = _sector;
        var inView = saveGame.getInt(currentIslandKey, 0);
        for (var i = 0; i < islandGroups.Length; i++)
        {
            if (i == _sector)
            {
                islandGroups[i]?.SetActive(true);
                // A sector without an entry in the list still shows its group, but no buttons are
                // set up.
                if (_sector < islandInSector.Count)
                    for (var k = 0; k < islandInSector[_sector].islands.Count; k++)
                    {
                        var button = islandInSector[_sector].islands[k];
                        button.setupIsland(_sector, k);
                        // Marks the island in view without running the toggle's listeners, so
                        // showing a sector does not count as a choice.
                        button.btn_island?.SetIsOnWithoutNotify(inView == island3d.islandId(_sector, k));
                    }
            }
            else if (islandGroups[i] is { activeSelf: true } other)
                other.SetActive(false);
        }
        var names = config.instance.sectornames;
        // The index counts from 0 and the title from 1; an index outside the names leaves the name
        // blank.
        if (txtSectorName != null)
            txtSectorName.text = romanNumeral(_sector + 1) + " - " + (_sector >= 0 && _sector < names.Length ? localization.getLocalizedString(names[_sector]) : "");
        var n = getIslandsInSector(_sector);
        var d = getDoneIslandsInSector(_sector);
        showLamps(gateChevrons, gateLightSprites, n, d);
        showGate(_sector, n, d);
        gateL?.SetActive(_sector > 0);
        gateR?.SetActive(_sector < lastSector);
        checkEndOfGame();
    }

    /// <summary>Lamp k lights when k islands of the sector hold a pair; lamps past the sector's islands stay hidden.</summary>
    public static void showLamps(Engine.Ui.Image?[] _lamps, Engine.Graphics.Sprite?[] _sprites, int _islands, int _done)
    {
        for (var k = 0; k < _lamps.Length; k++)
        {
            if (_lamps[k] is not { } lamp)
                continue;
            lamp.gameObject.SetActive(k < _islands);
            // With 4 islands and 2 done, lamps 0 and 1 take sprite 1, lamps 2 and 3 take sprite 0,
            // and the rest are hidden. The sprite array needs both entries.
            lamp.sprite = _sprites[k < _done ? 1 : 0];
        }
    }

    void showGate(int _sector, int _islands, int _done)
    {
        var fueled = saveGame.getInt(gatesFueledKey, 0);
        var passed = saveGame.getInt(gatesPassedKey, 0);
        // With 2 gates paid and 1 passed, sector 0 is open and sector 1 goes on to the paid case
        // below.
        if (_sector < Math.Min(fueled, passed))
        {
            gateProgress?.SetActive(false);
            lockButton?.gameObject.SetActive(false);
            if (rightGateButton != null)
                rightGateButton.interactable = true;
            return;
        }
        gateProgress?.SetActive(true);
        lockButton?.gameObject.SetActive(true);
        if (rightGateButton != null)
            rightGateButton.interactable = false;
        // Paid but not passed: the bar is full, and the lock can be pressed only once all the
        // sector's islands are done.
        if (passed < fueled)
        {
            setBar(0);
            var complete = _done == _islands;
            if (lockButton != null)
                lockButton.interactable = complete;
            if (complete)
            {
                soundManager.play(unlockGateSound);
                story.tutorialManager.screenGateTutorial();
            }
            return;
        }
        var cost = config.sectorCost(currentSector);
        var paid = saveGame.getInt(gateCostPaidKey, 0);
        // The offset is the missing share as a negative width: 30 paid of 120 gives -0.75 of the
        // full width, and 0 means paid. The cast avoids integer division, which would drop the
        // fraction.
        setBar(((float)paid / cost - 1) * progressbarWidth);
        if (lockButton != null)
            lockButton.interactable = false;
    }

    void setBar(float _offset)
    {
        if (gateProgressBar != null)
            gateProgressBar.sizeDelta = gateProgressBar.sizeDelta with { X = _offset };
    }

    /// <summary>Every island of every sector holds a pair: the outro plays, once per profile.</summary>
    void checkEndOfGame()
    {
        // With no islands listed there is nothing to judge, and the loop below might find nothing
        // undone.
        if (saveGame.getBool(story.outro.playedOutroKey, false) || islandInSector.Count == 0)
            return;
        for (var t = 0; t < getSectorCount(); t++)
            if (getDoneIslandsInSector(t) < getIslandsInSector(t))
                return;
        saveGame.setInt(finishedGameKey, 1);
        // Set before the outro starts, so showing a sector again does not play it twice.
        saveGame.setBool(story.outro.playedOutroKey, true);
        uiManager.closeScreen(screenNames.overlay);
        soundManager.fadeOutMusic(0.5f);
        // The scene has one camera, which the outro's shots drive, so it stays on.
        story.outro.instance?.play(outroDone);
        soundManager.play(outroSound);
    }

    /// <summary>
    /// The language is part of the sound's name, so a language needs its own recording.
    /// </summary>
    static string outroSound => "outro-" + localization.getCurrentLanguage() + "-all-audio";
}
