using Wuzzletop.Content.Theme;
using Wuzzletop.Game.core;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Content.Screens;

/// <summary>Small bindings the screens' buttons share.</summary>
static class Go
{
    /// <summary>Replaces the screen by another, when the scene holds it; a screen that is not
    /// built yet leaves the button without effect rather than reporting a fault.</summary>
    public static void From(uiScreen current, screenNames next)
    {
        if (Holds(next))
            current.toggleScreen(next);
    }

    /// <summary>The way back of a screen that can be opened from the title and over the game:
    /// over another screen it only closes, so the player is where they were; opened from the title
    /// it gives the title its place again.</summary>
    public static void Back(uiScreen current)
    {
        var m = manager.instance;
        if (m != null && m.masterOrder.Any(e => e is uiScreen other && other != current))
            m.closeScreen(current.screenName);
        else
            From(current, screenNames.station);
    }

    public static void Open(screenNames name)
    {
        if (Holds(name))
            manager.instance!.openScreen(name);
    }

    public static bool Holds(screenNames name)
    {
        var screens = manager.instance?.screenReferences;
        var index = (int)name;
        return screens != null && index >= 0 && index < screens.Count && screens[index] != null;
    }

    /// <summary>The click every button of these screens makes.</summary>
    public static Node Sounding(this Node button) => button.Then<buttonSound>();
}
