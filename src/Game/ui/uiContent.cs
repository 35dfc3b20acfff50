/*
 * Registers a tab page with the UI manager on creation and leaves it closed, then passes tab
 * switches on to the hub it was given through receiveData. While parentHub is null those switches
 * do nothing.
 */
namespace Wuzzletop.Game.ui;

/// <summary>A tab content shown inside a hub, directly below it in the master order.</summary>
public class uiContent : uiMaster
{
    public contentNames contentName = contentNames.none;
    public float autoCloseTimer;
    public bool allowAutoClose = true;
    public uiScreenHub? parentHub;
    public int indexHub;

    protected override void Awake()
    {
        base.Awake();
        uiManager.receiveContent(this);
        baseType = baseTypes.content;
        closeAfterCreation();
        masterIndex = masterIndezes.screen;
    }

    protected override void Start() => refreshHeadline(headlineText);

    protected override void Update()
    {
        base.Update();
        // The returned value replaces the timer and is the input of the next frame's call.
        autoCloseTimer = headlines.countDownAutoClose(this, autoCloseTimer);
    }

    public void refreshHeadline() => refreshHeadline("");

    public void refreshHeadline(string _headline) =>
        headlines.refresh(this, _headline, contentName.ToString(), "Content: " + contentName);

    public void receiveData(uiScreenHub _parentHub, int _indexHub)
    {
        parentHub = _parentHub;
        indexHub = _indexHub;
    }

    public void toggleContent(contentNames _contentName) => parentHub?.toggleContent(_contentName);

    public void editorToggleContent(int _index) => parentHub?.editorToggleContent(_index);

    public void editorToggleBack() => uiManager.toggleBack();

    public contentNames getContentIndex() => contentName;

    public int getContentHubIndex() => indexHub;

    /// <summary>
    /// Called by name through uiBase's "onClose" broadcast, when closing is requested rather than
    /// reached, so a renamed method would silently no longer run. Zeroing the timer keeps a
    /// leftover countdown from carrying over into the next opening.
    /// </summary>
    public virtual void onClose() => autoCloseTimer = 0;
}
