/*
 * Checks two text helpers: a text that shows lower-case letters as smaller capitals through size
 * tags, and a counter that glides toward a number and writes it with a unit. Make() builds either
 * kind of text on the canvas and Counter() adds the counting component to a plain one. The number
 * format depends on the current culture, so the class saves it at the start and puts it back in
 * Dispose.
 */
using System.Globalization;
using System.Numerics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.effects;

namespace Wuzzletop.Game.Tests.Effects;

[Collection("engine")]
public sealed class TextWidgetTests : IDisposable
{
    readonly WidgetWorld world = new();
    readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        world.Dispose();
    }

    T Make<T>() where T : Text, new() =>
        WidgetWorld.Box<T>("Label", world.Canvas.transform, new Vector2(500, 500), new Vector2(600, 100));

    /// <summary>
    /// Neighbouring lower-case letters share one size tag, and a space, digit or capital ends the
    /// run. The ö is converted, while ß and é are left as they are and end the run too.
    /// </summary>
    [Theory]
    [InlineData("Light", "L<size=32>IGHT</size>")]
    [InlineData("ab c", "<size=32>AB</size> <size=32>C</size>")]
    [InlineData("Größe", "G<size=32>RÖ</size>ß<size=32>E</size>")]
    [InlineData("café 12x", "<size=32>CAF</size>é 12<size=32>X</size>")]
    [InlineData("LUX", "LUX")]
    public void Lower_case_letters_become_smaller_capitals(string given, string shown)
    {
        var text = Make<smallCapitalsText>();
        text.fontSize = 40;

        text.text = given;

        Assert.Equal(shown, text.text);
        Assert.Equal(given, text.cleanText);
    }

    [Fact]
    public void The_empty_text_twice_changes_nothing_the_second_time_and_an_enable_converts_again_at_the_new_size()
    {
        var text = Make<smallCapitalsText>();
        text.text = "";
        // Setting an empty text on a fresh component counts as no change, so hasText stays false.
        // After a real text, clearing it leaves hasText true.
        Assert.False(text.hasText);

        text.fontSize = 40;
        text.text = "dB";
        text.text = "";
        Assert.Equal("", text.cleanText);
        Assert.True(text.hasText);

        text.text = "dB";
        text.fontSize = 50;
        text.gameObject.SetActive(false);
        text.gameObject.SetActive(true);
        // The small size is 8 below the font size, 50 to 42 here and 40 to 32 above, not a fixed
        // share of it. Changing fontSize alone is not relied on; switching the object off and on
        // converts the text again.
        Assert.Equal("<size=42>D</size>B", text.text);
        Assert.True(text.supportRichText);
    }

    countupText Counter(int decimals, string unit = "")
    {
        var counter = Make<Text>().AddComponent<countupText>();
        counter.decimals = decimals;
        counter.appendText = unit;
        world.Frame();
        return counter;
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 shows 2 and 3.5 shows 4. With -1 decimals the number is
    /// rounded to tens, so 25 shows 20.
    /// </summary>
    [Theory]
    [InlineData(2, 3.14159f, " g", "en-US", "3.14 g")]
    [InlineData(2, 3.14159f, " g", "de-DE", "3,14 g")]
    [InlineData(0, 2.5f, "", "en-US", "2")]
    [InlineData(0, 3.5f, "", "en-US", "4")]
    [InlineData(-1, 25f, " lx", "en-US", "20 lx")]
    public void The_shown_number_is_rounded_half_to_even_and_formatted_in_the_culture(
        int decimals, float value, string unit, string cultureName, string shown)
    {
        CultureInfo.CurrentCulture = new CultureInfo(cultureName);
        var counter = Counter(decimals, unit);

        counter.setDisplayedValue(value);

        Assert.Equal(shown, counter.text!.text);
    }

    [Fact]
    public void It_glides_toward_the_target_without_overshoot_and_arrives_in_one_frame_when_fast_enough()
    {
        var counter = Counter(1);
        counter.setNumber(10);
        var seen = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            world.Frame(0.1f);
            seen.Add(counter.currentNumber);
        }
        // Each 0.1 s frame covers a fifth of the distance left: 0 to 2, then 2 + 8 / 5 = 3.6.
        // After ten frames the number is about 8.93, shown as 8.9.
        Assert.Equal(2, seen[0], 4);
        Assert.Equal(3.6f, seen[1], 4);
        Assert.All(seen, v => Assert.InRange(v, 0, 10));
        // Equal to its own sorted copy, so the value does not step back on the way up.
        Assert.Equal(seen.Order(), seen);
        Assert.Equal("8.9", counter.text!.text);

        counter.decimals = 0;
        world.Frame(0.1f);
        Assert.Equal("9", counter.text.text);

        // A speed of 10 over 0.1 s covers the whole distance, so the counter lands exactly on -4
        // and does not swing past it.
        counter.countSpeed = 10;
        counter.setNumber(-4);
        world.Frame(0.1f);
        Assert.Equal(-4, counter.currentNumber);
        Assert.Equal("-4", counter.text.text);
    }

    [Fact]
    public void Without_a_text_it_reports_and_removes_itself()
    {
        var counter = WidgetWorld.Box<Image>("Bare", world.Canvas.transform, Vector2.Zero, Vector2.One).AddComponent<countupText>();
        world.Frame();

        Assert.Contains((LogLevel.Error, countupText.noTextError), world.Lines);
        // The component reports the missing text and is gone within the first frame, so callers
        // must not keep using it.
        Assert.True(counter.IsDestroyed);
    }
}
