/*
 * Checks that trigger and collision messages arrive the right number of times and on both sides of
 * a contact. A ContactCounter on each object of interest tallies the calls, and the tests compare
 * the tallies after a run of frames. Entry and exit are compared as a pair, so a failure shows
 * both counts.
 */
using System.Numerics;

namespace Wuzzletop.Engine.Tests.Physics2D;

[Collection("engine")]
public sealed class TriggerTests
{
    /// <summary>
    /// The ball touches the area while its centre is between 380 and 620. At 3000 units a second it
    /// moves 100 units a frame, so it is inside for only two or three frames.
    /// </summary>
    [Theory]
    [InlineData(400f)]
    [InlineData(3000f)]
    public void A_ball_through_a_trigger_enters_and_leaves_it_once(float speed)
    {
        using var world = new PhysicsWorld(Vector2.Zero);
        var area = PhysicsWorld.Wall(new Vector2(500, 300), new Vector2(200, 200));
        area.isTrigger = true;
        var areaCounter = area.AddComponent<ContactCounter>();
        var ball = PhysicsWorld.Ball(new Vector2(100, 300));
        var ballCounter = ball.AddComponent<ContactCounter>();
        ball.velocity = new Vector2(speed, 0);

        world.Seconds(2);

        Assert.True(ball.position.X > 700);
        Assert.Equal((1, 1), (areaCounter.entered, areaCounter.exited));
        Assert.Equal((1, 1), (ballCounter.entered, ballCounter.exited));
        Assert.Equal(0, ballCounter.hit);
    }

    [Fact]
    public void A_trigger_made_of_many_edges_still_reports_one_entry()
    {
        using var world = new PhysicsWorld(Vector2.Zero);
        var ring = PhysicsWorld.Edge(new Vector2(500, 300),
            [new(-100, -100), new(0, -110), new(100, -100), new(110, 0), new(100, 100), new(-100, 100)], loop: true);
        ring.isTrigger = true;
        var counter = ring.AddComponent<ContactCounter>();
        // The six edges lie 100 to 110 units from the centre, so a radius of 120 crosses them all;
        // counting per edge would report six entries.
        var ball = PhysicsWorld.Ball(new Vector2(500, 300), radius: 120);

        world.Seconds(0.5f);

        Assert.Equal((1, 0), (counter.entered, counter.exited));
        // Switching the body off ends the overlap without any movement, and that must count as an
        // exit.
        ball.enabled = false;
        world.Seconds(0.1f);
        Assert.Equal((1, 1), (counter.entered, counter.exited));
    }

    [Fact]
    public void A_falling_ball_hits_the_floor_once_with_its_speed()
    {
        using var world = new PhysicsWorld();
        var floor = PhysicsWorld.Wall(new Vector2(500, 50), new Vector2(1000, 100));
        var floorCounter = floor.AddComponent<ContactCounter>();
        var ball = PhysicsWorld.Ball(new Vector2(500, 600));
        var ballCounter = ball.AddComponent<ContactCounter>();

        world.Seconds(2);

        Assert.Equal(1, ballCounter.hit);
        Assert.Equal(1, floorCounter.hit);
        Assert.Equal(0, ballCounter.parted);
        // Dropped from 450 units above the resting height: about 940 units a second on landing.
        Assert.InRange(ballCounter.impact.Y, -1000, -850);
        Assert.InRange(floorCounter.impact.Y, 850, 1000);
    }
}
