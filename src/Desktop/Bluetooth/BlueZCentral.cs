using System.Collections.Concurrent;
using Tmds.DBus.Protocol;
using Wuzzletop.Engine.Platform.Bluetooth;

namespace Wuzzletop.Desktop.Bluetooth;

/// <summary>
/// The Bluetooth LE central on Linux: the BlueZ service on the system bus. Peripherals come from
/// the object manager's signals, notifications from the characteristic's Value changes. When the
/// service loses its bus name or the bus goes away, the game hears that the service failed.
/// </summary>
public sealed partial class BlueZCentral : IBleBackend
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

    DBusConnection Bus => connection ?? throw new InvalidOperationException("Bluetooth is not initialised");
}
