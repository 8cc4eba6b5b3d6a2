namespace Integrations.ServiceImplementation.ApplovinAds.StandIn;

/// <summary>A rewarded ad's callbacks: those of a full-screen ad and the reward, which comes before the close.</summary>
public sealed class MaxRewardedAdCallbacks : MaxFullscreenAdCallbacks
{
    internal MaxRewardedAdCallbacks()
    {
    }

    public event Action<string, MaxReward, MaxAdInfo>? OnAdReceivedRewardEvent;

    internal void RaiseAdReceivedReward(string adUnitId, MaxReward reward, MaxAdInfo adInfo) => OnAdReceivedRewardEvent?.Invoke(adUnitId, reward, adInfo);

    internal override void Reset()
    {
        base.Reset();
        OnAdReceivedRewardEvent = null;
    }
}
