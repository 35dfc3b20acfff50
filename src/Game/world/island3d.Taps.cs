using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Physics;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Game.world;

public partial class island3d
{
    creature? pressedCreature;

    /// <summary>A press on a creature's collider and its release reach the creature, which decides
    /// whether it was a tap that asks for the focus.</summary>
    void PassTapsToCreatures()
    {
        if (!isActive)
            return;
        if (In.GetPointerDown() && Camera.main is { } camera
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
}
