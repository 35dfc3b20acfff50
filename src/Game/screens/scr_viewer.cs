/*
 * Holds the album's state and shows the creature of the current slot, a slot being a sector, an
 * island and its left or right side. onOpen takes the starting slot from the save and calls
 * loadMonster, which reads records until one holds a creature, then hands over to ShowCreature or
 * ShowEmpty. Page turns come back through the same loadMonster. currentCreature is null while
 * nothing is shown, and renaming and exporting check it first.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.story;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

/// <summary>
/// The creature album: one creature at a time on a turntable, with its name, race, birthday,
/// favourite fruit and the values it was made from. The player pages through every creature of
/// every island, turns the model by dragging, renames it and saves it as a file for a 3D printer.
/// </summary>
public partial class scr_viewer : uiContent
{
    public const string nextSound = "77.1-next-monster";
    public const string previousSound = "77.2-previous-monster";
    public const string printSound = "23-3d-print";
    public const string inputBool = "input";
    public const string hasMonsterKey = "hasMonster";
    public const string raceKey = "general_txt_race_";

    public static scr_viewer? instance => Sole<scr_viewer>.Current;

    public float turnPageTime = 0.5f;
    public RawImage? creatureImage;
    public Text? nameText, typeText, dateText;
    public Text? sectorText, sectorNumText;
    public Text?[] sensorValue = [];
    public Slider?[] sensorSlider = [];
    public Image?[] sensorIcon = [];
    public SceneObject?[] sensorBlock = [];
    public Sprite?[] sensorSprite = [];
    public Image? creatureIcon;
    public Sprite?[] creatureSprite = [];
    public Image? fruitIcon;
    public int maxNameLength = nameFilter.maxNameLength;
    public InputField? nameInput;
    public Button? nameConfirmButton;
    public Animator? inputAnimator;
    public SceneObject? button3D;
    public Camera? creatureCamera;
    /// <summary>
    /// Indexed by the egg number in a record; one model per number is reused for whichever creature
    /// has it.
    /// </summary>
    public creature?[] creatures = [];
    public Transform? turntable;
    public creature? currentCreature;
    public bool editingName;
    public static readonly Regex nameRegex = nameFilter.nameRegex();
    /// <summary>
    /// Both count from 0; sectorNumText shows the sector plus one.
    /// </summary>
    public int currentSector, currentIsland;
    public bool currentLeft = true;
    /// <summary>
    /// 1 for forward, -1 for back, 0 when no turn is running.
    /// </summary>
    public int pageDir;
    /// <summary>
    /// From 0 to 1 over turnPageTime seconds; the creature changes at 0.5.
    /// </summary>
    public float pageProgress;
    public bool pageLoadedNext;
    /// <summary>
    /// Rows filled so far, which is also the index of the next free row.
    /// </summary>
    public int usedSensors;
    public bool turning;
    public Vector3 lastCursorPos;

    protected override void Awake()
    {
        Sole<scr_viewer>.Claim(this);
        contentName = contentNames.viewer;
        base.Awake();
        // Camera and models stay off until onOpen, so a closed album draws nothing.
        if (creatureCamera != null)
            creatureCamera.enabled = false;
        HideModels();
    }

    protected override void OnDestroy() => Sole<scr_viewer>.Release(this);

    public override void onOpen()
    {
        base.onOpen();
        var id = saveGame.getInt(island3d.currentIslandKey, island3d.islandId(0, 2));
        // The id holds the sector plus one in its thousands and the island below: 2003 gives
        // island 3 in sector index 1.
        currentIsland = id % 1000;
        currentSector = (id - currentIsland) / 1000 - 1;
        currentLeft = true;
        // Drops a turn that was cut short by closing, which would otherwise carry on now.
        pageDir = 0;
        // The turntable stands only while the page is open: every renderer that is on is drawn.
        turntable?.gameObject.SetActive(true);
        loadMonster();
        if (creatureCamera != null)
        {
            creatureCamera.enabled = true;
            // A turntable on a layer of its own is the album camera's alone: no other camera
            // spends a pass on it.
            if (turntable is { gameObject.layer: > 0 and < 32 } stage)
                foreach (var other in Camera.All)
                    if (other != creatureCamera)
                        other.cullingMask &= ~(1 << stage.gameObject.layer);
        }
    }

    /// <summary>Pip explains the album the first time it opens.</summary>
    public void onOpened() => tutorialManager.screenViewerTutorial();

    public override void onClose()
    {
        base.onClose();
        // A drag still held at closing would otherwise go on turning the model at the next
        // opening.
        turning = false;
        if (editingName)
            StopEditing();
        if (creatureCamera != null)
            creatureCamera.enabled = false;
        HideModels();
        turntable?.gameObject.SetActive(false);
    }

    void HideModels()
    {
        foreach (var c in creatures)
            ModelRoot(c)?.gameObject.SetActive(false);
    }

    /// <summary>The object that carries a creature's size: the parent of its parent.</summary>
    static Transform? ModelRoot(creature? c) => c?.transform.parent?.parent;

    static string IslandKey(int sector, int island) => island3d.islandKeyPrefix + island3d.islandId(sector, island);

    /// <summary>Shows the creature of the slot in view, skipping empty slots in the direction of the page turn.</summary>
    public void loadMonster()
    {
        // Two slots per island, counted to limit the search below.
        var slots = 0;
        for (var s = 0; s < fruitManager.getSectorCount(); s++)
            slots += 2 * fruitManager.getIslandsInSector(s);
        for (var tried = 0; ; tried++)
        {
            ShowSector();
            // Fewer than two fields means an empty slot. The second field is the egg number, which
            // selects the model.
            var fields = saveGameManager.loadCreature(IslandKey(currentSector, currentIsland), currentLeft).Split(';');
            if (fields.Length >= 2)
            {
                if (int.TryParse(fields[1], NumberStyles.Integer, CultureInfo.CurrentCulture, out var egg))
                    ShowCreature(egg, string.Join(";", fields));
                return;
            }
            // Without the saved flag there is nothing to look for, so the search ends at once.
            // Otherwise it ends after trying every slot and returning to the first: with 4 slots,
            // the fifth empty read stops it.
            if (!saveGame.getBool(hasMonsterKey) || tried >= slots)
            {
                ShowEmpty();
                return;
            }
            // Steps in the direction of pageDir. On opening that is 0, which switchPage treats as
            // backward.
            switchPage();
        }
    }

    void ShowSector()
    {
        if (sectorNumText != null)
            sectorNumText.text = (currentSector + 1) + "/" + fruitManager.getSectorCount();
        var names = config.instance.sectornames;
        // The cast turns a negative index into a huge number, so one comparison covers both ends.
        if (sectorText != null)
            sectorText.text = (uint)currentSector < names.Length ? localization.getLocalizedString(names[currentSector]) : "";
    }

    void ShowEmpty()
    {
        // Makes rename and export return early while no creature is in view.
        currentCreature = null;
        HideModels();
        HideSensorRows();
        if (nameText != null)
            nameText.text = "";
        if (typeText != null)
            typeText.text = "";
        if (dateText != null)
            dateText.text = "";
        fruitIcon?.gameObject.SetActive(false);
        creatureIcon?.gameObject.SetActive(false);
        button3D?.SetActive(false);
    }

    void ShowCreature(int egg, string record)
    {
        if ((uint)egg >= creatures.Length || creatures[egg] is not { } model)
            return;
        for (var i = 0; i < creatures.Length; i++)
            ModelRoot(creatures[i])?.gameObject.SetActive(i == egg);
        // Has to come before the labels, icons and sensor rows, which all read from the model.
        model.loadSave(record);
        currentCreature = model;
        if (nameText != null)
            nameText.text = model.creatureName;
        // A race without a text of its own gets the text of race 0.
        if (typeText != null)
            typeText.text = localization.getLocalizedString(raceKey + egg, localization.getLocalizedString(raceKey + 0));
        if (dateText != null)
            dateText.text = DisplayDates.ShownDay(model.dateOfCreation);
        if (creatureIcon != null)
        {
            creatureIcon.gameObject.SetActive(true);
            creatureIcon.sprite = (uint)egg < creatureSprite.Length ? creatureSprite[egg] : null;
        }
        if (fruitIcon != null)
        {
            fruitIcon.gameObject.SetActive(true);
            fruitIcon.sprite = fruitManager.getFruitSprite(model.getFruitIndex());
        }
        if (nameInput != null)
            nameInput.text = model.creatureName;
        // Stays hidden while the name is being edited; StopEditing brings it back.
        button3D?.SetActive(!editingName);
        // Resets the row counter first. setSensor skips sensors the creature was not made with, so
        // light and volume alone fill rows 0 and 1, in the order of these calls.
        HideSensorRows();
        setSensor(sensorTypes.light, model, model.lightness);
        setSensor(sensorTypes.temperature, model, model.temp);
        setSensor(sensorTypes.acceleration, model, model.speed);
        setSensor(sensorTypes.volume, model, model.noise);
    }
}
