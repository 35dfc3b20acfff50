using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Physics;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Game.world;

public partial class island3d
{
    creature? pressedCreature;

    /// <summary>A press on a creature's collider and its release reach the creature, which decides
    /// whether it was a tap that asks for the focus. A press on a button in front of the creature
    /// is the button's: a dialog's "Yes" must not hand the focus back to the creature it just let go.</summary>
    void PassTapsToCreatures()
    {
        if (!isActive)
            return;
        if (In.GetPointerDown() && Camera.main is { } camera && !OnAControl(In.pointerPosition)
            && Physics3D.Raycast(camera.ScreenPointToRay(In.pointerPosition), out var hit))
        {
            pressedCreature = hit.collider.GetComponentInChildren<creature>();
            if (pressedCreature != null && creatureSide(pressedCreature) == 0)
                pressedCreature = null;
            pressedCreature?.pressed();
        }
        if (In.GetPointerUp() && pressedCreature != null)
        {
            pressedCreature.released();
            pressedCreature = null;
        }
    }

    static bool OnAControl(System.Numerics.Vector2 point) =>
        Engine.Ui.Raycast.Topmost(point)?.gameObject.GetComponentInParent<Engine.Ui.Selectable>() != null;
}
