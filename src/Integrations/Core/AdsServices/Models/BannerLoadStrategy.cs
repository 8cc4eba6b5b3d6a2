namespace Integrations.Core.AdsServices.Models;

/// <summary>When the banner is first loaded; with <see cref="AfterLoading"/> no banner covers the loading screen.</summary>
public enum BannerLoadStrategy
{
    Instantiate = 0,
    AfterLoading = 1,
    Manually = 2,
}
