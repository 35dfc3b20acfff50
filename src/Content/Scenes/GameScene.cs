using Wuzzletop.Content.Islands;
using Wuzzletop.Content.Screens;
using Wuzzletop.Content.Sounds;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Timelines;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Content.Scenes;

/// <summary>
/// The scene that holds the whole game. Its heavy parts (sprites, glyphs, synthesised sounds) are
/// made on workers while the loading screen shows; the objects are then put together a step a frame.
/// </summary>
public static class GameScene
{
    /// <summary>Pictures the first screens show, rasterised before the scene starts.</summary>
    static readonly string[] FirstSprites =
    [
        "other/Wuzzletop_logo_English", "other/Wuzzletop_logo_German", "loading/background",
        "panels/panel", "panels/button_confirm", "panels/button_neutral", "panels/button_warning",
        "panels/tablet", "panels/card", "panels/topbar", "panels/toggle_on", "panels/toggle_off",
    ];

    /// <summary>The station's director table is at least this long; code plays entries by index.</summary>
    const int DirectorTableLength = 31;

    /// <summary>Set by the program before the game starts: the real station over Bluetooth takes the
    /// place of the simulator window.</summary>
    public static bool UseBluetooth { get; set; }

    public static IEnumerable<float> Build(Scene scene)
    {
        Task[] work =
        [
            Fonts.Preload(),
            Sprites.Preload(FirstSprites),
            Task.Run(WaitForSounds),
        ];
        // The loader steps this many times a frame: one waiting task for all (every new one would
        // hang on the unfinished work until it ends) and a count that makes nothing.
        var all = Task.WhenAll(work);
        while (!all.IsCompleted)
            yield return 0.8f * Finished(work) / work.Length;
        if (all.Exception is { } failed)
            throw failed;
        Memory.ReleaseWhatLoadingLeft();
        PrepareCutsceneCode();
        yield return 0.82f;

        SoundBank.Build().autoPlayMusic = true;
        if (!UseBluetooth)
            new SceneObject("BLEInterface").AddComponent<BLEInterface>();
        var ui = Manager();
        yield return 0.85f;

        // The ship among the drifting islands, with the scene's one main camera.
        var backdrop = Title.TitleBackdrop.Build();
        yield return 0.9f;

        // The one island every island is shown on, out of sight until it is visited, and its music.
        var island = IslandScene.Build(shipCamera: backdrop.transform.Find(Title.TitleBackdrop.CameraName), ship: backdrop);
        SoundBank.BuildIslandMusic();

        var canvas = Ui.Canvas("MainCanvas");
        ScreenList.Build(canvas.transform);
        var (lab, station) = Laboratory(canvas.transform, backdrop);
        Lab.LabScene.CullBackdrop(backdrop);
        var mainCamera = backdrop.transform.Find(Title.TitleBackdrop.CameraName)!.gameObject.GetComponent<Engine.Graphics.Camera>()!;
        SceneObject? interior = null;
        foreach (var step in Lab.LabScene.Build(lab, mainCamera, ship =>
        {
            interior = ship;
            station.allDirectors[cutsceneGeneral.cancelShaping] = Lab.LabScene.CancelShaping(new SceneObject("Cancel Shaping Director", lab.transform), ship, station);
        }))
            yield return 0.9f + 0.09f * step;
        Lab.BreederLab.Build(lab, backdrop, interior!, island, station.allDirectors);
        Rooms.FruitRoomScene.Install(scene);
        // The cockpit is the ship's front room: going aboard, the hub's cutscenes and the gate flight.
        var boarding = Cockpit.Ship.Build(backdrop, island, interior!);
        Cockpit.Ship.Directors(lab.gameObject, station, station.allDirectors, boarding, canvas.transform);
        Story.TutorialSteps.Build(island, canvas.transform);
        // Last, so that every hint chain the scene built gets its voice.
        GuideVoice.Install(ui);
        yield return 1;
    }

    /// <summary>The code of timelines, their sound and call tracks and the splash's burst, compiled
    /// before the splash first runs it in the middle of its glide.</summary>
    static void PrepareCutsceneCode()
    {
        CodeWarmup.PrepareNamespace(typeof(Director).Assembly, typeof(Director).Namespace!);
        CodeWarmup.Prepare([typeof(soundTrack), typeof(soundTrackClip), typeof(soundTrackBehaviour), typeof(soundManager),
            typeof(Engine.Audio.SoundSource), typeof(SplashSparkles)]);
    }

    /// <summary>The scene's one UI manager. The canvas stays on: the splash is no element of its own.</summary>
    static manager Manager()
    {
        var ui = new SceneObject("UI Manager").AddComponent<manager>();
        ui.disableCanvas = false;
        ui.language = [uiManager.languageClass.withGameFonts("English"), uiManager.languageClass.withGameFonts("German")];
        ui.messages = MessagePresets.All();
        ui.notifications = NotificationPresets.All();
        var chains = HintPresets.Chains();
        ui.hintChain = [.. Enumerable.Range(0, chains.Keys.Max() + 1).Select(i => chains.GetValueOrDefault(i))];
        StationHints.Install(ui);
        FruitRoomHints.Install(ui);
        LabHints.Install(ui);
        Story.TutorialHints.Install(ui);
        Story.PointerOverlay.Install(ui);
        Lab.BreederHints.Install(ui);
        var catalogue = ui.AddComponent<sensorManager>();
        catalogue.useStandardRows();
        ui.sManager = catalogue;
        ui.playStationDirector = static index => cutsceneGeneral.instance?.playDirector(index);
        return ui;
    }

    /// <summary>The laboratory and the station's director table, with the splash at its fixed index.</summary>
    static (cutsceneLabor, cutsceneGeneral) Laboratory(Transform canvas, SceneObject backdrop)
    {
        var o = new SceneObject("Laboratory");
        var lab = o.AddComponent<cutsceneLabor>();
        var station = o.AddComponent<cutsceneGeneral>();
        station.mainCanvas = canvas.gameObject;
        var splash = SplashScreen.Cutscene(new SceneObject("Splash Director", o.transform), lab, canvas, backdrop);
        var table = new Director?[DirectorTableLength];
        table[cutsceneGeneral.splash] = splash;
        station.allDirectors = [.. table];
        station.skippableDirectors = [splash];
        Story.StoryScenes.Build(canvas, backdrop);
        return (lab, station);
    }

    static void WaitForSounds() => SoundBank.WaitUntilReady();

    static int Finished(Task[] work)
    {
        var count = 0;
        foreach (var task in work)
            if (task.IsCompleted)
                count++;
        return count;
    }
}
