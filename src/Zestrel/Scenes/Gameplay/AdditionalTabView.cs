using Engine.Injection;
using Keelstone.AssetLibrary;
using Keelstone.UIModule.Adapter;
using Vornic.Zestrel.Blueprints;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>The tab bar of the categories that are not elements, opening in the right-hand panel: the backgrounds, which an item swaps at once.</summary>
public sealed class AdditionalTabView : CategoryTabBar<AdditionalTabItemView, AdditionalTabItemPresenter>
{
    public const string BackgroundType = "Background";

    public AdditionalTabAdapter Adapter = null!;

    [Inject] private IGameAssets gameAssets = null!;

    protected override BasicGridAdapter<BaseItemModel, AdditionalTabItemView, AdditionalTabItemPresenter> Tabs => Adapter;

    protected override bool ListsEntities => false;

    protected override void Use(IGEItemRecord item)
    {
        if (item.Type == BackgroundType) BackgroundChanger.Change(item, gameAssets);
    }
}
