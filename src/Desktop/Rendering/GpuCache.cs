using System.Runtime.InteropServices;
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

    /// <summary>Frames a picture kept packed may go undrawn before its GPU copy is let go: some
    /// twenty seconds. A screen shown again then unpacks its pictures anew, a few milliseconds.</summary>
    const int FramesKeptUndrawn = 600;

    /// <summary>How often the copies are looked over, in frames.</summary>
    const int FramesBetweenLooks = 30;

    int frame;
    readonly List<GpuTexture> undrawn = [];

    /// <summary>Counts a frame; now and then frees the GPU copies of packed pictures no screen drew
    /// for a while, since the driver keeps every copy at full size. Tells how many it freed.</summary>
    public int FreeUndrawn()
    {
        if (++frame % FramesBetweenLooks != 0)
            return 0;
        lock (released)
        {
            foreach (var g in textures)
                if (frame - g.LastDrawn > FramesKeptUndrawn && g.Packed != null)
                    undrawn.Add(g);
            foreach (var g in undrawn)
            {
                // A picture since written into by hand is no longer packed; one disposed meanwhile is freed by FreeReleased.
                if (g.Packed!.TryGetTarget(out var image) && (!image.KeptPacked || image.GpuHandle != g))
                    continue;
                Free(g);
                image?.GpuHandle = null;
            }
            var count = undrawn.Count;
            undrawn.Clear();
            return count;
        }
    }

    void Free(object item)
    {
        switch (item)
        {
            case GpuTexture { Freed: true }:
                break;
            case GpuTexture t:
                t.Freed = true;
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
        {
            g.LastDrawn = frame;
            return g;
        }
        if (g != null)
            Free(g);
        g = new GpuTexture { Version = texture.Version, LastDrawn = frame };
        switch (texture)
        {
            case EngineTexture2D image:
                g.Id = Upload(image);
                if (image.KeptPacked)
                    g.Packed = new WeakReference<EngineTexture2D>(image);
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
        g.Bytes = (long)Math.Max(1, texture.width) * Math.Max(1, texture.height) * (g.Target != null ? 8 : texture is EngineTexture2D { whiteWithAlpha: true } ? 2 : 4);
        if (textures.Add(g))
            textureBytes += g.Bytes;
        texture.GpuHandle = g;
        return g;
    }

    /// <summary>A picture kept packed is unpacked into memory that goes back to the system straight
    /// after the upload (it is mapped on its own, see NativeHeap), never into the collector's heap;
    /// a picture that can be made again is not kept twice: the GPU holds it now.</summary>
    static uint Upload(EngineTexture2D image)
    {
        if (image.KeptPacked)
        {
            var bytes = image.width * image.height * 4;
            var room = NativeMemory.Alloc((nuint)bytes);
            try
            {
                if (image.TryUnpackInto(new Span<byte>(room, bytes)))
                    return Rlgl.LoadTexture(room, image.width, image.height, PixelFormat.UncompressedR8G8B8A8, 1);
            }
            finally
            {
                NativeMemory.Free(room);
            }
        }
        uint id;
        if (image.whiteWithAlpha)
            id = UploadAlpha(image.Pixels, image.width, image.height);
        else
            fixed (byte* pixels = image.Pixels)
                id = Rlgl.LoadTexture(pixels, image.width, image.height, PixelFormat.UncompressedR8G8B8A8, 1);
        image.ReleasePixels();
        return id;
    }

    /// <summary>A white picture as grey and alpha, half the driver's memory of four channels; the
    /// driver shows the grey as red, green and blue alike.</summary>
    static uint UploadAlpha(byte[] rgba, int width, int height)
    {
        var count = width * height;
        var room = (byte*)NativeMemory.Alloc((nuint)(count * 2));
        try
        {
            for (var i = 0; i < count; i++)
            {
                room[i * 2] = 255;
                room[i * 2 + 1] = rgba[i * 4 + 3];
            }
            return Rlgl.LoadTexture(room, width, height, PixelFormat.UncompressedGrayAlpha, 1);
        }
        finally
        {
            NativeMemory.Free(room);
        }
    }

    public GpuMesh? Mesh(EngineMesh? mesh)
    {
        if (mesh == null || mesh.Disposed || mesh.vertexCount == 0 || mesh.triangles.Length < 3)
            return null;
        var g = mesh.GpuHandle as GpuMesh;
        if (g != null && g.Version == mesh.Version)
            return g;
        // A posed body changes its vertices every frame it moves, never its triangles: its
        // buffers are written over, where new ones each frame would cost the driver and the heap.
        if (g != null && mesh.dynamic && g.Dynamic && g.VertexCount == mesh.vertexCount && ReferenceEquals(g.Triangles, mesh.triangles))
        {
            Refresh(g, mesh);
            g.Version = mesh.Version;
            return g;
        }
        if (g != null)
            Free(g);
        g = new GpuMesh
        {
            Version = mesh.Version,
            Mesh = Upload(mesh),
            IndexCount = mesh.triangles.Length / 3 * 3,
            VertexCount = mesh.vertexCount,
            Triangles = mesh.triangles,
            Dynamic = mesh.dynamic,
        };
        meshes.Add(g);
        mesh.GpuHandle = g;
        return g;
    }

    /// <summary>The vertex buffers the renderer made: positions, texture coordinates, normals, colours.</summary>
    const int Positions = 0, TexCoords = 1, Normals = 2, Colors = 3;

    /// <summary>Room for one attribute of the largest dynamic mesh written so far, reused.</summary>
    byte* scratch;
    int scratchBytes;

    byte* Scratch(int bytes)
    {
        if (bytes > scratchBytes)
        {
            if (scratch != null)
                Raylib.MemFree(scratch);
            scratch = (byte*)Raylib.MemAlloc((uint)bytes);
            scratchBytes = bytes;
        }
        return scratch;
    }

    /// <summary>Writes a mesh's vertices into the buffers made for it, as <see cref="Upload"/> lays them out.</summary>
    void Refresh(GpuMesh g, EngineMesh source)
    {
        var n = source.vertexCount;
        Write(g, Positions, source.vertices, n, default);
        Write(g, Normals, source.normals, n, MissingNormal);
        Write(g, TexCoords, source.uv, n, default);
        var colors = (uint*)Scratch(n * 4);
        for (var i = 0; i < n; i++)
            colors[i] = i < source.colors.Length ? source.colors[i].ToRgba32() : MissingColour;
        Raylib.UpdateMeshBuffer(g.Mesh, Colors, colors, n * 4, 0);
    }

    /// <summary>One attribute of <paramref name="n"/> vertices: straight from the mesh's array when it
    /// holds them all, else padded with the value a missing one takes.</summary>
    void Write<T>(GpuMesh g, int buffer, T[] values, int n, T missing) where T : unmanaged
    {
        var bytes = n * sizeof(T);
        if (values.Length >= n)
        {
            fixed (T* p = values)
                Raylib.UpdateMeshBuffer(g.Mesh, buffer, p, bytes, 0);
            return;
        }
        var padded = (T*)Scratch(bytes);
        for (var i = 0; i < n; i++)
            padded[i] = i < values.Length ? values[i] : missing;
        Raylib.UpdateMeshBuffer(g.Mesh, buffer, padded, bytes, 0);
    }

    /// <summary>What a vertex without a normal or a colour of its own is drawn with.</summary>
    static readonly System.Numerics.Vector3 MissingNormal = System.Numerics.Vector3.UnitY;
    const uint MissingColour = 0xFFFFFFFFu;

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
            var nn = i < source.normals.Length ? source.normals[i] : MissingNormal;
            var uv = i < source.uv.Length ? source.uv[i] : default;
            var c = i < source.colors.Length ? source.colors[i].ToRgba32() : MissingColour;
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
        if (scratch != null)
            Raylib.MemFree(scratch);
        scratch = null;
        scratchBytes = 0;
    }
}
