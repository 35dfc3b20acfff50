/*
 * Answers questions about a sensor from its catalogue row: colours, units, sprites, limits,
 * tolerances and stored values. The look-ups by type fetch the row through Row and handle a null
 * one themselves. Those by index first check the position with InOrder, translate it through
 * sensorOrder and then call the version by type. normalizeSensorValue and denormalizeValue share
 * one two-part scale around the row's middle and must be changed together.
 */
using System.Globalization;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.sensors;

/// <summary>Look-ups by sensor type and by position in the run's order. A type without a row
/// gives a neutral answer; the number and sprite look-ups also say so in the log.</summary>
public partial class sensorManager
{
    public const string unknownUnit = "unknown";
    public const string nameKeyFormat = "general_txt_{0}";

    public Color getSensorColor(sensorTypes _type, colorPreset _preset)
    {
        var row = Row(_type);
        if (row == null)
            return Color.clear;
        var c = row.color;
        return _preset switch
        {
            colorPreset.dispSensor => c.dispSensor,
            colorPreset.dispText => c.dispText,
            colorPreset.gravSensor => c.gravSensor,
            colorPreset.measureSensor => c.measSensor,
            colorPreset.measureText => c.measText,
            colorPreset.measureBackground => c.measBackground,
            _ => Color.clear,
        };
    }

    /// <summary>
    /// The setting only chooses the label; no value is converted here.
    /// </summary>
    public string getSensorUnit(sensorTypes _type)
    {
        var row = Row(_type);
        if (row == null)
            return unknownUnit;
        return BLEManager.metric ? row.unitKey : row.unitKeyImperial;
    }

    /// <summary>A measurement with its unit, as the screens show one: two decimals for
    /// acceleration, whole numbers (halves to even) for the rest.</summary>
    public string valueWithUnit(sensorTypes _type, float _value)
    {
        // Halves go to the even neighbour, so 20.5 shows as 20 and 21.5 as 22; the decimal
        // separator follows the current culture.
        var number = _type == sensorTypes.acceleration
            ? _value.ToString("#0.00", CultureInfo.CurrentCulture)
            : MathF.Round(_value, MidpointRounding.ToEven).ToString("0", CultureInfo.CurrentCulture);
        return number + " " + getSensorUnit(_type);
    }

    public string[]? getSensorSprite(sensorTypes _type, sensorStyles _style)
    {
        var row = Row(_type);
        if (row == null)
        {
            Log.Warning("No sprite found");
            return null;
        }
        // Styles other than display and gravitation get the measuring sprites.
        return _style switch
        {
            sensorStyles.display => row.spriteDisp,
            sensorStyles.gravitation => row.spriteGrav,
            _ => row.spriteMeasure,
        };
    }

    public string? getSensorIcon(sensorTypes _type) => Row(_type)?.icon;

    /// <summary>
    /// The enum member's name becomes part of the text key, as in general_txt_light, so renaming a
    /// member changes the key that is looked up.
    /// </summary>
    public string getSensorName(sensorTypes _type) =>
        localization.getLocalizedString(string.Format(nameKeyFormat, _type));

    /// <summary>
    /// Returns the limits as floats, unrounded; a kind other than maximum or middle gives the
    /// minimum.
    /// </summary>
    public float getIntValues(sensorTypes _type, givenInts _kind)
    {
        var row = Row(_type);
        if (row == null)
        {
            Log.Warning(_type + " has no entry in sensors");
            return 0;
        }
        return _kind switch
        {
            givenInts.maximum => row.maximum,
            givenInts.middle => row.middle,
            _ => row.minimum,
        };
    }

    /// <summary>Tolerances derived from the row's half range.</summary>
    public float getFloatValues(sensorTypes _type, givenFloats _kind)
    {
        var row = Row(_type);
        // fruitPerfectRange has no tolerance here and takes the same path as a missing row: a log
        // line and 0.
        if (row == null || _kind == givenFloats.fruitPerfectRange)
        {
            Log.Warning(_type + " has no entry in sensors");
            return 0;
        }
        // Temperature from -10 to 50 has a half range of 30, whatever its middle. The last case
        // below splits the breeding tolerance evenly over numMaxJumps.
        var half = (row.maximum - row.minimum) * 0.5f;
        return _kind switch
        {
            givenFloats.fruitOKRange => half * row.fruitOkRange,
            givenFloats.breedingRange => half * breedingRange,
            _ => half * breedingRange / numMaxJumps,
        };
    }

    /// <summary>The value stored in a phase; whole numbers for every sensor but acceleration.</summary>
    public float getSensorValue(sensorTypes _type, phases _phase)
    {
        var row = Row(_type);
        // Only these three phases have a stored value; none and tabEgg give 0 and a log line.
        if (row == null || _phase is not (phases.shape or phases.breed or phases.fruitGenerator))
        {
            Log.Warning(_type + " does not exist in sensors");
            return 0;
        }
        var value = _phase switch
        {
            phases.shape => row.valueShape,
            phases.breed => row.valueBreed,
            _ => row.valueFruitGen,
        };
        return _type == sensorTypes.acceleration ? value : MathF.Round(value);
    }

    /// <summary>
    /// Without a row the value passes unchanged. Math.Clamp throws when the minimum exceeds the
    /// maximum, so rows must keep them in order.
    /// </summary>
    public float clampValue(sensorTypes _type, float _value)
    {
        var row = Row(_type);
        return row == null ? _value : Math.Clamp(_value, row.minimum, row.maximum);
    }

    /// <summary>The shape value on 0..1, each side of the middle linear: minimum 0, middle 0.5, maximum 1.</summary>
    public float normalizeSensorValue(sensorTypes _type)
    {
        var row = Row(_type);
        if (row == null)
            return 0;
        // With light's 0, 500 and 40000, a value of 250 gives 0.25 and 20250 gives 0.75. The
        // minimum must lie below the middle, or the lower division has a zero or negative divisor.
        var v = row.valueShape;
        if (v > row.middle)
            return 0.5f + 0.5f * Math.Clamp((v - row.middle) / (row.maximum - row.middle), 0, 1);
        return 0.5f * Math.Clamp((v - row.minimum) / (row.middle - row.minimum), 0, 1);
    }

    /// <summary>
    /// Follows from the scale above, which puts every row's middle at 0.5.
    /// </summary>
    public float getNormalizesMiddle(sensorTypes _type) => 0.5f;

    /// <summary>The inverse of the normalisation, not clamped.</summary>
    public float denormalizeValue(sensorTypes _type, float _normalized)
    {
        var row = Row(_type);
        if (row == null)
            return 0;
        // For light, 0.25 gives 250 and 0.75 gives 20250. Inputs beyond 0..1 continue the line:
        // 1.1 for temperature gives 20 + 0.6 * 2 * 30 = 56.
        if (_normalized > 0.5f)
            return row.middle + (_normalized - 0.5f) * 2 * (row.maximum - row.middle);
        return row.minimum + 2 * _normalized * (row.middle - row.minimum);
    }

    public sensorTypes getSensorType(int _index) => InOrder(_index) ? sensorOrder[_index] : sensorTypes.unknown;

    public Color getSensorColor(int _index, colorPreset _preset) =>
        InOrder(_index) ? getSensorColor(sensorOrder[_index], _preset) : Color.clear;

    /// <summary>
    /// A position outside the order gives an empty text, unlike the look-up by type, which answers
    /// unknownUnit for a missing row.
    /// </summary>
    public string getSensorUnit(int _index) => InOrder(_index) ? getSensorUnit(sensorOrder[_index]) : "";

    /// <summary>
    /// A position outside the order is looked up as the unknown type, so it can still return
    /// sprites if that type has a row.
    /// </summary>
    public string[]? getSensorSprite(int _index, sensorStyles _style) => getSensorSprite(getSensorType(_index), _style);

    public string getSensorName(int _index) => InOrder(_index) ? getSensorName(sensorOrder[_index]) : "unknown";

    /// <summary>
    /// A position outside the order gives 0 without the log line that a missing row causes.
    /// </summary>
    public float getIntValues(int _index, givenInts _kind) => InOrder(_index) ? getIntValues(sensorOrder[_index], _kind) : 0;

    public float getFloatValues(int _index, givenFloats _kind) => InOrder(_index) ? getFloatValues(sensorOrder[_index], _kind) : 0;

    public float getSensorValue(int _index, phases _phase) => InOrder(_index) ? getSensorValue(sensorOrder[_index], _phase) : 0;
}
