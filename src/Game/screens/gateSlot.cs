using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

/// <summary>One fruit slot of the gate storage: the fruit, its count, and a drag onto the gate.</summary>
public class gateSlot : Component
{
    public Image? img_fruitIcon;
    public Text? txt_fruitCount;
    public singleDragElement? drag_fruitslot;
    public int fruitIndex = -1;
    public int fruitCount;
    public scr_storage? storage;

    protected override void Awake()
    {
        if (drag_fruitslot == null)
            return;
        drag_fruitslot.onBeginDrag.AddListener(() => storage?.highlightDragTarget(true));
        drag_fruitslot.onEndDrag.AddListener(() => storage?.highlightDragTarget(false));
        drag_fruitslot.onSuccessfulDrag.AddListener(() => storage?.successfulDrag(this));
    }

    /// <summary>Shows a fruit and how many are left; −1 or none left shows an empty slot.</summary>
    public void setFruit(int _fruitIndex)
    {
        fruitIndex = _fruitIndex;
        fruitCount = _fruitIndex < 0 || storage == null ? 0 : storage.countOf(_fruitIndex);
        var shown = fruitCount > 0;
        if (img_fruitIcon != null)
        {
            img_fruitIcon.enabled = shown;
            if (shown)
                img_fruitIcon.sprite = fruitManager.getFruitSprite(_fruitIndex);
        }
        if (txt_fruitCount != null)
        {
            txt_fruitCount.transform.parent?.gameObject.SetActive(shown);
            txt_fruitCount.text = fruitCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (drag_fruitslot != null)
            drag_fruitslot.interactable = shown;
    }
}
