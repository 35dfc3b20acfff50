using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Platform.Bluetooth;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.sensors;

/// <summary>
/// The one link to the sensor station, as static state. It starts when the first screen waits for
/// data, then initialises the central, scans for the station by name, connects, subscribes to the
/// measurement characteristic and hands each valid measurement, decoded, to the waiters of the
/// moment. Status changes reach the status callback only while someone waits.
/// </summary>
public static partial class BLEManager
{
    public enum status
    {
        uninit = 0,
        BLEDisconnected = 1,
        BLEConnected = 2,
        stationDisconnected = 3,
        stationConnected = 4,
    }

    public delegate void statusCallback(status _status);

    public delegate void dataCallback(sensorTypes _type, float _data);

    /// <summary>The last packet of one type byte.</summary>
    public sealed class sensor
    {
        public sensorTypes type;
        public byte[] lastData = [];

        /// <summary>Keeps the packet only when it is a whole one.</summary>
        public void setData(byte[] _data)
        {
            if (_data.Length < PacketLength)
                return;
            lastData = (byte[])_data.Clone();
            type = (sensorTypes)_data[1];
        }
    }

    public const float noValue = float.MinValue;
    const int PacketLength = 20;

    public static string deviceName = "SimpleBLEPeripheral";
    public static string serviceUUID = "fff0";
    public static string subscribeCharacteristic = "fff4";
    public static bool metric = true;
    public static readonly Dictionary<sensorTypes, sensor> sensors = [];
    public static readonly List<dataCallback> dataCallbacks = [];
    static bool inited;
    static bool connected;
    static statusCallback? statusCallbackSave;
    static bool fullyInited;
    static bool paused;
    static byte[]? buffer;
    static status currentStatus;
    static status lastStatus;

    static BLEManager()
    {
        ResetLimits();
        ProcessState.OnReset(ResetState);
    }

    /// <summary>Always takes the status callback; the station's identity only while the link is idle.</summary>
    public static void setup(string _deviceName, string _serviceUUID, string _characteristic, statusCallback _callback)
    {
        statusCallbackSave = _callback;
        if (inited)
            return;
        deviceName = _deviceName;
        serviceUUID = _serviceUUID;
        subscribeCharacteristic = _characteristic;
    }

    /// <summary>Registers a one-shot waiter and starts the link on first use. The first waiter
    /// hears the status that changed while nobody waited.</summary>
    public static void waitForNextData(dataCallback _callback)
    {
        if (!dataCallbacks.Contains(_callback))
            dataCallbacks.Add(_callback);
        if (!inited)
            init();
        if (dataCallbacks.Count == 1)
            doStatusCallback(currentStatus);
    }

    /// <summary>Removes the first waiter equal to the callback: the same method of the same object.</summary>
    public static void stopWaitForNextData(dataCallback _callback) => dataCallbacks.Remove(_callback);

    public static bool waiting => dataCallbacks.Count > 0;

    /// <summary>Whether delivery is held.</summary>
    public static bool isPaused => paused;

    /// <summary>Holds delivery; at resume only the latest packet that arrived meanwhile is replayed.</summary>
    public static void pause(bool _pause)
    {
        paused = _pause;
        if (_pause || buffer == null)
            return;
        var held = buffer;
        buffer = null;
        onNotification("", subscribeCharacteristic, held);
    }

    public static void stop()
    {
        if (inited)
        {
            BleCentral.StopScan();
            BleCentral.Deinitialise();
        }
        BLEManagerSingleton.abort();
        BLEManagerStatus.end();
        inited = false;
        fullyInited = false;
        lastStatus = status.uninit;
        dataCallbacks.Clear();
    }

    public static bool isConnected() => connected;

    public static bool isBluetoothConnected() => fullyInited;

    /// <summary>The type's last packet decoded; the no-value marker when none of that type came.</summary>
    public static float getLastData(sensorTypes _type) =>
        sensors.TryGetValue(_type, out var record) ? getData(record.lastData) : noValue;

    public static void disconnectSensor(sensorTypes _type) => sensors.Remove(_type);

    public static void activateBluetooth(bool _on) => BleCentral.SetRadio(_on);

    static void doStatusCallback(status _status)
    {
        currentStatus = _status;
        if (statusCallbackSave == null || dataCallbacks.Count == 0 || currentStatus == lastStatus)
            return;
        statusCallbackSave(currentStatus);
        lastStatus = currentStatus;
    }

    static void ResetState()
    {
        deviceName = "SimpleBLEPeripheral";
        serviceUUID = "fff0";
        subscribeCharacteristic = "fff4";
        metric = true;
        sensors.Clear();
        dataCallbacks.Clear();
        inited = connected = fullyInited = paused = false;
        statusCallbackSave = null;
        buffer = null;
        currentStatus = lastStatus = status.uninit;
        ResetLimits();
    }
}
