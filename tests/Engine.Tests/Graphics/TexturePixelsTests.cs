using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Engine.Tests.Drawing;

/// <summary>The renderer lets a picture's pixels go once the GPU holds them; whoever reads them
/// afterwards gets the same picture, and pixels written by hand are never let go.</summary>
public sealed class TexturePixelsTests
{
    static byte[] Picture() => [10, 20, 30, 255, 40, 50, 60, 128];

    [Fact]
    public void Pixels_let_go_are_made_again_the_same_when_read()
    {
        var made = 0;
        var t = new Texture2D(2, 1, Picture(), () =>
        {
            made++;
            return Picture();
        });

        t.ReleasePixels();

        Assert.False(t.HoldsPixels);
        Assert.Equal(Picture(), t.Pixels);
        Assert.Equal(Picture(), t.Pixels);
        Assert.Equal(1, made);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pixels_with_no_source_or_written_in_place_stay(bool fromSource)
    {
        var t = fromSource ? new Texture2D(2, 1, Picture(), Picture) : new Texture2D(2, 1, Picture());
        t.Pixels[0] = 99;
        t.Apply();

        t.ReleasePixels();

        Assert.True(t.HoldsPixels);
        Assert.Equal(99, t.Pixels[0]);
    }
}
