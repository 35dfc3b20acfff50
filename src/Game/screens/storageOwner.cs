namespace Wuzzletop.Game.screens;

/// <summary>
/// A screen that lays out fruit slots: the fruit room's storage, the gate storage or the feeding
/// page. Slots forward their presses and drags to it; each kind answers only what it cares about.
/// </summary>
public interface IStorageOwner
{
    public enum kinds
    {
        fruitGeneratorStorage,
        gateStorage,
        feeding,
    }

    kinds storageKind { get; }

    /// <summary>How many of the fruit the creatures of the island just visited still want (storage only).</summary>
    int neededAmount(int _fruitIndex) => 0;

    void elementClicked(int _fruitIndex)
    {
    }

    void deselectElement()
    {
    }

    /// <summary>Lights the drop target while a slot is dragged (gate storage).</summary>
    void highlightDragTarget(bool _on)
    {
    }

    void beginDrag()
    {
    }

    void endDrag()
    {
    }

    void successfulDrag(storageElement _slot)
    {
    }

    /// <summary>The caring tutorial lets the player leave the island again to make a missing fruit (feeding page).</summary>
    void releaseCaringTutorial(int _fruitIndex)
    {
    }

    /// <summary>The focused creature is let go before the way to the fruit room (feeding page).</summary>
    void deselectCreature()
    {
    }

    /// <summary>Back to the ship, from where the fruit room opens (feeding page).</summary>
    void leaveIsland()
    {
    }
}
