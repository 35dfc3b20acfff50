using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.sensors;

/// <summary>
/// Stands in for the central while the simulator is in the scene: "Bluetooth off" at once,
/// "Bluetooth on" 4 s later and "station connected" after 4 s more, then it is gone.
/// </summary>
public class BLEManagerStatus : Component
{
    public const string objectName = "BLEStatus";
    const float StepSeconds = 4;

    public static BLEManagerStatus? instance => Sole<BLEManagerStatus>.Current;

    public static void start()
    {
        if (Alive(instance))
            return;
        Sole<BLEManagerStatus>.Claim(new SceneObject(objectName).AddComponent<BLEManagerStatus>());
    }

    /// <summary>Ends the stand-in with the link, so that the next start goes through the states from the first.</summary>
    public static void end()
    {
        if (Alive(instance))
            SceneObject.Destroy(instance!.gameObject);
        Sole<BLEManagerStatus>.Clear();
    }

    protected override void Start()
    {
        BLEManager.setSimulatedStatus(BLEManager.status.BLEDisconnected, false);
        CallLater(nameof(step2), StepSeconds);
    }

    public void step2()
    {
        BLEManager.setSimulatedStatus(BLEManager.status.BLEConnected, true);
        CallLater(nameof(step3), StepSeconds);
    }

    public void step3()
    {
        BLEManager.setSimulatedStatus(BLEManager.status.stationConnected, false);
        SceneObject.Destroy(gameObject);
        Sole<BLEManagerStatus>.Release(this);
    }
}
