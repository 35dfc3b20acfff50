/*
 * Connects to a peripheral, reports its characteristics, subscribes to them and disconnects.
 * ConnectAsync comes first for an address, since it fills the characteristics map that
 * SubscribeAsync searches and that Changed uses to tell whose value arrived. It in turn waits for
 * Changed to complete the device's Resolved task.
 */
namespace Wuzzletop.Desktop.Bluetooth;

public sealed partial class BlueZCentral
{
    public async Task ConnectAsync(string address, CancellationToken cancel)
    {
        var device = devices.Values.FirstOrDefault(d => d.Address == address)
            ?? throw new InvalidOperationException("Unknown device " + address);
        // Renewed before the call, so a signal that arrives while Connect is still pending
        // completes this task and not one left from an earlier connection.
        device.Resolved = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        await CallAsync(device.Path, DeviceInterface, "Connect").WaitAsync(cancel);
        device.Connected = true;
        if (!device.ServicesResolved)
            await device.Resolved.Task.WaitAsync(cancel);
        var objects = await GetManagedObjectsAsync(Bus).WaitAsync(cancel);
        var services = new Dictionary<string, string>();
        // Services get a pass of their own, as a characteristic may be listed before its service.
        // The added slash keeps out a device whose path merely begins with this one's.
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
        // With no match the default pair has a null key, which leads to the exception.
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

    /// <summary>
    /// Puts a four-character UUID into the Bluetooth base, so short and long forms compare equal:
    /// 2a37 gives 00002A37-0000-1000-8000-00805F9B34FB.
    /// </summary>
    static string Full(string uuid) =>
        (uuid.Length == 4 ? "0000" + uuid + "-0000-1000-8000-00805f9b34fb" : uuid).ToUpperInvariant();
}
