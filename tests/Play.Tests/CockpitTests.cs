using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Timelines;
using Wuzzletop.Game.screens;

namespace Wuzzletop.Play.Tests;

public sealed class CockpitTests
{
    [Fact]
    public void Debug_camera()
    {
        using var game = Robot.Robot.Start(CockpitSaves.Islands);
        game.IntoTheCockpit();
        var brain = Camera.main!.gameObject.GetComponent<CameraBrain>()!;
        Assert.Fail(brain.ActiveCamera?.name + " " + Camera.main.transform.Position + " " + brain.ActiveCamera?.priority + " " + brain.ActiveCamera?.EffectivePriority);
    }
}
