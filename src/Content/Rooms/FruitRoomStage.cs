using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Timelines;
using Wuzzletop.Game.core;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Content.Rooms;

/// <summary>
/// The fruit room's stage hand, called by its cutscenes: the room's light and sound on the way
/// in, the camera held on the storage or on the machine between cutscenes, and all of it let go on
/// the way out.
/// </summary>
public sealed class FruitRoomStage : Component
{
    public const string AtmosphereSound = "76-juice-room-atmo";

    /// <summary>Above the cockpit's view, so the room keeps the camera between its cutscenes.</summary>
    const int Held = 30;

    public VirtualCamera? storageView;
    public VirtualCamera? machineView;

    public bool InRoom { get; private set; }

    public void enterRoom()
    {
        InRoom = true;
        ShipInterior.UseInteriorLight();
        Hold(storageView);
        soundManager.play(AtmosphereSound);
    }

    /// <summary>Only while the player is in the room: a way in that is left before its end lets go.</summary>
    public void holdStorageView()
    {
        if (InRoom)
            Hold(storageView);
    }

    /// <summary>The camera stays on the machine while the player picks its fruits.</summary>
    public void holdMachineView()
    {
        if (InRoom && storage is not { setOpen: true })
            Hold(machineView);
    }

    public void leaveRoom()
    {
        InRoom = false;
        manager.instance?.closeScreen(screenNames.fruitgeneratorstorage);
        manager.instance?.closeScreen(screenNames.fruitgenerator);
        Hold(null);
        soundManager.stop(AtmosphereSound);
    }

    static uiScreen? storage => manager.instance?.getScreen(screenNames.fruitgeneratorstorage);

    /// <summary>Once the storage opens again after the picking, the view goes back to it.</summary>
    protected override void Update()
    {
        if (machineView is { priority: > 0 } && storage is { setOpen: true })
            Hold(storageView);
    }

    void Hold(VirtualCamera? view)
    {
        if (storageView != null)
            storageView.priority = view == storageView ? Held : 0;
        if (machineView != null)
            machineView.priority = view == machineView ? Held + 1 : 0;
    }
}
