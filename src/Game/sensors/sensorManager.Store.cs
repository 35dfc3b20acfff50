using Wuzzletop.Game.core;

namespace Wuzzletop.Game.sensors;

/// <summary>The measurements of the current lab run.</summary>
public partial class sensorManager
{
    public int getNumberUsedSensors() => sensorOrder.Count;

    public List<sensorTypes> getSensorOrder() => sensorOrder;

    /// <summary>Enters the phase, then stores as <see cref="addSensorValue(sensorTypes, float)"/>.</summary>
    public bool addSensorValue(sensorTypes _type, float _value, phases _phase)
    {
        GameManagerHooks.setCurrentPhase(_phase);
        return addSensorValue(_type, _value);
    }

    /// <summary>Stores a measurement under the current phase. The shape and fruit phases take a new
    /// sensor while the run has room for one; the breed phase only measures those again.</summary>
    public bool addSensorValue(sensorTypes _type, float _value)
    {
        var phase = GameManagerHooks.getCurrentPhase();
        var value = Accepts(_type, phase) ? _value : NoValue;
        value = _type == sensorTypes.acceleration ? MathF.Round(value * 100) / 100 : MathF.Round(value);
        if (!(value > NoValue))
            return false;
        var row = Row(_type);
        if (row == null)
            return false;
        switch (phase)
        {
            case phases.shape:
                row.valueShape = value;
                break;
            case phases.breed:
                row.valueBreed = value;
                break;
            default:
                row.valueFruitGen = value;
                break;
        }
        return true;
    }

    bool Accepts(sensorTypes _type, phases _phase)
    {
        if (_phase == phases.breed)
            return sensorOrder.Contains(_type);
        if (_phase is not (phases.shape or phases.fruitGenerator))
            return false;
        if (sensorOrder.Contains(_type))
            return true;
        if (sensorOrder.Count >= GameManagerHooks.maxSensors())
            return false;
        sensorOrder.Add(_type);
        return true;
    }

    /// <summary>Clears one sensor's value of the current phase, or, for <c>unknown</c> or at the
    /// egg tab, everything: the start of a new run.</summary>
    public void delSensorValue(sensorTypes _type)
    {
        var phase = GameManagerHooks.getCurrentPhase();
        if (_type == sensorTypes.unknown || phase == phases.tabEgg)
        {
            sensorOrder.Clear();
            foreach (var row in sensors)
                row.valueShape = row.valueBreed = row.valueFruitGen = 0;
            return;
        }
        if (phase is not (phases.shape or phases.breed or phases.fruitGenerator))
            return;
        if (phase == phases.shape)
            sensorOrder.Remove(_type);
        var first = Row(_type);
        if (first == null)
            return;
        switch (phase)
        {
            case phases.shape:
                first.valueShape = 0;
                break;
            case phases.breed:
                first.valueBreed = 0;
                break;
            default:
                first.valueFruitGen = 0;
                break;
        }
    }

    /// <summary>Brings the temperature row's range to the game's unit; measured values stay as they are.</summary>
    public void setTemperatureMetric()
    {
        if (BLEManager.metric == metric)
            return;
        metric = BLEManager.metric;
        var row = Row(sensorTypes.temperature);
        if (row == null)
            return;
        Func<float, float> convert = metric ? BLEManager.FToC : BLEManager.CToF;
        row.maximum = convert(row.maximum);
        row.middle = convert(row.middle);
        row.minimum = convert(row.minimum);
    }
}
