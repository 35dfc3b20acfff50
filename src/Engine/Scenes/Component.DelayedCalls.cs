namespace Wuzzletop.Engine.Scenes;

public abstract partial class Component
{
    /// <summary>Calls a public method of this component by name after scaled seconds. It fires even
    /// while the object is inactive, until cancelled or destroyed.</summary>
    public void CallLater(string method, float delaySeconds) =>
        DelayedCalls.Add(this, method, delaySeconds, 0);

    public void CancelCall(string method) => DelayedCalls.Cancel(this, method);

    public void CancelAllCalls() => DelayedCalls.Cancel(this, null);

    public bool IsCalling(string method) => DelayedCalls.Has(this, method);
}

/// <summary>The pending delayed calls of every component, in the order they fall due.</summary>
internal static class DelayedCalls
{
    sealed class Call
    {
        public required Component Target;
        public required string Method;
        public float Due;
        public float Repeat;
        public bool Cancelled;
    }

    static readonly List<Call> calls = [];
    static readonly List<Call> due = [];

    public static void Add(Component target, string method, float delay, float repeat)
    {
        // A call asked for on the way out (from an OnDestroy) would never fire, and would keep
        // its component and, through it, its whole scene until it fell due.
        if (target.destroyed)
            return;
        if (ByName.Find(target.GetType(), method) == null)
        {
            Platform.Log.UnknownName("method", target.GetType().Name + "." + method);
            return;
        }
        calls.Add(new Call { Target = target, Method = method, Due = GameTime.time + delay, Repeat = repeat });
    }

    public static void Cancel(Component target, string? method)
    {
        foreach (var call in calls)
            if (call.Target == target && (method == null || call.Method == method))
                call.Cancelled = true;
        calls.RemoveAll(c => c.Cancelled);
    }

    public static bool Has(Component target, string method)
    {
        foreach (var call in calls)
            if (!call.Cancelled && call.Target == target && call.Method == method)
                return true;
        return false;
    }

    public static void Run()
    {
        if (calls.Count == 0)
            return;
        var now = GameTime.time;
        due.Clear();
        foreach (var call in calls)
            if (!call.Cancelled && call.Due <= now)
                due.Add(call);
        if (due.Count == 0)
            return;
        due.Sort((a, b) => a.Due.CompareTo(b.Due));
        foreach (var call in due)
        {
            if (call.Cancelled)
                continue;
            if (call.Target.destroyed)
            {
                call.Cancelled = true;
                continue;
            }
            if (call.Repeat > 0)
                call.Due += call.Repeat;
            else
                call.Cancelled = true;
            ByName.Invoke(call.Target, call.Method, null);
        }
        // The list is kept for the next frame, not what it held: a call that fired last would
        // otherwise keep its component and its scene alive for as long as no other call falls due.
        due.Clear();
        calls.RemoveAll(c => c.Cancelled);
    }

    public static void Reset() => calls.Clear();
}
