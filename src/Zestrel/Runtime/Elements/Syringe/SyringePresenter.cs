using Engine.Scene;
using Keelstone.Utilities.ObjectPool;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Elements.Weapon.Behaviors;
using Vornic.Zestrel.Runtime.Managers;

namespace Vornic.Zestrel.Runtime.Elements.Syringe;

/// <summary>
/// A syringe element. Switched on (Equipped), it is thrown by its behaviour at the character nearest to it, whoever
/// holds it; the behaviour injects the first limb it can and the syringe sticks there. It is never ticked.
/// </summary>
public sealed class SyringePresenter : WeaponElementPresenter<SyringeModel, SyringeView, SyringePresenter>
{
    private readonly CharacterManager characterManager;

    public SyringePresenter(SyringeModel model, ObjectPoolManager objectPoolManager, CharacterManager characterManager) : base(model, objectPoolManager)
    {
        this.characterManager = characterManager ?? throw new ArgumentNullException(nameof(characterManager));
    }

    protected override IGEItemRecord Row => Model.Record;

    protected override Vector3 SpawnPosition => Model.StartPosition;

    /// <summary>The view's syringe behaviour; none while there is no view or the template has none.</summary>
    public override IWeaponBehavior? WeaponBehavior => SyringeBehavior;

    private BaseSyringeBehavior? SyringeBehavior => View is { IsDestroyed: false } view ? view.GetComponent<BaseSyringeBehavior>() : null;

    protected override void OnViewLinked(SyringeView view)
    {
        base.OnViewLinked(view);
        // The behaviour's one-argument form: nothing for a syringe, sent for the contract's sake.
        WeaponBehavior?.OnStateChange(WeaponState);
    }

    /// <summary>Records the state; with a character in the world, the behaviour gets it with the nearest one as target.</summary>
    public override void SetWeaponState(WeaponStateFlag stateFlag)
    {
        WeaponState = stateFlag;
        if (View is not { IsDestroyed: false } view) return;
        var target = NearestCharacter(characterManager.Entities, view.SceneObject);
        if (target is null || SyringeBehavior is not { } behavior) return;
        // The behaviour throws on a new Equipped before any injection, at a target with a body; the swish goes with it.
        var throws = stateFlag == WeaponStateFlag.Equipped && behavior.WeaponState != stateFlag && !behavior.isInjected
            && target.Ragdoll?.Body is { IsDestroyed: false };
        behavior.OnStateChange(stateFlag, target);
        if (throws) view.GetComponent<SyringeFeedback>()?.PlayThrow();
    }

    /// <summary>
    /// The character whose root object (not its limbs) lies nearest to <paramref name="syringe"/> in the x-y plane, in
    /// list order, a tie going to the later one. Dead characters and the holder count; one without a view, or whose
    /// view was destroyed, is passed over. None for an empty list or when no character has a view.
    /// </summary>
    public static CharacterPresenter? NearestCharacter(IReadOnlyList<CharacterPresenter> characters, SceneObject syringe)
    {
        ArgumentNullException.ThrowIfNull(characters);
        ArgumentNullException.ThrowIfNull(syringe);
        CharacterPresenter? nearest = null;
        var best = float.MaxValue;
        var from = syringe.Transform.Position;
        foreach (var character in characters)
        {
            if (character.View is not { IsDestroyed: false } view) continue;
            var at = view.Transform.Position;
            var distance = Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(from.X, from.Y));
            if (distance > best) continue;
            nearest = character;
            best = distance;
        }
        return nearest;
    }
}
