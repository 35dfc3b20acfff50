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
public partial class scr_feed : uiContent, IStorageOwner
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
