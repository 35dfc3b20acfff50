/*
 * Checks small developer aids: a frame rate readout, named debug lines and drawn boxes, a frame
 * rate dropper, a collider warning and some inspector attributes. Tests build a component on a
 * fresh SceneObject, call its methods directly with made-up frame times and compare its public
 * fields, so most need no running frames. Debug lines go through the shared ZarvoDebug.instance,
 * and logged errors are read from game.Lines.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.core.Zarvo;
using Wuzzletop.Game.core.ZarvoTools;

namespace Wuzzletop.Game.Tests.Dev;

public sealed class DeveloperToolTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_readout_averages_frames_over_its_interval_then_shows_the_average()
    {
        // The average halves the distance to the newest frame rate, starting from zero: at 4 fps
        // it goes 2, 3, 3.5, which is why 3.5 is shown and not 4. The fourth frame then opens the
        // next average at 4 with the timer back at zero.
        var readout = new SceneObject("fps").AddComponent<fps>();
        readout.interval = 0.5f;
        // 0.25 s frames: three are folded in until the timer passes the interval, the fourth shows the average.
        readout.Measure(0.25f);
        readout.Measure(0.25f);
        readout.Measure(0.25f);
        Assert.Equal(0f, readout.currentFps);
        readout.Measure(0.25f);
        Assert.Equal(3.5f, readout.currentFps);
        Assert.Equal("3.50", readout.text);
        Assert.Equal(4f, readout.nextFps);
        Assert.Equal(0f, readout.updateTimer);
    }

    /// <summary>
    /// On a 1920 by 1080 screen the 75 by 30 box keeps 5 pixels from the edges: 1920 - 75 - 5 =
    /// 1840 and 1080 - 30 - 5 = 1045.
    /// </summary>
    [Theory]
    [InlineData(fps.align.upperLeft, 5, 5)]
    [InlineData(fps.align.upperRight, 1840, 5)]
    [InlineData(fps.align.lowerLeft, 5, 1045)]
    [InlineData(fps.align.lowerRight, 1840, 1045)]
    public void The_readout_sits_in_its_corner(fps.align corner, float x, float y)
    {
        var holder = new SceneObject("fps");
        // The object stays off while the corner is set, so the position is worked out from that
        // corner once it is switched on.
        holder.SetActive(false);
        var readout = holder.AddComponent<fps>();
        readout.alignment = corner;
        holder.SetActive(true);
        Assert.Equal((x, y, 75f, 30f), (readout.pos.x, readout.pos.y, readout.pos.width, readout.pos.height));
    }

    [Fact]
    public void Debug_lines_are_added_replaced_removed_and_cleared_by_name()
    {
        ZarvoDebug.Show("eggs", 3);
        ZarvoDebug.Show("speed", 0.5f);
        // Showing a name again changes its line in place, so eggs stays ahead of speed.
        ZarvoDebug.Show("eggs", "many");
        ZarvoDebug.Show("open", true);
        Assert.Equal(["eggs: many", "speed: 0.5", "open: True"], ZarvoDebug.instance.text);

        ZarvoDebug.Remove("speed");
        Assert.Equal(["eggs: many", "open: True"], ZarvoDebug.instance.text);
        ZarvoDebug.Clear();
        Assert.Empty(ZarvoDebug.instance.text);

        Assert.True(ZarvoDebug.instance.gameObject.hidden);
        Assert.Equal("ZarvoDebug", ZarvoDebug.instance.name);
    }

    [Fact]
    public void A_box_cast_is_two_boxes_and_their_joining_lines_in_fading_colour()
    {
        var colour = new Color(1, 0, 0, 1);
        ZarvoDebug.DrawBoxCast(Vector3.Zero, Vector3.One, Vector3.UnitZ, Quaternion.Identity, 10, colour, 2);
        var lines = ZarvoDebug.instance.lines;
        Assert.Equal(12 + 12 + 8, lines.Count);
        // The cast moves a box reaching from -1 to 1 by 10 along Z, so the full-colour box lies
        // between 9 and 11: four edges at each end and four between them. The starting box has
        // half the alpha, and the eight corner joins a quarter.
        Assert.Equal(12, lines.Count(l => l.color.a == 1 && l.from.Z == 11 && l.to.Z == 11 || l.color.a == 1 && l.from.Z == 9 && l.to.Z == 9 || l.color.a == 1 && l.from.Z != l.to.Z));
        Assert.Equal(12, lines.Count(l => l.color.a == 0.5f));
        Assert.All(lines.Where(l => l.color.a == 0.25f), l => Assert.Equal(10, l.to.Z - l.from.Z));
        Assert.All(lines, l => Assert.Equal(GameTime.time + 2, l.until));
    }

    /// <summary>
    /// The precise rows fit a 50 ms frame: 30 ms less the 10 ms slept last time is 20 ms of work,
    /// leaving 30 to sleep. A 50 ms frame leaves nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 0.03f, 10, 30)]
    [InlineData(true, 0.05f, 0, 0)]
    [InlineData(false, 0.04f, 0, 30)]
    [InlineData(false, 0.2f, 0, 0)]
    public void The_dropper_sleeps_the_rest_of_the_target_frame(bool precise, float dt, int prevSleep, int expected)
    {
        var dropper = new SceneObject("drop").AddComponent<dropFPS>();
        var slept = new List<int>();
        // Recording the sleep instead of blocking keeps the test fast and shows whether it was
        // called at all.
        dropper.sleep = slept.Add;
        dropper.precise = precise;
        dropper.prevSleep = prevSleep;
        dropper.Slow(dt);
        Assert.Equal(expected == 0 ? [] : [expected], slept);
        Assert.Equal(expected == 0 ? prevSleep : expected, dropper.prevSleep);
    }

    [Fact]
    public void A_forgotten_painting_collider_is_reported_when_its_object_starts()
    {
        new SceneObject("rock").AddComponent<vertexPainterCollider>();
        // The error is logged when the component starts, which takes a frame.
        game.Frame();
        Assert.Contains(game.Lines, l => l.level == LogLevel.Error && l.line.StartsWith(vertexPainterCollider.warning, StringComparison.Ordinal));
    }

    [Fact]
    public void Inspector_markers_keep_what_they_were_given()
    {
        Assert.Equal(3f, new MinimumAttribute(3).minValue);
        Assert.Equal(0.5f, new MaximumAttribute(0.5f).maxValue);
        Assert.Equal("", new DisabledAttribute().attrName);
        Assert.Equal(2, new ShowAttribute("mode", 2).attrValue);
        Assert.False(new ButtonAttribute().playOnly);
    }
}
