using System.Collections.Concurrent;
using Tmds.DBus.Protocol;
using Wuzzletop.Engine.Platform.Bluetooth;

namespace Wuzzletop.Desktop.Bluetooth;

/// <summary>
/// The Bluetooth LE central on Linux: the BlueZ service on the system bus. Peripherals come from
/// the object manager's signals, notifications from the characteristic's Value changes. When the
/// service loses its bus name or the bus goes away, the game hears that the service failed.
/// </summary>
public sealed class BlueZCentral : IBleBackend
{
    const string Service = "org.bluez";
    const string AdapterInterface = "org.bluez.Adapter1";
    const string DeviceInterface = "org.bluez.Device1";
    const string GattServiceInterface = "org.bluez.GattService1";
    const string GattCharacteristicInterface = "org.bluez.GattCharacteristic1";
    const string PropertiesInterface = "org.freedesktop.DBus.Properties";
    const string ObjectManagerInterface = "org.freedesktop.DBus.ObjectManager";

    sealed class Device
    {
        public required string Path;
        public string Address = "";
        public string Name = "";
        public bool Connected;
        public bool ServicesResolved;
        public TaskCompletionSource Resolved = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    readonly ConcurrentDictionary<string, Device> devices = new();
    readonly ConcurrentDictionary<string, (string address, string uuid)> characteristics = new();
    DBusConnection? connection;
    BleEvents? events;
    string adapterPath = "";
    bool scanning;

    /// <summary>The system bus, or the one the environment names instead.</summary>
    public static string BusAddress =>
        Environment.GetEnvironmentVariable("DBUS_SYSTEM_BUS_ADDRESS") is { Length: > 0 } address
            ? address
            : "unix:path=/var/run/dbus/system_bus_socket";

    public async Task InitialiseAsync(BleEvents bleEvents, CancellationToken cancel)
    {
        if (!OperatingSystem.IsLinux())
            throw new PlatformNotSupportedException("This central needs Linux");
        events = bleEvents;
        var bus = new DBusConnection(BusAddress);
        connection = bus;
        await bus.ConnectAsync().AsTask().WaitAsync(cancel);
        await WatchAsync(bus);
        var objects = await GetManagedObjectsAsync(bus).WaitAsync(cancel);
        adapterPath = objects.FirstOrDefault(o => o.Value.ContainsKey(AdapterInterface)).Key
            ?? throw new InvalidOperationException("No Bluetooth adapter");
        await SetPropertyAsync(bus, adapterPath, AdapterInterface, "Powered", true).WaitAsync(cancel);
        foreach (var (path, interfaces) in objects)
            Remember(path, interfaces, report: false);
    }

    public Task DeinitialiseAsync()
    {
        var bus = connection;
        connection = null;
        events = null;
        devices.Clear();
        characteristics.Clear();
        scanning = false;
        bus?.Dispose();
        return Task.CompletedTask;
    }

    public Task SetRadioAsync(bool on, CancellationToken cancel) =>
        SetPropertyAsync(Bus, adapterPath, AdapterInterface, "Powered", on).WaitAsync(cancel);

    public async Task StartScanAsync(CancellationToken cancel)
    {
        scanning = true;
        await LowEnergyOnlyAsync().WaitAsync(cancel);
        await CallAsync(adapterPath, AdapterInterface, "StartDiscovery").WaitAsync(cancel);
        // Devices the service already knows are not announced again: report them now.
        foreach (var device in devices.Values)
            if (device.Name.Length > 0)
                events?.Found(device.Address, device.Name);
    }

    public async Task StopScanAsync(CancellationToken cancel)
    {
        scanning = false;
        try
        {
            await CallAsync(adapterPath, AdapterInterface, "StopDiscovery").WaitAsync(cancel);
        }
        catch (DBusErrorReplyException)
        {
            // Not discovering any more is what was asked for.
        }
    }

    public async Task ConnectAsync(string address, CancellationToken cancel)
    {
        var device = devices.Values.FirstOrDefault(d => d.Address == address)
            ?? throw new InvalidOperationException("Unknown device " + address);
        device.Resolved = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        await CallAsync(device.Path, DeviceInterface, "Connect").WaitAsync(cancel);
        device.Connected = true;
        if (!device.ServicesResolved)
            await device.Resolved.Task.WaitAsync(cancel);
        var objects = await GetManagedObjectsAsync(Bus).WaitAsync(cancel);
        var services = new Dictionary<string, string>();
        foreach (var (path, interfaces) in objects)
            if (path.StartsWith(device.Path + "/", StringComparison.Ordinal) && interfaces.TryGetValue(GattServiceInterface, out var props))
                services[path] = Text(props, "UUID");
        foreach (var (path, interfaces) in objects)
        {
            if (!interfaces.TryGetValue(GattCharacteristicInterface, out var props))
                continue;
            var servicePath = Text(props, "Service");
            if (!services.TryGetValue(servicePath, out var serviceUuid))
                continue;
            var uuid = Text(props, "UUID");
            characteristics[path] = (address, uuid);
            events?.Characteristic(address, serviceUuid, uuid);
        }
    }

    public async Task SubscribeAsync(string address, string service, string characteristic, CancellationToken cancel)
    {
        var wanted = Full(characteristic);
        var path = characteristics.FirstOrDefault(c => c.Value.address == address && Full(c.Value.uuid) == wanted).Key
            ?? throw new InvalidOperationException("No characteristic " + characteristic);
        await CallAsync(path, GattCharacteristicInterface, "StartNotify").WaitAsync(cancel);
    }

    public async Task DisconnectAsync(string address, CancellationToken cancel)
    {
        var device = devices.Values.FirstOrDefault(d => d.Address == address);
        if (device != null)
            await CallAsync(device.Path, DeviceInterface, "Disconnect").WaitAsync(cancel);
    }

    DBusConnection Bus => connection ?? throw new InvalidOperationException("Bluetooth is not initialised");

    static string Full(string uuid) =>
        (uuid.Length == 4 ? "0000" + uuid + "-0000-1000-8000-00805f9b34fb" : uuid).ToUpperInvariant();

    async Task WatchAsync(DBusConnection bus)
    {
        await bus.AddMatchAsync(
            new MatchRule { Type = MessageType.Signal, Sender = Service, Interface = ObjectManagerInterface, Member = "InterfacesAdded" },
            (message, _) => ReadInterfacesAdded(message),
            n =>
            {
                if (n.HasValue)
                    Remember(n.Value.path, n.Value.interfaces, report: true);
            },
            false, ObserverFlags.None, null);
        await bus.AddMatchAsync(
            new MatchRule { Type = MessageType.Signal, Sender = Service, Interface = PropertiesInterface, Member = "PropertiesChanged" },
            (message, _) => ReadPropertiesChanged(message),
            n =>
            {
                if (n.HasValue)
                    Changed(n.Value.path, n.Value.iface, n.Value.props);
            },
            false, ObserverFlags.None, null);
        await bus.AddMatchAsync(
            new MatchRule { Type = MessageType.Signal, Sender = "org.freedesktop.DBus", Interface = "org.freedesktop.DBus", Member = "NameOwnerChanged", Arg0 = Service },
            (message, _) =>
            {
                var reader = message.GetBodyReader();
                reader.ReadString();
                reader.ReadString();
                return reader.ReadString();
            },
            n =>
            {
                if (n.HasValue && n.Value.Length == 0)
                    events?.Failed("The Bluetooth service stopped");
            },
            false, ObserverFlags.None, null);
        _ = bus.DisconnectedAsync().ContinueWith(_ =>
        {
            if (connection == bus)
                events?.Failed("The system bus went away");
        }, TaskScheduler.Default);
    }

    void Remember(string path, Dictionary<string, Dictionary<string, VariantValue>> interfaces, bool report)
    {
        if (!interfaces.TryGetValue(DeviceInterface, out var props))
            return;
        var device = devices.GetOrAdd(path, p => new Device { Path = p });
        device.Address = Text(props, "Address", device.Address);
        device.Name = Text(props, "Name", device.Name);
        if (report && scanning && device.Name.Length > 0)
            events?.Found(device.Address, device.Name);
    }

    void Changed(string path, string iface, Dictionary<string, VariantValue> props)
    {
        if (iface == DeviceInterface && devices.TryGetValue(path, out var device))
        {
            if (props.ContainsKey("Name"))
            {
                device.Name = Text(props, "Name");
                if (scanning)
                    events?.Found(device.Address, device.Name);
            }
            if (props.TryGetValue("ServicesResolved", out var resolved))
            {
                device.ServicesResolved = resolved.GetBool();
                if (device.ServicesResolved)
                    device.Resolved.TrySetResult();
            }
            if (props.TryGetValue("Connected", out var connected))
            {
                var was = device.Connected;
                device.Connected = connected.GetBool();
                if (was && !device.Connected)
                {
                    device.ServicesResolved = false;
                    events?.Disconnected(device.Address);
                }
            }
        }
        else if (iface == GattCharacteristicInterface && props.TryGetValue("Value", out var value)
            && characteristics.TryGetValue(path, out var owner))
            events?.Notification(owner.address, owner.uuid, value.GetArray<byte>());
    }

    static string Text(Dictionary<string, VariantValue> props, string key, string fallback = "") =>
        props.TryGetValue(key, out var value) ? value.Type == VariantValueType.ObjectPath ? value.GetObjectPathAsString() : value.GetString() : fallback;

    static (string path, Dictionary<string, Dictionary<string, VariantValue>> interfaces) ReadInterfacesAdded(Message message)
    {
        var reader = message.GetBodyReader();
        var path = reader.ReadObjectPathAsString();
        return (path, ReadInterfaces(ref reader));
    }

    static (string path, string iface, Dictionary<string, VariantValue> props) ReadPropertiesChanged(Message message)
    {
        var reader = message.GetBodyReader();
        var iface = reader.ReadString();
        return (message.PathAsString ?? "", iface, reader.ReadDictionaryOfStringToVariantValue());
    }

    static Dictionary<string, Dictionary<string, VariantValue>> ReadInterfaces(ref Reader reader)
    {
        var result = new Dictionary<string, Dictionary<string, VariantValue>>();
        var end = reader.ReadDictionaryStart();
        while (reader.HasNext(end))
        {
            var name = reader.ReadString();
            result[name] = reader.ReadDictionaryOfStringToVariantValue();
        }
        return result;
    }

    static Task<Dictionary<string, Dictionary<string, Dictionary<string, VariantValue>>>> GetManagedObjectsAsync(DBusConnection bus)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, "/", ObjectManagerInterface, "GetManagedObjects", null, MessageFlags.None);
        return bus.CallMethodAsync(writer.CreateMessage(), (message, _) =>
        {
            var reader = message.GetBodyReader();
            var result = new Dictionary<string, Dictionary<string, Dictionary<string, VariantValue>>>();
            var end = reader.ReadDictionaryStart();
            while (reader.HasNext(end))
            {
                var path = reader.ReadObjectPathAsString();
                result[path] = ReadInterfaces(ref reader);
            }
            return result;
        }, null);
    }

    Task CallAsync(string path, string iface, string member)
    {
        var bus = Bus;
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, path, iface, member, null, MessageFlags.None);
        return bus.CallMethodAsync(writer.CreateMessage());
    }

    // The station is a low-energy peripheral: classic inquiry would only slow the scan down.
    Task LowEnergyOnlyAsync()
    {
        var bus = Bus;
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, adapterPath, AdapterInterface, "SetDiscoveryFilter", "a{sv}", MessageFlags.None);
        var start = writer.WriteDictionaryStart();
        writer.WriteDictionaryEntryStart();
        writer.WriteString("Transport");
        writer.WriteVariantString("le");
        writer.WriteDictionaryEnd(start);
        return bus.CallMethodAsync(writer.CreateMessage());
    }

    static Task SetPropertyAsync(DBusConnection bus, string path, string iface, string name, bool value)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, path, PropertiesInterface, "Set", "ssv", MessageFlags.None);
        writer.WriteString(iface);
        writer.WriteString(name);
        writer.WriteVariantBool(value);
        return bus.CallMethodAsync(writer.CreateMessage());
    }
}
