/*
 * Switches the island screen between a focused creature and none. The scene reports either case
 * through focusCreature, which sets or clears currentCreature and swaps the page toggles against
 * the ship button and the arrows. To leave a creature, editorDeselectCreature turns its modes off
 * and hands the request to the island, leaving currentCreature for focusCreature to clear.
 * editorBack refuses while currentCreature is set, so the creature has to be let go before the
 * ship can be reached.
 */
using System.Numerics;
using Wuzzletop.Game.story;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

// A creature taken into focus shows its pages; let go, it takes them along, and only then does
// the way back to the ship open.
public partial class scr_island
{
    void ShowPageToggles(bool _show)
    {
        contentToggles?.SetActive(_show);
        foreach (var tab in contentScreens)
            tab.btnToggleContent?.SetIsOnWithoutNotify(false);
    }

    /// <summary>The island scene focused a creature, or let it go (null).</summary>
    public void focusCreature(creature? _creature)
    {
        if (blockFocus)
            return;
        if (_creature != null)
        {
            currentCreature = _creature;
            (uiManager.getContent(contentNames.stats) as scr_stats)?.childScreen?.setCreature(_creature);
            ShowPageToggles(true);
            toHubButton?.gameObject.SetActive(false);
            switchLeft?.gameObject.SetActive(false);
            switchRight?.gameObject.SetActive(false);
            // Feeding needs a full island and a creature with at least one need; the island must
            // be set by now.
            if (feedButton != null)
                feedButton.interactable = island!.islandIsFull() && _creature.needs.Count > 0;
            return;
        }
        island?.checkNeedsForEgg();
        currentCreature?.lookAtCamera(true);
        currentCreature = null;
        ShowPageToggles(false);
        if (petButton != null)
            petButton.SetIsOnWithoutNotify(false);
        toHubButton?.gameObject.SetActive(true);
        editorCloseContent();
        // Focusing hid both arrows; this brings them back, except one that would lead past the
        // sector's end.
        deactivateButton();
    }

    public void editorDeselectCreature()
    {
        if (blockFocus || islandMoving || currentCreature == null || island == null)
            return;
        if (Camera != null)
            Camera.blocked = false;
        var c = currentCreature;
        c.petting = false;
        c.feeding = false;
        foreach (var tab in contentScreens)
            tab.btnToggleContent?.SetIsOnWithoutNotify(false);
        petButton?.SetIsOnWithoutNotify(false);
        editorCloseContent();
        island.focusCreature(Camera?.focusPos ?? Vector3.Zero, c);
        // The flag is cleared before the lesson is called, so one release starts it once.
        if (tutorialFruitGen10)
        {
            tutorialFruitGen10 = false;
            tutorialManager.fruitGenTutorial10();
        }
    }

    public void editorBack()
    {
        if (blockFocus || islandMoving || currentCreature != null || tutorialCaring7 || tutorialFruitGen10)
            return;
        if (Camera != null)
            Camera.blocked = false;
        tutorialManager.islandLeft();
        uiManager.closeScreen(screenNames.island);
        island?.moveToShip();
    }
}
