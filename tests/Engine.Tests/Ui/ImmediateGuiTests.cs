/*
 * Tests windows drawn by immediate-mode code: how they share the pointer and keyboard with
 * canvases and raw input reads, and how they are drawn, dragged and edited. Panel registers itself
 * as a drawer while enabled, and its counters and lists record what the controls handed back. A
 * test runs a frame first, since GuiQuery finds only controls that have been drawn, and then aims
 * the pointer at the centres it reports. Pointer positions have y upwards, while window rectangles
 * are measured downwards from the upper left.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Input;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Engine.Ui.Immediate;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Engine.Tests.Ui;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters because the input feed, Gui
/// and UiFrame are static and shared.
/// </summary>
[Collection("Engine runtime")]
public sealed class ImmediateGuiTests
{
    /// <summary>A window with a button and a field, at (100, 100) from the upper left, 400 × 300.</summary>
    sealed class Panel : Component, IGuiDrawer
    {
        /// <summary>
        /// Gui.Window returns the rectangle after any drag, and OnGui stores it here for the next
        /// call.
        /// </summary>
        public Rect rect = new(100, 100, 400, 300);
        public int presses;
        public string value = "7";
        public readonly List<string> edits = [];
        /// <summary>
        /// Created on the first OnGui and then reused, so later calls do not make a new delegate.
        /// </summary>
        GuiWindowContents? contents;

        protected override void OnEnable() => Gui.Register(this);

        protected override void OnDisable() => Gui.Unregister(this);

        public void OnGui() => rect = Gui.Window(1, rect, contents ??= Contents, "Panel");

        /// <summary>
        /// Control rectangles are relative to the window, so they move along when it is dragged.
        /// </summary>
        void Contents(int id)
        {
            Gui.Label(new Rect(20, 20, 200, 40), "Value", GuiSkin.label);
            if (Gui.Button(new Rect(20, 80, 200, 60), "Press", GuiSkin.button))
                presses++;
            // While typing goes on, this returns the value passed in; the edited text comes back
            // only when the edit ends. That is why edits gains one entry per finished edit and not
            // one per key.
            var edited = Gui.TextField(new Rect(20, 160, 200, 60), value, GuiSkin.textField);
            if (edited != value)
                edits.Add(value = edited);
        }
    }

    /// <summary>A 3D piece's way of reading the pointer.</summary>
    sealed class RawReader : Component
    {
        /// <summary>
        /// Counts the pointer presses that GetPointerDown reports; a press on a window is withheld
        /// from it.
        /// </summary>
        public int downs;

        protected override void Update()
        {
            if (In.GetPointerDown())
                downs++;
        }
    }

    /// <summary>
    /// Single throws unless exactly one drawn control matches, so a text field has to be looked up
    /// by the text it shows at that moment.
    /// </summary>
    static Vector2 Centre(GuiControlKind kind, string text) => GuiQuery.Find(kind, text).Single().centre;

    [Fact]
    public void A_press_on_a_window_reaches_neither_a_button_below_nor_a_raw_read_but_one_beside_it_does()
    {
        using var world = new UiWorld();
        var clicks = new List<string>();
        var canvas = UiWorld.Canvas("Top", 1000);
        var window = new SceneObject("window").AddComponent<Panel>();
        var raw = new SceneObject("reader").AddComponent<RawReader>();
        world.Frame();
        var onWindow = Centre(GuiControlKind.Label, "Value");
        var beside = new Vector2(1500, 300);
        // Placed right under the window's label, on a canvas of order 1000, so the empty click
        // list shows that the window took the press.
        UiWorld.Button("Below", canvas.transform, onWindow, new Vector2(300, 200), clicks);
        UiWorld.Button("Beside", canvas.transform, beside, new Vector2(300, 200), clicks);

        world.Click(onWindow);
        Assert.Empty(clicks);
        Assert.Equal(0, raw.downs);
        Assert.False(EventSystem.current.IsPointerOverGameObject());

        world.Click(beside);
        Assert.Equal(["Beside"], clicks);
        // A canvas button does not withhold the press from a raw read: both the button and the
        // reader get it.
        Assert.Equal(1, raw.downs);
        Assert.Equal(new Rect(100, 100, 400, 300), window.rect);
    }

    [Fact]
    public void The_window_is_drawn_above_every_canvas()
    {
        using var world = new UiWorld();
        UiWorld.Canvas("Top", short.MaxValue);
        // Spans x 50 to 550 and y 550 to 1050, which covers the window's whole area, on a canvas
        // of the highest order a short can hold.
        UiWorld.Box<Image>("Cover", UiWorld.Canvas("Top", short.MaxValue).transform, new Vector2(300, 800), new Vector2(500, 500));
        new SceneObject("window").AddComponent<Panel>();
        world.Frame();

        // Lists are drawn in order, so the last one lies on top.
        Assert.Same(Gui.DrawList, UiFrame.Lists[^1]);
        Assert.NotEmpty(Gui.DrawList.batches);
    }

    [Fact]
    public void Dragging_anywhere_on_the_window_moves_it_by_the_pointers_travel_but_a_press_on_a_button_neither_drags_nor_clicks_when_let_go_elsewhere()
    {
        using var world = new UiWorld();
        var window = new SceneObject("window").AddComponent<Panel>();
        world.Frame();
        var label = Centre(GuiControlKind.Label, "Value");

        world.Drag(label, label + new Vector2(200, -150));
        // The pointer went down by 150, and as the rectangle's y counts downwards, it grows from
        // 100 to 250.
        Assert.Equal(new Rect(300, 250, 400, 300), window.rect);
        Assert.Equal(label + new Vector2(200, -150), Centre(GuiControlKind.Label, "Value"));

        var button = Centre(GuiControlKind.Button, "Press");
        // Lets go 600 units to the right, well outside the 400 wide window. The press belongs to
        // the button, so the window stays put, and the release elsewhere does not count as a
        // click.
        world.Drag(button, button + new Vector2(600, 0));
        Assert.Equal(new Rect(300, 250, 400, 300), window.rect);
        Assert.Equal(0, window.presses);

        world.Click(Centre(GuiControlKind.Button, "Press"));
        Assert.Equal(1, window.presses);
    }

    [Fact]
    public void A_window_dragged_past_the_edge_stays_on_the_screen()
    {
        using var world = new UiWorld();
        var window = new SceneObject("window").AddComponent<Panel>();
        world.Frame();
        var label = Centre(GuiControlKind.Label, "Value");

        world.Drag(label, new Vector2(1900, 10));

        // The furthest place allowed is the 1920 × 1080 screen less the 400 × 300 window and the
        // margin: 1520 and 780, each less WindowMargin.
        Assert.Equal(1920 - 400 - Gui.WindowMargin, window.rect.x);
        Assert.Equal(1080 - 300 - Gui.WindowMargin, window.rect.y);
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("press elsewhere")]
    public void A_field_takes_typing_after_a_press_and_hands_back_the_whole_edit_when_done(string finish)
    {
        using var world = new UiWorld();
        var window = new SceneObject("window").AddComponent<Panel>();
        world.Frame();
        world.Click(Centre(GuiControlKind.TextField, "7"));
        Assert.True(Gui.HasFocus);

        // Typed behind the existing 7 this makes "742x", and Backspace takes the x away again.
        Type(world, "42x");
        In.Feed.Keys([Key.Backspace]);
        world.Frame();
        In.Feed.Keys([]);
        // The field already shows "742", but the drawer still holds "7" and has been handed
        // nothing.
        Assert.Empty(window.edits);
        Assert.Single(GuiQuery.Find(GuiControlKind.TextField, "742"));

        if (finish == "enter")
        {
            In.Feed.Keys([Key.Enter]);
            world.Frame();
            In.Feed.Keys([]);
        }
        else
            world.Click(new Vector2(1500, 200));

        Assert.Equal(["742"], window.edits);
        Assert.False(Gui.HasFocus);
        // Without focus the typed 9 must reach neither the text nor the edits.
        Type(world, "9");
        Assert.Equal(["742"], window.edits);
    }

    [Fact]
    public void Enter_ending_an_edit_stays_in_the_field_and_presses_the_button_last_pressed_only_when_nobody_types()
    {
        using var world = new UiWorld();
        var clicks = new List<string>();
        var canvas = UiWorld.Canvas("Top", 1000);
        var window = new SceneObject("window").AddComponent<Panel>();
        world.Frame();
        UiWorld.Button("Beside", canvas.transform, new Vector2(1500, 300), new Vector2(300, 200), clicks);
        // This click makes the button the one that a later Enter presses.
        world.Click(new Vector2(1500, 300));
        // The second frame runs with the key up, so the next Enter counts as a new press and not
        // as one held down.
        void Enter()
        {
            In.Feed.Keys([Key.Enter]);
            world.Frame();
            In.Feed.Keys([]);
            world.Frame();
        }

        world.Click(Centre(GuiControlKind.TextField, "7"));
        Type(world, "5");
        Enter();
        Assert.Equal(["75"], window.edits);
        // Still the single entry from the mouse click: the Enter that ended the edit did not reach
        // the button.
        Assert.Equal(["Beside"], clicks);

        Enter();
        Assert.Equal(["Beside", "Beside"], clicks);
    }

    [Fact]
    public void A_window_whose_drawer_is_disabled_is_gone_and_lets_the_pointer_through()
    {
        using var world = new UiWorld();
        var window = new SceneObject("window").AddComponent<Panel>();
        var raw = new SceneObject("reader").AddComponent<RawReader>();
        world.Frame();
        // Looked up while the window is still drawn; after disabling there would be no label to
        // find.
        var label = Centre(GuiControlKind.Label, "Value");
        window.enabled = false;
        world.Frame();

        world.Click(label);

        Assert.Empty(GuiQuery.Controls);
        Assert.Equal(1, raw.downs);
    }

    /// <summary>
    /// The characters are fed for one frame only and then taken back, or later frames would type
    /// them again.
    /// </summary>
    static void Type(UiWorld world, string text)
    {
        In.Feed.Typed(text);
        world.Frame();
        In.Feed.Typed([]);
    }
}
