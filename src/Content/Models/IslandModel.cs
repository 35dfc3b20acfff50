using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Models;

/// <summary>
/// A floating island: a lumpy rock that narrows to a point below, a flat top with a soft rim and
/// a few bushes and stones on it. The seed shapes everything, so no two islands look alike. The
/// top lies at y = 0 and the island is about two units across before scaling.
/// </summary>
public static partial class IslandModel
{
    /// <summary>An island of the seed's shape. A lower <paramref name="detail"/> (down to a
    /// quarter) gives fewer triangles of the same shape, for islands far from the camera.</summary>
    public static SceneObject Build(int seed, Transform? parent = null, IslandColours? colours = null, float detail = 1) =>
        Assemble(seed, Meshes(seed, colours, detail), parent);

    /// <summary>The island's meshes alone, shaped and shaded: no scene object is touched, so they
    /// can be made on a worker while the frames go on.</summary>
    public static List<(Mesh, Matrix4x4)> Meshes(int seed, IslandColours? colours = null, float detail = 1)
    {
        detail = Math.Clamp(detail, 0.25f, 1);
        colours ??= IslandColours.Lifeless;
        var random = new Random(seed);
        var shape = new Shape(random, detail);
        var parts = new List<(Mesh, Matrix4x4)> { (Rock(shape, colours), Matrix4x4.Identity) };

        var bushes = random.Next(3, 7);
        for (var i = 0; i < bushes; i++)
            parts.Add(Bush(random, shape, colours));
        var stones = random.Next(1, 4);
        for (var i = 0; i < stones; i++)
            parts.Add(Stone(random, shape, colours));
        if (random.NextDouble() < 0.5)
            parts.Add(Stump(random, shape, colours));
        var hanging = random.Next(2, 4);
        for (var i = 0; i < hanging; i++)
            parts.Add(HangingLump(random, shape, colours, i, hanging));
        var pebbles = random.Next(1, 4);
        for (var i = 0; i < pebbles; i++)
            parts.Add(Pebble(random, shape, colours));

        var merged = MeshKit.Merge(parts, "island rock");
        foreach (var (mesh, _) in parts)
            mesh.Dispose();
        // A second, short-reach bake darkens the ground round each bush and stone.
        var joined = new List<(Mesh, Matrix4x4)>();
        foreach (var m in merged)
        {
            MeshKit.BakeOcclusion(m, reach: 0.5f, groundShade: 0);
            joined.Add((m, Matrix4x4.Identity));
        }
        return joined;
    }

    /// <summary>The island's object from meshes made by <see cref="Meshes"/>.</summary>
    public static SceneObject Assemble(int seed, List<(Mesh, Matrix4x4)> meshes, Transform? parent = null)
    {
        var root = new SceneObject("Island " + seed, parent);
        ModelKit.Solid("Rock", root.transform, meshes, ModelKit.Soft("island"), castsShadow: false);
        return root;
    }
}
