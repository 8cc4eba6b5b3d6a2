using Keelstone.Utilities.AudioService;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Managers;

namespace Vornic.Zestrel.Runtime.EventExecutor.Spawn;

/// <summary>
/// Spawns the character of the record's own id (not the palette's choice), facing the record's side: the view is
/// linked to its presenter and turned to that side as soon as it exists.
/// </summary>
public sealed class SpawnCharacterEvent : SpawnElementEvent
{
    private readonly CharacterManager characterManager;

    public SpawnCharacterEvent(CharacterManager characterManager, IGEItemBlueprint igeItemBlueprint, IGEManager igeManager, IAudioService soundServices)
        : base(igeItemBlueprint, igeManager, soundServices)
    {
        this.characterManager = characterManager ?? throw new ArgumentNullException(nameof(characterManager));
    }

    public override void Execute(EventModel? eventModel)
    {
        if (eventModel is not SpawnCharacterEventModel model || string.IsNullOrEmpty(model.CharacterId)) return;
        var row = igeItemBlueprint[model.CharacterId];
        var presenter = characterManager.CreateElement(new CharacterModel(model.Location, row, model.Direction));
        presenter.ActionModel.Direction = model.Direction;
        FinishWhenViewExists(() => presenter.View, model.CharacterId, view =>
        {
            view.Presenter = presenter;
            view.Flip();
        });
    }
}
