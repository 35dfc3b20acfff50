/*
 * Checks the Animator on small state machines put together with Animator.Build, stepped by
 * AnimationHost in frames of 0.1 s unless a test says otherwise. Most clips hold or ramp a single
 * value, so the object's transform tells which state is showing and with what weight. Recorder
 * collects the events that clips send by name, and the host's Lines collect the log. The host is
 * created before the test body and removes the engine's systems afterwards, which matters because
 * engine state belongs to the process.
 */
using System.Numerics;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Tests.Animation;

[Collection("animation")]
public sealed class AnimatorTests : IDisposable
{
    readonly AnimationHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>A clip that holds the root's x position at one value.</summary>
    static Clip At(string name, float x, float length = 1, bool loop = false) =>
        new Clip(name, length, loop).Float("", Bindings.Position, Curve.Constant(x));

    /// <summary>
    /// Closed holds x at 0 and open at 10, so x reads as ten times the weight of open. The machine
    /// starts in closed, the first state added. The Recorder sits on the same object to take the
    /// event that open sends at its end.
    /// </summary>
    static (SceneObject obj, Animator anim) Door()
    {
        var obj = new SceneObject("door");
        Animator.Build(obj)
            .State("closed", At("closed", 0))
            .State("open", At("open", 10).Event(1, nameof(Recorder.aeOpenFinished)))
            .On("smooth", from: "closed", to: "open", fade: 1)
            .On("smooth", from: "open", to: "closed", fade: 1)
            .On("instant", from: "closed", to: "open");
        obj.AddComponent<Recorder>();
        return (obj, obj.GetComponent<Animator>()!);
    }

    [Fact]
    public void A_trigger_waits_until_a_transition_takes_it_and_is_taken_once()
    {
        var obj = new SceneObject("lamp");
        Animator.Build(obj)
            .State("off").State("warming").State("on")
            .After("off", "warming", exitTime: 2)
            .On("go", from: "warming", to: "on");
        var anim = obj.GetComponent<Animator>()!;

        // Nothing leaves off on this trigger, so it has to stay set rather than be dropped when no
        // transition wants it.
        anim.SetTrigger("go");
        host.Frames(5);
        Assert.True(anim.CurrentState.IsName("off"));
        Assert.True(anim.GetTrigger("go"));

        // Together with the first 5 frames this makes 2.2 s, past the exit time of 2. The machine
        // goes to warming, and the trigger still waiting there takes it on to on.
        host.Frames(17);
        Assert.True(anim.CurrentState.IsName("on"));
        Assert.False(anim.GetTrigger("go"));

        anim.SetTrigger("go");
        anim.ResetTrigger("go");
        // Warming would leave on a set trigger, so still being there two frames later shows that
        // the reset withdrew it.
        anim.Play("warming");
        host.Frames(2);
        Assert.True(anim.CurrentState.IsName("warming"));
    }

    [Fact]
    public void A_cross_fade_blends_both_states_by_its_weight_and_then_holds_the_new_one()
    {
        var (obj, anim) = Door();
        host.Frames(1);
        anim.SetTrigger("smooth");
        host.Frames(1);
        Assert.True(anim.IsInTransition);

        // The frame that took the trigger began the fade at weight 0. Three more give 0.3 of the 1
        // s fade, so x is 0.7 × 0 + 0.3 × 10 = 3, and closed counts as current until the fade is
        // over.
        host.Frames(3);
        Assert.Equal(3, obj.transform.LocalPosition.X, 3);
        Assert.True(anim.CurrentState.IsName("closed"));
        Assert.True(anim.NextState.IsName("open"));

        host.Frames(7);
        Assert.False(anim.IsInTransition);
        Assert.True(anim.CurrentState.IsName("open"));
        Assert.Equal(10, obj.transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_whole_turn_blends_into_a_still_pose_without_turning_back()
    {
        // A somersault ends at 360 degrees; the wiggle after it stands at 0, which is the same pose.
        var obj = new SceneObject("tumbler");
        Animator.Build(obj).Trigger("wiggle")
            .State("roll", new Clip("roll", 1).Curves("", Bindings.Rotation, null, null, Curve.Smooth(0, 0, 1, 360)))
            .State("rest")
            .State("wiggle", new Clip("wiggle", 1, loop: true).Curves("", Bindings.Rotation, Curve.Constant(5), null, Curve.Constant(0)))
            .After("roll", "rest", 1, 0.5f)
            .On("wiggle", from: "rest", to: "wiggle", fade: 1);
        var anim = obj.GetComponent<Animator>()!;
        // The roll lasts 1 s and its fade into rest 0.5 s, so 1.6 s leaves the machine settled in
        // rest with one frame to spare.
        host.Seconds(1.6f);
        Assert.True(anim.CurrentState.IsName("rest"));

        anim.SetTrigger("wiggle");
        var tilts = new List<float>();
        // The fade takes 1 s, so 14 frames cover all of it and a little of the settled wiggle.
        for (var i = 0; i < 14; i++)
        {
            host.Frames(1);
            var up = Vector3.Transform(Vector3.UnitY, obj.transform.LocalRotation);
            // This is the angle between the object's up and the world's. Blending 360 and 0 as
            // plain numbers would pass through 180, upside down, while the right path never tilts
            // much beyond the wiggle's 5 degrees. The clamp keeps rounding just above 1 from
            // making Acos return NaN.
            tilts.Add(MathF.Acos(Math.Clamp(up.Y, -1, 1)) * 180 / MathF.PI);
        }

        Assert.True(anim.CurrentState.IsName("wiggle"));
        Assert.All(tilts, t => Assert.InRange(t, 0, 10));
    }

    [Fact]
    public void A_trigger_without_fade_switches_within_the_same_frame()
    {
        var (obj, anim) = Door();
        anim.SetTrigger("instant");
        host.Frames(1);
        Assert.True(anim.CurrentState.IsName("open"));
        Assert.Equal(10, obj.transform.LocalPosition.X);
    }

    [Fact]
    public void An_event_at_the_end_of_a_clip_that_does_not_loop_fires_once()
    {
        var (obj, anim) = Door();
        anim.SetTrigger("instant");
        // Three seconds run over a clip of one second. The normalized time goes on counting past
        // 1, yet the event at 1 must not come again at 2 or 3.
        host.Frames(30);
        Assert.Equal([nameof(Recorder.aeOpenFinished)], obj.GetComponent<Recorder>()!.Calls);
        Assert.True(anim.CurrentState.normalizedTime > 2);
    }

    /// <summary>
    /// Both rows cover 2.5 s in steps that a float holds exactly, so the last B, at 2.5, falls
    /// right on the end of the last frame and must count. In the second row one frame crosses
    /// several events: A, B, A and then B, A, B.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 20)]
    [InlineData(1.25f, 2)]
    public void A_looping_clip_sends_its_events_on_every_pass(float dt, int frames)
    {
        var obj = new SceneObject("wheel");
        var recorder = obj.AddComponent<Recorder>();
        Animator.Build(obj).State("spin", new Clip("spin", 1, loop: true)
            .Event(0, nameof(Recorder.A))
            .Event(0.5f, nameof(Recorder.B)));

        host.Frames(frames, dt);

        Assert.Equal(["A", "B", "A", "B", "A", "B"], recorder.Calls);
    }

    [Fact]
    public void Enabling_the_object_starts_over_from_the_default_state_and_parameters()
    {
        var obj = new SceneObject("egg");
        Animator.Build(obj).Int("SpawnState", 1)
            .State("idle", At("idle", 0)).State("hatch", At("hatch", 5))
            .When("idle", "hatch", Condition.Equal("SpawnState", 2));
        var anim = obj.GetComponent<Animator>()!;
        anim.SetInteger("SpawnState", 2);
        host.Frames(3);
        Assert.True(anim.CurrentState.IsName("hatch"));

        obj.SetActive(false);
        obj.SetActive(true);

        // The reset happens on enabling itself, before any frame runs. The frame afterwards shows
        // that the pose follows, from 5 back to 0.
        Assert.True(anim.CurrentState.IsName("idle"));
        Assert.Equal(0, anim.CurrentState.normalizedTime);
        Assert.Equal(1, anim.GetInteger("SpawnState"));
        host.Frames(1);
        Assert.Equal(0, obj.transform.LocalPosition.X);
    }

    [Fact]
    public void Any_state_transitions_and_conditions_pick_the_state()
    {
        var obj = new SceneObject("guide");
        Animator.Build(obj).Bool("NestIdle").Float("Speed")
            .State("idle").State("nest").State("run").State("surprised")
            .When("idle", "nest", Condition.If("NestIdle"))
            .When("nest", "run", [Condition.IfNot("NestIdle"), Condition.Greater("Speed", 0.5f)])
            .OnAny("Surprised", to: "surprised");
        var anim = obj.GetComponent<Animator>()!;

        anim.SetBool("NestIdle", true);
        host.Frames(1);
        // Speed alone is not enough, as the conditions in the array must hold together and
        // NestIdle is still true.
        anim.SetFloat("Speed", 0.7f);
        host.Frames(1);
        Assert.True(anim.CurrentState.IsName("nest"));
        anim.SetBool("NestIdle", false);
        host.Frames(1);
        Assert.True(anim.CurrentState.IsName("run"));

        anim.SetTrigger("Surprised");
        host.Frames(1);
        // The machine is already in surprised, and a transition from any state does not enter its
        // own target again, so this second trigger stays set.
        anim.SetTrigger("Surprised");
        host.Frames(1);
        Assert.True(anim.CurrentState.IsName("surprised"));
        Assert.True(anim.GetTrigger("Surprised"));
    }

    [Fact]
    public void Unknown_parameters_and_states_are_reported_once()
    {
        var (_, anim) = Door();
        anim.SetTrigger("smoth");
        anim.SetTrigger("smoth");
        anim.SetBool("smooth", true);
        anim.Play("ajar");

        // Four calls make three reports: the repeated smoth counts once, smooth is a trigger and
        // not a bool, and ajar is no state.
        Assert.Equal(3, host.Lines.Count(l => l.StartsWith("UnknownName")));
        Assert.Contains(host.Lines, l => l.Contains("door.smoth"));
    }

    [Fact]
    public void Tracks_reach_children_by_path_and_blend_only_the_components_they_animate()
    {
        var root = new SceneObject("tablet");
        var lid = new SceneObject("Lid", new SceneObject("Body", root.transform).transform);
        lid.transform.LocalPosition = new Vector3(1, 2, 3);
        Animator.Build(root).State("up", new Clip("up", 1)
            .Curves("Body/Lid", Bindings.Position, null, Curve.Linear(0, 0, 1, 8))
            .Keys("Body", Bindings.Active, (0f, 1f), (0.5f, 0f)));

        // At 0.5 s the y curve from 0 to 8 has reached 4, while x and z, which have no curve, keep
        // 1 and 3. Body's second key switches it off at the same moment.
        host.Frames(5);

        Assert.Equal(new Vector3(1, 4, 3), lid.transform.LocalPosition);
        Assert.False(lid.transform.parent!.gameObject.activeSelf);
    }

    [Fact]
    public void A_state_driven_by_a_float_parameter_shows_that_point_of_its_clip()
    {
        var obj = new SceneObject("rotator");
        Animator.Build(obj).State("blend", new Clip("blend", 2).Float("", Bindings.Scale, Curve.Linear(0, 0, 2, 4)), timeFrom: "Blend");
        var anim = obj.GetComponent<Animator>()!;
        // The parameter is a fraction of the clip: 0.25 of 2 s is 0.5 s, where the curve from 0 to
        // 4 reads 1. The frames that pass do not move it.
        anim.SetFloat("Blend", 0.25f);
        host.Frames(3);
        Assert.Equal(1, obj.transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_settled_animator_allocates_nothing()
    {
        var (obj, anim) = Door();
        var wheel = new SceneObject("wheel");
        Animator.Build(wheel).State("spin", new Clip("spin", 1, loop: true)
            .Float("", Bindings.Rotation, Curve.Linear(0, 0, 1, 360), component: 1));
        anim.SetTrigger("smooth");
        // Two seconds finish the fade and the event of open, so first-time allocations are over
        // before counting starts. The loop then calls Evaluate directly, which leaves the rest of
        // the frame out of the count.
        host.Frames(20);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            anim.Evaluate(0.1f);
            wheel.GetComponent<Animator>()!.Evaluate(0.1f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(obj.activeSelf);
    }
}
