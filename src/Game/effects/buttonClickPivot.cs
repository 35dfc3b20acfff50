using System.Numerics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.effects;

/// <summary>
/// Moves the pivot of its rectangle to the pressed point without moving the rectangle, so that a
/// press animation that scales the control grows out of the finger.
/// </summary>
public class buttonClickPivot : Component, IPointerDownReceiver
{
    public UiTransform? trans;

    /// <summary>The rectangle's size at the first press; later presses measure against it.</summary>
    public Vector2 size;

    public void OnPointerDown(PointerEvent e)
    {
        if (trans == null)
        {
            trans = gameObject.uiTransform;
            size = trans.sizeDelta;
        }
        if (size.X == 0 || size.Y == 0)
            return;
        var local = trans.ToLocal(e.position);
        var oldPivot = trans.pivot;
        var newPivot = local / size + oldPivot;
        trans.pivot = newPivot;
        trans.anchoredPosition += size * (newPivot - oldPivot);
    }
}
