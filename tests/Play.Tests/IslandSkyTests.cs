/*
 * Flies to the island and reads the inhabited flag of both halves' lights before, during and after
 * a slide to the neighbouring island and back. Both flags are checked as on at the start, so that
 * two flags found off later show a change made by the slide.
 */
using Wuzzletop.Content.Islands;
using Wuzzletop.Game.screens;

namespace Wuzzletop.Play.Tests;

/// <summary>The sky over each half shows whether a creature lives there, and sets while the island slides away.</summary>
public sealed class IslandSkyTests
{
    [Fact]
    public void The_suns_set_while_the_island_slides_and_rise_again_over_the_inhabited_halves()
    {
        using var game = Robot.Robot.Start(Hands.IslandSave());
        var island = game.FlyToTheIsland();
        var look = island.islandBody!.GetComponent<IslandLook>()!;
        bool[] Inhabited() => [look.Half(IslandSide.Left).lights.inhabited, look.Half(IslandSide.Right).lights.inhabited];
        var screen = scr_island.instance!;
        Assert.Equal([true, true], Inhabited());

        game.ClickAt(Engine.Ui.UiQuery.CentreOf(screen.switchRight!.gameObject));
        // Sampled frame by frame while islandDir is non-zero: the neighbour has both flags off as
        // well, so a look after the slide could not tell when they went off.
        var cleared = false;
        while (screen.islandMoving && !cleared)
        {
            game.Frames(1);
            cleared = screen.islandDir != 0 && !Inhabited().Any(on => on);
        }
        Assert.True(cleared, "the sky clears while the island slides out");
        game.Until(() => !screen.islandMoving, 10, "the slide to end");
        Assert.Equal([false, false], Inhabited());

        game.Click(screen.switchLeft!.gameObject);
        game.Until(() => !screen.islandMoving, 10, "the slide back to end");
        Assert.Equal([true, true], Inhabited());
    }
}
