/*
 * Builds one panel with a sliced background, a ring filled to 0.7, wrapped rich text and four
 * labelled buttons, and saves it as ui-panel.png beside the test binaries. UiWorld supplies the
 * engine and the box helpers, and a fed pointer brings one button into the pressed state before
 * the last frame is drawn. The checks cover button states, line count, panel position and file
 * size; no pixels are compared.
 */
using System.Numerics;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Engine.Tests.Ui;

[Collection("Engine runtime")]
public sealed class PanelPictureTests
{
    /// <summary>A test panel of every kind of graphic, drawn to a PNG beside the test binaries.</summary>
    [Fact]
    public void A_panel_of_every_graphic_draws_into_a_picture()
    {
        using var world = new UiWorld();
        var canvas = UiWorld.Canvas();
        var panel = UiWorld.Box<Image>("Panel", canvas.transform, new Vector2(960, 540), new Vector2(1400, 800));
        panel.sprite = Sprites.Load("test/panel");
        panel.type = ImageType.Sliced;

        var ring = UiWorld.Box<Image>("Ring", panel.transform, new Vector2(220, 560), new Vector2(260, 260));
        ring.color = Color.Hex("#FFD23F");
        ring.type = ImageType.Filled;
        ring.fillAmount = 0.7f;

        var text = UiWorld.Box<Text>("Words", panel.transform, new Vector2(820, 560), new Vector2(760, 300));
        text.text = "<size=64><b>Grüße!</b></size> Über den Wolken schwebt das Schiff, größer als ein Bär. Temperatur 21,5 °C – „schön“ …";
        text.fontSize = 40;
        text.color = Color.Hex("#FFF6E5");

        var labels = new[] { "Normal", "Hover", "Pressed", "Disabled" };
        var buttons = new Button[4];
        for (var i = 0; i < 4; i++)
        {
            // Child positions count from the panel's lower left corner, so the centres lie at x
            // 220, 540, 860 and 1180, which leaves 40 between faces 280 wide.
            var b = UiWorld.Button("Button " + i, panel.transform, new Vector2(220 + i * 320, 180), new Vector2(280, 110));
            b.image!.sprite = Sprites.Load("test/button");
            b.image.type = ImageType.Sliced;
            // With no fade the state tint is reached at once, although only one frame runs between
            // the press and the picture.
            b.colors.fadeDuration = 0;
            var label = UiWorld.Box<Text>("Label", b.transform, new Vector2(140, 55), new Vector2(260, 90));
            label.text = labels[i];
            label.alignment = TextAnchor.MiddleCenter;
            label.color = Color.Hex("#171A3A");
            buttons[i] = b;
        }
        buttons[3].interactable = false;
        world.Frame();
        var origin = panel.uiTransform.Position;
        Vector2 At(Button b) => UiQuery.CentreOf(b.gameObject);
        world.Hover(At(buttons[1]));
        // Fed input takes effect in the next frame, so the states checked below hold only after
        // Frame has run.
        Input.Input.Feed.Pointer(At(buttons[2]), true, true);
        world.Frame();

        Assert.Equal(SelectionState.Pressed, buttons[2].currentSelectionState);
        Assert.Equal(SelectionState.Disabled, buttons[3].currentSelectionState);
        Assert.True(text.lineCount >= 3);
        var file = Path.Combine(AppContext.BaseDirectory, "ui-panel.png");
        DrawListPicture.Save(UiFrame.Lists, file);
        // The size limit catches a picture that was written but is blank or nearly so.
        Assert.True(new FileInfo(file).Length > 10_000);
        Assert.Equal(new Vector3(960, 540, 0), origin);
    }
}
