/*
 * Models lamps and portholes from small turned and tube meshes and hands them to the caller's
 * RoomParts, sorted by surface: lit, warm, night or stars. Each mesh goes in with the matrix that
 * places it in the room, and nothing appears until RoomParts.Finish joins the groups. Shell hangs
 * a lamp for each x it is given.
 */
using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Content.Rooms;

// What a room hangs in its shell: lamps from the ceiling, portholes in the back wall.
public static partial class RoomShell
{
    /// <summary>A cream dome shade with a warm bulb and its glow, hanging from the ceiling.</summary>
    public static void CeilingLamp(RoomParts parts, Vector3 at, RoomColours colours)
    {
        parts.Static((MeshKit.Tube([at, at - new Vector3(0, 0.45f, 0)], 0.03f, Palette.Lifeless, 6), Matrix4x4.Identity));
        // The dome's top is 0.2 above this point, 0.42 below the ceiling, so the cord, 0.45 long,
        // ends inside it without a gap.
        var shade = at - new Vector3(0, 0.62f, 0);
        parts.Static((MeshKit.Lathe([new(0.42f, 0), new(0.38f, 0.08f), new(0.26f, 0.17f), new(0.08f, 0.2f)], Palette.Cream, 20, 0),
            Matrix4x4.CreateTranslation(shade)));
        parts.Warm((MeshKit.Lathe([new(0.001f, -0.12f), new(0.15f, -0.06f), new(0.2f, 0.02f)], colours.lamp, 14, 0),
            Matrix4x4.CreateTranslation(shade)));
        parts.Glow(shade - new Vector3(0, 0.1f, 0), colours.lamp.WithAlpha(0.55f), 1.6f);
    }

    /// <summary>A round window in the back wall onto the starry night, with a thick rim and bolts.</summary>
    public static void Porthole(RoomParts parts, Vector3 at, float radius, Color rim, int seed)
    {
        var facing = ModelKit.Facing(at, -Vector3.UnitZ);
        parts.Static((MeshKit.Tube(ModelKit.Ring(radius, 0, 28), radius * 0.16f, rim, 10, roundEnds: false), facing));
        parts.Static((MeshKit.Tube(ModelKit.Ring(radius * 1.22f, 0, 28), radius * 0.06f, ModelKit.Shade(rim, 0.3f), 6, roundEnds: false), facing));
        for (var i = 0; i < 8; i++)
        {
            // The half step puts the first bolt at 22.5 degrees, so none sits straight up or
            // sideways.
            var (s, c) = MathF.SinCos(MathF.Tau * (i + 0.5f) / 8);
            parts.Static((MeshKit.Lathe([new(0.05f, 0), new(0.04f, 0.03f), new(0.001f, 0.04f)], Palette.Cream, 8, 0),
                ModelKit.Facing(at + new Vector3(c, s, 0) * radius * 1.22f - new Vector3(0, 0, 0.05f), -Vector3.UnitZ)));
        }
        // At 0.98 of the radius the disc's edge is hidden in the rim, whose tube reaches in to
        // 0.84.
        parts.Space((MeshKit.Lathe([new(radius * 0.98f, 0), new(radius * 0.6f, 0.02f), new(0.001f, 0.03f)], Color.Hex("#1B1E55"), 28, 0),
            ModelKit.Facing(at + new Vector3(0, 0, 0.02f), -Vector3.UnitZ)));
        // The same seed gives the same sky; adding or reordering draws in the loop moves the
        // stars.
        var random = new Random(seed);
        for (var i = 0; i < 14; i++)
        {
            // The square root spreads stars evenly by area: a draw of 0.25 lands at half the
            // reach, not a quarter, which would crowd the middle.
            var r = radius * 0.85f * MathF.Sqrt((float)random.NextDouble());
            var (s, c) = MathF.SinCos((float)random.NextDouble() * MathF.Tau);
            var size = 0.012f + (float)random.NextDouble() * 0.02f;
            var star = at + new Vector3(c * r, s * r, -0.012f);
            parts.Stars((MeshKit.Lathe([new(size, 0), new(0.001f, size * 0.4f)], Palette.Cream, 5, 0), ModelKit.Facing(star, -Vector3.UnitZ)));
            if (i < 2)
                parts.Glow(star - new Vector3(0, 0, 0.02f), Color.Hex("#C9B8FF").WithAlpha(0.6f), 0.12f + size * 3);
        }
        parts.Glow(at - new Vector3(0, 0, 0.05f), Color.Hex("#6F6BE0").WithAlpha(0.25f), radius * 2.6f);
    }
}
