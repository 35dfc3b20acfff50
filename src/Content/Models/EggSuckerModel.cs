using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Models;

/// <summary>
/// The egg sucker: a trolley that rides the ceiling rail, a glass chamber in which eggs and
/// sensors wait, a ribbed hose and a wide funnel that swallows an egg from below. Its origin is
/// the rail; everything hangs below it. Moving parts: "Trolley" (its wheels), "Chamber" (swells
/// while it sucks), "Hose" (stretches down) and "Mouth" at the hose's end.
/// </summary>
public static class EggSuckerModel
{
    public const string TrolleyName = "Trolley";
    public const string ChamberName = "Chamber";
    public const string HoseName = "Hose";
    public const string MouthName = "Mouth";

    /// <summary>How far below the rail the chamber's middle hangs, and the mouth's rim.</summary>
    public const float ChamberDrop = 0.42f;
    public const float MouthDrop = 1.55f;
    const float HoseTop = 0.78f;

    static readonly Color Coral = Color.Hex("#FF8A6B");
    static readonly Color Glass = Color.Hex("#8FEDE4");

    public static SceneObject Build(Transform? parent = null)
    {
        var root = new SceneObject("Egg Sucker", parent);

        var trolley = new SceneObject(TrolleyName, root.transform);
        var wheels = new List<(Mesh, Matrix4x4)>
        {
            (MeshKit.RoundedBox(new Vector3(0.7f, 0.22f, 0.34f), 0.09f, Palette.Panel, 2, 0), Matrix4x4.CreateTranslation(0, -0.1f, 0)),
        };
        foreach (var x in new[] { -0.22f, 0.22f })
            wheels.Add((MeshKit.Lathe([new(0.09f, -0.04f), new(0.1f, 0), new(0.09f, 0.04f)], Palette.Cream, 14, 0),
                ModelKit.Facing(new Vector3(x, 0.02f, 0.12f), Vector3.UnitZ)));
        ModelKit.Solid("Wheels", trolley.transform, wheels, ModelKit.Soft("sucker trolley"), castsShadow: false);

        var body = new List<(Mesh, Matrix4x4)>
        {
            // A coral collar that the chamber hangs in.
            (MeshKit.Lathe([new(0.12f, -0.02f), new(0.36f, 0), new(0.4f, 0.06f), new(0.3f, 0.12f), new(0.1f, 0.14f)], Coral, 24, 0),
                Matrix4x4.CreateTranslation(0, -0.34f + ChamberDrop - 0.5f, 0)),
            (MeshKit.Tube([new Vector3(0, -0.2f, 0), new Vector3(0, -0.12f, 0)], 0.1f, Palette.Lifeless, 10), Matrix4x4.Identity),
            (MeshKit.Lathe([new(0.12f, -0.1f), new(0.38f, -0.04f), new(0.4f, 0), new(0.34f, 0.05f), new(0.12f, 0.07f)], Coral, 24, 0),
                Matrix4x4.CreateTranslation(0, -ChamberDrop - 0.36f, 0)),
        };
        ModelKit.Solid("Frame", root.transform, body, ModelKit.Soft("sucker frame"), castsShadow: false);

        var chamber = new SceneObject(ChamberName, root.transform);
        chamber.transform.LocalPosition = new Vector3(0, -ChamberDrop, 0);
        ModelKit.Solid("Glass", chamber.transform, [(MeshKit.Lathe(Ball(0.36f, 0.3f), Glass, 24, 0), Matrix4x4.Identity)],
            ModelKit.Glowing("sucker glass", Glass, 0.3f), castsShadow: false);
        ModelKit.Glow("Chamber Glow", chamber.transform, Vector3.Zero, Palette.Confirm.WithAlpha(0.35f), 1.1f, pulse: 0.15f);

        var hose = new SceneObject(HoseName, root.transform);
        hose.transform.LocalPosition = new Vector3(0, -HoseTop, 0);
        ModelKit.Solid("Rings", hose.transform,
            [(MeshKit.Tube([Vector3.Zero, new Vector3(0, -(MouthDrop - HoseTop - 0.2f), 0)], 0.13f, Palette.Cream, 12,
                t => 1 + 0.18f * MathF.Pow(MathF.Abs(MathF.Sin(t * MathF.PI * 6)), 0.5f), roundEnds: false), Matrix4x4.Identity)],
            ModelKit.Soft("sucker hose"), castsShadow: false);

        var mouth = new SceneObject(MouthName, root.transform);
        mouth.transform.LocalPosition = new Vector3(0, -MouthDrop, 0);
        ModelKit.Solid("Funnel", mouth.transform,
            [
                (MeshKit.Lathe([new(0.42f, 0), new(0.4f, 0.06f), new(0.28f, 0.14f), new(0.16f, 0.22f), new(0.15f, 0.3f)], Palette.Confirm, 24, 0), Matrix4x4.Identity),
            ],
            ModelKit.Soft("sucker mouth"), castsShadow: false);
        ModelKit.Solid("Rim", mouth.transform,
            [(MeshKit.Tube(ModelKit.Ring(0.42f, 0, 28), 0.035f, Palette.Cream, 6, roundEnds: false), Matrix4x4.Identity)],
            ModelKit.Glowing("sucker rim", Palette.Confirm, 0.6f), castsShadow: false);
        ModelKit.Glow("Mouth Glow", mouth.transform, new Vector3(0, -0.05f, 0), Palette.Confirm.WithAlpha(0.4f), 1.0f, pulse: 0.25f);
        return root;
    }

    /// <summary>A squashed ball from its bottom to its top, centred on its middle.</summary>
    static List<Vector2> Ball(float radius, float halfHeight)
    {
        var profile = new List<Vector2>();
        for (var k = 0; k <= 10; k++)
        {
            var a = -MathF.PI / 2 + MathF.PI * k / 10;
            profile.Add(new Vector2(MathF.Max(radius * MathF.Cos(a), 0.001f), halfHeight * MathF.Sin(a)));
        }
        return profile;
    }
}
