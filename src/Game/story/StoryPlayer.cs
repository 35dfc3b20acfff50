using System.Collections;
using System.Numerics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Timelines;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;

namespace Wuzzletop.Game.story;

/// <summary>
/// Plays a told story as a row of timeline steps, each started by an event of the one before.
/// Only the current step's scenery is in view: the others wait far above. A skip that cuts a step
/// short carries on through the steps that follow, so one press of "Skip" ends the whole story
/// with every step's events fired in order.
/// </summary>
public abstract class StoryPlayer : Component
{
    /// <summary>Where the steps that are not playing wait, out of every shot.</summary>
    public static readonly Vector3 Aside = new(0, 10000, 0);

    /// <summary>A step that ends this much before its time has been skipped.</summary>
    const float SkipMargin = 0.25f;

    public List<Director?> steps = [];

    /// <summary>Objects out of the picture while the story plays, such as the ship's own camera
    /// and backdrop; those that were on come back when it is done.</summary>
    public List<SceneObject> hiddenWhilePlaying = [];

    /// <summary>Objects shown only while the story plays, such as the band of its captions.</summary>
    public List<SceneObject> shownWhilePlaying = [];

    readonly List<SceneObject> hidden = [];
    int current = -1;
    float stepStartedAt;
    bool skipping;

    public int currentStep => current;

    public bool isPlaying => gameObject.activeSelf && current >= 0;

    protected abstract bool claimInstance();

    protected override void Awake()
    {
        if (claimInstance())
            gameObject.SetActive(false);
    }

    protected void begin()
    {
        offerSkip();
        skipping = false;
        current = -1;
        foreach (var o in hiddenWhilePlaying)
            if (o.activeSelf)
            {
                hidden.Add(o);
                o.SetActive(false);
            }
        foreach (var o in shownWhilePlaying)
            o.SetActive(true);
        gameObject.SetActive(true);
        playStep(0);
    }

    /// <summary>The skip button is offered while any step plays.</summary>
    void offerSkip()
    {
        if (cutsceneGeneral.instance is not { } station)
            return;
        foreach (var step in steps)
            if (step != null && !station.skippableDirectors.Contains(step))
                station.skippableDirectors.Add(step);
    }

    /// <summary>Plays the step (play, not restart) and brings its scenery into view a frame later.</summary>
    public void playStep(int step)
    {
        if (step < 0 || step >= steps.Count || steps[step] is not { } director || !Alive(director))
            return;
        if (current >= 0 && current < steps.Count && steps[current] is { } previous && cutShort(previous))
            skipping = true;
        current = step;
        stepStartedAt = GameTime.time;
        setScenery(director, true);
        director.Play();
        if (skipping)
            director.time = director.duration;
        StartRoutine(showOnly(step));
    }

    bool cutShort(Director previous) => GameTime.time - stepStartedAt < previous.duration - SkipMargin;

    IEnumerator showOnly(int step)
    {
        yield return null;
        for (var j = 0; j < steps.Count; j++)
            if (steps[j] is { } d && Alive(d))
            {
                d.transform.LocalPosition = j == step ? Vector3.Zero : Aside;
                setScenery(d, j == step);
            }
    }

    /// <summary>The scenery of a step waiting aside is switched off as well, so that it costs
    /// nothing to draw; the director's own object stays on and holds its last pose.</summary>
    static void setScenery(Director step, bool on)
    {
        foreach (var child in step.transform.Children)
            if (child.gameObject.activeSelf != on)
                child.gameObject.SetActive(on);
    }

    /// <summary>Hides the story and stops every step; what it hid comes back.</summary>
    protected void finish()
    {
        current = -1;
        foreach (var step in steps)
            if (Alive(step))
                step!.Stop();
        foreach (var o in shownWhilePlaying)
            o.SetActive(false);
        foreach (var o in hidden)
            if (SceneObject.Alive(o))
                o.SetActive(true);
        hidden.Clear();
        gameObject.SetActive(false);
    }
}

/// <summary>
/// A story the game holds one of: the first of its kind in the scene becomes <c>instance</c>;
/// <c>play</c> takes the callback that hands control back to the screen that started it.
/// </summary>
public abstract class StoryPlayer<TSelf> : StoryPlayer where TSelf : StoryPlayer<TSelf>
{
    public delegate void doneCallbacks();

    public doneCallbacks? doneCallback;

    public static TSelf? instance => Sole<TSelf>.Current;

    protected override bool claimInstance() => Sole<TSelf>.ClaimIfFree((TSelf)this);

    protected override void OnDestroy() => Sole<TSelf>.Release((TSelf)this);

    public void play(doneCallbacks? callback)
    {
        doneCallback = callback;
        begin();
    }

    /// <summary>The callback is cleared before it runs, so a second end event cannot call it again.</summary>
    protected void handBack()
    {
        var callback = doneCallback;
        doneCallback = null;
        callback?.Invoke();
    }
}
