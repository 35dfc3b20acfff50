using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

/// <summary>Where on the body a stroke lands decides how the creature takes it.</summary>
public sealed class PettingZoneTests
{
    static Vector2 OnScreen(creature c, Vector3 local)
    {
        var root = c.transform.parent!.parent!;
        var p = island3d.instance!.islandCamera!.GetComponent<Camera>()!.WorldToScreenPoint(Vector3.Transform(local, root.LocalToWorld));
        return new Vector2(p.X, p.Y);
    }

    [Theory]
    [InlineData(1, -0.14f, 0.36f, 2)]
    [InlineData(1, -0.1f, 0.12f, 3)]
    [InlineData(1, 0.2f, 0.15f, 5)]
    [InlineData(0, 0.2f, 0.15f, 4)]
    public void A_stroke_on_the_head_the_chest_or_the_back_tells_the_creature_which(int side, float x, float y, int pet)
    {
        using var game = Robot.Robot.Start(Hands.IslandSave(rightTime: 60));
        var island = game.FlyToTheIsland();
        var c = island.spawnedIslandCreatures[side]!;
        game.ClickAt(Hands.OnScreen(c)).Seconds(1.2f);
        game.Click("Stroke").Seconds(0.8f);

        // Pet mode looks at the creature's front, a little from the side of the island it is on.
        var at = OnScreen(c, new Vector3(x, y, side == 0 ? -0.17f : 0.17f));
        game.MoveTo(at).Press();
        var seen = 0;
        for (var i = 0; i < 40; i++)
        {
            game.MoveTo(at + new Vector2(MathF.Sin(i * 0.9f) * 6, 0), frames: 1);
            seen = Math.Max(seen, c.animator!.GetInteger("Pet"));
        }
        game.Release();

        Assert.Equal(pet, seen);
    }
}
