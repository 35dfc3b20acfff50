using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.effects;

namespace Wuzzletop.Content.Models;

/// <summary>
/// The chunky golden "+1" that rises from a picked fruit or a collected egg. It is a solid like
/// the toys around it, so it sits in the world's light, with a warm glow of its own to stay
/// readable on the shadow side. Its front faces −z, so it turns half round after facing the camera.
/// </summary>
public static class PlusOneModel
{
    /// <summary>Among the see-through things of an island it draws last, in front of the water.</summary>
    const int DrawOrder = 10;

    static readonly Vector2[] Plus =
    [
        new(-0.52f, 0.1f), new(-0.36f, 0.1f), new(-0.36f, 0.27f), new(-0.16f, 0.27f), new(-0.16f, 0.1f), new(0, 0.1f),
        new(0, -0.1f), new(-0.16f, -0.1f), new(-0.16f, -0.27f), new(-0.36f, -0.27f), new(-0.36f, -0.1f), new(-0.52f, -0.1f),
    ];

    static readonly Vector2[] One =
    [
        new(0.14f, -0.38f), new(0.5f, -0.38f), new(0.5f, -0.2f), new(0.42f, -0.2f), new(0.42f, 0.4f), new(0.28f, 0.4f),
        new(0.1f, 0.26f), new(0.17f, 0.12f), new(0.22f, 0.16f), new(0.22f, -0.2f), new(0.14f, -0.2f),
    ];

    public static addNumberFeedback Build(Transform parent) => Build(parent, 0.75f);

    /// <summary>The number at a size, for a parent that is shrunk far below the world's scale.</summary>
    public static addNumberFeedback Build(Transform parent, float size)
    {
        var root = new SceneObject("Plus One", parent);
        var o = new SceneObject("Number", root.transform);
        o.transform.LocalScale = new Vector3(size);
        // A little toward the camera, so it rises in front of the leaves the fruit hung under.
        o.transform.LocalPosition = new Vector3(0, 0, -0.6f * size);
        var centred = Matrix4x4.CreateTranslation(0, 0, -0.08f);
        List<(Mesh, Matrix4x4)> parts = [(MeshKit.Extrude(Plus, 0.16f, 0.05f, Palette.Light), centred), (MeshKit.Extrude(One, 0.16f, 0.05f, Palette.Light), centred)];
        var mesh = MeshKit.Merge(parts, "plus one")[0];
        foreach (var (part, _) in parts)
            part.Dispose();
        var material = ModelKit.Glowing("plus one", Palette.Light, 0.6f);
        material.blend = BlendMode.Alpha;
        material.renderQueue = 3000;
        material.color = Color.white.WithAlpha(0);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        renderer.castsShadow = false;
        o.AddComponent<MeshOwner>().Own(mesh);
        var order = o.AddComponent<sortingLayer>();
        order.layerOrder = DrawOrder;

        var face = root.AddComponent<lookAt>();
        face.rotationOffset = new Vector3(0, 180, 0);
        face.enabled = false;
        var feedback = root.AddComponent<addNumberFeedback>();
        feedback.material = material;
        feedback.lookatScript = face;
        // Up and clear of the tree's crown before it has faded.
        feedback.direction = new Vector3(0, 1.1f, 0);
        return feedback;
    }
}
