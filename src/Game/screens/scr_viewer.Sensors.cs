using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

// The rows of the values a creature was made from, one for each sensor it was made with.
public partial class scr_viewer
{
    void HideSensorRows()
    {
        foreach (var row in sensorBlock)
            row?.SetActive(false);
        usedSensors = 0;
    }

    /// <summary>Fills the next sensor row, for a sensor the creature was made with.</summary>
    public void setSensor(sensorTypes _type, creature _creature, float _percent)
    {
        if (!_creature.sensorUsed(_type) || usedSensors >= sensorBlock.Length)
            return;
        var row = usedSensors++;
        sensorBlock[row]?.SetActive(true);
        if (row < sensorIcon.Length && sensorIcon[row] is { } icon && (int)_type - 1 < sensorSprite.Length)
            icon.sprite = sensorSprite[(int)_type - 1];
        if (row < sensorSlider.Length && sensorSlider[row] is { } slider)
        {
            slider.SetValueWithoutNotify(_percent);
            // A sensor wears its own colour wherever it shows.
            if (slider.fillRect?.gameObject.GetComponent<Image>() is { } fill && manager.instance?.sManager is { } sensors)
                fill.color = sensors.getSensorColor(_type, sensorManager.colorPreset.dispSensor);
        }
        if (row < sensorValue.Length && sensorValue[row] is { } text)
            text.text = sensorText(_type, _percent);
    }

    /// <summary>The value a trait stands for: two decimals for acceleration, whole numbers for the rest.</summary>
    public static string sensorText(sensorTypes _type, float _percent)
    {
        var sensors = manager.instance?.sManager;
        if (sensors == null)
            return "";
        return sensors.valueWithUnit(_type, sensors.denormalizeValue(_type, _percent));
    }
}
