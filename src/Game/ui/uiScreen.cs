/*
 * Registers a full screen with the manager when it wakes, fills its headline at start and lets a
 * timer close it during the frame updates. The screen only passes its own values on: the headline
 * rules and the countdown live in a static helper that works on any master element, so a change
 * there affects every caller. The timer's state stays with the caller, which has to store the
 * returned value.
 */
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.ui;

/// <summary>A full screen of the game, registered under its <see cref="screenName"/>.</summary>
public class uiScreen : uiMaster
{
    public screenNames screenName = screenNames.none;
    public float autoCloseTimer;
    public bool allowAutoClose = true;

    protected override void Awake()
    {
        base.Awake();
        uiManager.receiveScreen(this);
        baseType = baseTypes.screen;
        closeAfterCreation();
        masterIndex = masterIndezes.screen;
    }

    protected override void Start() => refreshHeadline(headlineText);

    protected override void Update()
    {
        base.Update();
        autoCloseTimer = headlines.countDownAutoClose(this, autoCloseTimer);
    }

    public void refreshHeadline() => refreshHeadline("");

    public void refreshHeadline(string _headline) =>
        headlines.refresh(this, _headline, screenName.ToString(), "Screen: " + screenName);

    public void toggleScreen(screenNames _name) => uiManager.toggleScreen(this, _name);

    public void editorToggleScreen(int _index) => uiManager.toggleScreen(this, _index);

    public void editorToggleBack() => uiManager.toggleBack();

    public screenNames getScreenIndex() => screenName;

    /// <summary>Receiver of "onClose": an auto close happens only until the first close.</summary>
    public virtual void onClose() => autoCloseTimer = 0;
}

/// <summary>Headline and auto close, the same for screens and tab contents.</summary>
static class headlines
{
    public static void refresh(uiMaster element, string headline, string elementName, string where)
    {
        var m = element.uiManager;
        // An empty headline still shows something when the manager uses defaults, but showHeadline
        // set to false overrules both.
        var shows = (headline.Length > 0 || m.useDefaultHeadlines) && element.showHeadline;
        if (element.txtHeadline == null)
        {
            if (shows)
                Log.Warning("missing reference at txtHeadline in " + where);
            return;
        }
        element.txtHeadline.gameObject.SetActive(shows);
        if (!element.showHeadline)
            return;
        element.txtHeadline.text = headline.Length > 0 || !m.useDefaultHeadlines
            ? headline
            : localization.getLocalizedString(m.typeHeadline + "_" + elementName);
    }

    public static float countDownAutoClose(uiMaster element, float timer)
    {
        // A timer of zero or less means no auto close, and a closed element keeps its remaining
        // time.
        if (!element.isOpen || timer <= 0)
            return timer;
        timer -= GameTime.deltaTime;
        // With 0.01 left and a frame of 0.016 the timer becomes -0.006, so the close is requested
        // once and the check above ends the countdown.
        if (timer <= 0)
            element.editorCloseThis();
        return timer;
    }
}
