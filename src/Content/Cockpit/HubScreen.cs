using System.Numerics;
using Wuzzletop.Content.Screens;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Cockpit;

/// <summary>
/// The cockpit's interface over the window: the egg count and help at the top, the tabs of the
/// star map, the sector, the gate and the album on the left, and the three big buttons along the
/// bottom, right above the caps they press on the console.
/// </summary>
public static class HubScreen
{
    public const float ButtonWidth = 440;

    public static void BuildWindow(Transform canvas) =>
        new Node(nameof(backgroundNames.window)).Filling()
            .Then<HexagonRim>()
            .Then(o => RimMotion.Equip(o))
            .Then<bg_window>(b => b.backgroundName = backgroundNames.window)
            .Build(canvas);

    public static void Build(Transform canvas)
    {
        scr_huboverlay? hub = null;
        Text? eggs = null;
        Animator? bar = null;
        Button? create = null, island = null;
        SceneObject? console = null, row = null, headline = null, help = null;
        var tabs = new Toggle?[4];
        string[] tabKeys = ["hub_tab_nav", "hub_tab_map", "hub_tab_storage", "hub_tab_viewer"];
        new Node(nameof(screenNames.overlay)).Filling()
            .Add(
                Sliced("Headline bar", "panels/panel").Sized(560, 112).Top(150)
                    .Add(Icon("icons/icon_egg", 76).Centred(new Vector2(-120, 0)),
                        new Node("Eggs").Sized(240, 90).Centred(new Vector2(40, 0)).With<Text>(t =>
                        {
                            t.font = Fonts.ExtraBold;
                            t.fontSize = 56;
                            t.color = Palette.Cream;
                            t.alignment = TextAnchor.MiddleLeft;
                            t.raycastTarget = false;
                            eggs = t;
                        }))
                    .With<CanvasGroup>()
                    .Then(o => bar = Animator.Add(o, Motion.HeadlineFold("hub headline")))
                    .With(o => headline = o),
                IconButton("icons/icon_help", () => hub?.editorClickHelp()).Sounding().Top(154).Shifted(350, 0).With(o => help = o),
                Column(20, [.. Enumerable.Range(0, 4).Select(i => Tab(tabKeys[i], t => tabs[i] = t))])
                    .With<ToggleGroup>(g => g.allowSwitchOff = true)
                    .Pinned(new Vector2(0, 0.5f), new Vector2(36, 40)),
                Row(40,
                    BigButton(Kind.Warning, "hub_btn_create", () => hub?.editorGenerateMonster(), down => hub?.editorGenerateMonsterDown(down), b => create = b),
                    BigButton(Kind.Confirm, "hub_btn_island", () => hub?.editorGotoIsland(), down => hub?.editorGotoIslandDown(down), b => island = b),
                    BigButton(Kind.Neutral, "hub_btn_fruitroom", () => hub?.editorGotoFruitroom(), down => hub?.editorGotoFruitroomDown(down), null))
                    .Bottom(40).With(o => row = o),
                Console().With(o => console = o))
            .Opens(Motion.Fade)
            .Then(o =>
            {
                foreach (var t in tabs)
                    t!.group = o.transform.Find("Column")!.gameObject.GetComponent<ToggleGroup>();
            })
            .Then<scr_huboverlay>(s =>
            {
                s.screenName = screenNames.overlay;
                s.isFullScreenUI = false;
                s.useBackground = backgroundNames.window;
                s.allowSwitchOff = true;
                // Leaving the cockpit takes the open page along, so it never stays behind alone.
                s.autoCloseContentScreens = true;
                s.contentScreens =
                [
                    Content(contentNames.nav, tabs[0]),
                    Content(contentNames.map, tabs[1]),
                    Content(contentNames.storage, tabs[2]),
                    Content(contentNames.viewer, tabs[3]),
                ];
                s.btnCreateMonster = create;
                s.btnGotoIsland = island;
                s.txtEggAmount = eggs;
                s.anim_headline = bar;
                s.imgConsole = console;
                console?.SetActive(false);
                hub = s;
            })
            .Then<ShowsTopBar>()
            .Then<AlbumTabFollowsAlbum>(a => a.makeWay = [row, headline, help])
            .Build(canvas);
    }

    static uiScreenHub.content Content(contentNames name, Toggle? toggle) =>
        new() { name = name.ToString(), contentName = name, btnToggleContent = toggle };

    static Node Tab(string textKey, Action<Toggle> made) =>
        Button<toggleButton>(Kind.Neutral, textKey, t =>
        {
            t.sound = true;
            made(t);
        }, width: 270);

    static Node BigButton(Kind kind, string textKey, Action click, Action<bool> held, Action<Button>? made) =>
        Button<Button>(kind, textKey, b =>
        {
            b.onClick.AddListener(click);
            made?.Invoke(b);
        }, width: ButtonWidth)
            .Sounding()
            .Then<HeldReporter>(r => r.changed = held);

    /// <summary>The console's frame while the ship flies to a new sector.</summary>
    static Node Console() =>
        new Node("Console").Filling()
            .Add(Sliced("Console frame", "panels/tablet").Sized(1000, 160).Bottom(60)
                .Add(Label("hub_console_flying", 44, Palette.Light, 900).Centred()))
            .With<CanvasGroup>()
            .Then(o => Animator.Add(o, ConsoleSnap()));

    /// <summary>When the canvas comes back after the flight, "instant" puts the console away at once.</summary>
    static AnimatorController ConsoleSnap()
    {
        var shown = new Clip("console shown", 0.3f).Keys("", UiBindings.GroupAlpha, (0, 0f), (0.3f, 1f));
        var gone = new Clip("console gone", 0.01f).Keys("", UiBindings.GroupAlpha, (0, 0f), (0.01f, 0f));
        return new AnimatorController("hub console")
            .Trigger(uiBase.instantTrigger)
            .State("shown", shown)
            .State("gone", gone)
            .Default("shown")
            .On(uiBase.instantTrigger, "shown", "gone");
    }

    /// <summary>The frame's hexagons take this long to come and to go; the element's waits end with them.</summary>
    static readonly Motion RimMotion = new("rim",
        _ => new Clip("rim open", HexagonRim.ArriveSeconds)
            .Keys("", UiBindings.GroupAlpha, (0, 1f), (HexagonRim.ArriveSeconds, 1f))
            .Event(HexagonRim.ArriveSeconds, Motion.OpenFinished),
        _ => new Clip("rim close", HexagonRim.LeaveSeconds)
            .Keys("", UiBindings.GroupAlpha, (0, 1f), (HexagonRim.LeaveSeconds, 1f))
            .Event(HexagonRim.LeaveSeconds, Motion.CloseFinished));
}

/// <summary>Calls back with true when its control goes down and false when it comes up again.</summary>
public sealed class HeldReporter : Component
{
    public Action<bool>? changed;
    Selectable? control;
    bool down;

    protected override void Awake() => control = GetComponent<Selectable>();

    protected override void LateUpdate()
    {
        var now = control is { currentSelectionState: SelectionState.Pressed };
        if (now == down)
            return;
        down = now;
        changed?.Invoke(now);
    }
}

/// <summary>
/// The album's tab shows only once the scene has an album page to open. The album fills the window,
/// so while it is open the hub's big buttons and headline make way for it; the tabs stay, as the way
/// on to another page or, pressed again, back to the cockpit. Should the album close itself, the hub
/// forgets it and brings its controls back.
/// </summary>
public sealed class AlbumTabFollowsAlbum : Component
{
    public SceneObject?[] makeWay = [];
    scr_huboverlay? hub;
    Toggle? tab;
    uiContent? album;
    bool shown, wasOpen;

    protected override void Start()
    {
        hub = GetComponent<scr_huboverlay>();
        tab = hub?.contentScreens.FirstOrDefault(c => c.contentName == contentNames.viewer)?.btnToggleContent;
        album = hub?.uiManager.getContent(contentNames.viewer);
        tab?.gameObject.SetActive(album != null);
    }

    protected override void LateUpdate()
    {
        if (hub == null || tab == null || album == null)
            return;
        var open = album.setOpen || album.isOpen;
        if (open != shown)
        {
            shown = open;
            foreach (var o in makeWay)
                o?.SetActive(!open);
        }
        if (open)
        {
            wasOpen = true;
            return;
        }
        // Closed by itself after it had opened, while the hub still counts it as its page.
        if (wasOpen && tab.isOn && hub.curContent == album && album.animationTimer == 0)
        {
            hub.curContent = hub.nxtContent = null;
            hub.lastIndex = -1;
            hub.curToggle = -1;
            tab.SetIsOnWithoutNotify(false);
            hub.checkButtonStates();
        }
        wasOpen = false;
    }
}
