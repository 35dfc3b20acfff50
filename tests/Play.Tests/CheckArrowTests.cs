using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;

namespace Wuzzletop.Play.Tests;

/// <summary>The check's arrow points where each explanation sends the player, and sounds once per target.</summary>
public sealed class CheckArrowTests
{
    [Fact]
    public void The_arrow_points_while_the_station_is_off_or_looked_for_sounds_once_each_and_goes_when_it_connects()
    {
        using var game = Robot.Robot.Start().ToTitle();
        game.Click("Measure");
        var check = scr_check.instance!;
        var station = check.animator!.gameObject;
        var arrow = station.transform.Find("Arrow")!.gameObject.GetComponent<Image>()!;
        var sound = station.GetComponent<arrowSoundEvents>()!;
        var shown = new HashSet<int>();
        var sounded = new List<int>();
        var last = -1;
        game.Until(() =>
        {
            if (check.isOpen && arrow.color.a > 0.9f)
                shown.Add(check.currentState);
            if (sound.lastSound != last)
                sounded.Add(last = sound.lastSound);
            return check.currentState == 2;
        }, 20, "the station to connect").Seconds(1);

        // Connected, the arrow fades out with the station's change of state.
        Assert.Superset(new HashSet<int> { 0, 1 }, shown);
        Assert.Equal([0, 1], sounded);
        Assert.True(arrow.color.a < 0.1f, "the arrow goes when the station is connected");
    }
}
