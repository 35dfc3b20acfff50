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
static class BlobPolygoniser
{
    /// <summary>The twelve edges of a cell as (first corner, axis); corner bits are x, y, z.</summary>
    static readonly (int corner, int axis)[] edges = MakeEdges();

    /// <summary>The six faces of a cell: their four edges round the face in order, the corner
    /// between edge k and edge k + 1, and the face's outward direction.</summary>
    static readonly (int[] edges, int[] corners, Vector3 outward)[] faces = MakeFaces();

    static int EdgeOf(int corner, int axis)
    {
        for (var i = 0; i < edges.Length; i++)
            if (edges[i] == (corner, axis))
                return i;
        throw new InvalidOperationException();
    }

    static (int, int)[] MakeEdges()
    {
        var list = new List<(int, int)>();
        for (var axis = 0; axis < 3; axis++)
            for (var c = 0; c < 8; c++)
                if ((c & (1 << axis)) == 0)
                    list.Add((c, axis));
        return [.. list];
    }

    static (int[], int[], Vector3)[] MakeFaces()
    {
        var list = new List<(int[], int[], Vector3)>();
        for (var axis = 0; axis < 3; axis++)
        {
            var u = axis == 0 ? 1 : 0;
            var v = axis == 2 ? 1 : 2;
            for (var side = 0; side < 2; side++)
            {
                var q0 = side << axis;
                int q1 = q0 | (1 << u), q2 = q1 | (1 << v), q3 = q0 | (1 << v);
                var faceEdges = new[] { EdgeOf(q0, u), EdgeOf(q1, v), EdgeOf(q3, u), EdgeOf(q0, v) };
                var outward = Vector3.Zero;
                outward[axis] = side == 0 ? -1 : 1;
                // Edge k runs between corners k and k + 1 of the loop q0 q1 q2 q3.
                list.Add((faceEdges, [q0, q1, q2, q3], outward));
            }
        }
        return [.. list];
    }

    static Vector3 CornerAt(int c) => new(c & 1, (c >> 1) & 1, (c >> 2) & 1);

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

    static void Join(Span<int> link, int a, int b)
    {
        link[2 * a + (link[2 * a] < 0 ? 0 : 1)] = b;
        link[2 * b + (link[2 * b] < 0 ? 0 : 1)] = a;
    }

    /// <summary>Positive when the loop as listed faces outward: along each face segment, the
    /// face's outward direction crossed with the segment points from inside to outside.</summary>
    static float Winding(ReadOnlySpan<int> loop, ReadOnlySpan<Vector3> localOf, ReadOnlySpan<float> corner)
    {
        var vote = 0f;
        for (var i = 0; i < loop.Length; i++)
        {
            int a = loop[i], bEdge = loop[(i + 1) % loop.Length];
            var outward = SharedFace(a, bEdge);
            var (c0, axis) = edges[a];
            var towardsOutside = Vector3.Zero;
            towardsOutside[axis] = corner[c0] < 0 ? 1 : -1;
            var d = localOf[bEdge] - localOf[a];
            vote += MathF.Sign(Vector3.Dot(Vector3.Cross(outward, d), towardsOutside));
        }
        return vote;
    }

    static Vector3 SharedFace(int a, int b)
    {
        foreach (var (faceEdges, _, outward) in faces)
            if (Array.IndexOf(faceEdges, a) >= 0 && Array.IndexOf(faceEdges, b) >= 0)
                return outward;
        return Vector3.Zero;
    }

    /// <summary>The loop as triangles: a quad split along its shorter diagonal, longer loops as a fan.</summary>
    static void Emit(MeshBuilder b, ReadOnlySpan<int> loop, ReadOnlySpan<int> vertexOf, bool forward)
    {
        Span<int> v = stackalloc int[loop.Length];
        for (var i = 0; i < loop.Length; i++)
            v[i] = vertexOf[forward ? loop[i] : loop[loop.Length - 1 - i]];
        var first = 0;
        if (v.Length == 4 && Vector3.DistanceSquared(b.Positions[v[1]], b.Positions[v[3]])
            < Vector3.DistanceSquared(b.Positions[v[0]], b.Positions[v[2]]))
            first = 1;
        for (var i = 1; i + 1 < v.Length; i++)
        {
            b.Triangles.Add(v[first]);
            b.Triangles.Add(v[(first + i) % v.Length]);
            b.Triangles.Add(v[(first + i + 1) % v.Length]);
        }
    }
}
