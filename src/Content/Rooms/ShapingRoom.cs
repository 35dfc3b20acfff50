using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Rooms;

/// <summary>
/// The shaping room, at the middle of the ship (the world's origin): the big egg on its cradle
/// below the egg sucker, the eggs to choose from on their stands along the left, a shaper console
/// with screens on the right and portholes onto the stars behind. Moving props: "Big Egg" (its
/// holder rests with the egg's middle at <see cref="BigEggRest"/>; one child per egg look, the
/// chosen one shown) and "Egg Stand 0..4" with an egg each.
/// </summary>
public static class ShapingRoom
{
    public const string BigEggName = "Big Egg";
    public static string StandName(int look) => "Egg Stand " + look;

    public static readonly Vector3 Centre = Vector3.Zero;
    public static readonly Vector3 BigEggRest = new(0, 1.5f, 0);

    public static readonly RoomColours Colours = new(Color.Hex("#5A5FB8"), Color.Hex("#3B3F8E"), Palette.Confirm,
        Color.Hex("#C9C2F2"), Color.Hex("#34387A"), Color.Hex("#FFE2A0"));

    public static SceneObject Build(Transform? parent = null)
    {
        var root = new SceneObject("Shaping Room", parent);
        root.transform.LocalPosition = Centre;
        RoomCulling.Add(root);
        var parts = new RoomParts();
        RoomShell.Shell(parts, Colours, [-3.2f, -1.1f, 1.1f, 3.2f], [-2.2f, 2.2f]);
        RoomShell.Porthole(parts, new Vector3(-2.15f, 2.3f, RoomShell.Back - 0.02f), 0.5f, Colours.rib, 1);
        RoomShell.Porthole(parts, new Vector3(2.15f, 2.3f, RoomShell.Back - 0.02f), 0.5f, Colours.rib, 2);
        Cradle(parts);
        EggShelf(parts);
        Console(parts);
        parts.Finish(root.transform);
        ConsoleScan.Add(root.transform, k => new Vector3(2.45f + k * 0.28f, 1.08f, 1.25f),
            new Vector3(2.85f, 1.82f, 1.84f), new Vector3(2.89f, 1.28f, 1.74f));

        var bigEgg = new SceneObject(BigEggName, root.transform);
        bigEgg.transform.LocalPosition = BigEggRest;
        foreach (var look in Enum.GetValues<EggLook>())
            EggModel.Build(look, bigEgg.transform).SetActive(look == EggLook.Speckled);

        foreach (var look in Enum.GetValues<EggLook>())
        {
            var stand = new SceneObject(StandName((int)look), root.transform);
            stand.transform.LocalPosition = StandPlace((int)look) + new Vector3(0, 0.02f, 0);
            var egg = EggModel.Build(look, stand.transform, detail: 0.55f);
            egg.transform.LocalScale = new Vector3(0.55f);
            egg.transform.LocalPosition = new Vector3(0, EggModel.Height * 0.55f / 2 + 0.04f, 0);
        }
        return root;
    }

    /// <summary>A round plinth with a glowing ring and a cup for the big egg, pipes running into it.</summary>
    static void Cradle(RoomParts parts)
    {
        parts.Static((MeshKit.Lathe([new(0.95f, 0), new(0.98f, 0.1f), new(0.85f, 0.18f), new(0.55f, 0.22f), new(0.42f, 0.5f), new(0.4f, 0.9f),
            new(0.5f, 1.02f), new(0.46f, 1.08f), new(0.001f, 1.08f)], Colours.rib, 28, 0.3f), Matrix4x4.Identity));
        parts.Static((MeshKit.Lathe([new(0.34f, 0), new(0.36f, 0.06f), new(0.22f, 0.12f), new(0.001f, 0.12f)], Palette.Panel, 24, 0),
            Matrix4x4.CreateTranslation(0, 1.06f, 0)));
        parts.Teal((MeshKit.Tube(ModelKit.Ring(0.5f, 0, 32), 0.035f, Palette.Confirm, 6, roundEnds: false), Matrix4x4.CreateTranslation(0, 1.03f, 0)));
        parts.Teal((MeshKit.Tube(ModelKit.Ring(0.86f, 0, 36), 0.03f, Palette.Confirm, 6, roundEnds: false), Matrix4x4.CreateTranslation(0, 0.19f, 0)));
        parts.Glow(new Vector3(0, 1.1f, -0.45f), Palette.Confirm.WithAlpha(0.35f), 1.2f, pulse: 0.2f);
        foreach (var side in new[] { -1f, 1f })
            parts.Static((MeshKit.Tube([new Vector3(side * 0.5f, 0.12f, 0.3f), new Vector3(side * 0.9f, 0.12f, 1.6f), new Vector3(side * 1.0f, 0.12f, 2.6f),
                new Vector3(side * 1.0f, 0.8f, RoomShell.Back - 0.15f)], 0.09f, side < 0 ? Palette.Warning : Palette.Cream, 10), Matrix4x4.Identity));
    }

    static Vector3 StandPlace(int k) => new(-3.15f + (k % 3) * 0.0f, 0.95f, -1.3f + k * 0.62f);

    /// <summary>A low curved shelf along the left wall with a small stand for each egg.</summary>
    static void EggShelf(RoomParts parts)
    {
        parts.Static((MeshKit.RoundedBox(new Vector3(0.8f, 0.9f, 3.4f), 0.18f, Colours.rib, 2, 0.4f), Matrix4x4.CreateTranslation(-3.25f, 0.45f, 0.0f)));
        parts.Static((MeshKit.Tube([new Vector3(-2.86f, 0.9f, -1.7f), new Vector3(-2.86f, 0.9f, 1.7f)], 0.05f, Palette.Confirm, 8), Matrix4x4.Identity));
        for (var k = 0; k < EggModel.Looks; k++)
        {
            var at = StandPlace(k);
            parts.Static((MeshKit.Lathe([new(0.17f, 0), new(0.16f, 0.04f), new(0.08f, 0.06f), new(0.1f, 0.1f), new(0.06f, 0.1f)], Palette.Panel, 16, 0),
                Matrix4x4.CreateTranslation(at - new Vector3(0, 0.05f, 0))));
            parts.Teal((MeshKit.Tube(ModelKit.Ring(0.1f, 0, 16), 0.015f, Palette.Confirm, 5, roundEnds: false), Matrix4x4.CreateTranslation(at + new Vector3(0, 0.05f, 0))));
        }
    }

    /// <summary>The shaper console on the right: a desk with two glowing screens and a few knobs.</summary>
    static void Console(RoomParts parts)
    {
        parts.Static((MeshKit.RoundedBox(new Vector3(1.3f, 1.0f, 1.1f), 0.22f, Colours.rib, 2, 0.4f), Matrix4x4.CreateTranslation(2.9f, 0.5f, 1.6f)));
        parts.Static((MeshKit.RoundedBox(new Vector3(1.2f, 0.9f, 0.14f), 0.07f, Palette.Panel, 2, 0),
            ModelKit.Place(new Vector3(2.9f, 1.55f, 1.95f), new Vector3(-12, -20, 0))));
        parts.Teal((MeshKit.RoundedBox(new Vector3(1.0f, 0.7f, 0.04f), 0.03f, Color.Hex("#1B2150"), 1, 0),
            ModelKit.Place(new Vector3(2.87f, 1.55f, 1.87f), new Vector3(-12, -20, 0))));
        for (var k = 0; k < 4; k++)
        {
            Color[] c = [Palette.Light, Palette.Temperature, Palette.Acceleration, Palette.Loudness];
            parts.Static((MeshKit.Lathe([new(0.07f, 0), new(0.07f, 0.05f), new(0.05f, 0.08f), new(0.001f, 0.08f)], c[k], 12, 0),
                Matrix4x4.CreateTranslation(2.45f + k * 0.28f, 1.0f, 1.25f)));
        }
        parts.Glow(new Vector3(2.8f, 1.55f, 1.75f), Palette.Confirm.WithAlpha(0.3f), 1.6f);
    }
}
