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
