namespace Integrations.Core.AdsServices.Models;

/// <summary>Where a banner or collapsible banner sits; the numbers are stored in settings and passed to the services.</summary>
public enum BannerAdsPosition
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
}
