/*
 * Checks the meshes that MeshKit builds from code: their skin, size, colours, shading and merging.
 * Make builds a sample of each shape by name, and the main test walks its triangles to prove the
 * skin closed and outward. The other tests look at one builder each, often by picking the vertex
 * that lies nearest to a wanted place and reading its colour. Faces are expected to have Cross(b -
 * a, c - a) pointing outward, and the face tests rely on that.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Engine.Tests.Drawing;

public sealed class MeshKitTests
{
    static readonly Color Cream = Color.Hex("#FFF6E5");

    /// <summary>
    /// These names feed Make, whose last case takes any name it does not know. A new shape needs
    /// its own case there, or it would be tested as blobs.
    /// </summary>
    public static TheoryData<string> Shapes => ["box", "lathe", "tube", "extrusion", "blobs"];

    static Mesh Make(string shape) => shape switch
    {
        "box" => MeshKit.RoundedBox(new Vector3(2, 1, 1.5f), 0.2f, Cream),
        "lathe" => MeshKit.Lathe([new(0, 0), new(0.6f, 0.05f), new(0.8f, 0.5f), new(0.4f, 1.2f), new(0, 1.3f)], Cream),
        "tube" => MeshKit.Tube([new(0, 0, 0), new(1, 0.5f, 0), new(1.5f, 1.5f, 0.5f)], 0.2f, Cream),
        "extrusion" => MeshKit.Extrude(Star(5, 1, 0.45f), 0.4f, 0.08f, Cream),
        _ => MeshKit.Blobs([Blob.Sphere(Vector3.Zero, 0.6f, Cream), Blob.Capsule(new(0.5f, 0, 0), new(1.2f, 0.4f, 0), 0.25f, Cream)], 0.06f),
    };

    /// <summary>
    /// Corners alternate between the two radii at equal angles. Five points give ten corners 36
    /// degrees apart, the even ones at radius 1 and the odd ones at 0.45, so the outline has inward
    /// corners too.
    /// </summary>
    static List<Vector2> Star(int points, float outer, float inner) =>
        Enumerable.Range(0, points * 2).Select(i =>
        {
            var r = i % 2 == 0 ? outer : inner;
            var (s, c) = MathF.SinCos(MathF.PI * i / points);
            return new Vector2(c * r, s * r);
        }).ToList();

    /// <summary>Each shape must be a closed skin: otherwise it shows holes and cannot be printed.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_is_closed_and_faces_outward(string shape)
    {
        var mesh = Make(shape);
        Assert.True(mesh.vertexCount is > 0 and <= Mesh.MaxVertices);
        Assert.Equal(mesh.vertexCount, mesh.normals.Length);
        Assert.Equal(mesh.vertexCount, mesh.colors.Length);

        // Welding coincident corners, every edge must be used once each way round.
        var weld = new Dictionary<(int, int, int), int>();
        // Gives corners that round to the same thousandth one id, counted up from 0. Vertices
        // doubled for a different normal or colour thus count as one point, and a crease does not
        // look like a hole.
        int Key(Vector3 p)
        {
            var k = ((int)MathF.Round(p.X * 1000), (int)MathF.Round(p.Y * 1000), (int)MathF.Round(p.Z * 1000));
            if (!weld.TryGetValue(k, out var id))
                weld[k] = id = weld.Count;
            return id;
        }
        var edges = new Dictionary<(int, int), int>();
        var volume = 0f;
        var t = mesh.triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var (a, b, c) = (mesh.vertices[t[i]], mesh.vertices[t[i + 1]], mesh.vertices[t[i + 2]]);
            var ids = new[] { Key(a), Key(b), Key(c) };
            // A triangle with two corners welded together has no area, and its edges would spoil
            // the count: one would run from a point to itself.
            if (ids[0] == ids[1] || ids[1] == ids[2] || ids[0] == ids[2])
                continue;
            for (var k = 0; k < 3; k++)
            {
                // An edge keeps its direction, so (1, 2) and (2, 1) are counted apart. Two
                // neighbours that face the same way run along their shared edge in opposite
                // directions.
                var edge = (ids[k], ids[(k + 1) % 3]);
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
            // Clockwise faces seen from outside: the signed volume comes out positive.
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6;

            var face = Vector3.Cross(b - a, c - a);
            var normals = mesh.normals[t[i]] + mesh.normals[t[i + 1]] + mesh.normals[t[i + 2]];
            // The cross product of a sliver is too short to give a reliable direction, so such a
            // face is not compared with its normals.
            if (face.LengthSquared() > 1e-10f)
                Assert.True(Vector3.Dot(face, normals) > 0, $"{shape}: a face disagrees with its normals");
        }
        // A count of one each way, together with the reverse edge checked next, means that exactly
        // two triangles meet at each edge.
        Assert.All(edges, e => Assert.Equal(1, e.Value));
        Assert.All(edges.Keys, e => Assert.True(edges.ContainsKey((e.Item2, e.Item1)), $"{shape}: an open edge"));
        Assert.True(volume > 0, $"{shape}: faces point inward");
    }

    [Fact]
    public void The_rounded_box_keeps_its_size_and_rounds_its_corners()
    {
        var mesh = MeshKit.RoundedBox(new Vector3(2, 1, 1.5f), 0.2f, Cream);
        Assert.Equal(new Vector3(2, 1, 1.5f), mesh.bounds.size, new Vector3Comparer(1e-4f));
        // No vertex lies in a corner of the bounding box: the corners are spherical.
        var cornerDistance = mesh.vertices.Min(v => Vector3.Distance(Vector3.Abs(v), new Vector3(1, 0.5f, 0.75f)));
        // With radius 0.2, a corner of the box is 0.2 * sqrt(3), about 0.346, from the centre of
        // its rounding, and the surface lies 0.2 out from there. That leaves about 0.146, less a
        // little slack. Taking absolute values folds all eight corners into one.
        Assert.InRange(cornerDistance, 0.2f * (MathF.Sqrt(3) - 1) - 1e-3f, 1);
    }

    [Fact]
    public void Blobs_melt_into_one_body_coloured_by_the_nearest_part()
    {
        var belly = Color.Hex("#FFD23F");
        var body = Color.Hex("#9D7BFF");
        var mesh = MeshKit.Blobs([Blob.Sphere(Vector3.Zero, 0.5f, body), Blob.Sphere(new(0, 0, -0.45f), 0.25f, belly)], 0.04f, 0.1f, groundShade: 0);
        // The side away from the belly is the body's colour; the belly's front is the belly's.
        var back = mesh.vertices.Select((v, i) => (v, i)).MaxBy(x => x.v.Z).i;
        var front = mesh.vertices.Select((v, i) => (v, i)).MinBy(x => x.v.Z).i;
        Assert.Equal(0.5f, mesh.vertices[back].Z, 0.03f);
        // The belly's centre is at -0.45 and its radius is 0.25, so its front lies at -0.7.
        Assert.Equal(-0.7f, mesh.vertices[front].Z, 0.03f);
        // Channels are compared with each other and not with exact values, so shading may darken a
        // colour. The purple has more blue than green, the yellow more green than blue.
        Assert.True(mesh.colors[back].b > mesh.colors[back].g, "the back should be purple");
        Assert.True(mesh.colors[front].g > mesh.colors[front].b, "the belly should be yellow");
    }

    [Theory]
    [InlineData(0.001f)]
    [InlineData(0.013f)]
    [InlineData(0.037f)]
    [InlineData(0.06f)]
    public void Blobs_that_almost_touch_still_make_closed_shells_without_edges_of_four_faces(float gap)
    {
        // Thin necks and narrow gaps put both signs on the diagonals of cell faces, where a
        // polygoniser must join crossings the same way from both cells it separates.
        var mesh = MeshKit.Blobs(
        [
            Blob.Sphere(new(-0.3f - gap / 2, 0, 0), 0.3f, Cream), Blob.Sphere(new(0.3f + gap / 2, 0.01f, 0.02f), 0.3f, Cream),
            Blob.Capsule(new(0, 0.5f, -0.4f), new(0.1f, 0.55f, 0.4f), 0.012f + gap / 4, Cream),
        ], 0.05f, 0.001f);
        // Edges are counted by vertex index here, without welding, so neighbouring faces must
        // really share their vertices. An edge of four faces would show up as a count of two.
        var edges = new Dictionary<(int, int), int>();
        for (var t = 0; t < mesh.triangles.Length; t += 3)
            for (var k = 0; k < 3; k++)
            {
                var e = (mesh.triangles[t + k], mesh.triangles[t + (k + 1) % 3]);
                edges[e] = edges.GetValueOrDefault(e) + 1;
            }
        Assert.All(edges, e => Assert.Equal((1, 1), (e.Value, edges.GetValueOrDefault((e.Key.Item2, e.Key.Item1)))));
    }

    [Fact]
    public void Occlusion_darkens_creases_and_the_ground_but_not_open_tops()
    {
        // Two spheres side by side: the crease between them at mid-height is darker than the top.
        var mesh = MeshKit.Blobs([Blob.Sphere(new(-0.45f, 0, 0), 0.5f, Color.white), Blob.Sphere(new(0.45f, 0, 0), 0.5f, Color.white)], 0.04f, 0.08f);
        // Finds the vertex with the lowest score and returns its red channel. The shapes are
        // white, so red tells how much light the shading has left.
        float Light(Func<Vector3, float> pick) => mesh.colors[mesh.vertices.Select((v, i) => (v, i)).MinBy(x => pick(x.v)).i].r;
        var top = Light(v => -v.Y);
        var bottom = Light(v => v.Y);
        // The score looks for a vertex near x = 0 and mid-height, with height weighing double. The
        // penalty of 10 keeps the search to the side with positive z, and the small z term prefers
        // the outermost of near equals.
        var crease = Light(v => MathF.Abs(v.X) + MathF.Abs(v.Y) * 2 - v.Z * 0.01f + (v.Z > 0 ? 0 : 10));
        Assert.True(top > 0.9f, "top " + top);
        Assert.True(crease < top - 0.15f, $"crease {crease} top {top}");
        Assert.True(bottom < top - 0.15f, $"bottom {bottom} top {top}");

        // A cup: the inside of a lathe is occluded by its own walls.
        var cup = MeshKit.Lathe([new(0, 0), new(1, 0), new(1, 1), new(0.9f, 1), new(0.9f, 0.1f), new(0, 0.1f)], Color.white, groundShade: 0);
        var inner = cup.colors[cup.vertices.Select((v, i) => (v, i)).MinBy(x => Vector3.Distance(x.v, new(0.88f, 0.1f, 0))).i].r;
        var outer = cup.colors[cup.vertices.Select((v, i) => (v, i)).MinBy(x => Vector3.Distance(x.v, new(1, 0.6f, 0))).i].r;
        Assert.True(inner < outer - 0.2f, $"inside {inner} outside {outer}");
    }

    /// <summary>A software painter pays for every triangle sent, even one with no area.</summary>
    [Fact]
    public void A_lathe_with_creases_and_pointed_ends_makes_no_empty_triangles()
    {
        var mesh = MeshKit.Lathe([new(0, 0), new(0.5f, 0.1f), new(0.5f, 0.6f), new(0.2f, 0.6f), new(0, 0.9f)], Cream, 8);
        var t = mesh.triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var (a, b, c) = (mesh.vertices[t[i]], mesh.vertices[t[i + 1]], mesh.vertices[t[i + 2]]);
            Assert.True(Vector3.Cross(b - a, c - a).LengthSquared() > 1e-10f, "triangle " + i / 3 + " has no area");
        }
        // Two fans at the points and two bands between the three rings of the walls.
        Assert.Equal(8 * 2 + 8 * 2 * 2, t.Length / 3);
    }

    [Fact]
    public void Merging_places_each_part_and_splits_at_the_vertex_limit()
    {
        var box = MeshKit.RoundedBox(Vector3.One, 0.1f, Cream);
        // The mirror comes first, then the move. The copy spans x from 4.5 to 5.5, so the merged
        // bounds run from -0.5 to 5.5 with their centre at 2.5.
        var mirrored = Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(5, 0, 0);
        var merged = Assert.Single(MeshKit.Merge([(box, Matrix4x4.Identity), (box, mirrored)]));
        Assert.Equal(box.vertexCount * 2, merged.vertexCount);
        Assert.Equal(new Vector3(2.5f, 0, 0), merged.bounds.center, new Vector3Comparer(1e-4f));
        // The mirrored copy still faces outward.
        var t = merged.triangles;
        // The second part's triangles follow the first's. Mirroring turns their winding round, so
        // the merge must turn it back; the box is convex, so an outward face points away from its
        // centre at x = 5.
        for (var i = box.triangles.Length; i < t.Length; i += 3)
        {
            var (a, b, c) = (merged.vertices[t[i]], merged.vertices[t[i + 1]], merged.vertices[t[i + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() > 1e-10f)
                Assert.True(Vector3.Dot(face, (a + b + c) / 3 - new Vector3(5, 0, 0)) > 0);
        }

        // Whole division plus one gives the smallest number of boxes that no longer fits in one
        // mesh, so exactly two parts are expected.
        var many = Enumerable.Repeat((box, Matrix4x4.Identity), Mesh.MaxVertices / box.vertexCount + 1);
        var parts = MeshKit.Merge(many);
        Assert.Equal(2, parts.Count);
        Assert.All(parts, p => Assert.True(p.vertexCount <= Mesh.MaxVertices));
    }

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code. No hash of their
        /// numbers could promise that, so all get the same one.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
