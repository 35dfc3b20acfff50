using Wuzzletop.Content.Fruits;
using Wuzzletop.Content.Islands;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Game.Tests.Fruits;

public sealed class IslandLookTests
{
    static int Drawn(Engine.Scenes.SceneObject root) =>
        root.GetComponentsInChildren<MeshRenderer>().Sum(r => r.mesh!.triangles.Length / 3);

    [Fact]
    public void The_island_stays_within_its_triangle_budget_and_offers_its_places()
    {
        using var game = new TestGame();
        var island = PlayIsland.Build();

        foreach (var t in new[] { 0.5f, 0f, 1f })
        {
            island.Apply(IslandSide.Left, new IslandTraits(t, t, t, 0.5f));
            island.Apply(IslandSide.Right, new IslandTraits(1 - t, t, t, 0.5f));
            Assert.InRange(Drawn(island.gameObject), 1000, 25_000);
        }
        Assert.True(island.CreaturePlace(IslandSide.Left).Position.X < 0);
        Assert.True(island.FruitPlace(IslandSide.Right).Position.X > 0);
        Assert.NotNull(island.nestPlace);
    }

    [Fact]
    public void A_half_follows_its_creature_and_goes_back_to_grey_rock_when_empty()
    {
        using var game = new TestGame();
        var island = PlayIsland.Build();
        var half = island.Half(IslandSide.Left);
        var bare = (byte[])half.groundTexture.Pixels.Clone();

        island.Apply(IslandSide.Left, new IslandTraits(0, 0, 0, 0));
        var snowNight = (byte[])half.groundTexture.Pixels.Clone();
        Assert.True(half.reeds[0].gameObject.activeSelf);
        Assert.False(half.horns[0].gameObject.activeSelf);

        island.Apply(IslandSide.Left, new IslandTraits(1, 1, 1, 1));
        Assert.NotEqual(snowNight, half.groundTexture.Pixels);
        Assert.True(half.horns[0].gameObject.activeSelf);
        Assert.True(half.sways[0].amplitude > 10);

        island.Apply(IslandSide.Left, null);
        Assert.Equal(bare, half.groundTexture.Pixels);
        Assert.False(half.crown.activeSelf);
    }

    [Fact]
    public void The_ground_blends_smoothly_between_its_25_looks()
    {
        using var game = new TestGame();
        var into = GroundTextures.NewCanvas("test");
        GroundTextures.Blend(into, 0.5f, 0.75f);
        Assert.Equal(GroundTextures.Look(2, 3).Pixels, into.Pixels);
        Assert.Equal("island/base/temp03_ground_lux04", GroundTextures.Name(3, 4));

        GroundTextures.Blend(into, 0.51f, 0.75f);
        var step = into.Pixels.Zip(GroundTextures.Look(2, 3).Pixels, (a, b) => Math.Abs(a - b)).Max();
        Assert.InRange(step, 0, 12);
    }

    [Fact]
    public void The_24_fruits_are_all_different_shapes_of_six_forms()
    {
        using var game = new TestGame();
        var outlines = Enumerable.Range(0, 6).Select(form =>
        {
            var parts = FruitModel.Parts(form + 1, 0);
            return parts.Sum(p => p.Item1.vertexCount);
        }).ToList();
        Assert.Equal(6, outlines.Distinct().Count());
        Assert.All(Enumerable.Range(0, 24), i => Assert.NotEmpty(FruitModel.Build(i).GetComponentsInChildren<MeshRenderer>()));
    }
}
