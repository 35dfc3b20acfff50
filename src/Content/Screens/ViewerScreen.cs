/*
 * Builds the album page in two passes: a tree of named nodes first, then the references from the
 * page component into that tree. Build puts the tree together from Stage and Card, whose buttons
 * reach the page through a function, because the component exists only once the tree is built.
 * Wire then finds the parts by path, fills the page's fields and arrays, adds the animator that
 * swaps the name for its editor, and has BuildStage set up the turntable and its camera. A node
 * that is looked up by name must therefore keep that name in step with Wire and the animation
 * clips.
 */
using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.core;
using Wuzzletop.Game.ui;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

/// <summary>
/// The creature album, a page of the cockpit's hub: the creature on its turntable to the left,
/// drawn by a camera of its own far below the ship, with arrows to page and the print button;
/// its card to the right with name, race, birthday, favourite fruit and the values it was made
/// from. The hub's album tab opens it as its <see cref="contentNames.viewer"/> page.
/// </summary>
public static partial class ViewerScreen
{
    /// <summary>The layer of the album's stage, the only one its camera draws.</summary>
    public const int StageLayer = 8;

    /// <summary>
    /// BuildStage puts the whole stage here; its camera sees no further than 12 units, so 300 below
    /// the origin leaves a wide margin.
    /// </summary>
    static readonly Vector3 StagePlace = new(0, -300, 0);
    /// <summary>
    /// Sets the size of the picture on the page and of the texture the stage camera draws into, so
    /// both keep the same shape. The frame, the card's height and the button positions are worked
    /// out from it too.
    /// </summary>
    static readonly Vector2 PictureSize = new(780, 640);
    const float CardWidth = 600;
    /// <summary>
    /// Leaves 35 free on either side of a row inside the card (600 − 530 = 70).
    /// </summary>
    const float RowWidth = 530;

    public static SceneObject Build(Transform canvas)
    {
        // The lambdas below capture the variable, not its value: they see null until Wire has run,
        // and the page afterwards. That is why the handlers call it with a question mark.
        scr_viewer? page = null;
        // The stage is 820 wide around −320 and so ends at 90; the card is 600 wide around 405 and
        // starts at 105, which leaves a gap of 15.
        var o = Cockpit.Pages.Page<scr_viewer>(contentNames.viewer, _ => { },
                Stage(() => page).Centred(new Vector2(-320, 0)),
                Card(() => page).Centred(new Vector2(405, 0)))
            .Build(canvas);
        // Has to follow the build, since the paths are looked up among finished objects.
        page = Wire(o);
        return o;
    }

    /// <summary>
    /// Offsets count from the picture's centre, so half its size leads to an edge. Along the bottom
    /// the hint spans −385 to 35 and the print button 55 to 375; a longer hint would run into the
    /// button. The print button is renamed because Wire looks it up by that name.
    /// </summary>
    static Node Stage(Func<scr_viewer?> page) =>
        Sliced("Stage", "panels/panel").Sized(PictureSize.X + 40, PictureSize.Y + 40).Add(
            new Node("Picture").Sized(PictureSize.X, PictureSize.Y).Centred()
                .With<RawImage>(r => r.raycastTarget = true)
                .With<TurntableDrag>(d => d.page = page),
            Sector().Top(22),
            IconButton("icons/icon_arrow_left", () => page()?.editorPage(-1)).With(o => o.name = "Previous").Centred(new Vector2(-PictureSize.X / 2 + 40, 20)),
            IconButton("icons/icon_arrow_right", () => page()?.editorPage(1)).With(o => o.name = "Next").Centred(new Vector2(PictureSize.X / 2 - 40, 20)),
            Label("scr_viewer_txt_turn", 30, Palette.Cream with { a = 0.8f }, 420).Centred(new Vector2(-PictureSize.X / 2 + 215, -PictureSize.Y / 2 + 44)),
            Button<Button>(Kind.Confirm, "scr_viewer_btn_print", b => b.onClick.AddListener(() => page()?.editor3DPrint()), width: 320)
                .Centred(new Vector2(PictureSize.X / 2 - 175, -PictureSize.Y / 2 + 70)).With(o => o.name = "Print button"));

    /// <summary>
    /// The two texts meet without overlapping: the name spans −240 to 140, the number 140 to 250.
    /// </summary>
    static Node Sector() =>
        Sliced("Sector", "panels/panel_cream").Sized(520, 76).Add(
            Words("Sector name", 34, Palette.Panel, 380).Centred(new Vector2(-50, 2)),
            Words("Sector number", 34, Palette.Panel, 110).Centred(new Vector2(195, 2)));

    /// <summary>
    /// The name row and the name editor share the same place at the top, and the animator shows one
    /// of them at a time. The sensor rows follow at steps of 67 for a height of 60, so 7 stay free
    /// between them.
    /// </summary>
    static Node Card(Func<scr_viewer?> page) =>
        Ui.Card(CardWidth, PictureSize.Y + 40,
            new Node("Name row").Sized(RowWidth, 100).Top(18).Add(
                Words("Name", 56, Palette.Night, RowWidth - 120, Fonts.ExtraBold).Centred(new Vector2(-60, 0)),
                IconButton("icons/icon_edit", () => page()?.editorChangeName()).With(o => o.name = "Edit").Centred(new Vector2(RowWidth / 2 - 52, 0))),
            NameEditor(page).Top(18),
            new Node("Race row").Sized(RowWidth, 76).Top(128).Add(
                new Node("Race icon").Sized(68, 68).Centred(new Vector2(-RowWidth / 2 + 34, 0)).With(o => Picture(o, "icons/race_0")),
                Words("Race", 38, Palette.Panel, RowWidth - 100, align: TextAnchor.MiddleLeft).Centred(new Vector2(50, 0))),
            new Node("Date row").Sized(RowWidth, 56).Top(212).Add(
                Label("scr_viewer_txt_hatched", 30, Palette.Lifeless, 200).Centred(new Vector2(-RowWidth / 2 + 100, 0))
                    .With(o => o.GetComponent<Text>()!.alignment = TextAnchor.MiddleLeft),
                Words("Date", 32, Palette.Panel, RowWidth - 210, align: TextAnchor.MiddleLeft).Centred(new Vector2(105, 0))),
            new Node("Fruit row").Sized(RowWidth, 80).Top(276).Add(
                Label("scr_viewer_txt_fruit", 30, Palette.Lifeless, 400).Centred(new Vector2(-RowWidth / 2 + 200, 0))
                    .With(o => o.GetComponent<Text>()!.alignment = TextAnchor.MiddleLeft),
                new Node("Fruit").Sized(76, 76).Centred(new Vector2(RowWidth / 2 - 46, 0)).With(o => Picture(o, "fruitIcons/storage_fruit_00"))),
            SensorRow(0).Top(380), SensorRow(1).Top(447), SensorRow(2).Top(514), SensorRow(3).Top(581));

    /// <summary>
    /// Enter in the field and the check button both end in editorConfirmName, so the two ways of
    /// confirming cannot drift apart.
    /// </summary>
    static Node NameEditor(Func<scr_viewer?> page) =>
        new Node("Name editor").Sized(RowWidth, 110).Add(
            Sliced("Field", "panels/input_field").Sized(RowWidth - 120, 96).Centred(new Vector2(-60, 0)).Add(
                Words("Typed", 44, Palette.Night, RowWidth - 160, Fonts.Bold, TextAnchor.MiddleLeft).Centred()),
            IconButton("icons/icon_check", () => page()?.editorConfirmName()).With(o => o.name = "Confirm").Centred(new Vector2(RowWidth / 2 - 52, 0)))
            .Then(o =>
            {
                // The input field is added here because it needs the finished "Typed" text below
                // "Field"; Wire later finds it on the same object.
                var field = o.transform.Find("Field")!.gameObject;
                // The field's image has to catch the pointer itself, as the text on it lets
                // presses through.
                o.transform.Find("Field")!.gameObject.GetComponent<Image>()!.raycastTarget = true;
                var input = field.AddComponent<InputField>();
                input.textComponent = field.transform.Find("Typed")!.gameObject.GetComponent<Text>();
                input.caretColor = Palette.Night;
                input.onSubmit.AddListener(_ => page()?.editorConfirmName());
            });

    /// <summary>
    /// Each row starts with the light sensor's icon; Wire hands the page the row's image and the
    /// four sprites to choose from. The path "Fill area/Fill" must match the nodes nested here.
    /// </summary>
    static Node SensorRow(int index) =>
        new Node("Sensor " + index).Sized(RowWidth, 60).Add(
            new Node("Icon").Sized(56, 56).Centred(new Vector2(-RowWidth / 2 + 28, 0)).With(o => Picture(o, "icons/sensor_light")),
            Sliced("Track", "panels/slider_track").Sized(270, 28).Centred(new Vector2(-70, 0)).Add(
                new Node("Fill area").Filling().Add(
                    Sliced("Fill", "panels/card").Filling().With(o => o.GetComponent<Image>()!.color = Palette.Light)))
                .Then<Slider>(s =>
                {
                    s.fillRect = s.transform.Find("Fill area/Fill") as UiTransform;
                    // The slider serves as a gauge: the player cannot drag it, and without a
                    // transition its disabled state does not change its look.
                    s.interactable = false;
                    s.transition = Transition.None;
                }),
            Words("Value", 32, Palette.Panel, 190, Fonts.Bold, TextAnchor.MiddleRight).Centred(new Vector2(RowWidth / 2 - 95, 0)));

    /// <summary>
    /// TextSize is the lower limit for the letters, and the box height follows the limited size, so
    /// small text gets a box that fits it. At a final size of 56 the box is 84 high.
    /// </summary>
    static Node Words(string name, float size, Color colour, float width, Font? font = null, TextAnchor align = TextAnchor.MiddleCenter) =>
        new Node(name).Sized(width, MathF.Max(size, TextSize) * 1.5f).With<Text>(t =>
        {
            t.font = font ?? Fonts.Bold;
            t.fontSize = MathF.Max(size, TextSize);
            t.color = colour;
            t.alignment = align;
            // Lets presses reach what lies beneath, such as the name field under its typed text.
            t.raycastTarget = false;
            t.horizontalOverflow = HorizontalWrap.Wrap;
        });

    static scr_viewer Wire(SceneObject o)
    {
        var page = o.GetComponent<scr_viewer>()!;
        var frame = o.transform.Find("Frame")!;
        // A wrong path fails right here, while a missing component comes back as null and shows up
        // only when the page uses it.
        T Part<T>(string path) where T : class => frame.Find(path)!.gameObject.GetComponent<T>()!;
        page.creatureImage = Part<RawImage>("Stage/Picture");
        page.sectorText = Part<Text>("Stage/Sector/Sector name");
        page.sectorNumText = Part<Text>("Stage/Sector/Sector number");
        page.nameText = Part<Text>("Card/Name row/Name");
        page.typeText = Part<Text>("Card/Race row/Race");
        page.dateText = Part<Text>("Card/Date row/Date");
        page.creatureIcon = Part<Image>("Card/Race row/Race icon");
        page.fruitIcon = Part<Image>("Card/Fruit row/Fruit");
        page.nameInput = Part<InputField>("Card/Name editor/Field");
        // Takes the limit from the page, so typing stops at the length the page itself works with.
        page.nameInput.characterLimit = page.maxNameLength;
        page.nameConfirmButton = Part<Button>("Card/Name editor/Confirm");
        page.button3D = frame.Find("Stage/Print button")!.gameObject;
        page.inputAnimator = NameAnimator(frame.Find("Card")!.gameObject);
        page.sensorBlock = [.. Enumerable.Range(0, 4).Select(i => (SceneObject?)frame.Find("Card/Sensor " + i)!.gameObject)];
        page.sensorIcon = [.. Enumerable.Range(0, 4).Select(i => (Image?)Part<Image>("Card/Sensor " + i + "/Icon"))];
        page.sensorSlider = [.. Enumerable.Range(0, 4).Select(i => (Slider?)Part<Slider>("Card/Sensor " + i + "/Track"))];
        page.sensorValue = [.. Enumerable.Range(0, 4).Select(i => (Text?)Part<Text>("Card/Sensor " + i + "/Value"))];
        // This order fixes the index of the sprites below: 0 is light, 3 is volume with
        // "icons/sensor_loudness". Changing it changes which sprite an index stands for.
        sensorTypes[] order = [sensorTypes.light, sensorTypes.temperature, sensorTypes.acceleration, sensorTypes.volume];
        page.sensorSprite = [.. order.Select(t => resources.sprite("icons/sensor_" + SensorIcon(t)))];
        page.creatureSprite = [.. Enumerable.Range(0, 4).Select(i => resources.sprite("icons/race_" + i))];
        // Comes after creatureImage is set, because the stage gives that image its camera's
        // texture.
        BuildStage(page);
        return page;
    }

    /// <summary>
    /// Volume falls into the last case, as its sprite is called "loudness"; a newly added sensor
    /// type would get that icon as well until it has a case of its own.
    /// </summary>
    static string SensorIcon(sensorTypes t) => t switch
    {
        sensorTypes.light => "light",
        sensorTypes.temperature => "temperature",
        sensorTypes.acceleration => "acceleration",
        _ => "loudness",
    };

    /// <summary>The editor shows in place of the name while the bool "input" is set.</summary>
    static Animator NameAnimator(SceneObject card)
    {
        const float Pop = 0.25f;
        // The editor grows from 0.9 past its size to 1.04 at 0.15 seconds and settles at 1 after
        // 0.25. The name row goes off at the same moment, since both occupy one place.
        var shown = new Clip("name editor shown", Pop)
            .Keys("Name editor", Bindings.Active, (0, 1f))
            .Keys("Name row", Bindings.Active, (0, 0f))
            .Keys("Name editor", Bindings.Scale, (0, new Vector3(0.9f, 0.9f, 1)), (Pop * 0.6f, new Vector3(1.04f, 1.04f, 1)), (Pop, Vector3.One));
        // Swaps back at once, without a movement. The scale needs no key, because the other clip
        // starts it again from 0.9.
        var hidden = new Clip("name editor hidden", 0.01f)
            .Keys("Name editor", Bindings.Active, (0, 0f))
            .Keys("Name row", Bindings.Active, (0, 1f));
        var controller = new AnimatorController("name editor")
            .Bool(scr_viewer.inputBool)
            .State("name", hidden)
            .State("editing", shown)
            .When("name", "editing", Condition.If(scr_viewer.inputBool))
            .When("editing", "name", Condition.IfNot(scr_viewer.inputBool));
        // Keeps the editor from lying over the name before the animator has first run.
        card.transform.Find("Name editor")!.gameObject.SetActive(false);
        // Sits on the card because the clips name their targets relative to it.
        return Animator.Add(card, controller);
    }

    /// <summary>Pressing the picture starts turning the creature; letting go stops it.</summary>
    sealed class TurntableDrag : Component, IPointerDownReceiver, IPointerUpReceiver
    {
        /// <summary>
        /// Returns null until Stage assigns the real function, so an early press does nothing.
        /// </summary>
        public Func<scr_viewer?> page = () => null;

        public void OnPointerDown(PointerEvent e) => page()?.editorStartTurn();

        public void OnPointerUp(PointerEvent e) => page()?.editorEndTurn();
    }
}
