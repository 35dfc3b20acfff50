using System.Numerics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Ui;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}

/// <summary>A pointer hit: the graphic, its object and the canvas it was found on.</summary>
public readonly record struct UiHit(Graphic graphic, Canvas canvas, int depth)
{
    public SceneObject gameObject => graphic.gameObject;
}

/// <summary>What an interface event carries; one pointer event is reused for the pointer's whole life.</summary>
public class UiEventData
{
    public bool used;

    public void Use() => used = true;
}

public sealed class PointerEvent : UiEventData
{
    public PointerButton button;
    public Vector2 position, delta, pressPosition, scrollDelta;
    public SceneObject? pointerEnter, pointerPress, rawPointerPress, pointerDrag;
    public UiHit? pointerCurrentRaycast, pointerPressRaycast;
    public bool dragging, eligibleForClick;
    public int clickCount;
}

public interface IPointerEnterReceiver { void OnPointerEnter(PointerEvent e); }

public interface IPointerExitReceiver { void OnPointerExit(PointerEvent e); }

public interface IPointerDownReceiver { void OnPointerDown(PointerEvent e); }

public interface IPointerUpReceiver { void OnPointerUp(PointerEvent e); }

public interface IPointerClickReceiver { void OnPointerClick(PointerEvent e); }

/// <summary>Told at the press of the object that would be dragged, before any drag begins.</summary>
public interface IPotentialDragReceiver { void OnPotentialDrag(PointerEvent e); }

public interface IDragBeginReceiver { void OnBeginDrag(PointerEvent e); }

public interface IDragReceiver { void OnDrag(PointerEvent e); }

public interface IDragEndReceiver { void OnEndDrag(PointerEvent e); }

public interface IDropReceiver { void OnDrop(PointerEvent e); }

public interface IScrollReceiver { void OnScroll(PointerEvent e); }

public interface ISelectReceiver { void OnSelect(UiEventData e); }

public interface IDeselectReceiver { void OnDeselect(UiEventData e); }

/// <summary>Enter pressed while the object is selected.</summary>
public interface ISubmitReceiver { void OnSubmit(UiEventData e); }

/// <summary>A list of listeners the content binds to a control.</summary>
public sealed class UiAction
{
    readonly List<Action> listeners = [];

    public void AddListener(Action a) => listeners.Add(a);

    public void RemoveListener(Action a) => listeners.Remove(a);

    public void RemoveAllListeners() => listeners.Clear();

    public int Count => listeners.Count;

    public void Invoke()
    {
        for (var i = 0; i < listeners.Count; i++)
            listeners[i]();
    }
}

public sealed class UiAction<T>
{
    readonly List<Action<T>> listeners = [];

    public void AddListener(Action<T> a) => listeners.Add(a);

    public void RemoveListener(Action<T> a) => listeners.Remove(a);

    public void RemoveAllListeners() => listeners.Clear();

    public int Count => listeners.Count;

    public void Invoke(T value)
    {
        for (var i = 0; i < listeners.Count; i++)
            listeners[i](value);
    }
}

/// <summary>Sends an event to an object's receivers, or to the nearest object above that has one.</summary>
public static class UiEvents
{
    /// <summary>Calls every enabled receiver of that kind on the object; true when there was one.</summary>
    public static bool Send<T>(SceneObject? o, Action<T> call) where T : class
    {
        if (o == null || !o.activeInHierarchy)
            return false;
        var any = false;
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is T receiver && comps[i].enabled && !comps[i].IsDestroyed)
            {
                call(receiver);
                any = true;
            }
        return any;
    }

    /// <summary>The object itself or its nearest parent that has an enabled receiver of that kind.</summary>
    public static SceneObject? ReceiverOf<T>(SceneObject? o) where T : class
    {
        for (var t = o?.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].enabled && !comps[i].IsDestroyed)
                    return t.gameObject;
        }
        return null;
    }

    /// <summary>Sends to the nearest receiver from the object up; returns the one that took it.</summary>
    public static SceneObject? SendUp<T>(SceneObject? o, Action<T> call) where T : class
    {
        var target = ReceiverOf<T>(o);
        Send(target, call);
        return target;
    }
}
