/*
 * Binds a category model to a tab cell and colours the cell by selection. Select also has the
 * subclass record the tab in its bar, which later calls UnSelect on it.
 */
using Keelstone.AssetLibrary;
using Keelstone.UIModule.MVP;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>A category's tab: its icon; a click opens the category, then highlights the tab in its bar.</summary>
public abstract class CategoryTabItemPresenter<TView> : BaseUIItemPresenter<TView, BaseItemModel> where TView : CategoryTabItemView
{
    protected CategoryTabItemPresenter(IGameAssets gameAssets) : base(gameAssets)
    {
    }

    public BaseItemModel? Model { get; private set; }

    public override void BindData(BaseItemModel param)
    {
        ArgumentNullException.ThrowIfNull(param);
        Model = param;
        if (View is not { } view) return;
        view.Icon.Sprite = SandboxSprites.Load(GameAssets, param.Record.ImageAddress);
        // A cell bound again would otherwise keep its earlier listener and open both categories on
        // one click.
        view.Button.OnClick.RemoveAllListeners();
        view.Button.OnClick.AddListener(() =>
        {
            // The bar's callback unselects the recorded tab, so it must run before Select.
            // Reversed, clicking B while A is recorded would record B, unselect it at once and
            // leave A highlighted.
            param.OnClick(param.Record);
            Select();
        });
        UnSelect();
    }

    public void Select()
    {
        if (View is not { IsDestroyed: false } view) return;
        view.Border.Color = SandboxColors.Highlight;
        view.Icon.Color = SandboxColors.Highlight;
        BecomeHighlighted(view);
    }

    public void UnSelect()
    {
        if (View is not { IsDestroyed: false } view) return;
        view.Border.Color = SandboxColors.Plain;
        view.Icon.Color = SandboxColors.Plain;
    }

    /// <summary>Tells the enclosing bar that this tab is the highlighted one.</summary>
    protected abstract void BecomeHighlighted(TView view);
}
