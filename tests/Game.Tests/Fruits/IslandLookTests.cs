/*
 * Checks the look of the island and its fruits through numbers: triangle counts, ground pixels,
 * material and vertex colours, and which plants are active. Tests build a PlayIsland, give its
 * halves traits with Apply, where null means an empty half, and compare the state before and
 * after. A slow Apply also needs game frames to take effect. The last tests look at the ground
 * blending and the fruit models without an island.
 */
using Wuzzletop.Content.Fruits;
using Wuzzletop.Content.Islands;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Game.Tests.Fruits;

public sealed class IslandLookTests
{
    /// <summary>
    /// A mesh lists three indices per triangle, hence the division.
    /// </summary>
    static int Drawn(Engine.Scenes.SceneObject root) =>
        root.GetComponentsInChildren<MeshRenderer>().Sum(r => r.mesh!.triangles.Length / 3);

    [Fact]
    public void The_island_stays_within_its_triangle_budget_and_offers_its_places()
    {
        using var game = new TestGame();
        var island = PlayIsland.Build();

        // The first trait runs in opposite directions on the two halves, so the budget is also
        // tested with unlike neighbours.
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
        // The copy keeps the snapshot independent of whatever Apply later does to the texture.
        var bare = (byte[])half.groundTexture.Pixels.Clone();

        island.Apply(IslandSide.Left, new IslandTraits(0, 0, 0, 0));
        var snowNight = (byte[])half.groundTexture.Pixels.Clone();
        Assert.True(half.reeds[0].gameObject.activeSelf);
        Assert.False(half.horns[0].gameObject.activeSelf);

        island.Apply(IslandSide.Left, new IslandTraits(1, 1, 1, 1));
        Assert.NotEqual(snowNight, half.groundTexture.Pixels);
        Assert.True(half.horns[0].gameObject.activeSelf);
        Assert.True(half.sways[0].amplitude > 10);

        // Emptying the half must bring back the exact ground pixels of a newly built island, with
        // reeds at reduced size.
        island.Apply(IslandSide.Left, null);
        Assert.Equal(bare, half.groundTexture.Pixels);
        Assert.InRange(half.reeds[0].LocalScale.X, 0.3f, 0.7f);
    }

    /// <summary>
    /// The spread of the channels relative to the strongest: grey gives 0, (1, 0.5, 0.5) gives 0.5.
    /// At least one channel must be above zero.
    /// </summary>
    static float Saturation(Color c) => (MathF.Max(c.r, MathF.Max(c.g, c.b)) - MathF.Min(c.r, MathF.Min(c.g, c.b))) / MathF.Max(c.r, MathF.Max(c.g, c.b));

    [Fact]
    public void An_empty_half_waits_faded_and_comes_to_life_slowly_only_when_its_creature_moves_in()
    {
        using var game = new TestGame();
        var island = PlayIsland.Build();
        var half = island.Half(IslandSide.Left);
        var waiting = (byte[])half.groundTexture.Pixels.Clone();
        Assert.InRange(half.reeds[0].LocalScale.X, 0.3f, 0.7f);
        Assert.False(half.horns[0].gameObject.activeSelf);
        Assert.True(half.crown.activeSelf);
        Assert.InRange(Saturation(half.crownMaterial.color), 0, 0.15f);
        var loud = new IslandTraits(0.5f, 0.8f, 0.5f, 1);

        // A slow Apply changes nothing by itself, so the ground must still equal the waiting one
        // until frames pass.
        island.Apply(IslandSide.Left, loud, slowly: true);
        Assert.Equal(waiting, half.groundTexture.Pixels);
        Assert.False(half.horns[0].gameObject.activeSelf);
        // After 1.2 s the change is under way; the 2 s that follow complete it, as the comparison
        // with an immediate Apply at the end confirms.
        for (var i = 0; i < 12; i++)
            game.Frame(0.1f);
        var halfway = (byte[])half.groundTexture.Pixels.Clone();
        Assert.NotEqual(waiting, halfway);
        for (var i = 0; i < 20; i++)
            game.Frame(0.1f);
        var alive = (byte[])half.groundTexture.Pixels.Clone();
        Assert.NotEqual(halfway, alive);
        Assert.True(half.horns[0].gameObject.activeSelf);
        Assert.False(half.reeds[0].gameObject.activeSelf);
        Assert.True(Saturation(half.crownMaterial.color) > 0.3f);

        // Shown again, or on another island: alive at once.
        island.Apply(IslandSide.Left, null);
        island.Apply(IslandSide.Left, loud);
        Assert.Equal(alive, half.groundTexture.Pixels);
    }

    [Fact]
    public void A_dim_half_darkens_its_surfaces_without_making_them_see_through()
    {
        using var game = new TestGame();
        var island = PlayIsland.Build();
        island.Apply(IslandSide.Left, new IslandTraits(0.8f, 0, 0.5f, 0.5f));
        island.Apply(IslandSide.Right, new IslandTraits(0.2f, 0.3f, 0.5f, 0.5f));

        // Limits the check to opaque surfaces, as others may rightly have an alpha below 1. The
        // Leaves check makes sure the foliage is among them.
        var solid = island.gameObject.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.material!.blend == BlendMode.Opaque && r.material.renderQueue < 2500).ToList();
        Assert.Contains(solid, r => r.gameObject.name == "Leaves");
        Assert.All(solid, r => Assert.Equal(1f, r.material!.color.a));
        Assert.True(island.Half(IslandSide.Left).crownMaterial.color.r < 1);
    }

    /// <summary>
    /// The second case leaves the right half empty, so the seam must also match between a
    /// creature's colours and bare rock.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, null)]
    public void The_rock_halves_share_their_colour_where_they_meet(float left, float? right)
    {
        using var game = new TestGame();
        var island = PlayIsland.Build();
        island.Apply(IslandSide.Left, new IslandTraits(left, 0.5f, 0.5f, 0.5f));
        island.Apply(IslandSide.Right, right is { } r ? new IslandTraits(r, 0.5f, 0.5f, 0.5f) : null);

        var a = island.Half(IslandSide.Left).rock.mesh;
        var b = island.Half(IslandSide.Right).rock.mesh;
        // The largest difference in any one colour channel.
        static float Gap(Color x, Color y) => MathF.Max(MathF.Abs(x.r - y.r), MathF.Max(MathF.Abs(x.g - y.g), MathF.Abs(x.b - y.b)));
        var seam = 0;
        for (var i = 0; i < a.vertices.Length; i++)
        {
            // The halves are separate meshes, so shared points are found by position; vertices
            // without a partner are not on the seam.
            var j = Array.FindIndex(b.vertices, v => System.Numerics.Vector3.Distance(v, a.vertices[i]) < 1e-4f);
            if (j < 0)
                continue;
            seam++;
            Assert.InRange(Gap(a.colors[i], b.colors[j]), 0, 0.03f);
        }
        // Without this count the loop would also pass if no vertices met at all.
        Assert.True(seam > 10);
        // Away from the middle each half still wears its own creature's colours.
        var outer = Array.FindIndex(a.vertices, v => v.X < -2.5f && v.Y < -0.3f);
        // Finds the same spot on the other half by flipping X. There the colours must differ by
        // more than 0.1, against at most 0.03 at the seam.
        var mirror = Array.FindIndex(b.vertices, v => System.Numerics.Vector3.Distance(v, a.vertices[outer] with { X = -a.vertices[outer].X }) < 1e-4f);
        Assert.True(Gap(a.colors[outer], b.colors[mirror]) > 0.1f);
    }

    [Fact]
    public void The_ground_blends_smoothly_between_its_25_looks()
    {
        using var game = new TestGame();
        var into = GroundTextures.NewCanvas("test");
        // Five steps per axis make the 25 looks, so 0.5 and 0.75 fall exactly on steps 2 and 3 and
        // the result must equal that look byte for byte.
        GroundTextures.Blend(into, 0.5f, 0.75f);
        Assert.Equal(GroundTextures.Look(2, 3).Pixels, into.Pixels);
        Assert.Equal("island/base/temp03_ground_lux04", GroundTextures.Name(3, 4));

        GroundTextures.Blend(into, 0.51f, 0.75f);
        var step = into.Pixels.Zip(GroundTextures.Look(2, 3).Pixels, (a, b) => Math.Abs(a - b)).Max();
        // Moving by 0.01 is 4% of a step; a linear mix changes a byte by at most 0.04 × 255, about
        // 10.
        Assert.InRange(step, 0, 12);
    }

    [Fact]
    public void The_24_fruits_are_all_different_shapes_of_six_forms()
    {
        using var game = new TestGame();
        var outlines = Enumerable.Range(0, 6).Select(form =>
        {
            var parts = FruitModel.Parts(form + 1, 0);
            // The total vertex count serves as a fingerprint of a form. Forms count from 1, hence
            // form + 1.
            return parts.Sum(p => p.Item1.vertexCount);
        }).ToList();
        Assert.Equal(6, outlines.Distinct().Count());
        Assert.All(Enumerable.Range(0, 24), i => Assert.NotEmpty(FruitModel.Build(i).GetComponentsInChildren<MeshRenderer>()));
    }

    [Fact]
    public void Every_fruit_form_is_light_enough_to_hang_by_the_dozen()
    {
        using var game = new TestGame();
        // Two trees of ripe fruit and the fruits held out stand in one frame beside two creatures.
        Assert.All(Enumerable.Range(1, 6), form =>
            Assert.InRange(FruitModel.Parts(form, 0).Sum(p => p.Item1.triangles.Length / 3), 500, 2_600));
    }
}
