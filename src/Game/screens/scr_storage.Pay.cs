/*
 * Takes a fruit from the drop on the gate to the payment and the moving bars. successfulDrag
 * remembers the fruit and asks how many, and confirmedFuel books the answer in the inventory, the
 * save and the lists on screen. Update then eases progress toward what is paid and tempProgress
 * toward what is paid or being chosen, and opens the map once a full payment has been shown.
 */
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

// A fruit dropped on the gate, the answer to how many, and the bars moving toward what was paid.
public partial class scr_storage
{
    /// <summary>
    /// The share of the remaining gap closed per second: a frame of 0.02 seconds closes a tenth of
    /// it.
    /// </summary>
    const float barRate = 5;

    /// <summary>Told how many fruits were just paid in, from the slot still in <see cref="storageEle"/>.</summary>
    public Action<int>? fuelPaid;

    public void successfulDrag(gateSlot _element)
    {
        if (paidInFull)
            return;
        var item = storageItems.Find(i => i.index == _element.fruitIndex);
        if (item == null)
            return;
        uiManager.openMessage(messageNames.popupFuelAmount, confirmedFuel);
        // The message has to be opened first, since it is fetched as the element now open. It is
        // then kept for later drops.
        fuelMessage ??= uiManager.getOpenMasterElement() as msg_baseFuel;
        // The offer is capped by what the player has and what the gate still needs: with 8 fruits,
        // a cost of 10 and 7 paid, at most 3.
        fuelMessage?.setup(Math.Min(item.count, currentCost - currentCostPaid), fruitManager.getFruitSprite(item.index));
        // No second fruit can be dropped while the question is open; confirmedFuel turns the
        // target on again unless the gate is full.
        setDropTarget(false);
        storageEle = _element;
        storageItemIndex = item.index;
    }

    public void confirmedFuel(btnMessage.buttonTypes _answer)
    {
        setDropTarget(!paidInFull);
        if (_answer == btnMessage.buttonTypes.no)
        {
            // A no takes the preview back at once, without easing.
            updateProgress = false;
            tempProgress = progress;
            showBars(progress, tempProgress);
            return;
        }
        if (_answer != btnMessage.buttonTypes.yes || fuelMessage == null)
            return;
        var n = fuelMessage.currentNumber;
        currentCostPaid += n;
        showAmount();
        updateProgress = true;
        saveGameManager.addInventoryItem(storageItemIndex, -n);
        saveGameManager.saveInventory();
        if (paidInFull)
        {
            // A full gate raises the count and clears the part payment, so the next gate starts
            // from zero. Otherwise the part paid so far is kept in the save.
            saveGame.setInt(scr_map.gatesFueledKey, saveGame.getInt(scr_map.gatesFueledKey, 0) + 1);
            saveGame.setInt(scr_map.gateCostPaidKey, 0);
            setDropTarget(false);
            gateAnimator?.SetBool(isFullParameter, true);
        }
        else
            saveGame.setInt(scr_map.gateCostPaidKey, currentCostPaid);
        saveGame.save();
        soundManager.play(paySound);
        if (splashParticles != null)
            splashParticles.emitBurst(0);
        // The lists held here are lowered by hand to match the inventory saved above, so countOf
        // is right without a reload.
        var item = storageItems.Find(i => i.index == storageItemIndex);
        if (item != null)
            item.count -= n;
        if (storageItemIndex < storage.Count)
            storage[storageItemIndex] -= n;
        storageEle?.setFruit(storageItemIndex);
        // Comes last, so listeners find the save and the counts already updated.
        fuelPaid?.Invoke(n);
    }

    public int countOf(int _fruitIndex) => storageItems.Find(i => i.index == _fruitIndex)?.count ?? 0;

    protected override void Update()
    {
        base.Update();
        // Unscaled time keeps the bars moving even when the game's time is stopped.
        var dt = GameTime.unscaledDeltaTime;
        if (isDropTarget)
            followDrag(dt);
        if (fuelMessage is { isOpen: true, setOpen: true } chooser && currentCost > 0)
        {
            // While the player chooses, only the preview moves: with a cost of 10, 4 paid and 3
            // chosen it heads for 0.7 and progress stays put. The test for a cost above zero
            // guards the division.
            tempProgress = approach(tempProgress, (float)(chooser.currentNumber + currentCostPaid) / currentCost, dt);
            showBars(progress, tempProgress);
            return;
        }
        if (!updateProgress || currentCost <= 0)
            return;
        var a = (float)currentCostPaid / currentCost;
        progress = approach(progress, a, dt);
        tempProgress = approach(tempProgress, a, dt);
        // Easing only closes part of the gap each frame, so the last bit is set outright. Clearing
        // updateProgress here also makes the unlocking happen once.
        if (MathF.Abs(progress - a) < 0.001f)
        {
            progress = tempProgress = a;
            updateProgress = false;
            if (currentCostPaid == currentCost)
                unlockNextSector();
        }
        showBars(progress, tempProgress);
    }

    /// <summary>
    /// The clamp stops a long frame from overshooting: from 0.2 seconds on, the value lands on its
    /// target.
    /// </summary>
    static float approach(float _from, float _to, float _dt) => _from + (_to - _from) * Math.Clamp(_dt * barRate, 0, 1);

    /// <summary>The glow dissolves away while a fruit is dragged, and the gate tells whether it is over it.</summary>
    void followDrag(float _dt)
    {
        if (gateGlow?.material is { } shared)
        {
            // A copy of its own, so that the shared material stays as it is.
            glowMaterial ??= gateGlow.material = new Engine.Graphics.Material(shared);
            var target = drag ? 0f : 1f;
            var value = approach(glowMaterial.GetFloat(dissolveProperty), target, _dt);
            glowMaterial.SetFloat(dissolveProperty, MathF.Abs(value - target) < 0.01f ? target : value);
        }
        // 0 without a drag, 1 while a fruit is dragged and 2 while it is over the highlighted
        // gate.
        gateAnimator?.SetInteger(animationStateParameter, !drag ? 0 : dragTarget is { isHighlighted: true } ? 2 : 1);
    }

    /// <summary>The gate just fuelled is the one behind the sector shown next on the map.</summary>
    void unlockNextSector()
    {
        // confirmedFuel has already raised the count, so the third gate reads 3 here and gives
        // sector 2.
        saveGame.setInt(scr_map.currentSectorKey, saveGame.getInt(scr_map.gatesFueledKey, 1) - 1);
        toggleContent(contentNames.map);
    }
}
