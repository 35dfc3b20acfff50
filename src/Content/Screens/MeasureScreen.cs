using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.ui;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

/// <summary>
/// The measuring screen: the sensor's name and icon along the top, the graph, the list of values
/// at the upper right and the save and clear buttons below. The lower right stays free for the
/// station window.
/// </summary>
public static class MeasureScreen
{
    static readonly Vector2 GraphSize = new(1000, 500);

    public static SceneObject Build(Transform canvas)
    {
        scr_measure? screen = null;
        var o = Tablet<scr_measure>(screenNames.measure,
                Sliced("Headline bar", "panels/panel_cream").Sized(1000, 120).Top(30).Shifted(-220, 0).Add(
                    Icon("panels/hexagon", 100).Centred(new Vector2(-420, 0)).With(n => n.name = "Swatch"),
                    Icon("icons/sensor_light", 72).Centred(new Vector2(-420, 0)).With(n => n.name = "Logo"),
                    Title().Centred(new Vector2(60, 0))),
                IconButton("icons/icon_help", () => screen?.editorClickHelp()).TopRight(40),
                Graph().Centred(new Vector2(-220, 10)),
                ValueList().TopRight(150).Shifted(-20, 0),
                Row(28,
                        ConfirmButton("scr_measure_btn_export", () => screen?.editorExportValues()),
                        WarningButton("scr_measure_btn_clear", () => screen?.editorClearValues()))
                    .Bottom(40).Shifted(-220, 0).With(n => n.name = "Buttons"),
                BackButton(() => screen?.toggleScreen(screenNames.station)))
            .Then(o => screen = Wire(o))
            .With<OwnWayBack>()
            .Build(canvas);
        return o;
    }

    static Node Title() =>
        new Node("Sensor name").Sized(760, 90).With<smallCapitalsText>(t =>
        {
            t.font = Fonts.ExtraBold;
            t.fontSize = 60;
            t.color = Palette.Cream;
            t.alignment = TextAnchor.MiddleLeft;
            t.raycastTarget = false;
            t.text = Game.core.localization.getLocalizedString("scr_measure_txt_title");
        });

    static Node Graph() =>
        Sliced("Graph panel", "panels/panel").Sized(GraphSize.X, GraphSize.Y).Add(
            new Node("Graph").Sized(GraphSize.X - 200, GraphSize.Y - 60).Centred(new Vector2(70, 0)).With<meshImage>(g => g.raycastTarget = false).With<histogramGraph>(),
            Axis("Max", 0.5f), Axis("Middle", 0), Axis("Min", -0.5f),
            new Node("Middle line").Sized(GraphSize.X - 200, 3).Centred(new Vector2(70, 0)).With<Image>(i =>
            {
                i.color = Palette.Cream with { a = 0.25f };
                i.raycastTarget = false;
            }),
            Words("Unit", 32).Sized(160, 50).Centred(new Vector2(GraphSize.X / 2 - 110, GraphSize.Y / 2 - 40)));

    static Node Axis(string name, float at) =>
        Words(name, 30).Sized(170, 50).Centred(new Vector2(-GraphSize.X / 2 + 100, at * (GraphSize.Y - 60)));

    static Node Words(string name, float size) =>
        new Node(name).With<Text>(t =>
        {
            t.font = Fonts.Bold;
            t.fontSize = size;
            t.color = Palette.Cream;
            t.alignment = TextAnchor.MiddleCenter;
            t.raycastTarget = false;
        });

    /// <summary>The values, newest on top, in a view that scrolls the graph with it. It ends above
    /// the station window's corner.</summary>
    static Node ValueList() =>
        Sliced("Value list", "panels/panel").Sized(360, 260).Add(
            new Node("Viewport").Filling(24).With<RectMask>().With<Image>(i => i.color = Color.clear).Add(
                new Node("Content").Pinned(new Vector2(0.5f, 1)).Sized(312, 60)
                    .With<VerticalLayoutGroup>(l =>
                    {
                        l.spacing = 4;
                        l.childForceExpandHeight = false;
                    })
                    .With<ContentSizeFitter>(f => f.verticalFit = FitMode.PreferredSize)
                    .Add(Words("Line", 34).Sized(312, 52).With<LayoutElement>(e => e.preferredHeight = 52))))
            .Then(o =>
            {
                var scroll = o.AddComponent<ScrollRect>();
                scroll.horizontal = false;
                scroll.movementType = MovementType.Clamped;
                scroll.viewport = o.transform.Find("Viewport") as UiTransform;
                scroll.content = o.transform.Find("Viewport/Content") as UiTransform;
            });

    static scr_measure Wire(SceneObject o)
    {
        var s = o.GetComponent<scr_measure>()!;
        var frame = o.transform.Find("Frame")!;
        T Part<T>(string path) where T : class => frame.Find(path)!.gameObject.GetComponent<T>()!;
        var h = frame.Find("Graph panel")!.gameObject.AddComponent<valueHistogram>();
        h.rt = Part<histogramGraph>("Graph panel/Graph");
        h.maxValueText = Part<Text>("Graph panel/Max");
        h.middleValueText = Part<Text>("Graph panel/Middle");
        h.minValueText = Part<Text>("Graph panel/Min");
        h.scrollView = Part<ScrollRect>("Value list");
        h.textDisplay = Part<Text>("Value list/Viewport/Content/Line");
        s.histogram = h;
        s.txtSensorName = Part<smallCapitalsText>("Headline bar/Sensor name");
        s.txtUnit = Part<Text>("Graph panel/Unit");
        s.imgSensorLogo = Part<Image>("Headline bar/Logo");
        s.imgSensorColor = Part<Image>("Headline bar/Swatch");
        s.headlineBg = Part<Image>("Headline bar");
        s.buttons = frame.Find("Buttons")!.gameObject;
        s.imgBackground = Part<Image>("Graph panel");
        s.headlineColors = [Palette.Panel, Palette.Light, Palette.Temperature, Palette.Acceleration, Palette.Loudness];
        s.graphAnimator = Animator.Add(frame.Find("Graph panel")!.gameObject, new AnimatorController("graph")
            .State("waiting").State("open", GraphOpens).Trigger(scr_measure.graphTrigger).On(scr_measure.graphTrigger, "waiting", "open"));
        return s;
    }

    /// <summary>The graph grows in with a little overshoot when the first sensor sends.</summary>
    static readonly Clip GraphOpens = new Clip("graph opens", 0.4f)
        .Keys("", Bindings.Scale, (0, new Vector3(0.9f, 0.9f, 1)), (0.26f, new Vector3(1.03f, 1.03f, 1)), (0.4f, Vector3.One));
}
