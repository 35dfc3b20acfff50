using Wuzzletop.Game.core;

namespace Wuzzletop.Game.world;

/// <summary>
/// The six fruit forms and the sensor pair each grows from, in pair order; every two different
/// sensors make exactly one form. Fruit index = (form − 1) × 4 + colour.
/// </summary>
public static class creatureFruitPairs
{
    static readonly (sensorTypes first, sensorTypes second)[] pairs =
    [
        (sensorTypes.volume, sensorTypes.temperature),
        (sensorTypes.temperature, sensorTypes.light),
        (sensorTypes.light, sensorTypes.volume),
        (sensorTypes.acceleration, sensorTypes.volume),
        (sensorTypes.acceleration, sensorTypes.temperature),
        (sensorTypes.acceleration, sensorTypes.light),
    ];

    public const int fruitCount = 24;

    /// <summary>The form (1..6) of an unordered pair of sensors; 0 for equal or unknown ones.</summary>
    public static int getFruitForm(sensorTypes _a, sensorTypes _b)
    {
        for (var i = 0; i < pairs.Length; i++)
            if ((pairs[i].first == _a && pairs[i].second == _b) || (pairs[i].first == _b && pairs[i].second == _a))
                return i + 1;
        return 0;
    }

    public static int getFruitFormOfIndex(int _fruitIndex) => _fruitIndex / 4 + 1;

    /// <summary>The pair of a fruit's form, in pair order; false for an index outside 0..23.</summary>
    public static bool getFruitSensorTypes(int _fruitIndex, out sensorTypes _first, out sensorTypes _second)
    {
        _first = _second = sensorTypes.unknown;
        if (_fruitIndex < 0 || _fruitIndex >= fruitCount)
            return false;
        (_first, _second) = pairs[_fruitIndex / 4];
        return true;
    }

    /// <summary>Which of the pair's sensors a type is: 0 first, 1 second, −1 neither.</summary>
    public static int placeInForm(int _form, sensorTypes _type)
    {
        if (_form < 1 || _form > pairs.Length)
            return -1;
        return pairs[_form - 1].first == _type ? 0 : pairs[_form - 1].second == _type ? 1 : -1;
    }

    /// <summary>The colour a tree gets from its creature's strongest sensor.</summary>
    public static int getFruitColor(int _place, float _value) =>
        _place == 0 ? (_value >= 0.5f ? 0 : 1) : (_value >= 0.5f ? 2 : 3);
}
