/*
 * Flips the AutoAttack status of the selected character, then brings its weapon, its movement and
 * its range image into line with that status. Execute picks the character and starts Run, which
 * sends the attack command at once and the move command two frames later, and handles the image
 * last. The status in the character's action model is the shared state that the later steps read,
 * so the flip has to come first.
 */
using Engine.Tasks;
using Engine.Tweening;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>
/// Switches the selected character's auto-attack: the held weapon follows, the character walks while it attacks when
/// its row lets it move, and the attack range flashes for about a second when switched on. Runs on without being
/// waited for; its waits are in scaled game time.
/// </summary>
public sealed class CharacterAutoAttackEvent : IEventExecutor
{
    public const float RangeAlpha = 0.7f;
    public const float RangeFadeInSeconds = 0.1f;
    public const double RangeShownSeconds = 1.0;

    private readonly CharacterManager characterManager;
    private readonly IGEItemBlueprint igeItemBlueprint;

    public CharacterAutoAttackEvent(CharacterManager characterManager, IGEItemBlueprint igeItemBlueprint)
    {
        this.characterManager = characterManager ?? throw new ArgumentNullException(nameof(characterManager));
        this.igeItemBlueprint = igeItemBlueprint ?? throw new ArgumentNullException(nameof(igeItemBlueprint));
    }

    public string EventKey => nameof(CharacterAutoAttackEvent);

    public void Execute(EventModel? eventModel)
    {
        if (eventModel is not CharacterAutoAttackEventModel model || characterManager.currentSelectedCharacter is not { } character) return;
        Run(character, model.EventExecutorManager).Forget();
    }

    private async Task Run(CharacterPresenter character, EventExecutorManager? dispatcher)
    {
        var actions = character.ActionModel;
        actions.SwitchStatus(IGEActionType.AutoAttack);
        if (character.CurrentWeaponPresenter is { } weapon)
        {
            // Copies the character's status instead of toggling the weapon's own, so a weapon that
            // was out of step is brought back in line.
            weapon.ActionModel.SetStatus(IGEActionType.AutoAttack, actions.GetStatus(IGEActionType.AutoAttack));
            // Active is sent for switching off as well as on; the flag alone does not tell the
            // behaviour which it was.
            weapon.WeaponBehavior?.OnStateChange(WeaponStateFlag.Active);
        }
        // With IsAuto the attack command reads the status flipped above and passes it to
        // SetAutoAttack; it does not toggle again.
        dispatcher?.ExecuteEvent(StaticVariable.Event.CharacterAttackEvent, new CharacterAttackEventModel { CharacterPresenter = character, IsAuto = true });

        await GameTask.Frames(2);
        // The status is read afresh after the wait, so a second switch within those two frames
        // decides whether the character moves.
        dispatcher?.ExecuteEvent(StaticVariable.Event.CharacterMoveEvent,
            new CharacterMoveEventModel { IsForceAdd = true, CharacterPresenter = character, IsMoving = actions.GetStatus(IGEActionType.AutoAttack) });

        // Checked only now because the view may have been destroyed during the wait.
        if (character.View is not { IsDestroyed: false } view || view.attackRangeImage is not { IsDestroyed: false } range) return;
        var r = igeItemBlueprint[character.Model.CharacterData.Id].AttackRange;
        // A row range of 1.5 gives a scale of (6, 6, 1.5).
        range.Transform.LocalScale = new Vector3(4f * r, 4f * r, r);
        if (!character.ActionModel.GetStatus(IGEActionType.AutoAttack))
        {
            // Running tweens end first, as one still fading the image would overwrite the zero
            // alpha.
            Tweens.Kill(range);
            range.Color = range.Color with { A = 0 };
            return;
        }
        character.FadeAttackRangeAlpha(RangeAlpha, RangeFadeInSeconds);
        // The fade-in is not awaited, so the second counts from its start: 0.1 rising, then about
        // 0.9 at full RangeAlpha.
        await GameTask.Delay(RangeShownSeconds);
        character.FadeAttackRangeAlpha(0f);
    }
}
