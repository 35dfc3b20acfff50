using System.Globalization;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Engine.Ui.Immediate;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.sensors;

/// <summary>
/// The simulated station: while it is in the scene the link skips Bluetooth, and the player types
/// or rolls a value per sensor and sends it through the same decoding and delivery as a real
/// packet. This holds everything the window shows and does; the window itself (BLEInterface.Window)
/// only draws <see cref="rows"/> and calls <see cref="editField"/>, <see cref="go"/> and <see cref="randomize"/>.
/// </summary>
public partial class BLEInterface : Component
{
    /// <summary>One row of the window, top to bottom: its sensor, unit label, and the icon and
    /// colour the sensor wears everywhere in the game.</summary>
    public readonly record struct row(sensorTypes type, string unit, string icon, Color color);

    public static readonly row[] rows =
    [
        new(sensorTypes.light, "lux", "icons/sensor_light", Color.Hex("#FFD23F")),
        new(sensorTypes.temperature, "°C", "icons/sensor_temperature", Color.Hex("#FF6B57")),
        new(sensorTypes.volume, "dB", "icons/sensor_loudness", Color.Hex("#9D7BFF")),
        new(sensorTypes.acceleration, "g", "icons/sensor_acceleration", Color.Hex("#3DDC97")),
    ];

    public const string windowTitle = "BLE Debug";

    public static BLEInterface? instance => Sole<BLEInterface>.Current;

    public Rect windowPos = new(10, 10, 150, 160);
    public int lightness;
    public int volume;

    /// <summary>In °C whatever unit the game shows, since the station measures in °C.</summary>
    public int temperature;
    public float acceleration;

    protected override void Awake() => Sole<BLEInterface>.Claim(this);

    protected override void OnEnable() => Gui.Register(this);

    protected override void OnDisable() => Gui.Unregister(this);

    protected override void OnDestroy() => Sole<BLEInterface>.Release(this);

    /// <summary>The window shows only while some screen waits for a value.</summary>
    public static bool windowVisible => BLEManager.waiting;

    /// <summary>Size factor of the window's contents: small screens get the smaller one.</summary>
    public static float scale(float _screenWidth) => _screenWidth <= 1500 ? 1.5f : 3f;

    public string fieldText(sensorTypes _type) => _type switch
    {
        sensorTypes.light => lightness.ToString(CultureInfo.InvariantCulture),
        sensorTypes.temperature => temperature.ToString(CultureInfo.InvariantCulture),
        sensorTypes.volume => volume.ToString(CultureInfo.InvariantCulture),
        sensorTypes.acceleration => acceleration.ToString(CultureInfo.InvariantCulture),
        _ => "",
    };

    /// <summary>Takes an edit of a row's field when it reads as the row's number (a decimal comma
    /// counts as a point for acceleration); otherwise the old value stays.</summary>
    public void editField(sensorTypes _type, string _text)
    {
        if (_type == sensorTypes.acceleration)
        {
            if (float.TryParse(_text.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out var g))
                acceleration = g;
            return;
        }
        if (!int.TryParse(_text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
            return;
        switch (_type)
        {
            case sensorTypes.light:
                lightness = whole;
                break;
            case sensorTypes.temperature:
                temperature = whole;
                break;
            case sensorTypes.volume:
                volume = whole;
                break;
        }
    }

    /// <summary>Sends the row's value as the station would.</summary>
    public void go(sensorTypes _type) => BLEManager.sendNextData(_type, valueOf(_type));

    /// <summary>Rolls a value within the catalogue's range of the sensor, then sends it.</summary>
    public void randomize(sensorTypes _type)
    {
        var catalogue = GameManagerHooks.catalogue();
        if (catalogue == null)
            return;
        var draw = Rng.Range(
            catalogue.getIntValues(_type, sensorManager.givenInts.minimum),
            catalogue.getIntValues(_type, sensorManager.givenInts.maximum));
        switch (_type)
        {
            case sensorTypes.acceleration:
                acceleration = MathF.Round(draw * 100) / 100;
                break;
            case sensorTypes.temperature:
                // The catalogue may hold its range in °F; the station always speaks °C.
                temperature = (int)MathF.Round(catalogue.metric ? draw : BLEManager.FToC(draw));
                break;
            case sensorTypes.light:
                lightness = (int)MathF.Round(draw);
                break;
            case sensorTypes.volume:
                volume = (int)MathF.Round(draw);
                break;
        }
        go(_type);
    }

    float valueOf(sensorTypes _type) => _type switch
    {
        sensorTypes.light => lightness,
        sensorTypes.temperature => temperature,
        sensorTypes.volume => volume,
        sensorTypes.acceleration => acceleration,
        _ => 0,
    };
}
