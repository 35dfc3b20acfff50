/*
 * Builds the shaper as a box of 2D colliders on the canvas, with four balls, trigger areas for
 * shredder, tilt and goal, a pennant per slot and a door button. Build makes the tree from
 * coordinates around the screen's middle; Wire then finds the parts by name, pairs ball k with
 * pennant k and hands them to scr_shaper, along with Vanish as a callback. Two small components
 * keep the looks in step by polling each frame: DoorLook watches the door's collider and
 * TitleAlone a pennant's value text.
 */
using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Physics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.ui;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

/// <summary>
/// The shaper: a glass box over the lab in which measured sensors roll as balls. The shredder sits
/// behind a flap in the left wall, the door to the goal chamber on the right; the pennants of the
/// four slots run along the top. The lower right corner stays free for the station window.
/// </summary>
public static class ShaperScreen
{
    /// <summary>The box's inner edges, from the screen's middle.</summary>
    const float Left = -740, Right = 420, Floor = -330, Ceiling = 300, Wall = 60;
    /// <summary>
    /// The door closes off the stretch from 200 to 420, and GoalX divides it. The tilt area covers
    /// 230 to 310 and the goal area 350 to 410, so a ball coming through the door crosses the first
    /// before it reaches the second.
    /// </summary>
    const float DoorX = 200, GoalX = 320;
    const float BallSize = 80;

    public static void Build(Transform canvas)
    {
        // Stays null until the Then step below, so a press before that does nothing.
        scr_shaper? screen = null;
        // Later children are drawn above earlier ones, so the glass comes first and the balls
        // last. The left wall is in two pieces, ending at y = -60 and starting again at 120, which
        // leaves the opening for the flap. The shredder area covers x from -854 to -794, beyond
        // the wall's inner edge at -740 and short of the back wall at -860, so a ball has to go
        // through the opening to touch it.
        var box = new Node("Box").Filling().Add(
            Sliced("Glass", "panels/panel").Sized(Right - Left + 40, Ceiling - Floor + 40).Centred(new Vector2((Left + Right) / 2, (Floor + Ceiling) / 2))
                // Clear enough that the egg waiting behind it shows through, dark enough for the balls.
                .With(o => o.GetComponent<Image>()!.color = Palette.Panel with { a = 0.62f }),
            // The shredder's pocket behind the flap, and the goal chamber's glow beyond the door.
            Sliced("Shredder pocket", "panels/panel").Sized(Wall * 3, 240).Centred(new Vector2(Left - Wall * 1.5f, 40))
                .With(o => o.GetComponent<Image>()!.color = Palette.Warning with { a = 0.55f }),
            Sliced("Goal glow", "panels/panel_cream").Sized(Right - DoorX - 20, Ceiling - Floor - 20).Centred(new Vector2((DoorX + Right) / 2, (Floor + Ceiling) / 2))
                .With(o => o.GetComponent<Image>()!.color = Palette.Confirm with { a = 0.22f }),
            Solid("Floor", (Left + Right) / 2, Floor - Wall / 2, Right - Left + 2 * Wall, Wall),
            Solid("Ceiling", (Left + Right) / 2, Ceiling + Wall / 2, Right - Left + 2 * Wall, Wall),
            Solid("Right wall", Right + Wall / 2, (Floor + Ceiling) / 2, Wall, Ceiling - Floor),
            Solid("Left wall low", Left - Wall / 2, (Floor - 40) / 2 - 20, Wall, -40 - Floor),
            Solid("Left wall high", Left - Wall / 2, (Ceiling + 120) / 2, Wall, Ceiling - 120),
            Solid("Shredder back", Left - Wall * 2.5f, 40, Wall, 220),
            Solid("Flap", Left - 6, 40, 14, 160, Palette.Cream).With(o => o.name = "Flap"),
            Solid("Door", DoorX, (Floor + Ceiling) / 2, 24, Ceiling - Floor, Palette.Confirm).With(o => o.name = "Door"),
            Area("Shredder", gravTriggerAreas.type.trash, Left - Wall * 1.4f, 40, Wall, 150),
            Area("Tilt start", gravTriggerAreas.type.startTilt, (DoorX + GoalX) / 2 + 10, (Floor + Ceiling) / 2, GoalX - DoorX - 40, Ceiling - Floor),
            Area("Goal", gravTriggerAreas.type.goal, (GoalX + Right) / 2 + 10, (Floor + Ceiling) / 2, Right - GoalX - 40, Ceiling - Floor),
            Wheel("Wheel up", Left - Wall * 1.4f, 105),
            Wheel("Wheel down", Left - Wall * 1.4f, -25),
            Label("scr_shaper_txt_goal", 32, Palette.Light, 200).Centred(new Vector2((GoalX + Right) / 2, Ceiling - 40)),
            Ball(0), Ball(1), Ball(2), Ball(3));
        new Node(nameof(screenNames.shaper)).Filling().Add(
                box,
                Row(12, Pennant(0), Pennant(1), Pennant(2), Pennant(3)).Top(150).Shifted(-170, 0).With(n => n.name = "Pennants"),
                ConfirmButton("scr_shaper_btn_door", () => screen?.editorClickBtnNextPhase()).Centred(new Vector2(660, 120)).With(n => n.name = "Door button"),
                // Below the box, clear of the top bar's own back button.
                BackButton(() => screen?.editorCancelProgress()).With(n => n.name = "Cancel"),
                IconButton("icons/icon_help", () => screen?.editorClickHelp()).Centred(new Vector2(660, 300)))
            .Opens(Motion.Fade)
            .Then<scr_shaper>(s =>
            {
                // This screen is not made by Tablet, so its name and its way of showing are set by
                // hand. Without a background, what lies behind the half-clear glass stays visible.
                s.screenName = screenNames.shaper;
                s.isFullScreenUI = false;
                s.useBackground = backgroundNames.none;
                screen = s;
                Wire(s);
            })
            .With<OwnWayBack>()
            .Build(canvas);
    }

    static void Wire(scr_shaper s)
    {
        var box = s.transform.Find("Box")!;
        var pennants = s.transform.Find("Pennants")!;
        // Slot k joins the pennant and the ball of the same number; both names are made in Pennant
        // and Ball, and a missing one fails here.
        s.sensors = [.. Enumerable.Range(0, 4).Select(k => new scr_shaper.sensorsProperties
        {
            disp = pennants.Find("Pennant " + k)!.gameObject.GetComponent<dispSensor>(),
            grav = box.Find("Ball " + k)!.gameObject.GetComponent<gravSensor>(),
        })];
        s.goalDoor = box.Find("Door")!.gameObject;
        s.goalDoorCollider = s.goalDoor.GetComponent<BoxCollider2D>();
        // DoorLook watches the same collider that the screen receives, so switching that collider
        // off both lets balls through and fades the door.
        s.goalDoor.AddComponent<DoorLook>().door = s.goalDoorCollider;
        s.trashDoor = box.Find("Flap")!.gameObject.GetComponent<BoxCollider2D>();
        s.trashWheelUp = box.Find("Wheel up")!.gameObject.GetComponent<Image>();
        s.trashWheelDown = box.Find("Wheel down")!.gameObject.GetComponent<Image>();
        var button = s.transform.Find("Door button")!.gameObject;
        // Waiting holds the button at a scale of 0.001, too small to see or hit, by giving the
        // same key at start and end. Setting "separate" pops it up to full size, and clearing it
        // sends the button back.
        s.buttonSpawnAnimator = Animator.Add(button, new AnimatorController("door button").Bool("separate")
            .State("waiting", new Clip("door button waiting", 0.2f).Keys("", Bindings.Scale, (0f, new Vector3(0.001f)), (0.2f, new Vector3(0.001f))))
            .State("ready", new Clip("door button ready", 0.35f).Keys("", Bindings.Scale, (0f, new Vector3(0.6f)), (0.25f, new Vector3(1.08f)), (0.35f, Vector3.One)))
            .Default("waiting")
            .When("waiting", "ready", Condition.If("separate"))
            .When("ready", "waiting", Condition.IfNot("separate")));
        // Placed at the centre of the shredder area, (-824, 40); the same expression is used for
        // that area in Build, so the two should move together.
        s.shredderEffect = Effects.HexagonSparkles(box, new Vector2(Left - Wall * 1.4f, 40))[0];
        s.despawnCopy = ball => Vanish(ball);
    }

    /// <summary>A quick ghost of the ball where it stood, shrinking away while the ball itself starts anew.</summary>
    static void Vanish(gravSensor ball)
    {
        // A separate object with neither body nor collider: the real ball can be reset at once,
        // and the other balls roll through the ghost.
        var ghost = new SceneObject("Vanishing ball", ball.transform.parent);
        var rect = ghost.AddComponent<UiTransform>();
        // The same 118.4 as the disc in Ball, so the ghost covers the ball exactly at the start.
        rect.sizeDelta = new Vector2(2 * 0.74f * BallSize);
        ghost.transform.Position = ball.transform.Position;
        var image = ghost.AddComponent<Image>();
        image.sprite = Game.core.resources.sprite("lab/ball");
        image.raycastTarget = false;
        // Index 1 is the disc, by the order in which Ball fills img; a ball without one leaves a
        // cream ghost.
        image.color = ball.img.Length > 1 && ball.img[1] != null ? ball.img[1]!.color : Palette.Cream;
        ClipPlayer.Add(ghost, new Clip("ball vanishes", scr_shaper.despawnSeconds)
            .Keys("", Bindings.Scale, (0f, Vector3.One), (scr_shaper.despawnSeconds, new Vector3(0.01f))), playOnEnable: true);
        // Uses the same duration as the clip, so the ghost goes just as it has shrunk to a
        // hundredth.
        SceneObject.Destroy(ghost, scr_shaper.despawnSeconds);
    }

    /// <summary>
    /// A wall or door piece, with x and y at its centre. The collider gets the same size as the
    /// picture, so balls bounce off what the player sees; without a colour the piece is pale
    /// violet.
    /// </summary>
    static Node Solid(string name, float x, float y, float w, float h, Color? colour = null) =>
        Sliced(name, "panels/panel_cream").Sized(w, h).Centred(new Vector2(x, y))
            .With(o => o.GetComponent<Image>()!.color = colour ?? Color.Hex("#C9C2F2"))
            .With<BoxCollider2D>(c =>
            {
                c.size = new Vector2(w, h);
                c.friction = 0.5f;
                c.bounciness = 0.2f;
            });

    static Node Area(string name, gravTriggerAreas.type type, float x, float y, float w, float h) =>
        new Node(name).Sized(w, h).Centred(new Vector2(x, y))
            .With<BoxCollider2D>(c =>
            {
                c.size = new Vector2(w, h);
                // A trigger reports contact without stopping the ball, so areas can lie in its
                // path. They have no picture of their own.
                c.isTrigger = true;
            })
            .With<gravTriggerAreas>(a => a.areaType = type);

    static Node Wheel(string name, float x, float y) =>
        Icon("lab/wheel", 120).Centred(new Vector2(x, y)).With(o => o.name = name);

    /// <summary>A ball: its collider reaches past its small rectangle, so its pictures are drawn that large.</summary>
    static Node Ball(int k)
    {
        // 2 × 0.74 × 80 = 118.4, against a rectangle of 80. Vanish repeats the formula, so a
        // change here belongs there too. The number k goes only into the name: all four balls are
        // placed at the same point, (-620, 200).
        var seen = 2 * 0.74f * BallSize;
        return new Node("Ball " + k).Sized(BallSize, BallSize).Centred(new Vector2(Left + 120, Ceiling - 100))
            .Add(
                new Node("Disc").Sized(seen, seen).Centred().With(o => Ui.Picture(o, "lab/ball", preserveAspect: false)),
                new Node("Icon").Sized(seen * 0.62f, seen * 0.62f).Centred().With(o => Ui.Picture(o, "icons/sensor_light")))
            .With<Image>(i => i.color = Color.clear)
            .With<Rigidbody2D>(r =>
            {
                r.mass = 1;
                // Continuous collision checks keep a fast ball from jumping through thin pieces
                // between two steps, such as the flap, 14 wide, or the door, 24 wide.
                r.isBullet = true;
                r.angularDrag = 0.3f;
                r.drag = 0.05f;
            })
            .With<CircleCollider2D>(c =>
            {
                c.friction = 0.6f;
                c.bounciness = 0.45f;
            })
            .With<gravSensor>()
            .Then(o =>
            {
                var ball = o.GetComponent<gravSensor>()!;
                // The order is a contract: icon at 0, disc at 1. Vanish takes its colour from
                // index 1.
                ball.img = [o.transform.Find("Icon")!.gameObject.GetComponent<Image>(), o.transform.Find("Disc")!.gameObject.GetComponent<Image>()];
            });
    }

    /// <summary>A slot's pennant: a hexagon with the sensor's icon and a flag with its name and value.</summary>
    static Node Pennant(int k) =>
        // The words stand clear of the hexagon; a long name shrinks a little to fit its flag.
        new Node("Pennant " + k).Sized(370, 110).Add(
                Sliced("Flag", "panels/panel").Sized(310, 96).Centred(new Vector2(30, 0)).Add(
                    Words("Title", 30, Fonts.Bold).Sized(250, 44).Centred(new Vector2(24, 20)),
                    Words("Value", 30, Fonts.ExtraBold).Sized(250, 44).Centred(new Vector2(24, -20))),
                Icon("panels/hexagon", 110).Centred(new Vector2(-130, 0)).With(n => n.name = "Hexagon"),
                Icon("icons/sensor_light", 70).Centred(new Vector2(-130, 0)).With(n => n.name = "Icon"))
            .Then(o =>
            {
                var d = o.AddComponent<dispSensor>();
                d.imgEnd = o.transform.Find("Icon")!.gameObject.GetComponent<Image>();
                d.imgWimpelOpen = o.transform.Find("Flag")!.gameObject.GetComponent<Image>();
                d.txtTitleOpen = o.transform.Find("Flag/Title")!.gameObject.GetComponent<Text>();
                d.txtValueOpen = o.transform.Find("Flag/Value")!.gameObject.GetComponent<Text>();
                // Moves the title according to the value text, so whoever writes the value need
                // not think of the layout.
                var alone = o.AddComponent<TitleAlone>();
                alone.title = d.txtTitleOpen;
                alone.value = d.txtValueOpen;
                // Both triggers work from any state, so a change can cut a closing short and start
                // the pop again. Closing returns to shown by itself once its clip has run to the
                // end, so the pennant does not stay at 0.9.
                d.anim = Animator.Add(o, new AnimatorController("pennant").Trigger("change").Trigger("onClose").Int("state")
                    .State("shown", new Clip("pennant shown", 0.3f).Keys("", Bindings.Scale, (0f, new Vector3(0.85f)), (0.2f, new Vector3(1.06f)), (0.3f, Vector3.One)))
                    .State("closing", new Clip("pennant closing", 0.2f).Keys("", Bindings.Scale, (0f, Vector3.One), (0.2f, new Vector3(0.9f))))
                    .Default("shown")
                    .On("change", AnimatorController.Any, "shown")
                    .On("onClose", AnimatorController.Any, "closing")
                    .When("closing", "shown", [], exitTime: 1));
            });

    static Node Words(string name, float size, Font? font) =>
        new Node(name).With<Text>(t =>
        {
            t.font = font;
            t.fontSize = size;
            t.color = Palette.Cream;
            t.alignment = TextAnchor.MiddleCenter;
            t.raycastTarget = false;
            // Without wrapping, a long text stays on one line and best fit has to shrink it, from
            // 30 down to 18 at the least for the pennant's words.
            t.horizontalOverflow = HorizontalWrap.Overflow;
            t.resizeTextForBestFit = true;
            t.resizeTextMinSize = 18;
            t.resizeTextMaxSize = (int)size;
        });
}

/// <summary>The goal door fades when its collider is off, so the player sees it open.</summary>
public sealed class DoorLook : Component
{
    public Collider2D? door;
    Image? image;
    /// <summary>
    /// What was last drawn, so the colour is written only on a change. It starts as closed, like
    /// the door as built.
    /// </summary>
    bool shownOpen;

    protected override void Update()
    {
        // Looked up until it is found. While there is no image the method leaves before shownOpen
        // changes, so an opening in the meantime is still drawn later. A missing door counts as
        // closed.
        image ??= GetComponent<Image>();
        var open = door != null && !door.enabled;
        if (open == shownOpen || image == null)
            return;
        shownOpen = open;
        // Only the alpha changes, so the door keeps its colour.
        image.color = image.color with { a = open ? 0.2f : 1 };
    }
}

/// <summary>
/// A pennant without a value, such as the slot of a sensor not yet measured, shows its title in the
/// middle of its flag rather than in the upper half.
/// </summary>
public sealed class TitleAlone : Component
{
    /// <summary>
    /// Must equal the title's height above the flag's middle in Pennant, also 20, since the title
    /// returns to this value.
    /// </summary>
    const float Raised = 20;

    public Text? title;
    public Text? value;
    /// <summary>
    /// Starts false because Pennant builds the title raised.
    /// </summary>
    bool centred;

    /// <summary>
    /// Runs after the frame's Update calls, so a value written there moves the title in the same
    /// frame.
    /// </summary>
    protected override void LateUpdate()
    {
        if (title == null || value == null)
            return;
        // Only a text of length zero counts as no value; a lone space would keep the title raised.
        var alone = value.text.Length == 0;
        if (alone == centred)
            return;
        centred = alone;
        // Only Y is replaced, so the title keeps its sideways offset, clear of the hexagon.
        var at = title.uiTransform.anchoredPosition;
        title.uiTransform.anchoredPosition = at with { Y = alone ? 0 : Raised };
    }
}
