/*
 * Builds a valueHistogram by hand from its scroll view, labels and graph surface, and checks what
 * it draws. Values go in through addValue; the tests then read the triangle corners in
 * Graph.points, the mesh made from them, or the vertices in UiFrame.Lists after a frame. Surface
 * coordinates run from 0 to 1 in both directions, whatever the size of the rectangle. The
 * constructor sets the maximum to 40, and tests that need another range set it themselves.
 */
using System.Numerics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.Tests.Effects;

namespace Wuzzletop.Game.Tests.Sensors;

/// <summary>A histogram with its value list in a scroll view, its axis labels and its graph surface.</summary>
[Collection("engine")]
public sealed class HistogramTests : IDisposable
{
    readonly WidgetWorld world = new();
    readonly valueHistogram histogram;
    readonly Transform list;

    public HistogramTests()
    {
        var root = SceneObject.Ui("Histogram", world.Canvas.transform);
        root.uiTransform.sizeDelta = new Vector2(800, 400);
        histogram = root.AddComponent<valueHistogram>();
        var graph = SceneObject.Ui("Graph", root.transform);
        graph.uiTransform.sizeDelta = new Vector2(600, 300);
        graph.AddComponent<meshImage>();
        histogram.rt = graph.AddComponent<histogramGraph>();
        var view = SceneObject.Ui("View", root.transform);
        view.uiTransform.sizeDelta = new Vector2(200, 300);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.viewport = view.uiTransform;
        var content = SceneObject.Ui("Content", view.transform);
        // The content is 3000 high in a 300 high view, which gives the scroll position a real
        // range to move through.
        content.uiTransform.sizeDelta = new Vector2(200, 3000);
        scroll.content = content.uiTransform;
        list = content.transform;
        histogram.scrollView = scroll;
        // This text is both the template for further lines and the place where the first value is
        // shown.
        histogram.textDisplay = SceneObject.Ui("Line", list).AddComponent<Text>();
        histogram.maxValueText = SceneObject.Ui("Max", root.transform).AddComponent<Text>();
        histogram.middleValueText = SceneObject.Ui("Middle", root.transform).AddComponent<Text>();
        histogram.minValueText = SceneObject.Ui("Min", root.transform).AddComponent<Text>();
        histogram.unit = "lux";
        histogram.setMaximum(40, false);
        world.Frame();
    }

    public void Dispose() => world.Dispose();

    histogramGraph Graph => histogram.rt!;

    /// <summary>Centres of the square dots drawn, each a pair of triangles at one value's end.</summary>
    List<Vector2> Dots()
    {
        var size = histogram.dotSize * 2;
        var dots = new List<Vector2>();
        // Points come in threes, one triangle per step, and the bound leaves room for a dot's
        // second triangle. A dot is recognised by the diagonal from its first to its third corner,
        // which measures dotSize * 2 both ways. The other triangle of the square does not fit that
        // test, so a dot is counted once.
        for (var i = 0; i + 5 < Graph.points.Count; i += 3)
        {
            var a = Graph.points[i];
            var c = Graph.points[i + 2];
            if (MathF.Abs(c.X - a.X - size) < 1e-5f && MathF.Abs(c.Y - a.Y - size) < 1e-5f)
                dots.Add((a + c) / 2);
        }
        return dots;
    }

    void Add(int count)
    {
        for (var i = 0; i < count; i++)
            histogram.addValue(i);
    }

    /// <summary>
    /// The newest line stands at the top of the list, so scroll 1 shows the latest 25 of 30 values,
    /// 5 to 29, and scroll 0 shows 0 to 24.
    /// </summary>
    [Theory]
    [InlineData(1f, 5)]
    [InlineData(0f, 0)]
    public void Thirty_values_show_the_twenty_five_at_the_scroll_position(float scroll, int first)
    {
        histogram.setMaximum(40, false);
        Add(30);
        histogram.scrollView!.verticalNormalizedPosition = scroll;
        world.Frame();

        Assert.Equal(first, histogram.firstShown());
        var heights = Dots().Select(d => d.Y).Distinct().ToList();
        // Dots stand at the ends of every segment into a shown value, the first from the value before it.
        var lowest = Math.Max(first - 1, 0);
        // At first = 5 the lowest dot belongs to value 4, where the segment into 5 begins; at
        // first = 0 there is no earlier value and Math.Max keeps it at 0. The factor 0.995 is the
        // scale the histogram applies to heights once it draws segments.
        Assert.Equal(histogram.height(lowest) * 0.995f, heights.Min(), 4);
        Assert.Equal(histogram.height(first + 24) * 0.995f, heights.Max(), 4);
    }

    [Fact]
    public void The_surface_is_drawn_over_its_image_rectangle_once_after_a_change()
    {
        var marker = new Color(1, 0, 1, 1);
        Graph.clear();
        // The quad covers the whole unit square, so its two triangles must come out as six
        // vertices spanning exactly 600 by 300.
        Graph.quad(Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, marker);
        world.Frame();

        var drawn = UiFrame.Lists.SelectMany(l => l.vertices).Where(v => v.color == marker.ToRgba32()).Select(v => v.position).ToList();
        Assert.Equal(6, drawn.Count);
        var size = drawn.Aggregate(Vector2.Max) - drawn.Aggregate(Vector2.Min);
        Assert.Equal(new Vector2(600, 300), size);
        var mesh = Graph.image!.mesh!;
        world.Frame();
        // The same mesh object after a frame without changes shows that the surface was not
        // rebuilt.
        Assert.Same(mesh, Graph.image.mesh);
        Assert.Equal(6, mesh.vertexCount);

        Graph.clear();
        world.Frame();
        Assert.DoesNotContain(UiFrame.Lists.SelectMany(l => l.vertices), v => v.color == marker.ToRgba32());
    }

    [Fact]
    public void What_is_drawn_past_the_surface_edge_is_cut_off()
    {
        Graph.clear();
        // Half past the left edge, wholly below the surface, and within it.
        Graph.triangle(new Vector2(-0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 1), Color.white);
        Graph.triangle(new Vector2(0.2f, -0.4f), new Vector2(0.4f, -0.1f), new Vector2(0.6f, -0.3f), Color.white);
        Graph.triangle(new Vector2(0.6f, 0.2f), new Vector2(0.9f, 0.2f), new Vector2(0.9f, 0.8f), Color.white);
        world.Frame();

        var pivot = Graph.image!.uiTransform.pivot;
        // Mesh vertices are relative to the pivot; adding it gives back the 0 to 1 coordinates
        // used for drawing.
        var shown = Graph.image.mesh!.vertices.Select(v => new Vector2(v.X, v.Y) + pivot).ToList();
        Assert.All(shown, p => Assert.InRange(p.X, 0, 1));
        Assert.All(shown, p => Assert.InRange(p.Y, 0, 1));
        Assert.Contains(new Vector2(0, 0), shown);
        // The cut edge runs from (-0.5, 0) to (0.5, 1), so it meets the left border at y = 0.5.
        // Six corners from this piece, none from the triangle below and three from the inner one
        // make nine.
        Assert.Contains(new Vector2(0, 0.5f), shown);
        // The cut triangle leaves a four-cornered piece in two triangles, the one inside stays whole.
        Assert.Equal(9, shown.Count);
    }

    [Fact]
    public void With_twenty_five_values_or_fewer_scrolling_does_not_redraw()
    {
        Add(25);
        var drawn = Graph.points.Count;
        // The list is emptied directly rather than through clear, so that any redraw would show up
        // as new points.
        Graph.points.Clear();
        histogram.scrollView!.verticalNormalizedPosition = 0.3f;
        world.Frame();

        Assert.Empty(Graph.points);
        Assert.True(drawn > 0);
        Assert.Equal(0, histogram.firstShown());
    }

    [Fact]
    public void Heights_put_the_maximum_at_the_top_the_minimum_at_the_bottom_and_zero_in_the_middle()
    {
        histogram.addValue(40);
        var single = Assert.Single(Dots());
        // A lone value has no segment, and its dot is placed at the unscaled height 1, against
        // 0.995 once there are more values.
        Assert.Equal(new Vector2(0.005f, 1f), single);

        histogram.addValue(-40);
        histogram.addValue(0);
        var heights = Dots().Select(d => d.Y).ToHashSet();
        Assert.Contains(0.995f, heights);
        Assert.Contains(0f, heights);
        // Zero lies at half height, and 0.5 * 0.995 gives 0.4975.
        Assert.Contains(0.4975f, heights);
    }

    [Fact]
    public void A_segment_across_the_middle_is_filled_with_two_triangles_meeting_halfway()
    {
        histogram.setMaximum(2, false);
        Graph.clear();
        histogram.drawLine(new Vector2(0, histogram.height(-1)), new Vector2(0.1f, histogram.height(1)), 0.005f, histogram.color);

        // The fill is drawn before the line and dots, so the first colour is the fill's, told
        // apart by its alpha. Points 0 to 2 and 3 to 5 are its two triangles, and points 2 and 4
        // are the crossing they share.
        var fill = Graph.colours[0];
        Assert.Equal(histogram.alpha, fill.a);
        Assert.Equal(6, Graph.colours.Count(c => c == fill));
        // The heights are scaled just under 1, so the crossing lies a hair past halfway.
        Assert.Equal(0.05f, Graph.points[2].X, 2);
        Assert.Equal(Graph.points[2], Graph.points[4]);
        Assert.Equal(0.5f, Graph.points[2].Y);
    }

    [Fact]
    public void The_newest_line_stands_on_top_and_clearing_leaves_the_template_empty()
    {
        histogram.addValue(1);
        histogram.addValue(2.5f);

        Assert.Equal("2.5 lux", list.GetChild(0).gameObject.GetComponent<Text>()!.text);
        Assert.Equal("1 lux", histogram.textDisplay!.text);

        histogram.clearValues();
        world.Frame();
        Assert.Equal(1, list.childCount);
        // The template line has to survive clearing, since later lines depend on it; only its text
        // is emptied.
        Assert.Equal("", histogram.textDisplay.text);
        Assert.Empty(histogram.getValues());
        Assert.Empty(Graph.points);
    }

    /// <summary>
    /// The minimum is the negative of the maximum, and its label stays empty unless it is asked
    /// for.
    /// </summary>
    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "-40 lux")]
    public void Labels_read_the_maximum_the_middle_and_the_minimum_when_asked(bool showMinimum, string minimumLabel)
    {
        histogram.setMaximum(40, showMinimum);
        histogram.addValue(3);

        Assert.Equal("40 lux", histogram.maxValueText!.text);
        Assert.Equal("0 lux", histogram.middleValueText!.text);
        Assert.Equal(minimumLabel, histogram.minValueText!.text);
    }
}
