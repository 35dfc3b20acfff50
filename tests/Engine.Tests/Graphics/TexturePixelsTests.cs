/*
 * Checks when a Texture2D holds its pixels and how it gets them back, for pictures that are held,
 * made by a source function or packed. The tests release or unpack a texture, then compare
 * HoldsPixels and the bytes with a fresh copy of the picture.
 */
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
        // The second read must find the pixels still held from the first, so the source runs only
        // once.
        Assert.Equal(Picture(), t.Pixels);
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_packed_picture_unpacks_into_an_upload_without_holding_its_pixels_and_reads_the_same_after_a_release()
    {
        var w = 64;
        var picture = new byte[w * w * 4];
        for (var i = 0; i < picture.Length; i++)
            picture[i] = (byte)(i % 7 == 0 ? i * 31 : 0);

        var t = Texture2D.Packed(w, w, picture);

        Assert.False(t.HoldsPixels);
        var upload = new byte[picture.Length];
        Assert.True(t.TryUnpackInto(upload));
        Assert.Equal(picture, upload);
        Assert.False(t.HoldsPixels);

        Assert.Equal(picture, t.Pixels);
        // Reading Pixels has unpacked the picture for keeping, so there is nothing left to unpack
        // and the call says no.
        Assert.False(t.TryUnpackInto(upload));
        t.ReleasePixels();
        Assert.True(t.KeptPacked);
        Assert.Equal(picture, t.Pixels);
    }

    [Theory]
    [InlineData("held")]
    [InlineData("source")]
    [InlineData("packed")]
    public void Pixels_with_no_source_or_written_in_place_stay(string kind)
    {
        var t = kind switch
        {
            "source" => new Texture2D(2, 1, Picture(), Picture),
            "packed" => Texture2D.Packed(2, 1, Picture()),
            _ => new Texture2D(2, 1, Picture()),
        };
        // This writes into the texture's own array. After Apply the 99 exists nowhere else: making
        // or unpacking the picture again would bring back the 10, so the release must leave the
        // pixels alone.
        t.Pixels[0] = 99;
        t.Apply();

        t.ReleasePixels();

        Assert.True(t.HoldsPixels);
        Assert.Equal(99, t.Pixels[0]);
    }
}
