/*
 * Fills a reward cell from its record and decides whether the reward or the lock is visible. The
 * dispose and claim hooks are empty here and exist for subclasses; the item presenter calls them.
 */
using System.Globalization;
using Engine.Rendering;
using Keelstone.AssetLibrary;
using Panekit.Models;
using Panekit.Services;

namespace Panekit.Scenes.DailyReward;

/// <summary>How one reward of a day looks; a game binds its own subclass to change it.</summary>
public class PanekitDailyRewardItemViewHelper
{
    public PanekitDailyRewardItemViewHelper(IGameAssets gameAssets, PanekitDailyRewardController dailyRewardController)
    {
        GameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        DailyRewardController = dailyRewardController ?? throw new ArgumentNullException(nameof(dailyRewardController));
    }

    public IGameAssets GameAssets { get; }

    public PanekitDailyRewardController DailyRewardController { get; }

    public virtual Task BindDataItem(PanekitDailyRewardItemModel model, PanekitDailyRewardItemView view, PanekitDailyRewardItemPresenter presenter)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(view);
        var reward = model.RewardRecord;
        var hasImage = !string.IsNullOrEmpty(reward.RewardImage);
        view.imgReward.SceneObject.SetActive(hasImage);
        // Blocks until the sprite is loaded, which lets this method return a completed task. With
        // an empty name nothing is loaded and the image object stays hidden.
        if (hasImage) view.imgReward.Sprite = GameAssets.LoadAssetAsync<Sprite>(reward.RewardImage).WaitForCompletion();
        view.txtValue.Text = reward.RewardValue.ToString(CultureInfo.InvariantCulture);
        view.txtValue.SceneObject.SetActive(reward.ShowValue);
        view.UpdateIconRect(reward.Position, reward.Size);
        // Locked with SpoilReward false gives false, so the lock replaces the reward. Locked with
        // SpoilReward true, or another status, shows the reward.
        var shown = model.RewardStatus != RewardStatus.Locked || reward.SpoilReward;
        view.objReward.SetActive(shown);
        view.objLock.SetActive(!shown);
        return Task.CompletedTask;
    }

    public virtual void DisposeItem(PanekitDailyRewardItemPresenter presenter)
    {
    }

    public virtual void OnClaimReward(PanekitDailyRewardItemPresenter presenter)
    {
    }
}
