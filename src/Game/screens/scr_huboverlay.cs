using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.story;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.screens;

/// <summary>
/// The cockpit between the laboratory, the islands and the fruit room: the three big buttons, the
/// headline bar and the tabs of the star map, the sector map, the gate and the album. A trip chosen
/// here waits until the window background has closed.
/// </summary>
public partial class scr_huboverlay : uiScreenHub
{
    public const string monsterGenParameter = "MonsterGen";
    public const string approachParameter = "Approach";
    public const string fruitGenParameter = "FruitGen";
    public const string approachDisabledParameter = "ApproachDisabled";
    public const string monsterGenDisabledParameter = "MonsterGenDisabled";
    public const string eggsKey = "eggs";
    public const string currentIslandKey = "currentIsland";
    public const string creatureNeedsKey = "islandCreatureNeeds";
    public const string navmapTutorialKey = "tut_navmap";
    public const string viewerTutorialKey = "tut_viewer";
    public const string storageTutorialKey = "tut_storage";

    public Button? btnCreateMonster;
    public Button? btnGotoIsland;
    public Animator? buttonAnimator;
    public Text? txtEggAmount;
    public SceneObject? imgConsole;
    public Animator? anim_headline;
    public uiBackground? bg_hub;

    public static scr_huboverlay? instance => Sole<scr_huboverlay>.Current;

    protected override void Awake()
    {
        base.Awake();
        Sole<scr_huboverlay>.Claim(this);
        // The island in view cannot be visited from behind the gate or the album: the big button
        // follows the tabs as they change.
        foreach (var tab in contentScreens)
            tab.btnToggleContent?.onValueChanged.AddListener(_ => checkButtonStates());
    }

    protected override void OnDestroy() => Sole<scr_huboverlay>.Release(this);

    protected override void Start()
    {
        base.Start();
        bg_hub = uiManager.getBackground(backgroundNames.window);
        showEggs();
    }

    bool backgroundChanging => bg_hub != null && bg_hub.inChange;

    public override void onOpen()
    {
        base.onOpen();
        showConsole(false);
        RenderSettings.fogStart = 7;
        RenderSettings.fogEnd = 74;
        checkButtonStates();
        cutsceneGeneral.instance?.stopAllDirector();
        ZarvoPlayerPrefs.DeleteKeyTemp(creatureNeedsKey);
        showEggs();
    }

    /// <summary>Each cockpit lesson decides for itself whether it runs.</summary>
    public void onOpened()
    {
        tutorialManager.hubOpened();
    }

    void showEggs()
    {
        if (txtEggAmount != null)
            txtEggAmount.text = "x " + saveGame.getInt(eggsKey, 0);
    }

    /// <summary>While the hub shows its console (a flight to a new sector), it takes no pointer.</summary>
    public void showConsole(bool _show)
    {
        if (intCanvasGroup != null)
            intCanvasGroup.blocksRaycasts = !_show;
        imgConsole?.SetActive(_show);
    }

    /// <summary>The island in view can be visited with no page open or from the sector map only.</summary>
    public void checkButtonStates()
    {
        var disabled = false;
        foreach (var tab in contentScreens)
            if (tab.contentName != contentNames.map && tab.btnToggleContent is { isOn: true })
                disabled = true;
        buttonAnimator?.SetBool(approachDisabledParameter, disabled);
        if (btnGotoIsland != null)
            btnGotoIsland.interactable = !disabled;
    }

    public void finishUnlockSector()
    {
        showConsole(false);
        toggleContent(contentNames.map);
    }
}
