using Engine.Tasks;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.FireArm;
using Vornic.Zestrel.Runtime.Elements.Stabbing;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Scenarios;

/// <summary>
/// The editor's actions on characters and weapons, called the way its commands call them: spawn, team, pick up and
/// auto-attack. The editor itself is not built yet; scenarios drive the sandbox through these.
/// </summary>
public static class EditorActions
{
    /// <summary>The ability a character's row lists when it may walk.</summary>
    public const string MoveAbleAbility = "MoveAbleAbility";

    /// <summary>The one weapon whose mirror a drop leaves as it is.</summary>
    public const string Pike = "StabbingPike";

    /// <summary>Spawns a character, waits for its view, links it and turns it to <paramref name="direction"/>.</summary>
    public static async Task<CharacterPresenter> SpawnCharacter(CharacterManager characters, IGEManager editor, IGEItemRecord row, Vector3 position,
        Direction direction)
    {
        var presenter = characters.CreateElement(new CharacterModel(position, row, direction));
        presenter.ActionModel.Direction = direction;
        var view = await FinishSpawn(editor, row, presenter, () => presenter.View);
        view.Flip();
        return presenter;
    }

    /// <summary>Spawns a melee weapon or a firearm by its row's type and waits for its view.</summary>
    public static async Task<IWeaponPresenter> SpawnWeapon(StabbingManager blades, GunManager guns, IGEManager editor, IGEItemRecord row, Vector3 position)
    {
        IWeaponPresenter presenter = row.Type == "FireArm"
            ? guns.CreateElement(new GunModel { Record = row, StartPosition = position })
            : blades.CreateElement(new StabbingModel { Record = row, StartPosition = position });
        await FinishSpawn(editor, row, presenter, presenter.GetWeaponView);
        return presenter;
    }

    /// <summary>
    /// Waits until <paramref name="view"/> gives the spawned view, stamps it with its row, links it to
    /// <paramref name="presenter"/> when one is given and pushes it on the undo stack, as the editor's spawn finishes.
    /// </summary>
    public static async Task<TView> FinishSpawn<TView>(IGEManager editor, IGEItemRecord row, IElementPresenter? presenter, Func<TView?> view)
        where TView : BaseElementView
    {
        await GameTask.WaitUntil(() => view() != null);
        var arrived = view()!;
        arrived.ModelIGEId = row.Id;
        if (presenter != null) arrived.Presenter = presenter;
        editor.AddSpawnedObject(arrived.SceneObject);
        return arrived;
    }

    /// <summary>The team picker: teams 1 to 3, or 0 when the current team is picked again; the flag follows.</summary>
    public static Task SetTeam(CharacterPresenter character, int team)
    {
        character.ActionModel.TeamId = character.ActionModel.TeamId == team ? 0 : team;
        return character.UpdateTeamFlag();
    }

    /// <summary>The hand takes the nearest free weapon and both are linked; a character holding one drops it instead.</summary>
    public static IWeaponPresenter? Interact(CharacterPresenter character)
    {
        if (character.View?.interact is not { } hand) return null;
        var held = character.CurrentWeaponPresenter;
        hand.OnInteract();
        if (held is null)
        {
            if (hand.currentInteractable?.GetComponent<WeaponView>() is not { Presenter: IWeaponPresenter weapon } weaponView) return null;
            weapon.CurrentPickedCharacter = character;
            character.CurrentWeaponPresenter = weapon;
            weapon.ActionModel.Direction = character.ActionModel.Direction;
            if (weaponView.SceneObject.GetComponentInChildren<WeaponController>(includeInactive: true) is { AttachPoints.Length: > 0 })
            {
                weaponView.Transform.LocalRotation = Quaternion.Identity;
                weaponView.Flip();
            }
            // The hands tell the behaviour component of the view itself; a firearm's presenter has none to pass it on.
            weaponView.GetComponent<IWeaponBehavior>()?.OnStateChange(WeaponStateFlag.Equipped);
            weapon.ActionModel.SetStatus(IGEActionType.Active, true);
            character.ActionModel.SetStatus(IGEActionType.Active, true);
            return weapon;
        }

        if (held.GetWeaponView() is not { IsDestroyed: false } heldView) return null;
        if (held is FireArmPresenter gun) gun.StopFire();
        held.CurrentPickedCharacter = null;
        character.CurrentWeaponPresenter = null;
        // Dropped beside the hand: a unit ahead when facing right, two behind when facing left.
        var left = character.ActionModel.Direction == Direction.Left;
        if (character.View.handTransform is { } at) heldView.Transform.Position = at.Position + new Vector3(left ? -2f : 1f, 0f, 0f);
        if (left && heldView.ModelIGEId != Pike)
        {
            var s = heldView.Transform.LocalScale;
            heldView.Transform.LocalScale = s with { X = MathF.Abs(s.X) };
        }
        heldView.GetComponent<IWeaponBehavior>()?.OnStateChange(WeaponStateFlag.Equipped);
        held.ActionModel.SetStatus(IGEActionType.Active, false);
        character.ActionModel.SetStatus(IGEActionType.Active, false);
        return null;
    }

    /// <summary>The Walk action: the character walks the way it faces while it is on (and not frozen).</summary>
    public static void Walk(CharacterPresenter character, bool on)
    {
        character.ActionModel.SetStatus(IGEActionType.Animation, on);
        character.SetMove();
    }

    /// <summary>Switches auto-attack; a character whose row lets it move walks while it attacks. The range flashes.</summary>
    public static async Task AutoAttack(CharacterPresenter character, IGEItemBlueprint items)
    {
        var model = character.ActionModel;
        model.SwitchStatus(IGEActionType.AutoAttack);
        var on = model.GetStatus(IGEActionType.AutoAttack);
        if (character.CurrentWeaponPresenter is { } weapon)
        {
            weapon.ActionModel.SetStatus(IGEActionType.AutoAttack, on);
            weapon.WeaponBehavior?.OnStateChange(WeaponStateFlag.Active);
        }
        character.SetAutoAttack(on);
        await GameTask.Frames(2);
        var row = items[character.Model.CharacterData.Id];
        if (row.Abilities.Contains(MoveAbleAbility))
        {
            model.SetStatus(IGEActionType.Animation, on);
            character.SetMove();
        }
        if (character.View?.attackRangeImage is { IsDestroyed: false } ring)
        {
            var r = row.AttackRange;
            ring.Transform.LocalScale = new Vector3(4f * r, 4f * r, r);
        }
        if (!on)
        {
            character.FadeAttackRangeAlpha(0f, 0f);
            return;
        }
        character.FadeAttackRangeAlpha(0.7f, 0.1f);
        await GameTask.Delay(1.0);
        character.FadeAttackRangeAlpha(0f);
    }
}
