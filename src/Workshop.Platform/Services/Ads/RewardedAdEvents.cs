namespace Workshop.Platform.Services;

/// <summary>The rewarded format's callbacks: those of every format plus the received reward.</summary>
public sealed class RewardedAdEvents : AdEvents
{
    public event Action<string, AdReward, AdInfo>? ReceivedReward;

    internal void RaiseReceivedReward(AdInfo info, AdReward reward) => ReceivedReward?.Invoke(info.AdUnitId, reward, info);
}
