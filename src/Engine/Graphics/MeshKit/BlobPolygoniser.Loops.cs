using System.Numerics;

namespace Wuzzletop.Engine.Graphics;

// A cell's crossings joined into loops, turned to face outward and laid down as triangles.
static partial class BlobPolygoniser
{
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
