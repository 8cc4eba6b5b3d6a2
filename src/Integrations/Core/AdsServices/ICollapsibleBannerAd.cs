using Integrations.Core.AdsServices.Models;

namespace Integrations.Core.AdsServices;

/// <summary>The collapsible banner.</summary>
public interface ICollapsibleBannerAd
{
    /// <summary>Shows the banner; with <paramref name="useNewGuid"/> the request carries a new id, so the network may show the expanded form again.</summary>
    void ShowCollapsibleBannerAd(bool useNewGuid, BannerAdsPosition bannerAdsPosition = BannerAdsPosition.Bottom);

    void HideCollapsibleBannerAd();

    void DestroyCollapsibleBannerAd();
}
