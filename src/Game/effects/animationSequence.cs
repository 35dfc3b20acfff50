/*
 * Moves a cursor, currentStep, along the steps and on each Update acts on those from 0 up to it. A
 * cursor of -1 means idle; start sets it to 0, after which Advance moves it by time or Tap moves
 * it to an index from clickSteps. A reset returns it to -1 and restores the targets, except that
 * material steps with a reset duration are listed in resetIndezies for RunResets to ease back over
 * later frames. Progress is kept in the steps' own timers, so these must be zeroed before a step
 * can play again.
 */
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Physics;
using Wuzzletop.Engine.Scenes;
using In = Wuzzletop.Engine.Input.Input;
using static Wuzzletop.Game.effects.animationSequence.animationStep;

namespace Wuzzletop.Game.effects;

/// <summary>
/// Plays authored steps one after another, each beginning <c>playNextIn</c> seconds after the one
/// before it (or, click-driven, on the player's taps), while steps already begun keep running, so
/// a sequence layers its effects. Disabling it puts every target back where it started.
/// </summary>
public partial class animationSequence : Component
{
    const string ResetTrigger = "Reset";

    public bool loop;
    public bool resetBeforeLoop;
    public bool startOnEnable;
    /// <summary>
    /// Each entry is the step index that a tap moves the cursor to, and the steps before it run
    /// too. With 1 and 3, the first tap starts steps 0 and 1, the second adds 2 and 3. Any entry
    /// here turns timed advance off.
    /// </summary>
    public int[] clickSteps = [];
    public animationStep[] steps = [];
    /// <summary>
    /// Set when the last step's playNextIn has run out without loop; only reset clears it.
    /// </summary>
    public bool done;
    public List<int> resetIndezies = [];
    public int currentStep = -1;
    public int clickStep = -1;

    bool clickDriven => clickSteps.Length > 0;

    /// <summary>
    /// Passing true writes the starting values at once, with no easing and no Reset trigger for
    /// this sequence's own state machines.
    /// </summary>
    protected override void Awake() => reset(true);

    protected override void OnEnable()
    {
        if (startOnEnable)
            start(false);
    }

    protected override void OnDisable() => reset(false);

    public void start(bool _onlyWhenNotPlaying)
    {
        // A parent sequence calls this with true on each frame its step is live. For a timed
        // sequence not yet done, the cursor does return to 0, but the waited times remain, so the
        // next Update walks it forward again in one pass through the steps whose time is up.
        if (_onlyWhenNotPlaying && (done || clickDriven && currentStep != -1))
            return;
        currentStep = 0;
        // Drops any easing still pending. The step timers and done are left alone, so a fresh
        // replay needs reset first.
        resetIndezies.Clear();
    }

    public void reset(bool _start)
    {
        currentStep = -1;
        clickStep = -1;
        done = false;
        resetIndezies.Clear();
        // Goes backwards so that when steps share a target, the earliest one writes last and its
        // starting value stands. If step 0 moves from A to B and step 2 from B to C, the target
        // ends at A.
        for (var i = steps.Length - 1; i >= 0; i--)
        {
            var s = steps[i];
            s.waited = s.currentDuration = s.currentResetDuration = 0;
            ResetStep(s, i, _start);
        }
    }

    void ResetStep(animationStep s, int index, bool _start)
    {
        switch (s.type)
        {
            case animationType.shader or animationType.sharedShader or animationType.alpha or animationType.sharedAlpha:
                if (s.resetDuration > 0 && !_start)
                    resetIndezies.Add(index);
                else
                    s.ApplyMaterial(0);
                break;
            case animationType.stateMachine:
                if (!_start && s.stateMachineTarget != null && s.stateMachineTarget.gameObject.activeInHierarchy)
                    s.stateMachineTarget.SetTrigger(ResetTrigger);
                break;
            case animationType.animation:
                s.animationTarget?.Stop();
                break;
            case animationType.particles:
                if (s.particleTarget != null)
                    s.particleTarget.emitting = false;
                break;
            case animationType.animationSequence:
                // This recurses through nested sequences, so they must not form a cycle.
                s.sequenceTarget?.reset(false);
                break;
            case animationType.setObjectActive:
                s.setObjectActiveTarget?.SetActive(false);
                break;
            case animationType.transform:
                s.Place(s.transformPosFrom, s.transformRotFrom, s.transformScaleFrom);
                break;
        }
    }

    /// <summary>True when the pointer's ray from the main camera meets this object's collider.</summary>
    public bool validClick()
    {
        var camera = Camera.main;
        if (camera == null)
            return false;
        return Physics3D.Raycast(camera.ScreenPointToRay(In.pointerPosition), out var hit)
            && hit.collider.gameObject == gameObject;
    }

    protected override void Update()
    {
        var dt = GameTime.deltaTime;
        if (clickDriven && In.GetPointerDown() && validClick())
            Tap();
        // Comes before the idle check because easing goes on after reset has set the cursor to -1.
        RunResets(dt);
        if (currentStep < 0)
            return;
        // The cursor is read again on each pass, so a step that Advance has just begun acts in
        // this same frame. The second bound covers a clickSteps entry beyond the array.
        for (var i = 0; i <= currentStep && i < steps.Length; i++)
        {
            var s = steps[i];
            Act(s, dt);
            s.waited += dt;
            // Only the current step may advance the cursor; earlier ones have also outlived their
            // playNextIn and would push it on each frame.
            if (i == currentStep && s.waited >= s.playNextIn && !clickDriven)
                Advance();
        }
    }

    void Tap()
    {
        clickStep++;
        if (clickStep >= clickSteps.Length)
        {
            if (!loop)
                return;
            StartOver();
            // Set after StartOver, since a full reset puts it back to -1.
            clickStep = 0;
        }
        currentStep = clickSteps[clickStep];
    }

    void Advance()
    {
        if (currentStep < steps.Length - 1)
            currentStep++;
        else if (loop)
        {
            StartOver();
            currentStep = 0;
        }
        else
            done = true;
    }

    /// <summary>The loop's return to the first step: a full reset, or only the step timers.</summary>
    void StartOver()
    {
        if (resetBeforeLoop)
            reset(false);
        else
            foreach (var s in steps)
                s.waited = s.currentDuration = 0;
    }

    void RunResets(float dt)
    {
        foreach (var index in resetIndezies)
        {
            var s = steps[index];
            var length = s.resetDuration;
            if (s.currentResetDuration >= length)
                continue;
            s.currentResetDuration += dt;
            // Runs the curve from its end to its start: with a length of 0.5, 0.2 seconds in gives
            // 0.6. Finished entries stay listed and are skipped above.
            s.ApplyMaterial(1 - s.currentResetDuration / length);
        }
    }

    static void Act(animationStep s, float dt)
    {
        switch (s.type)
        {
            case animationType.shader or animationType.sharedShader or animationType.alpha or animationType.sharedAlpha or animationType.transform:
                var length = s.tweenDuration;
                // Once the duration is reached the step stops writing, leaving its target to
                // others. With a duration of 1 and frames of 0.4, progress is 0.4, 0.8, 1.2, then
                // nothing more.
                if (s.currentDuration >= length)
                    break;
                s.currentDuration += dt;
                var t = length > 0 ? s.currentDuration / length : 1;
                if (s.type == animationType.transform)
                    s.ApplyTransform(t);
                else
                    s.ApplyMaterial(t);
                break;
            case animationType.stateMachine or animationType.animation or animationType.particles:
                // A missing target leaves the flag at 0, so the step tries again each frame and
                // fires if one is assigned later.
                if (s.currentDuration == 0 && FireOnce(s))
                    s.currentDuration = 1;
                break;
            case animationType.animationSequence:
                s.sequenceTarget?.start(true);
                break;
            case animationType.setObjectActive:
                // Repeated each frame, so an object switched off elsewhere comes back on while
                // this step is live.
                s.setObjectActiveTarget?.SetActive(true);
                break;
        }
    }

    static bool FireOnce(animationStep s)
    {
        switch (s.type)
        {
            case animationType.stateMachine when s.stateMachineTarget != null:
                // Clears a Reset still waiting from an earlier reset, which could otherwise pull
                // the state machine back.
                s.stateMachineTarget.ResetTrigger(ResetTrigger);
                if (!string.IsNullOrEmpty(s.stateMachineTriggerName))
                    s.stateMachineTarget.SetTrigger(s.stateMachineTriggerName);
                return true;
            case animationType.animation when s.animationTarget != null:
                s.animationTarget.Play();
                return true;
            case animationType.particles when s.particleTarget != null:
                s.particleTarget.emitting = true;
                return true;
        }
        return false;
    }
}
