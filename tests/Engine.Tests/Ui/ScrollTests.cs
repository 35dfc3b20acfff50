/*
 * Drives a scroll view with a held pointer, the wheel and its normalized position, and reads where
 * the content ends up. The content is 700 higher than the view, so its Y runs from 0 at the top to
 * 700 at the bottom, while the normalized position runs the other way from 1 to 0. Hold and
 * Release split a drag in two, which lets a test look at the content while the button is still
 * down.
 */
using System.Numerics;
using Wuzzletop.Engine.Ui;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Engine.Tests.Ui;

/// <summary>A view 300 high over a list of ten buttons, 1000 high, at its top.</summary>
[Collection("Engine runtime")]
public sealed class ScrollTests
{
    static readonly Vector2 Centre = new(500, 500);

    /// <summary>
    /// The test runner makes a new instance for each test, so the list starts empty each time.
    /// </summary>
    readonly List<string> clicks = [];

    ScrollRect View() => Controls.ScrollView(UiWorld.Canvas().transform, Centre, new Vector2(440, 340), 10, clicks);

    /// <summary>
    /// Presses at the start and moves in five equal steps, a frame each, then leaves the button
    /// down; Release must follow to end the drag.
    /// </summary>
    static void Hold(UiWorld world, Vector2 from, Vector2 to)
    {
        In.Feed.Pointer(from, true, true);
        world.Frame();
        for (var i = 1; i <= 5; i++)
        {
            In.Feed.Pointer(Vector2.Lerp(from, to, i / 5f), true, true);
            world.Frame();
        }
    }

    static void Release(UiWorld world, Vector2 at)
    {
        In.Feed.Pointer(at, true, false);
        world.Frame();
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_glides_on_and_clicks_nothing()
    {
        using var world = new UiWorld();
        var view = View();
        world.Frame();
        Assert.Equal("Item 0", UiQuery.TopmostAt(new Vector2(500, 600))!.name);

        Hold(world, new Vector2(500, 450), new Vector2(500, 600));
        Assert.Equal(150, view.content!.anchoredPosition.Y, 1);
        Release(world, new Vector2(500, 600));
        // At 1/30 s a frame this is 5 s, long enough for the glide to die away and the velocity to
        // reach exactly zero.
        for (var i = 0; i < 150; i++)
            world.Frame();

        Assert.Empty(clicks);
        Assert.True(view.content.anchoredPosition.Y > 200, "a released drag glides on");
        Assert.Equal(Vector2.Zero, view.velocity);

        world.Click(new Vector2(500, 500));
        Assert.Single(clicks);
    }

    /// <summary>
    /// Pulls the content 200 down from its top. Elastic gives way by less than the pull and springs
    /// back, Clamped stays at 0, and Unrestricted goes to -200 and remains there.
    /// </summary>
    [Theory]
    [InlineData(MovementType.Elastic, 0f)]
    [InlineData(MovementType.Clamped, 0f)]
    [InlineData(MovementType.Unrestricted, -200f)]
    public void A_pull_past_the_top_stretches_stops_or_moves_freely(MovementType type, float after)
    {
        using var world = new UiWorld();
        var view = View();
        view.movementType = type;
        // Without inertia nothing but the movement type can move the content after the release.
        view.inertia = false;
        world.Frame();

        Hold(world, new Vector2(500, 600), new Vector2(500, 400));
        var held = view.content!.anchoredPosition.Y;
        Release(world, new Vector2(500, 400));
        for (var i = 0; i < 60; i++)
            world.Frame();

        if (type == MovementType.Elastic)
            Assert.InRange(held, -150, -20);
        else
            Assert.Equal(after, held, 1);
        Assert.Equal(after, view.content.anchoredPosition.Y, 1);
        // At -200 the position is (700 + 200) / 700, about 1.29, so an unrestricted view reports
        // more than 1.
        Assert.Equal(type == MovementType.Unrestricted ? 1.29f : 1, view.verticalNormalizedPosition, 2);
    }

    [Fact]
    public void The_normalized_position_places_the_content_and_the_wheel_moves_it()
    {
        using var world = new UiWorld();
        var view = View();
        var heard = new List<Vector2>();
        view.onValueChanged.AddListener(heard.Add);
        world.Frame();
        Assert.Equal(1, view.verticalNormalizedPosition, 3);

        view.verticalNormalizedPosition = 0.5f;
        Assert.Equal(350, view.content!.anchoredPosition.Y, 1);

        In.Feed.Pointer(Centre, true, false);
        In.Feed.Scroll(1);
        world.Frame();
        In.Feed.Scroll(0);
        // One notch moves the content 80 towards the top, from 350 to 270, which leaves 430 of the
        // 700 below.
        Assert.Equal(270, view.content.anchoredPosition.Y, 1);
        Assert.Equal(430 / 700f, heard[^1].Y, 3);

        view.verticalNormalizedPosition = 0;
        Assert.Equal(700, view.content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void A_view_that_scrolls_only_sideways_ignores_an_upward_drag()
    {
        using var world = new UiWorld();
        var view = View();
        view.vertical = false;
        world.Frame();

        world.Drag(new Vector2(500, 450), new Vector2(500, 650));

        Assert.Equal(Vector2.Zero, view.content!.anchoredPosition);
        Assert.Empty(clicks);
    }
}
