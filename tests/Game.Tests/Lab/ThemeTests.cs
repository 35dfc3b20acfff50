/*
 * Builds theme nodes on a real canvas and checks their layout, screen clips, button states, text
 * fitting and the hexagon wipe. Each test passes nodes to Build, runs a frame so that layout and
 * components take effect, then reads positions, sprites or scales. Coordinates are layout units on
 * a 1920 by 1080 canvas with y pointing up, and time moves in frames of a thirtieth of a second.
 * The manager made in the constructor is what opens and closes screens.
 */
using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.Tests.Effects;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Game.Tests.Lab;

/// <summary>
/// Shares a collection with the other engine tests, so that xunit does not run them side by side.
/// </summary>
[Collection("engine")]
public sealed class ThemeTests : IDisposable
{
    readonly WidgetWorld world = new();
    readonly manager ui;

    public ThemeTests()
    {
        ui = new SceneObject("Manager").AddComponent<manager>();
        ui.language = [new uiManager.languageClass { languageName = "English" }];
    }

    public void Dispose() => world.Dispose();

    SceneObject Build(Node node) => node.Build(world.Canvas.transform);

    static Vector2 Centre(SceneObject o) => UiQuery.CentreOf(o);

    [Fact]
    public void A_row_and_a_grid_place_their_children_side_by_side_around_their_middle()
    {
        var row = Build(Row(48, Card(300, 400), Card(300, 400), Card(300, 400)).Centred());
        var grid = Build(Grid(2, new Vector2(100, 100), 20, Icon("icons/icon_help", 10), Icon("icons/icon_help", 10), Icon("icons/icon_help", 10)).Centred());
        world.Frame();

        // Three cards of 300 and two gaps of 48 make 996, so the row starts at 960 - 498 = 462.
        // The first centre is 150 further at 612, and the next ones follow in steps of 348.
        var cards = row.transform.Children.Select(c => Centre(c.gameObject)).ToArray();
        Assert.Equal([612f, 960f, 1308f], cards.Select(c => c.X));
        Assert.All(cards, c => Assert.Equal(540, c.Y));
        // Two columns of 100 with a gap of 20 are 220 wide, which puts their centres 60 either
        // side of 960. The third icon starts a second row, 120 lower. The icons are 10 in size, so
        // the cells and not the icons set the spacing.
        var cells = grid.transform.Children.Select(c => Centre(c.gameObject)).ToArray();
        Assert.Equal(new Vector2(900, 600), cells[0]);
        Assert.Equal(new Vector2(1020, 600), cells[1]);
        Assert.Equal(new Vector2(900, 480), cells[2]);
    }

    [Fact]
    public void A_tablet_screen_pops_open_past_its_size_and_its_clips_end_the_waits_early()
    {
        Build(Tablet<uiScreen>(screenNames.options, Headline("head_options")));
        world.Frame();
        var screen = ui.getScreen(screenNames.options)!;
        Assert.False(screen.gameObject.activeSelf);

        ui.openScreen(screenNames.options);
        var largest = 0f;
        // 14 frames are about 0.47 s, short of the half-second timer, so an open screen by then
        // owes it to the clip's event.
        for (var i = 0; i < 14 && !screen.isOpen; i++)
        {
            world.Frame();
            largest = MathF.Max(largest, screen.transform.LocalScale.X);
        }
        Assert.True(screen.isOpen, "the open clip's event ends the wait before the half-second timer");
        // The scale has to go past 1 on the way and still settle at exactly 1 below.
        Assert.InRange(largest, 1.02f, 1.1f);
        Assert.Equal(1, screen.transform.LocalScale.X, 3);
        Assert.Equal(1, screen.intCanvasGroup!.alpha, 3);

        ui.closeScreen(screenNames.options);
        // Eight frames are about 0.27 s, again less than half a second.
        world.Frames(8);
        Assert.False(screen.isOpen);
        Assert.Equal(0, screen.intCanvasGroup.alpha, 3);
    }

    [Fact]
    public void A_pressed_button_sinks_its_face_a_disabled_one_greys_and_ignores_clicks()
    {
        // The two handlers add different amounts, so the total tells them apart: 1 is a single
        // click on the live button, and a click let through by the disabled one would make it 101.
        var clicks = 0;
        var live = Build(ConfirmButton("btn_ok", () => clicks++).Centred(new Vector2(-300, 0)));
        var off = Build(WarningButton("btn_cancel", () => clicks += 100).Centred(new Vector2(300, 0)));
        off.GetComponent<Button>()!.interactable = false;
        world.Frame();
        var face = (UiTransform)live.transform.Find("Face")!;
        // Read after a frame, once the layout has placed the face; pressing lowers it by 6 from
        // here.
        var rest = face.anchoredPosition;

        world.Pointer(Centre(live), down: true);
        world.Frame();
        Assert.Equal("panels/button_confirm_pressed", live.GetComponent<Image>()!.sprite!.name);
        Assert.Equal(rest.Y - 6, face.anchoredPosition.Y);
        world.Pointer(Centre(live), down: false);
        world.Frame();
        Assert.Equal(rest, face.anchoredPosition);
        // The pointer was released but not moved away, so the button returns to its hover look.
        Assert.Equal("panels/button_confirm_hover", live.GetComponent<Image>()!.sprite!.name);

        world.Click(Centre(off));
        Assert.Equal(1, clicks);
        Assert.Equal("panels/button_disabled", off.GetComponent<Image>()!.sprite!.name);
    }

    [Fact]
    public void A_button_keeps_its_words_on_one_line_and_shrinks_only_those_too_long_for_it()
    {
        // A missing key shows as itself: one short, one far wider than a button.
        var shortWords = Build(ConfirmButton("go", () => { }).Centred(new Vector2(-300, 0)));
        var longWords = Build(ConfirmButton("words_much_too_long_for_one_button", () => { }).Centred(new Vector2(300, 0)));
        world.Frame();

        var fits = shortWords.transform.Find("Face/Label")!.gameObject.GetComponent<Text>()!;
        var shrunk = longWords.transform.Find("Face/Label")!.gameObject.GetComponent<Text>()!;
        // 40 is the size used when the words fit, so the long label has to come out below it and
        // still on one line.
        Assert.Equal(40, fits.fontSizeUsed);
        Assert.True(shrunk.fontSizeUsed < 40);
        Assert.Equal(1, fits.lineCount);
        Assert.Equal(1, shrunk.lineCount);
    }

    [Fact]
    public void The_hexagon_wipe_covers_the_screen_with_an_overshoot_and_reveals_it_again()
    {
        var wipe = Build(HexagonWipe()).GetComponent<HexagonTransition>()!;
        var ear = wipe.AddComponent<WipeEar>();
        world.Frame();
        var hexagons = wipe.transform.Children;
        Assert.All(hexagons, h => Assert.Equal(0, h.LocalScale.X));

        wipe.Cover();
        var over = false;
        // Runs a tenth of a second beyond the cover time, so that the last hexagons can settle
        // back from their overshoot to 1.
        for (var t = 0f; t < wipe.coverSeconds + 0.1f; t += 1 / 30f)
        {
            world.Frame();
            over |= hexagons.Any(h => h.LocalScale.X > 1.03f);
        }
        Assert.True(over);
        Assert.True(wipe.covered);
        Assert.All(hexagons, h => Assert.Equal(1, h.LocalScale.X, 3));
        // Points close to three corners and the middle each need a hexagon centre within one
        // radius, since a gap in the cover would most likely show at the edges.
        foreach (var p in new[] { new Vector2(2, 2), new Vector2(1918, 1078), new Vector2(960, 540), new Vector2(1917, 3) })
            Assert.Contains(hexagons, h => Vector2.Distance(Centre(h.gameObject), p) < HexagonTransition.Radius);
        Assert.Equal(1, ear.covered);

        wipe.Reveal();
        // The cast drops a part frame, and the three extra frames make up for it.
        world.Frames((int)(wipe.revealSeconds * 30) + 3);
        Assert.All(hexagons, h => Assert.Equal(0, h.LocalScale.X));
        Assert.Equal(1, ear.revealed);
    }
}

/// <summary>
/// Counts the wipe's end events. It is not registered anywhere: sitting on the wipe's object with
/// these method names is enough to be called, so renaming them would leave the counts at zero.
/// </summary>
public sealed class WipeEar : Component
{
    public int covered, revealed;

    public void aeOpenFinished() => covered++;

    public void aeCloseFinished() => revealed++;
}
