using System.Globalization;
using Engine.Injection;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tasks;
using Engine.UI;
using Keelstone.AssetLibrary;
using Microsoft.Xna.Framework;

namespace Panekit.Quests.Screens;

/// <summary>One milestone of the chest strip: its reward, a shake while claimable and a tick once collected.</summary>
public class PanekitQuestChestItemView : Component
{
    [Inject] private IGameAssets _gameAssets = null!;

    public Button btn { get; set; } = null!;

    public Image img { get; set; } = null!;

    public Label txt { get; set; } = null!;

    /// <summary>Switched on while the milestone can be claimed.</summary>
    public Component animShake { get; set; } = null!;

    public SceneObject tick { get; set; } = null!;

    public PanekitQuestChestItemModel Model { get; set; } = null!;

    public void BindData()
    {
        QuestStatusDisplay.Apply(this, Model.Quest.Progress.Status);
        if (Model.Quest.Record.Rewards.FirstOrDefault() is { } reward)
        {
            img.Sprite = _gameAssets.LoadAssetAsync<Sprite>(reward.Image).WaitForCompletion();
            txt.Text = reward.Value.ToString(CultureInfo.InvariantCulture);
        }
        var position = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(position.X, position.Y, 0);
        Transform.LocalScale = Vector3.One;
    }

    protected override void Awake() => btn.OnClick.AddListener(OnClick);

    private void OnClick() => Collect().Forget();

    // Not at exactly completed, collecting does nothing and the look is only applied again.
    private async Task Collect()
    {
        var collect = Model.Quest.CollectReward(RectTransform.Of(SceneObject));
        QuestStatusDisplay.Apply(this, Model.Quest.Progress.Status);
        try
        {
            await collect;
        }
        finally
        {
            if (!IsDestroyed) QuestStatusDisplay.Apply(this, Model.Quest.Progress.Status);
        }
    }
}

public sealed record PanekitQuestChestItemModel(PanekitQuestController Quest);
