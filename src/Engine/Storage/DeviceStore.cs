using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Storage;

/// <summary>
/// The device's one store, in the user's data folder, opened on first use. Its writes are taken at
/// the end of each frame; the host calls <see cref="Close"/> on exit.
/// </summary>
public static class DeviceStore
{
    public const string FileName = "store.dat";

    static KeyValueStore? current;

    static DeviceStore() => ProcessState.OnReset(Reset);

    /// <summary>Lets a test put its own file writer under the next store that opens.</summary>
    public static IStoreFileWriter? WriterForNextOpen { get; set; }

    public static KeyValueStore Current => current ?? Open();

    public static bool IsOpen => current != null;

    static KeyValueStore Open()
    {
        var store = new KeyValueStore(Runtime.Host.UserFolder, FileName, WriterForNextOpen);
        WriterForNextOpen = null;
        current = store;
        Runtime.AddSystem(FramePhase.EndOfFrame, _ =>
        {
            if (current == store)
                store.EndOfFrame(GameTime.unscaledTime);
        });
        return store;
    }

    public static bool HasKey(string key) => Current.HasKey(key);
    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0) => Current.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Current.SetInt(key, value);
    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);
    public static void SetString(string key, string value) => Current.SetString(key, value);
    public static void DeleteKey(string key) => Current.DeleteKey(key);
    public static void DeleteAll() => Current.DeleteAll();

    /// <summary>Flushes at the end of this frame.</summary>
    public static void Save() => Current.Save();

    /// <summary>Writes now and waits; false when the disk refused.</summary>
    public static bool FlushNow() => current?.FlushNow() ?? true;

    /// <summary>Writes what is left and closes the store; a later use opens it again.</summary>
    public static bool Close()
    {
        var store = current;
        current = null;
        return store?.Close() ?? true;
    }

    static void Reset()
    {
        Close();
        WriterForNextOpen = null;
    }
}
