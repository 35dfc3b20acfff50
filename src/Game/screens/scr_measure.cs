/*
 * Passes each value from the station through one path: BLEManager calls sensorCallback, which
 * restyles the screen when the type has changed, rounds and plots the value, and asks for the next
 * one. onOpen sends a made-up unknown reading down that same path to reset the look and begin
 * listening; onClose and OnDisable withdraw the callback. lastSensor holds the type now shown, and
 * the export reads it along with the histogram. Update types out the title that restyle has
 * chosen.
 */
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.screens;

/// <summary>
/// The station as a plain instrument: every value that arrives is plotted, the screen wears the
/// colours, icon, unit and name of the sensor that sent it, and the values can be saved as a file.
/// </summary>
public partial class scr_measure : uiScreen
{
    public const string readSound = "2-sensor-read";
    public const string titleMusic = "theme-master";
    public const string graphTrigger = "open";

    public valueHistogram? histogram;
    public smallCapitalsText? txtSensorName;
    public Text? txtUnit;
    public Image? imgSensorLogo;
    public Image? imgSensorColor;
    public Image? imgBackground;
    public Animator? graphAnimator;
    public Image? headline;
    public Image? headlineBg;
    public Color[] headlineColors = [];
    public SceneObject? buttons;
    public sensorTypes lastSensor = sensorTypes.unknown;
    /// <summary>
    /// Share of targetTitle on show, from 0 to 1. At 1 Update leaves the text alone; restyle sets 0
    /// to start the typing, which lasts about one second.
    /// </summary>
    public float typeProgress = 1;
    public string targetTitle = "";
    public string unknownTitle = "";
    public Color unknownTitleColor = Color.white;
    public Color unknownBgColor = Color.white;

    BLEManager.dataCallback? callback;

    /// <summary>One delegate for the whole life of the screen, so that withdrawing it finds it.</summary>
    BLEManager.dataCallback Callback => callback ??= sensorCallback;

    protected override void Start()
    {
        base.Start();
        BLEManager.stopWaitForNextData(Callback);
        BLEManager.waitForNextData(Callback);
        histogram?.clearValues();
        buttons?.SetActive(false);
        // The scene's own title and colours are kept here, since restyle overwrites them and needs
        // them again when the type goes back to unknown.
        if (txtSensorName != null)
        {
            unknownTitle = txtSensorName.cleanText.Length > 0 ? txtSensorName.cleanText : txtSensorName.text;
            unknownTitleColor = txtSensorName.color;
        }
        if (imgBackground != null)
            unknownBgColor = imgBackground.color;
        colourHeadline(sensorTypes.unknown);
    }

    public override void onOpen()
    {
        base.onOpen();
        // Shows the look of no sensor and starts listening to the station.
        sensorCallback(sensorTypes.unknown, 0);
        // sensorCallback has just plotted its 0, so the graph is emptied again to open without a
        // false reading.
        histogram?.clearValues();
        scr_instructions.measureScreen = true;
        soundManager.fadeOutMusic(0.5f);
        var instructions = uiManager.getScreen(screenNames.instructions);
        if (BLEManager.isBluetoothConnected() && instructions is not { setOpen: true }
            && ZarvoPlayerPrefs.GetInt(scr_instructions.deviceTutorialKey, 0) <= 1)
            uiManager.openScreen(screenNames.instructions);
    }

    public override void onClose()
    {
        base.onClose();
        BLEManager.stopWaitForNextData(Callback);
        scr_instructions.measureScreen = false;
        soundManager.playMusic(titleMusic);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        scr_instructions.measureScreen = false;
        BLEManager.stopWaitForNextData(Callback);
    }

    protected override void Update()
    {
        base.Update();
        if (typeProgress >= 1 || txtSensorName == null)
            return;
        typeProgress = MathF.Min(1, typeProgress + GameTime.deltaTime);
        // Ten letters at progress 0.25 give 2.5, which rounds to the even 2, so two letters show.
        var shown = (int)MathF.Round(targetTitle.Length * typeProgress);
        txtSensorName.text = targetTitle[..Math.Clamp(shown, 0, targetTitle.Length)];
    }

    public void sensorCallback(sensorTypes _type, float _value)
    {
        // Comes before plotting because restyle clears the histogram; the other way round the
        // first value of a new sensor would be lost.
        if (_type != lastSensor)
            restyle(_type);
        // Acceleration keeps its decimals; other types become whole numbers, halves going to the
        // even one: 20.5 becomes 20 and 21.5 becomes 22. The plot, and so the exported file, gets
        // the rounded value.
        if (_type != sensorTypes.acceleration)
            _value = MathF.Round(_value, MidpointRounding.ToEven);
        if (histogram != null)
        {
            histogram.setMaximum(catalogue?.getIntValues(_type, sensorManager.givenInts.maximum) ?? 1, _type == sensorTypes.temperature);
            histogram.addValue(_value);
        }
        if (_type != sensorTypes.unknown)
            soundManager.play(readSound);
        BLEManager.waitForNextData(Callback);
    }

    static sensorManager? catalogue => GameManagerHooks.catalogue();

    void restyle(sensorTypes type)
    {
        // Only the step from no sensor to a sensor opens the graph and types the title. A change
        // straight from one sensor to another leaves typeProgress as it is.
        if (lastSensor == sensorTypes.unknown)
        {
            graphAnimator?.SetTrigger(graphTrigger);
            typeProgress = 0;
        }
        buttons?.SetActive(type != sensorTypes.unknown);
        lastSensor = type;
        histogram?.clearValues();
        var c = catalogue;
        // Without a catalogue the new type is still recorded and the graph emptied, but colours,
        // title and unit stay as they were.
        if (c == null)
            return;
        var colour = c.getSensorColor(type, sensorManager.colorPreset.measureSensor);
        if (imgSensorColor != null)
            imgSensorColor.color = colour;
        targetTitle = c.getSensorName(type);
        if (txtSensorName != null)
        {
            txtSensorName.text = typeProgress != 0 ? targetTitle : "";
            txtSensorName.color = c.getSensorColor(type, sensorManager.colorPreset.measureText);
        }
        if (imgSensorLogo != null && c.getSensorSprite(type, sensorManager.sensorStyles.measure) is [var sprite, ..])
            imgSensorLogo.sprite = resources.sprite(sprite);
        if (imgBackground != null)
            imgBackground.color = c.getSensorColor(type, sensorManager.colorPreset.measureBackground);
        var unit = c.getSensorUnit(type);
        if (histogram != null)
        {
            histogram.color = colour;
            histogram.unit = unit;
            histogram.middle = c.getIntValues(type, sensorManager.givenInts.middle);
        }
        if (txtUnit != null)
            txtUnit.text = unit;
        colourHeadline(type);
        // Replaces the catalogue's look for unknown with the scene's own, and puts typeProgress at
        // 1 so that Update does not type over it.
        if (type == sensorTypes.unknown && unknownTitle.Length > 0)
        {
            targetTitle = unknownTitle;
            typeProgress = 1;
            if (txtSensorName != null)
            {
                txtSensorName.text = unknownTitle;
                txtSensorName.color = unknownTitleColor;
            }
            if (imgBackground != null)
                imgBackground.color = unknownBgColor;
        }
    }

    void colourHeadline(sensorTypes type)
    {
        var i = (int)type;
        if (i < 0 || i >= headlineColors.Length)
            return;
        if (headline != null)
            headline.color = headlineColors[i];
        if (headlineBg != null)
            headlineBg.color = headlineColors[i];
    }

    /// <summary>
    /// With the values gone, an export reports nothingToExport until a new one arrives.
    /// </summary>
    public void editorClearValues() => histogram?.clearValues();

    public void editorClickHelp() => uiManager.openScreen(screenNames.instructions);
}
