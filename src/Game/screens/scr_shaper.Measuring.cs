/*
 * Takes a value from the station through the catalogue and a notification to a ball in the box.
 * getValue stores the value and remembers its type in lastSensor, and whether it was known already
 * in refreshedSensor. When the notification closes, closedNotificationCallback spawns the ball
 * from these fields and redraws the buttons. Data is paused while the notification is up and flows
 * again through showSensorButtons or the end of its hint.
 */
using Wuzzletop.Game.core;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.screens;

// A value comes in and becomes a ball; the sensor buttons show what is measured and what may be.
public partial class scr_shaper
{
    public void waitCallback(sensorTypes _type, float _value) => getValue(_type, _value);

    public void getValue(sensorTypes _type, float _value)
    {
        if (finished)
            return;
        // Asks for the next value before this one is judged, so a refused value does not end the
        // measuring.
        BLEManager.waitForNextData(Callback);
        var c = catalogue;
        if (c == null)
            return;
        // Counted before the value is added. If two were measured before and two after, the type
        // was already there and refreshedSensor becomes true; two and then three means a new one.
        var count = c.getNumberUsedSensors();
        closeAllSensorButtons(count);
        if (!c.addSensorValue(_type, c.clampValue(_type, _value)))
        {
            lastSensor = sensorTypes.unknown;
            return;
        }
        saveGameManager.registerSensor(_type);
        if (saveGame.getInt(lab.cutsceneLabor.tutBreeding1Key, 0) == 1 || saveGame.getInt(lab.cutsceneLabor.tutBreeding2Key, 0) == 1)
            saveGameManager.registerTutSensor(_type);
        lastSensor = _type;
        setMeasureNotification(_type);
        uiManager.openNotification((int)notificationNames.measureNotification);
        refreshedSensor = c.getNumberUsedSensors() == count;
        usedSensors.TryAdd(_type, true);
    }

    void setMeasureNotification(sensorTypes type)
    {
        BLEManager.pause(true);
        var index = (int)notificationNames.measureNotification;
        uiManager.setCloseCallbacks(index, null, closedNotificationCallback);
        uiManager.getGONotification(index)?.GetComponent<not_measure>()?.changeSensor(type, phases.shape);
    }

    public void closedNotificationCallback()
    {
        // OnDisable closes notifications too, so without this test a closing screen could spawn a
        // ball.
        if (!setOpen)
            return;
        enableGrav(lastSensor);
        // A repeated measurement passes true and so shows no hint.
        showSensorButtons(refreshedSensor);
    }

    public void resumeBLECallback() => BLEManager.pause(false);

    /// <summary>
    /// Turns the measured slots and the one after them to icons and leaves the rest alone: with two
    /// measured, slots 0 and 1 show their types, slot 2 shows unknown and slot 3 is not touched.
    /// getValue has checked the catalogue for null before the call.
    /// </summary>
    void closeAllSensorButtons(int measured)
    {
        for (var k = 0; k < sensors.Length; k++)
        {
            var type = k < measured ? catalogue!.getSensorType(k) : sensorTypes.unknown;
            if (k <= measured)
                sensors[k].disp?.fadeToState(type, dispSensor.dispStates.icon);
        }
    }

    /// <summary>
    /// Redraws the row from the catalogue's count. With two measured in four slots, 0 and 1 show
    /// their types, 2 waits as an unknown icon and 3 is closed.
    /// </summary>
    public void showSensorButtons(bool _hideHint)
    {
        if (finished)
            return;
        var c = catalogue;
        var n = c?.getNumberUsedSensors() ?? 0;
        for (var k = 0; k < sensors.Length; k++)
        {
            var slot = sensors[k];
            if (k < n)
            {
                slot.disp?.fadeToState(c!.getSensorType(k), dispSensor.dispStates.wimpel);
                if (slot.grav is { } ball && !ball.gameObject.activeSelf)
                    ball.transform.Position = sensorStartPos;
            }
            else if (k == n)
                slot.disp?.fadeToState(sensorTypes.unknown, dispSensor.dispStates.icon);
            else
                slot.disp?.fadeToState(sensorTypes.acceleration, dispSensor.dispStates.closed);
        }
        var fulfilled = uiManager.phaseFulfilled();
        buttonSpawnAnimator?.SetBool("separate", fulfilled);
        if (fulfilled)
            soundManager.play(unlockDoorSound);
        if (!_hideHint)
        {
            BLEManager.pause(true);
            if (anyBallHeldAtShredder())
            {
                // The open question is closed and answered with no, so the ball is not left
                // hanging under the hint.
                uiManager.closeMessage(messageTypes.center);
                callbackTrashSensor(btnMessage.buttonTypes.no);
            }
            uiManager.showHint(resumeBLECallback);
            // With a slot still free the pause lasts until the hint calls resumeBLECallback. With
            // the slots full it is lifted right away below.
            if (n < sensors.Length)
                return;
        }
        BLEManager.pause(false);
    }

    /// <summary>
    /// Held means active and kinematic; a ball without a body does not count.
    /// </summary>
    bool anyBallHeldAtShredder()
    {
        foreach (var slot in sensors)
            if (slot.grav is { } ball && ball.gameObject.activeSelf && ball.rgd is { isKinematic: true })
                return true;
        return false;
    }
}
