using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.sensors;

namespace Wuzzletop.Desktop;

/// <summary>The station check in place of the game: one small scene with the link's readout.
/// It ends as the game does, through the game's own setup.</summary>
public static class StationTest
{
    public static void Start(Host host, bool withSimulator)
    {
        Runtime.Begin(host);
        Mixer.Install();
        UiSystems.Install();
        Stage.Register(0, "StationTest", scene => bleTest.buildScene(scene, withSimulator));
        Stage.Load(0);
    }
}
