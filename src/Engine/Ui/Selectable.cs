/*
 * Pointer and selection callbacks record what is happening to a control in a few flags, and
 * currentSelectionState reduces those flags, together with interactability, to one state.
 * RefreshLook passes that state to DoStateTransition, which shows it as a tint, a swapped sprite
 * or a raised trigger name. Enabled controls sit in a shared static list, so that a change in
 * canvas groups can reach them through GroupsChanged. OnEnable must run before a control takes
 * part: it joins the list, reads the groups and shows the first look. OnDisable undoes this and
 * clears the flags.
 */
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Ui;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

public enum Transition
{
    None,
    ColorTint,
    SpriteSwap,
    Animation,
}

/// <summary>Tints of the four looks; the fade between them takes <see cref="fadeDuration"/> unscaled seconds.</summary>
public struct ColorBlock
{
    public Color normalColor, highlightedColor, pressedColor, disabledColor;
    public float colorMultiplier, fadeDuration;

    public static ColorBlock Default => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(0.96f, 0.96f, 0.96f),
        pressedColor = new Color(0.78f, 0.78f, 0.78f),
        disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        colorMultiplier = 1,
        fadeDuration = 0.1f,
    };
}

public struct SpriteState
{
    public Sprite? highlightedSprite, pressedSprite, disabledSprite;
}

/// <summary>Names of the triggers an animation transition sets.</summary>
public struct AnimationTriggers
{
    public string normalTrigger, highlightedTrigger, pressedTrigger, disabledTrigger;

    public static AnimationTriggers Default => new()
    {
        normalTrigger = "Normal",
        highlightedTrigger = "Highlighted",
        pressedTrigger = "Pressed",
        disabledTrigger = "Disabled",
    };
}

/// <summary>
/// A control that answers the pointer with its looks: normal, highlighted under the pointer,
/// pressed while held, disabled when it or a canvas group above it is not interactable.
/// </summary>
public class Selectable : Component, IPointerEnterReceiver, IPointerExitReceiver, IPointerDownReceiver,
    IPointerUpReceiver, ISelectReceiver, IDeselectReceiver
{
    /// <summary>
    /// Holds enabled controls only: OnEnable adds and OnDisable removes. A disabled control misses
    /// GroupsChanged, so OnEnable has to ask the groups again.
    /// </summary>
    static readonly List<Selectable> all = [];

    bool interactableValue = true;
    /// <summary>
    /// The sprite to return to after a swap, picked up from the image during sprite transitions
    /// rather than set from outside.
    /// </summary>
    Sprite? normalSprite;
    /// <summary>
    /// Cached answer of the canvas groups, so IsInteractable need not query them on each call. It
    /// is renewed in OnEnable and GroupsChanged.
    /// </summary>
    bool groupsAllow = true;

    public Transition transition = Transition.ColorTint;
    public ColorBlock colors = ColorBlock.Default;
    public SpriteState spriteState;
    public AnimationTriggers animationTriggers = AnimationTriggers.Default;

    /// <summary>The graphic the looks are shown on; the object's own when not set.</summary>
    public Graphic? targetGraphic;

    /// <summary>Called with the trigger name by animation transitions; the animator listens here.</summary>
    public event Action<string>? AnimationTriggered;

    protected bool isPointerInside { get; private set; }

    protected bool isPointerDown { get; private set; }

    protected bool hasSelection { get; private set; }

    public static IReadOnlyList<Selectable> AllSelectables => all;

    public bool interactable
    {
        get => interactableValue;
        set
        {
            if (interactableValue == value)
                return;
            interactableValue = value;
            // A control that stops being interactable gives up the selection. The flag is stored
            // first, so a look refreshed during this call already resolves to Disabled.
            if (!value && EventSystem.current.currentSelectedGameObject == gameObject)
                EventSystem.current.SetSelectedGameObject(null);
            RefreshLook(false);
        }
    }

    public Image? image
    {
        get => targetGraphic as Image;
        set => targetGraphic = value;
    }

    /// <summary>Its own flag and the canvas groups above it.</summary>
    public virtual bool IsInteractable() => interactableValue && groupsAllow;

    public SelectionState currentSelectionState
    {
        // The order of the tests is the priority: Disabled beats Pressed, which beats Highlighted.
        // A control held while the pointer slides off stays Pressed, and a selected one stays
        // Highlighted with no pointer over it.
        get
        {
            if (!IsInteractable())
                return SelectionState.Disabled;
            if (isPointerDown)
                return SelectionState.Pressed;
            if (isPointerInside || hasSelection)
                return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    protected internal override void Awake()
    {
        targetGraphic ??= GetComponent<Graphic>();
    }

    protected internal override void OnEnable()
    {
        all.Add(this);
        groupsAllow = CanvasGroup.AllowsInteraction(gameObject);
        RefreshLook(true);
    }

    protected internal override void OnDisable()
    {
        all.Remove(this);
        // The flags are dropped so that a control disabled while held or hovered does not come
        // back Pressed or Highlighted.
        isPointerDown = isPointerInside = hasSelection = false;
        // Called directly with Normal, because RefreshLook does nothing for an inactive control
        // and the current state could still be Disabled.
        DoStateTransition(SelectionState.Normal, true);
    }

    /// <summary>Canvas groups changed: every control asks again whether it may work.</summary>
    internal static void GroupsChanged()
    {
        // The list must not change during this walk, so nothing reached from RefreshLook, such as
        // an AnimationTriggered handler, may enable or disable a control here.
        foreach (var s in all)
        {
            var allow = CanvasGroup.AllowsInteraction(s.gameObject);
            // An unchanged answer is skipped, which avoids starting a fade or raising a trigger
            // again for the same look.
            if (allow == s.groupsAllow)
                continue;
            s.groupsAllow = allow;
            s.RefreshLook(false);
        }
    }

    /// <summary>Shows the look of the current state.</summary>
    protected void RefreshLook(bool instant)
    {
        if (isActiveAndEnabled)
            DoStateTransition(currentSelectionState, instant);
    }

    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        var g = targetGraphic;
        switch (transition)
        {
            case Transition.ColorTint when g != null:
                var tint = state switch
                {
                    SelectionState.Highlighted => colors.highlightedColor,
                    SelectionState.Pressed => colors.pressedColor,
                    SelectionState.Disabled => colors.disabledColor,
                    _ => colors.normalColor,
                } * colors.colorMultiplier;
                g.CrossFadeColor(tint, instant ? 0 : colors.fadeDuration);
                break;
            case Transition.SpriteSwap when g is Image img:
                // The shown sprite is taken as the normal one unless it is one of the swap
                // sprites. With A shown and H as highlight, entering remembers A and shows H;
                // leaving finds H, keeps A and restores it. If B is assigned meanwhile, the next
                // transition remembers B instead.
                if (normalSprite == null || (img.sprite != spriteState.highlightedSprite && img.sprite != spriteState.pressedSprite && img.sprite != spriteState.disabledSprite))
                    normalSprite = img.sprite;
                img.sprite = state switch
                {
                    SelectionState.Highlighted => spriteState.highlightedSprite ?? normalSprite,
                    SelectionState.Pressed => spriteState.pressedSprite ?? normalSprite,
                    SelectionState.Disabled => spriteState.disabledSprite ?? normalSprite,
                    _ => normalSprite,
                };
                break;
            case Transition.Animation:
                AnimationTriggered?.Invoke(state switch
                {
                    SelectionState.Highlighted => animationTriggers.highlightedTrigger,
                    SelectionState.Pressed => animationTriggers.pressedTrigger,
                    SelectionState.Disabled => animationTriggers.disabledTrigger,
                    _ => animationTriggers.normalTrigger,
                });
                break;
        }
    }

    public virtual void OnPointerEnter(PointerEvent e)
    {
        isPointerInside = true;
        RefreshLook(false);
    }

    public virtual void OnPointerExit(PointerEvent e)
    {
        isPointerInside = false;
        RefreshLook(false);
    }

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (e.button != PointerButton.Left)
            return;
        if (IsInteractable())
            EventSystem.current.SetSelectedGameObject(gameObject);
        // Recorded even when the control is not interactable, so one that becomes interactable
        // while the button is held shows Pressed at once.
        isPointerDown = true;
        RefreshLook(false);
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        // Matches the filter in OnPointerDown: releasing another button while the left one is held
        // leaves the control Pressed.
        if (e.button != PointerButton.Left)
            return;
        isPointerDown = false;
        RefreshLook(false);
    }

    public virtual void OnSelect(UiEventData e)
    {
        hasSelection = true;
        RefreshLook(false);
    }

    public virtual void OnDeselect(UiEventData e)
    {
        hasSelection = false;
        RefreshLook(false);
    }

    /// <summary>Makes this the selected control.</summary>
    public void Select() => EventSystem.current.SetSelectedGameObject(gameObject);

    /// <summary>
    /// Empties the list without running OnDisable, so the flags and looks of the controls stay as
    /// they were.
    /// </summary>
    internal static void Reset() => all.Clear();
}
