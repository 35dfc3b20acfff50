using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.ui;

/// <summary>
/// A screen with tabs. One content shows at a time: a switch asks the shown one to close and, in
/// the same frame, the wanted one to open; the manager holds that open until the close is reached.
/// </summary>
public class uiScreenHub : uiScreen
{
    /// <summary>One tab: the content it shows (none for a tab without one) and its toggle or button.</summary>
    public sealed class content
    {
        public string name = "";
        public contentNames contentName = contentNames.none;
        public Button? btnOpenContent;
        public Toggle? btnToggleContent;
    }

    public bool allowSwitchOff;
    public content[] contentScreens = [];
    public int autoOpenContentScreen = -1;
    public bool autoCloseContentScreens;
    public uiBackground? myBackground;
    public uiContent? curContent;
    public uiContent? nxtContent;
    public ToggleGroup? btnGroup;
    public bool useToggles;
    public int lastIndex = -1;
    public int curToggle = -1;
    public int lstToggle = -1;
    bool switchingOff;

    protected override void Awake()
    {
        base.Awake();
        for (var i = 0; i < contentScreens.Length; i++)
        {
            var tab = contentScreens[i];
            var index = i;
            if (tab.btnToggleContent is { } toggle)
            {
                if (toggle.group != null && btnGroup == null)
                {
                    btnGroup = toggle.group;
                    btnGroup.allowSwitchOff = allowSwitchOff;
                }
                toggle.onValueChanged.RemoveAllListeners();
                toggle.onValueChanged.AddListener(value => toggleContent(index, value));
                useToggles = true;
            }
            else if (tab.btnOpenContent is { } button)
            {
                button.onClick.RemoveAllListeners();
                button.onClick.AddListener(() => toggleContent(index, true));
            }
        }
    }

    protected override void Start()
    {
        base.Start();
        for (var i = 0; i < contentScreens.Length; i++)
            if (contentScreens[i].contentName != contentNames.none)
                uiManager.getContent(contentScreens[i].contentName)?.receiveData(this, i);
    }

    protected override void Update()
    {
        base.Update();
        if (curContent != null && curContent.setOpen && curContent.animationTimer == 0 && curContent != nxtContent)
        {
            if (nxtContent != null)
                uiManager.backgroundSituationChanged(nxtContent, true);
            uiManager.closeContent(curContent.contentName);
            curContent = null;
        }
        // A tab chosen while the hub is on its way out waits for the hub's next opening: a page
        // opened now would stay behind, alone, once the hub has gone.
        if (curContent == null && nxtContent != null && setOpen && !nxtContent.setOpen && nxtContent.animationTimer == 0)
        {
            curContent = nxtContent;
            uiManager.openContent(curContent.contentName);
        }
        if (curToggle != lstToggle)
        {
            if (curToggle != -1 && lstToggle != -1)
                uiManager.manageRaycasts();
            lstToggle = curToggle;
        }
    }

    /// <summary>With toggles the tab's toggle is switched on, and its listener does the rest.</summary>
    public void toggleContent(int _index)
    {
        if (useToggles && _index >= 0 && _index < contentScreens.Length
            && contentScreens[_index].btnToggleContent is { isOn: false } toggle)
            toggle.isOn = true;
        else
            toggleContent(_index, true);
    }

    public void toggleContent(int _index, bool _value)
    {
        // A toggle that code switches off calls back in here; that echo changes nothing.
        if (switchingOff)
            return;
        curToggle = _value ? _index : -1;
        if (curContent != null)
            SetInput(false);
        if (_index < 0 || _index >= contentScreens.Length)
            return;
        if (!_value && !allowSwitchOff)
            return;
        if (allowSwitchOff && nxtContent != null && _index == lastIndex)
        {
            nxtContent = null;
            lastIndex = -1;
            SwitchToggleOff(_index);
            return;
        }
        var name = contentScreens[_index].contentName;
        nxtContent = name == contentNames.none ? null : uiManager.getContent(name);
        lastIndex = _index;
    }

    public void toggleContent(contentNames _contentName)
    {
        for (var i = 0; i < contentScreens.Length; i++)
            if (contentScreens[i].contentName == _contentName)
            {
                toggleContent(i);
                return;
            }
        Log.Warning("This Hub has no content with this name under controll: " + _contentName);
    }

    public void editorToggleContent(int _index) => toggleContent(_index, true);

    /// <summary>Closes the page, also one still on its way in (queued behind the close of the last
    /// one, or only chosen): with the hub gone it would open behind its back and stay there alone.</summary>
    public void editorCloseContent()
    {
        if (curContent != null && (curContent.setOpen || uiManager.waitsToOpen(curContent)))
        {
            uiManager.closeContent(curContent.contentName);
            SwitchToggleOff(curContent.indexHub);
        }
        else if (curContent == null && nxtContent != null)
            SwitchToggleOff(nxtContent.indexHub);
        else
            return;
        curContent = nxtContent = null;
        lastIndex = -1;
    }

    /// <summary>Called by the window background when its own open or close has finished.</summary>
    public void backgroundReady() => uiManager.manageRaycasts();

    public override void onOpen()
    {
        base.onOpen();
        if (myBackground == null)
        {
            myBackground = uiManager.getBackground(backgroundNames.window);
            if (myBackground == null)
                Log.Warning("bg_standard.scr is missing on window");
        }
        if (autoOpenContentScreen >= 0 && autoOpenContentScreen < contentScreens.Length)
            toggleContent(autoOpenContentScreen);
    }

    /// <summary>Takes the place of the screen's own receiver of "onClose".</summary>
    public override void onClose()
    {
        if (autoCloseContentScreens)
            editorCloseContent();
    }

    void SwitchToggleOff(int index)
    {
        if (!useToggles || index < 0 || index >= contentScreens.Length)
            return;
        if (contentScreens[index].btnToggleContent is not { isOn: true } toggle)
            return;
        switchingOff = true;
        toggle.isOn = false;
        switchingOff = false;
    }
}
