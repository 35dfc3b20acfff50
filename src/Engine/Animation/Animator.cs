using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Animation;

/// <summary>Where an animator stands in one of its states.</summary>
public readonly record struct AnimatorStateInfo(string name, float normalizedTime, float length, bool loop)
{
    public bool IsName(string state) => name == state;
}

/// <summary>
/// Plays a controller's state machine on its object and the objects below it. Every time the
/// object is enabled it starts over: default state, time 0, parameters at their defaults. A trigger
/// stays set until a transition takes it. Evaluated once a frame after the routines.
/// </summary>
public sealed partial class Animator : Component, IAnimated
{
    AnimatorController? controllerAsset;
    int builtVersion = -1;
    PoseWriter pose = null!;
    AnimatorState[] states = [];
    PoseWriter.BoundClip?[] clips = [];
    int[] timeParameters = [];
    readonly Dictionary<string, int> stateIndex = [];
    readonly List<(AnimatorTransition t, int to)> anyTransitions = [];
    List<(AnimatorTransition t, int to)>[] transitionsFrom = [];

    int current = -1;
    float time;
    bool fresh;
    float previousNormalized, currentNormalized;
    int next = -1;
    float nextTime;
    bool nextFresh;
    float fadeSeconds, fadeElapsed;
    bool currentFrozen;
    int generation;
    internal int heldFrame = -1;

    /// <summary>Multiplies the clock of every state.</summary>
    public float speed = 1;

    /// <summary>Adds an animator with a new controller and returns the controller to author it.</summary>
    public static AnimatorController Build(SceneObject target, string name = "")
    {
        var controller = new AnimatorController(name.Length > 0 ? name : target.name);
        target.AddComponent<Animator>().controller = controller;
        return controller;
    }

    /// <summary>Adds an animator that plays a shared controller.</summary>
    public static Animator Add(SceneObject target, AnimatorController controller)
    {
        var animator = target.AddComponent<Animator>();
        animator.controller = controller;
        return animator;
    }

    public AnimatorController? controller
    {
        get => controllerAsset;
        set
        {
            controllerAsset = value;
            builtVersion = -1;
            current = -1;
        }
    }

    public AnimatorStateInfo CurrentState => Info(current, time);

    /// <summary>The state being faded into, when a fade runs.</summary>
    public AnimatorStateInfo NextState => Info(next, nextTime);

    public bool IsInTransition => next >= 0;

    AnimatorStateInfo Info(int state, float seconds)
    {
        Prepare();
        if (state < 0 || state >= states.Length)
            return default;
        var s = states[state];
        return new AnimatorStateInfo(s.Name, seconds / s.Length, s.Length, s.Loop);
    }

    /// <summary>Goes to the state at once, at a normalised time.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        Prepare();
        var index = StateIndex(state);
        if (index < 0)
            return;
        Enter(index, normalizedTime * states[index].Length);
    }

    int StateIndex(string state)
    {
        if (stateIndex.TryGetValue(state, out var index))
            return index;
        Log.UnknownName("animator state", gameObject.name + "." + state);
        return -1;
    }

    protected internal override void OnEnable()
    {
        builtVersion = -1;
        Prepare();
        AnimationSystem.Add(this);
    }

    protected internal override void OnDisable() => AnimationSystem.Remove(this);

    /// <summary>Builds the runtime form of the controller when it is new or has changed. A fresh
    /// build (on enable) also binds anew and puts parameters back to their defaults.</summary>
    void Prepare()
    {
        var c = controllerAsset;
        if (c == null || c.Version == builtVersion)
            return;
        var restart = builtVersion == -1 || current < 0;
        builtVersion = c.Version;
        if (restart)
            pose = new PoseWriter(gameObject);
        BuildParameters(c, restart);
        states = [.. c.States];
        clips = new PoseWriter.BoundClip?[states.Length];
        timeParameters = new int[states.Length];
        stateIndex.Clear();
        for (var i = 0; i < states.Length; i++)
        {
            stateIndex.TryAdd(states[i].Name, i);
            clips[i] = states[i].Clip is { } clip ? pose.Bind(clip) : null;
            timeParameters[i] = states[i].TimeParameter is { } p && parameterIndex.TryGetValue(p, out var pi) ? pi : -1;
        }
        anyTransitions.Clear();
        transitionsFrom = new List<(AnimatorTransition, int)>[states.Length];
        for (var i = 0; i < states.Length; i++)
            transitionsFrom[i] = [];
        foreach (var t in c.Transitions)
        {
            if (!stateIndex.TryGetValue(t.To, out var to))
            {
                Log.UnknownName("animator state", gameObject.name + "." + t.To);
                continue;
            }
            if (t.From == null)
                anyTransitions.Add((t, to));
            else if (stateIndex.TryGetValue(t.From, out var from))
                transitionsFrom[from].Add((t, to));
            else
                Log.UnknownName("animator state", gameObject.name + "." + t.From);
        }
        if (restart || current >= states.Length)
        {
            current = -1;
            if (states.Length > 0)
                Enter(c.DefaultState != null && stateIndex.TryGetValue(c.DefaultState, out var d) ? d : 0, 0);
        }
    }

    void Enter(int state, float seconds)
    {
        generation++;
        current = state;
        time = seconds;
        fresh = true;
        next = -1;
        currentFrozen = false;
        previousNormalized = currentNormalized = seconds / states[state].Length;
    }

    void Begin(int state, float fade)
    {
        if (fade <= 0 || current < 0)
        {
            Enter(state, 0);
            return;
        }
        generation++;
        pose.Settle();
        if (next >= 0)
        {
            // A fade cut short starts the next one from the pose it has reached.
            current = next;
            time = nextTime;
            currentFrozen = true;
        }
        next = state;
        nextTime = 0;
        nextFresh = true;
        fadeSeconds = fade;
        fadeElapsed = 0;
    }

    /// <summary>Runs the state machine for a frame: clocks, events, transitions, then the pose.</summary>
    public void Evaluate(float deltaTime)
    {
        Prepare();
        if (current < 0)
            return;
        var g = generation;
        var dt = deltaTime * speed;
        Advance(current, ref time, ref fresh, dt, out previousNormalized, out currentNormalized);
        if (g != generation || !isActiveAndEnabled)
            return;
        if (next >= 0)
        {
            Advance(next, ref nextTime, ref nextFresh, dt, out var p, out var n);
            if (g != generation || !isActiveAndEnabled)
                return;
            fadeElapsed += dt;
            if (fadeElapsed >= fadeSeconds)
            {
                current = next;
                time = nextTime;
                next = -1;
                currentFrozen = false;
                previousNormalized = p;
                currentNormalized = n;
            }
        }
        TakeTransition();
        Sample();
    }

    void Advance(int state, ref float seconds, ref bool isFresh, float dt, out float before, out float after)
    {
        var s = states[state];
        var from = seconds;
        var includeFrom = isFresh;
        isFresh = false;
        var tp = timeParameters[state];
        seconds = tp >= 0 ? values[tp] * s.Length : seconds + dt * s.Speed;
        before = includeFrom ? from / s.Length - 1e-6f : from / s.Length;
        after = seconds / s.Length;
        if (tp < 0 && s.Clip != null)
            s.Clip.SendEvents(gameObject, from, seconds, includeFrom);
    }

    void TakeTransition()
    {
        foreach (var (t, to) in anyTransitions)
        {
            if (!t.CanReenter && (to == (next >= 0 ? next : current)))
                continue;
            if (Ready(t))
            {
                Take(t, to);
                return;
            }
        }
        if (next >= 0)
            return;
        foreach (var (t, to) in transitionsFrom[current])
            if (Ready(t))
            {
                Take(t, to);
                return;
            }
    }

    bool Ready(AnimatorTransition t)
    {
        if (t.ExitTime is float exit)
        {
            if (states[current].Loop)
            {
                if (currentNormalized < exit)
                    return false;
                var before = previousNormalized < exit ? -1 : MathF.Floor(previousNormalized - exit);
                if (MathF.Floor(currentNormalized - exit) <= before)
                    return false;
            }
            else if (currentNormalized < exit)
                return false;
        }
        foreach (var c in t.Conditions)
            if (!Holds(c))
                return false;
        return true;
    }

    void Take(AnimatorTransition t, int to)
    {
        foreach (var c in t.Conditions)
            if (parameterIndex.TryGetValue(c.Parameter, out var i) && kinds[i] == ParameterKind.Trigger)
                values[i] = 0;
        Begin(to, t.Fade);
    }

    void Sample()
    {
        pose.Begin();
        if (next < 0)
        {
            if (clips[current] is { } only)
                pose.Add(only, time, 1);
        }
        else
        {
            var w = Math.Clamp(fadeElapsed / fadeSeconds, 0, 1);
            if (!currentFrozen && clips[current] is { } from)
                pose.Add(from, time, 1 - w);
            if (clips[next] is { } to)
                pose.Add(to, nextTime, w);
        }
        pose.Apply();
    }

    void IAnimated.Animate(float deltaTime)
    {
        if (heldFrame != GameTime.frameCount)
            Evaluate(deltaTime);
    }
}
