/*
 * Pays fruit into the gate by hand: a drag from the slot of fruit 9 onto the target, then a press
 * on "Yes". The icons are looked up two frames later, while still under way, and followed until
 * they go inactive at the gate.
 */
using Wuzzletop.Content.Cockpit;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

public sealed class FuelFlightTests
{
    [Fact]
    public void Fruits_paid_into_the_gate_fly_from_their_slot_to_it_and_the_amount_paid_rises_there()
    {
        using var game = Robot.Robot.Start(CockpitSaves.Fruits);
        game.IntoTheCockpit().Click("Gate");
        var storage = (scr_storage)manager.instance!.getContent(contentNames.storage)!;
        var slot = storage.elements.First(e => e.fruitIndex == 9);
        var from = UiQuery.CentreOf(slot.drag_fruitslot!.gameObject);
        var gate = UiQuery.CentreOf(storage.dragTarget!.gameObject);
        game.Drag(from, gate).Release().Seconds(1);

        game.ClickAt(UiQuery.CentreOf(Robot.Robot.Controls("Yes")[0].gameObject)).Frames(2);

        // The array is kept for the checks below, so the same three icons are followed even after
        // they have gone inactive.
        var icons = storage.GetComponentInChildren<FuelFlight>()!.GetComponentsInChildren<flyFromUItoUI>();
        Assert.Equal(3, icons.Length);
        Assert.All(icons, i => Assert.True(i.restDist > 0));
        game.Until(() => icons.All(i => !i.gameObject.activeSelf), 3, "the fruits to reach the gate");
        Assert.All(icons, i => Assert.Equal(storage.dragTarget.transform.parent!.Position, i.transform.Position));
        Assert.Equal(1, game.Seen("+3"));
    }
}
