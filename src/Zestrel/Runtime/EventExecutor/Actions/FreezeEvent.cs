/*
 * Passes the record's IsReset flag to Freeze on the character that CharacterManager holds as
 * selected.
 */
using Vornic.Zestrel.Runtime.Managers;

namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>Toggles the selected character's freeze, or clears it with <see cref="FreezeEventModel.IsReset"/>.</summary>
public sealed class FreezeEvent : IEventExecutor
{
    private readonly CharacterManager characterManager;

    public FreezeEvent(CharacterManager characterManager) =>
        this.characterManager = characterManager ?? throw new ArgumentNullException(nameof(characterManager));

    public string EventKey => nameof(FreezeEvent);

    public void Execute(EventModel? eventModel)
    {
        // ClearActionEvent reaches this with IsReset true after ResetAction. A null or foreign
        // record, or no selected character, changes nothing.
        if (eventModel is FreezeEventModel model && characterManager.currentSelectedCharacter is { } character) character.Freeze(model.IsReset);
    }
}
