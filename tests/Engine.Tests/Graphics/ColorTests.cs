/*
 * Checks that hex text becomes colour channels from 0 to 1, where 80 reads as 128 / 255 and a
 * missing alpha as 1, and that repeated reading costs no memory.
 */
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Engine.Tests.Drawing;

public sealed class ColorTests
{
    [Theory]
    [InlineData("#FF8000", 1, 128 / 255f, 0, 1)]
    [InlineData("#FF800040", 1, 128 / 255f, 0, 64 / 255f)]
    [InlineData("00FF00", 0, 1, 0, 1)]
    public void A_hex_colour_reads_with_or_without_its_alpha(string hex, float r, float g, float b, float a)
    {
        var c = Color.Hex(hex);
        Assert.Equal((r, g, b, a), (c.r, c.g, c.b, c.a));
    }

    [Fact]
    public void Naming_a_colour_in_a_frame_step_allocates_nothing()
    {
        // One call before the measuring takes whatever only the first use allocates, so the count
        // covers the repeats alone.
        Color.Hex("#FFF6E5");
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            Color.Hex("#FFF6E5");
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
