/*
 * Drives the BLE simulator from code, without pointer or keyboard. Simulated sets up a game, the
 * simulator component, a registered catalogue and the BLEManager callbacks, and collects statuses
 * and values in two lists. Values leave the window through go or randomize, pass through
 * BLEManager and reach Waiter once someone has called waitForNextData. Status changes appear only
 * as frames advance, so the tests step frames by hand.
 */
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.sensors;
using static Wuzzletop.Game.sensors.BLEManager.status;

namespace Wuzzletop.Game.Tests.Sensors;

public class SimulatorTests
{
    sealed class Simulated : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the game exists before any scene
        /// object is created.
        /// </summary>
        public readonly TestGame Game = new();
        public readonly List<BLEManager.status> Reported = [];
        public readonly List<(sensorTypes type, float value)> Received = [];
        public readonly BLEInterface Window;
        public readonly sensorManager Catalogue;

        public Simulated()
        {
            Window = new SceneObject("simulator").AddComponent<BLEInterface>();
            Catalogue = new SceneObject("manager").AddComponent<sensorManager>();
            Catalogue.useStandardRows();
            GameManagerHooks.catalogue = () => Catalogue;
            BLEManager.setup("Wuzzletop", "fff0", "fff4", Reported.Add);
            Game.Frame();
        }

        public void Waiter(sensorTypes type, float value) => Received.Add((type, value));

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void The_simulated_sequence_reports_off_on_and_connected_four_seconds_apart_while_someone_waits()
    {
        using var s = new Simulated();
        BLEManager.waitForNextData(s.Waiter);
        Assert.True(BLEManager.isConnected());
        s.Game.Frame();
        Assert.Equal([BLEDisconnected], s.Reported);

        // With no waiter the simulated link still moves on during the 130 frames, as
        // isBluetoothConnected shows, but its report is held back. The next waitForNextData
        // delivers it at once, without a frame in between.
        BLEManager.stopWaitForNextData(s.Waiter);
        for (var i = 0; i < 130; i++)
            s.Game.Frame();
        Assert.Equal([BLEDisconnected], s.Reported);
        Assert.True(BLEManager.isBluetoothConnected());

        BLEManager.waitForNextData(s.Waiter);
        Assert.Equal([BLEDisconnected, BLEConnected], s.Reported);
        for (var i = 0; i < 130; i++)
            s.Game.Frame();
        Assert.Equal([BLEDisconnected, BLEConnected, stationConnected], s.Reported);
        Assert.Null(SceneObject.Find(BLEManagerStatus.objectName));
    }

    [Fact]
    public void Go_sends_through_the_real_path_held_while_paused_and_nothing_before_the_link_starts()
    {
        using var s = new Simulated();
        s.Window.lightness = 7200;
        s.Window.go(sensorTypes.light);
        // Setup has already run in the constructor, yet the value is dropped: it is waiting for
        // data that starts the link.
        Assert.Equal(BLEManager.noValue, BLEManager.getLastData(sensorTypes.light));

        BLEManager.waitForNextData(s.Waiter);
        BLEManager.pause(true);
        s.Window.go(sensorTypes.light);
        Assert.Empty(s.Received);
        // The value sent during the pause is kept and handed over inside this call, so no frame is
        // needed before the check.
        BLEManager.pause(false);
        Assert.Equal([(sensorTypes.light, 7200f)], s.Received);
    }

    /// <summary>
    /// A decimal comma is accepted and shown as a point. Text that does not parse leaves the old
    /// value, here 0, and so does a fraction in the temperature row, which takes whole numbers.
    /// </summary>
    [Theory]
    [InlineData(sensorTypes.acceleration, "1,25", "1.25")]
    [InlineData(sensorTypes.light, "12ab", "0")]
    [InlineData(sensorTypes.light, "350", "350")]
    [InlineData(sensorTypes.temperature, "1.5", "0")]
    public void Field_edits_are_taken_only_when_they_read_as_the_rows_number(sensorTypes row, string typed, string shown)
    {
        using var s = new Simulated();
        s.Window.editField(row, typed);
        Assert.Equal(shown, s.Window.fieldText(row));
    }

    [Fact]
    public void A_rolled_temperature_in_imperial_mode_is_sent_as_celsius_within_the_range()
    {
        using var s = new Simulated();
        BLEManager.metric = false;
        s.Catalogue.setTemperatureMetric();
        BLEManager.waitForNextData(s.Waiter);
        for (var i = 0; i < 50; i++)
        {
            s.Window.randomize(sensorTypes.temperature);
            Assert.InRange(s.Window.temperature, -10, 50);
            var (type, fahrenheit) = s.Received[^1];
            Assert.Equal(sensorTypes.temperature, type);
            // The window keeps Celsius while the waiter gets Fahrenheit, so 25 in the field
            // arrives as about 77. The tolerance covers what is lost by packing the value into a
            // whole-number reading.
            Assert.Equal(BLEManager.CToF(s.Window.temperature), fahrenheit, 0.6f);
            // Renews the wait, so that the next roll has a receiver.
            BLEManager.waitForNextData(s.Waiter);
        }
    }

    [Fact]
    public void A_rolled_acceleration_keeps_two_decimals()
    {
        using var s = new Simulated();
        BLEManager.waitForNextData(s.Waiter);
        s.Window.randomize(sensorTypes.acceleration);
        Assert.InRange(s.Window.acceleration, 0, 3);
        // Exact equality holds only if the rolled value was itself rounded to hundredths.
        Assert.Equal(MathF.Round(s.Window.acceleration * 100) / 100, s.Window.acceleration);
    }
}
