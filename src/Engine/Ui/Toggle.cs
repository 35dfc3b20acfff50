/*
 * Keeps an on/off state whose changes from clicks, submits and code meet in Set. Set asks the
 * group for leave, stores the state, lets the group switch the others off, then updates the
 * graphic and raises the event. The group switches a toggle off through ForceOff instead. A toggle
 * is on its group's list only while active and enabled, so the group's rules do not bind it
 * otherwise.
 */
namespace Wuzzletop.Engine.Ui;

/// <summary>An on/off control; a click flips it. Its <see cref="graphic"/> (a check mark) shows while on.</summary>
public class Toggle : Selectable, IPointerClickReceiver, ISubmitReceiver
{
    bool on;
    ToggleGroup? groupValue;

    public readonly UiAction<bool> onValueChanged = new();

    /// <summary>Shown while on.</summary>
    public Graphic? graphic;

    public ToggleGroup? group
    {
        get => groupValue;
        set
        {
            // Leaves the old group first, so that group no longer counts this toggle or switches
            // it off.
            groupValue?.Unregister(this);
            groupValue = value;
            if (value != null && isActiveAndEnabled)
            {
                value.Register(this);
                if (on)
                    value.NotifyOn(this);
            }
        }
    }

    public bool isOn
    {
        get => on;
        set => Set(value, true);
    }

    /// <summary>
    /// Silences only this toggle's event; others that the group switches off still raise theirs in
    /// ForceOff.
    /// </summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    /// <summary>The group switches the others off past its own rule.</summary>
    internal void ForceOff()
    {
        on = false;
        ShowGraphic();
        onValueChanged.Invoke(false);
    }

    void Set(bool value, bool notify)
    {
        if (on == value)
            return;
        // A group that must keep one on refuses to let its last one go.
        if (!value && groupValue != null && isActiveAndEnabled && !groupValue.allowSwitchOff && !groupValue.AnyOtherOn(this))
            return;
        // Stored before NotifyOn, so handlers run by the other toggles already read this one as
        // on.
        on = value;
        if (on && groupValue != null && isActiveAndEnabled)
            groupValue.NotifyOn(this);
        ShowGraphic();
        if (notify)
            onValueChanged.Invoke(on);
    }

    void ShowGraphic()
    {
        if (graphic != null)
            graphic.CrossFadeColor(on ? Graphics.Color.white : Graphics.Color.clear, 0);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        groupValue?.Register(this);
        // Turning on while disabled did not reach the group, so the others are switched off now.
        if (on)
            groupValue?.NotifyOn(this);
        ShowGraphic();
    }

    protected internal override void OnDisable()
    {
        groupValue?.Unregister(this);
        base.OnDisable();
    }

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (e.button == PointerButton.Left)
            Flip();
    }

    public virtual void OnSubmit(UiEventData e) => Flip();

    void Flip()
    {
        if (isActiveAndEnabled && IsInteractable())
            isOn = !on;
    }
}
