/*
 * Restores, changes and saves the player's place in the sky, held in currentSector and
 * currentIsland. Awake claims the sole instance, loads sprites and hands fruitManager the layout
 * queries; onOpen then reads the saved place and passes it through setSector and clickIsland.
 * clickIsland is where a choice takes effect: it writes both save keys, then updates the hub, the
 * island view and the islandChosen listeners, in that order. It builds the saved number from
 * currentSector, so the sector has to be settled first. islandInSector is the table behind the
 * counts, indexed by sector and then by island.
 */
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.story;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

/// <summary>
/// One sector of the sky at a time: its islands as buttons, its title, a lamp for every island
/// that holds a pair, and the gate to the next sector. It also owns the list of islands per sector
/// that every other part asks about.
/// </summary>
public partial class scr_map : uiContent
{
    public sealed class sectorIslands
    {
        public List<island> islands = [];
    }

    public const string currentSectorKey = "currentSector";
    /// <summary>
    /// Stores 1000 * sector + 1000 + island: sector 2, island 3 is saved as 3003, and 3003 % 1000
    /// gives the 3 back. This only works while island indexes stay below 1000, and scr_navmap
    /// writes the same form.
    /// </summary>
    public const string currentIslandKey = "currentIsland";
    public const string gatesPassedKey = "gatesPassed";
    public const string gatesFueledKey = "gatesFueled";
    public const string gateCostPaidKey = "gateCostPaid";
    public const string finishedGameKey = "tut_finishedGame";
    public const string selectSectorSound = "79-select-sector";
    public const string unlockGateSound = "13-unlock-gate";
    public const int lastSector = 14;
    public const float progressbarWidth = 233;
    public const int closingWordsChain = 82;

    public float idleTimeMin, idleTimeMax = 2;
    public float idleFruitTimeMin = 1, idleFruitTimeMax = 3;
    public SceneObject? gateL, gateR;
    public Text? txtSectorNumber;
    public Text? txtSectorName;
    public SceneObject?[] islandGroups = [];
    public List<sectorIslands> islandInSector = [];
    public Button? lockButton;
    public Button? rightGateButton;
    public Image?[] gateChevrons = [];
    public SceneObject? gateProgress;
    public UiTransform? gateProgressBar;
    public island3d? islandView;
    public Color[] fruitFillColor = [];
    public Color[] fruitFillColorBG = [];
    public Sprite? imgIslandDead, imgIslandLeft, imgIslandRight, imgIslandAlive;
    public Sprite?[] imgCreatures = new Sprite?[4];
    public int currentSector;
    public int currentIsland;
    public Sprite?[] gateLightSprites = new Sprite?[2];
    public bg_window? myBackground;

    public static scr_map? instance => Sole<scr_map>.Current;

    /// <summary>
    /// islandChosen is static and outlives any one map, so it is emptied on a process reset to keep
    /// earlier listeners from being called.
    /// </summary>
    static scr_map() => ProcessState.OnReset(static () =>
    {
        islandChosen = null;
    });

    protected override void Awake()
    {
        base.Awake();
        Sole<scr_map>.Claim(this);
        imgIslandDead = resources.sprite("ui/island/island_inactive_both");
        imgIslandAlive = resources.sprite("ui/island/island_active_both");
        imgIslandLeft = resources.sprite("ui/island/island_active_L");
        imgIslandRight = resources.sprite("ui/island/island_active_R");
        // The sprite names count from 1, so index 0 loads placeholder_map_monster1 and index 3
        // placeholder_map_monster4.
        for (var i = 0; i < imgCreatures.Length; i++)
            imgCreatures[i] = resources.sprite("ui/creatureIcons/placeholder_map_monster" + (i + 1));
        gateLightSprites[0] = resources.sprite("ui/other/gate_lamp_off");
        gateLightSprites[1] = resources.sprite("ui/other/gate_lamp_on");
        // The fruit clocks ask the map how the sky is laid out.
        fruitManager.getSectorCount = getSectorCount;
        fruitManager.getIslandsInSector = getIslandsInSector;
    }

    protected override void OnDestroy() => Sole<scr_map>.Release(this);

    protected override void Start()
    {
        base.Start();
        islandView ??= island3d.instance;
        myBackground = uiManager.getBackground(backgroundNames.window) as bg_window;
        if (myBackground == null)
            Log.Error("bg_standard.scr is missing on " + backgroundNames.window);
    }

    public override void onOpen()
    {
        base.onOpen();
        // Without a saved sector the field keeps the value it already has instead of falling back
        // to 0.
        if (saveGame.hasKeyInt(currentSectorKey))
            currentSector = saveGame.getInt(currentSectorKey);
        setSector(currentSector);
        // The remainder drops the sector part; a missing key gives 0, the first island.
        // clickIsland then writes the place back under both keys.
        clickIsland(saveGame.getInt(currentIslandKey, 0) % 1000);
        islandView?.setActive(false);
    }

    public int getSectorCount() => islandInSector.Count;

    /// <summary>Never 0: callers divide by it.</summary>
    public int getIslandsInSector(int _sector) =>
        _sector >= 0 && _sector < islandInSector.Count ? islandInSector[_sector].islands.Count : 1;

    /// <summary>
    /// An island counts as done when its save has a non-empty left and a non-empty right side. Each
    /// call loads every island of the sector from the save, so the cost grows with the sector; an
    /// unknown sector gives 0.
    /// </summary>
    public int getDoneIslandsInSector(int _sector)
    {
        if (_sector < 0 || _sector >= islandInSector.Count)
            return 0;
        var done = 0;
        for (var i = 0; i < islandInSector[_sector].islands.Count; i++)
        {
            saveGameManager.loadIsland(island3d.islandKeyPrefix + island3d.islandId(_sector, i), out var left, out var right, out _, out _);
            if (left.Length > 0 && right.Length > 0)
                done++;
        }
        return done;
    }

    static readonly (string symbol, int value)[] numerals =
        [("L", 50), ("XL", 40), ("X", 10), ("IX", 9), ("V", 5), ("IV", 4), ("I", 1)];

    /// <summary>
    /// Takes the largest fitting symbol and recurses on the rest: 14 gives X and leaves 4, which
    /// gives IV, then 0 ends it with an empty string, so the result is XIV.
    /// </summary>
    public static string romanNumeral(int _number)
    {
        if (_number <= 0)
            return "";
        foreach (var (symbol, value) in numerals)
            if (value <= _number)
                return symbol + romanNumeral(_number - value);
        return "";
    }

    /// <summary>Makes island k of the sector shown the island in view.</summary>
    public void clickIsland(int _index)
    {
        currentIsland = _index;
        saveGame.setInt(currentIslandKey, _index + 1000 * currentSector + 1000);
        saveGame.setInt(currentSectorKey, currentSector);
        if (scr_huboverlay.instance is { } hub)
        {
            if (hub.btnCreateMonster != null)
                hub.btnCreateMonster.interactable = true;
            hub.buttonAnimator?.SetBool(scr_huboverlay.monsterGenDisabledParameter, false);
            hub.checkButtonStates();
        }
        islandView?.loadCreaturesToIsland();
        islandView?.setIsland();
        // Called last, so listeners find the save and the island view already on the new island.
        islandChosen?.Invoke();
    }

    /// <summary>Told whenever the island in view changes, so that the cockpit's window can follow.</summary>
    public static Action? islandChosen;

    public void editorChangeSector(int _direction)
    {
        var t = currentSector + _direction;
        // A step past either end does nothing: from sector 0, direction -1 gives -1 and returns
        // before anything is saved.
        if (t < 0 || t >= islandGroups.Length)
            return;
        saveGame.setInt(currentIslandKey, 1000 * t + 1000);
        saveGame.setInt(currentSectorKey, t);
        setSector(t);
        clickIsland(0);
        soundManager.play(selectSectorSound);
    }

    public void clickHelp() => tutorialManager.screenMapTutorial();

    /// <summary>The guided lessons go on from here: to the island, or on to the fruit room.</summary>
    public void onOpened()
    {
        if ((tut(tutorialManager.tutBreeding2) == 2 && tut(tutorialManager.tutCaring1) == 1)
            || (tut(tutorialManager.tutFruitgen2) == 2 && tut(tutorialManager.tutCollectEgg) == 1))
            scr_huboverlay.instance?.editorGotoIsland();
        if (tut(tutorialManager.tutCaring1) == 2 && tut(tutorialManager.tutFruitgen) == 1)
        {
            // Numbers beyond the end of hintChain, or pointing at empty entries, are skipped, so
            // the list below may name chains that are not there.
            foreach (var chain in fruitRoomLessonChains)
                if (chain < uiManager.hintChain.Count && uiManager.hintChain[chain] != null)
                    uiManager.resetChainTurns(chain, true);
            scr_huboverlay.instance?.editorGotoFruitroom();
        }
    }

    static readonly int[] fruitRoomLessonChains = [53, 54, 64, 65, 66, 67, 68, 69, 70, 71, 72, 73, 74, 76, 77];

    static int tut(string _key) => saveGame.getInt(_key, 0);

    public void outroDone()
    {
        uiManager.openScreen(screenNames.overlay);
        soundManager.stop(outroSound);
        soundManager.playMusic(saveSlot.hubMusic);
        if (closingWordsChain < uiManager.hintChain.Count && uiManager.hintChain[closingWordsChain] != null)
            uiManager.startHintChain(closingWordsChain);
    }
}
