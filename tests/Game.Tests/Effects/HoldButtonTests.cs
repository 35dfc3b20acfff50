/*
 * Checks two press-driven buttons: one that repeats its event faster the longer it is held, and
 * one that fires once as the pointer goes down. Button() makes the first kind and logs the
 * unscaled time of each repeat in fired, which the tests then count by time window. startHold
 * shows the state of the hold, with -1 meaning that none is running.
 */
using System.Numerics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.effects;

namespace Wuzzletop.Game.Tests.Effects;

[Collection("engine")]
public sealed class HoldButtonTests : IDisposable
{
    readonly WidgetWorld world = new();
    readonly List<float> fired = [];
    static readonly Vector2 At = new(500, 500);
    const float Frame = 0.05f;

    public void Dispose() => world.Dispose();

    holdButton Button()
    {
        var b = world.Control<holdButton>("Hold", At);
        b.onHold.AddListener(() => fired.Add(GameTime.unscaledTime));
        // Moves the raised pointer over the button first, so the next call with the pointer down
        // is a fresh press on it.
        world.Pointer(At, false, Frame);
        return b;
    }

    /// <summary>Fires per frame while held from one time on the hold to another.</summary>
    int FiredBetween(float pressedAt, float from, float to) =>
        fired.Count(t => t - pressedAt > from + 0.001f && t - pressedAt <= to + 0.001f);

    [Fact]
    public void Held_for_five_seconds_it_repeats_ever_faster_in_unscaled_time()
    {
        Button();
        // At a tenth of normal speed, a hold timed in scaled time would reach just 0.5 s during
        // the loop and miss the counts below.
        GameTime.timeScale = 0.1f;
        world.Pointer(At, true, Frame);
        var pressedAt = world.Time;
        // 5 / 0.05 gives 100 frames.
        for (var i = 0; i < 5 / Frame; i++)
            world.Frame(Frame);

        // The clock adds up frames in single precision, so a repeat may land one frame late.
        Assert.Equal(0, fired[0] - pressedAt, 3);
        Assert.InRange(fired[1] - pressedAt, 0.499f, 0.501f + Frame);
        Assert.InRange(fired[2] - pressedAt, 0.999f, 1.001f + Frame);
        Assert.InRange(FiredBetween(pressedAt, 1.1f, 2.0f), 6, 9);
        // 1.7 s holds 34 frames of 0.05 s, so this stage fires about once a frame.
        Assert.InRange(FiredBetween(pressedAt, 2.2f, 3.9f), 33, 35);
        var steady = FiredBetween(pressedAt, 4.2f, 5f);
        // 95 to 105 a second over 0.8 s means 76 to 84 repeats in 16 frames, about five a frame,
        // so one frame must be able to raise the event several times.
        Assert.InRange(steady / 0.8f, 95, 105);
    }

    [Fact]
    public void A_release_ends_the_hold_but_not_with_another_button_while_disabling_does()
    {
        var button = Button();
        world.Pointer(At, true, Frame);
        // Sent straight to the button, because the left pointer is still down and must go on
        // holding.
        button.OnPointerUp(new PointerEvent { button = PointerButton.Right });
        world.Frames(2, Frame);
        Assert.True(button.startHold > 0);

        world.Pointer(At, false, Frame);
        Assert.Equal(-1, button.startHold);
        var count = fired.Count;
        world.Frames(20, Frame);
        Assert.Equal(count, fired.Count);

        world.Pointer(At, true, Frame);
        button.enabled = false;
        Assert.Equal(-1, button.startHold);
        // The pointer is still down, yet enabling the button again must not resume the hold; a new
        // press is needed.
        button.enabled = true;
        world.Frame(Frame);
        Assert.Equal(-1, button.startHold);
        world.Frames(20, Frame);
        Assert.Equal(-1, button.startHold);
        // The one extra repeat is the immediate one from the second press, before the button was
        // disabled.
        Assert.Equal(count + 1, fired.Count);

        world.Pointer(At, false, Frame);
        world.Pointer(At, true, Frame);
        button.interactable = false;
        world.Frames(20, Frame);
        Assert.Equal(-1, button.startHold);
    }

    [Fact]
    public void A_down_button_fires_as_the_pointer_goes_down_and_not_when_it_is_off()
    {
        var button = world.Control<buttonDown>("Down", At);
        var downs = 0;
        button.onDown.AddListener(() => downs++);

        world.Pointer(At, false);
        world.Pointer(At, true);
        Assert.Equal(1, downs);
        world.Pointer(At, false);
        Assert.Equal(1, downs);

        button.interactable = false;
        world.Click(At);
        // Press() called from code obeys interactable just as a click does.
        button.Press();
        Assert.Equal(1, downs);
    }
}
