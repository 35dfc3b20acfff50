using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Timelines;
using Wuzzletop.Game.core;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.lab;

/// <summary>
/// The station's own cutscenes outside the lab run: room transitions, cancels, the profile and
/// splash timelines and the flight to a new sector. Code plays them by index into
/// <see cref="allDirectors"/>; those indices are fixed, so the scene's table must keep them.
/// While a skippable one plays, the skip screen is offered.
/// </summary>
public partial class cutsceneGeneral : Component
{
    public const int fruitroomTabletClosed = 19;
    public const int cancelShaping = 20;
    public const int cancelBreeding = 21;
    public const int openProfile = 22;
    public const int openProfileFirstTime = 25;
    public const int splash = 30;

    public const string defaultSensorsKey = "defaultSensors";
    public const string traverseGateSound = "12-traverse-gate";
    public const string unlockItemSound = "14-unlock-item";

    public SceneObject? mainCanvas;
    public Animator? hubOverlay;
    public uiMaster? rewardScreen;
    public List<Director?> allDirectors = [];
    public List<Director?> skippableDirectors = [];
    public List<Director?> editorSkippableDirectors = [];
    public Director? flyToNewSectorDirector;
    public int newSector;

    public static cutsceneGeneral? instance => Sole<cutsceneGeneral>.Current;

    protected override void Awake()
    {
        Sole<cutsceneGeneral>.Claim(this);
        registerDefaultSensors();
    }

    protected override void OnDestroy() => Sole<cutsceneGeneral>.Release(this);

    /// <summary>A new device owns light, temperature and volume; acceleration waits for the player.</summary>
    static void registerDefaultSensors()
    {
        if (ZarvoPlayerPrefs.HasKey(defaultSensorsKey))
            return;
        saveGameManager.registerSensor(sensorTypes.light);
        saveGameManager.registerSensor(sensorTypes.temperature);
        saveGameManager.registerSensor(sensorTypes.volume);
        ZarvoPlayerPrefs.SetInt(defaultSensorsKey, 1);
    }

    /// <summary>Restarts the entry, so that its event clips fire again from the beginning.</summary>
    public void playDirector(int _index) => entry(_index)?.Restart();

    public void stopDirector(int _index) => entry(_index)?.Stop();

    public void stopAllDirector()
    {
        foreach (var director in allDirectors)
            if (Component.Alive(director))
                director!.Stop();
    }

    /// <summary>Every skippable cutscene that plays jumps to its end; the clips it passes fire.</summary>
    public void skipCutscene()
    {
        foreach (var director in skippableDirectors)
            if (Component.Alive(director) && director!.playing)
                director.time = director.duration;
    }

    public void flyToNewSector(int _newSector)
    {
        newSector = _newSector;
        if (Component.Alive(flyToNewSectorDirector))
            flyToNewSectorDirector!.Restart();
        soundManager.play(traverseGateSound);
    }

    Director? entry(int _index) =>
        _index >= 0 && _index < allDirectors.Count && Component.Alive(allDirectors[_index]) ? allDirectors[_index] : null;

    protected override void Update() => followSkippable();

    bool skippable()
    {
        foreach (var director in skippableDirectors)
            if (Component.Alive(director) && director!.playing && director.time < director.duration)
                return true;
        return false;
    }

    void followSkippable()
    {
        var skip = skipScreen();
        if (skip == null)
            return;
        if (skippable())
        {
            if (!skip.isOpen && !skip.setOpen)
                skip.uiManager.openScreen(screenNames.skip);
        }
        else if (skip.isOpen && skip.setOpen)
            skip.editorCloseThis();
    }
}
