using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.effects;

/// <summary>
/// The place a <see cref="singleDragElement"/> is dropped on. It lights up while the element is
/// over it. The pointer itself never changes its look: only its own interactable flag counts,
/// and with the flag off it accepts no drop and keeps its disabled look.
/// </summary>
public class singleDragTarget : Selectable
{
    /// <summary>The target shows its highlighted look.</summary>
    public bool isHighlighted;

    /// <summary>The toolkit gives the target no pointer looks or pointer selection of its own.</summary>
    public override bool IsInteractable() => false;

    protected override void OnEnable()
    {
        base.OnEnable();
        InternalEvaluateAndTransitionToSelectionState(true);
    }

    public override void OnPointerDown(PointerEvent e)
    {
    }

    public override void OnPointerUp(PointerEvent e)
    {
    }

    public override void OnPointerEnter(PointerEvent e)
    {
    }

    public override void OnPointerExit(PointerEvent e)
    {
    }

    public override void OnSelect(UiEventData e)
    {
        base.OnSelect(e);
        EvaluateAndTransitionToSelectionState();
    }

    public override void OnDeselect(UiEventData e)
    {
        base.OnDeselect(e);
        EvaluateAndTransitionToSelectionState();
    }

    public void EvaluateAndTransitionToSelectionState()
    {
        if (isActiveAndEnabled && interactable)
            InternalEvaluateAndTransitionToSelectionState(false);
    }

    public void InternalEvaluateAndTransitionToSelectionState(bool instant)
    {
        var state = !interactable ? SelectionState.Disabled
            : hasSelection ? SelectionState.Highlighted
            : SelectionState.Normal;
        isHighlighted = state == SelectionState.Highlighted;
        base.DoStateTransition(state, instant);
    }

    /// <summary>The toolkit's own refreshes would always show the disabled look, as the check above
    /// answers false; the target's flag decides instead.</summary>
    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        if (isActiveAndEnabled)
            InternalEvaluateAndTransitionToSelectionState(instant);
        else
            base.DoStateTransition(state, instant);
    }
}
