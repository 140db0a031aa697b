namespace Workshop.Platform.Services;

// Interstitial and rewarded ads: one load at a time per unit, one full-screen ad on screen at a time.
public abstract partial class SimulatedAdMediation
{
    private readonly Dictionary<string, FullscreenUnit> _fullscreen = new();
    private ShowSession? _show;

    public bool IsShowingFullscreenAd => _show is not null;

    public void LoadInterstitial(string adUnitId) => Load(AdFormat.Interstitial, adUnitId);

    public bool IsInterstitialReady(string adUnitId) => IsReady(AdFormat.Interstitial, adUnitId);

    public void ShowInterstitial(string adUnitId, string placement = "") => Show(AdFormat.Interstitial, adUnitId, placement);

    public void LoadRewardedAd(string adUnitId) => Load(AdFormat.Rewarded, adUnitId);

    public bool IsRewardedAdReady(string adUnitId) => IsReady(AdFormat.Rewarded, adUnitId);

    public void ShowRewardedAd(string adUnitId, string placement = "") => Show(AdFormat.Rewarded, adUnitId, placement);

    /// <summary>The state of a full-screen unit (Idle when never loaded).</summary>
    public AdUnitStatus StatusOf(string adUnitId) => _fullscreen.TryGetValue(adUnitId ?? string.Empty, out var u) ? u.Status : AdUnitStatus.Idle;

    public bool PressClose()
    {
        if (_show is null || !Overlay.CloseButtonVisible) return false;
        EndShow();
        return true;
    }

    public bool PressAd()
    {
        if (_show is null) return false;
        var info = _show.Info;
        var events = EventsOf(info.Format);
        Post(() => events.RaiseClicked(info));
        return true;
    }

    private bool IsReady(AdFormat format, string unit) =>
        _fullscreen.TryGetValue(unit ?? string.Empty, out var u) && u.Format == format && u.Status == AdUnitStatus.Ready;

    private void Load(AdFormat format, string unit)
    {
        unit ??= string.Empty;
        var events = EventsOf(format);
        if (!IsInitialized || unit.Length == 0)
        {
            var code = unit.Length == 0 ? AdErrorCode.InvalidAdUnit : AdErrorCode.NotInitialized;
            World.Log.Warning($"Mediation SDK: {format} load of \"{unit}\" refused ({code}).");
            Post(() => events.RaiseLoadFailed(unit, new AdError(code)));
            return;
        }

        if (!_fullscreen.TryGetValue(unit, out var state)) _fullscreen[unit] = state = new FullscreenUnit(format);
        // A unit already loading or holding an ad keeps it, as the real SDK does.
        if (state.Status is AdUnitStatus.Loading or AdUnitStatus.Ready) return;
        state.Format = format;
        state.Plan = NextLoadPlan(format, unit);
        state.Status = AdUnitStatus.Loading;
        state.Due = Now + Math.Max(0, state.Plan.LatencySeconds);
    }

    private void StepLoads()
    {
        foreach (var (unit, state) in _fullscreen)
        {
            if (state.Status == AdUnitStatus.Loading && Now + 1e-9 >= state.Due) FinishLoad(unit, state);
        }
    }

    // Kept apart from the per-frame loop so the callbacks' captures are made only when a load ends.
    private void FinishLoad(string unit, FullscreenUnit state)
    {
        var events = EventsOf(state.Format);
        if (state.Plan!.Fills)
        {
            state.Status = AdUnitStatus.Ready;
            var info = state.Info = new AdInfo(unit, state.Format, Options.NetworkName, string.Empty, state.Plan.Revenue);
            Post(() => events.RaiseLoaded(info));
        }
        else
        {
            state.Status = AdUnitStatus.Failed;
            var error = new AdError(state.Plan.FailCode);
            Post(() => events.RaiseLoadFailed(unit, error));
        }
    }

    private void Show(AdFormat format, string unit, string placement)
    {
        unit ??= string.Empty;
        var events = EventsOf(format);
        var empty = new AdInfo(unit, format, string.Empty, placement ?? string.Empty, 0);
        if (_show is not null)
        {
            Post(() => events.RaiseDisplayFailed(empty, new AdError(AdErrorCode.FullscreenAdAlreadyShowing)));
            return;
        }

        if (!IsReady(format, unit))
        {
            Post(() => events.RaiseDisplayFailed(empty, new AdError(AdErrorCode.AdNotReady)));
            return;
        }

        var state = _fullscreen[unit];
        var info = state.Info! with { Placement = placement ?? string.Empty };
        state.Status = AdUnitStatus.Idle;
        state.Info = null;
        var plan = NextShowPlan(format, unit);
        if (plan.DisplayFails)
        {
            Post(() => events.RaiseDisplayFailed(info, new AdError(AdErrorCode.AdDisplayFailed)));
            return;
        }

        double length = format == AdFormat.Rewarded ? Options.RewardedSeconds : Options.InterstitialSeconds;
        _show = new ShowSession(info, plan, Now, length);
        UpdateOverlay();
        Post(() => events.RaiseDisplayed(info));
        Post(() => events.RaiseRevenuePaid(info));
        if (plan.Clicks) Post(() => events.RaiseClicked(info));
    }

    private void StepShow()
    {
        if (_show is null) return;
        double elapsed = Now - _show.Start;
        if (_show.Plan.CloseAfterSeconds is { } closeAt && elapsed + 1e-9 >= closeAt && elapsed < _show.Length)
        {
            EndShow();
            return;
        }

        if (!_show.Finished && elapsed + 1e-9 >= _show.Length)
        {
            _show.Finished = true;
            if (_show.Info.Format == AdFormat.Rewarded) PayReward(_show.Info);

            if (Options.CloseAtEnd)
            {
                EndShow();
                return;
            }
        }

        UpdateOverlay();
    }

    // Apart from the frame step, so the callback's capture is made only when the reward is due.
    private void PayReward(AdInfo info)
    {
        var reward = Options.Reward;
        Post(() => Rewarded.RaiseReceivedReward(info, reward));
    }

    // Closing: a rewarded ad closed before its end has paid nothing, since the reward is posted only at the end.
    private void EndShow()
    {
        var info = _show!.Info;
        _show = null;
        UpdateOverlay();
        var events = EventsOf(info.Format);
        Post(() => events.RaiseHidden(info));
    }

    private void UpdateOverlay()
    {
        Overlay.Visible = _show is not null;
        if (_show is null)
        {
            Overlay.CloseButtonVisible = false;
            Overlay.SecondsLeft = 0;
            Overlay.AdUnitId = string.Empty;
            return;
        }

        double elapsed = Now - _show.Start;
        Overlay.Format = _show.Info.Format;
        Overlay.AdUnitId = _show.Info.AdUnitId;
        Overlay.SecondsLeft = (int)Math.Ceiling(Math.Max(0, _show.Length - elapsed) - 1e-9);
        Overlay.CloseButtonVisible = elapsed + 1e-9 >= Options.CloseButtonDelaySeconds || _show.Finished;
    }

    private sealed class FullscreenUnit(AdFormat format)
    {
        public AdFormat Format { get; set; } = format;

        public AdUnitStatus Status { get; set; }

        public double Due { get; set; }

        public AdLoadPlan? Plan { get; set; }

        public AdInfo? Info { get; set; }
    }

    private sealed class ShowSession(AdInfo info, AdShowPlan plan, double start, double length)
    {
        public AdInfo Info { get; } = info;

        public AdShowPlan Plan { get; } = plan;

        public double Start { get; } = start;

        public double Length { get; } = length;

        public bool Finished { get; set; }
    }
}
