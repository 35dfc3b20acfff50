using Raylib_cs;
using EngineMesh = Wuzzletop.Engine.Graphics.Mesh;
using EngineTexture = Wuzzletop.Engine.Graphics.Texture;

namespace Wuzzletop.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's textures and meshes, made when first drawn, made again when their
/// version grows and freed when the engine releases them.
/// </summary>
sealed unsafe partial class GpuCache : IDisposable
{
    readonly List<object> released = [];
    readonly HashSet<GpuTexture> textures = [];
    readonly HashSet<GpuMesh> meshes = [];
    long textureBytes;

    public GpuCache()
    {
        EngineTexture.Released += OnTextureReleased;
        EngineMesh.Released += OnMeshReleased;
    }

    /// <summary>GPU copies alive now: textures, their bytes, meshes.</summary>
    public (int Textures, long TextureBytes, int Meshes) Alive => (textures.Count, textureBytes, meshes.Count);

    // Released can fire from any code path; freeing waits for the next draw on the window's thread.
    void OnTextureReleased(EngineTexture t)
    {
        lock (released)
            if (t.GpuHandle is GpuTexture g)
                released.Add(g);
        t.GpuHandle = null;
    }

    void OnMeshReleased(EngineMesh m)
    {
        lock (released)
            if (m.GpuHandle is GpuMesh g)
                released.Add(g);
        m.GpuHandle = null;
    }

    public void Dispose()
    {
        EngineTexture.Released -= OnTextureReleased;
        EngineMesh.Released -= OnMeshReleased;
        FreeReleased();
        foreach (var t in textures.ToArray())
            Free(t);
        foreach (var m in meshes.ToArray())
            Free(m);
        if (scratch != null)
            Raylib.MemFree(scratch);
        scratch = null;
        scratchBytes = 0;
    }
}
