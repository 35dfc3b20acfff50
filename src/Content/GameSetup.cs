using Wuzzletop.Content.Scenes;
using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Storage;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Content;

/// <summary>
/// Starts and ends the game on a host: the window, the robot and the tour all go through here, so
/// the game they run is the same one.
/// </summary>
public static class GameSetup
{
    public const int LoadingSceneIndex = 0;
    public const int GameSceneIndex = 1;

    /// <summary>A fresh game on the host, beginning at the loading screen.</summary>
    public static void Start(Host host)
    {
        Runtime.Begin(host);
        Mixer.Install();
        UiSystems.Install();
        Engine.Physics.Physics2D.Install();
        Theme.ShaderValues.Install();
        Theme.SpriteFolders.Install();
        Stage.Register(LoadingSceneIndex, "Loading", LoadingScene.Build);
        Stage.Register(GameSceneIndex, "Game", GameScene.Build);
        Stage.Load(LoadingSceneIndex);
        _ = LoadingScene.Prepare();
    }

    /// <summary>Ends the game as closing the window does; false when the last write of the saves failed.</summary>
    public static bool Stop()
    {
        Runtime.End();
        var written = DeviceStore.Close();
        Stage.Clear();
        return written;
    }
}
