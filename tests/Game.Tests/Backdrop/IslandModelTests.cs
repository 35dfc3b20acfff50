/*
 * Checks that island meshes depend on seed, colours and detail in the expected way. The tests
 * build islands inside a TestGame and compare the mesh that Rock picks out.
 */
using Wuzzletop.Content.Models;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.Tests.Backdrop;

public sealed class IslandModelTests
{
    /// <summary>
    /// Takes the first mesh renderer found under the island, so the comparisons cover that one
    /// mesh.
    /// </summary>
    static Mesh Rock(SceneObject island) => island.GetComponentInChildren<MeshRenderer>()!.mesh!;

    [Fact]
    public void A_seed_gives_the_same_island_every_time_and_another_seed_another()
    {
        using var game = new TestGame();
        var first = Rock(IslandModel.Build(5));
        var again = Rock(IslandModel.Build(5));
        var other = Rock(IslandModel.Build(6));

        Assert.Equal(first.vertices, again.vertices);
        Assert.Equal(first.colors, again.colors);
        Assert.NotEqual(first.bounds.size, other.bounds.size);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0.45f)]
    public void A_lifeless_island_is_grey_all_over_and_a_living_one_is_not(float detail)
    {
        using var game = new TestGame();
        // The largest gap between the strongest and weakest channel of any vertex colour, 0 for
        // pure grey. #7C8099 gives (153 - 124) / 255, about 0.11, which fits under the 0.16
        // allowed below.
        static float MostColour(Mesh m) => m.colors.Max(c => MathF.Max(c.r, MathF.Max(c.g, c.b)) - MathF.Min(c.r, MathF.Min(c.g, c.b)));

        var lifeless = Rock(IslandModel.Build(9, detail: detail));
        var living = Rock(IslandModel.Build(9, colours: IslandColours.Living, detail: detail));

        // Lifeless grey leans a little blue (#7C8099); anything warmer or greener is a leak.
        Assert.InRange(MostColour(lifeless), 0, 0.16f);
        Assert.True(MostColour(living) > 0.3f);
        Assert.All(lifeless.colors, c => Assert.True(c.b >= c.r && c.b >= c.g));
    }

    [Fact]
    public void Less_detail_keeps_the_shape_with_fewer_triangles()
    {
        using var game = new TestGame();
        var full = Rock(IslandModel.Build(3));
        var far = Rock(IslandModel.Build(3, detail: 0.45f));

        // Detail 0.45 must save at least 40 percent of the triangle indices, while width and
        // height stay within a tenth of the full model.
        Assert.True(far.triangles.Length < full.triangles.Length * 0.6f);
        Assert.InRange(far.bounds.size.X / full.bounds.size.X, 0.9f, 1.1f);
        Assert.InRange(far.bounds.size.Y / full.bounds.size.Y, 0.9f, 1.1f);
    }
}
