using System.Collections.Concurrent;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Platform.Bluetooth;

/// <summary>
/// The game's Bluetooth LE central. Calls return at once: the backend's work runs on a worker, one
/// call after the other, each given up after <see cref="CallTimeoutSeconds"/>. Every callback is
/// queued and delivered on the main thread at the start of a frame. Callbacks given before the last
/// de-initialisation are dropped, so a late answer never reaches a new connection.
/// </summary>
public static class BleCentral
{
    static readonly ConcurrentQueue<(int generation, Action call)> mainThread = new();
    static readonly object chainLock = new();
    static Task chain = Task.CompletedTask;
    static IBleBackend? backend;
    static volatile int generation;
    static bool pumping;

    // The callbacks of the current generation, as the caller gave them.
    static Action<string, string>? found;
    static Action<string, string, string>? characteristic;
    static Action<string>? disconnected;
    static Action<string, string, byte[]>? notification;
    static Action<string>? failed;
    static Action<string, string>? subscribed;

    static BleCentral() => ProcessState.OnReset(Reset);

    /// <summary>How long one call to the backend may take before it counts as failed.</summary>
    public static double CallTimeoutSeconds { get; set; } = 10;

    /// <summary>The machine's central; the desktop sets it. Without one, initialising fails.</summary>
    public static IBleBackend? Backend
    {
        get => backend;
        set => backend = value;
    }

    /// <summary>Initialises as a central. Exactly one of <paramref name="success"/> and <paramref name="error"/> follows.</summary>
    public static void Initialise(Action success, Action<string> error, Action<string>? serviceFailed = null)
    {
        EnsurePump();
        failed = serviceFailed;
        var current = backend;
        var mine = generation;
        if (current == null)
        {
            Post(mine, () => error("Bluetooth is not available on this system"));
            return;
        }
        var events = new BleEvents
        {
            Found = (a, n) => Post(mine, () => found?.Invoke(a, n)),
            Characteristic = (a, s, c) => Post(mine, () => characteristic?.Invoke(a, s, c)),
            Disconnected = a => Post(mine, () => disconnected?.Invoke(a)),
            Notification = (a, c, b) => Post(mine, () => notification?.Invoke(a, c, b)),
            Failed = why => Post(mine, () => failed?.Invoke(why)),
        };
        Run(mine, t => current.InitialiseAsync(events, t), success, error);
    }

    /// <summary>Ends this initialisation: pending callbacks are dropped and the backend lets go.</summary>
    public static void Deinitialise()
    {
        Interlocked.Increment(ref generation);
        found = null;
        characteristic = null;
        disconnected = null;
        notification = null;
        subscribed = null;
        failed = null;
        var current = backend;
        if (current != null)
            Run(generation, _ => current.DeinitialiseAsync(), null, null);
    }

    public static void SetRadio(bool on)
    {
        var current = backend;
        if (current != null)
            Run(generation, t => current.SetRadioAsync(on, t), null, null);
    }

    /// <summary>Scans; every peripheral seen reaches <paramref name="onFound"/> with its address and name.</summary>
    public static void Scan(Action<string, string> onFound, Action<string> error)
    {
        found = onFound;
        WithBackend(b => t => b.StartScanAsync(t), null, error);
    }

    /// <summary>Stops scanning; peripherals the backend still reports are not passed on.</summary>
    public static void StopScan()
    {
        found = null;
        WithBackend(b => t => b.StopScanAsync(t), null, null);
    }

    /// <summary>Connects; each discovered characteristic reaches <paramref name="onCharacteristic"/>
    /// (address, service, characteristic), a lost or failed connection <paramref name="onDisconnect"/>.</summary>
    public static void Connect(string address, Action<string, string, string> onCharacteristic, Action<string> onDisconnect)
    {
        characteristic = onCharacteristic;
        disconnected = onDisconnect;
        WithBackend(b => t => b.ConnectAsync(address, t), null, _ => disconnected?.Invoke(address));
    }

    /// <summary>Subscribes to a characteristic; <paramref name="onSubscribed"/> follows once it stands,
    /// then every notification reaches <paramref name="onNotification"/> (address, characteristic, bytes).</summary>
    public static void Subscribe(string address, string service, string characteristicUuid,
        Action<string, string> onSubscribed, Action<string, string, byte[]> onNotification)
    {
        subscribed = onSubscribed;
        notification = onNotification;
        WithBackend(b => t => b.SubscribeAsync(address, service, characteristicUuid, t),
            () => subscribed?.Invoke(address, characteristicUuid),
            _ => disconnected?.Invoke(address));
    }

    public static void Disconnect(string address) => WithBackend(b => t => b.DisconnectAsync(address, t), null, null);

    /// <summary>Hands the queued callbacks to the main thread; the engine runs it once a frame.</summary>
    public static void Pump()
    {
        var now = generation;
        while (mainThread.TryDequeue(out var item))
        {
            if (item.generation != now)
                continue;
            try
            {
                item.call();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    /// <summary>Waits, off the main thread, until every call queued so far has ended or been given up.</summary>
    public static Task Idle()
    {
        lock (chainLock)
            return chain;
    }

    static void WithBackend(Func<IBleBackend, Func<CancellationToken, Task>> call, Action? success, Action<string>? error)
    {
        var current = backend;
        var mine = generation;
        if (current == null)
        {
            if (error != null)
                Post(mine, () => error("Bluetooth is not available on this system"));
            return;
        }
        Run(mine, call(current), success, error);
    }

    static void Run(int mine, Func<CancellationToken, Task> call, Action? success, Action<string>? error)
    {
        EnsurePump();
        lock (chainLock)
        {
            var previous = chain;
            chain = Task.Run(async () =>
            {
                await previous.ConfigureAwait(false);
                using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(CallTimeoutSeconds));
                string? problem = null;
                try
                {
                    await call(cancel.Token).WaitAsync(cancel.Token).ConfigureAwait(false);
                }
                catch (OperationCanceledException)
                {
                    problem = "The Bluetooth service did not answer in time";
                }
                catch (Exception e)
                {
                    problem = e.Message;
                }
                if (problem == null)
                {
                    if (success != null)
                        Post(mine, success);
                }
                else if (error != null)
                    Post(mine, () => error(problem));
            });
        }
    }

    static void Post(int mine, Action call) => mainThread.Enqueue((mine, call));

    static void EnsurePump()
    {
        if (pumping)
            return;
        pumping = true;
        Runtime.AddSystem(FramePhase.Input, _ => Pump());
    }

    static void Reset()
    {
        Interlocked.Increment(ref generation);
        mainThread.Clear();
        pumping = false;
        found = null;
        characteristic = null;
        disconnected = null;
        notification = null;
        subscribed = null;
        failed = null;
    }
}
