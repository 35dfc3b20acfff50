namespace Wuzzletop.Game.ui;

// The entry points of dialogs, notifications and hint chains; they forward to the parts of the
// manager that own those, which are not in the build yet.
public abstract partial class uiMaster
{
    /// <summary>_index is a position in the message presets.</summary>
    public void editorOpenMessage(int _index) => uiManager.openMessage(_index, null);

    public void editorOpenNotification(int _index) => uiManager.openNotification(_index);

    /// <summary>From 101 on the number is chain × 100 + hint; below it, a hint of chain 0.</summary>
    public void editorShowHint(int _index)
    {
        var (chain, hint) = hintAddress(_index);
        uiManager.showHint(chain, hint);
    }

    public void editorCloseHint() => editorCloseThis();

    public void editorShowNextHint() => uiManager.showNextHintInChain();

    public void editorStartHintChain(int _index)
    {
        uiManager.setLastHintCallback(_index, null);
        uiManager.startHintChain(_index);
    }
}
