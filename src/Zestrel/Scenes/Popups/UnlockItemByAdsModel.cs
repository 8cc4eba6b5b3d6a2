using Vornic.Zestrel.Scenes.Gameplay;

namespace Vornic.Zestrel.Scenes.Popups;

/// <summary>The locked item the unlock popup offers.</summary>
public sealed class UnlockItemByAdsModel
{
    public UnlockItemByAdsModel(EntityContentModel entityContentModel) =>
        EntityContentModel = entityContentModel ?? throw new ArgumentNullException(nameof(entityContentModel));

    public EntityContentModel EntityContentModel { get; }
}
