/*
 * Checks the small components that link animators, clips and scene events. Messages are sent by
 * method name, as clips and scenes send them, and the results are read from an Animator built by
 * Machine or from the call count of Listener. The random trigger is the exception: it is driven by
 * running frames, since it depends on game time.
 */
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.effects;

namespace Wuzzletop.Game.Tests.Effects;

public sealed class AnimationTriggerTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The controller has a single state and no transitions, so a set trigger stays set until
    /// somebody clears it. The tests rely on this to read triggers after the fact.
    /// </summary>
    static Animator Machine(SceneObject on) =>
        Animator.Add(on, new AnimatorController().Bool("open").Trigger("poke").Trigger("random").State("idle").Default("idle"));

    [Fact]
    public void Scene_events_flip_bools_and_set_and_clear_triggers_by_name()
    {
        var door = new SceneObject("door");
        var animator = Machine(door);
        door.AddComponent<setAnimatorBool>();
        // Both components sit on the animator's own object, and either one can change the same
        // parameters: the trigger set by one is cleared by the other.
        door.AddComponent<genericAnimation>();

        door.SendMessage(nameof(setAnimatorBool.toggleBool), "open");
        Assert.True(animator.GetBool("open"));
        door.SendMessage(nameof(setAnimatorBool.toggleBool), "open");
        Assert.False(animator.GetBool("open"));

        door.SendMessage(nameof(setAnimatorBool.triggerTrigger), "poke");
        Assert.True(animator.GetTrigger("poke"));
        door.SendMessage(nameof(genericAnimation.resetTrigger), "poke");
        Assert.False(animator.GetTrigger("poke"));
        door.SendMessage(nameof(genericAnimation.setTrigger), "poke");
        Assert.True(animator.GetTrigger("poke"));
    }

    [Fact]
    public void A_clip_event_raises_its_numbered_scene_event()
    {
        var holder = new SceneObject("clip");
        var events = holder.AddComponent<genericAnimationEvent>();
        var heard = new List<int>();
        events.onAnimationEvent2.AddListener(() => heard.Add(2));
        events.onAnimationEvent5.AddListener(() => heard.Add(5));

        var clip = new Clip("c", 1).Event(0.1f, nameof(genericAnimationEvent.animationEvent5)).Event(0.2f, nameof(genericAnimationEvent.animationEvent2));
        // The span from 0 to 1 covers both events, and they arrive by their time in the clip: 5 at
        // 0.1, then 2 at 0.2. Only the listener of the matching number is called.
        clip.SendEvents(holder, 0, 1, true);
        Assert.Equal([5, 2], heard);
    }

    [Theory]
    [InlineData(animEventType.Trigger)]
    [InlineData(animEventType.Bool)]
    public void A_finished_animation_sets_the_other_machine_and_sends_the_message(animEventType kind)
    {
        var other = new SceneObject("other");
        var animator = Machine(other);
        var listener = new SceneObject("listener").AddComponent<Listener>();
        var action = new SceneObject("clip").AddComponent<animatorEventAction>();
        action.targetAnimator = animator;
        action.animatorEventType = kind;
        // The parameter must be of the kind being set, so the name is chosen along with it.
        action.parameterName = kind == animEventType.Bool ? "open" : "poke";
        action.targetScript = listener;
        action.functionName = nameof(Listener.heard);

        action.animationFinished();
        Assert.True(kind == animEventType.Bool ? animator.GetBool("open") : animator.GetTrigger("poke"));
        Assert.Equal(1, listener.calls);
    }

    [Fact]
    public void With_only_a_script_the_message_goes_and_no_machine_is_touched_nor_a_missing_method_reported()
    {
        var listener = new SceneObject("listener").AddComponent<Listener>();
        var action = new SceneObject("clip").AddComponent<animatorEventAction>();
        action.targetScript = listener;
        action.functionName = nameof(Listener.heard);
        action.animationFinished();
        // A name that the listener lacks is passed over quietly: the count stays at 1 and nothing
        // is logged.
        action.functionName = "nobodyHasThis";
        action.animationFinished();
        Assert.Equal(1, listener.calls);
        Assert.Empty(game.Lines);
    }

    /// <summary>
    /// With a fixed gap of 2 the trigger fires near 2, 4, 6, 8 and 10 seconds, and the sixth would
    /// be due only as the 12 seconds run out. With 5 to 10 the first comes by 10 at the latest and
    /// a third not before 15, so one or two are right.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 5)]
    [InlineData(5, 10, 1)]
    public void The_random_trigger_fires_every_min_to_max_seconds_of_game_time(float min, float max, int firesIn12Seconds)
    {
        var holder = new SceneObject("ship");
        var animator = Machine(holder);
        var random = holder.AddComponent<randomAnimPara>();
        random.min = min;
        random.max = max;
        var fires = 0;
        for (var frame = 0; frame < 12 * 50; frame++)
        {
            game.Frame(0.02f);
            if (animator.GetTrigger("random"))
            {
                fires++;
                // Clearing the trigger at once makes one firing count once, not again in each
                // later frame.
                animator.ResetTrigger("random");
            }
        }
        if (min == max)
            Assert.Equal(firesIn12Seconds, fires);
        else
            Assert.InRange(fires, firesIn12Seconds, 2);
    }

    [Fact]
    public void The_random_trigger_waits_while_the_game_is_paused()
    {
        var holder = new SceneObject("ship");
        var animator = Machine(holder);
        var random = holder.AddComponent<randomAnimPara>();
        random.min = random.max = 1;
        GameTime.timeScale = 0;
        // These frames add up to four seconds, four times the wait, but none of it passes as game
        // time.
        for (var frame = 0; frame < 200; frame++)
            game.Frame(0.02f);
        // The time scale is static, so it is put back before the check, where a failure would
        // otherwise leave later tests paused.
        GameTime.timeScale = 1;
        Assert.False(animator.GetTrigger("random"));
    }

    /// <summary>
    /// Counts how often the message arrived, so a test can tell one delivery from none or two.
    /// </summary>
    public sealed class Listener : Component
    {
        public int calls;

        public void heard() => calls++;
    }
}
