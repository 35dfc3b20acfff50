using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.story;

// The invisible button laid over the target: a press on it goes on to the target itself.
public partial class tutorialBlend
{
    /// <summary>While a hint shows, Pip's words are read first: a press on the target then goes to
    /// the bubble, so it is never lost. On the last words of the chain, once they are all written
    /// out, the press closes them and goes on to the target too: the player did what the words
    /// said, and a press that seemed to do nothing would leave them stuck.</summary>
    public void editorClickDummy()
    {
        if (manager.instance is { currentHint: { isOpen: true } hint } ui)
        {
            if (!hint.closeByClick || hint.btnCloseOnClick is { interactable: false })
                return;
            var finishes = ui.getNextHintInChain() < 0 && hint.txtHint?.GetComponent<textTyper>() is not { done: false };
            hint.clickOnHint();
            if (!finishes || ui.currentHint is { isOpen: true } || !gameObject.activeSelf)
                return;
        }
        gameObject.SetActive(false);
        if (targetButton != null && buttonClickedEvent != null)
            buttonClickedEvent(targetButton);
        else if (targetToggle != null && toggleClickedEvent != null)
            toggleClickedEvent(targetToggle);
        else if (targetToggle != null)
            UiEvents.Send<IPointerClickReceiver>(targetToggle.gameObject, r => r.OnPointerClick(leftPointer()));
        else if (targetButton != null)
            UiEvents.Send<IPointerClickReceiver>(targetButton.gameObject, r => r.OnPointerClick(leftPointer()));
    }

    /// <summary>The game's own toggle switches on the click instead, so it is not pressed down here.</summary>
    public void editorButtonDown()
    {
        if (targetToggle != null)
        {
            if (targetToggle is not toggleButton)
                UiEvents.Send<IPointerDownReceiver>(targetToggle.gameObject, r => r.OnPointerDown(leftPointer()));
        }
        else if (targetButton != null)
            UiEvents.Send<IPointerDownReceiver>(targetButton.gameObject, r => r.OnPointerDown(leftPointer()));
    }

    public void editorButtonUp()
    {
        var to = targetToggle != null ? targetToggle.gameObject : targetButton?.gameObject;
        UiEvents.Send<IPointerUpReceiver>(to, r => r.OnPointerUp(leftPointer()));
    }

    static PointerEvent leftPointer()
    {
        var e = EventSystem.current.NewPointerEvent();
        e.button = PointerButton.Left;
        e.eligibleForClick = true;
        return e;
    }

    /// <summary>What a click on a pointed-at button does after the step's own action: the button
    /// hears the pointer come in, go down and click, as if the player had pressed it.</summary>
    public static void pressThrough(Button _button, bool full)
    {
        var e = leftPointer();
        if (full)
        {
            UiEvents.Send<IPointerEnterReceiver>(_button.gameObject, r => r.OnPointerEnter(e));
            UiEvents.Send<IPointerDownReceiver>(_button.gameObject, r => r.OnPointerDown(e));
        }
        UiEvents.Send<IPointerClickReceiver>(_button.gameObject, r => r.OnPointerClick(e));
    }

    /// <summary>The game's toggle switches on the pointer going down.</summary>
    public static void pressDown(Toggle _toggle) =>
        UiEvents.Send<IPointerDownReceiver>(_toggle.gameObject, r => r.OnPointerDown(leftPointer()));
}

/// <summary>Hands the dummy button's pointer-down and pointer-up to the overlay.</summary>
public sealed class tutorialBlendDummy : Engine.Scenes.Component, IPointerDownReceiver, IPointerUpReceiver
{
    public tutorialBlend? blend;

    public void OnPointerDown(PointerEvent e) => blend?.editorButtonDown();

    public void OnPointerUp(PointerEvent e) => blend?.editorButtonUp();
}
