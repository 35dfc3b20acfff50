namespace Wuzzletop.Engine.Ui;

/// <summary>A control that runs <see cref="onClick"/> when pressed and released on it.</summary>
public class Button : Selectable, IPointerClickReceiver, ISubmitReceiver
{
    public readonly UiAction onClick = new();

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (e.button == PointerButton.Left)
            Press();
    }

    public virtual void OnSubmit(UiEventData e) => Press();

    void Press()
    {
        if (isActiveAndEnabled && IsInteractable())
            onClick.Invoke();
    }
}
