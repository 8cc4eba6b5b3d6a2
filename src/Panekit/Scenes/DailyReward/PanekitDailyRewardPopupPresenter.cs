/*
 * Turns the daily reward table into day models, shows them in a grid and runs the claims. BindData
 * reads the statuses from the controller, marks the days open to an ad, then fills the grid and
 * picks the visible button. The claim button and a click on an unlocked day both lead to
 * ClaimReward; a marked locked day gets there through a rewarded ad. The cells hold the same model
 * objects as the list here, so a status change becomes visible once the grid is refreshed.
 */
using Engine.Injection;
using Engine.Signals;
using Engine.Tasks;
using Engine.UI;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.LogService;
using Panekit.Blueprints;
using Panekit.Configs;
using Panekit.Models;
using Panekit.Scenes.Utils;
using Panekit.Services;
using Panekit.ThirdPartyServices.Ads;

namespace Panekit.Scenes.DailyReward;

/// <summary>
/// The daily reward popup: one pack per day of the table with its state. The claim button claims every claimable day
/// at once; by the settings' strategy a locked day may be taken early through a rewarded ad. The days' states and the
/// grants belong to the daily reward controller.
/// </summary>
[PopupInfo(AssetKey, isEnableBlur: false, isCloseWhenTapOutside: true, isOverlay: true)]
public class PanekitDailyRewardPopupPresenter : PanekitBasePopupPresenter<PanekitDailyRewardPopupView, PanekitDailyRewardPopupModel>
{
    public const string AssetKey = "PanekitDailyRewardPopupView";

    /// <summary>Seconds after a claim before the popup closes itself, with no pre-receive strategy.</summary>
    public const double AutoCloseSeconds = 1.5;

    protected readonly DiContainer container;
    protected readonly PanekitDailyRewardController dailyRewardController;
    protected readonly PanekitDailyRewardBlueprint dailyRewardBlueprint;
    protected readonly PanekitLevelDataController levelDataController;
    protected readonly PanekitAdServiceWrapper adServiceWrapper;
    protected readonly GameFeaturesSetting gameFeaturesSetting;

    protected PanekitDailyRewardPopupModel? popupModel;
    /// <summary>
    /// Must keep the grid's order: ClaimReward uses a position in this list as the index of the
    /// presenter it asks the grid for.
    /// </summary>
    protected List<PanekitDailyRewardPackModel> listRewardModel = new();
    /// <summary>
    /// Controls the pending self-close; null while none has been started and again after Dispose.
    /// </summary>
    protected CancellationTokenSource? closeViewCts;

    public PanekitDailyRewardPopupPresenter(SignalBus signalBus, ILogService logService, DiContainer container, PanekitDailyRewardController dailyRewardController,
        PanekitDailyRewardBlueprint dailyRewardBlueprint, PanekitLevelDataController levelDataController, PanekitAdServiceWrapper adServiceWrapper,
        GameFeaturesSetting gameFeaturesSetting) : base(signalBus, logService)
    {
        this.container = container ?? throw new ArgumentNullException(nameof(container));
        this.dailyRewardController = dailyRewardController ?? throw new ArgumentNullException(nameof(dailyRewardController));
        this.dailyRewardBlueprint = dailyRewardBlueprint ?? throw new ArgumentNullException(nameof(dailyRewardBlueprint));
        this.levelDataController = levelDataController ?? throw new ArgumentNullException(nameof(levelDataController));
        this.adServiceWrapper = adServiceWrapper ?? throw new ArgumentNullException(nameof(adServiceWrapper));
        this.gameFeaturesSetting = gameFeaturesSetting ?? throw new ArgumentNullException(nameof(gameFeaturesSetting));
    }

    /// <summary>The days of the current opening, in table order.</summary>
    public IReadOnlyList<PanekitDailyRewardPackModel> Packs => listRewardModel;

    private DailyRewardConfig Config => gameFeaturesSetting.DailyRewardConfig;

    public override Task BindData(PanekitDailyRewardPopupModel popupModel)
    {
        this.popupModel = popupModel;
        listRewardModel = dailyRewardBlueprint.Values.Select(record => new PanekitDailyRewardPackModel
        {
            DailyRewardRecord = record,
            RewardStatus = dailyRewardController.GetDateRewardStatus(record.Day),
            OnClick = OnItemClick,
        }).ToList();
        // Comes before the grid is filled, because the cells read IsGetWithAds while binding.
        SetUpItemCanPreReceiveWithAds();
        InitListDailyReward(listRewardModel);
        var canClaim = dailyRewardController.CanClaimReward;
        // One of the two buttons is visible at a time: Claim while something can be claimed, Close
        // otherwise.
        View.btnClaim.SceneObject.SetActive(canClaim);
        View.btnClose.SceneObject.SetActive(!canClaim);
        return Task.CompletedTask;
    }

    public override void Dispose()
    {
        base.Dispose();
        // Cancelling before disposal ends a waiting CloseLater, which would otherwise call
        // CloseView on a popup that is already gone.
        closeViewCts?.Cancel();
        closeViewCts?.Dispose();
        closeViewCts = null;
    }

    public virtual void OnItemClick(PanekitDailyRewardPackPresenter presenter)
    {
        ArgumentNullException.ThrowIfNull(presenter);
        var model = presenter.Model;
        // An unlocked day claims the other unlocked days along with it. A claimed day, or a locked
        // one without the ad mark, ignores the click.
        if (model.RewardStatus == RewardStatus.Unlocked) ClaimReward();
        else if (model.RewardStatus == RewardStatus.Locked && model.IsGetWithAds) ClaimAdsReward(model);
    }

    public virtual void ClaimAdsReward(PanekitDailyRewardPackModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var day = model.DailyRewardRecord.Day;
        // The controller is unlocked first, then the local model, because ClaimReward selects days
        // by the model's status. For locked day 4, the callback unlocks 4 in both places and the
        // claim then picks it up.
        adServiceWrapper.ShowRewardedAd(Config.dailyRewardAdPlacementId, () =>
        {
            dailyRewardController.UnlockDailyReward(day);
            // By its day, not by position: a table need not list its days as 1, 2, 3 ...
            var pack = listRewardModel.FirstOrDefault(m => m.DailyRewardRecord.Day == day);
            if (pack != null) pack.RewardStatus = RewardStatus.Unlocked;
            ClaimReward();
        });
    }

    /// <summary>Claims every claimable day at once.</summary>
    public virtual void ClaimReward()
    {
        // Swapped before the grants run, so the claim button is already hidden while they do.
        View.btnClaim.SceneObject.SetActive(false);
        View.btnClose.SceneObject.SetActive(true);
        var adapter = View.dailyRewardPackAdapter;
        var dayToRect = new Dictionary<int, RectTransform>();
        var claimed = new List<PanekitDailyRewardPackPresenter>();
        // Gathers rectangles and presenters while the statuses still read Unlocked; after the
        // models turn Claimed below, this test would find nothing. The rectangles tell the
        // controller where each claimed day sits on screen.
        for (var i = 0; i < listRewardModel.Count; i++)
        {
            if (listRewardModel[i].RewardStatus != RewardStatus.Unlocked) continue;
            var presenter = adapter.GetPresenterAtIndex(i);
            dayToRect[listRewardModel[i].DailyRewardRecord.Day] = RectTransform.Of(presenter.View!.SceneObject);
            claimed.Add(presenter);
        }
        // The reward cells' claim step runs before the grant, while the day cells' own step runs
        // after the refresh. Model is null on a presenter that has not been bound, hence the null
        // check.
        foreach (var pack in adapter.GetPresenters().Where(p => p.Model?.RewardStatus == RewardStatus.Unlocked)) ClaimItemInPackReward(pack);
        dailyRewardController.ClaimAllAvailableReward(dayToRect, View.claimSoundKey);
        LogService.Log("Do Animation Claim Reward");
        // Runs after the grant but before the models turn Claimed, so a callback that reads Packs
        // still sees those days as Unlocked.
        popupModel?.OnClaimFinish?.Invoke();
        foreach (var model in listRewardModel.Where(m => m.RewardStatus == RewardStatus.Unlocked)) model.RewardStatus = RewardStatus.Claimed;
        // Marks again because the claim may have used up the marked day. With NextDay, days 1 and
        // 2 claimed and day 3 just taken by ad, the first locked day is now 4 and gets the mark.
        // The refresh must follow to show it.
        SetUpItemCanPreReceiveWithAds();
        RefreshAdapter();
        foreach (var presenter in claimed) presenter.ClaimReward();
        AutoClosePopup();
    }

    /// <summary>Runs the reward binder's claim step on every reward cell of a day being claimed.</summary>
    public virtual void ClaimItemInPackReward(PanekitDailyRewardPackPresenter presenter)
    {
        ArgumentNullException.ThrowIfNull(presenter);
        if (presenter.View is not { } view) return;
        foreach (var item in view.dailyRewardItemAdapter.GetPresenters()) item.ClaimReward();
    }

    /// <summary>Marks the days that may be taken early, by the settings' strategy; never clears a mark.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The strategy is none of the three.</exception>
    public virtual void SetUpItemCanPreReceiveWithAds()
    {
        switch (Config.preReceiveDailyRewardStrategy)
        {
            case PreReceiveDailyRewardStrategy.None:
                break;
            case PreReceiveDailyRewardStrategy.NextDay:
                // First in table order, which need not be the lowest day number. When no day is
                // locked, nothing is marked.
                var next = listRewardModel.FirstOrDefault(m => m.RewardStatus == RewardStatus.Locked);
                if (next != null) next.IsGetWithAds = true;
                break;
            case PreReceiveDailyRewardStrategy.Custom:
                foreach (var model in listRewardModel.Where(m => m.RewardStatus == RewardStatus.Locked))
                {
                    // A listed day takes the configured value, true or false; a day missing from
                    // the settings keeps the flag it has.
                    if (Config.preReceiveConfig.TryGetValue(model.DailyRewardRecord.Day, out var early)) model.IsGetWithAds = early;
                }
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(Config.preReceiveDailyRewardStrategy), Config.preReceiveDailyRewardStrategy, "Unknown pre-receive strategy.");
        }
    }

    public virtual void InitListDailyReward(List<PanekitDailyRewardPackModel> models) =>
        View.dailyRewardPackAdapter.InitItemAdapter(models, container).Forget();

    public virtual void RefreshAdapter() => View.dailyRewardPackAdapter.Refresh();

    /// <summary>With no pre-receive strategy the popup closes itself shortly after a claim; otherwise it stays.</summary>
    public virtual void AutoClosePopup()
    {
        if (Config.preReceiveDailyRewardStrategy != PreReceiveDailyRewardStrategy.None) return;
        // Replaces an earlier countdown, so the popup closes 1.5 seconds after the latest claim
        // rather than the first.
        closeViewCts?.Cancel();
        closeViewCts?.Dispose();
        closeViewCts = new CancellationTokenSource();
        CloseLater(closeViewCts.Token).Forget();
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        // Items unlocked by the daily reward are then listed by the collection shop.
        levelDataController.UnlockFeature(PanekitItemData.UnlockType.DailyReward);
        // Listeners are added here and not in BindData, so binding new data does not stack a
        // second handler on the buttons.
        View.btnClaim.OnClick.AddListener(ClaimReward);
        View.btnClose.OnClick.AddListener(() =>
        {
            CloseView();
            View.btnClose.SceneObject.SetActive(false);
        });
    }

    /// <summary>
    /// Waits in unscaled time, so a paused game still closes the popup. Cancellation returns
    /// quietly without closing, since it means a newer countdown or a disposed popup.
    /// </summary>
    private async Task CloseLater(CancellationToken cancellation)
    {
        try
        {
            await GameTask.Delay(AutoCloseSeconds, DelayClock.Unscaled, cancellation);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        CloseView();
    }
}
