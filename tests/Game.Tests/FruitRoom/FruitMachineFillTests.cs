/*
 * Checks how the fruit room takes fruits from the machine: which sensors the displays show, how
 * the cups are filled, and when fruits may be picked. The constructor builds a room from bare
 * animators, three cups and a prefab function that counts what it makes. The tests then call the
 * room's own entry points, mainly setGeneratedFruits and collectFruits, and read the outcome from
 * its fields and animator parameters. The saved tutorial value decides whether new fruits can be
 * picked at once.
 */
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.Tests.FruitRoom;

public sealed class FruitMachineFillTests : IDisposable
{
    readonly TestGame game = new();
    readonly cutsceneFruitroom room;
    int made;

    /// <summary>
    /// The controller declares the two parameters the room writes, so that the tests can read them
    /// back from the animator.
    /// </summary>
    static Animator Display(string name) => Animator.Add(new SceneObject(name),
        new AnimatorController(name).State("shown").Int(cutsceneFruitroom.sensorTypeParameter).Bool(cutsceneFruitroom.staticParameter));

    public FruitMachineFillTests()
    {
        saveGame.setSaveSlot(0);
        // With 2 saved, made fruits are collectible straight away; the tutorial test overwrites it
        // with 1.
        saveGame.setInt(cutsceneFruitroom.tutorialKey, 2);
        room = new SceneObject("room").AddComponent<cutsceneFruitroom>();
        var machine = new SceneObject("machine");
        machine.AddComponent<fruitmachine>();
        room.fruitmachineAni = Animator.Add(machine, new AnimatorController("machine").State("idle")
            .Float(cutsceneFruitroom.fruitIndexParameter).Int(cutsceneFruitroom.generateCountParameter).Trigger(cutsceneFruitroom.resetTrigger));
        room.sensor1 = Display("display 1");
        room.sensor2 = Display("display 2");
        for (var k = 0; k < 3; k++)
            room.fruitParents[k] = new SceneObject("cup " + k).transform;
        // Counting the calls lets the tests tell a new fruit from a reused one. The fruit3d sits
        // on a child of the returned holder, not on the holder itself.
        room.fruitPrefab = parent =>
        {
            made++;
            var holder = new SceneObject("fruit", parent);
            new SceneObject("body", holder.transform).AddComponent<fruit3d>();
            return holder;
        };
        game.Frame();
    }

    public void Dispose() => game.Dispose();

    int Shown(Animator display) => display.GetInteger(cutsceneFruitroom.sensorTypeParameter);

    /// <summary>
    /// Indices 8 to 11 are the four colours of one form. The first two colours show light first,
    /// the last two volume first.
    /// </summary>
    [Theory]
    [InlineData(8, sensorTypes.light, sensorTypes.volume)]
    [InlineData(9, sensorTypes.light, sensorTypes.volume)]
    [InlineData(10, sensorTypes.volume, sensorTypes.light)]
    [InlineData(11, sensorTypes.volume, sensorTypes.light)]
    public void The_displays_show_the_fruit_s_sensors_swapped_for_the_last_two_colours(int fruit, sensorTypes first, sensorTypes second)
    {
        room.setGeneratedFruits(fruit, 3);
        Assert.Equal(((int)first, (int)second), (Shown(room.sensor1!), Shown(room.sensor2!)));
        Assert.True(room.sensor1!.GetBool(cutsceneFruitroom.staticParameter));
    }

    [Fact]
    public void Made_fruits_fill_the_cups_are_reused_and_the_last_one_picked_resets_the_machine()
    {
        room.setGeneratedFruits(8, 2);
        Assert.Equal(2, made);
        Assert.All(room.fruits.Take(2), f => Assert.True(f!.collectible));
        // Only two fruits were asked for, so the third cup's slot stays empty.
        Assert.Null(room.fruits[2]);
        room.eventCloseTablet();
        Assert.Equal(2, room.fruitmachineAni!.GetInteger(cutsceneFruitroom.generateCountParameter));

        room.collectFruits();
        // The first pick leaves the target at 2; the second reaches it, which clears both counters
        // and the machine's generate count.
        Assert.Equal(2, room.fruitsToCollect);
        room.collectFruits();
        Assert.Equal((0, 0), (room.fruitsToCollect, room.fruitsCollected));
        Assert.Equal(0, room.fruitmachineAni.GetInteger(cutsceneFruitroom.generateCountParameter));

        room.setGeneratedFruits(4, 3);
        // Three are wanted and two exist, so just one more is made; the reused ones must take the
        // new index 4 as well.
        Assert.Equal(3, made);
        Assert.All(room.fruits, f => Assert.Equal(4, f!.fruitIndex));
    }

    [Fact]
    public void In_the_tutorial_the_made_fruits_wait_until_the_gather_step_lets_them_be_picked()
    {
        saveGame.setInt(cutsceneFruitroom.tutorialKey, 1);
        room.setGeneratedFruits(0, 1);
        Assert.False(room.fruits[0]!.collectible);
        // Waiting 330 frames shows that time alone does not release the fruit.
        for (var i = 0; i < 30 * 11; i++)
            game.Frame();
        Assert.False(room.fruits[0]!.collectible);

        // The end of the tutorial's gather step.
        Game.story.tutorialManager.collectFruits();
        Assert.True(room.fruits[0]!.collectible);
    }
}
