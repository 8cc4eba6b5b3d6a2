namespace Integrations.Core.AdsServices.Signals;

/// <summary>An ad event; see <see cref="BaseAdsSignal.Placement"/> for what it carries.</summary>
public sealed class InterstitialAdClickedSignal : BaseAdsSignal
{
    public InterstitialAdClickedSignal(string placement) : base(placement)
    {
    }
}
