using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Animation;

/// <summary>
/// Plays a controller's state machine on its object and the objects below it. Every time the
/// object is enabled it starts over: default state, time 0, parameters at their defaults. A trigger
/// stays set until a transition takes it. Evaluated once a frame after the routines.
/// </summary>
public sealed partial class Animator : Component, IAnimated
{
    AnimatorController? controllerAsset;
    int builtVersion = -1;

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

    void IAnimated.Animate(float deltaTime)
    {
        if (heldFrame != GameTime.frameCount)
            Evaluate(deltaTime);
    }
}
