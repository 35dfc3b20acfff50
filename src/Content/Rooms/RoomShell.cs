using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Content.Rooms;

/// <summary>
/// The hull section every room shares, in the room's own space: floor at y = 0, a back wall at
/// z = <see cref="Back"/> that bends into the ceiling, and an open front towards the camera at −z.
/// A room is <see cref="Width"/> wide, centred on x = 0, with a bulkhead at each side whose round
/// hatch lets the egg sucker's rail through. The parts go into <see cref="RoomParts"/>, which joins
/// them into one mesh per material.
/// </summary>
public static partial class RoomShell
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

    /// <summary>The height of the rail the egg sucker rides on, under the ceiling.</summary>
    public const float RailY = Height - 0.25f;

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
}
