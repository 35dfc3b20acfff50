/*
 * Plays the simulator window and the bleTest readout with fed pointer and key input, then looks at
 * the controls that the last frame drew. Desk resets the shared input feed, installs the UI
 * systems, creates the window and registers a catalogue. Its helpers spread each gesture over
 * several frames, because immediate-mode controls react only while a frame is drawn. Received
 * values arrive through Waiter, and GuiQuery supplies the texts and positions to check.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Input;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Engine.Ui.Immediate;
using Wuzzletop.Game.core;
using Wuzzletop.Game.sensors;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Game.Tests.Sensors;

/// <summary>The simulator window played through the pointer and keyboard, as a developer would.</summary>
public class SimulatorWindowTests
{
    sealed class Desk : IDisposable
    {
        public readonly TestGame Game = new();
        public readonly List<(sensorTypes type, float value)> Received = [];
        public readonly BLEInterface Window;

        public Desk()
        {
            // The input feed is static, so anything a former test left pressed would reach this
            // window. Dispose resets it again.
            In.Feed.Reset();
            UiSystems.Install();
            Window = new SceneObject("BLEInterface").AddComponent<BLEInterface>();
            var catalogue = new SceneObject("manager").AddComponent<sensorManager>();
            catalogue.useStandardRows();
            GameManagerHooks.catalogue = () => catalogue;
            Game.Frame();
        }

        /// <summary>Waits again after every value, as the measuring screens do.</summary>
        public void Waiter(sensorTypes type, float value)
        {
            Received.Add((type, value));
            // Waiting again from inside the callback keeps the window on screen after a value was
            // sent; without it the window would go once the wait was over.
            BLEManager.waitForNextData(Waiter);
        }

        public GuiControl? Shown => GuiQuery.Window(BLEInterface.windowId);

        /// <summary>
        /// Picks a text field by its place in the window: 0 light, 1 temperature, 2 volume, 3
        /// acceleration. The catalogue's rows differ, with acceleration at index 2 and volume at 3.
        /// ElementAt throws when the window is not shown.
        /// </summary>
        public GuiControl Field(int row) =>
            GuiQuery.InWindow(BLEInterface.windowId).Where(c => c.kind == GuiControlKind.TextField).ElementAt(row);

        public GuiControl Button(string text, int row) => GuiQuery.Find(GuiControlKind.Button, text)[row];

        public void Click(Vector2 at)
        {
            // Press and release need a frame each, since a button sees a click only as a change
            // between frames.
            In.Feed.Click(at);
            Game.Frame();
            In.Feed.Pointer(at, true, false);
            Game.Frame();
        }

        public void Type(string text)
        {
            In.Feed.Typed(text);
            Game.Frame();
            // The text is cleared before Enter is fed, and Enter before the last frame, so that
            // neither is taken twice. Enter finishes the edit.
            In.Feed.Typed([]);
            In.Feed.Keys([Key.Enter]);
            Game.Frame();
            In.Feed.Keys([]);
            Game.Frame();
        }

        public void Dispose()
        {
            In.Feed.Reset();
            Game.Dispose();
        }
    }

    [Fact]
    public void The_window_shows_only_while_someone_waits_and_comes_back_where_it_was_dragged()
    {
        using var d = new Desk();
        Assert.Null(d.Shown);

        BLEManager.waitForNextData(d.Waiter);
        d.Game.Frame();
        var shown = d.Shown!.Value;
        Assert.Equal("BLE Debug", shown.text);
        Assert.True(shown.rect.xMax > 1850 && shown.rect.y < 50, "the window starts in the lower right corner");
        // Control rectangles count y upwards from the bottom, windowPos downwards from the top of
        // a 1080-high screen, hence the flip. A 12-pixel border lies around windowPos: a top edge
        // at 500 would give 1080 - 500 + 12 = 592.
        Assert.Equal(new Rect(shown.rect.x + 12, 1080 - shown.rect.yMax + 12, 490, 420), d.Window.windowPos);

        // Grabs the window 60 pixels above the first field, clear of the text field itself. Press,
        // move and release each get their own frame, and the window must follow the pointer by the
        // same 600 pixels to the left.
        var from = d.Field(0).centre + new Vector2(0, 60);
        In.Feed.Pointer(from, true, true);
        d.Game.Frame();
        In.Feed.Pointer(from + new Vector2(-600, 300), true, true);
        d.Game.Frame();
        In.Feed.Pointer(from + new Vector2(-600, 300), true, false);
        d.Game.Frame();
        var moved = d.Window.windowPos;
        Assert.Equal(shown.rect.x + 12 - 600, moved.x);

        BLEManager.stopWaitForNextData(d.Waiter);
        d.Game.Frame();
        Assert.Null(d.Shown);
        BLEManager.waitForNextData(d.Waiter);
        d.Game.Frame();
        Assert.Equal(moved, d.Window.windowPos);
        Assert.NotNull(d.Shown);
    }

    [Fact]
    public void A_value_typed_into_a_row_and_sent_with_go_reaches_the_waiter_decoded()
    {
        using var d = new Desk();
        BLEManager.waitForNextData(d.Waiter);
        d.Game.Frame();

        d.Click(d.Field(0).centre);
        d.Type("7200");
        // Go sends the light row's value through encoding and decoding, so the 7200 received is
        // the decoded packet and not the field's text.
        d.Click(d.Button("Go", 0).centre);

        Assert.Equal([(sensorTypes.light, 7200f)], d.Received);
        Assert.Equal("7200", d.Field(0).text);
    }

    [Theory]
    [InlineData(0, "12ab", "0")]
    [InlineData(1, "-5", "-5")]
    [InlineData(3, "1,5", "1.5")]
    public void A_field_takes_a_typed_edit_only_when_it_reads_as_the_rows_number(int row, string typed, string shown)
    {
        using var d = new Desk();
        BLEManager.waitForNextData(d.Waiter);
        d.Game.Frame();
        d.Click(d.Field(row).centre);
        // Removes a character first, so that typed text such as -5 is not joined to a digit
        // already there, which would make it unreadable as a number.
        In.Feed.Keys([Key.Backspace]);
        d.Game.Frame();
        In.Feed.Keys([]);

        d.Type(typed);

        Assert.Equal(shown, d.Field(row).text);
    }

    [Fact]
    public void R_rolls_a_value_within_the_catalogues_range_and_sends_it()
    {
        using var d = new Desk();
        BLEManager.waitForNextData(d.Waiter);
        d.Game.Frame();

        d.Click(d.Button("R", 2).centre);

        var (type, value) = Assert.Single(d.Received);
        Assert.Equal(sensorTypes.volume, type);
        Assert.InRange(value, 40, 100);
        // The field is compared with the window's own number, because the received value has been
        // through a packet and may differ slightly.
        Assert.Equal(d.Window.volume.ToString(), d.Field(2).text);
    }

    [Fact]
    public void The_readout_waits_by_hand_shows_what_arrived_and_colours_its_cube_by_status()
    {
        using var d = new Desk();
        var readout = new SceneObject("bleTest").AddComponent<bleTest>();
        // The renderer and material are supplied by hand, since the readout colours this material
        // to show the status.
        readout.cube = readout.AddComponent<MeshRenderer>();
        readout.cube.material = new Material("soft");
        d.Game.Frame();
        Assert.Single(GuiQuery.Find(GuiControlKind.Label, "Base: Disconnected"));

        d.Click(GuiQuery.Find(GuiControlKind.Button, "Get next Data").Single().centre);
        Assert.Single(GuiQuery.Find(GuiControlKind.Label, "Base: Connected"));
        Assert.Equal(new Color(1, 0, 0), readout.cube.material.color);

        d.Window.temperature = 25;
        d.Window.go(sensorTypes.temperature);
        // Labels are read from what the last frame drew, so the new value needs a frame before it
        // can be found.
        d.Game.Frame();
        Assert.Single(GuiQuery.Find(GuiControlKind.Label, "Sensor: temperature"));
        Assert.Single(GuiQuery.Find(GuiControlKind.Label, "Data: 25"));
        Assert.Single(GuiQuery.Find(GuiControlKind.Label, "Temp: 25"));

        // Unlike Desk's waiter, the readout does not renew its wait after a value, so it must be
        // asked again before there is a wait to stop.
        d.Click(GuiQuery.Find(GuiControlKind.Button, "Get next Data").Single().centre);
        d.Click(GuiQuery.Find(GuiControlKind.Button, "Stop Wait").Single().centre);
        Assert.False(BLEManager.waiting);
    }
}
