using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.ui;

/// <summary>
/// An element that takes part in the master order: screens, contents, dialogs and hint windows.
/// Its level decides where it stacks and whether it takes the pointer; its entry points are what
/// buttons and animation events of the scenes call.
/// </summary>
public abstract partial class uiMaster : uiBase
{
    public slaveNames[] useSlaves = [];
    public masterIndezes masterIndex;
    public bool showHeadline = true;
    public backgroundNames useBackground = backgroundNames.standard;
    public bool isFullScreenUI = true;
    public bool hasFullScreenAnimation;
    public string headlineText = "";
    public Text? txtHeadline;
    public UiTransform? rctLayoutUpdate;

    protected override void Awake()
    {
        base.Awake();
        background = useBackground;
        fullScreenUI = isFullScreenUI;
        fullScreenAnimation = hasFullScreenAnimation;
    }

    /// <summary>Also reached by the "onOpen" message.</summary>
    public virtual void onOpen()
    {
        if (rctLayoutUpdate != null)
            Canvas.ForceUpdateCanvases();
    }

    internal bool wantsSlave(slaveNames name) => Array.IndexOf(useSlaves, name) >= 0;

    public void editorOpenScreen(int _index) => uiManager.openScreen(_index);

    public void editorRestartScene() => uiManager.restartScene();

    public void editorCloseScreen(int _index) => uiManager.closeScreen(_index);

    /// <summary>Closes this element; also called from code.</summary>
    public void editorCloseThis() => uiManager.closeMasterElement(this);

    public void editorCloseAll() => uiManager.closeAll();
}
