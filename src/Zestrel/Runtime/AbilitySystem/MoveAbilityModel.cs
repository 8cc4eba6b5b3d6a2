using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.AbilitySystem;

/// <summary>Where a <see cref="Abilities.Ability.MoveAbility"/> takes its entity.</summary>
public sealed record MoveAbilityModel : AbilityModel
{
    public Vector3 Target;
}
