/*
 * Checks two widgets that read the sensor catalogue. The constructor attaches the catalogue to a
 * manager, loads its standard rows and runs a frame before a widget is made. breederMeasurement
 * turns the distance between a measured value and its target into lit bars, and dispSensor shows a
 * sensor's value and tells its animator when to change.
 */
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.Tests.Effects;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.Tests.Lab;

/// <summary>The breeder's readout and pennant, on a game manager with the standard catalogue.</summary>
public sealed class BreederWidgetTests : IDisposable
{
    readonly WidgetWorld world = new();
    readonly sensorManager catalogue;

    public BreederWidgetTests()
    {
        var ui = new SceneObject("manager").AddComponent<manager>();
        catalogue = ui.AddComponent<sensorManager>();
        catalogue.useStandardRows();
        ui.sManager = catalogue;
        world.Frame();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_readout_fills_toward_the_target_and_stops_at_the_catalogue_limit()
    {
        // Loudness runs from 40 to 100 dB: a target of 90 with a range of 20 reaches only to 100.
        var o = SceneObject.Ui("readout", world.Canvas.transform);
        var m = o.AddComponent<breederMeasurement>();
        m.bar = [.. Enumerable.Range(0, 4).Select(i => SceneObject.Ui("bar " + i, o.transform).AddComponent<Image>())];
        m.bottomText = SceneObject.Ui("far", o.transform).AddComponent<Text>();

        // The arguments are the sensor, the current value, the target and the range. At 100 the
        // value is at the far end, so progress is 0.
        m.init(sensorTypes.volume, 100, 90, 20);
        Assert.Equal(0, m.progress, 3);
        Assert.Equal("100.0 dB", m.bottomText.text);

        m.init(sensorTypes.volume, 95, 90, 20);
        // 95 is halfway from 100 to 90, (100 - 95) / (100 - 90) = 0.5, which lights two of the
        // four bars. Measuring from an uncut limit of 110 would give 0.75.
        Assert.Equal(0.5f, m.progress, 3);
        Assert.Equal([1f, 1f, 0f, 0f], m.bar.Select(b => b!.color.a));

        m.updateNumber(90);
        // The bars are checked after 60 frames, which gives the new number time to reach them.
        world.Frames(60);
        Assert.Equal(90, m.currentValue);
        Assert.All(m.bar, b => Assert.Equal(1, b!.color.a));
    }

    /// <summary>
    /// The rows change both, the state alone, neither, and both again with an unknown sensor.
    /// </summary>
    [Theory]
    [InlineData(sensorTypes.light, dispSensor.dispStates.icon, sensorTypes.temperature, dispSensor.dispStates.wimpel, true)]
    [InlineData(sensorTypes.light, dispSensor.dispStates.icon, sensorTypes.light, dispSensor.dispStates.wimpel, false)]
    [InlineData(sensorTypes.light, dispSensor.dispStates.wimpel, sensorTypes.light, dispSensor.dispStates.wimpel, false)]
    [InlineData(sensorTypes.light, dispSensor.dispStates.closed, sensorTypes.unknown, dispSensor.dispStates.icon, true)]
    public void The_pennant_fades_over_only_when_both_its_sensor_and_its_state_change(sensorTypes fromType, dispSensor.dispStates from,
        sensorTypes toType, dispSensor.dispStates to, bool fades)
    {
        var o = SceneObject.Ui("pennant", world.Canvas.transform);
        var d = o.AddComponent<dispSensor>();
        d.txtValueOpen = SceneObject.Ui("value", o.transform).AddComponent<Text>();
        d.anim = Animator.Add(o, new AnimatorController("pennant").Trigger("change").Int("state").State("any"));
        catalogue.addSensorValue(sensorTypes.light, 320, phases.shape);
        d.fadeToState(fromType, from);
        // Clears whatever the first call triggered, so the check below sees the second call alone.
        d.anim.ResetTrigger("change");

        d.fadeToState(toType, to);

        Assert.Equal(fades, d.anim.GetTrigger("change"));
        // The state number is set even when no fade is triggered.
        Assert.Equal((int)to, d.anim.GetInteger("state"));
        // Light is the one sensor given a value here, so the text is checked just where it is
        // shown open.
        if (toType == sensorTypes.light && to != dispSensor.dispStates.closed)
            Assert.Equal("320 lux", d.txtValueOpen.text);
    }
}
