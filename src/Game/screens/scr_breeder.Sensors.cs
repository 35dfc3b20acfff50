/*
 * Moves one sensor at a time through the centre display and ends the phase after the last.
 * sensorInUse shows a sensor, sensorDoneHintCallback records it, and sensorUnUse starts the
 * closing, which Timers completes by calling flyToUIBackCallback. From there the pennants return,
 * a waiting sensor reopens the display, or a full sensorDone starts the countdown to breederDone.
 * Timers has to be called repeatedly, because the delays are noticed only there.
 */
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.sensors;

namespace Wuzzletop.Game.screens;

// The centre display that takes a sensor into use, the sensors done, and the hand-over.
public partial class scr_breeder
{
    public void sensorInUse() => sensorInUse(testSensor);

    public void sensorInUse(sensorTypes _type)
    {
        // A sensor is already in use here: if the runner holds another type, the old one is put
        // away first; otherwise only the measurement is set up again.
        if (oldSensor != sensorTypes.unknown)
        {
            if (jump != null && oldSensor != jump.type)
                sensorUnUse(oldSensor);
            else
            {
                measurement?.init(currentType, currentValue, valueToReach, valueRange);
                runUIAnimation = false;
            }
            return;
        }
        for (var k = 0; k < disp.Length && k < measuredCount; k++)
            disp[k]?.fadeToState(catalogue!.getSensorType(k), dispSensor.dispStates.closed);
        ShowIcon(imgIcon, _type);
        ShowIcon(imgCenter, _type);
    }

    public void sensorUnUse(sensorTypes _type)
    {
        if (!exactValue && center is { activeSelf: true })
        {
            anmCenter?.SetTrigger("open");
            closeCenterTimer = new normalizedFloat(closeCenterTime);
            closeCenterTimer.Start();
        }
        ShowIcon(imgIconBack, _type);
    }

    public void sensorDoneHintCallback()
    {
        // Counted before the current sensor is added: with 4 sensors and 3 done, this is the last
        // one.
        var last = measuredCount == sensorDone.Count + 1;
        if (!last)
        {
            if (!sensorDone.Contains(currentType))
                sensorDone.Add(currentType);
            runHint = true;
            setBLECallback();
            if (inLabTutorial)
                ui?.startHintChain(chainMoreTutorial, moreValuesHintCallback);
            else
                moreValuesHintCallback();
            return;
        }
        if (!exactValue)
            sensorUnUse(currentType);
        if (!sensorDone.Contains(currentType))
            sensorDone.Add(currentType);
        if (jump != null)
            jump.type = sensorTypes.unknown;
    }

    public void moreValuesHintCallback()
    {
        if (!exactValue)
            sensorUnUse(currentType);
        runHint = false;
        setBLECallback();
        if (jump != null)
            jump.type = sensorTypes.unknown;
        ableToStart = true;
    }

    public void flyToUIBackCallback()
    {
        flYconBack?.SetActive(false);
        if (!exactValue)
            showDispSensors();
        // The second test keeps an empty catalogue, for which 0 >= 0 holds, from ending the phase.
        if (sensorDone.Count >= measuredCount && measuredCount > 0)
        {
            closeScreenTimer = new normalizedFloat(closeScreenTime);
            closeScreenTimer.Start();
        }
        if (oldSensor != sensorTypes.unknown && jump != null && jump.type != sensorTypes.unknown && !exactValue)
        {
            // Cleared so that the sensorInUse call after the delay takes the path of a first
            // sensor instead of putting the old one away again; runUIAnimation holds delivery
            // meanwhile.
            oldSensor = sensorTypes.unknown;
            reopenDispTimer = new normalizedFloat(reopenDispTime);
            reopenDispTimer.Start();
            runUIAnimation = true;
            setBLECallback();
            return;
        }
        if (exactValue)
            showDispSensors();
        runUIAnimation = false;
        setBLECallback();
    }

    /// <summary>Each timer fires once per start.</summary>
    void Timers()
    {
        if (Fired(ref closeCenterTimer))
        {
            center?.SetActive(false);
            flyUiBack = true;
            flyToUIBackCallback();
        }
        if (Fired(ref closeCenterTimerSwitch))
            center?.SetActive(false);
        if (Fired(ref reopenDispTimer) && jump != null)
            sensorInUse(jump.type);
        if (Fired(ref closeScreenTimer))
        {
            runUIAnimation = false;
            runHint = true;
            setBLECallback();
            if (inLabTutorial)
                ui?.startHintChain(chainLastTutorial, nextScreenHintCallback);
            else
                nextScreenHintCallback();
        }
    }

    static bool Fired(ref normalizedFloat timer)
    {
        // A started timer has run out once its value reaches 1; stopping it makes the next call
        // return false.
        if (!timer.started || timer < 1)
            return false;
        timer.Stop();
        return true;
    }

    public void nextScreenHintCallback() => cutsceneLabor.instance?.breederDone();
}
