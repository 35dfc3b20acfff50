using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;

namespace Wuzzletop.Game.sensors;

/// <summary>One sensor's toggle on the registration screen; it tells the screen when it is chosen.</summary>
public class sensorRegisterToggle : Component
{
    public Animator? ani;
    public sensorTypes type;
    public scr_sensorregister? parentScreen;

    public void setSensorType(sensorTypes _type, scr_sensorregister _screen)
    {
        type = _type;
        parentScreen = _screen;
        ani ??= GetComponent<Animator>();
    }

    /// <summary>Bound to the toggle's change; an object without a toggle does nothing.</summary>
    public void editorSensorClicked()
    {
        if (GetComponent<Toggle>() is not { } toggle || parentScreen == null)
            return;
        if (toggle.isOn)
            parentScreen.setCurrentSensor(type);
        else
            parentScreen.deselectSensor();
    }
}
