/*
 * Checks the two steps that prepare a draw: gathering its values and deciding its place among the
 * others. DrawValues.Gather lays globals, material and block over one another, and the tests read
 * the resulting tables. DrawSorter turns queue, layer, order, distance and scene index into a
 * DrawKey, and three comparisons then sort such keys in different ways. The global values are
 * shared by the whole process, so the first class resets them around each test; the sorter tests
 * make their own sorter.
 */
using System.Numerics;
using Wuzzletop.Desktop.Rendering;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Engine.Tests.Drawing;

[Collection("engine")]
public sealed class DrawValuesTests : IDisposable
{
    /// <summary>
    /// Resetting before the test as well as after it keeps out globals that some other test may
    /// have left behind.
    /// </summary>
    public DrawValuesTests() => RendererValues.Reset();

    public void Dispose() => RendererValues.Reset();

    [Fact]
    public void Block_beats_material_beats_globals_and_a_name_keeps_only_its_last_kind()
    {
        var grain = new Texture2D(1, 1);
        var mine = new Texture2D(1, 1);
        RendererValues.SetGlobalFloat("_Time", 3);
        RendererValues.SetGlobalFloat("_Glow", 1);
        RendererValues.SetGlobalVector("_Wind", new Vector4(1, 0, 0, 0));
        RendererValues.SetGlobalTexture("_Grain", grain);
        RendererValues.SetGlobalTexture("_Mask", grain);
        var material = new Material("soft");
        // _Glow is set at all three levels, as 1, 2 and 4, so the result tells which level won.
        material.SetFloat("_Glow", 2);
        material.SetFloat("_Lag", 5);
        material.SetTexture("_Mask", mine);
        var block = new MaterialPropertyBlock();
        block.SetFloat("_Glow", 4);
        // The material holds _Lag as a float and the block as a vector. The block must also take
        // the float away, or a shader value would exist in two kinds at once.
        block.SetVector("_Lag", new Vector4(0, 1, 0, 0));

        var values = new DrawValues();
        values.Gather(material, block);

        Assert.Equal(3, values.Floats["_Time"]);
        Assert.Equal(4, values.Floats["_Glow"]);
        Assert.Equal(new Vector4(1, 0, 0, 0), values.Vectors["_Wind"]);
        Assert.False(values.Floats.ContainsKey("_Lag"));
        Assert.Equal(new Vector4(0, 1, 0, 0), values.Vectors["_Lag"]);
        Assert.Same(grain, values.Textures["_Grain"]);
        Assert.Same(mine, values.Textures["_Mask"]);
        Assert.Equal(2, material.GetFloat("_Glow")); // the material itself is untouched
    }

    [Fact]
    public void A_draw_without_a_block_keeps_nothing_of_the_one_before()
    {
        var material = new Material("soft");
        material.SetFloat("_Glow", 2);
        var block = new MaterialPropertyBlock();
        block.SetFloat("_Glow", 4);
        block.SetVector("_Lag", Vector4.One);
        var values = new DrawValues();

        values.Gather(material, block);
        // The same DrawValues gathers twice. The second time _Glow must fall back from the block's
        // 4 to the material's 2, and _Lag, which only the block had, must be gone.
        values.Gather(material, null);

        Assert.Equal(2, values.Floats["_Glow"]);
        Assert.False(values.Has("_Lag"));
    }
}

public sealed class DrawSorterTests
{
    // Each row: two draws as (queue, layer, order, distance); whether the first is drawn first.
    [Theory]
    [InlineData(2000, "Default", 0, 1f, 3000, "Default", 0, 9f, true)]    // queue first, whatever the distance
    [InlineData(3000, "Front", 0, 9f, 3000, "Default", 5, 1f, false)]     // a later layer over a higher order
    [InlineData(3000, "Default", -1, 1f, 3000, "Default", 0, 9f, true)]   // order over distance
    [InlineData(3000, "Default", 0, 9f, 3000, "Default", 0, 1f, true)]    // then back to front
    public void See_through_draws_go_by_queue_layer_order_then_distance(
        int queueA, string layerA, int orderA, float distanceA,
        int queueB, string layerB, int orderB, float distanceB, bool aFirst)
    {
        var sorter = new DrawSorter();
        var a = sorter.Key(queueA, new SortingValues { layerName = layerA, order = orderA }, distanceA, 0);
        var b = sorter.Key(queueB, new SortingValues { layerName = layerB, order = orderB }, distanceB, 1);

        var c = DrawSorter.BackToFront(a, b);

        Assert.Equal(aFirst, c < 0);
        // Swapping the two draws must turn the sign round, or a sort could give different orders
        // for the same draws. Only signs are compared, since a comparison may return any size of
        // number.
        Assert.Equal(-Math.Sign(c), Math.Sign(DrawSorter.BackToFront(b, a)));
    }

    [Fact]
    public void Layers_rank_by_first_meeting_after_default_and_solid_draws_keep_scene_order()
    {
        var sorter = new DrawSorter();
        // The order of these calls matters: a layer gets the next free rank when it is first asked
        // for. Default stays 0 although it is asked for third, and asking for Creatures again
        // gives the same 1.
        Assert.Equal(1, sorter.Rank("Creatures"));
        Assert.Equal(2, sorter.Rank("Sparkles"));
        Assert.Equal(0, sorter.Rank("Default"));
        Assert.Equal(1, sorter.Rank("Creatures"));

        var keys = new List<DrawKey>
        {
            sorter.Key(2000, new SortingValues { layerName = "Sparkles" }, 1, 0),
            sorter.Key(2000, null, 9, 1),
            sorter.Key(2000, new SortingValues(), 1, 2),
            sorter.Key(2000, new SortingValues { order = -2 }, 5, 3),
        };
        keys.Sort(DrawSorter.InScene);

        // Draw 3 leads with order -2 and draw 0 comes last because its layer ranks above Default.
        // Draws 1 and 2 tie, as null counts like fresh SortingValues, and keep their scene order
        // although 1 is farther away.
        Assert.Equal([3, 1, 2, 0], keys.Select(k => k.Index));
    }

    [Fact]
    public void Solid_draws_go_nearest_first_within_their_order_and_equal_ones_keep_scene_order()
    {
        var sorter = new DrawSorter();
        var keys = new List<DrawKey>
        {
            sorter.Key(2000, null, 40, 0),                             // a room round the camera
            sorter.Key(2000, null, 3, 1),
            sorter.Key(2000, new SortingValues { order = -1 }, 50, 2), // asked to go before
            sorter.Key(2000, null, 3, 3),
            sorter.Key(2450, null, 1, 4),                              // a later queue
        };
        keys.Sort(DrawSorter.FrontToBack);

        // Order -1 puts draw 2 first despite its distance of 50. Draws 1 and 3 tie at distance 3
        // and go by index, then comes 0 at 40. Draw 4 is nearest of all but waits for its later
        // queue.
        Assert.Equal([2, 1, 3, 0, 4], keys.Select(k => k.Index));
    }
}
