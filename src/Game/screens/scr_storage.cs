/*
 * Prepares the page for paying fruits into a gate when it opens, and afterwards handles page turns
 * and the drag highlight. onOpen copies the inventory, fills the slots, picks the gate from the
 * fuelled and passed counters in the save, then sets the amount, bars, arrows and lamps to match.
 * currentCost and currentCostPaid are the shared state behind paidInFull, which decides whether
 * the gate reacts to a drag, so both have to be set before the display calls run.
 */
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.story;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

/// <summary>
/// Where fruits are paid into the gate of the frontier sector: every owned fruit on pages of
/// twelve, the gate to drop them on, how many to pay, and the bar toward the gate's cost. A full
/// gate counts as fuelled once and the hub turns to the sector map.
/// </summary>
public partial class scr_storage : uiContent
{
    public const string isFullParameter = "IsFull";
    public const string animationStateParameter = "AnimationState";
    public const string switchTrigger = "switch";
    public const string dissolveProperty = "_DissolveProgress";
    public const string swirlSound = "88.2-gate-swirl-loop";
    public const string paySound = "15-make-juice";
    public const string tutorialKey = "tut_storage";
    public const int fruitsPerPage = 12;
    public const int gateCount = 14;
    /// <summary>
    /// Width of a bar at fraction 1; showBars scales it, so a quarter paid gives 156.125.
    /// </summary>
    public const float progressbarWidth = 624.5f;

    public gateSlot[] elements = [];
    public singleDragTarget? dragTarget;
    public UiTransform? imgProgressTemp;
    public UiTransform? imgProgress;
    public Text? txtGateAmount;
    public Animator? gateAnimator;
    public spriteParticleSystem? splashParticles;
    public Image? gateFill;
    public Image? gateGlow;
    public Image?[] gateChevrons = [];
    public SceneObject? pageLeft, pageRight;
    public Animator?[] pages = [];
    public Sprite?[] gateLightSprites = new Sprite?[2];
    public List<int> storage = [];
    /// <summary>
    /// Built from storage with the zero counts left out, so a position here is a slot number while
    /// index is the fruit's number in the inventory.
    /// </summary>
    public List<ownedFruit> storageItems = [];
    public msg_baseFuel? fuelMessage;
    public int currentCost, currentCostPaid;
    public int storageItemIndex;
    public gateSlot? storageEle;
    public bool drag;
    public float progress, tempProgress;
    public bool updateProgress;
    public int currentPage;

    /// <summary>One kind of fruit the player owns, and how many.</summary>
    public sealed class ownedFruit
    {
        public int index = -1;
        public int count;
    }

    Material? glowMaterial;

    /// <summary>A gate paid in full takes no further drop, so it can never be fuelled twice.</summary>
    bool paidInFull => currentCostPaid >= currentCost;

    public override void onOpen()
    {
        base.onOpen();
        storage.Clear();
        storage.AddRange(saveGameManager.getInventory());
        storageItems.Clear();
        // Counts of 0, 3, 0, 5 become fruit 1 with 3 and fruit 3 with 5, which fills slots 0 and 1
        // without a gap.
        for (var i = 0; i < storage.Count; i++)
            if (storage[i] > 0)
                storageItems.Add(new ownedFruit { index = i, count = storage[i] });
        // Slots beyond the list are given -1, so none is left with the fruit of an earlier
        // opening.
        for (var i = 0; i < elements.Length; i++)
            elements[i].setFruit(i < storageItems.Count ? storageItems[i].index : -1);
        var fueled = saveGame.getInt(scr_map.gatesFueledKey, 0);
        var passed = saveGame.getInt(scr_map.gatesPassedKey, 0);
        // Sector whose gate is shown. With 3 fuelled and 2 passed, s is 2, a gate already paid but
        // not yet passed, so it appears full. With 3 and 3, s is 3, the next gate to pay. With all
        // 14 fuelled and passed there is no next gate, so one is taken off and the last, 13,
        // appears full.
        var s = fueled == gateCount ? passed - 1 : passed;
        if (s < fueled)
        {
            currentCost = currentCostPaid = config.sectorCost(s);
            setDropTarget(false);
        }
        else
        {
            currentCost = config.sectorCost(fueled);
            currentCostPaid = saveGame.getInt(scr_map.gateCostPaidKey, 0);
            setDropTarget(!paidInFull);
        }
        showAmount();
        gateAnimator?.SetBool(isFullParameter, paidInFull);
        // The cast comes before the division; whole-number division would give 0 for every part
        // payment.
        progress = tempProgress = (float)currentCostPaid / currentCost;
        updateProgress = false;
        showBars(progress, tempProgress);
        currentPage = 0;
        // Direction 0 turns no page: it sets the arrows for page 0 and resets the page animators.
        editorTurnPage(0);
        gateLightSprites[0] = resources.sprite("ui/other/lamp_biggate_off");
        gateLightSprites[1] = resources.sprite("ui/other/lamp_biggate_on");
        var map = scr_map.instance;
        // Both lamp sprites have to be loaded by now. Without a map the row falls back to one
        // island, none done.
        scr_map.showLamps(gateChevrons, gateLightSprites, map?.getIslandsInSector(s) ?? 1, map?.getDoneIslandsInSector(s) ?? 0);
    }

    public void onOpened()
    {
        tutorialManager.screenStorageTutorial();
    }

    public void clickHelp()
    {
        // Help replays the tutorial only while its stored value is still 0.
        if (saveGame.getInt(tutorialKey, 0) != 0)
            return;
        tutorialManager.screenStorageTutorial();
    }

    void showAmount()
    {
        if (txtGateAmount != null)
            txtGateAmount.text = currentCostPaid + "/" + currentCost;
    }

    void setDropTarget(bool _on)
    {
        if (dragTarget != null)
            dragTarget.interactable = _on;
    }

    bool isDropTarget => dragTarget != null && dragTarget.interactable;

    void showBars(float _paid, float _preview)
    {
        // Only X is replaced, so the bar keeps its height.
        if (imgProgress != null)
            imgProgress.sizeDelta = imgProgress.sizeDelta with { X = _paid * progressbarWidth };
        if (imgProgressTemp != null)
            imgProgressTemp.sizeDelta = imgProgressTemp.sizeDelta with { X = _preview * progressbarWidth };
        if (gateFill != null)
            gateFill.fillAmount = _preview;
    }

    /// <summary>
    /// Moves by _dir pages and stops at either end; 0 refreshes the arrows and animators without a
    /// turn.
    /// </summary>
    public void editorTurnPage(int _dir)
    {
        // Rounds up: 24 kinds make 2 pages, 25 make 3. No kinds make 0, which is caught below
        // because Clamp throws when its upper bound is under its lower one.
        var count = (storageItems.Count + fruitsPerPage - 1) / fruitsPerPage;
        var old = currentPage;
        currentPage = count == 0 ? 0 : Math.Clamp(currentPage + _dir, 0, count - 1);
        pageLeft?.SetActive(currentPage > 0);
        pageRight?.SetActive(currentPage < count - 1);
        if (_dir != 0)
        {
            // At the first or last page the clamp leaves the number unchanged, and triggering
            // would then switch the same page twice.
            if (old != currentPage)
            {
                page(old)?.SetTrigger(switchTrigger);
                page(currentPage)?.SetTrigger(switchTrigger);
            }
            return;
        }
        // Starts at 1 because page 0 is the one in view after opening.
        for (var i = 1; i < pages.Length; i++)
            pages[i]?.SetTrigger(instantTrigger);
    }

    Animator? page(int _index) => _index >= 0 && _index < pages.Length ? pages[_index] : null;

    public void highlightDragTarget(bool _set)
    {
        drag = _set;
        var swirl = _set && !paidInFull;
        gateAnimator?.SetInteger(animationStateParameter, swirl ? 1 : 0);
        // Starting a drag on a full gate takes neither branch: nothing swirls and no sound starts.
        // Ending a drag stops the loop even if the gate became full meanwhile.
        if (swirl)
            soundManager.play(swirlSound);
        else if (!_set)
            soundManager.stop(swirlSound);
    }
}
