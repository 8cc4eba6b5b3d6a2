using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>
/// One attack by the selected character (else the record's): with its held weapon, or bare-handed; with
/// <see cref="CharacterAttackEventModel.IsAuto"/> it applies the character's auto-attack switch instead.
/// </summary>
public sealed class CharacterAttackEvent : IEventExecutor
{
    private readonly CharacterManager characterManager;

    public CharacterAttackEvent(CharacterManager characterManager) =>
        this.characterManager = characterManager ?? throw new ArgumentNullException(nameof(characterManager));

    public string EventKey => nameof(CharacterAttackEvent);

    public void Execute(EventModel? eventModel)
    {
        if (eventModel is not CharacterAttackEventModel model) return;
        if ((characterManager.currentSelectedCharacter ?? model.CharacterPresenter) is not { } character) return;
        if (model.IsAuto) character.SetAutoAttack(character.ActionModel.GetStatus(IGEActionType.AutoAttack));
        else if (character.CurrentWeaponPresenter is { } weapon) weapon.Attack();
        else character.NormalAttack();
    }
}
