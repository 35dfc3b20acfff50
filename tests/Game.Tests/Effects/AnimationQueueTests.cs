using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.effects;

namespace Wuzzletop.Game.Tests.Effects;

public sealed class AnimationQueueTests : IDisposable
{
    /// <summary>
    /// A quarter has an exact binary form, so summed times can be compared without a tolerance.
    /// </summary>
    const float Dt = 0.25f;
    readonly TestGame game = new();
    readonly List<string> ran = [];

    public void Dispose() => game.Dispose();

    animationQueue.animationStep Note(string what) => _ => ran.Add(what + "@" + GameTime.time);

    /// <summary>
    /// The count is cut to whole frames, so pass multiples of Dt: 0.6 would run only two frames.
    /// </summary>
    void Seconds(float seconds)
    {
        for (var i = 0; i < (int)(seconds / Dt); i++)
            game.Frame(Dt);
    }

    [Fact]
    public void A_signalled_step_waits_for_next_and_then_its_own_time()
    {
        // A step acts when it is reached and waits afterwards. Two therefore runs at 0.5, holds
        // the queue until the signal, and only then spends its own second.
        var q = animationQueue.newQueue("a").add(Note("one"), 0.5f).addWait(Note("two"), 1);
        q.start();
        Seconds(1);
        Assert.Equal(["one@0", "two@0.5"], ran);
        Seconds(5);
        Assert.True(q.running);

        q.next();
        Seconds(0.75f);
        Assert.True(q.running);
        Seconds(0.25f);
        Assert.False(q.running);
    }

    [Fact]
    public void Next_during_a_timed_wait_skips_the_rest_of_it()
    {
        var q = animationQueue.newQueue("a").add(Note("one"), 10).add(Note("two"), 10);
        q.start();
        game.Frame(Dt);
        q.next();
        Assert.Equal(["one@0", "two@0.25"], ran);
        Assert.Equal(1, q.step);
    }

    /// <summary>
    /// The first signal at 0 would end the wait at 1. The second at 0.75 starts the full second
    /// again, so step two runs at 1.75.
    /// </summary>
    [Fact]
    public void A_second_next_during_the_wait_after_a_signal_starts_that_wait_again()
    {
        var q = animationQueue.newQueue("a").addWait(Note("one"), 1).add(Note("two"), 0);
        q.start();
        q.next();
        Seconds(0.75f);
        q.next();
        Seconds(0.75f);
        Assert.Single(ran);
        Seconds(0.5f);
        Assert.Equal("two@1.75", ran[^1]);
    }

    [Fact]
    public void Signals_closer_than_the_interval_are_ignored()
    {
        var q = animationQueue.newQueue("a").add(Note("one"), 10).add(Note("two"), 10).add(Note("three"), 10);
        // The signal at 0 is taken, the one at 0.25 comes too soon, and the one at 1.25 is more
        // than a second after the last one taken.
        q.nextInterval = 1;
        q.start();
        q.next();
        game.Frame(Dt);
        q.next();
        Assert.Equal(1, q.step);
        Seconds(1);
        q.next();
        Assert.Equal(2, q.step);
    }

    [Fact]
    public void Start_and_stop_change_nothing_twice_and_an_empty_queue_ends_at_once()
    {
        var q = animationQueue.newQueue("a").add(Note("one"), 1).add(Note("two"), 1);
        q.stop();
        Assert.False(q.running);
        q.start();
        game.Frame(Dt);
        // If this second start ran the queue afresh, "one" would be noted twice.
        q.start();
        Assert.Equal(["one@0"], ran);

        q.stop();
        Seconds(3);
        Assert.Single(ran);

        var empty = animationQueue.newQueue("empty");
        empty.start();
        Assert.False(empty.running);
    }

    [Fact]
    public void Inserted_steps_go_before_the_step_at_their_index()
    {
        // The list grows from b to a, b, then a, pause, b, and last a, pause, b, c. The pause has
        // no action, hence the null step.
        var q = animationQueue.newQueue("a").add(Note("b"), 0).addAfter(0, Note("a"), 0).addPauseAfter(1, 1).addWaitAfter(3, Note("c"), 0);
        Assert.Equal([false, false, false, true], q.steps.Select(s => s.waitForNext));
        Assert.Null(q.steps[1].step);
        q.start();
        Seconds(0.5f);
        Assert.Equal(["a@0"], ran);
        Seconds(1);
        Assert.Equal(["a", "b", "c"], ran.Select(r => r.Split('@')[0]));
    }

    [Fact]
    public void Goto_moves_a_running_queue_and_past_the_end_stops_it()
    {
        var q = animationQueue.newQueue("a").add(Note("one"), 5).add(Note("two"), 5).add(Note("three"), 5);
        // Before the start a jump is ignored, so the queue still begins with step one.
        q.gotoStep(2);
        Assert.Empty(ran);
        q.start();
        q.gotoStep(2);
        Assert.Equal(["one@0", "three@0"], ran);
        q.gotoStep(99);
        // The index is held to the number of steps, 3, whatever larger number was asked for.
        Assert.Equal(3, q.step);
        Assert.False(q.running);
    }

    [Fact]
    public void A_taken_name_is_an_error_and_the_first_queue_stays()
    {
        var first = animationQueue.newQueue("a");
        // The second call must not replace the entry, or holders of the first queue and lookups by
        // name would reach different ones.
        animationQueue.newQueue("a");
        Assert.Same(first, animationQueue.getQueue("a"));
        Assert.Contains(game.Lines, l => l.level == LogLevel.Error);
    }

    [Fact]
    public void An_animation_event_signals_the_named_queue_and_an_unknown_name_is_harmless()
    {
        var q = animationQueue.newQueue("hatch").addWait(Note("one"), 0).add(Note("two"), 0);
        q.start();
        var receiver = new SceneObject("egg").AddComponent<animationQueueAE>();
        receiver.queueName = "nobody";
        // The receiver is called by method name, as a clip event would do it, and passes the
        // signal to the queue named in queueName at that moment.
        receiver.gameObject.SendMessage(nameof(animationQueueAE.animationQueueFinished));
        game.Frame(Dt);
        Assert.Single(ran);

        receiver.queueName = "hatch";
        receiver.gameObject.SendMessage(nameof(animationQueueAE.animationQueueFinished));
        game.Frame(Dt);
        Assert.Equal(2, ran.Count);
    }

    [Fact]
    public void The_runner_is_one_hidden_object_that_outlives_the_scene()
    {
        var runner = animationRunner.instance;
        Assert.Same(runner, animationRunner.instance);
        Assert.True(runner.gameObject.hidden);
        Assert.Equal("AnimationQueues", runner.name);
        // Queues have to go on across a scene change, so their runner lives in the persistent
        // scene.
        Assert.Same(Stage.Persistent, runner.gameObject.Scene);
    }
}
