namespace Integrations.Core.AdsServices.Signals;

/// <summary>An ad event; see <see cref="BaseAdsSignal.Placement"/> for what it carries.</summary>
public sealed class RewardInterstitialAdClosedSignal : BaseAdsSignal
{
    public RewardInterstitialAdClosedSignal(string placement) : base(placement)
    {
    }
}
