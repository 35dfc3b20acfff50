using System.Numerics;
using System.Runtime.CompilerServices;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Graphics;

/// <summary>
/// Bends a bind-pose mesh with bones that are ordinary transforms. Each frame after the animation
/// (in the late step) the weighted bone matrices move the vertices into a dynamic mesh of this
/// object's own space, which the object's <see cref="MeshRenderer"/> draws. The source mesh is
/// shared and never changed; the posed copy belongs to this component and is freed with it.
/// Skinning runs after every late step, so what moves bones late (a look-at) shows the same frame.
/// </summary>
public sealed class SkinnedMeshRenderer : Component
{
    Mesh? source;
    Mesh? posed;
    MeshRenderer? output;
    Matrix4x4[] skin = [];
    Matrix4x4[] lastWorld = [];
    Matrix4x4 lastSelf;
    bool fresh = true;

    /// <summary>The bones, in the order of the mesh's bind poses and bone weights.</summary>
    public Transform[] bones = [];

    /// <summary>The mesh in its bind pose, with bone weights and bind poses.</summary>
    public Mesh? sharedMesh
    {
        get => source;
        set
        {
            source = value;
            Allocate();
        }
    }

    public Material? material
    {
        get => Renderer.material;
        set => Renderer.material = value;
    }

    /// <summary>The mesh as last posed: what is drawn.</summary>
    public Mesh? PosedMesh => posed;

    MeshRenderer Renderer => output ??= GetComponent<MeshRenderer>() ?? AddComponent<MeshRenderer>();

    void Allocate()
    {
        posed?.Dispose();
        posed = null;
        if (source == null)
            return;
        posed = new Mesh
        {
            name = source.name + " (posed)",
            vertices = (Vector3[])source.vertices.Clone(),
            normals = (Vector3[])source.normals.Clone(),
            colors = source.colors,
            uv = source.uv,
            triangles = source.triangles,
            dynamic = true,
        };
        posed.Apply();
        Renderer.mesh = posed;
        fresh = true;
    }

    protected internal override void OnEnable() => SkinningSystem.Add(this);

    protected internal override void OnDisable() => SkinningSystem.Remove(this);

    /// <summary>The bind pose of a bone for vertices given in the space of <paramref name="meshSpace"/>,
    /// both where they stand now.</summary>
    public static Matrix4x4 BindPose(Transform bone, Transform meshSpace) => meshSpace.LocalToWorld * bone.WorldToLocal;

    /// <summary>Poses the mesh now from the bones' current places; skipped when no bone moved.</summary>
    public void Skin()
    {
        if (source == null || posed == null)
            return;
        if (!Changed())
            return;
        Pose(posed.vertices, posed.normals);
        posed.Apply();
    }

    /// <summary>Writes the current pose into a mesh of its own, which the caller owns: a still copy
    /// for a picture or an export.</summary>
    public void BakeMesh(Mesh into)
    {
        if (source == null)
            return;
        var n = source.vertexCount;
        if (into.vertices.Length != n)
            into.vertices = new Vector3[n];
        if (into.normals.Length != n)
            into.normals = new Vector3[n];
        Pose(into.vertices, into.normals);
        // A mesh baked again and again (a follower of a vertex) keeps its arrays.
        into.colors = CopyInto(into.colors, source.colors);
        into.uv = CopyInto(into.uv, source.uv);
        into.triangles = CopyInto(into.triangles, source.triangles);
        into.Apply();
    }

    static T[] CopyInto<T>(T[] into, T[] from)
    {
        if (into.Length != from.Length)
            into = new T[from.Length];
        Array.Copy(from, into, from.Length);
        return into;
    }

    bool Changed()
    {
        if (lastWorld.Length != bones.Length)
        {
            lastWorld = new Matrix4x4[bones.Length];
            fresh = true;
        }
        var changed = fresh;
        fresh = false;
        // A bone's world place changes when it or any parent moves; comparing world matrices is
        // the one test that sees both.
        for (var i = 0; i < bones.Length; i++)
        {
            var m = bones[i] == null ? Matrix4x4.Identity : bones[i].LocalToWorld;
            if (m != lastWorld[i])
            {
                lastWorld[i] = m;
                changed = true;
            }
        }
        var own = transform.LocalToWorld;
        if (own != lastSelf)
        {
            lastSelf = own;
            changed = true;
        }
        return changed;
    }

    // Every vertex of every creature passes here each frame it moves: compiled at full speed from
    // the first call, so the first seconds of a scene do not stall while the loop warms up.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Pose(Vector3[] positions, Vector3[] normals)
    {
        var mesh = source!;
        var binds = mesh.bindPoses ?? [];
        if (skin.Length != bones.Length)
            skin = new Matrix4x4[bones.Length];
        var toLocal = transform.WorldToLocal;
        for (var i = 0; i < bones.Length; i++)
        {
            var bind = i < binds.Length ? binds[i] : Matrix4x4.Identity;
            skin[i] = bones[i] == null ? Matrix4x4.Identity : bind * bones[i].LocalToWorld * toLocal;
        }
        var weights = mesh.boneWeights;
        var hasNormals = mesh.normals.Length == mesh.vertexCount;
        for (var v = 0; v < mesh.vertexCount; v++)
        {
            var p = mesh.vertices[v];
            var n = hasNormals ? mesh.normals[v] : Vector3.UnitY;
            if (weights == null || v >= weights.Length || skin.Length == 0)
            {
                positions[v] = p;
                normals[v] = n;
                continue;
            }
            var w = weights[v];
            var m = Blend(w);
            positions[v] = Vector3.Transform(p, m);
            var bent = Vector3.TransformNormal(n, m);
            normals[v] = bent.LengthSquared() > 1e-12f ? Vector3.Normalize(bent) : n;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    Matrix4x4 Blend(in BoneWeight w)
    {
        var total = w.weight0 + w.weight1 + w.weight2 + w.weight3;
        if (total <= 1e-6f)
            return Matrix4x4.Identity;
        var m = Bone(w.bone0) * (w.weight0 / total);
        if (w.weight1 > 0)
            m += Bone(w.bone1) * (w.weight1 / total);
        if (w.weight2 > 0)
            m += Bone(w.bone2) * (w.weight2 / total);
        if (w.weight3 > 0)
            m += Bone(w.bone3) * (w.weight3 / total);
        return m;
    }

    Matrix4x4 Bone(int index) => (uint)index < (uint)skin.Length ? skin[index] : Matrix4x4.Identity;

    protected internal override void OnDestroy()
    {
        posed?.Dispose();
        posed = null;
    }
}
