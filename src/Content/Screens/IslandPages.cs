using System.Numerics;
using Wuzzletop.Content.Islands;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;
using static Wuzzletop.Content.Theme.Ui;
using static Wuzzletop.Content.Screens.Children;

namespace Wuzzletop.Content.Screens;

/// <summary>
/// The pages of the focused creature. They stand at the right, so the creature stays in sight in
/// the middle: the feeding panel with the fruits it wants, the creature's card, and the photo
/// page with its shutter.
/// </summary>
public static class IslandPages
{
    const int Pages = 2;
    static readonly Vector2 PanelAt = new(-70, -40);

    static Node Content<T>(contentNames name, Motion motion, Action<T> setup, params Node[] children) where T : uiContent, new() =>
        new Node(name.ToString()).Filling().Add(children).Opens(motion).Then<T>(c =>
        {
            c.contentName = name;
            c.isFullScreenUI = false;
            c.useBackground = backgroundNames.none;
            c.showHeadline = false;
            setup(c);
        });

    static Node Words(string name, float size, Color colour, float width, Font? font = null, int lines = 1) =>
        new Node(name).Sized(width, size * 1.5f * lines).With<Text>(t =>
        {
            t.font = font ?? Fonts.Bold;
            t.fontSize = MathF.Max(size, 30);
            t.color = colour;
            t.alignment = TextAnchor.MiddleCenter;
            t.raycastTarget = false;
        });

    // ---- feeding ----

    public static void BuildFeed(Transform canvas)
    {
        scr_feed? page = null;
        var grids = new Node[Pages];
        for (var p = 0; p < Pages; p++)
            grids[p] = Grid(2, new Vector2(FruitSlot.Size, FruitSlot.Size), 28,
                    [.. Enumerable.Range(p * scr_feed.slotsPerPage, scr_feed.slotsPerPage).Select(i => FruitSlot.Of(i, draggable: true))])
                .With<CanvasGroup>().Centred(new Vector2(0, -10));
        for (var p = 0; p < Pages; p++)
            grids[p] = new Node("Page " + (p + 1)).Sized(420, 600).Centred(new Vector2(0, -20)).Add(grids[p].Centred()).With<CanvasGroup>();
        var panel = Sliced("Panel", "panels/panel").Sized(520, 860).Pinned(new Vector2(1, 0.5f), PanelAt).Add(
            Label("scr_feed_txt_title", 44, Palette.Light, 460).Top(26),
            Label("scr_feed_txt_drag", 30, Palette.Cream, 470).Sized(470, 116).Top(80),
            new Node("Slots").Sized(420, 600).Centred(new Vector2(0, -70)).Add(grids),
            IconButton("island/arrow_left", () => page?.editorTurnPage(-1)).Sounding().Pinned(new Vector2(0, 0), new Vector2(40, 28)),
            IconButton("island/arrow_right", () => page?.editorTurnPage(1)).Sounding().Pinned(new Vector2(1, 0), new Vector2(-40, 28)),
            Words("Page number", 34, Palette.Cream, 160, Fonts.ExtraBold).Bottom(56));
        var target = new Node("Creature").Sized(460, 460).Centred()
            .With(o => Picture(o, "island/drop", preserveAspect: false).raycastTarget = true)
            .Then<singleDragTarget>(d =>
            {
                d.transition = Transition.ColorTint;
                d.colors = ColorBlock.Default with
                {
                    normalColor = Color.white.WithAlpha(0.35f),
                    highlightedColor = Palette.Light,
                    disabledColor = Color.clear,
                    fadeDuration = 0.1f,
                };
            })
            .Then<FollowsFocusedCreature>();
        Content<scr_feed>(contentNames.feed, Motion.SlideFromRight, f =>
            {
                page = f;
                WireFeed(f);
            }, target, panel)
            .Build(canvas);
    }

    static void WireFeed(scr_feed f)
    {
        var panel = f.transform.Find("Panel")!;
        f.elements = f.GetComponentsInChildren<storageElement>(includeInactive: true);
        var slots = panel.Find("Slots")!;
        f.pageGroups = [.. Enumerable.Range(0, Pages).Select(p => slots.Find("Page " + (p + 1))!.gameObject.GetComponent<CanvasGroup>()!)];
        f.pageLeft = Named(panel, "Icon button island/arrow_left").gameObject;
        f.pageRight = Named(panel, "Icon button island/arrow_right").gameObject;
        f.txtPages = panel.Find("Page number")!.gameObject.GetComponent<Text>();
        f.dropTarget = f.transform.Find("Creature")!.gameObject.GetComponent<singleDragTarget>();
        foreach (var slot in f.elements)
            if (slot.drag_fruitslot != null)
                slot.drag_fruitslot.targetSlot = f.dropTarget;
        f.fruitPrefab = FoodFruit;
        var groups = f.pageGroups;
        // Only the page in front shows; the others wait behind it, see-through.
        f.pageShown = current =>
        {
            for (var p = 0; p < groups.Length; p++)
                groups[p].alpha = p == current ? 1 : 0;
        };
    }

    /// <summary>The fruit a creature holds up and eats: the tree fruit's look at food size.</summary>
    static fruit3d FoodFruit(Transform place)
    {
        var holder = new SceneObject("Food Fruit", place);
        var o = new SceneObject("fruit3d", holder.transform);
        var fruit = o.AddComponent<fruit3d>();
        o.AddComponent<TreeFruitLook>();
        return fruit;
    }

    // ---- the creature's card ----

    static readonly (sensorTypes type, string icon, Color colour)[] Rows =
    [
        (sensorTypes.light, "icons/sensor_light", Palette.Light),
        (sensorTypes.temperature, "icons/sensor_temperature", Palette.Temperature),
        (sensorTypes.acceleration, "icons/sensor_acceleration", Palette.Acceleration),
        (sensorTypes.volume, "icons/sensor_loudness", Palette.Loudness),
    ];

    public static void BuildStats(Transform canvas)
    {
        var rows = Rows.Select(r => Row(r.type, r.icon, r.colour)).ToArray();
        var card = Card(560, 860,
                new Node("Race badge").Sized(150, 150).Top(30).With(o => Picture(o, "panels/hexagon"))
                    .Add(new Node("Race icon").Sized(112, 112).Centred().With(o => Picture(o, "creatureIcons/placeholder_map_monster1"))),
                Words("Name", 54, Palette.Panel, 500, Fonts.ExtraBold).Top(184),
                Words("Race", 32, Palette.Lifeless, 500).Top(262),
                Words("Date", 30, Palette.Lifeless, 500).Top(306),
                Column(22, rows).Top(372))
            .Pinned(new Vector2(1, 0.5f), PanelAt);
        Content<scr_stats>(contentNames.stats, Motion.SlideFromRight, WireStats, card)
            .Build(canvas);
    }

    static Node Row(sensorTypes type, string icon, Color colour) =>
        new Node("Row " + type).Sized(480, 96).Add(
            new Node("Icon").Sized(80, 80).Pinned(new Vector2(0, 0.5f), new Vector2(10, 0)).With(o =>
            {
                var image = Picture(o, icon);
                image.material = new Material(FruitSlot.DesaturateShader) { name = "sensor icon", blend = BlendMode.Alpha };
            }).With<fadeShaderParameter>(),
            Words("Value", 36, Palette.Panel, 360, Fonts.ExtraBold).Pinned(new Vector2(0, 0.5f), new Vector2(108, 18))
                .With(o => o.GetComponent<Text>()!.alignment = TextAnchor.MiddleLeft),
            Sliced("Slider", "panels/slider_track").Sized(340, 24).Pinned(new Vector2(0, 0.5f), new Vector2(110, -28))
                .With(o => o.GetComponent<Image>()!.color = Palette.Lifeless.WithAlpha(0.35f))
                .Add(Sliced("Fill", "island/bar").Filling().With(o => o.GetComponent<Image>()!.color = colour))
                .Then<Slider>(s =>
                {
                    s.transition = Transition.None;
                    s.interactable = false;
                    s.fillRect = s.transform.Find("Fill") as UiTransform;
                }));

    static void WireStats(scr_stats s)
    {
        var card = s.transform.Find("Card")!;
        var stats = card.gameObject.AddComponent<scr_monsterStats>();
        s.childScreen = stats;
        stats.txt_monsterName = card.Find("Name")!.gameObject.GetComponent<Text>();
        stats.txt_monsterRace = card.Find("Race")!.gameObject.GetComponent<Text>();
        stats.txt_monsterDate = card.Find("Date")!.gameObject.GetComponent<Text>();
        stats.img_monsterIcon = card.Find("Race badge")!.Find("Race icon")!.gameObject.GetComponent<Image>();
        stats.usedColor = Palette.Panel;
        stats.greyedOutColor = Palette.Lifeless;
        var column = card.Find("Column")!;
        foreach (var (type, _, _) in Rows)
        {
            var row = column.Find("Row " + type)!;
            var i = (int)type - 1;
            var icon = row.Find("Icon")!.gameObject;
            stats.sensorIcons[i] = icon.GetComponent<Image>();
            stats.sensorMaterial[i] = icon.GetComponent<fadeShaderParameter>();
            stats.sensorValues[i] = row.Find("Value")!.gameObject.GetComponent<Text>();
            stats.sensorSlider[i] = row.Find("Slider")!.gameObject.GetComponent<Slider>();
        }
    }

    // ---- the photo ----

    public static void BuildPhoto(Transform canvas)
    {
        scr_cam? page = null;
        Content<scr_cam>(contentNames.cam, Motion.Fade, c =>
            {
                page = c;
                c.canvas = canvas.gameObject.GetComponent<Canvas>();
            },
                Viewfinder(),
                new Node("Shutter").Sized(300, 230).BottomRight(60).Add(
                    // A shutter goes off as the finger goes down, as a camera's does.
                    IconButton<buttonDown>("island/icon_photo", b => b.onDown.AddListener(() => page?.editorTakePicture()))
                        .Sounding().Sized(150, 162).Top(0)
                        .Add(Label("scr_cam_btn_take", 34, Palette.Cream, 300).Bottom(-62).With<TextHalo>())))
            .Build(canvas);
    }

    /// <summary>Four corner marks round the picture, as a camera's finder shows them.</summary>
    static Node Viewfinder()
    {
        var frame = new Node("Viewfinder").Sized(1300, 660).Centred(new Vector2(-150, -10));
        foreach (var (corner, sx, sy) in new[] { (new Vector2(0, 0), 1, 1), (new Vector2(1, 0), -1, 1), (new Vector2(0, 1), 1, -1), (new Vector2(1, 1), -1, -1) })
        {
            frame.Add(Bar(corner, new Vector2(110, 12), new Vector2(sx * 0, sy * 0)));
            frame.Add(Bar(corner, new Vector2(12, 110), Vector2.Zero));
        }
        return frame;
    }

    static Node Bar(Vector2 corner, Vector2 size, Vector2 offset) =>
        new Node("Corner").Sized(size.X, size.Y).Pinned(corner, offset)
            .With<Image>(i =>
            {
                i.color = Palette.Cream.WithAlpha(0.85f);
                i.raycastTarget = false;
            });
}

/// <summary>Keeps the feeding page's drop place over the focused creature, wherever it stands on screen.</summary>
public sealed class FollowsFocusedCreature : Component
{
    protected override void LateUpdate()
    {
        var island = island3d.instance;
        var c = island?.highlightedMonster;
        if (c == null || island!.islandCamera?.GetComponent<Camera>() is not { } eye || gameObject.uiTransform is not { } rect)
            return;
        var p = eye.WorldToScreenPoint(c.transform.Position + new Vector3(0, 0.35f, 0));
        if (p.Z > 0)
            rect.Position = new Vector3(p.X, p.Y, 0);
    }
}
