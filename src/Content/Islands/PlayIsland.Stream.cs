/*
 * Builds what lies between the halves and belongs to neither: the water strip, the stepping stones
 * and the nest on its rock. The water, the stones, their materials and the egg's place are handed
 * to the IslandLook, so it must exist before this runs.
 */
using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Islands;

public static partial class PlayIsland
{
    static void BuildMiddle(Transform root, IslandLook look)
    {
        var middle = new SceneObject("Middle", root).transform;
        // The halves' grounds meet under the stream, so its middle is near opaque and hides the
        // join; towards the banks it thins, and the bed shows through.
        var b = new MeshBuilder();
        const int steps = 14;
        float[] across = [-1, -0.4f, 0.4f, 1];
        float[] alpha = [0.7f, 0.97f, 0.97f, 0.7f];
        for (var i = 0; i <= steps; i++)
        {
            var z = -Radius * 0.99f + 2 * Radius * 0.99f * i / steps;
            // Half the island's width at this z, with Max guarding the root against a negative.
            // Only the end rows are narrowed by it: at z = 2.97 it is about 0.42, under the usual
            // 0.5.
            var reach = MathF.Sqrt(MathF.Max(0, Radius * Radius - z * z));
            var w = MathF.Min(0.5f, reach);
            for (var k = 0; k < across.Length; k++)
                b.AddVertex(new Vector3(across[k] * w, -0.08f, z), Vector3.UnitY, Color.white.WithAlpha(alpha[k]),
                    new Vector2((across[k] + 1) / 2, i));
        }
        var columns = across.Length;
        for (var i = 0; i < steps; i++)
            for (var k = 0; k + 1 < columns; k++)
            {
                // a and c are the same column in neighbouring rows, four vertices apart.
                int a = i * columns + k, c = a + columns;
                b.AddQuadFacing(a, a + 1, c + 1, c, Vector3.UnitY);
            }
        look.waterMaterial = new Material(ModelKit.SoftShader) { name = "water", blend = BlendMode.Alpha, renderQueue = 3000 };
        look.water = Attach(middle, "Water", b.ToMesh("water"), look.waterMaterial).gameObject;

        look.stoneMaterial = ModelKit.Soft("stepping stones");
        var stones = new List<(Mesh, Matrix4x4)>();
        for (var i = 0; i < 3; i++)
        {
            // Stones sit at x = -0.36, 0 and 0.36, each 0.08 further along z and turned 33 more
            // than the last, so the row looks uneven.
            var x = -0.36f + 0.36f * i;
            stones.Add((MeshKit.RoundedBox(new Vector3(0.26f, 0.16f, 0.24f), 0.08f, Color.white, 2, 0.4f),
                ModelKit.Place(new Vector3(x, -0.07f, -1.45f + 0.08f * i), new Vector3(0, i * 33, 0))));
        }
        look.steppingStones = ModelKit.Solid("Stepping Stones", middle, stones, look.stoneMaterial, castsShadow: false);

        var nestRock = new List<(Mesh, Matrix4x4)>
        {
            (MeshKit.RoundedBox(new Vector3(0.62f, 0.22f, 0.62f), 0.14f, Color.Hex("#B8B2C8"), 2, 0.4f), ModelKit.Place(new Vector3(0, -0.1f, 0.7f))),
        };
        foreach (var part in IslandPlants.Nest())
            nestRock.Add((part.Item1, part.Item2 * Matrix4x4.CreateTranslation(0, 0.0f, 0.7f)));
        ModelKit.Solid("Nest", middle, nestRock, ModelKit.Soft("nest"), castsShadow: false);
        look.nestPlace = Place(middle, "Nest Egg", new Vector3(0, 0.1f, 0.7f));
    }
}
