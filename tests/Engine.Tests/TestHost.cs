using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Wuzzletop.Engine.Tests;

/// <summary>A fresh engine on a manual clock for one test; engine state is process-wide, so
/// tests that use it run one at a time.</summary>
public sealed class TestHost : IDisposable
{
    public readonly List<string> Lines = [];
    public readonly string Folder = Path.Combine(Path.GetTempPath(), "wz-test-" + Guid.NewGuid().ToString("N"));
    double clock;

    public TestHost()
    {
        Directory.CreateDirectory(Folder);
        Runtime.Begin(new Host
        {
            RealSeconds = () => clock,
            DataFolder = Folder,
            UserFolder = Folder,
            PicturesFolder = Folder,
            Seed = 1,
            Headless = true,
            LogSink = (level, line) => Lines.Add(level + ": " + line),
        });
    }

    /// <summary>Runs whole frames of the given length.</summary>
    public void Frames(int count, float dt = 1 / 30f)
    {
        for (var i = 0; i < count; i++)
        {
            clock += dt;
            Runtime.Frame(dt);
            Runtime.EndFrame();
        }
    }

    /// <summary>A host for a test: headless, seeded, on the given clock, its folder the temporary one
    /// unless the test brings data of its own.</summary>
    public static Host Make(Func<double> clock, Action<LogLevel, string> log, string? dataFolder = null, int seed = 1)
    {
        var folder = Path.GetTempPath();
        return new Host
        {
            RealSeconds = clock,
            DataFolder = dataFolder ?? folder,
            UserFolder = folder,
            PicturesFolder = folder,
            Seed = seed,
            Headless = true,
            LogSink = log,
        };
    }

    public void Dispose()
    {
        Runtime.RemoveSystems();
        Stage.Clear();
        try
        {
            Directory.Delete(Folder, true);
        }
        catch (IOException)
        {
        }
    }
}

[CollectionDefinition("engine", DisableParallelization = true)]
public sealed class EngineCollection;
