/*
 * Carries the level and placement of a shown rewarded video, level first, the reverse of the
 * common RewardedAdDisplayed constructor.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Dunlin;

/// <summary>An event of the Dunlin set.</summary>
public sealed class RewardedVideoShow : IEvent
{
    public int level;
    public string placement;

    public RewardedVideoShow(int level, string placement)
    {
        this.level = level;
        this.placement = placement;
    }
}
