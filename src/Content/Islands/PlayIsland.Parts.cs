/*
 * Small helpers with which the other builders hang empty places, single meshes and merged parts
 * under a parent.
 */
using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Islands;

public static partial class PlayIsland
{
    static Transform Place(Transform parent, string name, Vector3 at)
    {
        var o = new SceneObject(name, parent);
        o.transform.LocalPosition = at;
        return o.transform;
    }

    static MeshRenderer Attach(Transform parent, string name, Mesh mesh, Material material, bool shadow = false)
    {
        var o = new SceneObject(name, parent);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        renderer.castsShadow = shadow;
        // The mesh goes to an owner on this object, while the material stays the caller's and may
        // be shared, as trunk and stalk do.
        o.AddComponent<MeshOwner>().Own(mesh);
        return renderer;
    }

    static Transform Solid(Transform parent, string name, List<(Mesh, Matrix4x4)> parts, Material material) =>
        ModelKit.Solid(name, parent, parts, material, castsShadow: false).transform;
}
