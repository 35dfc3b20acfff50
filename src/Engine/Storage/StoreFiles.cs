namespace Wuzzletop.Engine.Storage;

/// <summary>Writes a whole file and makes sure it is on the disk before returning.</summary>
public interface IStoreFileWriter
{
    void WriteDurably(string path, byte[] contents);
}

public sealed class DiskFileWriter : IStoreFileWriter
{
    public static readonly DiskFileWriter Instance = new();

    public void WriteDurably(string path, byte[] contents)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(contents);
        stream.Flush(flushToDisk: true);
    }
}

/// <summary>
/// The store's file with its companions: a new version is written beside it, synced, and renamed
/// over it, and the version it replaces is kept as the previous copy. A crash at any point leaves
/// either the old or the new version whole.
/// </summary>
public sealed class StoreFiles
{
    readonly IStoreFileWriter writer;

    public StoreFiles(string folder, string fileName, IStoreFileWriter? writer = null)
    {
        Folder = folder;
        MainPath = Path.Combine(folder, fileName);
        TempPath = MainPath + ".new";
        PreviousPath = MainPath + ".previous";
        this.writer = writer ?? DiskFileWriter.Instance;
    }

    public string Folder { get; }
    public string MainPath { get; }
    public string TempPath { get; }
    public string PreviousPath { get; }

    public void Write(byte[] contents)
    {
        Directory.CreateDirectory(Folder);
        writer.WriteDurably(TempPath, contents);
        if (File.Exists(MainPath))
            File.Move(MainPath, PreviousPath, overwrite: true);
        File.Move(TempPath, MainPath, overwrite: true);
    }

    /// <summary>
    /// Reads the newest whole version. A damaged file is renamed aside, never overwritten; each
    /// problem is described in <paramref name="problems"/> for the caller to report.
    /// </summary>
    public Dictionary<string, StoreValue> Read(List<string> problems)
    {
        var main = TryRead(MainPath, problems);
        if (main != null)
        {
            DeleteQuietly(TempPath);
            return main;
        }
        // Between the two renames of a write the main file is briefly missing while the new
        // version is already complete and synced beside it.
        if (!File.Exists(MainPath) && File.Exists(TempPath))
        {
            var pending = TryRead(TempPath, null);
            if (pending != null)
            {
                File.Move(TempPath, MainPath, overwrite: true);
                return pending;
            }
        }
        DeleteQuietly(TempPath);
        var previous = TryRead(PreviousPath, problems);
        if (previous != null)
        {
            if (problems.Count > 0)
                problems[^1] += "; the previous copy is used instead";
            return previous;
        }
        return [];
    }

    Dictionary<string, StoreValue>? TryRead(string path, List<string>? problems)
    {
        if (!File.Exists(path))
            return null;
        var entries = StoreFormat.TryDecode(File.ReadAllBytes(path));
        if (entries == null && problems != null)
        {
            var aside = SetAside(path);
            problems.Add("The saved data in " + path + " is damaged and was kept as " + Path.GetFileName(aside));
        }
        return entries;
    }

    static string SetAside(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = path + ".damaged-" + stamp;
        for (var i = 2; File.Exists(aside); i++)
            aside = path + ".damaged-" + stamp + "-" + i;
        File.Move(path, aside);
        return aside;
    }

    static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
