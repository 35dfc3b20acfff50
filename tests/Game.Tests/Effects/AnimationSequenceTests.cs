/*
 * Checks animationSequence, which plays a list of typed steps: shader values, object switches,
 * animator triggers, transforms and material alpha. Sequence builds one while its object is off
 * and then switches it on, and Frames or Tap moves time on. Progress is read from the targets,
 * mainly the "_P" value of a Material, so a number tells how many quarter-second frames a tween
 * has run. Looping, disabling, resetting and tapping are checked as ways to restart or undo the
 * steps.
 */
using System.Numerics;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Physics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.effects;
using static Wuzzletop.Game.effects.animationSequence.animationStep;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Game.Tests.Effects;

public sealed class AnimationSequenceTests : IDisposable
{
    // A quarter second a frame keeps every sum exact.
    const float Dt = 0.25f;
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Makes a step that tweens "_P" from 0 to 1 over duration, while next is the wait before the
    /// following step begins. With a reset time above zero the value fades back on a reset instead
    /// of jumping.
    /// </summary>
    static animationSequence.animationStep Fade(Material m, float next, float duration, float reset = 0) => new()
    {
        type = animationType.sharedShader,
        sharedShaderTarget = m,
        shaderVariable = "_P",
        playNextIn = next,
        shaderDuration = duration,
        shaderResetDuration = reset,
    };

    /// <summary>
    /// The steps must be in place before the object is switched on, because startOnEnable begins
    /// playing at that moment.
    /// </summary>
    static animationSequence Sequence(Action<animationSequence> author)
    {
        var holder = new SceneObject("sequence");
        holder.SetActive(false);
        var s = holder.AddComponent<animationSequence>();
        author(s);
        holder.SetActive(true);
        return s;
    }

    void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            game.Frame(Dt);
    }

    [Fact]
    public void Each_step_begins_after_the_one_before_while_earlier_tweens_keep_running()
    {
        Material a = new("m"), b = new("m"), c = new("m");
        Sequence(s =>
        {
            s.startOnEnable = true;
            s.steps = [Fade(a, 1, 2), Fade(b, 1, 2), Fade(c, 1, 2)];
        });

        // A two-second fade gains 0.125 a frame. After four frames a has run four and b one; after
        // eight, b has run five and c two. The value of a stops at 1 when its two seconds are
        // over.
        Frames(4);
        Assert.Equal((0.5f, 0.125f, 0f), (a.GetFloat("_P"), b.GetFloat("_P"), c.GetFloat("_P")));
        Frames(4);
        // The second step counts the frame it began in, so the third begins two frames later than a second after it.
        Assert.Equal((1f, 0.625f, 0.25f), (a.GetFloat("_P"), b.GetFloat("_P"), c.GetFloat("_P")));
    }

    [Fact]
    public void With_no_wait_every_step_begins_in_the_first_frame_and_the_sequence_finishes()
    {
        Material a = new("m"), b = new("m");
        var s = Sequence(s =>
        {
            s.startOnEnable = true;
            s.steps = [Fade(a, 0, 1), Fade(b, 0, 1)];
        });

        Frames(1);
        Assert.Equal((0.25f, 0.25f), (a.GetFloat("_P"), b.GetFloat("_P")));
        // Done means that the last step has begun, not that its tween has ended: both fades are
        // still at a quarter.
        Assert.True(s.done);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_loop_restarts_its_tweens_and_switches_objects_off_only_with_a_full_reset(bool resetBeforeLoop, bool stillOn)
    {
        var m = new Material("m");
        var lamp = new SceneObject("lamp");
        Sequence(s =>
        {
            s.startOnEnable = true;
            s.loop = true;
            s.resetBeforeLoop = resetBeforeLoop;
            s.steps = [Fade(m, 0.5f, 0.5f), new() { type = animationType.setObjectActive, setObjectActiveTarget = lamp, playNextIn = 0.5f }];
        });
        // The lamp was created switched on, so the sequence itself put it out to make its later
        // switching on visible.
        Assert.False(lamp.activeSelf);

        Frames(2);
        Assert.Equal(1f, m.GetFloat("_P"));
        Assert.True(lamp.activeSelf);
        // The third frame is where the loop turns. With the full reset the lamp goes out and the
        // fade reads 0; without it the lamp keeps its state. Either way the fade is half done
        // again one frame later.
        Frames(1);
        Assert.Equal(stillOn, lamp.activeSelf);
        if (resetBeforeLoop)
            Assert.Equal(0f, m.GetFloat("_P"));
        Frames(1);
        Assert.Equal(0.5f, m.GetFloat("_P"));
        Assert.Equal(stillOn, lamp.activeSelf);
    }

    [Fact]
    public void Disabling_resets_and_enabling_plays_again_while_reset_steps_fade_back()
    {
        Material fading = new("m"), instant = new("m");
        var s = Sequence(s =>
        {
            s.startOnEnable = true;
            s.steps = [Fade(fading, 0, 1, reset: 1), Fade(instant, 0, 1)];
        });
        Frames(4);
        Assert.Equal(1f, fading.GetFloat("_P"));

        s.gameObject.SetActive(false);
        // The step without a reset time drops to 0 at once. The other keeps its value and its
        // index waits in resetIndezies, since fading back needs frames.
        Assert.Equal(0f, instant.GetFloat("_P"));
        Assert.Equal(1f, fading.GetFloat("_P"));
        Assert.Equal([0], s.resetIndezies);

        // Started again, the sequence drops the fade back and plays from the first step.
        s.gameObject.SetActive(true);
        Assert.Empty(s.resetIndezies);
        Frames(1);
        // Both read 0.25, so the kept value of 1 was dropped and the fade started from 0.
        Assert.Equal((0.25f, 0.25f), (fading.GetFloat("_P"), instant.GetFloat("_P")));
    }

    [Fact]
    public void A_fade_back_plays_the_curve_backwards_before_the_sequence_starts_again()
    {
        var m = new Material("m");
        var s = Sequence(s => s.steps = [Fade(m, 0, 1, reset: 1)]);
        s.start(false);
        Frames(4);
        // One frame back gives 0.75 and four give 0. The current step of -1 means that nothing is
        // playing.
        s.reset(false);
        Frames(1);
        Assert.Equal(0.75f, m.GetFloat("_P"));
        Frames(3);
        Assert.Equal(0f, m.GetFloat("_P"));
        Assert.Equal(-1, s.currentStep);
    }

    [Fact]
    public void Taps_on_the_object_run_steps_up_to_each_click_step_and_a_looping_one_starts_over()
    {
        var camera = new SceneObject("camera") { tag = "MainCamera" }.AddComponent<Camera>();
        Material a = new("m"), b = new("m"), c = new("m");
        var s = Sequence(s =>
        {
            s.loop = true;
            // A tap plays up to and including the next listed index: the first plays step 0, the
            // second steps 1 and 2. A third finds no further entry and, because of loop, starts
            // over.
            s.clickSteps = [0, 2];
            s.steps = [Fade(a, 0, 1), Fade(b, 0, 1), Fade(c, 0, 1)];
        });
        // The camera stands at the origin and looks along Z, so a tap in the middle of the screen
        // meets the collider here.
        s.transform.Position = new Vector3(0, 0, 5);
        s.gameObject.AddComponent<SphereCollider>();

        Tap();
        Assert.Equal((0.25f, 0f, 0f), (a.GetFloat("_P"), b.GetFloat("_P"), c.GetFloat("_P")));
        // Three idle frames finish the first fade and show that time alone does not carry the
        // sequence past a click step.
        Frames(3);
        Assert.Equal(0f, c.GetFloat("_P"));
        Tap();
        Assert.Equal((1f, 0.25f, 0.25f), (a.GetFloat("_P"), b.GetFloat("_P"), c.GetFloat("_P")));
        Tap();
        Assert.Equal(0, s.currentStep);
        Assert.Equal(0.25f, a.GetFloat("_P"));
        Assert.NotNull(camera);
    }

    [Fact]
    public void A_tap_beside_the_object_does_nothing()
    {
        new SceneObject("camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var s = Sequence(s => s.clickSteps = [0]);
        // Three units to the side, the object is missed by the tap in the middle, and clickStep
        // keeps its starting value.
        s.transform.Position = new Vector3(3, 0, 5);
        s.gameObject.AddComponent<SphereCollider>();
        Tap();
        Assert.Equal(-1, s.clickStep);
    }

    [Fact]
    public void State_machine_steps_fire_once_and_a_reset_sends_their_reset_trigger()
    {
        var target = new SceneObject("machine");
        var animator = Animator.Add(target, new AnimatorController().Trigger("Reset").Trigger("go").State("idle").Default("idle"));
        var s = Sequence(s =>
        {
            s.startOnEnable = true;
            s.steps = [new() { type = animationType.stateMachine, stateMachineTarget = animator, stateMachineTriggerName = "go" }];
        });
        Assert.False(animator.GetTrigger("Reset"));

        Frames(1);
        Assert.True(animator.GetTrigger("go"));
        // The machine has no transition that would use up the trigger, so it is cleared by hand.
        // Staying clear in the next frame shows that the step fired once only.
        animator.ResetTrigger("go");
        Frames(1);
        Assert.False(animator.GetTrigger("go"));

        s.reset(false);
        Assert.True(animator.GetTrigger("Reset"));
    }

    [Fact]
    public void A_transform_step_tweens_position_rotation_and_scale_and_a_reset_puts_them_back()
    {
        var box = new SceneObject("box");
        var s = Sequence(s =>
        {
            s.startOnEnable = true;
            s.steps =
            [
                new()
                {
                    type = animationType.transform, transformTarget = box.transform, transformSpace = animationSequence.space.local,
                    transformPosFrom = new(0, 0, 0), transformPosTo = new(4, 0, 0), transformRotTo = new(0, 90, 0),
                    transformScaleTo = new(3, 3, 3), transformDuration = 1,
                },
            ];
        });
        // Two frames are half of the one-second tween: position 2 of 4 and 45 of 90 degrees. No
        // starting scale is given, and 2 on the way to 3 shows that it began at 1.
        Frames(2);
        Assert.Equal(new Vector3(2, 0, 0), box.transform.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 2), box.transform.LocalScale);
        Assert.Equal(45f, box.transform.LocalEuler.Y, 3);

        s.reset(false);
        Assert.Equal(Vector3.Zero, box.transform.LocalPosition);
        Assert.Equal(Vector3.One, box.transform.LocalScale);
    }

    [Fact]
    public void A_renderer_step_changes_its_own_copy_and_leaves_the_shared_material_alone()
    {
        var shared = new Material("m");
        shared.SetColor("MainColor", new Color(1, 0, 0, 1));
        var renderer = new SceneObject("r").AddComponent<MeshRenderer>();
        renderer.material = shared;
        Sequence(s =>
        {
            s.startOnEnable = true;
            s.steps = [new() { type = animationType.alpha, alphaTarget = renderer, alphaMaterialIds = [0], alphaDuration = 1 }];
        });
        Frames(2);
        // Half a second takes the alpha from 1 to 0.5. The shared material must keep its alpha, or
        // other renderers using it would fade as well.
        Assert.Equal(new Color(1, 0, 0, 0.5f), renderer.material!.GetColor("MainColor"));
        Assert.Equal(new Color(1, 0, 0, 1), shared.GetColor("MainColor"));
    }

    /// <summary>
    /// Taps the middle of a 1920 by 1080 screen for one frame. The pointer is fed anew afterwards
    /// so that later frames don't see the click again.
    /// </summary>
    void Tap()
    {
        In.Feed.Click(new Vector2(960, 540));
        game.Frame(Dt);
        In.Feed.Pointer(new Vector2(960, 540), true, false);
    }
}
