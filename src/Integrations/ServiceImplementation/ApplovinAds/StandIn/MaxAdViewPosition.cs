namespace Integrations.ServiceImplementation.ApplovinAds.StandIn;

/// <summary>The mediation SDK's positions of banners and medium rectangles (the same numbers for both).</summary>
public enum MaxAdViewPosition
{
    TopLeft = 0,
    TopCenter = 1,
    TopRight = 2,
    Centered = 3,
    CenterLeft = 4,
    CenterRight = 5,
    BottomLeft = 6,
    BottomCenter = 7,
    BottomRight = 8,
}
