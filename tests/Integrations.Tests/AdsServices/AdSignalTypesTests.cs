/*
 * Checks the list of ad signal types by reflection: its size, the shared base class, and which
 * types have a Message property.
 */
using Integrations.Core.AdsServices.Signals;

namespace Integrations.Tests.AdsServices;

public sealed class AdSignalTypesTests
{
    [Fact]
    public void There_are_46_distinct_ad_signals_and_only_four_load_failures_carry_a_message()
    {
        Assert.Equal(46, AdSignalTypes.All.Distinct().Count());
        Assert.All(AdSignalTypes.All, t => Assert.True(t.IsSubclassOf(typeof(BaseAdsSignal))));
        // The names are sorted, so the expected list must be kept in alphabetical order, whatever
        // the order in All.
        var withMessage = AdSignalTypes.All.Where(t => t.GetProperty("Message") != null).Select(t => t.Name).Order();
        Assert.Equal(["BannerAdLoadFailedSignal", "CollapsibleBannerAdLoadFailedSignal", "InterstitialAdLoadFailedSignal", "RewardedAdLoadFailedSignal"], withMessage);

        var failed = new RewardedAdLoadFailedSignal("empty", "no fill");
        Assert.Equal(("empty", "no fill"), (failed.Placement, failed.Message));
    }
}
