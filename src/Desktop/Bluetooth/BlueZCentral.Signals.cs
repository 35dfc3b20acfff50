/*
 * Keeps the device table in step with the Bluetooth service and passes its news on to the game's
 * events. WatchAsync registers the handlers, which hand new objects to Remember and property
 * changes to Changed. Both work on the devices map that the connecting and scanning code reads,
 * and Changed also releases a ConnectAsync that is waiting for services.
 */
using Tmds.DBus.Protocol;

namespace Wuzzletop.Desktop.Bluetooth;

public sealed partial class BlueZCentral
{
    /// <summary>
    /// Runs before the first object listing, so a device added in between is not missed; Remember
    /// merges the two sources by path.
    /// </summary>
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
                // The body holds the name, its old owner and its new owner. Two are read past to
                // reach the third, which is empty once nobody owns the name.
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
            // DeinitialiseAsync clears the connection before disposing of it, so a deliberate
            // close fails this test and is not reported as a failure.
            if (connection == bus)
                events?.Failed("The system bus went away");
        }, TaskScheduler.Default);
    }

    void Remember(string path, Dictionary<string, Dictionary<string, VariantValue>> interfaces, bool report)
    {
        if (!interfaces.TryGetValue(DeviceInterface, out var props))
            return;
        var device = devices.GetOrAdd(path, p => new Device { Path = p });
        // The present value is the fallback, so an announcement that lacks the property does not
        // wipe what is known.
        device.Address = Text(props, "Address", device.Address);
        device.Name = Text(props, "Name", device.Name);
        // The first listing passes report as false; StartScanAsync reports those devices itself.
        // Nameless devices wait until Changed brings a name.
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
                // Only a true value completes the task, and its continuations run asynchronously,
                // so ConnectAsync does not resume inside this handler.
                if (device.ServicesResolved)
                    device.Resolved.TrySetResult();
            }
            if (props.TryGetValue("Connected", out var connected))
            {
                var was = device.Connected;
                device.Connected = connected.GetBool();
                // Only a change from connected to not connected is reported, so a repeated false
                // stays quiet. Clearing ServicesResolved makes the next ConnectAsync wait for a
                // new signal.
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
}
