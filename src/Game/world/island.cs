/*
 * Shows one island's saved state as a button. setupIsland takes the place on the map, loads the
 * two creature records, derives the state from which of them are non-empty, parses those present
 * and lets showSide dress each half. The timers and flags that showSide sets for a ripe fruit are
 * the same ones Update goes on with each frame, and setupIsland has to run first for id to name
 * the right island. A click is passed to parentScreen, which also supplies the pictures, colours
 * and pause ranges.
 */
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.world;

/// <summary>
/// One island button of the sector map. It reads the island's record and shows whether the island
/// holds no creature, one or two, their races, what each tree grows and how far, and a ready egg.
/// </summary>
public partial class island : Component
{
    public enum islandState
    {
        dead = 0,
        onlyLeft = 1,
        onlyRight = 2,
        alive = 3,
    }

    /// <summary>The values of a creature record that the button shows.</summary>
    public sealed class islandCreature
    {
        public float temp, speed, noise, lightness, size;
        public int hairColor, eyeColor, eggType, unusedSensors, feedCount;
        public string creatureName = "", dateOfCreation = "";
        public List<neededFruits> needs = [];
    }

    public const string islandIdleTrigger = "islandidle";
    /// <summary>
    /// The button sets 1 while a fruit grows and 2 once it is ripe.
    /// </summary>
    public const string fruitStateParameter = "fruitstate";
    public const string wobbleTrigger = "wobble";
    public const string selectSound = "11-select-island";

    public Image? imgIsland;
    public SceneObject? fruitLeftGO, fruitRightGO;
    public Image? fruitLeft, fruitRight;
    public Image? radialFillLeft, radialUnfilledLeft;
    public SceneObject? radialFillBorderLeft;
    public Image? radialFillRight, radialUnfilledRight;
    public SceneObject? radialFillBorderRight;
    public Image? monsterL, monsterR;
    public Image? eggReady;
    public Animator? aniFruitL, aniFruitR;
    public toggleButton? btn_island;
    public islandState state = islandState.dead;
    public int sectorIndex, islandIndex;
    public Animator? ani;
    public bool idleStarted;
    public normalizedFloat startIdle = -1;
    public float idleTimeFruitL;
    public bool idleFruitLStarted;
    public normalizedFloat startFruitLIdle = -1;
    public float idleTimeFruitR;
    public bool idleFruitRStarted;
    public normalizedFloat startFruitRIdle = -1;
    public islandCreature creatureL = new(), creatureR = new();
    /// <summary>
    /// An empty record means no creature on that side.
    /// </summary>
    public string creatureStringL = "", creatureStringR = "";
    public scr_map? parentScreen;

    protected override void Awake() => imgIsland ??= GetComponent<Image>();

    protected override void Start() => parentScreen ??= manager.instance?.getContent(contentNames.map) as scr_map;

    int id => island3d.islandId(sectorIndex, islandIndex);

    public void setupIsland(int _sectorIndex, int _islandIndex)
    {
        sectorIndex = _sectorIndex;
        islandIndex = _islandIndex;
        parentScreen ??= scr_map.instance;
        // The record's own tree times are dropped, because the clock in fruitManager runs ahead of
        // what was last saved.
        saveGameManager.loadIsland(island3d.islandKeyPrefix + id, out creatureStringL, out creatureStringR, out _, out _);
        if (saveGame.getInt(island3d.currentIslandKey, 0) == id)
            btn_island?.SetIsOnWithoutNotify(true);
        var left = creatureStringL.Length > 0;
        var right = creatureStringR.Length > 0;
        var map = parentScreen;
        state = left && right ? islandState.alive : left ? islandState.onlyLeft : right ? islandState.onlyRight : islandState.dead;
        if (imgIsland != null && map != null)
            imgIsland.sprite = state switch
            {
                islandState.alive => map.imgIslandAlive,
                islandState.onlyLeft => map.imgIslandLeft,
                islandState.onlyRight => map.imgIslandRight,
                _ => map.imgIslandDead,
            };
        if (left)
            read(creatureStringL, creatureL);
        if (right)
            read(creatureStringR, creatureR);
        // An empty needs list means content, but a missing creature's list may also be empty or
        // left from an earlier setup, so the state is tested too.
        eggReady?.gameObject.SetActive(state == islandState.alive && creatureL.needs.Count == 0 && creatureR.needs.Count == 0);
        // An island the clock does not know yields (0, 0), which showSide takes as ripe.
        var (timeL, timeR) = fruitManager.getFruitTime(id);
        showSide(left, creatureL, monsterL, fruitLeftGO, fruitLeft, radialFillLeft, radialUnfilledLeft, aniFruitL, timeL, ref idleFruitLStarted, ref startFruitLIdle, ref idleTimeFruitL);
        showSide(right, creatureR, monsterR, fruitRightGO, fruitRight, radialFillRight, radialUnfilledRight, aniFruitR, timeR, ref idleFruitRStarted, ref startFruitRIdle, ref idleTimeFruitR);
    }

    /// <summary>
    /// Overwrites every field, so the object can be reused at each setup. Many neighbouring
    /// arguments share a type, so putting them in the wrong order would still compile.
    /// </summary>
    static void read(string _record, islandCreature _into)
    {
        saveGameManager.getCreature(_record, out _into.creatureName, out _into.eggType, out _into.temp, out _into.speed,
            out _into.noise, out _into.lightness, out _into.hairColor, out _into.eyeColor, out _into.dateOfCreation,
            out _into.unusedSensors, out _into.size, out _into.feedCount, out var needs);
        _into.needs = needs;
    }

    void showSide(bool _present, islandCreature _creature, Image? _icon, SceneObject? _fruitObject, Image? _fruit, Image? _fill,
        Image? _unfilled, Animator? _fruitAnimator, float _secondsLeft, ref bool _wobbling, ref normalizedFloat _wobble, ref float _wobbleTime)
    {
        _icon?.gameObject.SetActive(_present);
        _fruitObject?.SetActive(_present);
        if (!_present)
            return;
        var map = parentScreen;
        // An egg type beyond the list falls back to the nearest picture: with 4 pictures, 7 shows
        // index 3.
        if (_icon != null && map != null)
            _icon.sprite = map.imgCreatures[Math.Clamp(_creature.eggType, 0, map.imgCreatures.Length - 1)];
        // The fruit index picks the icon and both ring colours; where a colour list is too short
        // for it, the image keeps its colour.
        var f = getCreatureFruitIndex(_creature);
        if (_fruit != null)
            _fruit.sprite = fruitManager.getFruitSprite(f);
        if (map != null && f < map.fruitFillColor.Length && _fill != null)
            _fill.color = map.fruitFillColor[f];
        if (map != null && f < map.fruitFillColorBG.Length && _unfilled != null)
            _unfilled.color = map.fruitFillColorBG[f];
        // Still growing, or no tree at -1: the fruit takes the growing state and the ring's fill
        // is left to grow.
        if (_secondsLeft != 0)
        {
            if (_fruitObject is { activeInHierarchy: true })
                _fruitAnimator?.SetInteger(fruitStateParameter, 1);
            return;
        }
        // grow leaves the ring alone at zero seconds, so it is filled here.
        if (_fill != null)
            _fill.fillAmount = 1;
        _fruitAnimator?.SetInteger(fruitStateParameter, 2);
        // A wobble already running keeps its pause when the button is set up again.
        if (!_wobble.started && map != null)
        {
            _wobbleTime = Rng.Range(map.idleFruitTimeMin, map.idleFruitTimeMax);
            _wobble.Start(_wobbleTime);
            _wobbling = true;
        }
    }

    /// <summary>The fruit an island tree grows for a creature of the record.</summary>
    public static int getCreatureFruitIndex(islandCreature _c) =>
        creature.fruitIndexOf(_c.unusedSensors, _c.temp, _c.speed, _c.noise, _c.lightness);

    public int getCreatureFruitIndex() => getCreatureFruitIndex(creatureL);

    /// <summary>
    /// A set bit marks an unused sensor: with 5, bits 0 and 2 are set, so type 1 is used and type 2
    /// is not.
    /// </summary>
    public static bool sensorUsedCreature(sensorTypes _type, int _unusedSensors) => (_unusedSensors & (1 << (int)_type)) == 0;

    /// <summary>
    /// Acts only while the toggle is on, so switching it off selects nothing.
    /// </summary>
    public void editorClickIsland()
    {
        if (btn_island is not { isOn: true } || parentScreen == null)
            return;
        parentScreen.clickIsland(islandIndex);
        soundManager.play(selectSound);
    }
}
