using Integrations.Core.AdsServices.Models;

namespace Panekit.Scenes.Loading;

/// <summary>
/// What the loading screen asks of the ad orchestration: the banner's load strategy and the banner itself, and during
/// the launch app-open wait whether an app-open ad was shown and how long to wait for one.
/// </summary>
public interface ILaunchAdService
{
    BannerLoadStrategy BannerLoadStrategy { get; }

    /// <summary>An app-open ad has been shown this run; the wait then lasts until it closes or fails.</summary>
    bool IsOpenedAOAFirstOpen { get; }

    /// <summary>Seconds the loading screen waits for a launch app-open ad when none is shown.</summary>
    double LoadingTimeToShowAOA { get; }

    void ShowBannerAd(int width = 320, int height = 50);
}
