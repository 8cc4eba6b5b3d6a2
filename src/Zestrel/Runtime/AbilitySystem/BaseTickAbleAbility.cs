using Engine.Injection;

namespace Vornic.Zestrel.Runtime.AbilitySystem;

/// <summary>An ability whose work is its per-frame tick; whoever ticks it decides when it runs.</summary>
public abstract class BaseTickAbleAbility : IAbility<AbilityModel>, ITickable
{
    public AbilityModel? AbilityModel { get; set; }

    public abstract string AbilityName { get; }

    public virtual ITargetEntity? Target { get; set; }

    public virtual void Execute()
    {
    }

    public virtual void OnAbilityAdded()
    {
    }

    public virtual void OnAbilityRemoved()
    {
    }

    public virtual void Tick() => Execute();
}
