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
                    Title().Centred(new Vector2(-10, 0)),
                    UnitBadge()),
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
        new Node("Sensor name").Sized(660, 90).With<smallCapitalsText>(t =>
        {
            t.font = Fonts.ExtraBold;
            t.fontSize = 60;
            t.color = Palette.Cream;
            t.alignment = TextAnchor.MiddleLeft;
            t.raycastTarget = false;
            t.text = Game.core.localization.getLocalizedString("scr_measure_txt_title");
        });

    /// <summary>The plotting area inside the graph panel; the axis labels stand to its left.</summary>
    static readonly Vector2 PlotSize = new(GraphSize.X - 220, GraphSize.Y - 60);
    static readonly Vector2 PlotCentre = new(80, 0);

    /// <summary>The graph as an instrument: a faint grid with a line every five values, the lower
    /// half a shade darker as the side below zero, the zero line bright across the middle with its
    /// ticks, and the range written against the left edge. The plot is drawn over the grid and
    /// under the zero line, so its fill meets the line cleanly.</summary>
    static Node Graph()
    {
        var left = PlotCentre.X - PlotSize.X / 2;
        List<Node> parts =
        [
            Stroke("Above zero", new Vector2(PlotCentre.X, PlotSize.Y / 4), new Vector2(PlotSize.X, PlotSize.Y / 2), Palette.Cream with { a = 0.035f }),
            Stroke("Below zero", new Vector2(PlotCentre.X, -PlotSize.Y / 4), new Vector2(PlotSize.X, PlotSize.Y / 2), Palette.Night with { a = 0.5f }),
        ];
        foreach (var at in (float[])[-0.5f, -0.25f, 0.25f, 0.5f])
            parts.Add(Stroke("Grid row", new Vector2(PlotCentre.X, at * PlotSize.Y), new Vector2(PlotSize.X, 2), Palette.Cream with { a = 0.1f }));
        for (var k = 0; k <= GraphColumns; k += GridEvery)
        {
            var x = left + PlotSize.X * k / GraphColumns;
            parts.Add(Stroke("Grid column", new Vector2(x, 0), new Vector2(2, PlotSize.Y), Palette.Cream with { a = 0.07f }));
            parts.Add(Stroke("Tick", new Vector2(x, 0), new Vector2(3, 18), Palette.Cream with { a = 0.6f }));
        }
        parts.Add(new Node("Graph").Sized(PlotSize.X, PlotSize.Y).Centred(PlotCentre).With<meshImage>(g => g.raycastTarget = false).With<histogramGraph>());
        parts.Add(Stroke("Middle line", PlotCentre, new Vector2(PlotSize.X, 3), Palette.Cream with { a = 0.6f }));
        parts.Add(Axis("Max", 0.5f, left));
        parts.Add(Axis("Middle", 0, left));
        parts.Add(Axis("Min", -0.5f, left));
        return Sliced("Graph panel", "panels/panel").Sized(GraphSize.X, GraphSize.Y).Add([.. parts]);
    }

    /// <summary>Values across the plot, as the histogram shows them, and the grid's step in values.</summary>
    const int GraphColumns = 25;
    const int GridEvery = 5;

    static Node Stroke(string name, Vector2 at, Vector2 size, Color colour) =>
        new Node(name).Sized(size.X, size.Y).Centred(at).With<Image>(i =>
        {
            i.color = colour;
            i.raycastTarget = false;
        });

    /// <summary>A range label, right-aligned against the plot's left edge at its height.</summary>
    static Node Axis(string name, float at, float plotLeft) =>
        Words(name, 28).Sized(170, 50).Centred(new Vector2(plotLeft - 14 - 85, at * PlotSize.Y))
            .With(o => o.GetComponent<Text>()!.alignment = TextAnchor.MiddleRight);

    /// <summary>The sensor's unit, on a dark pill at the headline's right end.</summary>
    static Node UnitBadge() =>
        Sliced("Unit badge", "panels/slider_track").Sized(150, 64).Centred(new Vector2(410, 0)).Add(
            Words("Unit", 34).Filling());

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
        s.txtUnit = Part<Text>("Headline bar/Unit badge/Unit");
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
