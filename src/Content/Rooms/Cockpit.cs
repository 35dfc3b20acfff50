using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Rooms;

/// <summary>
/// The cockpit, left of the shaping room: a wide window onto the night and the island in view,
/// the console with the three big buttons below it, two round pilot seats in front and screens at
/// the sides. The window is open, so the sky and its stars show through; "Window Island" floats
/// out there until the island itself is brought into view. Moving props: "Cockpit Buttons" and
/// "Window Island".
/// </summary>
public static class Cockpit
{
    public const string ButtonsName = "Cockpit Buttons";
    public const string WindowIslandName = "Window Island";

    public static readonly Vector3 Centre = new(-RoomShell.Width, 0, 0);

    /// <summary>The window's lower edge and its half width, in the room's space.</summary>
    const float Sill = 1.25f;
    const float WindowHalf = 3.0f;

    public static readonly RoomColours Colours = new(Color.Hex("#565CB0"), Color.Hex("#383D8A"), Palette.Warning,
        Color.Hex("#FFF6E5"), Color.Hex("#30347A"), Color.Hex("#FFE2A0"));

    public static SceneObject Build(Transform? parent = null)
    {
        var root = new SceneObject("Cockpit", parent);
        root.transform.LocalPosition = Centre;
        RoomCulling.Add(root);
        var parts = new RoomParts();
        RoomShell.Shell(parts, Colours, [-3.5f, 3.5f], [], wall: false);
        const float half = RoomShell.Width / 2;
        // The wall below the window, and full wall either side of it.
        parts.Static((RoomShell.Wall(-WindowHalf, WindowHalf, Colours, to: Sill, steps: 12), Matrix4x4.Identity));
        parts.Static((RoomShell.Wall(-half, -WindowHalf, Colours, steps: 4), Matrix4x4.Identity));
        parts.Static((RoomShell.Wall(WindowHalf, half, Colours, steps: 4), Matrix4x4.Identity));
        parts.Static((RoomShell.Wall(-WindowHalf, WindowHalf, Colours, from: RoomShell.Height - 0.01f, steps: 12), Matrix4x4.Identity));
        WindowFrame(parts);
        Dashboard(parts);
        Seats(parts);
        parts.Finish(root.transform);
        ConsoleLights.Add(root.transform);

        var buttons = CockpitButtonsModel.Build(root.transform);
        buttons.name = ButtonsName;
        buttons.transform.LocalPosition = new Vector3(0, 0, 1.5f);

        var island = IslandModel.Build(1002, root.transform, IslandColours.Lifeless, detail: 0.3f);
        island.name = WindowIslandName;
        island.transform.LocalPosition = new Vector3(1.5f, 1.2f, 20);
        island.transform.LocalScale = new Vector3(4.5f);
        island.transform.LocalEuler = new Vector3(0, 30, 0);
        return root;
    }

    /// <summary>The window's outline follows the hull, with two mullions that bend with it.</summary>
    static void WindowFrame(RoomParts parts)
    {
        var profile = RoomShell.Profile(Sill, RoomShell.Height).Where(p => p.X > RoomShell.Front + 2).ToList();
        foreach (var x in new[] { -WindowHalf, -1.0f, 1.0f, WindowHalf })
        {
            var path = profile.Select(p => new Vector3(x, p.Y, p.X - 0.05f)).ToList();
            parts.Static((MeshKit.Tube(path, x is -1.0f or 1.0f ? 0.07f : 0.15f, Colours.rib, 8, roundEnds: false), Matrix4x4.Identity));
        }
        parts.Static((MeshKit.Tube([new Vector3(-WindowHalf, Sill, RoomShell.Back - 0.05f), new Vector3(WindowHalf, Sill, RoomShell.Back - 0.05f)], 0.15f,
            Colours.rib, 10, roundEnds: false), Matrix4x4.Identity));
        var top = profile[^1];
        parts.Static((MeshKit.Tube([new Vector3(-WindowHalf, top.Y - 0.05f, top.X), new Vector3(WindowHalf, top.Y - 0.05f, top.X)], 0.15f,
            Colours.rib, 10, roundEnds: false), Matrix4x4.Identity));
    }

    /// <summary>A dark dashboard along the sill with side screens and a row of little lights.</summary>
    static void Dashboard(RoomParts parts)
    {
        parts.Static((MeshKit.RoundedBox(new Vector3(6.4f, 1.0f, 0.9f), 0.25f, Palette.Panel, 2, 0.3f), Matrix4x4.CreateTranslation(0, 0.5f, 2.5f)));
        foreach (var side in new[] { -1f, 1f })
        {
            var at = new Vector3(side * 2.35f, 1.3f, 2.15f);
            parts.Static((MeshKit.RoundedBox(new Vector3(1.1f, 0.7f, 0.12f), 0.06f, Palette.Cream, 2, 0), ModelKit.Place(at, new Vector3(-15, side * 18, 0))));
            parts.Teal((MeshKit.RoundedBox(new Vector3(0.92f, 0.52f, 0.04f), 0.03f, Color.Hex("#1B2150"), 1, 0),
                ModelKit.Place(at - new Vector3(side * 0.02f, 0, 0.06f), new Vector3(-15, side * 18, 0))));
            parts.Glow(at - new Vector3(0, 0, 0.2f), Palette.Confirm.WithAlpha(0.25f), 1.3f);
        }
        Color[] lights = [Palette.Light, Palette.Temperature, Palette.Acceleration, Palette.Loudness, Palette.Warning, Palette.Confirm];
        for (var i = 0; i < 12; i++)
            parts.Warm((MeshKit.Lathe([new(0.05f, 0), new(0.04f, 0.03f), new(0.001f, 0.035f)], lights[i % lights.Length], 10, 0),
                ModelKit.Facing(new Vector3(-2.75f + i * 0.5f, 0.8f, 2.04f), -Vector3.UnitZ)));
    }

    /// <summary>Two round, cushioned pilot seats with their backs to the camera.</summary>
    static void Seats(RoomParts parts)
    {
        foreach (var x in new[] { -1.7f, 1.7f })
        {
            var at = new Vector3(x, 0, -0.2f);
            parts.Static((MeshKit.Lathe([new(0.35f, 0), new(0.3f, 0.05f), new(0.12f, 0.12f), new(0.1f, 0.5f)], Palette.Lifeless, 16, 0.3f), Matrix4x4.CreateTranslation(at)));
            parts.Static((MeshKit.RoundedBox(new Vector3(0.9f, 0.25f, 0.8f), 0.12f, Palette.Warning, 2, 0), Matrix4x4.CreateTranslation(at + new Vector3(0, 0.62f, 0))));
            parts.Static((MeshKit.RoundedBox(new Vector3(0.9f, 0.9f, 0.22f), 0.11f, Palette.Warning, 2, 0.2f), ModelKit.Place(at + new Vector3(0, 1.1f, -0.38f), new Vector3(-8, 0, 0))));
            parts.Static((MeshKit.RoundedBox(new Vector3(0.6f, 0.3f, 0.16f), 0.08f, Palette.Cream, 2, 0), ModelKit.Place(at + new Vector3(0, 1.6f, -0.42f), new Vector3(-8, 0, 0))));
        }
    }
}
