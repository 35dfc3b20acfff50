using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.effects;

namespace Wuzzletop.Game.screens;

/// <summary>One colour button of the customization: a toggle, and a lock over it while the colour
/// is not unlocked yet.</summary>
public sealed class customizationButton : Component
{
    public toggleButton? button;
    public SceneObject? lockObject;

    public void setLocked(bool _locked)
    {
        if (button != null)
            button.interactable = !_locked;
        lockObject?.SetActive(_locked);
    }
}
