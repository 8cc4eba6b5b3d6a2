using Engine.Injection;

namespace Vornic.Zestrel.Runtime.AbilitySystem;

/// <summary>
/// Attaches abilities to entities, one per name: a second ability of a held name is refused unless forced. Abilities
/// made here are not registered for per-frame ticks.
/// </summary>
public sealed class AbilityManager : IInitializable
{
    private readonly DiContainer container;

    public AbilityManager(DiContainer container)
    {
        this.container = container ?? throw new ArgumentNullException(nameof(container));
    }

    public void Initialize()
    {
    }

    /// <summary>
    /// Builds <paramref name="abilityClass"/> through the container, adds it as <see cref="AddAbility(ITargetEntity, IAbility, bool)"/>
    /// does, then hands it <paramref name="model"/> when it takes models of that type. Returns what the adding returned.
    /// </summary>
    public IAbility AddAbility<TModel>(Type abilityClass, ITargetEntity entity, TModel? model, bool force = false)
    {
        ArgumentNullException.ThrowIfNull(abilityClass);
        if (!typeof(IAbility).IsAssignableFrom(abilityClass))
            throw new ArgumentException($"{abilityClass.FullName} is not an ability.", nameof(abilityClass));
        var ability = (IAbility)container.Instantiate(abilityClass);
        var added = AddAbility(entity, ability, force);
        if (ability is IAbility<TModel> withModel) withModel.AbilityModel = model;
        return added;
    }

    /// <summary>
    /// Adds <paramref name="ability"/> under its name and runs its <see cref="IAbility.OnAbilityAdded"/>. When the name
    /// is held already, nothing changes and <paramref name="ability"/> is returned, unless <paramref name="force"/>
    /// replaces the held one.
    /// </summary>
    public IAbility AddAbility(ITargetEntity entity, IAbility ability, bool force = false)
    {
        ArgumentNullException.ThrowIfNull(entity);
        ArgumentNullException.ThrowIfNull(ability);
        var held = entity.CurrentAbility;
        if (held.ContainsKey(ability.AbilityName))
        {
            if (!force) return ability;
            held.Remove(ability.AbilityName);
        }
        ability.Target = entity;
        held[ability.AbilityName] = ability;
        ability.OnAbilityAdded();
        return ability;
    }

    /// <summary>Takes the ability of that name off the entity and returns the one it held; the given one when it held none.
    /// The removed ability's <see cref="IAbility.OnAbilityRemoved"/> is not run.</summary>
    public IAbility RemoveAbility(ITargetEntity entity, IAbility ability)
    {
        ArgumentNullException.ThrowIfNull(entity);
        ArgumentNullException.ThrowIfNull(ability);
        return entity.CurrentAbility.Remove(ability.AbilityName, out var held) ? held : ability;
    }

    /// <summary>The given ability when the entity holds one of its name, else none.</summary>
    public IAbility? GetAbility(ITargetEntity entity, IAbility ability)
    {
        ArgumentNullException.ThrowIfNull(entity);
        ArgumentNullException.ThrowIfNull(ability);
        return entity.CurrentAbility.ContainsKey(ability.AbilityName) ? ability : null;
    }
}
