namespace Integrations.Core.AdsServices.Signals;

/// <summary>An ad event; see <see cref="BaseAdsSignal.Placement"/> for what it carries.</summary>
public sealed class RewardedAdLoadedSignal : BaseAdsSignal
{
    public RewardedAdLoadedSignal(string placement) : base(placement)
    {
    }
}
