using Keelstone.UIModule.Adapter;

namespace Panekit.Scenes.DailyReward;

/// <summary>The popup's grid of days.</summary>
public sealed class PanekitDailyRewardPackAdapter : BasicGridAdapter<PanekitDailyRewardPackModel, PanekitDailyRewardPackView, PanekitDailyRewardPackPresenter>;

/// <summary>A day's list of rewards.</summary>
public sealed class PanekitDailyRewardItemAdapter : BasicListAdapter<PanekitDailyRewardItemModel, PanekitDailyRewardItemView, PanekitDailyRewardItemPresenter>;
