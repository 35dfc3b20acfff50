using Wuzzletop.Engine.Ui;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Game.effects;

/// <summary>Tells whether the pointer lies over the interface, so that touches meant for a
/// control do not also turn the camera. The tutorial's pointing arrow does not count.</summary>
public static class pointerOverGameObject
{
    public const string tutorialArrowTag = "tutorialArrow";

    static readonly List<UiHit> hits = [];

    public static bool isPointerOverUIObject()
    {
        EventSystem.current.RaycastAll(In.pointerPosition, hits);
        var over = hits.Count > 0 && hits[0].gameObject.tag != tutorialArrowTag;
        // The list is kept only to spare an allocation: holding the hit objects past the call would
        // keep a scene that has since been replaced alive.
        hits.Clear();
        return over;
    }
}
