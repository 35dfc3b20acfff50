/*
 * Registers and switches off the sensor held in currentSensor. setCurrentSensor sets it and
 * enables the button that fits its saved state. Activating waits for the station:
 * editorClickActivate asks BLEManager for data and opens a message, and getValue registers the
 * sensor once a value of its type comes in. Deactivating needs no station, only a confirmed
 * message. Both end in setCurrentSensor, which reads the saved state again and redraws buttons,
 * text and label. Cards and labels share one index, the sensor type minus 1.
 */
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.screens;

/// <summary>
/// The sensors the player owns. A sensor is registered by choosing it and having the station
/// send a value of exactly that type; it can be switched off while at least three are registered.
/// </summary>
public class scr_sensorregister : uiScreen
{
    /// <summary>
    /// Stored once acceleration is found registered; until the key exists, onOpen shows
    /// go_newSensor.
    /// </summary>
    public const string newSensorKey = "DLCRegistered";
    public const string activeKey = "scr_sensorregister_txt_active";
    public const string inactiveKey = "scr_sensorregister_txt_inactive";
    public const string registerSound = "6.1-sensor-register";
    public const string shutOffSound = "6.2-sensor-shut-off";
    public const string inactiveTrigger = "inactive";

    public msg_reward? rewardScreen;
    public SceneObject? go_newSensor;
    public sensorRegisterToggle[] btn_Sensors = [];
    public Text[] txt_sensorsActive = [];
    public Text? txt_description;
    public Button? btn_deactivateSensor;
    public Button? btn_activateSensor;
    /// <summary>
    /// deselectSensor leaves this as it is, so it can still name a sensor while no button is
    /// enabled.
    /// </summary>
    public sensorTypes currentSensor = sensorTypes.unknown;
    public bool runHint;

    BLEManager.dataCallback? callback;

    BLEManager.dataCallback Callback => callback ??= waitCallback;

    protected override void Start()
    {
        base.Start();
        setButtons(false, false);
    }

    public override void onOpen()
    {
        base.onOpen();
        for (var i = 0; i < btn_Sensors.Length; i++)
        {
            var t = (sensorTypes)(i + 1);
            btn_Sensors[i].setSensorType(t, this);
            if (saveGameManager.isSensorRegistered(t))
            {
                setLabel(i, activeKey);
                if (t == sensorTypes.acceleration)
                    ZarvoPlayerPrefs.SetInt(newSensorKey, 1);
            }
            else
            {
                btn_Sensors[i].ani?.SetTrigger(inactiveTrigger);
                setLabel(i, inactiveKey);
            }
        }
        // Checked after the loop, because the loop may have just stored the key.
        go_newSensor?.SetActive(!ZarvoPlayerPrefs.HasKey(newSensorKey));
        setDescription("");
    }

    public override void onClose()
    {
        base.onClose();
        setButtons(false, false);
        foreach (var toggle in btn_Sensors)
            if (toggle.GetComponent<Toggle>() is { } t)
                t.isOn = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        BLEManager.stopWaitForNextData(Callback);
    }

    /// <summary>
    /// Only temperature has a unit suffix: with metric units its key is
    /// scr_sensorregister_txt_temperature_C, otherwise it ends in _F; acceleration gives
    /// scr_sensorregister_txt_acceleration.
    /// </summary>
    public static string descriptionKey(sensorTypes _type) =>
        "scr_sensorregister_txt_" + _type + (_type == sensorTypes.temperature ? BLEManager.metric ? "_C" : "_F" : "");

    public void setCurrentSensor(sensorTypes _type)
    {
        currentSensor = _type;
        var registered = saveGameManager.isSensorRegistered(_type);
        setButtons(deactivate: registered, activate: !registered);
        setDescription(localization.getLocalizedString(descriptionKey(_type)));
        setLabel((int)_type - 1, registered ? activeKey : inactiveKey);
        if (registered && _type == sensorTypes.acceleration)
        {
            ZarvoPlayerPrefs.SetInt(newSensorKey, 1);
            go_newSensor?.SetActive(false);
        }
    }

    public void deselectSensor()
    {
        setButtons(false, false);
        setDescription("");
    }

    /// <summary>
    /// Checks types 1 up to the number of cards, so a registered sensor without a card is not
    /// counted towards the minimum.
    /// </summary>
    public int countRegisteredSensors()
    {
        var count = 0;
        for (var i = 1; i <= btn_Sensors.Length; i++)
            if (saveGameManager.isSensorRegistered((sensorTypes)i))
                count++;
        return count;
    }

    public void waitCallback(sensorTypes _type, float _value) => getValue(_type, _value);

    public void editorClickActivate()
    {
        // Lifts any pause set through setBLECallback before waiting for a value.
        BLEManager.pause(false);
        BLEManager.waitForNextData(Callback);
        showChosenIcon();
        uiManager.openMessage(messageNames.messageRegisterSensor, callbackActivateSensor);
    }

    public void callbackActivateSensor(btnMessage.buttonTypes _button)
    {
        // Yes keeps the wait running; any other answer withdraws the callback, so a later value
        // registers nothing.
        if (_button != btnMessage.buttonTypes.yes)
            BLEManager.stopWaitForNextData(Callback);
    }

    void getValue(sensorTypes _type, float _value)
    {
        // Asked for again first, so that a value from another sensor leaves the wait in place:
        // with temperature chosen, an acceleration value returns at the check below and the next
        // one is still heard. The matching value ends the wait at the bottom.
        BLEManager.waitForNextData(Callback);
        if (_type != currentSensor)
            return;
        if (uiManager.getCurrentMessage() is { } open)
            uiManager.closeMessage(open.messageType);
        // Must come before setCurrentSensor, which reads the registration back to choose buttons
        // and label.
        saveGameManager.registerSensor(currentSensor);
        toggleOf(currentSensor)?.ani?.SetTrigger(inactiveTrigger);
        setCurrentSensor(currentSensor);
        soundManager.play(registerSound);
        BLEManager.stopWaitForNextData(Callback);
    }

    public void editorClickDeactivate()
    {
        // Three registered sensors may drop to two, but with two the request is refused, so this
        // path leaves at least two.
        if (countRegisteredSensors() < 3)
        {
            callbackNotEnoughSensors();
            return;
        }
        showChosenIcon();
        uiManager.openMessage(messageNames.questionDeactivateSensor, callbackDeactivateSensor);
    }

    public void callbackDeactivateSensor(btnMessage.buttonTypes _button)
    {
        // Unlike the activation answer, okay counts as consent here too. With no sensor chosen
        // nothing is switched off.
        if (_button is not (btnMessage.buttonTypes.okay or btnMessage.buttonTypes.yes) || currentSensor == sensorTypes.unknown)
            return;
        saveGameManager.deactivateSensor(currentSensor);
        toggleOf(currentSensor)?.ani?.SetTrigger(inactiveTrigger);
        setCurrentSensor(currentSensor);
        soundManager.play(shutOffSound);
    }

    public void callbackNotEnoughSensors() => uiManager.openMessage(messageNames.messageNotEnoughSensors, null);

    /// <summary>
    /// Clears runHint first, so that setBLECallback passes false and ends the pause.
    /// </summary>
    public void resumeBLECallback()
    {
        runHint = false;
        setBLECallback();
    }

    public void setBLECallback() => BLEManager.pause(runHint);

    sensorRegisterToggle? toggleOf(sensorTypes type)
    {
        // Type 1 is card 0; a type without a card gives null, which the callers skip over.
        var i = (int)type - 1;
        return i >= 0 && i < btn_Sensors.Length ? btn_Sensors[i] : null;
    }

    void showChosenIcon()
    {
        if (rewardScreen == null)
            return;
        if (rewardScreen.icon != null && GameManagerHooks.catalogue()?.getSensorIcon(currentSensor) is { } icon)
            rewardScreen.icon.sprite = resources.sprite(icon);
        if (rewardScreen.fx != null)
            rewardScreen.fx.enabled = false;
    }

    void setButtons(bool deactivate, bool activate)
    {
        if (btn_deactivateSensor != null)
            btn_deactivateSensor.interactable = deactivate;
        if (btn_activateSensor != null)
            btn_activateSensor.interactable = activate;
    }

    void setDescription(string text)
    {
        if (txt_description != null)
            txt_description.text = text;
    }

    /// <summary>The colours of a card's words for a sensor switched on and off.</summary>
    public Color activeColor = Color.white, inactiveColor = Color.white;

    void setLabel(int i, string key)
    {
        if (i < 0 || i >= txt_sensorsActive.Length)
            return;
        txt_sensorsActive[i].text = localization.getLocalizedString(key);
        // Any key but activeKey gets the inactive colour.
        txt_sensorsActive[i].color = key == activeKey ? activeColor : inactiveColor;
    }
}
