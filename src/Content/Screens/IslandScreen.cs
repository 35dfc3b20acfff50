using System.Numerics;
using Wuzzletop.Content.Theme;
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
/// The island's own screen, laid over the 3D island without a frame: the island's name at the
/// top, a ring for each tree that fills as its fruit grows, arrows to the neighbouring islands at
/// the edges, and, while a creature has the focus, a row of its pages (feed, stroke, card, photo)
/// at the foot. The way back to the ship is the top bar's back button, which serves the island
/// while its screen is open, so there is one way back on every screen.
/// </summary>
public static class IslandScreen
{
    public const string GlowShader = "ui/glow";

    public static void Build(Transform canvas)
    {
        scr_island? screen = null;
        var pages = new Node("Pages").Sized(4 * 170 + 170, 180).Bottom(30).Shifted(-300, 0)
            .With<ToggleGroup>(g => g.allowSwitchOff = true)
            .Add(
                Page("Feed", "island/icon_feed", "scr_island_btn_feed", -340),
                Page("Pet", "island/icon_pet", "scr_island_btn_pet", -170),
                Page("Stats", "island/icon_stats", "scr_island_btn_stats", 0),
                Page("Photo", "island/icon_photo", "scr_island_btn_photo", 170),
                IconButton("icons/icon_close", () => screen?.editorDeselectCreature()).Sounding().Centred(new Vector2(350, 22)));
        var root = new Node("island").Filling()
            .Add(
                Headline(),
                Indicator("Left fruit", left: true),
                Indicator("Right fruit", left: false),
                IconButton("island/arrow_left", () => screen?.editorSwitchIsland(-1)).Sounding().Pinned(new Vector2(0, 0.5f), new Vector2(36, 0)),
                IconButton("island/arrow_right", () => screen?.editorSwitchIsland(1)).Sounding().Pinned(new Vector2(1, 0.5f), new Vector2(-36, 0)),
                IconButton("icons/icon_help", () => screen?.editorClickHelp()).Sounding().BottomLeft(36),
                pages)
            .Opens(Motion.Fade)
            .Then<scr_island>(s =>
            {
                screen = s;
                s.screenName = screenNames.island;
                // The island stays in sight behind the screen: no frame, no background.
                s.isFullScreenUI = false;
                s.useBackground = backgroundNames.none;
                s.showHeadline = false;
                s.allowSwitchOff = true;
                // Leaving the island takes the open page along, by the rule every hub follows.
                s.autoCloseContentScreens = true;
                Wire(s);
            });
        root.Build(canvas);
    }

    static void Wire(scr_island s)
    {
        var t = s.transform;
        var pages = t.Find("Pages")!;
        s.contentToggles = pages.gameObject;
        s.togglegroup = pages.gameObject.GetComponent<ToggleGroup>();
        toggleButton Toggle(string name) => pages.Find(name)!.gameObject.GetComponentsInChildren<toggleButton>(includeInactive: true)[0];
        var feed = Toggle("Feed");
        var pet = Toggle("Pet");
        var stats = Toggle("Stats");
        var photo = Toggle("Photo");
        foreach (var toggle in new[] { feed, pet, stats, photo })
            toggle.group = s.togglegroup;
        s.feedButton = feed;
        // The pages stand where the tree rings are; the rings make way while one is open.
        s.hideFruitButtons = [feed, stats, photo];
        s.petButton = pet;
        pet.onValueChanged.AddListener(_ => s.editorSetPet());
        s.contentScreens =
        [
            new() { name = "feed", contentName = contentNames.feed, btnToggleContent = feed },
            new() { name = "pet", contentName = contentNames.none, btnToggleContent = pet },
            new() { name = "stats", contentName = contentNames.stats, btnToggleContent = stats },
            new() { name = "photo", contentName = contentNames.cam, btnToggleContent = photo },
        ];
        s.gameObject.AddComponent<BackInTheBar>();
        s.switchLeft = Named(t, "Icon button island/arrow_left").gameObject.GetComponent<Button>();
        s.switchRight = Named(t, "Icon button island/arrow_right").gameObject.GetComponent<Button>();
        WireIndicator(s, t.Find("Left fruit")!, left: true);
        WireIndicator(s, t.Find("Right fruit")!, left: false);
        s.borderColor = [.. Enumerable.Range(0, fruitManager.fruitCount).Select(i => FruitRing.Back(i))];
        s.fillColor = [.. Enumerable.Range(0, fruitManager.fruitCount).Select(i => FruitRing.Fill(i))];
        var name = t.Find("Headline")!.Find("Name")!.gameObject.GetComponent<Text>()!;
        void Name() => name.text = IslandName(saveGame.getInt(island3d.currentIslandKey));
        // Close to a creature the camera frames its head where the name plate stands.
        t.Find("Headline")!.gameObject.AddComponent<MakesWay>().pages = pages.gameObject;
        s.islandChanged = Name;
        s.gameObject.AddComponent<OnOpen>().opened = Name;
    }

    /// <summary>"Island 3", counted from one within the sector.</summary>
    public static string IslandName(int id) =>
        localization.getLocalizedString("scr_island_txt_island") + " " + (island3d.indexOf(id) + 1);

    static Node Headline() =>
        // Flat and close under the bar, so that the trees' fruit bubbles stay clear of it.
        Sliced("Headline", "panels/panel").Sized(420, 84).Top(144)
            .Add(ShownText("Name", 44, Palette.Cream).Filling().Shifted(0, 2));

    /// <summary>A toggle for one of the creature's pages, its name below it.</summary>
    static Node Page(string name, string icon, string textKey, float x) =>
        new Node(name).Sized(170, 180).Centred(new Vector2(x, 0)).Add(
            IconButton<toggleButton>(icon, t =>
                {
                    t.sound = true;
                    // A teal ring round the page that is open, as the fruit slots wear it.
                    t.graphic = t.transform.Find("On")?.gameObject.GetComponent<Image>();
                }).Sized(120, 130).Top(0)
                .Add(
                    new Node("On").Sized(150, 150).Centred(new Vector2(0, 2)).With(o => Picture(o, "fruitslot/selected", preserveAspect: false)),
                    Label(textKey, 30, Palette.Cream, 170).Bottom(-56).With<TextHalo>()));

    /// <summary>The ring of one tree: a glow behind, the ring filling clockwise, a marker riding
    /// on it and the fruit in the middle; it sits under the top bar on its own side.</summary>
    static Node Indicator(string name, bool left) =>
        new Node(name).Sized(200, 200).Pinned(new Vector2(left ? 0 : 1, 1), new Vector2(left ? 150 : -150, -160))
            .Add(
                new Node("Glow").Sized(300, 300).Centred().With(o =>
                {
                    var glow = Picture(o, "island/ring_glow", preserveAspect: false);
                    glow.material = new Material(GlowShader) { name = "fruit glow", blend = BlendMode.Alpha };
                    glow.color = Color.black;
                }),
                new Node("Back").Sized(180, 180).Centred().With(o => Picture(o, "island/ring_back", preserveAspect: false)),
                new Node("Progress").Sized(180, 180).Centred().With(o =>
                {
                    var fill = Picture(o, "island/ring_fill", preserveAspect: false);
                    fill.type = ImageType.Filled;
                    fill.fillMethod = FillMethod.Radial360;
                    fill.fillOrigin = 2;
                    fill.fillClockwise = true;
                }),
                new Node("Marker").Sized(180, 180).Centred().With(o => Picture(o, "island/ring_marker", preserveAspect: false)),
                new Node("Fruit").Sized(104, 104).Centred().With(o => Picture(o, "fruitIcons/storage_fruit_00")))
            .Then<RipePulse>();

    static void WireIndicator(scr_island s, Transform t, bool left)
    {
        Image Part(string n) => t.Find(n)!.gameObject.GetComponent<Image>()!;
        if (left)
        {
            s.indicatorLeft = t.gameObject;
            s.glowLeft = Part("Glow");
            s.backgroundLeft = Part("Back");
            s.progressLeft = Part("Progress");
            s.borderLeft = t.Find("Marker");
            s.iconLeft = Part("Fruit");
        }
        else
        {
            s.indicatorRight = t.gameObject;
            s.glowRight = Part("Glow");
            s.backgroundRight = Part("Back");
            s.progressRight = Part("Progress");
            s.borderRight = t.Find("Marker");
            s.iconRight = Part("Fruit");
        }
        t.gameObject.GetComponent<RipePulse>()!.progress = left ? s.progressLeft : s.progressRight;
    }

    /// <summary>A ripe fruit's ring breathes, so the eye goes to the tree with something to pick.</summary>
    sealed class RipePulse : Component
    {
        public Image? progress;
        float phase;

        protected override void Update()
        {
            var ripe = progress != null && progress.fillAmount >= 1;
            phase = ripe ? phase + GameTime.deltaTime * 4 : 0;
            var s = 1 + (ripe ? 0.06f * MathF.Sin(phase) : 0);
            transform.LocalScale = new Vector3(s, s, 1);
        }
    }

    /// <summary>Fades the island's name out while a creature's pages are up, and back when they go.</summary>
    sealed class MakesWay : Component
    {
        public SceneObject? pages;
        CanvasGroup? group;

        protected override void Update()
        {
            group ??= gameObject.GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
            var target = pages is { activeSelf: true } ? 0f : 1f;
            group.alpha = MathF.Abs(group.alpha - target) < 0.01f ? target : group.alpha + (target - group.alpha) * MathF.Min(1, GameTime.deltaTime * 10);
        }
    }

    /// <summary>Runs a step when the screen is asked to open.</summary>
    sealed class OnOpen : Component
    {
        public Action? opened;

        public void onOpen() => opened?.Invoke();
    }
}
