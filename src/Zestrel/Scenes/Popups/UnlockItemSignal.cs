using Vornic.Zestrel.Scenes.Gameplay;

namespace Vornic.Zestrel.Scenes.Popups;

/// <summary>An editor item was just unlocked by a rewarded ad; every cell showing it drops its lock.</summary>
public sealed class UnlockItemSignal
{
    public UnlockItemSignal(EntityContentModel entityContentModel) =>
        EntityContentModel = entityContentModel ?? throw new ArgumentNullException(nameof(entityContentModel));

    public EntityContentModel EntityContentModel { get; }
}
