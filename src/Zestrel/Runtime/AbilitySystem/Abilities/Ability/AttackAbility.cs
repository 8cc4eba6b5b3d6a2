/*
 * Logs the name of its target's view object once on being added and again on each further Execute,
 * changing nothing on the entity.
 */
using Engine.Diagnostics;

namespace Vornic.Zestrel.Runtime.AbilitySystem.Abilities.Ability;

/// <summary>Reports itself on the engine log when added.</summary>
public sealed class AttackAbility : IAbility<AbilityModel>
{
    public AbilityModel? AbilityModel { get; set; }

    public string AbilityName => nameof(AttackAbility);

    public ITargetEntity? Target { get; set; }

    /// <summary>
    /// A missing target or view leaves the name blank.
    /// </summary>
    public void Execute() =>
        EngineLog.Info("ability: " + Target?.GetPresenter().GetViewObject()?.Name + " : " + nameof(AttackAbility));

    public void OnAbilityAdded() => Execute();

    public void OnAbilityRemoved()
    {
    }
}
