/*
 * Changes the Animation status of the character held by CharacterManager, then calls SetMove on
 * it. The view's ModelIGEId leads to the blueprint row whose Abilities decide whether anything
 * happens.
 */
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>
/// The Walk action of the selected character, for rows whose abilities let it move: set with
/// <see cref="CharacterMoveEventModel.IsForceAdd"/>, toggled without.
/// </summary>
public sealed class CharacterMoveEvent : IEventExecutor
{
    public const string MoveAbleAbility = "MoveAbleAbility";

    private readonly CharacterManager characterManager;
    private readonly IGEItemBlueprint igeItemBlueprint;

    public CharacterMoveEvent(CharacterManager characterManager, IGEItemBlueprint igeItemBlueprint)
    {
        this.characterManager = characterManager ?? throw new ArgumentNullException(nameof(characterManager));
        this.igeItemBlueprint = igeItemBlueprint ?? throw new ArgumentNullException(nameof(igeItemBlueprint));
    }

    public string EventKey => nameof(CharacterMoveEvent);

    public void Execute(EventModel? eventModel)
    {
        if (eventModel is not CharacterMoveEventModel model || characterManager.currentSelectedCharacter is not { View: { } view } character) return;
        // The check comes before the status is written, so a character without the ability keeps
        // its current state.
        if (!igeItemBlueprint.GetDataById(view.ModelIGEId).Abilities.Contains(MoveAbleAbility)) return;
        var actions = character.ActionModel;
        // With IsForceAdd, repeating IsMoving = true leaves the status on; without it IsMoving is
        // ignored, so on becomes off. SetMove follows the write, as in ClearActionEvent.
        actions.SetStatus(IGEActionType.Animation, model.IsForceAdd ? model.IsMoving : !actions.GetStatus(IGEActionType.Animation));
        character.SetMove();
    }
}
