using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.world;

namespace Wuzzletop.Content.Fruits;

/// <summary>
/// The 24 fruits: six forms told apart by silhouette alone, each in the four fruit colours.
/// A fruit hangs from its stem: the stem's top is the origin and the body lies below, about
/// one unit tall, so a tree carries it at its attach point without further offsets.
/// </summary>
public static partial class FruitModel
{
    public const int Count = 24;

    /// <summary>The fruit of an index (form = index / 4, colour = index mod 4) as a child of the parent.</summary>
    public static SceneObject Build(int index, Transform? parent = null)
    {
        index = Math.Clamp(index, 0, Count - 1);
        var root = new SceneObject("Fruit " + index.ToString("00"), parent);
        var parts = Parts((int)fruitManager.getFruitForm(index), fruitManager.getFruitColor(index));
        foreach (var (mesh, _) in parts)
            MeshKit.BakeOcclusion(mesh, reach: 0.12f, groundShade: 0);
        ModelKit.Solid("Body", root.transform, parts, ModelKit.Soft("fruit"), castsShadow: false);
        return root;
    }

    /// <summary>The parts of one fruit, placed; the caller owns and frees the meshes.</summary>
    public static List<(Mesh, Matrix4x4)> Parts(int form, int colour)
    {
        var skin = FruitColours.Skin[colour];
        var deep = FruitColours.Deep[colour];
        return form switch
        {
            1 => SpikyBanana(skin, deep),
            2 => PomegranatePeach(skin, deep),
            3 => Bell(skin, deep),
            4 => PralineApple(skin, deep),
            5 => CurlyGrapes(skin, deep),
            _ => PearBerry(skin, deep),
        };
    }
}
