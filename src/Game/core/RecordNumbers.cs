using System.Globalization;

namespace Wuzzletop.Game.core;

/// <summary>
/// Numbers inside record texts. They are written in the current culture's general format, which
/// never groups thousands, so a comma or a point can only be the decimal mark. Reading accepts
/// either mark: a player who switches the device's language keeps their creatures.
/// </summary>
static class RecordNumbers
{
    const NumberStyles FloatStyle = NumberStyles.Float;

    public static string Write(float value) => value.ToString(CultureInfo.CurrentCulture);

    public static string Write(int value) => value.ToString(CultureInfo.CurrentCulture);

    public static float ReadFloat(string text)
    {
        var culture = CultureInfo.CurrentCulture;
        if (float.TryParse(text, FloatStyle, culture, out var value))
            return value;
        var neutral = text.Trim().Replace(',', '.');
        var minus = culture.NumberFormat.NegativeSign;
        if (minus != "-")
            neutral = neutral.Replace(minus, "-");
        return float.TryParse(neutral, FloatStyle, CultureInfo.InvariantCulture, out value) ? value : 0;
    }

    public static int ReadInt(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out var value))
            return value;
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) ? value : 0;
    }
}
