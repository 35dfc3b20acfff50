using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui.Immediate;

namespace Wuzzletop.Engine.Ui;

/// <summary>Hooks the interface into the frame: immediate-mode controls and pointer events first, drawing preparation last.</summary>
public static class UiSystems
{
    /// <summary>Call once after <see cref="Runtime.AddSystem"/>'s list was (re)made.</summary>
    public static void Install()
    {
        Gui.Install();
        Runtime.AddSystem(FramePhase.Input, EventSystem.Step);
        Runtime.AddSystem(FramePhase.Prepare, CanvasUpdate.Prepare, order: 100);
    }
}
