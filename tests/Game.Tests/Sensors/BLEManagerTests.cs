/*
 * Drives the static BLEManager against a fake Bluetooth central that answers at once and logs the
 * calls it gets. Apart from the uuid comparison, a test builds a StationGame, registers a waiter
 * to start the link, and steps frames so that queued calls and their answers get through. It then
 * compares the station's call log, the statuses in Reported and the values in Received. Those
 * lists grow over the whole test, so expected sequences include the earlier steps unless the test
 * clears the log.
 */
using Wuzzletop.Engine.Platform.Bluetooth;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.sensors;
using static Wuzzletop.Game.sensors.BLEManager.status;

namespace Wuzzletop.Game.Tests.Sensors;

public class BLEManagerTests
{
    [Fact]
    public void The_first_waiter_starts_the_link_which_finds_the_station_by_name_and_subscribes()
    {
        using var s = new StationGame();
        s.Frames(2);
        // Setup has already run in the StationGame constructor, so the empty log shows that setup
        // alone does not touch the radio.
        Assert.Empty(s.Station.Calls);

        BLEManager.waitForNextData(s.Waiter);
        s.Frames(4);

        // The fake announces AA without a name, BB as "Other" and CC as "Wuzzletop 1"; CC is the
        // one containing the filter. It lists its characteristic as a long upper-case uuid, yet
        // the subscription goes out with the short forms given to setup.
        Assert.Equal(["init", "scan", "stopscan", "connect CC", "subscribe CC fff0 fff4"], s.Station.Calls);
        Assert.Equal([BLEConnected, stationConnected], s.Reported);
        Assert.True(BLEManager.isConnected());

        s.Station.Send(sensorTypes.light, 7200);
        s.Frame();
        Assert.Equal([(sensorTypes.light, 7200f)], s.Received);
    }

    [Fact]
    public void A_waiter_is_served_once_and_one_that_registers_again_gets_the_next_packet()
    {
        using var s = new StationGame();
        BLEManager.waitForNextData(s.Waiter);
        // Two delegates made from the same object and method compare equal, so this second
        // registration adds no second delivery: Received holds one value at the end.
        BLEManager.waitForNextData(s.Waiter);
        s.Frames(4);
        var again = 0;
        void Again(sensorTypes type, float value)
        {
            again++;
            // Registering from inside the callback has to work while packets are being handed out.
            // Both packets arrive in one frame, so Again runs for each and is left as the single
            // entry in dataCallbacks.
            BLEManager.waitForNextData(Again);
        }
        BLEManager.waitForNextData(Again);

        s.Station.Send(sensorTypes.light, 7200);
        s.Station.Send(sensorTypes.volume, 40);
        s.Frame();

        Assert.Single(s.Received);
        Assert.Equal(2, again);
        Assert.Single(BLEManager.dataCallbacks);
    }

    [Fact]
    public void A_waiter_is_removed_by_an_equal_callback_and_removing_a_stranger_changes_nothing()
    {
        using var s = new StationGame();
        var other = new StationGame.WaiterBox();
        BLEManager.waitForNextData(s.Waiter);
        BLEManager.stopWaitForNextData(other.Take);
        Assert.True(BLEManager.waiting);

        // This is a new delegate object, but its target and method match the registered one, which
        // is enough to remove it. Take on another object is not equal, so the call above left the
        // waiter in place.
        BLEManager.stopWaitForNextData(new BLEManager.dataCallback(s.Waiter));
        Assert.False(BLEManager.waiting);
    }

    [Fact]
    public void Packets_while_paused_update_the_records_and_only_the_last_is_delivered_at_resume()
    {
        using var s = new StationGame();
        BLEManager.waitForNextData(s.Waiter);
        s.Frames(4);
        BLEManager.pause(true);
        s.Station.Send(sensorTypes.light, 7200);
        s.Station.Send(sensorTypes.volume, 40);
        s.Station.Send(sensorTypes.temperature, 25);
        s.Frame();
        Assert.Empty(s.Received);
        Assert.Equal(7200, BLEManager.getLastData(sensorTypes.light));
        Assert.Equal(40, BLEManager.getLastData(sensorTypes.volume));

        // No frame runs between this call and the asserts, so the held packet is delivered inside
        // pause itself. Light and volume were overwritten as pending data but remain readable
        // through getLastData.
        BLEManager.pause(false);

        Assert.Equal(sensorTypes.temperature, Assert.Single(s.Received).type);
        Assert.Equal(25, s.Received[0].value, 2);
    }

    /// <summary>
    /// Packets of 1 and 8 bytes leave no record. Both 20-byte packets are recorded, but the one
    /// with 0 at index 2 does not reach the waiter. The last case shows that a type number such as
    /// 9 is passed on as it is, here with value 0.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0 }, false, false)]
    [InlineData(new byte[] { 0, 1, 1, 0, 0, 0, 3, 232 }, false, false)]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 0, 3, 232, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, true, false)]
    [InlineData(new byte[] { 0, 9, 1, 0, 0, 0, 3, 232, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, true, true)]
    public void Short_or_invalid_packets_are_not_delivered(byte[] packet, bool recorded, bool delivered)
    {
        using var s = new StationGame();
        BLEManager.waitForNextData(s.Waiter);
        s.Frames(4);
        s.Station.Send(packet);
        s.Frame();

        Assert.Equal(delivered, s.Received.Count == 1);
        if (delivered)
            Assert.Equal(((sensorTypes)9, 0f), s.Received[0]);
        // A one-byte packet has no type at index 1, so the lookup falls back to unknown instead of
        // reading past the end.
        var type = packet.Length > 1 ? (sensorTypes)packet[1] : sensorTypes.unknown;
        // The record is indexed after getLastData has shown that there is one; swapping the two
        // conditions would look up types that were not recorded.
        Assert.Equal(recorded, BLEManager.getLastData(type) != BLEManager.noValue && BLEManager.sensors[type].lastData.Length == 20);
    }

    [Fact]
    public void A_status_that_changed_while_nobody_waited_is_reported_to_the_first_waiter_only()
    {
        using var s = new StationGame();
        BLEManager.waitForNextData(s.Waiter);
        s.Frames(4);
        BLEManager.stopWaitForNextData(s.Waiter);
        s.Station.Events!.Disconnected("CC");
        // With this name the new scan finds no match, so the link stays down and the disconnection
        // is still the current status when a waiter returns.
        s.Station.Name = "nobody";
        s.Frames(2);
        Assert.Equal([BLEConnected, stationConnected], s.Reported);

        // The pending status is reported during this call, without a frame. The second waiter then
        // adds nothing, which keeps the list at three entries.
        BLEManager.waitForNextData(s.Waiter);
        BLEManager.waitForNextData(new StationGame.WaiterBox().Take);

        Assert.Equal([BLEConnected, stationConnected, stationDisconnected], s.Reported);
    }

    [Fact]
    public void Setup_after_the_start_changes_only_the_status_callback()
    {
        using var s = new StationGame();
        BLEManager.waitForNextData(s.Waiter);
        var later = new List<BLEManager.status>();
        // The fake has a device called "Other", so if the new filter were taken up the log would
        // show a connection to BB instead of CC.
        BLEManager.setup("Other", "aaaa", "bbbb", later.Add);
        s.Frames(4);

        Assert.Equal("Wuzzletop", BLEManager.deviceName);
        Assert.Contains("subscribe CC fff0 fff4", s.Station.Calls);
        Assert.Equal([BLEConnected, stationConnected], later);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_or_hanging_start_reports_bluetooth_off_and_is_tried_again_after_five_real_seconds(bool hang)
    {
        using var s = new StationGame();
        // A hanging start ends when this timeout cancels it, well inside the five seconds a frame
        // waits for the worker. The setting is static, so the finally block must put it back for
        // other tests.
        BleCentral.CallTimeoutSeconds = 0.2;
        try
        {
            s.Station.FailInitialise = !hang;
            s.Station.HangInitialise = hang;
            BLEManager.waitForNextData(s.Waiter);
            s.Frames(2);
            Assert.Equal([BLEDisconnected], s.Reported);
            Assert.False(BLEManager.isBluetoothConnected());

            GameTime.timeScale = 0;
            // At 1/30 s a frame, 140 frames are about 4.7 s, just short of the retry; the 30
            // further ones pass the five-second mark. The time scale of 0 shows that the wait does
            // not follow game time.
            s.Frames(140);
            Assert.Equal(1, s.Station.Initialisations);
            s.Station.FailInitialise = s.Station.HangInitialise = false;
            s.Frames(30);

            Assert.Equal(2, s.Station.Initialisations);
            Assert.Equal([BLEDisconnected, BLEConnected, stationConnected], s.Reported);
        }
        finally
        {
            BleCentral.CallTimeoutSeconds = 10;
        }
    }

    [Fact]
    public void Coming_back_to_the_window_after_a_failed_start_looks_again_for_a_station_that_is_not_connected()
    {
        using var s = new StationGame();
        s.Station.FailInitialise = true;
        BLEManager.waitForNextData(s.Waiter);
        s.Frames(2);
        s.Station.FailInitialise = false;
        // 160 frames are about 5.3 s, enough for the retry that follows a failed start.
        s.Frames(160);
        Assert.True(BLEManager.isConnected());
        s.Station.Calls.Clear();
        Stage.Broadcast(Stage.ApplicationFocusMessage, true);
        s.Frames(1);
        Assert.Empty(s.Station.Calls);

        s.Station.Name = "Somebody else";
        s.Station.Events!.Disconnected("CC");
        s.Frames(2);
        s.Station.Calls.Clear();
        Stage.Broadcast(Stage.ApplicationFocusMessage, false);
        s.Frames(1);
        Assert.Empty(s.Station.Calls);
        Stage.Broadcast(Stage.ApplicationFocusMessage, true);
        s.Frames(1);
        // Regaining focus starts a new scan without another init, because the central itself is
        // still running.
        Assert.Equal(["scan"], s.Station.Calls);
    }

    [Fact]
    public void The_radio_follows_the_focus_once_the_focus_switch_is_made()
    {
        using var s = new StationGame();
        Stage.Broadcast(Stage.ApplicationFocusMessage, false);
        s.Frames(1);
        Assert.Empty(s.Station.Calls);

        BLEManagerDisabler.create();
        // Creating the switch twice must not double its effect: the log holds one "radio off" and
        // one "radio on".
        BLEManagerDisabler.create();
        Stage.Broadcast(Stage.ApplicationFocusMessage, false);
        s.Frames(1);
        Stage.Broadcast(Stage.ApplicationFocusMessage, true);
        s.Frames(1);
        Assert.Equal(["radio off", "radio on"], s.Station.Calls);
    }

    [Fact]
    public void A_dying_service_ends_in_bluetooth_off_and_a_lost_station_is_looked_for_again()
    {
        using var s = new StationGame();
        BLEManager.waitForNextData(s.Waiter);
        s.Frames(4);
        s.Station.Calls.Clear();

        s.Station.Events!.Disconnected("CC");
        s.Frames(3);
        // There is no "init" here: a lost station costs a new scan and connection, not a restart
        // of the central.
        Assert.Equal(["scan", "stopscan", "connect CC", "subscribe CC fff0 fff4"], s.Station.Calls);

        s.Station.Events!.Failed("gone");
        s.Frames(2);
        Assert.Equal([BLEConnected, stationConnected, stationDisconnected, stationConnected, BLEDisconnected], s.Reported);
        Assert.NotNull(BLEManagerSingleton.instance);
    }

    [Fact]
    public void Stop_drops_the_waiters_and_the_next_waiter_hears_the_status_again_and_restarts()
    {
        using var s = new StationGame();
        BLEManager.waitForNextData(s.Waiter);
        s.Frames(4);
        BLEManager.stop();
        s.Frames(1);
        Assert.False(BLEManager.waiting);

        BLEManager.waitForNextData(s.Waiter);
        Assert.Equal(stationConnected, s.Reported[^1]);
        // The two statuses from the first link are followed by stationConnected once more,
        // reported as the waiter registers.
        Assert.Equal(3, s.Reported.Count);
        s.Frames(4);
        Assert.Equal(2, s.Station.Initialisations);
    }

    /// <summary>
    /// The match is case-sensitive. An empty filter fits any name, yet BB is chosen although AA was
    /// announced first, so devices without a name are passed over.
    /// </summary>
    [Theory]
    [InlineData("Wuzzletop 1", "Wuzzletop", true)]
    [InlineData("Wuzzletop 1", "wuzzletop", false)]
    [InlineData("Anything", "", true)]
    public void The_station_is_the_first_device_whose_name_contains_the_filter(string advertised, string filter, bool connects)
    {
        using var s = new StationGame();
        BLEManager.setup(filter, "fff0", "fff4", s.Reported.Add);
        s.Station.Name = advertised;
        BLEManager.waitForNextData(s.Waiter);
        s.Frames(4);

        Assert.Equal(connects, BLEManager.isConnected());
        if (filter.Length == 0)
            Assert.Contains("connect BB", s.Station.Calls);
    }

    /// <summary>
    /// Four-digit forms are widened to the base uuid and case is ignored. The "fff40" case is
    /// contained in the longer text but still differs, so a substring test would not do.
    /// </summary>
    [Theory]
    [InlineData("fff4", "0000fff4-0000-1000-8000-00805f9b34fb", true)]
    [InlineData("fff4", "0000FFF4-0000-1000-8000-00805F9B34FB", true)]
    [InlineData("FFF4", "fff4", true)]
    [InlineData("fff40", "0fff40-0000-1000-8000-00805f9b34fb", false)]
    [InlineData("fff0", "fff4", false)]
    public void Short_uuids_stand_for_the_base_uuid(string a, string b, bool equal) =>
        Assert.Equal(equal, BLEManager.isEqual(a, b));
}
