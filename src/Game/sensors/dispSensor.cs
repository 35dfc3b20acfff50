/*
 * Keeps two sets of widgets, one for the look that is leaving and one for the look that is
 * arriving, and lets the animator move between them. fadeToState copies the remembered look to the
 * closing set, works out the new look from the catalogue, writes it to the opening set and
 * remembers it for the next call. When type and open state are unchanged it refreshes only the
 * value text.
 */
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.sensors;

/// <summary>
/// A sensor pennant of the lab screens: the sensor's icon and a pennant in its colour with its name
/// and shape-phase value, changing with a little animation between its states.
/// </summary>
public class dispSensor : Engine.Scenes.Component
{
    /// <summary>
    /// The numbers are sent to the animator's "state" parameter, so renumbering them would break
    /// its transitions.
    /// </summary>
    public enum dispStates { closed = 0, icon = 1, wimpel = 2, check = 3 }

    public Animator? anim;
    public Image? imgStart, imgEnd;
    public Image? imgWimpelOpen, imgWimpelClose;
    public Text? txtTitleOpen, txtValueOpen, txtTitleClose, txtValueClose;
    public sensorTypes testSensor = sensorTypes.unknown;
    public dispStates testState = dispStates.closed;
    public dispStates currentState = dispStates.closed;
    public sensorTypes currentType = sensorTypes.volume;
    public string? currentIconSprite;
    public Color currentWimpelColor;
    public string currentWimpelTitle = "", currentWimpelValue = "";
    bool started;

    static sensorManager? catalogue => manager.instance?.sManager;

    public dispStates getDispState() => currentState;

    public void test() => fadeToState(testSensor, testState);

    public void fadeToState(sensorTypes _type, dispStates _state)
    {
        var c = catalogue;
        // The first call has no earlier look to fade from, so the catalogue's empty sprite and
        // colour stand in for it.
        if (!started)
        {
            started = true;
            currentIconSprite = c?.emptySprite;
            currentWimpelColor = c?.emptyColor ?? Color.clear;
        }
        // A closed state does not take this shortcut, even when repeated, and runs through the
        // full change below.
        if (_state != dispStates.closed && _type == currentType && _state == currentState)
        {
            if (txtValueOpen != null)
                txtValueOpen.text = valueText(_type);
        }
        else
        {
            // The closing set must be filled before the current fields are overwritten below, or
            // both sets would show the new look.
            if (imgStart != null && currentIconSprite != null)
                imgStart.sprite = resources.sprite(currentIconSprite);
            // Takes the first display sprite; a closed state, or a sensor with no sprites, falls
            // back to the empty one.
            currentIconSprite = _state != dispStates.closed && c?.getSensorSprite(_type, sensorManager.sensorStyles.display) is [var first, ..]
                ? first : c?.emptySprite;
            if (imgEnd != null && currentIconSprite != null)
                imgEnd.sprite = resources.sprite(currentIconSprite);
            if (imgWimpelClose != null)
                imgWimpelClose.color = currentWimpelColor;
            if (txtTitleClose != null)
                txtTitleClose.text = currentWimpelTitle;
            if (txtValueClose != null)
                txtValueClose.text = currentWimpelValue;
            var open = _state != dispStates.closed;
            currentWimpelColor = open ? c?.getSensorColor(_type, sensorManager.colorPreset.dispSensor) ?? Color.clear : c?.emptyColor ?? Color.clear;
            currentWimpelTitle = open ? c?.getSensorName(_type) ?? "" : "";
            currentWimpelValue = open ? valueText(_type) : "";
            if (imgWimpelOpen != null)
                imgWimpelOpen.color = currentWimpelColor;
            if (txtTitleOpen != null)
                txtTitleOpen.text = currentWimpelTitle;
            if (txtValueOpen != null)
                txtValueOpen.text = currentWimpelValue;
            // True when an open pennant changes state and type in the same call, such as light as
            // icon to volume as wimpel, or when an unknown type is shown as icon. It compares with
            // the previous type and state, so both must be stored only afterwards.
            var change = currentState != dispStates.closed && _state != currentState && _type != currentType
                || _type == sensorTypes.unknown && _state == dispStates.icon;
            if (change && gameObject.activeInHierarchy)
                anim?.SetTrigger("change");
            currentType = _type;
        }
        anim?.SetInteger("state", (int)_state);
        currentState = _state;
        // The test fields follow the last call, so test() repeats it unless they are edited in
        // between.
        testState = _state;
        testSensor = _type;
    }

    /// <summary>
    /// Gives empty text for an unknown type or while there is no catalogue.
    /// </summary>
    static string valueText(sensorTypes type)
    {
        var c = catalogue;
        if (c == null || type == sensorTypes.unknown)
            return "";
        return c.valueWithUnit(type, c.getSensorValue(type, phases.shape));
    }
}
