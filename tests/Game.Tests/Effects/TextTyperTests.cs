/*
 * Checks the component that types a text letter by letter, with a trailing underscore while typing
 * and a key sound for new letters. Typer() puts it on a text that already holds its full content,
 * and Shown() records what is visible after each frame. With frames of 0.05 s, 10 characters a
 * second means half a letter a frame and 20 means a whole one, which the expected lists rely on.
 */
using System.Numerics;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.effects;

namespace Wuzzletop.Game.Tests.Effects;

[Collection("engine")]
public sealed class TextTyperTests : IDisposable
{
    static readonly string[] Keys = ["3-typing-1", "3-typing-2", "3-typing-3", "3-typing-4"];
    readonly WidgetWorld world = new(Keys);
    const float Frame = 0.05f;

    public void Dispose() => world.Dispose();

    (textTyper typer, Text text) Typer(string authored, float perSecond = 10, float delay = 0)
    {
        var text = WidgetWorld.Box<Text>("Bubble", world.Canvas.transform, new Vector2(500, 500), new Vector2(600, 100));
        // Set before the typer is added, since the typer takes its full text from what the
        // component holds.
        text.text = authored;
        var typer = text.AddComponent<textTyper>();
        typer.characterPerSecond = perSecond;
        typer.startDelay = delay;
        return (typer, text);
    }

    List<string> Shown(Text text, int frames)
    {
        var shown = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            world.Frame(Frame);
            shown.Add(text.text);
        }
        return shown;
    }

    [Fact]
    public void It_waits_its_delay_then_types_half_a_character_a_frame_rounding_halves_to_even_with_a_key_sound_per_new_letter()
    {
        var (typer, text) = Typer("Hello", delay: 0.1f);

        var shown = Shown(text, 12);

        // Two frames of delay stay blank. Then progress grows by 0.5 a frame and is rounded half
        // to even: 0.5 shows 0 letters, 1.5 and 2.5 both show 2, 3.5 and 4.5 both show 4. At 5 the
        // text is complete and the underscore goes.
        Assert.Equal(["", "", "_", "H_", "He_", "He_", "He_", "Hel_", "Hell_", "Hell_", "Hell_", "Hello"], shown);
        Assert.True(typer.done);
        // One sound for each letter of Hello, though some prefixes stay on screen for three
        // frames.
        Assert.Equal(5, world.Played.Count);
        Assert.All(world.Played, s => Assert.Contains(s, Keys));
    }

    [Fact]
    public void Restart_during_the_delay_types_the_new_text_next_frame_and_start_after_typing_changes_nothing()
    {
        var (typer, text) = Typer("Old", perSecond: 20, delay: 5);
        world.Frame(Frame);
        // Four to five seconds of delay are still left, so letters in the next frame prove that
        // restart drops the wait.
        typer.restart("Hi!");
        Assert.Equal("", text.text);

        Assert.Equal(["H_", "Hi_", "Hi!"], Shown(text, 3));

        typer.reset("Again");
        Assert.Equal(["", ""], Shown(text, 2));
        typer.start();
        world.Frame(Frame);
        // A marker value: if start() did anything while typing is under way, the delay would not
        // stay at 3.
        typer.currentDelay = 3;
        typer.start();
        Assert.Equal(3, typer.currentDelay);
    }

    [Fact]
    public void Skip_shows_it_whole_and_a_new_enable_types_it_again_from_the_start()
    {
        var (typer, text) = Typer("Tap to go on");
        Shown(text, 4);
        Assert.False(typer.done);

        typer.skip();
        Assert.True(typer.done);
        Assert.Equal("Tap to go on", text.text);
        // Later frames must leave the skipped text whole and not fall back to a typed prefix.
        Shown(text, 2);
        Assert.Equal("Tap to go on", text.text);

        text.gameObject.SetActive(false);
        world.Frame(Frame);
        Assert.Equal("", text.text);
        text.gameObject.SetActive(true);
        Assert.False(typer.done);
        // Typing starts from nothing again with the same full text, although the visible text was
        // blanked while the object was off.
        Assert.Equal(["_", "T_", "Ta_"], Shown(text, 3).Take(3).ToList());
    }

    [Fact]
    public void An_empty_text_is_done_at_once_and_a_missing_one_is_never_done()
    {
        var (typer, text) = Typer("");
        Shown(text, 2);
        Assert.True(typer.done);
        Assert.Equal("", text.text);
        Assert.Empty(world.Played);

        // There is no text component on this object, so fullText stays null and done stays false,
        // unlike the empty text above, which is done.
        var bare = WidgetWorld.Box<Image>("Bare", world.Canvas.transform, Vector2.Zero, Vector2.One).AddComponent<textTyper>();
        world.Frame(Frame);
        Assert.Null(bare.fullText);
        Assert.False(bare.done);
    }

    [Fact]
    public void On_small_capitals_it_reads_the_clean_text_and_types_it_as_small_capitals()
    {
        var text = WidgetWorld.Box<smallCapitalsText>("Name", world.Canvas.transform, new Vector2(500, 500), new Vector2(600, 100));
        text.fontSize = 40;
        text.text = "Light";
        var typer = text.AddComponent<textTyper>();
        typer.characterPerSecond = 20;

        // The typer works on the clean text and each prefix is converted again, so no half-written
        // size tag shows and the underscore stays outside the tag.
        Assert.Equal(["L_", "L<size=32>I</size>_"], Shown(text, 2));
        Assert.Equal("Light", typer.fullText);
    }
}
