/*
 * Drives BLEManager through a BlueZCentral against a mock org.bluez service on a private bus. The
 * constructor starts a headless engine and installs the backend; a test then starts the mock,
 * which sets the bus address, and only after that registers Waiter. Until runs frames while
 * statuses gather in reported and values in received. Parallel runs are off for the assembly
 * because the engine, the manager, the backend and the bus address variable are shared by the
 * whole process.
 */
using Wuzzletop.Desktop.Bluetooth;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Platform.Bluetooth;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.sensors;
using static Wuzzletop.Game.sensors.BLEManager.status;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Wuzzletop.Bluetooth.Tests;

/// <summary>The station link over the Linux central, against a mock Bluetooth service on a private bus.</summary>
public sealed class BlueZLinkTests : IDisposable
{
    const string Station = "11:22:33:44:55:66";
    const string StationPath = "/org/bluez/hci0/dev_11_22_33_44_55_66";
    readonly List<BLEManager.status> reported = [];
    readonly List<(sensorTypes type, float value)> received = [];
    double clock;

    public BlueZLinkTests()
    {
        Runtime.RemoveSystems();
        Runtime.Begin(new Host
        {
            RealSeconds = () => clock,
            DataFolder = Path.GetTempPath(),
            UserFolder = Path.GetTempPath(),
            PicturesFolder = Path.GetTempPath(),
            Seed = 1,
            Headless = true,
        });
        BleCentral.Backend = new BlueZCentral();
        // Three seconds lies well inside the ten that Until allows by default, so a call without
        // an answer can time out before the test gives up.
        BleCentral.CallTimeoutSeconds = 3;
        BLEManager.setup("Wuzzletop", "fff0", "fff4", reported.Add);
    }

    void Waiter(sensorTypes type, float value)
    {
        received.Add((type, value));
        // Asking again from inside the callback lets a second value arrive after a single
        // registration by the test.
        BLEManager.waitForNextData(Waiter);
    }

    /// <summary>Runs frames in real time until the condition holds.</summary>
    void Until(Func<bool> condition, double seconds = 10)
    {
        // The limit is wall time, while the clock gains 1/30 s per pass of about 10 ms or more, so
        // game time can run up to roughly three times as fast.
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "Statuses so far: " + string.Join(", ", reported));
            Thread.Sleep(10);
            clock += 1 / 30.0;
            Runtime.Frame(1 / 30f);
            Runtime.EndFrame();
        }
    }

    static string AddStation(MockBluetoothService mock)
    {
        mock.Mock("AddAdapter", "string:hci0", "string:laptop");
        mock.Mock("AddDevice", "string:hci0", "string:AA:BB:CC:DD:EE:FF", "string:Headphones");
        var reply = mock.Mock("AddStation", "string:hci0", "string:" + Station, "string:Wuzzletop 7", "string:fff0", "string:fff4");
        // The reply prints the characteristic's path in double quotes, so the piece after the
        // first quote is the path that Notify needs.
        return reply.Split('"')[1];
    }

    [Fact]
    public void The_station_is_found_connected_and_its_notifications_arrive_as_values()
    {
        using var mock = new MockBluetoothService();
        var characteristic = AddStation(mock);

        BLEManager.waitForNextData(Waiter);
        Until(() => reported.Contains(stationConnected));
        Assert.Equal([BLEConnected, stationConnected], reported);

        mock.Mock("Notify", "objpath:" + characteristic, MockBluetoothService.Bytes(BLEManager.encode(sensorTypes.light, 7200)));
        mock.Mock("Notify", "objpath:" + characteristic, MockBluetoothService.Bytes(BLEManager.encode(sensorTypes.temperature, 25)));
        Until(() => received.Count == 2);
        Assert.Equal((sensorTypes.light, 7200f), received[0]);
        Assert.Equal(25f, received[1].value, 2);
    }

    [Fact]
    public void A_dropped_station_is_reported_and_connected_again()
    {
        using var mock = new MockBluetoothService();
        var characteristic = AddStation(mock);
        BLEManager.waitForNextData(Waiter);
        Until(() => reported.Contains(stationConnected));

        mock.Mock("DropStation", "string:" + StationPath);
        // The first connection gave two statuses, so a count of four means that both the drop and
        // the reconnection have been reported.
        Until(() => reported.Count == 4);
        Assert.Equal([BLEConnected, stationConnected, stationDisconnected, stationConnected], reported);

        // Sent only once the link is back, to the same path as before; its arrival shows that
        // notifications work on the new connection too.
        mock.Mock("Notify", "objpath:" + characteristic, MockBluetoothService.Bytes(BLEManager.encode(sensorTypes.volume, 65.6f)));
        Until(() => received.Count == 1);
        Assert.Equal(65.6f, received[0].value, 2);
    }

    [Fact]
    public void A_dying_service_ends_in_bluetooth_off_and_the_link_comes_back_with_it()
    {
        using var mock = new MockBluetoothService();
        AddStation(mock);
        BLEManager.waitForNextData(Waiter);
        Until(() => reported.Contains(stationConnected));

        mock.KillService();
        Until(() => reported[^1] == BLEDisconnected);
        Assert.NotNull(BLEManagerSingleton.instance);

        mock.StartService();
        // The restarted service is a new process that knows nothing of the earlier adapter and
        // station, so they are added again.
        AddStation(mock);
        Until(() => reported.Count(s => s == stationConnected) == 2, 20);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_an_adapter_or_without_the_service_the_link_is_off_and_retrying(bool service)
    {
        // With true the service answers but has no adapter; with false nothing owns org.bluez on
        // the bus. Both must give the same single status.
        using var mock = new MockBluetoothService(startService: service);
        BLEManager.waitForNextData(Waiter);
        Until(() => reported.Contains(BLEDisconnected));
        Assert.Equal([BLEDisconnected], reported);
        Assert.False(BLEManager.isBluetoothConnected());
        Assert.True(BLEManagerSingleton.instance!.restTime > 0);
    }

    public void Dispose()
    {
        // The test's own mock is already disposed here, so the link shuts down with its bus gone.
        // The backend is removed only after the wait on Idle, which is capped at five seconds.
        BLEManager.stop();
        BleCentral.Deinitialise();
        BleCentral.Idle().Wait(TimeSpan.FromSeconds(5));
        BleCentral.Backend = null;
        BleCentral.CallTimeoutSeconds = 10;
        ProcessState.Reset();
    }
}
