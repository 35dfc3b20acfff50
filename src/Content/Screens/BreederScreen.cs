using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.ui;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

/// <summary>
/// The breeder screen over the breeder room: the measured sensors' pennants down the left, the
/// readout of the value still to go at the top, and along the bottom the runner: a ramp, the
/// ground and the rolling sensor that jumps for the plus nodes. The lower right corner stays free
/// for the station window; the abort and help buttons sit at the top right.
/// </summary>
public static partial class BreederScreen
{
    /// <summary>The runner's ground, repeated along its strip; the screen owns the picture.</summary>
    sealed class GroundTexture : Component
    {
        Texture2D? texture;

        public static Texture2D Make(SceneObject owner)
        {
            const int w = 256, h = 64;
            var t = new Texture2D(w, h) { repeat = true };
            Color top = Color.Hex("#4A3F9E"), bottom = Color.Hex("#2A2F66"), rim = Palette.Loudness, dash = Color.Hex("#6A58B8");
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                {
                    // Rows run from the bottom: the violet rim is the ground's upper edge.
                    var c = Color.Lerp(bottom, top, y / (float)h);
                    if (y >= h - 8)
                        c = rim;
                    else if (y >= h - 12)
                        c = Color.Hex("#5A36C8");
                    else if ((y is > 22 and < 30 && x % 96 is > 10 and < 50) || (y is > 36 and < 42 && (x + 40) % 128 is > 20 and < 64))
                        c = dash;
                    var v = c.ToRgba32();
                    // The texture's first row is its top.
                    var i = ((h - 1 - y) * w + x) * 4;
                    t.Pixels[i] = (byte)v;
                    t.Pixels[i + 1] = (byte)(v >> 8);
                    t.Pixels[i + 2] = (byte)(v >> 16);
                    t.Pixels[i + 3] = (byte)(v >> 24);
                }
            t.Apply();
            owner.AddComponent<GroundTexture>().texture = t;
            return t;
        }

        protected override void OnDestroy() => texture?.Dispose();
    }

    public const string ObjectName = "breeder";
    public const float RunnerRadius = 46;
    public const float NodeRadius = 34;

    /// <summary>How near the runner must come to count a node: plus nodes are caught generously,
    /// minus nodes only when the runner really runs into them, so a child's timing clears them.</summary>
    public const float GoodReach = 40, BadReach = 10;

    /// <summary>The upper node sits near the top of a jump, the lower one in the runner's way, both
    /// measured from the rolling sensor on the ground; a pair is made 25 above that.</summary>
    public const float UpperNodeHeight = 270, PairRaise = 25;

    /// <summary>Where the rolling sensor waits on the ramp, from the screen's middle.</summary>
    static readonly Vector2 RestPosition = new(-720, -110);

    static readonly Color[] SensorColours = [Palette.Light, Palette.Temperature, Palette.Acceleration, Palette.Loudness];

    public static SceneObject Build(Transform canvas)
    {
        scr_breeder? screen = null;
        var o = new Node(ObjectName).Filling().Add(
                Column(22, Pennant(0), Pennant(1), Pennant(2), Pennant(3)).TopLeft(40).Shifted(0, -150).With(n => n.name = "Pennants"),
                Centre().Top(160),
                Runner(),
                Row(20,
                    IconButton("icons/icon_help", () => screen?.editorClickHelp()),
                    IconButton("icons/icon_close", () => screen?.editorCancelProgress()))
                    .TopRight(40).Shifted(0, -150).With(n => n.name = "Corner buttons"))
            .Opens(Motion.Fade)
            .Then<scr_breeder>(s => s.screenName = screenNames.breeder)
            .Then(built => screen = Wire(built))
            .With<OwnWayBack>()
            .Build(canvas);
        return o;
    }

    static Node Pennant(int k) =>
        new Node("Pennant " + k).Sized(420, 110).Add(
            Sliced("Wimpel Close", "panels/panel_cream").Sized(400, 96).Centred(new Vector2(20, 0)).With<Image>(i => i.color = Palette.Panel),
            Sliced("Wimpel Open", "panels/panel_cream").Sized(400, 96).Centred(new Vector2(20, 0)),
            Words("Title Open", 32, TextAnchor.UpperLeft, Palette.Night).Sized(270, 44).Centred(new Vector2(70, 20)),
            Words("Value Open", 36, TextAnchor.LowerLeft, Palette.Night).Sized(270, 48).Centred(new Vector2(70, -18)),
            Words("Title Close", 32, TextAnchor.UpperLeft).Sized(1, 1).Centred(new Vector2(70, 20)).With(n => n.SetActive(false)),
            Words("Value Close", 36, TextAnchor.LowerLeft).Sized(1, 1).Centred(new Vector2(70, -18)).With(n => n.SetActive(false)),
            Icon("lab/ring", 120).Centred(new Vector2(-150, 0)).With(n => n.name = "Ring"),
            Icon("icons/sensor_light", 1).Sized(1, 1).Centred(new Vector2(-150, 0)).With(n => n.name = "Icon Start").With(n => n.SetActive(false)),
            Icon("icons/sensor_light", 84).Centred(new Vector2(-150, 0)).With(n => n.name = "Icon End"),
            Icon("station/check", 56).Centred(new Vector2(160, 26)).With(n => n.name = "Check"));

    static Node Words(string name, float size, TextAnchor anchor, Color? colour = null) =>
        new Node(name).With<Text>(t =>
        {
            t.font = Fonts.Bold;
            t.fontSize = MathF.Max(size, TextSize);
            t.color = colour ?? Palette.Cream;
            t.alignment = anchor;
            t.raycastTarget = false;
        });

    /// <summary>The centre display: the sensor, the value to reach, the value now and the far end of
    /// the range, with a bar that fills as the value comes home.</summary>
    static Node Centre() =>
        new Node("Center").Sized(760, 250).Add(
            Sliced("Panel", "panels/panel").Filling(),
            Icon("panels/hexagon", 150).Centred(new Vector2(-285, 0)).With(n => n.name = "Icon Back Plate"),
            Icon("icons/sensor_light", 100).Centred(new Vector2(-285, 0)).With(n => n.name = "Icon Center"),
            Icon("icons/sensor_light", 1).Centred(new Vector2(-285, 0)).With(n => n.name = "Icon").With(n => n.SetActive(false)),
            Icon("icons/sensor_light", 1).Centred(new Vector2(-285, 0)).With(n => n.name = "Icon Back").With(n => n.SetActive(false)),
            Words("Target", 40, TextAnchor.MiddleLeft).Sized(300, 56).Centred(new Vector2(-20, 80)),
            Icon("lab/goal", 56).Sized(40, 60).Centred(new Vector2(-200, 80)).With(n => n.name = "Goal Mark"),
            Words("Value", 64, TextAnchor.MiddleCenter).Sized(420, 90).Centred(new Vector2(90, 8)).With<countupText>(),
            Words("Far End", 32, TextAnchor.MiddleRight).Sized(300, 48).Centred(new Vector2(200, 80)).With(n => n.GetComponent<Text>()!.color = Palette.Cream with { a = 0.7f }),
            Words("Shape Value", 1, TextAnchor.MiddleLeft).Sized(1, 1).With(n => n.SetActive(false)),
            Bars().Centred(new Vector2(90, -80)));

    static Node Bars()
    {
        var row = new Node("Bars").Sized(440, 40);
        for (var i = 0; i < 8; i++)
            row.Add(new Node("Bar " + i).Sized(46, 30).Centred(new Vector2(-192 + i * 55, 0)).With<Image>(im =>
            {
                im.sprite = resources.sprite("panels/hexagon");
                im.raycastTarget = false;
            }));
        return row;
    }

    static Node Runner() =>
        new Node("Runner").Filling().Add(
            // The room darkens softly towards the runner's ground, so the sensor reads on it without
            // a hard band across the picture.
            new Node("Band").Sized(1920, 560).Pinned(new Vector2(0.5f, 0)).With<Image>(i =>
            {
                i.sprite = resources.sprite("panels/fade_up");
                i.raycastTarget = false;
            }),
            new Node("Ground").Sized(4200, 120).Pinned(new Vector2(0, 0), new Vector2(0, 80)).With<RawImage>(r =>
            {
                r.texture = GroundTexture.Make(r.gameObject);
                r.uvRect = new Rect(0, 0, 4200 / 256f, 1);
                r.raycastTarget = false;
            }),
            Icon("lab/ramp", 520).Sized(520, 300).Pinned(new Vector2(0, 0), new Vector2(60, 196)).With(n => n.name = "Ramp"),
            new Node("Jump Sensor").Sized(RunnerRadius * 2 + 20, RunnerRadius * 2 + 20).Centred(RestPosition).Add(
                new Node("Roll").Filling().Add(
                    Icon("panels/hexagon", RunnerRadius * 2 + 20).Centred(),
                    Icon("icons/sensor_light", RunnerRadius * 1.5f).Centred().With(n => n.name = "Sensor Icon"))));

    static scr_breeder Wire(SceneObject o)
    {
        var s = o.GetComponent<scr_breeder>()!;
        var t = o.transform;
        T Part<T>(string path) where T : class => t.Find(path)!.gameObject.GetComponent<T>()!;
        s.disp = [.. Enumerable.Range(0, 4).Select(k => Pennant(t.Find("Pennants/Pennant " + k)!.gameObject))];
        s.center = t.Find("Center")!.gameObject;
        s.anmCenter = Animator.Add(s.center, new AnimatorController("breeder centre").Trigger("open")
            .State("shown", new Clip("centre in", 0.35f)
                .Keys("", Bindings.Scale, (0, new Vector3(0.7f, 0.7f, 1)), (0.24f, new Vector3(1.05f, 1.05f, 1)), (0.35f, Vector3.One)))
            .On("open", "shown", "shown"));
        s.imgCenter = Part<Image>("Center/Icon Center");
        s.imgIcon = Part<Image>("Center/Icon");
        s.imgIconBack = Part<Image>("Center/Icon Back");
        s.txtCenter = Part<Text>("Center/Shape Value");
        var m = s.center.AddComponent<breederMeasurement>();
        m.topText = Part<Text>("Center/Target");
        m.bottomText = Part<Text>("Center/Far End");
        m.centerText = Part<countupText>("Center/Value");
        m.centerText.text = Part<Text>("Center/Value");
        m.bar = [.. Enumerable.Range(0, 8).Select(i => Part<Image>("Center/Bars/Bar " + i))];
        m.sensorColors = SensorColours;
        s.measurement = m;

        s.startRamp = t.Find("Runner/Ramp") as UiTransform;
        s.ground = t.Find("Runner/Ground");
        s.groundImage = Part<RawImage>("Runner/Ground");
        var runner = t.Find("Runner/Jump Sensor")!.gameObject;
        var jump = runner.AddComponent<jumpSensor>();
        jump.radius = RunnerRadius;
        jump.rotateChild = runner.transform.Find("Roll");
        jump.img = [Part<Image>("Runner/Jump Sensor/Roll/Sensor Icon")];
        jump.animator = Animator.Add(runner, new AnimatorController("runner").Trigger("jump")
            .State("roll").State("jump", new Clip("runner squash", 0.3f)
                .Keys("Roll", Bindings.Scale, (0, new Vector3(1.2f, 0.8f, 1)), (0.12f, new Vector3(0.9f, 1.12f, 1)), (0.3f, Vector3.One)))
            .On("jump", "roll", "jump").On("jump", "jump", "jump").After("jump", "roll"));
        jump.rollEffect = Dust(runner.transform, "Roll Dust", new Vector3(0, -RunnerRadius, 0), rate: 14, burst: 0);
        jump.jumpEffect = Dust(runner.transform, "Jump Puff", new Vector3(0, -RunnerRadius, 0), rate: 0, burst: 12);
        jump.scrBreeder = s;
        s.jump = jump;
        s.jumpNode = parent => NodePair(parent);
        s.goal = Goal;
        s.collectGoodParticles = [.. SensorColours.Select(c => (Func<Transform, SceneObject>)(p => Sparks(p, c)))];
        s.collectBadParticles = p => Sparks(p, Palette.Warning);
        s.flyToTop = FlyToTop;
        s.startRoll = new animationCurve3(Curve.Linear(), new Curve(new Key(0, 0, 0, 0.2f), new Key(0.7f, 0.85f, 2, 2), new Key(1, 1, 0.3f, 0)), Curve.Linear());
        s.help = Game.story.tutorialManager.screenBreederTutorial;
        return s;
    }

    static dispSensor Pennant(SceneObject p)
    {
        var t = p.transform;
        T Part<T>(string path) where T : class => t.Find(path)!.gameObject.GetComponent<T>()!;
        var d = p.AddComponent<dispSensor>();
        d.imgStart = Part<Image>("Icon Start");
        d.imgEnd = Part<Image>("Icon End");
        d.imgWimpelOpen = Part<Image>("Wimpel Open");
        d.imgWimpelClose = Part<Image>("Wimpel Close");
        d.txtTitleOpen = Part<Text>("Title Open");
        d.txtValueOpen = Part<Text>("Value Open");
        d.txtTitleClose = Part<Text>("Title Close");
        d.txtValueClose = Part<Text>("Value Close");
        var check = t.Find("Check")!.gameObject;
        var wimpel = new[] { "Wimpel Open", "Title Open", "Value Open" };
        d.anim = Animator.Add(p, new AnimatorController("pennant").Trigger("change").Trigger("onClose").Int("state")
            .State("closed", PennantClip("pennant closed", iconScale: 0.001f, wimpel: 0, check: 0, wimpel))
            .State("icon", PennantClip("pennant icon", 1, 0, 0, wimpel))
            .State("wimpel", PennantClip("pennant wimpel", 1, 1, 0, wimpel))
            .State("check", PennantClip("pennant check", 1, 1, 1, wimpel))
            .When(AnimatorController.Any, "closed", Condition.Equal("state", 0), 0.1f)
            .When(AnimatorController.Any, "icon", Condition.Equal("state", 1), 0.1f)
            .When(AnimatorController.Any, "wimpel", Condition.Equal("state", 2), 0.1f)
            .When(AnimatorController.Any, "check", Condition.Equal("state", 3), 0.1f)
            .On("change", "wimpel", "wimpel").On("onClose", "wimpel", "closed"));
        check.SetActive(true);
        return d;
    }

    /// <summary>A pennant state: the icon pops to its size, the pennant unrolls, the tick shows.</summary>
    static Clip PennantClip(string name, float iconScale, float wimpel, float check, string[] wimpelParts)
    {
        var c = new Clip(name, 0.3f)
            .Keys("Icon End", Bindings.Scale, (0, new Vector3(iconScale * 0.8f)), (0.2f, new Vector3(iconScale * 1.08f)), (0.3f, new Vector3(iconScale)))
            .Keys("Ring", Bindings.Scale, (0.3f, new Vector3(MathF.Max(iconScale, 0.001f))))
            .Keys("Check", Bindings.Scale, (0, new Vector3(check * 0.5f)), (0.2f, new Vector3(check * 1.2f)), (0.3f, new Vector3(check)));
        foreach (var part in wimpelParts)
            c.Keys(part, Bindings.Scale, (0, new Vector3(MathF.Max(wimpel * 0.6f, 0.001f), 1, 1)), (0.3f, new Vector3(MathF.Max(wimpel, 0.001f), 1, 1)));
        c.Keys("Wimpel Close", Bindings.Scale, (0.3f, new Vector3(MathF.Max(wimpel, 0.001f), 1, 1)));
        return c;
    }
}
