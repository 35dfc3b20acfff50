using System.Diagnostics;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;

namespace Wuzzletop.Play.Tests;

/// <summary>The first stretch of the whole game as the campaign plays it, with no shortcut: from
/// a new profile through the guided first play and the first sector to the flight through its gate.</summary>
public sealed class CampaignTests
{
    [Fact]
    public void A_new_profile_is_played_through_the_first_sector_and_its_gate()
    {
        using var game = Robot.Robot.Start();
        var player = new CampaignPlayer(game, Stopwatch.StartNew(), _ => { });
        try
        {
            player.Play(until: () => saveGame.getInt(scr_map.gatesPassedKey) >= 1 && scr_huboverlay.instance is { isOpen: true });
        }
        catch (Robot.RobotFailure e)
        {
            throw new Xunit.Sdk.XunitException(e.Message + "; " + player.State());
        }

        Assert.Equal(10, CampaignPlayer.Creatures());
        Assert.Equal(1, saveGame.getInt(scr_map.gatesFueledKey));
        Assert.Equal(1, scr_map.instance!.currentSector);
    }
}
