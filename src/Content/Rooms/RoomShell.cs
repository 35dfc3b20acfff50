using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Rooms;

/// <summary>The colours that tell one room from the next; the shape of every room is the same.</summary>
public sealed record RoomColours(Color wall, Color lowerWall, Color trim, Color rib, Color floor, Color lamp);

/// <summary>
/// The hull section every room shares, in the room's own space: floor at y = 0, a back wall at
/// z = <see cref="Back"/> that bends into the ceiling, and an open front towards the camera at −z.
/// A room is <see cref="Width"/> wide, centred on x = 0, with a bulkhead at each side whose round
/// hatch lets the egg sucker's rail through. The parts go into <see cref="RoomParts"/>, which joins
/// them into one mesh per material.
/// </summary>
public static class RoomShell
{
    public const float Width = 8;
    public const float Back = 3;
    public const float Front = -3.6f;
    public const float Height = 4.2f;
    public const float Bend = 2.2f;
    const float BendRadius = Height - Bend;

    /// <summary>Where the hatch in each bulkhead sits, in (z, y).</summary>
    public static readonly Vector2 HatchCentre = new(0.3f, 2.35f);
    public const float HatchRadius = 1.35f;

    /// <summary>The hull's inner outline in (z, y), from the floor at the back to the ceiling at the front.
    /// Extra points at the trim band keep its edges crisp.</summary>
    public static List<Vector2> Profile(float from = 0, float to = Height)
    {
        var list = new List<Vector2>();
        foreach (var y in new[] { 0f, 0.35f, 0.8f, 0.86f, 0.96f, 1.02f, 1.5f, Bend })
            if (y >= from && y <= to)
                list.Add(new Vector2(Back, y));
        for (var k = 1; k <= 8; k++)
        {
            var (s, c) = MathF.SinCos(MathF.PI / 2 * k / 8);
            var p = new Vector2(Back - BendRadius + BendRadius * c, Bend + BendRadius * s);
            if (p.Y >= from && p.Y <= to + 1e-4f)
                list.Add(p);
        }
        if (to >= Height)
        {
            list.Add(new Vector2(-0.5f, Height));
            list.Add(new Vector2(Front, Height));
        }
        return list;
    }

    /// <summary>The hull's wall swept along x from <paramref name="x0"/> to <paramref name="x1"/>,
    /// coloured by height: a darker lower wall, a trim band, the wall, fading darker into the ceiling.</summary>
    public static Mesh Wall(float x0, float x1, RoomColours colours, float from = 0, float to = Height, int steps = 24)
    {
        var profile = Profile(from, to);
        var b = new MeshBuilder();
        for (var i = 0; i <= steps; i++)
        {
            var x = x0 + (x1 - x0) * i / steps;
            for (var j = 0; j < profile.Count; j++)
            {
                var p = profile[j];
                var d = profile[Math.Min(j + 1, profile.Count - 1)] - profile[Math.Max(j - 1, 0)];
                var n = Vector3.Normalize(new Vector3(0, d.X, -d.Y));
                b.AddVertex(new Vector3(x, p.Y, p.X), n, WallColour(colours, p.Y));
            }
        }
        var rows = profile.Count;
        for (var i = 0; i < steps; i++)
            for (var j = 0; j + 1 < rows; j++)
            {
                var a = i * rows + j;
                b.AddQuad(a, a + rows, a + rows + 1, a + 1);
            }
        return b.ToMesh("room wall");
    }

    static Color WallColour(RoomColours c, float y)
    {
        if (y < 0.84f)
            return Color.Lerp(ModelKit.Shade(c.lowerWall, 0.4f), c.lowerWall, y / 0.84f);
        if (y < 1.0f)
            return c.trim;
        return Color.Lerp(c.wall, ModelKit.Shade(c.wall, 0.5f), Math.Clamp((y - Bend) / BendRadius, 0, 1));
    }

    /// <summary>A bulkhead at x (in the y-z plane) with a round hatch, filling the hull's section.</summary>
    public static Mesh Bulkhead(float x, RoomColours colours, int sides = 40)
    {
        var outline = Profile();
        outline.Add(new Vector2(Front, 0));
        var b = new MeshBuilder();
        var normal = new Vector3(-MathF.Sign(x), 0, 0);
        for (var i = 0; i <= sides; i++)
        {
            var a = MathF.Tau * i / sides;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var inner = HatchCentre + dir * HatchRadius;
            var outer = HatchCentre + dir * Reach(outline, HatchCentre, dir);
            b.AddVertex(new Vector3(x, inner.Y, inner.X), normal, colours.wall);
            b.AddVertex(new Vector3(x, outer.Y, outer.X), normal, Color.Lerp(colours.wall, colours.lowerWall, 0.6f));
        }
        for (var i = 0; i < sides; i++)
            b.AddQuad(2 * i, 2 * i + 1, 2 * i + 3, 2 * i + 2);
        return b.ToMesh("bulkhead");
    }

    /// <summary>How far a ray from inside a closed outline travels before it leaves it.</summary>
    static float Reach(List<Vector2> outline, Vector2 from, Vector2 dir)
    {
        var best = float.MaxValue;
        for (var i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var e = outline[(i + 1) % outline.Count] - a;
            var den = dir.X * e.Y - dir.Y * e.X;
            if (MathF.Abs(den) < 1e-8f)
                continue;
            var w = a - from;
            var t = (w.X * e.Y - w.Y * e.X) / den;
            var u = (w.X * dir.Y - w.Y * dir.X) / den;
            if (t > 0 && u >= -1e-4f && u <= 1 + 1e-4f)
                best = MathF.Min(best, t);
        }
        return best == float.MaxValue ? HatchRadius : best;
    }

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

    public const float RailY = Height - 0.25f;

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

    /// <summary>A cream dome shade with a warm bulb and its glow, hanging from the ceiling.</summary>
    public static void CeilingLamp(RoomParts parts, Vector3 at, RoomColours colours)
    {
        parts.Static((MeshKit.Tube([at, at - new Vector3(0, 0.45f, 0)], 0.03f, Palette.Lifeless, 6), Matrix4x4.Identity));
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
            var (s, c) = MathF.SinCos(MathF.Tau * (i + 0.5f) / 8);
            parts.Static((MeshKit.Lathe([new(0.05f, 0), new(0.04f, 0.03f), new(0.001f, 0.04f)], Palette.Cream, 8, 0),
                ModelKit.Facing(at + new Vector3(c, s, 0) * radius * 1.22f - new Vector3(0, 0, 0.05f), -Vector3.UnitZ)));
        }
        parts.Space((MeshKit.Lathe([new(radius * 0.98f, 0), new(radius * 0.6f, 0.02f), new(0.001f, 0.03f)], Color.Hex("#1B1E55"), 28, 0),
            ModelKit.Facing(at + new Vector3(0, 0, 0.02f), -Vector3.UnitZ)));
        var random = new Random(seed);
        for (var i = 0; i < 14; i++)
        {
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
