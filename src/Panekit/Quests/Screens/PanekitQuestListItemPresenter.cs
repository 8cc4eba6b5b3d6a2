/*
 * Binds one quest to a list cell and handles its two buttons. BindData stores the model, paints
 * the view and adds the click listeners, which Dispose takes off again. The go button closes the
 * popup; the claim button paints the collected look, then starts the grant without waiting for it.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Tasks;
using Keelstone.AssetLibrary;
using Keelstone.UIModule.MVP;
using Keelstone.Utilities.AudioService;
using Panekit.Configs;

namespace Panekit.Quests.Screens;

/// <summary>Fills a list item from its quest; a claim shows the collected look at once and refreshes the popup after the grant.</summary>
public class PanekitQuestListItemPresenter : BaseUIItemPresenter<PanekitQuestListItemView, PanekitQuestListItemModel>
{
    private readonly IAudioService _audioService;
    private readonly GameFeaturesSetting _gameFeaturesSetting;
    /// <summary>
    /// Null until the first BindData; both click handlers do nothing while it is.
    /// </summary>
    private PanekitQuestListItemModel? _model;

    public PanekitQuestListItemPresenter(IGameAssets gameAssets, IAudioService audioService, GameFeaturesSetting gameFeaturesSetting) : base(gameAssets)
    {
        _audioService = audioService ?? throw new ArgumentNullException(nameof(audioService));
        _gameFeaturesSetting = gameFeaturesSetting ?? throw new ArgumentNullException(nameof(gameFeaturesSetting));
    }

    public override void BindData(PanekitQuestListItemModel param)
    {
        ArgumentNullException.ThrowIfNull(param);
        _model = param;
        if (View is not { } view) return;
        var quest = param.Quest;
        // The cell shows the first reward alone, whereas CollectReward grants the whole list.
        if (quest.Record.Rewards.FirstOrDefault() is { } reward)
        {
            // Blocks until the sprite is loaded, so the cell is never painted without it.
            view.ImgReward.Sprite = GameAssets.LoadAssetAsync<Sprite>(reward.Image).WaitForCompletion();
            view.TxtReward.Text = reward.Value.ToString(CultureInfo.InvariantCulture);
        }
        view.TxtName.Text = quest.Record.Name;
        view.TxtDesc.Text = quest.Record.Description;
        QuestStatusDisplay.Apply(view, quest, quest.Progress.Status);
        // Methods rather than lambdas, so that Dispose can remove the very same listeners.
        view.BtnGo.OnClick.AddListener(OnClickGo);
        view.BtnClaim.OnClick.AddListener(OnClickClaim);
    }

    public override void Dispose()
    {
        if (View is not { } view) return;
        view.BtnGo.OnClick.RemoveListener(OnClickGo);
        view.BtnClaim.OnClick.RemoveListener(OnClickClaim);
    }

    protected virtual void OnClickGo() => _model?.Parent.CloseView();

    protected virtual void OnClickClaim()
    {
        if (_model is not { } model || View is not { } view) return;
        var sound = _gameFeaturesSetting.questSystemConfig.questClaimSoundKey;
        if (!string.IsNullOrEmpty(sound)) _audioService.PlaySound(sound);
        // The added flag goes to the display only: a status of 7 is painted as 15 while the quest
        // still stores 7. Storing 15 here would make CollectReward ignore the claim, since it
        // accepts exactly 7.
        QuestStatusDisplay.Apply(view, model.Quest, model.Quest.Progress.Status | QuestStatus.Collected);
        Claim(model, view).Forget();
    }

    private static async Task Claim(PanekitQuestListItemModel model, PanekitQuestListItemView view)
    {
        try
        {
            // Returns early without granting if the quest is not at exactly 7 or a collection is
            // already running; the popup is refreshed then too.
            await model.Quest.CollectReward(view.ImgReward.RectTransform);
        }
        finally
        {
            // A grant that failed leaves the quest claimable: the refresh shows it so.
            model.Parent.Refresh();
        }
    }
}
