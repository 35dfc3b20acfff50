using System.Globalization;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.sensors;

/// <summary>
/// A sensor pennant of the lab screens: an icon and a coloured pennant with the sensor's name and
/// shape value. It remembers what it shows, so a change cross-fades from the old to the new.
/// </summary>
public sealed class dispSensor : Component
{
    public enum dispStates
    {
        closed = 0,
        icon = 1,
        wimpel = 2,
        check = 3,
    }

    public Animator? anim;
    public Image? imgStart, imgEnd, imgWimpelOpen, imgWimpelClose;
    public Text? txtTitleOpen, txtValueOpen, txtTitleClose, txtValueClose;
    public sensorTypes testSensor = sensorTypes.unknown;
    public dispStates testState = dispStates.closed;
    public dispStates currentState = dispStates.closed;
    public sensorTypes currentType = sensorTypes.volume;
    public Sprite? currentIconSprite;
    public Color currentWimpelColor;
    public string currentWimpelTitle = "", currentWimpelValue = "";
    bool started;

    static sensorManager? Catalogue => manager.instance?.sManager;

    void StartFromEmpty()
    {
        if (started)
            return;
        started = true;
        var c = Catalogue;
        currentIconSprite = c?.emptySprite is { } s ? resources.sprite(s) : null;
        currentWimpelColor = c?.emptyColor ?? Color.clear;
    }

    public dispStates getDispState() => currentState;

    public void test() => fadeToState(testSensor, testState);

    public void fadeToState(sensorTypes _type, dispStates _state)
    {
        StartFromEmpty();
        var c = Catalogue;
        if (_state != dispStates.closed && _type == currentType && _state == currentState)
        {
            currentWimpelValue = ValueText(_type);
            if (txtValueOpen != null)
                txtValueOpen.text = currentWimpelValue;
        }
        else
        {
            var open = _state != dispStates.closed;
            if (imgStart != null)
                imgStart.sprite = currentIconSprite;
            var sprites = open ? c?.getSensorSprite(_type, sensorManager.sensorStyles.display) : null;
            currentIconSprite = open
                ? (sprites is { Length: > 0 } ? resources.sprite(sprites[0]) : null)
                : (c?.emptySprite is { } empty ? resources.sprite(empty) : null);
            if (imgEnd != null)
                imgEnd.sprite = currentIconSprite;

            if (imgWimpelClose != null)
                imgWimpelClose.color = currentWimpelColor;
            if (txtTitleClose != null)
                txtTitleClose.text = currentWimpelTitle;
            if (txtValueClose != null)
                txtValueClose.text = currentWimpelValue;
            currentWimpelColor = open ? c?.getSensorColor(_type, sensorManager.colorPreset.dispSensor) ?? Color.clear : c?.emptyColor ?? Color.clear;
            currentWimpelTitle = open ? c?.getSensorName(_type) ?? "" : "";
            currentWimpelValue = open ? ValueText(_type) : "";
            if (imgWimpelOpen != null)
                imgWimpelOpen.color = currentWimpelColor;
            if (txtTitleOpen != null)
                txtTitleOpen.text = currentWimpelTitle;
            if (txtValueOpen != null)
                txtValueOpen.text = currentWimpelValue;

            var changes = (currentState != dispStates.closed && _state != currentState && _type != currentType)
                || (_type == sensorTypes.unknown && _state == dispStates.icon);
            if (changes && gameObject.activeInHierarchy)
                anim?.SetTrigger("change");
            currentType = _type;
        }
        anim?.SetInteger("state", (int)_state);
        currentState = testState = _state;
        testSensor = _type;
    }

    static string ValueText(sensorTypes _type)
    {
        var c = Catalogue;
        if (c == null)
            return "";
        var v = c.getSensorValue(_type, phases.shape);
        var number = _type == sensorTypes.acceleration ? v.ToString("#0.00", CultureInfo.CurrentCulture) : v.ToString(CultureInfo.CurrentCulture);
        return string.Format("{0} {1}", number, c.getSensorUnit(_type));
    }
}
