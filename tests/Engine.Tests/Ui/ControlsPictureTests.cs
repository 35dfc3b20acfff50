/*
 * Draws the controls together into one picture that a person can look at. The test builds them on
 * a panel, runs a frame to lay them out, then scrolls, clicks and types before the frames whose
 * draw lists are saved. The field's text and focus are asserted first, and the picture itself is
 * checked by file size alone.
 */
using System.Numerics;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Ui;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Engine.Tests.Ui;

[Collection("Engine runtime")]
public sealed class ControlsPictureTests
{
    /// <summary>A slider, a scroll view of buttons scrolled part way, a focused input field and a
    /// quarter ring, drawn to a PNG beside the test binaries.</summary>
    [Fact]
    public void The_controls_draw_into_a_picture()
    {
        using var world = new UiWorld();
        var canvas = UiWorld.Canvas();
        // Centred on the 1920 × 1080 canvas; the positions of the controls below count from this
        // panel's lower left corner.
        var panel = UiWorld.Box<Image>("Panel", canvas.transform, new Vector2(960, 540), new Vector2(1600, 900));
        panel.sprite = Sprites.Load("panels/panel");
        panel.type = ImageType.Sliced;

        var slider = Controls.Slider(panel.transform, new Vector2(1150, 700), new Vector2(600, 40));
        slider.value = 0.6f;

        var clicks = new List<string>();
        var scroll = Controls.ScrollView(panel.transform, new Vector2(380, 450), new Vector2(480, 640), 12, clicks);
        var field = Controls.InputField(panel.transform, new Vector2(1150, 450), new Vector2(600, 96));
        // Returning '\0' drops the character. IsLetterOrDigit accepts letters beyond ASCII, so the
        // ü and ß typed below get through.
        field.onValidateInput = (_, _, c) => char.IsLetterOrDigit(c) || c == ' ' || c == '-' ? c : '\0';

        var ring = UiWorld.Box<Image>("Ring", panel.transform, new Vector2(1150, 200), new Vector2(200, 200));
        ring.color = Color.Hex("#FFD23F");
        ring.type = ImageType.Filled;
        // Origin 2 is the top, so the quarter ring starts there.
        ring.fillOrigin = 2;
        ring.fillAmount = 0.25f;
        world.Frame();

        // The content is 1200 units high in a viewport of 600, so there are 600 units to scroll
        // through.
        scroll.verticalNormalizedPosition = 0.7f;
        world.Click(UiQuery.CentreOf(field.gameObject));
        In.Feed.Typed("Jürgen-ß");
        world.Frame();
        In.Feed.Typed("");
        world.Frame();

        Assert.Equal("Jürgen-ß", field.text);
        Assert.True(field.isFocused);
        var file = Path.Combine(AppContext.BaseDirectory, "ui-controls.png");
        DrawListPicture.Save(UiFrame.Lists, file);
        Assert.True(new FileInfo(file).Length > 10_000);
    }
}
