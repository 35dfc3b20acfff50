using System.Numerics;

namespace Wuzzletop.Engine.Ui.Immediate;

public enum GuiControlKind
{
    Window,
    Label,
    TextField,
    Button,
}

/// <summary>One control as the last pass drew it. The rectangle is in the canvas's own
/// coordinates (origin lower left), like the pointer's, so a robot can press at its centre.</summary>
public readonly record struct GuiControl(GuiControlKind kind, int windowId, string text, Rect rect)
{
    public Vector2 centre => rect.center;
}

/// <summary>What the immediate-mode pass showed last, for the robot and for tests of play.</summary>
public static class GuiQuery
{
    public static IReadOnlyList<GuiControl> Controls => Gui.controls;

    /// <summary>Controls of this kind that show this text, in drawing order.</summary>
    public static List<GuiControl> Find(GuiControlKind kind, string text)
    {
        var found = new List<GuiControl>();
        foreach (var c in Gui.controls)
            if (c.kind == kind && c.text == text)
                found.Add(c);
        return found;
    }

    /// <summary>The controls of one window, in drawing order; empty when it was not drawn.</summary>
    public static List<GuiControl> InWindow(int windowId)
    {
        var found = new List<GuiControl>();
        foreach (var c in Gui.controls)
            if (c.windowId == windowId && c.kind != GuiControlKind.Window)
                found.Add(c);
        return found;
    }

    public static GuiControl? Window(int windowId)
    {
        foreach (var c in Gui.controls)
            if (c.kind == GuiControlKind.Window && c.windowId == windowId)
                return c;
        return null;
    }
}
