namespace Wuzzletop.Game.ui;

public partial class uiManager
{
    /// <summary>Shows a hint window: opens it, waits for a closing one, swaps another layout in
    /// place, or keeps the open one, which just shows its new hint.</summary>
    public void openHint(uiHint _window)
    {
        if (currentHint == null)
            openMasterElement(_window);
        else if (!currentHint.setOpen)
            fallbackHint = _window;
        else if (currentHint.hintType != _window.hintType)
            toggleMasterElement(currentHint, _window);
        currentHint = _window;
    }
}
