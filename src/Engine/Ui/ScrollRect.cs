using System.Numerics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Ui;

public enum MovementType
{
    /// <summary>The content may be moved anywhere.</summary>
    Unrestricted,

    /// <summary>The content may be pulled past its ends, against a growing resistance, and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its ends.</summary>
    Clamped,
}

/// <summary>
/// Moves a content rectangle behind a viewport (which clips it with a <see cref="RectMask"/>) by
/// dragging and by the wheel. A released drag glides on and slows down. A drag that starts on a
/// button in the content scrolls and does not click it: the event system gives the drag to the
/// nearest drag receiver, and a press that turned into a drag is no click.
/// </summary>
public sealed partial class ScrollRect : Component, IPotentialDragReceiver, IDragBeginReceiver, IDragReceiver,
    IDragEndReceiver, IScrollReceiver
{
    static readonly Vector3[] corners = new Vector3[4];

    Vector2 pointerStart, contentStart, previousPosition;
    bool dragging;

    public UiTransform? content;

    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public UiTransform? viewport;

    public bool horizontal = true, vertical = true;

    public MovementType movementType = MovementType.Elastic;

    /// <summary>Seconds the content takes, roughly, to spring back after being pulled past an end.</summary>
    public float elasticity = 0.1f;

    /// <summary>Whether a released drag glides on.</summary>
    public bool inertia = true;

    /// <summary>The share of its speed a gliding content keeps after one second.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Canvas units moved by one notch of the wheel.</summary>
    public float scrollSensitivity = 80;

    /// <summary>Canvas units per second the content is moving at.</summary>
    public Vector2 velocity;

    /// <summary>Called with <see cref="normalizedPosition"/> whenever the content moved.</summary>
    public readonly UiAction<Vector2> onValueChanged = new();

    UiTransform view => viewport ?? gameObject.uiTransform;

    void IPotentialDragReceiver.OnPotentialDrag(PointerEvent e)
    {
        if (e.button == PointerButton.Left)
            velocity = Vector2.Zero;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (e.button != PointerButton.Left || content == null || !isActiveAndEnabled)
            return;
        // Measured from the press, so the content stays under the pointer from the first frame on.
        pointerStart = ToContentParent(e.pressPosition);
        contentStart = content.anchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!dragging || content == null || e.button != PointerButton.Left)
            return;
        var position = contentStart + ToContentParent(e.position) - pointerStart;
        if (!horizontal)
            position.X = contentStart.X;
        if (!vertical)
            position.Y = contentStart.Y;
        var offset = Offset(position - content.anchoredPosition);
        if (movementType == MovementType.Clamped)
            position += offset;
        else if (movementType == MovementType.Elastic)
        {
            var size = ViewBounds().size;
            position += offset - new Vector2(Rubber(offset.X, size.X), Rubber(offset.Y, size.Y));
        }
        Move(position);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (e.button == PointerButton.Left)
            dragging = false;
    }

    public void OnScroll(PointerEvent e)
    {
        if (content == null || !isActiveAndEnabled)
            return;
        // A wheel turned away from the player shows what lies above, or to the right for a sideways view.
        var notches = e.scrollDelta.Y;
        var delta = vertical ? new Vector2(0, -notches) : horizontal ? new Vector2(-notches, 0) : Vector2.Zero;
        var position = content.anchoredPosition + delta * scrollSensitivity;
        if (movementType == MovementType.Clamped)
            position += Offset(position - content.anchoredPosition);
        Move(position);
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (content == null)
            return;
        var dt = GameTime.unscaledDeltaTime;
        if (dt <= 0)
            return;
        var position = content.anchoredPosition;
        if (!dragging)
        {
            var offset = Offset(Vector2.Zero);
            if (offset != Vector2.Zero || velocity != Vector2.Zero)
            {
                position.X = Glide(position.X, offset.X, ref velocity.X, dt);
                position.Y = Glide(position.Y, offset.Y, ref velocity.Y, dt);
                if (movementType == MovementType.Clamped)
                    position += Offset(position - content.anchoredPosition);
                Move(position);
            }
        }
        else if (inertia)
        {
            var now = (content.anchoredPosition - previousPosition) / dt;
            velocity = Vector2.Lerp(velocity, now, MathF.Min(1, dt * 10));
        }
        previousPosition = content.anchoredPosition;
    }

    /// <summary>One axis of a frame without a drag: springing back past an end, else gliding to a halt.</summary>
    float Glide(float position, float offset, ref float speed, float dt)
    {
        if (movementType == MovementType.Elastic && offset != 0)
        {
            var target = position + offset;
            position = SmoothDamp(position, target, ref speed, elasticity, dt);
            if (MathF.Abs(speed) < 1)
                speed = 0;
            return position;
        }
        if (!inertia)
        {
            speed = 0;
            return position;
        }
        speed *= MathF.Pow(decelerationRate, dt);
        if (MathF.Abs(speed) < 1)
            speed = 0;
        return position + speed * dt;
    }

    void Move(Vector2 position)
    {
        if (content == null || position == content.anchoredPosition)
            return;
        content.anchoredPosition = position;
        onValueChanged.Invoke(normalizedPosition);
    }

    /// <summary>How far the content, moved by delta, would have to go back to lie within its ends.</summary>
    Vector2 Offset(Vector2 delta)
    {
        if (movementType == MovementType.Unrestricted || content == null)
            return Vector2.Zero;
        var v = ViewBounds();
        var c = ContentBounds();
        var offset = Vector2.Zero;
        if (horizontal)
            offset.X = Axis(c.x + delta.X, c.xMax + delta.X, v.x, v.xMax);
        if (vertical)
            offset.Y = Axis(c.y + delta.Y, c.yMax + delta.Y, v.y, v.yMax);
        return offset;
    }

    static float Axis(float min, float max, float viewMin, float viewMax)
    {
        if (min > viewMin)
            return viewMin - min;
        if (max < viewMax)
            return viewMax - max;
        return 0;
    }

    /// <summary>How far back from a pull past an end the content shows: less and less the further it goes.</summary>
    static float Rubber(float overStretch, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretch) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretch);

    static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2 / smoothTime;
        var x = omega * dt;
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        return target + (change + temp) * decay;
    }

    Vector2 ToContentParent(Vector2 canvasPoint)
    {
        var parent = content?.parent;
        if (parent == null)
            return canvasPoint;
        var p = parent.InverseTransformPoint(new Vector3(canvasPoint, 0));
        return new Vector2(p.X, p.Y);
    }
}
