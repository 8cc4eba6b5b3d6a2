using Keelstone.Utilities.AudioService;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Syringe;
using Vornic.Zestrel.Runtime.Managers;

namespace Vornic.Zestrel.Runtime.EventExecutor.Spawn;

/// <summary>
/// Spawns a syringe while a palette item is chosen, by the record's own id; unlike the other kinds its drop sound
/// plays at once, before the view exists.
/// </summary>
public sealed class SpawnSyringeEvent : SpawnElementEvent
{
    private readonly SyringeManager syringeManager;

    public SpawnSyringeEvent(SyringeManager syringeManager, IGEItemBlueprint igeItemBlueprint, IGEManager igeManager, IAudioService soundServices)
        : base(igeItemBlueprint, igeManager, soundServices)
    {
        this.syringeManager = syringeManager ?? throw new ArgumentNullException(nameof(syringeManager));
    }

    public override void Execute(EventModel? eventModel)
    {
        if (ChosenItemId is null || eventModel is not SpawnSyringeEventModel model) return;
        var id = model.SyringeId;
        var presenter = syringeManager.CreateElement(new SyringeModel { Record = igeItemBlueprint[id], StartPosition = model.Location });
        PlayDropSound();
        FinishWhenViewExists(() => presenter.View, id, soundWithView: false);
    }
}
