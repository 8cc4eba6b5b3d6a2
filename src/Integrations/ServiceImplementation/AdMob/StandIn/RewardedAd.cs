using Engine.Tasks;
using Integrations.ServiceImplementation.AdsStandIn;

namespace Integrations.ServiceImplementation.AdMob.StandIn;

/// <summary>An offline rewarded ad, loaded with a request and shown once.</summary>
public sealed class RewardedAd : FullScreenContentAd
{
    private RewardedAd(string adUnitId, AdFill fill) : base(adUnitId, AdFormatKind.Rewarded, fill)
    {
    }

    public static void Load(string adUnitId, AdRequest request, Action<RewardedAd?, LoadAdError?> adLoadCallback) =>
        LoadCore(adUnitId, AdFormatKind.Rewarded, fill => new RewardedAd(adUnitId, fill), adLoadCallback).Forget();

    /// <summary>Shows the ad; <paramref name="userRewardEarnedCallback"/> runs when the player has earned the reward, before the close.</summary>
    public void Show(Action<Reward>? userRewardEarnedCallback) => ShowCore(() => userRewardEarnedCallback?.Invoke(new Reward("coins", 1)));
}
