namespace Wuzzletop.Engine.Scenes;

/// <summary>
/// Something an object does. Life: created → enabled → first frame → every frame → late →
/// disabled → destroyed. Subclasses override the steps they need; the runtime only calls the
/// frame steps of types that override them.
/// </summary>
public abstract partial class Component
{
    bool enabledSelf = true;
    internal bool awoken, enableSent, started, destroyed;
    internal int order;

    /// <summary>Which of the runtime's step lists hold this component (bits of its steps).</summary>
    internal int listed;

    public SceneObject gameObject { get; internal set; } = null!;

    public Transform transform => gameObject.transform;

    public string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    /// <summary>Whether this component takes part; switching it runs its enable or disable step.</summary>
    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value)
                return;
            enabledSelf = value;
            if (gameObject.IsLive && gameObject.activeInHierarchy)
            {
                if (value)
                    Lifecycle.Enable(this);
                else
                    Lifecycle.Disable(this);
            }
        }
    }

    public bool isActiveAndEnabled => enabledSelf && !destroyed && gameObject.activeInHierarchy;

    public bool IsDestroyed => destroyed;

    /// <summary>The creation step: once, when the object is first active in a running scene.</summary>
    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    /// <summary>The first-frame step: before the first frame at which the object is active.</summary>
    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => gameObject.AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    public void SendMessage(string method, object? argument = null, bool requireReceiver = true) =>
        gameObject.SendMessage(method, argument, requireReceiver);

    public void BroadcastMessage(string method, object? argument = null, bool requireReceiver = true) =>
        gameObject.BroadcastMessage(method, argument, requireReceiver);

    public override string ToString() => gameObject == null ? GetType().Name : gameObject.name + " (" + GetType().Name + ")";

    /// <summary>True when the reference points at a component that still lives.</summary>
    public static bool Alive(Component? component) => component != null && !component.destroyed;
}
