namespace Wuzzletop.Engine.Ui.Immediate;

/// <summary>A component that draws immediate-mode controls. It registers itself with
/// <see cref="Gui.Register"/> while enabled, and <see cref="OnGui"/> is then called once a frame.</summary>
public interface IGuiDrawer
{
    void OnGui();
}

/// <summary>Draws the contents of a window; control rectangles are relative to its upper left corner.</summary>
public delegate void GuiWindowContents(int windowId);
