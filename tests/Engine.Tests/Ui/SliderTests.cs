/*
 * Checks a slider on a 600 wide track under presses, handle drags and values set in code. At turns
 * a fraction of the track into a canvas point, so a test can press at 0.27 and compare the value,
 * the fill and the handle with the same fraction. Listeners collect the values they are told,
 * which shows both missing and surplus notifications.
 */
using System.Numerics;
using Wuzzletop.Engine.Ui;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Engine.Tests.Ui;

[Collection("Engine runtime")]
public sealed class SliderTests
{
    static readonly Vector2 Centre = new(960, 300);
    static readonly Vector2 Size = new(600, 40);

    /// <summary>
    /// The track runs from x 660 to 1260, so At(0.25f) is x 810.
    /// </summary>
    static Vector2 At(float t) => new(Centre.X - Size.X / 2 + Size.X * t, Centre.Y);

    /// <summary>
    /// With a top value of 10, a press at 0.25 means 2.5 and gives 2, while 0.35 means 3.5 and
    /// gives 4.
    /// </summary>
    [Theory]
    [InlineData(false, 0.27f, 2.7f)]
    [InlineData(true, 0.27f, 3f)]
    [InlineData(true, 0.25f, 2f)]
    [InlineData(true, 0.35f, 4f)]
    public void A_press_on_the_track_jumps_there_and_whole_numbers_round_halves_to_even(bool whole, float at, float expected)
    {
        using var world = new UiWorld();
        var slider = Controls.Slider(UiWorld.Canvas().transform, Centre, Size);
        slider.maxValue = 10;
        slider.wholeNumbers = whole;
        var heard = new List<float>();
        slider.onValueChanged.AddListener(heard.Add);

        world.Click(At(at));

        Assert.Equal(expected, slider.value, 3);
        // One entry only: the press reports the new value and the release adds nothing.
        Assert.Equal([slider.value], heard);
        Assert.Equal(expected / 10, slider.fillRect!.anchorMax.X, 3);
        Assert.Equal(At(expected / 10).X, UiQuery.CentreOf(slider.handleRect!.gameObject).X, 1);
    }

    [Fact]
    public void The_handle_drags_from_where_it_was_grabbed_without_a_jump()
    {
        using var world = new UiWorld();
        var slider = Controls.Slider(UiWorld.Canvas().transform, Centre, Size);
        slider.value = 0.5f;
        world.Frame();
        // Grabs the handle 15 right of its middle; the offset must be kept, or the value would
        // jump to 0.525.
        var grab = At(0.5f) + new Vector2(15, 0);

        In.Feed.Pointer(grab, true, true);
        world.Frame();
        Assert.Equal(0.5f, slider.value, 3);

        // Drag first feeds a raised button, which ends the press above. Then 120 of 600 adds 0.2.
        world.Drag(grab, grab + new Vector2(120, 0));
        Assert.Equal(0.7f, slider.value, 3);

        world.Drag(At(0.9f), At(0.9f) + new Vector2(400, 0));
        Assert.Equal(1f, slider.value);
    }

    [Fact]
    public void Values_set_in_code_keep_to_the_limits_and_a_silent_set_tells_nobody()
    {
        using var world = new UiWorld();
        var slider = Controls.Slider(UiWorld.Canvas().transform, Centre, Size);
        slider.minValue = 2;
        slider.maxValue = 6;
        // The listener comes after the limits, so changes caused by setting them are not in the
        // list.
        var heard = new List<float>();
        slider.onValueChanged.AddListener(heard.Add);

        slider.value = 9;
        Assert.Equal(6, slider.value);
        slider.normalizedValue = 0.25f;
        Assert.Equal(3, slider.value);
        // The silent set already makes the value 5, so the next line changes nothing and must
        // notify nobody either.
        slider.SetValueWithoutNotify(5);
        slider.value = 5;

        Assert.Equal([6f, 3f], heard);
        Assert.Equal(0.75f, slider.normalizedValue);
    }

    [Fact]
    public void A_disabled_slider_ignores_the_pointer()
    {
        using var world = new UiWorld();
        var slider = Controls.Slider(UiWorld.Canvas().transform, Centre, Size);
        slider.interactable = false;

        world.Drag(At(0.1f), At(0.8f));

        Assert.Equal(0, slider.value);
    }
}
