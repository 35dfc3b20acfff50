using Wuzzletop.Engine.Platform;

namespace Wuzzletop.Game.sensors;

/// <summary>
/// What the sensor code needs from the game manager: the lab phase, the most sensors a run may
/// use and the sensor catalogue. The game manager points these at itself when it is created;
/// until then they keep a phase of their own, allow four sensors and know no catalogue.
/// </summary>
public static class GameManagerHooks
{
    static phases ownPhase;

    public static Func<phases> getCurrentPhase = OwnPhase;
    public static Action<phases> setCurrentPhase = SetOwnPhase;
    public static Func<int> maxSensors = FourSensors;

    /// <summary>The catalogue on the game manager's object, or null while there is none.</summary>
    public static Func<sensorManager?> catalogue = NoCatalogue;

    static GameManagerHooks() => ProcessState.OnReset(Reset);

    static phases OwnPhase() => ownPhase;

    static void SetOwnPhase(phases phase) => ownPhase = phase;

    static int FourSensors() => 4;

    static sensorManager? NoCatalogue() => null;

    static void Reset()
    {
        ownPhase = phases.none;
        getCurrentPhase = OwnPhase;
        setCurrentPhase = SetOwnPhase;
        maxSensors = FourSensors;
        catalogue = NoCatalogue;
    }
}
