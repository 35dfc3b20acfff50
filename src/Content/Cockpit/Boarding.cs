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

    public bool aboard { get; private set; }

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
            cockpitShot.priority = CockpitPriority;
        island?.loadCreaturesToIsland();
        WindowIsland.Refresh();
    }
}
