/*
 * Scans for Bluetooth LE devices, connects to them and passes their notifications on, reporting
 * what happens through the BleEvents given to InitialiseAsync. A scan reports addresses,
 * ConnectAsync turns one into an open device and records its characteristics, and SubscribeAsync
 * looks in that record, so it works only after a connect. The address string ties these steps
 * together and must be spelled the same in each. System callbacks can arrive on other threads,
 * hence the concurrent dictionaries, and they do nothing while no events object is set.
 */
using System.Collections.Concurrent;
using Windows.Devices.Bluetooth;
using Windows.Devices.Bluetooth.Advertisement;
using Windows.Devices.Bluetooth.GenericAttributeProfile;
using Windows.Devices.Radios;
using Windows.Storage.Streams;
using Wuzzletop.Engine.Platform.Bluetooth;

namespace Wuzzletop.Desktop.Bluetooth;

/// <summary>The Bluetooth LE central on Windows, through the system's own Bluetooth API.</summary>
public sealed class WinRtCentral : IBleBackend
{
    readonly ConcurrentDictionary<string, BluetoothLEDevice> devices = new();
    /// <summary>
    /// Keyed by address, a slash and the characteristic's full UUID in upper case; the service is
    /// not part of the key. ConnectAsync fills it and SubscribeAsync reads it, so both must build
    /// the key alike.
    /// </summary>
    readonly ConcurrentDictionary<string, GattCharacteristic> characteristics = new();
    BluetoothLEAdvertisementWatcher? watcher;
    BleEvents? events;

    /// <summary>
    /// Stores the events object before the adapter checks, and throws when there is no adapter or
    /// it lacks Low Energy.
    /// </summary>
    public async Task InitialiseAsync(BleEvents bleEvents, CancellationToken cancel)
    {
        events = bleEvents;
        var adapter = await BluetoothAdapter.GetDefaultAsync().AsTask(cancel)
            ?? throw new InvalidOperationException("No Bluetooth adapter");
        if (!adapter.IsLowEnergySupported)
            throw new InvalidOperationException("The adapter has no Bluetooth LE");
    }

    public Task DeinitialiseAsync()
    {
        watcher?.Stop();
        watcher = null;
        foreach (var device in devices.Values)
            device.Dispose();
        devices.Clear();
        characteristics.Clear();
        events = null;
        return Task.CompletedTask;
    }

    /// <summary>
    /// Switches each Bluetooth radio in turn and leaves other kinds, such as Wi-Fi, alone. With no
    /// Bluetooth radio it finishes without an error.
    /// </summary>
    public async Task SetRadioAsync(bool on, CancellationToken cancel)
    {
        foreach (var radio in await Radio.GetRadiosAsync().AsTask(cancel))
            if (radio.Kind == RadioKind.Bluetooth)
                await radio.SetStateAsync(on ? RadioState.On : RadioState.Off).AsTask(cancel);
    }

    public Task StartScanAsync(CancellationToken cancel)
    {
        watcher ??= new BluetoothLEAdvertisementWatcher { ScanningMode = BluetoothLEScanningMode.Active };
        // Removing a handler that is not attached is harmless, so this pair leaves exactly one
        // attached however often scanning restarts on the kept watcher. Without the removal, a
        // second scan would report each advertisement twice.
        watcher.Received -= OnAdvertisement;
        watcher.Received += OnAdvertisement;
        watcher.Start();
        return Task.CompletedTask;
    }

    public Task StopScanAsync(CancellationToken cancel)
    {
        watcher?.Stop();
        return Task.CompletedTask;
    }

    public async Task ConnectAsync(string address, CancellationToken cancel)
    {
        // The address is read as bare hexadecimal digits, the form OnAdvertisement reports; colons
        // or a 0x prefix make the parse throw.
        var device = await BluetoothLEDevice.FromBluetoothAddressAsync(ulong.Parse(address, System.Globalization.NumberStyles.HexNumber)).AsTask(cancel)
            ?? throw new InvalidOperationException("Unknown device " + address);
        devices[address] = device;
        device.ConnectionStatusChanged += (d, _) =>
        {
            if (d.ConnectionStatus == BluetoothConnectionStatus.Disconnected)
                events?.Disconnected(address);
        };
        // An uncached read asks the device itself rather than the system's stored copy. Failing
        // here fails the whole connect, whereas a single service whose characteristics cannot be
        // read is only skipped below.
        var services = await device.GetGattServicesAsync(BluetoothCacheMode.Uncached).AsTask(cancel);
        if (services.Status != GattCommunicationStatus.Success)
            throw new InvalidOperationException("The station's services could not be read");
        foreach (var service in services.Services)
        {
            var found = await service.GetCharacteristicsAsync(BluetoothCacheMode.Uncached).AsTask(cancel);
            if (found.Status != GattCommunicationStatus.Success)
                continue;
            foreach (var characteristic in found.Characteristics)
            {
                characteristics[address + "/" + characteristic.Uuid.ToString("D").ToUpperInvariant()] = characteristic;
                events?.Characteristic(address, service.Uuid.ToString("D"), characteristic.Uuid.ToString("D"));
            }
        }
    }

    public async Task SubscribeAsync(string address, string service, string characteristic, CancellationToken cancel)
    {
        // A four-digit short UUID is widened with the Bluetooth base UUID: "2a19" becomes
        // "00002A19-0000-1000-8000-00805F9B34FB". Any other length is taken as a full UUID and
        // only upper-cased to match the stored key.
        var uuid = (characteristic.Length == 4 ? "0000" + characteristic + "-0000-1000-8000-00805f9b34fb" : characteristic).ToUpperInvariant();
        if (!characteristics.TryGetValue(address + "/" + uuid, out var gatt))
            throw new InvalidOperationException("No characteristic " + characteristic);
        // The handler is attached before notifications are switched on, so the first value cannot
        // slip by between the two steps.
        gatt.ValueChanged += (c, args) =>
        {
            var bytes = new byte[args.CharacteristicValue.Length];
            DataReader.FromBuffer(args.CharacteristicValue).ReadBytes(bytes);
            events?.Notification(address, c.Uuid.ToString("D"), bytes);
        };
        var status = await gatt.WriteClientCharacteristicConfigurationDescriptorAsync(
            GattClientCharacteristicConfigurationDescriptorValue.Notify).AsTask(cancel);
        if (status != GattCommunicationStatus.Success)
            throw new InvalidOperationException("The station refused notifications");
    }

    public Task DisconnectAsync(string address, CancellationToken cancel)
    {
        // Removing the entry first means a repeated call, or one for an unknown address, finds
        // nothing and completes quietly.
        if (devices.TryRemove(address, out var device))
            device.Dispose();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Runs for each advertisement received, so one device can be reported many times. The address
    /// becomes at least twelve upper-case hex digits, padded with zeros: 0x1A2B gives
    /// "000000001A2B". A missing name becomes an empty string.
    /// </summary>
    void OnAdvertisement(BluetoothLEAdvertisementWatcher sender, BluetoothLEAdvertisementReceivedEventArgs args) =>
        events?.Found(args.BluetoothAddress.ToString("X12"), args.Advertisement.LocalName ?? "");
}
