using Wuzzletop.Engine.Graphics;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.world;

/// <summary>
/// The 24 fruits: six forms in four colours, fruit index = (form − 1) × 4 + colour. Each form
/// belongs to one unordered pair of sensors, and each colour to the halves of their ranges that
/// the fruit generator asks the player to reach.
/// </summary>
public partial class fruitManager
{
    public enum fruitForm
    {
        none = 0,
        stachelmuse = 1,
        granatpfirsich = 2,
        glockenfrucht = 3,
        pralinenapfel = 4,
        kringeltraube = 5,
        birbeere = 6,
    }

    public const int fruitCount = 24;
    public const int colorCount = 4;
    const string iconPath = "ui/fruitIcons/storage_fruit_";

    /// <summary>The sensor pair of each form, in pair order, indexed by form.</summary>
    static readonly sensorTypes[][] sensorPairs =
    [
        [],
        [sensorTypes.volume, sensorTypes.temperature],
        [sensorTypes.temperature, sensorTypes.light],
        [sensorTypes.light, sensorTypes.volume],
        [sensorTypes.acceleration, sensorTypes.volume],
        [sensorTypes.acceleration, sensorTypes.temperature],
        [sensorTypes.acceleration, sensorTypes.light],
    ];

    /// <summary>Per colour, which half of each sensor's range the generator aims at: −1 lower, +1 upper.</summary>
    static readonly int[][] colorDirections = [[-1, -1], [1, -1], [1, 1], [-1, 1]];

    /// <summary>Icons by colour + 1000 × form, loaded once for the life of the process.</summary>
    public static readonly Dictionary<int, Sprite?> spriteCache = [];

    public static fruitForm getFruitForm(int _fruitIndex) => (fruitForm)(_fruitIndex / colorCount + 1);

    /// <summary>The form of an unordered pair of two different sensors; anything else is no form.</summary>
    public static fruitForm getFruitForm(sensorTypes _a, sensorTypes _b)
    {
        if (_a == _b)
            return fruitForm.none;
        for (var form = 1; form < sensorPairs.Length; form++)
        {
            var pair = sensorPairs[form];
            if ((pair[0] == _a && pair[1] == _b) || (pair[0] == _b && pair[1] == _a))
                return (fruitForm)form;
        }
        return fruitForm.none;
    }

    public static List<sensorTypes> getFruitSensorTypes(fruitForm _form) =>
        (int)_form >= 1 && (int)_form < sensorPairs.Length ? [.. sensorPairs[(int)_form]] : [];

    public static List<sensorTypes> getFruitSensorTypes(int _fruitIndex) => getFruitSensorTypes(getFruitForm(_fruitIndex));

    /// <summary>The pair of a fruit's form, in pair order; false for an index outside 0..23.</summary>
    public static bool getFruitSensorTypes(int _fruitIndex, out sensorTypes _first, out sensorTypes _second)
    {
        _first = _second = sensorTypes.unknown;
        if (_fruitIndex < 0 || _fruitIndex >= fruitCount)
            return false;
        var pair = sensorPairs[(int)getFruitForm(_fruitIndex)];
        (_first, _second) = (pair[0], pair[1]);
        return true;
    }

    /// <summary>Which of a form's sensors a type is: 0 first, 1 second, −1 neither.</summary>
    public static int placeInForm(fruitForm _form, sensorTypes _type)
    {
        if ((int)_form < 1 || (int)_form >= sensorPairs.Length)
            return -1;
        var pair = sensorPairs[(int)_form];
        return pair[0] == _type ? 0 : pair[1] == _type ? 1 : -1;
    }

    public static int getFruitColor(int _fruitIndex) => _fruitIndex % colorCount;

    /// <summary>The colour a creature's tree gets from its strongest sensor: the place picks one
    /// of two colour pairs, the value which colour of the pair.</summary>
    public static int getFruitColor(int _place, float _value) =>
        _place == 0 ? (_value >= 0.5f ? 0 : 1) : (_value >= 0.5f ? 2 : 3);

    public static List<int> getFruitValues(int _color) =>
        _color is >= 0 and < colorCount ? [.. colorDirections[_color]] : [];

    public static Sprite? getFruitSprite(int _fruitIndex) =>
        getFruitSprite(getFruitForm(_fruitIndex), getFruitColor(_fruitIndex));

    public static Sprite? getFruitSprite(fruitForm _form, int _color)
    {
        var key = _color + 1000 * (int)_form;
        if (!spriteCache.TryGetValue(key, out var sprite))
            spriteCache[key] = sprite = resources.sprite(getFruitSpritePath(_form, _color));
        return sprite;
    }

    /// <summary>Where the icon of a form and colour lies among the app's resources.</summary>
    public static string getFruitSpritePath(fruitForm _form, int _color) =>
        iconPath + saveGameManager.getItemIndex((int)_form, _color).ToString("00");
}
