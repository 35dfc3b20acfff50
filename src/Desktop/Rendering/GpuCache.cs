using Raylib_cs;
using Wuzzletop.Engine.Graphics;
using EngineMesh = Wuzzletop.Engine.Graphics.Mesh;
using EngineTexture = Wuzzletop.Engine.Graphics.Texture;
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
}

sealed class GpuMesh
{
    public Raylib_cs.Mesh Mesh;
    public int Version;
    public int IndexCount;
}

/// <summary>
/// GPU copies of the engine's textures and meshes, made when first drawn, made again when their
/// version grows and freed when the engine releases them.
/// </summary>
sealed unsafe class GpuCache : IDisposable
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

    /// <summary>Frees the GPU copies the engine let go of; tells how many.</summary>
    public int FreeReleased()
    {
        lock (released)
        {
            var count = released.Count;
            foreach (var item in released)
                Free(item);
            released.Clear();
            return count;
        }
    }

    void Free(object item)
    {
        switch (item)
        {
            case GpuTexture t:
                if (t.Target is { } target)
                    Raylib.UnloadRenderTexture(target);
                else if (t.Id != 0)
                    Rlgl.UnloadTexture(t.Id);
                if (textures.Remove(t))
                    textureBytes -= t.Bytes;
                break;
            case GpuMesh m:
                Raylib.UnloadMesh(m.Mesh);
                meshes.Remove(m);
                break;
        }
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
        g = new GpuTexture { Version = texture.Version };
        switch (texture)
        {
            case EngineTexture2D image:
                fixed (byte* pixels = image.Pixels)
                    g.Id = Rlgl.LoadTexture(pixels, image.width, image.height, PixelFormat.UncompressedR8G8B8A8, 1);
                // A picture that can be made again is not kept twice: the GPU holds it now.
                image.ReleasePixels();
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
        if (textures.Add(g))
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
        g = new GpuMesh { Version = mesh.Version, Mesh = Upload(mesh), IndexCount = mesh.triangles.Length / 3 * 3 };
        meshes.Add(g);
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
        FreeReleased();
        foreach (var t in textures.ToArray())
            Free(t);
        foreach (var m in meshes.ToArray())
            Free(m);
    }
}
