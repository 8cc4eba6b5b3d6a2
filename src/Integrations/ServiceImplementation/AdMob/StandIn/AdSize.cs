namespace Integrations.ServiceImplementation.AdMob.StandIn;

/// <summary>A banner view's size in points; <see cref="FullWidth"/> spans the window.</summary>
public sealed record AdSize(int Width, int Height)
{
    public const int FullWidth = -1;

    public static readonly AdSize Banner = new(320, 50);

    public static readonly AdSize MediumRectangle = new(300, 250);

    /// <summary>Whether the size follows the window (an anchored adaptive banner).</summary>
    public bool IsAdaptive { get; init; }

    /// <summary>The anchored adaptive banner of the current orientation at a width (points or <see cref="FullWidth"/>).</summary>
    public static AdSize GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth(int width) => new(width, 50) { IsAdaptive = true };
}
