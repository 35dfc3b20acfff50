using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

/// <summary>
/// The card of one save slot: the whole card is its button, so a press anywhere on it opens or
/// creates the profile; the delete button sits at its foot. A profile shows its icon, name, last
/// played date, progress and eggs; an empty slot a question mark and "New profile".
/// </summary>
public static class SlotCard
{
    public const float Width = 420;
    public const float Height = 640;
    const float Inner = Width - 40;
    const float SmallText = 30;

    /// <summary>Hover lights the cream card, a press darkens it.</summary>
    static readonly ColorBlock Tints = ColorBlock.Default with
    {
        normalColor = Color.Hex("#F2EEE6"),
        highlightedColor = Color.white,
        pressedColor = Color.Hex("#D6CFC2"),
        disabledColor = Color.Hex("#8C8C99"),
        fadeDuration = 0.08f,
    };

    public static Node Of(int slot) =>
        new Node("Slot " + (slot + 1)).Sized(Width, Height)
            .With<Image>(i =>
            {
                i.sprite = resources.sprite("panels/card");
                i.type = ImageType.Sliced;
            })
            .Add(new Node("Face").Filling().Add(
                Caption(slot).Centred(new Vector2(0, 272)),
                Badge("Profile icon", Icon("icons/icon_profile", 84)).Centred(new Vector2(0, 170)),
                Badge("Question mark", Words("Mark", 80, Palette.Panel, 120, "?")).Centred(new Vector2(0, 170)),
                new Node("Selfie").Sized(140, 140).Centred(new Vector2(0, 170)).With<RawImage>(r => r.raycastTarget = false),
                Label("scr_profiles_txt_newProfile", 44, Palette.Panel, Inner).Centred(new Vector2(0, 40)),
                new Node("Details").Filling().Add(
                    Words("Name", 44, Palette.Panel, Inner).Centred(new Vector2(0, 75)),
                    Words("Date", SmallText, Palette.Lifeless, Inner, lines: 2).Centred(new Vector2(0, 10)),
                    Words("Progress", SmallText, Palette.Panel, Inner).Centred(new Vector2(0, -48)),
                    ProgressBar().Centred(new Vector2(0, -90)),
                    Words("Eggs", SmallText, Palette.Panel, Inner).Centred(new Vector2(0, -135))),
                Button<Button>(Kind.Warning, "scr_profiles_btn_delete", width: 300).Bottom(22)))
            .Then<Button>(b =>
            {
                b.transition = Transition.ColorTint;
                b.colors = Tints;
            })
            .Then<PressSink>()
            .Then<saveSlot>(Wire);

    /// <summary>The entry finds its pieces by name and its buttons call it.</summary>
    static void Wire(saveSlot entry)
    {
        var face = entry.transform.Find("Face")!;
        var details = face.Find("Details")!;
        entry.txtSlotName = details.Find("Name")!.gameObject.GetComponent<Text>();
        entry.txtSlotDate = details.Find("Date")!.gameObject.GetComponent<Text>();
        entry.txtSlotProgress = details.Find("Progress")!.gameObject.GetComponent<Text>();
        entry.txtSlotEggs = details.Find("Eggs")!.gameObject.GetComponent<Text>();
        entry.sliderSlotProgress = details.Find("Progress bar")!.gameObject.GetComponent<Slider>();
        entry.goProfileIcon = face.Find("Profile icon")!.gameObject;
        entry.goQuestionMark = face.Find("Question mark")!.gameObject;
        entry.goNewProfile = face.Find("Label")!.gameObject;
        entry.btnDeleteSlot = face.Find("Warning button")!.gameObject.GetComponent<Button>();
        entry.btnDeleteSlot!.onClick.AddListener(entry.editorDeleteSave);
        entry.gameObject.GetComponent<Button>()!.onClick.AddListener(entry.editorClickSave);
    }

    /// <summary>Where the profile's creature selfie goes once it has one.</summary>
    public static SceneObject SelfieOf(saveSlot entry) => entry.transform.Find("Face")!.Find("Selfie")!.gameObject;

    /// <summary>"Profile 1" and so on, the word from the language file.</summary>
    static Node Caption(int slot) =>
        Words("Caption", 36, Palette.Lifeless, Inner, localization.getLocalizedString("scr_profiles_txt_slot") + " " + (slot + 1));

    /// <summary>A hexagon with a mark on it.</summary>
    static Node Badge(string name, Node mark) =>
        new Node(name).Sized(150, 150).With(o => Picture(o, "panels/hexagon")).Add(mark.Centred());

    /// <summary>Words the entry writes itself, so they carry no text key.</summary>
    static Node Words(string name, float size, Color colour, float width, string text = "", int lines = 1) =>
        new Node(name).Sized(width, size * (lines == 1 ? 1.6f : 1.25f * lines)).With<Text>(t =>
        {
            t.font = Fonts.Bold;
            t.fontSize = MathF.Max(size, SmallText);
            t.color = colour;
            t.alignment = TextAnchor.MiddleCenter;
            t.raycastTarget = false;
            t.text = text;
        });

    /// <summary>The profile's way through the sectors, shown and not touched.</summary>
    static Node ProgressBar() =>
        Sliced("Progress bar", "panels/slider_track").Sized(320, 28)
            .With(o => o.GetComponent<Image>()!.color = Palette.Lifeless.WithAlpha(0.45f))
            .Add(Sliced("Fill", "panels/slider_track").Filling().With(o => o.GetComponent<Image>()!.color = Palette.Confirm))
            .Then<Slider>(s =>
            {
                s.transition = Transition.None;
                s.interactable = false;
                s.fillRect = s.transform.Find("Fill") as UiTransform;
            });
}
