using Raylib_cs;
using EngineTexture2D = Wuzzletop.Engine.Graphics.Texture2D;

namespace Wuzzletop.Desktop.Rendering;

/// <summary>A texture on the GPU; render textures sample upside down compared with images.</summary>
sealed class GpuTexture
{
    public uint Id;
    public int Version;
    public bool FlipV;
    public RenderTexture2D? Target;
    public long Bytes;

    /// <summary>The picture this copy is of, when it can be made again from a packed copy.</summary>
    public WeakReference<EngineTexture2D>? Packed;

    /// <summary>The frame of the cache it was last asked for in.</summary>
    public int LastDrawn;

    public bool Freed;
}

sealed class GpuMesh
{
    public Raylib_cs.Mesh Mesh;
    public int Version;
    public int IndexCount;

    /// <summary>What the buffers were made for: a dynamic mesh with the same vertices and the same
    /// triangles is written into them in place.</summary>
    public int VertexCount;
    public int[]? Triangles;
    public bool Dynamic;
}
