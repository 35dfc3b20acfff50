using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Content.Rooms;

// The shell put together from the hull, with what runs through every room: ribs, hatch rims,
// the sucker's rail and the pipes along the bend.
public static partial class RoomShell
{
    /// <summary>The whole shell of a room: wall, floor, ribs, bulkheads with hatch rims, the sucker
    /// rail and pipes along the ceiling's corner, and ceiling lamps at the given x positions.</summary>
    public static void Shell(RoomParts parts, RoomColours colours, float[] ribs, float[] lamps, bool wall = true)
    {
        const float half = Width / 2;
        if (wall)
            parts.Static((Wall(-half, half, colours), Matrix4x4.Identity));
        parts.Static((MeshKit.RoundedBox(new Vector3(Width, 0.3f, Back - Front + 1.4f), 0.08f, colours.floor, 1, 0),
            Matrix4x4.CreateTranslation(0, -0.15f, (Back + Front - 1.4f) / 2)));
        // A soft lip where the floor meets the wall.
        parts.Static((MeshKit.Tube([new Vector3(-half, 0.06f, Back - 0.05f), new Vector3(half, 0.06f, Back - 0.05f)], 0.1f,
            ModelKit.Shade(colours.lowerWall, 0.3f), 8, roundEnds: false), Matrix4x4.Identity));
        foreach (var x in ribs)
            parts.Static((Rib(x, colours.rib), Matrix4x4.Identity));
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * (half - 0.02f);
            parts.Static((Bulkhead(x, colours), Matrix4x4.Identity));
            parts.Static((MeshKit.Tube(HatchRing(x - side * 0.05f), 0.12f, colours.rib, 10, roundEnds: false), Matrix4x4.Identity));
            parts.Static((MeshKit.Tube(SectionEdge(x - side * 0.06f), 0.1f, colours.rib, 8), Matrix4x4.Identity));
        }
        // The rail the egg sucker rides on runs through every room under the ceiling.
        parts.Static((MeshKit.Tube([new Vector3(-half, RailY, 0), new Vector3(half, RailY, 0)], 0.07f, Palette.Lifeless, 8, roundEnds: false),
            Matrix4x4.Identity));
        for (var x = -half + 1; x < half; x += 2)
            parts.Static((MeshKit.Tube([new Vector3(x, RailY, 0), new Vector3(x, Height + 0.05f, 0)], 0.04f, Palette.Lifeless, 6), Matrix4x4.Identity));
        // Two pipes along the bend, held by brackets.
        var bend = Profile()[^4];
        for (var k = 0; k < 2; k++)
        {
            var at = new Vector3(0, bend.Y - 0.25f - k * 0.22f, bend.X - 0.2f + k * 0.05f);
            var colour = k == 0 ? colours.trim : Palette.Cream;
            parts.Static((MeshKit.Tube([at with { X = -half }, at with { X = half }], 0.075f, colour, 10, roundEnds: false), Matrix4x4.Identity));
        }
        foreach (var x in ribs)
            parts.Static((MeshKit.RoundedBox(new Vector3(0.16f, 0.5f, 0.16f), 0.05f, ModelKit.Shade(colours.rib, 0.2f), 1, 0),
                Matrix4x4.CreateTranslation(x, bend.Y - 0.36f, bend.X - 0.17f)));
        foreach (var x in lamps)
            CeilingLamp(parts, new Vector3(x, Height, -0.8f), colours);
    }

    static Mesh Rib(float x, Color colour)
    {
        var path = new List<Vector3>();
        foreach (var p in Profile())
            if (p.X > Front + 0.5f)
                path.Add(new Vector3(x, p.Y, p.X) - OffsetInward(p) * 0.05f);
        return MeshKit.Tube(path, 0.1f, colour, 8, roundEnds: false);
    }

    static Vector3 OffsetInward(Vector2 p) => p.Y < Bend ? new Vector3(0, 0, 1) : p.X < Back - BendRadius ? new Vector3(0, 1, 0)
        : Vector3.Normalize(new Vector3(0, p.Y - Bend, p.X - (Back - BendRadius)));

    static List<Vector3> HatchRing(float x)
    {
        var list = new List<Vector3>();
        for (var i = 0; i <= 32; i++)
        {
            var (s, c) = MathF.SinCos(MathF.Tau * i / 32);
            list.Add(new Vector3(x, HatchCentre.Y + s * HatchRadius, HatchCentre.X + c * HatchRadius));
        }
        return list;
    }

    /// <summary>The bulkhead's front edge, so its cut shows as a rounded frame.</summary>
    static List<Vector3> SectionEdge(float x) =>
        [new Vector3(x, 0, Front + 0.05f), new Vector3(x, Height - 0.05f, Front + 0.05f)];
}
