using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.effects;

/// <summary>
/// A button that fires while it is held, faster the longer the hold: twice a second at first, ten
/// times a second after one second, twenty after two and a steady hundred after four. It counts in
/// unscaled time, so a paused or slowed game repeats at the same pace.
/// </summary>
public class holdButton : Selectable
{
    /// <summary>Raised on every repeat.</summary>
    public sealed class buttonHoldEvent
    {
        readonly UiAction listeners = new();

        public void AddListener(Action a) => listeners.AddListener(a);

        public void RemoveListener(Action a) => listeners.RemoveListener(a);

        public void RemoveAllListeners() => listeners.RemoveAllListeners();

        public void Invoke() => listeners.Invoke();
    }

    const float SteadyStep = 0.01f;

    public buttonHoldEvent onHold = new();

    /// <summary>Unscaled time the hold began; −1 while not held.</summary>
    public float startHold = -1;

    /// <summary>Unscaled time of the next repeat.</summary>
    public float nextClick;

    protected override void OnDisable()
    {
        startHold = -1;
        base.OnDisable();
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (e.button != PointerButton.Left || !isActiveAndEnabled || !IsInteractable())
            return;
        startHold = nextClick = GameTime.unscaledTime;
    }

    public override void OnPointerUp(PointerEvent e)
    {
        base.OnPointerUp(e);
        if (e.button == PointerButton.Left && isActiveAndEnabled && IsInteractable())
            startHold = -1;
    }

    protected override void Update()
    {
        if (!(startHold > 0) || !IsInteractable())
        {
            startHold = -1;
            return;
        }
        var now = GameTime.unscaledTime;
        if (nextClick > now)
            return;
        onHold.Invoke();
        var held = now - startHold;
        if (held > 4)
        {
            // Past four seconds the pace no longer depends on the frame rate: catch up what a
            // long frame skipped.
            var missed = (int)MathF.Floor((now - nextClick) / SteadyStep);
            for (var i = 0; i < missed; i++)
                onHold.Invoke();
            nextClick += (missed + 1) * SteadyStep;
        }
        else if (held > 2)
            nextClick = now + 0.05f;
        else if (held > 1)
            nextClick = now + 0.1f;
        else
            nextClick = now + 0.5f;
    }
}
