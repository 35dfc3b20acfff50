/*
 * Builds the sector map page and wires it to scr_map. Build declares the title, fifteen island
 * groups, the way back and the gate in one tree, and callbacks store each part in a local as it is
 * made. The page's setup, which relies on the content being built first, passes these parts to
 * scr_map and sets the map variable that the buttons' click handlers read. Two small components
 * look after themselves: OpenWay follows the state of the lock, and EndingReplay holds the button
 * that replays the ending.
 */
using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Cockpit;

/// <summary>
/// The sector map page: the sector's title, its five islands where its figure puts them, the way
/// back to the previous sector on the left, and on the right the gate with its lamps, its fuel bar,
/// its lock and the way on.
/// </summary>
public static partial class SectorMapScreen
{
    public const string LockName = "Lock";
    public const string NextName = "Next sector";
    public const string PreviousName = "Previous sector";

    public static void Build(Transform canvas)
    {
        // Click handlers capture this variable, not its value, so they find the map once setup has
        // set it; before that a click does nothing.
        scr_map? map = null;
        // Group fills one slot of both arrays for each sector while the tree is built, and Lamp
        // does the same for the lamps. The sector number is the index throughout.
        var groups = new SceneObject?[SectorLayouts.Sectors];
        var islands = new List<island>[SectorLayouts.Sectors];
        var lamps = new Image?[SectorLayouts.IslandsPerSector];
        Text? title = null;
        Button? lockButton = null, next = null;
        OpenWay? openWay = null;
        SceneObject? previous = null, gate = null, bar = null;
        UiTransform? fill = null;
        Pages.Page<scr_map>(contentNames.map,
                m =>
            {
                m.txtSectorName = title;
                m.islandGroups = groups;
                // Wraps the same lists that Group filled, in sector order, so index 3 here and in
                // islandGroups means the same sector.
                m.islandInSector = [.. islands.Select(l => new scr_map.sectorIslands { islands = l })];
                // Two paths lead from the lock to the map: editorUnlockNextSector hangs on the
                // Button's own click, while ClickAlways reports each left click to
                // editorClickLock, even with the Button disabled.
                m.lockButton = lockButton;
                // The open way is created before the lock, which is drawn over it, so the two can
                // be joined only here, when both exist.
                if (openWay != null)
                    openWay.lockButton = lockButton?.gameObject;
                m.rightGateButton = next;
                m.gateChevrons = lamps;
                m.gateProgress = bar;
                m.gateProgressBar = fill;
                m.gateL = previous;
                m.gateR = gate;
                // One colour for each of 24 fruits, indexed by fruit number. The four colours
                // repeat, so fruit 6 gives 6 % 4 = 2 and takes Palette.Acceleration.
                m.fruitFillColor = [.. Enumerable.Range(0, 24).Select(FruitRing)];
                // Must keep the order and length of the list above: the same colour at a quarter
                // of the opacity, for the unfilled part of the ring.
                m.fruitFillColorBG = [.. Enumerable.Range(0, 24).Select(f => FruitRing(f).WithAlpha(0.25f))];
                map = m;
            },
                Pages.Words("Title", 56, new Vector2(1000, 90), t => title = t).Top(34).Shifted(-190, 0),
                EndingAgain(),
                new Node("Islands").Sized(SectorLayouts.Area.X, SectorLayouts.Area.Y).Centred(new Vector2(-170, -50))
                    .Add([.. Enumerable.Range(0, SectorLayouts.Sectors).Select(s => Group(s, groups, islands))]),
                Pages.HexButton(PreviousName, 120, b => b.onClick.AddListener(() => map?.editorChangeSector(-1)))
                    .Add(Icon("icons/icon_back", 70).Centred(new Vector2(0, 3)))
                    .Centred(new Vector2(-650, -50)).With(o => previous = o),
                new Node("Gate").Sized(460, 600).Centred(new Vector2(500, -10)).With(o => gate = o)
                    .Add(
                        // Room for a second line: the words are longer in some languages.
                        Label("map_gate", 36, Palette.Light, 420).Sized(420, 110).Top(6),
                        Icon("other/gate_ring", 300).Centred(new Vector2(-40, 40)),
                        // Behind the lock: once the gate is open, the way through shows in its place.
                        Icon("other/gate_open", 180).Centred(new Vector2(-40, 40)).With<OpenWay>(w => openWay = w),
                        Pages.HexButton(LockName, 130, b => b.onClick.AddListener(() => map?.editorUnlockNextSector()))
                            .Add(Icon("icons/icon_lock", 80).Centred(new Vector2(0, 3)))
                            .Centred(new Vector2(-40, 40))
                            .Then<ClickAlways>(c => c.clicked = () => map?.editorClickLock())
                            .Then(o => lockButton = o.GetComponent<Button>()),
                        Row(16, [.. Enumerable.Range(0, lamps.Length).Select(k => Lamp(k, lamps))]).Centred(new Vector2(-40, -150)),
                        Sliced("Fuel frame", "panels/input_field").Sized(253, 48).Centred(new Vector2(-40, -210)).With(o => bar = o)
                            .Add(new Node("Fuel").Filling(8).With<Image>(i =>
                            {
                                i.sprite = resources.sprite("panels/hexagon");
                                i.type = ImageType.Sliced;
                                i.color = Palette.Light;
                                i.raycastTarget = false;
                            }).With(o =>
                            {
                                // With the pivot at the left edge, a change of width or horizontal
                                // scale leaves that edge in place, and the bar grows to the right.
                                o.uiTransform.pivot = new Vector2(0, 0.5f);
                                fill = o.uiTransform;
                            })),
                        Pages.HexButton(NextName, 120, b => b.onClick.AddListener(() => map?.editorChangeSector(1)))
                            .Add(Icon("icons/icon_next", 70).Centred(new Vector2(0, 3)))
                            .Centred(new Vector2(170, 40))
                            .Then(o => next = o.GetComponent<Button>())))
            .Build(canvas);
        // Can run only after Build, which fills the slots. All sectors share one island area, so
        // groups left on would lie on top of each other.
        foreach (var group in groups)
            group?.SetActive(false);
    }

    /// <summary>The open way through the gate: shown while the gate's lock is gone.</summary>
    sealed class OpenWay : Component
    {
        public SceneObject? lockButton;
        Image? picture;

        /// <summary>
        /// Checks the lock each frame, so whoever hides or shows the lock button need not know
        /// about this picture.
        /// </summary>
        protected override void Update()
        {
            // Looked up on the first update and kept for later ones.
            picture ??= gameObject.GetComponent<Image>();
            // Switches off the image alone, not the object, so this component keeps running and
            // can show the picture again. Until setup has joined the lock, the picture is left as
            // it is.
            if (picture != null && lockButton != null)
                picture.enabled = !lockButton.activeSelf;
        }
    }

    public const string EndingAgainName = "Watch the ending again";

    /// <summary>In the frame's upper left corner, beside the title; shown once the game is finished.</summary>
    static Node EndingAgain()
    {
        // The button is made before the EndingReplay component on its parent, so the click handler
        // reads this variable only when pressed.
        EndingReplay? replay = null;
        return new Node("Ending again").Sized(104, 112).Centred(new Vector2(-655, 246))
            .Add(Pages.HexButton(EndingAgainName, 104, b => b.onClick.AddListener(() => replay?.replay()))
                .Add(Icon("icons/icon_replay", 76).Centred(new Vector2(0, 3)))
                .Centred())
            .Then<EndingReplay>(r =>
            {
                replay = r;
                // Relies on the hexagon button being the first child of this node. The component
                // sits on the parent, so hiding the button leaves the component's own object
                // active.
                r.button = r.transform.GetChild(0).gameObject;
                r.button.SetActive(false);
            });
    }

    /// <summary>The ring colour of a fruit: its colour in the fruit catalogue's order.</summary>
    static Color FruitRing(int fruit) => (fruit % 4) switch
    {
        0 => Palette.Temperature,
        1 => Palette.Light,
        2 => Palette.Acceleration,
        _ => Palette.Loudness,
    };

    /// <summary>
    /// Each lamp starts with the unlit picture and puts its image in slot k, which setup passes on
    /// as gateChevrons; there are as many lamps as islands in a sector.
    /// </summary>
    static Node Lamp(int k, Image?[] lamps) =>
        new Node("Lamp " + k).Sized(40, 40).With(o => lamps[k] = Picture(o, "other/gate_lamp_off"));
}
