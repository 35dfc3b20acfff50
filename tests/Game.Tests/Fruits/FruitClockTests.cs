/*
 * Follows the trees' grow timers from the saved islands through the running clock to a picked
 * fruit and back into the save. Tests write island records first and then call fruitManager.init,
 * which reads them into fruitTimes; game frames count the times down, and saving, picking or
 * hiding the clock writes them out. The later tests attach a fruit3d to one side of an island and
 * watch its animator state follow that side's timer. The clock is static, so each test starts from
 * its own TestGame and records.
 */
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.Tests.Fruits;

/// <summary>A profile with two small sectors and a short grow time, and the fruit clock opened on it.</summary>
public sealed class FruitClockTests : IDisposable
{
    /// <summary>
    /// Goes into the config below and is also the expected value of a freshly started timer.
    /// </summary>
    const int Grow = 100;
    readonly TestGame game = new();

    public FruitClockTests()
    {
        Directory.CreateDirectory(Path.Combine(game.DataFolder, "config"));
        File.WriteAllText(Path.Combine(game.DataFolder, "config", "config.json"),
            $$"""{ "growTimeSeconds": {{Grow}}, "growTimeAdd": 10, "petSpeed": 30 }""");
        // Ids are (sector + 1) × 1000 + island, so this map holds 1000, 1001, 1002 and 2000.
        fruitManager.getSectorCount = () => 2;
        fruitManager.getIslandsInSector = s => s == 0 ? 3 : 1;
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Times are seconds left: above zero a tree grows, 0 is ripe and -1 means no tree on that
    /// side.
    /// </summary>
    static void Island(int id, string left, string right, float timeLeft, float timeRight) =>
        saveGameManager.saveIsland("Island" + id, left, right, timeLeft, timeRight);

    /// <summary>
    /// Returns "none" for an island that was never written, which tells it from one saved with
    /// empty sides.
    /// </summary>
    static string Record(int id) => saveGame.getString("Island" + id, "none");

    [Fact]
    public void Opening_the_clock_reads_every_island_of_the_map_and_a_missing_record_has_no_trees()
    {
        Island(1001, "L", "", 40, -1);
        Island(2000, "L", "R", 0, 7);
        fruitManager.init();

        Assert.Equal([1000, 1001, 1002, 2000], fruitManager.fruitTimesIndezies.Keys.Order());
        Assert.Equal((-1f, -1f), fruitManager.getFruitTime(1000));
        Assert.Equal((40f, -1f), fruitManager.getFruitTime(1001));
        Assert.Equal((0f, 7f), fruitManager.getFruitTime(2000));
        Assert.True(fruitManager.instance!.gameObject.hidden);

        // A second init must not add the islands again, so the count stays at four.
        fruitManager.init();
        Assert.Equal(4, fruitManager.fruitTimes.Count);
    }

    [Fact]
    public void Growing_trees_count_down_to_ripe_and_stay_there_while_ripe_trees_and_no_trees_stay_as_they_are()
    {
        Island(1000, "L", "R", 0.5f, 0);
        Island(1001, "L", "", 3, -1);
        fruitManager.init();

        // Ten frames make one second: 0.5 stops at 0 instead of going negative, 3 becomes 2, and
        // -1 is left alone.
        for (var i = 0; i < 10; i++)
            game.Frame(0.1f);

        Assert.Equal((0f, 0f), fruitManager.getFruitTime(1000));
        Assert.Equal(2, fruitManager.getFruitTime(1001).left, 3);
        Assert.Equal(-1f, fruitManager.getFruitTime(1001).right);
    }

    [Fact]
    public void Petting_speeds_up_its_own_side_for_the_frame_it_is_asked_in()
    {
        Island(1002, "L", "R", 50, 50);
        fruitManager.init();

        for (var i = 0; i < 2; i++)
        {
            // The request lasts for one frame and has to be repeated. A petted frame takes 0.02 ×
            // 30 = 0.6 instead of 0.02, so two of them take 1.2 and the third, unpetted, the usual
            // 0.02.
            fruitManager.petSpeedUp(1002, true);
            game.Frame(0.02f);
        }
        game.Frame(0.02f);

        var (left, right) = fruitManager.getFruitTime(1002);
        Assert.Equal(50 - 1.2f - 0.02f, left, 3);
        Assert.Equal(50 - 0.06f, right, 3);
    }

    [Fact]
    public void A_started_timer_takes_the_islands_grow_time_and_unknown_islands_are_ignored()
    {
        fruitManager.init();
        fruitManager.startFruitTimer(1001, false);
        fruitManager.startFruitTimer(7000, true);
        fruitManager.petSpeedUp(7000, true);

        Assert.Equal((-1f, (float)Grow), fruitManager.getFruitTime(1001));
        // An unknown island reads as (0, 0), the same as two ripe trees, so the key check below is
        // what proves that no entry was made.
        Assert.Equal((0f, 0f), fruitManager.getFruitTime(7000));
        Assert.False(fruitManager.fruitTimesIndezies.ContainsKey(7000));
    }

    [Fact]
    public void Saving_rewrites_only_the_times_of_islands_with_a_tree()
    {
        Island(1000, "Left;1", "Right;2", 30, 0);
        fruitManager.init();
        fruitManager.startFruitTimer(1001, true);
        // Ten seconds take the running timer from 30 to 20 and the started one from 100 to 90.
        game.Frame(10);

        fruitManager.saveFruitTimes();

        saveGameManager.loadIsland("Island1000", out var l, out var r, out var timeLeft, out var timeRight);
        Assert.Equal(("Left;1", "Right;2", 20f, 0f), (l, r, timeLeft, timeRight));
        saveGameManager.loadIsland("Island1001", out l, out r, out timeLeft, out _);
        Assert.Equal(("", "", 90f), (l, r, timeLeft));
        // Island 1002 has no tree on either side, so saving must not create a record for it.
        Assert.Equal("none", Record(1002));
    }

    [Fact]
    public void The_clock_writes_its_times_when_its_object_goes_away()
    {
        Island(2000, "L", "", 30, -1);
        fruitManager.init();
        game.Frame(5);

        // Deactivating the object is enough to save: no call to saveFruitTimes is made here, yet
        // the record holds 30 - 5 = 25.
        fruitManager.instance!.gameObject.SetActive(false);

        saveGameManager.loadIslandFruitOnly("Island2000", out var left, out _);
        Assert.Equal(25, left, 3);
    }

    /// <summary>
    /// The fruit needs a parent of its own, since initIsland scales that parent and the number
    /// feedback is attached to it. The controller declares the parameters that the tests read back.
    /// </summary>
    static fruit3d Fruit(out Animator animator)
    {
        var place = new SceneObject("tree fruit");
        var holder = new SceneObject("fruit", place.transform);
        animator = Animator.Add(holder, new AnimatorController("fruit")
            .State("grow").Int(fruit3d.stateParameter).Float(fruit3d.indexParameter).Bool(fruit3d.collectibleParameter));
        var fruit = holder.AddComponent<fruit3d>();
        fruit.ani = animator;
        holder.AddComponent<Wuzzletop.Engine.Physics.SphereCollider>();
        return fruit;
    }

    /// <summary>
    /// Its settable properties let a test switch creatureFocused, which blocks picking, and supply
    /// a camera.
    /// </summary>
    sealed class ShownIsland : IFruitIsland
    {
        public bool isActive { get; set; } = true;
        public bool creatureFocused { get; set; }
        public Transform? islandCamera { get; set; }
    }

    [Fact]
    public void A_tree_fruit_ripens_with_its_timer_and_a_tap_picks_it_into_the_inventory_and_starts_it_again()
    {
        Island(1001, "L", "R", 0.2f, 60);
        fruitManager.init();
        var island = new ShownIsland { creatureFocused = true };
        var fruit = Fruit(out var animator);
        fruit.initIsland(island, 1001, true, 13);
        Assert.Equal(3, fruit.transform.parent!.LocalScale.X);
        Assert.Equal((0, 13f, false), (animator.GetInteger(fruit3d.stateParameter), animator.GetFloat(fruit3d.indexParameter), fruit.collectible));

        // The 0.2 s timer runs out in this frame, giving state 1 and a fruit that can be picked;
        // state 2 follows on a later frame.
        game.Frame(0.25f);
        Assert.True(fruit.collectible);
        Assert.Equal(1, animator.GetInteger(fruit3d.stateParameter));
        game.Frame(0.15f);
        Assert.Equal(2, animator.GetInteger(fruit3d.stateParameter));

        // A tap is ignored while a creature is focused; the same tap works once the focus is gone.
        fruit.OnTap();
        Assert.True(fruit.collectible);
        island.creatureFocused = false;
        fruit.OnTap();

        Assert.Equal((false, true, 3), (fruit.collectible, fruit.collecting, animator.GetInteger(fruit3d.stateParameter)));
        Assert.Equal(1, saveGameManager.getInventoryItem(13));
        // The pick has already been saved: the left side starts again at 100, while the right has
        // merely counted down from 60.
        saveGameManager.loadIslandFruitOnly("Island1001", out var left, out var right);
        Assert.Equal((float)Grow, left, 1);
        Assert.True(right < 60);

        // Until this event the fruit is in state 3 and still being collected; afterwards it
        // returns to state 0 and grows again.
        fruit.eventCollected();
        Assert.Equal((false, false, 0), (fruit.collecting, fruit.collectible, animator.GetInteger(fruit3d.stateParameter)));
    }

    [Fact]
    public void A_fruit_that_is_ripe_already_is_set_up_to_be_picked_at_once()
    {
        Island(1000, "L", "R", 5, 0);
        fruitManager.init();
        var fruit = Fruit(out var animator);

        // With the timer at 0 the fruit goes straight to state 2, skipping 0 and 1, without a
        // frame being run.
        fruit.initIsland(new ShownIsland(), 1000, false, 4);

        Assert.True(fruit.collectible);
        Assert.Equal((2, true), (animator.GetInteger(fruit3d.stateParameter), animator.GetBool(fruit3d.collectibleParameter)));
    }

    [Fact]
    public void A_picked_island_fruit_raises_one_number_that_turns_to_the_island_camera_and_serves_every_later_pick()
    {
        Island(1001, "L", "R", 0, 60);
        fruitManager.init();
        var eye = new SceneObject("island camera");
        eye.transform.Position = new System.Numerics.Vector3(0, 0, -10);
        var fruit = Fruit(out _);
        var made = 0;
        // The look-at script starts disabled, so finding it enabled later proves that the pick
        // turned it on.
        fruit.feedbackPrefab = parent =>
        {
            made++;
            var o = new SceneObject("plus one", parent);
            var number = o.AddComponent<Wuzzletop.Game.effects.addNumberFeedback>();
            number.lookatScript = o.AddComponent<Wuzzletop.Game.effects.lookAt>();
            number.lookatScript.enabled = false;
            return number;
        };
        fruit.initIsland(new ShownIsland { islandCamera = eye.transform }, 1001, true, 13);

        fruit.OnTap();
        var number = fruit.feedbackFx!;
        Assert.Same(fruit.transform.parent, number.transform.parent);
        Assert.Equal(0.4f, number.transform.LocalScale.X, 4);
        Assert.True(number.aniTime.started);
        Assert.Same(eye.transform, number.lookatScript!.target);
        Assert.True(number.lookatScript.enabled);

        game.Frame(2);
        fruit.eventCollected();
        // One frame with the restarted timer lets the fruit see that it is growing before it is
        // made ripe again.
        game.Frame(0.1f);
        var row = fruitManager.fruitTimesIndezies[1001];
        // Sets the left side ripe instead of waiting 100 s. The pair is replaced as a whole, so
        // the right time is copied over.
        fruitManager.fruitTimes[row] = (0, fruitManager.fruitTimes[row].right);
        game.Frame(0.2f);
        game.Frame(0.2f);
        fruit.OnTap();

        Assert.Equal(1, made);
        Assert.True(number.aniTime.started);
        Assert.Equal(System.Numerics.Vector3.Zero, number.transform.LocalPosition);
    }
}
