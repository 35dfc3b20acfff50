/*
 * Makes the props of an island, each as a mesh paired with the matrix that places it. Bushes,
 * stones and saplings get a spot from OnTop and are modelled round their own origin; hanging lumps
 * are modelled directly in island space, and pebbles are placed beyond the nominal radius. Sizes
 * and places come from the Shape and the Random passed in, so adding, dropping or reordering a
 * draw changes the later values from that generator.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Content.Models;

// What stands on the top and hangs below: bushes, stones, a sapling, lumps and floating pebbles.
public static partial class IslandModel
{
    /// <summary>A place on the top, away from the rim, with the height of the ground there.</summary>
    static Vector3 OnTop(Random random, Shape shape, float within)
    {
        var angle = (float)random.NextDouble() * MathF.Tau;
        // The square root spreads places evenly over the area: a draw of 0.25 gives half of
        // within, and the quarter of draws below it fill that half radius, which holds a quarter
        // of the disc.
        var fraction = MathF.Sqrt((float)random.NextDouble()) * within;
        var (s, c) = MathF.SinCos(angle);
        // The fraction is of the nominal radius and takes no account of Bulge. The rock's lean
        // needs no allowance, since it is zero from y = 0 upwards.
        var r = fraction * shape.Radius;
        return new Vector3(r * c, shape.TopAt(fraction), r * s);
    }

    static (Mesh, Matrix4x4) Bush(Random random, Shape shape, IslandColours colours)
    {
        var at = OnTop(random, shape, 0.65f);
        var size = 0.1f + (float)random.NextDouble() * 0.07f;
        var parts = new List<Blob> { Blob.Sphere(new Vector3(0, size * 1.1f, 0), size, Color.Lerp(colours.bush, Color.white, 0.12f)) };
        // The upper bound is exclusive, so there are 3 to 5 lobes.
        var lobes = random.Next(3, 6);
        for (var i = 0; i < lobes; i++)
        {
            // Each lobe stays in the first half of its own sector, so lobes keep their order: with
            // 4 lobes, lobe 1 lands between 90 and 135 degrees.
            var a = MathF.Tau * (i + (float)random.NextDouble() * 0.5f) / lobes;
            var (s, c) = MathF.SinCos(a);
            parts.Add(Blob.Sphere(new Vector3(c * size, size * (0.45f + (float)random.NextDouble() * 0.3f), s * size),
                size * (0.65f + (float)random.NextDouble() * 0.2f), colours.bush));
        }
        // The cell follows the bush's size and shrinks as Detail grows: size 0.1 gives 0.042 at
        // detail 1 and 0.084 at 0.5. Detail must not be zero.
        return (MeshKit.Blobs(parts, cell: size * 0.42f / shape.Detail, blend: size * 0.3f, groundShade: 0.35f), Matrix4x4.CreateTranslation(at));
    }

    /// <summary>A rounded knob of rock bulging from the underside, so the outline is not a cone.</summary>
    static (Mesh, Matrix4x4) HangingLump(Random random, Shape shape, IslandColours colours, int index, int count)
    {
        var angle = MathF.Tau * (index + (float)random.NextDouble() * 0.6f) / count;
        var (s, c) = MathF.SinCos(angle);
        var down = 0.25f + (float)random.NextDouble() * 0.3f;
        var y = -shape.Depth * down - 0.1f;
        // The rock narrows downwards, so a lower lump is pulled in. With radius 1, depth 1.2 and
        // down at 0.5, y is -0.7 and reach is 0.4.
        var reach = shape.Radius * (1 - down) * 0.8f;
        var r = shape.Radius * (0.17f + (float)random.NextDouble() * 0.1f);
        var top = new Vector3(c * reach, y, s * reach);
        var bottom = top + new Vector3(c * r * 0.3f, -r * (0.8f + (float)random.NextDouble()), s * r * 0.3f);
        var rock = RockColour(shape, colours, y);
        Blob[] parts = [Blob.Capsule(top, bottom, r, rock), Blob.Sphere(bottom + new Vector3(0, -r * 0.3f, 0), r * 0.7f, ModelKit.Shade(rock, 0.4f))];
        return (MeshKit.Blobs(parts, cell: r * 0.4f / shape.Detail, blend: r * 0.5f, groundShade: 0), Matrix4x4.Identity);
    }

    /// <summary>A small stone that floats by itself just off the island.</summary>
    static (Mesh, Matrix4x4) Pebble(Random random, Shape shape, IslandColours colours)
    {
        var angle = (float)random.NextDouble() * MathF.Tau;
        var (s, c) = MathF.SinCos(angle);
        var reach = shape.Radius * (1.2f + (float)random.NextDouble() * 0.4f);
        var at = new Vector3(c * reach, -shape.Depth * (0.2f + (float)random.NextDouble() * 0.5f), s * reach);
        var size = shape.Radius * (0.1f + (float)random.NextDouble() * 0.08f);
        var turn = new Vector3((float)random.NextDouble() * 40, (float)random.NextDouble() * 360, (float)random.NextDouble() * 40);
        return (MeshKit.RoundedBox(new Vector3(size * 1.3f, size, size * 1.1f), size * 0.45f, colours.rock, 1, 0.3f), ModelKit.Place(at, turn));
    }

    static (Mesh, Matrix4x4) Stone(Random random, Shape shape, IslandColours colours)
    {
        var at = OnTop(random, shape, 0.8f);
        var size = new Vector3(0.22f + (float)random.NextDouble() * 0.2f, 0.14f + (float)random.NextDouble() * 0.14f,
            0.2f + (float)random.NextDouble() * 0.15f);
        var turn = new Vector3((float)random.NextDouble() * 14 - 7, (float)random.NextDouble() * 360, (float)random.NextDouble() * 14 - 7);
        // The stone is raised by 0.35 of its height, less than half, so it sits a little sunk in
        // the ground, which helps hide its tilt.
        return (MeshKit.RoundedBox(size, MathF.Min(size.X, size.Y) * 0.42f, colours.stone, shape.Detail > 0.6f ? 2 : 1, 0.3f),
            ModelKit.Place(at + new Vector3(0, size.Y * 0.35f, 0), turn));
    }

    /// <summary>A bare, bent little sapling.</summary>
    static (Mesh, Matrix4x4) Stump(Random random, Shape shape, IslandColours colours)
    {
        var at = OnTop(random, shape, 0.5f);
        // The tip shifts by up to 0.125 along x and z, and the middle point by half as much at
        // half the height, so the path is a straight slant.
        var lean = new Vector3((float)random.NextDouble() - 0.5f, 0, (float)random.NextDouble() - 0.5f) * 0.25f;
        var path = new List<Vector3> { Vector3.Zero, new Vector3(0, 0.25f, 0) + lean * 0.5f, new Vector3(0, 0.5f, 0) + lean };
        return (MeshKit.Tube(path, 0.06f, colours.band, 8, t => 1 - 0.6f * t, groundShade: 0.2f), Matrix4x4.CreateTranslation(at));
    }
}
