using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;

namespace Wuzzletop.Play.Tests;

public sealed class ShutGateTests
{
    /// <summary>Presses on the gate's controls while it is shut, pressed where the player's pointer
    /// lands whether or not they look pressable: the lock twice in quick succession (the second
    /// while "The gate is shut" is still going away), and the arrow to the next sector.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pressing_the_controls_of_an_unpaid_gate_flies_nowhere(bool theLock)
    {
        using var game = Robot.Robot.Start(CockpitSaves.Islands);
        game.IntoTheCockpit().Click("Sector").Seconds(1);
        var map = scr_map.instance!;
        var pressed = (theLock ? map.lockButton : map.rightGateButton)!.gameObject;

        game.ClickAt(UiQuery.CentreOf(pressed)).Frames(2);
        if (theLock)
            game.WaitFor("The gate is shut").Click("OK").Frames(2).ClickAt(UiQuery.CentreOf(pressed));
        game.Seconds(2);

        Assert.Equal(0, saveGame.getInt(scr_map.gatesPassedKey));
        Assert.Equal(0, map.currentSector);
        Assert.True(SceneObject.Find("MainCanvas")!.activeSelf);
    }

    /// <summary>A control whose looks say "not now" must not act: one object, one button, so the
    /// button the screen locks is the one the pointer reaches.</summary>
    [Fact]
    public void No_control_of_the_game_carries_a_second_button()
    {
        using var game = Robot.Robot.Start(CockpitSaves.Islands);
        game.IntoTheCockpit();

        var doubled = Stage.FindAll<Selectable>(includeInactive: true).GroupBy(s => s.gameObject)
            .Where(g => g.Count() > 1).Select(g => g.Key.name).ToList();

        Assert.Empty(doubled);
    }
}
