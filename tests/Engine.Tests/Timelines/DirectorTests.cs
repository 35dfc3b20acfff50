/*
 * Checks how a director runs its timeline: markers, jumps in time, wrap modes, custom clips,
 * animation clips and the cost of a settled frame. Most tests build a cutscene, start it through
 * Play on the shared stage object and compare the calls that the Recorder there collected. A
 * default frame is 0.1 s, and the first one after Play evaluates time 0 without advancing.
 * Expected times are therefore one frame behind the number of frames run.
 */
using System.Numerics;
using System.Reflection;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Tests.Animation;
using Wuzzletop.Engine.Timelines;
using static Wuzzletop.Engine.Timelines.Timeline;

namespace Wuzzletop.Engine.Tests.Timelines;

[Collection("animation")]
public sealed class DirectorTests : IDisposable
{
    readonly AnimationHost host = new();
    /// <summary>
    /// Carries both the recorder and the director made by Play, so a marker aimed at this object
    /// can call the director's own Stop or Restart.
    /// </summary>
    readonly SceneObject stage = new("stage");
    readonly Recorder lab;

    public DirectorTests()
    {
        lab = stage.AddComponent<Recorder>();
    }

    public void Dispose() => host.Dispose();

    Director Play(Timeline timeline, WrapMode wrap = WrapMode.Hold)
    {
        var director = Director.Add(stage, timeline, wrap);
        director.Play();
        return director;
    }

    [Fact]
    public void A_jump_to_the_end_fires_every_marker_passed_in_time_order_and_only_once()
    {
        var director = Play(Cutscene(seconds: 3)
            .Call(at: 2, lab, nameof(Recorder.C))
            .Call(at: 0.5f, lab, nameof(Recorder.A))
            .Call(at: 1, lab, nameof(Recorder.B))
            .Call(at: 1, lab, nameof(Recorder.Note), "B2"));
        host.Frames(1);

        director.time = director.duration;
        host.Frames(5);

        // The markers were added out of order and come back sorted by time; the two at 1 s keep
        // the order in which they were added.
        Assert.Equal(["A", "B", "B2", "C"], lab.Calls);
        Assert.True(director.playing);
        Assert.Equal(3, director.time);
    }

    [Fact]
    public void Setting_the_time_back_onto_a_marker_fires_it_and_just_before_it_rearms_it()
    {
        var director = Play(Cutscene(seconds: 3).Call(at: 1, lab, nameof(Recorder.A)));
        host.Frames(15);
        Assert.Single(lab.Calls);

        director.time = 1;
        host.Frames(1);
        Assert.Equal(2, lab.Calls.Count);

        // Going back before the marker arms it again. The next frame still falls short of 1 s, and
        // the two after that carry the time across it.
        director.time = 0.9f;
        host.Frames(1);
        Assert.Equal(2, lab.Calls.Count);
        host.Frames(2);
        Assert.Equal(3, lab.Calls.Count);
    }

    [Fact]
    public void A_marker_can_stop_its_own_director_before_the_markers_after_it()
    {
        var stops = 0;
        var director = Play(Cutscene(seconds: 3)
            .Call(at: 0, lab, nameof(Recorder.A))
            .Call(at: 1, stage, nameof(Director.Stop))
            .Call(at: 1, lab, nameof(Recorder.B))
            .Call(at: 2, lab, nameof(Recorder.C)));
        director.stopped += _ => stops++;

        // The jump comes before any frame has run, so the marker at 0 is still due and fires
        // first. The stop at 1 s then drops both B, which shares its time, and C.
        director.time = 3;
        host.Frames(1);

        Assert.Equal(["A"], lab.Calls);
        Assert.Equal(PlayState.Stopped, director.state);
        Assert.Equal(0, director.time);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void A_marker_that_restarts_its_own_director_fires_the_clips_anew()
    {
        var director = Play(Cutscene(seconds: 3)
            .Call(at: 0, lab, nameof(Recorder.Step))
            .Call(at: 1, stage, nameof(Director.Restart)));

        host.Frames(25);

        // The first frame, at clock 0.10, plays time 0. Ten frames later, at 1.10, the marker at 1
        // s restarts the director, and the frame at 1.20 plays time 0 again, so the steps are 1.1
        // s apart.
        Assert.Equal(["step@0.10", "step@1.20", "step@2.30"], lab.Calls);
        Assert.True(director.playing);
    }

    [Fact]
    public void Holding_at_the_end_keeps_the_last_pose_and_no_wrap_stops_there()
    {
        var sucker = new SceneObject("sucker");
        var held = Play(Cutscene(seconds: 1)
            .Move(sucker, new Vector3(10, 0, 0), from: 0, to: 1, Ease.OutBack)
            .Activate(sucker, from: 0.5f, to: 1));
        var lid = new SceneObject("lid");
        // Gets a director on its own object, because Play would put it on the stage beside the
        // held one.
        var once = Director.Add(lid, Cutscene(seconds: 1).Move(lid, new Vector3(0, 4, 0), from: 0, to: 1), WrapMode.None);
        once.Play();

        host.Frames(4);
        Assert.False(sucker.activeSelf);
        host.Frames(20);

        // OutBack overshoots on its way, so the exact target shows that the held pose is the
        // curve's end.
        Assert.Equal(new Vector3(10, 0, 0), sucker.transform.Position);
        Assert.True(sucker.activeSelf);
        Assert.True(held.playing);
        Assert.Equal(1, held.time);
        Assert.Equal(PlayState.Stopped, once.state);
        // Stopping with no wrap leaves the lid where the move ended and does not put it back.
        Assert.Equal(new Vector3(0, 4, 0), lid.transform.Position);
    }

    [Fact]
    public void A_looping_director_fires_its_markers_on_every_pass()
    {
        Play(Cutscene(seconds: 1).Call(at: 0, lab, nameof(Recorder.A)).Call(at: 0.5f, lab, nameof(Recorder.B)), WrapMode.Loop);
        // A step of 0.125 is exact in binary, so passes don't drift. The 21st frame is at 2.5 s,
        // just on B in the third pass.
        host.Frames(21, dt: 0.125f);
        Assert.Equal(["A", "B", "A", "B", "A", "B"], lab.Calls);
    }

    sealed class Counting : ClipBehaviour
    {
        public readonly List<string> Log = [];

        public override void OnEnter() => Log.Add("enter");

        public override void OnProcess(float weight, float localTime) =>
            Log.Add(FormattableString.Invariant($"{weight:0.0}@{localTime:0.0}"));

        public override void OnExit() => Log.Add("exit");
    }

    sealed class Mixer : TrackMixer
    {
        public float Total;

        public override void Mix(Director director, float time, IReadOnlyList<ClipBehaviour> clips, IReadOnlyList<float> weights) =>
            Total = weights.Sum();
    }

    [Fact]
    public void Custom_clips_enter_process_and_exit_and_a_jump_over_one_still_passes_through_it()
    {
        var walk = new Counting();
        var skipped = new Counting();
        var mixer = new Mixer();
        var director = Play(Cutscene(seconds: 4).Track(new CustomTrack(mixer)
            .Add(walk, from: 0, to: 2, easeIn: 1)
            .Add(skipped, from: 2.5f, to: 3)));

        host.Frames(6);
        // With an ease-in of 1 s the weight equals the local time during the first second, which
        // is why both numbers rise together.
        Assert.Equal(["enter", "0.0@0.0", "0.1@0.1", "0.2@0.2", "0.3@0.3", "0.4@0.4", "0.5@0.5"], walk.Log);
        Assert.Equal(0.5f, mixer.Total, 3);

        director.time = 3.5f;
        host.Frames(1);
        // The jump from 0.5 to 3.5 s passes over the whole clip, which is still entered, processed
        // once at its end (local time 0.5) and left.
        Assert.Equal(["enter", "1.0@0.5", "exit"], skipped.Log);
        Assert.Equal(["1.0@2.0", "exit"], walk.Log[^2..]);
        // No clip covers 3.5 s, so the weights given to the mixer add up to nothing.
        Assert.Equal(0, mixer.Total);
    }

    [Fact]
    public void An_animation_clip_on_the_timeline_wins_over_the_animator_and_is_held_at_the_end()
    {
        var egg = new SceneObject("egg");
        Animator.Build(egg).State("idle", new Clip("idle", 1, loop: true).Float("", Bindings.Position, Curve.Constant(-1)));
        var rise = new Clip("rise", 1).Float("", Bindings.Position, Curve.Linear(0, 0, 1, 6), component: 1);
        Play(Cutscene(seconds: 1).Animate(egg, rise, from: 0));

        host.Frames(20);

        // The idle state would hold X at -1. Its being 0 shows that the timeline displaces the
        // animator's pose altogether, even though the clip drives only Y.
        Assert.Equal(new Vector3(0, 6, 0), egg.transform.LocalPosition);
    }

    [Fact]
    public void A_settled_director_and_brain_allocate_nothing()
    {
        var camera = new SceneObject("camera").AddComponent<Wuzzletop.Engine.Graphics.Camera>();
        CameraBrain.Add(camera, blendTime: 0.5f);
        var a = VirtualCamera.Add(new SceneObject("a"));
        var b = VirtualCamera.Add(new SceneObject("b"));
        var walker = new SceneObject("walker");
        Play(Cutscene(seconds: 1)
            .Camera(a, b, from: 0, to: 0.5f)
            .Move(walker, Vector3.One, from: 0, to: 1)
            .Call(at: 0.2f, lab, nameof(Recorder.A)));
        // Goes past the 1 s end and the marker at 0.2 s, so the measured calls see a director that
        // is only holding.
        host.Frames(15);

        var system = typeof(Director).Assembly.GetType("Wuzzletop.Engine.Timelines.TimelineSystem")!;
        // Delegates avoid the argument array and boxed float of a reflective call, which would
        // spoil the count. The method is found by name, so renaming it breaks this test at run
        // time and not at compile time.
        var play = system.GetMethod("Play", BindingFlags.Static | BindingFlags.NonPublic)!.CreateDelegate<Action<float>>();
        var follow = system.GetMethod("Follow", BindingFlags.Static | BindingFlags.NonPublic)!.CreateDelegate<Action<float>>();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            play(0.1f);
            follow(0.1f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
