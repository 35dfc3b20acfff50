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
        // The list is kept only to spare an allocation: held on to, its hits would keep the
        // scene they came from alive after the scene is reloaded.
        hits.Clear();
        return over;
    }
}
