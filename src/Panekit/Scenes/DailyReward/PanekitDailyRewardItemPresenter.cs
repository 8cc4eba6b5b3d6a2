/*
 * Connects one reward cell to the view helper. Binding stores the model and passes it with the
 * view and this presenter to the helper; claiming and disposal are forwarded there too.
 */
using Engine.Tasks;
using Keelstone.AssetLibrary;
using Keelstone.UIModule.MVP;

namespace Panekit.Scenes.DailyReward;

/// <summary>One reward's cell; its look comes from the reward binder.</summary>
public class PanekitDailyRewardItemPresenter : BaseUIItemPresenter<PanekitDailyRewardItemView, PanekitDailyRewardItemModel>
{
    private readonly PanekitDailyRewardItemViewHelper _viewHelper;

    public PanekitDailyRewardItemPresenter(IGameAssets gameAssets, PanekitDailyRewardItemViewHelper viewHelper) : base(gameAssets) =>
        _viewHelper = viewHelper ?? throw new ArgumentNullException(nameof(viewHelper));

    public PanekitDailyRewardItemModel Model { get; private set; } = null!;

    public override void BindData(PanekitDailyRewardItemModel param)
    {
        Model = param ?? throw new ArgumentNullException(nameof(param));
        // Nothing waits for this task, so a helper subclass that awaits may still be drawing after
        // BindData has returned.
        _viewHelper.BindDataItem(param, View!, this).Forget();
    }

    public override void Dispose() => _viewHelper.DisposeItem(this);

    public void ClaimReward() => _viewHelper.OnClaimReward(this);
}
