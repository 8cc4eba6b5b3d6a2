using Integrations.Core.AdsServices.Models;
using Integrations.ServiceImplementation.AdMob.StandIn;

namespace Integrations.ServiceImplementation.AdMob;

/// <summary>Medium-rectangle positions as the mobile ads SDK names them; it has one centre position for the whole middle row.</summary>
public static class AdViewPositionExtensions
{
    /// <summary>The nearest SDK position; the middle row and any other value give Center.</summary>
    public static AdPosition ToAdMobAdPosition(this AdViewPosition position) => position switch
    {
        AdViewPosition.TopLeft => AdPosition.TopLeft,
        AdViewPosition.TopCenter => AdPosition.Top,
        AdViewPosition.TopRight => AdPosition.TopRight,
        AdViewPosition.BottomLeft => AdPosition.BottomLeft,
        AdViewPosition.BottomCenter => AdPosition.Bottom,
        AdViewPosition.BottomRight => AdPosition.BottomRight,
        _ => AdPosition.Center,
    };
}
