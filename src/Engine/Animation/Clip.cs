using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Animation;

/// <summary>One float of a bound value over time, on the object at a path of child names below
/// the animated root ("" is the root itself).</summary>
public sealed record Track(string Path, Binding Binding, int Component, Curve Curve);

/// <summary>A method called by name on the animated object's components when playback passes its time.</summary>
public sealed record ClipEvent(float Time, string Method, object? Argument = null);

/// <summary>
/// An animation: tracks of curves and events on a time line, looping or not. Authored once and
/// shared by every object that plays it; each player binds its tracks to its own objects.
/// </summary>
public sealed class Clip(string name, float length = 0, bool loop = false)
{
    readonly List<Track> tracks = [];
    readonly List<ClipEvent> events = [];

    public string Name { get; } = name;

    public bool Loop { get; set; } = loop;

    public IReadOnlyList<Track> Tracks => tracks;

    /// <summary>Events in time order (events of one time keep the order they were added in).</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    /// <summary>The given length, or else the end of the last key or event.</summary>
    public float Length
    {
        get
        {
            if (length > 0)
                return length;
            var end = 0f;
            foreach (var t in tracks)
                end = MathF.Max(end, t.Curve.Duration);
            foreach (var e in events)
                end = MathF.Max(end, e.Time);
            return end;
        }
    }

    /// <summary>Animates one float of the value (component 0 unless told).</summary>
    public Clip Float(string path, Binding binding, Curve curve, int component = 0)
    {
        tracks.Add(new Track(path, binding, Math.Clamp(component, 0, binding.Size - 1), curve));
        return this;
    }

    /// <summary>Animates the components that have a curve; the others keep their value.</summary>
    public Clip Curves(string path, Binding binding, params Curve?[] components)
    {
        for (var i = 0; i < components.Length && i < binding.Size; i++)
            if (components[i] is { } curve)
                tracks.Add(new Track(path, binding, i, curve));
        return this;
    }

    /// <summary>A float through keys with smooth slopes, flat at both ends.</summary>
    public Clip Keys(string path, Binding binding, params (float time, float value)[] keys) =>
        Float(path, binding, Through(keys, k => k.value));

    public Clip Keys(string path, Binding binding, params (float time, Vector2 value)[] keys) =>
        Curves(path, binding, Through(keys, k => k.value.X), Through(keys, k => k.value.Y));

    public Clip Keys(string path, Binding binding, params (float time, Vector3 value)[] keys) =>
        Curves(path, binding, Through(keys, k => k.value.X), Through(keys, k => k.value.Y), Through(keys, k => k.value.Z));

    public Clip Keys(string path, Binding binding, params (float time, Color value)[] keys) =>
        Curves(path, binding, Through(keys, k => k.value.r), Through(keys, k => k.value.g),
            Through(keys, k => k.value.b), Through(keys, k => k.value.a));

    public Clip Event(float time, string method, object? argument = null)
    {
        var at = events.Count;
        while (at > 0 && events[at - 1].Time > time)
            at--;
        events.Insert(at, new ClipEvent(time, method, argument));
        return this;
    }

    static Curve Through<T>((float time, T value)[] keys, Func<(float time, T value), float> pick)
    {
        var points = new float[keys.Length * 2];
        for (var i = 0; i < keys.Length; i++)
        {
            points[2 * i] = keys[i].time;
            points[2 * i + 1] = pick(keys[i]);
        }
        return Curve.Smooth(points);
    }

    /// <summary>The clip's own time for a playing time: wrapped when looping, else held at the ends.</summary>
    public float LocalTime(float seconds)
    {
        var l = Length;
        if (l <= 0)
            return 0;
        if (!Loop)
            return Math.Clamp(seconds, 0, l);
        var t = seconds % l;
        return t < 0 ? t + l : t;
    }

    /// <summary>
    /// Sends the events that playback passes going from one playing time to a later one: those after
    /// <paramref name="from"/> (or at it, when <paramref name="includeFrom"/>) up to and at
    /// <paramref name="to"/>. A looping clip sends them on every pass; a clip that does not loop
    /// sends its events once, those at its very end included.
    /// </summary>
    public void SendEvents(SceneObject receiver, float from, float to, bool includeFrom)
    {
        if (events.Count == 0 || to < from)
            return;
        var l = Length;
        if (!Loop || l <= 0)
        {
            if (l > 0)
            {
                from = MathF.Min(from, l);
                to = MathF.Min(to, l);
                if (from == to && !includeFrom)
                    return;
            }
            SendBetween(receiver, from, to, includeFrom, 0);
            return;
        }
        var first = (int)MathF.Floor(from / l);
        var last = (int)MathF.Floor(to / l);
        // A long frame on a short clip passes it many times; sending each pass of a long stall
        // would only flood the receivers.
        if (last - first > 64)
            first = last - 64;
        for (var pass = first; pass <= last; pass++)
        {
            if (!receiver.activeInHierarchy)
                return;
            SendBetween(receiver, from, to, includeFrom, pass * l);
        }
    }

    void SendBetween(SceneObject receiver, float from, float to, bool includeFrom, float offset)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var at = offset + e.Time;
            if ((at > from || (includeFrom && at == from)) && at <= to)
                receiver.SendMessage(e.Method, e.Argument);
        }
    }
}
