using Wuzzletop.Engine.Platform;

namespace Wuzzletop.Engine.Scenes;

/// <summary>Where a frame system runs within the frame.</summary>
public enum FramePhase
{
    /// <summary>Input is read and pointer events are sent, before anything updates.</summary>
    Input,

    /// <summary>Once per fixed 50 Hz step, after the components' fixed steps.</summary>
    Fixed,

    /// <summary>After the frame step and the routines: animators and timelines.</summary>
    Animate,

    /// <summary>After the late step: layout, cameras and sound are brought up to date.</summary>
    Prepare,

    /// <summary>After the frame is drawn: writes, destruction, scene changes.</summary>
    EndOfFrame,
}

/// <summary>
/// The game's frame, on a clock that the host turns: the desktop with the wall clock, the robot by
/// hand. One <see cref="Frame"/> call is one whole frame; the drawing happens between
/// <see cref="Frame"/> and <see cref="EndFrame"/>.
/// </summary>
public static class Runtime
{
    static readonly List<(FramePhase phase, int order, Action<float> run)> systems = [];

    /// <summary>The systems as a phase walks them: a system that adds another (the store opened on
    /// first use by a press) changes the list, not the walk, and the new one runs from the next phase.</summary>
    static (FramePhase phase, int order, Action<float> run)[] walked = [];
    static bool systemsChanged;
    static float fixedAccumulator;

    public static Host Host { get; private set; } = null!;

    /// <summary>Seconds of wall clock the background scene build may take in one frame.</summary>
    public static double LoadBudgetSeconds { get; set; } = 0.012;

    /// <summary>Fresh process state for the host: the clock, the generator, the log, no scenes.</summary>
    public static void Begin(Host host)
    {
        Host = host;
        Log.Connect(host.LogSink);
        Log.ResetReported();
        GameTime.Reset();
        Lifecycle.Reset();
        DelayedCalls.Reset();
        Stage.Reset();
        Rng.Seed(host.Seed ?? Environment.TickCount);
        fixedAccumulator = 0;
        ProcessState.Reset();
    }

    /// <summary>Ends the game as closing the window does: every object, kept ones too, is disabled and
    /// destroyed (so that whatever saves on disable saves), and the frame systems are removed.</summary>
    public static void End()
    {
        Stage.Reset();
        Lifecycle.Reset();
        DelayedCalls.Reset();
        systems.Clear();
        systemsChanged = true;
    }

    /// <summary>Frame systems (input, physics, animation, layout, sound, the store) hook in here.</summary>
    public static void AddSystem(FramePhase phase, Action<float> run, int order = 0)
    {
        systems.Add((phase, order, run));
        systems.Sort((a, b) => a.phase != b.phase ? a.phase.CompareTo(b.phase) : a.order.CompareTo(b.order));
        systemsChanged = true;
    }

    public static void RemoveSystems()
    {
        systems.Clear();
        systemsChanged = true;
    }

    /// <summary>Runs one frame up to the point where it can be drawn.</summary>
    public static void Frame(float unscaledDelta)
    {
        GameTime.Advance(unscaledDelta);
        Stage.StepBackgroundLoad(LoadBudgetSeconds, Host.RealSeconds);
        RunPhase(FramePhase.Input, GameTime.deltaTime);
        Lifecycle.RunStarts();

        fixedAccumulator += GameTime.deltaTime;
        var steps = 0;
        while (fixedAccumulator >= GameTime.FixedStep && steps < 5)
        {
            fixedAccumulator -= GameTime.FixedStep;
            steps++;
            GameTime.InFixedStep = true;
            Lifecycle.RunFixedUpdates();
            RunPhase(FramePhase.Fixed, GameTime.FixedStep);
            GameTime.InFixedStep = false;
        }
        if (steps == 5)
            fixedAccumulator = 0;

        Lifecycle.RunUpdates();
        DelayedCalls.Run();
        Lifecycle.RunRoutines(false);
        RunPhase(FramePhase.Animate, GameTime.deltaTime);
        Lifecycle.RunLateUpdates();
        RunPhase(FramePhase.Prepare, GameTime.deltaTime);
    }

    /// <summary>Ends the frame once it has been drawn.</summary>
    public static void EndFrame()
    {
        Lifecycle.RunRoutines(true);
        Lifecycle.RunDestroys();
        Stage.RunPendingLoad();
        RunPhase(FramePhase.EndOfFrame, GameTime.deltaTime);
    }

    static void RunPhase(FramePhase phase, float dt)
    {
        if (systemsChanged)
        {
            walked = [.. systems];
            systemsChanged = false;
        }
        foreach (var (p, _, run) in walked)
        {
            if (p != phase)
                continue;
            try
            {
                run(dt);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
