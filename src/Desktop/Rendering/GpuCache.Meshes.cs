using Raylib_cs;
using EngineMesh = Wuzzletop.Engine.Graphics.Mesh;

namespace Wuzzletop.Desktop.Rendering;

sealed unsafe partial class GpuCache
{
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
}
