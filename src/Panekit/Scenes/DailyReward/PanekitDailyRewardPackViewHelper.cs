/*
 * Draws a day's cell: label, background, claimed and ad markers, click handler and, last, the pack
 * picture. Today comes from the daily reward controller, and the rest from the pack model. For an
 * unclaimed day the work is split by a delay, so the picture is set after the method has already
 * returned to its caller.
 */
using Engine.Rendering;
using Engine.Tasks;
using Engine.Tweening;
using Keelstone.AssetLibrary;
using Microsoft.Xna.Framework;
using Panekit.Models;
using Panekit.Services;

namespace Panekit.Scenes.DailyReward;

/// <summary>How a day's cell looks; a game binds its own subclass to change it.</summary>
public class PanekitDailyRewardPackViewHelper
{
    public const string TodayLabel = "TODAY";
    public const string PrefixLabel = "DAY ";

    private const float CheckIconSeconds = 1f;

    public PanekitDailyRewardPackViewHelper(IGameAssets gameAssets, PanekitDailyRewardController dailyRewardController)
    {
        GameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        DailyRewardController = dailyRewardController ?? throw new ArgumentNullException(nameof(dailyRewardController));
    }

    public IGameAssets GameAssets { get; }

    public PanekitDailyRewardController DailyRewardController { get; }

    public virtual async Task BindDataItem(PanekitDailyRewardPackModel model, PanekitDailyRewardPackView view, PanekitDailyRewardPackPresenter presenter)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(view);
        var day = model.DailyRewardRecord.Day;
        // The index counts from zero while table days count from one: index 2 labels day 3
        // "TODAY", and day 4 reads "DAY 4".
        var isToday = day == DailyRewardController.GetCurrentDayIndex() + 1;
        view.txtDayLabel.Text = isToday ? TodayLabel : PrefixLabel + day;
        if (view.imgBackground != null) view.imgBackground.Sprite = isToday ? view.sprBgCurrentDay : view.sprBgNormal;
        var claimed = model.RewardStatus == RewardStatus.Claimed;
        view.objClaimedCheckIcon.SetActive(claimed);
        view.objClaimed.SetActive(claimed);
        // Assigned, not added, so binding the cell again replaces the old handler instead of
        // claiming twice per click.
        view.OnClickClaimButton = () => model.OnClick?.Invoke(presenter);
        view.objClaimByAds?.SetActive(model.RewardStatus == RewardStatus.Locked && model.IsGetWithAds);
        if (!claimed)
        {
            var icon = view.objClaimedCheckIcon.Transform;
            icon.LocalScale = Vector3.Zero;
            _ = icon.DoScale(1f, CheckIconSeconds).SetEase(Ease.OutBounce).SetUpdate(true);
            // Runs on unscaled time like the tween above, so a paused game does not hold it up.
            await GameTask.Delay(CheckIconSeconds, DelayClock.Unscaled);
        }
        // The cell may have been destroyed during the delay, so this check must stay after the
        // await and before the picture is touched.
        if (view.packImg == null || view.IsDestroyed) return;
        // A day without a pack picture shows its reward list in that place instead.
        var image = model.DailyRewardRecord.PackImage;
        view.packImg.SceneObject.SetActive(!string.IsNullOrEmpty(image));
        if (!string.IsNullOrEmpty(image)) view.packImg.Sprite = GameAssets.LoadAssetAsync<Sprite>(image).WaitForCompletion();
    }

    public virtual void DisposeItem(PanekitDailyRewardPackPresenter presenter)
    {
    }

    public virtual void OnClaimReward(PanekitDailyRewardPackPresenter presenter)
    {
    }
}
