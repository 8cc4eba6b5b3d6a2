using Engine.Tasks;
using Vornic.Zestrel.Runtime.AbilitySystem.Abilities.Ability;

namespace Vornic.Zestrel.Runtime.AbilitySystem;

/// <summary>
/// Finds an ability class by the name an item lists: the abilities' namespace and a dot, then the name. The classes
/// are listed here rather than in the derived-type registry, whose types the stored-data reader also trusts.
/// </summary>
public static class AbilityCatalog
{
    private static readonly Dictionary<string, Type> ByFullName = new[]
    {
        typeof(AttackAbility), typeof(MoveAbility), typeof(FindTargetAbility),
    }.ToDictionary(t => t.FullName!, StringComparer.Ordinal);

    /// <summary>The class, or none when no ability has that name.</summary>
    public static Type? Find(string? abilityName) =>
        string.IsNullOrEmpty(abilityName) ? null : ByFullName.GetValueOrDefault(StaticVariable.Ability.AbilityNameScape + abilityName);

    /// <summary>
    /// An entity's ability set-up: waits, checking once per frame, until its view exists, then looks every name up.
    /// Nothing is attached, and a name without a class is no error.
    /// </summary>
    public static async Task ResolveOnceViewExists(ITargetEntity entity, IReadOnlyList<string> abilityNames)
    {
        ArgumentNullException.ThrowIfNull(entity);
        ArgumentNullException.ThrowIfNull(abilityNames);
        await GameTask.WaitUntil(() => entity.GetPresenter().GetViewObject() != null);
        foreach (var name in abilityNames) Find(name);
    }
}
