using System.Numerics;

namespace Wuzzletop.Engine.Graphics;

// The cell's fixed layout: its corners, its twelve edges and its six faces.
static partial class BlobPolygoniser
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
}
