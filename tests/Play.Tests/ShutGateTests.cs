using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;

namespace Wuzzletop.Play.Tests;

public sealed class ShutGateTests
{
    /// <summary>A quick second press on the lock of an unpaid gate, while "The gate is shut" is still
    /// going away, used to start the flight to the next sector.</summary>
    [Fact]
    public void Pressing_the_lock_of_an_unpaid_gate_again_quickly_flies_nowhere()
    {
        using var game = Robot.Robot.Start(CockpitSaves.Islands);
        game.IntoTheCockpit().Click("Sector").Seconds(1);
        var lockButton = scr_map.instance!.lockButton!.gameObject;

        game.ClickAt(UiQuery.CentreOf(lockButton)).WaitFor("The gate is shut");
        game.Click("OK").Frames(2).ClickAt(UiQuery.CentreOf(lockButton)).Seconds(2);

        Assert.Equal(0, saveGame.getInt(scr_map.gatesPassedKey));
        Assert.Equal(0, scr_map.instance.currentSector);
        Assert.True(SceneObject.Find("MainCanvas")!.activeSelf);
        game.Click("OK");
    }
}
