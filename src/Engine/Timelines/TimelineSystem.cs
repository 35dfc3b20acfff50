/*
 * Keeps the enabled directors, virtual cameras and brains, and drives them from two frame hooks.
 * The first Add of any kind registers the hooks; components add themselves when enabled and remove
 * themselves when disabled. Play ticks the directors, whose shots may change camera priorities,
 * and Follow then picks one top camera for every brain.
 */
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Timelines;

/// <summary>Plays the enabled directors in the animation phase, before the animators, so that a
/// timeline's pose wins; and moves the cameras after the late step.</summary>
internal static class TimelineSystem
{
    static readonly List<Director> directors = [];
    static readonly List<VirtualCamera> cameras = [];
    static readonly List<CameraBrain> brains = [];
    static Director[] pass = new Director[8];
    static bool hooked;
    static int lastPlayed = -1, lastFollowed = -1;

    public static void Add(Director d)
    {
        Hook();
        if (!directors.Contains(d))
            directors.Add(d);
    }

    public static void Remove(Director d) => directors.Remove(d);

    public static void Add(VirtualCamera c)
    {
        Hook();
        if (!cameras.Contains(c))
            cameras.Add(c);
    }

    public static void Remove(VirtualCamera c) => cameras.Remove(c);

    public static void Add(CameraBrain b)
    {
        Hook();
        if (!brains.Contains(b))
            brains.Add(b);
    }

    public static void Remove(CameraBrain b) => brains.Remove(b);

    static void Hook()
    {
        if (hooked)
            return;
        hooked = true;
        ProcessState.OnReset(Reset);
        // As with the animators: a hook added again after a fresh begin runs only once a frame.
        Runtime.AddSystem(FramePhase.Animate, static dt =>
        {
            if (GameTime.frameCount == lastPlayed)
                return;
            lastPlayed = GameTime.frameCount;
            Play(dt);
        }, -10);
        Runtime.AddSystem(FramePhase.Prepare, static dt =>
        {
            if (GameTime.frameCount == lastFollowed)
                return;
            lastFollowed = GameTime.frameCount;
            Follow(dt);
        }, -100);
    }

    internal static void Play(float deltaTime)
    {
        var count = directors.Count;
        // Grows at least twofold: a ninth director takes the array from 8 to 16.
        if (pass.Length < count)
            pass = new Director[Math.Max(count, pass.Length * 2)];
        // Ticks run over a copy because a clip or marker may enable or disable directors, changing
        // the list; one added meanwhile waits for the next pass.
        directors.CopyTo(pass);
        for (var i = 0; i < count; i++)
        {
            var d = pass[i];
            // Cleared so the array does not keep a removed director alive.
            pass[i] = null!;
            // Skips a director disabled by an earlier one in this same pass.
            if (!d.isActiveAndEnabled)
                continue;
            try
            {
                d.Tick(deltaTime);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    internal static void Follow(float deltaTime)
    {
        if (brains.Count == 0)
            return;
        VirtualCamera? top = null;
        // Equal priorities go to the higher stamp, so the camera enabled or raised last wins; with
        // no cameras, top stays null and the brains let go.
        foreach (var c in cameras)
            if (top == null || c.EffectivePriority > top.EffectivePriority
                || (c.EffectivePriority == top.EffectivePriority && c.Stamp > top.Stamp))
                top = c;
        foreach (var b in brains)
            b.Follow(top, deltaTime);
    }

    static void Reset()
    {
        directors.Clear();
        cameras.Clear();
        brains.Clear();
        // Lets the next Add register the hooks again; the frame numbers go back to -1 so that a
        // restarted count cannot match an old one.
        hooked = false;
        lastPlayed = lastFollowed = -1;
        VirtualCamera.ResetStamps();
    }
}
