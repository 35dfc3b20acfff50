namespace Wuzzletop.Engine.Platform.Bluetooth;

/// <summary>
/// One machine's Bluetooth LE central. Every call may take its time or hang (the system service
/// behind it can), so the engine only ever calls it from a worker and gives up after a while.
/// Events may be raised from any thread; the engine carries them to the main thread.
/// </summary>
public interface IBleBackend
{
    /// <summary>Makes the central ready; throws when the machine has no usable Bluetooth.</summary>
    Task InitialiseAsync(BleEvents events, CancellationToken cancel);

    /// <summary>Lets go of everything; must not throw.</summary>
    Task DeinitialiseAsync();

    Task SetRadioAsync(bool on, CancellationToken cancel);

    /// <summary>Starts reporting peripherals through <see cref="BleEvents.Found"/>, each with its advertised name.</summary>
    Task StartScanAsync(CancellationToken cancel);

    Task StopScanAsync(CancellationToken cancel);

    /// <summary>Connects and reports every characteristic found through <see cref="BleEvents.Characteristic"/>.</summary>
    Task ConnectAsync(string address, CancellationToken cancel);

    /// <summary>Subscribes to a characteristic's notifications, which arrive through <see cref="BleEvents.Notification"/>.</summary>
    Task SubscribeAsync(string address, string service, string characteristic, CancellationToken cancel);

    Task DisconnectAsync(string address, CancellationToken cancel);
}

/// <summary>What a backend reports on its own; the engine hands each one to the main thread.</summary>
public sealed class BleEvents
{
    /// <summary>A peripheral was seen: address, advertised name (empty when it gave none).</summary>
    public required Action<string, string> Found { get; init; }

    /// <summary>A characteristic of a connected peripheral: address, service UUID, characteristic UUID.</summary>
    public required Action<string, string, string> Characteristic { get; init; }

    /// <summary>The connection to a peripheral was lost: address.</summary>
    public required Action<string> Disconnected { get; init; }

    /// <summary>A notification: address, characteristic UUID, raw bytes.</summary>
    public required Action<string, string, byte[]> Notification { get; init; }

    /// <summary>The Bluetooth service itself went away; everything must start again from initialising.</summary>
    public required Action<string> Failed { get; init; }
}
