/*
 * Checks that a skinned mesh follows its bones, that the shared mesh stays as it was, and that a
 * bake is independent of later poses. Stick builds a three-vertex mesh with two bones, and the
 * tests turn the upper bone, run a frame to have the skin posed again, and read the result.
 * Expected positions are in the holder's space.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Tests.Drawing;

namespace Wuzzletop.Engine.Tests.Skinning;

[Collection("engine")]
public sealed class SkinningTests
{
    /// <summary>A stick of three vertices along +y: the foot on the root bone, the tip on the
    /// upper bone, the middle shared half and half. The upper bone stands at y = 1.</summary>
    static (SkinnedMeshRenderer skin, Transform upper) Stick()
    {
        var holder = new SceneObject("Stick");
        // An offset that must not show up in the posed vertices, which are relative to the holder.
        holder.transform.LocalPosition = new Vector3(5, 0, 0);
        var root = new SceneObject("Root", holder.transform).transform;
        var upper = new SceneObject("Upper", root).transform;
        upper.LocalPosition = new Vector3(0, 1, 0);
        var mesh = new Mesh
        {
            vertices = [new(0, 0, 0), new(0, 1, 0), new(0, 2, 0)],
            normals = [Vector3.UnitX, Vector3.UnitX, Vector3.UnitX],
            colors = [Color.white, Color.white, Color.white],
            uv = [default, default, default],
            triangles = [0, 1, 2],
            boneWeights = [new(0, 1), new(0, 0.5f, 1, 0.5f), new(1, 1)],
            bindPoses =
            [
                SkinnedMeshRenderer.BindPose(root, holder.transform),
                SkinnedMeshRenderer.BindPose(upper, holder.transform),
            ],
        };
        mesh.Apply();
        var skin = holder.AddComponent<SkinnedMeshRenderer>();
        skin.bones = [root, upper];
        skin.sharedMesh = mesh;
        return (skin, upper);
    }

    [Fact]
    public void A_bent_bone_moves_its_weighted_vertices_and_leaves_the_others()
    {
        using var world = new SceneOnClock();
        var (skin, upper) = Stick();
        world.Frames(1);
        Assert.Equal(new Vector3(0, 2, 0), skin.PosedMesh!.vertices[2]);

        // A right angle about z swings the tip from +y to −x round the joint at y = 1.
        upper.LocalEuler = new Vector3(0, 0, 90);
        world.Frames(1);

        var posed = skin.PosedMesh!;
        Near(new Vector3(0, 0, 0), posed.vertices[0]);
        // The tip is (0, 1) from the joint; a quarter turn makes that (-1, 0), and adding the
        // joint at (0, 1) gives (-1, 1).
        Near(new Vector3(-1, 1, 0), posed.vertices[2]);
        // The middle vertex sits on the joint itself, so both bones leave it in place and the
        // half-and-half blend does too.
        Near(new Vector3(0, 1, 0), posed.vertices[1]);
        Near(new Vector3(0, 1, 0), posed.normals[2]);
        Assert.True(posed.dynamic);
        Assert.Same(posed, skin.GetComponent<MeshRenderer>()!.mesh);
        Near(new Vector3(0, 2, 0), skin.sharedMesh!.vertices[2]);
    }

    [Fact]
    public void A_bake_keeps_the_pose_it_was_taken_in()
    {
        using var world = new SceneOnClock();
        var (skin, upper) = Stick();
        upper.LocalEuler = new Vector3(0, 0, -90);
        world.Frames(1);

        using var still = new Mesh();
        skin.BakeMesh(still);
        upper.LocalEuler = Vector3.Zero;
        world.Frames(1);

        // The bone has been straightened since, so the bent tip shows that the bake holds its own
        // vertices.
        Near(new Vector3(1, 1, 0), still.vertices[2]);
        Assert.Equal([0, 1, 2], still.triangles);
        Near(new Vector3(0, 2, 0), skin.PosedMesh!.vertices[2]);
    }

    /// <summary>
    /// Rotations go through rounded sines and cosines, so positions are compared by distance and
    /// not exactly.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
