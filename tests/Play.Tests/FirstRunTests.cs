using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

/// <summary>A new player's first lab run, led by the guide on a device that has never met the station.</summary>
public sealed class FirstRunTests
{
    [Fact]
    public void The_station_checked_before_the_first_shaping_lets_the_guides_words_and_the_first_value_through()
    {
        using var game = Robot.Robot.Start();
        game.ToTitle().Click("Play").Click("Profile 1").Click("Yes");
        game.Until(() => scr_huboverlay.instance is { isOpen: true } || manager.instance!.getCurrentHint() != null, 240, "the intro to end");
        // Named, the guide's hand leads through the sector map to "New creature", to the egg it
        // chooses, and on to the shaper. The check connects and closes, and only then come the
        // shaper's own words: begun while the check was closing they held the words the station's
        // explanations wait for, and nothing went on.
        var checkedStation = false;
        bool Checked() => checkedStation |= scr_check.instance is { setOpen: true } or { isOpen: true };
        game.Guided(() => Checked() && scr_shaper.instance is { isOpen: true }, "the shaper", 60, game.FirstPlayMove);
        game.PastTheStationCheck(() => Checked() && scr_instructions.instance is not { setOpen: true } && manager.instance!.getCurrentHint() == null, "the shaper to listen");

        Assert.True(checkedStation, "the station was checked");
        game.SendToShaper(0, "800");
        game.FollowGuideUntil(() => scr_shaper.instance!.usedSensors.ContainsKey(sensorTypes.light), "the light value in the box");
        Assert.True(cutsceneLabor.instance!.running);
    }
}
