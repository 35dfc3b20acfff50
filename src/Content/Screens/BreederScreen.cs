using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.screens;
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
}
