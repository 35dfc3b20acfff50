/*
 * Finds the nearest triangle on a ray without testing the whole mesh. The constructor has Build
 * split the triangles recursively into nested boxes, stored in one flat list with the root at
 * index 0. Raycast walks down from the root, skipping boxes that HitsBox rejects and running
 * HitsTriangle on the triangles in leaves. The arrays passed in are kept rather than copied, so
 * the tree must be rebuilt if they change.
 */
using System.Numerics;

namespace Wuzzletop.Engine.Physics;

/// <summary>
/// A bounding-volume tree over a mesh's triangles for ray tests: mesh colliders and the
/// occlusion bake both cast many rays against one mesh.
/// </summary>
public sealed class TriangleTree
{
    readonly Vector3[] points;
    readonly int[] triangles;
    /// <summary>
    /// Triangle numbers, rearranged by Build so that each node covers one unbroken run; the
    /// caller's index array stays untouched.
    /// </summary>
    readonly int[] order;
    readonly List<Node> nodes = [];

    /// <summary>
    /// A leaf has a positive Count and uses First; an inner node has Count 0 and uses Left and
    /// Right, which are indices into nodes.
    /// </summary>
    struct Node
    {
        public Vector3 Min, Max;
        public int Left, Right, First, Count;
    }

    public TriangleTree(Vector3[] points, int[] triangles)
    {
        this.points = points;
        this.triangles = triangles;
        order = Enumerable.Range(0, triangles.Length / 3).ToArray();
        if (order.Length > 0)
            Build(0, order.Length);
    }

    Vector3 Centre(int t) =>
        (points[triangles[t * 3]] + points[triangles[t * 3 + 1]] + points[triangles[t * 3 + 2]]) / 3;

    int Build(int first, int count)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = first; i < first + count; i++)
            for (var k = 0; k < 3; k++)
            {
                var p = points[triangles[order[i] * 3 + k]];
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        // The node is added before its children so that the root gets index 0, where Raycast
        // starts.
        var index = nodes.Count;
        nodes.Add(new Node { Min = min, Max = max, Left = -1, Right = -1, First = first, Count = count });
        // Runs of four or fewer stay leaves. Ten triangles split into 5 and 5, then each into 2
        // and 3, making seven nodes.
        if (count <= 4)
            return index;
        var size = max - min;
        var axis = size.X > size.Y && size.X > size.Z ? 0 : size.Y > size.Z ? 1 : 2;
        Array.Sort(order, first, count, Comparer<int>.Create((a, b) => Centre(a)[axis].CompareTo(Centre(b)[axis])));
        // Splitting by count rather than position always shrinks both halves, even when all
        // centres coincide.
        var half = count / 2;
        var left = Build(first, half);
        var right = Build(first + half, count - half);
        var node = nodes[index];
        node.Left = left;
        node.Right = right;
        node.Count = 0;
        // Node is a struct, so the changed copy must be written back to the list.
        nodes[index] = node;
        return index;
    }

    /// <summary>The nearest triangle the ray meets within the distance, from either side.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out int triangle)
    {
        // Shrinks with each nearer hit, so later boxes beyond the best hit are skipped. A triangle
        // exactly at maxDistance does not count.
        distance = maxDistance;
        triangle = -1;
        if (nodes.Count == 0)
            return false;
        var inverse = new Vector3(1 / direction.X, 1 / direction.Y, 1 / direction.Z);
        // Each level leaves at most one extra node waiting, and halving keeps the tree far
        // shallower than 64 levels.
        Span<int> stack = stackalloc int[64];
        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            var node = nodes[stack[--top]];
            if (!HitsBox(origin, inverse, node.Min, node.Max, distance))
                continue;
            if (node.Count > 0)
            {
                for (var i = node.First; i < node.First + node.Count; i++)
                {
                    var t = order[i];
                    if (HitsTriangle(origin, direction, points[triangles[t * 3]], points[triangles[t * 3 + 1]],
                            points[triangles[t * 3 + 2]], out var d) && d < distance)
                    {
                        distance = d;
                        triangle = t;
                    }
                }
            }
            else if (top + 2 <= stack.Length)
            {
                stack[top++] = node.Left;
                stack[top++] = node.Right;
            }
        }
        return triangle >= 0;
    }

    static bool HitsBox(Vector3 origin, Vector3 inverse, Vector3 min, Vector3 max, float maxDistance)
    {
        var t0 = (min - origin) * inverse;
        var t1 = (max - origin) * inverse;
        var near = Vector3.Min(t0, t1);
        var far = Vector3.Max(t0, t1);
        var enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0));
        var exit = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, maxDistance));
        // A ray parallel to a face and starting in its plane multiplies zero by infinity and gives
        // NaN. Counting that as a hit costs a few extra tests but loses no triangle.
        return !(enter > exit) || float.IsNaN(enter) || float.IsNaN(exit);
    }

    /// <summary>Möller and Trumbore's ray–triangle test.</summary>
    static bool HitsTriangle(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, out float distance)
    {
        distance = 0;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(direction, e2);
        var det = Vector3.Dot(e1, p);
        // Near zero, the ray is parallel to the triangle or the triangle has no area. Either sign
        // passes, so both sides can be hit.
        if (MathF.Abs(det) < 1e-12f)
            return false;
        var inv = 1 / det;
        var s = origin - a;
        // The weights of b and c at the crossing point; it is inside when neither is negative and
        // their sum is at most 1.
        var u = Vector3.Dot(s, p) * inv;
        if (u < 0 || u > 1)
            return false;
        var q = Vector3.Cross(s, e1);
        var v = Vector3.Dot(direction, q) * inv;
        if (v < 0 || u + v > 1)
            return false;
        distance = Vector3.Dot(e2, q) * inv;
        // A negative distance means the triangle's plane is crossed behind the origin.
        return distance >= 0;
    }
}
