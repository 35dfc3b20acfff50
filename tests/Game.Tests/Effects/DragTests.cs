/*
 * Drives a draggable element with scripted pointer moves and checks where it lands, under which
 * parent, and which events fire in what order. The constructor builds a slot holding the element
 * at Home and a separate target at Goal, and feeds the element's three events into one list. xUnit
 * creates a new instance for each test, so the world and the event list start fresh and Dispose
 * closes the world again.
 */
using System.Numerics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.effects;

namespace Wuzzletop.Game.Tests.Effects;

[Collection("engine")]
public sealed class DragTests : IDisposable
{
    readonly WidgetWorld world = new();
    readonly singleDragElement element;
    readonly singleDragTarget target;
    readonly Transform slot;
    readonly List<string> events = [];
    static readonly Vector2 Home = new(200, 200), Goal = new(1200, 600), Beside = new(800, 900);

    public DragTests()
    {
        slot = WidgetWorld.Box<Image>("Slot", world.Canvas.transform, new Vector2(400, 400), new Vector2(400, 400)).transform;
        // Takes sibling index 0 in the slot, so the element starts at index 1 and a return to the
        // wrong end of the slot would show.
        WidgetWorld.Box<Image>("Before", slot, Vector2.Zero, new Vector2(10, 10));
        target = world.Control<singleDragTarget>("Gate", Goal, size: 300);
        element = world.Control<singleDragElement>("Fruit", Home, slot);
        // Set in world coordinates after parenting, because Where reads the world position and the
        // tests compare it with Home exactly.
        element.transform.Position = new Vector3(Home, 0);
        element.targetSlot = target;
        element.onBeginDrag.AddListener(() => events.Add("begin"));
        element.onSuccessfulDrag.AddListener(() => events.Add("success"));
        element.onEndDrag.AddListener(() => events.Add("end"));
        world.Frame();
    }

    public void Dispose() => world.Dispose();

    Vector2 Where => new(element.transform.Position.X, element.transform.Position.Y);

    [Fact]
    public void Dropped_on_the_target_it_lights_the_target_on_the_way_and_snaps_back_home()
    {
        // The pointer stays down here, so the state in mid-drag can be checked before the release
        // below completes the drop.
        world.Drag(Home, Goal, release: false);
        Assert.True(target.isHighlighted);
        Assert.Same(world.Canvas.transform, element.transform.parent);
        // Index childCount - 1 means the dragged element is the last child of the canvas.
        Assert.Equal(world.Canvas.transform.childCount - 1, element.transform.GetSiblingIndex());
        Assert.Equal(Goal, Where);

        world.Pointer(Goal, false);

        // Success is reported before the end of the drag, so a listener on the end event can rely
        // on success having been raised.
        Assert.Equal(["begin", "success", "end"], events);
        Assert.False(target.isHighlighted);
        Assert.Same(slot, element.transform.parent);
        Assert.Equal(1, element.transform.GetSiblingIndex());
        Assert.Equal(Home, Where);
    }

    [Fact]
    public void Without_snapping_back_a_successful_drop_stays_on_the_target_under_the_canvas()
    {
        element.snapBackOnSuccess = false;
        // The drop is 100 units off the centre of a target 300 wide, which still counts as a hit.
        // The element must then sit exactly on Goal, so it is moved to the target's centre and not
        // left under the pointer.
        world.Drag(Home, Goal + new Vector2(100, 0));

        Assert.Equal(Goal, Where);
        Assert.Same(world.Canvas.transform, element.transform.parent);
        // Extra frames prove that no delayed flight home begins after the drop.
        world.Frames(30);
        Assert.Equal(Goal, Where);
    }

    [Fact]
    public void Dropped_beside_it_flies_home_over_several_frames_and_a_catch_in_flight_keeps_the_first_home()
    {
        world.Drag(Home, Beside);
        Assert.Equal(["begin", "end"], events);
        Assert.True(element.flyBack);
        world.Frames(3);
        var halfway = Where;
        // More than 10 units from both ends means the flight has begun but not finished, so the
        // next drag really catches it in motion.
        Assert.True(Vector2.Distance(halfway, Home) > 10 && Vector2.Distance(halfway, Beside) > 10);

        // Starting a drag here must not record the halfway point, or the canvas, as the new home.
        // The checks after 60 frames expect the old position, slot and sibling index.
        world.Drag(halfway, Beside);
        world.Frames(60);

        Assert.False(element.flyBack);
        Assert.Equal(Home, Where);
        Assert.Same(slot, element.transform.parent);
        Assert.Equal(1, element.transform.GetSiblingIndex());
    }

    [Fact]
    public void A_target_switched_off_never_takes_a_drop_and_keeps_its_disabled_look()
    {
        target.interactable = false;
        world.Frame();
        world.Drag(Home, Goal, release: false);
        Assert.False(target.isHighlighted);
        Assert.Equal(target.colors.disabledColor, target.image!.tintColor);

        world.Pointer(Goal, false);
        Assert.DoesNotContain("success", events);
        Assert.True(element.flyBack);
    }

    [Fact]
    public void Outside_a_canvas_a_drag_is_refused_with_an_error_each_time()
    {
        var loose = SceneObject.Ui("Loose").AddComponent<singleDragElement>();
        var e = new PointerEvent { button = PointerButton.Left, position = Goal };
        loose.OnBeginDrag(e);
        loose.OnDrag(e);
        loose.OnBeginDrag(e);

        // Three calls give two errors, one for each begin; the OnDrag between them adds none and
        // leaves the position at zero.
        Assert.Equal(2, world.Lines.Count(l => l.level == LogLevel.Error && l.line == singleDragElement.noCanvasError));
        Assert.False(loose.dragging);
        Assert.Equal(Vector3.Zero, loose.transform.Position);
    }
}
