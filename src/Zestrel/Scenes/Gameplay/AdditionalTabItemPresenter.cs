/*
 * Fills in the step the base presenter leaves open: a newly selected tab records itself in its
 * enclosing bar, whose next category click unselects it.
 */
using Keelstone.AssetLibrary;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>A tab of the other categories.</summary>
public sealed class AdditionalTabItemPresenter : CategoryTabItemPresenter<AdditionalTabItemView>
{
    public AdditionalTabItemPresenter(IGameAssets gameAssets) : base(gameAssets)
    {
    }

    protected override void BecomeHighlighted(AdditionalTabItemView view)
    {
        if (view.SceneObject.GetComponentInParent<AdditionalTabView>(true) is { } bar) bar.CurrentSelectedPresenter = this;
    }
}
