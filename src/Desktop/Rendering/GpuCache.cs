using Raylib_cs;
using Wuzzletop.Engine.Graphics;
using EngineMesh = Wuzzletop.Engine.Graphics.Mesh;
using EngineTexture = Wuzzletop.Engine.Graphics.Texture;
using EngineTexture2D = Wuzzletop.Engine.Graphics.Texture2D;

namespace Wuzzletop.Desktop.Rendering;

/// <summary>
/// A texture on the GPU; render textures sample upside down compared with images. Only the engine's
/// texture holds it, so when that texture is collected without being disposed (a scene or a whole
/// game dropped), the finalizer hands the GPU copy back to the cache to free on the window's thread.
/// </summary>
sealed class GpuTexture
{
    public uint Id;
    public int Version;
    public bool FlipV;
    public RenderTexture2D? Target;
    public long Bytes;
    public GpuCache? Owner;

    ~GpuTexture() => Owner?.Orphaned(new NativeTexture(Id, Target, Bytes));
}

sealed class GpuMesh
{
    public Raylib_cs.Mesh Mesh;
    public int Version;
    public int IndexCount;
    public GpuCache? Owner;

    ~GpuMesh() => Owner?.Orphaned(Mesh);
}

/// <summary>What the GPU holds for a texture, apart from the engine object that asked for it.</summary>
readonly record struct NativeTexture(uint Id, RenderTexture2D? Target, long Bytes);

/// <summary>
/// GPU copies of the engine's textures and meshes, made when first drawn, made again when their
/// version grows, and freed when the engine releases them or when the engine's object is gone.
/// The cache keeps only the native handles, never the engine's objects, so a dropped scene does
/// not stay on the GPU for as long as the window is open.
/// </summary>
sealed unsafe class GpuCache : IDisposable
{
    readonly List<object> released = [];
    readonly Dictionary<uint, NativeTexture> textures = [];
    readonly Dictionary<uint, Raylib_cs.Mesh> meshes = [];
    long textureBytes;
    bool disposed;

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

    // From the finalizer thread: only queued here, the GL calls wait for the window's thread.
    internal void Orphaned(NativeTexture t)
    {
        lock (released)
            if (!disposed)
                released.Add(t);
    }

    internal void Orphaned(Raylib_cs.Mesh m)
    {
        lock (released)
            if (!disposed)
                released.Add(m);
    }

    public void FreeReleased()
    {
        lock (released)
        {
            if (released.Count == 0)
                return;
            var orphans = false;
            foreach (var item in released)
            {
                orphans |= item is NativeTexture or Raylib_cs.Mesh;
                Free(item);
            }
            released.Clear();
            // A dropped scene's copies: the driver's heap gets its pages back too.
            if (orphans)
                NativeHeap.TrimSoon();
        }
    }

    void Free(object item)
    {
        switch (item)
        {
            case GpuTexture t:
                GC.SuppressFinalize(t);
                Free(new NativeTexture(t.Id, t.Target, t.Bytes));
                break;
            case NativeTexture t:
                Free(t);
                break;
            case GpuMesh m:
                GC.SuppressFinalize(m);
                Free(m.Mesh);
                break;
            case Raylib_cs.Mesh m:
                Free(m);
                break;
        }
    }

    void Free(NativeTexture t)
    {
        if (!textures.Remove(t.Id))
            return;
        textureBytes -= t.Bytes;
        if (t.Target is { } target)
            Raylib.UnloadRenderTexture(target);
        else if (t.Id != 0)
            Rlgl.UnloadTexture(t.Id);
    }

    void Free(Raylib_cs.Mesh m)
    {
        if (meshes.Remove(m.VaoId))
            Raylib.UnloadMesh(m);
    }

    public GpuTexture? Texture(EngineTexture? texture)
    {
        if (texture == null || texture.Disposed)
            return null;
        var g = texture.GpuHandle as GpuTexture;
        if (g != null && g.Version == texture.Version)
            return g;
        if (g != null)
            Free(g);
        g = new GpuTexture { Version = texture.Version, Owner = this };
        switch (texture)
        {
            case EngineTexture2D image:
                fixed (byte* pixels = image.Pixels)
                    g.Id = Rlgl.LoadTexture(pixels, image.width, image.height, PixelFormat.UncompressedR8G8B8A8, 1);
                break;
            case RenderTexture rt:
                var target = Raylib.LoadRenderTexture(Math.Max(1, rt.width), Math.Max(1, rt.height));
                g.Target = target;
                g.Id = target.Texture.Id;
                g.FlipV = true;
                break;
        }
        var handle = new Raylib_cs.Texture2D { Id = g.Id, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(handle, texture.filter == Wuzzletop.Engine.Graphics.TextureFilter.Point ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear);
        Raylib.SetTextureWrap(handle, texture.repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        // Colour, and for a render target its depth as well.
        g.Bytes = (long)Math.Max(1, texture.width) * Math.Max(1, texture.height) * (g.Target != null ? 8 : 4);
        textures[g.Id] = new NativeTexture(g.Id, g.Target, g.Bytes);
        textureBytes += g.Bytes;
        texture.GpuHandle = g;
        return g;
    }

    public GpuMesh? Mesh(EngineMesh? mesh)
    {
        if (mesh == null || mesh.Disposed || mesh.vertexCount == 0 || mesh.triangles.Length < 3)
            return null;
        var g = mesh.GpuHandle as GpuMesh;
        if (g != null && g.Version == mesh.Version)
            return g;
        if (g != null)
            Free(g);
        g = new GpuMesh { Version = mesh.Version, Mesh = Upload(mesh), IndexCount = mesh.triangles.Length / 3 * 3, Owner = this };
        meshes[g.Mesh.VaoId] = g.Mesh;
        mesh.GpuHandle = g;
        return g;
    }

    static Raylib_cs.Mesh Upload(EngineMesh source)
    {
        var n = source.vertexCount;
        var m = new Raylib_cs.Mesh { VertexCount = n, TriangleCount = source.triangles.Length / 3 };
        m.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        m.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
        m.Indices = (ushort*)Raylib.MemAlloc((uint)(m.TriangleCount * 3 * sizeof(ushort)));
        for (var i = 0; i < n; i++)
        {
            var p = source.vertices[i];
            var nn = i < source.normals.Length ? source.normals[i] : System.Numerics.Vector3.UnitY;
            var uv = i < source.uv.Length ? source.uv[i] : default;
            var c = i < source.colors.Length ? source.colors[i].ToRgba32() : 0xFFFFFFFFu;
            m.Vertices[i * 3] = p.X;
            m.Vertices[i * 3 + 1] = p.Y;
            m.Vertices[i * 3 + 2] = p.Z;
            m.Normals[i * 3] = nn.X;
            m.Normals[i * 3 + 1] = nn.Y;
            m.Normals[i * 3 + 2] = nn.Z;
            m.TexCoords[i * 2] = uv.X;
            m.TexCoords[i * 2 + 1] = uv.Y;
            *(uint*)(m.Colors + i * 4) = c;
        }
        for (var i = 0; i < m.TriangleCount * 3; i++)
            m.Indices[i] = (ushort)source.triangles[i];
        Raylib.UploadMesh(ref m, source.dynamic);
        // The GPU has its copy; the arrays on this side are not needed again.
        Raylib.MemFree(m.Vertices);
        Raylib.MemFree(m.Normals);
        Raylib.MemFree(m.TexCoords);
        Raylib.MemFree(m.Colors);
        Raylib.MemFree(m.Indices);
        m.Vertices = m.Normals = m.TexCoords = null;
        m.Colors = null;
        m.Indices = null;
        return m;
    }

    public void Dispose()
    {
        EngineTexture.Released -= OnTextureReleased;
        EngineMesh.Released -= OnMeshReleased;
        lock (released)
            disposed = true;
        FreeReleased();
        foreach (var t in textures.Values.ToArray())
            Free(t);
        foreach (var m in meshes.Values.ToArray())
            Free(m);
    }
}
