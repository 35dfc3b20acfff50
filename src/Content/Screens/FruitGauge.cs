using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.sensors;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

/// <summary>
/// The fruit generator's round gauge: a dial with five bands (too low, a little low, perfect, a
/// little high, too high) swept round its top, the sensor's icon, the value to hit in the middle,
/// the scale at the band edges and the needle that swings to each reading.
/// </summary>
public static class FruitGauge
{
    public const float Size = 400;
    const float Max = 135, Edge = 165;

    /// <summary>The bands from the low end, as needle angles: positive turns left.</summary>
    static readonly (string name, float from, float to, Color colour)[] Bands =
    [
        ("Too low", Edge, Max, Palette.Warning),
        ("Low", Max, Max * fruitSensor.bestShare, Palette.Light),
        ("Perfect", Max * fruitSensor.bestShare, -Max * fruitSensor.bestShare, Palette.Confirm),
        ("High", -Max * fruitSensor.bestShare, -Max, Palette.Light),
        ("Too high", -Max, -Edge, Palette.Warning),
    ];

    public static Node Of(string name) =>
        new Node(name).Sized(Size, Size + 130)
            .Add(
                new Node("Face").Sized(Size, Size).Top().With(o => Picture(o, "fruitgauge/face", preserveAspect: false)),
                new Node("Bands").Sized(Size, Size).Top().Add([.. Bands.Select(Band)]),
                Scale("Max", -Max), Scale("OkHigh", -Max * fruitSensor.bestShare), Scale("OkLow", Max * fruitSensor.bestShare), Scale("Min", Max),
                Words("Needed", 46, Fonts.ExtraBold, Palette.Cream).Sized(300, 70).Top(Size / 2 + 40),
                Icon("icons/sensor_light", 84).Top(Size / 2 - 110).With(n => n.name = "Icon"),
                new Node("Needle").Sized(50, 300).Top(Size / 2 - 150).With(o => Picture(o, "fruitgauge/needle", preserveAspect: false)),
                Sliced("Reading", "panels/panel_cream").Sized(300, 90).Bottom(0)
                    .Add(Words("Measured", 44, Fonts.ExtraBold, Palette.Panel).Filling()))
            .Then(o => Wire(o));

    /// <summary>One band: a ring swept clockwise from its first angle to its second.</summary>
    static Node Band((string name, float from, float to, Color colour) band) =>
        new Node(band.name).Filling()
            .With(o =>
            {
                var image = Picture(o, "fruitgauge/band", preserveAspect: false);
                image.type = ImageType.Filled;
                image.fillMethod = FillMethod.Radial360;
                image.fillOrigin = 2;
                image.fillClockwise = true;
                image.fillAmount = (band.from - band.to) / 360;
                image.color = band.colour;
                o.transform.LocalEuler = new Vector3(0, 0, band.from);
            })
            .With<CanvasGroup>();

    /// <summary>A scale label just outside the dial, where the needle points at that band edge.</summary>
    static Node Scale(string name, float angle)
    {
        var a = (90 + angle) * MathF.PI / 180;
        var r = Size / 2 + 44;
        // The dial sits at the top of the gauge, above the reading.
        var at = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r * 0.9f + 65);
        return Sliced(name + " tag", "panels/panel").Sized(150, 56).Centred(at)
            .Add(Words(name, 30, Fonts.Bold, Palette.Cream).Filling());
    }

    static Node Words(string name, float size, Font? font, Color colour) =>
        new Node(name).With<Text>(t =>
        {
            t.font = font;
            t.fontSize = size;
            t.color = colour;
            t.alignment = TextAnchor.MiddleCenter;
            t.raycastTarget = false;
        });

    static void Wire(SceneObject o)
    {
        var gauge = o.AddComponent<fruitSensor>();
        var t = o.transform;
        T Part<T>(string path) where T : class => t.Find(path)!.gameObject.GetComponent<T>()!;
        gauge.imgIcon = Part<Image>("Icon");
        gauge.imgIndicator = [.. Bands.Select(b => Part<Image>("Bands/" + b.name))];
        gauge.marker = t.Find("Needle");
        gauge.txtNeededValue = Part<Text>("Needed");
        gauge.txtMeasuredValue = Part<Text>("Reading/Measured");
        gauge.txtMin = Part<Text>("Min tag/Min");
        gauge.txtOkLow = Part<Text>("OkLow tag/OkLow");
        gauge.txtOkHigh = Part<Text>("OkHigh tag/OkHigh");
        gauge.txtMax = Part<Text>("Max tag/Max");
        gauge.ani = Animator.Add(o, Opening);
    }

    /// <summary>The dial grows in as a sensor is set; the needle wobbles a moment on each swing.</summary>
    static readonly AnimatorController Opening = new AnimatorController("fruit gauge")
        .State("closed", new Clip("gauge closed", 0.01f).Keys("Bands", Bindings.Scale, (0, new Vector3(0.8f, 0.8f, 1))))
        .State("open", new Clip("gauge opens", 0.45f)
            .Keys("Bands", Bindings.Scale, (0, new Vector3(0.8f, 0.8f, 1)), (0.3f, new Vector3(1.05f, 1.05f, 1)), (0.45f, Vector3.One)))
        .Bool(fruitSensor.openParameter)
        .Bool(fruitSensor.needleParameter)
        .When("closed", "open", Condition.If(fruitSensor.openParameter));
}
