/*
 * Tests the input field through simulated clicks, typed characters and keys: editing at the caret,
 * limit and validation, selection, submitting, placeholder and caret blinking. Each test opens a
 * UiWorld, builds the field with Field and gives it focus by a click or ActivateInputField before
 * typing. Type and Press feed the shared static input and run the frames in which the field
 * reacts. Results are read from the field, its events and the draw lists.
 */
using System.Numerics;
using Wuzzletop.Engine.Input;
using Wuzzletop.Engine.Ui;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Engine.Tests.Ui;

[Collection("Engine runtime")]
public sealed class InputFieldTests
{
    /// <summary>
    /// The middle of the 1920 × 1080 canvas: the field is placed here, and a click here focuses it.
    /// </summary>
    static readonly Vector2 Centre = new(960, 540);

    static InputField Field() => Controls.InputField(UiWorld.Canvas().transform, Centre, new Vector2(600, 96));

    /// <summary>
    /// All characters arrive in the same frame, yet the field handles them one by one, each with
    /// its own change event.
    /// </summary>
    static void Type(UiWorld world, string characters)
    {
        In.Feed.Typed(characters);
        world.Frame();
        In.Feed.Typed("");
    }

    /// <summary>
    /// The second frame sees the key released, so pressing the same key again counts as a new
    /// press.
    /// </summary>
    static void Press(UiWorld world, Key key)
    {
        In.Feed.Keys([key]);
        world.Frame();
        In.Feed.Keys([]);
        world.Frame();
    }

    /// <summary>Letters (umlauts and ß among them), digits, white space and "-", as the name field admits.</summary>
    static char NameCharacter(string text, int index, char c) =>
        char.IsAsciiLetterOrDigit(c) || "äöüÄÖÜß".Contains(c) || char.IsWhiteSpace(c) || c == '-' ? c : '\0';

    [Fact]
    public void Typing_goes_in_at_the_caret_and_the_editing_keys_move_and_erase()
    {
        using var world = new UiWorld();
        var field = Field();
        var changes = new List<string>();
        field.onValueChanged.AddListener(changes.Add);
        world.Click(Centre);
        Assert.True(field.isFocused);

        Type(world, "Grüße");
        Press(world, Key.Home);
        Type(world, "ß");
        Press(world, Key.End);
        Press(world, Key.Left);
        // With the caret between ß and e, this removes the ß: "ßGrüße" becomes "ßGrüe".
        Press(world, Key.Backspace);
        Press(world, Key.Right);
        Type(world, "!");
        Press(world, Key.Home);
        Press(world, Key.Delete);

        Assert.Equal("Grüe!", field.text);
        Assert.Equal("Grüe!", field.textComponent!.text);
        Assert.Equal(0, field.caretPosition);
        // One entry for each character typed or erased; Home, End, Left and Right add none.
        Assert.Equal(["G", "Gr", "Grü", "Grüß", "Grüße", "ßGrüße", "ßGrüe", "ßGrüe!", "Grüe!"], changes);
    }

    [Fact]
    public void The_limit_and_the_validation_decide_per_character()
    {
        using var world = new UiWorld();
        var field = Field();
        field.characterLimit = 13;
        field.onValidateInput = NameCharacter;
        world.Click(Centre);

        Type(world, "Jörg's Bär-1 !ß\tXYZW");

        // Refused characters use up none of the limit: the apostrophe and "!" drop out, and ß is
        // the 13th character. The tab would pass the validation but comes after the limit is
        // reached.
        Assert.Equal("Jörgs Bär-1 ß", field.text);
        Type(world, "Q");
        Assert.Equal(13, field.text.Length);
    }

    [Fact]
    public void Focus_selects_everything_and_typing_replaces_it_even_at_the_limit()
    {
        using var world = new UiWorld();
        var field = Field();
        field.characterLimit = 3;
        // Text set from code is cut to the limit too, which therefore has to be set first.
        field.text = "Abcdef";
        Assert.Equal("Abc", field.text);

        field.ActivateInputField();
        // Start and length: all three characters are selected, so the typed Ö replaces them even
        // though the field is full.
        Assert.Equal((0, 3), field.selection);
        Type(world, "Ö");

        Assert.Equal("Ö", field.text);
        Assert.Equal(1, field.caretPosition);
    }

    [Fact]
    public void A_click_puts_the_caret_where_it_lands()
    {
        using var world = new UiWorld();
        var field = Field();
        field.text = "Wuzzletop";
        world.Frame();
        var text = field.textComponent!;
        var betweenZs = text.CaretPosition(3);
        // Caret position 3 lies between the two z of "Wuzzletop". It is relative to the text's own
        // position, and 2 units further right is still nearest to that gap.
        var point = new Vector2(text.transform.Position.X + betweenZs.X + 2, Centre.Y);

        world.Click(point);

        Assert.True(field.isFocused);
        Assert.Equal(3, field.caretPosition);
        // A click places the caret without selecting, unlike ActivateInputField.
        Assert.Equal(0, field.selection.length);
    }

    [Fact]
    public void Enter_submits_and_a_press_elsewhere_ends_the_editing()
    {
        using var world = new UiWorld();
        var field = Field();
        var ends = new List<string>();
        var submits = new List<string>();
        field.onEndEdit.AddListener(ends.Add);
        field.onSubmit.AddListener(submits.Add);

        world.Click(Centre);
        Type(world, "Pip");
        Press(world, Key.Enter);
        Assert.False(field.isFocused);
        Assert.Equal(["Pip"], submits);

        // The short text ends left of the field's centre, so the caret lands behind "Pip" and the
        // "o" makes "Pipo".
        world.Click(Centre);
        Type(world, "o");
        world.Click(new Vector2(100, 100));

        Assert.False(field.isFocused);
        Assert.Equal(["Pip"], submits);
        // Enter raises both events, while a press elsewhere ends the edit without submitting.
        Assert.Equal(["Pip", "Pipo"], ends);
    }

    [Fact]
    public void The_placeholder_shows_while_empty_and_the_caret_blinks_only_while_focused()
    {
        using var world = new UiWorld();
        var field = Field();
        world.Frame();
        Assert.True(field.placeholder!.enabled);
        Assert.Equal(0, CaretQuads());

        world.Click(Centre);
        Assert.True(field.placeholder.enabled);
        Assert.Equal(1, CaretQuads());
        var blinks = 0;
        var shown = true;
        for (var i = 0; i < 60; i++)
        {
            world.Frame();
            var now = CaretQuads() == 1;
            if (now != shown)
                blinks++;
            shown = now;
        }
        // Counts changes between shown and hidden, starting from shown. The range leaves room for
        // where in a blink the 60 frames end.
        Assert.InRange(blinks, 2, 4);

        Type(world, "a");
        Assert.False(field.placeholder.enabled);
    }

    /// <summary>Quads drawn on the white texture over the field's frame: the caret's.</summary>
    static int CaretQuads()
    {
        var count = 0;
        foreach (var list in Graphics.UiFrame.Lists)
            foreach (var batch in list.batches)
                if (batch.texture == Graphic.WhiteTexture)
                    count += batch.indexCount / 6;
        return count;
    }
}
