using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.lab;

// What both halves of a lab run share: the egg picked, the sensors measured, the tablet.
public partial class cutsceneLabor
{
    public const string tabletOpenSound = "4.1-tablet-open", tabletCloseSound = "4.2-tablet-close";

    /// <summary>The race of the egg in the run.</summary>
    public int pickedEgg;

    /// <summary>How many sensors the shape phase measured.</summary>
    public int sensors;

    public bool checkTabletClick;
    public SceneObject? bigEgg;
    public Action? resetBigEgg;

    public void openTabletSound() => soundManager.play(tabletOpenSound);

    public void closeTabletSound() => soundManager.play(tabletCloseSound);

    /// <summary>Back to the start of a run: the phase, the values measured and the hints held.</summary>
    public void resetSomeThings()
    {
        var m = Ui;
        m?.sManager?.delSensorValue(sensorTypes.unknown);
        m?.setCurrentPhase(Wuzzletop.Game.sensors.phases.tabEgg);
        sensorsBack();
    }

    void sensorsBack() => Wuzzletop.Game.sensors.BLEManager.pause(false);
}
