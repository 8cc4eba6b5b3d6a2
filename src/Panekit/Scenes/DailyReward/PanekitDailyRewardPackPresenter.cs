/*
 * Binds one day's cell and, when the day has no pack picture, builds a model per reward for the
 * nested list. The look is left to the pack view helper, and clicks travel through the model's
 * OnClick to the popup.
 */
using Engine.Injection;
using Engine.Tasks;
using Keelstone.AssetLibrary;
using Keelstone.UIModule.MVP;

namespace Panekit.Scenes.DailyReward;

/// <summary>A day's cell: its look comes from the pack binder; a day without a pack picture lists its rewards.</summary>
public class PanekitDailyRewardPackPresenter : BaseUIItemPresenter<PanekitDailyRewardPackView, PanekitDailyRewardPackModel>
{
    private readonly PanekitDailyRewardPackViewHelper _viewHelper;
    private readonly DiContainer _container;

    public PanekitDailyRewardPackPresenter(IGameAssets gameAssets, PanekitDailyRewardPackViewHelper viewHelper, DiContainer container) : base(gameAssets)
    {
        _viewHelper = viewHelper ?? throw new ArgumentNullException(nameof(viewHelper));
        _container = container ?? throw new ArgumentNullException(nameof(container));
    }

    public PanekitDailyRewardPackModel Model { get; private set; } = null!;

    public override void BindData(PanekitDailyRewardPackModel param)
    {
        Model = param ?? throw new ArgumentNullException(nameof(param));
        var view = View!;
        // Not awaited: for an unclaimed day the helper pauses about a second, and the reward list
        // below is set up in the meantime.
        _viewHelper.BindDataItem(param, view, this).Forget();
        var record = param.DailyRewardRecord;
        if (!string.IsNullOrEmpty(record.PackImage)) return;
        // The status and ad flag are copied, so a later change to the pack model reaches the
        // reward cells through another bind.
        var items = record.Reward.Values.Select(reward => new PanekitDailyRewardItemModel
        {
            DailyRewardRecord = record,
            RewardRecord = reward,
            RewardStatus = param.RewardStatus,
            IsGetWithAds = param.IsGetWithAds,
        }).ToList();
        view.dailyRewardItemAdapter.InitItemAdapter(items, _container).Forget();
    }

    public override void Dispose()
    {
        base.Dispose();
        _viewHelper.DisposeItem(this);
    }

    public void ClaimReward() => _viewHelper.OnClaimReward(this);
}
