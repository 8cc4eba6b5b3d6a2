/*
 * Shows one category tab and forwards its click to the model's OnClick. BindData always leaves the
 * tab plain; Select lights it and registers it with the EntityTabView above.
 */
using Keelstone.AssetLibrary;
using Keelstone.UIModule.MVP;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>A tab of the element categories: its icon; a click opens the category, then highlights the tab.</summary>
public sealed class EntityTabItemPresenter : BaseUIItemPresenter<EntityTabItemView, BaseItemModel>
{
    public EntityTabItemPresenter(IGameAssets gameAssets) : base(gameAssets)
    {
    }

    public BaseItemModel? Model { get; private set; }

    public override void BindData(BaseItemModel param)
    {
        ArgumentNullException.ThrowIfNull(param);
        Model = param;
        if (View is not { } view) return;
        view.Icon.Sprite = SandboxSprites.Load(GameAssets, param.Record.ImageAddress);
        // Drops the handler of an earlier binding, which would otherwise still open its captured
        // category.
        view.Button.OnClick.RemoveAllListeners();
        view.Button.OnClick.AddListener(() =>
        {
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
        // Registration lets the gameplay screen call UnSelect on this tab when an element is
        // selected; without a bar above, only the colours change.
        if (view.SceneObject.GetComponentInParent<EntityTabView>(true) is { } bar) bar.CurrentSelectedPresenter = this;
    }

    public void UnSelect()
    {
        if (View is not { IsDestroyed: false } view) return;
        view.Border.Color = SandboxColors.Plain;
        view.Icon.Color = SandboxColors.Plain;
    }
}
