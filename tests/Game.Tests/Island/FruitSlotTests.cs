/*
 * Checks how a fruit slot looks and reacts for the screen that owns it. Slots are built from the
 * FruitSlot content on a WidgetWorld canvas, then bound with setFruit to a fake IStorageOwner,
 * whose kind and needed amount decide the marks, covers and dragging. Stock comes from the save
 * game, so the constructor selects a save slot and puts in two of fruit 5 before a test begins.
 */
using System.Numerics;
using Wuzzletop.Content.Screens;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.Tests.Effects;

namespace Wuzzletop.Game.Tests.Island;

public sealed class FruitSlotTests : IDisposable
{
    readonly WidgetWorld world = new();

    /// <summary>
    /// Stands in for a screen: it reports the given need for fruit 5 and zero for other fruits, and
    /// writes down the clicks it receives in order, so a test can compare the whole sequence.
    /// </summary>
    sealed class Owner(IStorageOwner.kinds kind, int needed = 0) : IStorageOwner
    {
        public readonly List<string> Heard = [];

        public IStorageOwner.kinds storageKind => kind;

        public int neededAmount(int _fruitIndex) => _fruitIndex == 5 ? needed : 0;

        public void elementClicked(int _fruitIndex) => Heard.Add("clicked " + _fruitIndex);

        public void deselectElement() => Heard.Add("deselected");
    }

    public FruitSlotTests()
    {
        saveGame.setSaveSlot(0);
        saveGameManager.setInventoryItem(5, 2);
    }

    storageElement Slot(bool draggable)
    {
        var o = FruitSlot.Of(0, draggable).Build(world.Canvas.transform);
        // With both anchors at zero the position is measured from the canvas corner, which puts
        // the slot under a pointer at (300, 300). The frame that follows runs before the slot is
        // used.
        o.uiTransform.anchorMin = o.uiTransform.anchorMax = Vector2.Zero;
        o.uiTransform.anchoredPosition = new Vector2(300, 300);
        world.Frame();
        return o.GetComponent<storageElement>()!;
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void The_storage_marks_a_fruit_only_when_the_island_needs_more_than_there_is(int needed, bool marked)
    {
        var slot = Slot(draggable: false);
        // The stock is 2, so a need of 3 shows the mark, while a need of 2 is already covered and
        // does not.
        slot.setFruit(5, new Owner(IStorageOwner.kinds.fruitGeneratorStorage, needed));

        Assert.Equal(marked, slot.go_feedIcon!.activeSelf);
        Assert.Equal("2", slot.txt_fruitCount!.text);
        Assert.True(slot.btn_fruitslot!.interactable);
    }

    [Fact]
    public void On_the_feeding_page_a_fruit_in_stock_drags_and_one_out_of_stock_is_covered()
    {
        var slot = Slot(draggable: true);
        var page = new Owner(IStorageOwner.kinds.feeding);

        slot.setFruit(5, page);
        Assert.True(slot.drag_fruitslot!.interactable);
        Assert.False(slot.go_fruitslot!.activeSelf);

        // Fruit 6 was never put in the inventory, so it counts as 0 and the cover replaces
        // dragging.
        slot.setFruit(6, page);
        Assert.False(slot.drag_fruitslot.interactable);
        Assert.True(slot.go_fruitslot.activeSelf);
        Assert.Equal("0", slot.txt_fruitCount!.text);

        // Index -1 means no fruit: the icon and the count's parent are hidden, and the cover stays
        // on.
        slot.setFruit(-1, page);
        Assert.False(slot.img_fruitIcon!.gameObject.activeSelf);
        Assert.False(slot.txt_fruitCount.transform.parent!.gameObject.activeSelf);
        Assert.True(slot.go_fruitslot.activeSelf);
    }

    [Fact]
    public void A_press_chooses_the_fruit_and_a_second_press_lets_it_go()
    {
        var group = new Engine.Scenes.SceneObject("Group").AddComponent<ToggleGroup>();
        // Without this the group would keep its chosen toggle on, and the second press could not
        // deselect it.
        group.allowSwitchOff = true;
        var o = FruitSlot.Of(0, draggable: false, group).Build(world.Canvas.transform);
        o.uiTransform.anchorMin = o.uiTransform.anchorMax = Vector2.Zero;
        o.uiTransform.anchoredPosition = new Vector2(300, 300);
        world.Frame();
        var slot = o.GetComponent<storageElement>()!;
        var storage = new Owner(IStorageOwner.kinds.fruitGeneratorStorage);
        slot.setFruit(5, storage);

        world.Click(new Vector2(300, 300));
        world.Click(new Vector2(300, 300));

        Assert.Equal(["clicked 5", "deselected"], storage.Heard);
    }

    [Fact]
    public void A_missing_preselection_key_picks_nothing_even_for_the_first_fruit()
    {
        // Fruit 0 is the telling case, because a missing key read as the integer 0 would look like
        // a choice of this fruit.
        saveGameManager.setInventoryItem(0, 0);
        var slot = Slot(draggable: false);
        var storage = new NeedsEverything();

        slot.setFruit(0, storage);
        Assert.False(slot.btn_fruitslot!.isOn);

        ZarvoPlayerPrefs.SetIntTemp(storageElement.preselectKey, 0);
        slot.setFruit(0, storage);
        Assert.True(slot.btn_fruitslot.isOn);
        // The key is used up by the slot it selects, so a later setFruit does not select it again.
        Assert.False(ZarvoPlayerPrefs.HasKeyTemp(storageElement.preselectKey));
    }

    /// <summary>
    /// Leaves out the click handlers, for which the interface supplies defaults. Its need of 9
    /// exceeds the stock of 0.
    /// </summary>
    sealed class NeedsEverything : IStorageOwner
    {
        public IStorageOwner.kinds storageKind => IStorageOwner.kinds.fruitGeneratorStorage;

        public int neededAmount(int _fruitIndex) => 9;
    }
}
