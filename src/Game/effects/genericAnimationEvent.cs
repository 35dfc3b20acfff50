/*
 * Each numbered method is an entry point that invokes the event of the same number, so listeners
 * can react to a moment in a clip without knowing the animation. The five channels are independent
 * of each other.
 */
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.effects;

/// <summary>Turns five animation events of a clip into scene events.</summary>
public class genericAnimationEvent : Component
{
    /// <summary>A scene event without arguments.</summary>
    public sealed class AnimationEventEvent
    {
        /// <summary>
        /// Kept private, so other code reaches the listeners only through the methods below.
        /// </summary>
        readonly UiAction listeners = new();

        public void AddListener(Action a) => listeners.AddListener(a);

        public void RemoveListener(Action a) => listeners.RemoveListener(a);

        public void Invoke() => listeners.Invoke();
    }

    /// <summary>
    /// The events are created with the component and cannot be replaced, so listeners may be added
    /// before any clip plays and the methods below need no null check.
    /// </summary>
    public readonly AnimationEventEvent onAnimationEvent1 = new();
    public readonly AnimationEventEvent onAnimationEvent2 = new();
    public readonly AnimationEventEvent onAnimationEvent3 = new();
    public readonly AnimationEventEvent onAnimationEvent4 = new();
    public readonly AnimationEventEvent onAnimationEvent5 = new();

    public void animationEvent1() => onAnimationEvent1.Invoke();

    public void animationEvent2() => onAnimationEvent2.Invoke();

    public void animationEvent3() => onAnimationEvent3.Invoke();

    public void animationEvent4() => onAnimationEvent4.Invoke();

    public void animationEvent5() => onAnimationEvent5.Invoke();
}
