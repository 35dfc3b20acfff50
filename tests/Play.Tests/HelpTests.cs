/*
 * Plays the tutorial overlay in a running game and checks where it points, what it shows and which
 * presses it lets through. Each test starts its own game, brings it to the island or the title,
 * then opens a help by its button or calls tutorialManager or tutorialBlend directly. The
 * overlay's state is read from the shared tutorialBlend.instance, fetched once the game runs. The
 * helpers turn world points into screen points, so that the finger's place can be compared with
 * its target.
 */
using System.Numerics;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.story;

namespace Wuzzletop.Play.Tests;

public sealed class HelpTests
{
    const string IslandFirst = "This is one of your islands. Drag to look around, turn the wheel to zoom.";
    const string IslandSecond = "Click a creature to see what it wants.";
    const string IslandThird = "Fruits grow on the trees. Click a ripe one to pick it.";

    /// <summary>
    /// Projects through the camera that the overlay itself holds and drops the depth, so the result
    /// compares with the finger's X and Y. The island must be loaded first, as instance and
    /// camIsland are both taken to be set.
    /// </summary>
    static Vector2 OnScreen(Vector3 world)
    {
        var p = tutorialBlend.instance!.camIsland!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>The camera settles after the pointer has followed it in the frame, so a pixel or two apart.</summary>
    static void Near(Vector2 expected, Vector3 actual) => Assert.True(Vector2.Distance(expected, Flat(actual)) < 3, $"{Flat(actual)} is not at {expected}");

    /// <summary>The island screen's question mark.</summary>
    static Engine.Scenes.SceneObject HelpButton() =>
        scr_island.instance!.gameObject.GetComponentsInChildren<Button>().First(b => b.gameObject.name == "Icon button icons/icon_help").gameObject;

    [Fact]
    public void The_island_help_points_the_hand_at_a_creature_then_at_a_tree_and_goes_away_at_its_end()
    {
        using var game = Robot.Robot.Start(IslandSaves.TwoCreatures);
        var island = game.OnTheIsland();
        game.Until(() => scr_island.instance is { isOpen: true }, 10, "the island screen");
        var blend = tutorialBlend.instance!;
        var help = HelpButton();

        game.Click(help).WaitFor(IslandFirst);
        // The first page is words only; the finger comes with the second.
        Assert.False(tutorialBlend.showing);

        game.ReadOn(IslandFirst).WaitFor(IslandSecond);
        Assert.True(tutorialBlend.showing);
        Assert.True(blend.finger!.gameObject.activeSelf);
        Assert.False(blend.arrow!.gameObject.activeSelf);
        // The finger aims above the placeholder's origin, 0.9 units up for the creature and 0.4
        // for the tree below.
        var creature = island.creatureLeftPlaceholder!.Position + new Vector3(0, 0.9f, 0);
        Near(OnScreen(creature), blend.finger.transform.Position);

        game.ReadOn(IslandSecond).WaitFor(IslandThird);
        var tree = island.fruitLeftPlaceholder!.Position + new Vector3(0, 0.4f, 0);
        Near(OnScreen(tree), blend.finger.transform.Position);

        game.ReadOn(IslandThird);
        Assert.False(tutorialBlend.showing);

        // A help button pressed again shows its help again.
        game.Click(help).WaitFor(IslandFirst);
    }

    [Fact]
    public void A_page_help_that_comes_by_itself_comes_once_per_profile_until_the_hubs_help_asks_for_it()
    {
        const string gate = "This is the gate to the next sector. It runs on fruits.";
        using var game = Robot.Robot.Start(IslandSaves.TwoCreatures).ToTitle();
        game.Click("Play").Click("Profile 1");
        // Zero marks the help as not yet seen, so the next call shows it; reading its two pages
        // leaves 2 under the same key.
        saveGame.setInt(tutorialManager.tutStorage, 0);

        tutorialManager.screenStorageTutorial();
        game.ReadOn(gate).ReadOn("Drag fruits into it. The bar shows how many it still needs.");
        Assert.Equal(2, saveGame.getInt(tutorialManager.tutStorage));

        tutorialManager.screenStorageTutorial();
        // Two seconds give a help time to show up, so the zero count is not just a look taken too
        // early.
        game.Seconds(2);
        Assert.Equal(0, game.Seen(gate));

        // The key still holds 2 here, yet the help shows, because it is asked for through hubHelp.
        tutorialManager.hubHelp(tutorialManager.tutStorage, tutorialManager.screenStorageTutorial);
        game.WaitFor(gate);
    }

    [Fact]
    public void A_step_on_a_button_lets_only_that_button_be_pressed_and_runs_its_action_before_the_button()
    {
        using var game = Robot.Robot.Start().ToTitle();
        var play = Robot.Robot.Controls("Play").Single();
        var options = Robot.Robot.Controls("Options").Single();
        var step = new tutorialManager.tutorialElement();
        step.at(0).clickButton = (Button)play;
        // The button's listener and the step's action write to one list, so it tells both what ran
        // and in which order.
        var order = new List<string>();
        ((Button)play).onClick.AddListener(() => order.Add("button"));

        tutorialManager.startTutorial(step, () => order.Add("action"), null);
        game.Frames(2);
        var blend = tutorialBlend.instance!;
        var centre = UiQuery.CentreOf(play.gameObject);
        // The hand comes from below: its tip on the button's lower edge, clear of its words.
        var edge = centre - new Vector2(0, ((UiTransform)play.transform).rect.height / 2);
        Assert.True(Vector2.Distance(edge, Flat(blend.finger!.transform.Position)) < 1);
        Assert.True(Vector2.Distance(centre, UiQuery.CentreOf(blend.dummyButton!.gameObject)) < 1);

        // This press lands on Options while the step waits for Play: nothing is recorded, and no
        // "Sounds" shows.
        game.ClickAt(UiQuery.CentreOf(options.gameObject)).Seconds(1);
        Assert.Empty(order);
        Assert.Equal(0, game.Seen("Sounds"));

        game.ClickAt(centre).Seconds(1.5f);
        Assert.Equal(["action", "button"], order);
        Assert.False(tutorialBlend.showing);
        // Play's own work was done too: the profile list is open, and its three places are free.
        Assert.Equal(3, game.Seen("New profile"));
    }

    [Fact]
    public void An_arrow_at_a_part_of_a_screen_lets_every_press_through()
    {
        using var game = Robot.Robot.Start().ToTitle();
        var options = Robot.Robot.Controls("Options").Single();
        // Called without a step or a button to click, so the overlay only points.
        tutorialBlend.show((UiTransform)options.transform, 0);
        game.Frames(2);
        var blend = tutorialBlend.instance!;
        Assert.True(blend.arrow!.gameObject.activeSelf);
        // The arrow comes from below: its tip on the lower edge of what it points at.
        var edge = UiQuery.CentreOf(options.gameObject) - new Vector2(0, ((UiTransform)options.transform).rect.height / 2);
        Assert.True(Vector2.Distance(edge, Flat(blend.arrow.transform.Position)) < 1);

        game.Click("Play");
        Assert.Equal(3, game.Seen("New profile"));
    }
}
