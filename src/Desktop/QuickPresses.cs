namespace Wuzzletop.Desktop;

/// <summary>
/// Tells of a press of the left button that was released again before the frame read the mouse.
/// The drawing library reads the button once a frame, so a touchpad tap (its press and release
/// arrive together) or a fast click on a slow frame would never be seen. The window toolkit inside
/// the library can hold such a press until it is asked ("sticky" buttons), but the library offers
/// neither the switch nor the question; both are reached through the toolkit's own entry points,
/// found in the library's symbol table. Where they cannot be found (a stripped library, another
/// system), the button is read once a frame as before.
/// </summary>
static unsafe class QuickPresses
{
    const int StickyMouseButtons = 0x00033003, On = 1, Pressed = 1, LeftButton = 0;

    // The window toolkit's button question, and its window; none when not to be had.
    static delegate* unmanaged<nint, int, int> getMouseButton;
    static nint window;

    /// <summary>Switches sticky buttons on for the library's window; once, after it has opened.</summary>
    public static void Install()
    {
        getMouseButton = null;
        window = 0;
        try
        {
            Find();
        }
        catch (Exception e) when (LibrarySymbols.NotToBeHad(e))
        {
            // Clicks are read once a frame.
        }
    }

    /// <summary>
    /// Whether a press came and went since the last reading. Asked once a frame with the library's
    /// own reading: while the button is down, or in the frame the library saw it come up, the held
    /// press is the one the library saw, not another.
    /// </summary>
    public static bool CameAndWent(bool downNow, bool releasedNow)
    {
        if (getMouseButton == null)
            return false;
        var held = getMouseButton(window, LeftButton) == Pressed;
        return held && !downNow && !releasedNow;
    }

    static void Find()
    {
        var found = LibrarySymbols.Functions("glfwSetInputMode", "glfwGetMouseButton", "glfwGetCurrentContext");
        if (found == null)
            return;
        // The library draws into its one window, whose context is current on this thread.
        var current = ((delegate* unmanaged<nint>)found["glfwGetCurrentContext"])();
        if (current == 0)
            return;
        ((delegate* unmanaged<nint, int, int, void>)found["glfwSetInputMode"])(current, StickyMouseButtons, On);
        window = current;
        getMouseButton = (delegate* unmanaged<nint, int, int>)found["glfwGetMouseButton"];
    }
}
