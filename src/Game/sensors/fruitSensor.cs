using System.Globalization;
using System.Numerics;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.sensors;

/// <summary>
/// The fruit generator's gauge: a needle over five rating bands around the value to hit, with the
/// scale written beside them. Each new measurement is rated against the sensor's fruit tolerance
/// and swings the needle; the band of the rating lights up.
/// </summary>
public class fruitSensor : Component
{
    public enum valueState
    {
        none = 0,
        tooLow = 1,
        okLow = 2,
        best = 3,
        okHigh = 4,
        tooHigh = 5,
    }

    public const string openParameter = "sensoropen";
    public const string needleParameter = "needleactive";

    /// <summary>The share of the tolerance either side of the target that still counts as perfect.</summary>
    public const float bestShare = 0.33f;

    const float dimAlpha = 0.6f;

    /// <summary>Where the needle rests before the first reading, just outside the bands.</summary>
    const float restAngle = 141;

    public Image? imgIcon;
    public Image?[] imgIndicator = [];
    public Transform? marker;
    public Text? txtNeededValue;
    public Text? txtMeasuredValue;
    public Text? txtMin;
    public Text? txtOkLow;
    public Text? txtOkHigh;
    public Text? txtMax;
    public float markerRotationMax = 135;
    public Animator? ani;
    public sensorTypes type = sensorTypes.unknown;
    public float neededValue;
    public float okRange;
    public float bestRange;
    public float measuredValue;
    public valueState state = valueState.none;
    public normalizedFloat indicatorTimer = 0.2f;
    public normalizedFloat markerTimer = 1f;
    public Vector3 markerStartRotation;
    public float markerTargetRotation;

    string unitSuffix = "";

    static sensorManager? catalogue => GameManagerHooks.catalogue();

    protected override void OnEnable()
    {
        if (marker != null)
            marker.LocalEuler = new Vector3(0, 0, restAngle);
    }

    /// <summary>Shows a sensor and the value to hit; the range arguments are the caller's, the
    /// scale comes from the sensor's own tolerance.</summary>
    public void setSensor(sensorTypes _type, float _neededValue, float _min, float _max)
    {
        type = _type;
        neededValue = _neededValue;
        unitSuffix = " " + (catalogue?.getSensorUnit(_type) ?? "");
        okRange = tolerance();
        if (imgIcon != null && catalogue?.getSensorSprite(_type, sensorManager.sensorStyles.display) is [var sprite, ..])
            imgIcon.sprite = resources.sprite(sprite);
        setLabel(txtMax, neededValue + okRange, false);
        setLabel(txtOkHigh, neededValue + bestShare * okRange, false);
        setLabel(txtNeededValue, neededValue, false);
        setLabel(txtOkLow, neededValue - bestShare * okRange, true);
        setLabel(txtMin, neededValue - okRange, true);
        if (txtMeasuredValue != null)
            txtMeasuredValue.text = "";
        ani ??= GetComponent<Animator>();
        ani?.SetBool(openParameter, true);
        foreach (var indicator in imgIndicator)
            if (group(indicator) is { } g)
                g.alpha = dimAlpha;
    }

    float tolerance() => catalogue?.getFloatValues(type, sensorManager.givenFloats.fruitOKRange) ?? 0;

    /// <summary>Light, loudness and movement cannot go below zero, so their low labels stop there.</summary>
    void setLabel(Text? label, float value, bool low)
    {
        if (label == null)
            return;
        var floor = low && type != sensorTypes.temperature && value < 0;
        label.text = (floor ? (type == sensorTypes.acceleration ? "0.00" : "0") : format(value)) + unitSuffix;
    }

    string format(float value) =>
        type == sensorTypes.acceleration
            ? value.ToString("#0.00", CultureInfo.CurrentCulture)
            : MathF.Round(value, MidpointRounding.ToEven).ToString("0", CultureInfo.CurrentCulture);

    /// <summary>Shows and rates a measurement and swings the needle to it.</summary>
    public valueState setNewValue(float _value)
    {
        measuredValue = _value;
        if (txtMeasuredValue != null)
            txtMeasuredValue.text = format(_value) + unitSuffix;
        okRange = tolerance();
        var c = okRange > 0 ? Math.Clamp((_value - neededValue) / okRange, -1, 1) : MathF.Sign(_value - neededValue);
        state = rate(c);
        indicatorTimer.Start();
        markerTargetRotation = MathF.Abs(c) >= 1 ? -c * (markerRotationMax + 10) : -c * markerRotationMax;
        if (marker != null)
        {
            var e = marker.LocalEuler;
            markerStartRotation = new Vector3(e.X, e.Y, (e.Z + 540) % 360 - 180);
        }
        markerTimer.Start();
        ani?.SetBool(needleParameter, true);
        return state;
    }

    /// <summary>The rating of a reading's offset from the target, as a share of the tolerance (−1..1).</summary>
    public static valueState rate(float c) => c switch
    {
        <= -1 => valueState.tooLow,
        <= -bestShare => valueState.okLow,
        <= bestShare => valueState.best,
        < 1 => valueState.okHigh,
        _ => valueState.tooHigh,
    };

    protected override void Update()
    {
        float t = indicatorTimer;
        if (t > 0 && t <= 1)
        {
            for (var i = 0; i < imgIndicator.Length; i++)
            {
                if (group(imgIndicator[i]) is not { } g)
                    continue;
                if (i + 1 == (int)state && g.alpha < 1)
                    g.alpha = dimAlpha + (1 - dimAlpha) * t;
                else if (i + 1 != (int)state && g.alpha > dimAlpha)
                    g.alpha = dimAlpha + (1 - dimAlpha) * (1 - t);
            }
            if (t >= 1)
                indicatorTimer.Stop();
        }
        t = markerTimer;
        if (t > 0 && t <= 1 && marker != null)
        {
            var target = new Vector3(0, 0, markerTargetRotation);
            marker.LocalEuler = t >= 1 ? target : Mathfx.Berp(markerStartRotation, target, t);
            if (t >= 1)
                markerTimer.Stop();
        }
    }

    static CanvasGroup? group(Image? indicator) => indicator?.GetComponent<CanvasGroup>();
}
