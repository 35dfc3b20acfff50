using System.Globalization;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.ui;

/// <summary>The measured-value pop-up: the sensor's icon, colour, name and the value of this phase.</summary>
public class not_measure : uiNotification
{
    public const string appearSound = "17.1-value-appears";
    public const string disappearSound = "17.2-value-disappears";

    public Image? imgIcon;
    public Image? imgBackgroundR;
    public Image? imgBackgroundL;
    public Text? txtUnit;
    public Text? txtValue;
    public sensorTypes type;

    public void changeSensor() => changeSensor(type, phases.none);

    /// <summary>The phase argument is not read: the value is the one of the manager's current phase.</summary>
    public void changeSensor(sensorTypes _type, phases _phase)
    {
        if (manager.instance?.sManager is not { } catalogue)
            return;
        if (imgIcon != null && catalogue.getSensorSprite(_type, sensorManager.sensorStyles.display) is [var first, ..])
            imgIcon.sprite = resources.sprite(first);
        var colour = catalogue.getSensorColor(_type, sensorManager.colorPreset.dispSensor);
        if (imgBackgroundL != null)
            imgBackgroundL.color = colour;
        if (imgBackgroundR != null)
            imgBackgroundR.color = colour;
        if (txtUnit != null)
            txtUnit.text = catalogue.getSensorName(_type);
        if (txtValue != null)
            txtValue.text = formatValue(_type, catalogue.getSensorValue(_type, manager.instance.getCurrentPhase()))
                + " " + catalogue.getSensorUnit(_type);
    }

    /// <summary>Acceleration has two decimals; the other sensors show their value as it is.</summary>
    public static string formatValue(sensorTypes _type, float _value) =>
        _type == sensorTypes.acceleration
            ? _value.ToString("#0.00", CultureInfo.CurrentCulture)
            : _value.ToString(CultureInfo.CurrentCulture);

    public void onOpen() => soundManager.play(appearSound);

    public void onClose() => soundManager.play(disappearSound);
}
