/*
 * Checks how BLEManager turns 20-byte sensor packets into values and back again. Packet and Raw
 * build input by hand with the type in byte 1 and the reading in the last bytes, while the encoder
 * tests let BLEManager.encode build the packet. Tests that read values first create a TestGame,
 * and those that need limits then call Catalogue, which registers a sensorManager through
 * GameManagerHooks. That order matters, because BLEManager takes its limits from the catalogue
 * once and clamps to them from then on.
 */
using Wuzzletop.Game.core;
using Wuzzletop.Game.sensors;

namespace Wuzzletop.Game.Tests.Sensors;

public class PacketTests
{
    /// <summary>
    /// The three data bytes sit at 5, 6 and 7. Acceleration uses all three as axes, while the other
    /// types are built through Raw and leave byte 5 at zero. The casts keep only the low eight
    /// bits, so 255 can stand for a signed -1.
    /// </summary>
    static byte[] Packet(sensorTypes type, int b5, int b6, int b7)
    {
        var p = new byte[20];
        p[1] = (byte)type;
        p[2] = 1;
        p[5] = (byte)b5;
        p[6] = (byte)b6;
        p[7] = (byte)b7;
        return p;
    }

    /// <summary>
    /// Splits the reading high byte first: 1000 becomes 3 in byte 6 and 232 in byte 7, since 3 *
    /// 256 + 232 = 1000. Readings above 65535 would lose their upper bits in Packet's cast.
    /// </summary>
    static byte[] Raw(sensorTypes type, int raw) => Packet(type, 0, raw >> 8, raw & 255);

    /// <summary>
    /// The light rows straddle a change of formula: from 2749 to 2750 the value drops from 19792.8
    /// to 19706.5 although the reading rises. From 3147 up light stays at 100000, and volume stays
    /// at 100 from 3980 up.
    /// </summary>
    [Theory]
    [InlineData(sensorTypes.light, 1000, 7200f, 0.01f)]
    [InlineData(sensorTypes.light, 2749, 19792.8f, 0.05f)]
    [InlineData(sensorTypes.light, 2750, 19706.5f, 1f)]
    [InlineData(sensorTypes.light, 3147, 100000f, 0f)]
    [InlineData(sensorTypes.light, 65535, 100000f, 0f)]
    [InlineData(sensorTypes.temperature, 1650, 25f, 0.01f)]
    [InlineData(sensorTypes.temperature, 1000, 7.36f, 0.01f)]
    [InlineData(sensorTypes.temperature, 2000, 35.02f, 0.01f)]
    [InlineData(sensorTypes.temperature, 0, 0f, 0f)]
    [InlineData(sensorTypes.volume, 1000, 40f, 0f)]
    [InlineData(sensorTypes.volume, 1272, 42.5f, 0.001f)]
    [InlineData(sensorTypes.volume, 3979, 99.37f, 0.01f)]
    [InlineData(sensorTypes.volume, 3980, 100f, 0f)]
    [InlineData(sensorTypes.volume, 65535, 100f, 0f)]
    public void Raw_readings_become_values_in_the_games_units(sensorTypes type, int raw, float expected, float tolerance)
    {
        using var game = new TestGame();
        Assert.Equal(expected, BLEManager.getData(Raw(type, raw)), tolerance);
    }

    /// <summary>
    /// One step is 0.016 g, so 62 gives 0.992. The byte 255 is read as -1, whose length is 0.016;
    /// read as unsigned it would give 4.08.
    /// </summary>
    [Theory]
    [InlineData(62, 0, 0, 0.992f)]
    [InlineData(255, 0, 0, 0.016f)]
    public void Acceleration_is_the_length_of_three_signed_axes(int x, int y, int z, float g)
    {
        using var game = new TestGame();
        Assert.Equal(g, BLEManager.getData(Packet(sensorTypes.acceleration, x, y, z)), 4);
    }

    [Fact]
    public void Imperial_readings_are_in_fahrenheit_and_clamped_to_the_converted_limits()
    {
        using var game = new TestGame();
        var catalogue = Catalogue();
        BLEManager.metric = false;
        // The reading 1650 is 25 °C, and 25 * 1.8 + 32 = 77. This first read also fixes the
        // limits, before the catalogue's own row is converted below.
        Assert.Equal(77f, BLEManager.getData(Raw(sensorTypes.temperature, 1650)), 2);
        // The limits were taken in °C; a unit switch afterwards still clamps at 50 °C = 122 °F.
        catalogue.setTemperatureMetric();
        Assert.Equal(122f, BLEManager.getData(Raw(sensorTypes.temperature, 3200)), 2);
        Assert.Equal(14f, BLEManager.getData(Raw(sensorTypes.temperature, 3300)), 2);
    }

    [Theory]
    [InlineData(3300)]
    [InlineData(3301)]
    [InlineData(65535)]
    public void A_reading_at_or_above_the_supply_voltage_gives_the_lower_limit(int raw)
    {
        using var game = new TestGame();
        Catalogue();
        Assert.Equal(-10f, BLEManager.getData(Raw(sensorTypes.temperature, raw)));
    }

    [Fact]
    public void No_packet_of_any_length_or_content_throws_or_gives_something_not_a_number()
    {
        using var game = new TestGame();
        var random = new Random(7);
        Assert.Equal(0, BLEManager.getData(null));
        for (var length = 0; length < 24; length++)
        {
            for (var i = 0; i < 400; i++)
            {
                var p = new byte[length];
                random.NextBytes(p);
                // A random byte falls in 0 to 4 only about 2% of the time, so even rounds set the
                // type byte to reach the decoding of low type numbers. The length test keeps the
                // index inside the array.
                if (length > 1 && i % 2 == 0)
                    p[1] = (byte)(i % 5);
                Assert.True(float.IsFinite(BLEManager.getData(p)), Convert.ToHexString(p));
            }
        }
        foreach (var metric in new[] { true, false })
        {
            BLEManager.metric = metric;
            // Covers the whole 16-bit range in both units, including 3300, where the reading
            // reaches the supply voltage.
            for (var raw = 0; raw <= 65535; raw++)
                Assert.True(float.IsFinite(BLEManager.getData(Raw(sensorTypes.temperature, raw))), raw.ToString());
        }
    }

    [Fact]
    public void Limits_come_from_the_catalogue_once_and_clamp_from_then_on()
    {
        using var game = new TestGame();
        // Read before a catalogue is registered, so light keeps its own ceiling of 100000. This
        // read does not settle the limits, as the next one already clamps to 40000.
        Assert.Equal(100000f, BLEManager.getData(Raw(sensorTypes.light, 4000)));
        var catalogue = Catalogue();
        Assert.Equal(40000f, BLEManager.getData(Raw(sensorTypes.light, 4000)));
        // Changing the row after the limits were taken has no effect on later readings.
        catalogue.sensors[0].maximum = 10;
        Assert.Equal(40000f, BLEManager.getData(Raw(sensorTypes.light, 4000)));
        Assert.Equal(40f, BLEManager.getData(Raw(sensorTypes.volume, 0)));
        // Each axis is 127 * 0.016 = 2.032 g, so the length is about 3.52 and is cut to the
        // catalogue's maximum of 3.
        Assert.Equal(3f, BLEManager.getData(Packet(sensorTypes.acceleration, 127, 127, 127)));
    }

    /// <summary>
    /// Above 100 dB the result stays at 3980, the reading that decodes to 100, and NaN ends there
    /// too. Many readings decode to 40 dB, 1000 among them; the inverse settles on 1215.
    /// </summary>
    [Theory]
    [InlineData(40f, 1215)]
    [InlineData(100f, 3980)]
    [InlineData(120f, 3980)]
    [InlineData(42.5f, 1272)]
    [InlineData(float.NaN, 3980)]
    public void Volume_turns_back_into_a_raw_reading(float dB, int raw) => Assert.Equal(raw, BLEManager.revertVolume(dB));

    /// <summary>
    /// The tolerances allow for whole-number readings: a step of acceleration is 0.016 g, and light
    /// near 19800 lies on the steep part of its curve, where neighbouring readings are far apart.
    /// </summary>
    [Theory]
    [InlineData(sensorTypes.light, 7200f, 0.01f)]
    [InlineData(sensorTypes.temperature, 25f, 0.01f)]
    [InlineData(sensorTypes.temperature, -10f, 0.2f)]
    [InlineData(sensorTypes.volume, 65.6f, 0.01f)]
    [InlineData(sensorTypes.acceleration, 1.5f, 0.03f)]
    [InlineData(sensorTypes.light, 19800f, 100f)]
    public void An_encoded_value_decodes_to_itself(sensorTypes type, float value, float tolerance)
    {
        using var game = new TestGame();
        Assert.Equal(value, BLEManager.getData(BLEManager.encode(type, value)), tolerance);
    }

    [Theory]
    [InlineData(sensorTypes.temperature, -1000f)]
    [InlineData(sensorTypes.temperature, 1e9f)]
    [InlineData(sensorTypes.light, float.MaxValue)]
    [InlineData(sensorTypes.light, float.NaN)]
    [InlineData(sensorTypes.acceleration, -50f)]
    [InlineData(sensorTypes.acceleration, 1e12f)]
    public void Extreme_values_still_make_a_packet_that_decodes_to_a_number(sensorTypes type, float value)
    {
        using var game = new TestGame();
        var packet = BLEManager.encode(type, value);
        Assert.Equal(20, packet.Length);
        Assert.True(float.IsFinite(BLEManager.getData(packet)));
    }

    [Fact]
    public void The_encoder_needs_a_started_link()
    {
        using var game = new TestGame();
        // Nobody has waited for data, so the link is not running and the value is dropped, leaving
        // noValue as the last one.
        BLEManager.sendNextData(sensorTypes.light, 100);
        Assert.Equal(BLEManager.noValue, BLEManager.getLastData(sensorTypes.light));
    }

    static sensorManager Catalogue()
    {
        var catalogue = new Wuzzletop.Engine.Scenes.SceneObject("manager").AddComponent<sensorManager>();
        catalogue.useStandardRows();
        // The hook returns this same instance, so a test can go on changing the rows through the
        // returned reference.
        GameManagerHooks.catalogue = () => catalogue;
        return catalogue;
    }
}
