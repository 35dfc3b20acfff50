/*
 * Starts the engine headless on a temporary folder of its own, so tests run against real files
 * with a clock they step by hand. The constructor makes the folders and begins the runtime, Frame
 * moves time on, and Restart and Dispose close the store and reset the process-wide state. That
 * state is shared by the whole process, which is why the assembly runs its tests one at a time.
 */
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Storage;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Wuzzletop.Game.Tests;

/// <summary>A fresh process on a folder of its own, with a manual clock and the log captured.</summary>
public sealed class TestGame : IDisposable
{
    public readonly List<(LogLevel level, string line)> Lines = [];

    public TestGame(string systemLanguage = "English", DateTime? now = null)
    {
        // The GUID gives each instance its own root, so one test never finds another's saved data.
        Root = Path.Combine(Path.GetTempPath(), "wuzzletop-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Directory.CreateDirectory(Path.Combine(DataFolder, "lang"));
        Directory.CreateDirectory(UserFolder);
        Runtime.RemoveSystems();
        Runtime.Begin(new Host
        {
            RealSeconds = () => 0,
            Now = () => now ?? new DateTime(2018, 5, 4, 14, 5, 0),
            DataFolder = DataFolder,
            UserFolder = UserFolder,
            PicturesFolder = Path.Combine(Root, "pictures"),
            SystemLanguage = systemLanguage,
            LogSink = (level, line) => Lines.Add((level, line)),
            Seed = 1,
            Headless = true,
        });
    }

    public string Root { get; }
    public string DataFolder => Path.Combine(Root, "data");
    public string UserFolder => Path.Combine(Root, "user");

    public void Frame(float seconds = 1 / 30f)
    {
        Runtime.Frame(seconds);
        Runtime.EndFrame();
    }

    public void WriteLang(string name, string content) =>
        File.WriteAllText(Path.Combine(DataFolder, "lang", name + ".lang"), content);

    /// <summary>Forgets every process-wide value and reopens the store from its file, as a restart does.</summary>
    public void Restart()
    {
        DeviceStore.Close();
        ProcessState.Reset();
    }

    public void Dispose()
    {
        // The store is closed before the folder goes, since its file lies inside. A folder that
        // still can't be deleted is left behind without failing the test.
        DeviceStore.Close();
        ProcessState.Reset();
        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException)
        {
        }
    }
}
