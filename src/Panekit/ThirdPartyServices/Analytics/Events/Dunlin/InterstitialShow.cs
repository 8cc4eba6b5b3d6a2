/*
 * Carries the level and placement of a shown interstitial; the level comes first here, the reverse
 * of the common InterstitialAdDisplayed constructor.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Dunlin;

/// <summary>An event of the Dunlin set.</summary>
public sealed class InterstitialShow : IEvent
{
    public int level;
    public string placement;

    public InterstitialShow(int level, string placement)
    {
        this.level = level;
        this.placement = placement;
    }
}
