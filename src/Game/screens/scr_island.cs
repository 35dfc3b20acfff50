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
    public static scr_island? instance => Sole<scr_island>.Current;

    /// <summary>While set, focusing, letting go and going back are refused.</summary>
    public static bool blockFocus;

    public const int feedPage = 0, petPage = 1, statsPage = 2, photoPage = 3;

    public ToggleGroup? togglegroup;
    public toggleButton? feedButton, petButton;
    public Button? backButton, toHubButton;
    public toggleButton[] hideFruitButtons = [];
    public Animator? fruitLeft, fruitRight;
    public Image? iconLeft, iconRight, backgroundLeft, backgroundRight, progressLeft, progressRight, glowLeft, glowRight;
    public Transform? borderLeft, borderRight;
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
    public Vector3 islandPos;
    public int islandDir;
    public bool goBack;
    public int directionForIsland;
    public bool islandMoving;
    public bool topbarOpen;

    public const string petLoop = "59.2-emit-energy-loop";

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
        egg.islandMoving = static () => instance is { islandMoving: true };
    }

    protected override void Start()
    {
        base.Start();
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
        if (tutorialManager.island == this)
            tutorialManager.island = null;
    }

    public override void onOpen()
    {
        base.onOpen();
        blockFocus = false;
        ShowPageToggles(false);
        switchLeft?.gameObject.SetActive(true);
        switchRight?.gameObject.SetActive(true);
        deactivateButton();
    }

    public void onOpened() => tutorialManager.islandScreenOpened();

    bool tutorialManager.islandScreen.tutorialCaring7 { get => tutorialCaring7; set => tutorialCaring7 = value; }

    bool tutorialManager.islandScreen.tutorialFruitGen { get => tutorialFruitGen; set => tutorialFruitGen = value; }

    bool tutorialManager.islandScreen.tutorialFruitGen10 { get => tutorialFruitGen10; set => tutorialFruitGen10 = value; }

    UiTransform? tutorialManager.islandScreen.borderLeft => borderLeft as UiTransform;

    UiTransform? tutorialManager.islandScreen.borderRight => borderRight as UiTransform;

    /// <summary>The whole screen's group: while a lesson points into the island, presses go through it.</summary>
    CanvasGroup? tutorialManager.islandScreen.inputGroup => GetComponent<CanvasGroup>();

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
        if (petButton is { isOn: true } && currentCreature != null && !currentCreature.walking)
            Pet();
        else
            NotPetting();
        move();
    }

    bool FruitsHidden()
    {
        foreach (var t in hideFruitButtons)
            if (t != null && t.isOn)
                return true;
        return false;
    }

    void NotPetting()
    {
        if (!FruitsHidden() && !islandMoving && !topbarOpen && uiManager.currentHint == null && Camera is { blocked: true }
            && petButton is not { isOn: true } && !ContentOpen())
            Camera.blocked = false;
        if (petCreature != null)
        {
            petCreature.animator?.SetInteger("Pet", 0);
            petCreature.petting = false;
        }
        FadeGlows(false, false);
        StopPetLoop();
        lookAtTimer.Stop();
        island?.highlightedMonster?.lookAtCamera(true);
    }

    /// <summary>A page of the focused creature that holds the camera still is open.</summary>
    bool ContentOpen() => curContent is { setOpen: true } && curContent.contentName == contentNames.feed;

    void ShowIndicators()
    {
        var hidden = FruitsHidden() || islandMoving || island == null || !island.isActive;
        var petSide = petButton is { isOn: true } && currentCreature != null ? island!.creatureSide(currentCreature) : 0;
        for (var side = 0; side < 2; side++)
        {
            var left = side == 0;
            var fruit = island?.islandFruits[side];
            var show = !hidden && fruit != null && (petSide == 0 || petSide == (left ? -1 : 1));
            (left ? indicatorLeft : indicatorRight)?.SetActive(show);
            if (!show)
                continue;
            var p = Math.Clamp(fruit!.getProgress(), 0, 1);
            var f = fruit.fruitIndex;
            var icon = left ? iconLeft : iconRight;
            if (icon != null)
                icon.sprite = fruitManager.getFruitSprite(f);
            if ((left ? backgroundLeft : backgroundRight) is { } back && f >= 0 && f < borderColor.Length)
                back.color = borderColor[f];
            if ((left ? progressLeft : progressRight) is { } fill)
            {
                if (f >= 0 && f < fillColor.Length)
                    fill.color = fillColor[f];
                fill.fillAmount = p;
            }
            if ((left ? borderLeft : borderRight) is { } ring)
                ring.LocalEuler = new Vector3(0, 0, -360 * p);
            (left ? fruitLeft : fruitRight)?.SetBool("changestate", p >= 1);
        }
    }

    public void editorToggleBar()
    {
        animHeadline?.SetTrigger("smooth");
        topbarOpen = !topbarOpen;
        if (Camera != null)
            Camera.blocked = topbarOpen;
        blockFocus = topbarOpen;
    }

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

    void ApplyGlows()
    {
        if (glowLeft != null)
            glowLeft.color = glowLeftColor;
        if (glowRight != null)
            glowRight.color = glowRightColor;
    }
}
