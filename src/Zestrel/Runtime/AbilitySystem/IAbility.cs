namespace Vornic.Zestrel.Runtime.AbilitySystem;

/// <summary>A named ability held by an entity under its <see cref="AbilityName"/>.</summary>
public interface IAbility
{
    string AbilityName { get; }

    /// <summary>The entity that holds the ability; set when it is added.</summary>
    ITargetEntity? Target { get; set; }

    void Execute();

    void OnAbilityAdded();

    void OnAbilityRemoved();
}

/// <summary>An ability with parameters of its own.</summary>
public interface IAbility<TModel> : IAbility
{
    TModel? AbilityModel { get; set; }
}
