/*
 * Tests the sensor catalogue directly: which sensors a run accepts, how values are rounded,
 * normalised and cleared, and what look-ups answer when they find nothing. Each test opens a
 * TestGame and then takes a fresh sensorManager with the standard rows from Catalogue. Rows are
 * reached by position: 0 light, 1 temperature, 2 acceleration and 3 volume. The current phase, the
 * sensor limit and the metric flag are static settings, so a test sets them before the call that
 * reads them.
 */
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.sensors;

namespace Wuzzletop.Game.Tests.Sensors;

public class sensorManagerTests
{
    static sensorManager Catalogue()
    {
        var catalogue = new SceneObject("manager").AddComponent<sensorManager>();
        catalogue.useStandardRows();
        return catalogue;
    }

    [Fact]
    public void A_run_takes_at_most_four_sensors_and_breeding_measures_only_those_again()
    {
        using var game = new TestGame();
        var c = Catalogue();
        GameManagerHooks.setCurrentPhase(phases.shape);
        foreach (var type in new[] { sensorTypes.light, sensorTypes.temperature, sensorTypes.acceleration, sensorTypes.volume })
            Assert.True(c.addSensorValue(type, 1));
        // Four sensors are already taken, so a fifth is refused and the count stays at 4.
        Assert.False(c.addSensorValue(sensorTypes.unknown, 1));
        Assert.Equal(4, c.getNumberUsedSensors());

        GameManagerHooks.maxSensors = () => 1;
        // Given unknown, the call empties the whole order instead of removing one sensor.
        // Otherwise the limit of 1 would already be exceeded and the final order would hold more
        // than light.
        c.delSensorValue(sensorTypes.unknown);
        Assert.True(c.addSensorValue(sensorTypes.light, 10));
        Assert.False(c.addSensorValue(sensorTypes.volume, 50));
        Assert.False(c.addSensorValue(sensorTypes.volume, 50, phases.breed));
        // Measuring light again is accepted although the limit is reached, and 12 lands in the
        // breed value while the shape value stays 10. Volume is refused even for breeding, because
        // it is not among the sensors of this run.
        Assert.True(c.addSensorValue(sensorTypes.light, 12));
        Assert.False(c.addSensorValue(sensorTypes.light, 12, phases.tabEgg));
        Assert.Equal([sensorTypes.light], c.getSensorOrder());
        Assert.Equal(10, c.getSensorValue(sensorTypes.light, phases.shape));
        Assert.Equal(12, c.getSensorValue(sensorTypes.light, phases.breed));
    }

    /// <summary>
    /// Acceleration is stored to two decimals, so 0.125 becomes 12.5 hundredths and goes to the
    /// even 12, while 37.5 goes to 38. Light is stored whole: 2.5 gives 2 and 3.5 gives 4. These
    /// inputs are exact in binary, so they are true halves.
    /// </summary>
    [Theory]
    [InlineData(sensorTypes.acceleration, 0.125f, 0.12f)]
    [InlineData(sensorTypes.acceleration, 0.375f, 0.38f)]
    [InlineData(sensorTypes.light, 2.5f, 2f)]
    [InlineData(sensorTypes.light, 3.5f, 4f)]
    public void Stored_values_round_halves_to_even(sensorTypes type, float value, float stored)
    {
        using var game = new TestGame();
        var c = Catalogue();
        c.addSensorValue(type, value, phases.shape);
        Assert.Equal(stored, c.sensors.First(r => r.type == type).valueShape);
    }

    [Fact]
    public void A_value_that_is_not_a_number_is_not_stored()
    {
        using var game = new TestGame();
        var c = Catalogue();
        Assert.False(c.addSensorValue(sensorTypes.light, float.NaN, phases.shape));
        // The refused value must leave the row as it was, because a stored NaN would spread
        // through later calculations.
        Assert.Equal(0, c.sensors[0].valueShape);
    }

    [Fact]
    public void Ranges_are_derived_from_the_half_range()
    {
        using var game = new TestGame();
        var c = Catalogue();
        // With limits of 0 and 100 the half range is 50: breeding takes a tenth of it, 5, the jump
        // a hundredth, 0.5, and an acceptable fruit three fifths, 30.
        c.sensors[0].minimum = 0;
        c.sensors[0].maximum = 100;
        Assert.Equal(5, c.getFloatValues(sensorTypes.light, sensorManager.givenFloats.breedingRange), 4);
        Assert.Equal(0.5f, c.getFloatValues(sensorTypes.light, sensorManager.givenFloats.deltaJump), 4);
        Assert.Equal(30, c.getFloatValues(sensorTypes.light, sensorManager.givenFloats.fruitOKRange), 4);
        Assert.Equal(0, c.getFloatValues(sensorTypes.light, sensorManager.givenFloats.fruitPerfectRange));
        Assert.Contains(game.Lines, l => l == (LogLevel.Warning, "light has no entry in sensors"));
    }

    /// <summary>
    /// The row runs from -10 over 20 to 50. For 35 the upper side gives 0.5 + 0.5 * 15 / 30 = 0.75,
    /// and for 5 the lower side gives 0.5 * 15 / 30 = 0.25. Values outside are clamped first, so
    /// -40 gives 0, and turning that back yields -10 rather than -40.
    /// </summary>
    [Theory]
    [InlineData(20f, 0.5f)]
    [InlineData(-40f, 0f)]
    [InlineData(80f, 1f)]
    [InlineData(35f, 0.75f)]
    [InlineData(5f, 0.25f)]
    public void Normalising_is_linear_on_each_side_of_the_middle(float value, float normal)
    {
        using var game = new TestGame();
        var c = Catalogue();
        c.sensors[1].valueShape = value;
        Assert.Equal(normal, c.normalizeSensorValue(sensorTypes.temperature), 4);
        Assert.Equal(Math.Clamp(value, -10, 50), c.denormalizeValue(sensorTypes.temperature, normal), 3);
    }

    [Fact]
    public void Light_values_read_whole_and_acceleration_as_stored()
    {
        using var game = new TestGame();
        var c = Catalogue();
        // Written straight into the rows, because addSensorValue would round them and hide what
        // the reading side does. Light is rounded on reading, from 10.6 to 11.
        c.sensors[0].valueShape = 10.6f;
        c.sensors[2].valueShape = 1.234f;
        Assert.Equal(11, c.getSensorValue(sensorTypes.light, phases.shape));
        Assert.Equal(1.234f, c.getSensorValue(sensorTypes.acceleration, phases.shape));
        Assert.Equal(0, c.getSensorValue(sensorTypes.light, phases.none));
    }

    [Fact]
    public void Units_switch_there_and_back_and_a_switch_to_the_same_unit_does_nothing()
    {
        using var game = new TestGame();
        var c = Catalogue();
        // The flag has not changed yet, so nothing may be converted; a second conversion would
        // shift the limits.
        c.setTemperatureMetric();
        Assert.Equal(-10f, c.sensors[1].minimum);
        BLEManager.metric = false;
        // The flag alone leaves the rows untouched; this call converts them, 50 °C becoming 50 *
        // 1.8 + 32 = 122 °F.
        c.setTemperatureMetric();
        Assert.Equal(122f, c.sensors[1].maximum, 3);
        Assert.Equal("°F", c.getSensorUnit(sensorTypes.temperature));
        BLEManager.metric = true;
        c.setTemperatureMetric();
        Assert.Equal(-10f, c.sensors[1].minimum, 3);
        Assert.Equal(20f, c.sensors[1].middle, 3);
        Assert.Equal(50f, c.sensors[1].maximum, 3);
    }

    [Fact]
    public void Clearing_one_sensor_in_the_shape_phase_zeroes_only_its_shape_value()
    {
        using var game = new TestGame();
        var c = Catalogue();
        c.addSensorValue(sensorTypes.light, 100, phases.shape);
        c.addSensorValue(sensorTypes.volume, 60);
        c.addSensorValue(sensorTypes.light, 90, phases.breed);
        // delSensorValue takes no phase and goes by the current one, so the phase has to be set
        // before the call. Light leaves the order and loses its shape value, but its breed value
        // of 90 survives.
        GameManagerHooks.setCurrentPhase(phases.shape);

        c.delSensorValue(sensorTypes.light);

        Assert.Equal([sensorTypes.volume], c.getSensorOrder());
        Assert.Equal(0, c.sensors[0].valueShape);
        Assert.Equal(90, c.sensors[0].valueBreed);
        Assert.Equal(60, c.sensors[3].valueShape);
    }

    [Fact]
    public void Look_ups_without_a_row_or_outside_the_order_give_neutral_answers()
    {
        using var game = new TestGame();
        var c = Catalogue();
        // Removes the volume row so that look-ups by type find none. Light is the only sensor in
        // the order, which leaves 0 as the one valid index for the look-ups by position.
        c.sensors = c.sensors.Where(r => r.type != sensorTypes.volume).ToArray();
        c.addSensorValue(sensorTypes.light, 1, phases.shape);

        Assert.Equal(new Wuzzletop.Engine.Graphics.Color(0, 0, 0, 0), c.getSensorColor(sensorTypes.volume, sensorManager.colorPreset.dispSensor));
        Assert.Equal("unknown", c.getSensorUnit(sensorTypes.volume));
        Assert.Null(c.getSensorSprite(sensorTypes.volume, sensorManager.sensorStyles.display));
        Assert.Null(c.getSensorIcon(sensorTypes.volume));
        Assert.Equal(0, c.getIntValues(sensorTypes.volume, sensorManager.givenInts.maximum));
        Assert.Equal(0, c.getSensorValue(sensorTypes.volume, phases.shape));
        // Without a row there are no limits, so the value comes back unchanged.
        Assert.Equal(55, c.clampValue(sensorTypes.volume, 55));
        Assert.Contains(game.Lines, l => l == (LogLevel.Warning, "No sprite found"));
        Assert.Contains(game.Lines, l => l == (LogLevel.Warning, "volume has no entry in sensors"));
        Assert.Contains(game.Lines, l => l == (LogLevel.Warning, "volume does not exist in sensors"));

        // These are the positions just before and just after the single entry. The unit is an
        // empty text here, whereas a type without a row gives "unknown".
        foreach (var i in new[] { -1, 1 })
        {
            Assert.Equal(sensorTypes.unknown, c.getSensorType(i));
            Assert.Equal("", c.getSensorUnit(i));
            Assert.Equal("unknown", c.getSensorName(i));
            Assert.Equal(0, c.getSensorValue(i, phases.shape));
            Assert.Equal(c.getSensorSprite(sensorTypes.unknown, sensorManager.sensorStyles.display), c.getSensorSprite(i, sensorManager.sensorStyles.display));
        }
        Assert.Equal("lux", c.getSensorUnit(0));
        Assert.Equal("ui/icons/sensor_light", c.getSensorIcon(sensorTypes.light));
        Assert.Equal(Wuzzletop.Engine.Graphics.Color.Hex("#FFD23F"), c.getSensorColor(0, sensorManager.colorPreset.dispSensor));
    }

    [Fact]
    public void Sensor_names_come_from_the_language_file()
    {
        using var game = new TestGame();
        // The key is general_txt_ followed by the type's name, with a semicolon before the text.
        // The file is written before the name is asked for.
        game.WriteLang("English", "general_txt_light;Light\n");
        Assert.Equal("Light", Catalogue().getSensorName(sensorTypes.light));
    }
}
