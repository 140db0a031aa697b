using System.Collections;
using System.Globalization;
using System.Numerics;
using Workshop.Game.Foundation;
using Workshop.Platform;
using Workshop.Platform.Services;
using Workshop.Platform.UI;

namespace Workshop.Game.Floor;

/// <summary>
/// The player's money: the live balance, the HUD counter that follows it, and the earning milestones reported once
/// per install. Every change of the balance is stored in the frame it happens, so it lands in the same store
/// transaction as whatever it paid for; only the counter's count-up lags.
/// </summary>
public sealed class MoneyManager : Component
{
    public const int FirstRunMoney = 4500;
    public const int DebugGrant = 10000;

    /// <summary>The MoneyManager registered in the current world.</summary>
    public static MoneyManager? Instance => World.CurrentManager<MoneyManager>();

    public int Money;
    public Text? MoneyText;
    public string Prefix = "$";
    public bool useStacking;
    public GameObject? MoneyStack;
    public Transform? MoneyTarget;
    public int LifeTimeMoney;

    private Coroutine? _count;
    private Coroutine? _punch;

    protected override void Awake() => World.Managers.Register(this);

    protected override void OnDestroy() => World.Managers.Unregister(this);

    protected override void Start()
    {
        if (!useStacking)
        {
            if (FirstMoneyGiven())
            {
                Money = SaveSystem.Load("Money", Money, 0, int.MaxValue);
            }
            else
            {
                Money = new ConfigReader(World).StrictInt("initial_player_money", FirstRunMoney, min: 0);
                Log.Info("<color=red>Money " + Money + "</color>");
                World.Store.SetInt("FirstMoney", 1);
                SaveSystem.Save("Money", Money);
            }

            ShowNow(Money);
            MoneyStack?.SetActive(false);
        }

        Count(0, Money, 1f);
    }

    protected override void Update()
    {
        // A debug grant: only builds with the console switched on honour it.
        if (World.Input.GetKeyUp(Key.M) && PlatformServices.Of(World).RemoteConfig.GetLong("activate_console") != 0) AddMoney(DebugGrant);
    }

    /// <summary>Earnings and office payments: the counter animates over 1 s and the amount counts toward milestones.</summary>
    public void AddMoney(int money)
    {
        AddMoney(money, 1f);
        LifeTimeMoney = Saturating.Add(LifeTimeMoney, money);
        Invoke(nameof(SendMonetAnalytics), 3f);
    }

    /// <summary>Changes the balance; a time of 0 shows the new balance at once (purchase points, the hoverboard).</summary>
    public void AddMoney(int money, float time)
    {
        int balance = Saturating.Add(Money, money);
        if (time > 0f) Count(Money, balance, time);
        else
        {
            StopCount();
            ShowNow(balance);
        }

        Money = balance;
        SaveMoney(Money);
    }

    /// <summary>The balance as stored (the live one, except in stacking mode, where nothing is stored).</summary>
    public int GetMoney() => World.Store.GetInt("Money", 0);

    /// <summary>Animates the counter from start to end; a newer count replaces a running one so the label never goes stale.</summary>
    public void Count(int start, int end, float time)
    {
        StopCount();
        if (MoneyText is null) return;
        if (time <= 0f || !GameObject.ActiveInHierarchy)
        {
            MoneyText.Value = Label(end);
            return;
        }

        _count = StartCoroutine(CountUp(start, end, time));
    }

    /// <summary>Stores the balance with this frame's writes: a kill can lose that frame, never a payment without its purchase.</summary>
    public void SaveMoney(int money)
    {
        if (!useStacking) SaveSystem.Save("Money", money);
    }

    /// <summary>The milestone check, run 3 s after each earning.</summary>
    public void SendMonetAnalytics()
    {
        var secrets = PlatformServices.Of(World).Settings;
        foreach (var milestone in EarningMilestones.All)
        {
            if (milestone.Threshold > LifeTimeMoney) break;
            if (World.Store.GetInt(milestone.FlagKey, 0) != 0) continue;
            World.Store.SetInt(milestone.FlagKey, 1);
            AnalyticsManager.Instance?.GetAdjustToken(milestone.Label, secrets.EventToken(milestone.Label), string.Empty);
        }
    }

    /// <summary>The counter icon (this object's second child) bounces as a note arrives; a new bounce replaces a running one.</summary>
    public void PunchIcon()
    {
        if (Transform.ChildCount < 2) return;
        var icon = Transform.GetChild(1);
        if (_punch is not null) StopCoroutine(_punch);
        icon.LocalScale = Vector3.One;
        _punch = GameObject.ActiveInHierarchy ? StartCoroutine(Punch(icon)) : null;
    }

    private IEnumerator Punch(Transform icon)
    {
        const float duration = 0.2f;
        const int vibrato = 10;
        double began = World.Clock.Time;
        while (icon.GameObject.IsAlive)
        {
            float t = (float)((World.Clock.Time - began) / duration);
            if (t >= 1f) break;
            icon.LocalScale = Vector3.One + new Vector3(0.5f) * (MathF.Sin(t * MathF.PI * vibrato * 0.5f) * (1f - t));
            yield return null;
        }

        if (icon.GameObject.IsAlive) icon.LocalScale = Vector3.One;
        _punch = null;
    }

    // The first-run grant never replaces a stored balance, whatever became of the first-run flag.
    private bool FirstMoneyGiven() => World.Store.GetInt("FirstMoney", 0) != 0 || World.Store.HasKey("Money");

    private void ShowNow(int value)
    {
        if (MoneyText is not null) MoneyText.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    private void StopCount()
    {
        if (_count is null) return;
        StopCoroutine(_count);
        _count = null;
    }

    private string Label(int value) => string.Create(CultureInfo.InvariantCulture, $"{Prefix}{value}");

    private IEnumerator CountUp(int start, int end, float time)
    {
        double began = World.Clock.Time;
        int shown = int.MinValue;
        while (true)
        {
            float t = Math.Clamp((float)((World.Clock.Time - began) / time), 0f, 1f);
            float eased = 1f - (1f - t) * (1f - t);
            int value = t >= 1f ? end : (int)Math.Round(start + (end - start) * (double)eased);
            // The label is made only when the figure moves: a small payment counts up over many frames.
            if (value != shown && MoneyText is not null) MoneyText.Value = Label(value);
            shown = value;
            if (t >= 1f) break;
            yield return null;
        }

        _count = null;
    }
}
