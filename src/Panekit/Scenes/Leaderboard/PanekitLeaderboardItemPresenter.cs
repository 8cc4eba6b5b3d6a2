/*
 * Binds one ranking row to its model and declares the list type that joins model, view and
 * presenter. BindData writes both the player's and the other players' value of each property it
 * touches, so binding a view again leaves nothing of the earlier model in them.
 */
using Engine.Scene;
using Engine.UI;
using Keelstone.AssetLibrary;
using Keelstone.UIModule.Adapter;
using Keelstone.UIModule.MVP;
using Microsoft.Xna.Framework;

namespace Panekit.Scenes.Leaderboard;

/// <summary>Fills a ranking row; the player's placeholder row is invisible, its floating copy shows it instead.</summary>
public class PanekitLeaderboardItemPresenter(IGameAssets gameAssets) : BaseUIItemPresenter<PanekitLeaderboardItemView, PanekitLeaderboardItemModel>(gameAssets)
{
    public const float YourNameSize = 50f;
    public const float OtherNameSize = 30f;

    public PanekitLeaderboardItemModel? Model { get; private set; }

    public override void BindData(PanekitLeaderboardItemModel param)
    {
        ArgumentNullException.ThrowIfNull(param);
        Model = param;
        var view = View!;
        view.SetRank(param.Rank);
        view.NameText.Text = param.Name;
        view.NameText.FontSize = param.IsYou ? YourNameSize : OtherNameSize;
        view.FlagImage.Sprite = param.CountryFlag;
        view.FlagImage.SceneObject.SetActive(!param.IsYou);
        view.RankUpObject.SetActive(param.IsYou);
        // The badge is active but has no size until ShowRankUP scales it up.
        view.RankUpObject.Transform.LocalScale = Vector3.Zero;
        view.BackGround.Sprite = param.IsYou ? view.YourSpriteBg : view.OtherSpriteBg;
        var group = view.SceneObject.GetComponent<CanvasGroup>() ?? view.SceneObject.AddComponent<CanvasGroup>();
        // Alpha hides the player's row while its object stays active in the list.
        group.Alpha = param.IsYou ? 0f : 1f;
    }
}

/// <summary>The ranking's row list.</summary>
public sealed class PanekitLeaderboardAdapter : BasicListAdapter<PanekitLeaderboardItemModel, PanekitLeaderboardItemView, PanekitLeaderboardItemPresenter>;
