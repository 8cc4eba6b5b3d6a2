using Panekit.Services;

namespace Panekit.Quests.Conditions;

/// <summary>Counts the rewarded ads watched since the progress entry was first watched; interstitials do not count.</summary>
public sealed class WatchAdCountCondition : BaseCountCondition
{
    public override ICondition.IProgress SetupProgress() => new Progress();

    public sealed class Progress : BaseProgress
    {
        /// <summary>The rewarded ads watched when the entry was first watched; stamped once.</summary>
        public int? StartCount;

        public override Type HandlerType => typeof(Handler);

        public sealed class Handler : BaseHandler<WatchAdCountCondition, Progress>
        {
            private readonly PanekitAdsController _ads;

            public Handler(PanekitAdsController ads) => _ads = ads ?? throw new ArgumentNullException(nameof(ads));

            public override float CurrentProgress => _ads.WatchRewardedAds - (Progress.StartCount ?? _ads.WatchRewardedAds);

            public override float MaxProgress => Condition.Count;

            public override void Initialize() => Progress.StartCount ??= _ads.WatchRewardedAds;
        }
    }
}
