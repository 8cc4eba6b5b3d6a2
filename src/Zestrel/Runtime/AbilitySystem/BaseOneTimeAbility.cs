/*
 * Runs Execute from the added hook, which takes the ability off its target through the manager; an
 * override of either must call its base to keep that.
 */
namespace Vornic.Zestrel.Runtime.AbilitySystem;

/// <summary>An ability that leaves its entity again as soon as it is added.</summary>
public abstract class BaseOneTimeAbility<TModel> : IAbility<TModel>
{
    protected readonly AbilityManager abilityManager;

    protected BaseOneTimeAbility(AbilityManager abilityManager)
    {
        this.abilityManager = abilityManager ?? throw new ArgumentNullException(nameof(abilityManager));
    }

    public virtual TModel? AbilityModel { get; set; }

    public abstract string AbilityName { get; }

    public virtual ITargetEntity? Target { get; set; }

    public virtual void Execute()
    {
        if (Target != null) abilityManager.RemoveAbility(Target, this);
    }

    /// <summary>
    /// AddAbility has already set Target and stored the ability, so the removal finds it; its typed
    /// overload hands over the model only afterwards.
    /// </summary>
    public virtual void OnAbilityAdded() => Execute();

    public virtual void OnAbilityRemoved()
    {
    }
}
