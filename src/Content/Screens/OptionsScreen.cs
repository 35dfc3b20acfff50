/*
 * Lays out the settings tablet under the given canvas and gives scr_options the toggles and texts
 * it works with. Build creates the whole tree first and then searches it by row name, so the names
 * in the layout are the keys of the look-ups after it. A press or a changed toggle travels through
 * a lambda to an editor method of the screen. Choices and Switch make the rows that toggle, and
 * Named puts the searched name on them.
 */
using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

/// <summary>
/// The settings of the device, one row each: language and units as pairs of choices, sounds and
/// music as switches, and the consent text.
/// </summary>
public static class OptionsScreen
{
    /// <summary>
    /// Switch adds these up by hand: 420 + 40 + 2 × 400 + 24 = 1284, where 40 and 24 repeat the
    /// gaps used in Choices. A gap changed in one place has to change in the other, or the rows no
    /// longer line up.
    /// </summary>
    const float LabelWidth = 420;
    const float ChoiceWidth = 400;

    /// <summary>Hover lights a switch a little, press darkens it.</summary>
    static readonly ColorBlock Tints = ColorBlock.Default with
    {
        normalColor = Color.Hex("#EBEBEB"),
        highlightedColor = Color.white,
        pressedColor = Color.Hex("#CFCFD8"),
        disabledColor = Color.Hex("#8C8C99"),
        fadeDuration = 0.08f,
    };

    public static void Build(Transform canvas)
    {
        // The lambdas below capture the variable itself, so a toggle that reports a change while
        // the tree is still being built finds null and does nothing.
        scr_options? screen = null;
        var root = Tablet<scr_options>(screenNames.options,
                Headline("head_options"),
                Column(26,
                    Choices("scr_options_txt_language", "Language",
                        Choice("scr_options_btn_English", on => Chosen(on, screen, s => s.editorSetLanguage())),
                        Choice("scr_options_btn_German", on => Chosen(on, screen, s => s.editorSetLanguage()))),
                    Choices("scr_options_txt_units", "Units",
                        Choice("scr_options_btn_metric", on => Chosen(on, screen, s => s.editorSetUnit())),
                        Choice("scr_options_btn_imperial", on => Chosen(on, screen, s => s.editorSetUnit()))),
                    Switch("scr_options_txt_sound", "Sounds", () => screen?.editorUpdateMute()),
                    Switch("scr_options_txt_music", "Music", () => screen?.editorUpdateMute()),
                    Row(40, Label("scr_options_txt_privacy", TextSize, width: LabelWidth),
                        Row(24,
                            Button<Button>(Kind.Neutral, "scr_options_btn_privacy", b => b.onClick.AddListener(() => screen?.editorOpenConsent()), width: ChoiceWidth),
                            Button<Button>(Kind.Neutral, "scr_options_btn_manual", b => b.onClick.AddListener(() => screen?.editorOpenManual()), width: ChoiceWidth))))
                    .Centred(new Vector2(0, -55)),
                BackButton(() => { if (screen != null) Go.Back(screen); }))
            .With<OwnWayBack>()
            .Build(canvas);
        screen = root.GetComponent<scr_options>()!;
        // Relies on the toggles coming back in the order they were added: 0 is English and 1 is
        // German, as in the arguments of Choices.
        var language = Toggles(root, "Language");
        screen.langEn = language[0];
        screen.langDe = language[1];
        var units = Toggles(root, "Units");
        screen.unitMetric = units[0];
        screen.unitImperial = units[1];
        screen.muteSound = Toggles(root, "Sounds")[0];
        screen.muteMusic = Toggles(root, "Music")[0];
        screen.muteSoundText = StateOf(root, "Sounds");
        screen.muteMusicText = StateOf(root, "Music");

    }

    /// <summary>A group hears only the choice that was switched on, not the one that gave way.</summary>
    static void Chosen(bool on, scr_options? screen, Action<scr_options> act)
    {
        // Both choices of a pair pass the same act, so without the test for on, one pick would run
        // it twice: for the choice that goes off and for the one that comes on.
        if (on && screen != null)
            act(screen);
    }

    static Toggle[] Toggles(SceneObject root, string row) =>
        Find(root.transform, row)!.gameObject.GetComponentsInChildren<Toggle>(includeInactive: true);

    static Text? StateOf(SceneObject root, string row) =>
        (Find(root.transform, row) is { } at ? Find(at, "State") : null)?.gameObject.GetComponent<Text>();

    /// <summary>
    /// Depth first, and a child is tested before its own children, so the first match in tree order
    /// wins. Sounds and Music both hold a "State", which is why StateOf finds the row first and
    /// searches only below it.
    /// </summary>
    static Transform? Find(Transform under, string name)
    {
        foreach (var child in under.Children)
        {
            if (child.gameObject.name == name)
                return child;
            if (Find(child, name) is { } deeper)
                return deeper;
        }
        return null;
    }

    /// <summary>The row's title and a pair of choices, of which one is on.</summary>
    static Node Choices(string textKey, string name, Node first, Node second)
    {
        var pair = Row(24, first, second).With<ToggleGroup>().Then(o =>
        {
            var group = o.GetComponent<ToggleGroup>();
            foreach (var t in o.GetComponentsInChildren<Toggle>(includeInactive: true))
                t.group = group;
        });
        return Named(name, Row(40, Label(textKey, TextSize, width: LabelWidth), pair));
    }

    /// <summary>A neutral button that turns teal while it is the choice.</summary>
    static Node Choice(string textKey, Action<bool> changed) =>
        Button<Toggle>(Kind.Neutral, textKey, t =>
        {
            // Finds the child made in the With step below, which therefore has to run before this;
            // without that child, graphic would stay null.
            t.graphic = t.transform.Find("On")?.gameObject.GetComponent<Image>();
            t.onValueChanged.AddListener(changed);
        }, width: ChoiceWidth)
            .With(o =>
            {
                // Made before the face, so that the words lie on top of it.
                var on = SceneObject.Ui("On", o.transform);
                on.uiTransform.Fill();
                var image = on.AddComponent<Image>();
                image.sprite = resources.sprite("panels/button_confirm");
                image.type = ImageType.Sliced;
                image.raycastTarget = false;
            });

    /// <summary>A whole row that switches: the words, the switch and whether it is on.</summary>
    static Node Switch(string textKey, string name, Action changed) =>
        Named(name, new Node("Switch row").Sized(LabelWidth + 40 + 2 * ChoiceWidth + 24, 112)
            .With<Image>(i => i.color = Color.clear)
            .Add(
                Label(textKey, TextSize, width: LabelWidth).Pinned(new Vector2(0, 0.5f)),
                new Node("Switch").Sized(160, 92).Pinned(new Vector2(0, 0.5f), new Vector2(LabelWidth + 40, 0))
                    .With(o => Picture(o, "panels/toggle_off", preserveAspect: false))
                    .Add(new Node("On").Filling().With(o => Picture(o, "panels/toggle_on", preserveAspect: false))),
                new Node("State").Sized(300, 60).Pinned(new Vector2(0, 0.5f), new Vector2(LabelWidth + 240, 0))
                    .With<Text>(t =>
                    {
                        // No words are set here, because StateOf passes this text on to the
                        // screen. It starts at 420 + 240 = 660, 40 past the switch, which covers
                        // 460 to 620.
                        t.font = Fonts.Bold;
                        t.fontSize = TextSize;
                        t.color = Palette.Cream;
                        t.alignment = TextAnchor.MiddleLeft;
                        t.raycastTarget = false;
                    }))
            .Then<Toggle>(t =>
            {
                var look = t.transform.Find("Switch")!;
                t.targetGraphic = look.gameObject.GetComponent<Image>();
                t.graphic = look.Find("On")?.gameObject.GetComponent<Image>();
                t.transition = Transition.ColorTint;
                t.colors = Tints;
                // The new value is dropped and both switches call the same method, so which one
                // moved, and which way, has to be read from the toggles.
                t.onValueChanged.AddListener(_ => changed());
            }));

    /// <summary>
    /// The wrapper takes over the content's size, so a column gives it the same room as the bare
    /// row.
    /// </summary>
    static Node Named(string name, Node content) => new Node(name).Sized(content.Size.X, content.Size.Y).Add(content.Centred());
}
