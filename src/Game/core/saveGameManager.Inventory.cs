/*
 * Keeps one profile's counts in memory, tagged with the slot they came from. Access goes through
 * CurrentInventory, which reloads when the active slot has changed. Setters touch only the cache;
 * saveInventory turns it into one separated string and hands it to saveGame.
 */
using System.Globalization;

namespace Wuzzletop.Game.core;

/// <summary>The fruit counts of the active profile, cached and written back on request.</summary>
public static partial class saveGameManager
{
    public const int InventorySize = 24;
    const string InventoryKey = "inventory";

    static int[]? inventory;
    static int inventorySlot = -1;

    static int[] CurrentInventory()
    {
        if (inventory == null || inventorySlot != saveGame.activeSaveSlot)
            loadInventory();
        return inventory!;
    }

    public static void loadInventory()
    {
        var pieces = saveGame.getString(InventoryKey, "").Split(separatorInventory);
        var counts = new int[InventorySize];
        // Unless there are exactly 24 pieces, all counts stay 0. A new profile's empty string
        // takes this path.
        if (pieces.Length == InventorySize)
            for (var i = 0; i < InventorySize; i++)
                counts[i] = RecordNumbers.ReadInt(pieces[i]);
        inventory = counts;
        inventorySlot = saveGame.activeSaveSlot;
    }

    /// <summary>
    /// Returns the cached array itself, so a caller's changes to it alter the inventory and are
    /// saved with it.
    /// </summary>
    public static int[] getInventory() => CurrentInventory();

    public static int getInventoryItem(int _item)
    {
        var counts = CurrentInventory();
        // An index outside 0..23 reads as 0, and the setters ignore it.
        return _item is >= 0 and < InventorySize ? counts[_item] : 0;
    }

    public static void setInventoryItem(int _item, int _count)
    {
        var counts = CurrentInventory();
        if (_item is >= 0 and < InventorySize)
            counts[_item] = _count;
    }

    public static void addInventoryItem(int _item, int _difference)
    {
        var counts = CurrentInventory();
        if (_item is >= 0 and < InventorySize)
            counts[_item] += _difference;
    }

    public static void saveInventory()
    {
        if (inventory == null)
            return;
        // These counts belong to another slot, so they are dropped instead of being written into
        // the active profile.
        if (inventorySlot != saveGame.activeSaveSlot)
        {
            inventory = null;
            return;
        }
        textBuilder.Clear();
        for (var i = 0; i < InventorySize; i++)
        {
            if (i > 0)
                textBuilder.Append(separatorInventory);
            textBuilder.Append(inventory[i].ToString(CultureInfo.CurrentCulture));
        }
        // This only marks the profile unsaved when the key is already indexed; flushing the value
        // is left to a later save.
        saveGame.setString(InventoryKey, textBuilder.ToString());
        saveLastPlayed();
    }

    /// <summary>A deleted profile takes its cached counts with it, so a new profile in its slot starts empty.</summary>
    internal static void forgetSlot(int _slot)
    {
        if (inventorySlot == _slot)
        {
            inventory = null;
            inventorySlot = -1;
        }
    }

    /// <summary>
    /// Each form takes four consecutive indexes, counted from form 1: form 1 with colour 0 gives 0,
    /// form 2 with colour 3 gives 7. The result is not range-checked here.
    /// </summary>
    public static int getItemIndex(int _form, int _color) => _color + 4 * _form - 4;
}
