using System.Collections;

namespace Workshop.Platform;

/// <summary>
/// Behaviour attached to a scene object. The world calls the virtual steps:
/// <see cref="Awake"/> once when the object is first active, <see cref="OnEnable"/> / <see cref="OnDisable"/> as it
/// becomes active-and-enabled or stops being so, <see cref="Start"/> once before the first <see cref="Update"/>,
/// then <see cref="Update"/> and <see cref="LateUpdate"/> every frame, and <see cref="OnDestroy"/> when destroyed.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public string Name => GameObject.Name;

    /// <summary>False once destroyed (itself or its object); use this wherever a reference may have been destroyed.</summary>
    public bool IsAlive => !Destroyed && _gameObject is not null && _gameObject.IsAlive;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAlive) World.OnComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => IsAlive && _enabled && GameObject.ActiveInHierarchy;

    internal bool Destroyed { get; set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    /// <summary>OnEnable has run and OnDisable has not run since.</summary>
    internal bool EnabledState { get; set; }

    internal int UpdateSlot { get; set; } = -1;

    internal int LateUpdateSlot { get; set; } = -1;

    internal void Bind(GameObject gameObject) => _gameObject = gameObject;

    internal Component CloneShallow() => (Component)MemberwiseClone();

    internal void ResetEngineState(GameObject owner)
    {
        _gameObject = owner;
        Destroyed = false;
        Awoken = false;
        Started = false;
        EnabledState = false;
        UpdateSlot = -1;
        LateUpdateSlot = -1;
    }

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationFocus(bool focused) { }

    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Called on a copy right after <see cref="World.Instantiate(GameObject, Transform?)"/> made it, before its creation step.</summary>
    protected internal virtual void OnCopied() { }

    /// <summary>The log of the running game.</summary>
    protected static Log Log => Log.Current;

    /// <summary>Starts a timed sequence owned by this component's object. Its first step runs now.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => World.Scheduler.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => World.Scheduler.Stop(routine);

    public void StopAllCoroutines() => World.Scheduler.StopAll(this);

    /// <summary>Calls a method of this component by name after a delay of game time. Use <c>nameof</c>.</summary>
    public void Invoke(string methodName, float delay) => World.Scheduler.Invoke(this, methodName, delay, -1f);

    /// <summary>Calls a method by name after a delay, then every <paramref name="rate"/> game seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float rate) =>
        World.Scheduler.Invoke(this, methodName, delay, Math.Max(rate, 0f));

    public void CancelInvoke(string methodName) => World.Scheduler.CancelInvoke(this, methodName);

    public void CancelInvoke() => World.Scheduler.CancelInvoke(this, null);

    public bool IsInvoking(string methodName) => World.Scheduler.IsInvoking(this, methodName);

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    public override string ToString() => _gameObject is null ? GetType().Name : $"{_gameObject.Name} ({GetType().Name})";
}
