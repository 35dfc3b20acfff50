using System.Numerics;

namespace Wuzzletop.Engine.Ui;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between two limits on a track: the fill grows from the start of the track to the value,
/// and the handle stands at it. A press on the track jumps there; a press on the handle keeps
/// the handle where it was grabbed while it is dragged.
/// </summary>
public class Slider : Selectable, IDragReceiver
{
    float valueStored;
    float minValueStored, maxValueStored = 1;
    bool wholeNumbersStored;
    SliderDirection directionStored;
    Vector2 grabOffset;

    public readonly UiAction<float> onValueChanged = new();

    /// <summary>Stretched from the start of its parent's rectangle to the value; a filled image has its amount set instead.</summary>
    public UiTransform? fillRect;

    /// <summary>Placed at the value across its parent's rectangle, which is the area the pointer slides over.</summary>
    public UiTransform? handleRect;

    public SliderDirection direction
    {
        get => directionStored;
        set { directionStored = value; UpdateVisuals(); }
    }

    public float minValue
    {
        get => minValueStored;
        set { minValueStored = value; Set(valueStored, true); UpdateVisuals(); }
    }

    public float maxValue
    {
        get => maxValueStored;
        set { maxValueStored = value; Set(valueStored, true); UpdateVisuals(); }
    }

    /// <summary>Rounds the value to whole numbers, halves to even.</summary>
    public bool wholeNumbers
    {
        get => wholeNumbersStored;
        set { wholeNumbersStored = value; Set(valueStored, true); UpdateVisuals(); }
    }

    public float value
    {
        get => valueStored;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 between the limits.</summary>
    public float normalizedValue
    {
        get => minValueStored == maxValueStored ? 0 : Math.Clamp((valueStored - minValueStored) / (maxValueStored - minValueStored), 0, 1);
        set => this.value = minValueStored + (maxValueStored - minValueStored) * Math.Clamp(value, 0, 1);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    bool horizontal => directionStored is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    bool reversed => directionStored is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    float Clamp(float v)
    {
        v = Math.Clamp(v, MathF.Min(minValueStored, maxValueStored), MathF.Max(minValueStored, maxValueStored));
        return wholeNumbersStored ? MathF.Round(v) : v;
    }

    void Set(float v, bool notify)
    {
        v = Clamp(v);
        if (v == valueStored)
            return;
        valueStored = v;
        UpdateVisuals();
        if (notify)
            onValueChanged.Invoke(v);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        valueStored = Clamp(valueStored);
        UpdateVisuals();
    }

    void UpdateVisuals()
    {
        var n = normalizedValue;
        var axis = horizontal ? 0 : 1;
        if (fillRect != null)
        {
            var image = fillRect.gameObject.GetComponent<Image>();
            if (image is { type: ImageType.Filled })
                image.fillAmount = n;
            else
            {
                Vector2 min = Vector2.Zero, max = Vector2.One;
                if (reversed)
                    Set(ref min, axis, 1 - n);
                else
                    Set(ref max, axis, n);
                fillRect.anchorMin = min;
                fillRect.anchorMax = max;
            }
        }
        if (handleRect != null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            var at = reversed ? 1 - n : n;
            Set(ref min, axis, at);
            Set(ref max, axis, at);
            handleRect.anchorMin = min;
            handleRect.anchorMax = max;
        }
    }

    static void Set(ref Vector2 v, int axis, float f)
    {
        if (axis == 0)
            v.X = f;
        else
            v.Y = f;
    }

    /// <summary>The rectangle the pointer slides over: the handle's parent, else the fill's, else the slider's own.</summary>
    UiTransform SlideArea() =>
        handleRect?.parent as UiTransform ?? fillRect?.parent as UiTransform ?? gameObject.uiTransform;

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (e.button != PointerButton.Left || !IsInteractable())
            return;
        grabOffset = Vector2.Zero;
        if (handleRect != null && handleRect.ContainsPoint(e.position))
        {
            // Held by the handle: drags keep its distance to the pointer, so nothing jumps.
            var local = handleRect.ToLocal(e.position);
            grabOffset = local - handleRect.rect.center;
        }
        else
            FollowPointer(e.position);
    }

    public void OnDrag(PointerEvent e)
    {
        if (e.button == PointerButton.Left && IsInteractable())
            FollowPointer(e.position);
    }

    void FollowPointer(Vector2 canvasPoint)
    {
        var area = SlideArea();
        var r = area.rect;
        var local = area.ToLocal(canvasPoint) - grabOffset;
        var n = horizontal
            ? (r.width > 0 ? (local.X - r.x) / r.width : 0)
            : (r.height > 0 ? (local.Y - r.y) / r.height : 0);
        normalizedValue = reversed ? 1 - n : n;
    }
}
