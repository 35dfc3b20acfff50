/*
 * Models the bodies of the fruits, each form as a list of meshes paired with the matrix that
 * places them. Parts picks a builder by form number and hands it the skin tone and the deeper tone
 * of one colour; Build then bakes occlusion into the meshes and passes the list on as one solid.
 * The builders keep no state and share one space: the stem's top is the origin and the body hangs
 * down to about y = -1. They ask for a separate mesh for each entry, since the caller bakes and
 * frees them entry by entry.
 */
using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Content.Fruits;

// The six forms, each told apart by its silhouette.
public static partial class FruitModel
{
    /// <summary>A curved banana with a crest of soft spikes along its back.</summary>
    static List<(Mesh, Matrix4x4)> SpikyBanana(Color skin, Color deep)
    {
        var path = new List<Vector3>();
        for (var i = 0; i <= 14; i++)
        {
            // The angle runs from -0.25 to 1.4 radians, so the curve starts near (-0.24, -0.14)
            // and ends near (0.44, -0.83). The start lies off the axis, which is why a short stem
            // tube joins the origin to path[0].
            var a = -0.25f + 1.65f * i / 14;
            path.Add(new Vector3(0.55f * MathF.Sin(a) - 0.1f, -0.12f - 0.55f * (1 - MathF.Cos(a)) - 0.25f * i / 14, 0));
        }
        // Max guards the taper: at t = 1 the float sine of pi comes out just below zero, and a
        // fractional power of a negative number is NaN. The ends keep a quarter of the radius,
        // 0.05, the same as the stem.
        var parts = new List<(Mesh, Matrix4x4)>
        {
            (MeshKit.Tube(path, 0.2f, skin, 14, t => 0.25f + 0.75f * MathF.Pow(MathF.Max(0, MathF.Sin(MathF.PI * t)), 0.6f)), Matrix4x4.Identity),
            (MeshKit.Tube([Vector3.Zero, path[0]], 0.05f, FruitColours.Stem, 8), Matrix4x4.Identity),
        };
        // Starting at 2 and ending at 12 keeps both neighbours, i - 1 and i + 1, inside the 15
        // points for the tangent.
        for (var i = 2; i <= 12; i += 2)
        {
            var t = i / 14f;
            var along = Vector3.Normalize(path[i + 1] - path[i - 1]);
            var outward = Vector3.Normalize(new Vector3(along.Y, -along.X, 0));
            // Repeats the tube's taper, so the two formulas must change together. At the middle it
            // gives 0.2, and the spike's base sits at 0.16, sunk below the skin.
            var radius = 0.2f * (0.25f + 0.75f * MathF.Pow(MathF.Max(0, MathF.Sin(MathF.PI * t)), 0.6f));
            parts.Add((Spike(0.07f, 0.16f, deep), ModelKit.Facing(path[i] + outward * radius * 0.8f, outward)));
        }
        return parts;
    }

    /// <summary>A round, cleft peach wearing the pomegranate's crown of points on top.</summary>
    static List<(Mesh, Matrix4x4)> PomegranatePeach(Color skin, Color deep)
    {
        var profile = new List<Vector2>();
        for (var i = 0; i <= 14; i++)
        {
            var a = MathF.PI * i / 14;
            // Runs from the bottom, y = -0.92, to the top, -0.08. The sine of the doubled angle is
            // positive below the middle and negative above it, so the lower half is fuller by up
            // to 6% and the upper half slimmer.
            profile.Add(new Vector2(MathF.Sin(a) * 0.42f * (1 + 0.06f * MathF.Sin(a * 2)), -0.5f - 0.42f * MathF.Cos(a)));
        }
        profile[0] = new Vector2(0, profile[0].Y);
        // Ends the skin in an open rim instead of a pole; the crown's ring, 0.13 wide at y = -0.1,
        // covers that edge.
        profile[^1] = new Vector2(0.12f, profile[^1].Y);
        var parts = new List<(Mesh, Matrix4x4)>
        {
            (MeshKit.Lathe(profile, skin, 28, 0), Matrix4x4.Identity),
            // The cleft down one side.
            (MeshKit.Tube(ArcPath(0.43f, -0.5f, 0.15f, 2.6f), 0.03f, deep, 8), Matrix4x4.Identity),
            (MeshKit.Lathe([new(0.13f, 0), new(0.1f, 0.04f)], deep, 16, 0), Matrix4x4.CreateTranslation(0, -0.1f, 0)),
        };
        for (var i = 0; i < 6; i++)
        {
            var a = MathF.Tau * i / 6;
            var (s, c) = MathF.SinCos(a);
            var up = Vector3.Normalize(new Vector3(c * 0.5f, 1, s * 0.5f));
            parts.Add((Spike(0.05f, 0.16f, deep), ModelKit.Facing(new Vector3(c * 0.09f, -0.1f, s * 0.09f), up)));
        }
        parts.Add(Stem(0.06f));
        return parts;
    }

    /// <summary>A hanging bell that flares to a rolled lip, with its clapper showing below.</summary>
    static List<(Mesh, Matrix4x4)> Bell(Color skin, Color deep)
    {
        List<Vector2> outside =
        [
            new(0.46f, -0.9f), new(0.5f, -0.86f), new(0.47f, -0.8f), new(0.38f, -0.66f), new(0.3f, -0.48f),
            new(0.27f, -0.3f), new(0.22f, -0.16f), new(0.12f, -0.09f), new(0, -0.08f),
        ];
        // Goes from the axis down to the lip, the reverse of the outside's order, and stays within
        // the outer wall.
        List<Vector2> inside = [new(0, -0.25f), new(0.18f, -0.32f), new(0.24f, -0.5f), new(0.33f, -0.7f), new(0.44f, -0.88f)];
        // The clapper's ball spans y = -1.0 to -0.8, so half of it shows below the lip at -0.9,
        // and its rod ends inside the ball.
        return
        [
            (MeshKit.Lathe(outside, skin, 28, 0), Matrix4x4.Identity),
            (MeshKit.Lathe(inside, deep, 28, 0), Matrix4x4.Identity),
            (MeshKit.Lathe(Circle(0.1f, -0.9f), FruitColours.Cream, 14, 0), Matrix4x4.Identity),
            (MeshKit.Tube([new Vector3(0, -0.3f, 0), new Vector3(0, -0.82f, 0)], 0.025f, deep, 6), Matrix4x4.Identity),
            Stem(0.1f),
            Leaf(new Vector3(0, -0.06f, 0), 20, 0.16f),
        ];
    }

    /// <summary>A squat apple with a deep dimple, dipped in chocolate round its waist, and a leaf.</summary>
    static List<(Mesh, Matrix4x4)> PralineApple(Color skin, Color deep)
    {
        List<Vector2> profile =
        [
            new(0, -0.86f), new(0.16f, -0.88f), new(0.34f, -0.82f), new(0.46f, -0.66f), new(0.5f, -0.46f),
            new(0.46f, -0.26f), new(0.34f, -0.15f), new(0.16f, -0.16f), new(0.06f, -0.22f), new(0, -0.21f),
        ];
        // The stem reaches y = -0.24, past the dimple's floor at -0.21, so no gap shows.
        var parts = new List<(Mesh, Matrix4x4)>
        {
            (MeshKit.Lathe(profile, skin, 30, 0), Matrix4x4.Identity),
            (MeshKit.Lathe([new(0.49f, -0.72f), new(0.53f, -0.62f), new(0.535f, -0.5f), new(0.5f, -0.42f), new(0.46f, -0.4f)],
                FruitColours.Chocolate, 30, 0), Matrix4x4.Identity),
            Stem(0.24f, 0.05f),
            Leaf(new Vector3(0.03f, -0.12f, 0), -30, 0.18f),
        };
        for (var i = 0; i < 9; i++)
        {
            var a = MathF.Tau * i / 9 + 0.3f;
            var (s, c) = MathF.SinCos(a);
            // The sine scatters the crumbs the same way on each build and keeps them between -0.6
            // and -0.44, within the chocolate band.
            var y = -0.52f + 0.08f * MathF.Sin(i * 2.1f);
            parts.Add((MeshKit.RoundedBox(new Vector3(0.05f), 0.018f, i % 2 == 0 ? FruitColours.Cream : deep, 1, 0),
                ModelKit.Place(new Vector3(c * 0.54f, y, s * 0.54f), new Vector3(i * 40, i * 70, 0))));
        }
        return parts;
    }

    /// <summary>A bunch of grapes narrowing to a point, with a curly tendril springing from the top.</summary>
    static List<(Mesh, Matrix4x4)> CurlyGrapes(Color skin, Color deep)
    {
        var parts = new List<(Mesh, Matrix4x4)>();
        int[] rows = [4, 5, 4, 3, 2, 1];
        for (var r = 0; r < rows.Length; r++)
        {
            var y = -0.22f - r * 0.14f;
            // The cast avoids integer division, which would give 0 for each row. The spread
            // shrinks from 0.32 in the top row to 0.07 for the last grape.
            var spread = 0.3f * (1 - r / (float)rows.Length) + 0.02f;
            for (var k = 0; k < rows[r]; k++)
            {
                // Each row is turned 0.7 radians further than the one above, so the grapes don't
                // line up in columns.
                var a = MathF.Tau * k / rows[r] + r * 0.7f;
                var (s, c) = MathF.SinCos(a);
                var grape = MeshKit.Lathe(Circle(0.12f, 0, 6), (k + r) % 3 == 0 ? deep : skin, 10, 0);
                parts.Add((grape, Matrix4x4.CreateTranslation(c * spread, y, s * spread)));
            }
        }
        var curl = new List<Vector3>();
        for (var i = 0; i <= 30; i++)
        {
            var t = i / 30f;
            var a = t * MathF.Tau * 2.2f;
            var radius = 0.12f * (1 - 0.6f * t);
            curl.Add(new Vector3(0.08f + MathF.Cos(a) * radius, -0.08f + t * 0.12f + MathF.Sin(a) * radius * 0.3f, MathF.Sin(a) * radius));
        }
        parts.Add((MeshKit.Tube(curl, 0.022f, FruitColours.Leaf, 6, t => 1 - 0.5f * t), Matrix4x4.Identity));
        parts.Add(Stem(0.2f));
        return parts;
    }

    /// <summary>A pear whose skin is made of round berry beads, so its outline is bumpy.</summary>
    static List<(Mesh, Matrix4x4)> PearBerry(Color skin, Color deep)
    {
        var profile = new List<Vector2>();
        for (var i = 0; i <= 16; i++)
        {
            var t = i / 16f;
            var y = -0.95f + 0.8f * t;
            // The first sine makes the belly and is spent once t passes 0.74; the second carries
            // the neck above it. At i = 6 the radius is about 0.38, at i = 12 about 0.1.
            var r = 0.34f * MathF.Sin(MathF.PI * MathF.Min(1, t * 1.35f))
                + 0.14f * MathF.Sin(MathF.PI * t) * (t > 0.5f ? 1 : 0.3f);
            profile.Add(new Vector2(MathF.Max(r, 0), y));
        }
        profile[0] = new Vector2(0, profile[0].Y);
        profile[^1] = new Vector2(0, profile[^1].Y);
        var body = new List<Vector2>(profile);
        var parts = new List<(Mesh, Matrix4x4)> { (MeshKit.Lathe(body, deep, 14, 0), Matrix4x4.Identity) };
        for (var i = 1; i < profile.Count - 1; i += 2)
        {
            var (r, y) = (profile[i].X, profile[i].Y);
            // Drops the ring at i = 15, where the radius is about 0.03 and five beads would crowd
            // into one lump.
            if (r < 0.05f)
                continue;
            // Beads far apart enough to read as bumps at the size a fruit hangs, and coarse: a
            // tree carries several fruits.
            var beads = Math.Max(5, (int)(r * 22));
            for (var k = 0; k < beads; k++)
            {
                // i is odd here, so i % 4 is 1 or 3 and neighbouring rings differ by half a bead's
                // step, which staggers them.
                var a = MathF.Tau * (k + (i % 4) * 0.25f) / beads;
                var (s, c) = MathF.SinCos(a);
                parts.Add((MeshKit.Lathe(Circle(0.085f, 0, 4), skin, 6, 0), Matrix4x4.CreateTranslation(c * r, y, s * r)));
            }
        }
        parts.Add(Stem(0.18f, -0.04f));
        parts.Add(Leaf(new Vector3(-0.03f, -0.1f, 0), 200, 0.15f));
        return parts;
    }
}
