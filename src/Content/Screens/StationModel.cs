using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

/// <summary>
/// The drawn sensor station: a rounded box with its four sensors, a lamp, a Bluetooth badge and
/// the radio waves above it. An animator plays one small clip per value of an int parameter, so
/// the hardware check and the instructions show the same station doing different things.
/// </summary>
public static class StationModel
{
    static readonly string[] Sensors = ["icons/sensor_light", "icons/sensor_temperature", "icons/sensor_acceleration", "icons/sensor_loudness"];
    static readonly Color Off = Palette.Lifeless;
    /// <summary>How far right of the frame's middle the station stands where the guide explains
    /// it: clear of the guide's bubble on the left and of the station window in the lower right.</summary>
    public const float BesideTheGuide = 200;

    /// <summary>How far right the headline above it moves, so that no word of it runs under the bubble.</summary>
    public const float HeadlineBesideTheGuide = 270;

    static readonly Vector3 Small = new(0.2f, 0.2f, 1), Over = new(1.15f, 1.15f, 1), Whole = Vector3.One;

    /// <summary>The station, 560 × 460, with its animator on the parameter and one clip per value.</summary>
    public static Node Build(string parameter, params Clip[] clips) =>
        new Node("Station").Sized(560, 460)
            .Add(
                Piece("Signal", "station/signal", 200, 150, new Vector2(0, 170)),
                Piece("Body", "station/station_body", 420, 315, new Vector2(0, -40)).Add(
                    Pods(),
                    Piece("Glow", "station/station_light", 120, 120, new Vector2(0, -90)),
                    Piece("Lamp", "station/station_lamp", 56, 56, new Vector2(0, -90))),
                Piece("Badge", "station/bluetooth", 110, 110, new Vector2(-220, 130)),
                Piece("Cross", "station/cross", 96, 96, new Vector2(220, 130)),
                Piece("Check", "station/check", 96, 96, new Vector2(220, 130)),
                Piece("Laptop", "station/laptop", 200, 150, new Vector2(-250, -150)),
                Piece("Pointer", "panels/pointer_hand", 90, 90, new Vector2(150, -150)))
            .Then(o => Animate(o, parameter, clips));

    static Node Pods()
    {
        var row = new Node("Pods").Sized(360, 90).Centred(new Vector2(0, 35));
        for (var i = 0; i < Sensors.Length; i++)
            row.Add(Piece("Pod" + i, Sensors[i], 76, 76, new Vector2(-126 + i * 84, 0)));
        return row;
    }

    static Node Piece(string name, string sprite, float w, float h, Vector2 at) =>
        new Node(name).Sized(w, h).Centred(at).With(o => Picture(o, sprite));

    static void Animate(SceneObject o, string parameter, Clip[] clips)
    {
        var controller = new AnimatorController(o.name + " " + parameter).State("idle", Rest()).Int(parameter, -1);
        for (var i = 0; i < clips.Length; i++)
            controller.State("s" + i, clips[i]);
        for (var i = 0; i < clips.Length; i++)
        {
            controller.When("idle", "s" + i, Condition.Equal(parameter, i), fade: 0.15f);
            for (var j = 0; j < clips.Length; j++)
                if (j != i)
                    controller.When("s" + j, "s" + i, Condition.Equal(parameter, i), fade: 0.15f);
        }
        Animator.Add(o, controller);
    }

    /// <summary>Everything in its place, the lamp off, the helpers hidden.</summary>
    public static Clip Rest(string name = "rest", float length = 1, bool loop = true) =>
        new Clip(name, length, loop)
            .Keys("Body/Lamp", UiBindings.GraphicColor, (0, Off))
            .Keys("Body/Glow", UiBindings.GraphicColor, (0, Off with { a = 0 }))
            .Keys("Signal", UiBindings.GraphicAlpha, (0, 0f))
            .Keys("Badge", UiBindings.GraphicAlpha, (0, 1f))
            .Keys("Cross", UiBindings.GraphicAlpha, (0, 0f))
            .Keys("Check", UiBindings.GraphicAlpha, (0, 0f))
            .Keys("Laptop", UiBindings.GraphicAlpha, (0, 0f))
            .Keys("Pointer", UiBindings.GraphicAlpha, (0, 0f))
            .Keys("Body", Bindings.Scale, (0, Whole))
            .Keys("Signal", Bindings.Scale, (0, Whole))
            .Keys("Badge", Bindings.Scale, (0, Whole))
            .Keys("Check", Bindings.Scale, (0, Whole))
            .Keys("Cross", Bindings.Scale, (0, Whole))
            .Keys("Body/Pods/Pod0", Bindings.Scale, (0, Whole))
            .Keys("Body/Pods/Pod1", Bindings.Scale, (0, Whole))
            .Keys("Body/Pods/Pod2", Bindings.Scale, (0, Whole))
            .Keys("Body/Pods/Pod3", Bindings.Scale, (0, Whole));

    public static Clip LampOn(this Clip c, Color colour) =>
        c.Keys("Body/Lamp", UiBindings.GraphicColor, (0, colour))
            .Keys("Body/Glow", UiBindings.GraphicColor, (0, colour with { a = 0.8f }), (c.Length / 2, colour with { a = 0.4f }), (c.Length, colour with { a = 0.8f }));

    public static Clip Blink(this Clip c, Color colour) =>
        c.Keys("Body/Lamp", UiBindings.GraphicColor, (0, colour), (c.Length * 0.45f, colour), (c.Length * 0.5f, Off), (c.Length * 0.95f, Off), (c.Length, colour))
            .Keys("Body/Glow", UiBindings.GraphicColor, (0, colour with { a = 0.8f }), (c.Length * 0.45f, colour with { a = 0.8f }), (c.Length * 0.5f, colour with { a = 0 }), (c.Length, colour with { a = 0 }));

    /// <summary>Waves that swell and fade, as while searching.</summary>
    public static Clip Waves(this Clip c) =>
        c.Keys("Signal", UiBindings.GraphicAlpha, (0, 0.15f), (c.Length * 0.5f, 1f), (c.Length, 0.15f))
            .Keys("Signal", Bindings.Scale, (0, new Vector3(0.8f, 0.8f, 1)), (c.Length * 0.5f, Over), (c.Length, new Vector3(0.8f, 0.8f, 1)));

    public static Clip Steady(this Clip c, string piece) => c.Keys(piece, UiBindings.GraphicAlpha, (0, 1f));

    /// <summary>A piece that pops in with a little overshoot and stays.</summary>
    public static Clip Pops(this Clip c, string piece, float at = 0) =>
        c.Keys(piece, UiBindings.GraphicAlpha, (at, 0f), (at + 0.15f, 1f))
            .Keys(piece, Bindings.Scale, (at, Small), (at + 0.3f, Over), (at + 0.45f, Whole));

    /// <summary>A piece that beats, to draw the eye to it.</summary>
    public static Clip Beats(this Clip c, string piece) =>
        c.Keys(piece, Bindings.Scale, (0, Whole), (c.Length * 0.25f, Over), (c.Length * 0.5f, Whole), (c.Length, Whole));

    public static Clip Shakes(this Clip c, string piece, Vector2 home) =>
        c.Keys(piece, UiBindings.AnchoredPosition, (0, home), (0.08f, home + new Vector2(-14, 0)), (0.16f, home + new Vector2(14, 0)),
            (0.24f, home + new Vector2(-10, 0)), (0.32f, home), (c.Length, home));

    /// <summary>The pointer taps on the laptop's station window, again and again.</summary>
    public static Clip Taps(this Clip c) =>
        c.Steady("Laptop")
            .Keys("Pointer", UiBindings.GraphicAlpha, (0, 1f))
            .Keys("Pointer", UiBindings.AnchoredPosition, (0, new Vector2(-120, -230)), (c.Length * 0.4f, new Vector2(-200, -170)),
                (c.Length * 0.5f, new Vector2(-200, -180)), (c.Length * 0.6f, new Vector2(-200, -170)), (c.Length, new Vector2(-120, -230)));
}
