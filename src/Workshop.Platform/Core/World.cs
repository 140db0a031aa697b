namespace Workshop.Platform;

/// <summary>
/// Everything that lives in one running game: objects and their components, the clocks, the scheduler, the store,
/// input and scenes. The host calls <see cref="Frame"/> once per frame; see there for the order of a frame.
/// </summary>
public sealed partial class World
{
    private readonly List<GameObject> _roots = new();
    private readonly List<GameObject> _objects = new();
    private readonly StepList _updates = new(late: false);
    private readonly StepList _lateUpdates = new(late: true);
    private readonly StepKinds _stepKinds = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _starting = new();
    private readonly List<object> _destroyQueue = new();
    private readonly List<(GameObject Target, double Due)> _timedDestroys = new();
    private readonly List<GameObject> _built = new();
    private readonly Dictionary<Type, object> _systems = new();
    private readonly List<IFixedStepSystem> _fixedSystems = new();
    private readonly List<IFrameStepSystem> _frameSystems = new();
    private readonly List<ILateFrameSystem> _lateSystems = new();
    private int _buildDepth;
    private int _objectHoles;
    private double _fixedAccumulator;

    public World(IKeyValueStore store, Log? log = null)
    {
        Store = store;
        Log = log ?? Log.Current;
        Scheduler = new Scheduler(this);
        MainThread = new MainThreadQueue();
        SyncContext = new MainThreadContext(MainThread);
        Scenes = new SceneManager(this);
        MakeCurrent();
    }

    /// <summary>
    /// The world of the running game, for the few static facades game code has. It is ambient per flow of control
    /// (each host, each test), never shared by the whole process, so two worlds in one process never see each other.
    /// </summary>
    public static World? Current => s_current.Value;

    private static readonly AsyncLocal<World?> s_current = new();

    /// <summary>The most fixed steps one frame may run, so a slow frame does not snowball.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    public GameClock Clock { get; } = new();

    /// <summary>
    /// The machine's own clocks: a monotonic timer for spans within a run, UTC for spans across restarts, and the
    /// local date. Game code reads them only here, so tests set them by hand.
    /// </summary>
    public TimeProvider WallClock { get; set; } = TimeProvider.System;

    public Scheduler Scheduler { get; }

    public MainThreadQueue MainThread { get; }

    public MainThreadContext SyncContext { get; }

    public InputState Input { get; } = new();

    public SceneManager Scenes { get; }

    public IKeyValueStore Store { get; }

    public Log Log { get; }

    /// <summary>The managers registered in this world, looked up by their type.</summary>
    public ManagerRegistry Managers { get; } = new();

    /// <summary>Set when the player asked to quit (a quit button, the window closing).</summary>
    public bool QuitRequested { get; private set; }

    public IReadOnlyList<GameObject> Roots => _roots;

    public int ObjectCount => _objects.Count - _objectHoles;

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new GameObject(this, name);
        _objects.Add(obj);
        obj.AwaitingBuild = _buildDepth > 0;
        if (obj.AwaitingBuild) _built.Add(obj);
        if (parent is null) _roots.Add(obj);
        else obj.Transform.SetParent(parent, worldPositionStays: false);
        obj.RefreshActiveInHierarchy();
        return obj;
    }

    /// <summary>
    /// Opens a build scope: objects created inside get no creation step until the outermost scope closes,
    /// so a builder can set every field and reference first. Creation then runs in the order objects were made.
    /// </summary>
    public BuildScope BeginBuild()
    {
        _buildDepth++;
        return new BuildScope(this);
    }

    internal void EndBuild()
    {
        if (--_buildDepth > 0) return;
        var built = _built.ToArray();
        _built.Clear();
        foreach (var obj in built) obj.AwaitingBuild = false;
        foreach (var obj in built)
        {
            if (obj.IsAlive && obj.ActiveInHierarchy) Activate(obj);
        }
    }

    /// <summary>Makes this world, and its log, the current ones for the calling flow; each frame starts with it.</summary>
    public void MakeCurrent()
    {
        s_current.Value = this;
        Log.Current = Log;
    }

    /// <summary>The manager of this kind registered in the current world, or null.</summary>
    public static T? CurrentManager<T>()
        where T : Component => Current?.Managers.Get<T>();

    public void DontDestroyOnLoad(GameObject obj) => obj.Transform.Root.GameObject.PersistentRoot = true;

    public T AddSystem<T>(T system)
        where T : class
    {
        _systems[typeof(T)] = system;
        if (system is IFixedStepSystem f) _fixedSystems.Add(f);
        if (system is IFrameStepSystem s) _frameSystems.Add(s);
        if (system is ILateFrameSystem l) _lateSystems.Add(l);
        return system;
    }

    public T? GetSystem<T>()
        where T : class => _systems.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The world's system of this kind, made on first use.</summary>
    public T GetOrAddSystem<T>(Func<World, T> create)
        where T : class => GetSystem<T>() ?? AddSystem(create(this));

    public T? FindFirst<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var obj in _objects)
        {
            if (obj is null || !obj.IsAlive || (!includeInactive && !obj.ActiveInHierarchy)) continue;
            var found = obj.GetComponent<T>();
            if (found is not null) return found;
        }

        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        foreach (var obj in _objects)
        {
            if (obj is null || !obj.IsAlive || (!includeInactive && !obj.ActiveInHierarchy)) continue;
            foreach (var c in obj.ComponentList)
            {
                if (c.IsAlive && c is T match) list.Add(match);
            }
        }

        return list;
    }

    /// <summary>Logs an exception from a callback with the object's path, the component type and the callback.</summary>
    public static void ReportException(Component component, string callback, Exception ex)
    {
        var path = component.IsAlive ? component.GameObject.Path : "(destroyed)";
        Log.Current.Error($"Exception in {path} ({component.GetType().Name}.{callback}): {ex}");
    }

    public void RequestQuit() => QuitRequested = true;

    internal int RootIndexOf(GameObject obj) => _roots.IndexOf(obj);

    internal void SetRootIndex(GameObject obj, int index)
    {
        _roots.Remove(obj);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
    }

    internal void AddRoot(GameObject obj) => _roots.Add(obj);

    internal void RemoveRoot(GameObject obj) => _roots.Remove(obj);
}
