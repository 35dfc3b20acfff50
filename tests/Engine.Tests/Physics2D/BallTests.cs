/*
 * Runs balls against walls, slopes and edge chains to check that the solver stops, rests and rolls
 * them as expected. Each test builds a PhysicsWorld, places its pieces, sets a velocity or impulse
 * and lets whole frames pass before reading the body back. The limits come from the geometry, so
 * changing a size or position means working out the expected range again.
 */
using System.Numerics;
using Wuzzletop.Engine.Physics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Tests.Physics2D;

[Collection("engine")]
public sealed class BallTests
{
    /// <summary>
    /// At 9000 units a second the ball covers 300 units in a frame of 1/30 s, far more than the
    /// wall's 4, so a check of end positions alone would miss the contact.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_fast_ball_does_not_pass_through_a_thin_wall(bool movingWall, bool bullet)
    {
        using var world = new PhysicsWorld(Vector2.Zero);
        var wall = PhysicsWorld.Wall(new Vector2(600, 500), new Vector2(4, 400));
        if (movingWall)
        {
            // A heavy plate floating free: only continuous collision of the ball catches it.
            var plate = wall.AddComponent<Rigidbody2D>();
            plate.mass = 1000;
            plate.gravityScale = 0;
        }
        var ball = PhysicsWorld.Ball(new Vector2(100, 500), radius: 8, bullet: bullet);
        ball.velocity = new Vector2(9000, 0);

        world.Seconds(1);

        Assert.True(ball.position.X < wall.transform.Position.X, "ball at " + ball.position.X);
        // A plate that is free to move may be pushed along in front of the ball, so only the fixed
        // wall has to stop or reverse it.
        Assert.True(ball.velocity.X <= 0 || movingWall);
    }

    [Fact]
    public void A_ball_comes_to_rest_in_a_corner_and_rolls_away_when_pushed()
    {
        using var world = new PhysicsWorld();
        PhysicsWorld.Edge(Vector2.Zero, [new(200, 200), new(1460, 80)]);
        PhysicsWorld.Wall(new Vector2(1500, 500), new Vector2(80, 1000));
        var ball = PhysicsWorld.Ball(new Vector2(1000, 400), radius: 50);
        ball.velocity = new Vector2(400, 0);

        world.Seconds(6);

        Assert.True(ball.velocity.Length() < 1, "still moving at " + ball.velocity);
        // The wall's left face is at 1500 - 40 = 1460, so a ball of radius 50 touching it has its
        // centre at 1410.
        Assert.InRange(ball.position.X, 1405, 1412);
        var rest = ball.transform.Position;

        ball.AddImpulse(new Vector2(-500, 0));
        world.Seconds(1);

        Assert.True(ball.transform.Position.X < rest.X - 100, "stuck at " + ball.transform.Position);
    }

    [Fact]
    public void A_ball_rolls_along_a_chain_of_edges_without_catching_on_the_joints()
    {
        using var world = new PhysicsWorld();
        var floor = new SceneObject("floor").AddComponent<EdgeCollider2D>();
        var points = new Vector2[20];
        for (var i = 0; i < points.Length; i++)
            points[i] = new Vector2(i * 100, 100);
        floor.points = points;
        var ball = PhysicsWorld.Ball(new Vector2(100, 130), radius: 30);
        ball.velocity = new Vector2(600, 0);

        world.Seconds(2);

        // Friction turns sliding into rolling at two thirds of the speed; the joints take nothing more.
        Assert.True(ball.velocity.X > 370, "slowed to " + ball.velocity.X);
        Assert.True(ball.position.X > 850, "caught at " + ball.position.X);
        Assert.InRange(ball.position.Y, 128, 132);
        // The limit is in degrees: rolling at 400 units a second on a radius of 30 is about 13.3
        // radians, or 764 degrees, a second.
        Assert.True(ball.angularVelocity < -300, "rolling clockwise to the right: " + ball.angularVelocity);
    }

    [Fact]
    public void A_body_follows_its_transform_when_something_else_moves_it()
    {
        using var world = new PhysicsWorld(Vector2.Zero);
        var holder = new SceneObject("holder");
        var ball = PhysicsWorld.Ball(Vector2.Zero);
        ball.transform.SetParent(holder.transform);
        // Lets the body settle into the world at its first place, so the later move has to be
        // picked up from the parent's transform.
        world.Seconds(0.1f);

        holder.transform.Position = new Vector3(300, 200, 0);
        world.Seconds(0.1f);

        Assert.Equal(new Vector2(300, 200), ball.position);
    }
}
