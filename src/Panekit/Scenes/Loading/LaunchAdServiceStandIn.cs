using Integrations.Core.AdsServices.Models;

namespace Panekit.Scenes.Loading;

/// <summary>
/// Stands in for the ad orchestration until it is built: no app-open ad is ever shown and none is waited for, so the
/// loading screen's app-open wait ends at once; the banner is left to the caller (manual strategy) and never shown.
/// </summary>
public sealed class LaunchAdServiceStandIn : ILaunchAdService
{
    public BannerLoadStrategy BannerLoadStrategy => BannerLoadStrategy.Manually;

    public bool IsOpenedAOAFirstOpen => false;

    public double LoadingTimeToShowAOA => 0;

    public void ShowBannerAd(int width = 320, int height = 50)
    {
    }
}
