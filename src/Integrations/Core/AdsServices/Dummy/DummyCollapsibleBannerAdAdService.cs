/*
 * Writes one fixed log line for each show, hide or destroy request and keeps no banner state, so
 * the calls may come in any order.
 */
using Keelstone.Utilities.LogService;
using Integrations.Core.AdsServices.Models;

namespace Integrations.Core.AdsServices.Dummy;

/// <summary>A logging stand-in for <see cref="ICollapsibleBannerAd"/>.</summary>
public sealed class DummyCollapsibleBannerAdAdService : ICollapsibleBannerAd
{
    private readonly ILogService _logService;

    public DummyCollapsibleBannerAdAdService(ILogService logService) => _logService = logService;

    /// <summary>
    /// Neither argument is read, so a new id or another position gives the same log text.
    /// </summary>
    public void ShowCollapsibleBannerAd(bool useNewGuid, BannerAdsPosition bannerAdsPosition = BannerAdsPosition.Bottom) =>
        _logService.Log("Dummy show collapsible banner ad");

    public void HideCollapsibleBannerAd() => _logService.Log("Dummy hide collapsible banner ad");

    public void DestroyCollapsibleBannerAd() => _logService.Log("Dummy destroy collapsible banner ad");
}
