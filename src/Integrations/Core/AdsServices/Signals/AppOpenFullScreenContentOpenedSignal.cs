namespace Integrations.Core.AdsServices.Signals;

/// <summary>An ad event; see <see cref="BaseAdsSignal.Placement"/> for what it carries.</summary>
public sealed class AppOpenFullScreenContentOpenedSignal : BaseAdsSignal
{
    public AppOpenFullScreenContentOpenedSignal(string placement) : base(placement)
    {
    }
}
