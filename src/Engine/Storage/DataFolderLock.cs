namespace Wuzzletop.Engine.Storage;

/// <summary>The data folder is already held by another running game.</summary>
public sealed class DataFolderInUseException(string folder, Exception inner)
    : IOException("Another Wuzzletop is already running with the data folder " + folder + ".", inner)
{
    public string Folder { get; } = folder;
}

/// <summary>
/// An exclusive hold on a data folder for as long as the game runs: a lock file kept open with no
/// sharing, so that a second game on the same folder notices instead of overwriting the saves.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "wuzzletop.lock";

    readonly FileStream stream;

    DataFolderLock(FileStream stream) => this.stream = stream;

    public string Path => stream.Name;

    /// <summary>Takes the folder, or throws <see cref="DataFolderInUseException"/>.</summary>
    public static DataFolderLock Acquire(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e)
        {
            throw new DataFolderInUseException(folder, e);
        }
    }

    public static bool TryAcquire(string folder, out DataFolderLock? held)
    {
        try
        {
            held = Acquire(folder);
            return true;
        }
        catch (DataFolderInUseException)
        {
            held = null;
            return false;
        }
    }

    public void Dispose() => stream.Dispose();
}
