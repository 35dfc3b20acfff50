/*
 * Builds one panel holding the game's interface controls, drives it with a simulated pointer on a
 * manual clock, and saves the resulting draw lists as a picture. WidgetWorld supplies the scene,
 * the frames and the pointer moves; the test places the controls, runs a frame, then clicks,
 * counts and drags before it checks their state. The picture is taken last, from the lists of the
 * final drag frame, so it shows the controls mid-action.
 */
using System.Numerics;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.effects;

namespace Wuzzletop.Game.Tests.Effects;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because the world
/// works on static state such as Input and Runtime.
/// </summary>
[Collection("engine")]
public sealed class WidgetPictureTests : IDisposable
{
    readonly WidgetWorld world = new();

    public void Dispose() => world.Dispose();

    Text Label(Transform parent, string words, Vector2 at, float size = 40)
    {
        var text = WidgetWorld.Box<Text>("Label", parent, at, new Vector2(700, 80));
        text.text = words;
        text.fontSize = size;
        text.alignment = TextAnchor.MiddleLeft;
        text.color = Color.Hex("#FFF6E5");
        return text;
    }

    [Fact]
    public void A_panel_of_the_widgets_draws_into_a_picture()
    {
        var panel = WidgetWorld.Box<Image>("Panel", world.Canvas.transform, new Vector2(960, 540), new Vector2(1500, 860));
        panel.sprite = Sprites.Load("panels/panel");
        panel.type = ImageType.Sliced;

        var toggles = new toggleButton[2];
        for (var i = 0; i < 2; i++)
        {
            var t = world.Control<toggleButton>("Toggle " + i, new Vector2(160 + i * 180, 700), panel.transform, 140);
            t.image!.sprite = Sprites.Load("panels/toggle_off");
            t.transition = Transition.SpriteSwap;
            t.spriteState = new SpriteState { pressedSprite = Sprites.Load("panels/toggle_on") };
            toggles[i] = t;
        }
        Label(panel.transform, "Sound", new Vector2(780, 700));

        var name = WidgetWorld.Box<smallCapitalsText>("Sensor name", panel.transform, new Vector2(440, 560), new Vector2(700, 90));
        name.fontSize = 56;
        name.color = Color.Hex("#FFD23F");
        name.text = "Lautstärke";

        var typed = Label(panel.transform, "Hold the sensor against the egg.", new Vector2(440, 440));
        var typer = typed.AddComponent<textTyper>();

        var count = Label(panel.transform, "", new Vector2(440, 320), 64).AddComponent<countupText>();
        count.decimals = 1;
        count.appendText = " °C";

        var target = world.Control<singleDragTarget>("Gate", new Vector2(1200, 300), panel.transform, 260);
        target.image!.sprite = Sprites.Load("panels/hexagon");
        // This replaces the whole colour block, so the zero fade that Control set must be given
        // again.
        target.colors = ColorBlock.Default with { normalColor = Color.Hex("#7C8099"), highlightedColor = Color.Hex("#3DDC97"), fadeDuration = 0 };
        var fruit = world.Control<singleDragElement>("Fruit", new Vector2(1200, 650), panel.transform, 130);
        fruit.image!.sprite = Sprites.Load("icons/sensor_light");
        fruit.targetSlot = target;
        world.Frame();

        world.Click(UiQuery.CentreOf(toggles[0].gameObject));
        count.setNumber(21.5f);
        world.Frames(12);
        // The pointer stays down so that the gate is still highlighted when checked and drawn. By
        // now 1 + 3 + 12 + 7 = 23 frames of 1/30 s have passed, about 0.77 s, and the typer must
        // still be busy.
        world.Drag(UiQuery.CentreOf(fruit.gameObject), UiQuery.CentreOf(target.gameObject) + new Vector2(30, 20), release: false);

        Assert.True(toggles[0].isOn);
        Assert.Equal("panels/toggle_on", toggles[0].image!.sprite!.name);
        Assert.True(target.isHighlighted);
        Assert.False(typer.done);
        Assert.EndsWith("_", typed.text);
        var file = Path.Combine(AppContext.BaseDirectory, "widgets.png");
        Engine.Tests.Ui.DrawListPicture.Save(UiFrame.Lists, file);
        // The size floor catches an empty or nearly blank picture; the content is not compared.
        Assert.True(new FileInfo(file).Length > 10_000);
    }
}
