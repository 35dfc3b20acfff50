/*
 * Checks the order in which the engine wakes, starts, steps and destroys components, along with
 * messages, routines, background loading and per-frame allocation. Components that a test builds
 * append to one static list, and the assertions compare it with an expected sequence. Most tests
 * build their objects in a callback given to LoadScene and run at least one frame before using
 * them. The list outlives a test instance, so the constructor empties it, while each instance gets
 * a host of its own.
 */
using System.Collections;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Tests.Life;

[Collection("engine")]
public sealed class LifecycleTests : IDisposable
{
    static readonly List<string> Steps = [];
    readonly TestHost host = new();

    public LifecycleTests() => Steps.Clear();

    public void Dispose() => host.Dispose();

    class Recorder : Component
    {
        /// <summary>
        /// Set once AddComponent has returned, which is early enough in a scene builder because
        /// Awake waits until the builder has made its objects.
        /// </summary>
        public bool switchOffInAwake;

        protected override void Awake()
        {
            Steps.Add(name + ".awake");
            if (switchOffInAwake)
                gameObject.SetActive(false);
        }

        protected override void OnEnable() => Steps.Add(name + ".enable");

        protected override void Start() => Steps.Add(name + ".start");

        protected override void Update() => Steps.Add(name + ".update");

        protected override void OnDisable() => Steps.Add(name + ".disable");

        protected override void OnDestroy() => Steps.Add(name + ".destroy");

        public void onOpen() => Steps.Add(name + ".onOpen");
    }

    [ExecutionOrder(-100)]
    sealed class First : Recorder;

    /// <summary>
    /// The builder does its work in one go and returns an empty sequence, so this load has no
    /// progress values to step through.
    /// </summary>
    static void LoadScene(Action build)
    {
        Stage.Register(1, "test", _ =>
        {
            build();
            return [];
        });
        Stage.Load(1);
    }

    [Fact]
    public void A_new_object_starts_on_its_parent_s_layer()
    {
        // The layer is set before the holder is made, since a child takes its parent's layer at
        // creation: 8 passes from stage to holder to part.
        var stage = new SceneObject("stage") { layer = 8 };
        var part = new SceneObject("part", new SceneObject("holder", stage.transform).transform);
        Assert.Equal(8, part.layer);
        Assert.Equal(0, new SceneObject("elsewhere").layer);
    }

    [Fact]
    public void Every_object_active_as_authored_is_created_first_in_order_even_when_its_parent_switches_off()
    {
        LoadScene(() =>
        {
            var screen = new SceneObject("screen");
            screen.AddComponent<Recorder>().switchOffInAwake = true;
            new SceneObject("child", screen.transform).AddComponent<Recorder>();
            new SceneObject("manager").AddComponent<First>();
        });
        host.Frames(1);

        // The manager is built last but leads because of its order of -100. The screen switches
        // itself off in Awake and so gets no enable, yet its child, active when built, still
        // wakes.
        Assert.Equal(["manager.awake", "manager.enable", "screen.awake", "child.awake"], Steps.Take(4));
        Assert.DoesNotContain("child.enable", Steps);
    }

    [Fact]
    public void The_first_frame_step_waits_until_the_object_is_active_and_follows_the_open_message()
    {
        SceneObject screen = null!;
        LoadScene(() =>
        {
            screen = new SceneObject("screen");
            screen.AddComponent<Recorder>();
            screen.SetActive(false);
        });
        host.Frames(3);
        Assert.Empty(Steps);

        // Nothing was recorded while the object was inactive, so this call triggers awake and
        // enable. The message is sent before the next frame and therefore lands ahead of start and
        // update.
        screen.SetActive(true);
        screen.SendMessage("onOpen");
        host.Frames(1);

        Assert.Equal(["screen.awake", "screen.enable", "screen.onOpen", "screen.start", "screen.update"], Steps);
    }

    [Fact]
    public void Destroying_takes_effect_at_the_end_of_the_frame()
    {
        SceneObject thing = null!;
        LoadScene(() => thing = new SceneObject("thing"));
        host.Frames(1);
        thing.AddComponent<Recorder>();
        // Destroy only marks the object here. It still gets its start and update in the coming
        // frame, and disable and destroy follow at that frame's end.
        SceneObject.Destroy(thing);
        Assert.False(thing.IsDestroyed);

        host.Frames(1);

        Assert.True(thing.IsDestroyed);
        Assert.Equal(["thing.awake", "thing.enable", "thing.start", "thing.update", "thing.disable", "thing.destroy"], Steps);
    }

    class Waiter : Component
    {
        public int ticks;

        public IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                yield return new WaitSeconds(0.1f);
            }
        }

        public void Ping() => Steps.Add("ping");
    }

    [Fact]
    public void Routines_stop_with_their_object_but_delayed_calls_carry_on()
    {
        Waiter waiter = null!;
        LoadScene(() => waiter = new SceneObject("w").AddComponent<Waiter>());
        host.Frames(1);
        waiter.StartRoutine(waiter.Tick());
        waiter.CallLater(nameof(Waiter.Ping), 0.5f);
        // Six frames of 0.05 s make 0.3 s, enough for three ticks but short of the ping due at 0.5
        // s. The ping falls due in the second run, while the object is inactive.
        host.Frames(6, 0.05f);
        Assert.Equal(3, waiter.ticks);

        waiter.gameObject.SetActive(false);
        host.Frames(20, 0.05f);

        Assert.Equal(3, waiter.ticks);
        Assert.Equal(["ping"], Steps);
    }

    [Fact]
    public void A_message_reaches_every_component_with_the_method_and_an_unknown_one_is_reported()
    {
        SceneObject o = null!;
        LoadScene(() =>
        {
            o = new SceneObject("twins");
            o.AddComponent<Recorder>();
            o.AddComponent<Recorder>();
        });
        host.Frames(1);

        o.SendMessage("onOpen");
        o.SendMessage("noSuchStep");
        o.SendMessage("noSuchStep", requireReceiver: false);

        Assert.Equal(2, Steps.Count(s => s == "twins.onOpen"));
        // Two unknown messages were sent but one line is expected, because requireReceiver: false
        // silences the second.
        Assert.Single(host.Lines, l => l.Contains("noSuchStep"));
    }

    [Fact]
    public void A_background_load_holds_at_nine_tenths_until_allowed()
    {
        Stage.Register(2, "slow", BuildSlowly);
        var load = Stage.LoadInBackground(2);
        // Ten frames are more than the builder's four yields need, so what holds the load at 0.9
        // is the missing permission and not unfinished work.
        host.Frames(10);

        Assert.Equal(0.9f, load.progress, 3);
        Assert.Null(SceneObject.Find("made"));

        load.allowSceneActivation = true;
        host.Frames(1);

        Assert.True(load.isDone);
        Assert.NotNull(SceneObject.Find("made"));
        Assert.Equal("slow", Stage.Active.Name);
    }

    [Fact]
    public void A_component_switched_off_and_on_within_a_frame_still_steps_once_a_frame()
    {
        Busy busy = null!;
        LoadScene(() => busy = new SceneObject("busy").AddComponent<Busy>());
        host.Frames(2);
        busy.enabled = false;
        busy.enabled = true;
        var before = busy.frames;

        host.Frames(10);

        // Busy counts Update and LateUpdate in the same field, so ten frames give 20. A component
        // listed twice after the toggle would give more, and one dropped from the list fewer.
        Assert.Equal(20, busy.frames - before);
    }

    sealed class Busy : Component
    {
        public int frames;

        protected override void Update() => frames++;

        protected override void LateUpdate() => frames++;

        public IEnumerator Forever()
        {
            while (true)
                yield return null;
        }
    }

    [Fact]
    public void A_settled_frame_allocates_nothing()
    {
        Busy busy = null!;
        LoadScene(() =>
        {
            busy = new SceneObject("busy").AddComponent<Busy>();
            new SceneObject("child", busy.transform).AddComponent<Busy>();
        });
        host.Frames(3);
        busy.StartRoutine(busy.Forever());
        // These frames let first-use allocations happen before the measurement. The count is per
        // thread, so other threads don't disturb it.
        host.Frames(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a pass in which nothing ran: the 100 measured frames give 200 counts, and
        // the frames before them add the rest.
        Assert.True(busy.frames > 200);
    }

    static IEnumerable<float> BuildSlowly(Scene scene)
    {
        for (var i = 0; i < 4; i++)
            yield return i / 4f;
        // Runs only when the iterator is resumed after its fourth yield, so the object does not
        // exist while progress is still being reported.
        new SceneObject("made");
    }
}
