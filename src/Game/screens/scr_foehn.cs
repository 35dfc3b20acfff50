/*
 * Shows one sensor's progress as an icon and a tinted bar cut to length by a mask, and feeds an
 * animator a smoothed glow value. setSensor may switch to another sensor and makes the glow swell
 * on a rise, while setSensorNoDisplay only updates the sensor already shown and clears the bar
 * near zero. Both leave the latest reading in lastPercent, which the next setSensor call compares
 * against. Update passes the glow on and lets it fade once the rises stop.
 */
using System.Numerics;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

/// <summary>The imprint bar: the icon and progress of the sensor being held to the big egg, and a
/// glow that swells while the progress rises.</summary>
public class scr_foehn : uiScreen
{
    public float barWidth = 600;
    public Image? icon;
    public Image? barFull, barEmpty;
    public UiTransform? barMask;
    public Animator? progressbar;
    public sensorTypes lastSensor = sensorTypes.unknown;
    public float breeding;
    public float lastBreed;
    public float lastPercent;

    public static scr_foehn? instance => Sole<scr_foehn>.Current;

    protected override void Awake()
    {
        base.Awake();
        Sole<scr_foehn>.Claim(this);
    }

    protected override void OnDestroy() => Sole<scr_foehn>.Release(this);

    protected override void Start()
    {
        base.Start();
        showSensor(sensorTypes.unknown, 0);
    }

    public override void onOpen()
    {
        base.onOpen();
        showSensor(sensorTypes.unknown, 0);
    }

    protected override void Update()
    {
        base.Update();
        if (progressbar != null && progressbar.gameObject.activeInHierarchy)
            progressbar.SetFloat("Breeding", breeding);
        // A rise holds off the fade for 0.1 seconds. At a frame time of 0.02 the factor is 0.06,
        // so 0.5 drops to 0.47; the clamp stops a long frame from overshooting zero.
        if (GameTime.time - lastBreed > 0.1f)
            breeding += (0 - breeding) * Math.Clamp(GameTime.deltaTime * 3, 0, 1);
    }

    public void setSensor(sensorTypes _sensor, float _percent)
    {
        if (_sensor == sensorTypes.unknown || _sensor != lastSensor)
            restyle(_sensor);
        setWidth(_percent);
        // An equal or lower reading adds no glow, so lastPercent must be overwritten only after
        // this comparison.
        if (_percent > lastPercent)
        {
            breeding += (1 - breeding) * Math.Clamp(GameTime.deltaTime * 4, 0, 1);
            lastBreed = GameTime.time;
        }
        lastPercent = _percent;
    }

    public void setSensorNoDisplay(sensorTypes _sensor, float _percent)
    {
        if (_sensor != lastSensor)
            return;
        setWidth(_percent);
        lastPercent = _percent;
        // Clearing sets lastSensor to unknown, so later calls here for the old sensor are ignored
        // until setSensor selects it again.
        if (_percent <= 0.001f)
            showSensor(sensorTypes.unknown, 0);
    }

    void showSensor(sensorTypes sensor, float percent)
    {
        restyle(sensor);
        setWidth(percent);
        lastPercent = percent;
    }

    void restyle(sensorTypes sensor)
    {
        // Recorded before the catalogue check, so the sensor is tracked even when the icon and
        // colours cannot be updated.
        lastSensor = sensor;
        var catalogue = manager.instance?.sManager;
        if (catalogue == null)
            return;
        if (icon != null && catalogue.getSensorSprite(sensor, sensorManager.sensorStyles.display) is [var first, ..])
            icon.sprite = resources.sprite(first);
        var colour = sensor == sensorTypes.unknown ? Color.white : catalogue.getSensorColor(sensor, sensorManager.colorPreset.dispSensor) with { a = 1 };
        if (barFull != null)
            barFull.color = colour;
        // The empty part takes the sensor's tint but keeps its own transparency.
        if (barEmpty != null)
            barEmpty.color = colour with { a = barEmpty.color.a };
    }

    void setWidth(float percent)
    {
        // The percent is a fraction: 0.25 of a barWidth of 600 gives a mask 150 wide.
        if (barMask != null)
            barMask.sizeDelta = new Vector2(barWidth * percent, barMask.sizeDelta.Y);
    }
}
