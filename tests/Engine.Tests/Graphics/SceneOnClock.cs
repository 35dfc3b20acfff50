using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Tests.Graphics;

/// <summary>A fresh engine with a manual clock, for tests that place objects in a scene.</summary>
public sealed class SceneOnClock : IDisposable
{
    public readonly List<string> Lines = [];

    public SceneOnClock()
    {
        Runtime.Begin(new Host
        {
            RealSeconds = () => 0,
            DataFolder = Path.GetTempPath(),
            UserFolder = Path.GetTempPath(),
            PicturesFolder = Path.GetTempPath(),
            Seed = 7,
            Headless = true,
            LogSink = (level, line) => Lines.Add(level + ": " + line),
        });
    }

    public void Frames(int count, float dt = 1 / 30f)
    {
        for (var i = 0; i < count; i++)
        {
            Runtime.Frame(dt);
            Runtime.EndFrame();
        }
    }

    public void Dispose()
    {
        Runtime.RemoveSystems();
        Stage.Clear();
    }
}
