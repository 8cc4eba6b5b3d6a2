using Keelstone.Utilities.UserData;
using Panekit.Services;

namespace Panekit.Models;

/// <summary>How many interstitial and rewarded ads the player has watched.</summary>
public sealed class PanekitAdsData : IPanekitLocalData
{
    public int WatchedInterstitialAds;

    public int WatchedRewardedAds;

    Type? IPanekitLocalData.ControllerType => typeof(PanekitAdsController);

    void ILocalData.Init()
    {
    }
}
