using System.Numerics;

namespace Wuzzletop.Engine.Graphics;

/// <summary>
/// Marching cubes with one rule for the faces two cells share. A vertex sits on every grid edge
/// the surface crosses and is shared by the cells round that edge; on each cell face the
/// crossings are joined in pairs, the same way seen from both cells (a face with four crossings
/// asks its centre which corners belong together); a cell's polygons are the closed loops of
/// those pairs. Every face segment thus borders one polygon on each side: the surface has no
/// holes and no edge with more than two faces.
/// </summary>
static partial class BlobPolygoniser
{
    /// <summary>Null when the result would have too many vertices for one mesh.</summary>
    public static MeshBuilder? Build(MeshKit.BlobField field, float cell)
    {
        var min = field.Min - new Vector3(cell);
        var size = field.Max + new Vector3(cell) - min;
        int nx = (int)MathF.Ceiling(size.X / cell) + 1, ny = (int)MathF.Ceiling(size.Y / cell) + 1,
            nz = (int)MathF.Ceiling(size.Z / cell) + 1;
        if ((long)nx * ny * nz > 12_000_000)
            return null;
        var values = new float[nx * ny * nz];
        int Index(int x, int y, int z) => x + nx * (y + ny * z);
        Vector3 Point(int x, int y, int z) => min + new Vector3(x, y, z) * cell;
        Parallel.For(0, nz, z =>
        {
            for (var y = 0; y < ny; y++)
                for (var x = 0; x < nx; x++)
                    values[Index(x, y, z)] = field.Distance(Point(x, y, z));
        });

        var b = new MeshBuilder();
        var edgeVertex = new Dictionary<long, int>();
        var tooBig = false;
        // The vertex of a crossed grid edge, made once and shared by the four cells round it.
        int VertexOn(int x, int y, int z, int axis, out float t)
        {
            var a = Index(x, y, z);
            var step = axis == 0 ? 1 : axis == 1 ? nx : nx * ny;
            float va = values[a], vb = values[a + step];
            t = Math.Clamp(va / (va - vb), 0.01f, 0.99f);
            var key = (long)a * 3 + axis;
            if (edgeVertex.TryGetValue(key, out var known))
                return known;
            var pa = Point(x, y, z);
            var dir = Vector3.Zero;
            dir[axis] = cell;
            // A few steps of false position along the edge put the vertex on the surface itself.
            float lo = 0, hi = 1, flo = va, fhi = vb, at = t;
            for (var i = 0; i < 3; i++)
            {
                var f = field.Distance(pa + dir * at);
                if ((f < 0) == (flo < 0))
                {
                    lo = at;
                    flo = f;
                }
                else
                {
                    hi = at;
                    fhi = f;
                }
                at = Math.Clamp(lo + (hi - lo) * flo / (flo - fhi), lo, hi);
            }
            t = Math.Clamp(at, 0.01f, 0.99f);
            var p = pa + dir * t;
            if (b.VertexCount >= Mesh.MaxVertices)
                tooBig = true;
            var index = b.AddVertex(p, field.Gradient(p, cell * 0.25f), field.ColorAt(p));
            edgeVertex[key] = index;
            return index;
        }

        Span<float> corner = stackalloc float[8];
        Span<int> vertexOf = stackalloc int[12];
        Span<Vector3> localOf = stackalloc Vector3[12];
        Span<int> link = stackalloc int[24];
        Span<bool> visited = stackalloc bool[12];
        Span<int> loop = stackalloc int[12];
        for (var z = 0; z + 1 < nz && !tooBig; z++)
            for (var y = 0; y + 1 < ny; y++)
                for (var x = 0; x + 1 < nx; x++)
                {
                    var inside = 0;
                    for (var c = 0; c < 8; c++)
                    {
                        corner[c] = values[Index(x + (c & 1), y + ((c >> 1) & 1), z + ((c >> 2) & 1))];
                        if (corner[c] < 0)
                            inside++;
                    }
                    if (inside == 0 || inside == 8)
                        continue;
                    for (var e = 0; e < 12; e++)
                    {
                        var (c0, axis) = edges[e];
                        vertexOf[e] = -1;
                        link[2 * e] = link[2 * e + 1] = -1;
                        visited[e] = false;
                        if ((corner[c0] < 0) == (corner[c0 | (1 << axis)] < 0))
                            continue;
                        vertexOf[e] = VertexOn(x + (c0 & 1), y + ((c0 >> 1) & 1), z + ((c0 >> 2) & 1), axis, out var t);
                        var local = CornerAt(c0);
                        local[axis] = t;
                        localOf[e] = local;
                    }
                    foreach (var (faceEdges, corners, _) in faces)
                    {
                        var crossed = 0;
                        foreach (var e in faceEdges)
                            if (vertexOf[e] >= 0)
                                crossed++;
                        if (crossed == 2)
                        {
                            int first = -1, second = -1;
                            foreach (var e in faceEdges)
                                if (vertexOf[e] >= 0)
                                {
                                    if (first < 0)
                                        first = e;
                                    else
                                        second = e;
                                }
                            Join(link, first, second);
                        }
                        else if (crossed == 4)
                        {
                            // Corners alternate in and out. When the face's centre is inside, the
                            // inside corners belong together and each outside corner is cut off.
                            var centreInside = corner[corners[0]] + corner[corners[1]] + corner[corners[2]] + corner[corners[3]] < 0;
                            for (var k = 0; k < 4; k++)
                            {
                                var cornerInside = corner[corners[k]] < 0;
                                if (cornerInside != centreInside)
                                    Join(link, faceEdges[(k + 3) % 4], faceEdges[k]);
                            }
                        }
                    }
                    for (var start = 0; start < 12; start++)
                    {
                        if (vertexOf[start] < 0 || visited[start])
                            continue;
                        var count = 0;
                        int previous = -1, current = start;
                        while (!visited[current])
                        {
                            visited[current] = true;
                            loop[count++] = current;
                            var next = link[2 * current] != previous ? link[2 * current] : link[2 * current + 1];
                            previous = current;
                            current = next;
                        }
                        if (count < 3)
                            continue;
                        var forward = Winding(loop[..count], localOf, corner) >= 0;
                        Emit(b, loop[..count], vertexOf, forward);
                    }
                }
        return tooBig ? null : b;
    }
}
