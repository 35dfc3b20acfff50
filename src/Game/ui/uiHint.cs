using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.effects;

namespace Wuzzletop.Game.ui;

/// <summary>
/// A speech bubble of the guide, registered under its <see cref="hintType"/>. It shows one hint of
/// a chain at a time: the text types itself out, a click completes it, the next click (or the
/// hint's own timer once typing is done) moves on to the next hint of the chain.
/// </summary>
public class uiHint : uiMaster
{
    public delegate void hintCallback(uiHint _hint);

    public const string openSound = "5.1-message-open";
    public const string closeSound = "5.2-message-close";

    public hintTypes hintType;
    public Text? txtHint;
    public Button? btnCloseOnClick;
    public Button? btnExit;
    public int chainIndex = -1;
    public int hintIndex = -1;

    /// <summary>The chain is being cancelled: its end callback is owed when the close is reached.</summary>
    public bool forceClose;

    public float autoCloseTimer;
    public float enableClickTimer;

    /// <summary>The end callback of the chain shown has run; a cancel must not run it again.</summary>
    bool chainEnded;

    protected override void Awake()
    {
        base.Awake();
        baseType = baseTypes.hint;
        uiManager.receiveHint(this);
        closeAfterCreation();
        if (btnCloseOnClick != null)
        {
            btnCloseOnClick.onClick.RemoveAllListeners();
            btnCloseOnClick.onClick.AddListener(clickOnHint);
        }
    }

    textTyper? typer => txtHint?.GetComponent<textTyper>();

    uiManager.hintChainClass? chain => uiManager.chainAt(chainIndex);

    uiManager.hintClass? hint => chain is { } c && hintIndex >= 0 && hintIndex < c.hints.Length ? c.hints[hintIndex] : null;

    bool showsLastHint => chain is { } c && hintIndex + 1 >= c.hints.Length;

    protected override void Update()
    {
        base.Update();
        if (enableClickTimer >= 0)
        {
            enableClickTimer -= GameTime.deltaTime;
            if (enableClickTimer <= 0 && btnCloseOnClick != null)
                btnCloseOnClick.interactable = true;
        }
        if (isOpen && autoCloseTimer > 0 && typer is { done: true })
        {
            autoCloseTimer -= GameTime.deltaTime;
            if (autoCloseTimer <= 0)
                clickOnHint();
        }
    }

    public void prepareHint(int _chainIndex, int _hntIndex)
    {
        var sameAsBefore = chainIndex == _chainIndex && hintIndex == _hntIndex;
        var c = uiManager.chainAt(_chainIndex)!;
        var h = c.hints[_hntIndex];
        btnExit?.gameObject.SetActive(c.showExitButton);
        chainIndex = _chainIndex;
        hintIndex = _hntIndex;
        forceClose = false;
        chainEnded = false;
        autoCloseTimer = h.closeAfter != 0 ? h.closeAfter : c.closeAfter;
        if (!c.dontUseMinWait && btnCloseOnClick != null && uiManager.allowCloseByClickAfter >= 0)
        {
            enableClickTimer = uiManager.allowCloseByClickAfter;
            btnCloseOnClick.interactable = false;
        }
        closeByClick = h.allowClosingByClick && btnCloseOnClick != null;
        showText(getLocaString());
        if (isOpen)
            callOpenCallback();
        if (!sameAsBefore)
            voiceover.play(h.voicePath);
    }

    void showText(string text)
    {
        if (txtHint == null)
            return;
        if (typer is { } t)
        {
            t.fullText = text;
            t.reset();
            if (t.currentProgress == 0)
                t.currentDelay = 0;
        }
        else
            txtHint.text = text;
    }

    /// <summary>The hint's own key, else one made from its name, else from its place in the chain.</summary>
    public string getLocaString()
    {
        if (hint is not { } h)
            return "";
        var key = h.locakey;
        if (key.Length == 0)
            key = h.inspectorName.Length > 0
                ? uiManager.typeHint + "_" + h.inspectorName
                : uiManager.typeHint + "_" + chainIndex + "_" + hintIndex;
        return localization.getLocalizedString(key);
    }

    /// <summary>The first click on a text still typing completes it; the next one moves on.</summary>
    public void clickOnHint()
    {
        if (typer is { done: false } t && t.fullText != null)
        {
            t.skip();
            return;
        }
        autoCloseTimer = 0;
        if (isOpen && hint is { callbackClose: { } close } h)
        {
            h.callbackClose = null;
            close(this);
        }
        uiManager.abortVoiceover();
        uiManager.showNextHintInChain();
    }

    /// <summary>A hint's open callback runs once; it is gone once it has run.</summary>
    public void callOpenCallback()
    {
        if (hint is not { callbackOpen: { } open } h)
            return;
        h.callbackOpen = null;
        open(this);
    }

    public override void onOpen()
    {
        base.onOpen();
        callOpenCallback();
        soundManager.play(openSound);
        uiManager.blockTutorialOverlay?.Invoke(false);
    }

    public void onClose()
    {
        if (showsLastHint && chain?.callback is { } end)
        {
            chainEnded = true;
            end();
        }
        soundManager.play(closeSound);
        uiManager.blockTutorialOverlay?.Invoke(true);
    }

    /// <summary>A cancelled chain still ends through its end callback, but only once: closing on
    /// the last hint has already delivered it.</summary>
    public void onClosed()
    {
        if (!forceClose)
            return;
        forceClose = false;
        if (!chainEnded && chain?.callback is { } end)
            end();
        chainEnded = false;
    }

    /// <summary>A hint prepared while the window was still on its way in has not had its open
    /// callback yet; it gets it now (the callback runs once either way).</summary>
    protected override void openReached()
    {
        uiManager.blockTutorialOverlay?.Invoke(true);
        callOpenCallback();
    }

    public void editorExitTutorial() => uiManager.openMessage(messageNames.messageAbortTut, callbackExitTutorial);

    public void callbackExitTutorial(btnMessage.buttonTypes _btnType)
    {
        if (_btnType == btnMessage.buttonTypes.yes)
            uiManager.restartScene();
    }
}

/// <summary>The wide bottom bubble; a layout of its own, with nothing to add.</summary>
public class hnt_333_bottom : uiHint
{
}
