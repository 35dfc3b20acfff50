using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;

namespace Wuzzletop.Content.Models;

/// <summary>
/// The hand-held sensor props, one per sensor, each in its sensor's colour and with a silhouette
/// that says what it measures: a little sun for light, a thermometer for temperature, a speed
/// dial with chevrons for acceleration and a horn with sound rings for loudness. Each stands on a
/// cream grip, is about 0.35 tall, centred on its middle, and points its working end along +z
/// (towards what it measures). Its silhouette reads from its −x side, as it rests turned a quarter
/// round. "Head" is the part that unfolds when it is held; "Tip" is its glowing end.
/// </summary>
public static class SensorPropModel
{
    public const string HeadName = "Head";
    public const string TipName = "Tip";

    public static Color ColourOf(sensorTypes type) => type switch
    {
        sensorTypes.light => Palette.Light,
        sensorTypes.temperature => Palette.Temperature,
        sensorTypes.acceleration => Palette.Acceleration,
        sensorTypes.volume => Palette.Loudness,
        _ => Palette.Lifeless,
    };

    public static SceneObject Build(sensorTypes type, Transform? parent = null)
    {
        var colour = ColourOf(type);
        var dark = ModelKit.Shade(colour, 0.55f);
        var root = new SceneObject("Sensor " + type, parent);
        // The grip: a cream pebble with a band in the sensor's colour.
        ModelKit.Solid("Grip", root.transform,
            [
                (MeshKit.RoundedBox(new Vector3(0.16f, 0.14f, 0.16f), 0.06f, Palette.Cream, 2, 0.3f), Matrix4x4.CreateTranslation(0, -0.11f, 0)),
                (MeshKit.Tube(ModelKit.Ring(0.085f, 0, 16), 0.018f, dark, 6, roundEnds: false), Matrix4x4.CreateTranslation(0, -0.08f, 0)),
            ],
            ModelKit.Soft("sensor grip"));
        var head = new SceneObject(HeadName, root.transform);
        head.transform.LocalPosition = new Vector3(0, 0.02f, 0);
        var body = new List<(Mesh, Matrix4x4)>();
        var tip = new List<(Mesh, Matrix4x4)>();
        switch (type)
        {
            case sensorTypes.light:
                Sun(body, tip, colour, dark);
                break;
            case sensorTypes.temperature:
                Thermometer(body, tip, colour, dark);
                break;
            case sensorTypes.acceleration:
                Dial(body, tip, colour, dark);
                break;
            default:
                Horn(body, tip, colour, dark);
                break;
        }
        ModelKit.Solid("Body", head.transform, body, ModelKit.Soft("sensor body"), castsShadow: false);
        ModelKit.Solid(TipName, head.transform, tip, ModelKit.Glowing("sensor tip", colour, 0.6f), castsShadow: false);
        ModelKit.Glow("Glow", head.transform, new Vector3(0, 0.08f, 0.08f), colour.WithAlpha(0.5f), 0.45f, pulse: 0.2f);
        return root;
    }

    /// <summary>A round bulb with eight stubby rays round it.</summary>
    static void Sun(List<(Mesh, Matrix4x4)> body, List<(Mesh, Matrix4x4)> tip, Color colour, Color dark)
    {
        var centre = new Vector3(0, 0.08f, 0);
        tip.Add((MeshKit.Lathe(Ball(0.075f), colour, 16, 0), Matrix4x4.CreateTranslation(centre)));
        body.Add((MeshKit.Tube(ModelKit.Ring(0.095f, 0, 20), 0.02f, dark, 6, roundEnds: false), ModelKit.Facing(centre, Vector3.UnitX)));
        for (var i = 0; i < 8; i++)
        {
            var (s, c) = MathF.SinCos(MathF.Tau * i / 8);
            var dir = new Vector3(0, s, c);
            body.Add((MeshKit.Tube([centre + dir * 0.12f, centre + dir * 0.17f], 0.022f, colour, 6), Matrix4x4.Identity));
        }
    }

    /// <summary>A glass tube with a red column and a round bulb, and three ticks.</summary>
    static void Thermometer(List<(Mesh, Matrix4x4)> body, List<(Mesh, Matrix4x4)> tip, Color colour, Color dark)
    {
        body.Add((MeshKit.Tube([new Vector3(0, 0.0f, 0), new Vector3(0, 0.2f, 0)], 0.04f, Palette.Cream, 12), Matrix4x4.Identity));
        tip.Add((MeshKit.Lathe(Ball(0.058f), colour, 14, 0), Matrix4x4.CreateTranslation(0, 0.0f, 0)));
        tip.Add((MeshKit.Tube([new Vector3(-0.03f, 0.03f, 0), new Vector3(-0.03f, 0.15f, 0)], 0.018f, colour, 8), Matrix4x4.Identity));
        for (var k = 0; k < 3; k++)
            body.Add((MeshKit.RoundedBox(new Vector3(0.05f, 0.012f, 0.012f), 0.005f, dark, 1, 0),
                Matrix4x4.CreateTranslation(-0.03f, 0.08f + k * 0.04f, 0.035f)));
    }

    /// <summary>A round dial with a needle, and two chevrons pointing the way it goes.</summary>
    static void Dial(List<(Mesh, Matrix4x4)> body, List<(Mesh, Matrix4x4)> tip, Color colour, Color dark)
    {
        var centre = new Vector3(0, 0.07f, 0);
        body.Add((MeshKit.Lathe([new(0.1f, 0), new(0.105f, 0.02f), new(0.09f, 0.04f), new(0.001f, 0.04f)], colour, 22, 0),
            ModelKit.Facing(centre + new Vector3(0.02f, 0, 0), -Vector3.UnitX)));
        tip.Add((MeshKit.Lathe([new(0.07f, 0), new(0.001f, 0.005f)], Palette.Cream, 18, 0), ModelKit.Facing(centre - new Vector3(0.021f, 0, 0), -Vector3.UnitX)));
        body.Add((MeshKit.Tube([centre - new Vector3(0.03f, 0, 0), centre + new Vector3(-0.03f, 0.04f, 0.045f)], 0.01f, dark, 6), Matrix4x4.Identity));
        for (var k = 0; k < 2; k++)
        {
            var z = 0.11f + k * 0.055f;
            body.Add((MeshKit.Tube([new Vector3(0, 0.12f, z), new Vector3(0, 0.07f, z + 0.04f), new Vector3(0, 0.02f, z)], 0.016f, colour, 6), Matrix4x4.Identity));
        }
    }

    /// <summary>A flaring horn with two sound rings in front of its mouth.</summary>
    static void Horn(List<(Mesh, Matrix4x4)> body, List<(Mesh, Matrix4x4)> tip, Color colour, Color dark)
    {
        var mouth = new Vector3(0, 0.07f, 0.03f);
        body.Add((MeshKit.Lathe([new(0.03f, -0.12f), new(0.035f, -0.07f), new(0.06f, -0.02f), new(0.1f, 0.0f), new(0.095f, 0.015f)], colour, 20, 0),
            ModelKit.Facing(mouth, Vector3.UnitZ)));
        tip.Add((MeshKit.Lathe([new(0.085f, 0), new(0.001f, -0.05f)], dark, 18, 0), ModelKit.Facing(mouth + new Vector3(0, 0, 0.01f), Vector3.UnitZ)));
        for (var k = 0; k < 2; k++)
        {
            var arc = new List<Vector3>();
            var r = 0.05f + k * 0.045f;
            for (var i = 0; i <= 8; i++)
            {
                var a = -1.0f + 2.0f * i / 8;
                arc.Add(mouth + new Vector3(0, MathF.Sin(a) * r * 1.6f, 0.07f + r * MathF.Cos(a)));
            }
            tip.Add((MeshKit.Tube(arc, 0.012f, colour, 6), Matrix4x4.Identity));
        }
    }

    static List<Vector2> Ball(float radius)
    {
        var profile = new List<Vector2>();
        for (var k = 0; k <= 8; k++)
        {
            var a = -MathF.PI / 2 + MathF.PI * k / 8;
            profile.Add(new Vector2(MathF.Max(radius * MathF.Cos(a), 0.0005f), radius * MathF.Sin(a)));
        }
        return profile;
    }
}
