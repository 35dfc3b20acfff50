/*
 * Runs the player's visit to an island, partly by callbacks and partly frame by frame. Awake
 * registers the screen with the tutorial manager and the egg code; Start finds the island and has
 * it report focus changes to focusCreature. Update then refreshes the indicators, runs petting or
 * winds it down, and advances the slide to a neighbouring island. currentCreature, islandMoving
 * and blockFocus are shared by these steps and decide which presses are accepted.
 */
using System.Numerics;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.story;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

/// <summary>
/// The screen over the island: how far both trees have grown, the pages of the focused creature
/// (feeding, petting, its card, a photo), the arrows to the neighbouring islands and the way back
/// to the ship.
/// </summary>
public partial class scr_island : uiScreenHub, tutorialManager.islandScreen
{
    /// <summary>
    /// Claimed in Awake and released in OnDestroy, so callers must reckon with null.
    /// </summary>
    public static scr_island? instance => Sole<scr_island>.Current;

    /// <summary>While set, focusing, letting go and going back are refused.</summary>
    public static bool blockFocus;

    public const int feedPage = 0, petPage = 1, statsPage = 2, photoPage = 3;

    public ToggleGroup? togglegroup;
    public toggleButton? feedButton, petButton;
    public Button? backButton, toHubButton;
    /// <summary>
    /// One of these switched on is enough to hide both indicators.
    /// </summary>
    public toggleButton[] hideFruitButtons = [];
    public Animator? fruitLeft, fruitRight;
    public Image? iconLeft, iconRight, backgroundLeft, backgroundRight, progressLeft, progressRight, glowLeft, glowRight;
    public Transform? borderLeft, borderRight;
    /// <summary>
    /// Both arrays are indexed by a fruit's fruitIndex.
    /// </summary>
    public Color[] borderColor = [], fillColor = [];
    public Button? switchLeft, switchRight;
    public Animator? animHeadline;

    /// <summary>The objects of the two fruit indicators, shown and hidden as a whole.</summary>
    public SceneObject? indicatorLeft, indicatorRight;

    /// <summary>The objects of the focused creature's page toggles.</summary>
    public SceneObject? contentToggles;

    public bool finished;
    public creature? currentCreature;
    public island3d? island;
    /// <summary>
    /// 0 while no press is held, otherwise the touched zone: 1, 2, 4 or 5.
    /// </summary>
    public int petting;
    public Vector3 lastCursorPos;
    public float petStrength;
    public creature? petCreature;
    public bool petted;
    public float nextTransmit;
    public bool petSound;
    public float nextPetHappySound;
    public Color glowLeftColor, glowRightColor;
    public normalizedFloat lookAtTimer = new(0.8f);
    public bool tutorialCaring7, tutorialFruitGen10, tutorialFruitGen;
    /// <summary>
    /// The island's resting place, noted when a slide starts; both halves of the slide are measured
    /// from it.
    /// </summary>
    public Vector3 islandPos;
    /// <summary>
    /// Not 0 while the old island slides out, with the sign giving the way; goBack then marks the
    /// next one sliding in.
    /// </summary>
    public int islandDir;
    public bool goBack;
    public int directionForIsland;
    /// <summary>
    /// Covers the whole slide, both halves, and refuses letting go, leaving and a second switch
    /// until it ends.
    /// </summary>
    public bool islandMoving;
    public bool topbarOpen;

    public const string petLoop = "59.2-emit-energy-loop";

    /// <summary>
    /// A static field outlives the screen, so its reset is registered with the process state.
    /// </summary>
    static scr_island() => ProcessState.OnReset(static () =>
    {
        blockFocus = false;
    });

    protected override void Awake()
    {
        base.Awake();
        Sole<scr_island>.Claim(this);
        tutorialManager.island = this;
        glowLeftColor = glowRightColor = Color.black;
        ApplyGlows();
        // Looks the screen up at each call instead of capturing this one, so it answers false once
        // no screen is claimed.
        egg.islandMoving = static () => instance is { islandMoving: true };
    }

    protected override void Start()
    {
        base.Start();
        // An island assigned beforehand is kept. With none found, the callbacks stay unset and
        // focus changes do not arrive here.
        island ??= island3d.instance;
        if (island != null)
        {
            island.focusChanged = focusCreature;
            island.photoScreenOpen = static () => manager.instance?.getContent(contentNames.cam) is { setOpen: true };
        }
    }

    protected override void OnDestroy()
    {
        Sole<scr_island>.Release(this);
        // Clears the entry only if it is still this screen, so a screen registered later is not
        // thrown out.
        if (tutorialManager.island == this)
            tutorialManager.island = null;
    }

    public override void onOpen()
    {
        base.onOpen();
        // A block left over from an earlier visit would refuse focus and the way back.
        blockFocus = false;
        ShowPageToggles(false);
        switchLeft?.gameObject.SetActive(true);
        switchRight?.gameObject.SetActive(true);
        deactivateButton();
    }

    public void onOpened() => tutorialManager.islandScreenOpened();

    /// <summary>
    /// An interface member cannot be a field, so this property and the ones below pass the public
    /// fields through.
    /// </summary>
    bool tutorialManager.islandScreen.tutorialCaring7 { get => tutorialCaring7; set => tutorialCaring7 = value; }

    bool tutorialManager.islandScreen.tutorialFruitGen { get => tutorialFruitGen; set => tutorialFruitGen = value; }

    bool tutorialManager.islandScreen.tutorialFruitGen10 { get => tutorialFruitGen10; set => tutorialFruitGen10 = value; }

    UiTransform? tutorialManager.islandScreen.borderLeft => borderLeft as UiTransform;

    UiTransform? tutorialManager.islandScreen.borderRight => borderRight as UiTransform;

    /// <summary>The whole screen's group: while a lesson points into the island, presses go through it.</summary>
    CanvasGroup? tutorialManager.islandScreen.inputGroup => GetComponent<CanvasGroup>();

    /// <summary>
    /// The last three digits of the saved id are the place within the sector: 2003 gives 3. The
    /// arrows reckon with 0 to 4.
    /// </summary>
    int IslandIndex => saveGame.getInt(island3d.currentIslandKey) % 1000;

    /// <summary>No arrow leads past the first or the last island of the sector.</summary>
    public void deactivateButton()
    {
        var index = IslandIndex;
        switchLeft?.gameObject.SetActive(index != 0);
        switchRight?.gameObject.SetActive(index != 4);
    }

    zoom? Camera => island?.islandCamera;

    protected override void Update()
    {
        base.Update();
        if (backButton != null)
            backButton.interactable = !blockFocus;
        ShowIndicators();
        // A walking creature cannot be petted, even with the toggle on; NotPetting then winds the
        // petting down.
        if (petButton is { isOn: true } && currentCreature != null && !currentCreature.walking)
            Pet();
        else
            NotPetting();
        // Does nothing unless a slide is under way.
        move();
    }

    /// <summary>A page of the focused creature that holds the camera still is open.</summary>
    bool ContentOpen() => curContent is { setOpen: true } && curContent.contentName == contentNames.feed;

    public void editorToggleBar()
    {
        animHeadline?.SetTrigger("smooth");
        topbarOpen = !topbarOpen;
        // The open bar holds the camera and, through blockFocus, also disables the back button in
        // Update. NotPetting tests topbarOpen so that it does not undo this.
        if (Camera != null)
            Camera.blocked = topbarOpen;
        blockFocus = topbarOpen;
    }

    /// <summary>
    /// The order of the tests matters: no creature comes first, then the feeding page, then the pet
    /// toggle, which is not a content page. A focused creature with no page open gets the selection
    /// lesson, and only the photo page reaches the last branch.
    /// </summary>
    public void editorClickHelp()
    {
        var open = curContent is { setOpen: true } ? curContent.contentName : contentNames.none;
        if (currentCreature == null)
            tutorialManager.screenIslandTutorial();
        else if (open == contentNames.feed)
            tutorialManager.screenIslandFeedTutorial();
        else if (petButton is { isOn: true })
            tutorialManager.screenIslandPetTutorial();
        else if (open == contentNames.stats)
            tutorialManager.screenIslandStatsTutorial();
        else if (open != contentNames.cam)
            tutorialManager.screenIslandSelectTutorial();
        else
            tutorialManager.screenIslandScreenshotTutorial();
    }
}
