/*
 * Carries a feeding from the start of the drag to the release of the page. successfulDrag books
 * the fruit and saves at once, then blocks dragging and lets CallLater run the throw, the eating
 * and the clean-up in turn. destroyFoodFruit is where both branches end and the only step here
 * that unblocks the page, so it has to be reached after every blockDrag.
 */
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.story;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

// A fruit dragged onto the creature: the need and the stock shrink, the island is saved, and the
// creature throws the fruit up and eats it while the page takes no other drag.
public partial class scr_feed
{
    public void beginDrag()
    {
        // Remembered for the delayed steps, which act on this creature even if the focus has
        // changed since.
        currentCreature = Focused;
        currentCreature?.animator?.SetBool("Feeding", true);
        dragSuccessfull = false;
        soundManager.play(seesFruitSound);
    }

    public void endDrag()
    {
        // After a success the pose stays on until mampfFruit ends it, which requires
        // successfulDrag to run before this.
        if (!dragSuccessfull)
            currentCreature?.animator?.SetBool("Feeding", false);
        dragSuccessfull = false;
    }

    public void successfulDrag(storageElement _slot)
    {
        var c = currentCreature ?? Focused;
        var at = c?.needs.FindIndex(n => n.fruitIndex == _slot.fruitIndex) ?? -1;
        if (c == null || at < 0)
            return;
        dragSuccessfull = true;
        var need = c.needs[at];
        // The smaller of need and stock: a need of 5 with 3 in the slot eats 3 and leaves 2, while
        // a need of 2 eats 2 and is removed.
        var eaten = Math.Min(need.fruitAmount, _slot.fruitCount);
        need.fruitAmount -= eaten;
        saveGameManager.addInventoryItem(_slot.fruitIndex, -eaten);
        var fulfilled = need.fruitAmount <= 0;
        if (fulfilled)
            c.needs.RemoveAt(at);
        else
            c.needs[at] = need;
        saveGameManager.saveInventory();
        Island?.saveIsland();
        c.showBubble(true, Island?.islandIsFull() != true);
        c.eating = true;
        _slot.setFruit(_slot.fruitIndex, this);
        if (_slot.drag_fruitslot != null)
            _slot.drag_fruitslot.interactable = false;
        if (fulfilled)
            _slot.img_finishFeed?.gameObject.SetActive(true);
        blockDrag();
        soundManager.play(feedSound);
        // The throw comes at 1.2 and the eating at 1.8, with the clean-up 2 later; the branch
        // without a new fruit waits 3.8, so the page is freed at the same moment.
        CallLater(nameof(startFoodAnimation), 1.2f);
        if (fruit == null && fruitPrefab != null && c.transform.parent?.parent is { } grandparent)
        {
            fruit = fruitPrefab(grandparent);
            fruit.initFood(_slot.fruitIndex);
            CallLater(nameof(mampfFruit), 1.8f);
        }
        else
            CallLater(nameof(destroyFoodFruit), 3.8f);
    }

    public void startFoodAnimation()
    {
        var c = currentCreature;
        if (c == null)
            return;
        c.animator?.SetTrigger("Throw");
        c.feedback(true, c.feedbackOn);
        c.happySound();
    }

    public void mampfFruit()
    {
        fruit?.ani?.SetInteger(fruit3d.stateParameter, 5);
        currentCreature?.animator?.SetBool("Feeding", false);
        CallLater(nameof(destroyFoodFruit), 2);
    }

    public void destroyFoodFruit()
    {
        if (fruit != null)
        {
            SceneObject.Destroy((fruit.transform.parent ?? fruit.transform).gameObject);
            fruit = null;
        }
        scr_island.blockFocus = false;
        if (saveGame.getInt(storageElement.caringTutorialKey) == 1)
            tutorialManager.caringTutorial7();
        if (saveGame.getInt(tutorialManager.tutFruitgen2) == 1)
            tutorialManager.fruitGenTutorial9();
        allowDrag();
        if (currentCreature != null)
            currentCreature.eating = false;
    }

    public void blockDrag()
    {
        foreach (var group in pageGroups)
            group.interactable = false;
        scr_island.blockFocus = true;
    }

    public void allowDrag()
    {
        // Only the current page becomes usable again, though blockDrag had disabled them all.
        for (var p = 0; p < pageGroups.Length; p++)
            pageGroups[p].interactable = p == currentPage;
        if (Focused is { } c)
            c.feedback(false, c.feedbackOn);
    }
}
