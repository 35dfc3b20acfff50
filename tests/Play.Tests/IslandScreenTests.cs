using System.Numerics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Storage;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

public sealed class IslandScreenTests
{
    [Fact]
    public void Arriving_opens_the_island_screen()
    {
        using var game = Robot.Robot.Start(Hands.IslandSave());
        var island = game.FlyToTheIsland();

        Assert.True(scr_island.instance is { isOpen: true });
        Assert.True(game.Seen("Island 3") > 0);
    }
}
