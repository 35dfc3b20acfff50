using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Models;

/// <summary>
/// Pip, the guide: a cream head with a dark screen for a face, teal ears, an antenna, a small
/// round body with little arms, and a glowing hover ring it floats on. It faces its own −z and
/// bobs gently; the face screen is an object of its own ("Face") that carries its eyes and mouth,
/// so that it looks the same in the rooms and in the story.
/// </summary>
public static class PipModel
{
    public const string FaceName = "Face";
    public const string HoverName = "Hover";

    static readonly Color Screen = Color.Hex("#1B2150");
    static readonly Vector3 HeadSize = new(1.0f, 0.82f, 0.78f);
    const float HeadY = 1.0f;

    public static SceneObject Build(Transform? parent = null)
    {
        var root = new SceneObject("Pip", parent);
        var hover = new SceneObject(HoverName, root.transform);
        var head = new Vector3(0, HeadY, 0);
        var body = new List<(Mesh, Matrix4x4)>
        {
            (MeshKit.RoundedBox(HeadSize, 0.3f, Palette.Cream, 4, 0.15f), Matrix4x4.CreateTranslation(head)),
            (MeshKit.Lathe(Egg(0.34f, 0.42f), Palette.Cream, 24, 0.2f), Matrix4x4.CreateTranslation(0, 0.22f, 0)),
            (MeshKit.Tube(ModelKit.Ring(0.33f, 0, 28), 0.05f, Palette.Confirm, 8), Matrix4x4.CreateTranslation(0, 0.42f, 0)),
            (MeshKit.Tube([new Vector3(0, 0.52f, 0), new Vector3(0, HeadY - 0.35f, 0)], 0.1f, Palette.Panel, 10), Matrix4x4.Identity),
            // A teal frame round the face screen.
            (MeshKit.RoundedBox(new Vector3(0.8f, 0.6f, 0.05f), 0.06f, Palette.Confirm, 2, 0),
                Matrix4x4.CreateTranslation(head - new Vector3(0, 0.01f, HeadSize.Z / 2 - 0.005f))),
        };

        foreach (var side in new[] { -1f, 1f })
        {
            var ear = head + new Vector3(side * HeadSize.X / 2, 0.02f, 0.02f);
            body.Add((MeshKit.Lathe(Disc(0.2f, 0.1f), Palette.Confirm, 20, 0), ModelKit.Facing(ear, new Vector3(side, 0, 0))));
            var shoulder = new Vector3(side * 0.3f, 0.5f, 0);
            var hand = new Vector3(side * 0.6f, 0.28f, -0.12f);
            body.Add((MeshKit.Tube([shoulder, new Vector3(side * 0.5f, 0.45f, -0.05f), hand], 0.05f, Palette.Cream, 8), Matrix4x4.Identity));
            body.Add((MeshKit.Lathe(Egg(0.09f, 0.1f), Palette.Confirm, 12, 0), Matrix4x4.CreateTranslation(hand - new Vector3(0, 0.05f, 0))));
        }

        var antennaTop = head + new Vector3(0.12f, HeadSize.Y / 2 + 0.38f, 0.05f);
        body.Add((MeshKit.Tube([head + new Vector3(0, HeadSize.Y / 2 - 0.05f, 0.05f), head + new Vector3(0.03f, HeadSize.Y / 2 + 0.2f, 0.05f), antennaTop],
            0.035f, Palette.Panel, 8), Matrix4x4.Identity));

        ModelKit.Solid("Body", hover.transform, body, ModelKit.Soft("pip body"), castsShadow: false);
        ModelKit.Solid("Lights", hover.transform,
            [
                (MeshKit.Lathe(Egg(0.08f, 0.08f), Palette.Confirm, 12, 0), Matrix4x4.CreateTranslation(antennaTop)),
                (MeshKit.Tube(ModelKit.Ring(0.2f, 0, 24), 0.05f, Palette.Confirm, 8, roundEnds: false), Matrix4x4.CreateTranslation(0, 0.12f, 0)),
            ],
            ModelKit.Glowing("pip lights", Palette.Confirm, 0.8f), castsShadow: false);

        // The screen stands a little proud of the head's front so nothing of the head shows through it.
        var face = ModelKit.Solid(FaceName, hover.transform,
            [(MeshKit.RoundedBox(new Vector3(0.68f, 0.48f, 0.04f), 0.04f, Screen, 2, 0), Matrix4x4.Identity)],
            ModelKit.Glowing("pip face", Palette.Confirm, 0.12f), castsShadow: false);
        face.transform.LocalPosition = head - new Vector3(0, 0.01f, HeadSize.Z / 2 + 0.02f);
        Features(face.transform);

        ModelKit.Glow("Antenna Glow", hover.transform, antennaTop, Palette.Confirm.WithAlpha(0.8f), 0.45f, pulse: 0.3f);
        ModelKit.Glow("Hover Glow", hover.transform, new Vector3(0, 0.02f, 0), Palette.Confirm.WithAlpha(0.7f), 0.9f, pulse: 0.2f);
        ClipPlayer.Add(hover, Bob, playOnEnable: true);
        return root;
    }

    /// <summary>Two glowing eyes and a mouth on the face screen, in front of its glass; the guide's
    /// moods move them by their names.</summary>
    static void Features(Transform face)
    {
        var toViewer = new Vector3(0, 0, -1);
        var eyes = new List<(Mesh, Matrix4x4)>();
        foreach (var side in new[] { -1f, 1f })
            eyes.Add((MeshKit.Lathe([new(0.075f, 0), new(0.07f, 0.015f), new(0.001f, 0.02f)], Palette.Cream, 18, 0),
                ModelKit.Facing(new Vector3(side * 0.14f, 0.05f, 0), toViewer)));
        var e = ModelKit.Solid("Eyes", face, eyes, ModelKit.Glowing("pip eyes", Palette.Cream, 0.9f), castsShadow: false);
        e.transform.LocalPosition = new Vector3(0, 0, -0.03f);
        var m = ModelKit.Solid("Mouth", face, [(MeshKit.RoundedBox(new Vector3(0.16f, 0.04f, 0.015f), 0.015f, Palette.Light, 1, 0), Matrix4x4.Identity)],
            ModelKit.Glowing("pip mouth", Palette.Light, 0.9f), castsShadow: false);
        m.transform.LocalPosition = new Vector3(0, -0.12f, -0.03f);
    }

    static readonly Clip Bob = new Clip("pip-hover", 2.4f, loop: true)
        .Keys("", Bindings.Position, (0f, Vector3.Zero), (1.2f, new Vector3(0, 0.08f, 0)), (2.4f, Vector3.Zero))
        .Keys("", Bindings.Rotation, (0f, new Vector3(0, 0, -2)), (1.2f, new Vector3(0, 0, 2)), (2.4f, new Vector3(0, 0, -2)));

    /// <summary>A round-bottomed egg from its foot (y = 0) to its top.</summary>
    static List<Vector2> Egg(float radius, float height)
    {
        var profile = new List<Vector2>();
        for (var k = 0; k <= 10; k++)
        {
            var a = -MathF.PI / 2 + MathF.PI * k / 10;
            profile.Add(new Vector2(radius * MathF.Cos(a), height * (MathF.Sin(a) + 1) / 2));
        }
        return profile;
    }

    /// <summary>A short round-edged cylinder standing on y = 0.</summary>
    static List<Vector2> Disc(float radius, float height) =>
    [
        new(radius * 0.8f, 0), new(radius, height * 0.25f), new(radius, height * 0.7f), new(radius * 0.85f, height), new(0, height),
    ];
}
