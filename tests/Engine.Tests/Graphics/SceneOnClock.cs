using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Tests.Drawing;

/// <summary>A fresh engine with a manual clock, for tests that place objects in a scene.</summary>
public sealed class SceneOnClock : IDisposable
{
    public readonly List<string> Lines = [];

    public SceneOnClock()
    {
        Runtime.Begin(TestHost.Make(() => 0, (level, line) => Lines.Add(level + ": " + line), seed: 7));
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
