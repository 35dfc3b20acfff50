using System.Numerics;

namespace Wuzzletop.Engine.Graphics;

/// <summary>
/// Triangles with per-vertex position, normal, colour (baked light and occlusion) and texture
/// coordinates. The renderer uploads it again whenever <see cref="Version"/> grows; a mesh has
/// at most 65,535 vertices, as the renderer's indices are 16-bit.
/// </summary>
public sealed class Mesh : IDisposable
{
    public const int MaxVertices = 65535;

    public string name = "";

    public Vector3[] vertices = [];
    public Vector3[] normals = [];
    public Color[] colors = [];
    public Vector2[] uv = [];
    public int[] triangles = [];

    /// <summary>Bone weights for skinned meshes: up to four bones per vertex.</summary>
    public BoneWeight[]? boneWeights;

    /// <summary>Per bone, the matrix from mesh space into the bone's space at bind time.</summary>
    public Matrix4x4[]? bindPoses;

    public int Version { get; private set; } = 1;

    /// <summary>True when vertices change every frame (skinning, morphs); the renderer keeps a dynamic buffer.</summary>
    public bool dynamic;

    public object? GpuHandle;

    public bool Disposed { get; private set; }

    public Bounds bounds { get; private set; }

    public int vertexCount => vertices.Length;

    /// <summary>Tells the renderer that the arrays changed.</summary>
    public void Apply()
    {
        if (vertices.Length > MaxVertices)
            throw new InvalidOperationException($"Mesh {name} has {vertices.Length} vertices, more than {MaxVertices}");
        RecalculateBounds();
        Version++;
    }

    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            bounds = default;
            return;
        }
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        bounds = new Bounds((min + max) / 2, max - min);
    }

    public void RecalculateNormals()
    {
        var n = new Vector3[vertices.Length];
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (var i = 0; i < n.Length; i++)
            n[i] = n[i].LengthSquared() > 0 ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        normals = n;
    }

    public void Dispose()
    {
        if (Disposed)
            return;
        Disposed = true;
        Released?.Invoke(this);
    }

    public static event Action<Mesh>? Released;
}

public readonly record struct BoneWeight(int bone0, float weight0, int bone1 = 0, float weight1 = 0,
    int bone2 = 0, float weight2 = 0, int bone3 = 0, float weight3 = 0);

/// <summary>An axis-aligned box by centre and size.</summary>
public readonly record struct Bounds(Vector3 center, Vector3 size)
{
    public Vector3 extents => size / 2;
    public Vector3 min => center - extents;
    public Vector3 max => center + extents;

    public bool Contains(Vector3 p) =>
        p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;
}
