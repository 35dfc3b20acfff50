using System.Numerics;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.world;
using Callback = Wuzzletop.Game.ui.uiManager.baseCallback;

namespace Wuzzletop.Game.ui;

/// <summary>
/// Every piece of the interface: an object with a canvas group and an animator that opens and
/// closes in two stages. Asking (<see cref="setOpen"/>) fires the animator's trigger and starts a
/// wait; when the wait ends the state is reached (<see cref="isOpen"/>). Both stages tell the
/// element and everything below it by name ("onOpen", "onOpened", "onClose", "onClosed").
/// </summary>
public abstract partial class uiBase : Component
{
    public enum baseTypes
    {
        none = 0,
        background = 1,
        content = 2,
        screen = 3,
        message = 4,
        hint = 5,
        notification = 6,
    }

    public const string smoothTrigger = "smooth";
    public const string instantTrigger = "instant";
    const float InstantSeconds = 0.05f;

    // Sent by name to the element and all its children; nobody has to answer.
    const string OpenRequested = "onOpen";
    const string OpenReached = "onOpened";
    const string CloseRequested = "onClose";
    const string CloseReached = "onClosed";

    public bool usePrevTransition = true;
    public bool smoothOpen = true;
    public bool smoothClose = true;
    public bool useAnimationEvents = true;
    public float animationSpeed = 1;
    public float openTimer = 0.5f;
    public float closeTimer = 0.5f;
    public bool disableOnStart = true;
    public bool alpha0OnStart = true;
    public Selectable? startSelect;
    public manager? m_uiManager;
    public baseTypes baseType = baseTypes.none;
    public bool controllBackgroundState = true;
    public CanvasGroup? intCanvasGroup;
    public bool closeByClick;
    public int canvasIndex = -1;
    public float animationTimer;
    public bool inChange;
    public bool fullScreenUI;
    public bool fullScreenAnimation;
    public backgroundNames background = backgroundNames.standard;
    public Animator? anim;
    public bool delayValue;
    public Callback? closeCallback;
    public Callback? closedCallback;
    public bool m_setOpen;
    public bool m_isOpen;

    /// <summary>The scene's one UI manager; every element reaches it only through here.</summary>
    public manager uiManager => m_uiManager ??= manager.instance
        ?? throw new InvalidOperationException("The scene has no game manager for " + this);

    /// <summary>The requested state; writing it starts the request protocol.</summary>
    public virtual bool setOpen
    {
        get => m_setOpen;
        set => Request(value);
    }

    /// <summary>The reached state; the element writes it when its wait ends.</summary>
    public virtual bool isOpen
    {
        get => m_isOpen;
        set => Reach(value);
    }

    bool IsBackground => baseType == baseTypes.background;

    bool IsNotification => baseType == baseTypes.notification;

    protected override void Awake()
    {
        intCanvasGroup = GetComponent<CanvasGroup>();
        if (intCanvasGroup == null)
            Log.Error("No CanvasGroup on the interface element " + this);
        anim = GetComponent<Animator>();
        if (anim == null)
            Log.Error("No Animator on the interface element " + this);
        if (transform is UiTransform rect)
        {
            rect.offsetMin = default;
            rect.offsetMax = default;
        }
    }

    /// <summary>The end of every creation step: closed, switched off when asked, faded out when asked.</summary>
    protected void closeAfterCreation()
    {
        isOpen = false;
        if (disableOnStart)
            gameObject.SetActive(false);
        if (intCanvasGroup != null)
            intCanvasGroup.alpha = alpha0OnStart ? 0 : 1;
    }

    protected override void Update()
    {
        if (!inChange)
            return;
        animationTimer -= GameTime.deltaTime;
        if (animationTimer > 0)
            return;
        animationTimer = 0;
        inChange = false;
        isOpen = !isOpen;
        setOpen = delayValue;
    }

    /// <summary>Animation event at the end of the open animation: the wait ends at the next frame.</summary>
    public void aeOpenFinished()
    {
        if (useAnimationEvents && !isOpen)
            animationTimer = 0;
    }

    /// <summary>Animation event at the end of the close animation.</summary>
    public void aeCloseFinished()
    {
        if (useAnimationEvents && isOpen)
            animationTimer = 0;
    }

    void Request(bool value)
    {
        if (value == m_setOpen)
            return;
        if (animationTimer != 0)
        {
            // Carried out when the running wait ends.
            delayValue = value;
            return;
        }
        m_setOpen = value;
        delayValue = value;
        if (m_isOpen == value)
            return;
        SetInput(false);
        if (anim != null)
            anim.speed = animationSpeed;
        if (value)
            RequestOpen();
        else
            RequestClose();
        inChange = true;
    }

    void RequestOpen()
    {
        var m = uiManager;
        if (!IsBackground && fullScreenAnimation)
            m.noBackgroundNeeded++;
        animationTimer = StartAnimation(smoothOpen, openTimer);
        if (alpha0OnStart && intCanvasGroup != null)
            intCanvasGroup.alpha = 1;
        if (!IsNotification)
            m.numOpens++;
        m.changeOpenElements(canvasIndex, 1);
        SelectStartControl();
        BroadcastMessage(OpenRequested, null, false);
    }

    void RequestClose()
    {
        var m = uiManager;
        if (!IsBackground)
        {
            if (fullScreenAnimation && !fullScreenUI)
                m.noBackgroundNeeded++;
            else if (fullScreenUI && !fullScreenAnimation)
                m.noBackgroundNeeded--;
            m.backgroundSituationChanged();
        }
        else if (controllBackgroundState)
            m.backgroundOpen = false;
        SetInput(false);
        if (!IsNotification)
            m.numCloses++;
        animationTimer = StartAnimation(smoothClose, closeTimer);
        BroadcastMessage(CloseRequested, null, false);
        closeCallback?.Invoke();
    }

    float StartAnimation(bool smooth, float seconds)
    {
        anim?.SetTrigger(smooth ? smoothTrigger : instantTrigger);
        return smooth ? seconds / animationSpeed : InstantSeconds;
    }

    void Reach(bool value)
    {
        if (value == m_isOpen)
            return;
        m_isOpen = value;
        if (value)
            ReachOpen();
        else
            ReachClosed();
    }

    void ReachOpen()
    {
        var m = uiManager;
        if (!IsBackground)
        {
            if (fullScreenAnimation && !fullScreenUI)
                m.noBackgroundNeeded--;
            else if (fullScreenUI && !fullScreenAnimation)
                m.noBackgroundNeeded++;
            m.backgroundSituationChanged();
        }
        else if (controllBackgroundState)
            m.backgroundOpen = true;
        m.uiElementOpend(this);
        if (!IsNotification)
            m.numOpens--;
        // A master below the top of the order stays without input even when it has opened.
        SetInput(m.mayTakeInput(this));
        openReached();
        BroadcastMessage(OpenReached, null, false);
    }

    void ReachClosed()
    {
        var m = uiManager;
        if (IsBackground)
            m.numCloses--;
        else
        {
            if (fullScreenAnimation)
                m.noBackgroundNeeded--;
            if (!IsNotification)
                m.numCloses--;
        }
        m.changeOpenElements(canvasIndex, -1);
        BroadcastMessage(CloseReached, null, false);
        gameObject.SetActive(false);
        // The manager may show the element again at once with new callbacks (the next queued
        // notification on the same object); the one that closed is still owed its own.
        var closed = closedCallback;
        m.uiElementClosed(this);
        closed?.Invoke();
    }

    /// <summary>Runs when the open has been reached, before "onOpened"; hint windows hook in here.</summary>
    protected virtual void openReached()
    {
    }

    internal void SetInput(bool on)
    {
        if (intCanvasGroup != null)
            intCanvasGroup.blocksRaycasts = on;
    }

    void SelectStartControl()
    {
        if (startSelect == null)
            return;
        var events = EventSystem.current;
        startSelect.OnSelect(events.NewEvent());
        events.SetSelectedGameObject(startSelect.gameObject);
        ScrollIntoView(startSelect.gameObject.uiTransform);
    }

    /// <summary>A start control that lies outside its scroll view's window is scrolled to.</summary>
    static void ScrollIntoView(UiTransform control)
    {
        if (control.gameObject.GetComponentInParent<ScrollRect>() is not { content: { } content } scroll)
            return;
        var window = scroll.viewport ?? scroll.gameObject.uiTransform;
        var inWindow = window.InverseTransformPoint(control.Position);
        if (window.rect.Contains(new Vector2(inWindow.X, inWindow.Y)))
            return;
        Canvas.ForceUpdateCanvases();
        var y = content.InverseTransformPoint(control.Position).Y;
        var range = content.rect.height - scroll.gameObject.uiTransform.rect.height;
        scroll.verticalNormalizedPosition = Math.Clamp((y + control.rect.height / 2) / range + 1, 0, 1);
    }
}
