/*
 * Builds the demo's flat interface shapes as triangle fans and hands them to UiFrame in two draw
 * lists. Build puts the shadow, panel and hexagons in one list and the bar in another with its own
 * material, which BarDriver then animates each frame. RoundedRect and Hexagon append to whatever
 * the list already holds, so their indices are offset by the vertices before them, and each adds
 * one batch covering just its own indices.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Desktop.Demo;

/// <summary>Interface geometry for the demo: a rounded panel with a shadow and a dissolving bar.</summary>
static class DemoPanel
{
    public static void Build()
    {
        var list = new UiDrawList();
        var white = Texture2D.Solid(Color.white);
        // Shapes are appended back to front: shadow, darker rim, lighter face, then hexagons. The
        // face is the same rectangle inset by 6, which leaves the rim showing around it.
        RoundedRect(list, white, new Vector2(72, 56), new Vector2(640, 180), 36, Color.black.WithAlpha(0.3f));
        RoundedRect(list, white, new Vector2(60, 70), new Vector2(640, 180), 36, Color.Hex("#2A2F66"));
        RoundedRect(list, white, new Vector2(60, 70), new Vector2(640, 180), 36, Color.Hex("#3A4080"), inset: 6);
        for (var i = 0; i < 4; i++)
            Hexagon(list, white, new Vector2(150 + i * 150, 185), 44, new[] { "#FFD23F", "#FF6B57", "#3DDC97", "#9D7BFF" }[i]);

        var dissolve = new Material("ui/dissolve");
        var bar = new UiDrawList { sortingOrder = 1 };
        // The radius is half the height of 38, so both ends are half circles. The bar spans y 95
        // to 133, clear of the hexagons, whose lowest point is 185 - 44 = 141.
        RoundedRect(bar, white, new Vector2(100, 95), new Vector2(560, 38), 19, Color.Hex("#FFF6E5"), material: dissolve);
        UiFrame.Lists.Add(list);
        UiFrame.Lists.Add(bar);

        var driver = new SceneObject("demo bar");
        driver.AddComponent<BarDriver>().material = dissolve;
    }

    sealed class BarDriver : Component
    {
        /// <summary>
        /// Set only after AddComponent returns, so Update tolerates null.
        /// </summary>
        public Material? material;

        /// <summary>
        /// Maps the sine's -1 to 1 onto 0 to 1, so the bar dissolves and returns about every 7.9
        /// seconds (2π / 0.8).
        /// </summary>
        protected override void Update() =>
            material?.SetFloat("_DissolveProgress", 0.5f + 0.5f * MathF.Sin(GameTime.time * 0.8f));
    }

    static void RoundedRect(UiDrawList list, Texture texture, Vector2 min, Vector2 size, float radius, Color color,
        float inset = 0, Material? material = null)
    {
        // Moving the edges in and shrinking the radius by the same amount keeps the corner centres
        // where they were, so the border is even all round. An inset of 6 turns size 640 by 180
        // with radius 36 into 628 by 168 with radius 30.
        min += new Vector2(inset);
        size -= new Vector2(inset * 2);
        radius -= inset;
        var first = list.indices.Count;
        var centre = list.vertices.Count;
        var c = color.ToRgba32();
        var middle = min + size / 2;
        list.vertices.Add(new UiVertex(middle, (middle - min) / size, c));
        const int steps = 8;
        // The order must follow the angle in the loop below: corner k sweeps from k to k + 1
        // quarter turns, beginning with the corner at maximum x and y. In another order the arcs
        // would face the wrong way and the outline would cross itself.
        Vector2[] corners = [min + size - new Vector2(radius), new(min.X + radius, min.Y + size.Y - radius), min + new Vector2(radius), new(min.X + size.X - radius, min.Y + radius)];
        for (var k = 0; k < 4; k++)
            for (var s = 0; s <= steps; s++)
            {
                var a = MathF.PI / 2 * (k + s / (float)steps);
                var p = corners[k] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
                list.vertices.Add(new UiVertex(p, (p - min) / size, c));
            }
        // Four arcs of nine points make a ring of 36, so a shape takes 37 vertices and 108
        // indices. A second shape in the list therefore has its centre at vertex 37 and its first
        // index at 108. The modulo joins the last point to the first, and the straight sides come
        // from the triangles between neighbouring arcs.
        var ring = 4 * (steps + 1);
        for (var i = 0; i < ring; i++)
        {
            list.indices.Add(centre);
            list.indices.Add(centre + 1 + i);
            list.indices.Add(centre + 1 + (i + 1) % ring);
        }
        list.batches.Add(new UiBatch { texture = texture, material = material, firstIndex = first, indexCount = list.indices.Count - first });
    }

    static void Hexagon(UiDrawList list, Texture texture, Vector2 centre, float radius, string hex)
    {
        var first = list.indices.Count;
        var c0 = list.vertices.Count;
        var color = Color.Hex(hex);
        // The centre vertex is 35% lighter and set 6 units off the middle, so blending towards the
        // rim gives a soft highlight. Texture coordinates can all be zero because Build passes a
        // solid white texture.
        list.vertices.Add(new UiVertex(centre + new Vector2(0, 6), Vector2.Zero, Color.Lerp(color, Color.white, 0.35f).ToRgba32()));
        for (var i = 0; i < 6; i++)
        {
            // The sixth-of-π offset puts a corner at 90 degrees, so the hexagon stands on a point.
            var a = MathF.PI / 3 * i + MathF.PI / 6;
            list.vertices.Add(new UiVertex(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius, Vector2.Zero, color.ToRgba32()));
        }
        for (var i = 0; i < 6; i++)
        {
            list.indices.Add(c0);
            list.indices.Add(c0 + 1 + i);
            list.indices.Add(c0 + 1 + (i + 1) % 6);
        }
        list.batches.Add(new UiBatch { texture = texture, firstIndex = first, indexCount = 18 });
    }
}
