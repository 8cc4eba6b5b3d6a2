namespace Integrations.Core.AdsServices.Signals;

/// <summary>An ad event; see <see cref="BaseAdsSignal.Placement"/> for what it carries.</summary>
public sealed class RewardInterstitialAdSkippedSignal : BaseAdsSignal
{
    public RewardInterstitialAdSkippedSignal(string placement) : base(placement)
    {
    }
}
