using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Timelines;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Content.Rooms;

/// <summary>
/// What makes the fruit room play: the machine's moves and displays, the fruit it makes, the
/// camera's places in the room and the cutscenes in, out and round the machine. It dresses the
/// room that the ship's interior built and puts its cutscenes into the station's director table.
/// </summary>
public static class FruitRoomScene
{
    /// <summary>Director table entries the room's screens play. The table's 19 (back to the
    /// storage) is fixed by code; the other two are this room's own.</summary>
    public const int TabletCloses = 17;
    public const int LeaveRoom = 18;
    public const int BackToStorage = cutsceneGeneral.fruitroomTabletClosed;

    public const string StorageViewName = "Fruit Storage View";
    public const string MachineViewName = "Fruit Making View";

    /// <summary>The storage and the generator stand on the left; the machine on the right of the picture.</summary>
    static readonly Shot StorageView = new(StorageViewName, new(-1.0f, 1.7f, -3.6f), new(6, -6, 0), 44);

    /// <summary>Close on the tray where the made fruits come out.</summary>
    static readonly Shot MachineView = new(MachineViewName, new(0, 1.8f, -3.0f), new(9, 0, 0), 42);

    /// <summary>Where the ship's inside stands when nothing else has built it: beyond the title
    /// camera's far clip, so neither shows in the other.</summary>
    public static readonly Vector3 ShipOrigin = new(0, 0, 400);

    /// <summary>The ship's inside as the scene has it, built here if it is not there yet.</summary>
    static SceneObject Interior(Scene scene)
    {
        if (scene.Roots.FirstOrDefault(r => r.name == "Ship Interior") is { } built)
            return built;
        var interior = ShipInterior.Build();
        interior.transform.Position = ShipOrigin;
        return interior;
    }

    /// <summary>Dresses the fruit room of the ship's inside and fills its entries of the station's
    /// director table. Runs once the laboratory and the ship's inside are in the scene; a scene
    /// without the inside gets one here.</summary>
    public static cutsceneFruitroom Install(Scene scene)
    {
        var host = scene.Roots.First(r => r.name == "Laboratory");
        var interior = Interior(scene);
        var general = host.GetComponent<cutsceneGeneral>()!;
        var table = general.allDirectors;
        while (table.Count <= LeaveRoom)
            table.Add(null);
        var room = interior.transform.Find("Fruit Room")!;
        var machineObject = room.Find(FruitRoom.MachineName)!.gameObject;
        var stage = room.gameObject.AddComponent<FruitRoomStage>();
        var fruitroom = host.AddComponent<cutsceneFruitroom>();

        machineObject.AddComponent<fruitmachine>();
        fruitroom.fruitmachineAni = Animator.Add(machineObject, FruitMachineMotion.Controller);
        fruitroom.sensor1 = SensorDisplay(machineObject.transform.Find(FruitMachineModel.DisplayName(1))!.gameObject);
        fruitroom.sensor2 = SensorDisplay(machineObject.transform.Find(FruitMachineModel.DisplayName(2))!.gameObject);
        for (var k = 0; k < cutsceneFruitroom.slots; k++)
            fruitroom.fruitParents[k] = machineObject.transform.Find(FruitMachineModel.SlotName(k));
        fruitroom.fruitPrefab = MachineFruit.Make;

        stage.storageView = Shots.Add(StorageView, room);
        stage.storageView.transform.LocalPosition = StorageView.position;
        stage.storageView.priority = 0;
        stage.machineView = Shots.Add(MachineView, room);
        stage.machineView.transform.LocalPosition = MachineView.position;
        stage.machineView.priority = 0;

        var shots = interior.transform.Find("Shots")!.gameObject;
        var wide = Shots.Find(shots, Shots.FruitRoom)!;
        var cockpit = Shots.Find(shots, Shots.Cockpit)!;

        fruitroom.enterFruitroomDirector = Cutscene(host, "Enter Fruit Room",
            Timeline.Cutscene(3)
                .Call(0, stage, nameof(FruitRoomStage.enterRoom))
                .Camera(wide, stage.storageView, from: 0, to: 1.1f)
                .Call(2.1f, fruitroom, nameof(cutsceneFruitroom.intoFruitroom)));
        fruitroom.enterFruitroomTutDirector = Cutscene(host, "Enter Fruit Room Tutorial",
            Timeline.Cutscene(6.5f)
                .Call(0, stage, nameof(FruitRoomStage.enterRoom))
                .Camera(wide, from: 0, to: 1.2f)
                .Camera(stage.machineView, from: 1.2f, to: 3.4f)
                .Call(2.6f, fruitroom, nameof(cutsceneFruitroom.pauseFruitTutorial))
                .Camera(stage.storageView, from: 3.4f, to: 6.5f)
                .Call(4.6f, fruitroom, nameof(cutsceneFruitroom.intoFruitroom)));

        table[TabletCloses] = Cutscene(host, "Fruit Tablet Closes",
            Timeline.Cutscene(2.2f)
                .Track(uiTrack.Create((0, uiTrackClip.actionType.close, screenNames.fruitgenerator)))
                .Call(0, stage, nameof(FruitRoomStage.holdMachineView))
                .Track(new soundTrack().Play(0, "4.2-tablet-close"))
                .Camera(stage.machineView, from: 0.1f, to: 2.2f)
                .Call(0.9f, fruitroom, nameof(cutsceneFruitroom.eventCloseTablet)));
        table[BackToStorage] = Cutscene(host, "Back To Fruit Storage",
            Timeline.Cutscene(1.6f)
                .Call(0, stage, nameof(FruitRoomStage.holdStorageView))
                .Camera(stage.storageView, from: 0, to: 1.6f)
                .Call(0.7f, fruitroom, nameof(cutsceneFruitroom.openFruitStorage)));
        table[LeaveRoom] = Cutscene(host, "Leave Fruit Room",
            Timeline.Cutscene(2.4f)
                .Call(0, stage, nameof(FruitRoomStage.leaveRoom))
                .Track(new soundTrack().Play(0, "4.2-tablet-close"))
                .Camera(cockpit, from: 0.05f, to: 2.4f)
                .Call(2.3f, general, nameof(cutsceneGeneral.openHub)));
        return fruitroom;
    }

    /// <summary>The room's cutscenes stop at their end and let go of the camera, which the room then
    /// holds by priority: a held last shot would outrank every other room's view.</summary>
    static Director Cutscene(SceneObject host, string name, Timeline timeline) =>
        Director.Add(new SceneObject(name, host.transform), timeline, WrapMode.None);

    /// <summary>A display's own little state machine: which sensor it shows, and whether it holds still.</summary>
    static Animator SensorDisplay(SceneObject display)
    {
        var look = display.AddComponent<SensorDisplayLook>();
        var animator = Animator.Add(display, new AnimatorController("fruit sensor display")
            .State("shown")
            .Int(cutsceneFruitroom.sensorTypeParameter)
            .Bool(cutsceneFruitroom.staticParameter));
        look.ani = animator;
        return animator;
    }
}
