/*
 * Drives a gravSensor ball by hand and checks which sounds it starts. The constructor puts it on a
 * body with a circle collider, then Hit feeds it made-up collisions, while the rolling test sets
 * the collision count and spin directly. The results are read from the sounds the world recorded
 * and from the pitch of the rolling source.
 */
using System.Numerics;
using Wuzzletop.Engine.Physics;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.Tests.Effects;

namespace Wuzzletop.Game.Tests.Lab;

/// <summary>The sounds of a shaper ball: impacts only when hard and not too close together, the
/// rolling loop pitched by the spin.</summary>
[Collection("engine")]
public sealed class ShaperBallTests : IDisposable
{
    static readonly string[] impacts = ["29.1-sensor-roll-impact-1", "29.2-sensor-roll-impact-2", "29.3-sensor-roll-impact-3"];

    readonly WidgetWorld world = new([.. impacts, gravSensor.rollSound]);
    readonly gravSensor ball;

    public ShaperBallTests()
    {
        var o = WidgetWorld.Box<Image>("Ball", world.Canvas.transform, new Vector2(400, 400), new Vector2(80, 80)).gameObject;
        var body = o.AddComponent<Rigidbody2D>();
        // Without gravity and angular drag the ball neither falls nor loses spin, so the values a
        // test sets are the ones it measures.
        body.gravityScale = 0;
        body.angularDrag = 0;
        o.AddComponent<CircleCollider2D>();
        ball = o.AddComponent<gravSensor>();
        world.Frames(10);
        // The shaper shows a ball once its sensor is measured.
        o.SetActive(true);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Passes nothing but the velocity; the other collision arguments are null.
    /// </summary>
    void Hit(float x, float y) => ball.OnCollisionEnter2D(new Collision2D(null!, null!, new Vector2(x, y)));

    /// <summary>
    /// The velocities 30, 24 and 30, 25 are about 38.4 and 39.05 long, just either side of the
    /// limit. At 30 frames a second the third hit follows the second by one frame and is dropped,
    /// while the fourth comes eight frames after it, about 0.27 s.
    /// </summary>
    [Fact]
    public void A_soft_touch_is_silent_and_two_hard_ones_within_a_fifth_of_a_second_sound_once()
    {
        Hit(30, 24);
        world.Frame();
        Hit(30, 25);
        world.Frame();
        Hit(30, 25);
        world.Frames(7);
        Hit(-30, -25);
        world.Frame();

        var heard = world.Played.Where(impacts.Contains).ToList();
        Assert.Equal(2, heard.Count);
    }

    /// <summary>
    /// The pitch is spin / 150 with a ceiling of 1.5: 75 gives 0.5, while 300 would give 2 and is
    /// held at 1.5.
    /// </summary>
    [Theory]
    [InlineData(15, 0.1f)]
    [InlineData(75, 0.5f)]
    [InlineData(150, 1f)]
    [InlineData(300, 1.5f)]
    public void The_rolling_sound_is_pitched_by_the_spin_while_the_ball_touches_something(float spin, float pitch)
    {
        var body = ball.GetComponent<Rigidbody2D>()!;
        body.angularVelocity = spin;
        world.Frames(3);
        Assert.False(ball.rollingSound);

        ball.collisions = 1;
        body.angularVelocity = spin;
        world.Frame();
        Assert.True(ball.rollingSound);
        Assert.Equal(pitch, soundManager.instance!.sounds[gravSensor.rollSound].source!.pitch, 2);
    }
}
