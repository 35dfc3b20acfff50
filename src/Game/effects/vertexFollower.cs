/*
 * Moves the object each frame to the world position of one vertex plus an offset, taking the still
 * mesh first and the skinned one when there is no still mesh or the vertex lies beyond its end.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.effects;

/// <summary>Keeps its object on one vertex of a mesh, posed or not (an ornament on a creature).</summary>
public sealed class vertexFollower : Component
{
    /// <summary>A still mesh, as its renderer holds it.</summary>
    public MeshRenderer? mesh;

    public SkinnedMeshRenderer? skinnedMesh;
    public int vertex;
    public Vector3 offset;
    public bool useScale;
    public float lastBake = float.NaN;
    public Mesh? bakedMesh;

    protected override void Start()
    {
        var count = mesh?.mesh?.vertexCount ?? skinnedMesh?.sharedMesh?.vertexCount ?? 0;
        // An index past the end falls on the last vertex; without a mesh it becomes 0.
        vertex = Math.Clamp(vertex, 0, Math.Max(count - 1, 0));
    }

    protected override void Update()
    {
        if (mesh?.mesh is { } still && vertex < still.vertexCount)
            transform.Position = mesh.transform.TransformPoint(still.vertices[vertex]) + offset;
        else
            transform.Position = getSkinnedVertexPos(vertex) + offset;
    }

    public Vector3 getSkinnedVertexPos(int _vertex)
    {
        if (skinnedMesh == null)
            return Vector3.Zero;
        var scale = skinnedMesh.transform.LossyScale;
        if (scale.X == 0 || scale.Y == 0 || scale.Z == 0)
            return Vector3.Zero;
        // Calls within one frame share a bake; lastBake starts as NaN, which equals nothing.
        if (bakedMesh == null || GameTime.unscaledTime != lastBake)
        {
            bakedMesh ??= new Mesh { name = "baked" };
            skinnedMesh.BakeMesh(bakedMesh);
            lastBake = GameTime.unscaledTime;
        }
        if (_vertex < 0 || _vertex >= bakedMesh.vertexCount)
            return Vector3.Zero;
        var v = bakedMesh.vertices[_vertex];
        // TransformPoint applies the scale afterwards, so dividing first cancels it: at scale 2, a
        // coordinate of 4 becomes 2 and then 4 again.
        if (useScale)
            v /= scale;
        return skinnedMesh.transform.TransformPoint(v);
    }
}
