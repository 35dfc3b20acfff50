using Wuzzletop.Engine.Platform.Bluetooth;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.sensors;

/// <summary>The link's way from idle to subscribed, and back when something fails.</summary>
public static partial class BLEManager
{
    const string BaseUuidTail = "-0000-1000-8000-00805f9b34fb";

    static void init()
    {
        if (inited)
            return;
        inited = true;
        if (BLEInterface.instance != null)
        {
            connected = true;
            BLEManagerStatus.start();
            return;
        }
        BleCentral.Initialise(onInitialised, initError, initError);
    }

    static void onInitialised()
    {
        fullyInited = true;
        doStatusCallback(status.BLEConnected);
        startScan();
    }

    static void initError(string _error)
    {
        // The reason is not shown: for the player every failure is "Bluetooth off", tried again soon.
        doStatusCallback(status.BLEDisconnected);
        inited = false;
        fullyInited = false;
        connected = false;
        BleCentral.Deinitialise();
        BLEManagerSingleton.retry();
    }

    internal static void startScan()
    {
        if (!fullyInited)
            return;
        BleCentral.Scan(onFoundDevice, initError);
    }

    static void onFoundDevice(string _address, string _name)
    {
        if (string.IsNullOrEmpty(_name) || !_name.Contains(deviceName, StringComparison.Ordinal))
            return;
        BleCentral.StopScan();
        BleCentral.Connect(_address, onConnect, onDisconnect);
    }

    static void onConnect(string _address, string _service, string _characteristic)
    {
        if (isEqual(_service, serviceUUID) && isEqual(_characteristic, subscribeCharacteristic))
            BleCentral.Subscribe(_address, serviceUUID, subscribeCharacteristic, onSubscribe, onNotification);
    }

    static void onSubscribe(string _address, string _characteristic)
    {
        connected = true;
        doStatusCallback(status.stationConnected);
    }

    static void onDisconnect(string _address)
    {
        connected = false;
        doStatusCallback(status.stationDisconnected);
        if (inited)
            startScan();
    }

    /// <summary>A packet from the station, the simulator or a replay: recorded per type byte,
    /// held while paused, otherwise handed to a copy of the waiters when it is whole and valid.</summary>
    static void onNotification(string _address, string _characteristic, byte[] _data)
    {
        if (_data == null || _data.Length < 2)
            return;
        var type = (sensorTypes)_data[1];
        if (!sensors.TryGetValue(type, out var record))
            sensors[type] = record = new sensor { type = type };
        record.setData(_data);
        if (paused)
        {
            buffer = (byte[])_data.Clone();
            return;
        }
        if (dataCallbacks.Count == 0 || _data.Length < PacketLength || _data[2] == 0)
            return;
        var value = getData(_data);
        var callbacks = dataCallbacks.ToArray();
        dataCallbacks.Clear();
        foreach (var callback in callbacks)
            callback(type, value);
    }

    /// <summary>Whether two UUID texts name the same UUID; 4-digit texts are short forms of the base UUID.</summary>
    public static bool isEqual(string _a, string _b) =>
        string.Equals(fullUUID(_a).ToUpperInvariant(), fullUUID(_b).ToUpperInvariant(), StringComparison.Ordinal);

    public static string fullUUID(string _uuid) => _uuid.Length == 4 ? "0000" + _uuid + BaseUuidTail : _uuid;

    /// <summary>Used by the simulated station, which skips the central.</summary>
    internal static void setSimulatedStatus(status _status, bool _fullyInited)
    {
        if (_fullyInited)
            fullyInited = true;
        doStatusCallback(_status);
    }

    internal static bool isInited => inited;

    /// <summary>The retry timer's way back in.</summary>
    internal static void restart() => init();
}
