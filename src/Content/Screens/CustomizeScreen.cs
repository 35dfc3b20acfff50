/*
 * Builds two screens that ask for a name: the creature's colours and name, and the player's own
 * name in the first play. For the creature, Build lays out the panels, ColourPanel deals the
 * swatches onto pages, and Wire then walks the built tree to hand pages, buttons and fields to the
 * controller. The two halves meet only through node names such as "Page 0" and "Colour 5", so a
 * name must change on both sides. Button handlers capture a screen variable that is filled once
 * the tree exists. NameField serves both screens.
 */
using System.Numerics;
using Wuzzletop.Content.Creatures;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

/// <summary>
/// Colours and name of the new creature, over the breeder room with the creature standing in the
/// middle: body colours on the left, eye colours on the right, a page of four at a time; then a
/// name field. Dragging beside the panels turns the creature.
/// </summary>
public static class CustomizeScreen
{
    public const string ObjectName = "customization";
    const int PerPage = 4;

    /// <summary>
    /// The controller component is added first and Wire runs after it, because Wire fetches that
    /// component from the object. The same colour counts go to the panels and to Wire, which sizes
    /// its button arrays by them.
    /// </summary>
    public static SceneObject Build(Transform canvas)
    {
        scr_customization? screen = null;
        var bodies = CreatureColors.Bodies.Length;
        var eyes = CreatureColors.Eyes.Length;
        var o = new Node(ObjectName).Filling().Add(
                Sliced("Race Plate", "panels/panel").Sized(640, 110).Top(170).Add(
                    ShownText("Race", 56, Palette.Cream).Sized(600, 90).Centred()),
                new Node("Colours").Filling().Add(
                    ColourPanel("Body", "scr_customization_txt_body", bodies, CreatureColors.Body,
                        i => screen?.editorSetBodyColor(i), d => screen?.editorBodyColorPage(d)).Pinned(new Vector2(0, 0.5f), new Vector2(300, -20)),
                    ColourPanel("Eyes", "scr_customization_txt_eyes", eyes, CreatureColors.Eye,
                        i => screen?.editorSetEyeColor(i), d => screen?.editorEyeColorPage(d)).Pinned(new Vector2(1, 0.5f), new Vector2(-300, -20)),
                    ConfirmButton("scr_customization_btn_colours", () => screen?.editorConfirmColor()).Pinned(new Vector2(1, 0), new Vector2(-300, 110))),
                new Node("Name").Filling().Add(
                    Sliced("Name Panel", "panels/panel").Sized(1060, 250).Centred(new Vector2(0, -370)).Add(
                        Label("scr_customization_txt_name", 40, width: 900).Top(16),
                        NameField().Centred(new Vector2(-170, -30)),
                        ConfirmButton("scr_customization_btn_name", () => screen?.editorConfirmName()).Centred(new Vector2(340, -30)).With(n => n.name = "Confirm Name"))))
            .Opens(Motion.Fade)
            .Then<scr_customization>(s => s.screenName = screenNames.customization)
            .Then(built => screen = Wire(built, bodies, eyes))
            .Build(canvas);
        return o;
    }

    /// <summary>
    /// Makes one colour panel with all its pages lying on the same spot; the animators added in
    /// Wire decide which one is seen. The arrows pass -1 or 1 to turn, and the right one is the
    /// back icon mirrored by a negative scale.
    /// </summary>
    static Node ColourPanel(string name, string title, int count, Func<int, Color> colour, Action<int> pick, Action<int> turn)
    {
        // Rounds up so that a part-filled page counts: 10 colours give 13 / 4 = 3 pages, 8 give 11
        // / 4 = 2, and none gives no page.
        var pages = (count + PerPage - 1) / PerPage;
        var panel = Sliced(name, "panels/panel").Sized(420, 560).Add(
            Label(title, 40, width: 380).Top(20),
            IconButton("icons/icon_back", () => turn(-1)).Bottom(24).Shifted(-130, 0).With(n => n.name = "Left"),
            IconButton("icons/icon_back", () => turn(1)).Bottom(24).Shifted(130, 0).With(n => n.name = "Right").With(n => n.transform.LocalScale = new Vector3(-1, 1, 1)),
            ShownText("Page Number", 40, Palette.Cream, Fonts.Bold).Sized(140, 60).Bottom(50));
        for (var p = 0; p < pages; p++)
        {
            var page = new Node("Page " + p).Sized(360, 320).Centred(new Vector2(0, 10));
            // The second condition ends the last page early: with 10 colours, page 2 holds only
            // the indices 8 and 9.
            for (var k = 0; k < PerPage && p * PerPage + k < count; k++)
            {
                var index = p * PerPage + k;
                // Two by two around the page's middle, filled row by row: k = 0 lands at (-85,
                // 75), 1 at (85, 75), 2 at (-85, -75) and 3 at (85, -75). The division k / 2 must
                // stay a whole-number one to give the row.
                page.Add(Swatch(index, colour(index), pick).Centred(new Vector2((k % 2 - 0.5f) * 170, (0.5f - k / 2) * 150)));
            }
            panel.Add(page);
        }
        return panel;
    }

    /// <summary>
    /// The index goes into the name, from which Wire reads it back, and into the pick handler. "On"
    /// and "Lock" are also looked up by name later.
    /// </summary>
    static Node Swatch(int index, Color colour, Action<int> pick) =>
        new Node("Colour " + index).Sized(132, 132)
            .With(o => Picture(o, "panels/hexagon_outline", preserveAspect: false).raycastTarget = true)
            .Add(
                Icon("panels/hexagon", 108).Centred().With(n => n.name = "Fill").With(n => n.GetComponent<Image>()!.color = colour),
                new Node("On").Filling().With(o => Picture(o, "panels/hexagon_outline", preserveAspect: false).color = Palette.Light),
                Icon("lab/lock", 64).Centred().With(n => n.name = "Lock"))
            .Then<toggleButton>(t =>
            {
                t.transition = Transition.ColorTint;
                t.graphic = t.transform.Find("On")!.gameObject.GetComponent<Image>();
                t.onValueChanged.AddListener(on =>
                {
                    // Choosing a swatch switches the former one of its group off, which raises a
                    // change as well; only the one switched on may report its colour.
                    if (on)
                        pick(index);
                });
            });

    /// <summary>The player's own name in the first play, on the ship's crew card: the captain's
    /// badge on the left, the question and the field beside it. The laboratory's name step takes
    /// the name by name when the confirm is pressed.</summary>
    public static SceneObject BuildPlayerName(Transform canvas)
    {
        scr_input? screen = null;
        return Tablet<scr_input>(screenNames.input,
                Headline("scr_input_txt_title"),
                Card(1240, 420,
                        new Node("Badge").Sized(300, 300).Centred(new Vector2(-420, 0))
                            .With(o => Picture(o, "panels/hexagon").color = Palette.Confirm)
                            .Add(Icon("icons/icon_profile", 170).Centred()),
                        Label("scr_input_txt_name", 44, Palette.Night, width: 720).Centred(new Vector2(150, 80)),
                        NameField().Sized(720, 110).Centred(new Vector2(150, -40)))
                    .Centred(new Vector2(0, 10)),
                ConfirmButton("scr_input_btn_confirm", () => screen?.editorConfirmName()).Bottom(60).With(n => n.name = "Confirm Name"))
            .Then(o =>
            {
                // The field and the button sit in different branches of the tablet, so they can be
                // joined only now that the whole tree is built.
                screen = o.GetComponent<scr_input>()!;
                var frame = o.transform.Find("Frame")!;
                screen.textfield = frame.Find("Card/Input")!.gameObject.GetComponent<InputField>();
                screen.nameConfirmButton = frame.Find("Confirm Name")!.gameObject.GetComponent<Button>();
                screen.textfield!.GetComponent<TypedAtOnce>()!.confirm = screen.nameConfirmButton;
                // The cutscene is looked up at each call, and without one the name goes nowhere.
                // The receiving method is found by its text, so the compiler will not notice if it
                // is renamed.
                screen.enterName = name => Game.lab.cutsceneLabor.instance?.gameObject.SendMessage("enterName", name);
            })
            .Build(canvas);
    }

    /// <summary>
    /// Only the plate takes the pointer; the two lines inside let it through. TypedAtOnce is added
    /// without its confirm button, which each screen must set after building.
    /// </summary>
    static Node NameField() =>
        Sliced("Input", "panels/input_field").Sized(620, 100).With(o => o.GetComponent<Image>()!.raycastTarget = true).Add(
            Line("Placeholder", Palette.Lifeless).With(o => o.GetComponent<Text>()!.text = localization.getLocalizedString("scr_customization_txt_placeholder")),
            Line("Text", Palette.Night))
            .Then<InputField>(f =>
            {
                f.targetGraphic = f.gameObject.GetComponent<Image>();
                f.placeholder = f.transform.Find("Placeholder")!.gameObject.GetComponent<Text>();
                f.textComponent = f.transform.Find("Text")!.gameObject.GetComponent<Text>();
            })
            .Then<TypedAtOnce>();

    static Node Line(string name, Color colour) =>
        new Node(name).Filling(30).With<Text>(t =>
        {
            t.font = Fonts.Bold;
            t.fontSize = 44;
            t.color = colour;
            t.alignment = TextAnchor.MiddleLeft;
            // A long name runs on in one line instead of wrapping onto a second one.
            t.horizontalOverflow = HorizontalWrap.Overflow;
            t.raycastTarget = false;
        });

    /// <summary>
    /// Needs the built tree with scr_customization already on its root. The local Panel function
    /// collects the parts of one colour panel and is used for body and eyes alike.
    /// </summary>
    static scr_customization Wire(SceneObject o, int bodies, int eyes)
    {
        var s = o.GetComponent<scr_customization>()!;
        var t = o.transform;
        s.colorParent = t.Find("Colours")!.gameObject;
        s.nameParent = t.Find("Name")!.gameObject;
        s.input = t.Find("Name/Name Panel/Input")!.gameObject.GetComponent<InputField>();
        s.nameConfirmButton = t.Find("Name/Name Panel/Confirm Name")!.gameObject.GetComponent<Button>();
        s.input!.GetComponent<TypedAtOnce>()!.confirm = s.nameConfirmButton;
        s.txtMonsterRace = t.Find("Race Plate/Race")!.gameObject.GetComponent<Text>();
        (Animator?[] pages, Text text, SceneObject left, SceneObject right, customizationButton?[] buttons) Panel(string name, int count)
        {
            var panel = t.Find("Colours/" + name)!;
            var pages = new List<Animator?>();
            var buttons = new customizationButton?[count];
            // Stops at the first page number that is not found, so pages must be numbered from 0
            // without a gap.
            for (var p = 0; panel.Find("Page " + p) is { } page; p++)
            {
                pages.Add(PageAnimator(page.gameObject, p));
                for (var k = 0; k < page.childCount; k++)
                {
                    var swatch = page.GetChild(k).gameObject;
                    // "Colour 5" gives 5. Each child of a page must bear such a name, or the
                    // parsing throws.
                    var index = int.Parse(swatch.name["Colour ".Length..], System.Globalization.CultureInfo.InvariantCulture);
                    var b = swatch.AddComponent<customizationButton>();
                    b.button = swatch.GetComponent<toggleButton>();
                    b.lockObject = swatch.transform.Find("Lock")!.gameObject;
                    // Stored by colour index, not by order of discovery, so the array lines up
                    // with the indices the swatches report. An index at or beyond count would
                    // throw.
                    buttons[index] = b;
                }
            }
            return ([.. pages], panel.Find("Page Number")!.gameObject.GetComponent<Text>()!, panel.Find("Left")!.gameObject, panel.Find("Right")!.gameObject, buttons);
        }
        var body = Panel("Body", bodies);
        s.bodyColorPages = body.pages;
        s.bodyColorText = body.text;
        s.colorButtonLeft = body.left;
        s.colorButtonRight = body.right;
        s.bodyButtons = body.buttons;
        var eye = Panel("Eyes", eyes);
        s.eyeColorPages = eye.pages;
        s.eyeColorText = eye.text;
        s.eyeColorButtonLeft = eye.left;
        s.eyeColorButtonRight = eye.right;
        s.eyeButtons = eye.buttons;
        foreach (var group in new[] { s.bodyButtons, s.eyeButtons })
        {
            // Body and eyes each get a group of their own, so choosing an eye colour leaves the
            // body colour chosen.
            var toggles = new SceneObject("Toggle Group", t).AddComponent<ToggleGroup>();
            foreach (var b in group)
                if (b?.button != null)
                    b.button.group = toggles;
        }
        return s;
    }

    /// <summary>A page slides in when it is turned to and out when it is left; "instant" puts every
    /// page but the first out of sight at once.</summary>
    static Animator PageAnimator(SceneObject page, int index)
    {
        // Must equal the place ColourPanel gives the pages, since the clips set the position
        // outright.
        var home = new Vector2(0, 10);
        var away = new Vector2(0, -2000);
        // The order of the states depends on the index: page 0 begins with "shown", the others
        // with "hidden". "switch" flips a page either way, so turning from page 0 to page 1 needs
        // it on both; "instant" hides a page from whatever state it is in.
        var a = Animator.Add(page, new AnimatorController("colour page").Trigger("switch").Trigger("instant")
            .State(index == 0 ? "shown" : "hidden", index == 0 ? At(home, "page shown") : At(away, "page hidden"))
            .State(index == 0 ? "hidden" : "shown", index == 0 ? At(away, "page hidden") : At(home, "page shown"))
            .On("switch", "hidden", "shown").On("switch", "shown", "hidden").On("instant", AnimatorController.Any, "hidden"));
        return a;
    }

    /// <summary>
    /// The height tells the two cases apart: home at 10 gets the entrance, away at -2000 a jump of
    /// 0.01 seconds. The entrance starts 40 lower at -30, overshoots to 16 at 0.18 seconds and
    /// settles at 10, growing from 0.9 to full size.
    /// </summary>
    static Clip At(Vector2 where, string name) => where.Y > -1000
        ? new Clip(name, 0.25f).Keys("", UiBindings.AnchoredPosition, (0, where + new Vector2(0, -40)), (0.18f, where + new Vector2(0, 6)), (0.25f, where))
            .Keys("", Bindings.Scale, (0, new Vector3(0.9f)), (0.25f, Vector3.One))
        : new Clip(name, 0.01f).Keys("", UiBindings.AnchoredPosition, (0, where));
}
