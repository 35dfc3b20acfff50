using System.Numerics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.effects;

/// <summary>
/// An element the player drags over the canvas onto its one target. While dragged it rides on top
/// of the whole canvas; dropped elsewhere it flies back to where it came from.
/// </summary>
public class singleDragElement : Selectable, IDragBeginReceiver, IDragReceiver, IDragEndReceiver
{
    public sealed class BeginDragEvent : DragEvent;

    public sealed class EndDragEvent : DragEvent;

    public sealed class SuccessfulDragEvent : DragEvent;

    public abstract class DragEvent
    {
        readonly UiAction listeners = new();

        public void AddListener(Action a) => listeners.AddListener(a);

        public void RemoveListener(Action a) => listeners.RemoveListener(a);

        public void RemoveAllListeners() => listeners.RemoveAllListeners();

        public void Invoke() => listeners.Invoke();
    }

    public const string noCanvasError = "SingleDragElement must be in a Canvas.";

    /// <summary>Pace of the flight back: the share of the way covered per second.</summary>
    const float FlyBackRate = 6;

    /// <summary>Squared distance at which the flight back lands.</summary>
    const float LandingDistanceSquared = 0.1f;

    public singleDragTarget? targetSlot;
    public bool snapBackOnSuccess = true;
    public bool sortBackImmediately;
    public BeginDragEvent onBeginDrag = new();
    public EndDragEvent onEndDrag = new();
    public SuccessfulDragEvent onSuccessfulDrag = new();

    public Canvas? parentCanvas;
    public Transform? startParent;
    public Vector3 startPos;
    public int startSiblingIndex;
    public bool dragging;
    public bool flyBack;

    readonly List<UiHit> hits = [];
    readonly UiEventData selectEvent = new();

    bool Takes(PointerEvent e) => e.button == PointerButton.Left && IsInteractable();

    public void OnBeginDrag(PointerEvent e)
    {
        if (!Takes(e))
            return;
        parentCanvas ??= transform.parent?.gameObject.GetComponentInParent<Canvas>();
        if (parentCanvas == null)
        {
            Log.Error(noCanvasError);
            return;
        }
        dragging = true;
        // A drag that catches the element in flight keeps the place it first came from.
        if (!flyBack)
        {
            startParent = transform.parent;
            startPos = transform.Position;
            startSiblingIndex = transform.GetSiblingIndex();
        }
        flyBack = false;
        transform.SetParent(parentCanvas.transform, true);
        transform.SetAsLastSibling();
        onBeginDrag.Invoke();
    }

    public void OnDrag(PointerEvent e)
    {
        if (!Takes(e) || !dragging)
            return;
        // Canvases lie in screen space, so the pointer's canvas point is the world point at depth 0.
        transform.Position = new Vector3(e.position, 0);
        if (targetSlot == null)
            return;
        if (overTarget(e))
            targetSlot.OnSelect(selectEvent);
        else
            targetSlot.OnDeselect(selectEvent);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!Takes(e) || !dragging)
            return;
        dragging = false;
        targetSlot?.OnDeselect(selectEvent);
        if (targetSlot != null && overTarget(e))
        {
            if (snapBackOnSuccess)
                resetPos(true);
            else
                transform.Position = targetSlot.transform.Position;
            onSuccessfulDrag.Invoke();
        }
        else
        {
            flyBack = true;
            if (sortBackImmediately)
                ReturnToStartParent();
        }
        onEndDrag.Invoke();
    }

    protected override void Update()
    {
        if (!flyBack)
            return;
        var t = Math.Clamp(GameTime.deltaTime * FlyBackRate, 0, 1);
        transform.Position = Vector3.Lerp(transform.Position, startPos, t);
        if (Vector3.DistanceSquared(transform.Position, startPos) < LandingDistanceSquared)
            resetPos(true);
    }

    /// <summary>Instant: back under the start parent at the start place now. Otherwise it flies there.</summary>
    public void resetPos(bool _instant)
    {
        if (!_instant)
        {
            flyBack = true;
            return;
        }
        ReturnToStartParent();
        transform.Position = startPos;
        flyBack = false;
    }

    void ReturnToStartParent()
    {
        if (startParent == null)
            return;
        transform.SetParent(startParent, true);
        transform.SetSiblingIndex(startSiblingIndex);
    }

    /// <summary>Whether the drop point lies on the target, whatever is drawn above it there.</summary>
    public bool overTarget(PointerEvent? e)
    {
        if (e?.pointerCurrentRaycast is not { } current || targetSlot == null || !targetSlot.interactable)
            return false;
        hits.Clear();
        Raycast.Into(current.canvas, e.position, hits);
        foreach (var hit in hits)
            if (hit.gameObject == targetSlot.gameObject)
                return true;
        return false;
    }

    public override void OnPointerEnter(PointerEvent e)
    {
        base.OnPointerEnter(e);
        EvaluateAndTransitionToSelectionState();
    }

    public override void OnPointerExit(PointerEvent e)
    {
        base.OnPointerExit(e);
        EvaluateAndTransitionToSelectionState();
    }

    /// <summary>Shows the current look, or the pressed one while dragged.</summary>
    public void EvaluateAndTransitionToSelectionState()
    {
        if (isActiveAndEnabled && IsInteractable())
            InternalEvaluateAndTransitionToSelectionState(false);
    }

    public void InternalEvaluateAndTransitionToSelectionState(bool instant) =>
        DoStateTransition(dragging ? SelectionState.Pressed : currentSelectionState, instant);
}
