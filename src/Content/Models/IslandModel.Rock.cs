/*
 * Builds the island's body as one closed mesh. Rock turns each profile point, from the tip up to
 * the top, into a ring of vertices, joins neighbouring rings with triangles and has Close fan the
 * two open ends shut. RockColour paints by height, and the hanging lumps use it too so that they
 * match.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Content.Models;

public static partial class IslandModel
{
    /// <summary>The rock itself: a lathe whose rings are pushed in and out by the seeded lumps,
    /// bending towards the lean the further down they are.</summary>
    static Mesh Rock(Shape shape, IslandColours colours)
    {
        var profile = shape.Profile();
        var b = new MeshBuilder();
        var tipY = profile[0].Y;
        var rings = new List<int>();
        foreach (var p in profile)
        {
            rings.Add(b.VertexCount);
            var below = Math.Clamp(-p.Y / shape.Depth, 0, 1);
            // The lumps count about 0.6 just below y = 0, rising to 1.6 at the tip, but only 0.35
            // on the top.
            var roughness = p.Y < 0 ? 0.6f + below : 0.35f;
            for (var s = 0; s < shape.Sides; s++)
            {
                var angle = MathF.Tau * s / shape.Sides;
                var (sin, cos) = MathF.SinCos(angle);
                var r = p.X * shape.Bulge(angle, p.Y, roughness);
                // Squaring keeps the upper rock nearly upright: halfway down, the shift is a
                // quarter of the full lean.
                var lean = shape.Lean * below * below * shape.Radius;
                b.AddVertex(new Vector3(r * cos + lean.X, p.Y, r * sin + lean.Y), Vector3.UnitY, RockColour(shape, colours, p.Y));
            }
        }
        for (var i = 0; i + 1 < rings.Count; i++)
            for (var s = 0; s < shape.Sides; s++)
            {
                // Rings have no doubled seam vertex, so the last side wraps round to the first.
                var s1 = (s + 1) % shape.Sides;
                b.Triangles.AddRange([rings[i] + s, rings[i + 1] + s, rings[i + 1] + s1, rings[i] + s, rings[i + 1] + s1, rings[i] + s1]);
            }
        // The tip lies 0.12 below Depth, so its ring has below clamped to 1 and the full lean; the
        // closing point needs the same shift to stay centred.
        var lean0 = shape.Lean * shape.Radius;
        Close(b, rings[0], shape.Sides, new Vector3(lean0.X, tipY - 0.08f, lean0.Y), RockColour(shape, colours, tipY), false);
        Close(b, rings[^1], shape.Sides, new Vector3(0, 0.12f, 0), colours.top, true);

        var mesh = b.ToMesh("island");
        // Its occlusion is baked once the bushes and stones are on it.
        mesh.RecalculateNormals();
        mesh.Apply();
        return mesh;
    }

    /// <summary>
    /// The two ends need opposite winding so that both fans face outwards like the walls.
    /// </summary>
    static void Close(MeshBuilder b, int ring, int sides, Vector3 centre, Color color, bool top)
    {
        var c = b.AddVertex(centre, top ? Vector3.UnitY : -Vector3.UnitY, color);
        for (var s = 0; s < sides; s++)
        {
            var s1 = (s + 1) % sides;
            if (top)
                b.Triangles.AddRange([ring + s1, ring + s, c]);
            else
                b.Triangles.AddRange([ring + s, ring + s1, c]);
        }
    }

    static Color RockColour(Shape shape, IslandColours colours, float y)
    {
        // The profile steps from -0.04 to 0.03, so the top's colour begins at the ring at 0.03.
        if (y > 0.02f)
            return colours.top;
        var below = Math.Clamp(-y / shape.Depth, 0, 1);
        var rock = Color.Lerp(colours.rock, colours.band, shape.Band(y) * 0.6f);
        return ModelKit.Shade(rock, below * 0.5f);
    }
}
