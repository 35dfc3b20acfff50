/*
 * Checks how pointer and keyboard input finds its control: stacking, canvas order, canvas groups,
 * drags and drops, toggle groups, selection and very short presses. Each test opens a UiWorld,
 * places overlapping or separate boxes at known canvas positions, feeds input through it and reads
 * the names that the buttons add to a click list. Input acts only when a frame runs, so feeding
 * and Frame always go in pairs. Dragger and Dropper at the end are small receivers that record the
 * drag events they get.
 */
using System.Numerics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Engine.Tests.Ui;

[Collection("Engine runtime")]
public sealed class PointerTests
{
    static readonly Vector2 Centre = new(500, 500);

    /// <summary>
    /// Both buttons fill the same rectangle. The sibling created later lies on top, so Over takes
    /// the click and nothing falls through to Under.
    /// </summary>
    [Fact]
    public void A_click_reaches_only_the_topmost_button()
    {
        using var world = new UiWorld();
        var clicks = new List<string>();
        var canvas = UiWorld.Canvas();
        UiWorld.Button("Under", canvas.transform, Centre, new Vector2(200, 100), clicks);
        UiWorld.Button("Over", canvas.transform, Centre, new Vector2(200, 100), clicks);

        world.Click(Centre);

        Assert.Equal(["Over"], clicks);
    }

    /// <summary>
    /// In the low canvas the order from bottom to top is Above, Under, Cover. A Cover that does not
    /// block lets the press through to Under; one that is only not interactable still catches it,
    /// so nobody is clicked; and Above wins once it sits in the canvas with order 5, whatever lies
    /// on top in the canvas with order 0.
    /// </summary>
    [Theory]
    [InlineData("blocks", "Under")]
    [InlineData("not interactable", "")]
    [InlineData("higher canvas", "Above")]
    public void Canvas_groups_and_sorting_decide_who_takes_the_press(string setting, string expected)
    {
        using var world = new UiWorld();
        var clicks = new List<string>();
        var low = UiWorld.Canvas("Low", 0);
        var high = UiWorld.Canvas("High", 5);
        UiWorld.Button("Above", setting == "higher canvas" ? high.transform : low.transform, Centre, new Vector2(200, 100), clicks);
        UiWorld.Button("Under", low.transform, Centre, new Vector2(200, 100), clicks);
        var cover = UiWorld.Button("Cover", low.transform, Centre, new Vector2(200, 100), clicks);
        var group = cover.AddComponent<CanvasGroup>();
        if (setting == "blocks")
            group.blocksRaycasts = false;
        if (setting == "not interactable")
            group.interactable = false;

        world.Click(Centre);

        // An empty expected name stands for an empty click list, not for a click by a nameless
        // button.
        Assert.Equal(expected == "" ? [] : [expected], clicks);
        if (setting == "not interactable")
            Assert.Equal(SelectionState.Disabled, cover.currentSelectionState);
    }

    [Fact]
    public void A_press_that_becomes_a_drag_is_no_click_and_ends_in_a_drop()
    {
        using var world = new UiWorld();
        var clicks = new List<string>();
        var canvas = UiWorld.Canvas();
        var source = UiWorld.Button("Source", canvas.transform, new Vector2(200, 200), new Vector2(100, 100), clicks);
        var dragger = source.AddComponent<Dragger>();
        // Target is created after Source and so lies above it; when Source has followed the
        // pointer there, Target is still the topmost object at the drop point.
        var target = UiWorld.Box<Image>("Target", canvas.transform, new Vector2(800, 200), new Vector2(100, 100));
        var drop = target.AddComponent<Dropper>();

        world.Drag(new Vector2(200, 200), new Vector2(800, 200));

        Assert.Empty(clicks);
        // One drag event arrives for several of the moves, so Distinct folds the repeats and
        // leaves the order of the three kinds.
        Assert.Equal(["begin", "drag", "end"], dragger.steps.Distinct());
        Assert.Equal(1, drop.drops);
        // Dragger sets its own position from the pointer, so the button ends at the last point of
        // the drag.
        Assert.Equal(new Vector2(800, 200), UiQuery.CentreOf(source.gameObject));
    }

    [Fact]
    public void Controls_are_found_by_their_text_only_while_reachable()
    {
        using var world = new UiWorld();
        var canvas = UiWorld.Canvas();
        var play = UiWorld.Button("Play", canvas.transform, Centre, new Vector2(200, 100));
        UiWorld.Box<Text>("Label", play.transform, new Vector2(100, 50), new Vector2(200, 100)).text = "Play";
        world.Frame();
        Assert.Single(UiQuery.Controls("Play"));

        // The blocker spans the whole canvas and is the last sibling. No frame runs before the
        // queries, so they must work from the current objects and not from the last drawn frame.
        var blocker = UiWorld.Box<Image>("Blocker", canvas.transform, new Vector2(960, 540), new Vector2(1920, 1080));
        Assert.Empty(UiQuery.Controls("Play"));
        Assert.Same(blocker.gameObject, UiQuery.TopmostAt(Centre));
        blocker.raycastTarget = false;
        Assert.Single(UiQuery.Controls("Play"));
    }

    [Fact]
    public void A_group_that_must_keep_one_on_refuses_to_switch_its_last_toggle_off()
    {
        using var world = new UiWorld();
        var canvas = UiWorld.Canvas();
        var group = canvas.AddComponent<ToggleGroup>();
        var a = UiWorld.Box<Image>("A", canvas.transform, new Vector2(100, 100), new Vector2(100, 100)).AddComponent<Toggle>();
        var b = UiWorld.Box<Image>("B", canvas.transform, new Vector2(300, 100), new Vector2(100, 100)).AddComponent<Toggle>();
        a.group = group;
        b.group = group;
        // The group needs one toggle on before the clicks start, so that the first click shows the
        // switch from A to B and the second meets B as the last one on.
        a.isOn = true;

        world.Click(new Vector2(300, 100));
        Assert.Equal((false, true), (a.isOn, b.isOn));
        world.Click(new Vector2(300, 100));
        Assert.True(b.isOn);

        // Once switching off is allowed, the same click that was refused above leaves the group
        // with no toggle on.
        group.allowSwitchOff = true;
        world.Click(new Vector2(300, 100));
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void Enter_clicks_the_selected_button_until_a_press_elsewhere_takes_the_selection()
    {
        using var world = new UiWorld();
        var clicks = new List<string>();
        var canvas = UiWorld.Canvas();
        var play = UiWorld.Button("Play", canvas.transform, Centre, new Vector2(200, 100), clicks);
        // Presses and lets go over two frames. Without the empty key list the next call would feed
        // a key that is already down, and no new press would be seen.
        void Enter()
        {
            Input.Input.Feed.Keys([Input.Key.Enter]);
            world.Frame();
            Input.Input.Feed.Keys([]);
            world.Frame();
        }

        Enter();
        Assert.Empty(clicks);
        // This click counts once itself and also selects the button, so the Enter after it makes
        // the second entry.
        world.Click(Centre);
        Enter();
        Assert.Equal(["Play", "Play"], clicks);

        play.interactable = false;
        Enter();
        play.interactable = true;
        // Selects the button again while it is usable, so that only the press on the empty spot
        // can explain why the last Enter does nothing.
        play.Select();
        world.Click(new Vector2(1500, 900));
        Enter();
        Assert.Equal(2, clicks.Count);
    }

    /// <summary>A press the desktop saw come and go between two readings (a touchpad tap, a fast
    /// click on a slow frame) reaches the game as a press in one frame and a release in the next,
    /// so the control under it gets its click; a second one close behind it is not swallowed.</summary>
    [Fact]
    public void A_press_released_before_the_frame_read_it_is_a_click_over_two_frames()
    {
        using var world = new UiWorld();
        var clicks = new List<string>();
        var canvas = UiWorld.Canvas();
        UiWorld.Button("Tapped", canvas.transform, Centre, new Vector2(200, 100), clicks);
        var seen = new List<string>();
        // Feeds a pointer whose button reads as up, with quickPress telling that a press came and
        // went since the last reading, and notes what the game sees in that frame. The down and up
        // edges are tested before the held state, as an edge is the more exact answer.
        void Read(bool quickPress)
        {
            Input.Input.Feed.Pointer(Centre, true, down: false, quickPress);
            world.Frame();
            seen.Add(Input.Input.GetPointerDown() ? "down" : Input.Input.GetPointerUp() ? "up" : Input.Input.GetPointer() ? "held" : "-");
        }

        Read(false);
        Read(true);
        Read(false);
        Read(false);
        Assert.Equal(["-", "down", "up", "-"], seen);
        Assert.Equal(["Tapped"], clicks);

        // Two quick presses in a row need four frames: the second reading still has to report the
        // first release, so the second press waits and comes as down in the third frame and up in
        // the fourth. With the earlier tap that makes three clicks.
        Read(true);
        Read(true);
        Read(false);
        Read(false);
        Assert.Equal(["down", "up", "down", "up"], seen.Skip(4));
        Assert.Equal(3, clicks.Count);
    }

    /// <summary>Keys go where the pointer may: a group that has stopped taking the pointer (its
    /// screen on the way out, or covered by another) holds Enter back from the control selected in
    /// it, and a control that has gone from view loses the selection.</summary>
    [Fact]
    public void Enter_reaches_the_selected_button_only_while_its_groups_take_the_pointer()
    {
        using var world = new UiWorld();
        var clicks = new List<string>();
        var canvas = UiWorld.Canvas();
        var screen = Scenes.SceneObject.Ui("Screen", canvas.transform);
        // Anchors at both corners and no extra size make the screen fill its canvas, so Centre
        // means the same point inside it as on the canvas.
        screen.uiTransform.anchorMin = Vector2.Zero;
        screen.uiTransform.anchorMax = Vector2.One;
        screen.uiTransform.sizeDelta = Vector2.Zero;
        var group = screen.AddComponent<CanvasGroup>();
        var ok = UiWorld.Button("OK", screen.transform, Centre, new Vector2(200, 100), clicks);
        void Enter()
        {
            Input.Input.Feed.Keys([Input.Key.Enter]);
            world.Frame();
            Input.Input.Feed.Keys([]);
            world.Frame();
        }

        world.Click(Centre);
        group.blocksRaycasts = false;
        Enter();
        Assert.Equal(["OK"], clicks);

        // The selection outlives the time in which the group blocks nothing; Enter works again
        // without a new click.
        group.blocksRaycasts = true;
        Enter();
        Assert.Equal(["OK", "OK"], clicks);

        screen.SetActive(false);
        // The selection is dropped by a frame that finds its object inactive, and showing the
        // screen again does not bring it back.
        world.Frame();
        Assert.Null(EventSystem.current.currentSelectedGameObject);
        screen.SetActive(true);
        Enter();
        Assert.Equal(2, clicks.Count);
    }

    [Fact]
    public void A_missing_sprite_is_null_and_reported_once()
    {
        using var world = new UiWorld();
        Assert.Null(Assets.Sprites.Load("nowhere/nothing"));
        Assert.Null(Assets.Sprites.Load("nowhere/nothing"));
        // The second load must stay silent. The filter on level and name keeps other log lines
        // from counting.
        Assert.Single(world.log, l => l.level == LogLevel.UnknownName && l.line.Contains("nowhere/nothing"));
    }

    sealed class Dragger : Scenes.Component, IDragBeginReceiver, IDragReceiver, IDragEndReceiver
    {
        public readonly List<string> steps = [];

        public void OnBeginDrag(PointerEvent e) => steps.Add("begin");

        public void OnDrag(PointerEvent e)
        {
            steps.Add("drag");
            // Pointer positions and interface positions share one coordinate space here, so the
            // pointer's point is used unchanged.
            transform.Position = new Vector3(e.position, 0);
        }

        public void OnEndDrag(PointerEvent e) => steps.Add("end");
    }

    sealed class Dropper : Scenes.Component, IDropReceiver
    {
        public int drops;

        public void OnDrop(PointerEvent e) => drops++;
    }
}
