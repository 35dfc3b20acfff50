/*
 * Shows a value closing in on a goal. init sets the current and the target value together, so the
 * readout starts without movement; updateNumber changes only the target, and Update then eases the
 * current value towards it and redraws until the two are equal. redraw works out progress from the
 * goal, the range and the catalogue's limits for the sensor type, and drives the mask, the bars,
 * the rotator and the labels from it.
 */
using System.Globalization;
using Wuzzletop.Game.core;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.sensors;

/// <summary>
/// The breeder's readout of how far the bred value still is from the value to reach: a filling
/// mask, a row of bars that light one after another, the target on top, the far end of the range
/// below and the current value counting in the middle.
/// </summary>
public sealed class breederMeasurement : Component
{
    public Text? topText;
    public countupText? centerText;
    public Text? bottomText;
    public SceneObject? txtRotator;
    public Image? progressMask;
    public Image?[] bar = [];
    /// <summary>
    /// Indexed by the type's number minus one, so the order must follow sensorTypes.
    /// </summary>
    public Color[] sensorColors = [];
    public float valueToReach, valueRange, currentValue, targetValue;
    public sensorTypes type = sensorTypes.unknown;
    string unitText = "";

    /// <summary>The share of the way from the far end to the target, 0..1, as last drawn.</summary>
    public float progress { get; private set; }

    public void init(sensorTypes _type, float _currentValue, float _valueToReach, float _valueRange)
    {
        valueToReach = _valueToReach;
        valueRange = _valueRange;
        type = _type;
        currentValue = targetValue = _currentValue;
        // The leading space is part of the suffix; with no catalogue the suffix is that space
        // alone.
        unitText = " " + Catalogue?.getSensorUnit(_type);
        if (centerText != null)
            centerText.appendText = unitText;
        redraw();
    }

    public void updateNumber(float _value)
    {
        targetValue = _value;
        centerText?.setNumber(_value);
    }

    public float getTargetValue(float _value) => _value;

    protected override void Update()
    {
        if (currentValue == targetValue)
            return;
        // The step is a share of the gap that is left: a frame of 0.02 s gives a factor of 0.1, so
        // movement slows near the target.
        currentValue = Mathfx.Lerp(currentValue, targetValue, GameTime.deltaTime * 5);
        // Easing alone might never land exactly. The snap lets the equality test above end the
        // redraws, and lets redraw see an exact hit on valueToReach.
        if (MathF.Abs(currentValue - targetValue) < 0.001f)
            currentValue = targetValue;
        redraw();
    }

    static sensorManager? Catalogue => manager.instance?.sManager;

    void redraw()
    {
        var c = Catalogue;
        var max = c?.getIntValues(type, sensorManager.givenInts.maximum) ?? 0;
        var min = c?.getIntValues(type, sensorManager.givenInts.minimum) ?? 0;
        var t = (int)type - 1;
        // A type outside the colour array leaves the bars' colour alone; otherwise only the hue
        // changes and the alpha stays.
        if (t >= 0 && t < sensorColors.Length)
            foreach (var b in bar)
                if (b != null)
                    b.color = sensorColors[t] with { a = b.color.a };
        if (currentValue == valueToReach)
        {
            foreach (var b in bar)
                if (b != null)
                    b.color = b.color with { a = 1 };
            progress = 1;
            return;
        }
        var r = valueRange;
        float far;
        if (currentValue > valueToReach)
        {
            // The range is cut so that the far end does not pass the sensor's maximum. With a goal
            // of 20, a range of 10 and a maximum of 25, r is 5 and far is 25; a current value of
            // 22 gives 1 - 2/5 = 0.6. The branch below mirrors this towards the minimum. A range
            // of zero or less gives 0 instead of a division.
            r = MathF.Min(r, max - valueToReach);
            far = valueToReach + r;
            progress = r <= 0 ? 0 : 1 - (currentValue - valueToReach) / r;
        }
        else
        {
            r = MathF.Min(r, valueToReach - min);
            far = valueToReach - r;
            progress = r <= 0 ? 0 : 1 - (valueToReach - currentValue) / r;
        }
        if (txtRotator is { activeInHierarchy: true } && txtRotator.GetComponent<Animator>() is { } blend)
            blend.SetFloat("Blend", progress);
        if (progressMask != null)
            progressMask.fillAmount = progress;
        Labels(far);
        var n = bar.Length;
        // Each bar covers 1/n of the progress and fades in over its own share. With five bars and
        // progress 0.5, the first two are clamped to 1, the third gets (0.5 - 0.4) * 5 = 0.5 and
        // the rest 0.
        for (var i = 0; i < n; i++)
            if (bar[i] is { } b)
                b.color = b.color with { a = Math.Clamp((progress - (float)i / n) * n, 0, 1) };
        // Must come after Labels, which writes the raw current value to the centre; only the shown
        // number is held to the limits, not currentValue.
        if (currentValue > max || currentValue < min)
            centerText?.setDisplayedValue(currentValue > max ? max : min);
    }

    void Labels(float far)
    {
        var (decimals, format) = type switch
        {
            sensorTypes.acceleration => (2, "#0.00"),
            sensorTypes.light => (0, ""),
            _ => (1, "#0.0"),
        };
        var unit = unitText;
        if (centerText != null)
        {
            centerText.decimals = decimals;
            centerText.setDisplayedValue(currentValue);
        }
        if (topText != null)
            topText.text = Format(valueToReach, format) + unit;
        if (bottomText != null)
            bottomText.text = Format(far, format) + unit;
    }

    /// <summary>
    /// An empty format, used for light, means the default number text; 1.5 with "#0.00" becomes
    /// 1.50, with the decimal sign of the current culture.
    /// </summary>
    static string Format(float v, string format) =>
        format.Length == 0 ? v.ToString(CultureInfo.CurrentCulture) : v.ToString(format, CultureInfo.CurrentCulture);
}
