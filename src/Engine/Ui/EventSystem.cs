using System.Numerics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Input;
using Wuzzletop.Engine.Scenes;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Engine.Ui;

/// <summary>
/// Turns the frame's pointer into interface events for the topmost target under it: enter and
/// exit, down, up and click, drags with their drop, and the wheel. Holds the selected control,
/// which Enter submits while the pointer could reach it: keys go nowhere the pointer may not.
/// Runs in the Input phase.
/// </summary>
public sealed class EventSystem
{
    static EventSystem? instance;

    readonly PointerEvent pointer = new();
    readonly UiEventData baseEvent = new();
    readonly List<SceneObject> hovered = [], nextHovered = [];
    SceneObject? selected;

    /// <summary>Pointer travel in canvas units before a press becomes a drag.</summary>
    public float dragThreshold = 10;

    static EventSystem()
    {
        ProcessState.OnReset(() => instance = null);
    }

    /// <summary>The one event system; made on first use.</summary>
    public static EventSystem current => instance ??= new EventSystem();

    public SceneObject? currentSelectedGameObject => selected != null && SceneObject.Alive(selected) ? selected : null;

    /// <summary>The live pointer event (the robot and the tutorial send it on to controls).</summary>
    public PointerEvent Pointer => pointer;

    /// <summary>A fresh event to send to a control by hand.</summary>
    public PointerEvent NewPointerEvent() => new() { position = In.pointerPosition, button = PointerButton.Left };

    public UiEventData NewEvent() => new();

    public void SetSelectedGameObject(SceneObject? o)
    {
        if (o == selected)
            return;
        var old = selected;
        selected = o;
        UiEvents.Send<IDeselectReceiver>(old, r => r.OnDeselect(baseEvent));
        UiEvents.Send<ISelectReceiver>(o, r => r.OnSelect(baseEvent));
    }

    /// <summary>Whether the pointer lies over any interface target.</summary>
    public bool IsPointerOverGameObject() => In.pointerPresent && Raycast.Topmost(In.pointerPosition) != null;

    public void RaycastAll(Vector2 point, List<UiHit> into) => Raycast.All(point, into);

    /// <summary>The frame step.</summary>
    public static void Step(float dt) => current.Process();

    void Process()
    {
        pointer.delta = In.pointerDelta;
        pointer.position = In.pointerPosition;
        pointer.button = PointerButton.Left;
        var hit = In.pointerPresent ? Raycast.Topmost(pointer.position) : null;
        pointer.pointerCurrentRaycast = hit;
        var over = hit?.gameObject;

        if (In.GetPointerDown())
            Press(over, hit);
        Hover(over);
        if (pointer.pointerPress != null || pointer.pointerDrag != null)
            Move();
        if (In.GetPointerUp())
            Release(over);
        if (In.scroll != 0 && over != null)
        {
            pointer.scrollDelta = new Vector2(0, In.scroll);
            UiEvents.SendUp<IScrollReceiver>(over, r => r.OnScroll(pointer));
        }
        else
            pointer.scrollDelta = Vector2.Zero;

        if (selected != null && !SceneObject.Alive(selected))
            selected = null;
        // A control that has gone from view keeps no selection to come back with.
        if (selected != null && !selected.activeInHierarchy)
            SetSelectedGameObject(null);
        // Enter that ends typing in a window's field does not press the button last pressed.
        if (selected != null && In.GetKeyDown(Key.Enter) && !Immediate.Gui.TookKeys && CanvasGroup.AllowsPointer(selected))
            UiEvents.Send<ISubmitReceiver>(selected, r => r.OnSubmit(baseEvent));
    }

    void Hover(SceneObject? over)
    {
        nextHovered.Clear();
        for (var t = over?.transform; t != null; t = t.parent)
            nextHovered.Add(t.gameObject);
        for (var i = 0; i < hovered.Count; i++)
            if (!nextHovered.Contains(hovered[i]))
                UiEvents.Send<IPointerExitReceiver>(hovered[i], r => r.OnPointerExit(pointer));
        for (var i = nextHovered.Count - 1; i >= 0; i--)
            if (!hovered.Contains(nextHovered[i]))
                UiEvents.Send<IPointerEnterReceiver>(nextHovered[i], r => r.OnPointerEnter(pointer));
        hovered.Clear();
        hovered.AddRange(nextHovered);
        pointer.pointerEnter = over;
    }

    void Press(SceneObject? over, UiHit? hit)
    {
        pointer.pressPosition = pointer.position;
        pointer.pointerPressRaycast = hit;
        pointer.rawPointerPress = over;
        pointer.eligibleForClick = true;
        pointer.dragging = false;

        // A press elsewhere takes the selection away from the selected control.
        if (UiEvents.ReceiverOf<ISelectReceiver>(over) != selected)
            SetSelectedGameObject(null);

        var target = UiEvents.SendUp<IPointerDownReceiver>(over, r => r.OnPointerDown(pointer));
        pointer.pointerPress = target ?? UiEvents.ReceiverOf<IPointerClickReceiver>(over);
        pointer.pointerDrag = UiEvents.ReceiverOf<IDragReceiver>(over);
        UiEvents.Send<IPotentialDragReceiver>(pointer.pointerDrag, r => r.OnPotentialDrag(pointer));
    }

    void Move()
    {
        var drag = pointer.pointerDrag;
        if (drag == null || !In.GetPointer() && !In.GetPointerUp())
            return;
        if (!pointer.dragging && Vector2.Distance(pointer.pressPosition, pointer.position) >= dragThreshold)
        {
            pointer.dragging = true;
            UiEvents.Send<IDragBeginReceiver>(drag, r => r.OnBeginDrag(pointer));
            // A press that turned into a drag of something else is no longer a click.
            if (pointer.pointerPress != drag && pointer.pointerPress != null)
            {
                UiEvents.Send<IPointerUpReceiver>(pointer.pointerPress, r => r.OnPointerUp(pointer));
                pointer.eligibleForClick = false;
                pointer.pointerPress = null;
            }
        }
        if (pointer.dragging && pointer.delta != Vector2.Zero)
            UiEvents.Send<IDragReceiver>(drag, r => r.OnDrag(pointer));
    }

    void Release(SceneObject? over)
    {
        var press = pointer.pointerPress;
        if (press != null)
            UiEvents.Send<IPointerUpReceiver>(press, r => r.OnPointerUp(pointer));
        var clickTarget = UiEvents.ReceiverOf<IPointerClickReceiver>(over);
        if (press != null && clickTarget == press && pointer.eligibleForClick)
        {
            pointer.clickCount++;
            UiEvents.Send<IPointerClickReceiver>(press, r => r.OnPointerClick(pointer));
        }
        if (pointer.dragging && pointer.pointerDrag != null)
        {
            UiEvents.SendUp<IDropReceiver>(over, r => r.OnDrop(pointer));
            UiEvents.Send<IDragEndReceiver>(pointer.pointerDrag, r => r.OnEndDrag(pointer));
        }
        pointer.pointerPress = null;
        pointer.rawPointerPress = null;
        // The event outlives every scene: a press that went by keeps nothing of the one it hit
        // (a press that reloads the scene would keep the whole old scene alive).
        pointer.pointerPressRaycast = null;
        pointer.pointerDrag = null;
        pointer.dragging = false;
        pointer.eligibleForClick = false;
    }
}
