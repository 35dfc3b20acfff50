using System.Diagnostics.CodeAnalysis;

namespace Wuzzletop.Engine.Platform;

/// <summary>Work given to a worker thread and collected by the main thread when a frame finds it done.</summary>
public static class Workers
{
    /// <summary>The result of finished work, once: the task is forgotten as it is collected. False
    /// while the work runs or when there is none, and false with the fault in the log when it failed.</summary>
    public static bool TryCollect<T>(ref Task<T>? pending, [MaybeNullWhen(false)] out T result)
    {
        result = default;
        if (pending is not { IsCompleted: true } done)
            return false;
        pending = null;
        if (!done.IsCompletedSuccessfully)
        {
            if (done.Exception is { } fault)
                Log.Exception(fault);
            return false;
        }
        result = done.Result;
        return true;
    }
}
