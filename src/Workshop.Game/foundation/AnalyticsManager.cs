/*
 * Passes game events to the engine analytics, event, progression and attribution services, which
 * it reaches through the world. Awake claims the static Instance; Start then runs StartUp, which
 * holds event collection off, waits, applies the player's consent and launches SetAdjust.
 * SetAdjust begins a chain of two callbacks that gathers both device ids. CustomEvent feeds three
 * services, while the parameter overloads and the Track methods go to the event service alone.
 */
using System.Collections;
using System.Globalization;
using Workshop.Platform;
using Workshop.Platform.Services;

namespace Workshop.Game;

/// <summary>
/// The one place the game reports events through. It decides which service hears what, applies the player's
/// consent at start and fetches the advertising ids once per application start.
/// </summary>
public sealed class AnalyticsManager : Component
{
    private const string EaTag = "[EA] ";
    private const string ConsentTag = "[CONSENT] ";

    public static AnalyticsManager? Instance { get; private set; }

    /// <summary>The device's advertising id, once fetched.</summary>
    public string? UserId { get; private set; }

    /// <summary>The attribution service's device id, once fetched.</summary>
    public string? AdId { get; private set; }

    private LiveServices Services => LiveServices.Of(World);

    protected internal override void Awake()
    {
        // The static can still point to a destroyed component, so IsAlive is checked too; a dead
        // holder is replaced, and a live one makes this newcomer go.
        if (Instance is not null && Instance.IsAlive) World.Destroy(this);
        else Instance = this;
        Services.Mediation.Initialize();
    }

    protected internal override void OnDestroy()
    {
        // A duplicate destroyed in Awake must not clear the reference to the component that holds
        // Instance.
        if (Instance == this) Instance = null;
    }

    protected internal override void Start() => StartCoroutine(StartUp());

    private IEnumerator StartUp()
    {
        var s = Services;
        // Collection stays off through the wait below, until ApplyFirebase sets it from the
        // consent flag; enabling it earlier would record events before consent has been read.
        s.Events.SetAnalyticsCollectionEnabled(false);
        yield return new WaitForSeconds(1f);
        s.Progression.Initialize();
        ApplyFirebase();
        Log.Info(ConsentTag + "consent applied after the consent prompt");
        s.Attribution.TrackEvent(s.Secrets.AttributionAppToken);
        StartCoroutine(SetAdjust());
    }

    /// <summary>Maps the mediation SDK's consent flags onto the event service.</summary>
    public void ApplyFirebase()
    {
        var s = Services;
        bool consent = s.Mediation.HasUserConsent;
        bool optedOut = s.Mediation.IsDoNotSell;
        // The opt-out touches personalisation only: with consent given and do-not-sell set, the
        // three storage and user-data values are true, collection is on, and AdPersonalization is
        // false. Without consent, all of them are false.
        s.Events.SetConsent(new ConsentSettings(
            AdStorage: consent,
            AnalyticsStorage: consent,
            AdUserData: consent,
            // Personalised ads need a yes and no opt-out; anything else denies them.
            AdPersonalization: consent && !optedOut));
        s.Events.SetAnalyticsCollectionEnabled(consent);
        Log.Info(ConsentTag + "analytics collection " + (consent ? "True" : "False"));
    }

    /// <summary>
    /// Asks for the advertising id after five real seconds; each answer triggers the next step,
    /// OnAdvertisingId and then OnAttributionId.
    /// </summary>
    private IEnumerator SetAdjust()
    {
        yield return new WaitForSecondsRealtime(5f);
        Services.Attribution.GetGoogleAdId(OnAdvertisingId);
    }

    private void OnAdvertisingId(string googleId)
    {
        // The answer may come after this component was destroyed; stopping here also keeps the
        // second request from being sent.
        if (!IsAlive) return;
        Log.Info("googl ad id " + Redact(googleId));
        // The lambda carries googleId along, so the final callback holds both ids and can report
        // them in one event.
        Services.Attribution.GetAdid(adid => OnAttributionId(adid, googleId));
    }

    private void OnAttributionId(string adid, string googleId)
    {
        if (!IsAlive) return;
        var s = Services;
        s.Events.LogEvent("user_adid", [new("adjust_adid", adid), new("advertising_id_google", googleId)]);
        Log.Info("adjust_id " + Redact(adid));
        s.Events.SetUserProperty("adjust_adid", adid);
        s.Events.SetUserProperty("advertising_id_google", googleId);
        // UserId and AdId are filled together at the end of the chain, so both remain null while
        // only the first id has arrived.
        AdId = adid;
        UserId = googleId;
    }

    /// <summary>Blanks become underscores; sent to the engine's analytics, the event service and as a progression step.</summary>
    public void CustomEvent(string eventName)
    {
        // Only spaces change: "Level 3_Start" goes out as "Level_3_Start", and the three services
        // and the log get the same spelling.
        var name = eventName.Replace(' ', '_');
        var s = Services;
        s.Engine.CustomEvent(name);
        s.Events.LogEvent(name);
        s.Progression.AddProgressionEvent(ProgressionStatus.Complete, name);
        Log.Info(EaTag + name);
    }

    /// <summary>The name as given, with its text parameters in order, to the event service only.</summary>
    public void CustomEventWithParam(string eventName, IReadOnlyList<KeyValuePair<string, string?>> parameters)
    {
        var list = new List<EventParameter>(parameters.Count);
        var line = new System.Text.StringBuilder(EaTag).Append(eventName).Append(' ');
        foreach (var (key, value) in parameters)
        {
            // A null value is sent as an empty string, and the log line shows nothing after its
            // colon.
            list.Add(new EventParameter(key, value ?? string.Empty));
            // With one pair, the line reads "[EA] floor_unlocked  | floor_number: 2".
            line.Append(" | ").Append(key).Append(": ").Append(value);
        }

        Services.Events.LogEvent(eventName, list);
        Log.Info(line.ToString());
    }

    /// <summary>
    /// Unlike the list overload, the two single-parameter overloads write no log line.
    /// </summary>
    public void CustomEventWithParam(string eventName, string parameterName, string value) =>
        Services.Events.LogEvent(eventName, [new EventParameter(parameterName, value)]);

    public void CustomEventWithParam(string eventName, string parameterName, int value) =>
        Services.Events.LogEvent(eventName, [new EventParameter(parameterName, (long)value)]);

    /// <summary>An attribution event by its first token; only the event name reaches the log.</summary>
    public string? GetAdjustToken(string eventName, string androidToken, string iosToken)
    {
        _ = iosToken;
        Services.Attribution.TrackEvent(androidToken);
        Log.Info(eventName);
        return null;
    }

    /// <summary>
    /// The level methods encode the outcome as a suffix of the name, so "Level 3" ends as
    /// "Level_3_End"; renaming a level changes its event names.
    /// </summary>
    public void StartLevel(int levelIndex, string levelName) => CustomEvent(levelName + "_Start");

    public void EndLevel(int levelIndex, string levelName) => CustomEvent(levelName + "_End");

    public void FailLevel(int levelIndex, string levelName) => CustomEvent(levelName + "_Fail");

    /// <summary>
    /// The level travels as text, formatted independently of the device's culture, and the list
    /// overload logs it.
    /// </summary>
    public void SendEventSkipiUsed(int level) =>
        CustomEventWithParam("skipi_used", [new("level_number", level.ToString(CultureInfo.InvariantCulture))]);

    public void SendEventSkipiCurrencyZero(int level) =>
        CustomEventWithParam("skipi_currency_zero", [new("level_number", level.ToString(CultureInfo.InvariantCulture))]);

    public void SendEventSkipTappedFromPopup() => CustomEvent("skipi_currency_zero");

    public void UpgradeEvent(string parameterName, string value) =>
        Services.Events.LogEvent("upgrade_powers", [new EventParameter(parameterName, value)]);

    public void FloorUnlockEvent(string floorNumber) => CustomEventWithParam("floor_unlocked", [new("floor_number", floorNumber)]);

    public void TrackAlmediaWidgetTap() => Services.Events.LogEvent("almedia_promotion_tap");

    public void TrackAlmediaLinkTap(int shown) => Services.Events.LogEvent("install_almedia_tap", [new EventParameter("shown", (long)shown)]);

    public void TrackAlmediaCheckFailed(float duration) =>
        Services.Events.LogEvent("almedia_check_failed", [new EventParameter("duration", (double)duration)]);

    /// <summary>
    /// The casts pick the parameter's value type: durations go out as double and whole amounts as
    /// long.
    /// </summary>
    public void TrackAlmediaRewardClaimed(float duration, int amount) =>
        Services.Events.LogEvent("almedia_reward_claimed", [new EventParameter("duration", (double)duration), new EventParameter("amount", (long)amount)]);

    // Ids identify a person: the log only says one arrived.
    private static string Redact(string? id) => string.IsNullOrEmpty(id) ? "(none)" : $"(redacted, {id.Length} chars)";
}
