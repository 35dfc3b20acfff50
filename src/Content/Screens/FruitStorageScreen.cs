/*
 * Builds the storage tablet and wires a scr_fruitgeneratorstorage to its slots, sensor icons and
 * button. Build describes the tree, Slots makes one place per fruit, and Wire then finds the parts
 * by name, so node names and lookup paths must agree. The toggle group and the screen component
 * come into being only while the tree is built, so callbacks reach them through captured
 * variables. RoomTablet and Words also serve the fruit generator's tablet, and changes to them
 * show there too.
 */
using System.Numerics;
using Wuzzletop.Content.Rooms;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

/// <summary>
/// The fruit room's storage, a tablet on the left with the machine beside it in the room: every
/// fruit the player's sensors can make in a grid, one form to a run of four colours, and below the
/// two sensors of the chosen fruit and the button that goes on to measure them.
/// </summary>
public static class FruitStorageScreen
{
    public const int Columns = 6;
    /// <summary>
    /// Six cells of 140 take 840 of the tablet's 1080 width before the gaps, which bounds any
    /// change to Columns or Cell.
    /// </summary>
    const float Cell = 140;

    /// <summary>The room's tablets stand here, leaving the right of the picture to the machine.</summary>
    public static readonly Vector2 TabletPlace = new(-370, -60);
    /// <summary>
    /// Centred at x -370, a width of 1080 reaches from -910 to 170 about the middle of the canvas.
    /// </summary>
    public static readonly Vector2 TabletSize = new(1080, 860);

    public static SceneObject Build(Transform canvas)
    {
        scr_fruitgeneratorstorage? screen = null;
        // A one-element array serves as a shared box: Slots is called before the group exists, so
        // passing the group itself would hand over null for good.
        var group = new ToggleGroup[1];
        return RoomTablet<scr_fruitgeneratorstorage>(screenNames.fruitgeneratorstorage,
                Words("Headline", "scr_fruitstorage_headline", 60).Sized(820, 90).Top(22),
                IconButton("icons/icon_help", () => screen?.editorClickHelp()).TopRight(26),
                Slots(group).Centred(new Vector2(0, 22)),
                Row(18,
                        Words("Measure", "scr_fruitstorage_txt_measure", 34).Sized(220, 88),
                        SensorIcon("Sensor 1"),
                        Words("Plus", "scr_fruitstorage_txt_and", 40).Sized(60, 88),
                        SensorIcon("Sensor 2"),
                        new Node("Gap").Sized(30, 88),
                        ConfirmButton("scr_fruitstorage_btn_generate", () => Generate(screen)))
                    .Bottom(30).Shifted(40, 0).With(n => n.name = "Choice"),
                BackButton(() => screen?.editorPlayDirector(FruitRoomScene.LeaveRoom)).Shifted(-8, -8).With(n => n.name = "Back"))
            .Then(o => screen = Wire(o, group[0]))
            .With<OwnWayBack>()
            .Build(canvas);
    }

    /// <summary>The chosen fruit goes to the generator, which takes the storage's place.</summary>
    static void Generate(scr_fruitgeneratorstorage? screen)
    {
        // A negative index means no fruit is chosen, which can happen because the slot group
        // allows its selection to be switched off.
        if (screen == null || screen.currentFruitIndex < 0)
            return;
        screen.editorGenerateFruit();
        screen.toggleScreen(screenNames.fruitgenerator);
        Game.core.soundManager.play("4.1-tablet-open");
    }

    /// <summary>
    /// Places are named from 1 while fruit indexes start at 0, so fruit 0 sits in "Place 1"; Wire
    /// repeats the same shift. Filling makes the slot take its place's size instead of its own 168.
    /// </summary>
    static Node Slots(ToggleGroup[] group)
    {
        var slots = new Node[Game.world.fruitManager.fruitCount];
        for (var i = 0; i < slots.Length; i++)
            slots[i] = new Node("Place " + (i + 1)).Add(FruitSlot.Of(i, draggable: false).Filling().Then(o =>
            {
                // Relies on the grid's With step below having stored the group already; read any
                // earlier, group[0] would still be null.
                if (o.GetComponent<Game.effects.toggleButton>() is { } t)
                    t.group = group[0];
            }));
        return Grid(Columns, new Vector2(Cell, Cell), 12, slots)
            .With(o =>
            {
                group[0] = o.AddComponent<ToggleGroup>();
                group[0].allowSwitchOff = true;
            })
            .With(n => n.name = "Slots");
    }

    static Node SensorIcon(string name) =>
        new Node(name).Sized(96, 96).With(o => Picture(o, "panels/hexagon", preserveAspect: false).color = Palette.Panel)
            .Add(Icon("sensorIcons/sensorIcon_01", 76).Centred().With(n => n.name = "Icon"));

    /// <summary>A tablet that leaves the room in view: no backdrop behind it and no far-clip cut.</summary>
    public static Node RoomTablet<T>(screenNames name, params Node[] content) where T : uiScreen, new() =>
        new Node(name.ToString()).Filling().Add(
                Sliced("Frame", "panels/tablet").Sized(TabletSize.X, TabletSize.Y).Centred(TabletPlace).Add(content))
            .Opens(Motion.SlideFromLeft)
            .Then<T>(s =>
            {
                // The same value names the root node, so node and screen name cannot drift apart.
                // The content hangs under "Frame", where callers' lookups have to begin.
                s.screenName = name;
                s.isFullScreenUI = false;
                s.useBackground = backgroundNames.none;
            });

    public static Node Words(string name, string textKey, float size) =>
        new Node(name).With<Text>(t =>
        {
            t.font = Engine.Assets.Fonts.ExtraBold;
            // TextSize is the floor: a smaller requested size is raised to it, a larger one is
            // kept.
            t.fontSize = MathF.Max(size, TextSize);
            t.color = Palette.Cream;
            t.alignment = TextAnchor.MiddleCenter;
            t.raycastTarget = false;
            // Sets the words at once, while the localization component added next holds the same
            // key; both must use the one textKey.
            t.text = Game.core.localization.getLocalizedString(textKey);
        }).With<Game.core.localization>(l => l.textKey = textKey);

    static scr_fruitgeneratorstorage Wire(SceneObject o, ToggleGroup group)
    {
        var s = o.GetComponent<scr_fruitgeneratorstorage>()!;
        var frame = o.transform.Find("Frame")!;
        var slots = frame.Find("Slots")!;
        s.slotGroup = group;
        // The list follows fruit order, with the slot taken as the first child of its place. A
        // place that is not found leaves a null entry, so later slots keep their indexes.
        s.elements = [.. Enumerable.Range(0, Game.world.fruitManager.fruitCount)
            .Select(i => slots.Find("Place " + (i + 1))?.GetChild(0)?.gameObject.GetComponent<storageElement>())];
        var choice = frame.Find("Choice")!;
        s.img_sensor1 = choice.Find("Sensor 1/Icon")!.gameObject.GetComponent<Image>();
        s.img_sensor2 = choice.Find("Sensor 2/Icon")!.gameObject.GetComponent<Image>();
        s.btn_generate = choice.Find("Confirm button")!.gameObject.GetComponent<Button>();
        return s;
    }
}
