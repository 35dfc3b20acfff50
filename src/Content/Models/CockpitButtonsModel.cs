using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Models;

/// <summary>
/// The cockpit's three big buttons on a sloping console: make a creature (an egg on pink), fly to
/// the island (an island on teal) and go to the fruit room (a fruit on orange). The console is
/// about 2.2 wide, stands on y = 0 and faces −z. Each "Button …" has a "Cap" that sinks when pressed.
/// </summary>
public static class CockpitButtonsModel
{
    public const string CapName = "Cap";
    public static readonly string[] ButtonNames = ["Button Create", "Button Island", "Button Fruit"];

    static readonly Color Orange = Color.Hex("#FF9F45");

    /// <summary>The console's top slopes back by this many degrees.</summary>
    const float Slope = 28;

    public static SceneObject Build(Transform? parent = null)
    {
        var root = new SceneObject("Cockpit Buttons", parent);
        var top = new Vector3(0, 0.95f, 0);
        var tilt = Matrix4x4.CreateRotationX(-Slope * MathF.PI / 180);
        ModelKit.Solid("Console", root.transform,
            [
                (MeshKit.RoundedBox(new Vector3(2.3f, 0.9f, 0.8f), 0.2f, Palette.Panel, 2, 0.35f), Matrix4x4.CreateTranslation(0, 0.45f, 0)),
                (MeshKit.RoundedBox(new Vector3(2.4f, 0.14f, 0.9f), 0.06f, Palette.Cream, 2, 0), tilt * Matrix4x4.CreateTranslation(top)),
                (MeshKit.Tube([new Vector3(-1.15f, 0.06f, -0.42f), new Vector3(1.15f, 0.06f, -0.42f)], 0.06f, Palette.Confirm, 8), Matrix4x4.Identity),
            ],
            ModelKit.Soft("cockpit console"));

        Color[] colours = [Palette.Warning, Palette.Confirm, Orange];
        for (var k = 0; k < 3; k++)
        {
            var button = new SceneObject(ButtonNames[k], root.transform);
            button.transform.LocalPosition = top + Vector3.Transform(new Vector3((k - 1) * 0.72f, 0.07f, 0), tilt);
            button.transform.LocalEuler = new Vector3(-Slope, 0, 0);
            ModelKit.Solid("Collar", button.transform,
                [(MeshKit.Lathe([new(0.3f, 0), new(0.3f, 0.04f), new(0.26f, 0.07f)], Palette.Lifeless, 24, 0), Matrix4x4.Identity)],
                ModelKit.Soft("button collar"), castsShadow: false);
            var cap = new SceneObject(CapName, button.transform);
            cap.transform.LocalPosition = new Vector3(0, 0.05f, 0);
            var parts = new List<(Mesh, Matrix4x4)>
            {
                (MeshKit.Lathe([new(0.24f, 0), new(0.25f, 0.06f), new(0.22f, 0.12f), new(0.12f, 0.15f), new(0.001f, 0.155f)], colours[k], 24, 0), Matrix4x4.Identity),
            };
            parts.AddRange(Icon(k));
            ModelKit.Solid("Top", cap.transform, parts, ModelKit.Glowing("button " + k, colours[k], 0.2f), castsShadow: false);
            ModelKit.Glow("Glow", button.transform, new Vector3(0, 0.1f, 0), colours[k].WithAlpha(0.35f), 0.9f, pulse: 0.12f);
        }
        return root;
    }

    /// <summary>A cream sign on the cap, raised a little: egg, island or fruit.</summary>
    static IEnumerable<(Mesh, Matrix4x4)> Icon(int k)
    {
        var onTop = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0.2f, 0);
        var outline = k switch
        {
            0 => Shape(a => new Vector2(0.07f * MathF.Cos(a), 0.09f * MathF.Sin(a) * (MathF.Sin(a) > 0 ? 1.05f : 0.85f) + 0.01f)),
            1 => Island(),
            _ => Shape(a => new Vector2(0.075f * MathF.Cos(a), 0.075f * MathF.Sin(a) - 0.01f)),
        };
        yield return (MeshKit.Extrude(outline, 0.05f, 0.015f, Palette.Cream, 2), onTop);
        if (k == 2)
            yield return (MeshKit.RoundedBox(new Vector3(0.06f, 0.03f, 0.035f), 0.014f, Palette.Acceleration, 1, 0),
                Matrix4x4.CreateTranslation(0.03f, 0.175f, -0.085f));
    }

    static List<Vector2> Shape(Func<float, Vector2> at)
    {
        var list = new List<Vector2>();
        for (var i = 0; i < 20; i++)
            list.Add(at(MathF.Tau * i / 20));
        return list;
    }

    /// <summary>A flat top on a point, as islands float.</summary>
    static List<Vector2> Island() =>
    [
        new(-0.1f, 0.03f), new(-0.06f, 0.06f), new(0.0f, 0.065f), new(0.06f, 0.06f), new(0.1f, 0.03f),
        new(0.06f, -0.02f), new(0.02f, -0.08f), new(-0.01f, -0.08f), new(-0.05f, -0.03f),
    ];
}
