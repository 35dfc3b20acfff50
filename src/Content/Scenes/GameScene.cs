using System.Numerics;
using Wuzzletop.Content.Sounds;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.sensors;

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
    ];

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
        while (!Task.WhenAll(work).IsCompleted)
            yield return 0.8f * work.Count(t => t.IsCompleted) / work.Length;
        if (Task.WhenAll(work).Exception is { } failed)
            throw failed;

        SoundBank.Build().autoPlayMusic = true;
        if (!UseBluetooth)
            new SceneObject("BLEInterface").AddComponent<BLEInterface>();
        yield return 0.85f;

        // The ship among the drifting islands, with the scene's one main camera.
        Title.TitleBackdrop.Build();
        yield return 0.95f;

        var canvas = Ui.Canvas("TitleCanvas");
        var logo = Ui.Placed("Logo", canvas.transform, new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(900, 300));
        Ui.Picture(logo, "ui/other/Wuzzletop_logo_English");
        logo.AddComponent<logoSwitch>();
        ClipPlayer.Add(logo, LogoArrives, playOnEnable: true);
        yield return 1;
    }

    static void WaitForSounds() => SoundBank.WaitUntilReady();

    static readonly Clip LogoArrives = new Clip("title-logo-arrives")
        .Keys("", Bindings.Scale, (0f, new Vector3(0.6f)), (0.35f, new Vector3(1.07f)), (0.55f, new Vector3(0.98f)), (0.7f, Vector3.One));
}
