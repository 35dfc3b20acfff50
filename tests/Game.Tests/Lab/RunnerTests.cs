using System.Numerics;
using Wuzzletop.Content.Screens;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.Tests.Effects;

namespace Wuzzletop.Game.Tests.Lab;

/// <summary>The breeder's runner as the breeder screen builds it: a rolling sensor, node pairs
/// scrolling toward it at its rolling speed, and the breeder counting what it touches.</summary>
public sealed class RunnerTests : IDisposable
{
    readonly WidgetWorld game = new(jumpSensor.jumpSound, scr_breeder.plusSound, scr_breeder.minusSound);
    readonly scr_breeder breeder;
    readonly jumpSensor runner;
    const float Dt = 1 / 30f;

    public RunnerTests()
    {
        breeder = SceneObject.Ui("breeder", game.Canvas.transform).AddComponent<scr_breeder>();
        runner = SceneObject.Ui("runner", breeder.transform).AddComponent<jumpSensor>();
        runner.radius = BreederScreen.RunnerRadius;
        runner.scrBreeder = breeder;
        breeder.gameState = 1;
        breeder.valueToReach = 100;
        breeder.valueRange = 100;
        breeder.deltaJump = 1;
        breeder.currentValue = 50;
        game.Frame();
    }

    public void Dispose() => game.Dispose();

    float Speed => BreederScreen.RunnerRadius * 2 * MathF.PI * 300 / 360;

    /// <summary>Plays one pair of a layout past the runner, with a tap at the given second (or none),
    /// and gives the value's change: plus nodes raise it, minus nodes lower it.</summary>
    float Pass(int layout, float? tapAt)
    {
        breeder.currentValue = 50;
        const float start = 700;
        var pair = BreederScreen.NodePair(breeder.transform);
        pair.type = sensorTypes.light;
        pair.speed = Speed;
        pair.transform.LocalPosition = new Vector3(start, BreederScreen.PairRaise, 0);
        // The pair draws a layout of its own before its first frame; this one is put over it.
        game.Frame(0);
        pair.applyLayout(layout);
        var crossing = start / Speed;
        var tapped = false;
        for (var t = 0f; t < crossing + 1.5f; t += Dt)
        {
            if (tapAt is { } at && !tapped && t >= at)
            {
                runner.jump();
                tapped = true;
            }
            game.Frame(Dt);
        }
        SceneObject.Destroy(pair.gameObject);
        game.Frame(Dt);
        return breeder.currentValue - 50;
    }

    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(1, false, 1)]
    [InlineData(2, true, 1)]
    [InlineData(3, false, 0)]
    [InlineData(4, false, 1)]
    [InlineData(5, true, 0)]
    public void Every_layout_is_cleared_by_a_tap_up_to_a_sixth_of_a_second_off(int layout, bool jump, int gain)
    {
        var ideal = 700 / Speed - 0.5f;
        foreach (var off in new[] { -0.17f, 0, 0.17f })
            Assert.Equal(gain, Pass(layout, jump ? ideal + off : null));
    }

    [Fact]
    public void A_tap_late_in_a_jump_jumps_again_on_landing_and_an_early_one_is_lost()
    {
        runner.jump();
        game.Frames(15);
        runner.jump();
        Assert.False(runner.doJump);
        game.Frames(11);
        runner.jump();
        runner.jump();
        Assert.True(runner.doJump);
        game.Frames(6);
        Assert.True(runner.jumpProgress is > 0 and < 0.2f, "jumped again right after landing: " + runner.jumpProgress);
        game.Frames(31);
        Assert.Equal(0, runner.jumpProgress);
        Assert.Equal(0, runner.transform.LocalPosition.Y, 3);
    }
}
