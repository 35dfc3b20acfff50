/*
 * Plays the island through the robot (picking fruit, tapping a creature, flying back to the ship)
 * and checks the scene's objects and the saved values. The fruit test starts from the shared
 * island save, the others from TwoCreatures, which writes its profile through the game's own save
 * calls. Each test starts a game, reaches the island, acts and then waits for a state or a span of
 * time before it checks, because movements take several frames.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

public sealed class IslandTests
{
    /// <summary>A profile whose island in view holds a creature on each side.</summary>
    static void TwoCreatures(string userFolder)
    {
        Robot.PreparedSave.Write(userFolder, () =>
        {
            saveGame.setSaveSlot(0);
            // The number here and the one in the name "Island1002" below have to agree, or the
            // island in view would not be the one that holds the two creatures.
            saveGame.setInt(island3d.currentIslandKey, 1002);
            saveGame.setInt("tut_end", 2);
            var left = saveGameManager.saveCreature("Pompom", 1, 0.8f, 0.6f, 0.7f, 0.85f, 2, 1, "May 4, 2026", 0, 1.5f, 0, [new neededFruits(5, 1)]);
            var right = saveGameManager.saveCreature("Flitz", 3, 0.15f, 0.3f, 0.2f, 0.35f, 5, 3, "May 4, 2026", 0, 1.4f, 0, [new neededFruits(9, 1)]);
            saveGameManager.saveIsland("Island1002", left, right, 0, 120);
        });
    }

    /// <summary>
    /// Aims 0.25 above the creature's position and drops the depth of the projected point. Call it
    /// anew for each tap: the camera moves after the first, so a point kept from before would no
    /// longer lie on the creature.
    /// </summary>
    static Vector2 OnScreen(creature c)
    {
        var p = Camera.main!.WorldToScreenPoint(c.transform.Position + new Vector3(0, 0.25f, 0));
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void A_ripe_fruit_tapped_on_its_tree_goes_into_the_store_and_the_tree_grows_the_next()
    {
        // An inventory of 24 zeros makes the later count of 1 the picked fruit alone.
        using var game = Robot.Robot.Start(Hands.IslandSave(inventory: new int[24]));
        var island = game.FlyToTheIsland();
        // Single also checks the start: it throws unless exactly one tree is ripe.
        var tree = island.islandFruits.Single(f => f is { collectible: true })!;

        Assert.True(game.PickTheTrees());

        Assert.Equal(1, saveGameManager.getInventoryItem(tree.fruitIndex));
        Assert.False(tree.collectible);
        // Time left above zero means the next fruit is still growing, which is why the second
        // round of picking finds nothing and returns false.
        Assert.True(fruitManager.getFruitTime(saveGame.getInt(island3d.currentIslandKey)).left > 0);
        Assert.False(game.PickTheTrees());
    }

    [Fact]
    public void A_tap_on_a_creature_brings_the_camera_to_it_and_a_second_tap_lets_it_go()
    {
        using var game = Robot.Robot.Start(TwoCreatures);
        var island = game.OnTheIsland();
        var right = island.spawnedIslandCreatures[1]!;
        var pivot = island.islandCamera!.parent!;
        var rest = pivot.Position;

        game.ClickAt(OnScreen(right)).Seconds(1);

        Assert.Same(right, island.highlightedMonster);
        // Only a shorter distance is asked for, so the test holds whatever the exact framing of
        // the close view.
        Assert.True(Vector3.Distance(pivot.Position, right.transform.Position) < Vector3.Distance(rest, right.transform.Position));

        game.ClickAt(OnScreen(right)).Seconds(1);

        Assert.Null(island.highlightedMonster);
        Assert.True(Vector3.Distance(rest, pivot.Position) < 0.01f);
    }

    [Fact]
    public void Leaving_the_island_puts_it_to_rest_and_the_ship_camera_back()
    {
        using var game = Robot.Robot.Start(TwoCreatures);
        var island = game.OnTheIsland();
        var arrived = false;
        // Set before the flight starts, so that the arrival cannot be missed.
        island.arrivedAtShip = () => arrived = true;

        island.moveToShip();
        game.Until(() => arrived, 10, "the ship");

        Assert.False(island.isActive);
        Assert.NotEqual(island3d.showPosition, island.transform.Position);
        Assert.False(island.islandBody!.activeInHierarchy);
        Assert.True(island.shipScene!.activeInHierarchy);
        Assert.False(island.islandCamera!.GetComponent<Camera>()!.enabled);
        Assert.True(island.mainCamera!.GetComponent<Camera>()!.enabled);
    }

    [Fact]
    public void The_top_bars_back_is_the_one_way_from_the_island_to_the_ship_even_while_the_bar_is_shut_for_a_tutorial()
    {
        using var game = Robot.Robot.Start(TwoCreatures);
        var island = game.OnTheIsland();
        game.Until(() => Game.screens.scr_island.instance is { isOpen: true }, 10, "the island screen");
        var canvas = SceneObject.Find("MainCanvas")!;
        Assert.Single(canvas.GetComponentsInChildren<Engine.Ui.Button>(), b => b.gameObject.activeInHierarchy && b.gameObject.name == "Icon button icons/icon_back");
        var arrived = false;
        island.arrivedAtShip = () => arrived = true;
        // A tutorial running when the bar came into view leaves the bar deaf to the pointer.
        Hands.TopBarBack().transform.parent!.gameObject.GetComponent<Engine.Ui.CanvasGroup>()!.blocksRaycasts = false;

        game.Click(Hands.TopBarBack());

        game.Until(() => arrived, 10, "the ship");
        Assert.Empty(game.Visible("Yes"));
        // On the island the button flew off without a question. Aboard, with the bar open to the
        // pointer again, the same button has to bring up the one answered with "Yes".
        Hands.TopBarBack().transform.parent!.gameObject.GetComponent<Engine.Ui.CanvasGroup>()!.blocksRaycasts = true;
        game.Click(Hands.TopBarBack()).WaitFor("Yes");
    }
}
