/*
 * Turns calls for a mood into parameters on an Animator, and blinks on its own from Update at
 * random pauses. Talking and laughing can be switched by hand or run for a time, in which case a
 * delayed call by name switches them off. Without an animator nothing is shown.
 */
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.world;

/// <summary>The guide's moods: blinking on its own, talking and laughing for a while, and a few faces.</summary>
public class dreidreidrei : Component
{
    public float minBlink = 3;
    public float maxBlink = 5;
    public Animator? animator;
    public float nextBlink;

    protected override void Start() => nextBlink = GameTime.time + Rng.Range(minBlink, maxBlink);

    protected override void Update()
    {
        if (GameTime.time <= nextBlink)
            return;
        animator?.SetTrigger("Blink");
        nextBlink = GameTime.time + Rng.Range(minBlink, maxBlink);
    }

    public void sceptical() => animator?.SetTrigger("Sceptical");

    public void surprised() => animator?.SetTrigger("Surprised");

    public void sad() => animator?.SetTrigger("Saddy");

    public void talk(bool _set)
    {
        animator?.SetBool("Talk", _set);
        // Drops a stop left from an earlier timed talk, which would otherwise cut this one short.
        CancelCall(nameof(stopTalk));
    }

    public void talk(float _duration)
    {
        talk(true);
        CallLater(nameof(stopTalk), _duration);
    }

    public void stopTalk() => talk(false);

    public void inactive(bool _set) => animator?.SetBool("Inactive", _set);

    public void laugh(bool _set) => animator?.SetBool("Laugh", _set);

    public void laugh(float _duration)
    {
        laugh(true);
        // laugh(bool) leaves a pending stop in place, so it is cancelled here.
        CancelCall(nameof(stopLaugh));
        CallLater(nameof(stopLaugh), _duration);
    }

    public void stopLaugh() => laugh(false);
}
