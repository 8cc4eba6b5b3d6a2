using Keelstone.AssetLibrary;
using Keelstone.UIModule.MVP;

namespace Panekit.Scenes.NewCollection;

/// <summary>Shows one tab: its title and icon, and the current-tab look when it is the current one.</summary>
public class TopButtonPresenter : BaseUIItemPresenter<TopButtonBarItemView, TopButtonItemModel>
{
    public TopButtonPresenter(IGameAssets gameAssets) : base(gameAssets)
    {
    }

    public override void BindData(TopButtonItemModel param)
    {
        ArgumentNullException.ThrowIfNull(param);
        if (View is not { } view) return;
        if (view.txtTittle != null) view.txtTittle.Text = param.Title;
        if (view.imgIcon != null) view.imgIcon.Sprite = param.Icon;
        var chosen = param.Index == param.SelectedIndex;
        view.btnChoose.SceneObject.SetActive(chosen);
        view.btnNormal.SceneObject.SetActive(!chosen);
        view.OnButtonClick = () => param.OnSelected?.Invoke(param);
    }
}
