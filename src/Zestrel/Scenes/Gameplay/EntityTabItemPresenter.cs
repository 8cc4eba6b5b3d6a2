using Keelstone.AssetLibrary;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>A tab of the element categories.</summary>
public sealed class EntityTabItemPresenter : CategoryTabItemPresenter<EntityTabItemView>
{
    public EntityTabItemPresenter(IGameAssets gameAssets) : base(gameAssets)
    {
    }

    protected override void BecomeHighlighted(EntityTabItemView view)
    {
        if (view.SceneObject.GetComponentInParent<EntityTabView>(true) is { } bar) bar.CurrentSelectedPresenter = this;
    }
}
