/*
 * Stands in for the Bluetooth central and wraps it in a test game. FakeStation logs each backend
 * call except disconnecting, and raises its answers through the BleEvents object received at
 * initialisation, so scanning, connecting or sending needs that call first. StationGame installs
 * it as BleCentral.Backend, runs setup and collects what BLEManager reports. Its frames let the
 * backend worker go idle before the game steps, which keeps the order of events repeatable.
 */
using Wuzzletop.Engine.Platform.Bluetooth;
using Wuzzletop.Game.core;
using Wuzzletop.Game.sensors;

namespace Wuzzletop.Game.Tests.Sensors;

/// <summary>A central that answers at once, with one station in range that the test can make talk.</summary>
sealed class FakeStation : IBleBackend
{
    public BleEvents? Events;
    public bool FailInitialise;
    public bool HangInitialise;
    public string Name = "Wuzzletop 1";
    public int Initialisations;
    public readonly List<string> Calls = [];

    public Task InitialiseAsync(BleEvents events, CancellationToken cancel)
    {
        // Counted before the outcome is chosen, so failed and hanging attempts are included.
        Initialisations++;
        Calls.Add("init");
        Events = events;
        // Hanging takes precedence over failing, and this task ends solely through the cancel
        // token.
        if (HangInitialise)
            return Task.Delay(Timeout.Infinite, cancel);
        return FailInitialise ? Task.FromException(new InvalidOperationException("no adapter")) : Task.CompletedTask;
    }

    public Task DeinitialiseAsync()
    {
        Calls.Add("deinit");
        return Task.CompletedTask;
    }

    public Task SetRadioAsync(bool on, CancellationToken cancel)
    {
        Calls.Add(on ? "radio on" : "radio off");
        return Task.CompletedTask;
    }

    public Task StartScanAsync(CancellationToken cancel)
    {
        Calls.Add("scan");
        // The devices are announced before the scan call completes, so the receiver must cope with
        // results that arrive during the call. The order matters to tests with an empty filter.
        Events!.Found("AA", "");
        Events.Found("BB", "Other");
        Events.Found("CC", Name);
        return Task.CompletedTask;
    }

    public Task StopScanAsync(CancellationToken cancel)
    {
        Calls.Add("stopscan");
        return Task.CompletedTask;
    }

    public Task ConnectAsync(string address, CancellationToken cancel)
    {
        Calls.Add("connect " + address);
        // The first pair matches neither uuid used in setup and must be passed over; the second
        // matches once case and the long form are evened out.
        Events!.Characteristic(address, "0000180a-0000-1000-8000-00805f9b34fb", "00002a29-0000-1000-8000-00805f9b34fb");
        Events.Characteristic(address, "0000FFF0-0000-1000-8000-00805F9B34FB", "0000FFF4-0000-1000-8000-00805F9B34FB");
        return Task.CompletedTask;
    }

    public Task SubscribeAsync(string address, string service, string characteristic, CancellationToken cancel)
    {
        Calls.Add("subscribe " + address + " " + service + " " + characteristic);
        return Task.CompletedTask;
    }

    public Task DisconnectAsync(string address, CancellationToken cancel) => Task.CompletedTask;

    /// <summary>
    /// Encoding through BLEManager sends the value along the same decoding path as the raw packets
    /// below.
    /// </summary>
    public void Send(sensorTypes type, float value) => Events!.Notification("CC", "fff4", BLEManager.encode(type, value));

    public void Send(byte[] packet) => Events!.Notification("CC", "fff4", packet);
}

/// <summary>A test game with the fake central in place; frames wait for the worker to finish first.</summary>
sealed class StationGame : IDisposable
{
    public readonly TestGame Game = new();
    public readonly FakeStation Station = new();
    public readonly List<BLEManager.status> Reported = [];
    public readonly List<(sensorTypes type, float value)> Received = [];

    public StationGame()
    {
        BleCentral.Backend = Station;
        BLEManager.setup("Wuzzletop", "fff0", "fff4", Reported.Add);
    }

    public void Waiter(sensorTypes type, float value) => Received.Add((type, value));

    /// <summary>A waiter of another object.</summary>
    public sealed class WaiterBox
    {
        public void Take(sensorTypes type, float value)
        {
        }
    }

    public void Frame(float seconds = 1 / 30f)
    {
        // The wait is capped at five seconds, so a stuck worker delays a test rather than blocking
        // it for good.
        BleCentral.Idle().Wait(TimeSpan.FromSeconds(5));
        Game.Frame(seconds);
    }

    public void Frames(int count, float seconds = 1 / 30f)
    {
        for (var i = 0; i < count; i++)
            Frame(seconds);
        // The calls the last frame queued have reached the station before anyone looks.
        BleCentral.Idle().Wait(TimeSpan.FromSeconds(5));
    }

    public void Dispose()
    {
        BleCentral.Backend = null;
        Game.Dispose();
    }
}
