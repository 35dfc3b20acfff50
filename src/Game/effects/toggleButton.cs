using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.effects;

/// <summary>
/// A toggle that switches on the moment the pointer goes down and then shows its pressed look for
/// as long as it is on. Hovering and clicking change nothing, so the look only ever tells on or off.
/// </summary>
public class toggleButton : Toggle
{
    public const string pressSound = "1-button-press";

    /// <summary>Play the click sound when a press leaves the toggle on.</summary>
    public bool sound;

    /// <summary>The off look for sprite swap; taken from the image when not set.</summary>
    public Sprite? normalSprite;

    bool listening;

    protected override void Start()
    {
        base.Start();
        if (transition == Transition.SpriteSwap && normalSprite == null && image != null)
            normalSprite = image.sprite;
        if (!listening)
        {
            onValueChanged.AddListener(_ => changeListener());
            listening = true;
        }
        changeListener();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (isOn)
            changeListener();
    }

    public override void OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable())
            return;
        var switchesOff = group != null && group.allowSwitchOff && isOn;
        isOn = !switchesOff;
        if (isOn && sound)
            soundManager.play(pressSound);
    }

    public override void OnPointerUp(PointerEvent e)
    {
    }

    public override void OnPointerEnter(PointerEvent e)
    {
    }

    public override void OnPointerExit(PointerEvent e)
    {
    }

    public override void OnPointerClick(PointerEvent e)
    {
    }

    /// <summary>Sprites and animator triggers have one channel only, which the on/off look owns; a
    /// colour tint fades on top of the image's colour as with any control.</summary>
    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        if (transition == Transition.ColorTint)
            base.DoStateTransition(state, instant);
        else if (transition != Transition.None && listening)
            changeListener();
    }

    /// <summary>Shows the on or off look by the transition kind.</summary>
    public void changeListener()
    {
        var disabled = !IsInteractable();
        switch (transition)
        {
            case Transition.ColorTint when image != null:
                image.color = disabled ? colors.disabledColor : isOn ? colors.pressedColor : colors.normalColor;
                break;
            case Transition.SpriteSwap when image != null:
                normalSprite ??= image.sprite;
                image.sprite = disabled ? spriteState.disabledSprite : isOn ? spriteState.pressedSprite : normalSprite;
                break;
            case Transition.Animation:
                ShowTrigger(disabled ? animationTriggers.disabledTrigger
                    : isOn ? animationTriggers.pressedTrigger : animationTriggers.normalTrigger);
                break;
        }
    }

    void ShowTrigger(string trigger)
    {
        var animator = GetComponent<Animator>();
        if (animator == null || !animator.isActiveAndEnabled)
            return;
        animator.ResetTrigger(animationTriggers.normalTrigger);
        animator.ResetTrigger(animationTriggers.pressedTrigger);
        animator.ResetTrigger(animationTriggers.highlightedTrigger);
        animator.ResetTrigger(animationTriggers.disabledTrigger);
        animator.SetTrigger(trigger);
    }
}
