/*
 * Turns D-Bus messages into dictionaries and back: the readers unpack signal and reply bodies, and
 * the senders build method calls to the Bluetooth service. Bodies carry no field names, so each
 * read or write must follow the order of the message's signature. The static senders take the bus
 * as an argument, while the instance ones use the current connection and throw if there is none.
 */
using Tmds.DBus.Protocol;

namespace Wuzzletop.Desktop.Bluetooth;

public sealed partial class BlueZCentral
{
    /// <summary>
    /// Object paths are a type of their own in D-Bus, so a characteristic's Service property needs
    /// the other getter than its UUID. A missing key gives the fallback.
    /// </summary>
    static string Text(Dictionary<string, VariantValue> props, string key, string fallback = "") =>
        props.TryGetValue(key, out var value) ? value.Type == VariantValueType.ObjectPath ? value.GetObjectPathAsString() : value.GetString() : fallback;

    static (string path, Dictionary<string, Dictionary<string, VariantValue>> interfaces) ReadInterfacesAdded(Message message)
    {
        var reader = message.GetBodyReader();
        var path = reader.ReadObjectPathAsString();
        return (path, ReadInterfaces(ref reader));
    }

    /// <summary>
    /// The object's path comes from the message header, as the body starts with the interface name.
    /// The list of invalidated properties that ends the body is left unread.
    /// </summary>
    static (string path, string iface, Dictionary<string, VariantValue> props) ReadPropertiesChanged(Message message)
    {
        var reader = message.GetBodyReader();
        var iface = reader.ReadString();
        return (message.PathAsString ?? "", iface, reader.ReadDictionaryOfStringToVariantValue());
    }

    /// <summary>
    /// The reader is passed by reference so that the caller's position moves on too:
    /// GetManagedObjectsAsync reads the next object's path right where this stops.
    /// </summary>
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

    /// <summary>
    /// Sends a call without arguments and drops any reply body. An error reply fails the task with
    /// DBusErrorReplyException, which StopScanAsync relies on.
    /// </summary>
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
        // The filter is a dictionary with one entry, Transport set to le. The end call needs the
        // start marker to close the dictionary's length.
        var start = writer.WriteDictionaryStart();
        writer.WriteDictionaryEntryStart();
        writer.WriteString("Transport");
        writer.WriteVariantString("le");
        writer.WriteDictionaryEnd(start);
        return bus.CallMethodAsync(writer.CreateMessage());
    }

    /// <summary>
    /// The signature ssv fixes the order of the body: interface, property name, then the value
    /// wrapped as a variant.
    /// </summary>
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
