using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

/// <summary>
/// One fruit slot: the fruit's icon with the player's count on a badge. The fruit room's storage,
/// the gate storage and the feeding page lay these out; the slot shows its fruit by the rules of
/// the screen that owns it and hands presses and drags back to that screen.
/// </summary>
public class storageElement : Component
{
    public const string preselectKey = "preselectFruit";
    public const string gotoFruitGeneratorKey = "gotoFruitGenerator";
    public const string caringTutorialKey = "tut_caring1";
    const string desaturate = "_DesaturateIntensity";
    const float labelFade = 0.08f;
    const float greyed = 0.65f;
    const float backToShipDelay = 0.5f;

    public Image? img_fruitIcon;
    public Image? img_fruitIconTrans;
    public Text? txt_fruitCount;
    public toggleButton? btn_fruitslot;
    public singleDragElement? drag_fruitslot;
    public fadeShaderParameter? img_label;
    public SceneObject? go_fruitslot;
    public SceneObject? go_feedIcon;
    public Image? img_finishFeed;
    public int fruitIndex = -1;
    public bool blockDrag;
    public fruitManager.fruitForm fruitForm;
    public int fruitCount;
    public IStorageOwner? fruitGeneratorStorage;
    public IStorageOwner? storage;
    public IStorageOwner? feedingbox;

    /// <summary>The one owner that is set.</summary>
    public IStorageOwner? owner => fruitGeneratorStorage ?? storage ?? feedingbox;

    bool ownedByFeeding => feedingbox != null;

    bool ownedByStorage => fruitGeneratorStorage != null;

    /// <summary>Binds the slot to its screen and shows the fruit, or an empty slot for −1.</summary>
    public void setFruit(int _fruitIndex, IStorageOwner _owner)
    {
        fruitGeneratorStorage = _owner.storageKind == IStorageOwner.kinds.fruitGeneratorStorage ? _owner : null;
        storage = _owner.storageKind == IStorageOwner.kinds.gateStorage ? _owner : null;
        feedingbox = _owner.storageKind == IStorageOwner.kinds.feeding ? _owner : null;
        fruitIndex = _fruitIndex;
        Show(img_finishFeed, false);
        if (_fruitIndex < 0)
        {
            ShowEmpty();
            return;
        }
        fruitCount = saveGameManager.getInventoryItem(_fruitIndex);
        fruitForm = fruitManager.getFruitForm(_fruitIndex);
        var icon = fruitManager.getFruitSprite(_fruitIndex);
        ShowIcon(img_fruitIcon, icon);
        ShowIcon(img_fruitIconTrans, icon);
        if (txt_fruitCount != null)
        {
            txt_fruitCount.text = fruitCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            txt_fruitCount.transform.parent?.gameObject.SetActive(true);
        }
        if (ownedByFeeding)
        {
            if (btn_fruitslot != null)
                btn_fruitslot.interactable = true;
            go_fruitslot?.SetActive(fruitCount <= 0);
        }
        else if (btn_fruitslot != null)
            btn_fruitslot.interactable = true;
        SetDraggable(fruitCount > 0);
        go_feedIcon?.SetActive(ownedByStorage && _owner.neededAmount(_fruitIndex) > fruitCount);
        if (ownedByStorage && _owner.neededAmount(_fruitIndex) > fruitCount && IsPreselected())
            Preselect();
        img_label?.startFadeParameter(desaturate, fruitCount != 0 ? greyed : 0, fruitCount != 0 ? 0 : greyed, labelFade);
    }

    void ShowEmpty()
    {
        fruitCount = 0;
        fruitForm = fruitManager.fruitForm.none;
        Show(img_fruitIcon, false);
        Show(img_fruitIconTrans, false);
        txt_fruitCount?.transform.parent?.gameObject.SetActive(false);
        if (btn_fruitslot != null)
            btn_fruitslot.interactable = false;
        if (!ownedByFeeding)
            SetDraggable(false);
        go_fruitslot?.SetActive(ownedByFeeding);
        go_feedIcon?.SetActive(false);
    }

    /// <summary>A fruit is asked for by the temporary key (the way here from the island) or the
    /// profile key (the caring tutorial). A key that is not there asks for nothing, so fruit 0 is
    /// not picked merely because nobody asked.</summary>
    bool IsPreselected() =>
        (ZarvoPlayerPrefs.HasKeyTemp(preselectKey) && ZarvoPlayerPrefs.GetIntTemp(preselectKey) == fruitIndex)
        || (saveGame.hasKeyInt(preselectKey) && saveGame.getInt(preselectKey) == fruitIndex);

    void Preselect()
    {
        if (btn_fruitslot != null)
            btn_fruitslot.isOn = true;
        editorClickElement();
        ZarvoPlayerPrefs.DeleteKeyTemp(preselectKey);
    }

    public void editorClickElement()
    {
        if (btn_fruitslot != null)
        {
            if (btn_fruitslot.isOn && ownedByStorage)
                fruitGeneratorStorage!.elementClicked(fruitIndex);
            else if (!btn_fruitslot.isOn && ownedByStorage && btn_fruitslot.group?.AnyTogglesOn() != true)
                fruitGeneratorStorage!.deselectElement();
        }
        if (!ownedByFeeding || fruitIndex < 0 || fruitCount != 0)
            return;
        var m = manager.instance;
        if (m == null)
            return;
        if (saveGame.getInt(caringTutorialKey) == 1)
        {
            feedingbox!.releaseCaringTutorial(fruitIndex);
            saveGame.setInt(preselectKey, fruitIndex);
            m.openMessage(messageNames.messageGoToFruitGenerator, gotoFruitGeneratorCallback);
        }
        else
            m.openMessage(messageNames.questionGoToFruitGenerator, gotoFruitGeneratorCallback);
        // The slot asks again at the next press.
        btn_fruitslot?.SetIsOnWithoutNotify(false);
    }

    public void gotoFruitGeneratorCallback(btnMessage.buttonTypes _type)
    {
        if (_type is not (btnMessage.buttonTypes.okay or btnMessage.buttonTypes.yes))
            return;
        ZarvoPlayerPrefs.SetIntTemp(preselectKey, fruitIndex);
        ZarvoPlayerPrefs.SetBoolTemp(gotoFruitGeneratorKey, true);
        owner?.deselectCreature();
        CallLater(nameof(backToShip), backToShipDelay);
    }

    public void backToShip() => owner?.leaveIsland();

    public void editorBeginDrag()
    {
        if (blockDrag)
            return;
        if (storage != null)
            storage.highlightDragTarget(true);
        else if (feedingbox != null)
            feedingbox.beginDrag();
    }

    public void editorEndDrag()
    {
        if (blockDrag)
            return;
        if (storage != null)
            storage.highlightDragTarget(false);
        else if (feedingbox != null)
            feedingbox.endDrag();
    }

    public void editorSuccessDrag()
    {
        if (!blockDrag)
            owner?.successfulDrag(this);
    }

    /// <summary>A slot that cannot be dragged lets the press through to its toggle.</summary>
    void SetDraggable(bool _on)
    {
        if (drag_fruitslot == null)
            return;
        drag_fruitslot.interactable = _on;
        if (drag_fruitslot.gameObject.GetComponent<Image>() is { } picture)
            picture.raycastTarget = _on;
    }

    static void ShowIcon(Image? image, Engine.Graphics.Sprite? sprite)
    {
        if (image == null)
            return;
        image.sprite = sprite;
        image.gameObject.SetActive(true);
    }

    static void Show(Image? image, bool on) => image?.gameObject.SetActive(on);
}
