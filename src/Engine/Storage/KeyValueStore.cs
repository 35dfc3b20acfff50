using Wuzzletop.Engine.Platform;

namespace Wuzzletop.Engine.Storage;

/// <summary>
/// Typed values under text keys, kept in memory and written to one file. A flush asks for a write
/// at the end of the frame, so any number of flushes within a frame become one write holding
/// exactly what the frame changed. The write runs off the main thread; changes nobody flushed are
/// written after <see cref="AutoFlushSeconds"/>. A failing write is reported once and retried.
/// </summary>
public sealed class KeyValueStore
{
    public const float AutoFlushSeconds = 1;
    public const float RetrySeconds = 2;

    readonly Dictionary<string, StoreValue> values;
    readonly StoreFiles files;
    readonly object gate = new();
    Task? writing;
    Exception? writeFailure;
    bool writeSucceeded;
    bool dirty, flushRequested, failureReported, closed;
    double dirtySince = double.NaN, retryAt = double.NegativeInfinity, lastNow;
    int writesStarted;

    public KeyValueStore(string folder, string fileName = "store.dat", IStoreFileWriter? writer = null)
    {
        files = new StoreFiles(folder, fileName, writer);
        var problems = new List<string>();
        try
        {
            values = files.Read(problems);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add("The saved data in " + files.MainPath + " cannot be read: " + e.Message);
            values = [];
        }
        if (problems.Count > 0)
            Log.Warning(string.Join("; ", problems));
    }

    public StoreFiles Files => files;

    /// <summary>A flush is waiting for the end of the frame.</summary>
    public bool FlushRequested => flushRequested;

    /// <summary>Writes begun since the store was opened; many flushes in a frame count once.</summary>
    public int WritesStarted => writesStarted;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == StoreValueKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == StoreValueKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == StoreValueKind.Text ? v.Text ?? "" : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoreValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, StoreValue.Of(value));

    public void SetString(string key, string value) => Set(key, StoreValue.Of(value ?? ""));

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            MarkDirty();
    }

    public void DeleteAll()
    {
        if (values.Count == 0)
            return;
        values.Clear();
        MarkDirty();
    }

    /// <summary>Asks for the changes to be written at the end of this frame.</summary>
    public void Save() => flushRequested = true;

    void Set(string key, StoreValue value)
    {
        if (values.TryGetValue(key, out var old) && old == value)
            return;
        values[key] = value;
        MarkDirty();
    }

    void MarkDirty()
    {
        if (!dirty)
            dirtySince = double.NaN;
        dirty = true;
    }

    /// <summary>The frame's end: starts a write when one is asked for or overdue, and reports how the last one went.</summary>
    public void EndOfFrame(double now)
    {
        if (closed)
            return;
        lastNow = now;
        CollectFinishedWrite(now);
        if (!dirty)
        {
            flushRequested = false;
            return;
        }
        if (double.IsNaN(dirtySince))
            dirtySince = now;
        var due = flushRequested || now - dirtySince >= AutoFlushSeconds;
        if (!due || now < retryAt || (writing != null && !writing.IsCompleted))
            return;
        var contents = TakeSnapshot();
        writing = Task.Run(() => WriteInBackground(contents));
    }

    /// <summary>Writes everything now and waits for it; false when the disk refused.</summary>
    public bool FlushNow()
    {
        writing?.Wait();
        CollectFinishedWrite(lastNow);
        if (!dirty)
            return true;
        var contents = TakeSnapshot();
        WriteInBackground(contents);
        CollectFinishedWrite(lastNow);
        return !dirty;
    }

    /// <summary>The last write, on exit: the store takes no further frame steps afterwards.</summary>
    public bool Close()
    {
        var ok = FlushNow();
        closed = true;
        return ok;
    }

    byte[] TakeSnapshot()
    {
        dirty = false;
        flushRequested = false;
        dirtySince = double.NaN;
        writesStarted++;
        return StoreFormat.Encode(values);
    }

    void WriteInBackground(byte[] contents)
    {
        try
        {
            files.Write(contents);
            lock (gate)
                writeSucceeded = true;
        }
        catch (Exception e)
        {
            lock (gate)
                writeFailure = e;
        }
    }

    void CollectFinishedWrite(double now)
    {
        if (writing != null && !writing.IsCompleted)
            return;
        writing = null;
        Exception? failure;
        bool succeeded;
        lock (gate)
        {
            failure = writeFailure;
            succeeded = writeSucceeded;
            writeFailure = null;
            writeSucceeded = false;
        }
        if (succeeded)
            failureReported = false;
        if (failure == null)
            return;
        // What failed to land is still in memory: mark it for another try a little later.
        dirty = true;
        dirtySince = now;
        retryAt = now + RetrySeconds;
        if (!failureReported)
        {
            failureReported = true;
            Log.Error("Saving to " + files.MainPath + " failed (" + failure.Message + "); play goes on and it is tried again");
        }
    }
}
