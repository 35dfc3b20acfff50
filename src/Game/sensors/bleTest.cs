/*
 * Start passes the device name and the two identifiers to BLEManager.setup along with
 * initCallback, which recolours the cube as statuses come in. OnGui asks BLEManager for the link
 * state and the sensor values whenever it draws, which it can do only while registered with Gui,
 * between OnEnable and OnDisable. Its two buttons add and withdraw waitCallback, which keeps the
 * type and value it is given for the last two lines of the readout.
 */
using System.Globalization;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Engine.Ui.Immediate;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.sensors;

/// <summary>
/// A bare readout of the link for checking a station: whether it is connected, the last value of
/// each sensor, and a waiter to start and stop by hand. The cube shows the link's status by colour.
/// </summary>
public partial class bleTest : Component, IGuiDrawer
{
    public string deviceName = "SimpleBLEPeripheral";
    public string serviceUUID = "fff0";
    public string subscribeCharacteristic = "fff4";
    public MeshRenderer? cube;
    public int lastTemp, lastLight, lastAcc, lastVol;
    public sensorTypes dataType = sensorTypes.unknown;
    public float data = BLEManager.noValue;
    public GuiStyle? labelStyle, buttonStyle;

    /// <summary>The readout's lines, each formatted again only when its value changed.</summary>
    readonly Line[] lines = [new("Base: "), new("Temp: "), new("Light: "), new("Accel: "), new("Volume: "), new("Sensor: "), new("Data: ")];

    sealed class Line(string caption)
    {
        float value = float.NaN;
        string text = "";

        public string Show(float _value, Func<float, string> _format)
        {
            // Equals, unlike ==, counts NaN as equal to NaN, so a NaN reading is not formatted
            // again at every draw. The test for empty text covers the first call, when value is
            // still NaN and a NaN argument would otherwise look unchanged.
            if (text.Length == 0 || !_value.Equals(value))
            {
                value = _value;
                text = caption + _format(_value);
            }
            return text;
        }
    }

    protected override void OnEnable() => Gui.Register(this);

    protected override void OnDisable() => Gui.Unregister(this);

    protected override void Start() =>
        BLEManager.setup(deviceName, serviceUUID, subscribeCharacteristic, initCallback);

    public void OnGui()
    {
        labelStyle ??= GuiSkin.label with { fontSize = 28 };
        buttonStyle ??= GuiSkin.button with { fontSize = 28 };
        // The flag goes in as 1 or 0 so that it fits the float comparison in Line; 1 gives "Base:
        // Connected".
        Label(10, lines[0].Show(BLEManager.isConnected() ? 1 : 0, v => v > 0 ? "Connected" : "Disconnected"));
        Label(50, lines[1].Show(BLEManager.getLastData(sensorTypes.temperature), Number));
        Label(90, lines[2].Show(BLEManager.getLastData(sensorTypes.light), Number));
        Label(130, lines[3].Show(BLEManager.getLastData(sensorTypes.acceleration), Number));
        Label(170, lines[4].Show(BLEManager.getLastData(sensorTypes.volume), Number));
        if (Gui.Button(new Rect(10, 220, 250, 35), "Get next Data", buttonStyle))
            BLEManager.waitForNextData(waitCallback);
        if (Gui.Button(new Rect(265, 220, 250, 35), "Stop Wait", buttonStyle))
            BLEManager.stopWaitForNextData(waitCallback);
        // The enum passes through float and back, which is exact for small whole numbers.
        Label(270, lines[5].Show((float)dataType, v => ((sensorTypes)(int)v).ToString()));
        Label(310, lines[6].Show(data, Number));
    }

    void Label(float _y, string _text) => Gui.Label(new Rect(10, _y, 400, 35), _text, labelStyle!);

    static string Number(float _value) => _value.ToString(CultureInfo.CurrentCulture);

    public void initCallback(BLEManager.status _status)
    {
        // Without a cube or a material the status is dropped, not kept for later.
        if (cube?.material == null)
            return;
        // A status not listed gives null, and the cube keeps the colour it had.
        Color? colour = _status switch
        {
            BLEManager.status.BLEDisconnected => new Color(1, 0, 0),
            BLEManager.status.BLEConnected => new Color(1, 0.92f, 0.016f),
            BLEManager.status.stationDisconnected => new Color(0, 1, 0),
            BLEManager.status.stationConnected => new Color(0, 0, 1),
            _ => null,
        };
        if (colour is { } c)
            cube.material.color = c;
    }

    public void waitCallback(sensorTypes _type, float _data)
    {
        dataType = _type;
        data = _data;
    }
}
