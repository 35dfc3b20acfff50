using Wuzzletop.Engine.Platform;
using Wuzzletop.Game.core;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.world;

// The link to the sensor station and the lab phase, which rests on the sensor catalogue.
public partial class manager
{
    public sensorManager? sManager;
    public phases currentPhase = phases.none;

    /// <summary>The sensor code asks the game manager for the phase, the sensor limit and the
    /// catalogue; it reaches the one of the running scene, so there is a single phase.</summary>
    static void connectSensorHooks()
    {
        GameManagerHooks.getCurrentPhase = static () => instance?.currentPhase ?? phases.none;
        GameManagerHooks.setCurrentPhase = static p =>
        {
            if (instance != null)
                instance.currentPhase = p;
        };
        GameManagerHooks.maxSensors = static () => instance?.maxSensors ?? 4;
        GameManagerHooks.catalogue = static () => instance?.sManager;
    }

    partial void startStation()
    {
        nextPhase();
        startBLE();
    }

    public phases getCurrentPhase() => currentPhase;

    public void setCurrentPhase(phases _phase) => currentPhase = _phase;

    public void setTutorialActive(bool _isActive) => ignoreHintLimits = _isActive;

    /// <summary>Advances the phase when the current one is fulfilled; breed and the fruit
    /// generator are last steps and stay.</summary>
    public bool nextPhase()
    {
        if (!phaseFulfilled())
            return false;
        switch (currentPhase)
        {
            case phases.none:
                currentPhase = phases.tabEgg;
                sManager?.delSensorValue(sensorTypes.unknown);
                break;
            case phases.tabEgg:
                currentPhase = phases.shape;
                break;
            case phases.shape:
                currentPhase = phases.breed;
                break;
        }
        return true;
    }

    public bool phaseFulfilled()
    {
        switch (currentPhase)
        {
            case phases.none:
            case phases.tabEgg:
                return true;
            case phases.shape:
                return usedSensors() > 1;
            case phases.breed:
                return getInRange() == usedSensors();
            default:
                Log.Warning(currentPhase + " has no conditions for fulfillment");
                return false;
        }
    }

    int usedSensors() => sManager?.getNumberUsedSensors() ?? 0;

    public int getInRange()
    {
        var count = 0;
        for (var i = 0; i < usedSensors(); i++)
            if (isInRange(i))
                count++;
        return count;
    }

    /// <summary>A breed value strictly within the breeding range around its shape value.</summary>
    public bool isInRange(int _orderIndex)
    {
        if (sManager == null)
            return false;
        var shaped = sManager.getSensorValue(_orderIndex, phases.shape);
        var bred = sManager.getSensorValue(_orderIndex, phases.breed);
        var range = sManager.getFloatValues(_orderIndex, sensorManager.givenFloats.breedingRange);
        return shaped - range < bred && bred < shaped + range;
    }

    /// <summary>Starts the shaper's explanation for the number of sensors used; always −1.</summary>
    public int showHint(chainCallback _callback)
    {
        if (currentPhase != phases.shape)
            return -1;
        var used = usedSensors();
        if (used == 1)
            startHintChain(6, _callback);
        else if (used is 2 or 3)
            startHintChain(7, _callback);
        return -1;
    }

    public void startBLE() =>
        BLEManager.setup(deviceName, serviceUUID, subscribeCharacteristic, bleStatusCallback);

    /// <summary>Shows the hardware check with the state the link has reached.</summary>
    public void bleStatusCallback(BLEManager.status _status)
    {
        var state = _status switch
        {
            BLEManager.status.BLEDisconnected => 0,
            BLEManager.status.BLEConnected or BLEManager.status.stationDisconnected => 1,
            BLEManager.status.stationConnected => 2,
            _ => -1,
        };
        if (state < 0)
            return;
        if (getScreen(screenNames.check) is { } check && !masterOrder.Contains(check))
            openMasterElement(check);
        setCheckScreenState?.Invoke(state);
    }

    public void abortBLE()
    {
        BLEManager.stop();
        closeScreen(screenNames.check);
        if (getScreen(screenNames.measure) is { setOpen: true } measuring)
        {
            toggleScreen(measuring, screenNames.station);
            return;
        }
        if (getScreen(screenNames.fruitgenerator) is { setOpen: true } generator)
        {
            generator.editorCloseThis();
            playStationDirector?.Invoke(19);
            return;
        }
        closeAll();
        playStationDirector?.Invoke(20);
        // Giving up the check in the lab ends the run there, or the next run would inherit it.
        abortLabRun?.Invoke();
    }
}
