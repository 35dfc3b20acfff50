using System.Numerics;
using Wuzzletop.Content.Rooms;
using Wuzzletop.Content.Title;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Timelines;
using Wuzzletop.Game.world;

namespace Wuzzletop.Content.Cockpit;

/// <summary>
/// Going aboard when a profile opens: the title's drifting ship and islands give way to the ship's
/// rooms, the camera takes the cockpit's view, and the island in view is loaded for the trip out.
/// </summary>
public sealed class Boarding : Component
{
    /// <summary>Above the title's shot, below the island's hand-over while it leads.</summary>
    public const int CockpitPriority = 20;

    public SceneObject? backdrop;
    public SceneObject? interior;
    public VirtualCamera? cockpitShot;
    public island3d? island;
    public Engine.Animation.Animator? buttons;
    public WindowIsland? windowIsland;

    public bool aboard { get; private set; }

    /// <summary>Farther than this from the cockpit the camera is outside the ship (at the title or
    /// in the story), and the rooms have no hull to fly past: it cuts to the cockpit.</summary>
    const float OutsideTheShip = 30;

    public void board()
    {
        if (!aboard)
        {
            aboard = true;
            if (backdrop != null)
                foreach (var child in backdrop.transform.Children)
                    if (child.name != TitleBackdrop.CameraName)
                        child.gameObject.SetActive(false);
            interior?.SetActive(true);
            ShipInterior.UseInteriorLight();
            if (island != null)
                island.shipScene = interior;
        }
        if (cockpitShot != null)
        {
            if (Engine.Graphics.Camera.main?.GetComponent<CameraBrain>() is { } brain
                && Vector3.Distance(brain.transform.Position, cockpitShot.transform.Position) > OutsideTheShip)
                brain.CutToNext();
            cockpitShot.priority = CockpitPriority;
        }
        island?.loadCreaturesToIsland();
        WindowIsland.Refresh();
    }
}
