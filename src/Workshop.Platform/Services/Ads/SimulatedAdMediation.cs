namespace Workshop.Platform.Services;

/// <summary>
/// The simulated mediation SDK: a world system that advances loads, shows and banners on real time, each frame.
/// Outcomes come from the queued plans first, then from the subclass (random fill on the desktop, fixed defaults
/// in tests). Consent answers are the player's setting in the store; without one there is no consent.
/// </summary>
public abstract partial class SimulatedAdMediation : IAdMediation, IFrameStepSystem
{
    public const string ConsentKey = "Platform.AdConsent";

    public const string DoNotSellKey = "Platform.AdDoNotSell";

    private readonly List<Action> _initializedHandlers = new();
    private readonly Dictionary<AdFormat, Queue<AdLoadPlan>> _loadPlans = new();
    private readonly Dictionary<AdFormat, Queue<AdShowPlan>> _showPlans = new();
    private string _sdkKey = string.Empty;
    private double? _initializeDue;
    private bool _consentAnswered;

    protected SimulatedAdMediation(World world, AdSimulationOptions? options)
    {
        World = world;
        Options = options ?? new AdSimulationOptions();
    }

    public event Action? Initialized
    {
        add
        {
            if (value is null) return;
            if (IsInitialized) Post(value);
            else _initializedHandlers.Add(value);
        }

        remove
        {
            if (value is not null) _initializedHandlers.Remove(value);
        }
    }

    public AdSimulationOptions Options { get; }

    public bool IsInitialized { get; private set; }

    public AdEvents Interstitial { get; } = new();

    public RewardedAdEvents Rewarded { get; } = new();

    public AdEvents Banner { get; } = new();

    public AdOverlay Overlay { get; } = new();

    public bool HasUserConsent => World.Store.GetInt(ConsentKey) == 1;

    public bool IsUserConsentSet => _consentAnswered || World.Store.HasKey(ConsentKey);

    public bool IsDoNotSell => World.Store.GetInt(DoNotSellKey) == 1;

    /// <summary>Initialisation requests so far (the analytics facade and the ad manager both ask).</summary>
    public int InitializeRequests { get; private set; }

    protected World World { get; }

    protected double Now => World.Clock.RealTime;

    public void SetSdkKey(string sdkKey) => _sdkKey = sdkKey ?? string.Empty;

    public void Initialize()
    {
        InitializeRequests++;
        if (IsInitialized || _initializeDue is not null) return;
        _initializeDue = Now + Options.InitializeSeconds;
    }

    public void SetHasUserConsent(bool consent) => World.Store.SetInt(ConsentKey, consent ? 1 : 0);

    public void SetDoNotSell(bool doNotSell) => World.Store.SetInt(DoNotSellKey, doNotSell ? 1 : 0);

    public void ShowMediationDebugger()
    {
        World.Log.Info(
            $"Mediation debugger: initialised {IsInitialized}, SDK key {SecretText.Mask(_sdkKey)}, consent {HasUserConsent} " +
            $"(answered {IsUserConsentSet}), do-not-sell {IsDoNotSell}.");
        foreach (var (unit, state) in _fullscreen) World.Log.Info($"Mediation debugger: {state.Format} unit {unit}: {state.Status}.");
        foreach (var (unit, banner) in _banners) World.Log.Info($"Mediation debugger: banner unit {unit}: {banner.Status}, shown {banner.Shown}.");
    }

    /// <summary>Queues the outcome of the next load of a format.</summary>
    public void EnqueueLoad(AdFormat format, AdLoadPlan plan) => QueueOf(_loadPlans, format).Enqueue(plan);

    /// <summary>Queues how the next show of a format goes.</summary>
    public void EnqueueShow(AdFormat format, AdShowPlan plan) => QueueOf(_showPlans, format).Enqueue(plan);

    public void FrameStep()
    {
        if (_initializeDue is { } due && Now + 1e-9 >= due) FinishInitialize();
        StepLoads();
        StepShow();
        StepBanners();
    }

    /// <summary>The outcome of a load when nothing is queued.</summary>
    protected abstract AdLoadPlan DefaultLoadPlan(AdFormat format, string adUnitId);

    /// <summary>How a show goes when nothing is queued.</summary>
    protected abstract AdShowPlan DefaultShowPlan(AdFormat format, string adUnitId);

    protected void Post(Action work) => World.MainThread.Post(work);

    private void FinishInitialize()
    {
        _initializeDue = null;
        IsInitialized = true;
        // The SDK's consent step answers here; with no stored choice the answer is "no consent".
        _consentAnswered = true;
        if (_sdkKey.Length == 0) World.Log.Warning("Mediation SDK initialised without an SDK key.");
        World.Log.Info($"Mediation SDK initialised (SDK key {SecretText.Mask(_sdkKey)}).");
        foreach (var handler in _initializedHandlers) Post(handler);
        _initializedHandlers.Clear();
    }

    private AdLoadPlan NextLoadPlan(AdFormat format, string unit) =>
        _loadPlans.TryGetValue(format, out var q) && q.Count > 0 ? q.Dequeue() : DefaultLoadPlan(format, unit);

    private AdShowPlan NextShowPlan(AdFormat format, string unit) =>
        _showPlans.TryGetValue(format, out var q) && q.Count > 0 ? q.Dequeue() : DefaultShowPlan(format, unit);

    private static Queue<T> QueueOf<T>(Dictionary<AdFormat, Queue<T>> queues, AdFormat format)
    {
        if (!queues.TryGetValue(format, out var q)) queues[format] = q = new Queue<T>();
        return q;
    }

    private AdEvents EventsOf(AdFormat format) => format switch
    {
        AdFormat.Interstitial => Interstitial,
        AdFormat.Rewarded => Rewarded,
        _ => Banner,
    };
}
