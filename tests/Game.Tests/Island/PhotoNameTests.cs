/*
 * Checks how gallery.safeName turns a creature's name into a single usable file name, with a
 * fallback for names that leave nothing usable.
 */
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.Tests.Island;

public sealed class PhotoNameTests
{
    [Theory]
    [InlineData("Pompom", "Pompom")]
    [InlineData("Flöckchen Zwei", "Flöckchen Zwei")]
    [InlineData("../../etc/passwd", "etc_passwd")]
    [InlineData("C:\\Users\\x", "C__Users_x")]
    [InlineData("a/b\\c:d*e?f\"g<h>i|j", "a_b_c_d_e_f_g_h_i_j")]
    [InlineData("...", "Wuzzletop")]
    [InlineData("", "Wuzzletop")]
    [InlineData("CON", "Wuzzletop")]
    [InlineData("com1", "Wuzzletop")]
    [InlineData("name\u0000\nnext", "name__next")]
    public void A_name_stays_one_file_inside_the_album(string given, string expected) =>
        Assert.Equal(expected, gallery.safeName(given, "Wuzzletop"));

    [Fact]
    public void A_long_name_is_cut_short() =>
        Assert.Equal(gallery.maxNameLength, gallery.safeName(new string('x', 300), "Wuzzletop").Length);
}
