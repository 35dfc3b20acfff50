/*
 * Covers ignored collider pairs, line queries and the allocation cost of a physics step. The tests
 * build their pieces through PhysicsWorld and then call the static physics class directly. That
 * class is written with its Physics prefix because the bare name would mean the enclosing test
 * namespace.
 */
using System.Numerics;
using Wuzzletop.Engine.Physics;

namespace Wuzzletop.Engine.Tests.Physics2D;

[Collection("engine")]
public sealed class IgnoreTests
{
    [Fact]
    public void A_ball_told_to_ignore_a_flap_falls_through_it_and_lands_on_it_once_they_collide_again()
    {
        using var world = new PhysicsWorld();
        var flap = PhysicsWorld.Wall(new Vector2(500, 500), new Vector2(400, 20));
        PhysicsWorld.Wall(new Vector2(500, 100), new Vector2(400, 20));
        var ball = PhysicsWorld.Ball(new Vector2(500, 700), radius: 30);
        var collider = ball.GetComponent<CircleCollider2D>()!;

        Physics.Physics2D.IgnoreCollision(collider, flap);
        world.Seconds(1.5f);
        // The lower wall's top is at 110, so a ball of radius 30 that fell through the flap rests
        // near 140.
        Assert.InRange(ball.position.Y, 100, 200);

        Physics.Physics2D.IgnoreCollision(collider, flap, false);
        // Place and speed are both reset, so the second drop starts like the first. Landing on the
        // flap's top at 510 puts the centre near 540.
        ball.transform.Position = new Vector3(500, 700, 0);
        ball.velocity = Vector2.Zero;
        world.Seconds(1.5f);
        Assert.InRange(ball.position.Y, 500, 600);
    }

    [Fact]
    public void A_line_finds_the_solid_colliders_it_crosses_nearest_first_and_no_triggers()
    {
        using var world = new PhysicsWorld(Vector2.Zero);
        // Built before the nearer wall, so creation order cannot pass for order by distance. The
        // trigger at 600 lies between the two.
        var far = PhysicsWorld.Wall(new Vector2(800, 0), new Vector2(20, 200));
        var near = PhysicsWorld.Wall(new Vector2(400, 0), new Vector2(20, 200));
        PhysicsWorld.Wall(new Vector2(600, 0), new Vector2(20, 200)).isTrigger = true;
        world.Seconds(0.1f);
        var hits = new List<Collider2D>();

        Physics.Physics2D.Linecast(Vector2.Zero, new Vector2(1000, 0), hits);

        Assert.Equal([near, far], hits);
    }

    [Fact]
    public void A_settled_world_of_walls_steps_without_allocating()
    {
        using var world = new PhysicsWorld();
        for (var i = 0; i < 12; i++)
            PhysicsWorld.Wall(new Vector2(i * 100, 0), new Vector2(50, 50));
        world.Seconds(0.5f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Calls the step directly, which leaves the rest of the engine's frame out of the
        // measurement.
        for (var i = 0; i < 50; i++)
            Physics.Physics2D.Step(0.02f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
