using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.ui;

/// <summary>
/// The one object of the game scene that every interface element registers with and through which
/// every screen, content, dialog and hint window opens and closes. It keeps the master order
/// (stacking and pointer input), holds queued opens back until running closes have finished,
/// retries calls refused while an element animates, hands decorations to the topmost master that
/// wants them and picks the one background shown behind everything.
/// </summary>
[ExecutionOrder(-1000)]
public partial class uiManager : Component
{
    public delegate void baseCallback();

    public screenNames[] startScreens = [];
    public bool disableCanvas = true;
    public bool ignoreHintLimits;
    public bool forceAlternativeHints;
    public float allowCloseByClickAfter;
    public backgroundNames standardBackground = backgroundNames.none;
    public languageClass[] language = [];
    public bool useFontChanger;
    public bool useNestedLocalization = true;
    public bool useDefaultHeadlines;
    public string typeMessage = "msg";
    public string messageTitle = "title";
    public string messageText = "text";
    public string typeHint = "hint";
    public string typeLanguage = "lang";
    public string typeHeadline = "head";
    public float notificationTimer;
    public float hintTimer;
    public int numCloses;
    public int numOpens;
    public int noBackgroundNeeded;
    public bool backgroundOpen;
    public bool repeatCommand;

    public readonly List<uiBackground?> backgroundReferences = [];
    public readonly List<uiScreen?> screenReferences = [];
    public readonly List<uiContent?> contentReferences = [];
    public readonly List<uiMessage?> messageReferences = [];
    public readonly List<uiHint?> hintReferences = [];
    public readonly List<uiNotification?> notificationReferences = [];
    public readonly List<List<uiSlave?>?> slaveReferences = [];
    public readonly List<Canvas> scrCanvas = [];
    public readonly List<int> openElements = [];

    public readonly List<uiBase> backgroundsOrder = [];
    public uiHint? currentHint;
    public uiMessage? currentMessage;
    public readonly List<uiMaster> masterOrder = [];
    public readonly List<uiMaster> mastersToOpen = [];
    public readonly List<uiSlave> slavesToOpen = [];
    public readonly List<uiMaster> openMasterFallback = [];
    public readonly List<uiMaster> closeMasterFallback = [];
    public readonly List<int> notificationsToOpen = [];
    public uiNotification? curNotification;
    public uiMaster? curToggleMaster;
    public uiMaster? preToggleMaster;
    public uiMaster? fallbackMasterElement;
    public uiMaster? fallbackMasterElementNext;
    public int[] languageIndices = [];
    public int currentLanguage = -1;
    public int lastChain = -1;
    public bool fallbackMaster;
    public uiHint? fallbackHint;
    public backgroundNames nxtBackground = backgroundNames.none;
    public uiBackground? curBackground;
    public bool changes;

    /// <summary>The first-frame step; the game manager runs it first in its own.</summary>
    protected override void Start()
    {
        prepareLanguage();
        checkMessagePresets();
        if (disableCanvas)
            foreach (var canvas in scrCanvas)
                canvas.enabled = false;
        if (standardBackground == backgroundNames.standard)
        {
            standardBackground = backgroundNames.none;
            Engine.Platform.Log.Warning("standard background was set to none");
        }
        foreach (var screen in startScreens)
            openScreen((int)screen);
    }

    /// <summary>The per-frame step; the game manager runs it first in its own.</summary>
    protected override void Update()
    {
        retryRefusedCalls();
        if (changes && numCloses <= 0)
            openQueued();
        if (notificationTimer > 0)
        {
            notificationTimer -= GameTime.deltaTime;
            if (notificationTimer <= 0)
                notificationTimeUp();
        }
    }

    /// <summary>Reloads the running scene: every element, queue and preset starts over.</summary>
    public void restartScene() => Stage.ReloadActive();

    // The dialog, notification and hint-chain parts of the manager fill these in.
    partial void checkMessagePresets();

    partial void notificationTimeUp();

    partial void notificationReachedOpen(uiNotification notification);

    partial void notificationReachedClosed(uiNotification notification);
}
