/*
 * Raises onDown from a left pointer press or a submit, both through Press, which requires the
 * control to be active and interactable. A submit has no pointer release to end the pressed look,
 * so OnSubmit sets that look itself and a routine refreshes it after the fade time.
 */
using System.Collections;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.effects;

/// <summary>A button that fires as the pointer goes down, not when it is released.</summary>
public class buttonDown : Selectable, ISubmitReceiver
{
    public sealed class buttonDownEvent
    {
        readonly UiAction listeners = new();

        public void AddListener(Action a) => listeners.AddListener(a);

        public void RemoveListener(Action a) => listeners.RemoveListener(a);

        public void RemoveAllListeners() => listeners.RemoveAllListeners();

        public void Invoke() => listeners.Invoke();
    }

    buttonDownEvent m_OnDown = new();

    public buttonDownEvent onDown
    {
        get => m_OnDown;
        set => m_OnDown = value;
    }

    public void Press()
    {
        if (isActiveAndEnabled && IsInteractable())
            m_OnDown.Invoke();
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (e.button == PointerButton.Left)
            Press();
    }

    public virtual void OnSubmit(UiEventData e)
    {
        Press();
        // Checked again because a listener just run by Press may have disabled the control.
        if (!isActiveAndEnabled || !IsInteractable())
            return;
        DoStateTransition(SelectionState.Pressed, true);
        StartRoutine(ShowPressedForAFade());
    }

    IEnumerator ShowPressedForAFade()
    {
        var left = colors.fadeDuration;
        while (left > 0)
        {
            // Unscaled time lets the pressed look end even while game time is stopped.
            left -= GameTime.unscaledDeltaTime;
            yield return null;
        }
        RefreshLook(false);
    }
}
