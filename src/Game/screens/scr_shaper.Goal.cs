/*
 * Brings balls into the shaper's box and takes them out again. The balls in the sensor slots are
 * reused: a spawn switches one on and gives it a type, a removal switches it off, and usedSensors
 * holds the types still in play. Over the shredder, trash asks its question and
 * callbackTrashSensor either deletes the value and hides the ball or throws it back. For the goal,
 * editorClickBtnNextPhase opens the door, startGoal marks the run as finished, and goal takes the
 * balls one by one until the last one moves on to the next phase.
 */
using System.Numerics;
using Wuzzletop.Engine.Physics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.screens;

// Balls coming and going: spawning, the shredder, the door and the goal, and giving up.
public partial class scr_shaper
{
    public const float despawnSeconds = 0.75f;

    /// <summary>Makes the short-lived copy of a ball that plays its vanishing where it stood; set by the scene.</summary>
    public Action<gravSensor>? despawnCopy;

    /// <summary>
    /// Looks first for an active ball of this type, so measuring a type again moves its ball back
    /// to the start instead of adding a second one. Otherwise the first inactive ball is taken. If
    /// the balls are all active with other types, a warning is logged and nothing is spawned or
    /// played.
    /// </summary>
    public void enableGrav(sensorTypes _type)
    {
        gravSensor? ball = null;
        foreach (var slot in sensors)
            if (slot.grav is { } g && g.gameObject.activeSelf && g.type == _type)
            {
                ball = g;
                despawnCopy?.Invoke(g);
                g.transform.Position = sensorStartPos;
                // Without this the moved ball would keep the speed it had where it stood.
                if (g.rgd != null)
                    g.rgd.velocity = Vector2.Zero;
                break;
            }
        if (ball == null)
        {
            foreach (var slot in sensors)
                if (slot.grav is { } g && !g.gameObject.activeSelf)
                {
                    ball = g;
                    break;
                }
            if (ball == null)
            {
                Log.Warning("More than 4 grav sensors needed");
                return;
            }
            if (ball.rgd != null)
                ball.rgd.isKinematic = false;
            ball.transform.LocalEuler = Vector3.Zero;
            ball.transform.Position = sensorStartPos;
            ball.gameObject.SetActive(true);
            ball.setType(this, _type);
        }
        if (ball.rgd != null)
            ball.rgd.angularVelocity = Rng.value > 0.5f ? 10 : -10;
        soundManager.play(spawnSound);
    }

    public void trash(sensorTypes _type)
    {
        // Stored before the test, because callbackTrashSensor gets only the button and reads the
        // type from here. Unknown clears the choice and asks nothing.
        sensorToDelete = _type;
        if (_type == sensorTypes.unknown)
            return;
        if (uiManager.getCurrentNotification() != null)
            uiManager.closeNotification();
        uiManager.openMessage(messageNames.questionDeleteSensorInput, callbackTrashSensor);
    }

    /// <summary>
    /// Also called with no from showSensorButtons, when a hint has to replace the question. An
    /// answer other than yes, or a yes without a known type, leaves the catalogue as it is and
    /// throws the ball back.
    /// </summary>
    public void callbackTrashSensor(btnMessage.buttonTypes _btnType)
    {
        if (_btnType == btnMessage.buttonTypes.yes && sensorToDelete != sensorTypes.unknown)
        {
            var type = sensorToDelete;
            catalogue?.delSensorValue(type);
            disableGrav(type);
            // Comes after the value is deleted, so the slots are counted without it. Passing true
            // skips the hint branch, the one that calls back into this method.
            showSensorButtons(true);
            if (shredderEffect != null && catalogue != null)
            {
                shredderEffect.startColor = catalogue.getSensorColor(type, sensorManager.colorPreset.dispSensor);
                for (var i = 0; i < 20; i++)
                    shredderEffect.emit();
            }
            stopShredderSound();
            soundManager.play(shredSound);
        }
        else
            foreach (var slot in sensors)
                if (slot.grav is { } ball && ball.gameObject.activeSelf && ball.type == sensorToDelete)
                    throwBack(ball);
        stopDrag();
    }

    /// <summary>
    /// A held ball is kinematic and ignores forces, so it is handed back to the physics first and
    /// then given its speed and spin.
    /// </summary>
    void throwBack(gravSensor ball)
    {
        if (ball.rgd != null)
        {
            ball.rgd.isKinematic = false;
            ball.rgd.velocity = new Vector2(600, 200);
            ball.rgd.angularVelocity = -50;
        }
        ball.trashDone();
        StartRoutine(collideWithFlapLater(ball));
    }

    System.Collections.IEnumerator collideWithFlapLater(gravSensor ball)
    {
        yield return new WaitSeconds(0.2f);
        collideWithFlap(ball, true);
    }

    /// <summary>
    /// The engine call asks whether to ignore, so the flag is inverted: true makes the flap solid
    /// for this ball, false lets it through.
    /// </summary>
    void collideWithFlap(gravSensor ball, bool collide)
    {
        if (trashDoor != null && ball.cld != null)
            Physics2D.IgnoreCollision(ball.cld, trashDoor, !collide);
    }

    /// <summary>
    /// Hides the first active ball of the type. The type leaves usedSensors even if no ball was
    /// found.
    /// </summary>
    public void disableGrav(sensorTypes _type)
    {
        foreach (var slot in sensors)
            if (slot.grav is { } ball && ball.gameObject.activeSelf && ball.type == _type)
            {
                hideBall(ball);
                break;
            }
        usedSensors.Remove(_type);
    }

    void hideBall(gravSensor ball)
    {
        // Forgetting the type keeps later searches by type, and the test in onClose, from finding
        // a ball that is put away. Collision and physics are restored as well, so the next spawn
        // does not inherit a held state.
        ball.type = sensorTypes.unknown;
        collideWithFlap(ball, true);
        ball.trashDone();
        if (ball.rgd != null)
            ball.rgd.isKinematic = false;
        ball.gameObject.SetActive(false);
    }

    public void startDrag(Transform _ball)
    {
        // The ball dragged before gets its flap collision back first, so a change of ball without
        // stopDrag leaves no earlier one able to pass the flap.
        if (draggingSensor?.gameObject.GetComponent<gravSensor>() is { } previous)
            collideWithFlap(previous, true);
        draggingSensor = _ball;
        if (_ball.gameObject.GetComponent<gravSensor>() is { } ball)
            collideWithFlap(ball, false);
    }

    public void stopDrag()
    {
        // The ball is found through draggingSensor, so its collision has to be restored before the
        // field is cleared.
        if (draggingSensor?.gameObject.GetComponent<gravSensor>() is { } ball)
            collideWithFlap(ball, true);
        draggingSensor = null;
        stopShredderSound();
        // turnWheels sets the alpha only during a drag, so the wheels would stay bright without
        // this.
        setWheelAlpha(trashWheelMin);
    }

    public void editorClickBtnNextPhase()
    {
        // One measurement is not enough to go on: the door stays shut until two types are in play.
        if (usedSensors.Count <= 1)
            return;
        // Switching off the collider is what lets the balls through.
        if (goalDoorCollider != null)
            goalDoorCollider.enabled = false;
        soundManager.play(openDoorSound);
    }

    public void startGoal()
    {
        if (finished)
            return;
        // From here on getValue and showSensorButtons return at once, and steerGravity stops
        // following the device and kicks the balls instead, the first time three seconds after
        // finishedStart.
        finished = true;
        finishedStart = GameTime.time;
        pointGravity(new Vector2(0.7f, -0.3f));
        if (!anyBallHeldAtShredder())
            return;
        if (uiManager.getCurrentMessage() != null)
            uiManager.closeMessage(messageTypes.center);
        // A ball still held would not roll with the turned gravity and could not reach the goal.
        foreach (var slot in sensors)
            if (slot.grav is { } ball && ball.gameObject.activeSelf && ball.rgd is { isKinematic: true })
                throwBack(ball);
    }

    public void goal(sensorTypes _type)
    {
        // Asks the catalogue and not usedSensors, which shrinks with each ball that goes in. With
        // two measured, the second ball finds one type in usedSensors but still two values in the
        // catalogue, so it counts. A single value in the catalogue puts the ball back at the start
        // and undoes startGoal's state and gravity.
        if ((catalogue?.getNumberUsedSensors() ?? 0) == 1)
        {
            foreach (var slot in sensors)
                if (slot.grav is { } ball && ball.type == _type)
                {
                    ball.transform.Position = sensorStartPos;
                    if (ball.rgd != null)
                        ball.rgd.velocity = Vector2.Zero;
                }
            finishedStart = 0;
            finished = false;
            pointGravity(new Vector2(0, -1));
            return;
        }
        if (uiManager.getCurrentMessage() != null)
            uiManager.closeMessage(messageTypes.center);
        foreach (var slot in sensors)
            if (slot.grav is { } ball && ball.gameObject.activeSelf && ball.type == _type)
            {
                ball.gameObject.SetActive(false);
                break;
            }
        usedSensors.Remove(_type);
        // nextPhase is called only once the last type is gone, and the screen stays open if it
        // returns false.
        if (usedSensors.Count == 0 && uiManager.nextPhase())
        {
            editorCloseThis();
            cutsceneLabor.instance?.startBreedPrepare();
        }
    }

    public void editorCancelProgress() => uiManager.openMessage(messageNames.questionAbortBreeding, callbackCancelProgress);

    public void callbackCancelProgress(btnMessage.buttonTypes _btnType)
    {
        if (_btnType != btnMessage.buttonTypes.yes)
            return;
        editorCloseThis();
        uiManager.playStationDirector?.Invoke(cutsceneGeneral.cancelShaping);
        cutsceneLabor.instance?.cancelProgress();
    }

    public void editorPlayDirector(int _index) => uiManager.playStationDirector?.Invoke(_index);

    /// <summary>Runs the shaper's help; set by the help tutorials.</summary>
    public static Action? shaperHelp;

    public void editorClickHelp() => shaperHelp?.Invoke();

    /// <summary>
    /// Holds the data back while the top bar is smooth and lets it flow again once it is not.
    /// Update only ever sets the pause for this, so the release has to come from elsewhere.
    /// </summary>
    public void editorChangeTopbar() => BLEManager.pause(topbar != null && topbar.GetBool("smooth"));
}
