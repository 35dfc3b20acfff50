/*
 * Builds the standard catalogue that the look-ups by sensor type read. useStandardRows replaces
 * the whole list, making the four measuring rows through StandardRow and the unknown row directly,
 * while Colours gives each row its palette.
 */
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.sensors;

/// <summary>The catalogue's rows as the game scene authors them, temperature in °C.</summary>
public partial class sensorManager
{
    static readonly Color Cream = Color.Hex("#FFF6E5");
    static readonly Color Night = Color.Hex("#171A3A");
    static readonly Color Panel = Color.Hex("#2A2F66");
    static readonly Color Lifeless = Color.Hex("#7C8099");

    /// <summary>Fills <see cref="sensors"/> with one row per sensor and one for <c>unknown</c>.</summary>
    public void useStandardRows()
    {
        // The rows are new objects, so values stored in earlier rows are not carried over. Limits
        // must rise from minimum through middle to maximum for the normalisation to work. The
        // unknown row's 0, 0.5 and 1 make that scale leave a value as it is: 0.3 stays 0.3.
        sensors =
        [
            StandardRow(sensorTypes.light, "lux", "lux", 0, 500, 40000, "#FFD23F", "ui/icons/sensor_light"),
            StandardRow(sensorTypes.temperature, "°C", "°F", -10, 20, 50, "#FF6B57", "ui/icons/sensor_temperature"),
            StandardRow(sensorTypes.acceleration, "g", "g", 0, 1, 3, "#3DDC97", "ui/icons/sensor_acceleration"),
            StandardRow(sensorTypes.volume, "dB", "dB", 40, 65, 100, "#9D7BFF", "ui/icons/sensor_loudness"),
            new sensorsProperties
            {
                name = nameof(sensorTypes.unknown),
                type = sensorTypes.unknown,
                minimum = 0,
                middle = 0.5f,
                maximum = 1,
                // The pennants and the imprint bar show a sensor not yet measured with it.
                spriteDisp = ["ui/icons/sensor_unknown"],
                color = Colours(Lifeless),
            },
        ];
        emptyColor = Lifeless;
        metric = true;
    }

    /// <summary>
    /// One icon serves all three sprite styles. The imperial unit is only a label: the limits are
    /// the same under both.
    /// </summary>
    static sensorsProperties StandardRow(sensorTypes type, string unit, string unitImperial,
        float minimum, float middle, float maximum, string hue, string icon) => new()
        {
            name = type.ToString(),
            type = type,
            unitKey = unit,
            unitKeyImperial = unitImperial,
            minimum = minimum,
            middle = middle,
            maximum = maximum,
            spriteDisp = [icon],
            spriteGrav = [icon],
            spriteMeasure = [icon],
            color = Colours(Color.Hex(hue)),
            icon = icon,
        };

    /// <summary>
    /// Only the sensor colours take the hue; texts and measuring background are the same for every
    /// row.
    /// </summary>
    static colorProperties Colours(Color hue) => new()
    {
        dispSensor = hue,
        dispText = Cream,
        gravSensor = hue,
        measSensor = hue,
        measText = Night,
        measBackground = Panel,
    };
}
