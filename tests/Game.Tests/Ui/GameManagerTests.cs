/*
 * Checks two rules of the game manager: when breeding values count as in range, and which check
 * state each station status reports. The first needs a sensorManager with its standard rows, which
 * WithCatalogue adds while the stage is set up; the second needs only the callback that receives
 * the states.
 */
using Wuzzletop.Game.core;
using Wuzzletop.Game.sensors;
using static Wuzzletop.Game.sensors.BLEManager.status;

namespace Wuzzletop.Game.Tests.Ui;

public class GameManagerTests
{
    static UiStage WithCatalogue() => UiStage.Start(_ => { }, m =>
    {
        m.sManager = m.gameObject.AddComponent<sensorManager>();
        m.sManager.useStandardRows();
    });

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, true)]
    [InlineData(1, true)]
    [InlineData(-2, false)]
    [InlineData(2, false)]
    public void A_breed_value_on_the_edge_of_the_breeding_range_is_out_of_it(int edgesAway, bool inRange)
    {
        // Half a range away is inside and a whole range is outside. Were the range 10, a light of
        // 1005 would pass and 1010, exactly on the edge, would not.
        using var ui = WithCatalogue();
        var m = ui.Manager;
        var c = m.sManager!;
        var range = c.getFloatValues(sensorTypes.light, sensorManager.givenFloats.breedingRange);
        Assert.True(range >= 2, "the cases step by half the range");

        m.setCurrentPhase(phases.shape);
        c.addSensorValue(sensorTypes.light, 1000);
        c.addSensorValue(sensorTypes.temperature, 20);
        Assert.True(m.nextPhase());
        Assert.Equal(phases.breed, m.getCurrentPhase());

        c.addSensorValue(sensorTypes.light, 1000 + edgesAway * range / 2);
        c.addSensorValue(sensorTypes.temperature, 20);
        Assert.Equal(inRange, m.isInRange(0));
        // Temperature keeps its value and always counts, so the number is 2 with light in range
        // and 1 without.
        Assert.Equal(inRange ? 2 : 1, m.getInRange());
        Assert.Equal(inRange, m.nextPhase());
        // The phase stays breed whether nextPhase answers true or false.
        Assert.Equal(phases.breed, m.getCurrentPhase());
    }

    [Fact]
    public void The_station_status_sets_the_hardware_check_state_and_an_unstarted_link_sets_none()
    {
        using var ui = UiStage.Start(_ => { });
        var states = new List<int>();
        ui.Manager.setCheckScreenState = states.Add;
        // Five statuses give four states: uninit reports nothing, BLEDisconnected gives 0, the
        // next two both give 1 and stationConnected gives 2.
        foreach (var status in new[] { uninit, BLEDisconnected, BLEConnected, stationDisconnected, stationConnected })
            ui.Manager.bleStatusCallback(status);
        Assert.Equal([0, 1, 1, 2], states);
    }
}
