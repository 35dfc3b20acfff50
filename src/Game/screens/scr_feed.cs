using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.story;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

/// <summary>
/// The feeding page of the focused creature: the fruits it wants, with the player's stock, six
/// to a page. A fruit dragged onto the creature is eaten: the need and the stock shrink, the island
/// is saved, and the creature throws the fruit up, eats it and is happy.
/// </summary>
public class scr_feed : uiContent, IStorageOwner
{
    public const int slotsPerPage = 6;
    public const string seesFruitSound = "54-monster-sees-fruit";
    public const string feedSound = "64-feed-fruit";

    public Func<Transform, fruit3d>? fruitPrefab;
    public storageElement[] elements = [];
    public SceneObject? pageLeft, pageRight;
    public Animator[] pages = [];
    public CanvasGroup[] pageGroups = [];
    public Text? txtPages;
    public List<neededFruits> storageItems = [];
    public fruit3d? fruit;
    public int currentPage;
    public bool dragSuccessfull;
    public creature? currentCreature;

    /// <summary>Where the dragged fruit is dropped: the creature's place on the screen.</summary>
    public effects.singleDragTarget? dropTarget;

    IStorageOwner.kinds IStorageOwner.storageKind => IStorageOwner.kinds.feeding;

    static creature? Focused => scr_island.instance?.currentCreature;

    static island3d? Island => scr_island.instance?.island ?? island3d.instance;

    public override void onOpen()
    {
        base.onOpen();
        var c = Focused;
        if (c == null)
            return;
        if (Island?.islandCamera is { } camera)
        {
            camera.resetFocus(0.5f);
            camera.blocked = true;
        }
        c.lookAtCamera(false);
        c.feeding = true;
        storageItems = [.. c.needs.Select(n => new neededFruits(n.fruitIndex, n.fruitAmount))];
        for (var k = 0; k < elements.Length; k++)
            elements[k].setFruit(k < storageItems.Count ? storageItems[k].fruitIndex : -1, this);
        currentPage = 0;
        editorTurnPage(0);
        // Once the first creature has eaten, the second one's page leads to the fruit room.
        var second = 1 - Math.Clamp(saveGame.getInt(tutorialManager.tutFirstCreature, 0), 0, 1);
        if (saveGame.getInt(storageElement.caringTutorialKey) == 1 && scr_island.instance is { tutorialFruitGen: true }
            && Island?.spawnedIslandCreatures[second] == c)
            tutorialManager.startFruitGenTutorial();
    }

    public void editorTurnPage(int _direction)
    {
        var n = storageItems.Count;
        var last = n == 0 ? 0 : (n + slotsPerPage - 1) / slotsPerPage - 1;
        // A page the scene does not hold cannot be turned to.
        var held = Math.Max(pages.Length, pageGroups.Length);
        if (held > 0)
            last = Math.Min(last, held - 1);
        var old = currentPage;
        currentPage = Math.Clamp(currentPage + _direction, 0, last);
        if (txtPages != null)
        {
            txtPages.gameObject.SetActive(last > 0);
            txtPages.text = currentPage + 1 + "/" + (last + 1);
        }
        pageLeft?.SetActive(currentPage > 0);
        pageRight?.SetActive(currentPage < last);
        for (var p = 0; p < pageGroups.Length; p++)
        {
            pageGroups[p].interactable = p == currentPage;
            pageGroups[p].blocksRaycasts = p == currentPage;
        }
        if (_direction != 0)
        {
            if (old != currentPage)
            {
                Page(old)?.SetTrigger("switch");
                Page(currentPage)?.SetTrigger("switch");
            }
        }
        else
            for (var p = 1; p < pages.Length; p++)
                pages[p].SetTrigger("instant");
        pageShown?.Invoke(currentPage);
    }

    /// <summary>Told which page is in front after a turn (the content shows that one).</summary>
    public Action<int>? pageShown;

    Animator? Page(int p) => p >= 0 && p < pages.Length ? pages[p] : null;

    public void beginDrag()
    {
        currentCreature = Focused;
        currentCreature?.animator?.SetBool("Feeding", true);
        dragSuccessfull = false;
        soundManager.play(seesFruitSound);
    }

    public void endDrag()
    {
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
        if (saveGame.getInt("tut_fruitgen2") == 1)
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
        for (var p = 0; p < pageGroups.Length; p++)
            pageGroups[p].interactable = p == currentPage;
        if (Focused is { } c)
            c.feedback(false, c.feedbackOn);
    }

    public override void onClose()
    {
        base.onClose();
        var c = Focused;
        if (c != null)
        {
            if (Island?.islandCamera is { } camera)
                camera.blocked = false;
            if (Island?.islandIsFull() == true && c.needs.Count == 0 && scr_island.instance?.feedButton is { } toggle)
                toggle.interactable = false;
            c.lookAtCamera(true);
            c.feeding = false;
        }
        allowDrag();
    }

    public void releaseCaringTutorial(int _fruitIndex)
    {
        if (scr_island.instance is not { } screen)
            return;
        if (screen.backButton != null)
            screen.backButton.interactable = true;
        screen.tutorialCaring7 = false;
        tutorialManager.saveCaringtutorial();
    }

    public void deselectCreature() => scr_island.instance?.editorDeselectCreature();

    public void leaveIsland() => scr_island.instance?.editorBack();

    public void clickHelp() => tutorialManager.screenIslandFeedTutorial();
}
