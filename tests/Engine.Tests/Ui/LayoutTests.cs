/*
 * Tests where the interface puts things and what it draws: anchors, reparenting, layout groups,
 * text wrapping, batching and radial fills. Each test builds a small scene in a UiWorld and
 * compares rectangles, carets or the vertices in UiFrame.Lists with numbers worked out by hand.
 * Anchored rectangles are up to date as soon as they are read, but layout groups, text and draw
 * lists are read after world.Frame. The tests share one xUnit collection because the interface's
 * state is static.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Engine.Tests.Ui;

[Collection("Engine runtime")]
public sealed class LayoutTests
{
    /// <summary>
    /// In a 400 × 200 parent, the first case stretches with 20 units taken off, so it is 380 × 180
    /// and starts at (10, 10). The second is 50 × 40 around the centre (200, 100), so it starts at
    /// (175, 80). The third is a strip 30 wide along the right edge.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, -20f, -20f, 380f, 180f, 10f, 10f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 50f, 40f, 50f, 40f, 175f, 80f)]
    [InlineData(1f, 0f, 1f, 1f, 30f, 0f, 30f, 200f, 400f, 0f)]
    public void Anchors_place_the_rectangle_in_its_parent(float minX, float minY, float maxX, float maxY,
        float sizeX, float sizeY, float width, float height, float left, float bottom)
    {
        using var world = new UiWorld();
        var parent = SceneObject.Ui("Parent").uiTransform;
        // Puts the parent's lower left corner at the origin, so world corners can be read as
        // places within the parent.
        parent.pivot = Vector2.Zero;
        parent.sizeDelta = new Vector2(400, 200);
        var child = SceneObject.Ui("Child", parent).uiTransform;
        child.anchorMin = new Vector2(minX, minY);
        child.anchorMax = new Vector2(maxX, maxY);
        child.sizeDelta = new Vector2(sizeX, sizeY);
        // For the strip at the right edge, a pivot of 0 makes it begin at x = 400, just outside
        // the parent.
        child.pivot = new Vector2(minX == 1 ? 0 : 0.5f, 0.5f);

        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        Assert.Equal(new Vector2(width, height), child.rect.size);
        Assert.Equal(new Vector3(left, bottom, 0), corners[0]);

        parent.sizeDelta = new Vector2(800, 400);
        // The parent grew by 400. A child whose anchors lie apart in x grows with it; one whose
        // anchors coincide keeps its width.
        Assert.Equal(minX == maxX ? width : width + 400, child.rect.width);
    }

    [Fact]
    public void Reparenting_keeps_the_world_place_and_scale_shows_in_the_corners()
    {
        using var world = new UiWorld();
        var canvas = UiWorld.Canvas();
        var box = UiWorld.Box<Image>("Box", canvas.transform, new Vector2(300, 300), new Vector2(100, 100));
        var holder = UiWorld.Box<Image>("Holder", canvas.transform, new Vector2(1000, 500), new Vector2(200, 200));
        holder.transform.LocalScale = new Vector3(2, 2, 1);

        box.transform.SetParent(holder.transform);
        // The box stays where it was although its new parent is scaled by 2.
        Assert.Equal(new Vector2(300, 300), UiQuery.CentreOf(box.gameObject));

        var corners = new Vector3[4];
        holder.uiTransform.GetWorldCorners(corners);
        // At scale 2 the 200 × 200 holder covers 400 × 400 around (1000, 500), so its lower left
        // corner is (800, 300).
        Assert.Equal(new Vector3(800, 300, 0), corners[0]);
    }

    [Fact]
    public void A_vertical_group_stacks_active_children_and_a_fitter_wraps_them()
    {
        using var world = new UiWorld();
        var canvas = UiWorld.Canvas();
        var list = UiWorld.Box<Image>("List", canvas.transform, new Vector2(500, 500), new Vector2(300, 10));
        // With the pivot at the top, the upper edge stays at y = 500 while the fitter makes the
        // list grow downwards.
        list.uiTransform.pivot = new Vector2(0.5f, 1);
        var group = list.AddComponent<VerticalLayoutGroup>();
        group.spacing = 10;
        group.padding = new Padding(5, 5, 5, 5);
        list.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var rows = new List<Image>();
        for (var i = 0; i < 3; i++)
        {
            // The group overrides this size: the width becomes 300 less the padding of 5 on both
            // sides, and the height comes from the LayoutElement.
            var row = UiWorld.Box<Image>("Row" + i, list.transform, Vector2.Zero, new Vector2(10, 10));
            row.AddComponent<LayoutElement>().preferredHeight = 100;
            rows.Add(row);
        }
        world.Frame();
        Assert.Equal(5 + 300 + 20 + 5, list.uiTransform.rect.height);
        // From the top at 500: padding 5, the first row and its spacing 110, then half a row,
        // which gives 335.
        Assert.Equal(new Vector2(500, 500 - 5 - 50 - 110), UiQuery.CentreOf(rows[1].gameObject));
        Assert.Equal(290, rows[1].uiTransform.rect.width);

        // An inactive row gives up its height and its spacing, so the second row moves up to 445
        // and the list shrinks from 330 to 220.
        rows[0].gameObject.SetActive(false);
        world.Frame();
        Assert.Equal(new Vector2(500, 500 - 5 - 50), UiQuery.CentreOf(rows[1].gameObject));
        Assert.Equal(5 + 200 + 10 + 5, list.uiTransform.rect.height);
    }

    [Fact]
    public void Text_wraps_to_its_box_and_best_fit_shrinks_it_to_fit()
    {
        using var world = new UiWorld();
        var canvas = UiWorld.Canvas();
        var text = UiWorld.Box<Text>("Text", canvas.transform, new Vector2(500, 500), new Vector2(2000, 100));
        text.fontSize = 40;
        text.text = "Die Temperatur steigt über den Gefrierpunkt";
        world.Frame();
        var oneLine = text.preferredWidth;
        Assert.Equal(1, text.lineCount);
        Assert.True(oneLine > 400);

        text.uiTransform.sizeDelta = new Vector2(oneLine / 2, 400);
        world.Frame();
        // Half the width still takes three lines, not two, because lines break between words and
        // leave space unused at their ends.
        Assert.Equal(3, text.lineCount);
        Assert.Equal(40, text.fontSizeUsed);

        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 10;
        text.resizeTextMaxSize = 40;
        // Three lines at size 40 do not fit into a height of 60, so a smaller size has to be
        // chosen.
        text.uiTransform.sizeDelta = new Vector2(oneLine / 2, 60);
        world.Frame();
        Assert.InRange(text.fontSizeUsed, 10, 39);
        // The preferred height still asks for more than the box, although the drawn text has been
        // shrunk to fit it.
        Assert.True(text.preferredHeight > 60);
    }

    /// <summary>The indices where a new line begins, read from the carets: a new baseline starts a line.</summary>
    static List<int> LineStarts(Text text)
    {
        // The first line's start at 0 is not listed, so a text of n lines gives n - 1 entries.
        var starts = new List<int>();
        for (var i = 1; i < text.text.Length; i++)
        {
            // On one baseline the caret must move right past each character; if it stands still,
            // the character was given no room in the line.
            var (before, at) = (text.CaretPosition(i - 1), text.CaretPosition(i));
            if (at.Y != before.Y)
                starts.Add(i);
            else
                Assert.True(at.X > before.X, $"character {i} of \"{text.text}\" is left out of its line");
        }
        return starts;
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("/", false)]
    public void A_path_breaks_after_its_separators_and_a_word_too_long_loses_no_character(string breakAfter, bool breaksInNames)
    {
        using var world = new UiWorld();
        var canvas = UiWorld.Canvas();
        var text = UiWorld.Box<Text>("Path", canvas.transform, new Vector2(500, 500), new Vector2(2000, 400));
        text.fontSize = 32;
        text.breakAfter = breakAfter;
        // Just wide enough for the file's name.
        text.text = "wz_temperature_04-05-26_14-06-20.csv";
        text.uiTransform.sizeDelta = new Vector2(text.preferredWidth + 4, 400);
        // The right side still reads the bare file name, so this puts the folders in front of it.
        // The whole path is now wider than the box and has to wrap.
        text.text = "/home/somebody/.local/share/Wuzzletop/measure/" + text.text;
        world.Frame();

        var starts = LineStarts(text);
        Assert.Equal(text.lineCount - 1, starts.Count);
        // The character before a line's start is the last one of the line above. With "/" as
        // separator each line has to end in one, as the file name fits on a line by itself.
        Assert.Equal(breaksInNames, starts.Exists(i => text.text[i - 1] != '/'));
        Assert.True(starts.Count >= 1);
        // Every character is drawn, on one line or the next.
        Assert.Equal(4 * text.text.Length, Assert.Single(UiFrame.Lists).vertices.Count);
    }

    [Fact]
    public void Graphics_of_one_texture_share_a_batch_and_a_settled_frame_allocates_nothing()
    {
        using var world = new UiWorld();
        var canvas = UiWorld.Canvas();
        UiWorld.Box<Image>("A", canvas.transform, new Vector2(100, 100), new Vector2(50, 50));
        UiWorld.Box<Image>("B", canvas.transform, new Vector2(200, 100), new Vector2(50, 50)).color = Color.Hex("#FF5D8F");
        var label = UiWorld.Box<Text>("C", canvas.transform, new Vector2(300, 100), new Vector2(200, 50));
        label.text = "Hallo";
        UiWorld.Box<Image>("D", canvas.transform, new Vector2(400, 100), new Vector2(50, 50));
        // Moves the pointer away from the boxes and lets the scene settle, so the measured steps
        // have nothing to rebuild.
        world.Hover(new Vector2(900, 900));
        world.Frame();

        var list = Assert.Single(UiFrame.Lists);
        // A and B share a batch despite their colours, the text has a texture of its own, and D
        // needs a third batch because it is drawn after the text.
        Assert.Equal(3, list.batches.Count);
        // Three images and the five letters of "Hallo", at four vertices each: 32.
        Assert.Equal(4 * 3 + 4 * 5, list.vertices.Count);

        // The interface's own frame steps, apart from the rest of the frame.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            EventSystem.Step(1 / 30f);
            CanvasUpdate.Prepare(1 / 30f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(0.25f, 0, true)]
    [InlineData(0.5f, 2, false)]
    [InlineData(1f, 1, true)]
    public void A_radial_fill_covers_its_share_of_the_rectangle(float amount, int origin, bool clockwise)
    {
        using var world = new UiWorld();
        var canvas = UiWorld.Canvas();
        var image = UiWorld.Box<Image>("Ring", canvas.transform, new Vector2(500, 500), new Vector2(200, 100));
        image.type = ImageType.Filled;
        image.fillAmount = amount;
        image.fillOrigin = origin;
        image.fillClockwise = clockwise;
        world.Frame();

        var list = UiFrame.Lists[0];
        var area = 0f;
        for (var i = 0; i < list.indices.Count; i += 3)
        {
            var a = list.vertices[list.indices[i]].position;
            var b = list.vertices[list.indices[i + 1]].position;
            var c = list.vertices[list.indices[i + 2]].position;
            // Half the cross product of two edges is the triangle's area; the absolute value makes
            // the sum independent of the direction of turn.
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        // A quarter of 200 × 100 has to cover 5000, whatever the origin and direction. The last
        // argument is the tolerance for rounding.
        Assert.Equal(200 * 100 * amount, area, 1f);
    }

    /// <summary>
    /// The origins are 0 bottom, 1 right, 2 top and 3 left. From the top, a clockwise quarter lies
    /// at the upper right (1, 1) and the opposite sweep at the upper left (-1, 1).
    /// </summary>
    [Theory]
    [InlineData(2, true, 1, 1)]
    [InlineData(2, false, -1, 1)]
    [InlineData(0, true, -1, -1)]
    [InlineData(1, true, 1, -1)]
    [InlineData(3, false, -1, -1)]
    public void A_quarter_radial_fill_lies_in_the_quarter_its_origin_and_direction_name(int origin, bool clockwise, int sideX, int sideY)
    {
        using var world = new UiWorld();
        var canvas = UiWorld.Canvas();
        var image = UiWorld.Box<Image>("Ring", canvas.transform, new Vector2(500, 500), new Vector2(300, 100));
        image.type = ImageType.Filled;
        image.fillAmount = 0.25f;
        image.fillOrigin = origin;
        image.fillClockwise = clockwise;
        world.Frame();

        var list = UiFrame.Lists[0];
        Assert.NotEmpty(list.indices);
        foreach (var i in list.indices)
        {
            // Taken from the image's centre, so the signs tell the quarter. Corners on the axes or
            // at the centre belong to it too, hence the small allowance.
            var p = list.vertices[i].position - new Vector2(500, 500);
            Assert.True(p.X * sideX >= -0.01f && p.Y * sideY >= -0.01f, $"corner {p} outside the quarter");
        }
        for (var i = 0; i < list.indices.Count; i += 3)
        {
            var a = list.vertices[list.indices[i]].position;
            var b = list.vertices[list.indices[i + 1]].position;
            var c = list.vertices[list.indices[i + 2]].position;
            // The same turn as a quad's triangles, so a renderer that culls keeps both sweeps.
            Assert.True((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y) < 0);
        }
    }
}
