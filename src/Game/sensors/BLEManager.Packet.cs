using Wuzzletop.Game.core;

namespace Wuzzletop.Game.sensors;

/// <summary>
/// The station's 20-byte packet: byte 1 the sensor type, byte 2 the data-valid flag, bytes 5 to 7
/// the reading. Readings become lux, °C or °F, g and dB, clamped to the catalogue's limits.
/// </summary>
public static partial class BLEManager
{
    // The divider feeds the thermistor 3300 mV; beta 3950 (as the float just below it) at 25 °C.
    const float SupplyMillivolts = 3300f;
    const float ThermistorBeta = 3949.9998f;
    const float InverseReferenceKelvin = 0.0033540165f;
    const float ZeroCelsiusKelvin = 273.15f;
    const int LightCurveStart = 2750;
    const float LightLinearStep = 7.2f;
    const float LightCeiling = 100000f;
    const float AccelerationStep = 0.016f;

    /// <summary>(minimum, maximum) per type − 1: light, temperature (°C), acceleration, volume.</summary>
    public static readonly (float minimum, float maximum)[] limits = new (float, float)[4];

    public static readonly int[] valueArr =
        [1215, 1329, 1399, 1438, 1467, 1519, 1579, 1637, 1974, 2035, 2156, 2489, 2867, 3122, 3697, 3899, 3938, 3957, 3966, 3977, 3980];

    public static readonly float[] volumeArr =
        [40f, 45f, 47f, 49f, 55f, 57f, 62.1f, 65.6f, 68.3f, 69.4f, 73f, 76f, 77.5f, 81.6f, 83f, 86.6f, 89.6f, 92f, 95.5f, 98.1f, 100f];

    static void ResetLimits()
    {
        for (var i = 0; i < limits.Length; i++)
            limits[i] = (float.MinValue, float.MaxValue);
    }

    /// <summary>Decodes a packet; never throws and always gives a number, whatever the bytes.</summary>
    public static float getData(byte[]? _data)
    {
        updateLimits();
        if (_data == null || _data.Length < PacketLength)
            return 0;
        var raw = _data[6] * 256 + _data[7];
        switch ((sensorTypes)_data[1])
        {
            case sensorTypes.light:
                var lux = raw >= LightCurveStart ? MathF.Min(LightCeiling, MathF.Exp(raw * 0.0041f) * 0.25f) : raw * LightLinearStep;
                return Clamp(lux, limits[0]);
            case sensorTypes.volume:
                return Clamp(getVolume(raw), limits[3]);
            case sensorTypes.temperature:
                return DecodeTemperature(raw);
            case sensorTypes.acceleration:
                var x = (sbyte)_data[5] * AccelerationStep;
                var y = (sbyte)_data[6] * AccelerationStep;
                var z = (sbyte)_data[7] * AccelerationStep;
                return Clamp(MathF.Sqrt(x * x + y * y + z * z), limits[2]);
            default:
                return 0;
        }
    }

    static float DecodeTemperature(int raw)
    {
        var range = limits[1];
        var x = raw / 10f;
        if (x == 0)
            return Clamp(0, range);
        var celsius = 1f / (MathF.Log((SupplyMillivolts - raw) / x / 10f) / ThermistorBeta + InverseReferenceKelvin) - ZeroCelsiusKelvin;
        // Above the supply voltage the equation has no real answer: such a reading is as cold as it gets.
        if (float.IsNaN(celsius))
            celsius = -ZeroCelsiusKelvin;
        if (metric)
            return Clamp(celsius, range);
        return Finite(Clamp(CToF(celsius), (CToF(range.minimum), CToF(range.maximum))));
    }

    // Unfilled limits are the ends of the float range; in °F they would overflow.
    static float Finite(float value) => float.IsNaN(value) ? 0 : Math.Clamp(value, float.MinValue, float.MaxValue);

    static float Clamp(float value, (float minimum, float maximum) range)
    {
        if (float.IsNaN(value))
            return float.IsFinite(range.minimum) ? range.minimum : 0;
        if (value < range.minimum)
            return range.minimum;
        return value > range.maximum ? range.maximum : value;
    }

    /// <summary>Takes the catalogue's limits once, as soon as there is a catalogue; temperatures in °C.</summary>
    public static void updateLimits()
    {
        if (limits[0].minimum != float.MinValue)
            return;
        var catalogue = GameManagerHooks.catalogue();
        if (catalogue == null)
            return;
        sensorTypes[] order = [sensorTypes.light, sensorTypes.temperature, sensorTypes.acceleration, sensorTypes.volume];
        for (var i = 0; i < order.Length; i++)
        {
            var minimum = catalogue.getIntValues(order[i], sensorManager.givenInts.minimum);
            var maximum = catalogue.getIntValues(order[i], sensorManager.givenInts.maximum);
            if (order[i] == sensorTypes.temperature && !catalogue.metric)
            {
                minimum = FToC(minimum);
                maximum = FToC(maximum);
            }
            limits[i] = (minimum, maximum);
        }
    }

    public static float getVolume(int _raw)
    {
        var n = Array.FindIndex(valueArr, point => point > _raw);
        if (n < 0)
            return volumeArr[^1];
        if (n == 0)
            return volumeArr[0];
        return volumeArr[n - 1] + (volumeArr[n] - volumeArr[n - 1]) / (valueArr[n] - valueArr[n - 1]) * (_raw - valueArr[n - 1]);
    }

    public static int revertVolume(float _dB)
    {
        var n = Array.FindIndex(volumeArr, point => point >= _dB);
        if (n < 0)
            return valueArr[^1];
        if (n == 0)
            return valueArr[0];
        var share = 1 - (volumeArr[n] - _dB) / (volumeArr[n] - volumeArr[n - 1]);
        return valueArr[n - 1] + RoundToInt(share * (valueArr[n] - valueArr[n - 1]));
    }

    public static float CToF(float _celsius) => _celsius * 1.8f + 32;

    public static float FToC(float _fahrenheit) => (_fahrenheit - 32) / 1.8f;

    /// <summary>Builds the packet the station would send for a value and treats it as received.
    /// Only a started link takes it.</summary>
    public static void sendNextData(sensorTypes _type, float _value)
    {
        if (!inited)
            return;
        onNotification("", subscribeCharacteristic, encode(_type, _value));
    }

    /// <summary>The station's packet for a value in the game's units (temperature in °C).</summary>
    public static byte[] encode(sensorTypes _type, float _value)
    {
        var packet = new byte[PacketLength];
        packet[1] = (byte)_type;
        packet[2] = 1;
        int raw;
        switch (_type)
        {
            case sensorTypes.light:
                raw = _value <= 19800 ? RoundToInt(MathF.Max(0, _value) / LightLinearStep) : RoundToInt(MathF.Log(_value * 4) * 243.90244f);
                break;
            case sensorTypes.temperature:
                raw = EncodeTemperature(_value);
                break;
            case sensorTypes.acceleration:
                var axis = (sbyte)Math.Clamp(RoundToInt(_value / 1.7320508f / AccelerationStep), sbyte.MinValue, sbyte.MaxValue);
                packet[5] = packet[6] = packet[7] = (byte)axis;
                return packet;
            case sensorTypes.volume:
                raw = revertVolume(_value);
                break;
            default:
                raw = RoundToInt(MathF.Max(_value, 0));
                break;
        }
        packet[6] = (byte)(raw >> 8);
        packet[7] = (byte)raw;
        return packet;
    }

    // The thermistor equation solved for the reading, written as 3300 / (1 + e2 / e1) so that
    // extreme temperatures give 0 or 3300 rather than overflowing.
    static int EncodeTemperature(float celsius)
    {
        var v = MathF.Max(celsius, -ZeroCelsiusKelvin);
        var b = (v * 20 + 5463) * 5963;
        var exponent = (39500000f - v * 1580000f) / b;
        return RoundToInt(SupplyMillivolts / (1 + MathF.Exp(exponent)));
    }

    /// <summary>Nearest whole number, halves to even; not-a-number gives 0 and the ends are held.</summary>
    static int RoundToInt(float value)
    {
        if (float.IsNaN(value))
            return 0;
        var rounded = MathF.Round(value, MidpointRounding.ToEven);
        return rounded >= int.MaxValue ? int.MaxValue : rounded <= int.MinValue ? int.MinValue : (int)rounded;
    }
}
