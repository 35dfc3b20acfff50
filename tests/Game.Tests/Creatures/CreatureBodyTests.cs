/*
 * Checks the generated creature bodies at the ends of their traits and in between. Some tests
 * build the bare shell with CreatureGeometry and examine its triangles and bone weights, one
 * builds a whole model in a test game to count what is drawn, and the last compares CreatureDesign
 * values directly, without a mesh. Extremes() supplies the trait corners for the tests that run
 * over every race.
 */
using System.Numerics;
using Wuzzletop.Content.Creatures;

namespace Wuzzletop.Game.Tests.Creatures;

public sealed class CreatureBodyTests
{
    [Theory]
    [InlineData(Race.Hopper, 0f)]
    [InlineData(Race.Trotter, 1f)]
    [InlineData(Race.Pear, 0.5f)]
    [InlineData(Race.Glider, 0f)]
    [InlineData(Race.Glider, 1f)]
    public void A_body_is_one_weighted_shell_within_the_triangle_budget(Race race, float traits)
    {
        var g = CreatureGeometry.Build(new CreatureTraits(race, traits, traits, traits, 1 - traits));
        var mesh = g.shell;

        Assert.InRange(mesh.triangles.Length / 3, 3000, 8_000);
        // Weights that did not add up to 1 would scale a vertex towards or away from the origin
        // when the bones move it.
        Assert.All(mesh.boneWeights!, w => Assert.Equal(1, w.weight0 + w.weight1 + w.weight2 + w.weight3, 3));
    }

    /// <summary>
    /// Four corners for each race: all low, all high, and two opposite mixes, so traits are also
    /// pushed to different ends together.
    /// </summary>
    public static TheoryData<Race, float, float, float, float> Extremes()
    {
        var data = new TheoryData<Race, float, float, float, float>();
        foreach (var race in Enum.GetValues<Race>())
        {
            data.Add(race, 0, 0, 0, 0);
            data.Add(race, 1, 1, 1, 1);
            data.Add(race, 0, 1, 1, 0);
            data.Add(race, 1, 0, 0, 1);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Extremes))]
    public void A_body_is_closed_and_faces_outward_at_the_ends_of_every_trait(Race race, float temp, float speed, float noise, float light)
    {
        var mesh = CreatureGeometry.Build(new CreatureTraits(race, temp, speed, noise, light)).shell;
        // Closed: every edge is shared by exactly two triangles, once each way round.
        var edges = new Dictionary<(int, int), int>();
        var volume = 0f;
        for (var t = 0; t < mesh.triangles.Length; t += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                // The modulo closes the triangle: corners 4, 7, 9 give the directed edges (4,7),
                // (7,9) and (9,4), and the neighbour across the first must hold (7,4).
                var edge = (mesh.triangles[t + k], mesh.triangles[t + (k + 1) % 3]);
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
            var (a, b, c) = (mesh.vertices[mesh.triangles[t]], mesh.vertices[mesh.triangles[t + 1]], mesh.vertices[mesh.triangles[t + 2]]);
            // Signed volume of the tetrahedron between the origin and this face. On a closed mesh
            // the sum is the enclosed volume wherever the origin lies, and it turns negative if
            // the winding is reversed.
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6;
        }
        Assert.All(edges, e => Assert.Equal((1, 1), (e.Value, edges.GetValueOrDefault((e.Key.Item2, e.Key.Item1)))));
        // Outward: faces wound this way enclose a positive volume.
        Assert.True(volume > 0.01f, $"volume {volume}");
    }

    [Theory]
    [MemberData(nameof(Extremes))]
    public void A_whole_creature_with_its_eyes_and_spots_stays_under_twelve_thousand_triangles(Race race, float temp, float speed, float noise, float light)
    {
        using var game = new TestGame();
        // This flag is static, so the finally block has to clear it or it would leak into later
        // tests.
        CreatureLook.buildAtOnce = true;
        try
        {
            var look = CreatureModel.Build();
            look.shape((int)race, temp, speed, noise, light);
            game.Frame();
            var root = look.transform.root.gameObject;
            var triangles = root.GetComponentsInChildren<Wuzzletop.Engine.Graphics.MeshRenderer>().Sum(r => r.mesh!.triangles.Length / 3);
            Assert.InRange(triangles, 4000, 12_000);
            Assert.NotNull(look.Shell!.PosedMesh);
        }
        finally
        {
            CreatureLook.buildAtOnce = false;
        }
    }

    [Fact]
    public void Each_trait_moves_its_own_feature()
    {
        // Arguments run temperature, speed, noise, light; each check below moves one of them and
        // leaves the others at 0.5.
        CreatureDesign D(float t, float s, float n, float l) => CreatureDesign.For(new CreatureTraits(Race.Hopper, t, s, n, l));
        var middle = D(0.5f, 0.5f, 0.5f, 0.5f);

        float EarTip(CreatureDesign d) => d.parts.Where(p => p.bone == Bone.EarLeft).Max(p => p.blob.end.Y);
        // Tufts are recognised only by a blob radius between 0.045 and 0.047. If that radius
        // changes in the design, both counts become 0 and the comparison fails.
        float Tufts(CreatureDesign d) => d.parts.Count(p => p.blob.radius is > 0.045f and < 0.047f);
        Assert.True(EarTip(D(1, 0.5f, 0.5f, 0.5f)) > EarTip(middle) && EarTip(middle) > EarTip(D(0, 0.5f, 0.5f, 0.5f)));
        Assert.True(Tufts(D(0, 0.5f, 0.5f, 0.5f)) > Tufts(D(1, 0.5f, 0.5f, 0.5f)));

        Assert.True(D(0.5f, 0.5f, 0.5f, 0).eyeLeft.size.X > middle.eyeLeft.size.X);
        Assert.True(D(0.5f, 0.5f, 0.5f, 0).spots.Count > D(0.5f, 0.5f, 0.5f, 1).spots.Count);

        var fast = D(0.5f, 1, 0.5f, 0.5f);
        var slow = D(0.5f, 0, 0.5f, 0.5f);
        Assert.True(fast.bonePositions[Bone.Chest].Y > slow.bonePositions[Bone.Chest].Y);
        Assert.True(fast.parts.First(p => p.bone == Bone.Chest).blob.radius < slow.parts.First(p => p.bone == Bone.Chest).blob.radius);

        Assert.True(D(0.5f, 0.5f, 1, 0.5f).trumpet);
        // The mouth is compared at noise 0.4 instead of 1, where the creature has a trumpet.
        Assert.True(D(0.5f, 0.5f, 0.4f, 0.5f).mouth.size.X > D(0.5f, 0.5f, 0, 0.5f).mouth.size.X * 3);
    }
}
