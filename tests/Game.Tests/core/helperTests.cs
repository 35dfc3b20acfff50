/*
 * Tests the small helpers one by one: the timed 0 to 1 run, angle and easing maths, colours as
 * text, visible corners of a rectangle, and curves. The tests share nothing but FixedRect, and
 * only the timed run needs a game, whose frames move its clock.
 */
using System.Numerics;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.Tests.core;

public class helperTests
{
    /// <summary>
    /// Reports given corners in place of a layout, so visibility can be checked without a canvas.
    /// </summary>
    sealed class FixedRect : UiTransform
    {
        public Vector3[] Corners = new Vector3[4];

        public override void GetWorldCorners(Vector3[] corners) => Corners.CopyTo(corners, 0);
    }

    /// <summary>
    /// Corners run from bottom left over top left and top right to bottom right.
    /// </summary>
    static FixedRect Rect(float x0, float y0, float x1, float y1) =>
        new() { Corners = [new(x0, y0, 0), new(x0, y1, 0), new(x1, y1, 0), new(x1, y0, 0)] };

    [Fact]
    public void A_timed_run_grows_pauses_resumes_and_stops()
    {
        using var game = new TestGame();
        // The assigned number is the length of the run in seconds; read as a float, the run gives
        // its progress.
        normalizedFloat run = 2f;
        Assert.Equal(0f, (float)run);
        Assert.False(run.running);

        run.Start();
        game.Frame(0.6f);
        // 0.6 s of 2 s is 0.3. The 3 s of the pause don't count, and 1.4 s more fill the run,
        // which then ends by itself.
        Assert.Equal(0.3f, run, 3);
        run.Pause();
        game.Frame(3);
        Assert.Equal(0.3f, run, 3);
        run.Start();
        game.Frame(1.4f);
        Assert.Equal(1f, run, 3);
        Assert.False(run.running);

        run.Stop();
        // A value set after Stop is kept as it is and doesn't count as a start.
        run.Set(0.75f);
        Assert.Equal(0.75f, (float)run);
        Assert.False(run.started);
    }

    /// <summary>
    /// The range includes -180 but not 180, so 180 itself turns into -180; -540 plus one full turn
    /// also gives -180.
    /// </summary>
    [Theory]
    [InlineData(190, -170)]
    [InlineData(-190, 170)]
    [InlineData(180, -180)]
    [InlineData(-540, -180)]
    public void Angles_clamp_into_the_half_open_range(float angle, float expected) =>
        Assert.Equal(expected, Mathfx.ClampAngle180(angle));

    [Fact]
    public void Easings_reach_their_ends_and_clamp_after_the_polynomial()
    {
        Assert.Equal(1f, Mathfx.Berp(0f, 1f, 1f), 5);
        Assert.Equal(1f, Mathfx.Quinterp(0f, 1f, 1f), 5);
        Assert.Equal(0f, Mathfx.Squarerp(0f, 1f, 0f));
        // At 1.5 the polynomial t * t * (3 - 2t) is 2.25 * 0 = 0. Clamping t to 1 first would give
        // 1 instead.
        Assert.Equal(0f, Mathfx.Hermite(0f, 1f, 1.5f));
        // Berp overshoots its end on the way, so its results must not be taken to lie between the
        // two ends.
        Assert.True(Mathfx.Berp(0f, 1f, 0.6f) > 1f);
        Assert.Equal(new Vector3(5, 0, 0), Mathfx.Hermite(Vector3.Zero, new Vector3(10, 0, 0), 0.5f));
    }

    [Fact]
    public void A_point_inside_a_polygon_is_found_by_the_even_odd_rule()
    {
        Vector2[] square = [new(0, 0), new(2, 0), new(2, 2), new(0, 2)];
        Assert.True(Mathfx.ContainsPoint(square, new Vector2(1, 1)));
        Assert.False(Mathfx.ContainsPoint(square, new Vector2(3, 1)));
    }

    /// <summary>
    /// Without an alpha pair the colour is opaque. A text with no leading # is not read as red but
    /// gives magenta.
    /// </summary>
    [Theory]
    [InlineData("#FF000080", 1, 0, 0, 128 / 255f)]
    [InlineData("#FF0000", 1, 0, 0, 1)]
    [InlineData("FF0000", 1, 0, 1, 1)]
    public void Colours_are_read_from_hex_texts(string hex, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), default(Color).FromHexString(hex));

    [Fact]
    public void Colours_are_written_rounding_halves_to_even()
    {
        // 0.5 * 255 is 127.5, which is written as 128, or 80 in hex.
        Assert.Equal("#FF8000FF", new Color(1, 0.5f, 0, 1).ToHexString());
        Assert.Equal("(255, 128, 0, 255)", new Color(1, 0.5f, 0, 1).ToIntString());
        // Wrong digits after the # throw, unlike a missing #, which gives a colour.
        Assert.Throws<FormatException>(() => default(Color).FromHexString("#GG0000"));
        // Last throws an index error on an empty list, not the InvalidOperationException known
        // from LINQ.
        Assert.Throws<IndexOutOfRangeException>(() => new List<int>().Last());
    }

    [Fact]
    public void Corners_are_counted_against_the_screen_or_a_target()
    {
        // The rectangle crosses the right edge of the screen: its two corners at x 1800 are
        // inside, the two at 2000 are not.
        var halfOut = Rect(1800, 100, 2000, 200);
        Assert.True(halfOut.IsVisibleFrom(null, null, canvasModes.screenSpaceOverlay));
        Assert.False(halfOut.IsFullyVisibleFrom(null, null, canvasModes.screenSpaceOverlay));
        Assert.Equal(2, halfOut.CountCornersVisibleFrom(null, null, false, canvasModes.screenSpaceOverlay));
        // With a target the corners are counted against it and not the screen, and none lies
        // within 0 to 100.
        Assert.Equal(0, halfOut.CountCornersVisibleFrom(Rect(0, 0, 100, 100), null, false, canvasModes.screenSpaceOverlay));
    }

    [Fact]
    public void Curves_shape_a_move_per_axis_and_a_bezier_measures_its_length()
    {
        // Each axis has its own curve. Halfway, x is at 0.5 and gives 5, y stays at 0, and z is at
        // 2 and gives 20, past its end, so curve values are not clamped.
        var curves = new animationCurve3(Curve.Linear(), Curve.Constant(0), Curve.Linear(0, 0, 0.5f, 2));
        Assert.Equal(new Vector3(5, 0, 20), curves.lerp(Vector3.Zero, new Vector3(10, 10, 10), 0.5f));

        // Both ends come first, then the two control points. Placed at the thirds of a straight
        // line, they give a length of 3 and a middle at 1.5.
        var line = new bezier(Vector3.Zero, new Vector3(3, 0, 0), new Vector3(1, 0, 0), new Vector3(2, 0, 0));
        line.calculateLength();
        Assert.Equal(3f, line.length, 4);
        Assert.Equal(new Vector3(1.5f, 0, 0), line.getBezierPoint(0.5f));
    }
}
