/*
 * Checks a toggle that reacts as the pointer goes down: when it switches, when it sounds, and how
 * colours or sprites show its state. Toggle() brings one into a given state and empties the list
 * of played sounds, so the tests see just the effects of their own actions. A toggle group decides
 * whether a press may switch it off.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.effects;

namespace Wuzzletop.Game.Tests.Effects;

[Collection("engine")]
public sealed class ToggleButtonTests : IDisposable
{
    readonly WidgetWorld world = new(toggleButton.pressSound);
    static readonly Vector2 At = new(300, 300);

    public void Dispose() => world.Dispose();

    toggleButton Toggle(bool on, ToggleGroup? group = null)
    {
        var t = world.Control<toggleButton>("Toggle", At);
        t.sound = true;
        // The group is joined before the state is set, so the starting state is applied with the
        // group's rules in place.
        t.group = group;
        t.isOn = on;
        world.Frame();
        world.Played.Clear();
        return t;
    }

    /// <summary>
    /// A null group setting means no group. A press on a toggle that is on leaves it on unless the
    /// group allows switching off, and that one case, on to off, is also the silent one.
    /// </summary>
    [Theory]
    [InlineData(false, null, true, true)]
    [InlineData(true, null, true, true)]
    [InlineData(true, false, true, true)]
    [InlineData(true, true, false, false)]
    [InlineData(false, true, true, true)]
    public void A_press_switches_on_at_once_and_only_a_group_that_allows_it_switches_it_off(
        bool onBefore, bool? groupAllowsOff, bool onAfter, bool sounds)
    {
        ToggleGroup? group = null;
        if (groupAllowsOff is { } allow)
        {
            group = world.Canvas.AddComponent<ToggleGroup>();
            group.allowSwitchOff = allow;
        }
        var toggle = Toggle(onBefore, group);

        world.Pointer(At, false);
        world.Pointer(At, true);

        Assert.Equal(onAfter, toggle.isOn);
        Assert.Equal(sounds ? [toggleButton.pressSound] : [], world.Played);

        // The release must not switch the toggle a second time, since the press has already done
        // it.
        world.Pointer(At, false);
        Assert.Equal(onAfter, toggle.isOn);
    }

    [Fact]
    public void The_look_follows_on_and_off_and_never_the_hover()
    {
        var toggle = Toggle(false);
        var image = toggle.image!;
        Assert.Equal(toggle.colors.normalColor, image.color);

        world.Click(At);
        Assert.Equal(toggle.colors.pressedColor, image.color);
        world.Pointer(new Vector2(900, 900), false);
        Assert.Equal(toggle.colors.pressedColor, image.color);
        // The on and off look lives in color, while tintColor keeps the normal colour; mixing the
        // two would tint the toggle twice.
        Assert.Equal(toggle.colors.normalColor, image.tintColor);

        toggle.isOn = false;
        Assert.Equal(toggle.colors.normalColor, image.color);

        toggle.interactable = false;
        // Called by hand so the look is worked out again after interactable changed; the disabled
        // colour then replaces the off colour.
        toggle.changeListener();
        Assert.Equal(toggle.colors.disabledColor, image.color);
        world.Click(At);
        Assert.False(toggle.isOn);
    }

    [Fact]
    public void Sprite_swap_keeps_the_on_sprite_through_the_controls_own_refreshes()
    {
        Sprite Made(string name) => new(Graphic.WhiteTexture, name, new Vector2(8, 8));
        var off = Made("off");
        var toggle = world.Control<toggleButton>("Toggle", At);
        toggle.image!.sprite = off;
        toggle.transition = Transition.SpriteSwap;
        // The pressed sprite doubles as the look for on; the image's own sprite is the look for
        // off.
        toggle.spriteState = new SpriteState { pressedSprite = Made("on"), disabledSprite = Made("grey") };
        world.Frame();

        toggle.isOn = true;
        Assert.Equal("on", toggle.image.sprite!.name);
        // Selecting and enabling again both make the control refresh its look, and neither may
        // bring back the off sprite while isOn is true.
        toggle.Select();
        toggle.gameObject.SetActive(false);
        toggle.gameObject.SetActive(true);
        Assert.Equal("on", toggle.image.sprite!.name);

        toggle.interactable = false;
        // Disabled wins over on: the grey sprite shows although isOn is still true.
        Assert.Equal("grey", toggle.image.sprite!.name);
        toggle.interactable = true;
        toggle.isOn = false;
        // Switching off must bring back the very sprite the image had at the start, so it has to
        // be remembered through the swaps.
        Assert.Same(off, toggle.image.sprite);
    }
}
