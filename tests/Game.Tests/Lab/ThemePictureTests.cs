/*
 * Builds a sample screen from the theme's pieces and saves it as a picture, then does the same at
 * three moments of the hexagon wipe. The constructor supplies a manager with one language; the
 * test builds the nodes on the world's canvas, puts four buttons into different states and runs
 * frames so that UiFrame.Lists holds the result. The pictures are for looking at, and the one
 * assertion is that the wipe has covered the screen at the end.
 */
using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.Tests.Effects;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Game.Tests.Lab;

/// <summary>
/// Classes in the same xunit collection do not run in parallel, which matters here because the draw
/// lists and the list of selectables are static.
/// </summary>
[Collection("engine")]
public sealed class ThemePictureTests : IDisposable
{
    readonly WidgetWorld world = new();

    public ThemePictureTests()
    {
        var ui = new SceneObject("Manager").AddComponent<manager>();
        ui.language = [new uiManager.languageClass { languageName = "English" }];
    }

    public void Dispose() => world.Dispose();

    static Node SlotCard(int slot) =>
        Card(380, 430,
            Icon("icons/icon_profile", 150).Centred(new Vector2(0, 60)),
            Label("Slot " + (slot + 1), 44, Palette.Panel, 320).Centred(new Vector2(0, -70)),
            Label("New profile", 32, Palette.Lifeless, 320).Centred(new Vector2(0, -130)));

    [Fact]
    public void A_screen_of_the_pieces_and_the_wipe_draw_into_pictures()
    {
        static void None() { }
        var root = world.Canvas.transform;
        NightBackdrop().Build(root);
        Tablet("Sample",
            Headline("Choose a profile"),
            Row(48, SlotCard(0), SlotCard(1), SlotCard(2)).Centred(new Vector2(0, 30)),
            Row(24, NeutralButton("Normal", None), NeutralButton("Hover", None), ConfirmButton("Pressed", None), WarningButton("Disabled", None))
                .Bottom(50).Shifted(60, 0),
            Row(24, Toggle(true, _ => { }), Toggle(false, _ => { })).TopRight(50),
            BackButton(None)).Build(root);
        TopBar([IconButton("icons/icon_profile", None)],
            [IconButton("icons/icon_options", None), IconButton("icons/icon_sound_on", None), IconButton("icons/icon_music_on", None)]).Build(root);
        world.Frame();

        // Picks the text buttons by name and relies on them coming in build order: 0 normal, 1
        // hover, 2 pressed, 3 disabled. A new text button built before that row would shift these
        // numbers.
        var buttons = Selectable.AllSelectables.OfType<Button>().Where(b => b.name.Contains("button") && !b.name.StartsWith("Icon")).ToArray();
        // There is one pointer and it is needed to press button 2, so hover is set by calling the
        // handler directly.
        buttons[1].OnPointerEnter(new PointerEvent());
        buttons[3].interactable = false;
        // The pointer is not released, so the button is still down when the picture is taken.
        world.Pointer(UiQuery.CentreOf(buttons[2].gameObject), down: true);
        world.Frames(2);
        Engine.Tests.Ui.DrawListPicture.Save(UiFrame.Lists, Path.Combine(AppContext.BaseDirectory, "theme-screen.png"));

        // Built after the screen on the same root, so it is drawn on top of it.
        var wipe = HexagonWipe().Build(root).GetComponent<HexagonTransition>()!;
        wipe.Cover();
        foreach (var moment in new[] { 0.2f, 0.45f, 0.8f })
        {
            // Stops at the wanted moment or once the wipe has covered, so it cannot spin on a
            // finished wipe. The assertion below therefore also requires covering to be done by
            // about 0.8 s.
            while (wipe.time < moment && !wipe.covered)
                world.Frame();
            Engine.Tests.Ui.DrawListPicture.Save(UiFrame.Lists, Path.Combine(AppContext.BaseDirectory, $"theme-wipe-{moment:0.00}.png"));
        }
        Assert.True(wipe.covered);
    }
}
