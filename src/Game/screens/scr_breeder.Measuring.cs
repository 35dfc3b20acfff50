/*
 * Takes a measured value and decides whether it is refused, done at once or played out in the
 * runner. getValue stores the value, target, range and step, resets the runner and opens a
 * notification. Closing that notification runs closedNotificationCallback, which sorts the value
 * into wrong, perfect or playable. A perfect one skips the run through exactValueHintCallback,
 * while a playable one goes through okValuesHintCallback, which allows the start. Run, collectGood
 * and collectBad later work on the same stored values.
 */
using System.Globalization;
using System.Numerics;
using Wuzzletop.Game.core;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.screens;

// A value comes in: refused, perfect at once, or brought to its target by the runner, with the
// guide's words for each.
public partial class scr_breeder
{
    static bool inLabTutorial => saveGame.getInt(tutorialOne, 0) == 1 || saveGame.getInt(tutorialTwo, 0) == 1;

    public void waitCallback(sensorTypes _type, float _value) => getValue(_type, _value);

    public void getValue(sensorTypes _type, float _value)
    {
        BLEManager.waitForNextData(waiter);
        stopMusic();
        var c = catalogue;
        if (c == null)
            return;
        _value = c.clampValue(_type, _value);
        if (sensorDone.Contains(_type))
        {
            Hint(chainAlreadyBred, resumeBLECallback);
            return;
        }
        // A value that addSensorValue turns down leaves the current measurement's value, target
        // and range as they were.
        if (!c.addSensorValue(_type, _value, phases.breed))
        {
            Hint(chainNotShaped, resumeBLECallback);
            return;
        }
        saveGameManager.registerSensor(_type);
        if (inLabTutorial)
            saveGameManager.registerTutSensor(_type);
        // Acceleration keeps its decimals; other sensors are rounded to a whole number, halves to
        // the even side, so 2.5 gives 2 and 3.5 gives 4. startValue below keeps the unrounded
        // reading.
        currentValue = _type == sensorTypes.acceleration ? _value : MathF.Round(_value, MidpointRounding.ToEven);
        startValue = _value;
        currentType = _type;
        valueRange = c.getFloatValues(_type, sensorManager.givenFloats.breedingRange);
        valueToReach = c.getSensorValue(_type, phases.shape);
        deltaJump = c.getFloatValues(_type, sensorManager.givenFloats.deltaJump);
        // A light reading less than 1000 from its target gets a twentieth of the step and range: a
        // step of 100 becomes 5. It needs valueToReach, valueRange and deltaJump already set.
        if (_type == sensorTypes.light && MathF.Abs(startValue - valueToReach) < 1000)
        {
            deltaJump /= 20;
            valueRange /= 20;
        }
        closeAllSensorButtons();
        if (center is { activeSelf: true })
        {
            anmCenter?.SetTrigger("open");
            closeCenterTimerSwitch = new normalizedFloat(closeCenterTime);
            closeCenterTimerSwitch.Start();
            flYcon?.SetActive(false);
            flYconBack?.SetActive(false);
        }
        resetGame();
        ableToStart = false;
        runHint = true;
        retries = 0;
        setBLECallback();
        ShowMeasured(_type);
    }

    void ShowMeasured(sensorTypes _type)
    {
        if (ui == null)
            return;
        const int notification = (int)notificationNames.measureNotification;
        // Set before the notification opens, since closing it is what carries the measurement on.
        // The callback clears itself again when it runs.
        if (ui.notifications.ElementAtOrDefault(notification) is { } preset)
            preset.closedCallback = closedNotificationCallback;
        if (ui.getGONotification(notification)?.GetComponent<not_measure>() is { } shown)
            shown.changeSensor(_type, phases.breed);
        ui.openNotification(notification);
    }

    /// <summary>
    /// Starts a hint chain and runs _end when the chain is over. runHint is set before
    /// setBLECallback, the order kept wherever the two meet here. Without a ui no chain starts and
    /// _end is not called from here.
    /// </summary>
    void Hint(int _chain, uiManager.chainCallback _end)
    {
        runHint = true;
        setBLECallback();
        ui?.startHintChain(_chain, _end);
    }

    /// <summary>The perfect test uses a step of at most 0.99 for the whole-number sensors, so a
    /// value one off the target is never perfect there.</summary>
    float perfectStep => currentType is sensorTypes.temperature or sensorTypes.volume ? MathF.Min(deltaJump, 0.99f) : deltaJump;

    public void closedNotificationCallback()
    {
        if (ui?.notifications.ElementAtOrDefault((int)notificationNames.measureNotification) is { } preset)
            preset.closedCallback = null;
        // Both edges are accepted: with a target of 20 and a range of 5, 15 and 25 may be played,
        // while 14 is wrong and waits for another measurement.
        if (currentValue < valueToReach - valueRange || currentValue > valueToReach + valueRange)
        {
            showDispSensors();
            Hint(chainWrong, resumeBLECallback);
            soundManager.play(wrongSound);
            return;
        }
        if (jump != null)
        {
            // Must be read before setType overwrites it; the perfect case below needs the former
            // sensor to release it.
            oldSensor = jump.type;
            jump.setType(currentType);
            jump.scrBreeder = this;
            jump.transform.LocalPosition = new Vector3(jumpStartPos, 0);
            jump.startPos = new Vector3(jumpReadyPos, 0);
        }
        // For temperature with a target of 20 and deltaJump 2, the step is 0.99, so 19 lies below
        // 19.01 and goes to the runner.
        var s = perfectStep;
        var perfect = currentValue >= valueToReach - s && currentValue <= valueToReach + s;
        ableToStart = false;
        exactValue = perfect;
        if (perfect)
        {
            if (oldSensor != sensorTypes.unknown)
                sensorUnUse(oldSensor);
            jump?.gameObject.SetActive(false);
            Hint(chainPerfect, exactValueHintCallback);
            soundManager.play(perfectSound);
        }
        else
        {
            jump?.gameObject.SetActive(true);
            sensorInUse(currentType);
            runHint = true;
            setBLECallback();
            soundManager.play(okaySound);
        }
        ShowIcon(imgCenter, currentType);
        flyToUICallback();
    }

    public void flyToUICallback()
    {
        ableToStart = false;
        runUIAnimation = false;
        // closedNotificationCallback has set exactValue just before; in the perfect case its own
        // hint is already under way, so none is started here.
        if (!exactValue)
        {
            Hint(chainOkay, okValuesHintCallback);
            center?.SetActive(true);
            anmCenter?.SetTrigger("open");
            foreach (var d in disp)
                if (d != null && d.gameObject.activeSelf)
                    d.fadeToState(currentType, dispSensor.dispStates.closed);
            ShowIcon(imgIcon, currentType);
            ShowIcon(imgCenter, currentType);
        }
        // The centre shows the target to reach, not the measured value, and acceleration with two
        // decimals.
        if (txtCenter != null)
            txtCenter.text = (currentType == sensorTypes.acceleration
                ? valueToReach.ToString("#0.00", CultureInfo.CurrentCulture)
                : valueToReach.ToString(CultureInfo.CurrentCulture)) + " " + catalogue?.getSensorUnit(currentType);
        measurement?.init(currentType, currentValue, valueToReach, valueRange);
    }

    /// <summary>
    /// Allows the start after the hint for a playable value. The first time, the introduction to
    /// the minigame follows, and the music waits for minigameHintCallback; later measurements start
    /// it here.
    /// </summary>
    public void okValuesHintCallback()
    {
        ableToStart = true;
        if (exactValue || minigameHintDone)
        {
            runHint = false;
            setBLECallback();
            if (!exactValue)
                startMusic();
            return;
        }
        // Set before the hint, so the introduction is shown once and later calls take the branch
        // above.
        minigameHintDone = true;
        Hint(chainMinigameIntro, minigameHintCallback);
    }

    public void minigameHintCallback()
    {
        ableToStart = true;
        runHint = false;
        setBLECallback();
        startMusic();
    }

    /// <summary>
    /// Finishes a perfect value without a run: the pennant gets its check mark, then the same
    /// sensorDoneHintCallback follows as after a collected goal.
    /// </summary>
    public void exactValueHintCallback()
    {
        gameState = 0;
        jump?.gameObject.SetActive(false);
        PennantOf(currentType)?.fadeToState(currentType, dispSensor.dispStates.check);
        sensorDoneHintCallback();
        flyToUIBackCallback();
    }
}
