using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.effects;

/// <summary>One step of a queue: its action (none for a pause) and how the queue goes on after it,
/// by itself after <see cref="wait"/> seconds or after a <see cref="animationQueue.next"/> signal and
/// then <see cref="wait"/> seconds.</summary>
public readonly record struct animationRunnerStep(animationQueue.animationStep? step, bool waitForNext, float wait);

/// <summary>
/// A named chain of actions in time. Each step runs its action and then waits a fixed time or for
/// a signal (an animation's end, through <see cref="animationQueueAE"/>). The waiting runs on the
/// one shared <see cref="animationRunner"/>, so queues outlive the objects that built them.
/// </summary>
public sealed class animationQueue
{
    public delegate void animationStep(animationQueue _queue);

    static readonly Dictionary<string, animationQueue> queues = [];

    static animationQueue() => ProcessState.OnReset(queues.Clear);

    public int step { get; private set; }

    public bool running { get; private set; }

    /// <summary>The least game time between two accepted signals.</summary>
    public float nextInterval;

    public readonly List<animationRunnerStep> steps = [];

    Routine? routine;
    float lastNext = float.MinValue;

    public static animationQueue newQueue(string _name)
    {
        var queue = new animationQueue();
        if (!queues.TryAdd(_name, queue))
            Log.Error("An animation queue named \"" + _name + "\" already exists.");
        return queue;
    }

    public static animationQueue? getQueue(string _name) => queues.GetValueOrDefault(_name);

    public animationQueue add(animationStep _step, float _time) => Insert(steps.Count, new(_step, false, _time));

    public animationQueue addWait(animationStep _step, float _waitAfterNext) => Insert(steps.Count, new(_step, true, _waitAfterNext));

    public animationQueue addAfter(int _afterStep, animationStep _step, float _time) => Insert(_afterStep, new(_step, false, _time));

    public animationQueue addWaitAfter(int _afterStep, animationStep _step, float _waitAfterNext) =>
        Insert(_afterStep, new(_step, true, _waitAfterNext));

    public animationQueue addPause(float _time) => Insert(steps.Count, new(null, false, _time));

    public animationQueue addPauseAfter(int _afterStep, float _time) => Insert(_afterStep, new(null, false, _time));

    animationQueue Insert(int index, animationRunnerStep record)
    {
        steps.Insert(Math.Clamp(index, 0, steps.Count), record);
        return this;
    }

    public void start()
    {
        if (running)
            return;
        step = 0;
        running = true;
        RunCurrent();
    }

    public void stop()
    {
        if (!running)
            return;
        running = false;
        StopRoutine();
    }

    public void gotoStep(int _step)
    {
        step = Math.Clamp(_step, 0, steps.Count);
        if (!running)
            return;
        StopRoutine();
        RunCurrent();
    }

    public void next()
    {
        if (!running || GameTime.time - lastNext < nextInterval)
            return;
        lastNext = GameTime.time;
        if (step >= steps.Count || !steps[step].waitForNext)
        {
            executeNext();
            return;
        }
        StopRoutine();
        routine = animationRunner.instance.StartRoutine(WaitThenNext(steps[step].wait));
    }

    public void executeNext()
    {
        step++;
        if (step >= steps.Count)
        {
            stop();
            return;
        }
        StopRoutine();
        RunCurrent();
    }

    /// <summary>Runs the current step, or ends the queue when it lies past the last.</summary>
    void RunCurrent()
    {
        if (step >= steps.Count)
        {
            step = steps.Count;
            stop();
            return;
        }
        var record = steps[step];
        var at = step;
        record.step?.Invoke(this);
        // The action may have moved or stopped the queue itself.
        if (!running || step != at || record.waitForNext)
            return;
        routine = animationRunner.instance.StartRoutine(WaitThenNext(record.wait));
    }

    IEnumerator<object?> WaitThenNext(float seconds)
    {
        yield return new WaitSeconds(seconds);
        routine = null;
        executeNext();
    }

    void StopRoutine()
    {
        if (routine != null)
            animationRunner.instance.StopRoutine(routine);
        routine = null;
    }
}

/// <summary>The one hidden object that runs every queue's waiting; it lasts across scenes.</summary>
public sealed class animationRunner : Component
{
    public static animationRunner instance => Sole<animationRunner>.Kept("AnimationQueues");
}

/// <summary>Lets an animation event signal a queue by name.</summary>
public class animationQueueAE : Component
{
    public string queueName = "";

    public void animationQueueFinished() => animationQueue.getQueue(queueName)?.next();
}
