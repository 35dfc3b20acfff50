using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.story;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;
using R = Wuzzletop.Game.sensors.fruitSensor.valueState;

namespace Wuzzletop.Game.screens;

/// <summary>
/// Makes fruits in the fruit room. The chosen fruit fixes two sensors and, by its colour, which
/// half of each range the target lies in; a target is drawn for each, and once both live readings
/// are close enough the player makes one fruit, two with one perfect reading, three with two.
/// </summary>
public class scr_fruitgenerator : uiScreen
{
    public const string fruitIndexKey = "generatorFruitIndex";
    public const string okaySound = "49.2-okay-value";
    public const string perfectSound = "49.3-perfect-value";
    public const string wrongSound = "49.1-wrong-value";
    public const int perfectChain = 73;
    public const int okayChain = 74;
    public const int wrongChain = 75;

    public Button? btnSetValues;
    public Button? btnBack;
    public fruitSensor? sensor1;
    public fruitSensor? sensor2;
    public int fruitIndex;
    public fruitManager.fruitForm fruit = fruitManager.fruitForm.stachelmuse;
    public int fruitColor;
    public List<sensorTypes> neededSensors = [];
    public List<sensorTypes> sensorDone = [];
    public List<int> neededValues = [];
    public List<float> generatedValues = [];
    public R[] valueStates = [R.none, R.none];
    public bool doStart;

    /// <summary>Set by the first press of generate; the fruits of one opening are paid out once.</summary>
    public bool generated;

    BLEManager.dataCallback? callback;

    BLEManager.dataCallback Callback => callback ??= waitCallback;

    static sensorManager? catalogue => GameManagerHooks.catalogue();

    static bool inTutorial => saveGame.getInt(cutsceneFruitroom.tutorialKey, 0) == 1;

    public override void onOpen()
    {
        base.onOpen();
        BLEManager.pause(false);
        listen();
        fruitIndex = ZarvoPlayerPrefs.GetIntTemp(fruitIndexKey, 1);
        fruit = fruitManager.getFruitForm(fruitIndex);
        fruitColor = fruitManager.getFruitColor(fruitIndex);
        neededSensors = fruitManager.getFruitSensorTypes(fruit);
        neededValues = fruitManager.getFruitValues(fruitColor);
        generatedValues.Clear();
        generated = false;
        if (btnSetValues != null)
            btnSetValues.interactable = false;
        valueStates[0] = valueStates[1] = R.none;
        for (var i = 0; i < neededSensors.Count && i < neededValues.Count; i++)
            drawTarget(i);
        if (inTutorial)
            doStart = true;
    }

    /// <summary>The target of one sensor in the half of its range that the colour asks for; the
    /// tutorial asks for the middle, which any ordinary room gives.</summary>
    void drawTarget(int i)
    {
        var type = neededSensors[i];
        var c = catalogue;
        var min = c?.getIntValues(type, sensorManager.givenInts.minimum) ?? 0;
        var middle = c?.getIntValues(type, sensorManager.givenInts.middle) ?? 0;
        var max = c?.getIntValues(type, sensorManager.givenInts.maximum) ?? 0;
        var high = neededValues[i] > 0;
        var target = inTutorial ? middle : lerp(middle, high ? max : min, getRand());
        generatedValues.Add(target);
        var gauge = i == 0 ? sensor1 : sensor2;
        gauge?.setSensor(type, target, high ? middle : min, high ? max : middle);
    }

    static float lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0, 1);

    /// <summary>A fraction that lies in the upper half three times out of four, so most targets
    /// sit well away from the middle.</summary>
    public float getRand()
    {
        var r1 = Rng.Range(0f, 1f);
        var r2 = Rng.Range(0f, 1f);
        return r1 < 0.5f ? 0.5f + 0.5f * r2 : r2;
    }

    protected override void Update()
    {
        base.Update();
        if (!doStart || opening(screenNames.check) || opening(screenNames.instructions))
            return;
        doStart = false;
        tutorialManager.fruitGenTutorial3();
    }

    bool opening(screenNames name) => uiManager.getScreen(name) is { } s && (s.setOpen || s.isOpen);

    protected override void OnDisable()
    {
        base.OnDisable();
        if (btnBack != null)
            btnBack.interactable = true;
        BLEManager.stopWaitForNextData(Callback);
    }

    void listen()
    {
        BLEManager.stopWaitForNextData(Callback);
        BLEManager.waitForNextData(Callback);
    }

    public void setBLECallback() { }

    public void waitCallback(sensorTypes _type, float _value) => getValue(_type, _value);

    public void getValue(sensorTypes _type, float _value)
    {
        listen();
        if (catalogue?.addSensorValue(_type, _value, phases.fruitGenerator) != true)
            return;
        saveGameManager.registerSensor(_type);
        var rating = R.none;
        if (neededSensors.Count > 0 && _type == neededSensors[0] && sensor1 != null)
            rating = valueStates[0] = sensor1.setNewValue(_value);
        else if (neededSensors.Count > 1 && _type == neededSensors[1] && sensor2 != null)
            rating = valueStates[1] = sensor2.setNewValue(_value);
        else
            uiManager.openMessage(messageNames.messageWrongSensor, null);
        if (btnSetValues != null)
            btnSetValues.interactable = !generated && acceptable(valueStates[0]) && acceptable(valueStates[1]);
        react(rating);
        // The first time, the hand shows the button once both readings will do.
        if (inTutorial && btnSetValues is { interactable: true } make)
            tutorialManager.pointAtButton(make);
    }

    static bool acceptable(R state) => state is R.okLow or R.best or R.okHigh;

    void react(R rating)
    {
        switch (rating)
        {
            case R.okLow or R.okHigh:
                soundManager.play(okaySound);
                uiManager.startHintChain(okayChain);
                break;
            case R.best:
                soundManager.play(perfectSound);
                uiManager.startHintChain(perfectChain);
                break;
            case R.tooLow or R.tooHigh:
                soundManager.play(wrongSound);
                uiManager.startHintChain(wrongChain);
                break;
        }
    }

    /// <summary>Fruits for the two latest readings: one, and one more for each perfect one.</summary>
    public static int fruitCount(R first, R second) => 1 + (first == R.best ? 1 : 0) + (second == R.best ? 1 : 0);

    /// <summary>Pays the fruits into the inventory and hands them to the machine. A second press
    /// before the screen opens again pays nothing.</summary>
    public void editorSetValues()
    {
        if (generated || !acceptable(valueStates[0]) || !acceptable(valueStates[1]))
            return;
        generated = true;
        if (btnSetValues != null)
            btnSetValues.interactable = false;
        var count = fruitCount(valueStates[0], valueStates[1]);
        saveGameManager.addInventoryItem(fruitIndex, count);
        saveGameManager.saveInventory();
        cutsceneFruitroom.instance?.setGeneratedFruits(fruitIndex, count);
    }

    public void editorPlayDirector(int _index) => cutsceneGeneral.instance?.playDirector(_index);

    public void editorClickHelp() => tutorialManager.screenFruitGeneratorTutorial();
}
