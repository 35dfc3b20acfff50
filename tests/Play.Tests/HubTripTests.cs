using Wuzzletop.Game.lab;

namespace Wuzzletop.Play.Tests;

/// <summary>The hub's big buttons take the player where they say.</summary>
public sealed class HubTripTests
{
    [Fact]
    public void New_creature_starts_a_lab_run_with_the_guides_welcome()
    {
        using var game = Robot.Robot.Start(CockpitSaves.Fruits);
        game.IntoTheCockpit().Click("New creature");
        game.Until(() => cutsceneLabor.instance!.labDirectors.Any(d => d is { playing: true }), 10, "a lab timeline");
        game.WaitFor("Welcome to my laboratory! Here we make new creatures out of what you measure.");
    }

    [Fact]
    public void Fruit_room_takes_a_first_visitor_the_guided_way_in()
    {
        using var game = Robot.Robot.Start(CockpitSaves.Fruits);
        game.IntoTheCockpit().Click("Fruit room");
        game.Until(() => cutsceneFruitroom.instance!.enterFruitroomTutDirector is { playing: true }, 10, "the guided way into the fruit room");
        Assert.Equal(1, Game.core.saveGame.getInt(cutsceneFruitroom.tutorialKey));
    }
}
