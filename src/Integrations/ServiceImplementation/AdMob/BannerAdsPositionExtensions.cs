using Integrations.Core.AdsServices.Models;
using Integrations.ServiceImplementation.AdMob.StandIn;

namespace Integrations.ServiceImplementation.AdMob;

/// <summary>Banner positions as the mobile ads SDK names them.</summary>
public static class BannerAdsPositionExtensions
{
    /// <summary>The SDK position of the same name; any other value gives Bottom.</summary>
    public static AdPosition ToAdMobAdPosition(this BannerAdsPosition position) => position switch
    {
        BannerAdsPosition.Top => AdPosition.Top,
        BannerAdsPosition.Bottom => AdPosition.Bottom,
        BannerAdsPosition.TopLeft => AdPosition.TopLeft,
        BannerAdsPosition.TopRight => AdPosition.TopRight,
        BannerAdsPosition.BottomLeft => AdPosition.BottomLeft,
        BannerAdsPosition.BottomRight => AdPosition.BottomRight,
        _ => AdPosition.Bottom,
    };
}
