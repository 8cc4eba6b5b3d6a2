namespace Vornic.Zestrel.Runtime.AbilitySystem.Abilities.Ability;

/// <summary>A per-frame ability slot for target finding; the characters search their targets themselves.</summary>
public sealed class FindTargetAbility : BaseTickAbleAbility
{
    public override string AbilityName => nameof(FindTargetAbility);
}
