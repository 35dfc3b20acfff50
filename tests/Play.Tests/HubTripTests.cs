using Wuzzletop.Game.lab;

namespace Wuzzletop.Play.Tests;

/// <summary>The hub's big buttons take the player where they say.</summary>
public sealed class HubTripTests
{
    /// <summary>A profile whose first lab run is still ahead: Pip's first steps in the cockpit lead
    /// through the sector map to the button, and the tutorial's hand lets the press through.</summary>
    [Fact]
    public void New_creature_starts_a_lab_run_with_the_guides_welcome()
    {
        using var game = Robot.Robot.Start(CockpitSaves.FirstRun);
        game.IntoTheCockpit().ReadOn("Welcome aboard! I'm Pip, and this is the cockpit of our ship.")
            .ReadOn("Click \"Sector\" to see the islands near us.").PressThePointed()
            .ReadOn("These are the islands of our sector. They are all grey.")
            .ReadOn("Every island needs two creatures to come alive. Click \"Sector\" again to close the map.").PressThePointed()
            .ReadOn("Let's hatch the first one! Click \"New creature\".").PressThePointed();
        game.Until(() => cutsceneLabor.instance!.labDirectors.Any(d => d is { playing: true }), 10, "a lab timeline");
        game.WaitFor("Welcome to my laboratory! Here we make new creatures out of what you measure.");
    }

    [Fact]
    public void Fruit_room_takes_a_first_visitor_the_guided_way_in()
    {
        using var game = Robot.Robot.Start(CockpitSaves.FirstFruitRoom);
        game.IntoTheCockpit().Click("Fruit room");
        game.Until(() => cutsceneFruitroom.instance!.enterFruitroomTutDirector is { playing: true }, 10, "the guided way into the fruit room");
        Assert.Equal(1, Game.core.saveGame.getInt(cutsceneFruitroom.tutorialKey));
    }
}
