/*
 * Checks what the player sees when a gate is paid and when it is flown through. The first test
 * drags fruit onto the gate, confirms, and follows the icons to their target. The second compares
 * sky and fog before, during and after the flight, so its snapshot must be taken before the gate
 * is pressed.
 */
using Wuzzletop.Content.Cockpit;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

public sealed class GateEffectsTests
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

        var icons = storage.GetComponentInChildren<FuelFlight>()!.GetComponentsInChildren<flyFromUItoUI>();
        Assert.Equal(3, icons.Length);
        // Distance still left on each icon shows that the flight has begun but not ended, so the
        // arrival below is not met from the start.
        Assert.All(icons, i => Assert.True(i.restDist > 0));
        game.Until(() => icons.All(i => !i.gameObject.activeSelf), 3, "the fruits to reach the gate");
        Assert.All(icons, i => Assert.Equal(storage.dragTarget.transform.parent!.Position, i.transform.Position));
        Assert.Equal(1, game.Seen("+3"));
    }

    [Fact]
    public void The_flight_through_a_gate_tints_the_sky_and_haze_and_leaves_the_cockpit_its_own_night()
    {
        using var game = Robot.Robot.Start(CockpitSaves.FullSector(fueled: true));
        game.IntoTheCockpit().Click("Sector");
        var night = (RenderSettings.fogColor, RenderSettings.fogStart, RenderSettings.fogEnd);
        // No skybox may be set beforehand; otherwise the shader found in mid-flight would not show
        // that the flight put it there.
        Assert.Null(RendererValues.skybox);

        game.Click(scr_map.instance!.lockButton!.gameObject)
            .Until(() => Game.lab.cutsceneGeneral.instance!.flyToNewSectorDirector!.time >= 3.2f, 10, "the gate passing");

        Assert.Equal(FlightSky.Shader, RendererValues.skybox?.shader);
        Assert.NotEqual(night.fogColor, RenderSettings.fogColor);
        Assert.True(RenderSettings.fogEnd < night.fogEnd);

        // The reward opens after the flight, so its message serves as the sign that sky and fog
        // should be back at the values in night.
        game.Until(() => manager.instance!.getOpenMasterElement() is msg_reward, 15, "the reward");

        Assert.Null(RendererValues.skybox);
        Assert.Equal(night, (RenderSettings.fogColor, RenderSettings.fogStart, RenderSettings.fogEnd));
    }
}
